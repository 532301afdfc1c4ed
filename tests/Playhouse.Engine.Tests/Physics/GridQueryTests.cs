/*
 * Compares the physics world's overlap and ray queries with a plain scan, and checks that they
 * allocate no memory. The main test builds random groups of colliders, then in each round changes
 * some through Change, sometimes runs a frame, and calls CheckQueries. That method asks the world
 * and the scan the same random questions and requires equal answers in equal order. The last test
 * repeats a fixed frame of moves and queries and measures the allocated bytes.
 */
using System.Numerics;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.PhysicsTests;

/// <summary>
/// The world answers queries from a grid and refreshes only the colliders that moved; every answer must
/// be the one a plain scan of every collider's current shape gives, in the same order.
/// </summary>
public class GridQueryTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(29)]
    public void Queries_match_a_scan_of_every_collider_through_moves_activation_and_destruction(int seed)
    {
        using var host = new TestHost(seed: seed);
        var objects = new List<GameObject>();
        host.Build(_ =>
        {
            // Each group has four colliders, one on the parent and three on children, so the world
            // starts with 160 and the floor.
            for (int i = 0; i < 40; i++) objects.Add(MakeGroup(i));
            // a floor across the whole room, filed apart from the grid's cells
            var floor = new GameObject("floor");
            floor.Transform.Position = new Vector3(0, -11, 0);
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(60, 1);
            objects.Add(floor);
        });
        // The lists are reused and never cleared here, so a query that left old entries in them
        // would fail the comparison.
        var results = new List<Collider2D>();
        var hits = new List<RaycastHit2D>();

        for (int round = 0; round < 40; round++)
        {
            for (int k = 0; k < 6; k++) Change(objects, round);
            // In about half the rounds no frame runs, so the queries must also see changes made
            // since the last step.
            if (Rng.Chance(0.5f)) host.Step();
            // Destroyed objects must leave the list before the next round, or Change could pick
            // one and work on it.
            objects.RemoveAll(o => o.IsDestroyed);
            for (int q = 0; q < 25; q++) CheckQueries(host.Engine.Physics, results, hits);
        }
    }

    private static GameObject MakeGroup(int i)
    {
        var parent = new GameObject($"group {i}");
        parent.Transform.Position = RandomPlace();
        AddRandomCollider(parent);
        for (int k = 0; k < 3; k++)
        {
            var child = new GameObject($"part {i}.{k}", parent.Transform);
            // Kept near the parent, so a group overlaps itself and its neighbours and queries
            // often have several answers to put in order.
            child.Transform.LocalPosition = new Vector3(Rng.Range(-2f, 2f), Rng.Range(-2f, 2f), 0);
            AddRandomCollider(child);
        }
        return parent;
    }

    private static Vector3 RandomPlace() => new(Rng.Range(-20f, 20f), Rng.Range(-12f, 12f), 0f);

    private static void AddRandomCollider(GameObject obj)
    {
        // The upper bound is left out, so layers 0, 1 and 2 occur, the same three that the masks
        // in CheckQueries pick from.
        obj.Layer = Rng.Range(0, 3);
        switch (Rng.Range(0, 3))
        {
            case 0:
                obj.AddComponent<BoxCollider2D>().Size = new Vector2(Rng.Range(0.2f, 4f), Rng.Range(0.2f, 3f));
                break;
            case 1:
                obj.AddComponent<CircleCollider2D>().Radius = Rng.Range(0.1f, 2f);
                break;
            default:
                // An L shape with an empty corner: the local point (1.5, 1.5) lies inside its
                // bounding box but outside the shape, so an answer taken from the box alone would
                // be wrong.
                obj.AddComponent<PolygonCollider2D>().SetPoints(new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2));
                break;
        }
    }

    private static void Change(List<GameObject> objects, int round)
    {
        // The list holds root objects; their children are reached through parts.
        var obj = objects[Rng.Range(0, objects.Count)];
        // Inactive parts are included so that a switched-off group can still be changed and must
        // be right when it comes back. The list is not empty, as each root keeps a collider of its
        // own.
        var parts = obj.GetComponentsInChildren<Collider2D>(includeInactive: true);
        switch (Rng.Range(0, 9))
        {
            case 0: obj.Transform.Position = RandomPlace(); break;                        // a group moves: its children go with it
            case 1: obj.Transform.Rotation = Rng.Range(0f, 360f); break;
            case 2: obj.Transform.LocalScale = new Vector3(Rng.Range(0.3f, 2f), Rng.Range(0.3f, 2f), 1); break;
            case 3: obj.SetActive(!obj.ActiveSelf); break;
            case 4:
                var part = parts[Rng.Range(0, parts.Count)];
                part.Enabled = !part.Enabled;
                break;
            case 5:
                // A part that is not a box leads to a shifted offset on the group's first
                // collider, so a shape changes either way without the transform moving.
                if (parts[Rng.Range(0, parts.Count)] is BoxCollider2D box) box.Size = new Vector2(Rng.Range(0.2f, 4f), Rng.Range(0.2f, 3f));
                else parts[0].Offset = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
                break;
            case 6:
                // Keeps enough objects for the later rounds to have something to query.
                if (objects.Count > 10) GameObject.Destroy(obj);
                break;
            case 7:
                objects.Add(MakeGroup(1000 + round));
                break;
            default:
                // a part moves inside its group, or leaves it for another
                var child = parts[Rng.Range(0, parts.Count)].Transform;
                // Moves the part by up to 1 on each axis from where it is; if the part picked is
                // the root's own collider, the whole group moves.
                if (Rng.Chance(0.5f)) child.LocalPosition += new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 0);
                else if (child.Parent != null) child.SetParent(objects[Rng.Range(0, objects.Count)].Transform);
                break;
        }
    }

    private static void CheckQueries(PhysicsWorld world, List<Collider2D> results, List<RaycastHit2D> hits)
    {
        // Reaches 4 beyond the range of RandomPlace in X and 2 in Y, so some queries fall where
        // there is little or nothing to find.
        var point = new Vector2(Rng.Range(-24f, 24f), Rng.Range(-14f, 14f));
        // About a third of the queries ask for one layer, for example 1 << 2 = 4 for layer 2; the
        // others ask for all.
        int mask = Rng.Chance(0.3f) ? 1 << Rng.Range(0, 3) : Layers.All;
        // Mostly small circles, with one in five large enough to cover many colliders.
        float radius = Rng.Chance(0.2f) ? Rng.Range(3f, 12f) : Rng.Range(0f, 1f);

        world.OverlapCircleAll(point, radius, results, mask);
        // Comparing lists checks the order too, and Scan returns world order.
        Assert.Equal(Scan(world, c => c.OverlapCircle(point, radius), mask), results);

        world.OverlapPointAll(point, results, mask);
        Assert.Equal(Scan(world, c => c.OverlapPoint(point), mask), results);

        float turn = Rng.Range(0f, MathF.Tau);
        // The length is deliberately not 1: the scan gets the normalized direction, so the world
        // has to measure distance in world units and not in multiples of the vector given.
        var direction = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * Rng.Range(0.5f, 3f);
        // Half the rays have no end, so the search must also stop by itself when nothing is hit.
        float distance = Rng.Chance(0.5f) ? float.PositiveInfinity : Rng.Range(0f, 8f);
        world.RaycastAll(point, direction, hits, distance, mask);
        var expected = ScanRay(world, point, Vector2.Normalize(direction), distance, mask);
        Assert.Equal(expected.Select(h => h.Collider), hits.Select(h => h.Collider));
        // Compared without a tolerance, so the world must arrive at the same float for each hit as
        // TestRay does.
        Assert.Equal(expected.Select(h => h.Distance), hits.Select(h => h.Distance));
    }

    /// <summary>Every collider of the world, in world order, whose current shape passes the test; the world's membership checked too.</summary>
    private static List<Collider2D> Scan(PhysicsWorld world, Func<Collider2D, bool> test, int mask)
    {
        // The world's array can hold empty slots; dropping them keeps the order of the rest.
        var members = world.Colliders.ToArray().Where(c => c != null).Select(c => c!).ToList();
        // Found through the scene and not through the world, so a collider the world forgot, or
        // one it kept too long, shows up.
        var live = GameObject.FindObjectsOfType<Collider2D>().Where(c => c.Enabled).ToHashSet();
        Assert.True(live.SetEquals(members), "the world holds exactly the enabled colliders on active objects");
        return members.Where(c => (mask & (1 << c.GameObject.Layer)) != 0 && test(c)).ToList();
    }

    private static List<RaycastHit2D> ScanRay(PhysicsWorld world, Vector2 origin, Vector2 unit, float distance, int mask)
    {
        var found = new List<RaycastHit2D>();
        foreach (var c in Scan(world, _ => true, mask))
        {
            // The bounds are tested first, so a ray that misses the box counts as a miss whatever
            // the exact shape test would say.
            if (!ShapeMath.RayHitsRect(origin, unit, distance, c.Bounds)) continue;
            if (c.TestRay(origin, unit, distance, out float t, out _)) found.Add(new RaycastHit2D { Collider = c, Distance = t });
        }
        return found.OrderBy(h => h.Distance).ToList();   // a stable sort: equal distances keep world order
    }

    [Fact]
    public void Queries_among_moving_colliders_allocate_nothing()
    {
        using var host = new TestHost(seed: 4);
        var movers = new List<Transform>();
        host.Build(_ =>
        {
            for (int i = 0; i < 400; i++)
            {
                var obj = new GameObject($"toy {i}");
                obj.Transform.Position = RandomPlace();
                obj.AddComponent<BoxCollider2D>();
                // One in ten moves, which gives 40 movers among 360 colliders that stay still.
                if (i % 10 == 0) movers.Add(obj.Transform);
            }
        });
        var results = new List<Collider2D>();
        var hits = new List<RaycastHit2D>();

        void Frame(int i)
        {
            // Sweeps the movers between X = -20 and 20 along a sine, each at its own height, so
            // they keep entering new parts of the room.
            foreach (var t in movers) t.Position = new Vector3(MathF.Sin(i * 0.1f) * 20f, t.Position.Y, 0);
            host.Step();
            // The query points sweep too, here from X = -20 to 19, so the answers vary in size
            // while the lists are reused.
            Physics2D.OverlapCircleAll(new Vector2(i % 40 - 20, 0), 0.5f, results);
            Physics2D.OverlapPointAll(new Vector2(0, i % 24 - 12), results);
            Physics2D.RaycastAll(new Vector2(-20, 0), Vector2.UnitX, hits, 40f);
        }

        // Warm-up: lists and internal buffers grow to their working size and methods are compiled
        // before the count starts.
        for (int i = 0; i < 200; i++) Frame(i);
        // Counts the allocations of this thread, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame(i);
        // The 100 frames include the moves and host.Step(), so the stepping must be free of
        // allocations as well as the queries.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
