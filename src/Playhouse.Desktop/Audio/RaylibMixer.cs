using Playhouse.Engine.Audio;
using Raylib_cs;

namespace Playhouse.Desktop.Audio;

/// <summary>
/// The engine's voices on the window library's audio: a clip is loaded into a sound once, and
/// overlapping plays of it use aliases of that sound (a small pool per clip), so many one-shots can
/// sound at once. Looping voices stream the clip gaplessly. Must be used on the main thread.
/// </summary>
public sealed class RaylibMixer : IAudioMixer, IDisposable
{
    private const int MaxAliasesPerClip = 12;

    private readonly Dictionary<AudioClip, ClipVoices> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<Voice> _loops = new();
    private readonly Stack<Voice> _free = new();

    /// <summary>Opens the audio device; null (after one log line) when there is none.</summary>
    public static RaylibMixer? TryOpen(Action<string> log)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibMixer();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        log("Audio device not available; running silent");
        return null;
    }

    private RaylibMixer() { }

    public void Play(int voiceId, AudioClip clip, bool loop, float volume, float pitch)
    {
        Stop(voiceId);
        var clipVoices = ClipFor(clip);
        if (clipVoices == null) return;
        var v = _free.Count > 0 ? _free.Pop() : new Voice();
        v.Id = voiceId;
        v.Clip = clipVoices;
        v.Loop = loop;
        if (loop)
        {
            v.Music = clipVoices.OpenStream();
            v.Music.Looping = true;
            Raylib.SetMusicVolume(v.Music, volume);
            Raylib.SetMusicPitch(v.Music, pitch);
            Raylib.PlayMusicStream(v.Music);
            _loops.Add(v);
        }
        else
        {
            v.Sound = clipVoices.Rent(voiceId, _voices);
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.SetSoundPitch(v.Sound, pitch);
            Raylib.PlaySound(v.Sound);
        }
        _voices[voiceId] = v;
    }

    public void Stop(int voiceId)
    {
        if (!_voices.Remove(voiceId, out var v)) return;
        if (v.Loop)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            _loops.Remove(v);
        }
        else if (v.Clip.Owns(voiceId, v.Sound))
        {
            Raylib.StopSound(v.Sound);
            v.Clip.Release(v.Sound);
        }
        v.Clip = null!;
        _free.Push(v);
    }

    public void Pause(int voiceId)
    {
        if (!_voices.TryGetValue(voiceId, out var v)) return;
        if (v.Loop) Raylib.PauseMusicStream(v.Music);
        else if (v.Clip.Owns(voiceId, v.Sound)) Raylib.PauseSound(v.Sound);
    }

    public void Resume(int voiceId)
    {
        if (!_voices.TryGetValue(voiceId, out var v)) return;
        if (v.Loop) Raylib.ResumeMusicStream(v.Music);
        else if (v.Clip.Owns(voiceId, v.Sound)) Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int voiceId, float volume)
    {
        if (!_voices.TryGetValue(voiceId, out var v)) return;
        if (v.Loop) Raylib.SetMusicVolume(v.Music, volume);
        else if (v.Clip.Owns(voiceId, v.Sound)) Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voiceId, float pitch)
    {
        if (!_voices.TryGetValue(voiceId, out var v)) return;
        if (v.Loop) Raylib.SetMusicPitch(v.Music, pitch);
        else if (v.Clip.Owns(voiceId, v.Sound)) Raylib.SetSoundPitch(v.Sound, pitch);
    }

    /// <summary>Keeps the looping streams fed; once per drawn frame.</summary>
    public void Update()
    {
        for (int i = 0; i < _loops.Count; i++) Raylib.UpdateMusicStream(_loops[i].Music);
    }

    private ClipVoices? ClipFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var cv)) return cv;
        var samples = clip.Samples;
        if (samples.Length == 0) return null;
        cv = new ClipVoices(samples, clip.SampleRate, MaxAliasesPerClip);
        _clips[clip] = cv;
        return cv;
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToArray()) Stop(id);
        foreach (var cv in _clips.Values) cv.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice
    {
        public int Id;
        public ClipVoices Clip = null!;
        public bool Loop;
        public Sound Sound;
        public Music Music;
    }
}
