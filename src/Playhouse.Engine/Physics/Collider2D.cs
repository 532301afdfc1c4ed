using System.Numerics;

namespace Playhouse.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider takes part in queries and contacts while it is enabled and its
/// object is active in the hierarchy (it joins the physics world in OnEnable and leaves in OnDisable).
/// Its world shape, either a circle or a polygon, is rebuilt only when its object's world matrix or
/// its own shape settings change.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;

    [NotCopied] internal PhysicsWorld? World;
    [NotCopied] internal int WorldIndex;
    [NotCopied] internal int Serial;
    /// <summary>Waiting on the world's list of colliders whose shape settings changed.</summary>
    [NotCopied] internal bool ReshapeQueued;
    /// <summary>Where the world's grid has it filed: a range of cells, or the list of large colliders.</summary>
    [NotCopied] internal bool Filed, FiledLarge;
    [NotCopied] internal int CellX0, CellY0, CellX1, CellY1;
    /// <summary>The grid query that last took it, so that one filed under several cells is taken once.</summary>
    [NotCopied] internal int QueryStamp;
    [NotCopied] private bool _shapeValid;
    [NotCopied] private Transform? _transform;
    private Matrix3x2 _shapeMatrix;

    // world shape, valid after RefreshShape()
    internal Rect WorldBounds;
    internal bool IsCircleShape;
    internal Vector2 WorldCenter;
    internal float WorldRadius;
    internal Vector2[] WorldPoints = Array.Empty<Vector2>();
    internal int WorldPointCount;

    /// <summary>Shift of the shape from the object's origin, in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    /// <summary>A trigger reports overlaps as trigger contacts instead of collision contacts.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The world rectangle around the shape.</summary>
    public Rect Bounds
    {
        get { RefreshShape(); return WorldBounds; }
    }

    /// <summary>The rigidbody on this object or the nearest ancestor that has one.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.GameObject.GetComponent<Rigidbody2D>();
                if (body != null) return body;
            }
            return null;
        }
    }

    /// <summary>Whether the world point lies inside the shape (or on its outline).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        RefreshShape();
        return WorldBounds.Contains(point) && TestPoint(point);
    }

    /// <summary>Whether the shape overlaps the world circle.</summary>
    public bool OverlapCircle(Vector2 center, float radius)
    {
        RefreshShape();
        return ShapeMath.CircleOverlapsRect(center, radius, WorldBounds) && TestCircle(center, radius);
    }

    /// <summary>Whether the two shapes overlap (touching counts), whatever their state in the world.</summary>
    public bool Overlaps(Collider2D other)
    {
        RefreshShape();
        other.RefreshShape();
        return WorldBounds.Overlaps(other.WorldBounds) && TestShape(other);
    }

    public sealed override void OnEnable() => GameEngine.Current?.Physics.Register(this);

    public sealed override void OnDisable() => World?.Unregister(this);

    /// <summary>The local size and centre of the sprite drawn by this object's SpriteRenderer, if any.</summary>
    private protected bool TryGetSpriteBox(out Vector2 size, out Vector2 center)
    {
        var r = GameObject.GetComponent<Rendering.SpriteRenderer>();
        size = r?.Size ?? Vector2.Zero;
        var pivot = r?.Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        center = (new Vector2(0.5f, 0.5f) - pivot) * size;
        return size.X > 0 && size.Y > 0;
    }

    /// <summary>Subclasses call this when a setting of their shape changes.</summary>
    private protected void ShapeChanged()
    {
        _shapeValid = false;
        World?.Reshaped(this);
    }

    /// <summary>Brings the world shape up to date; cheap when nothing moved.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal void RefreshShape()
    {
        var t = _transform ??= Transform;
        var m = t.WorldMatrix;
        if (!_shapeValid || m != _shapeMatrix) Rebuild(t, m);
    }

    private void Rebuild(Transform t, in Matrix3x2 m)
    {
        _shapeMatrix = m;
        _shapeValid = true;
        BuildWorldShape(m, t.LossyScale);
    }

    /// <summary>Fills the world shape fields (circle or polygon, and the bounds) from the world matrix.</summary>
    private protected abstract void BuildWorldShape(in Matrix3x2 world, Vector3 lossyScale);

    private protected void SetCircle(Vector2 center, float radius)
    {
        IsCircleShape = true;
        WorldCenter = center;
        WorldRadius = radius;
        WorldPointCount = 0;
        WorldBounds = new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2);
    }

    /// <summary>Sets a polygon shape from local points (the offset is added) through the world matrix.</summary>
    private protected void SetPolygon(ReadOnlySpan<Vector2> localPoints, in Matrix3x2 world)
    {
        IsCircleShape = false;
        int n = localPoints.Length;
        if (WorldPoints.Length < n) WorldPoints = new Vector2[n];
        WorldPointCount = n;
        if (n == 0)
        {
            var p = Vector2.Transform(_offset, world);
            WorldBounds = new Rect(p.X, p.Y, 0, 0);
            return;
        }
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = 0; i < n; i++)
        {
            var w = Vector2.Transform(localPoints[i] + _offset, world);
            WorldPoints[i] = w;
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        WorldCenter = (min + max) * 0.5f;
        WorldBounds = Rect.FromMinMax(min, max);
    }

    // exact tests, called after RefreshShape and a passed bounds check

    internal bool TestPoint(Vector2 p) => IsCircleShape
        ? Vector2.DistanceSquared(p, WorldCenter) <= WorldRadius * WorldRadius
        : ShapeMath.PointInPolygon(p, WorldPoints, WorldPointCount);

    internal bool TestCircle(Vector2 c, float r) => IsCircleShape
        ? Vector2.DistanceSquared(c, WorldCenter) <= (r + WorldRadius) * (r + WorldRadius)
        : ShapeMath.CircleOverlapsPolygon(c, r, WorldPoints, WorldPointCount);

    internal bool TestShape(Collider2D o)
    {
        if (IsCircleShape) return o.TestCircle(WorldCenter, WorldRadius);
        if (o.IsCircleShape) return TestCircle(o.WorldCenter, o.WorldRadius);
        return ShapeMath.PolygonsOverlap(WorldPoints, WorldPointCount, o.WorldPoints, o.WorldPointCount);
    }

    internal bool TestRay(Vector2 origin, Vector2 unitDir, float maxDist, out float distance, out Vector2 normal) => IsCircleShape
        ? ShapeMath.RayCircle(origin, unitDir, maxDist, WorldCenter, WorldRadius, out distance, out normal)
        : ShapeMath.RayPolygon(origin, unitDir, maxDist, WorldPoints, WorldPointCount, out distance, out normal);
}
