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
}
