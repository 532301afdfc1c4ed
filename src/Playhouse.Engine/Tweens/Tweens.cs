using System.Numerics;

namespace Playhouse.Engine.Tweens;

/// <summary>
/// Making tweens of any value, and controlling tweens by target. A target given as a GameObject, its
/// Transform or any of its components means that object: killing by the object also kills the tweens made
/// on its transform or sprite, and the other way round.
/// Code inside the engine's own namespaces sees the namespace under this name; it can use
/// <see cref="Tween.To(Func{float}, Action{float}, float, float, object?)"/> and its siblings instead.
/// </summary>
public static class Tweens
{
    public static Tween To(Func<float> get, Action<float> set, float to, float duration, object? target = null) =>
        Tween.To(get, set, to, duration, target);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target = null) =>
        Tween.To(get, set, to, duration, target);

    public static Tween ToColor(Func<Color> get, Action<Color> set, Color to, float duration, object? target = null) =>
        Tween.ToColor(get, set, to, duration, target);

    /// <summary>Calls <paramref name="then"/> after <paramref name="seconds"/> of game time (use SetRealTime for real time).</summary>
    public static Tween Delay(float seconds, Action then, object? target = null) => Tween.DelayedCall(seconds, then, target);

    /// <summary>Ends the target's tweens; with <paramref name="complete"/> they jump to their end and run their callbacks. Returns how many.</summary>
    public static int Kill(object target, bool complete = false) => GameEngine.Current?.Tweens.Kill(target, complete) ?? 0;

    public static int Pause(object target) => GameEngine.Current?.Tweens.Pause(target) ?? 0;

    public static int Play(object target) => GameEngine.Current?.Tweens.Play(target) ?? 0;

    public static int KillAll(bool complete = false) => GameEngine.Current?.Tweens.KillAll(complete) ?? 0;

    /// <summary>Whether the target has a tween that is not done (paused ones count).</summary>
    public static bool IsTweening(object target) => GameEngine.Current?.Tweens.IsTweening(target) ?? false;

    /// <summary>Tweens not yet done.</summary>
    public static int Count => GameEngine.Current?.Tweens.Count ?? 0;
}
