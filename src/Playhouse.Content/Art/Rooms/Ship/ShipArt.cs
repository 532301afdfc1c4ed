/*
 * Draws four ship props as vector pictures. Pictures pairs each name and world size with a
 * painter, and the painters work on a grid whose middle is at x = 50, whatever size the picture
 * has. Shapes go down from back to front, so the order of calls within a painter decides what
 * covers what.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The ship's deck: steering wheel, barrel, cannon and bell.</summary>
internal static class ShipArt
{
    private const float L = 4.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        // The knobs reach 46 + 4.5 = 50.5 from the centre at 50, past the edge of the grid even
        // before their outline, so the picture is grown by 6 on its four sides.
        yield return Pic.Grown(Pic.Grid("ship/wheel", 1.6f, 1.6f, ShipWheel), 6, 6, 6, 6);
        yield return Pic.Grid("ship/barrel", 1f, 1.2f, Barrel, Pic.Bottom);
        yield return Pic.Grid("ship/cannon", 1.8f, 1.1f, Cannon, Pic.Bottom);
        yield return Pic.Grid("ship/bell", 0.9f, 1.1f, Bell);
    }

    private static void ShipWheel(SKCanvas c, float gh)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            float x1 = 50 + MathF.Cos(a) * 12, y1 = 50 + MathF.Sin(a) * 12, x2 = 50 + MathF.Cos(a) * 46, y2 = 50 + MathF.Sin(a) * 46;
            Ink.Bar(c, x1, y1, x2, y2, Palette.Wood, 6, 3f);
            using var knob = Ink.Circle(x2, y2, 4.5f);
            Ink.Blob(c, knob, Palette.WoodLight, 3f, null, 0, 0);
        }
        // The ring comes after the spokes to cross over them. Stroking 12 wide and then 6 wide
        // leaves 3 of outline on either side.
        using (var ring = Ink.Circle(50, 50, 33)) { Ink.Stroke(c, ring, Ink.Outline, 12); Ink.Stroke(c, ring, Palette.Wood, 6); }
        using var hub = Ink.Circle(50, 50, 11);
        Ink.Blob(c, hub, Palette.Gold, 3.5f);
    }

    private static void Barrel(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using var body = new SKPath();
        body.MoveTo(18, 10);
        body.LineTo(82, 10);
        // A quadratic curve stays inside its control point: the belly reaches (82 + 2 * 98 + 82) /
        // 4 = 90, which is where the hoops end.
        body.QuadTo(98, 60, 82, 110);
        body.LineTo(18, 110);
        body.QuadTo(2, 60, 18, 10);
        body.Close();
        Ink.Blob(c, body, Palette.Wood, L);
        using (var staves = Ink.StrokePaint(Palette.Darken(Palette.Wood, 0.25f), 3f))
            foreach (float x in new[] { 36f, 50f, 64f }) c.DrawLine(x, 14, x, 106, staves);
        foreach (float y in new[] { 26f, 94f })
        {
            using var hoop = Ink.RoundRect(10, y - 5, 80, 10, 5);
            Ink.Blob(c, hoop, Palette.Steel, 3.5f, null, 0, 0);
        }
    }

    private static void Cannon(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 44);
        c.Save();
        // A negative angle lifts the muzzle, as y runs down. Restore comes before the carriage and
        // wheels so that they stay level.
        c.RotateDegrees(-14, 40, 34);
        using (var barrel = Ink.RoundRect(16, 18, 78, 26, 13)) Ink.Blob(c, barrel, new SKColor(0x5A, 0x5E, 0x78), L);
        using (var mouth = Ink.Oval(92, 31, 6, 14)) Ink.Flat(c, mouth, Palette.Ink, 3.5f);
        using (var band = Ink.RoundRect(40, 16, 8, 30, 4)) Ink.Blob(c, band, Palette.Gold, 3f, null, 0, 0);
        c.Restore();
        using (var carriage = Ink.RoundRect(14, 36, 56, 18, 8)) Ink.Blob(c, carriage, Palette.Wood, L);
        foreach (float x in new[] { 24f, 60f })
        {
            using var wheel = Ink.Circle(x, 52, 8);
            Ink.Blob(c, wheel, Palette.WoodDark, L, null, 0, 0);
            Ink.Dot(c, x, 52, 2.5f, Palette.Gold);
        }
    }

    private static void Bell(SKCanvas c, float gh)
    {
        Ink.Bar(c, 50, 4, 50, 18, Palette.WoodDark, 8);
        using var bell = new SKPath();
        bell.MoveTo(38, 16);
        bell.LineTo(62, 16);
        bell.QuadTo(76, 20, 78, 60);
        bell.QuadTo(80, 82, 92, 90);
        bell.LineTo(8, 90);
        bell.QuadTo(20, 82, 22, 60);
        bell.QuadTo(24, 20, 38, 16);
        bell.Close();
        Ink.Blob(c, bell, Palette.Gold, L);
        using (var clapper = Ink.Circle(50, 98, 9)) Ink.Blob(c, clapper, Palette.Darken(Palette.Gold, 0.2f), L, null, 0, 0);
        // Painted last, to cover the bell's lower edge and the clapper's top.
        using var rim = Ink.RoundRect(6, 84, 88, 10, 5);
        Ink.Blob(c, rim, Palette.Sun, 3.5f, null, 0, 0);
    }
}
