/*
 * Paints the underwater hall behind the mermaid room and publishes where its parts stand.
 * MermaidLayout is the shared source: X turns its horizontal positions into pixels for the
 * painting, while its pixel heights feed both the painting and the public world-unit heights.
 * Moving a value there therefore moves the picture and the published position together. Pictures
 * hands Draw to Pic.Units, and Draw calls the helpers from back to front, each painting over the
 * earlier ones. Scattered details take their places from Scenery.Scatter by index, so no state is
 * kept between calls.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Where things are on the mermaid room's background, an underwater palace hall, in world units from its
/// centre (the picture's pivot): x to the right, y up.
/// </summary>
public static class MermaidLayout
{
    public const float Width = 36f;
    /// <summary>
    /// The 5 in FloorTopY and WindowCentreY is half of this, written out, so a new height means
    /// changing those as well.
    /// </summary>
    public const float Height = 10f;

    /// <summary>Top edge of the sandy floor; the oyster, the chest, the shell bed and throne stand below it.</summary>
    public const float FloorTopY = 5f - FloorTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>The grand arch in the middle with a great shell carved behind it, where the shell throne goes.</summary>
    public const float GrandArchX = 0f;
    /// <summary>
    /// Equals the gap between the inner columns at -3.6 and 3.6, so the arch fills the middle bay
    /// and the columns stand on its edges.
    /// </summary>
    public const float GrandArchWidth = 7.2f;

    /// <summary>Pearl columns between the bays.</summary>
    public static readonly float[] ColumnsX = { -14.4f, -9f, -3.6f, 3.6f, 9f, 14.4f };

    /// <summary>Centres of the round-topped windows onto the open sea, at <see cref="WindowCentreY"/>.</summary>
    public static readonly float[] WindowCentresX = { -16.3f, -11.7f, -6.3f, 6.3f, 11.7f, 16.3f };
    /// <summary>
    /// Averages the two pixel edges, (210 + 500) / 2 = 355 down from the top, then flips that into
    /// units up from the centre.
    /// </summary>
    public const float WindowCentreY = 5f - (WindowTopPx + WindowBottomPx) / 2f / ArtPicture.PixelsPerUnit;

    /// <summary>
    /// Pixel heights run down from the picture's top edge, the opposite way to the public y values
    /// derived from them.
    /// </summary>
    internal const float FloorTopPx = 640f;
    internal const float WindowTopPx = 210f;
    /// <summary>
    /// The window edges bound the glass only; the frame reaches 16 pixels further on every side.
    /// </summary>
    internal const float WindowBottomPx = 500f;
}

internal static class MermaidBackground
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("mermaid/background", MermaidLayout.Width, MermaidLayout.Height, Draw, density: 0.5f);
    }

    private const float U = Pic.U;
    private static readonly SKColor WaterTop = new(0x9E, 0xEA, 0xE2);
    private static readonly SKColor WaterBottom = new(0x3F, 0xB9, 0xB8);
    private static readonly SKColor DeepTop = new(0x3A, 0xA9, 0xC2);
    private static readonly SKColor DeepBottom = new(0x1F, 0x72, 0x96);
    private static readonly SKColor Pearl = new(0xFF, 0xF6, 0xF6);
    private static readonly SKColor PearlShade = new(0xEA, 0xDD, 0xF2);
    /// <summary>
    /// Outline colour for the pearl-coloured stonework, which keeps frames, columns, skirting and
    /// frieze looking like one material.
    /// </summary>
    private static readonly SKColor PearlEdge = new(0x8A, 0x74, 0xA8);
    private static readonly SKColor WallPearl = new(0x8E, 0xD8, 0xD2);
    private static readonly SKColor Shell = new(0xFF, 0xC4, 0xD6);
    private static readonly SKColor SandTop = new(0xF0, 0xDB, 0xB0);
    private static readonly SKColor SandBottom = new(0xF6, 0xE4, 0xBE);
    private static readonly SKColor FarWeed = new(0x2E, 0x9C, 0x8C);

    /// <summary>
    /// Moves the origin from the picture's centre to its left edge and scales to pixels: -18 gives
    /// 0, and 0 gives 18 * U. Only x goes through here; heights are already pixels.
    /// </summary>
    private static float X(float units) => (units + MermaidLayout.Width / 2f) * U;

    /// <summary>
    /// The order matters. The arch follows the frieze because its top shell rises into the wave
    /// strip, and the columns follow the arch because they overlap its sides. The floor then hides
    /// the lower ends of wall and columns, the coral stands on the floor, and the rays and bubbles
    /// float over everything.
    /// </summary>
    private static void Draw(SKCanvas c, float w, float h)
    {
        float floorY = MermaidLayout.FloorTopPx;
        Scenery.Sky(c, new SKRect(-10, -10, w + 10, floorY + 10), WaterTop, WaterBottom);
        DrawBackWall(c, w, floorY);
        // The outermost windows, at 16.3 units from the centre, are narrower because they sit
        // between the last column at 14.4 and the picture's edge at 18.
        foreach (float wx in MermaidLayout.WindowCentresX) DrawWindow(c, X(wx), MathF.Abs(wx) > 15f ? 250f : 300f);
        DrawFrieze(c, w);
        DrawGrandArch(c, X(MermaidLayout.GrandArchX), MermaidLayout.GrandArchWidth * U, floorY);
        foreach (float cx in MermaidLayout.ColumnsX) DrawColumn(c, X(cx), floorY);
        DrawFloor(c, w, h, floorY);
        foreach (float cx in MermaidLayout.ColumnsX) DrawCoral(c, X(cx), floorY + 14, cx > 0);
        for (int i = 0; i < 9; i++) DrawRay(c, w, i);
        DrawBubbles(c, w, floorY);
    }

    private static void DrawBackWall(SKCanvas c, float w, float floorY)
    {
        using (var wall = Ink.RoundRect(-10, 90, w + 20, floorY - 80, 0))
            Ink.Gradient(c, wall, Palette.Lighten(WallPearl, 0.25f), WallPearl);
        // tiles laid like fish scales
        using var line = Ink.StrokePaint(Palette.WithAlpha(Palette.Lighten(WallPearl, 0.55f), 0.9f), 2.5f);
        // Odd rows start 36 pixels along, half of the 72 pixel spacing, so each scale hangs
        // between two of the row above.
        int row = 0;
        for (float y = 120; y < floorY; y += 46, row++)
            for (float x = row % 2 == 0 ? 0 : 36; x < w + 40; x += 72)
            {
                using var arc = new SKPath();
                // With y down, a sweep of 180 from 0 draws the lower half of the circle. The last
                // row, at y 626, hangs to 662, and the skirting and floor painted later hide the
                // excess.
                arc.AddArc(new SKRect(x - 36, y - 36, x + 36, y + 36), 0, 180);
                c.DrawPath(arc, line);
            }
        // Reaches 10 pixels below the floor line, so the floor painted over it leaves no gap.
        using (var skirting = Ink.RoundRect(-10, floorY - 40, w + 20, 50, 0))
            Ink.Blob(c, skirting, PearlShade, 2.5f, PearlEdge, 0.4f, 0f);
    }

    /// <summary>
    /// Everything seen through the window is painted while clipped to the glass, so rocks and weeds
    /// may run past its edges. The clip must be restored before the frame, which lies wholly
    /// outside the glass.
    /// </summary>
    private static void DrawWindow(SKCanvas c, float cx, float ww)
    {
        float top = MermaidLayout.WindowTopPx, bottom = MermaidLayout.WindowBottomPx;
        using var glass = Ink.RoundRect(cx - ww / 2, top, ww, bottom - top, ww / 2, 12);
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        Ink.Gradient(c, glass, DeepTop, DeepBottom);
        Scenery.LightBeam(c, cx - 40, 60, top, bottom, 60, Palette.White, 0.3f);
        Scenery.LightBeam(c, cx + 60, 36, top, bottom, 50, Palette.White, 0.22f);
        // far seaweed and rocks
        using (var rock = new SKPath())
        {
            rock.MoveTo(cx - ww, bottom + 10);
            rock.QuadTo(cx - ww * 0.4f, bottom - 90, cx, bottom - 40);
            rock.QuadTo(cx + ww * 0.4f, bottom - 10, cx + ww, bottom - 60);
            rock.LineTo(cx + ww, bottom + 10);
            rock.Close();
            Ink.Fill(c, rock, Palette.WithAlpha(new SKColor(0x1B, 0x5F, 0x80), 0.8f));
        }
        foreach (var (dx, hgt) in new[] { (-0.32f, 170f), (-0.18f, 120f), (0.22f, 150f), (0.36f, 100f) })
            DrawFarWeed(c, cx + dx * ww, bottom - 30, hgt, Palette.WithAlpha(FarWeed, 0.9f));
        for (int i = 0; i < 4; i++)
        {
            // Adding the window's x to the index gives each window its own run of Scatter indices,
            // so the bubbles need not repeat from one window to the next.
            var (u, v) = Scenery.Scatter(i + (int)cx);
            using var b = Ink.Circle(cx - ww / 2 + 30 + u * (ww - 60), top + 60 + v * 150, 6 + i % 2 * 4);
            Ink.Stroke(c, b, Palette.WithAlpha(Palette.White, 0.55f), 2.5f);
        }
        c.Restore();
        // Cutting the glass out of the larger shape leaves a 16 pixel ring. If the path operation
        // yields null, the whole frame shape is used instead, and it then covers the view.
        using (var frame = Ink.RoundRect(cx - ww / 2 - 16, top - 16, ww + 32, bottom - top + 32, ww / 2 + 16, 20))
        using (var ring = frame.Op(glass, SKPathOp.Difference) ?? new SKPath(frame))
            Ink.Blob(c, ring, Pearl, 3f, PearlEdge, 0.6f, 0.5f);
        // a little shell over the window
        DrawScallop(c, cx, top - 14, 46, Shell);
    }

    /// <summary>
    /// A flat silhouette without an outline: up the wavy left side in four steps, then down the
    /// right. With height 120 the joints are 30 pixels apart and each control point lies 15 from
    /// its joint, halfway along the step.
    /// </summary>
    private static void DrawFarWeed(SKCanvas c, float x, float baseY, float height, SKColor colour)
    {
        using var p = new SKPath();
        p.MoveTo(x - 8, baseY);
        for (int i = 1; i <= 4; i++)
        {
            float y = baseY - height * i / 4f;
            p.QuadTo(x + (i % 2 == 0 ? -26 : 26), y + height / 8f, x + (i == 4 ? 0 : (i % 2 == 0 ? -6 : 6)), y);
        }
        for (int i = 3; i >= 0; i--)
        {
            float y = baseY - height * i / 4f;
            p.QuadTo(x + (i % 2 == 0 ? 34 : -18), y - height / 8f, x + 8, y);
        }
        p.Close();
        Ink.Fill(c, p, colour);
    }

    /// <summary>A scallop shell, hinge at the bottom centre (x, bottom), fanning up to the given radius.</summary>
    private static void DrawScallop(SKCanvas c, float x, float bottom, float r, SKColor fill, bool hinge = true)
    {
        using var shell = new SKPath();
        shell.MoveTo(x, bottom);
        int ribs = 7;
        for (int i = 0; i <= ribs; i++)
        {
            // Runs from π to 2π, the upper half circle with y down, so the eight points from i = 0
            // to 7 bound seven lobes.
            float a = MathF.PI * (1f + i / (float)ribs);
            float px = x + MathF.Cos(a) * r, py = bottom + MathF.Sin(a) * r;
            if (i == 0) shell.LineTo(px, py);
            else
            {
                float am = MathF.PI * (1f + (i - 0.5f) / ribs);
                // The control point lies 1.16 r out at the half angle, which makes each lobe bulge
                // to about 1.07 r. A shell of radius 300 therefore reaches about 320 from its
                // hinge; allow for that when placing one near an edge.
                shell.QuadTo(x + MathF.Cos(am) * r * 1.16f, bottom + MathF.Sin(am) * r * 1.16f, px, py);
            }
        }
        shell.Close();
        Ink.Blob(c, shell, fill, 3f, Palette.Darken(fill, 0.45f), 0.6f, 0.6f);
        using var rib = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(fill, 0.3f), 0.8f), 2.5f);
        // Draws the six ribs between the lobes; 0 and 7 would lie along the flat bottom edge.
        for (int i = 1; i < ribs; i++)
        {
            float a = MathF.PI * (1f + i / (float)ribs);
            c.DrawLine(x, bottom - r * 0.1f, x + MathF.Cos(a) * r * 0.92f, bottom + MathF.Sin(a) * r * 0.92f, rib);
        }
        if (!hinge) return;
        using var foot = Ink.RoundRect(x - r * 0.3f, bottom - r * 0.12f, r * 0.6f, r * 0.24f, r * 0.1f);
        Ink.Blob(c, foot, fill, 2.5f, Palette.Darken(fill, 0.45f), 0.3f, 0f);
    }

    /// <summary>
    /// Niche and frame are round-topped shapes with the same centre, the frame 40 pixels larger at
    /// the sides and top, and both end at the floor. The difference between them is the arch
    /// itself. It is painted after the great shell, so it covers any part of the shell that reaches
    /// past the niche.
    /// </summary>
    private static void DrawGrandArch(SKCanvas c, float cx, float aw, float floorY)
    {
        float top = 190;
        using var niche = Ink.RoundRect(cx - aw / 2 + 60, top, aw - 120, floorY - top, (aw - 120) / 2, 0);
        c.Save();
        c.ClipPath(niche, SKClipOperation.Intersect, true);
        Ink.Gradient(c, niche, new SKColor(0xC9, 0xB8, 0xF0), new SKColor(0xF2, 0xC9, 0xE6));
        Scenery.Sunburst(c, cx, floorY - 60, 700, 24, Palette.White, 0.2f);
        c.Restore();
        Ink.Stroke(c, niche, PearlEdge, 3f);
        // the great shell behind the throne
        DrawScallop(c, cx, floorY - 100, 300, Shell, hinge: false);
        Scenery.Glow(c, cx, floorY - 190, 90, Palette.White, 0.8f);
        // the arch frame
        using (var frame = Ink.RoundRect(cx - aw / 2 + 20, top - 40, aw - 40, floorY - top + 40, (aw - 40) / 2, 0))
        using (var ring = frame.Op(niche, SKPathOp.Difference) ?? new SKPath(frame))
            Ink.Blob(c, ring, Pearl, 3f, PearlEdge, 0.7f, 0.6f);
        // Halfway between the niche's radius, (aw - 120) / 2, and the frame's, (aw - 40) / 2, so
        // the pearls run along the middle of the ring. The centre height top + rr - 20 matches
        // both curves; change the insets and this must follow.
        float rr = (aw - 80) / 2f;
        // Leaves out 0 and 14, where the curve meets the straight sides. The seventh of the
        // thirteen pearls falls at the very top, where the lilac shell is painted over it.
        for (int i = 1; i < 14; i++)
        {
            float a = MathF.PI * (1f + i / 14f);
            using var pearl = Ink.Circle(cx + MathF.Cos(a) * rr, top + rr - 20 + MathF.Sin(a) * rr, 11);
            Ink.Blob(c, pearl, Palette.White, 2f, PearlEdge, 0.3f, 1f);
        }
        DrawScallop(c, cx, top - 20, 80, Palette.Lilac);
        using var gem = Ink.Circle(cx, top - 52, 16);
        Ink.Blob(c, gem, Pearl, 2.5f, PearlEdge, 0.4f, 1f);
    }

    private static void DrawColumn(SKCanvas c, float x, float floorY)
    {
        float cw = 84, top = 176;
        using (var shaft = Ink.RoundRect(x - cw / 2, top, cw, floorY - top, 10))
        {
            Ink.Gradient(c, shaft, Pearl, PearlShade);
            c.Save();
            c.ClipPath(shaft, SKClipOperation.Intersect, true);
            using var spiral = Ink.StrokePaint(Palette.WithAlpha(Shell, 0.9f), 12f);
            // Each stripe rises 50 pixels from left to right. Starting 40 above the shaft lets a
            // stripe already be crossing at its top edge, and the clip trims what sticks out.
            for (float y = top - 40; y < floorY; y += 70) c.DrawLine(x - cw / 2, y + 50, x + cw / 2, y, spiral);
            // The clip ends before the outline is drawn; otherwise the outer half of that stroke
            // would be cut away.
            c.Restore();
            Ink.Stroke(c, shaft, PearlEdge, 3f);
        }
        // shell capital and base
        using (var capital = Ink.RoundRect(x - cw / 2 - 26, top - 22, cw + 52, 38, 16)) Ink.Blob(c, capital, Pearl, 3f, PearlEdge, 0.6f, 0.6f);
        DrawScallop(c, x, top - 18, 44, Palette.Lilac);
        // Extends 4 pixels below the floor line, which the floor then covers, so the plinth
        // appears to stand on the sand.
        using (var plinth = Ink.RoundRect(x - cw / 2 - 20, floorY - 46, cw + 40, 50, 14)) Ink.Blob(c, plinth, Pearl, 3f, PearlEdge, 0.7f, 0.5f);
    }

    /// <summary>
    /// The band ends at y 80 and the back wall begins at 90; the wave strip, which reaches down to
    /// 104, covers the seam between them.
    /// </summary>
    private static void DrawFrieze(SKCanvas c, float w)
    {
        using (var band = Ink.RoundRect(-10, -10, w + 20, 90, 0)) Ink.Gradient(c, band, new SKColor(0x4F, 0xBF, 0xBB), new SKColor(0x3A, 0xAE, 0xAE));
        // waves along the band
        using (var wave = new SKPath())
        {
            wave.MoveTo(-10, 84);
            for (float x = -10; x < w + 10; x += 120)
            {
                // The two curves of each 120 pixel period meet at y 66 with controls 16 above and
                // 16 below, so crests reach 58 and troughs 74 and the joins stay smooth.
                wave.QuadTo(x + 30, 50, x + 60, 66);
                wave.QuadTo(x + 90, 82, x + 120, 66);
            }
            wave.LineTo(w + 10, 104);
            wave.LineTo(-10, 104);
            wave.Close();
            Ink.Blob(c, wave, Pearl, 3f, PearlEdge, 0.5f, 0f);
        }
        using var pearls = Ink.FillPaint(Palette.White);
        using var pearlEdge = Ink.StrokePaint(PearlEdge, 2f);
        for (float x = 30; x < w; x += 60)
        {
            c.DrawCircle(x, 30, 9, pearls);
            c.DrawCircle(x, 30, 9, pearlEdge);
        }
    }

    private static void DrawFloor(SKCanvas c, float w, float h, float floorY)
    {
        using (var sand = Ink.RoundRect(-10, floorY, w + 20, h - floorY + 10, 0)) Ink.Gradient(c, sand, SandTop, SandBottom);
        Scenery.WallFootShadow(c, w, floorY, 50, 0.14f);
        using var ripple = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(SandTop, 0.18f), 0.8f), 3f);
        for (int i = 0; i < 70; i++)
        {
            var (u, v) = Scenery.Scatter(i);
            // The offsets keep ripples at least 50 pixels below the floor line and 30 above the
            // picture's bottom while v stays within 0 to 1. Half lengths cycle through 40, 58 and
            // 76.
            float x = u * w, y = floorY + 50 + v * (h - floorY - 80), len = 40 + (i % 3) * 18;
            using var p = new SKPath();
            p.MoveTo(x - len, y);
            p.QuadTo(x, y - 10, x + len, y);
            c.DrawPath(p, ripple);
        }
        var pebbles = new[] { Palette.Lighten(Palette.Lilac, 0.4f), Palette.Lighten(Shell, 0.2f), Palette.Lighten(Palette.Mint, 0.4f) };
        for (int i = 0; i < 40; i++)
        {
            // Starts at index 100 to stay clear of the ripples' 0 to 69; otherwise pebbles would
            // land in step with the ripples.
            var (u, v) = Scenery.Scatter(i + 100);
            using var pebble = Ink.Oval(u * w, floorY + 40 + v * (h - floorY - 60), 9 + i % 3 * 3, 6 + i % 2 * 2);
            Ink.Flat(c, pebble, pebbles[i % pebbles.Length], 2f, Palette.WithAlpha(PearlEdge, 0.6f));
        }
    }

    /// <summary>A clump of coral on a little rock at the foot of a column: round-tipped branches.</summary>
    private static void DrawCoral(SKCanvas c, float x, float baseY, bool mirrored)
    {
        // Flips only the offsets of the two clumps, not the lean of their branches. The taller
        // clump thus stands on the outer side of its column in both halves of the hall.
        float s = mirrored ? -1 : 1;
        foreach (var (dx, colour, height) in new[] { (-78f, Palette.Coral, 130f), (72f, Palette.Pink, 100f) })
        {
            float bx = x + dx * s;
            using var p = new SKPath();
            var tips = new List<(float, float)>();
            foreach (var (lean, reach) in new[] { (-0.55f, 0.7f), (-0.2f, 1f), (0.25f, 0.85f), (0.6f, 0.6f) })
            {
                // For the 130 pixel clump, a lean of -0.2 with reach 1 puts the tip about 14
                // pixels left of the foot and 130 above it.
                float tx = bx + lean * height * 0.55f, ty = baseY - height * reach;
                p.MoveTo(bx + lean * 14, baseY);
                p.QuadTo(bx + lean * height * 0.1f, baseY - height * reach * 0.6f, tx, ty);
                tips.Add((tx, ty));
            }
            // All four branches share one path, and the dark pass is finished before the coloured
            // one, so no branch's rim cuts across another. The widths 26 and 19 leave a rim of 3.5
            // on each side.
            Ink.Stroke(c, p, Palette.Darken(colour, 0.45f), 26f);
            Ink.Stroke(c, p, colour, 19f);
            foreach (var (tx, ty) in tips) Ink.Dot(c, tx - 3, ty - 2, 4f, Palette.WithAlpha(Palette.White, 0.65f));
            // Painted last in each clump to hide the blunt feet of the branches.
            using var rock = Ink.Oval(bx, baseY + 4, 44, 18);
            Ink.Blob(c, rock, PearlShade, 2.5f, PearlEdge, 0.6f, 0.4f);
        }
    }

    private static void DrawRay(SKCanvas c, float w, int i)
    {
        // Spreads the nine rays from 180 to w - 180, with odd ones pushed 90 further right so the
        // spacing looks uneven. The 8 is one less than the loop count in Draw, and the two must
        // change together.
        float x = 180 + i * (w - 360) / 8f + (i % 2) * 90;
        Scenery.LightBeam(c, x, 110 + (i % 3) * 40, -10, 900, 260, Palette.White, 0.24f);
    }

    private static void DrawBubbles(SKCanvas c, float w, float floorY)
    {
        using var ring = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.7f), 2.5f);
        using var fill = Ink.FillPaint(Palette.WithAlpha(Palette.White, 0.15f));
        using var glint = Ink.FillPaint(Palette.WithAlpha(Palette.White, 0.8f));
        for (int i = 0; i < 18; i++)
        {
            var (u, v) = Scenery.Scatter(i + 300);
            // For v within 0 to 1, centres stay between y 140 and 60 pixels above the floor line.
            // Radii cycle through 6, 10, 14 and 18, and the glint scales with them.
            float x = u * w, y = 140 + v * (floorY - 200), r = 6 + (i % 4) * 4;
            c.DrawCircle(x, y, r, fill);
            c.DrawCircle(x, y, r, ring);
            c.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.25f, glint);
        }
    }
}
