/*
 * Supplies a single picture, a stool anchored at its bottom, whose drawing paints shadow, legs and
 * seat in that order.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The orchestra hall's stage props: the drummer's stool.</summary>
internal static class OrchestraStageArt
{
    private const float L = 4.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("orchestra/drum_stool", 1f, 0.9f, DrumStool, Pic.Bottom);
    }

    private static void DrumStool(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.4f, 8);
        foreach (var (x1, x2) in new[] { (0.3f, 0.18f), (0.7f, 0.82f) })
            Ink.Bar(c, w * x1, h * 0.35f, w * x2, h - 12, Palette.Steel, 8, 3.5f);
        // The seat reaches from 0.16h to 0.4h and hides the leg tops at 0.35h; its radius is half
        // its height, which makes the ends fully round.
        using var seat = Ink.RoundRect(w * 0.12f, h * 0.16f, w * 0.76f, h * 0.24f, h * 0.12f);
        Ink.Blob(c, seat, Palette.Velvet, L, null, 0.5f, 0.5f);
    }
}
