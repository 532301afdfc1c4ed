/*
 * Draws the small things for the mermaid room, to wear, hold or collect, with SkiaSharp. Pictures
 * pairs each name and size with a painter, and Pic.Grid hands that painter a canvas and the height
 * gh. The painters place their shapes at fixed grid coordinates, mostly around x = 50, instead of
 * at fractions of a size. They work from back to front, so a later shape can hide the ends of an
 * earlier one, and keep no state between calls.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// What mermaids play with: a comb, a hand mirror, a pearl necklace, a shell tiara, starfish glasses,
/// a starfish, a sea horse, a trident, shells, and jellyfish that float up like balloons.
/// </summary>
internal static class MermaidItemArt
{
    private const float L = 4.5f;
    private static readonly SKColor Pearl = new(0xF7, 0xF0, 0xFF);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Grid("mermaid/comb", 1f, 0.55f, Comb);
        yield return Pic.Grid("mermaid/hand_mirror", 0.6f, 1.05f, HandMirror);
        yield return Pic.Grid("mermaid/necklace", 0.95f, 0.75f, Necklace);
        yield return Pic.Grid("mermaid/tiara", 0.95f, 0.6f, Tiara);
        yield return Pic.Grid("mermaid/star_glasses", 1.05f, 0.45f, StarGlasses);
        yield return Pic.Grid("mermaid/starfish", 0.85f, 0.85f, Starfish);
        yield return Pic.Grid("mermaid/seahorse", 0.65f, 1.05f, Seahorse);
        yield return Pic.Grid("mermaid/trident", 0.6f, 1.35f, Trident);
        yield return Pic.Grid("mermaid/snail_shell", 0.8f, 0.7f, SnailShell);
        yield return Pic.Grid("mermaid/scallop", 0.8f, 0.75f, (c, gh) => Scallop(c, gh, Palette.Lilac));
        yield return Pic.Grid("mermaid/scallop_gold", 0.8f, 0.75f, (c, gh) => Scallop(c, gh, Palette.Sun));
        foreach (var (name, colour) in new[] { ("pink", Palette.Pink), ("lilac", Palette.Lilac), ("blue", Palette.Sky) })
        {
            // Each pass has its own copy for the lambda to hold, so a jellyfish keeps its colour
            // even if it is painted after the loop has moved on.
            var col = colour;
            yield return Pic.Grid($"mermaid/jellyfish_{name}", 1f, 1.35f, (c, gh) => Jellyfish(c, gh, col), BalloonArt.KnotPivot);
        }
    }

    private static void Comb(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        // Nine teeth, from 18 to 82 in steps of 8. The dark strokes are 8 wide and so touch each
        // other; the pink ones of 4 on top leave 2 of outline on each side. Both loops must use
        // the same steps.
        using (var teeth = Ink.StrokePaint(Ink.Outline, 8f))
            for (float x = 18; x <= 82; x += 8) c.DrawLine(x, 22, x, 40, teeth);
        using (var fine = Ink.StrokePaint(Palette.Pink, 4f))
            for (float x = 18; x <= 82; x += 8) c.DrawLine(x, 22, x, 39, fine);
        using var back = new SKPath();
        back.MoveTo(10, 26);
        // The control point at -2 is above the grid, but the curve peaks at y = 12. Painted after
        // the teeth, the back hides their roots at y = 22.
        back.QuadTo(50, -2, 90, 26);
        back.Close();
        Ink.Blob(c, back, Palette.Pink, 3.5f, null, 0.4f, 0.8f);
        Ink.Dot(c, 50, 16, 4, Pearl);
    }

    private static void HandMirror(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 26);
        // The handle starts at y = 86 and the frame reaches down to 98, so the frame, painted
        // second, covers the join.
        using (var handle = Ink.RoundRect(42, 86, 16, 72, 8)) Ink.Blob(c, handle, Palette.Gold, L, null, 0.4f, 0);
        using (var frame = Ink.Oval(50, 52, 40, 46)) Ink.Blob(c, frame, Palette.Gold, L);
        using var glass = Ink.Oval(50, 52, 30, 36);
        Ink.Gradient(c, glass, new SKColor(0xD8, 0xF6, 0xFF), new SKColor(0x8F, 0xD3, 0xFF));
        Ink.Stroke(c, glass, Ink.Outline, 3f);
        Ink.Seg(c, 36, 60, 56, 28, Palette.WithAlpha(Palette.White, 0.8f), 6f);
        using var shell = Ink.Circle(50, 8, 7);
        Ink.Blob(c, shell, Palette.Pink, 3f, null, 0, 0.6f);
    }

    private static void Necklace(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 34);
        for (int i = 0; i <= 12; i++)
        {
            // Runs from 0.1π to 0.9π, which leaves the chain open at the top. The first pearl
            // lands near (14, 27) and the middle one, i = 6, at (50, 56). Pearls are 13 wide but
            // only 8 to 9 apart, so each overlaps the one before.
            float a = MathF.PI * (0.1f + 0.8f * i / 12f);
            float x = 50 - MathF.Cos(a) * 38, y = 14 + MathF.Sin(a) * 42;
            using var pearl = Ink.Circle(x, y, 6.5f);
            Ink.Blob(c, pearl, Pearl, 3f, null, 0.4f, 0.8f);
        }
        using var pendant = Ink.Heart(50, 62, 12);
        Ink.Blob(c, pendant, Palette.Pink, 3.5f, null, 0.4f, 1f);
    }

    private static void Tiara(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 36);
        using var band = new SKPath();
        // From 200 degrees, 140 degrees clockwise, is the upper part of the oval, with its peak at
        // y = 20. Strokes of 13 and 6 leave 3.5 of outline on each side.
        band.AddArc(new SKRect(10, 20, 90, 70), 200, 140);
        Ink.Stroke(c, band, Ink.Outline, 13f);
        Ink.Stroke(c, band, Palette.Gold, 6f);
        foreach (var (x, y, r) in new[] { (28f, 24f, 9f), (72f, 24f, 9f), (50f, 14f, 13f) })
        {
            using var fan = Ink.Circle(x, y, r);
            Ink.Blob(c, fan, Palette.Pink, 3.5f, null, 0.4f, 0.6f);
            Ink.Dot(c, x, y, r * 0.35f, Pearl);
        }
    }

    private static void StarGlasses(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 36);
        // The bridge comes first, so that the stars cover its ends.
        Ink.Seg(c, 38, 18, 62, 18, Ink.Outline, 5f);
        foreach (float x in new[] { 26f, 74f })
        {
            using var star = Ink.Star(x, 20, 20, 10, 5, 4);
            Ink.Blob(c, star, Palette.Coral, 3.5f, null, 0.3f, 0);
            using var lens = Ink.Circle(x, 21, 8);
            Ink.Flat(c, lens, new SKColor(0x5A, 0x4A, 0x7A), 2.5f);
            Ink.Dot(c, x - 3, 18, 2.5f, Palette.WithAlpha(Palette.White, 0.8f));
        }
    }

    private static void Starfish(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 34);
        using var star = Ink.Star(50, 46, 42, 18, 5, 10);
        Ink.Blob(c, star, Palette.Orange, L);
        foreach (var (x, y) in new[] { (50f, 24f), (32f, 40f), (68f, 40f), (40f, 62f), (60f, 62f), (50f, 46f) })
            Ink.Dot(c, x, y, 3.5f, Palette.Lighten(Palette.Orange, 0.5f));
        Ink.Dot(c, 44, 42, 3, Palette.Ink);
        Ink.Dot(c, 56, 42, 3, Palette.Ink);
    }

    private static void Seahorse(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 24);
        var colour = Palette.Sun;
        using var body = new SKPath();
        // One closed outline: from the top of the head down the back, round the curled tail near y
        // = 136, up the belly and out to the snout at x = 14. Each curve starts where the last one
        // ended, so moving a joint reshapes both its neighbours.
        body.MoveTo(52, 20);
        body.CubicTo(86, 26, 80, 80, 58, 96);
        body.CubicTo(46, 106, 44, 130, 62, 136);
        body.CubicTo(70, 140, 72, 130, 64, 128);
        body.CubicTo(34, 128, 28, 90, 44, 70);
        body.CubicTo(52, 58, 40, 46, 30, 50);
        body.LineTo(14, 44);
        body.CubicTo(12, 36, 22, 30, 30, 34);
        body.CubicTo(32, 22, 42, 18, 52, 20);
        body.Close();
        Ink.Blob(c, body, colour, L);
        using (var fin = Ink.Oval(76, 62, 10, 16)) Ink.Blob(c, fin, Palette.Coral, 3f, null, 0, 0);
        using (var belly = Ink.StrokePaint(Palette.Darken(colour, 0.2f), 3f))
            for (int i = 0; i < 4; i++) c.DrawLine(50 + i * 3, 62 + i * 9, 60 + i * 3, 62 + i * 9, belly);
        Ink.Dot(c, 44, 32, 5, Palette.Ink);
        Ink.Dot(c, 45.5f, 30.5f, 1.8f, Palette.White);
    }

    private static void Trident(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 22);
        // The shaft's lower end follows gh, so a taller picture gets a longer shaft while the head
        // stays as it is. Its upper end is hidden by the head and the middle prong, painted later.
        Ink.Bar(c, 50, 40, 50, gh - 12, Palette.Gold, 9f, 3.5f);
        using var head = new SKPath();
        head.MoveTo(20, 6);
        head.QuadTo(18, 44, 50, 48);
        head.QuadTo(82, 44, 80, 6);
        Ink.Stroke(c, head, Ink.Outline, 15f);
        Ink.Stroke(c, head, Palette.Gold, 8f);
        Ink.Bar(c, 50, 4, 50, 46, Palette.Gold, 8f, 3.5f);
        // These must match the two ends of the head's curve, 20 and 80, and the middle prong at
        // 50.
        foreach (float x in new[] { 20f, 50f, 80f })
        {
            using var tip = Ink.Poly(2, x - 8, 12, x, 0, x + 8, 12);
            Ink.Blob(c, tip, Palette.Sun, 3f, null, 0, 0);
        }
        using var gem = Ink.Circle(50, 56, 8);
        Ink.Blob(c, gem, Palette.Teal, 3f, null, 0, 1f);
    }

    private static void SnailShell(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 34);
        using (var shell = Ink.Circle(52, 42, 34)) Ink.Blob(c, shell, Palette.Peach, L);
        using var spiral = new SKPath();
        spiral.MoveTo(52, 42);
        for (int i = 1; i < 40; i++)
        {
            // The radius grows by 0.75 a step and ends at 39 * 0.75 = 29.25, inside the shell's
            // 34. The angle ends at 13.65 radians, a little over two turns.
            float a = i * 0.35f, r = i * 0.75f;
            spiral.LineTo(52 + MathF.Cos(a) * r, 42 + MathF.Sin(a) * r);
        }
        Ink.Stroke(c, spiral, Palette.Coral, 5f);
    }

    private static void Scallop(SKCanvas c, float gh, SKColor colour)
    {
        Pic.GridShadow(c, gh, 34);
        using var fan = new SKPath();
        fan.MoveTo(50, 78);
        for (int i = 0; i <= 6; i++)
        {
            // Seven points, 27 degrees apart, from 1.05π to 1.95π, form the upper edge. The ridges
            // below use the same formula for i = 1 to 5, so each points at a corner of the fan;
            // change both together.
            float a = MathF.PI * (1.05f + i * 0.9f / 6f);
            fan.LineTo(50 + MathF.Cos(a) * 44, 66 + MathF.Sin(a) * 58);
        }
        fan.Close();
        using var rounding = new SKPaint { PathEffect = SKPathEffect.CreateCorner(10), Style = SKPaintStyle.Fill };
        using var soft = new SKPath();
        // A corner effect belongs to a paint, not to a path. GetFillPath writes the rounded shape
        // into soft, so that Blob can treat it as an ordinary path.
        rounding.GetFillPath(fan, soft);
        Ink.Blob(c, soft, colour, L);
        using var ridges = Ink.StrokePaint(Palette.Darken(colour, 0.2f), 3f);
        for (int i = 1; i < 6; i++)
        {
            float a = MathF.PI * (1.05f + i * 0.9f / 6f);
            c.DrawLine(50, 74, 50 + MathF.Cos(a) * 36, 66 + MathF.Sin(a) * 48, ridges);
        }
    }

    /// <summary>A smiling jellyfish held by the knot of its string at the bottom, like a balloon.</summary>
    private static void Jellyfish(SKCanvas c, float gh, SKColor colour)
    {
        // No grid shadow here, as the jellyfish floats. All four tentacles end at (50, 128), where
        // they form one string, and the bell is painted over their tops.
        foreach (float x in new[] { 30f, 44f, 56f, 70f })
        {
            using var tentacle = new SKPath();
            tentacle.MoveTo(x, 62);
            tentacle.QuadTo(x - 10, 82, x + (50 - x) * 0.4f, 100);
            tentacle.QuadTo(50, 112, 50, 128);
            Ink.Stroke(c, tentacle, Ink.Outline, 8);
            Ink.Stroke(c, tentacle, Palette.Lighten(colour, 0.2f), 3.5f);
        }
        using var bell = new SKPath();
        bell.MoveTo(10, 62);
        bell.CubicTo(6, 6, 94, 6, 90, 62);
        for (int i = 0; i < 5; i++)
        {
            float x0 = 90 - i * 16;
            // Five scallops of 16 lead back from x = 90 to the starting point at x = 10, since 5 *
            // 16 = 80. Another count needs another width, or Close would add a straight edge.
            bell.QuadTo(x0 - 8, 72, x0 - 16, 62);
        }
        bell.Close();
        Ink.Blob(c, bell, colour, L, null, 0.5f, 1f);
        Ink.Dot(c, 38, 42, 5, Palette.Ink);
        Ink.Dot(c, 62, 42, 5, Palette.Ink);
        Ink.Dot(c, 39.5f, 40.5f, 1.8f, Palette.White);
        Ink.Dot(c, 63.5f, 40.5f, 1.8f, Palette.White);
        using var smile = new SKPath();
        smile.MoveTo(44, 50);
        smile.QuadTo(50, 56, 56, 50);
        Ink.Stroke(c, smile, Ink.Outline, 3.5f);
        Ink.Dot(c, 30, 50, 4, Palette.WithAlpha(Palette.Cheek, 0.8f));
        Ink.Dot(c, 70, 50, 4, Palette.WithAlpha(Palette.Cheek, 0.8f));
    }
}
