/*
 * Builds and paints small details that different pictures reuse, scaled from the size passed in. A
 * crown takes two steps: Crown returns the outline, which the caller paints and disposes, and
 * CrownJewels then paints on top of it.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Motifs several picture sets share: crowns with their jewels, and small faces.</summary>
internal static class Motifs
{
    /// <summary>A three-pointed crown with its base centred at cx and its top at y; w x h in pixels.</summary>
    public static SKPath Crown(float cx, float y, float w, float h)
    {
        float l = cx - w / 2, r = cx + w / 2, b = y + h;
        var p = Ink.Poly(h * 0.08f,
            l, b, l, y + h * 0.28f, l + w * 0.25f, y + h * 0.55f, cx, y + h * 0.08f,
            r - w * 0.25f, y + h * 0.55f, r, y + h * 0.28f, r, b);
        // Balls cap the three tips and become part of the outline. They overshoot the given box:
        // at h = 100 the middle one rises 5 above y and the outer ones stick out 10 at each side.
        using var balls = new SKPath();
        balls.AddCircle(l, y + h * 0.24f, h * 0.1f);
        balls.AddCircle(cx, y + h * 0.06f, h * 0.11f);
        balls.AddCircle(r, y + h * 0.24f, h * 0.1f);
        var united = p.Op(balls, SKPathOp.Union) ?? new SKPath(p);
        p.Dispose();
        return united;
    }

    /// <summary>
    /// Takes the same numbers as Crown so that the details line up, and has to run after the crown
    /// is filled or they would be covered.
    /// </summary>
    public static void CrownJewels(SKCanvas c, float cx, float y, float w, float h)
    {
        float b = y + h;
        using (var band = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Palette.Gold, 0.3f), 0.8f), MathF.Max(2f, h * 0.04f)))
            c.DrawLine(cx - w / 2 + h * 0.05f, b - h * 0.28f, cx + w / 2 - h * 0.05f, b - h * 0.28f, band);
        float jr = h * 0.09f;
        using (var gem = Ink.Circle(cx, b - h * 0.14f, jr * 1.2f)) Ink.Blob(c, gem, Palette.Red, MathF.Max(1.5f, h * 0.03f), null, 0.4f, 1f);
        using (var g1 = Ink.Circle(cx - w * 0.3f, b - h * 0.14f, jr)) Ink.Blob(c, g1, Palette.Blue, MathF.Max(1.5f, h * 0.03f), null, 0.4f, 1f);
        using (var g2 = Ink.Circle(cx + w * 0.3f, b - h * 0.14f, jr)) Ink.Blob(c, g2, Palette.Mint, MathF.Max(1.5f, h * 0.03f), null, 0.4f, 1f);
    }

    /// <summary>A small round face for pictures inside pictures.</summary>
    public static void MiniFace(SKCanvas c, float cx, float cy, float s, SKColor skin)
    {
        using (var head = Ink.Circle(cx, cy, s)) Ink.Blob(c, head, skin, 3f, null, 0.6f, 0.6f);
        Ink.Dot(c, cx - s * 0.36f, cy - s * 0.05f, s * 0.13f, Palette.Ink);
        Ink.Dot(c, cx + s * 0.36f, cy - s * 0.05f, s * 0.13f, Palette.Ink);
        // Both glints shift the same way, right and up from their eye, as if lit from one side, so
        // they are not mirrored.
        Ink.Dot(c, cx - s * 0.33f, cy - s * 0.1f, s * 0.05f, Palette.White);
        Ink.Dot(c, cx + s * 0.39f, cy - s * 0.1f, s * 0.05f, Palette.White);
        Ink.Dot(c, cx - s * 0.58f, cy + s * 0.28f, s * 0.15f, Palette.WithAlpha(Palette.Cheek, 0.6f));
        Ink.Dot(c, cx + s * 0.58f, cy + s * 0.28f, s * 0.15f, Palette.WithAlpha(Palette.Cheek, 0.6f));
    }
}
