/*
 * Checks a switcher prop that turns objects or particle systems on with a looping sound, and that
 * can silence the music while it is on. Music and Lamp build the source and the switcher inside
 * the RoomFixture callback. The tests then switch by tap, StartActivity or RestoreOn and read the
 * objects, the audio and touchCount. That last field is a bool that reads true while the switcher
 * is off and false while it is on.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

public class SwitcherTests
{
    /// <summary>
    /// Neither 0 nor 1, so a volume given back can be told apart from silence and from a plain
    /// reset to full.
    /// </summary>
    private const float MusicVolume = 0.8f;
    private static readonly AudioClip Crackle = new("crackle", 1f);
    private static readonly AudioClip Click = new("click", 0.1f);

    /// <summary>
    /// The object takes its name from MusicSilencers, which ties it to the music that the switchers
    /// silence.
    /// </summary>
    private static AudioSource Music()
    {
        var music = new GameObject(MusicSilencers.MusicObjectName).AddComponent<AudioSource>();
        music.Volume = MusicVolume;
        return music;
    }

    private static SwitcherObject Lamp(string name, Vector3 at, bool silencesMusic, params GameObject[] lights)
    {
        var lamp = PropRoom.Prop<SwitcherObject>(name, at);
        lamp.tappingSound = Click;
        lamp.loopingSound = Crackle;
        lamp.turnOffBGMusic = silencesMusic;
        lamp.arrayOfToTurnOn.AddRange(lights);
        return lamp;
    }

    [Fact]
    public void An_object_switcher_turns_its_objects_and_loop_on_and_off_and_silences_the_music_meanwhile()
    {
        SwitcherObject lamp = null!;
        GameObject flame = null!;
        AudioSource music = null!;
        using var room = new RoomFixture(r =>
        {
            music = Music();
            flame = new GameObject("Flame");
            flame.SetActive(false);
            lamp = Lamp("Fireplace", new Vector3(2, 0, 0), silencesMusic: true, flame);
        });

        room.Tap(new Vector3(2, 0, 0));
        Assert.True(flame.ActiveSelf);
        Assert.False(lamp.touchCount);
        Assert.True(lamp.AudioSource!.IsPlaying);
        Assert.Same(Crackle, lamp.AudioSource.Clip);
        Assert.Equal(0f, music.Volume);
        Assert.False(CameraController.stop);

        room.Tap(new Vector3(2, 0, 0));
        Assert.False(flame.ActiveSelf);
        Assert.True(lamp.touchCount);
        Assert.False(lamp.AudioSource.IsPlaying);
        Assert.Null(lamp.AudioSource.Clip);
        Assert.Equal(MusicVolume, music.Volume);
    }

    [Fact]
    public void Two_silencing_switchers_keep_the_music_silent_until_both_are_off_and_then_give_its_volume_back()
    {
        SwitcherObject a = null!, b = null!;
        AudioSource music = null!;
        using var room = new RoomFixture(r =>
        {
            music = Music();
            a = Lamp("A", new Vector3(-2, 0, 0), true);
            b = Lamp("B", new Vector3(2, 0, 0), true);
        });
        a.StartActivity();
        b.StartActivity();
        // A goes off while B is still on, so the volume must stay 0. When B goes off too, the
        // music returns to 0.8, the volume from before either switch, and not to the 0 that B
        // found when it came on.
        a.StartActivity();
        Assert.Equal(0f, music.Volume);
        b.StartActivity();
        Assert.Equal(MusicVolume, music.Volume);
    }

    [Fact]
    public void A_room_left_with_a_silencing_switch_on_gives_the_music_back()
    {
        AudioSource music = null!;
        var room = new RoomFixture(r =>
        {
            music = Music();
            // The music has to outlive its room, or there would be no source left to check once
            // the next room is built.
            GameObject.DontDestroyOnLoad(music.GameObject);
            Lamp("MusicBox", Vector3.Zero, true);
        });
        room.Host.Get<SwitcherObject>().StartActivity();
        Assert.Equal(0f, music.Volume);
        // The switch is still on when the room is replaced and no tap turns it off, so leaving
        // must itself end the silence.
        room.Host.Build(_ => { }, "Next Room");
        room.Host.Step();
        Assert.Equal(MusicVolume, music.Volume);
        room.Dispose();
    }

    [Fact]
    public void A_one_shot_burst_tapped_again_plays_its_whole_time_again_and_never_counts_as_on()
    {
        SwitcherObject fountain = null!;
        ParticleSystem spray = null!;
        using var room = new RoomFixture(r =>
        {
            fountain = Lamp("Fountain", Vector3.Zero, false);
            fountain.isParticleSystemBased = true;
            fountain.isParticleLoopBased = false;
            spray = new GameObject("Spray", fountain.Transform).AddComponent<ParticleSystem>();
            spray.PlayOnAwake = false;
            spray.Loop = false;
            spray.Duration = 1f;
            fountain.arrayOfParticleSystems.Add(spray);
        });
        fountain.StartActivity();
        Assert.True(spray.IsEmitting);
        // The burst reads as off even while it sprays, so the next tap starts it again instead of
        // stopping it.
        Assert.True(fountain.touchCount);
        room.Host.Run(0.6f);
        fountain.StartActivity();
        // The first tap's second ends at 1.0 s and the second tap's at 1.6 s. At 1.2 s the sound
        // must therefore still play, and at 1.7 s it must have stopped.
        room.Host.Run(0.6f);
        Assert.True(fountain.AudioSource!.IsPlaying, "the second tap's sound was cut by the first tap's timer");
        room.Host.Run(0.5f);
        Assert.False(fountain.AudioSource.IsPlaying);
        Assert.True(fountain.touchCount);
    }

    [Fact]
    public void The_restore_switches_on_during_a_drag_and_leaves_the_camera_free()
    {
        SwitcherObject lamp = null!;
        GameObject light = null!;
        using var room = new RoomFixture(r =>
        {
            light = new GameObject("Light");
            light.SetActive(false);
            lamp = Lamp("Lamp", Vector3.Zero, false, light);
        });
        ItemMover.selectedItem = room.Background;
        // With an item selected, the ordinary activity does nothing and the light stays dark. This
        // is the check that RestoreOn has to pass over.
        lamp.StartActivity();
        Assert.False(light.ActiveSelf);

        lamp.RestoreOn();
        // The second call shows that RestoreOn sets the state instead of toggling it; a toggle
        // would leave the light off.
        lamp.RestoreOn();
        Assert.True(light.ActiveSelf);
        Assert.False(lamp.touchCount);
        Assert.False(CameraController.stop);
        // The selection is static and would otherwise carry over into later tests.
        ItemMover.selectedItem = null;
    }
}
