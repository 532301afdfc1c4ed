/*
 * Paints the island's beach backdrop and publishes where its landmarks lie. IslandLayout holds the
 * heights of horizon, shore and sand once in canvas pixels, for the painting, and derives world
 * heights from them for code that places objects. Pictures yields one picture, whose Draw works
 * from the sky forward: clouds, sea, far islands, sail, sparkles, shore, then dry sand. Each layer
 * runs a little under the next, so that order hides the seams. Scenery.Scatter turns an index into
 * two numbers, used as fractions to spread the small details.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Where things are on the island's background, a beach by a turquoise sea, in world units from its centre
/// (the picture's pivot): x to the right, y up.
/// </summary>
public static class IslandLayout
{
    public const float Width = 36f;
    /// <summary>
    /// The 5f in the heights below is half of this, so the two must change together.
    /// </summary>
    public const float Height = 10f;

    /// <summary>Top edge of the dry sand; the hut, the stands, the grill and the palms stand below it.</summary>
    public const float FloorTopY = 5f - FloorTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>Where the sea meets the sky; the sun and clouds (objects) go above it.</summary>
    public const float HorizonY = 5f - HorizonPx / ArtPicture.PixelsPerUnit;

    /// <summary>The line where the little waves run up onto the sand.</summary>
    public const float ShoreY = 5f - ShorePx / ArtPicture.PixelsPerUnit;

    /// <summary>Small islands with palms far out at sea.</summary>
    public static readonly float[] FarIslandsX = { -12.5f, 4.5f, 14f };

    /// <summary>
    /// Moving one of these lines moves both the painting and the world height made from it.
    /// </summary>
    internal const float FloorTopPx = 660f;
    internal const float HorizonPx = 380f;
    internal const float ShorePx = 600f;
}

internal static class IslandBackground
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("island/background", IslandLayout.Width, IslandLayout.Height, Draw, density: 0.5f);
    }

    private const float U = Pic.U;
    private static readonly SKColor SkyTop = new(0x62, 0xC4, 0xF5);
    private static readonly SKColor SkyLow = new(0xD8, 0xF4, 0xFF);
    private static readonly SKColor SeaFar = new(0x3C, 0xB8, 0xD6);
    private static readonly SKColor SeaNear = new(0x5F, 0xDB, 0xD2);
    private static readonly SKColor Shallow = new(0x9A, 0xEC, 0xDD);
    private static readonly SKColor WetSand = new(0xE8, 0xC4, 0x84);
    private static readonly SKColor SandFar = new(0xF6, 0xD9, 0x9A);
    private static readonly SKColor SandNear = new(0xFB, 0xE6, 0xB4);
    private static readonly SKColor FarGreen = new(0x58, 0xB8, 0x6E);
    private static readonly SKColor FarEdge = new(0x3A, 0x86, 0x60);

    /// <summary>
    /// Turns a world x, measured from the centre, into canvas pixels from the left edge: -4 becomes
    /// 14 units. U has to equal the PixelsPerUnit used for the heights, or x and y would be on
    /// different scales.
    /// </summary>
    private static float X(float units) => (units + IslandLayout.Width / 2f) * U;

    private static void Draw(SKCanvas c, float w, float h)
    {
        float horizon = IslandLayout.HorizonPx, shore = IslandLayout.ShorePx, floorY = IslandLayout.FloorTopPx;
        // Overshoots the canvas by 10 pixels at the sides and reaches 2 below the horizon, under
        // the sea, so no gap shows.
        Scenery.Sky(c, new SKRect(-10, -10, w + 10, horizon + 2), SkyTop, SkyLow);
        for (int i = 0; i < 8; i++)
        {
            var (u, v) = Scenery.Scatter(i + 3);
            // Widths cycle through 140, 190 and 240.
            float cw = 140 + (i % 3) * 50;
            Scenery.Cloud(c, u * w - cw / 2, horizon - 46 - v * 40, cw, cw * 0.34f, 0.55f);
        }
        Scenery.Sky(c, new SKRect(-10, horizon, w + 10, shore + 40), SeaFar, SeaNear);
        using (var line = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.7f), 3f))
            c.DrawLine(-10, horizon + 1, w + 10, horizon + 1, line);
        for (int i = 0; i < IslandLayout.FarIslandsX.Length; i++) DrawFarIsland(c, X(IslandLayout.FarIslandsX[i]), horizon, i);
        DrawSail(c, X(-4f), horizon + 6);
        DrawSeaSparkles(c, w, horizon, shore);
        DrawShore(c, w, shore, floorY);
        DrawSand(c, w, h, floorY);
    }

    private static void DrawFarIsland(SKCanvas c, float x, float horizon, int which)
    {
        float k = which switch { 0 => 1f, 1 => 0.75f, _ => 1.2f };
        using var hump = new SKPath();
        hump.MoveTo(x - 190 * k, horizon + 4);
        hump.CubicTo(x - 140 * k, horizon - 50 * k, x + 120 * k, horizon - 62 * k, x + 200 * k, horizon + 4);
        hump.Close();
        Ink.Blob(c, hump, FarGreen, 2.5f, FarEdge, 0.4f, 0.3f);
        using (var beach = Ink.RoundRect(x - 200 * k, horizon - 4, 400 * k, 12, 6)) Ink.Flat(c, beach, SandFar, 2f, FarEdge);
        var palms = new[] { (-50f, 110f, -14f), (30f, 140f, 12f), (90f, 90f, 20f), (-120f, 80f, -22f) };
        // Must not exceed the four entries in palms.
        int count = which switch { 0 => 3, 1 => 1, _ => 4 };
        for (int i = 0; i < count; i++)
        {
            // The middle island has one palm and takes the tallest entry. Capping the scale at 1
            // keeps the large island's palms at their listed heights, while this one shrinks from
            // 140 to 105.
            var (dx, hgt, lean) = palms[which == 1 ? 1 : i];
            DrawFarPalm(c, x + dx * k, horizon - 34 * k, hgt * MathF.Min(k, 1f), lean);
        }
    }

    /// <summary>A small palm far away: a curved trunk and a star of leaves.</summary>
    private static void DrawFarPalm(SKCanvas c, float x, float baseY, float height, float lean)
    {
        float tx = x + lean, ty = baseY - height;
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(x, baseY);
            trunk.QuadTo(x + lean * 0.2f, baseY - height * 0.6f, tx, ty);
            Ink.Stroke(c, trunk, FarEdge, 13f);
            Ink.Stroke(c, trunk, new SKColor(0xC9, 0x9A, 0x62), 8f);
        }
        foreach (var (ax, ay) in new[] { (-1f, 0.1f), (-0.75f, -0.55f), (0f, -0.85f), (0.75f, -0.5f), (1f, 0.15f) })
        {
            // The added 18 pulls the tips down so that the leaves droop: ay = 0.1 ends 23 pixels
            // below the crown, and ay = -0.85 ends 24.5 above it.
            using var leaf = Ink.Leaf(tx, ty, tx + ax * 62, ty + ay * 50 + 18, 9);
            Ink.Blob(c, leaf, Palette.Leaf, 2.5f, FarEdge, 0.3f, 0f);
        }
        Ink.Dot(c, tx, ty + 4, 7, new SKColor(0x8E, 0x5A, 0x33));
    }

    private static void DrawSail(SKCanvas c, float x, float waterY)
    {
        using (var hull = Ink.RoundRect(x - 44, waterY - 18, 88, 18, 6, 9)) Ink.Flat(c, hull, Palette.White, 2.5f, Palette.Plum);
        using (var sail = Ink.Poly(4, x - 4, waterY - 90, x - 4, waterY - 24, x - 44, waterY - 24)) Ink.Flat(c, sail, Palette.Coral, 2.5f, Palette.Plum);
        using (var sail2 = Ink.Poly(4, x + 4, waterY - 76, x + 4, waterY - 24, x + 36, waterY - 24)) Ink.Flat(c, sail2, Palette.White, 2.5f, Palette.Plum);
    }

    private static void DrawSeaSparkles(SKCanvas c, float w, float horizon, float shore)
    {
        using var band = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.45f), 4f);
        for (int i = 0; i < 80; i++)
        {
            var (u, v) = Scenery.Scatter(i + 11);
            // v sets both height and length, so streaks grow from 14 to 54 pixels as they come
            // nearer the shore. With v from 0 to 1 they stay 16 below the horizon and 14 above the
            // shore line.
            float y = horizon + 16 + v * (shore - horizon - 30), len = 14 + v * 40;
            c.DrawLine(u * w - len / 2, y, u * w + len / 2, y, band);
        }
        // soft light band where the water is shallow
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, shore - 90), new SKPoint(0, shore + 10),
            new[] { Palette.WithAlpha(Shallow, 0f), Palette.WithAlpha(Shallow, 0.9f) }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(-10, shore - 90, w + 20, 100, p);
    }

    /// <summary>Wet sand, then a scalloped line of foam where the little waves stop.</summary>
    private static void DrawShore(SKCanvas c, float w, float shore, float floorY)
    {
        // Runs 20 pixels below the top of the dry sand, which DrawSand paints over it afterwards.
        using (var wet = new SKPath())
        {
            wet.MoveTo(-10, shore);
            // The last arc may end beyond the right edge, off the canvas, and the next LineTo
            // brings the path back.
            for (float x = -10; x < w + 10; x += 300) wet.QuadTo(x + 150, shore + 26, x + 300, shore);
            wet.LineTo(w + 10, floorY + 20);
            wet.LineTo(-10, floorY + 20);
            wet.Close();
            Ink.Gradient(c, wet, WetSand, Palette.Lighten(WetSand, 0.2f));
        }
        using var foam = new SKPath();
        foam.MoveTo(-10, shore - 16);
        float step = 90f;
        // The control point is 22 below the shore line and the arcs meet 6 above it, so a full arc
        // dips to 8 below.
        for (float x = -10; x < w + 10; x += step)
            foam.QuadTo(x + step / 2, shore + 22, x + step, shore - 6);
        foam.LineTo(w + 10, shore - 30);
        foam.LineTo(-10, shore - 30);
        foam.Close();
        Ink.Fill(c, foam, Palette.WithAlpha(Palette.White, 0.95f));
        // Repeats just the scalloped side, because stroking the foam path itself would also
        // outline its straight top. Keep start, step and heights the same as above, or the line
        // leaves the foam.
        using (var edge = new SKPath())
        {
            edge.MoveTo(-10, shore - 16);
            for (float x = -10; x < w + 10; x += step) edge.QuadTo(x + step / 2, shore + 22, x + step, shore - 6);
            Ink.Stroke(c, edge, new SKColor(0x7C, 0xCF, 0xD8), 3f);
        }
        using var bubbles = Ink.FillPaint(Palette.WithAlpha(Palette.White, 0.85f));
        for (int i = 0; i < 60; i++)
        {
            var (u, v) = Scenery.Scatter(i + 70);
            // Radii cycle through 3, 5 and 7. With v from 0 to 1 the bubbles lie just seaward of
            // the foam's straight edge at shore - 30.
            c.DrawCircle(u * w, shore - 40 - v * 26, 3 + i % 3 * 2, bubbles);
        }
    }

    private static void DrawSand(SKCanvas c, float w, float h, float floorY)
    {
        using (var sand = new SKPath())
        {
            sand.MoveTo(-10, floorY);
            // Each arc rises 13 pixels, half the control point's 26. The rim below retraces these
            // arcs and must keep the same numbers.
            for (float x = -10; x < w + 10; x += 520) sand.QuadTo(x + 260, floorY - 26, x + 520, floorY);
            sand.LineTo(w + 10, h + 10);
            sand.LineTo(-10, h + 10);
            sand.Close();
            Ink.Gradient(c, sand, SandFar, SandNear);
            using var rim = new SKPath();
            rim.MoveTo(-10, floorY);
            for (float x = -10; x < w + 10; x += 520) rim.QuadTo(x + 260, floorY - 26, x + 520, floorY);
            Ink.Stroke(c, rim, Palette.WithAlpha(Palette.Darken(SandFar, 0.2f), 0.8f), 3f);
        }
        // ripples and little dots in the sand
        using var ripple = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(SandFar, 0.15f), 0.9f), 3f);
        for (int i = 0; i < 80; i++)
        {
            var (u, v) = Scenery.Scatter(i + 200);
            // Ripples nearer the viewer are longer, since v drives both y and len. As len is
            // measured to each side, they span 60 to 140 pixels, and the lowest stays 20 above the
            // bottom edge.
            float x = u * w, y = floorY + 40 + v * (h - floorY - 60), len = 30 + v * 40;
            using var p = new SKPath();
            p.MoveTo(x - len, y);
            p.QuadTo(x, y - 12, x + len, y);
            c.DrawPath(p, ripple);
        }
        using var dot = Ink.FillPaint(Palette.WithAlpha(Palette.Darken(SandFar, 0.25f), 0.5f));
        for (int i = 0; i < 160; i++)
        {
            var (u, v) = Scenery.Scatter(i + 500);
            c.DrawCircle(u * w, floorY + 20 + v * (h - floorY - 30), 2.5f + (i % 3), dot);
        }
    }
}
