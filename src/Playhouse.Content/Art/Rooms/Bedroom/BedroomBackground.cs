/*
 * Paints the bedroom's wide backdrop and publishes the positions that other code needs to place
 * things on it. BedroomLayout holds the measurements, partly in world units from the centre with y
 * up and partly in pixels from the top with y down, and X converts a world x to a pixel x. Draw
 * runs the painting steps in a fixed order: wall, wallpaper, wainscot, floor, bathroom, ceiling,
 * then light patches. The steps share no state beyond the canvas and constants, but later ones
 * cover the seams left by earlier ones.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Where things are on the bedroom's background, in world units from its centre: x to the right, y up.
/// The bathroom corner, tiled, is at the left end, behind a door frame.
/// </summary>
public static class BedroomLayout
{
    public const float Width = 36f;
    /// <summary>
    /// FloorTopY starts from 5, which is half of this height, so the two must be changed together.
    /// </summary>
    public const float Height = 10f;

    /// <summary>Top edge of the floor; furniture stands just below it.</summary>
    public const float FloorTopY = 5f - FloorTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>Right edge of the bathroom corner's tiles.</summary>
    public const float BathroomRightX = -10.2f;

    /// <summary>
    /// Measured in pixels down from the top, unlike the world values above. At 108 pixels per unit,
    /// 640 gives FloorTopY = 5 - 5.93 = -0.93.
    /// </summary>
    internal const float FloorTopPx = 640f;
    /// <summary>
    /// Top of the wainscot, in pixels from the top. The wallpaper stops above it and the bathroom's
    /// solid blue rows are chosen by it, so moving it shifts all three.
    /// </summary>
    internal const float DadoPx = 470f;
}

/// <summary>The bedroom's wall, floor and ceiling: lilac with stars, a wooden floor, a tiled bathroom corner.</summary>
internal static class BedroomBackground
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("bedroom/room_background", BedroomLayout.Width, BedroomLayout.Height, Draw, density: 0.5f);
    }

    private static readonly SKColor WallTop = new(0xE4, 0xD8, 0xFF);
    private static readonly SKColor WallBottom = new(0xCF, 0xBE, 0xFA);
    private static readonly SKColor Panel = new(0xBE, 0xA8, 0xF5);
    private static readonly SKColor PlankA = new(0xEE, 0xBE, 0x86);
    private static readonly SKColor PlankB = new(0xE0, 0xA9, 0x6D);
    private static readonly SKColor TileBlue = new(0xB8, 0xE4, 0xFA);
    private static readonly SKColor TileWhite = new(0xF2, 0xFB, 0xFF);

    private const float U = Pic.U;

    /// <summary>
    /// Moves the origin from the room's centre to its left edge, then scales. BathroomRightX of
    /// -10.2 becomes (-10.2 + 18) = 7.8 units, or about 842 pixels at 108 per unit.
    /// </summary>
    private static float X(float worldX) => (worldX + BedroomLayout.Width / 2f) * U;

    private static void Draw(SKCanvas c, float w, float h)
    {
        float floorY = BedroomLayout.FloorTopPx;
        float bathX = X(BedroomLayout.BathroomRightX);

        using (var wall = Ink.RoundRect(0, 0, w, floorY + 10, 0)) Ink.Gradient(c, wall, WallTop, WallBottom);
        Wallpaper(c, bathX, w, floorY);
        Wainscot(c, bathX, w, floorY);
        Floor(c, bathX, w, h, floorY);
        // Comes after the wall and floor so that its door frame covers the joint at bathX. The
        // ceiling band follows because it runs over both areas.
        Bathroom(c, bathX, h, floorY);
        CeilingBand(c, w);
        Light(c, floorY);
    }

    private static void Wallpaper(SKCanvas c, float left, float right, float floorY)
    {
        // Rows of soft stars and dots, every other row shifted.
        using var star = Ink.FillPaint(Palette.WithAlpha(Palette.White, 0.45f));
        using var dot = Ink.FillPaint(Palette.WithAlpha(Palette.Lilac, 0.35f));
        int row = 0;
        // Gives rows at 110, 200, 290 and 380; the next would be 470, past the limit of 440. Odd
        // rows shift by 60, half the spacing, so each dot of an even row falls midway above a star
        // of the next.
        for (float y = 110; y < BedroomLayout.DadoPx - 30; y += 90, row++)
            for (float x = left + (row % 2 == 0 ? 40 : 100); x < right; x += 120)
            {
                using var s = Ink.Star(x, y, 13, 6, 5, 2);
                c.DrawPath(s, star);
                c.DrawCircle(x + 60, y + 45, 5, dot);
            }
    }

    private static void Wainscot(SKCanvas c, float left, float right, float floorY)
    {
        float top = BedroomLayout.DadoPx;
        using (var band = Ink.RoundRect(left, top, right - left, floorY - top, 0)) Ink.Gradient(c, band, Panel, Palette.Darken(Panel, 0.06f));
        using (var panels = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.4f), 4f))
            for (float x = left + 30; x < right - 120; x += 230)
                c.DrawRoundRect(new SKRect(x, top + 28, x + 200, floorY - 36), 18, 18, panels);
        using (var rail = Ink.RoundRect(left, top - 10, right - left, 22, 0))
            Ink.Blob(c, rail, Palette.Cream, 2.5f, Palette.Darken(Panel, 0.3f), 0.5f, 0.3f);
        // Ends at floorY + 8, exactly where Floor begins, so wall and boards meet without a gap.
        using var skirting = Ink.RoundRect(left, floorY - 22, right - left, 30, 0);
        Ink.Blob(c, skirting, Palette.White, 2.5f, Palette.Darken(Panel, 0.3f), 0.6f, 0f);
    }

    private static void Floor(SKCanvas c, float left, float right, float h, float floorY)
    {
        using (var floor = Ink.RoundRect(left, floorY + 8, right - left, h - floorY, 0)) Ink.Gradient(c, floor, PlankA, PlankB);
        // Boards: long horizontal planks with staggered joints, wider towards the front.
        using var seam = Ink.StrokePaint(Palette.WithAlpha(Palette.WoodDark, 0.35f), 2.5f);
        using var grain = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.14f), 3f);
        // Each board is 12 percent deeper than the one before, 34, 38.1, 42.6 and so on, which
        // suggests perspective. The loop ends once a board would start below the canvas.
        float y = floorY + 8, board = 34;
        int row = 0;
        while (y < h)
        {
            c.DrawLine(left, y, right, y, seam);
            c.DrawLine(left, y + board * 0.45f, right, y + board * 0.45f, grain);
            // Joints shift by 0, 140 and 280 pixels in turn, thirds of the 420 spacing, so no
            // joint lines up with those in the two rows above it.
            for (float x = left + (row % 3) * 140 + 60; x < right; x += 420) c.DrawLine(x, y, x, y + board, seam);
            y += board;
            board *= 1.12f;
            row++;
        }
    }

    private static void Bathroom(SKCanvas c, float right, float h, float floorY)
    {
        // Tiled wall and a checkered floor, with a door frame that closes the corner off.
        using (var wall = Ink.RoundRect(0, 0, right, floorY + 10, 0)) Ink.Fill(c, wall, TileWhite);
        using var grout = Ink.StrokePaint(Palette.WithAlpha(Palette.Water, 0.35f), 2.5f);
        using var blue = Ink.FillPaint(TileBlue);
        const float tile = 72;
        for (float y = 60; y < floorY; y += tile)
            for (float x = 0; x < right; x += tile)
            {
                var r = new SKRect(x + 3, y + 3, x + tile - 3, y + tile - 3);
                // Rows starting below 450, here 492, 564 and 636, are solid blue and form a dado.
                // Above them one tile in five is blue: columns 0, 5 and 10 in the first row, then
                // 4 and 9 in the next, which makes diagonals.
                if (y > BedroomLayout.DadoPx - 20 || ((int)(x / tile) + (int)(y / tile)) % 5 == 0) c.DrawRoundRect(r, 10, 10, blue);
                c.DrawRoundRect(r, 10, 10, grout);
            }
        for (float y = floorY + 8; y < h; y += 64)
            for (float x = 0; x < right; x += 64)
            {
                // Column plus row decides the colour, so neighbours always differ. Rows count from
                // floorY: y = 648 gives 8 / 64 = 0 and y = 712 gives 72 / 64 = 1.
                bool dark = ((int)(x / 64) + (int)((y - floorY) / 64)) % 2 == 0;
                using var t = Ink.RoundRect(x + 2, y + 2, 60, 60, 8);
                Ink.Fill(c, t, dark ? TileBlue : TileWhite);
            }
        // Straddles the boundary from right - 18 to right + 22. The last column of wall tiles can
        // run past the boundary, and the frame hides that.
        using (var frame = Ink.RoundRect(right - 18, 40, 40, floorY - 30, 10))
            Ink.Blob(c, frame, Palette.White, 3f, Palette.Darken(Panel, 0.35f), 0.6f, 0.4f);
    }

    private static void CeilingBand(SKCanvas c, float w)
    {
        // Starting 10 pixels outside the canvas and running as far past the other side keeps the
        // band's ends out of sight.
        using (var band = Ink.RoundRect(-10, -10, w + 20, 62, 0)) Ink.Gradient(c, band, Palette.Lilac, Palette.Darken(Palette.Lilac, 0.12f));
        using (var rail = Ink.RoundRect(-10, 46, w + 20, 16, 0)) Ink.Blob(c, rail, Palette.Cream, 2f, Palette.Darken(Panel, 0.35f), 0.4f, 0f);
        // A string of little lights along the ceiling.
        using var wire = new SKPath();
        var lamps = new List<SKPoint>();
        for (float x = 40; x < w - 40; x += 420)
        {
            wire.MoveTo(x, 62);
            // The control point at 130 makes the wire sag to 96 in the middle, half way down from
            // 62.
            wire.QuadTo(x + 210, 130, x + 420, 62);
            for (int i = 1; i < 6; i++)
            {
                float t = i / 6f;
                // Evaluates the wire's own curve, so the lamps hang on it: 68 is the control's 130
                // minus 62, and x is linear because the control lies midway. At t = 1/6 the y is
                // about 80.9. Changing the sag means changing both places.
                lamps.Add(new SKPoint(x + 420 * t, 62 + 2 * t * (1 - t) * 68));
            }
        }
        Ink.Stroke(c, wire, Palette.WithAlpha(Palette.Plum, 0.6f), 3f);
        SKColor[] colours = { Palette.Sun, Palette.Pink, Palette.Mint, Palette.Sky, Palette.Coral };
        for (int i = 0; i < lamps.Count; i++)
        {
            var p = lamps[i];
            // Glow and bulb are centred 12 pixels below the wire point, so the bulb hangs from it.
            // Five lamps per swag and five colours mean the colour order repeats with every swag.
            using var glow = SKShader.CreateRadialGradient(new SKPoint(p.X, p.Y + 12), 26,
                new[] { Palette.WithAlpha(colours[i % colours.Length], 0.5f), Palette.WithAlpha(colours[i % colours.Length], 0f) }, SKShaderTileMode.Clamp);
            using var gp = new SKPaint { IsAntialias = true, Shader = glow };
            c.DrawCircle(p.X, p.Y + 12, 26, gp);
            using var bulb = Ink.Oval(p.X, p.Y + 12, 8, 11);
            Ink.Blob(c, bulb, colours[i % colours.Length], 2.5f, null, 0, 0.8f);
        }
    }

    private static void Light(SKCanvas c, float floorY)
    {
        // Soft patches of light on the floor below the windows.
        using var p = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.White, 0.12f) };
        foreach (float x in new[] { -0.8f, 9.4f })
        {
            using var patch = new SKPath();
            float cx = X(x);
            // The patch is 300 wide at top and bottom, but its lower edge is shifted 110 pixels to
            // the right, so the light seems to fall at a slant. It is nearly transparent and
            // painted last, so the boards show through.
            patch.MoveTo(cx - 150, floorY + 30);
            patch.LineTo(cx + 150, floorY + 30);
            patch.LineTo(cx + 260, floorY + 300);
            patch.LineTo(cx - 40, floorY + 300);
            patch.Close();
            c.DrawPath(patch, p);
        }
    }
}
