/*
 * Lists the stable room's furniture, toys and window views as named pictures and draws them,
 * leaving the views to StableBackground. Pictures chooses between two kinds of drawing method:
 * those for Pic.Units get a width and height and place shapes from them, while those for Pic.Grid
 * get only a height and use fixed x positions centred on 50. The open feed chest and the
 * wheelbarrow are split into a back and a front picture of equal size, so that something can be
 * shown between the two. Shapes are painted from back to front throughout, and later ones cover
 * the joins of earlier ones.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The stable room's own things: the meadow behind its windows, the tack rail and the shelf, the saddle
/// and the riding helmet, the hay rack and the carrot crate that hand out feed, the feed chest, prize
/// rosettes, the radio, hay bales to sit on, the wheelbarrow and a lucky horseshoe.
/// </summary>
internal static class StableRoomArt
{
    private const float L = 4.5f;
    private static readonly SKColor Hay = new(0xF4, 0xCF, 0x63);
    private static readonly SKColor HayDark = new(0xD9, 0xA8, 0x3A);
    private static readonly SKColor Leather = new(0xB8, 0x5A, 0x3A);
    private static readonly SKColor Velvet = new(0x3E, 0x35, 0x52);

    /// <summary>How far a window's meadow reaches past its pane on each side, hidden under the frame.</summary>
    public const float ViewMargin = 0.12f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        // The index becomes part of the picture's name, so reordering WindowWidths changes which
        // view each name stands for. An empty array gives no views.
        for (int i = 0; i < StableLayout.WindowWidths.Length; i++)
        {
            float ww = StableLayout.WindowWidths[i];
            // The margin is added in units here and taken off again in pixels inside the lambda,
            // through Pic.U. A pane 2 units wide gives a picture of 2.24 units, and DrawView is
            // told the centre, the 2 unit pane width, and a top and bottom that leave out the
            // margin.
            yield return Pic.Units($"stable/window_view_{i}", ww + 2 * ViewMargin, StableLayout.WindowHeight + 2 * ViewMargin,
                (c, w, h) => StableBackground.DrawView(c, w / 2, w - 2 * ViewMargin * Pic.U, ViewMargin * Pic.U, h - ViewMargin * Pic.U));
        }
        yield return Pic.Units("stable/tack_rail", 3.2f, 0.45f, TackRail);
        yield return Pic.Units("stable/wall_shelf", 2.8f, 0.5f, WallShelf);
        yield return Pic.Grid("stable/saddle", 1.3f, 0.85f, Saddle);
        yield return Pic.Grid("toys/riding_helmet", 0.9f, 0.7f, RidingHelmet);
        yield return Pic.Grid("toys/horseshoe", 0.75f, 0.75f, Horseshoe);
        yield return Pic.Units("stable/hay_rack", 1.9f, 1.7f, HayRack, Pic.Bottom);
        yield return Pic.Units("stable/carrot_crate", 1.5f, 1.0f, CarrotCrate, Pic.Bottom);
        // shut; and open, as the raised lid with the inside and the front, with what is inside between them
        yield return Pic.Units("stable/feed_chest_closed", 2.2f, 2.4f, (c, w, h) => FeedChest(c, w, h, ChestPart.Closed), Pic.Bottom);
        yield return Pic.Units("stable/feed_chest_back", 2.2f, 2.4f, (c, w, h) => FeedChest(c, w, h, ChestPart.Back), Pic.Bottom);
        yield return Pic.Units("stable/feed_chest_front", 2.2f, 2.4f, (c, w, h) => FeedChest(c, w, h, ChestPart.Front), Pic.Bottom);
        foreach (var (name, colour) in new[] { ("blue", Palette.Blue), ("red", Palette.Red), ("gold", Palette.Gold), ("green", Palette.Leaf) })
        {
            // The lambda captures a colour that belongs to this pass of the loop, so it keeps the
            // right one however late the picture is drawn.
            var col = colour;
            yield return Pic.Units($"stable/rosette_{name}", 0.85f, 1.25f, (c, w, h) => Rosette(c, w, h, col));
        }
        yield return Pic.Units("stable/radio", 1.1f, 0.85f, Radio, Pic.Bottom);
        yield return Pic.Units("stable/hay_bale", 1.9f, 1.1f, HayBale, Pic.Bottom);
        yield return Pic.Units("stable/wheelbarrow_back", 2.3f, 1.4f, (c, w, h) => Wheelbarrow(c, w, h, front: false), Pic.Bottom);
        yield return Pic.Units("stable/wheelbarrow_front", 2.3f, 1.4f, (c, w, h) => Wheelbarrow(c, w, h, front: true), Pic.Bottom);
    }

    private static void TackRail(SKCanvas c, float w, float h)
    {
        using (var board = Ink.RoundRect(6, h * 0.2f, w - 12, h * 0.5f, 12)) Ink.Blob(c, board, Palette.WoodDark, 3f, null, 0.4f, 0.4f);
        // The pegs are centred at 0.45 of the height, the middle of a board that runs from 0.2 to
        // 0.7.
        foreach (float x in new[] { 0.18f, 0.5f, 0.82f })
        {
            using var peg = Ink.Circle(w * x, h * 0.45f, h * 0.2f);
            Ink.Blob(c, peg, Palette.Gold, 3f, null, 0.3f, 0.8f);
        }
    }

    private static void WallShelf(SKCanvas c, float w, float h)
    {
        foreach (float x in new[] { 0.15f, 0.85f })
        {
            // The lower edge slopes from 10 pixels under the top on the left down to h - 4 on the
            // right. Both brackets slope the same way; they are not mirrored. The board is drawn
            // afterwards and covers their upper edges.
            using var bracket = Ink.Poly(4, w * x - 12, h * 0.35f, w * x + 12, h * 0.35f, w * x + 12, h - 4, w * x - 12, h * 0.35f + 10);
            Ink.Blob(c, bracket, Palette.WoodDark, 3f, null, 0, 0);
        }
        using var board = Ink.RoundRect(4, 4, w - 8, h * 0.36f, 8);
        Ink.Blob(c, board, Palette.Wood, 3f, null, 0.5f, 0.6f);
    }

    private static void Saddle(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 38);
        // the blanket under it, then the seat with its raised front and back, the stirrup hanging down
        using (var blanket = Ink.RoundRect(8, 24, 84, 30, 10)) Ink.Blob(c, blanket, Palette.Sky, L);
        using (var trim = Ink.StrokePaint(Palette.White, 3.5f)) c.DrawLine(14, 48, 86, 48, trim);
        using var seat = new SKPath();
        // The seat starts at its lower left and goes clockwise. The control point at y = 24 pulls
        // the middle down to about y = 17.5, between raised ends at 10 and 12, and the last curve
        // bulges the underside down to y = 35.
        seat.MoveTo(14, 30);
        seat.QuadTo(10, 8, 24, 10);
        seat.QuadTo(50, 24, 72, 12);
        seat.QuadTo(90, 4, 86, 30);
        seat.QuadTo(50, 40, 14, 30);
        seat.Close();
        Ink.Blob(c, seat, Leather, L);
        // The strap stops at gh - 22, inside the stirrup's ring, which spans gh - 30 to gh - 12,
        // so the two stay joined whatever the height.
        Ink.Bar(c, 50, 34, 50, gh - 22, Palette.WoodDark, 4, 3f);
        using var stirrup = new SKPath();
        stirrup.AddArc(new SKRect(40, gh - 30, 60, gh - 12), 0, 360);
        // The wide dark stroke must come before the narrow steel one: 8 against 4 leaves an
        // outline of 2 on both sides of the ring.
        Ink.Stroke(c, stirrup, Ink.Outline, 8f);
        Ink.Stroke(c, stirrup, Palette.Steel, 4f);
    }

    private static void RidingHelmet(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 36);
        using var dome = new SKPath();
        // This is the upper half of the oval, and Close draws the flat edge along its middle at y
        // = 43. The peak and the band both start at y = 38, so they cover that edge.
        dome.AddArc(new SKRect(14, 6, 86, 80), 180, 180);
        dome.Close();
        Ink.Blob(c, dome, Velvet, L);
        using (var peak = Ink.RoundRect(52, 38, 42, 10, 5)) Ink.Blob(c, peak, Palette.Darken(Velvet, 0.2f), 3.5f, null, 0, 0);
        using (var band = Ink.RoundRect(14, 38, 44, 8, 4)) Ink.Blob(c, band, Palette.Pink, 3f, null, 0, 0);
        using var button = Ink.Circle(50, 8, 5);
        Ink.Blob(c, button, Palette.Pink, 3f, null, 0, 0);
    }

    private static void Horseshoe(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 30);
        using var shoe = new SKPath();
        // The arc runs from lower left over the top to lower right, leaving the shoe open at the
        // bottom. The strokes of 22 and 14 below give it an outline of 4 on both sides.
        shoe.AddArc(new SKRect(22, 14, 78, 76), 160, 220);
        Ink.Stroke(c, shoe, Ink.Outline, 22f);
        Ink.Stroke(c, shoe, Palette.Gold, 14f);
        // The angles mirror each other about 270, the top of the shoe: 215 and 325 are both 55
        // away, 175 and 365 both 95. Going past 360 does no harm to the sine and cosine.
        foreach (float a in new[] { 175f, 215f, 325f, 365f })
        {
            float r = a * MathF.PI / 180f;
            // Centre 50, 45 and radii 28 and 31 come from the arc's rectangle, so the nails sit on
            // the middle line of the stroke. At 215 degrees the nail lands near 27, 27. Change the
            // rectangle and these numbers must change with it.
            Ink.Dot(c, 50 + 28 * MathF.Cos(r), 45 + 31 * MathF.Sin(r), 2.6f, Palette.Darken(Palette.Gold, 0.45f));
        }
        Ink.Glint(c, 34, 30, 4f);
    }

    private static void HayRack(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 9);
        float top = h * 0.3f;
        // The heap goes in before the crate, whose front then hides everything of it below top.
        Scenery.StrawHeap(c, 14, w - 14, top + 26, h * 0.3f, Hay, HayDark, seed: 3);
        using (var crate = Ink.RoundRect(10, top, w - 20, h - top - 10, 14)) Ink.Blob(c, crate, Palette.Wood, L);
        using var slats = Ink.StrokePaint(Palette.Darken(Palette.Wood, 0.25f), 4f);
        for (int i = 1; i < 5; i++) c.DrawLine(10 + i * (w - 20) / 5f, top + 10, 10 + i * (w - 20) / 5f, h - 22, slats);
        Ink.Bar(c, 18, top + 12, w - 18, top + 12, Palette.WoodLight, 10, 3f);
        using var straw = Ink.StrokePaint(HayDark, 4f);
        // These straws are drawn last and cross the crate's upper edge, from 6 pixels below it to
        // 14 above, so the hay seems to spill over. The second number is the lean: -0.6 moves the
        // upper end 10.8 pixels left.
        foreach (var (x, a) in new[] { (0.2f, -0.6f), (0.45f, 0.4f), (0.7f, -0.3f), (0.86f, 0.6f) })
            c.DrawLine(w * x, top + 6, w * x + 18 * a, top - 14, straw);
    }

    private static void CarrotCrate(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 7, w * 0.44f, 8);
        float top = h * 0.42f;
        // The tilt moves only the leaf ends; the root stays upright. At -0.3 the two leaves end 15
        // and 1 pixels left of the carrot's centre.
        foreach (var (x, tilt) in new[] { (0.25f, -0.3f), (0.42f, 0.1f), (0.6f, -0.15f), (0.77f, 0.3f) })
        {
            float cx = w * x, tipY = top - 20;
            using (var leaves = Ink.Leaf(cx, tipY, cx + 30 * tilt - 6, tipY - 30, 6)) Ink.Blob(c, leaves, Palette.Leaf, 3f, null, 0, 0);
            using (var leaves2 = Ink.Leaf(cx, tipY, cx + 30 * tilt + 8, tipY - 26, 5)) Ink.Blob(c, leaves2, Palette.Grass, 3f, null, 0, 0);
            // The root is 36 tall and starts 20 above the crate, so its lower 16 pixels vanish
            // behind the crate drawn after the loop.
            using var root = Ink.RoundRect(cx - 11, tipY, 22, 36, 10);
            Ink.Blob(c, root, Palette.Orange, 3.5f, null, 0.3f, 0.6f);
        }
        using (var crate = Ink.RoundRect(8, top, w - 16, h - top - 8, 12)) Ink.Blob(c, crate, Palette.WoodLight, L);
        using var slats = Ink.StrokePaint(Palette.Darken(Palette.WoodLight, 0.25f), 4f);
        c.DrawLine(14, top + (h - top) * 0.45f, w - 14, top + (h - top) * 0.45f, slats);
        // The label starts at 0.38 of the width and is 0.24 wide, which centres it at 0.5. The
        // dot's y of top + 20 is likewise the middle of its 20 pixel height.
        using var label = Ink.RoundRect(w * 0.38f, top + 10, w * 0.24f, 20, 6);
        Ink.Blob(c, label, Palette.Cream, 3f, null, 0, 0);
        Ink.Dot(c, w * 0.5f, top + 20, 6, Palette.Orange);
    }

    /// <summary>
    /// Closed is the whole chest in one picture. Back and Front belong together, with Back
    /// underneath.
    /// </summary>
    private enum ChestPart { Closed, Back, Front }

    private static void FeedChest(SKCanvas c, float w, float h, ChestPart part)
    {
        // The body has a fixed height of 1.15 units measured up from the bottom, and the space
        // above it is room for the raised lid. All three parts place their shapes from bodyTop,
        // which keeps them lined up when one picture replaces or covers another.
        float bodyH = 1.15f * Pic.U, bodyTop = h - bodyH;
        if (part == ChestPart.Back)
        {
            Ink.Shadow(c, w / 2, h - 8, w * 0.45f, 10);
            // The raised lid reaches 10 pixels below bodyTop, while the front's body begins at
            // bodyTop + 6, so no gap shows between them once both are drawn.
            using (var lid = Ink.RoundRect(12, bodyTop - 0.95f * Pic.U, w - 24, 0.95f * Pic.U + 10, 20, 6)) Ink.Blob(c, lid, Palette.Grass, L);
            using (var band = Ink.StrokePaint(Palette.Darken(Palette.Grass, 0.25f), 5f))
                c.DrawLine(20, bodyTop - 0.5f * Pic.U, w - 20, bodyTop - 0.5f * Pic.U, band);
            // The dark inside starts 6 above bodyTop, so a strip 12 pixels high stays visible over
            // the front; the rest goes behind it.
            using var inside = Ink.RoundRect(16, bodyTop - 6, w - 32, 40, 10);
            Ink.Blob(c, inside, Palette.Darken(Palette.WoodDark, 0.3f), 3f, null, 0, 0);
            Scenery.StrawHeap(c, 26, w - 26, bodyTop + 16, 18, Hay, HayDark, seed: 7);
            return;
        }
        // Front leaves the shadow out because Back has already drawn it, and a second one on top
        // would darken it.
        if (part == ChestPart.Closed) Ink.Shadow(c, w / 2, h - 8, w * 0.45f, 10);
        using (var body = Ink.RoundRect(8, bodyTop + 6, w - 16, bodyH - 14, 16)) Ink.Blob(c, body, Palette.Grass, L);
        // Two lines cut the body, which begins at bodyTop + 6 and is bodyH - 14 high, into three
        // equal boards.
        using (var planks = Ink.StrokePaint(Palette.Darken(Palette.Grass, 0.2f), 4f))
            for (int i = 1; i < 3; i++) c.DrawLine(14, bodyTop + 6 + i * (bodyH - 14) / 3f, w - 14, bodyTop + 6 + i * (bodyH - 14) / 3f, planks);
        if (part == ChestPart.Closed)
        {
            // The shut lid overlaps the body by 14 pixels, and the latch is drawn later so that it
            // hangs over the lid's lower edge.
            using var lid = Ink.RoundRect(2, bodyTop - 14, w - 4, 34, 16);
            Ink.Blob(c, lid, Palette.Darken(Palette.Grass, 0.1f), L, null, 0.4f, 0.6f);
        }
        using var latch = Ink.RoundRect(w / 2 - 16, bodyTop + 8, 32, 26, 8);
        Ink.Blob(c, latch, Palette.Gold, 3.5f, null, 0, 0.6f);
        Scenery.Flower(c, w * 0.22f, bodyTop + bodyH * 0.55f, 14, Palette.Sun);
        Scenery.Flower(c, w * 0.78f, bodyTop + bodyH * 0.55f, 14, Palette.Pink);
    }

    private static void Rosette(SKCanvas c, float w, float h, SKColor colour)
    {
        // The centre's y is taken from the width, not the height, so the round part fills a square
        // at the top and the extra height goes to the tails.
        float cx = w / 2, cy = w / 2;
        foreach (int side in new[] { -1, 1 })
        {
            // The side factor of -1 or 1 mirrors the x offsets. The point at h - 24, higher than
            // its neighbours at h - 6 and h - 8, cuts the notch in the ribbon's end.
            using var tail = Ink.Poly(4, cx + side * 8, cy, cx + side * 34, cy, cx + side * 40, h - 6, cx + side * 24, h - 24, cx + side * 10, h - 8);
            Ink.Blob(c, tail, colour, 3.5f, null, 0.3f, 0.5f);
        }
        using (var frill = Ink.Star(cx, cy, w * 0.46f, w * 0.36f, 14, 4)) Ink.Blob(c, frill, Palette.Lighten(colour, 0.35f), 3.5f, null, 0.3f, 0);
        using (var disc = Ink.Circle(cx, cy, w * 0.3f)) Ink.Blob(c, disc, colour, 3.5f, null, 0.3f, 0.8f);
        using var star = Ink.Star(cx, cy, w * 0.16f, w * 0.07f, 5, 2);
        Ink.Blob(c, star, Palette.Cream, 2.5f, null, 0, 0);
    }

    private static void Radio(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 6, w * 0.42f, 7);
        // The aerial is drawn before the box, because its foot at 0.34 of the height lies inside
        // the box, which starts at 0.3.
        Ink.Bar(c, w * 0.72f, h * 0.34f, w * 0.9f, 8, Palette.Steel, 4, 3f);
        Ink.Dot(c, w * 0.9f, 8, 6, Palette.Red);
        using (var box = Ink.RoundRect(8, h * 0.3f, w - 16, h * 0.62f, 20)) Ink.Blob(c, box, Palette.Coral, L);
        using (var grille = Ink.Circle(w * 0.34f, h * 0.6f, h * 0.2f)) Ink.Blob(c, grille, Palette.Cream, 3.5f, null, 0, 0);
        using (var holes = Ink.StrokePaint(Palette.Darken(Palette.Cream, 0.3f), 3f))
            for (int i = -2; i <= 2; i++) c.DrawLine(w * 0.34f - h * 0.13f, h * 0.6f + i * 6, w * 0.34f + h * 0.13f, h * 0.6f + i * 6, holes);
        using (var dial = Ink.RoundRect(w * 0.58f, h * 0.45f, w * 0.28f, h * 0.14f, 6)) Ink.Blob(c, dial, Palette.Sun, 3f, null, 0, 0);
        // The knobs sit 0.08 of the width to either side of 0.72, the middle of the dial above
        // them.
        foreach (float x in new[] { 0.64f, 0.8f })
        {
            using var knob = Ink.Circle(w * x, h * 0.76f, 7);
            Ink.Blob(c, knob, Palette.WoodDark, 3f, null, 0, 0);
        }
    }

    private static void HayBale(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 7, w * 0.46f, 9);
        using (var bale = Ink.RoundRect(6, 10, w - 12, h - 22, 18)) Ink.Blob(c, bale, Hay, L);
        using (var straws = Ink.StrokePaint(HayDark, 2.5f))
            for (int i = 0; i < 26; i++)
            {
                var (fx, fy) = Scenery.Scatter(i);
                // Scatter's pair is stretched over the bale inside a margin; 0.5 and 0.5 would
                // give w / 2 and h / 2 - 2.
                float x = 16 + fx * (w - 32), y = 20 + fy * (h - 44);
                // Even straws fall 4 pixels and odd ones rise 4, so the strokes don't all run the
                // same way.
                c.DrawLine(x, y, x + 14, y + (i % 2 == 0 ? 4 : -4), straws);
            }
        foreach (float x in new[] { 0.3f, 0.7f })
            Ink.Bar(c, w * x, 12, w * x, h - 14, Palette.Coral, 5, 2.5f);
    }

    /// <summary>
    /// The back picture holds the shadow, shaft, grip, leg and dark inside; the front holds the
    /// tub, its lip and the wheel. Both take rim and floor from the same h, so they must keep the
    /// same picture size to fit together.
    /// </summary>
    private static void Wheelbarrow(SKCanvas c, float w, float h, bool front)
    {
        float rim = h * 0.3f, floor = h * 0.72f;
        if (!front)
        {
            Ink.Shadow(c, w * 0.5f, h - 8, w * 0.42f, 9);
            Ink.Bar(c, w * 0.62f, floor, w - 8, rim + 10, Palette.WoodDark, 10, 3.5f);
            using (var grip = Ink.RoundRect(w - 30, rim - 4, 24, 18, 8)) Ink.Blob(c, grip, Palette.Red, 3f, null, 0, 0);
            Ink.Bar(c, w * 0.56f, floor, w * 0.6f, h - 10, Palette.Steel, 7, 3f);
            // The inside is drawn after the shaft and the leg so that it covers where they start,
            // at the floor line.
            using var inside = Ink.Poly(10, 18, rim, w * 0.74f, rim, w * 0.64f, floor, w * 0.14f, floor);
            Ink.Blob(c, inside, Palette.Darken(Palette.Leaf, 0.35f), L, null, 0, 0);
            return;
        }
        // The tub repeats the x values of the inside but starts 24 pixels lower. That strip of
        // dark inside is what stays visible behind the load.
        using (var tub = Ink.Poly(10, 18, rim + 24, w * 0.74f, rim + 24, w * 0.64f, floor, w * 0.14f, floor)) Ink.Blob(c, tub, Palette.Leaf, L, null, 0.5f, 0.5f);
        // The lip runs a little past both upper corners of the tub, from 14 instead of 18 and to
        // 0.76 of the width instead of 0.74, and hides its top edge.
        Ink.Bar(c, 14, rim + 24, w * 0.76f, rim + 24, Palette.Darken(Palette.Leaf, 0.15f), 12, 3.5f);
        using var wheel = Ink.Circle(w * 0.22f, h - 24, 18);
        Ink.Blob(c, wheel, Palette.Ink, L, null, 0, 0.4f);
        Ink.Dot(c, w * 0.22f, h - 24, 6, Palette.Steel);
    }
}
