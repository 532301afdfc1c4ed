namespace Playhouse.Engine.Audio;

/// <summary>
/// The host's sound output. Every sound playing is a voice with an id that is never reused: an
/// audio source's main clip is one voice and each of its one-shots another. Volumes arrive with
/// mute and the master volume already applied. A voice that is not looping ends on its own at the
/// end of its clip; the engine still sends <see cref="Stop"/> for it, which must be harmless.
/// </summary>
public interface IAudioMixer
{
    void Play(int voiceId, AudioClip clip, bool loop, float volume, float pitch);
    void Stop(int voiceId);
    void Pause(int voiceId);
    void Resume(int voiceId);
    void SetVolume(int voiceId, float volume);
    void SetPitch(int voiceId, float pitch);
}
