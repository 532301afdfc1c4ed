/*
 * Supplies the pictures of the mermaid room's objects. Pictures pairs each name and size with a
 * drawing callback that receives a canvas and gh, the picture's bottom edge. The callbacks share
 * no mutable state, so they do not depend on each other's order. Each lays x out on a scale of
 * roughly 0 to 100, with y running down. The oyster and seaweed measure up from gh, while the
 * pearl, shell and fish bodies use fixed y values that suit their present proportions. Within a
 * drawing, later shapes cover earlier ones, so statement order is the layering.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The mermaid room: oyster and pearl, shell, fish and seaweed.</summary>
internal static class MermaidArt
{
    /// <summary>
    /// Ink.Blob's fourth argument for the main shapes; smaller parts such as the shell's hinge and
    /// the oyster's pearl pass 3.5 instead.
    /// </summary>
    private const float L = 4.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        // The lower shell is measured from gh and all three oysters are 1.2 wide, so it keeps its
        // distance from the bottom edge although the closed picture is 0.8 high and the open ones
        // 1.1.
        yield return Pic.Grid("mermaid/oyster_closed", 1.2f, 0.8f, (c, gh) => Oyster(c, gh, false));
        yield return Pic.Grid("mermaid/oyster_open", 1.2f, 1.1f, (c, gh) => Oyster(c, gh, true));
        yield return Pic.Grid("mermaid/oyster_open_empty", 1.2f, 1.1f, (c, gh) => Oyster(c, gh, true, pearl: false));
        yield return Pic.Grid("mermaid/pearl", 0.4f, 0.4f, Pearl);
        yield return Pic.Grid("mermaid/shell", 0.8f, 0.75f, Shell);
        yield return Pic.Grid("mermaid/fish", 1f, 0.7f, (c, gh) => Fish(c, gh, Palette.Orange));
        yield return Pic.Grid("mermaid/fish_blue", 1f, 0.7f, (c, gh) => Fish(c, gh, Palette.Sky));
        yield return Pic.Grid("mermaid/seaweed", 0.7f, 1.8f, Seaweed, Pic.Bottom);
    }

    private static void Oyster(SKCanvas c, float gh, bool open, bool pearl = true)
    {
        Pic.GridShadow(c, gh, 44);
        var shell = new SKColor(0xB8, 0xA8, 0xD8);
        using var bottom = new SKPath();
        bottom.MoveTo(6, gh - 30);
        bottom.QuadTo(50, gh + 4, 94, gh - 30);
        bottom.QuadTo(50, gh - 44, 6, gh - 30);
        bottom.Close();
        if (open)
        {
            using var top = new SKPath();
            top.MoveTo(8, gh - 34);
            top.QuadTo(4, 6, 50, 6);
            top.QuadTo(96, 6, 92, gh - 34);
            top.QuadTo(50, gh - 50, 8, gh - 34);
            top.Close();
            Ink.Blob(c, top, shell, L);
            using (var ridges = Ink.StrokePaint(Palette.Darken(shell, 0.2f), 3f))
                for (int i = -2; i <= 2; i++) c.DrawLine(50 + i * 6, gh - 44, 50 + i * 16, 14, ridges);
            // The pink lining goes on after the lid and before the lower shell, which covers its
            // front and leaves only the back rim showing.
            using (var inside = Ink.Oval(50, gh - 30, 40, 10)) Ink.Fill(c, inside, Palette.Pink);
            Ink.Blob(c, bottom, shell, L);
            // The pearl is the last layer, so the empty oyster can simply stop here; the using
            // declarations still dispose the paths.
            if (!pearl) return;
            using var painted = Ink.Circle(50, gh - 38, 10);
            Ink.Blob(c, painted, Palette.White, 3.5f, null, 0.5f, 1f);
        }
        else
        {
            using var top = new SKPath();
            top.MoveTo(6, gh - 30);
            top.QuadTo(10, 8, 50, 6);
            top.QuadTo(90, 8, 94, gh - 30);
            top.QuadTo(50, gh - 18, 6, gh - 30);
            top.Close();
            Ink.Blob(c, bottom, shell, L);
            Ink.Blob(c, top, shell, L);
            using var ridges = Ink.StrokePaint(Palette.Darken(shell, 0.2f), 3f);
            for (int i = -2; i <= 2; i++) c.DrawLine(50 + i * 4, gh - 26, 50 + i * 16, 14, ridges);
        }
    }

    private static void Pearl(SKCanvas c, float gh)
    {
        using var pearl = Ink.Circle(50, 50, 38);
        Ink.Blob(c, pearl, new SKColor(0xF7, 0xF0, 0xFF), 6f, null, 0.6f, 1f);
        Ink.Glint(c, 34, 34, 9);
    }

    private static void Shell(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 34);
        using var fan = new SKPath();
        fan.MoveTo(50, 82);
        for (int i = 0; i <= 6; i++)
        {
            // Seven points sweep from 1.05π to 1.95π, where the sine is negative and so points up.
            // At i = 3 the angle is 1.5π, which gives the top of the fan at (50, 10).
            float a = MathF.PI * (1.05f + i * 0.9f / 6f);
            fan.LineTo(50 + MathF.Cos(a) * 44, 70 + MathF.Sin(a) * 60);
        }
        fan.Close();
        using var paint = new SKPaint { PathEffect = SKPathEffect.CreateCorner(10), Style = SKPaintStyle.Fill };
        using var soft = new SKPath();
        // Bakes the rounded corners into a new path, because Ink.Blob takes geometry and would not
        // see this paint's path effect.
        paint.GetFillPath(fan, soft);
        Ink.Blob(c, soft, Palette.Coral, L);
        using var ridges = Ink.StrokePaint(Palette.Darken(Palette.Coral, 0.2f), 3f);
        // Skips 0 and 6, which are the fan's own sides. The smaller radii stop each ridge short of
        // the rim: the middle one ends at y 20, the rim is at 10.
        for (int i = 1; i < 6; i++)
        {
            float a = MathF.PI * (1.05f + i * 0.9f / 6f);
            c.DrawLine(50, 78, 50 + MathF.Cos(a) * 36, 70 + MathF.Sin(a) * 50, ridges);
        }
        using var hinge = Ink.RoundRect(38, 74, 24, 10, 5);
        Ink.Blob(c, hinge, Palette.Darken(Palette.Coral, 0.1f), 3.5f, null, 0, 0);
    }

    private static void Fish(SKCanvas c, float gh, SKColor colour)
    {
        // The fish faces left. Tail and fin come before the body so that it hides where they join:
        // the tail starts at x 70 and the body reaches 80.
        using (var tail = Ink.Poly(6, 70, 35, 96, 12, 92, 35, 96, 58)) Ink.Blob(c, tail, colour, L);
        using (var fin = Ink.Poly(5, 34, 18, 50, 4, 58, 20)) Ink.Blob(c, fin, Palette.Darken(colour, 0.1f), L, null, 0, 0);
        using (var body = Ink.Oval(44, 35, 36, 24)) Ink.Blob(c, body, colour, L);
        using (var stripe = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.8f), 6f)) c.DrawLine(52, 16, 52, 54, stripe);
        Ink.Dot(c, 24, 30, 7, Palette.White);
        Ink.Dot(c, 22, 30, 4, Palette.Ink);
        Ink.Dot(c, 21, 28.5f, 1.4f, Palette.White);
        using var mouth = new SKPath();
        mouth.MoveTo(10, 40);
        mouth.QuadTo(14, 44, 18, 41);
        Ink.Stroke(c, mouth, Ink.Outline, 3f);
    }

    private static void Seaweed(SKCanvas c, float gh)
    {
        // Blades are painted in array order, so the short mint one ends up in front. Height is a
        // fraction of the picture: with gh at 200, 0.9 puts the tip at y 26 and 1 puts it at 6.
        foreach (var (x, col, height) in new[] { (30f, Palette.Grass, 0.9f), (62f, Palette.Leaf, 1f), (46f, Palette.Mint, 0.7f) })
        {
            using var p = new SKPath();
            float top = gh * (1 - height) + 6;
            p.MoveTo(x - 8, gh - 4);
            for (int i = 0; i < 4; i++)
            {
                float y0 = gh - 4 - (gh - top) * i / 4f, y1 = gh - 4 - (gh - top) * (i + 1) / 4f;
                p.QuadTo(x + (i % 2 == 0 ? -22 : 14), (y0 + y1) / 2, x + (i % 2 == 0 ? -4 : 4), y1);
            }
            p.QuadTo(x + 14, top + 10, x + 10, top + 30);
            // Comes back down the right side through the same four levels in reverse, so the two
            // edges stay matched; changing the segment count means changing both loops.
            for (int i = 3; i >= 0; i--)
            {
                float y0 = gh - 4 - (gh - top) * (i + 1) / 4f, y1 = gh - 4 - (gh - top) * i / 4f;
                p.QuadTo(x + (i % 2 == 0 ? -6 : 30), (y0 + y1) / 2, x + (i % 2 == 0 ? 12 : 16), y1);
            }
            p.Close();
            Ink.Blob(c, p, col, L, Palette.Darken(Palette.Grass, 0.45f), 0.5f, 0.3f);
        }
    }
}
