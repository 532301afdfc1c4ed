/*
 * Lists and draws the pump, its separate handle, and a bucket in layers with the board under it.
 * The bucket is meant to be stacked as bucket_back, bucket_water, bucket_front: the back gives the
 * pale inside, the water is a picture of its own that can be resized, and the front is
 * see-through, so the level shows. Back and front must keep the same body shape, while the pump
 * and the board draw from the size handed to them.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The stable's water: the pump with its handle, a clear bucket whose water rises and falls, the board it stands on.</summary>
internal static class StableWaterArt
{
    private const float L = 4.5f;
    private static readonly SKColor Iron = new(0x4E, 0x9C, 0x8E);

    /// <summary>Size of the water picture: drawn taller or shorter (sliced) it shows the water level.</summary>
    public const float WaterWidth = 0.56f, WaterHeight = 0.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("stable/pump", 1.5f, 2.5f, Pump, Pic.Bottom);
        yield return Pic.Units("stable/pump_handle", 1.5f, 0.36f, Handle, new Vector2(0.1f, 0.5f));
        yield return Pic.Grid("stable/bucket_back", 0.9f, 0.9f, BucketBack);
        yield return Pic.Grid("stable/bucket_front", 0.9f, 0.9f, BucketFront);
        // The border numbers mark edges that keep their size when the picture is sliced. The
        // bright surface band in Water ends at y = 14, so a thicker band would need a larger
        // border to avoid being stretched.
        yield return Pic.Units("stable/bucket_water", WaterWidth, WaterHeight, Water, Pic.Bottom, borderPx: new Vector4(12, 12, 12, 14));
        yield return Pic.Units("stable/bucket_board", 1.4f, 0.34f, Board, Pic.Bottom);
    }

    private static void Pump(SKCanvas c, float w, float h)
    {
        // Positions and sizes are written for a width of 162 and scaled by k, so w = 81 halves
        // them. The outline L isn't scaled. Only the foot, the column's lower end and the shadow
        // follow h, so extra height just lengthens the column.
        float k = w / 162f;
        Ink.Shadow(c, w / 2, h - 10 * k, 52 * k, 9 * k);
        using (var foot = Ink.RoundRect(w / 2 - 44 * k, h - 34 * k, 88 * k, 26 * k, 12 * k)) Ink.Blob(c, foot, Palette.Darken(Iron, 0.15f), L);
        // The column ends at h - 28 * k, 6 * k below the top of the foot, and covers that join;
        // its own top at 56 * k is hidden later by the cap.
        using (var column = Ink.RoundRect(w / 2 - 30 * k, 56 * k, 60 * k, h - 84 * k, 24 * k, 10 * k)) Ink.Blob(c, column, Iron, L);
        using (var spout = Ink.Polyline(w / 2 + 20 * k, 96 * k, w - 22 * k, 96 * k, w - 14 * k, 112 * k))
        {
            // The dark stroke is wider by L on both sides and has to come first, so that the iron
            // one leaves an outline.
            Ink.Stroke(c, spout, Ink.Outline, 22 * k + 2 * L);
            Ink.Stroke(c, spout, Iron, 22 * k);
        }
        using (var mouth = Ink.Oval(w - 14 * k, 118 * k, 11 * k, 4 * k)) Ink.Flat(c, mouth, Palette.Darken(Iron, 0.45f), 3f);
        using (var cap = Ink.RoundRect(w / 2 - 38 * k, 40 * k, 76 * k, 24 * k, 12 * k)) Ink.Blob(c, cap, Palette.Gold, L);
        using (var knob = Ink.Circle(w / 2, 30 * k, 12 * k)) Ink.Blob(c, knob, Palette.Gold, L);
        using var band = Ink.StrokePaint(Palette.Darken(Iron, 0.25f), 5 * k);
        c.DrawLine(w / 2 - 26 * k, 150 * k, w / 2 + 26 * k, 150 * k, band);
        c.DrawLine(w / 2 - 26 * k, 210 * k, w / 2 + 26 * k, 210 * k, band);
    }

    private static void Handle(SKCanvas c, float w, float h)
    {
        Ink.Bar(c, 18, h / 2, w - 22, h / 2, Palette.Wood, h * 0.4f);
        // The grip runs from w - 58 to w - 10 and hides the bar's far end at w - 22, as the pin
        // does at the near end.
        using (var grip = Ink.RoundRect(w - 58, h / 2 - h * 0.32f, 48, h * 0.64f, h * 0.3f)) Ink.Blob(c, grip, Palette.Red, L);
        using (var pin = Ink.Circle(16, h / 2, h * 0.3f)) Ink.Blob(c, pin, Palette.Gold, L);
    }

    private static void BucketBack(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 34);
        using (var handle = new SKPath())
        {
            // This upper half of an oval ends at y = 34 on both sides, where the front's rim, from
            // y = 26 to 36, covers the ends.
            handle.AddArc(new SKRect(14, 4, 86, 64), 180, 180);
            Ink.Stroke(c, handle, Ink.Outline, 9f);
            Ink.Stroke(c, handle, Palette.Steel, 4f);
        }
        // The same numbers appear in BucketFront's body; change them together, or the pale inside
        // will show past the outline. The outline width is 0 here because the front draws it.
        using var inside = Ink.RoundRect(16, 30, 68, 62, 6, 14);
        Ink.Flat(c, inside, Palette.Lighten(Palette.Sky, 0.55f), 0f);
    }

    /// <summary>The bucket's clear front, drawn over the water so the level shows through it.</summary>
    private static void BucketFront(SKCanvas c, float gh)
    {
        using var body = Ink.RoundRect(16, 30, 68, 62, 6, 14);
        // The low opacity of 0.28 tints the water without hiding it. The outline, rim, shine and
        // band follow, so the tint doesn't dull them.
        Ink.Fill(c, body, Palette.WithAlpha(Palette.Sky, 0.28f));
        Ink.Stroke(c, body, Ink.Outline, L);
        using (var rim = Ink.RoundRect(12, 26, 76, 10, 5)) Ink.Blob(c, rim, Palette.Sky, 3.5f, null, 0, 0.6f);
        using (var shine = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.7f), 4f)) c.DrawLine(26, 44, 26, 78, shine);
        using var band = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Palette.Sky, 0.25f), 0.8f), 4f);
        c.DrawLine(17, 66, 83, 66, band);
    }

    private static void Water(SKCanvas c, float w, float h)
    {
        using (var body = Ink.RoundRect(2, 6, w - 4, h - 8, 8, 10)) Ink.Fill(c, body, Palette.Water);
        // The surface band overlaps the top 8 pixels of the body and is drawn second, so the
        // body's rounded upper corners don't show.
        using (var surface = Ink.RoundRect(2, 2, w - 4, 12, 6)) Ink.Fill(c, surface, Palette.Lighten(Palette.Water, 0.45f));
        Ink.Dot(c, w * 0.3f, 8, 3, Palette.WithAlpha(Palette.White, 0.85f));
    }

    private static void Board(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 6, w * 0.46f, 7);
        using var board = Ink.RoundRect(6, 6, w - 12, h - 14, 10);
        Ink.Blob(c, board, Palette.WoodLight, L);
        using var grain = Ink.StrokePaint(Palette.Darken(Palette.WoodLight, 0.2f), 3f);
        // The two grain lines leave a gap in the middle tenth of the width and lie 5 pixels apart
        // in height, so they don't read as one line.
        c.DrawLine(30, h / 2 - 2, w * 0.45f, h / 2 - 2, grain);
        c.DrawLine(w * 0.55f, h / 2 + 3, w - 34, h / 2 + 3, grain);
    }
}
