/*
 * Paints the stable's loose tools, using fixed coordinates between 0 and 100 across. Pictures
 * names and sizes them and passes on the draw methods; Bucket serves two pictures through its
 * flag. Shapes are laid from back to front, so reordering calls exposes hidden joins.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The stable: bucket, grooming brush and soap, shovel.</summary>
internal static class StableArt
{
    private const float L = 4.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Grid("stable/bucket", 0.9f, 0.9f, (c, gh) => Bucket(c, gh, false));
        yield return Pic.Grid("stable/bucket_full", 0.9f, 0.9f, (c, gh) => Bucket(c, gh, true));
        yield return Pic.Grid("stable/brush", 1f, 0.6f, Brush);
        yield return Pic.Grid("stable/soap", 0.8f, 0.55f, Soap);
        yield return Pic.Grid("stable/shovel", 0.6f, 1.6f, Shovel);
    }

    /// <summary>
    /// Only the rim's fill and one highlight depend on full, so the empty and full pictures can
    /// replace each other without a jump.
    /// </summary>
    private static void Bucket(SKCanvas c, float gh, bool full)
    {
        Pic.GridShadow(c, gh, 34);
        using (var handle = new SKPath())
        {
            handle.AddArc(new SKRect(14, 6, 86, 70), 180, 180);
            // The 4 wide steel stroke over a 9 wide dark one leaves an edge of 2.5 on both sides.
            // The arc's ends at y 38 are then hidden by the body.
            Ink.Stroke(c, handle, Ink.Outline, 9f);
            Ink.Stroke(c, handle, Palette.Steel, 4f);
        }
        using (var body = Ink.Poly(8, 12, 36, 88, 36, 78, 92, 22, 92)) Ink.Blob(c, body, Palette.Sky, L);
        // Centre 50 and radius 38 span x 12 to 88, matching the body's top corners.
        using (var rim = Ink.Oval(50, 36, 38, 8)) Ink.Flat(c, rim, full ? Palette.Water : Palette.Darken(Palette.Sky, 0.35f), L);
        if (full) Ink.Dot(c, 38, 35, 3, Palette.WithAlpha(Palette.White, 0.8f));
        using var band = Ink.StrokePaint(Palette.Darken(Palette.Sky, 0.2f), 5f);
        c.DrawLine(18, 62, 82, 62, band);
    }

    private static void Brush(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using (var bristles = Ink.RoundRect(12, 30, 76, 22, 6)) Ink.Blob(c, bristles, Palette.Sand, L, null, 0.3f, 0);
        using (var lines = Ink.StrokePaint(Palette.Darken(Palette.Sand, 0.25f), 2.5f))
            for (int i = 0; i < 8; i++) c.DrawLine(18 + i * 9, 36, 18 + i * 9, 50, lines);
        // Covers the top 4 of the bristles, from y 30 to 34, so they seem set into the wood.
        using var back = Ink.RoundRect(6, 12, 88, 22, 11);
        Ink.Blob(c, back, Palette.Wood, L);
        using var strap = Ink.RoundRect(28, 6, 44, 12, 6);
        Ink.Blob(c, strap, Palette.Red, 3.5f, null, 0, 0);
    }

    private static void Soap(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using (var bar = Ink.RoundRect(10, 16, 80, 40, 16)) Ink.Blob(c, bar, Palette.Pink, L);
        using (var heart = Ink.Heart(50, 36, 9)) Ink.Fill(c, heart, Palette.Lighten(Palette.Pink, 0.45f));
        foreach (var (x, y, r) in new[] { (22f, 12f, 7f), (34f, 6f, 5f), (76f, 10f, 6f) })
        {
            // The shift of 2 keeps the highest bubble on the picture: its top is at 8 - 5 = 3,
            // leaving room for half the outline.
            using var b = Ink.Circle(x, y + 2, r);
            Ink.Flat(c, b, Palette.WithAlpha(Palette.White, 0.85f), 2.5f, Palette.Sky);
        }
    }

    private static void Shovel(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 30);
        // The shaft runs to y 180, 4 past the blade's top at 176, so the blade drawn later hides
        // its end.
        Ink.Bar(c, 50, 8, 50, 180, Palette.Wood, 12);
        using (var grip = Ink.RoundRect(30, 4, 40, 16, 8)) Ink.Blob(c, grip, Palette.Red, L, null, 0, 0);
        using var blade = new SKPath();
        blade.MoveTo(22, 176);
        blade.LineTo(78, 176);
        blade.LineTo(78, 220);
        blade.QuadTo(78, 254, 50, 260);
        blade.QuadTo(22, 254, 22, 220);
        blade.Close();
        Ink.Blob(c, blade, Palette.Steel, L);
    }
}
