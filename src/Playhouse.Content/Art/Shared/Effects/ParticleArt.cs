/*
 * Paints the small effect sprites as vector drawings and hands them out, under names starting with
 * fx/, as a lazy sequence of ArtPicture. Pictures joins a name and a size in units to a painter,
 * either a private method or a short lambda, and Pic.Units takes that painter as a callback with
 * the canvas, width and height. The painters keep no state between calls; they share only fixed
 * colours. Inside a painter the order of the draw calls is the stacking order, because a later
 * shape covers an earlier one.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Small effect pictures: sparkles, bubbles, drops, smoke, confetti, hearts, notes, and soft helpers (shadow, glow).</summary>
internal static class ParticleArt
{
    /// <summary>
    /// Both the length and the order matter: Pictures makes one confetti picture per entry, and the
    /// index sets its name and its shape. Moving an entry therefore changes the colour found under
    /// an existing fx/confetti_ name.
    /// </summary>
    public static readonly SKColor[] ConfettiColours = { Palette.Coral, Palette.Sun, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Pink };

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("fx/sparkle", 0.5f, 0.5f, Sparkle);
        yield return Pic.Units("fx/star", 0.5f, 0.5f, (c, w, h) =>
        {
            using var s = Ink.Star(w / 2, h * 0.53f, w * 0.44f, w * 0.2f, 5, w * 0.05f);
            Ink.Blob(c, s, Palette.Sun, 3f);
        });
        yield return Pic.Units("fx/bubble", 0.5f, 0.5f, Bubble);
        yield return Pic.Units("fx/water_drop", 0.3f, 0.4f, WaterDrop);
        yield return Pic.Units("fx/smoke_puff", 0.8f, 0.7f, SmokePuff);
        for (int i = 0; i < ConfettiColours.Length; i++)
        {
            // Colour and shape are copied into locals of the loop body so that each lambda
            // captures its own pair. Capturing i itself would share one variable, which has moved
            // on by the time a painter runs later.
            var col = ConfettiColours[i];
            // With six colours the shapes repeat twice: entries 0 and 3 are strips, 1 and 4
            // circles, 2 and 5 triangles.
            int shape = i % 3;
            yield return Pic.Units($"fx/confetti_{i}", 0.22f, 0.22f, (c, w, h) => Confetti(c, w, h, col, shape));
        }
        yield return Pic.Units("fx/heart", 0.5f, 0.5f, (c, w, h) =>
        {
            using var heart = Ink.Heart(w / 2, h * 0.5f, w * 0.36f);
            Ink.Blob(c, heart, Palette.Pink, 3f);
            Ink.Glint(c, w * 0.3f, h * 0.36f, w * 0.06f);
        });
        yield return Pic.Units("fx/music_note", 0.5f, 0.6f, MusicNote);
        yield return Pic.Units("fx/shadow", 1f, 0.3f, (c, w, h) => Ink.Shadow(c, w / 2, h / 2, w * 0.4f, h * 0.26f, 0.35f));
        yield return Pic.Units("fx/glow", 1f, 1f, Glow);
        yield return Pic.Units("fx/dirt_spot", 0.5f, 0.4f, DirtSpot);
        yield return Pic.Units("fx/foam", 0.5f, 0.45f, Foam);
        yield return Pic.Units("fx/zzz", 0.5f, 0.5f, Zzz);
    }

    private static void Sparkle(SKCanvas c, float w, float h)
    {
        // The gradient radius equals the radius of the circle drawn with it, so the colour has
        // faded to nothing exactly where the circle ends and no hard rim shows.
        using var glowShader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w * 0.45f,
            new[] { Palette.WithAlpha(Palette.Sun, 0.6f), Palette.WithAlpha(Palette.Sun, 0f) }, SKShaderTileMode.Clamp);
        using (var glow = new SKPaint { IsAntialias = true, Shader = glowShader }) c.DrawCircle(w / 2, h / 2, w * 0.45f, glow);
        using var star = new SKPath();
        // r is the reach of the four points and n the distance of the curve controls from the
        // centre. The controls pull each side inwards, so a smaller n gives thinner arms; n close
        // to r would bulge the shape out instead.
        float cx = w / 2, cy = h / 2, r = w * 0.46f, n = w * 0.07f;
        star.MoveTo(cx, cy - r);
        star.QuadTo(cx + n, cy - n, cx + r, cy);
        star.QuadTo(cx + n, cy + n, cx, cy + r);
        star.QuadTo(cx - n, cy + n, cx - r, cy);
        star.QuadTo(cx - n, cy - n, cx, cy - r);
        star.Close();
        Ink.Flat(c, star, Palette.White, 2.5f, Palette.Gold);
    }

    private static void Bubble(SKCanvas c, float w, float h)
    {
        float r = w * 0.44f;
        // The tint stays faint up to 0.8 of the radius and then rises to nearly white at the edge,
        // which makes the disc look hollow. The stops only line up with the rim because shader and
        // circle both use r.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.5f, h * 0.5f), r,
            new[] { Palette.WithAlpha(Palette.Sky, 0.12f), Palette.WithAlpha(Palette.Sky, 0.35f), Palette.WithAlpha(Palette.White, 0.7f) },
            new[] { 0f, 0.8f, 1f }, SKShaderTileMode.Clamp);
        using (var p = new SKPaint { IsAntialias = true, Shader = shader }) c.DrawCircle(w / 2, h / 2, r, p);
        using (var rim = Ink.Circle(w / 2, h / 2, r)) Ink.Stroke(c, rim, Palette.WithAlpha(Palette.DeepSea, 0.6f), 2.5f);
        using var shine = new SKPath();
        // Skia measures angles clockwise from the right, so 195 plus a sweep of 60 ends at 255, an
        // arc in the upper left. The small dot below sits opposite it, at the lower right.
        shine.AddArc(new SKRect(w / 2 - r * 0.7f, h / 2 - r * 0.7f, w / 2 + r * 0.7f, h / 2 + r * 0.7f), 195, 60);
        Ink.Stroke(c, shine, Palette.WithAlpha(Palette.White, 0.9f), 4f);
        Ink.Dot(c, w * 0.66f, h * 0.68f, 2.5f, Palette.WithAlpha(Palette.White, 0.8f));
    }

    private static void WaterDrop(SKCanvas c, float w, float h)
    {
        using var p = new SKPath();
        // The outline runs from the tip down the right side and back up the left, mirrored about w
        // / 2, so a changed control point needs its twin changed too. The insets of 3 and 4 are
        // fixed amounts that leave room for the outline stroke at the canvas edge.
        p.MoveTo(w / 2, 3);
        p.CubicTo(w * 0.62f, h * 0.3f, w - 4, h * 0.5f, w - 4, h * 0.66f);
        p.CubicTo(w - 4, h * 0.86f, w * 0.78f, h - 3, w / 2, h - 3);
        p.CubicTo(w * 0.22f, h - 3, 4, h * 0.86f, 4, h * 0.66f);
        p.CubicTo(4, h * 0.5f, w * 0.38f, h * 0.3f, w / 2, 3);
        p.Close();
        Ink.Blob(c, p, Palette.Water, 3f, Palette.DeepSea);
        Ink.Dot(c, w * 0.36f, h * 0.62f, w * 0.08f, Palette.WithAlpha(Palette.White, 0.8f));
    }

    // A light grey-lilac cloud with a denser middle and a plum edge, so it reads on the pale pink castle wall.
    private static readonly SKColor PuffEdge = new(0xD6, 0xCC, 0xE6);
    private static readonly SKColor PuffMiddle = new(0xF4, 0xF0, 0xF9);

    private static void SmokePuff(SKCanvas c, float w, float h)
    {
        using var cloud = Ink.Cloud(w * 0.07f, h * 0.1f, w * 0.86f, h * 0.8f);
        using (var body = Ink.FillPaint(Palette.WithAlpha(PuffEdge, 0.95f))) c.DrawPath(cloud, body);
        using (var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.05f))
        using (var middle = new SKPaint { IsAntialias = true, Color = PuffMiddle, MaskFilter = soft })
        using (var core = Ink.Cloud(w * 0.2f, h * 0.22f, w * 0.56f, h * 0.52f))
        {
            c.Save();
            // The blurred core spreads beyond its own path, so it is clipped to the cloud to keep
            // the soft edge from leaking outside.
            c.ClipPath(cloud, SKClipOperation.Intersect, true);
            c.DrawPath(core, middle);
            // The clip has to go before the edge is stroked, or the outer half of that stroke
            // would be cut away.
            c.Restore();
        }
        Ink.Stroke(c, cloud, Palette.WithAlpha(Palette.Plum, 0.85f), 4.5f);
        Ink.Dot(c, w * 0.38f, h * 0.36f, w * 0.06f, Palette.WithAlpha(Palette.White, 0.95f));
    }

    /// <summary>
    /// The strip and the triangle use w for vertical positions as well, which fits only because the
    /// confetti pictures are square (0.22 by 0.22).
    /// </summary>
    private static void Confetti(SKCanvas c, float w, float h, SKColor colour, int shape)
    {
        using SKPath p = shape switch
        {
            0 => Ink.RoundRect(w * 0.15f, w * 0.3f, w * 0.7f, w * 0.4f, w * 0.1f),
            1 => Ink.Circle(w / 2, h / 2, w * 0.32f),
            _ => Ink.Poly(w * 0.06f, w * 0.5f, w * 0.14f, w * 0.86f, w * 0.8f, w * 0.14f, w * 0.8f),
        };
        Ink.Flat(c, p, colour, 2f, Palette.Darken(colour, 0.35f));
    }

    private static void MusicNote(SKCanvas c, float w, float h)
    {
        // Coordinates are written for a canvas 54 wide and scaled by k, so at w = 108 each one
        // doubles.
        float k = w / 54f;
        using var p = new SKPath();
        p.AddOval(new SKRect(6 * k, 40 * k, 28 * k, 58 * k));
        using var stem = Ink.StrokePaint(Palette.Lilac, 6 * k);
        // The wide dark line goes down first and the 5 * k lilac line over it last, leaving a
        // border of (11 - 5) / 2 = 3 * k on each side. The head is painted between the two, so the
        // lilac stem runs into it unbroken.
        Ink.Stroke(c, Ink.Polyline(25 * k, 48 * k, 25 * k, 8 * k, 46 * k, 18 * k), Palette.Plum, 11 * k);
        Ink.Blob(c, p, Palette.Lilac, 3f, null, 0.4f, 0.6f);
        Ink.Stroke(c, Ink.Polyline(25 * k, 48 * k, 25 * k, 8 * k, 46 * k, 18 * k), Palette.Lilac, 5 * k);
    }

    private static void Glow(SKCanvas c, float w, float h)
    {
        // The last stop has alpha 0 and falls on the edge of the circle drawn below, so the light
        // ends without a visible border.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w / 2,
            new[] { Palette.WithAlpha(Palette.White, 0.9f), Palette.WithAlpha(Palette.White, 0.35f), Palette.WithAlpha(Palette.White, 0f) },
            new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(w / 2, h / 2, w / 2, p);
    }

    private static void DirtSpot(SKCanvas c, float w, float h)
    {
        var mud = new SKColor(0x8E, 0x6A, 0x48);
        using var blob = new SKPath();
        blob.AddOval(new SKRect(w * 0.1f, h * 0.2f, w * 0.7f, h * 0.8f));
        blob.AddOval(new SKRect(w * 0.4f, h * 0.3f, w * 0.9f, h * 0.85f));
        blob.AddCircle(w * 0.3f, h * 0.25f, w * 0.12f);
        // Merging the overlapping parts leaves one outer contour; stroking the separate ovals
        // would draw lines through the middle of the spot. Union gets a copy, so blob remains this
        // method's own path to dispose.
        using var u = Ink.Union(new SKPath(blob));
        Ink.Flat(c, u, Palette.WithAlpha(mud, 0.85f), 2.5f, Palette.Darken(mud, 0.3f));
        Ink.Dot(c, w * 0.86f, h * 0.2f, w * 0.06f, Palette.WithAlpha(mud, 0.85f));
    }

    private static void Foam(SKCanvas c, float w, float h)
    {
        using var blob = new SKPath();
        blob.AddCircle(w * 0.3f, h * 0.55f, w * 0.2f);
        blob.AddCircle(w * 0.55f, h * 0.4f, w * 0.24f);
        blob.AddCircle(w * 0.72f, h * 0.62f, w * 0.18f);
        // The three bubbles become one contour here, so the blue edge follows only the outside of
        // the foam.
        using var u = Ink.Union(new SKPath(blob));
        Ink.Flat(c, u, Palette.White, 2.5f, Palette.Sky);
        Ink.Dot(c, w * 0.5f, h * 0.32f, w * 0.06f, Palette.WithAlpha(Palette.Sky, 0.6f));
    }

    private static void Zzz(SKCanvas c, float w, float h)
    {
        // Four points give a single Z. It is stroked twice, 13 wide and then 6, which leaves a
        // dark border of 3.5 on each side of the lilac.
        using var z = Ink.Polyline(w * 0.25f, h * 0.3f, w * 0.72f, h * 0.3f, w * 0.25f, h * 0.72f, w * 0.72f, h * 0.72f);
        Ink.Stroke(c, z, Palette.Plum, 13f);
        Ink.Stroke(c, z, Palette.Lilac, 6f);
    }
}
