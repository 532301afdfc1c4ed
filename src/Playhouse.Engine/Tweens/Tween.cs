using Playhouse.Engine.Timing;

namespace Playhouse.Engine.Tweens;

/// <summary>
/// One value changing over time, made by the Tween* extensions or <see cref="To(Func{float}, Action{float}, float, float, object?)"/>
/// and friends. It is first advanced by the next tween pass of the frame (a tween made in an Update moves
/// in that same frame; one made by another tween's completion callback starts moving on the next frame).
/// Start values are read when it starts, after its delay.
///
/// It ends when it completes, when it is killed, or silently (no callback) when the object it works on is
/// destroyed; it keeps running while that object is inactive. A coroutine can <c>yield return</c> it to
/// wait for that end. Handles are never reused, so a finished tween stays finished.
/// </summary>
public abstract class Tween : IAwaitable
{
    // Floating point sums of frame times land a hair short of round durations.
    private const double EndTolerance = 1e-5;

    private TweenRunner? _runner;
    private Action? _onComplete;
    private float _delayLeft;
    private double _elapsed;
    private bool _started;
    private bool _paused;
    private readonly Component? _targetComponent;

    /// <summary>The target reduced to its object (or the target itself when it is not part of a scene); used for lookups.</summary>
    internal readonly object? Key;
    internal readonly GameObject? Owner;

    /// <summary>What the tween was made on (a transform, a component, an object, or anything given to the generic tweens).</summary>
    public object? Target { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.Linear;
    /// <summary>Number of passes; -1 repeats without end.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; } = LoopType.Restart;
    public float Delay { get; private set; }
    /// <summary>Advanced by real time instead of game time, so it keeps going while the time scale is 0.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>Completed or killed.</summary>
    public bool IsDone { get; private set; }
    /// <summary>Reached its end (by running out or by <c>Kill(complete: true)</c>).</summary>
    public bool IsCompleted { get; private set; }
    /// <summary>Not yet done (paused tweens are active).</summary>
    public bool IsActive => !IsDone;
    public bool IsPlaying => !IsDone && !_paused;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = float.IsNaN(duration) ? 0f : Math.Max(0f, duration);
        Key = KeyOf(target);
        Owner = Key as GameObject;
        _targetComponent = target as Component;
    }

    internal static object? KeyOf(object? target) => target switch
    {
        null => null,
        GameObject g => g,
        Transform t => t.GameObject,
        Component c => (object?)c.GameObject ?? c,
        _ => target,
    };

    // ---- fluent settings ----

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Plays <paramref name="count"/> passes (-1 or any negative number: endlessly). 0 counts as 1.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    /// <summary>Waits this many seconds before starting (once, not before every pass). No effect once started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (_started) return this;
        Delay = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
        _delayLeft = Delay;
        return this;
    }

    public Tween SetRealTime(bool realTime = true) { IsRealTime = realTime; return this; }

    /// <summary>Runs once when the tween reaches its end (never for an endless tween that is not completed by a kill). Replaces an earlier callback.</summary>
    public Tween OnComplete(Action? callback) { _onComplete = callback; return this; }

    // ---- control ----

    public Tween Pause() { _paused = true; return this; }

    public Tween Play() { _paused = false; return this; }

    /// <summary>
    /// Ends the tween. Without <paramref name="complete"/> the value stays where it is and no callback runs;
    /// with it the value jumps to its end (for an endless tween: the end of a forward pass) and the callback runs.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsDone) return;
        if (!complete || TargetGone) { IsDone = true; return; }
        if (!_started && !Begin()) return;
        Finish();
    }

    // ---- running ----

    internal void AttachTo(TweenRunner runner) => _runner = runner;

    private bool TargetGone => (Owner != null && Owner.IsDestroyed) || (_targetComponent != null && _targetComponent.IsDestroyed);

    internal void EndIfTargetGone()
    {
        if (!IsDone && TargetGone) IsDone = true;
    }

    internal void Advance(float dt)
    {
        if (TargetGone) { IsDone = true; return; }
        if (!_started)
        {
            if (_delayLeft > 0f)
            {
                _delayLeft -= dt;
                if (_delayLeft > EndTolerance) return;
                dt = Math.Max(0f, -_delayLeft);
                _delayLeft = 0f;
            }
            if (!Begin()) return;
        }

        _elapsed += dt;
        if (Loops > 0 && (Duration <= 0f || _elapsed >= (double)Duration * Loops - EndTolerance))
        {
            Finish();
            return;
        }
        if (Duration <= 0f) { TryApply(1f); return; }

        double passes = _elapsed / Duration;
        long pass = (long)passes;
        float t = (float)(passes - pass);
        if (LoopType == LoopType.Yoyo && (pass & 1) == 1) t = 1f - t;
        TryApply(Easing.Evaluate(Ease, t));
    }

    private bool Begin()
    {
        _started = true;
        try
        {
            CaptureStart();
            return true;
        }
        catch (Exception e)
        {
            IsDone = true;
            Report(e, "starting");
            return false;
        }
    }

    private void Finish()
    {
        // a yoyo with an even number of passes ends where it began
        float end = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;
        if (!TryApply(end)) return;
        IsDone = true;
        IsCompleted = true;
        var callback = _onComplete;
        _onComplete = null;
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Report(e, "completion callback"); }
    }

    private bool TryApply(float progress)
    {
        try
        {
            Apply(progress);
            return true;
        }
        catch (Exception e)
        {
            IsDone = true;
            Report(e, "updating");
            return false;
        }
    }

    private void Report(Exception e, string what)
    {
        var engine = _runner?.Engine ?? GameEngine.Current;
        engine?.ReportException(e, $"tween {what} ({GetType().Name} on {Target ?? "nothing"})");
    }

    /// <summary>Reads the start values (called once, when the delay is over).</summary>
    private protected abstract void CaptureStart();

    /// <summary>Sets the value for eased progress <paramref name="progress"/> (0 = start, 1 = end; may overshoot with back/elastic curves).</summary>
    private protected abstract void Apply(float progress);

    // ---- making tweens (also reachable as Tweens.To..., which code inside the engine's own namespaces can't name) ----

    /// <summary>Tweens a float from its current value (read by <paramref name="get"/> at the start) to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration, object? target = null) =>
        TweenRunner.Start(new FloatTween(get, set, to, duration, target));

    public static Tween To(Func<System.Numerics.Vector3> get, Action<System.Numerics.Vector3> set, System.Numerics.Vector3 to, float duration, object? target = null) =>
        TweenRunner.Start(new VectorTween(get, set, to, duration, target));

    public static Tween ToColor(Func<Color> get, Action<Color> set, Color to, float duration, object? target = null) =>
        TweenRunner.Start(new ColorTween(get, set, to, duration, target));

    /// <summary>A tween that changes nothing and calls <paramref name="then"/> after <paramref name="seconds"/>.</summary>
    public static Tween DelayedCall(float seconds, Action then, object? target = null) =>
        TweenRunner.Start(new DelayTween(seconds, target)).OnComplete(then);

    private protected static float Lerp(float from, float to, float t) => t == 1f ? to : from + (to - from) * t;
}
