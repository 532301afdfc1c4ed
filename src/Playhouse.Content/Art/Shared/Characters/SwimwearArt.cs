/*
 * Draws the swimwear pictures, with colours passed in where one cut comes in two versions.
 * Pictures pairs a name, a canvas size and a pivot with a drawing method, which receives the
 * canvas width and height and places its shapes as fractions of them. Stroke widths and stripe
 * spacing are fixed numbers instead, so they do not grow with the canvas. Patterned garments
 * follow one order: paint the body, clip to it, draw the pattern, restore the canvas, then add
 * what belongs on top.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Clothes for the beach: swimsuits worn as a dress (bare legs below), striped swim vests worn as a
/// shirt, swim trunks worn as trousers, a little one's swimsuit worn as a onesie, and beach clogs.
/// They share the canvases and pivots of the ordinary clothes, so they swap with them.
/// </summary>
internal static class SwimwearArt
{
    private const float L = 4.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        foreach (var (name, main, trim) in new[] { ("swimsuit_coral", Palette.Coral, Palette.Sun), ("swimsuit_sea", Palette.Teal, Palette.White) })
        {
            // These locals belong to one pass of the loop, so the lambda below keeps its own pair
            // of colours.
            var (m, t) = (main, trim);
            // The pivot's y counts from the bottom, so 0.95 is a point 5% below the top edge,
            // close to where the straps begin at 0.06h. Moving the top of the drawing without the
            // pivot would shift the suit on the body.
            yield return Pic.Units($"character/dress_{name}", 1.9f, 2.0f, (c, w, h) => Swimsuit(c, w, h, m, t), new Vector2(0.5f, 0.95f));
        }
        foreach (var (name, main, stripe) in new[] { ("swim_vest", Palette.White, Palette.Blue), ("lifeguard", Palette.Red, Palette.White) })
        {
            var (m, s) = (main, stripe);
            yield return Pic.Units($"character/shirt_{name}", 1.6f, 1.45f, (c, w, h) => SwimVest(c, w, h, m, s), new Vector2(0.5f, 0.93f));
        }
        foreach (var (name, colour, dots) in new[] { ("trunks_blue", Palette.Blue, Palette.Sun), ("trunks_flowers", Palette.Mint, Palette.Pink) })
        {
            var (col, d) = (colour, dots);
            yield return Pic.Units($"character/trousers_{name}", 1.2f, 1.1f, (c, w, h) => Trunks(c, w, h, col, d), new Vector2(0.5f, 0.95f));
        }
        yield return Pic.Units("character/onesie_swim", 1.7f, 2.1f, LittleSwimsuit, new Vector2(0.5f, 0.95f));
        yield return Pic.Units("character/shoe_aqua", 0.5f, 0.28f, BeachClog, new Vector2(0.4f, 0.8f));
    }

    private static void Swimsuit(SKCanvas c, float w, float h, SKColor main, SKColor trim)
    {
        float cx = w / 2, top = h * 0.06f;
        // two straps, the suit down to the hips and a little frill round them
        foreach (int side in new[] { -1, 1 })
            Ink.Bar(c, cx + side * w * 0.14f, top, cx + side * w * 0.16f, top + h * 0.14f, main, 12, L);
        using (var frill = new SKPath())
        {
            frill.MoveTo(cx - w * 0.25f, h * 0.5f);
            int n = 5;
            // Five scallops share the frill's width of 0.5w, so a step is 0.1w and the last one
            // ends at cx + 0.25w, straight below the closing corner.
            float step = w * 0.5f / n;
            for (int i = 0; i < n; i++)
            {
                float x0 = cx - w * 0.25f + i * step;
                frill.QuadTo(x0 + step / 2, h * 0.7f, x0 + step, h * 0.6f);
            }
            frill.LineTo(cx + w * 0.25f, h * 0.5f);
            frill.Close();
            Ink.Blob(c, frill, trim, L);
        }
        // Painted after the straps and frill to hide their joins. The suit spans 0.16h to 0.64h,
        // while the straps end at 0.2h and the frill starts at 0.5h. The frill shows because it is
        // 0.03w wider on both sides and its scallops dip to 0.65h.
        using var suit = Ink.RoundRect(cx - w * 0.22f, top + h * 0.1f, w * 0.44f, h * 0.48f, w * 0.12f, w * 0.1f);
        Ink.Blob(c, suit, main, L);
        // Save and Restore must stay paired around the clip, or later drawing on this canvas would
        // be confined to the suit.
        c.Save();
        c.ClipPath(suit, SKClipOperation.Intersect, true);
        foreach (var (x, y) in new[] { (-0.1f, 0.25f), (0.08f, 0.32f), (-0.04f, 0.45f), (0.12f, 0.5f), (-0.14f, 0.52f) })
            Ink.Dot(c, cx + x * w, y * h, w * 0.025f, Palette.WithAlpha(Palette.White, 0.8f));
        c.Restore();
        using var bow = Ink.Heart(cx, top + h * 0.14f, w * 0.04f);
        Ink.Blob(c, bow, trim, 3f, null, 0, 0);
    }

    private static void SwimVest(SKCanvas c, float w, float h, SKColor main, SKColor stripe)
    {
        float cx = w / 2, top = h * 0.07f;
        using var body = new SKPath();
        body.MoveTo(cx - w * 0.2f, top);
        // The neckline sinks to half the control point's depth, 0.07h below the shoulders.
        body.QuadTo(cx, top + h * 0.14f, cx + w * 0.2f, top);
        body.LineTo(cx + w * 0.3f, top + h * 0.06f);
        body.QuadTo(cx + w * 0.24f, top + h * 0.22f, cx + w * 0.33f, top + h * 0.34f);
        body.LineTo(cx + w * 0.33f, h * 0.9f);
        body.LineTo(cx - w * 0.33f, h * 0.9f);
        body.LineTo(cx - w * 0.33f, top + h * 0.34f);
        // The left armhole repeats the right one's offsets with the sign of x turned; change both
        // together to keep the vest even.
        body.QuadTo(cx - w * 0.24f, top + h * 0.22f, cx - w * 0.3f, top + h * 0.06f);
        body.Close();
        Ink.Blob(c, body, main, L);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // The lines run the full canvas width and past the hem at 0.9h, and the clip trims them to
        // the vest. They start 0.3h below the top, leaving the chest plain.
        using (var stripes = Ink.StrokePaint(stripe, 12f))
            for (float y = top + h * 0.3f; y < h; y += 30) c.DrawLine(0, y, w, y, stripes);
        c.Restore();
        // The stripes reach right up to the edge of the path, so the outline is stroked again over
        // their ends. It has to follow Restore, since the clip would cut away its outer half.
        Ink.Stroke(c, body, Ink.Outline, L);
    }

    private static void Trunks(SKCanvas c, float w, float h, SKColor colour, SKColor dots)
    {
        float cx = w / 2;
        // The points run clockwise from the left of the waist. The one at (cx, 0.3h) is the notch
        // between the legs, whose hems lie at 0.46h, so the lower part of the canvas stays empty.
        using var shorts = Ink.Poly(10, cx - w * 0.37f, h * 0.05f, cx + w * 0.37f, h * 0.05f, cx + w * 0.42f, h * 0.46f,
            cx + w * 0.04f, h * 0.46f, cx, h * 0.3f, cx - w * 0.04f, h * 0.46f, cx - w * 0.42f, h * 0.46f);
        Ink.Blob(c, shorts, colour, L);
        c.Save();
        c.ClipPath(shorts, SKClipOperation.Intersect, true);
        foreach (var (x, y) in new[] { (-0.26f, 0.2f), (-0.08f, 0.14f), (0.14f, 0.22f), (0.3f, 0.36f), (-0.3f, 0.38f), (0.08f, 0.36f) })
        {
            using var flower = Ink.Star(cx + x * w, y * h, w * 0.05f, w * 0.025f, 5, 2);
            Ink.Fill(c, flower, dots);
        }
        c.Restore();
        // As wide as the waist edge and painted last, so it covers that edge and the tip of the
        // flower centred at 0.14h, because the band reaches down to 0.12h.
        using var band = Ink.RoundRect(cx - w * 0.37f, h * 0.05f, w * 0.74f, h * 0.07f, h * 0.03f);
        Ink.Blob(c, band, Palette.White, 3.5f, null, 0, 0);
    }

    private static void LittleSwimsuit(SKCanvas c, float w, float h)
    {
        float cx = w / 2, top = h * 0.05f;
        using var body = new SKPath();
        body.MoveTo(cx - w * 0.22f, top);
        body.LineTo(cx + w * 0.22f, top);
        body.CubicTo(cx + w * 0.38f, h * 0.3f, cx + w * 0.42f, h * 0.55f, cx + w * 0.3f, h * 0.66f);
        body.LineTo(cx - w * 0.3f, h * 0.66f);
        // Mirrors the right side with its control points in reverse order, as the path now runs
        // upwards. Both sides bulge to about 0.37w from the middle.
        body.CubicTo(cx - w * 0.42f, h * 0.55f, cx - w * 0.38f, h * 0.3f, cx - w * 0.22f, top);
        body.Close();
        Ink.Blob(c, body, Palette.Sun, L);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // Stripes start at 0.17h and may run to 0.7h, just beyond the body's lower edge at 0.66h,
        // so the clip decides where they end.
        using (var stripes = Ink.StrokePaint(Palette.Coral, 10f))
            for (float y = top + h * 0.12f; y < h * 0.7f; y += 28) c.DrawLine(0, y, w, y, stripes);
        c.Restore();
        Ink.Stroke(c, body, Ink.Outline, L);
        // Drawn after the stripes and the second outline so that neither crosses it.
        using var duck = Ink.Circle(cx, top + h * 0.2f, w * 0.07f);
        Ink.Blob(c, duck, Palette.White, 3f, null, 0, 0);
    }

    private static void BeachClog(SKCanvas c, float w, float h)
    {
        using var clog = Ink.RoundRect(w * 0.06f, h * 0.12f, w * 0.88f, h * 0.76f, h * 0.36f, h * 0.2f);
        Ink.Blob(c, clog, Palette.Teal, L, null, 0.5f, 1f);
        foreach (float x in new[] { 0.3f, 0.5f, 0.7f })
            Ink.Dot(c, w * x, h * 0.4f, h * 0.07f, Palette.Darken(Palette.Teal, 0.3f));
        // The line lies at 0.8h, a little above the clog's lower edge at 0.88h, and stops 0.08w
        // short of both ends to stay within the rounded shape.
        using var sole = Ink.StrokePaint(Palette.White, 4f);
        c.DrawLine(w * 0.14f, h * 0.8f, w * 0.86f, h * 0.8f, sole);
    }
}
