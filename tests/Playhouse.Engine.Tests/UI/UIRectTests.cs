/*
 * Checks how UIRect turns anchors, pivot, anchored position, size delta and scale into a rectangle
 * in screen pixels, with y growing upwards. Each test builds a small canvas tree inside
 * TestHost.Build, keeps the elements in captured locals and reads ScreenRect once the build is
 * over.
 */
using System.Numerics;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.UITests;

public class UIRectTests
{
    // parent panel: 800x400 centred on the 1920x1080 screen, so it spans (560, 340) to (1360, 740)
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 910f, 515f, 100f, 50f)]     // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 570f, 360f, 100f, 50f)]              // bottom left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 1250f, 680f, 100f, 50f)]           // top right corner
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 570f, 350f, 780f, 380f)]          // stretched with a margin
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 60f, 560f, 680f, 800f, 60f)]                // a bar along the top
    public void Anchors_place_the_element_inside_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var host = new TestHost();
        UIRect? child = null;
        host.Build(_ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = new GameObject("Panel", canvas.Transform);
            // Only the size is set, so the centred parent the expected numbers rest on comes from
            // UIRect's default anchors and pivot.
            panel.AddComponent<UIRect>().SizeDelta = new(800, 400);
            var element = new GameObject("Element", panel.Transform);
            child = element.AddComponent<UIRect>();
            child.SetAnchors(new(minX, minY), new(maxX, maxY));
            child.Pivot = new(pivotX, pivotY);
            // Offsets the pivot from the anchor: in the top right case the pivot lands on (1350,
            // 730), and a 100x50 element hanging from it starts at (1250, 680).
            child.AnchoredPosition = new(posX, posY);
            // Added to the span between the anchors: 800 - 20 gives 780 when stretched, while
            // anchors that coincide span nothing and leave the plain size.
            child.SizeDelta = new(sizeX, sizeY);
        });
        Assert.Equal(new Rect(x, y, w, h), child!.ScreenRect);
    }

    [Fact]
    public void Scale_applies_about_the_pivot_to_the_element_and_its_children_and_the_canvas_scale_factor_multiplies()
    {
        using var host = new TestHost();
        UIRect? panel = null, child = null;
        host.Build(_ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>().ScaleFactor = 2f;   // the canvas is 960x540 units
            var p = new GameObject("Panel", canvas.Transform);
            panel = p.AddComponent<UIRect>();
            panel.SetAnchors(Vector2.Zero, Vector2.Zero);
            panel.Pivot = Vector2.Zero;
            panel.SizeDelta = new(100, 100);
            panel.AnchoredPosition = new(10, 10);
            p.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            var c = new GameObject("Child", p.Transform);
            child = c.AddComponent<UIRect>();
            child.SetAnchors(Vector2.One, Vector2.One);
            // The pivot keeps its default, so the child straddles the corner it is anchored to.
            child.SizeDelta = new(20, 20);
        });
        // The pivot corner stays at 10 units, which is 20 px; the side is 100 * 0.5 * 2 = 100 px.
        Assert.Equal(new Rect(20, 20, 100, 100), panel!.ScreenRect);
        // child centred on the panel's top right corner (110, 110) in canvas units, halved about (10, 10): 60 -> 120 px
        Assert.Equal(new Rect(110, 110, 20, 20), child!.ScreenRect);
    }
}
