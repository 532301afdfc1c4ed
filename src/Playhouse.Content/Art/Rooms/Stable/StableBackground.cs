/*
 * Defines where the stable's fixtures are and paints the backdrop from those same numbers.
 * StableLayout publishes positions in world units, and StableBackground turns them into pixels
 * through X or takes the pixel rows directly, so moving a fixture there moves its drawing too.
 * Draw is handed to Pic.Units and works from back to front: walls, windows, stalls, loft, ladder,
 * lanterns, floor and light, where later layers hide the rough ends of earlier ones. Heights are
 * divided by ArtPicture.PixelsPerUnit while X multiplies by Pic.U, so the layout fits the picture
 * only while both scales agree.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Where things are on the stable background, in world units from its centre (the picture's pivot):
/// x to the right, y up.
/// </summary>
public static class StableLayout
{
    /// <summary>
    /// The stalls, windows, ladder and hook wall are measured from the middle, so they must stay
    /// within -18 to 18.
    /// </summary>
    public const float Width = 36f;
    /// <summary>
    /// Half of this is the 5 in the height formulas below, which stands for the picture's top edge;
    /// changing the height means changing that 5 as well.
    /// </summary>
    public const float Height = 10f;

    /// <summary>Top edge of the floor; the horse, the pump and the bin stand below it.</summary>
    public const float FloorTopY = 5f - FloorTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>Centres of the two stalls (open fronts, straw at the back); the horse's is the first.</summary>
    public static readonly float[] StallCentresX = { -5f, 12.3f };
    /// <summary>
    /// Gives spans of -8.2 to -1.8 and 9.1 to 15.5, which the windows, ladder and lanterns are
    /// placed to avoid.
    /// </summary>
    public const float StallWidth = 6.4f;

    /// <summary>Centres of the windows onto the meadow (birds and clouds pass outside), at <see cref="WindowCentreY"/>.</summary>
    public static readonly float[] WindowCentresX = { -13.5f, 3.5f };
    /// <summary>
    /// Averages the window's two pixel rows, (300 + 540) / 2 = 420, before turning the result into
    /// a height above the centre.
    /// </summary>
    public const float WindowCentreY = 5f - (WindowTopPx + WindowBottomPx) / 2f / ArtPicture.PixelsPerUnit;
    /// <summary>
    /// Paired by index with WindowCentresX. The drawing loops count the centres, so a centre added
    /// without a width would fail with an index error.
    /// </summary>
    public static readonly float[] WindowWidths = { 3.4f, 4.4f };

    /// <summary>Top of the hay loft's floor beam: the loft with its bales runs along the whole ceiling above it.</summary>
    public const float LoftFloorY = 5f - LoftFloorPx / ArtPicture.PixelsPerUnit;

    /// <summary>The ladder up to the loft, leaning on the wall between the big window and the second stall.</summary>
    public const float LadderX = 7.3f;

    /// <summary>Free wall for hooks (saddle and brushes) at the left end, between the window and the first stall.</summary>
    public const float HookWallX = -10f;

    /// <summary>
    /// Pixel rows count downwards from the picture's top, and the public heights above are worked
    /// out from them.
    /// </summary>
    internal const float FloorTopPx = 640f;
    internal const float LoftFloorPx = 215f;
    internal const float WindowTopPx = 300f;
    internal const float WindowBottomPx = 540f;
}

internal static class StableBackground
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("stable/background", StableLayout.Width, StableLayout.Height, Draw, density: 0.5f);
    }

    private const float U = Pic.U;
    private static readonly SKColor Wall = new(0xE8, 0xB5, 0x7A);
    private static readonly SKColor LowWall = new(0xD4, 0x98, 0x5C);
    private static readonly SKColor LoftBack = new(0xB0, 0x76, 0x45);
    private static readonly SKColor Beam = new(0x9A, 0x62, 0x38);
    private static readonly SKColor Paint = new(0x5C, 0xB8, 0x5A);
    private static readonly SKColor PaintEdge = Palette.Darken(new SKColor(0x5C, 0xB8, 0x5A), 0.5f);
    private static readonly SKColor WoodEdge = Palette.Darken(Palette.WoodDark, 0.25f);
    private static readonly SKColor Hay = new(0xF4, 0xCF, 0x63);
    private static readonly SKColor HayDark = new(0xD9, 0xA8, 0x3A);
    private static readonly SKColor FloorNear = new(0xE2, 0xB8, 0x7E);
    private static readonly SKColor FloorFar = new(0xCF, 0x9E, 0x66);

    /// <summary>
    /// Shifts the origin from the centre to the left edge, then scales: -18 gives 0, and the
    /// ladder's 7.3 gives 25.3 * U.
    /// </summary>
    private static float X(float units) => (units + StableLayout.Width / 2f) * U;

    private static void Draw(SKCanvas c, float w, float h)
    {
        float floorY = StableLayout.FloorTopPx, loftY = StableLayout.LoftFloorPx;
        // Reaches 10 below the floor line so that no gap can show where the floor, painted later,
        // begins.
        Scenery.Planks(c, new SKRect(0, 0, w, floorY + 10), Wall, 72f, vertical: true);
        DrawLowWall(c, w, floorY);
        for (int i = 0; i < StableLayout.WindowCentresX.Length; i++)
            DrawWindow(c, X(StableLayout.WindowCentresX[i]), StableLayout.WindowWidths[i] * U);
        // Comes before the loft and the floor, which are painted over the stalls' surroundings at
        // top and bottom.
        foreach (float sx in StableLayout.StallCentresX) DrawStall(c, X(sx), StableLayout.StallWidth * U, loftY, floorY);
        DrawLoft(c, w, loftY);
        DrawLadder(c, X(StableLayout.LadderX), loftY, floorY);
        // These spots lie on free wall beside the windows and stalls. Adding 40, the thickness of
        // the loft beam, hangs the lanterns from its underside.
        foreach (float x in new[] { -16f, -10.6f, 0.6f, 16.7f }) DrawLantern(c, X(x), loftY + 40);
        DrawFloor(c, w, h, floorY);
        Scenery.WallFootShadow(c, w, floorY);
        DrawLightPatches(c, floorY);
    }

    private static void DrawLowWall(SKCanvas c, float w, float floorY)
    {
        float top = floorY - 130;
        // Sides run 10 past the picture so that the end outlines stay out of sight. The top, at
        // row 510, is above the windows' lower edge at 540, so the windows must be painted
        // afterwards.
        Scenery.Planks(c, new SKRect(-10, top, w + 10, floorY + 4), LowWall, 44f, vertical: false, seamAlpha: 0.5f);
        using (var rail = Ink.RoundRect(-10, top - 14, w + 20, 24, 10))
            Ink.Blob(c, rail, Paint, 2.5f, PaintEdge, 0.5f, 0.5f);
        using var skirting = Ink.RoundRect(-10, floorY - 10, w + 20, 20, 0);
        Ink.Blob(c, skirting, Beam, 2f, WoodEdge, 0.3f, 0f);
    }

    /// <summary>
    /// Takes the centre and width in pixels; the height comes from the layout. The view is painted
    /// first, then the bars and sill over it.
    /// </summary>
    private static void DrawWindow(SKCanvas c, float cx, float ww)
    {
        float top = StableLayout.WindowTopPx, bottom = StableLayout.WindowBottomPx;
        using (var frame = Ink.RoundRect(cx - ww / 2 - 26, top - 26, ww + 52, bottom - top + 44, 60, 14))
            Ink.Blob(c, frame, Paint, 3f, PaintEdge, 0.6f, 0.5f);
        using var glass = Ink.RoundRect(cx - ww / 2, top, ww, bottom - top, 40, 8);
        c.Save();
        // Sky, hills and fence are drawn wider than the pane and depend on this clip to end at its
        // rounded edge.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        Scenery.Sky(c, new SKRect(cx - ww, top, cx + ww, bottom), new SKColor(0x6C, 0xC4, 0xFA), new SKColor(0xCF, 0xEE, 0xFF));
        Ink.Dot(c, cx + ww * 0.3f, top + 60, 34, Palette.WithAlpha(Palette.Sun, 0.45f));
        Ink.Dot(c, cx + ww * 0.3f, top + 60, 24, Palette.Sun);
        Scenery.Cloud(c, cx - ww / 2 + 16, top + 40, 140, 58);
        Scenery.Hill(c, cx - ww * 0.9f, cx + ww * 0.35f, bottom - 40, bottom - 150, bottom + 10, Palette.Leaf, Palette.Darken(Palette.Leaf, 0.3f));
        Scenery.Hill(c, cx - ww * 0.1f, cx + ww * 1.1f, bottom - 30, bottom - 120, bottom + 10, Palette.Mint, Palette.Darken(Palette.Mint, 0.35f));
        Scenery.Tree(c, cx - ww * 0.28f, bottom - 70, 110, Palette.Grass, 2.5f);
        // a fence across the meadow
        using (var rail = Ink.StrokePaint(Palette.Cream, 6f))
        {
            c.DrawLine(cx - ww, bottom - 44, cx + ww, bottom - 44, rail);
            c.DrawLine(cx - ww, bottom - 22, cx + ww, bottom - 22, rail);
        }
        for (float x = cx - ww / 2 + 20; x < cx + ww / 2; x += 56)
            using (var post = Ink.RoundRect(x - 6, bottom - 62, 12, 60, 6)) Ink.Flat(c, post, Palette.Cream, 2f, Palette.Darken(Palette.Wood, 0.2f));
        var colours = new[] { Palette.Coral, Palette.Pink, Palette.Sun, Palette.Lilac };
        // Nine flowers run from 18 inside the left edge to 18 inside the right one, as eight gaps
        // share ww - 36. Odd ones stand 10 higher, and the four colours repeat.
        for (int i = 0; i < 9; i++)
            Scenery.Flower(c, cx - ww / 2 + 18 + i * (ww - 36) / 8f, bottom - 8 - (i % 2) * 10, 8, colours[i % colours.Length]);
        using (var glint = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.35f), 16f))
            c.DrawLine(cx - ww / 2 + 30, top + 180, cx - ww / 2 + 120, top + 90, glint);
        // The clip must end here, because the sill and the outer half of the glass outline lie
        // beyond the pane.
        c.Restore();
        using (var bars = Ink.StrokePaint(Paint, 10f))
        {
            c.DrawLine(cx, top, cx, bottom, bars);
            c.DrawLine(cx - ww / 2, (top + bottom) / 2, cx + ww / 2, (top + bottom) / 2, bars);
        }
        Ink.Stroke(c, glass, PaintEdge, 3f);
        using var sill = Ink.RoundRect(cx - ww / 2 - 44, bottom + 8, ww + 88, 26, 10);
        Ink.Blob(c, sill, Palette.WoodLight, 3f, WoodEdge, 0.8f, 0.4f);
    }

    private static void DrawStall(SKCanvas c, float cx, float sw, float loftY, float floorY)
    {
        // The opening hangs from the loft: with loftY at 215, top is 285, which leaves 30 below
        // the beam.
        float left = cx - sw / 2, right = cx + sw / 2, top = loftY + 70;
        // The stall's back: darker boards in a rounded opening.
        using (var back = Ink.RoundRect(left + 30, top + 30, sw - 60, floorY - top - 20, 50, 0))
        {
            c.Save();
            c.ClipPath(back, SKClipOperation.Intersect, true);
            // Planks fills a plain rectangle, so the clip is what gives the boards their rounded
            // upper corners.
            Scenery.Planks(c, back.Bounds, Palette.Darken(Wall, 0.18f), 64f, vertical: true, seed: 2);
            c.Restore();
            Ink.Stroke(c, back, Palette.Darken(Wall, 0.5f), 3f);
        }
        // Side boards with a cross brace, fixed between the posts and the back.
        foreach (float sx in new[] { left + 22, right - 112 })
        {
            using var board = Ink.RoundRect(sx, floorY - 210, 90, 210, 10, 0);
            Ink.Blob(c, board, Palette.WoodLight, 3f, WoodEdge, 0.6f, 0.4f);
            Ink.Bar(c, sx + 14, floorY - 196, sx + 76, floorY - 16, Paint, 12, 2.5f);
            Ink.Bar(c, sx + 76, floorY - 196, sx + 14, floorY - 16, Paint, 12, 2.5f);
        }
        // Posts and the lintel, painted green.
        foreach (float px in new[] { left, right })
            using (var post = Ink.RoundRect(px - 24, top - 10, 48, floorY - top + 18, 12, 4))
                Ink.Blob(c, post, Paint, 3f, PaintEdge, 0.7f, 0.5f);
        // Laid over the post tops, which start at top - 10, while the beam spans top - 24 to top +
        // 16.
        using (var lintel = Ink.RoundRect(left - 40, top - 24, sw + 80, 40, 16))
            Ink.Blob(c, lintel, Paint, 3f, PaintEdge, 0.7f, 0.5f);
        // Name board with a horseshoe and a prize rosette.
        using (var plate = Ink.RoundRect(cx - 90, top + 6, 180, 64, 22))
            Ink.Blob(c, plate, Palette.Cream, 3f, WoodEdge, 0.5f, 0.5f);
        using (var shoe = new SKPath())
        {
            // Starts just above the right side and sweeps 220 degrees through the bottom, leaving
            // a gap of 140 at the top, so the horseshoe opens upwards.
            shoe.AddArc(new SKRect(cx - 22, top + 16, cx + 22, top + 60), -20, 220);
            Ink.Stroke(c, shoe, Ink.Outline, 14f);
            Ink.Stroke(c, shoe, Palette.Steel, 8f);
        }
        float rx = right - 70, ry = top + 60;
        // The ribbons go first so that the rosette covers their upper ends.
        using (var tail1 = Ink.Poly(4, rx - 18, ry, rx - 4, ry, rx - 14, ry + 66, rx - 24, ry + 54))
            Ink.Blob(c, tail1, Palette.Blue, 2.5f, null, 0.4f, 0f);
        using (var tail2 = Ink.Poly(4, rx + 4, ry, rx + 18, ry, rx + 24, ry + 54, rx + 14, ry + 66))
            Ink.Blob(c, tail2, Palette.Blue, 2.5f, null, 0.4f, 0f);
        using (var rosette = Ink.Star(rx, ry, 30, 24, 12, 3f)) Ink.Blob(c, rosette, Palette.Blue, 2.5f, null, 0.4f, 0.5f);
        using (var middle = Ink.Circle(rx, ry, 15)) Ink.Blob(c, middle, Palette.Sun, 2.5f, null, 0.3f, 0.6f);
        // Straw heaped against the back.
        Scenery.StrawHeap(c, left + 36, right - 36, floorY + 16, 70, Hay, HayDark, (int)cx);
    }

    private static void DrawLoft(SKCanvas c, float w, float loftY)
    {
        // The space under the roof, with rafters.
        Scenery.Planks(c, new SKRect(-10, -10, w + 10, loftY + 10), LoftBack, 90f, vertical: true, seed: 1);
        using (var rafter = Ink.StrokePaint(Beam, 26f))
        using (var rafterEdge = Ink.StrokePaint(WoodEdge, 32f))
            for (float x = 240; x < w; x += 480)
            {
                c.DrawLine(x - 240, 110, x, -20, rafterEdge);
                c.DrawLine(x + 240, 110, x, -20, rafterEdge);
                c.DrawLine(x - 240, 110, x, -20, rafter);
                c.DrawLine(x + 240, 110, x, -20, rafter);
            }
        // Bales and loose hay up in the loft.
        float[] bales = { 150, 560, 1020, 1650, 2160, 2580, 3100, 3560 };
        for (int i = 0; i < bales.Length; i++)
        {
            // Widths cycle through 190, 220 and 250. Bales sink 6 below the loft floor, where the
            // beam painted later hides their base.
            float bx = bales[i], bw = 190 + (i % 3) * 30, bh = 86;
            DrawBale(c, bx, loftY - bh + 6, bw, bh);
            // Bales 0, 3 and 6 carry a second one, 130 wide, whose bottom at loftY - 76 overlaps
            // the lower bale's top at loftY - 80.
            if (i % 3 == 0) DrawBale(c, bx + 40, loftY - 2 * bh + 16, bw - 60, bh - 6);
        }
        Scenery.StrawHeap(c, -40, w + 40, loftY + 8, 46, Hay, HayDark, 1);
        // Loft floor beam with a green railing.
        using (var beam = Ink.RoundRect(-10, loftY, w + 20, 40, 0))
            Ink.Blob(c, beam, Beam, 3f, WoodEdge, 0.6f, 0.4f);
        using (var bolts = Ink.FillPaint(Palette.Darken(Beam, 0.35f)))
            for (float x = 60; x < w; x += 240) c.DrawCircle(x, loftY + 20, 6, bolts);
        for (float x = 40; x < w; x += 180)
            using (var post = Ink.RoundRect(x - 9, loftY - 70, 18, 72, 8)) Ink.Blob(c, post, Paint, 2.5f, PaintEdge, 0.4f, 0.3f);
        // Spans loftY - 82 to loftY - 62, capping the posts that begin at loftY - 70.
        using var rail = Ink.RoundRect(-10, loftY - 82, w + 20, 20, 10);
        Ink.Blob(c, rail, Paint, 2.5f, PaintEdge, 0.5f, 0.5f);
    }

    /// <summary>
    /// Here x and y are the top left corner, not the centre.
    /// </summary>
    private static void DrawBale(SKCanvas c, float x, float y, float bw, float bh)
    {
        using var bale = Ink.RoundRect(x, y, bw, bh, 20);
        Ink.Blob(c, bale, Hay, 3f, Palette.Darken(HayDark, 0.45f), 0.7f, 0.5f);
        // Strands start 18 down and stop 10 short of the bottom: a height of 86 gives offsets 18,
        // 34, 50 and 66.
        using (var strands = Ink.StrokePaint(Palette.WithAlpha(HayDark, 0.8f), 2.5f))
            for (float sy = y + 18; sy < y + bh - 10; sy += 16) c.DrawLine(x + 14, sy, x + bw - 14, sy + 3, strands);
        using var band = Ink.StrokePaint(Palette.Coral, 6f);
        c.DrawLine(x + bw * 0.3f, y + 4, x + bw * 0.3f, y + bh - 4, band);
        c.DrawLine(x + bw * 0.7f, y + 4, x + bw * 0.7f, y + bh - 4, band);
    }

    /// <summary>
    /// The x given is the centre at the top; the foot stands 60 further right.
    /// </summary>
    private static void DrawLadder(SKCanvas c, float x, float loftY, float floorY)
    {
        float topY = loftY - 60, lean = 60, half = 58;
        for (float y = floorY - 30; y > topY + 20; y -= 62)
        {
            // Share of the way down, 0 at the top and 1 at the floor, which keeps rungs centred
            // between the leaning rails. The lowest, at row 610, gets 455 / 485 = 0.94 and so
            // moves about 56 right.
            float t = (y - topY) / (floorY - topY);
            float cx = x + lean * t;
            Ink.Bar(c, cx - half, y, cx + half, y, Palette.WoodLight, 12, 3f);
        }
        // Rails follow the rungs to cover their ends, which stop exactly on the rail lines.
        Ink.Bar(c, x - half, topY, x - half + lean, floorY, Palette.Wood, 18, 3f);
        Ink.Bar(c, x + half, topY, x + half + lean, floorY, Palette.Wood, 18, 3f);
    }

    /// <summary>
    /// Hangs from (x, y); the parts are measured down from that point, so the lantern moves as one.
    /// </summary>
    private static void DrawLantern(SKCanvas c, float x, float y)
    {
        Ink.Seg(c, x, y, x, y + 36, Ink.Outline, 3f);
        // The glow goes behind the glass, centred near its middle, so it lights the wall without
        // washing out the lantern.
        Scenery.Glow(c, x, y + 80, 110, Palette.Sun, 0.45f);
        using (var cap = Ink.RoundRect(x - 26, y + 32, 52, 18, 8)) Ink.Blob(c, cap, Palette.Darken(Paint, 0.1f), 3f, PaintEdge, 0.3f, 0.3f);
        using (var glass = Ink.RoundRect(x - 20, y + 50, 40, 58, 14)) Ink.Blob(c, glass, new SKColor(0xFF, 0xEB, 0x9E), 3f, PaintEdge, 0.2f, 0.8f);
        using (var flame = Ink.Leaf(x, y + 98, x, y + 66, 8)) Ink.Fill(c, flame, Palette.Orange);
        using var bottom = Ink.RoundRect(x - 24, y + 104, 48, 14, 6);
        Ink.Blob(c, bottom, Palette.Darken(Paint, 0.1f), 3f, PaintEdge, 0.3f, 0.3f);
    }

    private static void DrawFloor(SKCanvas c, float w, float h, float floorY)
    {
        Scenery.FloorBoards(c, w, floorY, h, FloorNear, FloorFar, Palette.WithAlpha(Palette.Darken(FloorFar, 0.35f), 0.6f));
        // straw strewn about, thinner towards the middle where things are placed
        using var p = Ink.StrokePaint(Palette.WithAlpha(HayDark, 0.55f), 3.5f);
        for (int i = 0; i < 160; i++)
        {
            // Fixed multipliers with a remainder scatter the straw without a random source, so it
            // falls the same way each time. The floor must be more than 60 deep, or the divisor is
            // no longer positive.
            float x = (i * 97.31f) % w, y = floorY + 40 + ((i * 53.7f) % (h - floorY - 60));
            // Even strands point right by 14 or 24, odd ones left by 19 or 29.
            float dx = (i % 2 == 0 ? 1 : -1) * (14 + i % 4 * 5);
            c.DrawLine(x, y, x + dx, y - 6 + (i % 3) * 4, p);
        }
    }

    private static void DrawLightPatches(SKCanvas c, float floorY)
    {
        using var light = Ink.FillPaint(Palette.WithAlpha(Palette.White, 0.14f));
        for (int i = 0; i < StableLayout.WindowCentresX.Length; i++)
        {
            float cx = X(StableLayout.WindowCentresX[i]), half = StableLayout.WindowWidths[i] * U / 2;
            using var p = new SKPath();
            // The patch begins at window width and, 260 further down, has its left corner moved 60
            // and its right 130, so it leans right and widens by 70.
            p.MoveTo(cx - half, floorY + 20);
            p.LineTo(cx + half, floorY + 20);
            p.LineTo(cx + half + 130, floorY + 280);
            p.LineTo(cx - half + 60, floorY + 280);
            p.Close();
            c.DrawPath(p, light);
        }
    }
}
