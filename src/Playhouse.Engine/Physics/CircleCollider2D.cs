using System.Numerics;

namespace Playhouse.Engine.Physics;

/// <summary>
/// A circle around the offset; its radius grows with the larger of the object's world scales.
/// Unless its radius was set before it wakes, it fits around the sprite of its object's SpriteRenderer.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;
    private bool _radiusSet;

    public float Radius
    {
        get => _radius;
        set { _radius = value; _radiusSet = true; ShapeChanged(); }
    }

    public override void Awake()
    {
        if (_radiusSet || !TryGetSpriteBox(out var size, out var center)) return;
        _radius = MathF.Max(size.X, size.Y) * 0.5f;
        if (Offset == Vector2.Zero) Offset = center;
        ShapeChanged();
    }

    private protected override void BuildWorldShape(in Matrix3x2 world, Vector3 lossyScale)
    {
        float scale = MathF.Max(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y));
        SetCircle(Vector2.Transform(Offset, world), MathF.Abs(_radius) * scale);
    }
}
