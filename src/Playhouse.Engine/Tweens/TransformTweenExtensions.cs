using System.Numerics;

namespace Playhouse.Engine.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation. Each starts from the value the transform has when the tween starts.</summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        Make(transform, TransformChannel.Position, to, duration);

    public static Tween TweenMoveX(this Transform transform, float x, float duration) =>
        Make(transform, TransformChannel.PositionX, new Vector3(x, 0f, 0f), duration);

    public static Tween TweenMoveY(this Transform transform, float y, float duration) =>
        Make(transform, TransformChannel.PositionY, new Vector3(0f, y, 0f), duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Make(transform, TransformChannel.LocalPosition, to, duration);

    public static Tween TweenLocalMoveX(this Transform transform, float x, float duration) =>
        Make(transform, TransformChannel.LocalPositionX, new Vector3(x, 0f, 0f), duration);

    public static Tween TweenLocalMoveY(this Transform transform, float y, float duration) =>
        Make(transform, TransformChannel.LocalPositionY, new Vector3(0f, y, 0f), duration);

    /// <summary>Scales (local scale) to <paramref name="to"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Make(transform, TransformChannel.LocalScale, to, duration);

    /// <summary>Scales uniformly (all three axes) to <paramref name="to"/>.</summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        Make(transform, TransformChannel.LocalScale, new Vector3(to, to, to), duration);

    /// <summary>Turns to a world angle in degrees.</summary>
    public static Tween TweenRotate(this Transform transform, float degrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        TweenRunner.Start(new TransformTween(transform, TransformChannel.Rotation, new Vector3(degrees, 0f, 0f), duration, rotateMode: mode));

    /// <summary>Turns to an angle relative to the parent, in degrees.</summary>
    public static Tween TweenLocalRotate(this Transform transform, float degrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        TweenRunner.Start(new TransformTween(transform, TransformChannel.LocalRotation, new Vector3(degrees, 0f, 0f), duration, rotateMode: mode));

    /// <summary>
    /// One jump to a world position: the position moves along the straight line (shaped by the tween's ease)
    /// and an arc is added on y that peaks <paramref name="height"/> above that line half-way through.
    /// </summary>
    public static Tween TweenJump(this Transform transform, Vector3 to, float height, float duration) =>
        TweenRunner.Start(new TransformTween(transform, TransformChannel.Jump, to, duration, jumpHeight: height));

    private static Tween Make(Transform transform, TransformChannel channel, Vector3 to, float duration) =>
        TweenRunner.Start(new TransformTween(transform, channel, to, duration));
}
