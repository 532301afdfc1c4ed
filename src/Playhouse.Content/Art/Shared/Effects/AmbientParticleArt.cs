/*
 * Draws four small still pictures for effects, with shapes sized as fractions of the canvas and
 * line widths and blur fixed. Pictures pairs the names and canvas sizes with the drawing methods,
 * which share no state.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Effect pictures of the ambient props: falling leaves and petals, a cool breeze, soft steam.</summary>
internal static class AmbientParticleArt
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("fx/leaf", 0.34f, 0.34f, Leaf);
        yield return Pic.Units("fx/petal", 0.26f, 0.26f, Petal);
        yield return Pic.Units("fx/breeze", 0.6f, 0.3f, Breeze);
        yield return Pic.Units("fx/steam", 0.5f, 0.5f, Steam);
    }

    private static void Leaf(SKCanvas c, float w, float h)
    {
        using var leaf = Ink.Leaf(w * 0.12f, h * 0.88f, w * 0.88f, h * 0.12f, w * 0.16f);
        Ink.Blob(c, leaf, Palette.Orange, 2.5f, Palette.Darken(Palette.Orange, 0.45f), 0.5f, 0.6f);
        // The vein follows the leaf's own diagonal, where the fractions of x and y add up to 1,
        // and stops short of both tips.
        Ink.Seg(c, w * 0.2f, h * 0.8f, w * 0.78f, h * 0.22f, Palette.Darken(Palette.Orange, 0.3f), 2f);
    }

    private static void Petal(SKCanvas c, float w, float h)
    {
        using var petal = Ink.Heart(w / 2, h / 2, w * 0.34f);
        Ink.Blob(c, petal, Palette.Pink, 2.5f, Palette.Rose, 0.4f, 0.6f);
    }

    private static void Breeze(SKCanvas c, float w, float h)
    {
        using var swirl = new SKPath();
        swirl.MoveTo(w * 0.06f, h * 0.5f);
        swirl.QuadTo(w * 0.4f, h * 0.2f, w * 0.7f, h * 0.5f);
        // This control point continues the direction in which the first curve ends, so the two
        // join without a corner before the tail curls up.
        swirl.QuadTo(w * 0.9f, h * 0.7f, w * 0.86f, h * 0.4f);
        Ink.Stroke(c, swirl, Palette.WithAlpha(Palette.Sky, 0.85f), 7f);
        // The narrower white goes on second, leaving about 1.75 of blue along both sides.
        Ink.Stroke(c, swirl, Palette.WithAlpha(Palette.White, 0.9f), 3.5f);
    }

    private static void Steam(SKCanvas c, float w, float h)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        using var p = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.White, 0.8f), MaskFilter = blur };
        c.DrawCircle(w / 2, h / 2, w * 0.34f, p);
        // Where the two circles overlap the white builds up from 0.8 to about 0.96, which makes
        // the puff uneven. Both keep clear of the canvas edge, leaving room for the blur to fade.
        c.DrawCircle(w * 0.34f, h * 0.4f, w * 0.2f, p);
    }
}
