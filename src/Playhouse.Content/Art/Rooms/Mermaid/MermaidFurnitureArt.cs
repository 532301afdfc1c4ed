/*
 * Draws the mermaid room's furniture as pictures with SkiaSharp. Pictures gives each one a name, a
 * size in units and the method that paints it; that painter receives the canvas and the picture's
 * width and height. Every painter works from back to front, since later paint covers earlier
 * paint, and many shapes rely on that to hide their joins. Positions across are mostly fractions
 * of w, while the working heights, such as a seat or a shelf, are public constants measured up
 * from the bottom edge and converted by Px. The painters keep nothing between calls and share just
 * colours, a line width and the drawing helpers.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The mermaid palace's furniture: the shell bed and throne, the vanity with its mirror, the coral
/// cabinet, table and stools, the toy clam, the urn for rubbish, the shell basket, the bubbling conch,
/// tall seaweed, the jellyfish lamp and the shell rug. Heights the scene relies on are constants here.
/// </summary>
internal static class MermaidFurnitureArt
{
    /// <summary>
    /// Turns units into canvas lengths; Px multiplies by it. Bare numbers in the painters, such as
    /// a shadow's 12, are canvas lengths already and don't follow a change of U.
    /// </summary>
    private const float U = Pic.U;
    /// <summary>
    /// Outline width of the main shapes. Where an outline is made from two strokes the width is
    /// worked out by hand: a dark 24 under a coloured 15 leaves (24 - 15) / 2 = 4.5 on each side,
    /// so those pairs have to change along with L.
    /// </summary>
    private const float L = 4.5f;
    private static readonly SKColor Pearl = new(0xF7, 0xF0, 0xFF);
    private static readonly SKColor Shell = new(0xFF, 0xC4, 0xDC);
    private static readonly SKColor CoralPink = new(0xFF, 0x8F, 0xA8);

    /// <summary>
    /// Heights in units above the picture's bottom edge. A painter turns one into a canvas y with h
    /// - Px(value), because y grows downwards. Each has to stay below the height its picture is
    /// given in Pictures: CabinetTop at 2.72 in a picture 2.9 high leaves 0.18 units for the crown.
    /// </summary>
    public const float BedMattressTop = 1.25f;
    public const float ThroneSeat = 1.3f;
    public const float VanityTop = 1.3f;
    public const float CabinetLowerBoard = 1.35f;
    public const float CabinetTop = 2.72f;
    public const float TableTop = 1.62f;
    public const float StoolSeat = 0.98f;
    public const float ClamRim = 1.05f;
    public const float UrnMouth = 1.38f;

    /// <summary>
    /// Being an iterator, it makes a picture only when the caller steps to it, and makes them anew
    /// on a second pass. Pieces that stand on the floor pivot on Pic.Bottom, the lamps on Pic.Top
    /// because they hang, and the glint and the rug take the default.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("mermaid/shell_bed", 4.2f, 2.8f, ShellBed, Pic.Bottom);
        yield return Pic.Units("mermaid/shell_throne", 2.8f, 3.7f, ShellThrone, Pic.Bottom);
        yield return Pic.Units("mermaid/vanity", 2.6f, 1.5f, Vanity, Pic.Bottom);
        yield return Pic.Units("mermaid/mirror", 1.4f, 1.9f, Mirror, Pic.Bottom);
        yield return Pic.Units("mermaid/mirror_glint", 0.5f, 1.3f, MirrorGlint);
        yield return Pic.Units("mermaid/cabinet", 2.5f, 2.9f, Cabinet, Pic.Bottom);
        yield return Pic.Units("mermaid/coral_table", 4.4f, 1.8f, CoralTable, Pic.Bottom);
        yield return Pic.Units("mermaid/stool", 1.2f, 1.25f, Stool, Pic.Bottom);
        // The two clam halves need the same size and pivot, so that they line up when placed at
        // one point. Something drawn between them then appears to sit inside the clam.
        yield return Pic.Units("mermaid/clam_back", 2.3f, 1.9f, (c, w, h) => Clam(c, w, h, front: false), Pic.Bottom);
        yield return Pic.Units("mermaid/clam_front", 2.3f, 1.9f, (c, w, h) => Clam(c, w, h, front: true), Pic.Bottom);
        yield return Pic.Units("mermaid/urn", 1.3f, 1.6f, Urn, Pic.Bottom);
        yield return Pic.Units("mermaid/shell_basket", 1.7f, 1.2f, ShellBasket, Pic.Bottom);
        yield return Pic.Units("mermaid/conch", 1.6f, 1.2f, Conch, Pic.Bottom);
        yield return Pic.Units("mermaid/seaweed_tall", 1.2f, 2.9f, SeaweedTall, Pic.Bottom);
        // Off and on share size, pivot and outline, so swapping one for the other changes just the
        // colours and the glow.
        yield return Pic.Units("mermaid/lamp_off", 1.3f, 1.8f, (c, w, h) => JellyLamp(c, w, h, on: false), Pic.Top);
        yield return Pic.Units("mermaid/lamp_on", 1.3f, 1.8f, (c, w, h) => JellyLamp(c, w, h, on: true), Pic.Top);
        yield return Pic.Units("mermaid/rug", 4.4f, 1.2f, Rug);
        yield return Pic.Units("mermaid/coral_pink", 1.2f, 1.5f, (c, w, h) => Coral(c, w, h, CoralPink), Pic.Bottom);
        yield return Pic.Units("mermaid/coral_orange", 1.2f, 1.5f, (c, w, h) => Coral(c, w, h, Palette.Orange), Pic.Bottom);
    }

    private static float Px(float units) => units * U;

    // ---------------- seats ----------------

    private static void ShellBed(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 10, w * 0.46f, 12);
        // The upper shell, mattress, pillow and scalloped edge are all placed from this line, so a
        // change of BedMattressTop moves them together, while the feet stay where they are.
        float mattress = h - Px(BedMattressTop);
        // The upper shell stands open behind, like a headboard fanned out.
        using (var fan = new SKPath())
        {
            fan.MoveTo(w * 0.06f, mattress + 10);
            // The curve is pulled towards its control points without reaching them. At its middle
            // it still lies a quarter of the way from h * 0.05 down to the height of its ends, so
            // the shell is lower than the numbers suggest.
            fan.CubicTo(w * 0.02f, h * 0.05f, w * 0.98f, h * 0.05f, w * 0.94f, mattress + 10);
            fan.Close();
            Ink.Blob(c, fan, Shell, L);
            c.Save();
            // The ridges are drawn too long and trimmed by this clip, so they needn't know where
            // the shell's curve runs. Save and Restore must stay paired, or everything painted
            // later would be cut to the fan as well.
            c.ClipPath(fan, SKClipOperation.Intersect, true);
            using var ridges = Ink.StrokePaint(Palette.Darken(Shell, 0.18f), 4f);
            for (int i = 1; i < 8; i++)
            {
                // Angles between π and 2π point upwards, because sine is negative there and y
                // grows downwards. At i = 4 the angle is 1.5π, and the ridge runs straight up from
                // mattress + 6 to y = 6. The 8f keeps the division from being cut to a whole
                // number.
                float a = MathF.PI * (1f + i / 8f);
                c.DrawLine(w / 2, mattress + 6, w / 2 + MathF.Cos(a) * w * 0.6f, mattress + 6 + MathF.Sin(a) * mattress, ridges);
            }
            c.Restore();
        }
        Scenery.Glow(c, w / 2, mattress - Px(0.6f), w * 0.25f, Palette.White, 0.35f);
        // The mattress and its pearl pillow.
        using (var bed = Ink.RoundRect(w * 0.08f, mattress - 22, w * 0.84f, 50, 24)) Ink.Blob(c, bed, Palette.Lilac, L);
        using (var pillow = Ink.Oval(w * 0.22f, mattress - 30, w * 0.1f, 26)) Ink.Blob(c, pillow, Pearl, L, null, 0.4f, 1f);
        // The lower shell holds it, with scalloped edge, on coral feet.
        using var bowl = new SKPath();
        // Starts 10 below the mattress line, while the mattress reaches 28 below it. Painted
        // later, the shell covers that overlap of 18, and the mattress seems to rest inside.
        bowl.MoveTo(w * 0.04f, mattress + 10);
        bowl.LineTo(w * 0.96f, mattress + 10);
        bowl.QuadTo(w * 0.94f, h - Px(0.3f), w / 2, h - Px(0.28f));
        bowl.QuadTo(w * 0.06f, h - Px(0.3f), w * 0.04f, mattress + 10);
        bowl.Close();
        Ink.Blob(c, bowl, Palette.Pink, L);
        using (var edge = Ink.StrokePaint(Palette.Lighten(Palette.Pink, 0.4f), 7f))
            for (int i = 0; i < 9; i++)
            {
                using var arc = new SKPath();
                float x = w * (0.08f + i * 0.105f);
                // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of
                // the oval and each arc hangs down. The nine centres go from 0.08 to 0.92 of the
                // width, 0.105 apart, with a half width of 0.05, so neighbours nearly touch.
                arc.AddArc(new SKRect(x - w * 0.05f, mattress + 4, x + w * 0.05f, mattress + 34), 20, 140);
                c.DrawPath(arc, edge);
            }
        foreach (float x in new[] { 0.22f, 0.78f })
        {
            using var foot = Ink.RoundRect(w * x - 22, h - Px(0.36f), 44, Px(0.3f), 16);
            Ink.Blob(c, foot, CoralPink, L);
        }
    }

    /// <summary>
    /// Builds the throne around the seat line. The order matters: the cushion hides the lower edge
    /// of the inner shell, and the foot hides the lower end of the stem.
    /// </summary>
    private static void ShellThrone(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 10, w * 0.42f, 12);
        float seat = h - Px(ThroneSeat);
        // The great scallop back, pearly lilac in a gold rim, with a pearl on top.
        var back = new SKColor(0xE4, 0xD6, 0xFF);
        // The ridge loop needs lobes to be a float, as this declaration makes it. With an int, i /
        // lobes would be 0 for each i from 1 to 6, and all the ridges would fall on one flat line.
        float top = h * 0.08f, lobes = 7;
        using (var fan = new SKPath())
        {
            fan.MoveTo(w * 0.1f, seat);
            fan.CubicTo(w * 0.02f, top + (seat - top) * 0.3f, w * 0.2f, top, w / 2, top);
            fan.CubicTo(w * 0.8f, top, w * 0.98f, top + (seat - top) * 0.3f, w * 0.9f, seat);
            fan.Close();
            Ink.Blob(c, fan, Palette.Gold, L);
            // Follows the gold shell, but with its top 18 lower and its sides 0.06 of the width
            // further in at the seat. The gold left uncovered is the rim, so both curves have to
            // change together.
            using var inner = new SKPath();
            inner.MoveTo(w * 0.16f, seat);
            inner.CubicTo(w * 0.1f, top + (seat - top) * 0.35f, w * 0.26f, top + 18, w / 2, top + 18);
            inner.CubicTo(w * 0.74f, top + 18, w * 0.9f, top + (seat - top) * 0.35f, w * 0.84f, seat);
            inner.Close();
            Ink.Blob(c, inner, back, 3.5f, null, 0.6f, 1f);
            c.Save();
            c.ClipPath(inner, SKClipOperation.Intersect, true);
            using var ridges = Ink.StrokePaint(Palette.Darken(back, 0.14f), 5f);
            for (int i = 1; i < lobes; i++)
            {
                float a = MathF.PI * (1f + i / lobes);
                c.DrawLine(w / 2, seat, w / 2 + MathF.Cos(a) * w, seat + MathF.Sin(a) * w * 1.3f, ridges);
            }
            c.Restore();
        }
        using (var pearl = Ink.Circle(w / 2, h * 0.06f + 6, 22)) Ink.Blob(c, pearl, Pearl, L, null, 0.5f, 1f);
        // Arms like small shells, the cushion and the pedestal.
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = Ink.RoundRect(w / 2 + side * w * 0.36f - 30, seat - 46, 60, 56, 26);
            Ink.Blob(c, arm, Palette.Pink, L);
        }
        using (var cushion = Ink.RoundRect(w * 0.16f, seat - 28, w * 0.68f, 46, 22)) Ink.Blob(c, cushion, Palette.Teal, L);
        // Ends at h - Px(0.42) + 14, which is below the foot's upper edge at h - Px(0.46). That
        // overlap keeps a gap from opening between stem and foot.
        using (var stem = Ink.RoundRect(w * 0.32f, seat + 14, w * 0.36f, h - seat - Px(0.42f), 12)) Ink.Blob(c, stem, Palette.Gold, L);
        using (var foot = Ink.RoundRect(w * 0.18f, h - Px(0.46f), w * 0.64f, Px(0.36f), 20)) Ink.Blob(c, foot, CoralPink, L);
        Ink.Dot(c, w / 2, seat + (h - seat) * 0.45f, 10, Palette.Teal);
    }

    /// <summary>
    /// Paints the branches before the cushion, which is centred on the seat line with a half height
    /// of 26 and so hides their tops. The cushion therefore rises 26 above StoolSeat.
    /// </summary>
    private static void Stool(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.38f, 8);
        float seat = h - Px(StoolSeat);
        foreach (float x in new[] { 0.3f, 0.5f, 0.7f })
        {
            using var branch = Ink.RoundRect(w * x - 12, seat, 24, h - seat - 10, 12);
            Ink.Blob(c, branch, CoralPink, L, null, 0.4f, 0);
        }
        using var cushion = Ink.Oval(w / 2, seat, w * 0.44f, 26);
        Ink.Blob(c, cushion, Palette.Lilac, L);
        for (int i = 0; i < 5; i++) Ink.Dot(c, w * (0.25f + i * 0.125f), seat - 4, 4, Pearl);
    }

    // ---------------- the vanity ----------------

    private static void Vanity(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 10);
        // The legs start at top + 20 and the body at top + 10, so the body covers the leg ends.
        // The slab comes last and spans top - 6 to top + 20, closing over the body's upper edge.
        float top = h - Px(VanityTop);
        foreach (float x in new[] { 0.14f, 0.86f })
        {
            using var leg = new SKPath();
            leg.MoveTo(w * x - 14, top + 20);
            // The control point is 18 to the left for the left leg and 18 to the right for the
            // right one, which bows them outwards.
            leg.QuadTo(w * x + (x < 0.5f ? -18 : 18), h * 0.7f, w * x, h - 14);
            Ink.Stroke(c, leg, Ink.Outline, 24);
            Ink.Stroke(c, leg, Palette.Gold, 15);
        }
        using (var body = Ink.RoundRect(w * 0.1f, top + 10, w * 0.8f, h * 0.42f, 12, 24)) Ink.Blob(c, body, Palette.Mint, L);
        using (var drawer = Ink.RoundRect(w * 0.26f, top + 28, w * 0.48f, h * 0.22f, 12)) Ink.Blob(c, drawer, Palette.Lighten(Palette.Mint, 0.3f), 3.5f, null, 0.3f, 0);
        // h * 0.11 is half the drawer's height of h * 0.22, so the knob sits in its centre; change
        // the two together.
        using (var knob = Ink.Circle(w / 2, top + 28 + h * 0.11f, 9)) Ink.Blob(c, knob, Pearl, 3f, null, 0, 1f);
        using var slab = Ink.RoundRect(w * 0.04f, top - 6, w * 0.92f, 26, 13);
        Ink.Blob(c, slab, Pearl, L, null, 0.4f, 0.8f);
    }

    private static void Mirror(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h * 0.44f, rx = w * 0.38f, ry = h * 0.36f;
        using (var stand = Ink.RoundRect(cx - w * 0.22f, h - 24, w * 0.44f, 20, 10)) Ink.Blob(c, stand, Palette.Gold, L, null, 0, 0);
        using (var frame = Ink.Oval(cx, cy, rx + 16, ry + 16)) Ink.Blob(c, frame, Palette.Gold, L);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen pearls, 22.5 degrees apart, on an oval 8 outside the glass, which is the
            // middle of the 16 wide frame.
            float a = i * MathF.PI * 2f / 16f;
            Ink.Dot(c, cx + MathF.Cos(a) * (rx + 8), cy + MathF.Sin(a) * (ry + 8), 5.5f, Pearl);
        }
        using (var glass = Ink.Oval(cx, cy, rx, ry))
        {
            // The order here is fixed: gradient, streaks within the clip, Restore, then outline.
            // Stroked inside the clip the outline would lose its outer half, and stroked before
            // the streaks it would be crossed by them.
            Ink.Gradient(c, glass, new SKColor(0xD8, 0xF6, 0xFF), new SKColor(0x8F, 0xD3, 0xFF));
            c.Save();
            c.ClipPath(glass, SKClipOperation.Intersect, true);
            using var streak = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.7f), 10f);
            c.DrawLine(cx - rx * 0.6f, cy + ry * 0.2f, cx + rx * 0.1f, cy - ry * 0.8f, streak);
            c.DrawLine(cx - rx * 0.2f, cy + ry * 0.6f, cx + rx * 0.5f, cy - ry * 0.4f, streak);
            c.Restore();
            Ink.Stroke(c, glass, Ink.Outline, 3.5f);
        }
        // A shell crest on top.
        using var crest = Ink.Circle(cx, cy - ry - 18, 20);
        Ink.Blob(c, crest, Shell, 3.5f, null, 0.4f, 0.8f);
    }

    /// <summary>
    /// Paints a soft stripe whose upper edge lies 0.35 of the width to the right of its lower one,
    /// leaning the same way as the streaks in Mirror. The blur spreads past the polygon, and the 6
    /// left free above and below gives it some room.
    /// </summary>
    private static void MirrorGlint(SKCanvas c, float w, float h)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        using var p = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.White, 0.85f), MaskFilter = blur };
        using var stripe = Ink.Poly(4, w * 0.45f, 6, w * 0.9f, 6, w * 0.55f, h - 6, w * 0.1f, h - 6);
        c.DrawPath(stripe, p);
    }

    // ---------------- cabinet, table ----------------

    private static void Cabinet(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.46f, 10);
        float top = h - Px(CabinetTop), board = h - Px(CabinetLowerBoard);
        using (var body = Ink.RoundRect(w * 0.06f, top, w * 0.88f, h - top - 14, 40, 14)) Ink.Blob(c, body, CoralPink, L);
        // The hollows stop exactly where the shelf begins and ends, as it covers board - 12 to
        // board + 14, 26 in all. The lower one ends at h - 34 and the body at h - 14, which leaves
        // a base 20 high.
        foreach (var (from, to) in new[] { (top + 26, board - 12), (board + 14, h - 34) })
        {
            using var hollow = Ink.RoundRect(w * 0.14f, from, w * 0.72f, to - from, 16);
            Ink.Flat(c, hollow, new SKColor(0x7A, 0x3A, 0x5A), 3.5f);
        }
        using (var shelf = Ink.RoundRect(w * 0.1f, board - 12, w * 0.8f, 26, 12)) Ink.Blob(c, shelf, Pearl, 3.5f, null, 0.4f, 0.6f);
        // Spans top - 10 to top + 16, so the drawn edge lies 10 above CabinetTop and covers the
        // upper edge of the body.
        using (var crown = Ink.RoundRect(w * 0.02f, top - 10, w * 0.96f, 26, 13)) Ink.Blob(c, crown, Pearl, L, null, 0.4f, 0.6f);
        foreach (float x in new[] { 0.25f, 0.5f, 0.75f })
        {
            using var shell = Ink.Circle(w * x, top + 2, 12);
            Ink.Blob(c, shell, Palette.Gold, 3f, null, 0, 0.8f);
        }
    }

    /// <summary>
    /// Paints legs, skirt and slab in that order. The legs begin at top + 20, behind the skirt,
    /// which covers top + 4 to top + 46; the slab reaches down to top + 18 and hides the skirt's
    /// upper edge.
    /// </summary>
    private static void CoralTable(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 10, w * 0.45f, 12);
        float top = h - Px(TableTop);
        foreach (float x in new[] { 0.14f, 0.5f, 0.86f })
        {
            using var leg = new SKPath();
            leg.MoveTo(w * x, top + 20);
            leg.LineTo(w * x, h - 14);
            Ink.Stroke(c, leg, Ink.Outline, 34);
            Ink.Stroke(c, leg, CoralPink, 25);
            foreach (float side in new[] { -1f, 1f })
            {
                // Each twig leaves the leg at 0.62 of the height and rises to 0.5, 30 to the side.
                // Strokes of 22 and 13 leave the same 4.5 of outline as the leg's 34 and 25.
                Ink.Seg(c, w * x, h * 0.62f, w * x + side * 30, h * 0.5f, Ink.Outline, 22);
                Ink.Seg(c, w * x, h * 0.62f, w * x + side * 30, h * 0.5f, CoralPink, 13);
            }
        }
        using (var skirt = Ink.RoundRect(w * 0.05f, top + 4, w * 0.9f, 42, 10, 20)) Ink.Blob(c, skirt, Palette.Teal, L);
        for (int i = 0; i < 12; i++) Ink.Dot(c, w * (0.09f + i * 0.075f), top + 38, 6, Pearl);
        using var slab = Ink.RoundRect(w * 0.02f, top - 12, w * 0.96f, 30, 15);
        Ink.Blob(c, slab, Pearl, L, null, 0.4f, 0.8f);
    }

    // ---------------- clam, urn, basket, conch ----------------

    private static void Clam(SKCanvas c, float w, float h, bool front)
    {
        // Both halves measure from this line, which keeps them joined. The back half paints
        // shadow, lid and dark inside and then returns; the front half paints the bowl alone, so
        // the shadow isn't laid down twice.
        float rim = h - Px(ClamRim);
        if (!front)
        {
            Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 10);
            using var lid = new SKPath();
            lid.MoveTo(w * 0.06f, rim + 14);
            lid.CubicTo(w * 0.02f, h * 0.02f, w * 0.98f, h * 0.02f, w * 0.94f, rim + 14);
            lid.Close();
            Ink.Blob(c, lid, Palette.Lilac, L);
            using (var ridges = Ink.StrokePaint(Palette.Darken(Palette.Lilac, 0.16f), 4f))
                for (int i = 1; i < 6; i++)
                {
                    float a = MathF.PI * (1f + i / 6f);
                    c.DrawLine(w / 2, rim + 10, w / 2 + MathF.Cos(a) * w * 0.42f, rim + 10 + MathF.Sin(a) * (rim - h * 0.06f), ridges);
                }
            using var inside = Ink.Oval(w / 2, rim + 12, w * 0.42f, 26);
            Ink.Flat(c, inside, new SKColor(0x6E, 0x4C, 0x9A), 3.5f);
            return;
        }
        using var bowl = new SKPath();
        bowl.MoveTo(w * 0.05f, rim + 12);
        // The front edge sags. With its ends at rim + 12 and its control point at rim + 40, it
        // passes rim + 26 in the middle. The dark inside of the back half starts at rim - 14
        // there, so a band 40 high stays visible above the bowl.
        bowl.QuadTo(w / 2, rim + 40, w * 0.95f, rim + 12);
        bowl.QuadTo(w * 0.92f, h - 16, w / 2, h - 12);
        bowl.QuadTo(w * 0.08f, h - 16, w * 0.05f, rim + 12);
        bowl.Close();
        Ink.Blob(c, bowl, Palette.Lilac, L);
        // It can't be called ridges as well: this scope is the whole method body and encloses the
        // branch above, where that name is taken.
        using var ridges2 = Ink.StrokePaint(Palette.Darken(Palette.Lilac, 0.16f), 4f);
        for (int i = 1; i < 6; i++)
        {
            // The ridges start between 0.2 and 0.8 of the width and end half as far from the
            // middle. The first goes from 0.2 to 0.35, so they draw together towards the base.
            float x = w * (0.05f + i * 0.15f);
            c.DrawLine(x, rim + 26, w / 2 + (x - w / 2) * 0.5f, h - 18, ridges2);
        }
        using var star = Ink.Star(w / 2, rim + (h - rim) * 0.55f, 26, 12, 5, 4);
        Ink.Blob(c, star, Palette.Sun, 3.5f, null, 0, 0.6f);
    }

    private static void Urn(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.38f, 8);
        float mouth = h - Px(UrnMouth);
        var clay = new SKColor(0xE8, 0x9A, 0x6A);
        using (var body = new SKPath())
        {
            body.MoveTo(w * 0.3f, mouth + 14);
            // The control points at -0.02 and 1.02 lie outside the picture, but the curve doesn't:
            // the side bulges to about 0.12 of the width. The right side mirrors the left, so
            // change both, and keep the band, from 0.16 to 0.84, between them.
            body.CubicTo(w * -0.02f, h * 0.45f, w * 0.14f, h - 10, w * 0.4f, h - 10);
            body.LineTo(w * 0.6f, h - 10);
            body.CubicTo(w * 0.86f, h - 10, w * 1.02f, h * 0.45f, w * 0.7f, mouth + 14);
            body.Close();
            Ink.Blob(c, body, clay, L);
        }
        using (var band = Ink.StrokePaint(Palette.Teal, 8f)) c.DrawLine(w * 0.16f, h * 0.56f, w * 0.84f, h * 0.56f, band);
        foreach (var (x, y, r) in new[] { (0.3f, 0.72f, 9f), (0.62f, 0.8f, 7f), (0.7f, 0.66f, 6f) })
        {
            using var barnacle = Ink.Circle(w * x, h * y, r);
            Ink.Blob(c, barnacle, Pearl, 2.5f, null, 0, 0);
        }
        // Its upper edge is the UrnMouth line. At 0.52 of the width against the body's 0.4, and
        // reaching down to mouth + 26, it hides the body's flat top at mouth + 14.
        using var lip = Ink.RoundRect(w * 0.24f, mouth, w * 0.52f, 26, 12);
        Ink.Blob(c, lip, Palette.Darken(clay, 0.08f), L, null, 0.3f, 0.5f);
    }

    private static void ShellBasket(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 9);
        // Painted before the basket, which hides their lower parts so that they seem to lie in it.
        // Later shells cover earlier ones.
        foreach (var (x, y, colour) in new[] { (0.3f, 0.3f, Palette.Coral), (0.55f, 0.22f, Shell), (0.72f, 0.34f, Palette.Sun), (0.45f, 0.36f, Palette.Lilac) })
        {
            using var shell = Ink.Circle(w * x, h * y, w * 0.12f);
            Ink.Blob(c, shell, colour, 3.5f, null, 0.4f, 0.6f);
        }
        using var basket = Ink.RoundRect(w * 0.08f, h * 0.38f, w * 0.84f, h * 0.52f, 16, 28);
        Ink.Blob(c, basket, Palette.WoodLight, L);
        c.Save();
        c.ClipPath(basket, SKClipOperation.Intersect, true);
        using (var weave = Ink.StrokePaint(Palette.Darken(Palette.WoodLight, 0.2f), 4f))
        {
            // The steps of 18 and 26 are fixed, so a larger picture gets more strands rather than
            // wider gaps. The lines overrun the basket and the clip trims them.
            for (float y = h * 0.46f; y < h; y += 18) c.DrawLine(0, y, w, y, weave);
            for (float x = w * 0.12f; x < w; x += 26) c.DrawLine(x, h * 0.38f, x, h, weave);
        }
        c.Restore();
        // The weave runs over the basket's edge, so the outline is stroked once more, after
        // Restore so that it keeps its full width.
        Ink.Stroke(c, basket, Ink.Outline, L);
        using var rim = Ink.RoundRect(w * 0.05f, h * 0.35f, w * 0.9f, 22, 11);
        Ink.Blob(c, rim, Palette.Wood, 3.5f, null, 0, 0.5f);
    }

    /// <summary>A big conch lying on the floor, its opening up, out of which bubbles rise.</summary>
    private static void Conch(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.42f, 9);
        using (var spire = new SKPath())
        {
            spire.MoveTo(w * 0.1f, h * 0.7f);
            spire.QuadTo(w * 0.05f, h * 0.45f, w * 0.32f, h * 0.38f);
            spire.LineTo(w * 0.62f, h * 0.3f);
            spire.QuadTo(w * 0.95f, h * 0.32f, w * 0.92f, h * 0.7f);
            spire.QuadTo(w * 0.82f, h * 0.94f, w * 0.5f, h * 0.92f);
            spire.QuadTo(w * 0.16f, h * 0.9f, w * 0.1f, h * 0.7f);
            spire.Close();
            Ink.Blob(c, spire, Palette.Peach, L);
        }
        using (var bands = Ink.StrokePaint(Palette.WithAlpha(Palette.Coral, 0.8f), 6f))
            foreach (float x in new[] { 0.3f, 0.45f, 0.6f, 0.75f })
                c.DrawLine(w * x, h * 0.42f, w * (x - 0.06f), h * 0.88f, bands);
        using var mouth = Ink.Oval(w * 0.62f, h * 0.34f, w * 0.2f, h * 0.12f);
        Ink.Flat(c, mouth, Palette.Pink, L);
        // Smaller than the mouth and set 0.01 of the height lower, so the pink lip is 0.07 high
        // above it and 0.05 below.
        using var deep = Ink.Oval(w * 0.62f, h * 0.35f, w * 0.12f, h * 0.06f);
        Ink.Fill(c, deep, Palette.Berry);
    }

    private static void SeaweedTall(SKCanvas c, float w, float h)
    {
        foreach (var (x, colour, height, sway) in new[] { (0.35f, Palette.Grass, 0.92f, -1f), (0.62f, Palette.Leaf, 1f, 1f), (0.5f, Palette.Mint, 0.7f, -1f) })
        {
            // A height of 1 puts the tip 8 below the top edge; 0.7 puts it at h * 0.3 + 8. Each
            // strand is finished before the next, so crossings keep their outlines, and the short
            // mint one, painted last, stands in front.
            float topY = h * (1 - height) + 8;
            using var strand = new SKPath();
            strand.MoveTo(w * x, h - 6);
            for (int i = 1; i <= 4; i++)
            {
                // Climbs in four equal steps and changes side at each. With a sway of 1 the first
                // bend goes left by 0.12 of the width and the second right. The control point lies
                // about half a step below the end point, and the joints swing 0.3 as far, which
                // makes a smooth wave.
                float y = h - 6 - (h - 6 - topY) * i / 4f;
                float bend = (i % 2 == 0 ? 1 : -1) * sway * w * 0.12f;
                strand.QuadTo(w * x + bend, y + (h - topY) / 8f, w * x + bend * 0.3f, y);
            }
            Ink.Stroke(c, strand, Ink.Outline, 30);
            Ink.Stroke(c, strand, colour, 22);
            using var vein = Ink.StrokePaint(Palette.WithAlpha(Palette.Lighten(colour, 0.4f), 0.7f), 4f);
            c.DrawPath(strand, vein);
        }
    }

    /// <summary>A jellyfish-shaped lamp hanging from its cord (the top edge); lit, it glows pink from inside.</summary>
    private static void JellyLamp(SKCanvas c, float w, float h, bool on)
    {
        Ink.Seg(c, w / 2, 0, w / 2, h * 0.18f, Ink.Outline, 4f);
        // Comes before the tentacles and the bell, so that the light lies behind them and doesn't
        // wash out their colours.
        if (on) Scenery.Glow(c, w / 2, h * 0.42f, w * 0.5f, Palette.Pink, 0.55f);
        var dome = on ? new SKColor(0xFF, 0xC8, 0xE6) : new SKColor(0xE6, 0xC8, 0xF0);
        foreach (float x in new[] { 0.3f, 0.43f, 0.57f, 0.7f })
        {
            using var tentacle = new SKPath();
            // Starts above the bell's lower edge, which runs from 0.48 to 0.52 of the height, so
            // the bell, painted afterwards, hides the tops.
            tentacle.MoveTo(w * x, h * 0.45f);
            tentacle.QuadTo(w * x - 14, h * 0.65f, w * x, h * 0.8f);
            tentacle.QuadTo(w * x + 12, h * 0.9f, w * x - 4, h * 0.97f);
            Ink.Stroke(c, tentacle, Ink.Outline, 10);
            Ink.Stroke(c, tentacle, on ? Palette.Pink : Palette.Lilac, 5);
        }
        using var bell = new SKPath();
        bell.MoveTo(w * 0.12f, h * 0.48f);
        bell.CubicTo(w * 0.1f, h * 0.1f, w * 0.9f, h * 0.1f, w * 0.88f, h * 0.48f);
        bell.QuadTo(w * 0.5f, h * 0.56f, w * 0.12f, h * 0.48f);
        bell.Close();
        Ink.Blob(c, bell, dome, L, null, 0.5f, 1f);
        foreach (float x in new[] { 0.3f, 0.5f, 0.7f }) Ink.Dot(c, w * x, h * 0.3f, 6, on ? Palette.White : Palette.WithAlpha(Palette.White, 0.6f));
    }

    private static void Rug(SKCanvas c, float w, float h)
    {
        // An oval with a scalloped edge, like a shell laid flat on the sand.
        using var rug = Ink.Oval(w / 2, h / 2, w * 0.44f, h * 0.36f);
        int n = 16;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI * 2f * i / n;
            // Puts the bumps on the oval's own rim, in the same path. They reach 0.36 + 0.1 = 0.46
            // of the height from the centre, and the picture ends at 0.5, so there is little room
            // for larger ones.
            rug.AddCircle(w / 2 + MathF.Cos(a) * w * 0.44f, h / 2 + MathF.Sin(a) * h * 0.36f, h * 0.1f);
        }
        // Joins the oval and its overlapping circles into one outline. Without this, the parts of
        // the circles inside the oval would be stroked too.
        using var edge = Ink.Union(rug);
        Ink.Flat(c, edge, Palette.WithAlpha(Shell, 0.95f), 3f);
        using var inner = Ink.Oval(w / 2, h / 2, w * 0.34f, h * 0.25f);
        Ink.Flat(c, inner, Palette.WithAlpha(Palette.Lilac, 0.8f), 0);
        using var ring = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.8f), 5f);
        c.DrawOval(w / 2, h / 2, w * 0.39f, h * 0.3f, ring);
    }

    /// <summary>
    /// Paints all the dark strokes first and all the coloured ones second, so the branches merge at
    /// their shared root with no dark lines across it. Both loops must list the same branches, or
    /// one would lack its outline or its colour.
    /// </summary>
    private static void Coral(SKCanvas c, float w, float h, SKColor colour)
    {
        foreach (var (x0, x1, y1) in new[] { (0.5f, 0.2f, 0.25f), (0.5f, 0.5f, 0.06f), (0.5f, 0.8f, 0.2f), (0.5f, 0.35f, 0.45f), (0.5f, 0.68f, 0.42f) })
        {
            Ink.Seg(c, w * x0, h - 10, w * x1, h * y1, Ink.Outline, 30);
        }
        foreach (var (x0, x1, y1) in new[] { (0.5f, 0.2f, 0.25f), (0.5f, 0.5f, 0.06f), (0.5f, 0.8f, 0.2f), (0.5f, 0.35f, 0.45f), (0.5f, 0.68f, 0.42f) })
        {
            Ink.Seg(c, w * x0, h - 10, w * x1, h * y1, colour, 21);
            Ink.Dot(c, w * x1, h * y1, 6, Palette.Lighten(colour, 0.4f));
        }
    }
}
