/*
 * Plays short clips through the room's sound manager and checks one-shot effects, the single
 * looping channel and the volume setting. Each test builds its own RoomFixture, because the
 * expected voice counts hold only when nothing else is sounding.
 */
using System.Numerics;
using Playhouse.Engine.Audio;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

public class SoundManagerTests
{
    private static readonly AudioClip Tap = new("tap", 1f), Pour = new("pour", 2f), Run = new("run", 2f);

    [Fact]
    public void TwoEffectsInOneFrame_AreBothHeard()
    {
        using var room = new RoomFixture();
        room.Sound.PlayEffect(Tap);
        room.Sound.PlayEffect(Pour);
        room.Host.Step();
        Assert.Equal(2, room.Host.Engine.Audio.Voices);
    }

    [Fact]
    public void ASecondLoop_ReplacesTheFirstAtOnce_AndStopLoopLeavesTheChannelEmpty()
    {
        using var room = new RoomFixture();
        var loop = room.Sound.loopSource!;
        room.Sound.PlayLoop(Pour);
        room.Host.Run(0.5f);
        room.Sound.PlayLoop(Run);
        Assert.Same(Run, loop.Clip);
        Assert.True(loop.IsPlaying);
        // Half a second of Pour has played by now, so a time of 0 shows that Run starts from its
        // beginning and doesn't inherit the 0.5 position.
        Assert.Equal(0f, loop.Time, 3);
        Assert.Equal(1, room.Host.Engine.Audio.Voices);

        room.Sound.StopLoop();
        Assert.False(loop.IsPlaying);
        Assert.Null(loop.Clip);
        // Stopping a channel that is already empty must change nothing and must not throw.
        room.Sound.StopLoop();
        Assert.False(loop.IsPlaying);
        Assert.Null(loop.Clip);
    }

    [Fact]
    public void WithTheEffectChannelMuted_EffectsAreStillPlayedSilently()
    {
        using var room = new RoomFixture();
        room.Sound.effectSource!.Mute = true;
        room.Sound.PlayEffect(Tap);
        // A muted channel still takes up a voice: muting silences the effect but must not drop it.
        Assert.Equal(1, room.Host.Engine.Audio.Voices);
    }

    [Fact]
    public void ChangeVolume_SetsEffectsAndLoop_ButNotTheButtons()
    {
        using var room = new RoomFixture();
        float buttons = room.Sound.buttonSource!.Volume;
        room.Sound.ChangeVolume(0.3f);
        Assert.Equal(0.3f, room.Sound.effectSource!.Volume);
        Assert.Equal(0.3f, room.Sound.loopSource!.Volume);
        Assert.Equal(buttons, room.Sound.buttonSource.Volume);
        Assert.Same(room.Sound, SoundManager.instance);
    }
}
