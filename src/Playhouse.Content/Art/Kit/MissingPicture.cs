/*
 * Draws a rounded square with a question mark, scaled to any size, both as a picture of its own
 * and in place of a picture whose drawing threw an exception.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Stands in for a picture name the catalogue does not know: a friendly lilac puzzle-blob with a "?" face.</summary>
internal static class MissingPicture
{
    public const string Name = "fx/missing";

    public static ArtPicture Picture { get; } = new(Name, 108, 108, c => DrawInto(c, 108, 108));

    public static void DrawInto(SKCanvas c, float w, float h)
    {
        // Fits a centred square: 200 x 100 gives s = 100, shifted 50 right.
        float s = MathF.Min(w, h);
        c.Save();
        c.Translate((w - s) / 2f, (h - s) / 2f);
        using (var body = Ink.RoundRect(s * 0.1f, s * 0.1f, s * 0.8f, s * 0.8f, s * 0.24f))
            Ink.Blob(c, body, Palette.Lilac, MathF.Max(2f, s * 0.035f));
        using (var q = new SKPath())
        {
            q.MoveTo(s * 0.38f, s * 0.4f);
            // Sweeps clockwise from the left over the top to the lower right, where the stem
            // begins.
            q.ArcTo(new SKRect(s * 0.38f, s * 0.26f, s * 0.62f, s * 0.5f), 180f, 230f, false);
            q.LineTo(s * 0.5f, s * 0.58f);
            Ink.Stroke(c, q, Palette.White, s * 0.09f);
        }
        Ink.Dot(c, s * 0.5f, s * 0.72f, s * 0.055f, Palette.White);
        c.Restore();
    }
}
