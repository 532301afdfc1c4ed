/*
 * Draws two hats that share one canvas size and pivot, so either can sit on a head without its own
 * placement. Pictures hands a drawing method to HeadLayer, which works out the head's centre and
 * radius on the canvas from CharacterLayout. The drawing methods place their shapes as multiples
 * of that radius, with y growing downwards, so the hats follow a change to the head's size. Shapes
 * are painted back to front, so the order of the calls decides what covers what.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Hats of the stable's people: the rider's velvet riding helmet and a cowboy hat, on the head layer's canvas.</summary>
internal static class StableCharactersArt
{
    private const float L = 4.5f;
    /// <summary>
    /// The pivot's y is counted from the bottom edge and HeadCentreFromTop from the top, hence the
    /// subtraction. It must name the same point that HeadLayer passes as cy, or the hats would slip
    /// off the head.
    /// </summary>
    private static readonly Vector2 HeadPivot = new(0.5f, 1f - CharacterLayout.HeadCentreFromTop);
    private static readonly SKColor Velvet = new(0x3E, 0x35, 0x52);
    private static readonly SKColor Felt = new(0xB0, 0x6A, 0x3A);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return HeadLayer("character/riding_helmet", RidingHelmet);
        yield return HeadLayer("character/cowboy_hat", CowboyHat);
    }

    private static ArtPicture HeadLayer(string name, Action<SKCanvas, float, float, float> draw) =>
        Pic.Units(name, CharacterLayout.HeadCanvasWidth, CharacterLayout.HeadCanvasHeight,
            (c, w, h) => draw(c, w / 2, h * CharacterLayout.HeadCentreFromTop, CharacterLayout.HeadRadius * Pic.U), HeadPivot);

    private static void RidingHelmet(SKCanvas c, float cx, float cy, float r)
    {
        using (var dome = new SKPath())
        {
            // Only the upper half of this oval is drawn. Close adds a flat edge at its middle, cy
            // - 0.52r, which the peak at cy - 0.5r then covers.
            dome.AddArc(new SKRect(cx - r * 0.92f, cy - r * 1.24f, cx + r * 0.92f, cy + r * 0.2f), 180, 180);
            dome.Close();
            Ink.Blob(c, dome, Velvet, L);
        }
        using (var peak = Ink.Oval(cx, cy - r * 0.5f, r * 0.7f, r * 0.13f)) Ink.Blob(c, peak, Palette.Darken(Velvet, 0.2f), 3.5f, null, 0, 0);
        using (var band = Ink.StrokePaint(Palette.Pink, 6f)) c.DrawLine(cx - r * 0.86f, cy - r * 0.62f, cx - r * 0.7f, cy - r * 0.62f, band);
        using var button = Ink.Circle(cx, cy - r * 1.22f, r * 0.09f);
        Ink.Blob(c, button, Palette.Pink, 3f, null, 0, 0);
    }

    private static void CowboyHat(SKCanvas c, float cx, float cy, float r)
    {
        using (var brim = new SKPath())
        {
            brim.MoveTo(cx - r * 1.45f, cy - r * 0.95f);
            brim.QuadTo(cx - r * 1.2f, cy - r * 0.5f, cx, cy - r * 0.56f);
            brim.QuadTo(cx + r * 1.2f, cy - r * 0.5f, cx + r * 1.45f, cy - r * 0.95f);
            // Returns along the brim's upper edge. Its middle lies at about 0.87r above the centre
            // and the lower edge at 0.56r, so the crown's base at 0.72r lands on the brim.
            brim.QuadTo(cx, cy - r * 0.78f, cx - r * 1.45f, cy - r * 0.95f);
            brim.Close();
            Ink.Blob(c, brim, Felt, L);
        }
        using (var crown = new SKPath())
        {
            crown.MoveTo(cx - r * 0.7f, cy - r * 0.72f);
            crown.QuadTo(cx - r * 0.78f, cy - r * 1.5f, cx - r * 0.3f, cy - r * 1.5f);
            // The dent in the crown: a quadratic curve goes only halfway to its control point, so
            // it dips to 1.43r, not 1.36r.
            crown.QuadTo(cx, cy - r * 1.36f, cx + r * 0.3f, cy - r * 1.5f);
            crown.QuadTo(cx + r * 0.78f, cy - r * 1.5f, cx + r * 0.7f, cy - r * 0.72f);
            crown.Close();
            Ink.Blob(c, crown, Felt, L);
        }
        using var band = Ink.RoundRect(cx - r * 0.72f, cy - r * 0.95f, r * 1.44f, r * 0.2f, r * 0.06f);
        Ink.Blob(c, band, Palette.Coral, 3.5f, null, 0, 0);
        using var star = Ink.Star(cx, cy - r * 0.85f, r * 0.14f, r * 0.06f, 5, 1);
        Ink.Blob(c, star, Palette.Gold, 2.5f, null, 0, 0);
    }
}
