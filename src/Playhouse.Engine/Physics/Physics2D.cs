using System.Numerics;

namespace Playhouse.Engine.Physics;

/// <summary>
/// Queries over the current engine's colliders (see <see cref="PhysicsWorld"/>). The list overloads
/// clear and fill the caller's list and return the count; nothing is allocated. Vector3 overloads
/// ignore z.
/// </summary>
public static class Physics2D
{
    private static PhysicsWorld? W => GameEngine.Current?.Physics;

    public static Vector2 Gravity
    {
        get => W?.Gravity ?? new Vector2(0f, -9.81f);
        set { if (W is { } w) w.Gravity = value; }
    }

    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = Layers.All)
    {
        if (W is { } w) return w.OverlapCircleAll(center, radius, results, layerMask);
        results.Clear();
        return 0;
    }

    public static int OverlapCircleAll(Vector3 center, float radius, List<Collider2D> results, int layerMask = Layers.All) =>
        OverlapCircleAll(new Vector2(center.X, center.Y), radius, results, layerMask);

    /// <summary>The first collider (in world order) overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = Layers.All)
    {
        var list = Scratch;
        OverlapCircleAll(center, radius, list, layerMask);
        var first = list.Count > 0 ? list[0] : null;
        list.Clear();
        return first;
    }

    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = Layers.All)
    {
        if (W is { } w) return w.OverlapPointAll(point, results, layerMask);
        results.Clear();
        return 0;
    }

    public static int OverlapPointAll(Vector3 point, List<Collider2D> results, int layerMask = Layers.All) =>
        OverlapPointAll(new Vector2(point.X, point.Y), results, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.All)
    {
        var list = Scratch;
        OverlapPointAll(point, list, layerMask);
        var first = list.Count > 0 ? list[0] : null;
        list.Clear();
        return first;
    }

    /// <summary>Every collider the ray meets, nearest first; a ray starting inside a collider meets it at distance 0.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        if (W is { } w) return w.RaycastAll(origin, direction, results, distance, layerMask);
        results.Clear();
        return 0;
    }

    public static int RaycastAll(Vector3 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = Layers.All) =>
        RaycastAll(new Vector2(origin.X, origin.Y), direction, results, distance, layerMask);

    /// <summary>The nearest collider the ray meets; a default hit (false) when none.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.All) =>
        W?.Raycast(origin, direction, distance, layerMask) ?? default;

    public static RaycastHit2D Raycast(Vector3 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.All) =>
        Raycast(new Vector2(origin.X, origin.Y), direction, distance, layerMask);

    [ThreadStatic] private static List<Collider2D>? _scratch;
    private static List<Collider2D> Scratch => _scratch ??= new List<Collider2D>();
}
