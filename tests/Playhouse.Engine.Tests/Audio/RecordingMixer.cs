/*
 * Stands in for sound output in tests by writing each call down instead of playing anything. Calls
 * keeps the order, while Volumes and Sounding hold the state by voice id.
 */
using Playhouse.Engine.Audio;

namespace Playhouse.Engine.Tests.Audio;

/// <summary>A mixer that remembers what it was told, one line per call.</summary>
internal sealed class RecordingMixer : IAudioMixer
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Last volume sent for each voice; entries outlive Stop.
    /// </summary>
    public readonly Dictionary<int, float> Volumes = new();
    /// <summary>
    /// Voices played and not yet stopped, so a paused voice stays in the set.
    /// </summary>
    public readonly HashSet<int> Sounding = new();

    public void Play(int voiceId, AudioClip clip, bool loop, float volume, float pitch)
    {
        Calls.Add($"play {voiceId} {clip.Name}{(loop ? " loop" : "")}");
        Volumes[voiceId] = volume;
        Sounding.Add(voiceId);
    }

    public void Stop(int voiceId)
    {
        Calls.Add($"stop {voiceId}");
        Sounding.Remove(voiceId);
    }

    public void Pause(int voiceId) => Calls.Add($"pause {voiceId}");
    public void Resume(int voiceId) => Calls.Add($"resume {voiceId}");
    /// <summary>
    /// Leaves no line in Calls, so tests can compare exact call lists.
    /// </summary>
    public void SetVolume(int voiceId, float volume) => Volumes[voiceId] = volume;
    public void SetPitch(int voiceId, float pitch) => Calls.Add($"pitch {voiceId} {pitch}");
}
