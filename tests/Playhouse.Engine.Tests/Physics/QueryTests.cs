/*
 * Pins down the 2D physics queries (point, circle and ray) and the shape each collider type
 * presents to them. Each test builds a small scene in its own TestHost, then asks either the whole
 * world through the static Physics2D calls or a single collider through OverlapPoint and Bounds.
 * Except in the destroy test, queries run straight after the scene is built or changed, with no
 * frame stepped, so colliders must answer from their object's current state.
 */
using System.Numerics;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.PhysicsTests;

public class QueryTests
{
    /// <summary>
    /// Runs setup after the collider is added, so a size or point list given there replaces the
    /// collider's defaults. Rotation is in degrees. The Scene argument is not used.
    /// </summary>
    private static T Collider<T>(Scene _, string name, Vector3 position, Action<T>? setup = null, float rotation = 0f, Vector3? scale = null) where T : Collider2D, new()
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        if (scale is { } s) obj.Transform.LocalScale = s;
        var c = obj.AddComponent<T>();
        setup?.Invoke(c);
        return c;
    }

    [Fact]
    public void Overlap_circle_lists_in_registration_order_and_skips_masked_disabled_and_inactive()
    {
        using var host = new TestHost();
        host.Build(scene =>
        {
            Collider<BoxCollider2D>(scene, "a", new(0.5f, 0, 0));
            Collider<CircleCollider2D>(scene, "b", new(-0.5f, 0, 0));
            Collider<BoxCollider2D>(scene, "water", new(0, 0, 0)).GameObject.Layer = 4;
            Collider<BoxCollider2D>(scene, "off", new(0, 0, 0)).Enabled = false;
            Collider<BoxCollider2D>(scene, "hidden", new(0, 0, 0)).GameObject.SetActive(false);
            Collider<BoxCollider2D>(scene, "far", new(5, 5, 0));
        });
        var results = new List<Collider2D>();

        // Box a spans x 0 to 1 and circle b spans -1 to 0, so the small circle at the origin
        // reaches both. The mask has each bit set but bit 4, the layer given to water.
        int count = Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f, results, ~(1 << 4));

        Assert.Equal(2, count);
        Assert.Equal(new[] { "a", "b" }, results.Select(c => c.Name));

        host.Get("off").GetComponent<BoxCollider2D>()!.Enabled = true;
        host.Get("a").SetActive(false);
        // No mask this time, so water counts. The list still holds the two earlier results, and
        // the exact match below requires the query to replace them.
        Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f, results);
        Assert.Equal(new[] { "b", "water", "off" }, results.Select(c => c.Name));
    }

    [Fact]
    public void Destroyed_collider_leaves_the_world()
    {
        using var host = new TestHost();
        host.Build(_ => Collider<CircleCollider2D>(_, "ball", Vector3.Zero));
        GameObject.Destroy(host.Get("ball"));
        // The checks wait for one stepped frame, so the test does not require a destroyed collider
        // to leave at once.
        host.Step();
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal(0, host.Engine.Physics.ColliderCount);
    }

    [Fact]
    public void Ray_lists_every_hit_nearest_first_and_a_ray_starting_inside_hits_at_zero()
    {
        using var host = new TestHost();
        host.Build(scene =>
        {
            // listed out of distance order on purpose
            Collider<BoxCollider2D>(scene, "ground", new(0, -5, 0), b => b.Size = new(10, 1));
            Collider<CircleCollider2D>(scene, "table", new(0, -2, 0), c => c.Radius = 0.5f);
            Collider<BoxCollider2D>(scene, "start", new(0, 0, 0));
            Collider<BoxCollider2D>(scene, "aside", new(3, -2, 0));
        });
        var hits = new List<RaycastHit2D>();

        // The direction is three units long, but distances come out in world units: from y = 0.2
        // to the table's top at -1.5 is 1.7, and to the ground's top at -4.5 is 4.7. The box aside
        // starts at x = 2.5 and is missed.
        int n = Physics2D.RaycastAll(new Vector2(0, 0.2f), new Vector2(0, -3f), hits);

        Assert.Equal(3, n);
        Assert.Equal(new[] { "start", "table", "ground" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(0f, hits[0].Distance);
        Assert.Equal(1.7f, hits[1].Distance, 4);
        Assert.Equal(-1.5f, hits[1].Point.Y, 4);
        Assert.Equal(4.7f, hits[2].Distance, 4);
        Assert.Equal(Vector2.UnitY, hits[2].Normal);

        // One unit of reach ends at y = -0.8, above the table, so start is the single hit.
        Assert.Equal(1, Physics2D.RaycastAll(new Vector2(0, 0.2f), -Vector2.UnitY, hits, distance: 1f));
        Assert.Equal("table", Physics2D.Raycast(new Vector2(0, -1f), -Vector2.UnitY).Collider!.Name);
        Assert.False(Physics2D.Raycast(new Vector2(0, 10f), Vector2.UnitY));
    }

    [Theory]
    // a 2x0.5 plank turned 90 degrees stands upright: (0, 0.9) is inside, (0.9, 0) is not
    [InlineData(0f, 0.9f, true)]
    [InlineData(0.9f, 0f, false)]
    [InlineData(0.2f, -0.95f, true)]
    public void Box_follows_the_objects_rotation(float x, float y, bool inside)
    {
        using var host = new TestHost();
        BoxCollider2D? plank = null;
        host.Build(scene => plank = Collider<BoxCollider2D>(scene, "plank", Vector3.Zero, b => b.Size = new(2, 0.5f), rotation: 90f));
        Assert.Equal(inside, plank!.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Ray_meets_a_turned_box_on_its_slanted_side()
    {
        using var host = new TestHost();
        host.Build(scene => Collider<BoxCollider2D>(scene, "diamond", new(0, 0, 0), rotation: 45f, scale: new Vector3(2, 2, 1)));
        var hit = Physics2D.Raycast(new Vector2(-5, 0), Vector2.UnitX);
        // The unit box scaled by 2 has a half diagonal of √2, so the ray meets its left corner at
        // x = -√2. Two sides join there and both normals have X = -1/√2, so the check holds
        // whichever side is reported.
        Assert.Equal(5f - MathF.Sqrt(2f), hit.Distance, 4);
        Assert.Equal(-1f / MathF.Sqrt(2f), hit.Normal.X, 4);
    }

    [Fact]
    public void Circle_radius_grows_with_the_larger_world_scale_and_follows_the_parent()
    {
        using var host = new TestHost();
        CircleCollider2D? ball = null;
        host.Build(scene =>
        {
            var parent = new GameObject("parent");
            parent.Transform.LocalScale = new Vector3(1, -3, 1);
            var child = new GameObject("ball", parent.Transform);
            ball = child.AddComponent<CircleCollider2D>();
            ball.Radius = 0.5f;
        });
        // The world scale is (1, -3); its larger absolute part gives a radius of 0.5 * 3 = 1.5,
        // which lies between the two probes.
        Assert.True(ball!.OverlapPoint(new Vector2(1.4f, 0)));
        Assert.False(ball.OverlapPoint(new Vector2(1.6f, 0)));

        host.Get("parent").Transform.Position = new Vector3(10, 0, 0);
        Assert.False(ball.OverlapPoint(new Vector2(1.4f, 0)));
        Assert.True(ball.OverlapPoint(new Vector2(11.4f, 0)));
        Assert.Equal(new Rect(8.5f, -1.5f, 3f, 3f), ball.Bounds);
    }

    [Theory]
    // an L shape: the notch at the upper right is outside
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(0.5f, 1.5f, true)]
    [InlineData(1.5f, 1.5f, false)]
    [InlineData(2f, 0f, true)]       // on a corner
    [InlineData(-0.1f, 0.5f, false)]
    public void Polygon_point_test_handles_a_concave_shape(float x, float y, bool inside)
    {
        using var host = new TestHost();
        PolygonCollider2D? poly = null;
        host.Build(scene => poly = Collider<PolygonCollider2D>(scene, "L", new(10, 0, 0), p =>
        {
            p.SetPoints(new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2));
            p.Offset = new Vector2(-10, 0);   // cancels the object's position: points are where they read
        }));
        Assert.Equal(inside, poly!.OverlapPoint(new Vector2(x, y)));
        Assert.Equal(inside, Physics2D.OverlapPoint(new Vector2(x, y)) != null);
    }

    [Fact]
    public void Overlap_circle_touches_a_polygon_edge_without_containing_a_corner()
    {
        using var host = new TestHost();
        host.Build(scene => Collider<BoxCollider2D>(scene, "wall", Vector3.Zero, b => b.Size = new(1, 4)));
        var results = new List<Collider2D>();
        // The wall's right side is at x = 0.5, a gap of 0.3 from the circle's centre, and its
        // corners are 2 units up and down, so the distance to the side decides.
        Assert.Equal(1, Physics2D.OverlapCircleAll(new Vector2(0.8f, 0), 0.31f, results));
        Assert.Equal(0, Physics2D.OverlapCircleAll(new Vector2(0.8f, 0), 0.29f, results));
    }

    [Fact]
    public void Colliders_without_a_set_size_fit_their_sprite()
    {
        using var host = new TestHost();
        BoxCollider2D? fitted = null, set = null;
        CircleCollider2D? round = null;
        host.Build(_ =>
        {
            var shelf = new GameObject("shelf");
            shelf.AddComponent<SpriteRenderer>().Sprite = new Sprite("shelf", new Vector2(4, 1), pivot: new Vector2(0.5f, 0f));
            fitted = shelf.AddComponent<BoxCollider2D>();
            round = shelf.AddComponent<CircleCollider2D>();
            set = shelf.AddComponent<BoxCollider2D>();
            set.Size = new Vector2(1, 1);
        });
        // The pivot at the bottom centre puts the sprite at y 0 to 1. The fitted circle takes half
        // the longer side, 2, as its radius around the sprite's centre (0, 0.5), which gives y
        // -1.5 to 2.5. A size set by hand replaces the fit, so that box centres on the object.
        Assert.Equal(new Rect(-2, 0, 4, 1), fitted!.Bounds);
        Assert.Equal(new Rect(-2, -1.5f, 4, 4), round!.Bounds);
        Assert.Equal(new Rect(-0.5f, -0.5f, 1, 1), set!.Bounds);
    }
}
