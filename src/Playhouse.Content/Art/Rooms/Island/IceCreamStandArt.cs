/*
 * Draws the ice-cream stand's pieces as separate pictures: cart, crusher, cone holder, scoops and
 * syrups. Pictures yields the three fixed pieces, then runs through the Flavours and Syrups
 * tables, so one table entry gives one picture, its name ending the key and its colour passed to
 * the shared Scoop or Syrup method. The drawing methods keep no state and paint back to front.
 * CrusherSpout and the scoop sizes are public, so that code placing these pictures can read the
 * same numbers the art is drawn from.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The island's ice-cream stand: the cart, the ice crusher with its hopper and spout, the cone holder,
/// the shaved-ice scoops of each flavour and the syrups poured over them.
/// </summary>
internal static class IceCreamStandArt
{
    /// <summary>
    /// Outline width in canvas pixels. It is not multiplied by k, so it stays the same when a
    /// picture is resized.
    /// </summary>
    private const float L = 4.5f;

    /// <summary>The flavours of shaved ice, in the stand's ring order.</summary>
    public static readonly (string Name, SKColor Colour)[] Flavours =
    {
        ("strawberry", new SKColor(0xFF, 0x8F, 0xB8)), ("mint", Palette.Mint), ("lemon", Palette.Sun), ("blueberry", new SKColor(0x8C, 0xA8, 0xFF)),
    };

    /// <summary>The syrups poured over a scoop, in ring order.</summary>
    public static readonly (string Name, SKColor Colour)[] Syrups =
    {
        ("chocolate", new SKColor(0x8E, 0x55, 0x3A)), ("caramel", Palette.Gold), ("cherry", Palette.Red),
    };

    /// <summary>
    /// Shared by scoops and syrups, so a syrup is exactly as wide as the scoop under it. Both
    /// methods divide by 67, which is 0.62 units at 108 pixels, rounded.
    /// </summary>
    public const float ScoopWidth = 0.62f;
    public const float ScoopHeight = 0.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("island/ice_cream_cart", 3.6f, 1.9f, Cart, Pic.Bottom);
        yield return Pic.Units("island/ice_crusher", 1.5f, 3.3f, Crusher, Pic.Bottom);
        yield return Pic.Units("island/cone_holder", 0.9f, 0.45f, ConeHolder, Pic.Bottom);
        foreach (var (name, colour) in Flavours)
        {
            var col = colour;
            yield return Pic.Units($"island/shaved_ice_{name}", ScoopWidth, ScoopHeight, (c, w, h) => Scoop(c, w, h, col), Pic.Bottom);
        }
        // The uncoloured scoop stands outside Flavours, so code that walks the table does not meet
        // it.
        yield return Pic.Units("island/shaved_ice_plain", ScoopWidth, ScoopHeight, (c, w, h) => Scoop(c, w, h, Palette.Cream), Pic.Bottom);
        foreach (var (name, colour) in Syrups)
        {
            var col = colour;
            // Syrups take the top pivot, while scoops take the bottom one, so the two pictures are
            // positioned from opposite edges.
            yield return Pic.Units($"island/syrup_{name}", ScoopWidth, 0.36f, (c, w, h) => Syrup(c, w, h, col), Pic.Top);
        }
    }

    private static void Cart(SKCanvas c, float w, float h)
    {
        float k = w / 389f;
        Ink.Shadow(c, w / 2, h - 8 * k, w * 0.46f, 10 * k);
        using (var body = Ink.RoundRect(w * 0.06f, h * 0.18f, w * 0.88f, h * 0.62f, 22 * k)) Ink.Blob(c, body, Palette.Cream, L);
        // candy stripes along the front
        c.Save();
        // The same rectangle as the body. Its clip trims the slanted stripes to the rounded
        // corners, and the Save and Restore around it keep the clip off the counter top and
        // wheels.
        using (var clip = Ink.RoundRect(w * 0.06f, h * 0.18f, w * 0.88f, h * 0.62f, 22 * k))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            using var stripe = Ink.FillPaint(Palette.WithAlpha(Palette.Pink, 0.75f));
            // Each stripe's upper end lies h / 2 to the right of its foot, so the loop starts far
            // left of the picture. Starting at 0 would leave the upper left of the body bare.
            // Stripes are 20k wide with 26k between them.
            for (float x = -h; x < w; x += 46 * k)
            {
                using var band = Ink.Poly(0, x, h * 0.8f, x + 20 * k, h * 0.8f, x + 20 * k + h * 0.5f, h * 0.18f, x + h * 0.5f, h * 0.18f);
                c.DrawPath(band, stripe);
            }
        }
        c.Restore();
        // The stripes were painted over the inner half of the body's outline, so it is stroked
        // again here.
        using (var outline = Ink.RoundRect(w * 0.06f, h * 0.18f, w * 0.88f, h * 0.62f, 22 * k))
            Ink.Stroke(c, outline, Ink.Outline, L);
        using (var top = Ink.RoundRect(w * 0.02f, h * 0.1f, w * 0.96f, h * 0.13f, 12 * k)) Ink.Blob(c, top, Palette.Water, L);
        foreach (float x in new[] { 0.2f, 0.8f })
        {
            using var wheel = Ink.Circle(w * x, h - 24 * k, 22 * k);
            Ink.Blob(c, wheel, Palette.Plum, L, null, 0.4f, 0.8f);
            Ink.Dot(c, w * x, h - 24 * k, 7 * k, Palette.Sun);
        }
        // a cone painted on the front
        using (var cone = Ink.Poly(6 * k, w * 0.44f, h * 0.42f, w * 0.56f, h * 0.42f, w / 2, h * 0.72f)) Ink.Blob(c, cone, Palette.WoodLight, 3.5f);
        using (var scoop = Ink.Circle(w / 2, h * 0.38f, 17 * k)) Ink.Blob(c, scoop, Palette.Mint, 3.5f);
    }

    /// <summary>Where the crusher's spout ends, above its feet, as a fraction of its height.</summary>
    public const float CrusherSpout = 0.54f;

    private static void Crusher(SKCanvas c, float w, float h)
    {
        float k = w / 162f;
        // Turns the fraction measured from the bottom into a canvas y measured from the top, here
        // 0.46 of h.
        float spoutBottom = h * (1f - CrusherSpout);
        // legs down to the counter, standing wide so a cone fits under the spout
        Ink.Bar(c, w * 0.2f, h * 0.36f, w * 0.1f, h - 6 * k, Palette.Steel, 9 * k);
        // The legs start at 0.36 of h, behind the body, which reaches down to 0.39 and is painted
        // later to hide their upper ends.
        Ink.Bar(c, w * 0.8f, h * 0.36f, w * 0.9f, h - 6 * k, Palette.Steel, 9 * k);
        Ink.Bar(c, w * 0.12f, h * 0.78f, w * 0.88f, h * 0.78f, Palette.Steel, 6 * k);
        // hopper on top, where the ice goes in
        using (var hopper = Ink.Poly(8 * k, w * 0.08f, h * 0.02f, w * 0.92f, h * 0.02f, w * 0.66f, h * 0.17f, w * 0.34f, h * 0.17f))
            Ink.Blob(c, hopper, Palette.Sky, L);
        using (var ice = Ink.Oval(w / 2, h * 0.04f, w * 0.32f, 6 * k)) Ink.Fill(c, ice, Palette.White);
        // body with a window on the crushed ice, and a crank
        using (var body = Ink.RoundRect(w * 0.12f, h * 0.15f, w * 0.76f, h * 0.24f, 18 * k)) Ink.Blob(c, body, Palette.Coral, L);
        using (var window = Ink.Circle(w / 2, h * 0.27f, 22 * k)) Ink.Flat(c, window, Palette.Lighten(Palette.Sky, 0.4f), 3.5f);
        foreach (var (x, y) in new[] { (0.42f, 0.26f), (0.56f, 0.29f), (0.5f, 0.24f), (0.46f, 0.3f) }) Ink.Dot(c, w * x, h * y, 4 * k, Palette.White);
        Ink.Bar(c, w * 0.86f, h * 0.27f, w * 0.98f, h * 0.21f, Palette.Steel, 7 * k);
        using (var knob = Ink.Circle(w * 0.97f, h * 0.2f, 10 * k)) Ink.Blob(c, knob, Palette.Sun, 3.5f);
        // spout above the cone
        using (var spout = Ink.RoundRect(w * 0.38f, h * 0.38f, w * 0.24f, spoutBottom - h * 0.38f, 4 * k, 12 * k)) Ink.Blob(c, spout, Palette.Steel, L);
    }

    private static void ConeHolder(SKCanvas c, float w, float h)
    {
        float k = w / 97f;
        Ink.Shadow(c, w / 2, h - 6 * k, w * 0.42f, 5 * k);
        using (var foot = Ink.Oval(w / 2, h - 10 * k, w * 0.4f, 7 * k)) Ink.Blob(c, foot, Palette.Steel, 3.5f);
        Ink.Bar(c, w / 2, h - 12 * k, w / 2, h * 0.35f, Palette.Steel, 8 * k);
        // Stroked and never filled, so the holder's opening stays see-through. The wide dark
        // stroke under the narrower steel one leaves a 2k outline inside and out.
        using var ring = Ink.Oval(w / 2, h * 0.3f, w * 0.3f, 7 * k);
        Ink.Stroke(c, ring, Ink.Outline, 9 * k);
        Ink.Stroke(c, ring, Palette.Steel, 5 * k);
    }

    private static void Scoop(SKCanvas c, float w, float h, SKColor colour)
    {
        float k = w / 67f;
        using var mound = new SKPath();
        mound.MoveTo(3 * k, h - 2 * k);
        mound.CubicTo(0, h * 0.35f, w * 0.25f, 2 * k, w / 2, 2 * k);
        mound.CubicTo(w * 0.75f, 2 * k, w, h * 0.35f, w - 3 * k, h - 2 * k);
        mound.Close();
        // The outline is scaled by k here, unlike L, so it keeps its proportion to this small
        // picture.
        Ink.Blob(c, mound, colour, 3.5f * k);
        // crushed-ice flakes glinting on the mound
        foreach (var (x, y) in new[] { (0.3f, 0.35f), (0.55f, 0.22f), (0.7f, 0.5f), (0.4f, 0.62f), (0.22f, 0.72f), (0.62f, 0.76f) })
            Ink.Dot(c, w * x, h * y, 2.3f * k, Palette.WithAlpha(Palette.White, 0.8f));
    }

    private static void Syrup(SKCanvas c, float w, float h, SKColor colour)
    {
        float k = w / 67f;
        using var cap = new SKPath();
        // The dome runs from left to right, so the drips after it run back from right to left. The
        // last one ends at this starting point, which closes the shape without a stray edge.
        cap.MoveTo(6 * k, h * 0.55f);
        cap.CubicTo(6 * k, 2 * k, w - 6 * k, 2 * k, w - 6 * k, h * 0.55f);
        // drips running down
        cap.QuadTo(w * 0.86f, h * 0.95f, w * 0.78f, h * 0.6f);
        // A drip hangs less far than its control point suggests. This one has its control at 0.8
        // of h and ends at 0.6 and 0.58, so its middle is at about 0.7.
        cap.QuadTo(w * 0.66f, h * 0.8f, w * 0.56f, h * 0.58f);
        cap.QuadTo(w * 0.45f, h - 2 * k, w * 0.36f, h * 0.6f);
        cap.QuadTo(w * 0.24f, h * 0.78f, w * 0.16f, h * 0.58f);
        cap.QuadTo(w * 0.1f, h * 0.8f, 6 * k, h * 0.55f);
        cap.Close();
        Ink.Blob(c, cap, colour, 3.5f * k, null, 0.4f, 1.2f);
    }
}
