using Playhouse.Engine.Audio;
using Raylib_cs;

namespace Playhouse.Desktop.Audio;

/// <summary>
/// The engine's voices on the window library's audio: a clip is loaded into a sound once, and
/// overlapping plays of it use aliases of that sound (a small pool per clip), so many one-shots can
/// sound at once. Looping voices stream the clip gaplessly. A clip whose samples are not made yet is
/// synthesised on a worker thread and starts when ready (a one-shot only if still fresh), so the
/// frame never waits for sound. Used on the main thread only.
/// </summary>
public sealed class RaylibMixer : IAudioMixer, IDisposable
{
    private const int MaxAliasesPerClip = 12;
    /// <summary>A one-shot that could not start within this many seconds is dropped: late sounds confuse.</summary>
    private const double MaxOneShotDelay = 0.25;
    /// <summary>
    /// The engine ends a one-shot by game time, which runs a little ahead of what the device has
    /// played (output latency, catch-up steps); a stop this close to the sound's end lets it finish,
    /// as cutting it there clicks.
    /// </summary>
    private const double EndingTail = 0.2;

    private readonly Dictionary<AudioClip, ClipVoices> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<Voice> _loops = new();
    private readonly List<Voice> _pending = new();
    private readonly HashSet<AudioClip> _synthesising = new();
    private readonly Stack<Voice> _free = new();
    private readonly Func<double> _now;

    /// <summary>Opens the audio device; null (after one log line) when there is none.</summary>
    public static RaylibMixer? TryOpen(Action<string> log, Func<double> now)
    {
        try
        {
            AlsaQuiet.Apply();
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibMixer(now);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        log("Audio device not available; running silent");
        return null;
    }

    private RaylibMixer(Func<double> now) => _now = now;

    public void Play(int voiceId, AudioClip clip, bool loop, float volume, float pitch)
    {
        Stop(voiceId);
        var v = _free.Count > 0 ? _free.Pop() : new Voice();
        v.Id = voiceId;
        v.Source = clip;
        v.Loop = loop;
        v.Volume = volume;
        v.Pitch = pitch;
        v.Paused = false;
        v.Started = false;
        v.AskedAt = _now();
        _voices[voiceId] = v;
        if (clip.HasSamples) Start(v);
        else
        {
            _pending.Add(v);
            if (_synthesising.Add(clip)) Task.Run(() => _ = clip.Samples);
        }
    }

    public void Stop(int voiceId)
    {
        if (!_voices.Remove(voiceId, out var v)) return;
        if (!v.Started) _pending.Remove(v);
        else if (v.Loop)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            _loops.Remove(v);
        }
        else if (v.Clip!.Owns(voiceId, v.Sound))
        {
            double left = v.Source.Length / Math.Max(v.Pitch, 0.01f) - (_now() - v.StartedAt);
            if (v.Paused || left > EndingTail) Raylib.StopSound(v.Sound);
            v.Clip.Release(v.Sound);
        }
        v.Clip = null;
        v.Source = null!;
        _free.Push(v);
    }

    public void Pause(int voiceId) => SetPaused(voiceId, true);

    public void Resume(int voiceId) => SetPaused(voiceId, false);

    private void SetPaused(int voiceId, bool paused)
    {
        if (!_voices.TryGetValue(voiceId, out var v)) return;
        v.Paused = paused;
        if (!v.Started) return;
        if (v.Loop)
        {
            if (paused) Raylib.PauseMusicStream(v.Music);
            else Raylib.ResumeMusicStream(v.Music);
        }
        else if (v.Clip!.Owns(voiceId, v.Sound))
        {
            if (paused) Raylib.PauseSound(v.Sound);
            else Raylib.ResumeSound(v.Sound);
        }
    }

    public void SetVolume(int voiceId, float volume)
    {
        if (!_voices.TryGetValue(voiceId, out var v)) return;
        v.Volume = volume;
        if (!v.Started) return;
        if (v.Loop) Raylib.SetMusicVolume(v.Music, volume);
        else if (v.Clip!.Owns(voiceId, v.Sound)) Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voiceId, float pitch)
    {
        if (!_voices.TryGetValue(voiceId, out var v)) return;
        v.Pitch = pitch;
        if (!v.Started) return;
        if (v.Loop) Raylib.SetMusicPitch(v.Music, pitch);
        else if (v.Clip!.Owns(voiceId, v.Sound)) Raylib.SetSoundPitch(v.Sound, pitch);
    }

    /// <summary>Starts voices whose samples have become ready and keeps the looping streams fed; once per drawn frame.</summary>
    public void Update()
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var v = _pending[i];
            if (!v.Source.HasSamples) continue;
            _pending.RemoveAt(i);
            _synthesising.Remove(v.Source);
            if (!v.Loop && _now() - v.AskedAt > MaxOneShotDelay) continue;   // stays a silent voice until the engine stops it
            Start(v);
        }
        for (int i = 0; i < _loops.Count; i++) Raylib.UpdateMusicStream(_loops[i].Music);
    }

    private void Start(Voice v)
    {
        var clip = ClipFor(v.Source);
        if (clip == null) return;
        v.Clip = clip;
        v.Started = true;
        if (v.Loop)
        {
            v.Music = clip.OpenStream();
            v.Music.Looping = true;
            Raylib.SetMusicVolume(v.Music, v.Volume);
            Raylib.SetMusicPitch(v.Music, v.Pitch);
            Raylib.PlayMusicStream(v.Music);
            if (v.Paused) Raylib.PauseMusicStream(v.Music);
            _loops.Add(v);
        }
        else
        {
            v.Sound = clip.Rent(v.Id, _voices);
            v.StartedAt = _now();
            Raylib.SetSoundVolume(v.Sound, v.Volume);
            Raylib.SetSoundPitch(v.Sound, v.Pitch);
            Raylib.PlaySound(v.Sound);
            if (v.Paused) Raylib.PauseSound(v.Sound);
        }
    }

    private ClipVoices? ClipFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var cv)) return cv;
        if (clip.Samples.Length == 0) return null;
        cv = new ClipVoices(clip, MaxAliasesPerClip);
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
        public AudioClip Source = null!;
        public ClipVoices? Clip;
        public bool Loop, Paused, Started;
        public float Volume, Pitch;
        public double AskedAt, StartedAt;
        public Sound Sound;
        public Music Music;
    }
}
