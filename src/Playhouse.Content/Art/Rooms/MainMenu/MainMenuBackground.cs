/*
 * Paints the main menu's garden scene as one picture and publishes the positions that other code
 * needs to place things on it. MainMenuLayout holds pixel rows measured down from the top and
 * turns two of them into world heights, so the drawing and the published positions share one
 * source. Draw shifts the canvas and calls the helpers from the farthest layer to the nearest, and
 * that order decides what hides what. The helpers share the layout's pixel figures but also
 * contain fixed positions, so moving the house or lawn means checking those as well.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Where things are on the main menu's background, the sunny front garden with the house behind, in world
/// units from the screen's centre: x to the right, y up.
/// </summary>
public static class MainMenuLayout
{
    /// <summary>The whole screen (the game is letterboxed to 16:9, so no more is ever seen).</summary>
    public const float Width = 17.8f;
    /// <summary>
    /// The 5f in the world heights below is half of this, so the two must change together.
    /// </summary>
    public const float Height = 10f;

    /// <summary>Top of the lawn in front of the fence: the groups of characters stand below it.</summary>
    public const float LawnTopY = 5f - LawnTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>The house's front door, in the middle, and the top of its roof (the title goes in the sky above).</summary>
    public const float DoorX = 0f;
    /// <summary>
    /// Converts a pixel row counted down from the top into a height counted up from the centre,
    /// which is why a smaller pixel value gives a higher position.
    /// </summary>
    public const float RoofTopY = 5f - RoofTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>
    /// Rows in pixels from the top edge. This one and RoofTopPx also feed public constants, so
    /// changing either moves whatever is placed by them, not just the drawing.
    /// </summary>
    internal const float LawnTopPx = 800f;
    internal const float RoofTopPx = 250f;
    internal const float WallTopPx = 450f;
    internal const float HouseBottomPx = 790f;
    /// <summary>
    /// Half the wall's width. The roof adds 70 on each side, making it 1000 wide at the eaves.
    /// </summary>
    internal const float HouseHalfWidthPx = 430f;
}

internal static class MainMenuBackground
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("mainmenu/background", MainMenuLayout.Width, MainMenuLayout.Height, Draw, density: 0.5f);
    }

    private static readonly SKColor SkyTop = new(0x6C, 0xC6, 0xF8);
    private static readonly SKColor SkyLow = new(0xD6, 0xF2, 0xFF);
    private static readonly SKColor Lawn = new(0x7C, 0xD0, 0x5E);
    private static readonly SKColor LawnNear = new(0x5F, 0xBF, 0x4C);
    private static readonly SKColor HouseWall = new(0xFF, 0xF1, 0xD9);
    private static readonly SKColor HouseEdge = new(0x9E, 0x6E, 0x5A);
    private static readonly SKColor Roof = new(0xFF, 0x7A, 0x6B);
    /// <summary>
    /// Repeats the channel values of Roof instead of reading the field, so a new roof colour has to
    /// be entered in both places.
    /// </summary>
    private static readonly SKColor RoofEdge = Palette.Darken(new SKColor(0xFF, 0x7A, 0x6B), 0.45f);
    private static readonly SKColor Path = new(0xF7, 0xE3, 0xC0);

    /// <summary>Drawn on a canvas 20 units wide and cut to the screen's width around the middle.</summary>
    private const float DesignWidth = 20f * Pic.U;

    private static void Draw(SKCanvas c, float w, float h)
    {
        // The design is 20 units wide and the picture 17.8, so this moves the drawing left by 1.1
        // units and both sides lose the same amount. From the next line on, w means the design
        // width, and cx still lands in the middle of the picture.
        c.Translate((w - DesignWidth) / 2f, 0);
        w = DesignWidth;
        float cx = w / 2, lawnY = MainMenuLayout.LawnTopPx;
        // The sky stops at lawnY, and the lawn begins about 70 above that, so no gap can show
        // between them. The margin of 10 keeps the outer edges out of view.
        Scenery.Sky(c, new SKRect(-10, -10, w + 10, lawnY), SkyTop, SkyLow);
        DrawSun(c, 250, 190);
        Scenery.Cloud(c, 560, 120, 250, 96);
        Scenery.Cloud(c, 1480, 90, 300, 110);
        Scenery.Cloud(c, 1800, 300, 200, 76, 0.9f);
        Scenery.Cloud(c, 180, 430, 180, 68, 0.85f);
        Scenery.Hill(c, -200, 1000, 700, 470, lawnY + 10, Palette.Mint, Palette.Darken(Palette.Mint, 0.3f));
        Scenery.Hill(c, 1100, 2400, 690, 450, lawnY + 10, Palette.Mint, Palette.Darken(Palette.Mint, 0.3f));
        Scenery.Hill(c, 500, 1700, 730, 560, lawnY + 10, Palette.Leaf, Palette.Darken(Palette.Leaf, 0.3f));
        Scenery.Tree(c, 190, 790, 360, Palette.Grass);
        Scenery.Tree(c, 1990, 790, 330, Palette.Leaf);
        Scenery.Tree(c, 2120, 770, 230, Palette.Grass);
        // From here the order is ground, house, path, beds and fence. The fence has to be last, as
        // it stands in front of the bushes.
        DrawLawn(c, w, h, lawnY);
        DrawHouse(c, cx);
        DrawPath(c, cx, h);
        DrawFlowerBeds(c, cx);
        DrawFence(c, w, cx, lawnY);
    }

    private static void DrawSun(SKCanvas c, float x, float y)
    {
        Scenery.Sunburst(c, x, y, 270, 20, Palette.White, 0.3f, 8f);
        Scenery.Glow(c, x, y, 170, Palette.Sun, 0.55f);
        using var sun = Ink.Circle(x, y, 92);
        Ink.Blob(c, sun, Palette.Sun, 4f, Palette.Darken(Palette.Gold, 0.4f), 0.5f, 0.8f);
    }

    private static void DrawHouse(SKCanvas c, float cx)
    {
        float half = MainMenuLayout.HouseHalfWidthPx, top = MainMenuLayout.WallTopPx, bottom = MainMenuLayout.HouseBottomPx;
        // chimney behind the roof
        using (var chimney = Ink.RoundRect(cx + 200, 270, 90, 170, 14, 0)) Ink.Blob(c, chimney, Palette.Coral, 3f, RoofEdge, 0.6f, 0.4f);
        // The chimney parts come before the roof, whose slope falls 220 over 500. At the chimney's
        // sides, 200 and 290 from the centre, the roof is at 338 and about 378, and it hides all
        // below that.
        using (var cap = Ink.RoundRect(cx + 188, 256, 114, 30, 12)) Ink.Blob(c, cap, Palette.Darken(Palette.Coral, 0.1f), 3f, RoofEdge, 0.4f, 0.4f);
        using (var heart = Ink.Heart(cx + 245, 330, 22)) Ink.Blob(c, heart, Palette.Pink, 2.5f, RoofEdge, 0.3f, 0.6f);
        // walls
        using (var wall = Ink.RoundRect(cx - half, top, half * 2, bottom - top, 18, 6))
        {
            Ink.Blob(c, wall, HouseWall, 3.5f, HouseEdge, 0.7f, 0.4f);
            c.Save();
            c.ClipPath(wall, SKClipOperation.Intersect, true);
            using var siding = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(HouseWall, 0.18f), 0.9f), 2.5f);
            // Boards every 40 from 490 down. The roof is painted later and covers the top 20 of
            // the wall.
            for (float y = top + 40; y < bottom; y += 40) c.DrawLine(cx - half, y, cx + half, y, siding);
            c.Restore();
        }
        // roof with scalloped tiles
        using (var roof = Ink.Poly(26, cx - half - 70, top + 20, cx, MainMenuLayout.RoofTopPx, cx + half + 70, top + 20))
        {
            Ink.Blob(c, roof, Roof, 4f, RoofEdge, 0.8f, 0.6f);
            c.Save();
            c.ClipPath(roof, SKClipOperation.Intersect, true);
            using var tile = Ink.StrokePaint(Palette.WithAlpha(RoofEdge, 0.35f), 3f);
            int row = 0;
            // Each arc is the lower half of a circle 52 across, spaced 52 apart so that neighbours
            // touch. Odd rows shift by 26, half a tile, and rows are only 34 apart, so the
            // scallops interlock.
            for (float y = MainMenuLayout.RoofTopPx + 40; y < top + 30; y += 34, row++)
                for (float x = cx - half - 80 + (row % 2) * 26; x < cx + half + 80; x += 52)
                    c.DrawArc(new SKRect(x - 26, y - 26, x + 26, y + 26), 0, 180, false, tile);
            c.Restore();
        }
        // round window in the gable
        using (var gable = Ink.Circle(cx, 360, 46)) Ink.Blob(c, gable, Palette.White, 3.5f, HouseEdge, 0.3f, 0.3f);
        using (var gableGlass = Ink.Circle(cx, 360, 32)) Ink.Blob(c, gableGlass, Palette.Sky, 3f, HouseEdge, 0.4f, 0.9f);
        Ink.Seg(c, cx - 32, 360, cx + 32, 360, Palette.White, 5f);
        Ink.Seg(c, cx, 328, cx, 392, Palette.White, 5f);
        // windows either side of the door, two floors
        foreach (float wx in new[] { cx - 280, cx - 140, cx + 140, cx + 280 })
        {
            // The inner columns, 140 from the centre, get an upper window only. A lower one would
            // reach inwards to 140 - 48 - 10 = 82, and the door's frame already extends to 86.
            if (MathF.Abs(wx - cx) < 200) DrawWindow(c, wx, 505, 90, 84);
            else { DrawWindow(c, wx, 505, 90, 84); DrawWindow(c, wx, 650, 96, 96, flowerBox: true); }
        }
        DrawDoor(c, cx, bottom);
        // steps
        using (var step = Ink.RoundRect(cx - 110, bottom - 6, 220, 26, 10)) Ink.Blob(c, step, Palette.Stone, 3f, HouseEdge, 0.4f, 0.3f);
    }

    /// <summary>
    /// x and y are the centre of the glass and ww by wh its size. The frame adds 10 on every side,
    /// and a flower box reaches 38 below the glass.
    /// </summary>
    private static void DrawWindow(SKCanvas c, float x, float y, float ww, float wh, bool flowerBox = false)
    {
        using (var frame = Ink.RoundRect(x - ww / 2 - 10, y - wh / 2 - 10, ww + 20, wh + 20, 18)) Ink.Blob(c, frame, Palette.White, 3f, HouseEdge, 0.4f, 0.3f);
        using var glass = Ink.RoundRect(x - ww / 2, y - wh / 2, ww, wh, 12);
        Ink.Gradient(c, glass, new SKColor(0x9C, 0xDB, 0xFF), new SKColor(0x6C, 0xBE, 0xF0));
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        foreach (int side in new[] { -1, 1 })
        {
            using var curtain = new SKPath();
            // ex is the outer edge on this side, and subtracting side times a distance always
            // moves inwards, so one path serves both curtains. For a width of 96 the cloth is
            // about 31 wide at the top and 19 at the sill.
            float ex = x + side * ww / 2;
            curtain.MoveTo(ex, y - wh / 2);
            curtain.LineTo(ex - side * ww * 0.32f, y - wh / 2);
            curtain.QuadTo(ex - side * ww * 0.12f, y, ex - side * ww * 0.2f, y + wh / 2);
            curtain.LineTo(ex, y + wh / 2);
            curtain.Close();
            Ink.Flat(c, curtain, Palette.Pink, 2.5f, Palette.Darken(Palette.Pink, 0.4f));
        }
        using (var glint = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.5f), 8f))
            c.DrawLine(x - ww * 0.1f, y + wh * 0.1f, x + ww * 0.15f, y - wh * 0.2f, glint);
        c.Restore();
        // Outlined only now, because the curtains and glint are painted right up to the edge of
        // the glass.
        Ink.Stroke(c, glass, HouseEdge, 3f);
        if (!flowerBox) return;
        var colours = new[] { Palette.Coral, Palette.Sun, Palette.Lilac, Palette.Pink };
        // Offsets of -36, -12, 12 and 36 keep the row centred. The flowers come before the box so
        // that it hides their lower parts.
        for (int i = 0; i < 4; i++) Scenery.Flower(c, x - 36 + i * 24, y + wh / 2 + 8, 11, colours[i]);
        using var box = Ink.RoundRect(x - ww / 2 - 14, y + wh / 2 + 10, ww + 28, 28, 10);
        Ink.Blob(c, box, Palette.Wood, 3f, Palette.Darken(Palette.WoodDark, 0.2f), 0.5f, 0.4f);
    }

    private static void DrawDoor(SKCanvas c, float cx, float bottom)
    {
        using (var frame = Ink.RoundRect(cx - 86, bottom - 232, 172, 232, 86, 0)) Ink.Blob(c, frame, Palette.White, 3f, HouseEdge, 0.4f, 0.3f);
        // Both radii, 86 for the frame and 70 here, are half the shape's width, so the two arches
        // are concentric and leave an even border of 16. At the bottom they end on the same line.
        using (var door = Ink.RoundRect(cx - 70, bottom - 216, 140, 216, 70, 0)) Ink.Blob(c, door, Palette.Blue, 3.5f, Palette.Darken(Palette.Blue, 0.5f), 0.7f, 0.5f);
        using (var pane = Ink.Circle(cx, bottom - 150, 30)) Ink.Blob(c, pane, Palette.Sky, 3f, Palette.Darken(Palette.Blue, 0.5f), 0.3f, 0.9f);
        using (var knob = Ink.Circle(cx + 44, bottom - 90, 10)) Ink.Blob(c, knob, Palette.Gold, 2.5f, Palette.Darken(Palette.Gold, 0.45f), 0.3f, 0.7f);
        using var heart = Ink.Heart(cx, bottom - 248, 18);
        Ink.Blob(c, heart, Palette.Coral, 2.5f, RoofEdge, 0.3f, 0.6f);
    }

    private static void DrawLawn(SKCanvas c, float w, float h, float lawnY)
    {
        using (var lawn = new SKPath())
        {
            // The back edge waves, rising over the left half and dipping over the right, and stays
            // well above lawnY. It runs behind the house, which is painted later.
            lawn.MoveTo(-10, lawnY - 70);
            lawn.QuadTo(w * 0.25f, lawnY - 90, w * 0.5f, lawnY - 70);
            lawn.QuadTo(w * 0.75f, lawnY - 50, w + 10, lawnY - 80);
            lawn.LineTo(w + 10, h + 10);
            lawn.LineTo(-10, h + 10);
            lawn.Close();
            Ink.Gradient(c, lawn, Lawn, LawnNear);
        }
        for (int i = 0; i < 60; i++)
        {
            // The offsets passed to Scatter keep index ranges apart: 30 to 89 for tufts, 400 to
            // 425 for daisies, and 0 to 6 and 20 to 26 for the beds. Tufts grow with v, so nearer
            // ones are larger.
            var (u, v) = Scenery.Scatter(i + 30);
            Scenery.Tuft(c, u * w, lawnY + 30 + v * (h - lawnY - 40), 18 + v * 12, Palette.WithAlpha(Palette.Darken(Lawn, 0.2f), 0.8f));
        }
        // little daisies near the sides, the middle kept clear
        for (int i = 0; i < 26; i++)
        {
            var (u, v) = Scenery.Scatter(i + 400);
            // Squeezes the lower half of u into the left quarter and the rest into the right
            // quarter: 0.4 becomes 0.2 w and 0.6 becomes 0.8 w.
            float x = u < 0.5f ? u * w * 0.5f : w - (1 - u) * w * 0.5f;
            Scenery.Flower(c, x, lawnY + 40 + v * (h - lawnY - 60), 8 + v * 5, Palette.White);
        }
    }

    private static void DrawPath(SKCanvas c, float cx, float h)
    {
        using var path = new SKPath();
        // Begins at 806, overlapping the doorstep that ends at 810, so no grass shows between
        // them. It widens from 200 here to 600 at the bottom edge.
        path.MoveTo(cx - 100, MainMenuLayout.HouseBottomPx + 16);
        path.LineTo(cx + 100, MainMenuLayout.HouseBottomPx + 16);
        path.QuadTo(cx + 180, h - 120, cx + 300, h + 10);
        path.LineTo(cx - 300, h + 10);
        path.QuadTo(cx - 180, h - 120, cx - 100, MainMenuLayout.HouseBottomPx + 16);
        path.Close();
        Ink.Flat(c, path, Path, 3f, Palette.Darken(Path, 0.35f));
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var stone = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Path, 0.25f), 0.8f), 3f);
        // The gaps widen towards the viewer. Starting at 850 the first step is 50 + 50 * 0.12 =
        // 56, giving 906, and the next is about 63.
        for (float y = MainMenuLayout.HouseBottomPx + 60; y < h; y += 50 + (y - 800) * 0.12f)
            c.DrawLine(cx - 400, y, cx + 400, y, stone);
        c.Restore();
    }

    private static void DrawFence(SKCanvas c, float w, float cx, float lawnY)
    {
        float top = lawnY - 76, gate = 150;
        foreach (int side in new[] { -1, 1 })
        {
            // The left side starts off the canvas, so its last picket has to be computed: with cx
            // at 1000, Floor(849 / 56) is 15, the picket stands at 840 and the rail ends at 850.
            // On the right the first picket is fixed and the rail starts 10 before it. Either way
            // the rail's end hides behind a picket, which is 16 wide to each side.
            float from = side < 0 ? -20 : cx + gate, to = side < 0 ? cx - gate : w + 20;
            // the rails end at the last picket on the gate's side
            if (side < 0) to = from + 20 + MathF.Floor((to - from - 21) / 56f) * 56f + 10;
            else from += 10;
            using (var rail = Ink.RoundRect(from, top + 22, to - from, 14, 7)) Ink.Blob(c, rail, Palette.White, 2.5f, HouseEdge, 0.3f, 0f);
            using (var rail2 = Ink.RoundRect(from, top + 54, to - from, 14, 7)) Ink.Blob(c, rail2, Palette.White, 2.5f, HouseEdge, 0.3f, 0f);
            // Must step by the same 56 as the rail calculation, or the left rail would no longer
            // end at a picket.
            for (float x = side < 0 ? from + 20 : from + 10; x < to; x += 56)
            {
                using var picket = Ink.Poly(7, x - 16, top + 86, x - 16, top + 12, x, top - 6, x + 16, top + 12, x + 16, top + 86);
                Ink.Blob(c, picket, Palette.White, 2.5f, HouseEdge, 0.4f, 0.3f);
            }
        }
    }

    private static void DrawFlowerBeds(SKCanvas c, float cx)
    {
        var colours = new[] { Palette.Coral, Palette.Pink, Palette.Sun, Palette.Lilac, Palette.Orange };
        foreach (int side in new[] { -1, 1 })
        {
            float bx = cx + side * 300;
            using var bush = new SKPath();
            bush.AddCircle(bx - 70, 745, 46);
            bush.AddCircle(bx, 730, 58);
            bush.AddCircle(bx + 70, 745, 46);
            // Joins the three circles into a single bush with one outline.
            using var u = Ink.Union(new SKPath(bush));
            Ink.Blob(c, u, Palette.Grass, 3f, Palette.Darken(Palette.Grass, 0.45f), 0.6f, 0.5f);
            for (int i = 0; i < 7; i++)
            {
                // A different start index on the right keeps the two beds from being copies. With
                // seven flowers and five colours, the last two repeat the first two.
                var (px, py) = Scenery.Scatter(i + (side < 0 ? 0 : 20));
                Scenery.Flower(c, bx - 100 + px * 200, 700 + py * 60, 12, colours[i % colours.Length]);
            }
        }
    }
}
