/*
 * Stateless geometry, in which touching counts as overlap. PhysicsWorld runs the two rectangle
 * tests on stored bounds first, so a collider's own shape test is reached only when its bounds
 * pass. Polygon tests read the first n corners of the array, join the last to the first and reject
 * fewer than three. They combine edge tests with PointInPolygon, because a shape lying wholly
 * inside another crosses no edge. Ray tests need a unit direction, since t is returned as a
 * distance.
 */
using System.Numerics;

namespace Playhouse.Engine.Physics;

/// <summary>Exact tests between circles, polygons (any simple polygon, convex or not), points and rays in world space.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Counts edges crossed to the right of p; an odd count means inside, whatever the corner
    /// order. For a square from -0.5 to 0.5 and p at the origin, only the right edge toggles, so p
    /// is inside.
    /// </summary>
    public static bool PointInPolygon(Vector2 p, Vector2[] pts, int n)
    {
        if (n < 3) return false;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            Vector2 a = pts[i], b = pts[j];
            // The one-sided comparison counts a shared corner once and skips horizontal edges, so
            // the division never meets a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside || PointOnOutline(p, pts, n);
    }

    // the crossing test leaves points exactly on some edges outside; a touching point counts as inside
    private static bool PointOnOutline(Vector2 p, Vector2[] pts, int n)
    {
        // The limit is squared: 1e-12 allows a distance of 1e-6 units.
        for (int i = 0, j = n - 1; i < n; j = i++)
            if (DistanceSquaredToSegment(p, pts[j], pts[i]) <= 1e-12f) return true;
        return false;
    }

    public static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping keeps the nearest point between the ends; a zero-length edge is measured from
        // a.
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    public static bool CircleOverlapsPolygon(Vector2 c, float r, Vector2[] pts, int n)
    {
        if (n < 3) return false;
        if (PointInPolygon(c, pts, n)) return true;
        float r2 = r * r;
        for (int i = 0, j = n - 1; i < n; j = i++)
            if (DistanceSquaredToSegment(c, pts[j], pts[i]) <= r2) return true;
        return false;
    }

    public static bool PolygonsOverlap(Vector2[] a, int na, Vector2[] b, int nb)
    {
        if (na < 3 || nb < 3) return false;
        for (int i = 0, j = na - 1; i < na; j = i++)
            for (int k = 0, l = nb - 1; k < nb; l = k++)
                if (SegmentsIntersect(a[j], a[i], b[l], b[k])) return true;
        // With no edges meeting, the polygons are either apart or nested, so one corner of each
        // settles it.
        return PointInPolygon(a[0], b, nb) || PointInPolygon(b[0], a, na);
    }

    public static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        // Each sign tells which side of the other segment's line an endpoint lies on; opposite
        // signs in both pairs mean a proper crossing.
        float d1 = Cross(q2 - q1, p1 - q1), d2 = Cross(q2 - q1, p2 - q1);
        float d3 = Cross(p2 - p1, q1 - p1), d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return (d1 == 0 && OnSegment(q1, q2, p1)) || (d2 == 0 && OnSegment(q1, q2, p2))
            || (d3 == 0 && OnSegment(p1, p2, q1)) || (d4 == 0 && OnSegment(p1, p2, q2));
    }

    /// <summary>
    /// Valid only for p already known to be on the line through a and b.
    /// </summary>
    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Ray (unit direction) against a circle; a ray starting inside hits at distance 0.</summary>
    public static bool RayCircle(Vector2 o, Vector2 d, float maxDist, Vector2 c, float r, out float t, out Vector2 normal)
    {
        Vector2 m = o - c;
        float cc = m.LengthSquared() - r * r;
        if (cc <= 0)
        {
            t = 0;
            normal = -d;
            return true;
        }
        // Solves t² + 2bt + cc = 0 for the nearer root. From (-5,0) along (1,0) to a unit circle
        // at the origin, cc = 24, b = -5, disc = 1 and t = 4.
        float b = Vector2.Dot(m, d);
        float disc = b * b - cc;
        t = 0;
        normal = default;
        if (b > 0 || disc < 0) return false;
        t = -b - MathF.Sqrt(disc);
        if (t > maxDist) return false;
        normal = Vector2.Normalize(o + d * t - c);
        return true;
    }

    /// <summary>Ray (unit direction) against a polygon's outline; a ray starting inside hits at distance 0.</summary>
    public static bool RayPolygon(Vector2 o, Vector2 d, float maxDist, Vector2[] pts, int n, out float t, out Vector2 normal)
    {
        t = 0;
        normal = default;
        if (n < 3) return false;
        if (PointInPolygon(o, pts, n))
        {
            normal = -d;
            return true;
        }
        float best = float.PositiveInfinity;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            Vector2 a = pts[j], e = pts[i] - a;
            float denom = Cross(d, e);
            // Skips parallel and zero-length edges, which would divide by zero.
            if (denom == 0) continue;
            Vector2 ao = a - o;
            float s = Cross(ao, e) / denom;   // along the ray
            float u = Cross(ao, d) / denom;   // along the edge
            if (s < 0 || u < 0 || u > 1 || s >= best) continue;
            best = s;
            // Flipped against the ray, so corner order does not matter.
            var nrm = Vector2.Normalize(new Vector2(e.Y, -e.X));
            normal = Vector2.Dot(nrm, d) > 0 ? -nrm : nrm;
        }
        if (best > maxDist) return false;
        t = best;
        return true;
    }

    /// <summary>Slab test of a ray against a rectangle (for the broad phase).</summary>
    public static bool RayHitsRect(Vector2 o, Vector2 d, float maxDist, in Rect r)
    {
        // X narrows the range that Y then starts from; starting at 0 excludes rectangles behind
        // the origin.
        float tMin = 0f, tMax = maxDist;
        if (!Slab(o.X, d.X, r.XMin, r.XMax, ref tMin, ref tMax)) return false;
        return Slab(o.Y, d.Y, r.YMin, r.YMax, ref tMin, ref tMax);
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        if (d == 0) return o >= min && o <= max;
        float inv = 1f / d;
        float t1 = (min - o) * inv, t2 = (max - o) * inv;
        // A negative direction meets max before min.
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin) tMin = t1;
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }

    public static bool CircleOverlapsRect(Vector2 c, float r, in Rect rect)
    {
        float dx = c.X < rect.XMin ? rect.XMin - c.X : c.X > rect.XMax ? c.X - rect.XMax : 0f;
        float dy = c.Y < rect.YMin ? rect.YMin - c.Y : c.Y > rect.YMax ? c.Y - rect.YMax : 0f;
        return dx * dx + dy * dy <= r * r;
    }
}
