using System.Numerics;

namespace Playhouse.Engine.Physics;

/// <summary>
/// A polygon given by its corners in the object's local space (convex or not, without holes).
/// Assign a new array (or call <see cref="SetPoints"/>) after changing the corners.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    public Vector2[] Points
    {
        get => _points;
        set { _points = value ?? Array.Empty<Vector2>(); ShapeChanged(); }
    }

    public void SetPoints(params Vector2[] points) => Points = points;

    private protected override void BuildWorldShape(in Matrix3x2 world, Vector3 lossyScale) => SetPolygon(_points, world);
}
