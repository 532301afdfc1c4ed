/*
 * Paints the wide orchestra hall behind the instruments and publishes where its parts lie.
 * OrchestraLayout holds the measures: the pixel constants count down from the picture's top and
 * steer the drawing, and the public heights are computed from them, so both move together.
 * OrchestraBackground's Draw converts world x to pixels with X and then paints from the far wall
 * to the stage, each helper covering the loose edges left by earlier ones. The helpers keep no
 * state, but those that clip the canvas must restore it before the next one draws.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Where things are on the orchestra hall background, in world units from its centre (the picture's
/// pivot): x to the right, y up.
/// </summary>
public static class OrchestraLayout
{
    /// <summary>
    /// X adds half of this to turn world x into pixels, and the 5 in the height formulas is half of
    /// Height; a change of size has to reach those too.
    /// </summary>
    public const float Width = 36f;
    public const float Height = 10f;

    /// <summary>Top edge of the floor: the stage's boards between the stage edges, the hall's carpet beyond.</summary>
    public const float FloorTopY = 5f - FloorTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>Inner edges of the golden stage frame; the open curtains hang just inside them.</summary>
    public const float StageLeftX = -8.5f;
    public const float StageRightX = 8.5f;

    /// <summary>Bottom of the valance across the top of the stage: spotlights can hang below it.</summary>
    public const float ValanceBottomY = 5f - ValanceBottomPx / ArtPicture.PixelsPerUnit;

    /// <summary>The audience seats, two rows against each side wall of the hall.</summary>
    public static readonly (float Left, float Right)[] AudienceSpans = { (-17.4f, -10.2f), (10.2f, 17.4f) };

    /// <summary>Centres of the theatre boxes high on the side walls.</summary>
    public static readonly float[] BoxCentresX = { -15.9f, -12.3f, 12.3f, 15.9f };

    /// <summary>
    /// Pixels from the top edge, growing downwards, so a larger value gives a lower world y. The
    /// drawing reads these directly.
    /// </summary>
    internal const float FloorTopPx = 640f;
    internal const float FrameTopPx = 40f;
    internal const float ValanceBottomPx = 190f;
}

internal static class OrchestraBackground
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("orchestra/background", OrchestraLayout.Width, OrchestraLayout.Height, Draw, density: 0.5f);
    }

    private const float U = Pic.U;
    private static readonly SKColor WallTop = new(0xD9, 0x4C, 0x6A);
    private static readonly SKColor WallBottom = new(0xB8, 0x33, 0x55);
    private static readonly SKColor VelvetDeep = new(0x9E, 0x24, 0x45);
    private static readonly SKColor VelvetEdge = Palette.Darken(Palette.Velvet, 0.5f);
    private static readonly SKColor GoldEdge = Palette.Darken(Palette.Gold, 0.45f);
    private static readonly SKColor Backdrop = new(0x6E, 0x2E, 0x62);
    private static readonly SKColor BackdropDeep = new(0x52, 0x22, 0x4E);
    private static readonly SKColor Carpet = new(0xB5, 0x2E, 0x4E);

    /// <summary>
    /// Turns world x, zero at the centre, into canvas x, zero at the left edge: -18 becomes 0 and
    /// 18 becomes 36 * U, the full width.
    /// </summary>
    private static float X(float units) => (units + OrchestraLayout.Width / 2f) * U;

    /// <summary>
    /// The order matters: the floor hides the feet of wall, skirting and front seats, the stage
    /// boards lie over the carpet, and the stage comes last so that its crest, starting at y 36,
    /// overlaps the ceiling rail that ends at 42.
    /// </summary>
    private static void Draw(SKCanvas c, float w, float h)
    {
        float floorY = OrchestraLayout.FloorTopPx;
        // Large areas run 10 pixels past the picture, so their smoothed edges fall outside it.
        using (var wall = Ink.RoundRect(-10, -10, w + 20, floorY + 20, 0)) Ink.Gradient(c, wall, WallTop, WallBottom);
        DrawDamask(c, w, floorY);
        DrawWainscot(c, w, floorY);
        foreach (float bx in OrchestraLayout.BoxCentresX) DrawBox(c, X(bx));
        // The sconces sit in the strip of bare wall between the stage edge at 8.5 and the seats
        // that begin at 10.2.
        foreach (float sx in new[] { -9.65f, 9.65f }) DrawSconce(c, X(sx), 360);
        foreach (var (l, r) in OrchestraLayout.AudienceSpans) DrawSeats(c, X(l), X(r), floorY);
        DrawFloor(c, w, h, floorY);
        DrawCeiling(c, w);
        DrawStage(c, X(OrchestraLayout.StageLeftX), X(OrchestraLayout.StageRightX), floorY, h);
    }

    private static void DrawDamask(SKCanvas c, float w, float floorY)
    {
        using var diamond = Ink.FillPaint(Palette.WithAlpha(Palette.Sun, 0.16f));
        using var dot = Ink.FillPaint(Palette.WithAlpha(Palette.Sun, 0.22f));
        int row = 0;
        // With the floor at 640 this gives five rows, y 110 to 470, ending clear of the wainscot
        // rail at 508. Odd rows shift by 60, half the spacing, so their diamonds line up with the
        // dots of the even rows.
        for (float y = 110; y < floorY - 150; y += 90, row++)
            for (float x = row % 2 == 0 ? 40 : 100; x < w; x += 120)
            {
                using var d = Ink.Poly(6, x, y - 22, x + 16, y, x, y + 22, x - 16, y);
                c.DrawPath(d, diamond);
                c.DrawCircle(x + 60, y, 5, dot);
            }
    }

    private static void DrawWainscot(SKCanvas c, float w, float floorY)
    {
        float top = floorY - 120;
        using (var panel = Ink.RoundRect(-10, top, w + 20, 124, 0)) Ink.Gradient(c, panel, VelvetDeep, Palette.Darken(VelvetDeep, 0.12f));
        using var inset = Ink.StrokePaint(Palette.WithAlpha(Palette.Gold, 0.55f), 3f);
        // Insets are 196 wide and repeat every 220, which leaves a gap of 24 between neighbours.
        for (float x = 24; x < w - 100; x += 220)
            c.DrawRoundRect(new SKRect(x, top + 24, x + 196, floorY - 18), 16, 16, inset);
        // Drawn after the panel, from 12 above its top edge to 10 below, to hide the seam with the
        // wall.
        using (var rail = Ink.RoundRect(-10, top - 12, w + 20, 22, 9)) Ink.Blob(c, rail, Palette.Gold, 2f, GoldEdge, 0.5f, 0.4f);
        using var skirting = Ink.RoundRect(-10, floorY - 8, w + 20, 18, 0);
        Ink.Blob(c, skirting, Palette.Darken(VelvetDeep, 0.3f), 2f, VelvetEdge, 0.3f, 0f);
    }

    /// <summary>A theatre box: a little curtained arch with a rounded golden balcony front.</summary>
    private static void DrawBox(SKCanvas c, float cx)
    {
        // Pixel measures: the arch is 300 wide, from y 84 down to 236 where the balcony starts. It
        // is drawn 30 lower than that, so that its foot disappears behind the balcony.
        float bw = 300, top = 84, front = 236;
        using (var arch = Ink.RoundRect(cx - bw / 2, top, bw, front - top + 30, bw / 2, 0))
        {
            Ink.Gradient(c, arch, BackdropDeep, Backdrop);
            Ink.Stroke(c, arch, GoldEdge, 3f);
        }
        // little curtains gathered at the sides
        foreach (int side in new[] { -1, 1 })
        {
            // Subtracting a multiple of side moves towards the middle on both sides, so one
            // formula mirrors the curtain. For side -1 the outer edge is cx - 144 and the gathered
            // end cx - 104.
            float ox = cx + side * (bw / 2 - 6);
            using var curtain = new SKPath();
            curtain.MoveTo(ox, top + 70);
            curtain.QuadTo(ox - side * 110, top + 80, ox - side * 40, front);
            curtain.LineTo(ox, front);
            curtain.Close();
            Ink.Blob(c, curtain, Palette.Velvet, 2.5f, VelvetEdge, 0.6f, 0.5f);
        }
        // Both the rectangle and its corner radius grow by 14, which keeps the frame parallel to
        // the arch.
        using (var frame = Ink.RoundRect(cx - bw / 2 - 14, top - 14, bw + 28, front - top + 40, bw / 2 + 14, 0))
            Ink.Stroke(c, frame, Palette.Gold, 12f);
        using (var crest = Ink.Heart(cx, top + 2, 22)) Ink.Blob(c, crest, Palette.Gold, 3f, GoldEdge, 0.5f, 0.6f);
        // balcony front
        using var balcony = Ink.RoundRect(cx - bw / 2 - 30, front, bw + 60, 96, 20, 46);
        Ink.Blob(c, balcony, Palette.Velvet, 3f, VelvetEdge, 0.8f, 0.5f);
        using (var rail = Ink.RoundRect(cx - bw / 2 - 40, front - 14, bw + 80, 26, 13)) Ink.Blob(c, rail, Palette.Gold, 3f, GoldEdge, 0.5f, 0.5f);
        using (var trim = Ink.StrokePaint(Palette.Gold, 6f))
        {
            using var swag = new SKPath();
            swag.MoveTo(cx - bw / 2 - 10, front + 30);
            for (int i = 0; i < 4; i++)
            {
                // Four loops of 80 pixels each run from cx - 160 to cx + 160. A quadratic curve
                // reaches only halfway to its control point, so they sag to front + 51, not front
                // + 72.
                float x0 = cx - bw / 2 - 10 + i * (bw + 20) / 4f, x1 = x0 + (bw + 20) / 4f;
                swag.QuadTo((x0 + x1) / 2, front + 72, x1, front + 30);
            }
            c.DrawPath(swag, trim);
        }
        // Five beads for four loops: one at each joint and one at both ends.
        for (int i = 0; i <= 4; i++)
            Ink.Dot(c, cx - bw / 2 - 10 + i * (bw + 20) / 4f, front + 32, 8, Palette.Sun);
    }

    private static void DrawSconce(SKCanvas c, float x, float y)
    {
        Scenery.Glow(c, x, y - 30, 130, Palette.Sun, 0.5f);
        using (var arm = new SKPath())
        {
            // Two arms leave one root at y + 50, which the wall plate drawn afterwards covers.
            // Stroking 14 and then 8 wide leaves a 3 pixel edge on each side.
            arm.MoveTo(x, y + 50);
            arm.QuadTo(x, y + 10, x - 34, y);
            arm.MoveTo(x, y + 50);
            arm.QuadTo(x, y + 10, x + 34, y);
            Ink.Stroke(c, arm, GoldEdge, 14f);
            Ink.Stroke(c, arm, Palette.Gold, 8f);
        }
        using (var plate = Ink.Oval(x, y + 56, 16, 24)) Ink.Blob(c, plate, Palette.Gold, 3f, GoldEdge, 0.5f, 0.6f);
        foreach (float bx in new[] { x - 34, x + 34 })
        {
            using var cup = Ink.RoundRect(bx - 14, y - 6, 28, 14, 6);
            using var bulb = Ink.Leaf(bx, y - 8, bx, y - 56, 11);
            Ink.Blob(c, bulb, new SKColor(0xFF, 0xF1, 0xB8), 2.5f, GoldEdge, 0f, 0.8f);
            Ink.Blob(c, cup, Palette.Gold, 2.5f, GoldEdge, 0.3f, 0.4f);
        }
    }

    /// <summary>Two rows of velvet seats, the back row raised, their backs facing the hall.</summary>
    private static void DrawSeats(SKCanvas c, float left, float right, float floorY)
    {
        float seatW = 96, gap = 14;
        using (var riser = Ink.RoundRect(left - 20, floorY - 100, right - left + 40, 110, 14, 0))
            Ink.Blob(c, riser, Palette.Darken(VelvetDeep, 0.2f), 3f, VelvetEdge, 0.4f, 0.2f);
        using (var riserRail = Ink.RoundRect(left - 30, floorY - 112, right - left + 60, 20, 10))
            Ink.Blob(c, riserRail, Palette.Gold, 2.5f, GoldEdge, 0.4f, 0.4f);
        // Row 0 is the back row and is painted first, so the front row overlaps it and the riser.
        for (int row = 0; row < 2; row++)
        {
            // The back row rests on the riser's rail, 106 above the floor line. The front row
            // reaches 6 below that line, where the floor painted later cuts it off cleanly.
            float baseY = row == 0 ? floorY - 106 : floorY + 6, backH = row == 0 ? 100 : 116;
            float offset = row == 0 ? seatW / 2 : 0;
            // Only whole seats are placed; the extra 1 absorbs rounding in the float sum. A span
            // of 206 pixels holds two front seats (96 + 14 + 96), but just one in the back row,
            // which starts half a seat further in.
            for (float x = left + offset; x + seatW <= right + 1; x += seatW + gap)
            {
                using var back = Ink.RoundRect(x, baseY - backH, seatW, backH, 30, 8);
                Ink.Blob(c, back, Palette.Velvet, 3f, VelvetEdge, 0.7f, 0.6f);
                using var stitch = Ink.StrokePaint(Palette.WithAlpha(VelvetEdge, 0.5f), 3f);
                c.DrawLine(x + seatW / 2, baseY - backH + 26, x + seatW / 2, baseY - 20, stitch);
                using var band = Ink.RoundRect(x - 4, baseY - 24, seatW + 8, 22, 8);
                Ink.Blob(c, band, Palette.Gold, 2.5f, GoldEdge, 0.3f, 0.3f);
            }
        }
    }

    private static void DrawFloor(SKCanvas c, float w, float h, float floorY)
    {
        using (var carpet = Ink.RoundRect(-10, floorY, w + 20, h - floorY + 10, 0))
            Ink.Gradient(c, carpet, Palette.Darken(Carpet, 0.12f), Carpet);
        using var pattern = Ink.FillPaint(Palette.WithAlpha(Palette.Gold, 0.22f));
        int row = 0;
        // The step uses row before it is raised, so the gaps grow 80, 94, 108 and the rows fall at
        // 690, 770, 864 and so on. With the growing stars this makes the carpet seem to come
        // nearer.
        for (float y = floorY + 50; y < h; y += 80 + row * 14, row++)
            for (float x = row % 2 == 0 ? 30 : 110; x < w; x += 160)
            {
                using var d = Ink.Star(x, y, 16 + row * 2, 7 + row, 4, 2f, 0f);
                c.DrawPath(d, pattern);
            }
        Scenery.WallFootShadow(c, w, floorY, 50, 0.2f);
    }

    /// <summary>
    /// Built in layers: backdrop, boards, curtains, valance, frame, inlay and crest. Each layer
    /// hides the raw edges of those before it, so moving one step changes what shows.
    /// </summary>
    private static void DrawStage(SKCanvas c, float left, float right, float floorY, float h)
    {
        float top = OrchestraLayout.FrameTopPx, sw = right - left, cx = (left + right) / 2;
        // Serves as the fill of the backdrop and as the clip for both backdrop and valance. It
        // reaches 2 pixels below the floor line so no gap shows above the boards.
        using var opening = Ink.RoundRect(left, top + 40, sw, floorY - top - 40 + 2, 180, 0);
        // backdrop with a soft glow and stars
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        Ink.Gradient(c, opening, BackdropDeep, Backdrop);
        // Both stops are the same pink and only the alpha falls to zero, so the glow fades without
        // a change of hue. Clamp keeps everything beyond the radius transparent.
        using (var glow = SKShader.CreateRadialGradient(new SKPoint(cx, floorY - 120), sw * 0.45f,
                   new[] { Palette.WithAlpha(Palette.Pink, 0.35f), Palette.WithAlpha(Palette.Pink, 0f) }, SKShaderTileMode.Clamp))
        using (var gp = new SKPaint { IsAntialias = true, Shader = glow })
            c.DrawRect(left, top, sw, floorY - top, gp);
        using (var fold = Ink.StrokePaint(Palette.WithAlpha(BackdropDeep, 0.8f), 10f))
            for (float x = left + 80; x < right; x += 120) c.DrawLine(x, top + 40, x, floorY, fold);
        for (int i = 0; i < 22; i++)
        {
            var (u, v) = Scenery.Scatter(i);
            // Keeps 360 pixels free at each side for u from 0 to 1, because the curtains reach 330
            // inwards and would cover the stars.
            float sx = left + 360 + u * (sw - 720), sy = top + 200 + v * 300;
            using var star = Ink.Star(sx, sy, 12 + i % 3 * 4, 5 + i % 3 * 2, 4, 1.5f, 0f);
            Ink.Fill(c, star, Palette.WithAlpha(Palette.Sun, 0.55f));
        }
        // Ends the clip to the opening; without it the boards, which lie below, would be cut away.
        c.Restore();
        // stage boards, spreading towards the viewer, inside the frame's width
        using (var boards = new SKPath())
        {
            // The front edge is wider than the back edge by this factor, measured from the centre:
            // a floor 390 pixels deep gives 1.3.
            float spread = 1f + (h - floorY) / 1300f;
            boards.MoveTo(left, floorY);
            boards.LineTo(right, floorY);
            boards.LineTo(cx + (right - cx) * spread, h + 10);
            boards.LineTo(cx + (left - cx) * spread, h + 10);
            boards.Close();
            c.Save();
            c.ClipPath(boards, SKClipOperation.Intersect, true);
            // The stage is centred, so cx * 2 is the full picture width; the boards are laid that
            // wide and the clip trims them to the stage's slanted shape.
            Scenery.FloorBoards(c, cx * 2, floorY, h + 10, Palette.WoodLight, Palette.Wood, Palette.WithAlpha(Palette.WoodDark, 0.55f), 110f);
            Scenery.WallFootShadow(c, cx * 2, floorY, 60, 0.28f);
            c.Restore();
            // Stroked after the clip is lifted, or the outer half of each gold line would be lost.
            using var edge = Ink.StrokePaint(Palette.Gold, 14f);
            c.DrawLine(left, floorY, cx + (left - cx) * spread, h + 10, edge);
            c.DrawLine(right, floorY, cx + (right - cx) * spread, h + 10, edge);
        }
        DrawCurtains(c, left, right, top + 40, floorY);
        c.Save();
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        // The valance is 30 wider than the opening at both ends and starts 10 above it, and the
        // clip trims it to the rounded arch.
        DrawValance(c, left - 30, right + 30, top + 30);
        c.Restore();
        // golden frame round the opening
        using (var frame = Ink.RoundRect(left - 40, top, sw + 80, floorY - top + 8, 210, 0))
        {
            // Reaches down to floorY + 40 while the frame ends at floorY + 8, so the difference
            // leaves an arch on two posts, with no bar across the stage floor.
            using var inner = Ink.RoundRect(left, top + 40, sw, floorY - top, 180, 0);
            // Op returns null when the path operation fails; a copy of the frame shape then takes
            // the ring's place.
            using var ring = frame.Op(inner, SKPathOp.Difference) ?? new SKPath(frame);
            Ink.Blob(c, ring, Palette.Gold, 3.5f, GoldEdge, 0.8f, 0.6f);
        }
        using (var line = Ink.StrokePaint(Palette.WithAlpha(Palette.Sun, 0.9f), 5f))
        {
            using var inlay = Ink.RoundRect(left - 20, top + 20, sw + 40, floorY - top + 60, 195, 0);
            c.Save();
            // The inlay is a closed shape that runs on below the floor. Cutting at floorY - 4
            // hides its bottom side and ends the line at the feet of the posts, midway across
            // their 40 pixel width.
            c.ClipRect(new SKRect(left - 60, top, right + 60, floorY - 4));
            c.DrawPath(inlay, line);
            c.Restore();
        }
        DrawCrest(c, cx, top + 26);
    }

    /// <summary>
    /// Draws the left curtain and its mirror image: side is -1 or 1, and subtracting a multiple of
    /// it from edge moves towards the stage centre.
    /// </summary>
    private static void DrawCurtains(SKCanvas c, float left, float right, float top, float floorY)
    {
        foreach (int side in new[] { -1, 1 })
        {
            float edge = side < 0 ? left : right;
            // Widths from the outer edge: 330 at the top, 150 where the rope gathers the cloth and
            // 230 at the floor. The folds below are placed to stay within these.
            float inner = edge - side * 330, waist = edge - side * 150, hem = edge - side * 230;
            float tieY = top + 340;
            using var curtain = new SKPath();
            curtain.MoveTo(edge, top);
            curtain.LineTo(inner, top);
            curtain.QuadTo(inner + side * 40, tieY - 120, waist, tieY);
            curtain.QuadTo(hem + side * 10, tieY + 120, hem, floorY + 6);
            curtain.LineTo(edge, floorY + 6);
            curtain.Close();
            Ink.Blob(c, curtain, Palette.Velvet, 3f, VelvetEdge, 1f, 0.8f);
            c.Save();
            // Keeps folds and shine inside the cloth; it is lifted again before the rope and
            // tassel, which stick out of it.
            c.ClipPath(curtain, SKClipOperation.Intersect, true);
            using (var fold = Ink.StrokePaint(Palette.WithAlpha(VelvetDeep, 0.75f), 9f))
                for (int i = 1; i < 5; i++)
                {
                    // The four folds are 62 apart at the top, 22 at the tie and 44 at the floor,
                    // so they bunch up and open out with the curtain.
                    float fx = edge - side * i * 62;
                    using var p = new SKPath();
                    p.MoveTo(fx, top);
                    p.QuadTo(fx + side * 20, tieY - 60, edge - side * (40 + i * 22), tieY);
                    p.QuadTo(edge - side * (30 + i * 44), tieY + 120, edge - side * (20 + i * 44), floorY);
                    c.DrawPath(p, fold);
                }
            using (var shine = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.16f), 10f))
            {
                using var p = new SKPath();
                p.MoveTo(edge - side * 96, top + 20);
                p.QuadTo(edge - side * 100, tieY - 60, edge - side * 80, tieY - 10);
                c.DrawPath(p, shine);
            }
            c.Restore();
            // golden tie-back with a tassel
            using (var rope = Ink.RoundRect(MathF.Min(edge, waist) - 10, tieY - 14, MathF.Abs(edge - waist) + 30, 28, 14))
                Ink.Blob(c, rope, Palette.Gold, 3f, GoldEdge, 0.4f, 0.5f);
            float tx = waist + side * 10;
            using (var tassel = Ink.Poly(8, tx - 14, tieY + 10, tx + 14, tieY + 10, tx + 22, tieY + 76, tx - 22, tieY + 76))
                Ink.Blob(c, tassel, Palette.Sun, 2.5f, GoldEdge, 0.5f, 0.3f);
            // Comes last, to cover the place where tassel and rope meet.
            using (var knot = Ink.Circle(tx, tieY + 8, 14)) Ink.Blob(c, knot, Palette.Gold, 2.5f, GoldEdge, 0.4f, 0.6f);
        }
    }

    private static void DrawValance(SKCanvas c, float left, float right, float top)
    {
        // With the top at 70 this is 80, so the scallops hang from y 150. Their control points lie
        // 70 lower, which makes them sag 35 to y 185; the 40 held back keeps them above
        // ValanceBottomPx, 190.
        float depth = OrchestraLayout.ValanceBottomPx - top - 40;
        int n = 8;
        float step = (right - left) / n;
        using var val = new SKPath();
        val.MoveTo(left, top);
        val.LineTo(right, top);
        val.LineTo(right, top + depth);
        // Runs from right to left because the outline has just come down the right side; each
        // curve ends at the left end of its scallop, where the next one starts.
        for (int i = n - 1; i >= 0; i--)
        {
            float x0 = left + i * step;
            val.QuadTo(x0 + step / 2, top + depth + 70, x0, top + depth);
        }
        val.Close();
        Ink.Blob(c, val, Palette.Velvet, 3f, VelvetEdge, 0.8f, 0.5f);
        // A separate open path, so that the gold follows the scallops alone and not the top and
        // sides.
        using (var fringe = Ink.StrokePaint(Palette.Gold, 10f))
        {
            using var edge = new SKPath();
            edge.MoveTo(right, top + depth - 6);
            for (int i = n - 1; i >= 0; i--)
            {
                float x0 = left + i * step;
                edge.QuadTo(x0 + step / 2, top + depth + 62, x0, top + depth - 6);
            }
            c.DrawPath(edge, fringe);
        }
        // Goes up to n inclusive: eight scallops have nine ends. The outermost two lie beyond the
        // opening and are cut by the caller's clip.
        for (int i = 0; i <= n; i++)
        {
            float x = left + i * step;
            using var tassel = Ink.Oval(x, top + depth + 12, 12, 18);
            Ink.Blob(c, tassel, Palette.Sun, 2.5f, GoldEdge, 0.4f, 0.3f);
        }
    }

    /// <summary>A golden crest over the stage with two music notes on it.</summary>
    private static void DrawCrest(SKCanvas c, float cx, float y)
    {
        using (var shield = Ink.RoundRect(cx - 110, y - 30, 220, 120, 50))
            Ink.Blob(c, shield, Palette.Gold, 4f, GoldEdge, 0.7f, 0.7f);
        using (var inner = Ink.RoundRect(cx - 86, y - 12, 172, 84, 36)) Ink.Flat(c, inner, Palette.Velvet, 3f, GoldEdge);
        // Each stem stands 12 to the right of its note head, at cx - 18 and cx + 38. The beam at
        // the end uses those same two values, so a shift here has to be repeated there.
        foreach (float nx in new[] { cx - 30f, cx + 26f })
        {
            using var head = Ink.Oval(nx, y + 52, 15, 11);
            Ink.Blob(c, head, Palette.Sun, 2.5f, GoldEdge, 0.3f, 0.5f);
            // Drawn twice, 9 and then 5 wide, which leaves an edge of 2 on each side.
            Ink.Seg(c, nx + 12, y + 50, nx + 12, y + 6, GoldEdge, 9f);
            Ink.Seg(c, nx + 12, y + 50, nx + 12, y + 6, Palette.Sun, 5f);
        }
        Ink.Bar(c, cx - 18, y + 6, cx + 38, y + 2, Palette.Sun, 8f, 2.5f);
    }

    /// <summary>
    /// The band ends at y 30 and the rail covers its lower edge from 26 to 42, just past the top of
    /// the stage frame at 40, so no wall shows between them.
    /// </summary>
    private static void DrawCeiling(SKCanvas c, float w)
    {
        using (var band = Ink.RoundRect(-10, -10, w + 20, 40, 0)) Ink.Gradient(c, band, VelvetDeep, Palette.Velvet);
        using (var rail = Ink.RoundRect(-10, 26, w + 20, 16, 0)) Ink.Blob(c, rail, Palette.Gold, 2f, GoldEdge, 0.4f, 0f);
    }
}
