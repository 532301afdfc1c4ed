/*
 * Lists the door, lever, sign, drinking stand and muck bin as named pictures, and holds the
 * drawing routine for each. Pictures is a lazy iterator: it pairs a name and a size in units with
 * a method, which receives the canvas with its width and height. The methods share no changing
 * state, only colours and the outline width L. Each paints from back to front, so the order of
 * calls decides which shape hides the joins of another.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The stable's working props: the door on its lever and the doorway behind it, the sign that shows
/// while the door is up, the drinking stand and the muck bin.
/// </summary>
internal static class StablePropsArt
{
    private const float L = 4.5f;
    private static readonly SKColor Barn = new(0xC8, 0x55, 0x48);
    private static readonly SKColor Hay = new(0xF2, 0xCB, 0x6B);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("stable/door", 2.4f, 4.2f, Door, Pic.Bottom);
        yield return Pic.Units("stable/doorway", 2.9f, 4.6f, Doorway, Pic.Bottom);
        yield return Pic.Units("stable/lever_base", 0.8f, 0.8f, LeverBase);
        yield return Pic.Units("stable/lever_handle", 0.36f, 1.3f, LeverHandle, new Vector2(0.5f, 0.12f));
        yield return Pic.Units("stable/sign_out", 1.5f, 0.9f, SignOut);
        yield return Pic.Units("stable/drinking_stand", 1.6f, 0.9f, DrinkingStand, Pic.Bottom);
        yield return Pic.Units("stable/muck_bin", 1.3f, 1.3f, MuckBin);
    }

    private static void Door(SKCanvas c, float w, float h)
    {
        using (var slab = Ink.RoundRect(6, 6, w - 12, h - 12, 22)) Ink.Blob(c, slab, Barn, L);
        // Three lines cut the slab, which starts at x = 6 and is w - 12 wide, into four equal
        // planks. With w = 212 they fall at x = 56, 106 and 156.
        using (var planks = Ink.StrokePaint(Palette.Darken(Barn, 0.18f), 3f))
            for (int i = 1; i < 4; i++) c.DrawLine(6 + i * (w - 12) / 4, 20, 6 + i * (w - 12) / 4, h - 20, planks);
        // the white brace of a barn door
        float m = 26;
        // The top and bottom bars come first, so the two diagonals lie over their ends. The last
        // diagonal, from top right to bottom left, ends up on top at the crossing.
        foreach (var (x1, y1, x2, y2) in new[] { (m, m, w - m, m), (m, h - m, w - m, h - m), (m, m, w - m, h - m), (w - m, m, m, h - m) })
            Ink.Bar(c, x1, y1, x2, y2, Palette.Cream, 18, 3.5f);
        using var handle = Ink.Circle(w - 40, h * 0.55f, 12);
        Ink.Blob(c, handle, Palette.Gold, 3.5f, null, 0, 0.6f);
    }

    private static void Doorway(SKCanvas c, float w, float h)
    {
        float inset = 22;
        using (var frame = Ink.RoundRect(0, 0, w, h, 30, 4)) Ink.Blob(c, frame, Palette.WoodDark, L, null, 0.2f, 0);
        // The height h - inset, starting at y = inset, brings the opening exactly to the bottom
        // edge, so the frame has no sill.
        using var opening = Ink.RoundRect(inset, inset, w - 2 * inset, h - inset, 22, 0);
        Ink.Gradient(c, opening, Palette.Sky, Palette.Lighten(Palette.Sky, 0.5f));
        // The hills are wider than the opening, so they are clipped to it. The clip must be undone
        // before the edge is stroked, or the outer half of that line would be cut away.
        c.Save();
        c.ClipPath(opening, antialias: true);
        using (var hill = Ink.Oval(w * 0.35f, h * 0.95f, w * 0.7f, h * 0.28f)) Ink.Fill(c, hill, Palette.Leaf);
        using (var hill2 = Ink.Oval(w * 0.9f, h, w * 0.6f, h * 0.22f)) Ink.Fill(c, hill2, Palette.Grass);
        using (var cloud = Ink.Cloud(w * 0.2f, h * 0.18f, w * 0.5f, h * 0.1f)) Ink.Fill(c, cloud, Palette.White);
        Ink.Dot(c, w * 0.75f, h * 0.16f, 26, Palette.Sun);
        c.Restore();
        using var edge = Ink.StrokePaint(Ink.Outline, 4f);
        c.DrawPath(opening, edge);
    }

    private static void LeverBase(SKCanvas c, float w, float h)
    {
        using (var plate = Ink.RoundRect(8, 8, w - 16, h - 16, 18)) Ink.Blob(c, plate, Palette.Steel, L);
        foreach (var (x, y) in new[] { (20f, 20f), (w - 20, 20f), (20f, h - 20), (w - 20, h - 20) }) Ink.Dot(c, x, y, 5, Palette.Darken(Palette.Steel, 0.3f));
        using var hub = Ink.Circle(w / 2, h / 2, 16);
        Ink.Blob(c, hub, Palette.Darken(Palette.Steel, 0.25f), 3.5f, null, 0, 0.4f);
    }

    private static void LeverHandle(SKCanvas c, float w, float h)
    {
        Ink.Bar(c, w / 2, h - 16, w / 2, 30, Palette.WoodDark, 14, 4f);
        // The knob spans y = 3 to 37 and so covers the shaft's upper end at y = 30; it has to be
        // drawn second.
        using var knob = Ink.Circle(w / 2, 20, 17);
        Ink.Blob(c, knob, Palette.Red, L, null, 0.5f, 0.6f);
    }

    private static void SignOut(SKCanvas c, float w, float h)
    {
        using (var post = Ink.RoundRect(w / 2 - 8, h * 0.5f, 16, h * 0.5f - 4, 6)) Ink.Blob(c, post, Palette.WoodDark, 3.5f, null, 0, 0);
        // After the leading 10 come five x, y pairs, with the tip at the right. The arrow reaches
        // below h * 0.5f, where the post begins, and so hides the post's top.
        using var arrow = Ink.Poly(10, 8, 14, w - 44, 14, w - 6, h * 0.33f, w - 44, h * 0.66f - 2, 8, h * 0.66f - 2);
        Ink.Blob(c, arrow, Palette.Leaf, L);
        // a horseshoe: the way out is where the horse can run
        using var shoeOuter = new SKPath();
        // Skia measures angles clockwise from the right, so 160 plus a sweep of 220 runs over the
        // top to 20 degrees and leaves a gap of 140 degrees at the bottom.
        shoeOuter.AddArc(new SKRect(w * 0.36f - 20, h * 0.33f - 20, w * 0.36f + 20, h * 0.33f + 20), 160, 220);
        Ink.Stroke(c, shoeOuter, Palette.Cream, 9f);
    }

    private static void DrinkingStand(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 9);
        foreach (float x in new[] { 0.18f, 0.82f })
        {
            using var leg = Ink.RoundRect(w * x - 11, h * 0.4f, 22, h * 0.55f, 8);
            Ink.Blob(c, leg, Palette.WoodDark, L, null, 0, 0);
        }
        using (var top = Ink.RoundRect(6, h * 0.22f, w - 12, h * 0.26f, 14)) Ink.Blob(c, top, Palette.Wood, L);
        using var straw = Ink.StrokePaint(Hay, 4f);
        // The second number is the lean of a straw: -0.5 moves its upper end 7 pixels to the left.
        foreach (var (x, a) in new[] { (0.1f, -0.5f), (0.3f, 0.4f), (0.55f, -0.3f), (0.8f, 0.5f), (0.92f, -0.2f) })
            c.DrawLine(w * x, h * 0.23f, w * x + 14 * a, h * 0.12f, straw);
    }

    private static void MuckBin(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.42f, 9);
        using (var body = Ink.Poly(12, 16, 34, w - 16, 34, w - 28, h - 12, 28, h - 12)) Ink.Blob(c, body, Palette.Grass, L);
        // Each slat follows the taper because its two ends are spaced separately. With w = 156 the
        // first runs from x = 47 at the top to 53 at the bottom, while the middle one stays
        // upright at 78.
        using (var slats = Ink.StrokePaint(Palette.Darken(Palette.Grass, 0.2f), 3.5f))
            for (int i = 1; i < 4; i++) c.DrawLine(16 + i * (w - 32) / 4f, 46, 28 + i * (w - 56) / 4f, h - 22, slats);
        // The rim covers y = 20 to 44, which hides the body's top edge at 34 and ends just above
        // the slats at 46.
        using (var rim = Ink.RoundRect(6, 20, w - 12, 24, 12)) Ink.Blob(c, rim, Palette.Darken(Palette.Grass, 0.15f), L, null, 0.3f, 0);
        using var mouth = Ink.Oval(w / 2, 30, w / 2 - 18, 7);
        Ink.Fill(c, mouth, Palette.Darken(Palette.Grass, 0.55f));
    }
}
