/*
 * Builds one picture, half of the closed stage curtain, painted from back to front. Pictures
 * passes Curtain to Pic.Units as a callback, with the size in units and the top as anchor, and
 * Curtain works in the w and h it receives. The cloth path comes first and doubles as the clip for
 * folds and gleams; tassels and rod then go over its edges.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The stage's drawn curtain: one half, hanging straight in deep velvet folds with a golden fringe (the other half is it mirrored).</summary>
internal static class OrchestraCurtainArt
{
    public const float HalfWidth = 8.7f;
    public const float Height = 5.0f;

    private static readonly SKColor VelvetDeep = new(0x9E, 0x24, 0x45);
    private static readonly SKColor VelvetEdge = Palette.Darken(Palette.Velvet, 0.5f);
    private static readonly SKColor GoldEdge = Palette.Darken(Palette.Gold, 0.45f);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("orchestra/curtain_drawn", HalfWidth, Height, Curtain, Pic.Top, density: 0.5f);
    }

    private static void Curtain(SKCanvas c, float w, float h)
    {
        const int folds = 7;
        float step = (w - 12) / folds, fringe = 34;
        using (var cloth = new SKPath())
        {
            cloth.MoveTo(6, 4);
            cloth.LineTo(w - 6, 4);
            cloth.LineTo(w - 6, h - fringe);
            // the hem dips a little between the folds
            for (int i = folds; i > 0; i--)
            {
                // The hem is traced from right to left: with i = 7, x0 is 6 + 7 * step = w - 6,
                // where the right edge ended, and with i = 1, x1 is 6, so Close adds just the
                // straight left edge. The control point lies 16 below the hem, which makes the
                // curve dip 8 at its middle.
                float x0 = 6 + i * step, x1 = x0 - step;
                cloth.QuadTo((x0 + x1) / 2, h - fringe + 16, x1, h - fringe);
            }
            cloth.Close();
            Ink.Blob(c, cloth, Palette.Velvet, 3f, VelvetEdge, 1f, 0.8f);
            c.Save();
            // The fold strips are h tall and run past the hem, so the clip must stay on until they
            // are drawn and be lifted before the tassels.
            c.ClipPath(cloth, SKClipOperation.Intersect, true);
            using (var shade = Ink.FillPaint(Palette.WithAlpha(VelvetDeep, 0.7f)))
                for (int i = 0; i < folds; i++)
                {
                    float x = 6 + i * step + step * 0.62f;
                    using var fold = Ink.RoundRect(x, 0, step * 0.3f, h, step * 0.15f);
                    c.DrawPath(fold, shade);
                }
            using (var shine = Ink.FillPaint(Palette.WithAlpha(Palette.White, 0.12f)))
                for (int i = 0; i < folds; i++)
                {
                    float x = 6 + i * step + step * 0.18f;
                    using var gleam = Ink.RoundRect(x, 10, step * 0.12f, h * 0.8f, step * 0.06f);
                    c.DrawPath(gleam, shine);
                }
            c.Restore();
        }
        // the golden fringe along the hem, and the rod it hangs from
        for (float x = 10; x < w - 8; x += 22)
            using (var tassel = Ink.RoundRect(x, h - fringe - 2, 14, fringe - 4, 6))
                Ink.Blob(c, tassel, Palette.Sun, 2f, GoldEdge, 0.4f, 0.3f);
        using (var rod = Ink.RoundRect(0, 0, w, 22, 11)) Ink.Blob(c, rod, Palette.Gold, 2.5f, GoldEdge, 0.4f, 0.5f);
    }
}
