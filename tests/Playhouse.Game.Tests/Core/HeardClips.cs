/*
 * Stands in for the audio mixer in tests: Play appends the clip's name to a list, and the other
 * calls do nothing, so a clip that was stopped still counts as heard.
 */
using Playhouse.Engine.Audio;

namespace Playhouse.Game.Tests.Core;

/// <summary>Remembers the name of every clip started.</summary>
internal sealed class HeardClips : IAudioMixer
{
    public readonly List<string> Names = new();
    public int Count(string name) => Names.Count(n => n == name);
    public void Play(int voiceId, AudioClip clip, bool loop, float volume, float pitch) => Names.Add(clip.Name);
    public void Stop(int voiceId) { }
    public void Pause(int voiceId) { }
    public void Resume(int voiceId) { }
    public void SetVolume(int voiceId, float volume) { }
    public void SetPitch(int voiceId, float pitch) { }
}
