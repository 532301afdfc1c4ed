/*
 * Draws the bathroom's tiles, washbasin, taps, shower parts and toilet in code and lists them as
 * named pictures. Pictures hands Pic.Units a name, a size in world units and a painter, and the
 * painter gets a canvas with its width and height and keeps no state between calls. Painters work
 * from back to front, because later shapes cover the edges of earlier ones, so reordering their
 * statements changes the result. The larger fixtures scale their coordinates by a factor k taken
 * from the width; the others use pixel numbers and fractions of the size.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The bedroom's bathroom corner: washbasin and its hot and cold taps, shower, toilet.</summary>
internal static class BathroomArt
{
    /// <summary>
    /// Outline width in canvas pixels. It is not multiplied by k, so outlines keep their thickness
    /// when a picture's size in units is changed.
    /// </summary>
    private const float L = 4.5f;
    private static readonly SKColor Porcelain = new(0xFB, 0xFA, 0xFF);
    private static readonly SKColor PorcelainShade = new(0xDD, 0xE6, 0xF5);
    private static readonly SKColor Tile = new(0xCF, 0xEE, 0xF2);

    /// <summary>
    /// A lazy iterator: each enumeration calls Pic.Units afresh for every entry, so a caller that
    /// wants to keep the pictures should store the results.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("bathroom/tiles", 6f, 4f, Tiles, Pic.Bottom);
        yield return Pic.Units("bathroom/sink", 2.2f, 1.8f, Sink, Pic.Bottom);
        // Both taps go through Faucet with the same size, so hot and cold match in outline and
        // differ only in the handle's colour and its symbol.
        yield return Pic.Units("bathroom/faucet_hot", 1f, 0.9f, (c, w, h) => Faucet(c, w, h, true));
        yield return Pic.Units("bathroom/faucet_cold", 1f, 0.9f, (c, w, h) => Faucet(c, w, h, false));
        yield return Pic.Units("bathroom/shower_head", 1.7f, 1.5f, ShowerHead, Pic.Top);
        yield return Pic.Units("bathroom/shower_tray", 2.4f, 0.5f, ShowerTray, Pic.Bottom);
        yield return Pic.Units("bathroom/shower_plate", 1.1f, 1.1f, Plate);
        yield return Pic.Units("bathroom/shower_knob", 0.9f, 0.9f, Knob);
        yield return Pic.Units("bathroom/shower_button", 0.8f, 0.8f, PushButton);
        yield return Pic.Units("bathroom/toilet", 1.6f, 2f, Toilet, Pic.Bottom);
        yield return Pic.Units("bathroom/toilet_lid", 1.1f, 0.9f, ToiletLid, Pic.Bottom);
    }

    private static void Tiles(SKCanvas c, float w, float h)
    {
        using (var wall = Ink.RoundRect(0, 0, w, h, 24)) Ink.Flat(c, wall, Tile, Ink.ThinLine, Palette.Darken(Tile, 0.2f));
        using var grout = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.8f), 3f);
        float size = 54f;
        // Starts one tile in and stops before the far edge, so the grout lines fall only between
        // tiles; they also end 6 pixels short of the wall's border.
        for (float x = size; x < w; x += size) c.DrawLine(x, 6, x, h - 6, grout);
        for (float y = size; y < h; y += size) c.DrawLine(6, y, w - 6, y, grout);
        // Pairs are column and row of a tile, counted from zero. Adding half a tile centres the
        // star: (2, 1) lands at x = 2 * 54 + 27 = 135, y = 81.
        foreach (var (x, y) in new[] { (2, 1), (7, 3), (4, 5), (9, 6), (1, 6) })
        {
            using var star = Ink.Star(x * size + size / 2, y * size + size / 2, 12, 5, 4, 2f, -45f);
            Ink.Fill(c, star, Palette.WithAlpha(Palette.Teal, 0.35f));
        }
    }

    private static void Sink(SKCanvas c, float w, float h)
    {
        // The numbers below are written for a canvas 238 wide, which is 2.2 units at 108 pixels
        // each (237.6), rounded. The other k divisors follow the same pattern: 108, 184 and 173
        // match widths of 1, 1.7 and 1.6 units, so a divisor belongs to its picture's size.
        float k = w / 238f;
        Ink.Shadow(c, w / 2, h - 10 * k, 62 * k, 10 * k);
        // The column starts at 80k, above the bowl's lowest point at 118k, so the bowl painted
        // later hides its upper end and no gap shows between them.
        using (var column = Ink.RoundRect(w / 2 - 34 * k, 80 * k, 68 * k, h - 92 * k, 18 * k, 14 * k)) Ink.Blob(c, column, Porcelain, L);
        using (var foot = Ink.RoundRect(w / 2 - 52 * k, h - 30 * k, 104 * k, 22 * k, 11 * k)) Ink.Blob(c, foot, PorcelainShade, L);
        using var bowl = new SKPath();
        bowl.MoveTo(10 * k, 36 * k);
        bowl.LineTo(w - 10 * k, 36 * k);
        bowl.QuadTo(w - 14 * k, 112 * k, w / 2, 118 * k);
        bowl.QuadTo(14 * k, 112 * k, 10 * k, 36 * k);
        bowl.Close();
        Ink.Blob(c, bowl, Porcelain, L);
        // Spans 22k to 48k and so covers the bowl's straight top edge at 36k. The basin and drain
        // must follow it, since they lie on the rim.
        using (var rim = Ink.RoundRect(4 * k, 22 * k, w - 8 * k, 26 * k, 13 * k)) Ink.Blob(c, rim, Porcelain, L);
        using (var basin = Ink.Oval(w / 2, 35 * k, w * 0.36f, 7 * k)) Ink.Flat(c, basin, PorcelainShade, 3f);
        using (var drain = Ink.Oval(w / 2, 36 * k, 9 * k, 3 * k)) Ink.Flat(c, drain, Palette.Steel, 2.5f);
        using var heart = Ink.Heart(w / 2, 78 * k, 11 * k);
        Ink.Fill(c, heart, Palette.WithAlpha(Palette.Pink, 0.7f));
    }

    private static void Faucet(SKCanvas c, float w, float h, bool hot)
    {
        float k = w / 108f;
        var cap = hot ? Palette.Red : Palette.Blue;
        using (var plate = Ink.RoundRect(8 * k, 40 * k, 34 * k, 34 * k, 12 * k)) Ink.Blob(c, plate, Palette.Steel, L);
        using (var spout = Ink.Polyline(26 * k, 58 * k, 80 * k, 58 * k, 86 * k, 64 * k, 86 * k, 82 * k))
        {
            // The outline is the same path stroked wider first. With k = 1 that is 29 under 20,
            // which leaves 4.5 pixels, or L, showing on both sides of the steel.
            Ink.Stroke(c, spout, Ink.Outline, 20 * k + 2 * L);
            Ink.Stroke(c, spout, Palette.Steel, 20 * k);
        }
        using (var shine = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.6f), 4 * k)) c.DrawLine(34 * k, 53 * k, 74 * k, 53 * k, shine);
        using (var mouth = Ink.Oval(86 * k, 88 * k, 12 * k, 4.5f * k)) Ink.Flat(c, mouth, Palette.Darken(Palette.Steel, 0.35f), 3f);
        Ink.Bar(c, 25 * k, 44 * k, 25 * k, 30 * k, Palette.Steel, 10 * k);
        // The circle reaches down to 41k, past the stem's upper end at 30k, so it has to come
        // after the bar to hide the join.
        using (var handle = Ink.Circle(25 * k, 22 * k, 19 * k)) Ink.Blob(c, handle, cap, L);
        if (hot)
        {
            using var flame = Ink.Leaf(25 * k, 12 * k, 25 * k, 32 * k, 4 * k);
            Ink.Fill(c, flame, Palette.Sun);
        }
        else
        {
            using var flake = Ink.StrokePaint(Palette.White, 3.5f * k);
            for (int i = 0; i < 3; i++)
            {
                // Three full diameters at 0, 60 and 120 degrees give the snowflake its six arms,
                // each 10k long from the handle's centre.
                float a = i * MathF.PI / 3f;
                c.DrawLine(25 * k - MathF.Cos(a) * 10 * k, 22 * k - MathF.Sin(a) * 10 * k,
                    25 * k + MathF.Cos(a) * 10 * k, 22 * k + MathF.Sin(a) * 10 * k, flake);
            }
        }
    }

    private static void ShowerHead(SKCanvas c, float w, float h)
    {
        float k = w / 184f;
        // The pipe begins at y = 0 so that it meets the picture's top edge, and ends at 110k,
        // where the mint cap drawn later covers its end.
        using (var pipe = Ink.Polyline(30 * k, 0, 30 * k, 60 * k, 40 * k, 76 * k, 110 * k, 76 * k, 132 * k, 92 * k, 136 * k, 110 * k))
        {
            Ink.Stroke(c, pipe, Ink.Outline, 16 * k + 2 * L);
            Ink.Stroke(c, pipe, Palette.Steel, 16 * k);
        }
        using (var shine = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.55f), 4 * k)) c.DrawLine(26 * k, 6 * k, 26 * k, 56 * k, shine);
        using var head = new SKPath();
        head.MoveTo(92 * k, 118 * k);
        head.LineTo(180 * k, 118 * k);
        head.QuadTo(178 * k, 150 * k, 136 * k, 152 * k);
        head.QuadTo(94 * k, 150 * k, 92 * k, 118 * k);
        head.Close();
        Ink.Blob(c, head, Palette.Steel, L);
        using (var cap = Ink.RoundRect(86 * k, 106 * k, 100 * k, 18 * k, 9 * k)) Ink.Blob(c, cap, Palette.Mint, L);
        // Nozzles sit symmetrically about the head's middle at 136k: x runs 110, 123, 136, 149,
        // 162 and y runs 132, 135, 138, 135, 132, so the row follows the curved underside.
        for (int i = 0; i < 5; i++) Ink.Dot(c, 110 * k + i * 13 * k, 138 * k - MathF.Abs(i - 2) * 3 * k, 3 * k, Palette.Darken(Palette.Steel, 0.4f));
    }

    private static void ShowerTray(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.46f, 8);
        using (var tray = Ink.RoundRect(6, 10, w - 12, h - 18, 18)) Ink.Blob(c, tray, Porcelain, L);
        // Occupies y = 16 to 30 inside the tray, and the drain's centre at 23 is the middle of
        // that strip, so the two must move together.
        using (var inner = Ink.RoundRect(22, 16, w - 44, 14, 7)) Ink.Flat(c, inner, PorcelainShade, 3f);
        using (var drain = Ink.Oval(w / 2, 23, 10, 4)) Ink.Flat(c, drain, Palette.Steel, 2.5f);
    }

    private static void Plate(SKCanvas c, float w, float h)
    {
        // The two radii, 0.46 and 0.4 of the width, are close together, which gives a softly
        // scalloped edge instead of a spiky star.
        using var rosette = Ink.Star(w / 2, h / 2, w * 0.46f, w * 0.4f, 10, 8f);
        Ink.Blob(c, rosette, Palette.Stone, L);
        using var ring = Ink.Circle(w / 2, h / 2, w * 0.3f);
        Ink.Flat(c, ring, Palette.Darken(Palette.Stone, 0.12f), 3f);
    }

    private static void Knob(SKCanvas c, float w, float h)
    {
        // Everything on the knob is measured from r, so its parts keep their proportions. The
        // pointer's tip at 0.95r stays within the outer radius, and its base at 0.35r overlaps the
        // middle disc, which is why it is painted last.
        float r = w * 0.42f;
        using (var knob = Ink.Star(w / 2, h / 2, r, r * 0.78f, 6, 14f)) Ink.Blob(c, knob, Palette.Mint, L);
        using (var middle = Ink.Circle(w / 2, h / 2, r * 0.42f)) Ink.Blob(c, middle, Palette.White, 3.5f, null, 0.4f, 0.6f);
        // The pointer shows which way it faces, so a turn is easy to see.
        using var pointer = Ink.Poly(3f, w / 2 - 7, h / 2 - r * 0.35f, w / 2 + 7, h / 2 - r * 0.35f, w / 2, h / 2 - r * 0.95f);
        Ink.Flat(c, pointer, Palette.Coral, 3f);
    }

    private static void PushButton(SKCanvas c, float w, float h)
    {
        using (var ring = Ink.Circle(w / 2, h / 2, w * 0.44f)) Ink.Blob(c, ring, Palette.Stone, L);
        using (var dome = Ink.Circle(w / 2, h / 2, w * 0.3f)) Ink.Blob(c, dome, Palette.Mint, L);
        using var drop = new SKPath();
        drop.MoveTo(w / 2, h / 2 - 14);
        // A quadratic curve reaches only half way to its control point when both ends share an x,
        // so an offset of 11 gives a drop about 11 pixels wide in total, not 22.
        drop.QuadTo(w / 2 + 11, h / 2 + 2, w / 2, h / 2 + 12);
        drop.QuadTo(w / 2 - 11, h / 2 + 2, w / 2, h / 2 - 14);
        drop.Close();
        Ink.Fill(c, drop, Palette.White);
    }

    private static void Toilet(SKCanvas c, float w, float h)
    {
        float k = w / 173f;
        Ink.Shadow(c, w / 2, h - 10 * k, 60 * k, 10 * k);
        using (var tank = Ink.RoundRect(26 * k, 8 * k, w - 52 * k, 90 * k, 20 * k)) Ink.Blob(c, tank, Porcelain, L);
        using (var lidTop = Ink.RoundRect(20 * k, 4 * k, w - 40 * k, 18 * k, 9 * k)) Ink.Blob(c, lidTop, PorcelainShade, L);
        using (var flush = Ink.Circle(w - 46 * k, 40 * k, 9 * k)) Ink.Blob(c, flush, Palette.Steel, 3.5f);
        // Its top at h - 64k is hidden by the bowl painted next. For a height of 216k the foot
        // starts at 152k while the bowl reaches 172k.
        using (var foot = Ink.RoundRect(w / 2 - 30 * k, h - 64 * k, 60 * k, 54 * k, 14 * k, 12 * k)) Ink.Blob(c, foot, Porcelain, L);
        using var bowl = new SKPath();
        bowl.MoveTo(14 * k, 112 * k);
        bowl.LineTo(w - 14 * k, 112 * k);
        bowl.QuadTo(w - 18 * k, 168 * k, w / 2, 172 * k);
        bowl.QuadTo(18 * k, 168 * k, 14 * k, 112 * k);
        bowl.Close();
        Ink.Blob(c, bowl, Porcelain, L);
        // Covers 98k to 122k, which hides both the bowl's flat top at 112k and the tank's lower
        // edge at 98k, so it must stay after them.
        using (var seat = Ink.RoundRect(8 * k, 98 * k, w - 16 * k, 24 * k, 12 * k)) Ink.Blob(c, seat, Palette.Pink, L);
        using var heart = Ink.Heart(w / 2, 146 * k, 9 * k);
        Ink.Fill(c, heart, Palette.WithAlpha(Palette.Sky, 0.8f));
    }

    private static void ToiletLid(SKCanvas c, float w, float h)
    {
        using var lid = Ink.RoundRect(8, 8, w - 16, h - 14, w * 0.3f, 12f);
        Ink.Blob(c, lid, Palette.Pink, L);
        using var star = Ink.Star(w / 2, h * 0.45f, 16, 7, 5, 2f);
        Ink.Fill(c, star, Palette.Lighten(Palette.Pink, 0.5f));
    }
}
