using System.Runtime.InteropServices;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Animation;

/// <summary>
/// Plays animation clips on its object and its descendants. Each clip is a state named after the clip;
/// the first one is the default state, which starts whenever the player is enabled (or its object
/// activated) unless a state was asked for with <see cref="Play"/> while it was off.
///
/// Playback runs on game time (halted while the time scale is 0) unless <see cref="UseUnscaledTime"/>.
/// A disabled player changes nothing. Every property a clip writes is remembered just before its first
/// write, and <see cref="ResetToInitialPose"/> puts those values back.
/// </summary>
public sealed class AnimationPlayer : Component
{
    // A long frame on a very short looping clip replays at most this many passes of events.
    private const int MaxPassesPerFrame = 100;

    private List<AnimationClip> _clips = new();
    [NotCopied] private AnimationClip? _current;
    [NotCopied] private TrackBinding[]? _bindings;
    [NotCopied] private Dictionary<AnimationClip, TrackBinding[]>? _bindingCache;
    [NotCopied] private List<PoseSlot>? _pose;
    [NotCopied] private float _time;
    [NotCopied] private int _passes;
    [NotCopied] private bool _finished;
    [NotCopied] private bool _atStart;
    [NotCopied] private bool _restartOnEnable;
    [NotCopied] private int _playVersion;
    [NotCopied] internal AnimationSystem? RegisteredIn;
    [NotCopied] internal int RegisteredIndex;

    /// <summary>Playback rate; 1 is normal, 0 holds the pose (negative counts as 0).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, so the animation keeps going while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>The state being played (or finished and held), or null.</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>Enabled and in a state that has not reached its end.</summary>
    public bool IsPlaying => _current != null && !_finished && IsActiveAndEnabled;

