/*
 * Concrete tweens that move a float, vector or colour through a pair of delegates, plus one that
 * only lets time pass. Target and duration go to the base Tween, and each class adds just two
 * steps. CaptureStart reads the starting value and must run before Apply, which writes the value
 * for progress t.
 */
using System.Numerics;

namespace Playhouse.Engine.Tweens;

/// <summary>A float reached through a getter and a setter.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float> _get;
    private readonly Action<float> _set;
    private readonly float _to;
    /// <summary>
    /// Stays 0 until CaptureStart reads the getter, so changes made to the value after construction
    /// still count as the start.
    /// </summary>
    private float _from;

    public FloatTween(Func<float> get, Action<float> set, float to, float duration, object? target) : base(target, duration)
    {
        // A null delegate fails here, at the call that makes the tween, not later in the middle of
        // a frame.
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _to = to;
    }

    private protected override void CaptureStart() => _from = _get();
    private protected override void Apply(float t) => _set(Lerp(_from, _to, t));
}

/// <summary>A vector reached through a getter and a setter.</summary>
internal sealed class VectorTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3 _to;
    private Vector3 _from;

    public VectorTween(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target) : base(target, duration)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _to = to;
    }

    private protected override void CaptureStart() => _from = _get();
    /// <summary>
    /// At t == 1 the target is written as is, because the sum can round: from 1e8 to 1 it would
    /// give 0. Other t are not clamped, so 0 to 10 at 1.1 gives 11.
    /// </summary>
    private protected override void Apply(float t) => _set(t == 1f ? _to : _from + (_to - _from) * t);
}

/// <summary>A colour reached through a getter and a setter; channels move together.</summary>
internal sealed class ColorTween : Tween
{
    private readonly Func<Color> _get;
    private readonly Action<Color> _set;
    private readonly Color _to;
    private Color _from;

    public ColorTween(Func<Color> get, Action<Color> set, Color to, float duration, object? target) : base(target, duration)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _to = to;
    }

    private protected override void CaptureStart() => _from = _get();
    private protected override void Apply(float t) => _set(t == 1f ? _to : Color.LerpUnclamped(_from, _to, t));
}

/// <summary>Changes nothing; used for a callback after a wait.</summary>
internal sealed class DelayTween : Tween
{
    public DelayTween(float seconds, object? target) : base(target, seconds) { }
    private protected override void CaptureStart() { }
    /// <summary>
    /// Empty because only the duration given to the base matters here.
    /// </summary>
    private protected override void Apply(float t) { }
}
