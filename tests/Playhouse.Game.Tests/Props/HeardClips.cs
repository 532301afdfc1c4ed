/*
 * Records the name of each clip passed to Play and makes no sound, so a test that gives it to
 * RoomFixture as the mixer can check what was started, how often and in what order.
 */
using Playhouse.Engine.Audio;

namespace Playhouse.Game.Tests.Props;

/// <summary>Hears every clip started, in order, and which of them were started as loops.</summary>
internal sealed class HeardClips : IAudioMixer
{
    public readonly List<string> Names = new();
    public readonly List<string> Loops = new();

    public void Play(int voiceId, AudioClip clip, bool loop, float volume, float pitch)
    {
        Names.Add(clip.Name);
        if (loop) Loops.Add(clip.Name);
    }

    /// <summary>
    /// Names is a record of starts, so stopping a voice removes nothing.
    /// </summary>
    public void Stop(int voiceId) { }
    public void Pause(int voiceId) { }
    public void Resume(int voiceId) { }
    public void SetVolume(int voiceId, float volume) { }
    public void SetPitch(int voiceId, float pitch) { }

    public int Count(string name) => Names.Count(n => n == name);
}
