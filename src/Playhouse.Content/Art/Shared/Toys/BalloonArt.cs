/*
 * Draws one balloon shape in several colours. Pictures walks the Colours table and yields a
 * picture for each entry, named after it and anchored at KnotPivot, with Balloon doing the
 * drawing. A new entry in the table is enough to add a balloon.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Balloons with their knot at the bottom; the engine draws the thread as a line from the knot (the pivot).</summary>
internal static class BalloonArt
{
    public static readonly (string Name, SKColor Colour)[] Colours =
    {
        ("red", Palette.Red), ("blue", Palette.Blue), ("yellow", Palette.Sun), ("green", Palette.Leaf),
        ("pink", Palette.Pink), ("purple", Palette.Lilac),
    };

    /// <summary>Pivot at the knot's bottom tip.</summary>
    public static readonly Vector2 KnotPivot = new(0.5f, 0.02f);

    public static IEnumerable<ArtPicture> Pictures()
    {
        foreach (var (name, colour) in Colours)
        {
            // Declared inside the loop, so each drawing callback holds on to its own colour.
            var col = colour;
            yield return Pic.Grid($"balloons/{name}", 0.95f, 1.3f, (c, gh) => Balloon(c, gh, col), KnotPivot);
        }
    }

    private static void Balloon(SKCanvas c, float gh, SKColor colour)
    {
        using var body = new SKPath();
        body.MoveTo(50, 112);
        // The left and right sides mirror about x = 50 (6 with 94, 20 with 80); change both
        // together.
        body.CubicTo(20, 100, 6, 70, 6, 48);
        body.CubicTo(6, 22, 26, 4, 50, 4);
        body.CubicTo(74, 4, 94, 22, 94, 48);
        body.CubicTo(94, 70, 80, 100, 50, 112);
        body.Close();
        Ink.Blob(c, body, colour, 4.5f);
        // Starts at y = 110, just above the body's lowest point at 112, so no gap shows.
        using (var knot = Ink.Poly(2, 44, 120, 50, 110, 56, 120)) Ink.Blob(c, knot, colour, 3.5f, null, 0, 0);
        using var shine = new SKPath();
        shine.AddArc(new SKRect(18, 14, 62, 70), 190, 60);
        Ink.Stroke(c, shine, Palette.WithAlpha(Palette.White, 0.75f), 6f);
        Ink.Dot(c, 26, 54, 3.5f, Palette.WithAlpha(Palette.White, 0.75f));
    }
}
