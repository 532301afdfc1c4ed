/*
 * Paints the ship scene as one wide background and gives the positions that other things must line
 * up with. ShipLayout keeps pixel rows counted down from the top edge and turns them into world
 * heights; ShipBackground paints with the same rows, so a changed row moves both the picture and
 * the layout. Draw runs the painting steps from the far sky to the near deck, and later steps hide
 * the rough edges of earlier ones. The steps share the canvas and the floor row, and leave the
 * canvas's clip as they found it.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Where things are on the ship's background, its deck on the open sea, in world units from its centre
/// (the picture's pivot): x to the right, y up.
/// </summary>
public static class ShipLayout
{
    public const float Width = 36f;
    /// <summary>
    /// Half of this is the 5f in the heights below, the world y of the picture's top edge, so the
    /// two have to change together.
    /// </summary>
    public const float Height = 10f;

    /// <summary>Top edge of the deck; barrels, the cannon, the grill and the wheel stand below it.</summary>
    public const float FloorTopY = 5f - FloorTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>Top of the ship's rail along the back of the deck; the sea shows above it and between its posts.</summary>
    public const float RailTopY = 5f - RailTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>Where the sea meets the sky.</summary>
    public const float HorizonY = 5f - HorizonPx / ArtPicture.PixelsPerUnit;

    /// <summary>The three masts with their sails; the middle one carries the lookout basket.</summary>
    public static readonly float[] MastsX = { -10.5f, 0f, 10.5f };

    /// <summary>The captain's cabin at the stern (the right end) begins here; the bow rises at the left end.</summary>
    public const float CabinLeftX = 13.4f;

    /// <summary>Open sky for seagulls and clouds, above the sails' tops.</summary>
    public const float SailsTopY = 5f - SailTopPx / ArtPicture.PixelsPerUnit;

    /// <summary>
    /// Rows count downwards while world y counts up, so a smaller row is higher. The horizon has to
    /// stay above the rail and the rail above the floor, because the painters use the differences
    /// as heights: the waves spread over 640 - 380 - 20 = 240 px.
    /// </summary>
    internal const float FloorTopPx = 640f;
    internal const float RailTopPx = 470f;
    internal const float HorizonPx = 380f;
    /// <summary>
    /// Top of the middle mast's sail. The outer sails start lower, at row 210, so this one bounds
    /// all three.
    /// </summary>
    internal const float SailTopPx = 140f;
}

internal static class ShipBackground
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("ship/background", ShipLayout.Width, ShipLayout.Height, Draw, density: 0.5f);
    }

    /// <summary>
    /// X multiplies by this, while the layout's heights divide by ArtPicture.PixelsPerUnit. Places
    /// across and down share one scale as long as the two are equal.
    /// </summary>
    private const float U = Pic.U;
    private static readonly SKColor SkyTop = new(0x6C, 0xC2, 0xF7);
    private static readonly SKColor SkyLow = new(0xD2, 0xF0, 0xFF);
    private static readonly SKColor SeaFar = new(0x3F, 0x9F, 0xDD);
    private static readonly SKColor SeaNear = new(0x2E, 0x7B, 0xBF);
    private static readonly SKColor HullBlue = new(0x3E, 0x7C, 0xD6);
    /// <summary>
    /// Repeats the literal of HullBlue, so a new hull colour has to be entered in both places.
    /// </summary>
    private static readonly SKColor HullEdge = Palette.Darken(new SKColor(0x3E, 0x7C, 0xD6), 0.5f);
    private static readonly SKColor Sail = new(0xFF, 0xFD, 0xF6);
    private static readonly SKColor SailShade = new(0xE4, 0xEC, 0xF7);
    private static readonly SKColor SailStripe = new(0x6E, 0xA8, 0xF0);
    private static readonly SKColor SailEdge = new(0x6A, 0x7E, 0xA8);
    private static readonly SKColor Rope = new(0x9C, 0x74, 0x4E);
    private static readonly SKColor MastWood = new(0xB9, 0x7B, 0x47);
    private static readonly SKColor WoodEdge = Palette.Darken(Palette.WoodDark, 0.25f);
    private static readonly SKColor DeckNear = new(0xE8, 0xBE, 0x86);
    private static readonly SKColor DeckFar = new(0xD2, 0xA0, 0x68);

    /// <summary>
    /// Turns a layout x, counted from the centre, into a canvas x, counted from the left edge: -18
    /// gives 0 and 0 gives 18 * U. Heights need no such step, as the layout already keeps them as
    /// rows.
    /// </summary>
    private static float X(float units) => (units + ShipLayout.Width / 2f) * U;

    private static void Draw(SKCanvas c, float w, float h)
    {
        float floorY = ShipLayout.FloorTopPx;
        // Runs 10 px past the picture's edges and 2 px below the horizon, so that no gap shows at
        // the seam; the sea is painted over the surplus.
        Scenery.Sky(c, new SKRect(-10, -10, w + 10, ShipLayout.HorizonPx + 2), SkyTop, SkyLow);
        DrawFarClouds(c, w);
        DrawSea(c, w, floorY);
        // The rope ladders come before the rail because their feet end on its top row, where the
        // rail then covers them. The exact comparison with 0 holds because the middle mast is the
        // literal 0f.
        foreach (float mx in ShipLayout.MastsX) DrawShrouds(c, X(mx), mx == 0f ? 70f : 170f);
        DrawRail(c, w, floorY);
        // Masts follow the rail so that they stand in front of it, on the deck's side.
        foreach (float mx in ShipLayout.MastsX) DrawMast(c, X(mx), mx == 0f, floorY);
        DrawBow(c, floorY);
        DrawCabin(c, X(ShipLayout.CabinLeftX), w, floorY);
        // Last, because the sea, the side boards, the masts and the cabin wall run some pixels
        // past the floor row.
        DrawDeck(c, w, h, floorY);
    }

    private static void DrawFarClouds(SKCanvas c, float w)
    {
        for (int i = 0; i < 12; i++)
        {
            var (u, v) = Scenery.Scatter(i + 7);
            // Widths cycle through 150, 220 and 290 px. A larger v puts the cloud higher and makes
            // it more opaque: v = 0 gives row 320 at 0.7, v = 1 gives row 80 at 1.
            float cw = 150 + (i % 3) * 70;
            Scenery.Cloud(c, u * w - cw / 2, ShipLayout.HorizonPx - 60 - v * 240, cw, cw * 0.38f, 0.7f + v * 0.3f);
        }
    }

    private static void DrawSea(SKCanvas c, float w, float floorY)
    {
        float horizon = ShipLayout.HorizonPx;
        // The sky's gradient serves for water too, with the far colour at the horizon. It covers
        // the space behind the rail down to just below the floor row, so the sea shows between the
        // posts.
        Scenery.Sky(c, new SKRect(-10, horizon, w + 10, floorY + 10), SeaFar, SeaNear);
        using (var line = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.6f), 3f))
            c.DrawLine(-10, horizon + 1, w + 10, horizon + 1, line);
        // far islands, small and soft
        foreach (var (x, width) in new[] { (600f, 260f), (2500f, 340f) })
        {
            using var island = new SKPath();
            island.MoveTo(x - width / 2, horizon + 2);
            // The curve rises half as far as its control point: from 2 px below the horizon
            // towards 46 above it, the top ends up 22 px above the horizon.
            island.QuadTo(x, horizon - 46, x + width / 2, horizon + 2);
            island.Close();
            Ink.Fill(c, island, Palette.WithAlpha(new SKColor(0x6F, 0xB8, 0x8E), 0.85f));
        }
        // little waves
        using var wave = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.55f), 3.5f);
        for (int i = 0; i < 90; i++)
        {
            var (u, v) = Scenery.Scatter(i);
            // Depth comes from v: at 0 a wave lies 14 px below the horizon with size 10, at 1 it
            // lies at row 634 with size 26, so nearer waves look bigger. A wave is two humps and
            // spans twice its size.
            float y = horizon + 14 + v * (floorY - horizon - 20), size = 10 + v * 16;
            float x = u * w;
            using var p = new SKPath();
            p.MoveTo(x - size, y);
            p.QuadTo(x - size / 2, y - size * 0.6f, x, y);
            p.QuadTo(x + size / 2, y - size * 0.6f, x + size, y);
            c.DrawPath(p, wave);
        }
    }

    /// <summary>Rope ladders from the rail up to a mast's top on both sides.</summary>
    private static void DrawShrouds(SKCanvas c, float x, float topY)
    {
        using var rope = Ink.StrokePaint(Rope, 4f);
        using var rung = Ink.StrokePaint(Palette.WithAlpha(Rope, 0.85f), 3f);
        foreach (int side in new[] { -1, 1 })
        {
            // The outermost rope starts 420 px to the side of the mast; side mirrors the whole
            // ladder.
            float footX = x + side * 420, footY = ShipLayout.RailTopPx;
            for (int k = 0; k < 3; k++)
            {
                // Three ropes converge: their feet are 420, 360 and 300 px from the mast, their
                // tops 18, 24 and 30 px.
                float fx = footX - side * k * 60;
                c.DrawLine(fx, footY, x + side * (18 + k * 6), topY + 40, rope);
            }
            // Gives ten rungs, from 0.12 to 0.93 of the way up, so none sits right at the rail or
            // at the top.
            for (float t = 0.12f; t < 0.95f; t += 0.09f)
            {
                float y = footY + (topY + 40 - footY) * t;
                // Follows the outer and the inner rope at the same height, so a rung ends exactly
                // on both. Halfway up they are 219 and 165 px from the mast. The 120 and 30 are
                // the third rope's 2 * 60 and 18 + 2 * 6, and must change with the loop above.
                float xa = footX + (x + side * 18 - footX) * t, xb = footX - side * 120 + (x + side * 30 - footX + side * 120) * t;
                c.DrawLine(xa, y, xb, y, rung);
            }
        }
    }

    private static void DrawMast(SKCanvas c, float x, bool main, float floorY)
    {
        float top = main ? 30 : 150, mastW = main ? 44 : 36;
        // The foot goes 24 px below the floor row, so that no gap opens between mast and deck.
        using (var mast = Ink.RoundRect(x - mastW / 2, top, mastW, floorY - top + 24, mastW / 2, 0))
            Ink.Blob(c, mast, MastWood, 3f, WoodEdge, 0.7f, 0.5f);
        using (var collar = Ink.RoundRect(x - mastW / 2 - 14, floorY - 4, mastW + 28, 30, 12))
            Ink.Blob(c, collar, Palette.Wood, 3f, WoodEdge, 0.5f, 0.4f);
        // The hem dips 20 px below sailBottom in the middle, to row 370, which keeps the sails
        // just above the horizon at 380.
        float sailTop = main ? ShipLayout.SailTopPx : 210, sailBottom = main ? 350 : 350, half = main ? 380 : 270;
        DrawSail(c, x, sailTop, sailBottom, half);
        foreach (float y in new[] { sailTop - 10, sailBottom + 6 })
        {
            // The upper yard is the longer one: on the middle mast it reaches 410 px to either
            // side, the lower one 390. Both are painted after the sail and cover its top and
            // bottom edges.
            float yard = y < sailBottom ? half + 30 : half + 10;
            Ink.Bar(c, x - yard, y, x + yard, y, MastWood, 14, 3f);
        }
        if (main)
        {
            // the lookout basket near the top
            using var nest = Ink.RoundRect(x - 90, 70, 180, 60, 12, 26);
            Ink.Blob(c, nest, Palette.Wood, 3f, WoodEdge, 0.7f, 0.5f);
            using var band = Ink.StrokePaint(Palette.Darken(Palette.Wood, 0.25f), 4f);
            c.DrawLine(x - 84, 92, x + 84, 92, band);
            // Overhangs the basket by 10 px on both sides and covers its upper edge.
            using var rim = Ink.RoundRect(x - 100, 62, 200, 18, 9);
            Ink.Blob(c, rim, Palette.WoodLight, 3f, WoodEdge, 0.4f, 0.4f);
        }
        else
        {
            // Centred 4 px above the mast's top with a radius of 16, so it caps the end of the
            // wood.
            using var knob = Ink.Circle(x, top - 4, 16);
            Ink.Blob(c, knob, Palette.Gold, 3f, Palette.Darken(Palette.Gold, 0.45f), 0.4f, 0.7f);
        }
    }

    private static void DrawSail(SKCanvas c, float x, float top, float bottom, float half)
    {
        using var sail = new SKPath();
        sail.MoveTo(x - half, top);
        sail.LineTo(x + half, top);
        // The sides bulge as if filled with wind: with the control point 40 px out, the edge
        // itself gets about 17 px beyond half.
        sail.QuadTo(x + half + 40, (top + bottom) / 2, x + half - 10, bottom);
        sail.QuadTo(x, bottom + 40, x - half + 10, bottom);
        sail.QuadTo(x - half - 40, (top + bottom) / 2, x - half, top);
        sail.Close();
        Ink.Gradient(c, sail, Sail, SailShade);
        c.Save();
        // Keeps the stripes, the fold and the glint inside the cloth; the stripes are drawn too
        // long on purpose, from 10 px above it to 50 px below.
        c.ClipPath(sail, SKClipOperation.Intersect, true);
        using (var stripe = Ink.FillPaint(Palette.WithAlpha(SailStripe, 0.9f)))
            for (float sx = x - half + half / 4; sx < x + half; sx += half / 2)
            {
                using var band = new SKPath();
                band.MoveTo(sx - 36, top - 10);
                band.LineTo(sx + 36, top - 10);
                // Bends a stripe away from the mast, more so the farther out it is. The four
                // stripes sit at a quarter and three quarters of half on either side; on the
                // middle sail the outer ones are 285 px out and their control point shifts by 34
                // px.
                band.QuadTo(sx + 36 + (sx - x) * 0.12f, (top + bottom) / 2, sx + 36, bottom + 50);
                band.LineTo(sx - 36, bottom + 50);
                band.QuadTo(sx - 36 + (sx - x) * 0.12f, (top + bottom) / 2, sx - 36, top - 10);
                c.DrawPath(band, stripe);
            }
        using (var belly = Ink.StrokePaint(Palette.WithAlpha(SailEdge, 0.35f), 4f))
        {
            using var curve = new SKPath();
            curve.MoveTo(x - half + 30, bottom - 60);
            curve.QuadTo(x, bottom - 10, x + half - 30, bottom - 60);
            c.DrawPath(curve, belly);
        }
        Ink.Glint(c, x - half * 0.55f, top + 50, 22, 0.5f);
        c.Restore();
        // Drawn once the clip is gone, which would cut off the outer half of the line, and after
        // the stripes, which would cover the inner half.
        Ink.Stroke(c, sail, SailEdge, 3f);
    }

    private static void DrawRail(SKCanvas c, float w, float floorY)
    {
        float railTop = ShipLayout.RailTopPx;
        // lower boards of the ship's side, painted blue, and white posts with the sea between them
        using (var boards = Ink.RoundRect(-10, floorY - 70, w + 20, 80, 0))
            Ink.Gradient(c, boards, HullBlue, Palette.Darken(HullBlue, 0.1f));
        using (var seam = Ink.StrokePaint(Palette.WithAlpha(HullEdge, 0.6f), 2.5f))
            c.DrawLine(-10, floorY - 35, w + 10, floorY - 35, seam);
        // Spans rows 558 to 574 and so covers the upper edge of the blue boards at 570.
        using (var trim = Ink.RoundRect(-10, floorY - 82, w + 20, 16, 0))
            Ink.Blob(c, trim, Palette.White, 2.5f, HullEdge, 0.3f, 0f);
        for (float x = 40; x < w; x += 110)
        {
            // Runs from row 480 to 562: its head is hidden by the rail, painted next, and its foot
            // overlaps the trim by 4 px.
            using var post = Ink.RoundRect(x - 16, railTop + 10, 32, floorY - 82 - railTop - 6, 14);
            Ink.Blob(c, post, Palette.White, 2.5f, HullEdge, 0.6f, 0.4f);
        }
        using (var rail = Ink.RoundRect(-10, railTop - 8, w + 20, 28, 12))
            Ink.Blob(c, rail, Palette.White, 3f, HullEdge, 0.6f, 0.5f);
        using (var stripe = Ink.StrokePaint(HullBlue, 5f))
            c.DrawLine(-10, railTop + 10, w + 10, railTop + 10, stripe);
    }

    /// <summary>The bow at the left end: the ship's side sweeps up and the bowsprit points out to sea.</summary>
    private static void DrawBow(SKCanvas c, float floorY)
    {
        float end = X(-14.6f);
        // The bowsprit starts off the picture's left edge and is painted before the hull's side,
        // which therefore lies in front where they meet.
        Ink.Bar(c, -40, 190, end - 80, ShipLayout.RailTopPx - 70, MastWood, 26, 3f);
        using var rope = Ink.StrokePaint(Rope, 4f);
        // Tied to the left mast 10 px below its top; -10.5 repeats that mast's place in MastsX and
        // must move with it.
        c.DrawLine(40, 215, X(-10.5f), 160, rope);
        using var side = new SKPath();
        side.MoveTo(-10, 300);
        side.QuadTo(end * 0.5f, 320, end, ShipLayout.RailTopPx - 8);
        side.LineTo(end, floorY);
        side.LineTo(-10, floorY);
        side.Close();
        Ink.Gradient(c, side, Palette.Lighten(HullBlue, 0.1f), HullBlue);
        c.Save();
        c.ClipPath(side, SKClipOperation.Intersect, true);
        using (var seam = Ink.StrokePaint(Palette.WithAlpha(HullEdge, 0.5f), 2.5f))
            for (float y = 340; y < floorY; y += 60) c.DrawLine(-10, y, end, y - 20, seam);
        c.Restore();
        Ink.Stroke(c, side, HullEdge, 3f);
        // Left open, since it is stroked as a thick band and not filled. Widths of 30 and 22 leave
        // a 4 px edge on both sides, and the band runs 40 px past the hull's end to meet the rail.
        using var top = new SKPath();
        top.MoveTo(-10, 296);
        top.QuadTo(end * 0.5f, 316, end + 40, ShipLayout.RailTopPx - 2);
        Ink.Stroke(c, top, HullEdge, 30f);
        Ink.Stroke(c, top, Palette.White, 22f);
        // a golden star on the bow
        using var star = Ink.Star(end * 0.45f, 440, 40, 18, 5, 4f);
        Ink.Blob(c, star, Palette.Sun, 3f, Palette.Darken(Palette.Gold, 0.45f), 0.5f, 0.6f);
    }

    /// <summary>The captain's cabin at the stern: white walls, blue trim, round windows, a life ring.</summary>
    private static void DrawCabin(SKCanvas c, float left, float w, float floorY)
    {
        float top = 250;
        // Extends 20 px beyond the picture, so the wall's right-hand outline and corner stay out
        // of sight.
        using (var wall = Ink.RoundRect(left, top, w - left + 20, floorY - top + 10, 24, 0))
        {
            Ink.Gradient(c, wall, Palette.White, new SKColor(0xE8, 0xF0, 0xFA));
            c.Save();
            c.ClipPath(wall, SKClipOperation.Intersect, true);
            using var boards = Ink.StrokePaint(Palette.WithAlpha(SailEdge, 0.3f), 2.5f);
            for (float y = top + 60; y < floorY; y += 56) c.DrawLine(left, y, w + 10, y, boards);
            c.Restore();
            Ink.Stroke(c, wall, HullEdge, 3f);
        }
        // Reaches down to row 260, over the top edge of the wall at 250.
        using (var roof = Ink.RoundRect(left - 30, top - 34, w - left + 60, 44, 18))
            Ink.Blob(c, roof, HullBlue, 3f, HullEdge, 0.6f, 0.5f);
        for (float x = left + 10; x < w; x += 90)
            using (var post = Ink.RoundRect(x - 8, top - 110, 16, 80, 8)) Ink.Blob(c, post, Palette.White, 2.5f, HullEdge, 0.3f, 0.3f);
        using (var rail = Ink.RoundRect(left - 20, top - 118, w - left + 40, 18, 9))
            Ink.Blob(c, rail, Palette.White, 2.5f, HullEdge, 0.4f, 0.4f);
        // Leaves the middle between the windows, left + 265, free for the life ring.
        foreach (float px in new[] { left + 130, left + 400 })
        {
            using var ring = Ink.Circle(px, top + 150, 62);
            Ink.Blob(c, ring, Palette.Gold, 3f, Palette.Darken(Palette.Gold, 0.45f), 0.5f, 0.5f);
            using var glass = Ink.Circle(px, top + 150, 46);
            Ink.Gradient(c, glass, new SKColor(0x9C, 0xDB, 0xFF), new SKColor(0x5C, 0xAE, 0xE8));
            Ink.Stroke(c, glass, Palette.Darken(Palette.Gold, 0.45f), 3f);
            using var glint = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.6f), 8f);
            // Angles run clockwise from the right, so 200 to 260 degrees is the upper left of the
            // glass.
            c.DrawArc(new SKRect(px - 32, top + 118, px + 32, top + 182), 200, 60, false, glint);
        }
        // life ring
        float lx = left + 265, ly = top + 250;
        // Cutting the hole out of the disc lets the wall show through the ring. Op gives null when
        // it fails; the fallback is a copy of the disc, so that the using disposes of a path of
        // its own and not of buoy a second time.
        using (var buoy = Ink.Circle(lx, ly, 58))
        using (var hole = Ink.Circle(lx, ly, 30))
        using (var ringShape = buoy.Op(hole, SKPathOp.Difference) ?? new SKPath(buoy))
        {
            Ink.Blob(c, ringShape, Palette.White, 3.5f, HullEdge, 0.5f, 0.5f);
            c.Save();
            c.ClipPath(ringShape, SKClipOperation.Intersect, true);
            using var red = Ink.FillPaint(Palette.Coral);
            // Four wedges of 45 degrees, starting at 20, 110, 200 and 290, alternate with equal
            // white gaps. Their radius of 70 exceeds the ring's 58, and the clip trims them to its
            // shape.
            for (int i = 0; i < 4; i++) c.DrawArc(new SKRect(lx - 70, ly - 70, lx + 70, ly + 70), i * 90 + 20, 45, true, red);
            c.Restore();
            // The wedges have covered the inner part of the outlines, so both circles are stroked
            // again.
            Ink.Stroke(c, buoy, HullEdge, 3.5f);
            Ink.Stroke(c, hole, HullEdge, 3.5f);
        }
        Ink.Seg(c, lx, ly - 58, lx, ly - 80, Rope, 5f);
    }

    private static void DrawDeck(SKCanvas c, float w, float h, float floorY)
    {
        Scenery.FloorBoards(c, w, floorY, h, DeckNear, DeckFar, Palette.WithAlpha(Palette.Darken(DeckFar, 0.4f), 0.6f), 120f);
        // Goes on top of the boards, which would otherwise hide it.
        Scenery.WallFootShadow(c, w, floorY, 50, 0.18f);
    }
}