    /// <summary>Progress through the current state: 0..1 for a clip that stops, growing by 1 per pass for a looping one.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_current == null) return 0f;
            float len = _current.Length;
            return len <= 0f ? 1f : _passes + _time / len;
        }
    }

    /// <summary>Adds a state named after the clip; a clip with the same name as an earlier one replaces it.</summary>
    public void AddState(AnimationClip clip)
    {
        if (clip == null) { Log.Warning($"{this}: no clip given for a new animation state"); return; }
        int existing = IndexOf(clip.Name);
        if (existing >= 0) _clips[existing] = clip;
        else _clips.Add(clip);
        if (_current == null && IsActiveAndEnabled) StartState(_clips[0]);
    }

    public bool HasState(string stateName) => IndexOf(stateName) >= 0;

    /// <summary>Plays the state from its start (also when it is the current one). An unknown name logs a warning and changes nothing.</summary>
    public void Play(string stateName)
    {
        int i = IndexOf(stateName);
        if (i < 0)
        {
            Log.Warning($"Animation state '{stateName}' does not exist on {GameObject?.Path}");
            return;
        }
        StartState(_clips[i]);
    }

    /// <summary>
    /// Puts back every property the clips have written, as it was before the first write, and forgets the
    /// current state (an enabled player starts its default state again on the next frame).
    /// </summary>
    public void ResetToInitialPose()
    {
        if (_pose != null)
        {
            for (int i = 0; i < _pose.Count; i++)
            {
                var slot = _pose[i];
                if (!slot.Captured || !StillOurs(slot.Transform)) continue;
                if (slot.Renderer != null && slot.Renderer.IsDestroyed) continue;
                PoseAccess.Restore(slot);
            }
        }
        _current = null;
        _bindings = null;
        _finished = false;
    }

    public override void OnEnable()
    {
        GameEngine.Current?.Animation.Register(this);
        if (_restartOnEnable) { _restartOnEnable = false; _current = null; }
        if (_current == null && _clips.Count > 0) StartState(_clips[0]);
    }

    public override void OnDisable()
    {
        RegisteredIn?.Unregister(this);
        _restartOnEnable = true;
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < _clips.Count; i++)
            if (_clips[i].Name == name) return i;
        return -1;
    }

    private void StartState(AnimationClip clip)
    {
        _current = clip;
        _bindings = BindingsFor(clip);
        _time = 0f;
        _passes = 0;
        _finished = false;
        _atStart = true;
        _restartOnEnable = false;
        _playVersion++;
    }

    // ---- the frame step ----

    internal void Advance(float gameDelta, float realDelta)
    {
        if (!IsActiveAndEnabled) return;
        if (_current == null)
        {
            if (_clips.Count == 0) return;
            StartState(_clips[0]);
        }
        if (_finished) return;

        var clip = _current!;
        float len = clip.Length;
        float rate = Speed > 0f ? Speed : 0f;
        float from = _time;
        bool fromIncluded = _atStart;
        _atStart = false;

        float to = from + (UseUnscaledTime ? realDelta : gameDelta) * rate;
        int wraps = 0;
        if (clip.Loop && len > 0f)
        {
            while (to >= len && wraps < MaxPassesPerFrame) { to -= len; wraps++; }
            if (to >= len) to %= len;
            _passes += wraps;
        }
        else if (to >= len)
        {
            to = len;
            _finished = true;
        }
        _time = to;

        Sample(to);
        FireEvents(clip, from, fromIncluded, to, wraps, len);
    }

    private void Sample(float time)
    {
        var bindings = _bindings;
        if (bindings == null || _pose == null) return;
        var pose = CollectionsMarshal.AsSpan(_pose);
        for (int i = 0; i < bindings.Length; i++)
        {
            ref var b = ref bindings[i];
            if (b.Slot < 0) continue;
            ref var slot = ref pose[b.Slot];
            if (!slot.Captured) PoseAccess.Capture(ref slot);
            var track = b.Track;
            if (track.Property == AnimProperty.Sprite) PoseAccess.Write(b.Transform!, b.Renderer, AnimProperty.Sprite, 0f, track.SampleSprite(time));
            else PoseAccess.Write(b.Transform!, b.Renderer, track.Property, track.SampleValue(time), null);
        }
    }

    private void FireEvents(AnimationClip clip, float from, bool fromIncluded, float to, int wraps, float len)
    {
        if (clip.Events.Count == 0) return;
        int version = _playVersion;
        if (wraps == 0) { Fire(clip, from, fromIncluded, to, version); return; }
        if (!Fire(clip, from, fromIncluded, len, version)) return;
        for (int w = 1; w < wraps; w++)
            if (!Fire(clip, 0f, true, len, version)) return;
        Fire(clip, 0f, true, to, version);
    }

    /// <summary>Sends the events in (from, to] ([from, to] when <paramref name="fromIncluded"/>); false once a handler changed the state or stopped the player.</summary>
    private bool Fire(AnimationClip clip, float from, bool fromIncluded, float to, int version)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !fromIncluded)) continue;
            GameObject.SendMessage(e.Operation, e.Argument);
            if (version != _playVersion || !IsActiveAndEnabled) return false;
        }
        return true;
    }

    // ---- binding tracks to objects ----

    private TrackBinding[] BindingsFor(AnimationClip clip)
    {
        _bindingCache ??= new Dictionary<AnimationClip, TrackBinding[]>(ReferenceEqualityComparer.Instance);
        bool known = _bindingCache.TryGetValue(clip, out var cached);
        if (known && StillValid(cached!)) return cached!;

        var tracks = clip.Tracks;
        var result = new TrackBinding[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = PoseAccess.Find(Transform, track.Path);
            SpriteRenderer? renderer = null;
            int slot = -1;
            if (target == null)
            {
                if (!known) Log.Warning($"Animation {clip.Name} on {GameObject.Path}: no object at '{track.Path}'");
            }
            else if (PoseAccess.NeedsRenderer(track.Property) && (renderer = target.GameObject.GetComponent<SpriteRenderer>()) == null)
            {
                if (!known) Log.Warning($"Animation {clip.Name} on {GameObject.Path}: '{track.Path}' has no sprite renderer for {track.Property}");
            }
            else slot = SlotFor(target, renderer, track.Property);
            result[i] = new TrackBinding { Track = track, Transform = target, Renderer = renderer, Slot = slot };
        }
        _bindingCache[clip] = result;
        return result;
    }

    private bool StillValid(TrackBinding[] bindings)
    {
        for (int i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            if (b.Transform == null || !StillOurs(b.Transform)) return false;
            if (PoseAccess.NeedsRenderer(b.Track.Property) && (b.Renderer == null || b.Renderer.IsDestroyed)) return false;
        }
        return true;
    }

    private bool StillOurs(Transform t) => !t.GameObject.IsDestroyed && t.IsChildOf(Transform);

    private int SlotFor(Transform target, SpriteRenderer? renderer, AnimProperty property)
    {
        _pose ??= new List<PoseSlot>();
        for (int i = 0; i < _pose.Count; i++)
        {
            var s = _pose[i];
            if (s.Property == property && s.Transform == target && s.Renderer == renderer) return i;
        }
        _pose.Add(new PoseSlot { Transform = target, Renderer = renderer, Property = property });
        return _pose.Count - 1;
    }
}
