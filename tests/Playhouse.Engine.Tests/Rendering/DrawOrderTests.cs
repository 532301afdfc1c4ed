/*
 * Checks what the draw list holds and in which sequence. Tests build a scene in a TestHost, mostly
 * with AddSprite, then call BuildDrawList and read either the names, through DrawnNames, or the
 * items' fields. World items come first, sorted by layer, order and depth-first scene position,
 * then the UI, then the overlays. Sorting layers are global state that a new host starts afresh,
 * so tests that use the TestLayers names add them after creating the host.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Rendering;

public class DrawOrderTests
{
    private static SpriteRenderer AddSprite(string name, string layer = "Default", int order = 0, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, Vector2.One);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Builds the draw list on each call, so a second call shows the scene as it is at that moment.
    /// Overlays and lines appear as their kind, and another item without a sprite as a question
    /// mark.
    /// </summary>
    private static List<string> DrawnNames(TestHost host)
    {
        var names = new List<string>();
        foreach (var item in host.Engine.Rendering.BuildDrawList().Items)
            names.Add(item.Kind == DrawKind.Overlay ? "overlay" : item.Kind == DrawKind.Line ? "line" : item.Sprite?.Name ?? "?");
        return names;
    }

    // each sprite: name:layer:order, created as root objects in this order
    [Theory]
    [InlineData("a:Default:0 b:Default:0 c:Default:0", "a b c")]
    [InlineData("a:Default:5 b:Default:-1 c:Default:2", "b c a")]
    [InlineData("a:UI_Layer:-100 b:Default_Layer:50 c:Character_Layer:0", "b c a")]
    [InlineData("a:Drag_Layer:0 b:Drag_Layer:0 c:Default:9 d:Drag_Layer:-1", "c d a b")]
    [InlineData("a:Default:1 b:Default:0 c:Default:1 d:Default:0", "b d a c")]
    public void World_items_sort_by_layer_then_order_then_scene_order(string sprites, string expected)
    {
        using var host = new TestHost();
        TestLayers.Add();
        host.Build(_ =>
        {
            foreach (var entry in sprites.Split(' '))
            {
                var p = entry.Split(':');
                AddSprite(p[0], p[1], int.Parse(p[2]));
            }
        });
        // In the third case a has order -100 yet comes last and b has order 50 yet comes first,
        // because the layer outranks the order.
        Assert.Equal(expected, string.Join(' ', DrawnNames(host)));
    }

    [Fact]
    public void Ties_follow_the_hierarchy_depth_first_and_follow_it_when_it_changes()
    {
        using var host = new TestHost();
        SpriteRenderer root = null!, child = null!, late = null!;
        host.Build(_ =>
        {
            late = AddSprite("late");
            root = AddSprite("root");
            child = AddSprite("child", parent: root.Transform);
            AddSprite("grandchild", parent: child.Transform);
        });
        Assert.Equal("late root child grandchild", string.Join(' ', DrawnNames(host)));

        // The new parent takes late as its last child, after grandchild, so depth first it is
        // drawn at the end.
        late.Transform.SetParent(child.Transform);
        Assert.Equal("root child grandchild late", string.Join(' ', DrawnNames(host)));

        // Moves late ahead of grandchild and no further: a parent still comes before its children,
        // so root and child keep their places.
        late.Transform.SetAsFirstSibling();
        Assert.Equal("root child late grandchild", string.Join(' ', DrawnNames(host)));
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_drawn()
    {
        using var host = new TestHost();
        SpriteRenderer a = null!, b = null!, c = null!;
        host.Build(_ =>
        {
            a = AddSprite("a");
            b = AddSprite("b", parent: a.Transform);
            c = AddSprite("c");
            // A renderer with no sprite gives no item, which is why empty is missing from both
            // lists below.
            AddSprite("empty").Sprite = null;
        });
        // b is a child of a, so it vanishes too, although its own state is untouched.
        a.GameObject.SetActive(false);
        c.Enabled = false;
        Assert.Empty(DrawnNames(host));

        a.GameObject.SetActive(true);
        c.Enabled = true;
        GameObject.Destroy(b.GameObject);
        host.Step();
        Assert.Equal("a c", string.Join(' ', DrawnNames(host)));
    }

    [Fact]
    public void Sprite_item_carries_transform_size_colour_and_slicing()
    {
        using var host = new TestHost();
        TestLayers.Add();
        SpriteRenderer r = null!;
        host.Build(_ =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(3, 2, -10);
            cam.AddComponent<Camera>().OrthographicSize = 4;
            r = AddSprite("panel", "Character_Layer", 7);
            // The size differs from the renderer's, and the border has four different values, so a
            // mixed-up field shows in the checks.
            r.Sprite = new Sprite("panel", new Vector2(2, 1), new Vector2(0, 0), new Vector4(0.1f, 0.2f, 0.3f, 0.4f));
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = new Vector2(5, 3);
            r.Color = new Color(1, 0, 0, 0.5f);
            r.FlipX = true;
            r.Transform.Position = new Vector3(1, 2, 0);
        });
        var list = host.Engine.Rendering.BuildDrawList();
        var item = Assert.Single(list.Items.ToArray());
        Assert.Equal(new Vector2(3, 2), list.CameraPosition);
        Assert.Equal(4f, list.CameraSize);
        Assert.Equal(SortingLayers.IndexOf("Character_Layer"), item.Layer);
        Assert.Equal(7, item.Order);
        // A sliced sprite takes the renderer's Size, not the sprite's own (2, 1).
        Assert.Equal(new Vector2(5, 3), item.Size);
        Assert.Equal(Vector2.Zero, item.Pivot);
        Assert.True(item.Sliced);
        Assert.True(item.FlipX);
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), item.Border);
        Assert.Equal(new Color(1, 0, 0, 0.5f), item.Color);
        // This is the world position; the camera's (3, 2) is kept apart in the list and not
        // subtracted here.
        Assert.Equal(new Vector2(1, 2), item.Transform.Translation);
    }

    [Fact]
    public void Lines_store_blended_points_and_the_ui_then_overlays_draw_over_the_world()
    {
        using var host = new TestHost();
        TestLayers.Add();
        host.Build(_ =>
        {
            var line = new GameObject("thread").AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            line.Transform.Position = new Vector3(10, 0, 0);
            line.PositionCount = 3;
            // Point 0 is left unset and counts as the local origin; with local space and the
            // object at x = 10, the stored points are 10, 11 and 12.
            line.SetPosition(1, new Vector3(1, 0, 0));
            line.SetPosition(2, new Vector3(2, 0, 0));
            line.StartWidth = 0.2f;
            line.EndWidth = 0.6f;
            line.EndColor = Color.Black;
            line.SortingOrder = 100;
            // front is made before back, so its higher Order must be what puts it last.
            var front = new GameObject("front").AddComponent<ScreenOverlay>();
            front.Order = 5;
            front.Color = Color.Black;
            var back = new GameObject("back").AddComponent<ScreenOverlay>();
            back.Color = Color.White;
            AddSprite("top", "UI_Layer", 1000);
            var canvas = new GameObject("canvas");
            // Even with a sort order of -50 the canvas must draw after a sprite of order 1000.
            canvas.AddComponent<Playhouse.Engine.UI.Canvas>().SortOrder = -50;
            new GameObject("button", canvas.Transform).AddComponent<Playhouse.Engine.UI.UIImage>();
        });
        var list = host.Engine.Rendering.BuildDrawList();
        var items = list.Items.ToArray();
        // the line (Default layer) under the sprite (UI_Layer), the screen's UI over both, then the overlays by order
        Assert.Equal(new[] { DrawKind.Line, DrawKind.Sprite, DrawKind.Image, DrawKind.Overlay, DrawKind.Overlay }, items.Select(i => i.Kind));
        Assert.Equal(Color.White, items[3].Color);
        Assert.Equal(Color.Black, items[4].Color);

        // Line points sit in one buffer on the list; an item holds the start and count of its own
        // stretch.
        var points = list.LinePoints.Slice(items[0].LineStart, items[0].LineCount).ToArray();
        Assert.Equal(new[] { 10f, 11f, 12f }, points.Select(p => p.Position.X));
        // The middle point lies halfway: width 0.2 + (0.6 - 0.2) / 2 = 0.4, and red halfway
        // between 1 and 0 is 0.5.
        Assert.Equal(0.4f, points[1].Width, 5);
        Assert.Equal(0.5f, points[1].Color.R, 5);
    }

    [Fact]
    public void The_engine_knows_only_the_default_layer_and_a_reset_drops_those_added()
    {
        using (new TestHost())
        {
            Assert.Equal(new[] { SortingLayers.Default }, SortingLayers.All);
            TestLayers.Add();
            Assert.Equal(new[] { SortingLayers.Default }.Concat(TestLayers.Names), SortingLayers.All);
        }
        using var host = new TestHost();
        Assert.Equal(new[] { SortingLayers.Default }, SortingLayers.All);
    }

    [Fact]
    public void Unknown_sorting_layer_draws_on_the_first_layer_with_one_warning()
    {
        using var host = new TestHost();
        host.Build(_ =>
        {
            AddSprite("a", "Nowhere", 1);
            AddSprite("b", "Nowhere", 0);
        });
        // Built twice on purpose, so the single warning shows that it is not repeated with each
        // build.
        host.Engine.Rendering.BuildDrawList();
        var items = host.Engine.Rendering.BuildDrawList().Items.ToArray();
        Assert.All(items, i => Assert.Equal(0, i.Layer));
        Assert.Single(host.LogLines, l => l.Contains("Nowhere"));

        // The new layer goes to the end of the list, and both sprites must move to it although
        // nothing sets their layer name again; an index of 0 kept from the earlier builds would
        // fail here.
        int added = SortingLayers.Add("Nowhere");
        Assert.Equal(SortingLayers.Count - 1, added);
        Assert.All(host.Engine.Rendering.BuildDrawList().Items.ToArray(), i => Assert.Equal(added, i.Layer));
    }
}
