using System.Numerics;
using System.Runtime.CompilerServices;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Physics;

/// <summary>
/// The colliders and bodies of the running game, the queries over them, body movement, contacts and
/// pointer presses on colliders. Queries list colliders in the order they joined the world (joining
/// again after a disable puts a collider at the end), fill the caller's list and allocate nothing.
/// A collider's world shape is brought up to date only after its object (or an ancestor) moved or its
/// shape settings changed, and queries look only at colliders filed near them in a grid.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly GameEngine _engine;
    private Collider2D?[] _colliders = new Collider2D?[256];
    // world bounds of each collider, side by side so the exact scans read one small array
    private Rect[] _bounds = new Rect[256];
    private int _count;
    private int _holes;
    private int _nextSerial;
    private readonly TransformChangeLog _moved = new();
    private readonly List<Collider2D> _reshaped = new();
    private readonly SpatialGrid _grid = new();
    private readonly List<int> _candidates = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private RaycastHit2D[] _rayScratch = new RaycastHit2D[32];
    private readonly List<Collider2D> _pressHits = new();
    private readonly ContactTracker _contacts;

    internal PhysicsWorld(GameEngine engine)
    {
        _engine = engine;
        _contacts = new ContactTracker(engine, this);
    }

    /// <summary>Acceleration of dynamic bodies, world units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Colliders currently in the world.</summary>
    public int ColliderCount
    {
        get { Compact(); return _count; }
    }

    internal IReadOnlyList<Rigidbody2D> Bodies => _bodies;

    // ---- membership ----

    internal void Register(Collider2D c)
    {
        if (c.World != null) return;
        if (_count == _colliders.Length)
        {
            Compact();
            if (_count == _colliders.Length)
            {
                Array.Resize(ref _colliders, _colliders.Length * 2);
                Array.Resize(ref _bounds, _colliders.Length);
            }
        }
        if (c.Serial == 0) c.Serial = ++_nextSerial;
        c.World = this;
        c.WorldIndex = _count;
        _colliders[_count++] = c;
        c.Transform.AddWatch(_moved, c);
        Reshaped(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (c.World != this) return;
        _colliders[c.WorldIndex] = null;
        c.World = null;
        c.Transform.RemoveWatch(_moved, c);
        _grid.Remove(c);
        _holes++;
    }

    internal void Register(Rigidbody2D body)
    {
        if (body.World != null) return;
        body.World = this;
        _bodies.Add(body);
    }

    internal void Unregister(Rigidbody2D body)
    {
        if (body.World != this) return;
        body.World = null;
        _bodies.Remove(body);
    }

    /// <summary>Closes the gaps left by colliders that left, keeping the order.</summary>
    private void Compact()
    {
        if (_holes == 0) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _colliders[r];
            if (c == null) continue;
            c.WorldIndex = w;
            _bounds[w] = _bounds[r];
            _colliders[w++] = c;
        }
        Array.Clear(_colliders, w, _count - w);
        _count = w;
        _holes = 0;
    }

    /// <summary>A collider joined or its shape settings changed: its shape is rebuilt before the next query.</summary>
    internal void Reshaped(Collider2D c)
    {
        if (c.ReshapeQueued) return;
        c.ReshapeQueued = true;
        _reshaped.Add(c);
    }

    /// <summary>Brings the shapes, bounds and grid cells of the colliders that moved or changed up to date.</summary>
    internal void Sync()
    {
        Compact();
        var reshaped = _reshaped;
        for (int i = 0; i < reshaped.Count; i++)
        {
            var c = reshaped[i];
            c.ReshapeQueued = false;
            Refresh(c);
        }
        reshaped.Clear();
        var moved = _moved;
        for (int i = 0; i < moved.Count; i++) Refresh(Unsafe.As<Collider2D>(moved[i]));   // only colliders watch with this log
        moved.Clear();
    }

    private void Refresh(Collider2D c)
    {
        if (c.World != this) return;
        c.RefreshShape();   // reads the world matrix, so the next move is heard again
        _bounds[c.WorldIndex] = c.WorldBounds;
        _grid.Update(c, c.WorldBounds);
    }

    /// <summary>The live colliders in world order, after <see cref="Sync"/>.</summary>
    internal ReadOnlySpan<Collider2D?> Colliders => new(_colliders, 0, _count);

    /// <summary>Their world bounds, after <see cref="Sync"/>.</summary>
    internal ReadOnlySpan<Rect> ColliderBounds => new(_bounds, 0, _count);

    /// <summary>
    /// The world indices, in world order, of the colliders that may touch <paramref name="area"/> (a few
    /// thousandths of a unit larger all round, against rounding); false when it is quicker to look at all.
    /// </summary>
    internal bool TryCollectNear(in Rect area, List<int> found)
    {
        found.Clear();
        const float Slack = 1e-3f;
        var padded = new Rect(area.X - Slack, area.Y - Slack, area.Width + 2 * Slack, area.Height + 2 * Slack);
        if (!_grid.Collect(padded, _count, found)) return false;
        SortAscending(found);
        return true;
    }

    // the candidates are few and mostly in order already
    private static void SortAscending(List<int> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            int v = list[i], j = i - 1;
            while (j >= 0 && list[j] > v)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = v;
        }
    }

    private static bool InMask(Collider2D c, int layerMask) => (layerMask & (1 << c.GameObject.Layer)) != 0;

    // ---- queries ----

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = Layers.All)
    {
        results.Clear();
        Sync();
        var area = new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2);
        if (TryCollectNear(area, _candidates))
        {
            for (int k = 0; k < _candidates.Count; k++) TestCircle(_candidates[k], center, radius, results, layerMask);
        }
        else
        {
            for (int i = 0; i < _count; i++) TestCircle(i, center, radius, results, layerMask);
        }
        return results.Count;
    }

    private void TestCircle(int i, Vector2 center, float radius, List<Collider2D> results, int layerMask)
    {
        if (!ShapeMath.CircleOverlapsRect(center, radius, _bounds[i])) return;
        var c = _colliders[i]!;
        if (InMask(c, layerMask) && c.TestCircle(center, radius)) results.Add(c);
    }

    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = Layers.All)
    {
        results.Clear();
        Sync();
        if (TryCollectNear(new Rect(point.X, point.Y, 0, 0), _candidates))
        {
            for (int k = 0; k < _candidates.Count; k++) TestPoint(_candidates[k], point, results, layerMask);
        }
        else
        {
            for (int i = 0; i < _count; i++) TestPoint(i, point, results, layerMask);
        }
        return results.Count;
    }

    private void TestPoint(int i, Vector2 point, List<Collider2D> results, int layerMask)
    {
        if (!_bounds[i].Contains(point)) return;
        var c = _colliders[i]!;
        if (InMask(c, layerMask) && c.TestPoint(point)) results.Add(c);
    }

    /// <summary>Every collider the ray meets, nearest first (equal distances keep world order).</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        results.Clear();
        int found = CastInto(origin, direction, distance, layerMask);
        for (int i = 0; i < found; i++) results.Add(_rayScratch[i]);
        return found;
    }

    /// <summary>The nearest collider the ray meets, or a default hit.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.All) =>
        CastInto(origin, direction, distance, layerMask) > 0 ? _rayScratch[0] : default;

    private int CastInto(Vector2 origin, Vector2 direction, float maxDistance, int layerMask)
    {
        float len = direction.Length();
        if (len == 0 || float.IsNaN(len) || maxDistance < 0) return 0;
        Vector2 dir = direction / len;
        Sync();
        int found = 0;
        var end = origin + dir * maxDistance;
        if (TryCollectNear(Rect.FromMinMax(Vector2.Min(origin, end), Vector2.Max(origin, end)), _candidates))
        {
            for (int k = 0; k < _candidates.Count; k++) TestRay(_candidates[k], origin, dir, maxDistance, layerMask, ref found);
        }
        else
        {
            for (int i = 0; i < _count; i++) TestRay(i, origin, dir, maxDistance, layerMask, ref found);
        }
        return found;
    }

    private void TestRay(int i, Vector2 origin, Vector2 dir, float maxDistance, int layerMask, ref int found)
    {
        if (!ShapeMath.RayHitsRect(origin, dir, maxDistance, _bounds[i])) return;
        var c = _colliders[i]!;
        if (!InMask(c, layerMask)) return;
        if (!c.TestRay(origin, dir, maxDistance, out float t, out Vector2 normal)) return;
        if (found == _rayScratch.Length) Array.Resize(ref _rayScratch, found * 2);
        // insertion keeps the sort stable: a later collider goes after equal distances
        int at = found;
        while (at > 0 && _rayScratch[at - 1].Distance > t)
        {
            _rayScratch[at] = _rayScratch[at - 1];
            at--;
        }
        _rayScratch[at] = new RaycastHit2D { Collider = c, Point = origin + dir * t, Normal = normal, Distance = t };
        found++;
    }

    // ---- per frame ----

    /// <summary>Sends OnPointerDown to the front-most collider's object when the primary pointer goes down outside the UI.</summary>
    internal void DispatchPointerPress()
    {
        var input = _engine.Input;
        if (!input.GetMouseButtonDown(0)) return;
        if (_engine.UI.IsPointerOverUI(-1)) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(input.MousePosition);
        if (OverlapPointAll(new Vector2(world.X, world.Y), _pressHits) == 0) return;
        var target = FrontMost(_pressHits);
        _pressHits.Clear();
        if (target == null) return;
        var comps = target.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            try { c.OnPointerDown(); }
            catch (Exception e) { _engine.ReportException(e, $"OnPointerDown of {c}"); }
        }
    }

    /// <summary>
    /// The hit whose object draws in front: by its sprite's sorting layer, then sorting order, then
    /// scene order (the sprite of the object, else of its nearest ancestor that has one). Colliders
    /// without any sprite are behind every sprite; among them the last to join the world wins.
    /// </summary>
    private static Collider2D? FrontMost(List<Collider2D> hits)
    {
        Collider2D? best = null;
        SpriteRenderer? bestRenderer = null;
        for (int i = 0; i < hits.Count; i++)
        {
            var c = hits[i];
            var r = VisibleSpriteOf(c.GameObject);
            if (best == null || DrawsInFront(r, bestRenderer)) { best = c; bestRenderer = r; }
        }
        return best;
    }

    private static bool DrawsInFront(SpriteRenderer? r, SpriteRenderer? than)
    {
        if (r == null) return than == null;
        if (than == null) return true;
        if (r.SortingLayerIndex != than.SortingLayerIndex) return r.SortingLayerIndex > than.SortingLayerIndex;
        if (r.SortingOrder != than.SortingOrder) return r.SortingOrder > than.SortingOrder;
        return r.SceneOrder >= than.SceneOrder;
    }

    private static SpriteRenderer? VisibleSpriteOf(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is SpriteRenderer { IsDestroyed: false, Enabled: true } r) return r;
        }
        return null;
    }

    /// <summary>Moves the bodies, then reports contacts that began or ended since the last frame.</summary>
    internal void Step()
    {
        MoveBodies(_engine.Time.DeltaTime);
        _contacts.Step();
    }

    private void MoveBodies(float dt)
    {
        if (dt <= 0) return;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.Simulated || b.BodyType == RigidbodyType2D.Static) continue;
            if (b.BodyType == RigidbodyType2D.Dynamic && b.GravityScale != 0)
                b.Velocity += Gravity * (b.GravityScale * dt);
            var v = b.Velocity;
            if (v == Vector2.Zero) continue;
            var t = b.Transform;
            var p = t.Position;
            t.Position = new Vector3(p.X + v.X * dt, p.Y + v.Y * dt, p.Z);
        }
    }
}
