/*
 * Animates one channel of a transform between a captured start value and a fixed target. The base
 * Tween calls CaptureStart once, when the delay is over, and then Apply with eased progress on
 * each update. Both switch on the same channel, so a new channel needs a branch in each, reading
 * and writing the same property.
 */
using System.Numerics;

namespace Playhouse.Engine.Tweens;

internal enum TransformChannel
{
    Position, PositionX, PositionY,
    LocalPosition, LocalPositionX, LocalPositionY,
    LocalScale,
    Rotation, LocalRotation,
    Jump,
}

/// <summary>
/// Moves, scales or turns a transform. Single-axis tweens write only their axis, so an x move and a y move
/// can run side by side. Rotations keep the exact target angle at the end.
/// </summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    /// <summary>
    /// Single-axis channels use only the matching component, and rotations keep their angle in X.
    /// </summary>
    private readonly Vector3 _to;
    private readonly float _jumpHeight;
    private readonly RotateMode _rotateMode;
    /// <summary>
    /// Filled by CaptureStart, not the constructor, so changes made to the transform during the
    /// delay are respected. For rotations X holds the starting angle.
    /// </summary>
    private Vector3 _from;
    private float _rotationEnd;

    public TransformTween(Transform transform, TransformChannel channel, Vector3 to, float duration,
        float jumpHeight = 0f, RotateMode rotateMode = RotateMode.Shortest) : base(transform, duration)
    {
        _transform = transform ?? throw new ArgumentNullException(nameof(transform));
        _channel = channel;
        _to = to;
        _jumpHeight = jumpHeight;
        _rotateMode = rotateMode;
    }

    private protected override void CaptureStart()
    {
        var t = _transform;
        switch (_channel)
        {
            case TransformChannel.Position:
            case TransformChannel.PositionX:
            case TransformChannel.PositionY:
            case TransformChannel.Jump:
                _from = t.Position;
                break;
            case TransformChannel.LocalPosition:
            case TransformChannel.LocalPositionX:
            case TransformChannel.LocalPositionY:
                _from = t.LocalPosition;
                break;
            case TransformChannel.LocalScale:
                _from = t.LocalScale;
                break;
            case TransformChannel.Rotation:
            case TransformChannel.LocalRotation:
                float start = _channel == TransformChannel.Rotation ? t.Rotation : t.LocalRotation;
                _from = new Vector3(start, 0f, 0f);
                // The end angle may lie outside one turn so that blending goes the right way. From
                // 350 to 10, Shortest gives 350 + 20 = 370, passing 360 half-way; Full gives 10,
                // passing 180.
                _rotationEnd = _rotateMode == RotateMode.Shortest ? start + Mathf.DeltaAngle(start, _to.X) : _to.X;
                break;
        }
    }

    private protected override void Apply(float p)
    {
        var t = _transform;
        switch (_channel)
        {
            case TransformChannel.Position: t.Position = Blend(_from, _to, p); break;
            // Reads the current position again each time and replaces one axis, so what other
            // tweens wrote to the other axes survives.
            case TransformChannel.PositionX: { var v = t.Position; v.X = Lerp(_from.X, _to.X, p); t.Position = v; break; }
            case TransformChannel.PositionY: { var v = t.Position; v.Y = Lerp(_from.Y, _to.Y, p); t.Position = v; break; }
            case TransformChannel.LocalPosition: t.LocalPosition = Blend(_from, _to, p); break;
            case TransformChannel.LocalPositionX: { var v = t.LocalPosition; v.X = Lerp(_from.X, _to.X, p); t.LocalPosition = v; break; }
            case TransformChannel.LocalPositionY: { var v = t.LocalPosition; v.Y = Lerp(_from.Y, _to.Y, p); t.LocalPosition = v; break; }
            case TransformChannel.LocalScale: t.LocalScale = Blend(_from, _to, p); break;
            case TransformChannel.Rotation: t.Rotation = RotationAt(p); break;
            case TransformChannel.LocalRotation: t.LocalRotation = RotationAt(p); break;
            case TransformChannel.Jump:
            {
                var v = Blend(_from, _to, p);
                // The factor 4p(1 - p) is 0 at both ends and 1 in the middle, so the jump lands
                // exactly on the target. With height 2 and p = 0.25 it adds 1.5.
                v.Y += _jumpHeight * 4f * p * (1f - p);
                t.Position = v;
                break;
            }
        }
    }

    /// <summary>
    /// Ends on the requested angle rather than the unwrapped one, 10 instead of 370 in the example
    /// above.
    /// </summary>
    private float RotationAt(float p) => p == 1f ? _to.X : _from.X + (_rotationEnd - _from.X) * p;

    /// <summary>
    /// Returning the target itself at 1 avoids a rounding error in the final value. Progress
    /// outside 0..1, as back and elastic curves give, extends past the ends.
    /// </summary>
    private static Vector3 Blend(Vector3 from, Vector3 to, float p) => p == 1f ? to : from + (to - from) * p;
}
