/*
 * Paints the wide backdrop of the castle hall as one picture and publishes where its main features
 * are, so that other code can place things against it. Draw calls one helper per feature, and
 * their order is the layering: wall and canopy first, then windows, pillars, floor and panelling,
 * with hangings and light patches over them. Drawing coordinates start at the top left with y
 * down, while CastleHallLayout uses world units from the centre with y up. The floor and window
 * heights come from shared pixel constants, but the horizontal positions are written out in both
 * classes and must be kept in step.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Where things are on the castle hall background, in world units from the background's centre
/// (the picture's pivot): x to the right, y up.
/// </summary>
public static class CastleHallLayout
{
    /// <summary>
    /// Half the width, 18, is written as a number in WindowCentresX and in Draw's canopy position,
    /// and half the height, 5, in FloorTopY and WindowCentreY. Resizing the hall means changing
    /// those as well.
    /// </summary>
    public const float Width = 36f;
    public const float Height = 10f;

    /// <summary>Top edge of the floor band; furniture stands below it.</summary>
    public const float FloorTopY = 5f - FloorTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>Centres of the windows (curtains fit over them), at <see cref="WindowCentreY"/>.</summary>
    public static readonly float[] WindowCentresX = { 3.5f - 18f, 9.5f - 18f, 26.5f - 18f, 32.5f - 18f };
    /// <summary>
    /// Takes the middle of the window in pixels, (120 + 500) / 2 = 310 from the top, turns it into
    /// units and subtracts it from half the height, because y runs up from the centre here.
    /// </summary>
    public const float WindowCentreY = 5f - (WindowTopPx + WindowBottomPx) / 2f / ArtPicture.PixelsPerUnit;

    /// <summary>Centre of the velvet canopy behind the throne.</summary>
    public const float CanopyCentreX = 0f;

    /// <summary>
    /// Heights below are pixels measured down from the top edge. Both the painter and the
    /// world-unit constants above use them, so editing one moves the drawing and the published
    /// position together.
    /// </summary>
    internal const float FloorTopPx = 640f;
    internal const float WindowTopPx = 120f;
    internal const float WindowBottomPx = 500f;
    internal const float WindowWidthPx = 230f;
}

internal static class CastleHallBackground
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("castle/hall_background", CastleHallLayout.Width, CastleHallLayout.Height, Draw, density: 0.5f);
    }

    private static readonly SKColor WallTop = new(0xFD, 0xD8, 0xE9);
    private static readonly SKColor WallBottom = new(0xF7, 0xB9, 0xD6);
    private static readonly SKColor Block = new(0xE8, 0x9D, 0xC2);
    private static readonly SKColor Wainscot = new(0xE2, 0x7F, 0xB0);
    private static readonly SKColor PillarCream = new(0xFF, 0xF0, 0xF5);
    private static readonly SKColor TileA = new(0xFF, 0xE6, 0xF0);
    private static readonly SKColor TileB = new(0xF4, 0xAE, 0xCE);

    /// <summary>
    /// Turns positions in world units, counted from the left edge, into drawing coordinates.
    /// </summary>
    private const float U = Pic.U;

    private static void Draw(SKCanvas c, float w, float h)
    {
        float floorY = CastleHallLayout.FloorTopPx;
        // Wall.
        using (var wall = Ink.RoundRect(0, 0, w, floorY + 10, 0))
            Ink.Gradient(c, wall, WallTop, WallBottom);
        DrawStoneBlocks(c, w, floorY);
        // Canopy behind the throne.
        DrawCanopy(c, 18f * U, floorY);
        // The same centres as CastleHallLayout.WindowCentresX, before 18 is subtracted, and
        // DrawLightPatches lists them once more. If the three lists differ, curtains or light
        // patches no longer match the windows.
        foreach (float wx in new[] { 3.5f, 9.5f, 26.5f, 32.5f }) DrawWindow(c, wx * U);
        // Pillars are mirrored about x = 18 and stand 3 units either side of a window. The wider
        // gap from 12.5 to 23.5 is left for the canopy.
        foreach (float px in new[] { 0.5f, 6.5f, 12.5f, 23.5f, 29.5f, 35.5f }) DrawPillar(c, px * U, floorY);
        DrawFloor(c, w, h, floorY);
        // Has to follow the canopy, pillars and floor: the panelling hides the lower ends of the
        // first two, and its skirting covers the floor's upper edge.
        DrawWainscot(c, w, floorY);
        foreach (float px in new[] { 6.5f, 29.5f }) DrawBanner(c, px * U, Palette.Velvet);
        foreach (float px in new[] { 12.5f, 23.5f }) DrawBanner(c, px * U, Palette.Lilac);
        // Comes after the banners and pillars so that the gold rail, which reaches down to 68,
        // covers the tops of the banner rods (from 60) and of the pillar caps (from 52).
        DrawCeilingBand(c, w);
        // One garland per window bay, from pillar to pillar and 50 pixels short of their centres.
        // The middle bay gets none, which keeps the canopy clear.
        foreach (var (a, b) in new[] { (0.5f, 6.5f), (6.5f, 12.5f), (23.5f, 29.5f), (29.5f, 35.5f) })
            DrawBunting(c, a * U + 50, b * U - 50, 62f);
        DrawLightPatches(c, floorY);
    }

    private static void DrawStoneBlocks(SKCanvas c, float w, float floorY)
    {
        using var line = Ink.StrokePaint(Palette.WithAlpha(Block, 0.55f), 2.5f);
        using var fill = Ink.FillPaint(Palette.WithAlpha(Palette.White, 0.12f));
        float bh = 86f, bw = 190f;
        int row = 0;
        // With floorY at 640 this gives six rows, starting at 56 and ending at 572. The wall below
        // that needs no blocks because the panelling starts above it, at 518.
        for (float y = 56; y < floorY - 120; y += bh, row++)
        {
            float off = row % 2 == 0 ? 0 : bw / 2f;
            // Odd rows start half a block (95) outside the picture, so the joints are staggered
            // and the left edge has no gap.
            for (float x = -off; x < w; x += bw)
            {
                var r = new SKRect(x + 6, y + 6, x + bw - 6, y + bh - 6);
                c.DrawRoundRect(r, 18, 18, fill);
                c.DrawRoundRect(r, 18, 18, line);
            }
        }
    }

    private static void DrawCanopy(SKCanvas c, float cx, float floorY)
    {
        float half = 2.6f * U, top = 70f, bottom = floorY - 40f;
        // Drape panel.
        using (var drape = Ink.RoundRect(cx - half, top + 40, half * 2, bottom - top - 40, 40, 10))
        {
            Ink.Gradient(c, drape, Palette.Velvet, Palette.Darken(Palette.Velvet, 0.2f));
            Ink.Stroke(c, drape, Palette.Darken(Palette.Velvet, 0.45f), 3f);
        }
        using (var folds = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Palette.Velvet, 0.35f), 0.7f), 8f))
            for (int i = 1; i < 6; i++)
            {
                float x = cx - half + i * half * 2 / 6f;
                // The folds fan out towards the floor: the lower ends shift by -12, -6, 0, 6 and
                // 12, leaving the middle one upright. The highlights below use i + 0.5 to fall
                // between the folds.
                c.DrawLine(x, top + 120, x + (i - 3) * 6, bottom - 20, folds);
            }
        using (var shine = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.15f), 10f))
            for (int i = 0; i < 6; i++)
            {
                float x = cx - half + (i + 0.5f) * half * 2 / 6f;
                c.DrawLine(x, top + 130, x, bottom - 40, shine);
            }
        // Gold scalloped valance.
        using var val = new SKPath();
        val.MoveTo(cx - half - 30, top);
        val.LineTo(cx + half + 30, top);
        val.LineTo(cx + half + 30, top + 90);
        int n = 7;
        float step = (half * 2 + 60) / n;
        for (int i = n - 1; i >= 0; i--)
        {
            float x0 = cx - half - 30 + i * step;
            // Runs from right to left to continue from the lower right corner, and Close adds the
            // left side. The scallops hang to top + 125, halfway between their ends at top + 90
            // and the control point.
            val.QuadTo(x0 + step / 2, top + 160, x0, top + 90);
        }
        val.Close();
        Ink.Blob(c, val, Palette.Gold, 3f, Palette.Darken(Palette.Gold, 0.45f));
        for (int i = 0; i < n; i++)
        {
            float x0 = cx - half - 30 + (i + 0.5f) * step;
            // Centred under its scallop and 25 below the lowest point, so that it hangs from the
            // fringe.
            using var tassel = Ink.Oval(x0, top + 150, 10, 14);
            Ink.Blob(c, tassel, Palette.Sun, 2.5f, Palette.Darken(Palette.Gold, 0.45f), 0.5f, 0);
        }
        // Crown crest over the canopy.
        using var crown = Motifs.Crown(cx, top + 10, 150, 110);
        Ink.Blob(c, crown, Palette.Gold, 4f);
        Motifs.CrownJewels(c, cx, top + 10, 150, 110);
    }

    private static void DrawWindow(SKCanvas c, float cx)
    {
        float ww = CastleHallLayout.WindowWidthPx, top = CastleHallLayout.WindowTopPx, bottom = CastleHallLayout.WindowBottomPx;
        // Stone frame.
        using (var frame = Ink.RoundRect(cx - ww / 2 - 26, top - 26, ww + 52, bottom - top + 40, (ww + 52) / 2, 10))
            Ink.Blob(c, frame, PillarCream, 3f, Palette.Darken(Palette.Rose, 0.2f), 0.6f, 0.5f);
        // One path does three jobs: it clips the view, is filled with the sky, and is outlined at
        // the end. It must therefore stay alive for the whole method.
        using var glass = Ink.RoundRect(cx - ww / 2, top, ww, bottom - top, ww / 2, 6);
        // The clouds and hills are drawn larger than the window (the hills reach a full window
        // width to either side), and this clip trims them to the arch. Restore must come before
        // the sill, which is wider than the glass.
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        Ink.Gradient(c, glass, new SKColor(0x6C, 0xC4, 0xFA), new SKColor(0xC8, 0xEC, 0xFF));
        using (var cloud = Ink.Cloud(cx - ww / 2 + 20, top + 110, 130, 60)) Ink.Fill(c, cloud, Palette.White);
        using (var cloud2 = Ink.Cloud(cx + 10, top + 190, 110, 46)) Ink.Fill(c, cloud2, Palette.WithAlpha(Palette.White, 0.9f));
        using (var hill = new SKPath())
        {
            hill.MoveTo(cx - ww, bottom);
            hill.QuadTo(cx - ww * 0.2f, bottom - 150, cx + ww * 0.3f, bottom - 80);
            hill.QuadTo(cx + ww * 0.6f, bottom - 60, cx + ww, bottom - 90);
            hill.LineTo(cx + ww, bottom);
            hill.Close();
            Ink.Fill(c, hill, Palette.Leaf);
        }
        using (var hill2 = new SKPath())
        {
            hill2.MoveTo(cx - ww, bottom - 40);
            hill2.QuadTo(cx - ww * 0.4f, bottom - 70, cx, bottom - 30);
            hill2.QuadTo(cx + ww * 0.5f, bottom + 10, cx + ww, bottom - 20);
            hill2.LineTo(cx + ww, bottom);
            hill2.LineTo(cx - ww, bottom);
            hill2.Close();
            Ink.Fill(c, hill2, Palette.Grass);
        }
        // Sunlight glint on the glass.
        using (var glint = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.35f), 16f))
            c.DrawLine(cx - ww / 2 + 30, top + 200, cx - ww / 2 + 110, top + 120, glint);
        c.Restore();
        // Lead lines of the panes.
        using (var lead = Ink.StrokePaint(PillarCream, 9f))
        {
            // The bars are drawn after the view so that they cross it, and before the outline,
            // which covers their ends.
            c.DrawLine(cx, top, cx, bottom, lead);
            c.DrawLine(cx - ww / 2, top + (bottom - top) * 0.5f, cx + ww / 2, top + (bottom - top) * 0.5f, lead);
        }
        Ink.Stroke(c, glass, Palette.Darken(Palette.Rose, 0.25f), 3f);
        // Sill.
        using var sill = Ink.RoundRect(cx - ww / 2 - 40, bottom + 6, ww + 80, 26, 10);
        Ink.Blob(c, sill, PillarCream, 3f, Palette.Darken(Palette.Rose, 0.25f), 0.8f, 0.4f);
    }

    private static void DrawPillar(SKCanvas c, float cx, float floorY)
    {
        float pw = 78f;
        var edge = Palette.Darken(Palette.Rose, 0.25f);
        using (var shaft = Ink.RoundRect(cx - pw / 2, 60, pw, floorY - 60, 6))
        {
            Ink.Gradient(c, shaft, PillarCream, new SKColor(0xF6, 0xD5, 0xE4));
            using var flute = Ink.StrokePaint(Palette.WithAlpha(Palette.Rose, 0.35f), 4f);
            for (int i = -1; i <= 1; i++) c.DrawLine(cx + i * 18, 110, cx + i * 18, floorY - 70, flute);
            Ink.Stroke(c, shaft, edge, 3f);
        }
        using (var cap = Ink.RoundRect(cx - pw / 2 - 18, 52, pw + 36, 44, 14))
            Ink.Blob(c, cap, Palette.Gold, 3f, Palette.Darken(Palette.Gold, 0.45f), 0.6f, 0.6f);
        // Only the upper part stays visible. The block spans floorY - 130 to floorY - 90, and the
        // panelling's gold rail, painted later, starts at floorY - 122.
        using (var baseBlock = Ink.RoundRect(cx - pw / 2 - 16, floorY - 130, pw + 32, 40, 12))
            Ink.Blob(c, baseBlock, Palette.Gold, 3f, Palette.Darken(Palette.Gold, 0.45f), 0.6f, 0.6f);
    }

    private static void DrawBanner(SKCanvas c, float cx, SKColor colour)
    {
        float bw = 120f, top = 70f, len = 300f;
        using var banner = new SKPath();
        banner.MoveTo(cx - bw / 2, top);
        banner.LineTo(cx + bw / 2, top);
        banner.LineTo(cx + bw / 2, top + len);
        banner.LineTo(cx, top + len - 50);
        banner.LineTo(cx - bw / 2, top + len);
        banner.Close();
        // The middle point of the lower edge is 50 higher than the corners, which cuts the
        // swallowtail.
        using var rounded = Ink.Poly(10, cx - bw / 2, top, cx + bw / 2, top, cx + bw / 2, top + len, cx, top + len - 50, cx - bw / 2, top + len);
        Ink.Blob(c, rounded, colour, 3f, Palette.Darken(colour, 0.45f), 0.8f, 0.6f);
        using (var trim = Ink.StrokePaint(Palette.Gold, 6f))
        {
            // The notch edge rises 50 over half the width, 60, so 12 pixels in from the side it is
            // 10 above the corner. Ending the trim 22 above the corner leaves 12 pixels of cloth
            // below it.
            c.DrawLine(cx - bw / 2 + 12, top + 10, cx - bw / 2 + 12, top + len - 22, trim);
            c.DrawLine(cx + bw / 2 - 12, top + 10, cx + bw / 2 - 12, top + len - 22, trim);
        }
        using (var rod = Ink.RoundRect(cx - bw / 2 - 20, top - 10, bw + 40, 18, 9))
            Ink.Blob(c, rod, Palette.Gold, 3f, Palette.Darken(Palette.Gold, 0.45f), 0.5f, 0.5f);
        // Emblem: a heart with a little crown.
        using (var heart = Ink.Heart(cx, top + 150, 34))
            Ink.Blob(c, heart, Palette.Sun, 3f, Palette.Darken(Palette.Gold, 0.5f), 0.6f, 0.6f);
        using var crown = Motifs.Crown(cx, top + 72, 56, 40);
        Ink.Blob(c, crown, Palette.Gold, 3f, Palette.Darken(Palette.Gold, 0.5f), 0.5f, 0.5f);
    }

    private static void DrawCeilingBand(SKCanvas c, float w)
    {
        // Starting 10 pixels outside the picture and running 10 past the other side keeps the end
        // edges out of view. The panelling and the floor do the same.
        using (var band = Ink.RoundRect(-10, -10, w + 20, 66, 0))
            Ink.Gradient(c, band, Palette.Rose, Palette.Darken(Palette.Rose, 0.12f));
        using (var rail = Ink.RoundRect(-10, 50, w + 20, 18, 0))
            Ink.Blob(c, rail, Palette.Gold, 2f, Palette.Darken(Palette.Gold, 0.45f), 0.5f, 0f);
        using var dot = Ink.FillPaint(Palette.Sun);
        for (float x = 40; x < w; x += 80) c.DrawCircle(x, 24, 9, dot);
    }

    private static void DrawBunting(SKCanvas c, float x1, float x2, float sag)
    {
        float y = 80f;
        using var rope = new SKPath();
        rope.MoveTo(x1, y);
        // A quadratic curve passes halfway between its ends and its control point, so the control
        // is lowered by twice the sag. With y = 80 and sag = 62 the rope is lowest at 142.
        rope.QuadTo((x1 + x2) / 2, y + sag * 2, x2, y);
        Ink.Stroke(c, rope, Palette.Darken(Palette.Rose, 0.35f), 3f);
        var colours = new[] { Palette.Coral, Palette.Sun, Palette.Lilac, Palette.Mint, Palette.Pink };
        int n = 7;
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n;
            float px = x1 + (x2 - x1) * t;
            // The same curve as the rope, evaluated at t so that the flags hang on it; a change to
            // the rope must be repeated here. px can be a plain blend because the control point is
            // midway between x1 and x2. Flag 3 has t = 0.5 and hangs at 0.25 * 80 + 0.5 * 204 +
            // 0.25 * 80 = 142.
            float py = (1 - t) * (1 - t) * y + 2 * (1 - t) * t * (y + sag * 2) + t * t * y;
            using var flag = Ink.Poly(6, px - 24, py, px + 24, py, px, py + 52);
            // Five colours for seven flags, so the last two start the sequence again with coral
            // and sun.
            Ink.Blob(c, flag, colours[i % colours.Length], 2.5f, Palette.Darken(Palette.Rose, 0.45f), 0.5f, 0.6f);
        }
    }

    private static void DrawWainscot(SKCanvas c, float w, float floorY)
    {
        float top = floorY - 110;
        using (var panel = Ink.RoundRect(-10, top, w + 20, 112, 0))
            Ink.Gradient(c, panel, Wainscot, Palette.Darken(Wainscot, 0.1f));
        using var inset = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Wainscot, 0.3f), 0.8f), 3f);
        using var insetFill = Ink.FillPaint(Palette.WithAlpha(Palette.White, 0.12f));
        // Panels are 190 wide with 26 between them. A panel may start up to 100 pixels before the
        // right edge, so the last one can run out of the picture.
        for (float x = 20; x < w - 100; x += 216)
        {
            var r = new SKRect(x, top + 22, x + 190, floorY - 16);
            c.DrawRoundRect(r, 16, 16, insetFill);
            c.DrawRoundRect(r, 16, 16, inset);
        }
        using (var rail = Ink.RoundRect(-10, top - 12, w + 20, 22, 8))
            Ink.Blob(c, rail, Palette.Gold, 2f, Palette.Darken(Palette.Gold, 0.45f), 0.5f, 0.4f);
        using var skirting = Ink.RoundRect(-10, floorY - 8, w + 20, 20, 0);
        Ink.Blob(c, skirting, Palette.Darken(Wainscot, 0.2f), 2f, Palette.Darken(Wainscot, 0.5f), 0.3f, 0f);
    }

    private static void DrawFloor(SKCanvas c, float w, float h, float floorY)
    {
        using (var floor = Ink.RoundRect(-10, floorY, w + 20, h - floorY + 10, 0))
            Ink.Gradient(c, floor, TileA, new SKColor(0xFB, 0xD3, 0xE4));
        // Checker rows that get taller towards the viewer.
        float y = floorY + 4;
        // Rows start at 50 and grow by 1.32 each (50, 66, about 87, about 115), which suggests
        // depth. The loop tests only where a row starts, so the last one may run below the picture
        // and leaves no bare strip.
        float rowH = 50;
        int row = 0;
        float cx = w / 2;
        using var tile = Ink.FillPaint(Palette.WithAlpha(TileB, 0.75f));
        while (y < h)
        {
            float y2 = y + rowH;
            // Widens the columns around the centre with distance from the wall. A row's lower
            // spread equals the next row's upper spread, so the slanting joints continue unbroken.
            float spread1 = 1f + (y - floorY) / 900f, spread2 = 1f + (y2 - floorY) / 900f;
            float tw = 150f;
            for (int i = -16; i <= 16; i++)
            {
                // Skips alternate tiles, where the floor gradient shows through. Comparing with 0
                // matters because i goes negative and C# gives -1 for an odd negative number,
                // which a test for 1 would miss.
                if ((i + row) % 2 != 0) continue;
                float a = i * tw, b = (i + 1) * tw;
                using var q = new SKPath();
                q.MoveTo(cx + a * spread1, y);
                q.LineTo(cx + b * spread1, y);
                q.LineTo(cx + b * spread2, y2);
                q.LineTo(cx + a * spread2, y2);
                q.Close();
                c.DrawPath(q, tile);
            }
            y = y2;
            rowH *= 1.32f;
            row++;
        }
        // Red carpet to the throne.
        using (var carpet = new SKPath())
        {
            // Widens from 460 at the wall to 840 below the picture's lower edge, in keeping with
            // the perspective of the tiles. The gold borders run 25 inside its edges at the top
            // and 35 at the bottom.
            carpet.MoveTo(cx - 230, floorY + 6);
            carpet.LineTo(cx + 230, floorY + 6);
            carpet.LineTo(cx + 420, h + 10);
            carpet.LineTo(cx - 420, h + 10);
            carpet.Close();
            Ink.Gradient(c, carpet, Palette.Darken(Palette.Velvet, 0.1f), Palette.Velvet);
            using var border = Ink.StrokePaint(Palette.Gold, 14f);
            c.DrawLine(cx - 205, floorY + 8, cx - 385, h + 10, border);
            c.DrawLine(cx + 205, floorY + 8, cx + 385, h + 10, border);
        }
    }

    private static void DrawLightPatches(SKCanvas c, float floorY)
    {
        using var light = Ink.FillPaint(Palette.WithAlpha(Palette.White, 0.16f));
        foreach (float wx in new[] { 3.5f, 9.5f, 26.5f, 32.5f })
        {
            float cx = wx * U;
            using var p = new SKPath();
            // The patch shifts right as it comes forward: its middle is at cx by the wall and at
            // cx + 75 at the near end, so the light seems to fall at an angle.
            p.MoveTo(cx - 100, floorY + 20);
            p.LineTo(cx + 100, floorY + 20);
            p.LineTo(cx + 210, floorY + 260);
            p.LineTo(cx - 60, floorY + 260);
            p.Close();
            c.DrawPath(p, light);
        }
    }
}
