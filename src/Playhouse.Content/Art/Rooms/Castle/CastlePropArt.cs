/*
 * Draws the great hall's props as vector pictures. Pictures yields them one at a time, pairing a
 * key and a size in units with the method that paints it, and with a pivot where one is given. The
 * drawing methods share no state: each takes a canvas and its size and paints back to front, so
 * the order of statements decides what covers what. Most lengths are multiplied by k, the canvas
 * width over a design width, while parts near the bottom are measured up from h. The cart's wheel
 * and crate are pictures of their own, so FoodCart paints neither.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The great hall's tappable props: a music box, a potted plant in four stages of growth, a fruit basket, a food cart with its crates.</summary>
internal static class CastlePropArt
{
    /// <summary>
    /// Raising this alone is not enough for a new look: stage 4 would fall into Plant's default
    /// stem height, get eight leaves, and show neither bud nor flower.
    /// </summary>
    public const int PlantStages = 4;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("castle/music_box", 1.1f, 1.0f, MusicBox, Pic.Bottom);
        for (int i = 0; i < PlantStages; i++)
        {
            // The loop has a single i that its lambdas would share. Without this copy, a plant
            // painted after the loop had ended would see i as 4 instead of its own stage.
            int stage = i;
            yield return Pic.Units($"castle/plant_{i}", 1.1f, 1.9f, (c, w, h) => Plant(c, w, h, stage), Pic.Bottom);
        }
        yield return Pic.Units("castle/fruit_basket", 1.6f, 1.1f, FruitBasket, Pic.Bottom);
        yield return Pic.Units("castle/food_cart", 1.8f, 1.25f, FoodCart, Pic.Bottom);
        // The wheel passes no pivot and takes the default of Pic.Units, while the standing props
        // pass Pic.Bottom.
        yield return Pic.Units("castle/cart_wheel", 0.42f, 0.42f, CartWheel);
        yield return Pic.Units("castle/food_crate", 0.6f, 0.42f, FoodCrate, Pic.Bottom);
    }

    // ---------------- music box ----------------
    private static void MusicBox(SKCanvas c, float w, float h)
    {
        // The divisor is the design width: 1.1 units at 108 pixels come to 118.8, so k is about 1
        // at that scale. A new width in Pictures rescales the drawing, but a new height shifts the
        // parts measured from h against those measured from the top.
        float k = w / 119f;
        Ink.Shadow(c, w / 2, h - 6 * k, w * 0.42f, 6 * k);
        // the lid stands open at the back, showing its mirror
        using (var lid = Ink.Poly(8 * k, 20 * k, 40 * k, 30 * k, 6 * k, w - 30 * k, 6 * k, w - 20 * k, 40 * k))
            Ink.Blob(c, lid, Palette.Berry, 3f);
        using (var mirror = Ink.Poly(4 * k, 34 * k, 34 * k, 40 * k, 14 * k, w - 40 * k, 14 * k, w - 34 * k, 34 * k))
            Ink.Flat(c, mirror, Palette.Lighten(Palette.Sky, 0.35f), 2f);
        // Painted after the lid and mirror so that the body's top edge, at 40k, covers the lid's
        // lower edge.
        using (var body = Ink.RoundRect(14 * k, 40 * k, w - 28 * k, h - 50 * k, 8 * k))
            Ink.Blob(c, body, Palette.Rose, 3.5f);
        using (var band = Ink.RoundRect(14 * k, 52 * k, w - 28 * k, 10 * k, 3 * k)) Ink.Flat(c, band, Palette.Gold, 2.5f);
        using (var heart = Ink.Heart(w / 2, 78 * k, 15 * k)) Ink.Blob(c, heart, Palette.Sun, 2.5f);
        foreach (float x in new[] { 22 * k, w - 22 * k })
            using (var foot = Ink.Oval(x, h - 9 * k, 7 * k, 5 * k)) Ink.Blob(c, foot, Palette.Gold, 2.5f);
        // the crank on the side
        Ink.Seg(c, w - 14 * k, 72 * k, w - 4 * k, 72 * k, Ink.Outline, 4f);
        using (var knob = Ink.Circle(w - 5 * k, 64 * k, 5 * k)) Ink.Blob(c, knob, Palette.Gold, 2.5f);
        // Comes after the knob, so the line shows from the knob's centre down to the crank's arm
        // at 72k.
        Ink.Seg(c, w - 5 * k, 64 * k, w - 5 * k, 72 * k, Ink.Outline, 3f);
        // a tiny dancer on the lid's rim
        using (var skirt = Ink.Poly(3 * k, w / 2 - 10 * k, 38 * k, w / 2 + 10 * k, 38 * k, w / 2, 24 * k)) Ink.Blob(c, skirt, Palette.Pink, 2.5f);
        using (var head = Ink.Circle(w / 2, 19 * k, 5 * k)) Ink.Blob(c, head, Palette.Peach, 2.5f);
    }

    // ---------------- potted plant ----------------
    private static void Plant(SKCanvas c, float w, float h, int stage)
    {
        float k = w / 119f;
        Ink.Shadow(c, w / 2, h - 6 * k, w * 0.34f, 6 * k);
        float potTop = h - 62 * k;
        // Canvas y grows downwards, so a taller plant has a smaller stemTop. At stage 2 the stem
        // ends 92k above the pot's top.
        float stemTop = potTop - stage switch { 0 => 14 * k, 1 => 52 * k, 2 => 92 * k, _ => 118 * k };

        if (stage > 0) Ink.Seg(c, w / 2, potTop, w / 2, stemTop, Palette.Darken(Palette.Grass, 0.25f), 7f * k);
        var leafColour = Palette.Leaf;
        if (stage == 0)
        {
            using (var l = Ink.Leaf(w / 2, potTop, w / 2 - 16 * k, potTop - 16 * k, 5 * k)) Ink.Blob(c, l, leafColour, 2.5f);
            using (var r = Ink.Leaf(w / 2, potTop, w / 2 + 16 * k, potTop - 18 * k, 5 * k)) Ink.Blob(c, r, leafColour, 2.5f);
        }
        // Two leaves per stage, so stage 0 skips this loop and has just the two sprouts above.
        for (int i = 0; i < stage * 2; i++)
        {
            // Integer division puts i = 0 and 1 on the first level, 2 and 3 on the next. Dividing
            // by stage + 1 keeps the levels clear of both stem ends: at stage 2 the 92k stem
            // carries pairs about 31k and 61k up.
            float y = potTop - (i / 2 + 1) * (potTop - stemTop) / (stage + 1f);
            float side = i % 2 == 0 ? -1f : 1f;
            float size = 22 * k + stage * 4 * k;
            using var leaf = Ink.Leaf(w / 2, y, w / 2 + side * size * 1.5f, y - size * 0.6f, size * 0.3f);
            Ink.Blob(c, leaf, i % 4 < 2 ? leafColour : Palette.Grass, 3f);
        }
        if (stage == 2)
        {
            using var bud = Ink.Leaf(w / 2, stemTop + 4 * k, w / 2, stemTop - 20 * k, 7 * k);
            Ink.Blob(c, bud, Palette.Rose, 3f);
        }
        if (stage == 3)
        {
            for (int i = 0; i < 6; i++)
            {
                // Six petals, 60 degrees apart, with centres 15k from the flower's middle. Each
                // reaches in to 3k, so the 10k disc painted afterwards covers the inner ends.
                float a = i * MathF.PI / 3f;
                using var petal = Ink.Circle(w / 2 + MathF.Cos(a) * 15 * k, stemTop + MathF.Sin(a) * 15 * k, 12 * k);
                Ink.Blob(c, petal, Palette.Pink, 3f);
            }
            using var middle = Ink.Circle(w / 2, stemTop, 10 * k);
            Ink.Blob(c, middle, Palette.Sun, 3f);
        }

        // The pot follows the plant so that it hides the lower ends of stem and sprouts. Rim and
        // soil then go over the pot's top edge, in that order, or the rim would cover the soil.
        using (var pot = Ink.Poly(6 * k, 24 * k, potTop, w - 24 * k, potTop, w - 34 * k, h - 8 * k, 34 * k, h - 8 * k))
            Ink.Blob(c, pot, Palette.Coral, 3.5f);
        using (var rim = Ink.RoundRect(18 * k, potTop - 6 * k, w - 36 * k, 16 * k, 6 * k)) Ink.Blob(c, rim, Palette.Darken(Palette.Coral, 0.1f), 3.5f);
        using (var soil = Ink.Oval(w / 2, potTop - 3 * k, w / 2 - 26 * k, 4 * k)) Ink.Fill(c, soil, Palette.WoodDark);
        using (var heart = Ink.Heart(w / 2, potTop + 26 * k, 11 * k)) Ink.Flat(c, heart, Palette.Cream, 2f);
    }

    // ---------------- food cart ----------------
    private static void FoodCart(SKCanvas c, float w, float h)
    {
        float k = w / 194f;
        // two shelves on four posts, a handle at the right
        foreach (float x in new[] { 14 * k, w - 30 * k })
            using (var post = Ink.RoundRect(x, 16 * k, 16 * k, h - 34 * k, 6 * k)) Ink.Blob(c, post, Palette.Gold, 3f);
        // The shelves are painted over the posts, so the posts seem to pass behind them.
        using (var top = Ink.RoundRect(4 * k, 14 * k, w - 20 * k, 20 * k, 8 * k)) Ink.Blob(c, top, Palette.Rose, 3.5f);
        using (var lower = Ink.RoundRect(8 * k, h - 52 * k, w - 28 * k, 18 * k, 8 * k)) Ink.Blob(c, lower, Palette.Rose, 3.5f);
        using (var hem = Ink.StrokePaint(Palette.Cream, 3f * k))
        {
            c.DrawLine(16 * k, 28 * k, w - 28 * k, 28 * k, hem);
            c.DrawLine(20 * k, h - 40 * k, w - 32 * k, h - 40 * k, hem);
        }
        using (var handle = new SKPath())
        {
            handle.MoveTo(w - 22 * k, 22 * k);
            handle.QuadTo(w - 2 * k, 18 * k, w - 6 * k, 2 * k);
            // The same path is stroked twice, wide and dark, then narrow and gold, which leaves a
            // 2.5k outline along both sides.
            Ink.Stroke(c, handle, Ink.Outline, 10 * k);
            Ink.Stroke(c, handle, Palette.Gold, 5 * k);
        }
        using (var heart = Ink.Heart(w / 2 - 8 * k, 24 * k, 9 * k)) Ink.Flat(c, heart, Palette.Sun, 2f);
    }

    private static void CartWheel(SKCanvas c, float w, float h)
    {
        // The 3 pixels taken off leave room for the outline, half of which falls outside the
        // circle. The radius comes from w alone, so the picture must stay at least as high as it
        // is wide.
        float r = w / 2f - 3f;
        using (var tyre = Ink.Circle(w / 2, h / 2, r)) Ink.Blob(c, tyre, Palette.Plum, 3f);
        using (var hub = Ink.Circle(w / 2, h / 2, r * 0.55f)) Ink.Blob(c, hub, Palette.Gold, 2.5f);
        Ink.Dot(c, w / 2, h / 2, r * 0.18f, Palette.WoodDark);
    }

    private static void FoodCrate(SKCanvas c, float w, float h)
    {
        float k = w / 65f;
        using (var box = Ink.RoundRect(3 * k, 8 * k, w - 6 * k, h - 12 * k, 5 * k)) Ink.Blob(c, box, Palette.WoodLight, 3f);
        using (var slats = Ink.StrokePaint(Palette.WithAlpha(Palette.WoodDark, 0.75f), 2.5f * k))
        {
            c.DrawLine(6 * k, h * 0.5f, w - 6 * k, h * 0.5f, slats);
            c.DrawLine(w / 3, 10 * k, w / 3, h - 6 * k, slats);
            c.DrawLine(2 * w / 3, 10 * k, 2 * w / 3, h - 6 * k, slats);
        }
        // Painted last to hide the upper ends of the upright slats: they start at 10k and the rim
        // reaches down to 13k.
        using (var rim = Ink.RoundRect(1 * k, 4 * k, w - 2 * k, 9 * k, 4 * k)) Ink.Blob(c, rim, Palette.Wood, 2.5f);
    }

    // ---------------- fruit basket ----------------
    private static void FruitBasket(SKCanvas c, float w, float h)
    {
        float k = w / 173f;
        Ink.Shadow(c, w / 2, h - 6 * k, w * 0.42f, 7 * k);
        // the handle behind, the fruit heaped up, the wicker in front
        using (var handle = new SKPath())
        {
            handle.MoveTo(24 * k, 56 * k);
            // The control points lie above the canvas, but the curve does not: at its middle y is
            // a quarter of 56k plus three quarters of -4k, which is 11k.
            handle.CubicTo(30 * k, -4 * k, w - 30 * k, -4 * k, w - 24 * k, 56 * k);
            Ink.Stroke(c, handle, Ink.Outline, 13 * k);
            Ink.Stroke(c, handle, Palette.WoodLight, 7 * k);
        }
        using (var apple = Ink.Circle(58 * k, 50 * k, 20 * k)) Ink.Blob(c, apple, Palette.Red, 3f);
        using (var orange = Ink.Circle(w / 2 + 6 * k, 44 * k, 21 * k)) Ink.Blob(c, orange, Palette.Orange, 3f);
        using (var pear = Ink.Oval(w - 56 * k, 48 * k, 16 * k, 21 * k)) Ink.Blob(c, pear, Palette.Leaf, 3f);
        using (var leaf = Ink.Leaf(w / 2 + 6 * k, 24 * k, w / 2 + 22 * k, 14 * k, 4 * k)) Ink.Blob(c, leaf, Palette.Grass, 2.5f);

        using (var basket = Ink.Poly(10 * k, 8 * k, 56 * k, w - 8 * k, 56 * k, w - 26 * k, h - 8 * k, 26 * k, h - 8 * k))
            Ink.Blob(c, basket, Palette.Wood, 3.5f);
        using (var weave = Ink.StrokePaint(Palette.WithAlpha(Palette.WoodDark, 0.7f), 3f * k))
        {
            for (int i = 1; i < 4; i++)
            {
                // Splits the basket's height, from 56k to h - 8k, into four and draws the three
                // inner lines. Each row is 4k shorter at both ends than the one above, following
                // the sloping sides.
                float y = 56 * k + i * (h - 64 * k) / 4f;
                c.DrawLine(14 * k + i * 4 * k, y, w - 14 * k - i * 4 * k, y, weave);
            }
            for (int i = 1; i < 8; i++)
            {
                float x = 8 * k + i * (w - 16 * k) / 8f;
                // The lower end moves 18 percent of the way to the centre, so the strands lean in
                // with the basket. The fourth starts at w / 2 and stays upright.
                c.DrawLine(x, 58 * k, x + (w / 2 - x) * 0.18f, h - 10 * k, weave);
            }
        }
        // Covers the basket's top edge at 56k and the strands' upper ends at 58k.
        using (var rim = Ink.RoundRect(4 * k, 50 * k, w - 8 * k, 14 * k, 7 * k)) Ink.Blob(c, rim, Palette.WoodLight, 3f);
    }
}
