/*
 * Keeps a list of voices, one per playing or paused clip, and mirrors their changes to an optional
 * mixer by voice id. Playing rents a voice from a free stack, fills it, lists it and then tells
 * the mixer. Voices end through EndVoiceAt, whether stopped by request, run to the end of the clip
 * or left by a destroyed source. Sources query this list, so positions and endings are worked out
 * here and never asked of the mixer. Playback calls to the mixer are guarded, so an exception from
 * it does not interrupt the bookkeeping.
 */
namespace Playhouse.Engine.Audio;

/// <summary>
/// The voices of all audio sources. Playback positions advance with real (unscaled) frame time, so
/// sound carries on while the game's time scale is 0, unless a source is paused. Non-looping voices
/// end at the end of their clip. Without a mixer nothing is heard, but every state is kept the same.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly GameEngine _engine;
    private readonly IAudioMixer? _mixer;
    private readonly List<AudioVoice> _voices = new();
    /// <summary>
    /// Ended voices wait here for reuse, so a voice reference must not be kept past its end: the
    /// same object may return for another source.
    /// </summary>
    private readonly Stack<AudioVoice> _free = new();
    /// <summary>
    /// Goes up on each rent, even when the voice object is a reused one, so the mixer can tell the
    /// new sound from the old.
    /// </summary>
    private int _nextVoiceId = 1;
    private float _masterVolume = 1f;
    private bool _mixerFailed;

    internal AudioSystem(GameEngine engine, IAudioMixer? mixer)
    {
        _engine = engine;
        _mixer = mixer;
    }

    public bool HasMixer => _mixer != null;

    /// <summary>Voices that exist (playing or paused), main clips and one-shots together.</summary>
    public int Voices => _voices.Count;

    /// <summary>Scales every voice, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (value == _masterVolume) return;
            _masterVolume = value;
            // The mixer receives volumes with the master already multiplied in, so existing voices
            // need theirs sent again.
            for (int i = 0; i < _voices.Count; i++) SendVolume(_voices[i]);
        }
    }

    internal void Update()
    {
        float dt = _engine.Time.UnscaledDeltaTime;
        // Runs backwards because EndVoiceAt removes at i, which shifts only voices already
        // visited.
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Paused) continue;
            // Position is measured in clip seconds: a 0.5 s frame at pitch 2 moves it by 1 s.
            v.Time += dt * Math.Max(0f, v.Source.Pitch);
            float length = v.Clip.Length;
            if (v.Time < length) continue;
            // The remainder keeps the overshoot, so a 2 s loop reaching 2.25 continues at 0.25. A
            // looping clip of length 0 ends instead, since a remainder by zero would turn the
            // position into NaN.
            if (v.Loop && length > 0f) v.Time %= length;
            else EndVoiceAt(i);
        }
    }

    internal void OnSceneUnloaded(Scene scene)
    {
        // Goes by the source's destroyed flag and not by the scene, so a source that outlives the
        // unload keeps its voices.
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Source.IsDestroyed) EndVoiceAt(i);
    }

    public void Dispose()
    {
        for (int i = _voices.Count - 1; i >= 0; i--) EndVoiceAt(i);
    }

    // ---- used by AudioSource ----

    internal void PlayMain(AudioSource source, AudioClip clip)
    {
        // Ending the old main voice first keeps a source to one main voice at most, which FindMain
        // relies on when it returns the first match.
        StopMain(source);
        var v = Rent(source, clip, source.Loop, isMain: true, volumeScale: 1f);
        MixerPlay(v);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        var v = Rent(source, clip, loop: false, isMain: false, volumeScale);
        MixerPlay(v);
    }

    internal void StopMain(AudioSource source)
    {
        int i = FindMain(source);
        if (i >= 0) EndVoiceAt(i);
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Source == source) EndVoiceAt(i);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            // Voices already in the wanted state are skipped, so the mixer gets no repeated pause
            // or resume.
            if (v.Source != source || v.Paused == paused) continue;
            v.Paused = paused;
            if (_mixer == null) continue;
            try
            {
                if (paused) _mixer.Pause(v.Id);
                else _mixer.Resume(v.Id);
            }
            catch (Exception e) { MixerFailed(e); }
        }
    }

    internal void VolumeChanged(AudioSource source)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Source == source) SendVolume(_voices[i]);
    }

    internal void PitchChanged(AudioSource source)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Source != source || _mixer == null) continue;
            try { _mixer.SetPitch(_voices[i].Id, source.Pitch); }
            catch (Exception e) { MixerFailed(e); }
        }
    }

    internal void LoopChanged(AudioSource source)
    {
        int i = FindMain(source);
        if (i >= 0) _voices[i].Loop = source.Loop;
    }

    internal AudioVoice? MainVoice(AudioSource source)
    {
        int i = FindMain(source);
        return i >= 0 ? _voices[i] : null;
    }

    internal bool HasVoices(AudioSource source)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Source == source) return true;
        return false;
    }

    // ---- voices ----

    private int FindMain(AudioSource source)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].IsMain && _voices[i].Source == source) return i;
        return -1;
    }

    private AudioVoice Rent(AudioSource source, AudioClip clip, bool loop, bool isMain, float volumeScale)
    {
        var v = _free.Count > 0 ? _free.Pop() : new AudioVoice();
        v.Id = _nextVoiceId++;
        v.Source = source;
        v.Clip = clip;
        v.Loop = loop;
        v.IsMain = isMain;
        v.VolumeScale = volumeScale;
        v.Time = 0f;
        v.Paused = false;
        _voices.Add(v);
        return v;
    }

    private void EndVoiceAt(int index)
    {
        var v = _voices[index];
        // Leaves the list before Reset clears Source, because code walking the list reads Source
        // without a null check.
        _voices.RemoveAt(index);
        if (_mixer != null)
        {
            try { _mixer.Stop(v.Id); }
            catch (Exception e) { MixerFailed(e); }
        }
        v.Reset();
        _free.Push(v);
    }

    /// <summary>
    /// The clamp comes before the master volume: volume 0.8 with scale 2 gives 1.6, clamped to 1,
    /// and a master of 0.5 makes it 0.5.
    /// </summary>
    private float EffectiveVolume(AudioVoice v) =>
        v.Source.Mute ? 0f : Math.Clamp(v.Source.Volume * v.VolumeScale, 0f, 1f) * _masterVolume;

    private void SendVolume(AudioVoice v)
    {
        if (_mixer == null) return;
        try { _mixer.SetVolume(v.Id, EffectiveVolume(v)); }
        catch (Exception e) { MixerFailed(e); }
    }

    private void MixerPlay(AudioVoice v)
    {
        if (_mixer == null) return;
        try { _mixer.Play(v.Id, v.Clip, v.Loop, EffectiveVolume(v), v.Source.Pitch); }
        catch (Exception e) { MixerFailed(e); }
    }

    /// <summary>A failing sound output is logged once; the game goes on, silent if need be.</summary>
    private void MixerFailed(Exception e)
    {
        // Later failures are swallowed silently, but the mixer is still called each time, so an
        // output that recovers is heard again.
        if (_mixerFailed) return;
        _mixerFailed = true;
        _engine.Log.Error($"Sound output failed: {e.GetType().Name}: {e.Message}");
    }
}
