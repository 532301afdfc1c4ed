using System.Numerics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Tests.Rendering;

/// <summary>
/// The host skips the background under a picture that covers the whole screen and skips items wholly
/// off it; getting either wrong leaves holes, slivers at the edges or missing things.
/// </summary>
public class ScreenViewTests
{
    // the camera shows 17.78 x 10 world units around (0, 0)
    private static (DrawList List, ScreenView View) One(Action<DrawList, int> setUp)
    {
        var list = new DrawList { CameraPosition = Vector2.Zero, CameraSize = 5f };
        ref var item = ref list.Add();
        item.Kind = DrawKind.Sprite;
        item.Transform = Matrix3x2.Identity;
        item.Pivot = new Vector2(0.5f, 0.5f);
        item.Color = Color.White;
        setUp(list, 0);
        return (list, new ScreenView(list));
    }

    [Theory]
    [InlineData(36f, 10f, 0f, 0f, 0f, false, true)]     // a room picture exactly as tall as the view
    [InlineData(36f, 10f, 9f, 0f, 0f, false, true)]     // panned along it
    [InlineData(36f, 10f, 0f, 0.2f, 0f, false, false)]  // a sliver of the bottom left bare
    [InlineData(17f, 10f, 0f, 0f, 0f, false, false)]    // not as wide as the view
    [InlineData(10f, 36f, 0f, 0f, 90f, false, true)]    // on its side, it fills the view again
    [InlineData(36f, 10f, 0f, 0f, 5f, false, false)]    // tilted: corners of the view show
    [InlineData(36f, 10f, 9f, 0f, 0f, true, true)]      // mirrored about its centre it still covers
    public void A_picture_covers_the_screen_only_when_it_holds_all_of_it(float w, float h, float x, float y, float turn, bool flip, bool covers)
    {
        var (list, view) = One((l, i) =>
        {
            l[i].Size = new Vector2(w, h);
            l[i].FlipX = flip;
            l[i].Transform = Matrix3x2.CreateRotation(turn * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);
        });
        Assert.Equal(covers, view.Covers(list[0]));
    }

    [Fact]
    public void Overlays_cover_and_a_part_filled_image_or_a_picture_moved_by_its_flip_does_not()
    {
        var (overlay, v1) = One((l, i) => l[i].Kind = DrawKind.Overlay);
        Assert.True(v1.Covers(overlay[0]));

        var (image, v2) = One((l, i) =>
        {
            l[i].Kind = DrawKind.Image;
            l[i].ScreenSpace = true;
            l[i].Size = new Vector2(1920, 1080);
            l[i].Pivot = Vector2.Zero;
            l[i].FillAmount = 1f;
        });
        Assert.True(v2.Covers(image[0]));
        image[0].FillAmount = 0.5f;
        Assert.False(v2.Covers(image[0]));

        // pivot at the left edge: mirrored, the picture lies left of the origin and leaves the right half bare
        var (pivoted, v3) = One((l, i) =>
        {
            l[i].Size = new Vector2(20, 10);
            l[i].Pivot = new Vector2(0f, 0.5f);
            l[i].Transform = Matrix3x2.CreateTranslation(-10f, 0);
        });
        Assert.True(v3.Covers(pivoted[0]));
        pivoted[0].FlipX = true;
        Assert.False(v3.Covers(pivoted[0]));
    }

    // the view's right edge is at 8.89 and its top at 5, with the camera at the origin
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, false)]
    [InlineData(9.3f, 0f, 0f, 0f, false)]    // its left part reaches in
    [InlineData(9.5f, 0f, 0f, 0f, true)]
    [InlineData(9.4f, 0f, 45f, 0f, false)]   // turned, its corner reaches in where its side would not
    [InlineData(0f, 5.4f, 0f, 0f, false)]
    [InlineData(0f, 5.6f, 0f, 0f, true)]
    [InlineData(-9.5f, -5.6f, 0f, 0f, true)]
    [InlineData(9.5f, 0f, 0f, 9f, false)]    // the camera panned right to it
    [InlineData(0f, 0f, 0f, 20f, true)]      // and far past it
    public void Pictures_wholly_off_the_screen_are_outside_and_those_reaching_in_are_not(float x, float y, float turn, float cameraX, bool outside)
    {
        var (list, _) = One((l, i) =>
        {
            l[i].Size = Vector2.One;
            l[i].Transform = Matrix3x2.CreateRotation(turn * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);
        });
        list.CameraPosition = new Vector2(cameraX, 0);
        Assert.Equal(outside, new ScreenView(list).IsOutside(list[0], list.LinePoints));
    }

    [Theory]
    [InlineData(1900f, false)]
    [InlineData(1921f, true)]
    [InlineData(-99f, false)]
    [InlineData(-101f, true)]
    public void Screen_items_are_measured_in_screen_pixels(float x, bool outside)
    {
        var (list, _) = One((l, i) =>
        {
            l[i].Kind = DrawKind.Image;
            l[i].ScreenSpace = true;
            l[i].Size = new Vector2(100, 100);
            l[i].Pivot = Vector2.Zero;
            l[i].Transform = Matrix3x2.CreateTranslation(x, 500);
        });
        Assert.Equal(outside, new ScreenView(list).IsOutside(list[0], list.LinePoints));
    }

    [Theory]
    [InlineData(-20f, 0f, -10f, 0f, true)]
    [InlineData(-20f, 0f, 20f, 0f, false)]     // runs across the screen
    [InlineData(-3f, 5.05f, 3f, 5.05f, false)] // just above the top, but half its width reaches down
    [InlineData(-3f, 5.2f, 3f, 5.2f, true)]
    public void Lines_count_their_width(float x0, float y0, float x1, float y1, bool outside)
    {
        var list = new DrawList { CameraPosition = Vector2.Zero, CameraSize = 5f };
        int start = list.AddLinePoint(new LinePoint { Position = new(x0, y0), Width = 0.2f, Color = Color.White });
        list.AddLinePoint(new LinePoint { Position = new(x1, y1), Width = 0.2f, Color = Color.White });
        ref var line = ref list.Add();
        line.Kind = DrawKind.Line;
        line.LineStart = start;
        line.LineCount = 2;
        Assert.Equal(outside, new ScreenView(list).IsOutside(list[0], list.LinePoints));
    }
}
