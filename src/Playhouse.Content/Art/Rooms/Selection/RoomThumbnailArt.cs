/*
 * Composes the room cards of the selection screen out of pictures that already exist in the art
 * catalogue, and draws the ribbon for closed rooms from scratch. Pictures gives Thumbnail a room
 * name, a background name and a callback; Thumbnail clips to a rounded card, paints the background
 * through MiddleOf, runs the callback and strokes the border. The callbacks use Place, which finds
 * a picture by name and scales it. Names are looked up while a card is being drawn, so the
 * catalogue must be able to answer by then.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The seven room pictures of the selection screen, each the middle of its room's background with the
/// room's best-known things standing in it, and the "coming soon" ribbon laid over a room not open yet.
/// </summary>
internal static class RoomThumbnailArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Thumbnail("castle", "castle/hall_background", c =>
        {
            // The numbers are the centre x, the bottom y and the height, all in card pixels. They
            // are fixed, so they need adjusting if the thumbnail size in SelectionLayout changes.
            // Later calls paint over earlier ones.
            Place(c, "balloons/pink", 52, 96, 62);
            Place(c, "castle/throne", 173, 182, 116);
            Place(c, "toys/teddy_bear", 292, 184, 52);
        });
        yield return Thumbnail("stable", "stable/background", c =>
        {
            Place(c, "animals/horse", 118, 186, 124);
            Place(c, "stable/bucket_full", 262, 184, 44);
            Place(c, "food/carrot", 312, 182, 40);
        });
        // A null background makes Thumbnail skip MiddleOf, so BedroomScene has to come first in
        // the callback and fill the whole card itself.
        yield return Thumbnail("bedroom", null, c =>
        {
            BedroomScene(c);
            Place(c, "bedroom/wardrobe", 58, 180, 120);
            Place(c, "bedroom/bed", 196, 182, 80);
            Place(c, "bedroom/lamp_on", 306, 180, 66);
        });
        yield return Thumbnail("orchestra", "orchestra/background", c =>
        {
            Place(c, "orchestra/piano", 104, 182, 86);
            Place(c, "orchestra/violin", 206, 176, 72);
            Place(c, "orchestra/bass_drum", 282, 184, 62);
        });
        yield return Thumbnail("mermaid", "mermaid/background", c =>
        {
            Place(c, "mermaid/fish_blue", 70, 92, 34);
            Place(c, "mermaid/fish", 236, 130, 38);
            Place(c, "mermaid/oyster_open", 150, 186, 62);
            Place(c, "mermaid/seaweed", 300, 190, 96);
        });
        yield return Thumbnail("ship", "ship/background", c =>
        {
            Place(c, "ship/barrel", 62, 184, 52);
            Place(c, "ship/wheel", 176, 184, 96);
            Place(c, "ship/cannon", 284, 184, 52);
        });
        yield return Thumbnail("island", "island/background", c =>
        {
            Place(c, "island/palm_tree", 72, 188, 140);
            Place(c, "island/hut", 236, 186, 104);
            Place(c, "food/coconut", 324, 184, 30);
        });
        yield return Pic.Units(SelectionLayout.ComingSoonPicture, 1.5f, 0.64f, ComingSoon);
    }

    /// <summary>
    /// The card's size for the helpers that do not receive it: MiddleOf centres on W and
    /// BedroomScene fills W by H. Thumbnail uses the w and h of its callback instead, so both must
    /// keep coming from the same layout values.
    /// </summary>
    private static readonly float W = MathF.Round(SelectionLayout.ThumbnailWidth * Pic.U), H = MathF.Round(SelectionLayout.ThumbnailHeight * Pic.U);

    private static ArtPicture Thumbnail(string room, string? background, Action<SKCanvas> things) =>
        Pic.Units($"selection/thumb_{room}", SelectionLayout.ThumbnailWidth, SelectionLayout.ThumbnailHeight, (c, w, h) =>
        {
            using var card = Ink.RoundRect(3, 3, w - 6, h - 6, 18);
            c.Save();
            // The clip keeps backgrounds and props inside the rounded corners. It is lifted before
            // the border is stroked, as the clip would otherwise cut off the outer half of that
            // line.
            c.ClipPath(card, SKClipOperation.Intersect, true);
            if (background != null) MiddleOf(c, background, h);
            things(c);
            c.Restore();
            Ink.Stroke(c, card, Palette.Plum, 4f);
        });

    /// <summary>The middle screen of a room's background, scaled so its height fills the picture.</summary>
    private static void MiddleOf(SKCanvas c, string background, float h)
    {
        // An unknown name leaves the card without a background and raises no error, so a misspelt
        // name shows up just as a gap in the picture.
        if (ArtCatalog.Find(background) is not { } picture) return;
        float scale = h / picture.Height;
        c.Save();
        // The shift puts the scaled background's middle on the card's middle, and the clip set by
        // Thumbnail cuts the sides. A background of 1600 by 800 on a card 200 high gets scale 0.25
        // and width 400, so it starts at W / 2 - 200.
        c.Translate(W / 2 - picture.Width * scale / 2, 0);
        c.Scale(scale);
        picture.Draw(c);
        c.Restore();
    }

    /// <summary>Another picture of the kit drawn <paramref name="height"/> px tall, its bottom centre at (x, bottom).</summary>
    private static void Place(SKCanvas c, string name, float x, float bottom, float height)
    {
        if (ArtCatalog.Find(name) is not { } picture) return;
        float scale = height / picture.Height;
        c.Save();
        // The translation comes before the scale so that it counts in card pixels. For x = 173,
        // bottom = 182 and height = 116 the top lands at 66, and the picture reaches equally far
        // to either side of 173.
        c.Translate(x - picture.Width * scale / 2, bottom - height);
        c.Scale(scale);
        picture.Draw(c);
        c.Restore();
    }

    /// <summary>A lilac bedroom: striped wall, a window with curtains, a rug on the floor.</summary>
    private static void BedroomScene(SKCanvas c)
    {
        float floorY = 122;
        // The wall runs 4 pixels past floorY so that no gap opens where the floor boards, drawn
        // later, begin.
        using (var wall = Ink.RoundRect(0, 0, W, floorY + 4, 0))
            Ink.Gradient(c, wall, new SKColor(0xE4, 0xD8, 0xFF), new SKColor(0xCF, 0xBC, 0xFA));
        using (var stripe = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.35f), 8f))
            for (float x = 10; x < W; x += 26) c.DrawLine(x, 0, x, floorY, stripe);
        using (var glass = Ink.RoundRect(130, 18, 96, 70, 30, 4))
        {
            Ink.Gradient(c, glass, new SKColor(0x7C, 0xCA, 0xFA), new SKColor(0xCC, 0xEE, 0xFF));
            c.Save();
            c.ClipPath(glass, SKClipOperation.Intersect, true);
            Scenery.Cloud(c, 140, 40, 44, 18);
            Ink.Dot(c, 206, 36, 10, Palette.Sun);
            c.Restore();
            Ink.Stroke(c, glass, Palette.Plum, 2.5f);
        }
        foreach (int side in new[] { -1, 1 })
        {
            float ex = 178 + side * 56;
            // MathF.Min picks the left edge for both sides. The window spans 130 to 226 around
            // 178; for side = -1 the curtain covers 122 to 144, for side = 1 it covers 212 to 234,
            // so each overlaps the glass by 14.
            using var curtain = Ink.RoundRect(MathF.Min(ex, ex - side * 22), 12, 22, 84, 8);
            Ink.Blob(c, curtain, Palette.Pink, 2f, Palette.Darken(Palette.Pink, 0.45f), 0.5f, 0.3f);
        }
        Scenery.FloorBoards(c, W, floorY, H, new SKColor(0xF0, 0xC8, 0x96), new SKColor(0xDC, 0xAA, 0x74),
            Palette.WithAlpha(Palette.WoodDark, 0.45f), 40f);
        using var rug = Ink.Oval(190, 170, 110, 16);
        Ink.Flat(c, rug, Palette.Lilac, 2f, Palette.Darken(Palette.Lilac, 0.45f));
    }

    /// <summary>A coral ribbon with folded tails and a little sand glass on it: "not yet, but soon".</summary>
    private static void ComingSoon(SKCanvas c, float w, float h)
    {
        var edge = Palette.Darken(Palette.Coral, 0.5f);
        var tail = Palette.Darken(Palette.Coral, 0.18f);
        foreach (int side in new[] { -1, 1 })
        {
            float outer = side < 0 ? 4 : w - 4, inner = side < 0 ? 42 : w - 42;
            // The third point pulls the tail's end inwards to form a notch: outer + side * -14 is
            // 18 on the left and w - 18 on the right. The inner ends at 42 lie under the band,
            // which starts at 22 and is drawn next.
            using var t = Ink.Poly(5, inner, h * 0.34f, outer, h * 0.34f, outer + side * -14, h * 0.6f, outer, h * 0.86f, inner, h * 0.86f);
            Ink.Blob(c, t, tail, 3.5f, edge, 0.5f, 0f);
        }
        using (var band = Ink.RoundRect(22, h * 0.14f, w - 44, h * 0.58f, h * 0.2f))
            Ink.Blob(c, band, Palette.Coral, 4f, edge, 0.7f, 0.8f);
        using (var dash = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0))
        using (var stitch = Ink.StrokePaint(Palette.WithAlpha(Palette.Sun, 0.95f), 3f))
        using (var line = Ink.RoundRect(31, h * 0.14f + 7, w - 62, h * 0.58f - 14, h * 0.14f))
        {
            stitch.PathEffect = dash;
            c.DrawPath(line, stitch);
        }
        // the sand glass
        float cx = w / 2, top = h * 0.2f, bottom = h * 0.66f, mid = (top + bottom) / 2;
        using (var glass = new SKPath())
        {
            glass.MoveTo(cx - 13, top + 4);
            glass.LineTo(cx + 13, top + 4);
            // The sides curve in to a waist 3 pixels either side of cx at mid, then widen again to
            // 13.
            glass.QuadTo(cx + 13, mid - 4, cx + 3, mid);
            glass.QuadTo(cx + 13, mid + 4, cx + 13, bottom - 4);
            glass.LineTo(cx - 13, bottom - 4);
            glass.QuadTo(cx - 13, mid + 4, cx - 3, mid);
            glass.QuadTo(cx - 13, mid - 4, cx - 13, top + 4);
            glass.Close();
            Ink.Flat(c, glass, Palette.WithAlpha(Palette.White, 0.95f), 3f, edge);
            c.Save();
            // The sand shapes reach 16 from the centre while the glass is at most 13 wide on
            // either side, so the clip is what gives them the curved outline.
            c.ClipPath(glass, SKClipOperation.Intersect, true);
            using var sand = Ink.FillPaint(Palette.Sun);
            c.DrawRect(cx - 16, top + 10, 32, mid - top - 16, sand);
            using var heap = Ink.Poly(3, cx - 16, bottom, cx, bottom - 10, cx + 16, bottom);
            c.DrawPath(heap, sand);
            c.Restore();
        }
        foreach (float y in new[] { top, bottom })
            using (var cap = Ink.RoundRect(cx - 18, y - 3, 36, 8, 4)) Ink.Blob(c, cap, Palette.Gold, 2.5f, edge, 0.3f, 0.4f);
        foreach (var (x, y, r) in new[] { (cx - 36f, h * 0.36f, 8f), (cx + 38f, h * 0.5f, 6f) })
            using (var star = Ink.Star(x, y, r, r * 0.42f, 4, 1f, 0f)) Ink.Fill(c, star, Palette.Cream);
    }
}
