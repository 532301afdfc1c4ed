using System.Numerics;

namespace Playhouse.Engine.Physics;

/// <summary>
/// A rectangle of <see cref="Size"/> around the offset; turns and stretches with its object.
/// Unless its size was set before it wakes, it fits the sprite of its object's SpriteRenderer.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private bool _sizeSet;

    public Vector2 Size
    {
        get => _size;
        set { _size = value; _sizeSet = true; ShapeChanged(); }
    }

    public override void Awake()
    {
        if (_sizeSet || !TryGetSpriteBox(out var size, out var center)) return;
        _size = size;
        if (Offset == Vector2.Zero) Offset = center;
        ShapeChanged();
    }

    private protected override void BuildWorldShape(in Matrix3x2 world, Vector3 lossyScale)
    {
        Vector2 h = _size * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(-h.X, -h.Y);
        corners[1] = new Vector2(h.X, -h.Y);
        corners[2] = new Vector2(h.X, h.Y);
        corners[3] = new Vector2(-h.X, h.Y);
        SetPolygon(corners, world);
    }
}
