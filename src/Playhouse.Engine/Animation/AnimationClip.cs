namespace Playhouse.Engine.Animation;

/// <summary>
/// A named, keyframed animation: tracks on the player's object ("") or on descendants by path
/// ("Arm/Hand"), and events that call an operation by name at a time. A clip holds no playback state,
/// so one clip can serve many players.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length = -1f;
    private float _lastTime;

    public string Name { get; }
    /// <summary>Plays again from the start when it reaches its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds; unless set, the time of the last key or event.</summary>
    public float Length
    {
        get => _length >= 0f ? _length : _lastTime;
        set => _length = float.IsNaN(value) ? -1f : Math.Max(0f, value);
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;
    /// <summary>In time order (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip(string name, bool loop = false, float length = -1f)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Loop = loop;
        if (length >= 0f) Length = length;
    }

    /// <summary>Adds a track; keys may come in any order. A track without keys is ignored with a warning.</summary>
    public AnimationClip AddTrack(string childPath, AnimProperty property, params Keyframe[] keys)
    {
        if (keys == null || keys.Length == 0)
        {
            Log.Warning($"Animation clip {Name}: track {property} on '{childPath}' has no keys and is ignored");
            return this;
        }
        var sorted = (Keyframe[])keys.Clone();
        SortStable(sorted);
        _tracks.Add(new AnimationTrack(childPath ?? "", property, sorted));
        _lastTime = Math.Max(_lastTime, sorted[^1].Time);
        return this;
    }

    /// <summary>At <paramref name="time"/>, calls <paramref name="operation"/> on every component of the player's object that has it.</summary>
    public AnimationClip AddEvent(float time, string operation, object? argument = null)
    {
        var e = new AnimationEvent(Math.Max(0f, time), operation, argument);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > e.Time) at--;
        _events.Insert(at, e);
        _lastTime = Math.Max(_lastTime, e.Time);
        return this;
    }

    private static void SortStable(Keyframe[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var k = keys[i];
            int j = i - 1;
            while (j >= 0 && keys[j].Time > k.Time) { keys[j + 1] = keys[j]; j--; }
            keys[j + 1] = k;
        }
    }

    public override string ToString() => Name;
}

/// <summary>An operation called by name when playback passes <see cref="Time"/>.</summary>
public readonly record struct AnimationEvent(float Time, string Operation, object? Argument);

/// <summary>The keys of one property of one object of a clip, in time order.</summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] _keys;

    public string Path { get; }
    public AnimProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;
    public bool IsStepped => Property is AnimProperty.Active or AnimProperty.Sprite;

    internal AnimationTrack(string path, AnimProperty property, Keyframe[] sortedKeys)
    {
        Path = path;
        Property = property;
        _keys = sortedKeys;
    }

    /// <summary>The value at <paramref name="time"/>: held before the first and after the last key; blended between keys unless stepped.</summary>
    public float SampleValue(float time)
    {
        int i = LastKeyAtOrBefore(time);
        if (i < 0) return _keys[0].Value;
        if (IsStepped || i == _keys.Length - 1) return _keys[i].Value;
        var a = _keys[i];
        var b = _keys[i + 1];
        float span = b.Time - a.Time;
        return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }

    public Rendering.Sprite? SampleSprite(float time)
    {
        int i = LastKeyAtOrBefore(time);
        return _keys[i < 0 ? 0 : i].Sprite;
    }

    private int LastKeyAtOrBefore(float time)
    {
        int lo = 0, hi = _keys.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }
}
