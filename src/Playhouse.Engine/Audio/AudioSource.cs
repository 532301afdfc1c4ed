namespace Playhouse.Engine.Audio;

/// <summary>
/// Plays a clip (its main voice, optionally looping) and any number of one-shots mixed over it.
/// Mute silences without stopping: playback positions go on. Deactivating the object or disabling
/// the source stops it; with <see cref="PlayOnAwake"/> it starts again whenever it is enabled.
/// </summary>
public sealed class AudioSource : Component
{
    private bool _loop;
    private bool _mute;
    private float _volume = 1f;
    private float _pitch = 1f;
    [NotCopied] private bool _paused;

    public AudioClip? Clip { get; set; }
    public bool PlayOnAwake { get; set; } = true;

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            GameEngine.Current?.Audio.LoopChanged(this);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            GameEngine.Current?.Audio.VolumeChanged(this);
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (_volume == value) return;
            _volume = value;
            GameEngine.Current?.Audio.VolumeChanged(this);
        }
    }

    /// <summary>Playback speed (1 = normal); it also sets how fast playback positions move.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            value = Math.Max(0f, value);
            if (_pitch == value) return;
            _pitch = value;
            GameEngine.Current?.Audio.PitchChanged(this);
        }
    }

    /// <summary>The main clip or a one-shot is sounding (not paused).</summary>
    public bool IsPlaying => !_paused && (GameEngine.Current?.Audio.HasVoices(this) ?? false);

    public bool IsPaused => _paused && (GameEngine.Current?.Audio.HasVoices(this) ?? false);

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float Time => GameEngine.Current?.Audio.MainVoice(this)?.Time ?? 0f;

    /// <summary>Plays <see cref="Clip"/> from the start (restarting it if it was playing).</summary>
    public void Play()
    {
        if (Clip == null || !CanPlay("play")) return;
        var audio = GameEngine.Current!.Audio;
        if (_paused) Resume(audio);
        audio.PlayMain(this, Clip);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source is playing; several may overlap.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Warning($"No clip given to play once on {GameObject.Path}");
            return;
        }
        if (!CanPlay("play once")) return;
        GameEngine.Current!.Audio.PlayOneShot(this, clip, Math.Max(0f, volumeScale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _paused = false;
        GameEngine.Current?.Audio.StopAll(this);
    }

    public void Pause()
    {
        if (_paused) return;
        _paused = true;
        GameEngine.Current?.Audio.SetPaused(this, true);
    }

    public void UnPause()
    {
        var audio = GameEngine.Current?.Audio;
        if (_paused && audio != null) Resume(audio);
    }

    private void Resume(AudioSystem audio)
    {
        _paused = false;
        audio.SetPaused(this, false);
    }

    private bool CanPlay(string what)
    {
        if (GameEngine.Current == null) return false;
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Cannot {what} on the disabled audio source of {GameObject.Path}");
        return false;
    }

    public override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    public override void OnDisable() => Stop();
}
