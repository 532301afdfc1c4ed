/*
 * Paints the castle hall decor as vector pictures on a Skia canvas. Pictures pairs each picture
 * name with a size in units, a painter callback and, for some, a pivot; the painters take the
 * canvas with its width and height and keep no state between calls. They paint back to front, so
 * the order of statements is the layering, and moving a block can uncover a joint that a later
 * shape hides. Paired looks such as lit and unlit or open and closed share one painter and differ
 * by a flag, and SmallFlame draws the flames for the chandelier, the candelabra and the loose
 * flame frames.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Castle hall wall and room decor: portraits, chandelier and its pull cord, curtains, door, clock, bin, candles.</summary>
internal static class CastleDecorArt
{
    /// <summary>
    /// Dark rim for gold parts. It is either passed as an outline colour or stroked first at a
    /// greater width, so that a narrower gold stroke on top leaves it showing along both sides.
    /// </summary>
    private static readonly SKColor GoldEdge = Palette.Darken(Palette.Gold, 0.45f);

    /// <summary>
    /// Runs lazily as an iterator, yielding one entry per picture. Variants of the same object,
    /// such as door_closed and door_open, have equal sizes and pivots, so one can replace the other
    /// without the object shifting. Keep them equal when resizing.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("castle/portrait_frame", 1.8f, 2.2f, (c, w, h) => Portrait(c, w, h, null));
        yield return Pic.Units("castle/portrait_king", 1.8f, 2.2f, (c, w, h) => Portrait(c, w, h, PortraitKing));
        yield return Pic.Units("castle/portrait_queen", 1.8f, 2.2f, (c, w, h) => Portrait(c, w, h, PortraitQueen));
        yield return Pic.Units("castle/portrait_landscape", 1.8f, 2.2f, (c, w, h) => Portrait(c, w, h, PortraitLandscape));
        yield return Pic.Units("castle/chandelier_off", 3f, 2.4f, (c, w, h) => Chandelier(c, w, h, false), Pic.Top);
        yield return Pic.Units("castle/chandelier_on", 3f, 2.4f, (c, w, h) => Chandelier(c, w, h, true), Pic.Top);
        yield return Pic.Units("castle/pull_cord", 0.5f, 2.6f, PullCord, Pic.Top);
        yield return Pic.Units("castle/curtains_open", 3.2f, 4.8f, (c, w, h) => Curtains(c, w, h, true));
        yield return Pic.Units("castle/curtains_closed", 3.2f, 4.8f, (c, w, h) => Curtains(c, w, h, false));
        yield return Pic.Units("castle/door_closed", 2.4f, 3.9f, (c, w, h) => Door(c, w, h, false), Pic.Bottom);
        yield return Pic.Units("castle/door_open", 2.4f, 3.9f, (c, w, h) => Door(c, w, h, true), Pic.Bottom);
        yield return Pic.Units("castle/clock_face", 1.5f, 1.5f, ClockFace);
        // The second pivot number is measured up from the bottom edge and must agree with pivotY
        // in ClockHand: 0.14 here pairs with 0.86 there, and 0.1 for the minute hand pairs with
        // 0.9. The colour matters too, because ClockHand uses it to tell the two hands apart.
        yield return Pic.Units("castle/clock_hour_hand", 0.18f, 0.5f, (c, w, h) => ClockHand(c, w, h, Palette.Plum), new Vector2(0.5f, 0.14f));
        yield return Pic.Units("castle/clock_minute_hand", 0.14f, 0.66f, (c, w, h) => ClockHand(c, w, h, Palette.Berry), new Vector2(0.5f, 0.1f));
        yield return Pic.Units("castle/bin", 1.1f, 1.3f, Bin, Pic.Bottom);
        yield return Pic.Units("castle/candle", 0.5f, 1.2f, Candle, Pic.Bottom);
        // The middle flame rises past the top edge. With k = 1 and h about 151, its base is near y
        // = 21 and it is 28.8 tall, so the tip lands near y = -8. The extra 14 at the top makes
        // room for it.
        yield return Pic.Grown(Pic.Units("castle/candelabra", 1.3f, 1.4f, Candelabra, Pic.Bottom), top: 14);
        for (int i = 0; i < 3; i++)
        {
            // Each lambda needs its own copy. A for loop has a single i, so capturing it directly
            // would let a painter run after the loop see 3 instead of its own frame number.
            int f = i;
            yield return Pic.Units($"castle/candle_flame_{i}", 0.3f, 0.45f, (c, w, h) => CandleFlame(c, w, h, f), Pic.Bottom);
        }
    }

    // ---------------- portraits ----------------
    private static void Portrait(SKCanvas c, float w, float h, Action<SKCanvas, SKRect>? content)
    {
        // Scale factor against a design width of 194, which is 1.8 units at about 108 pixels each.
        // The divisors in the other painters have the same ratio to their unit widths, so a
        // changed width in Pictures needs a matching divisor here. Outline widths such as 4f are
        // not multiplied by k and stay constant.
        float k = w / 194f;
        var outer = new SKRect(6 * k, 10 * k, w - 6 * k, h - 6 * k);
        using (var frame = Ink.RoundRect(outer.Left, outer.Top, outer.Width, outer.Height, 30 * k)) Ink.Blob(c, frame, Palette.Gold, 4f);
        // Insetting the frame by 26 on each side leaves a rectangle about 130 wide at k = 1. The
        // oval opening touches its four sides, and the same rectangle is handed to the content
        // painter as its layout area.
        var inner = new SKRect(outer.Left + 26 * k, outer.Top + 26 * k, outer.Right - 26 * k, outer.Bottom - 26 * k);
        using var hole = Ink.Oval(inner.MidX, inner.MidY, inner.Width / 2, inner.Height / 2);
        using (var bevel = Ink.Oval(inner.MidX, inner.MidY, inner.Width / 2 + 9 * k, inner.Height / 2 + 9 * k))
            Ink.Flat(c, bevel, Palette.Sun, 3f, GoldEdge);
        if (content != null)
        {
            // The content painters fill the whole rectangle and run past its bottom edge, so the
            // oval clip is what gives the picture its shape. Save and Restore must stay paired, or
            // the rosettes and crown below would be clipped as well.
            c.Save();
            c.ClipPath(hole, SKClipOperation.Intersect, true);
            content(c, inner);
            c.Restore();
        }
        else
        {
            // An empty frame keeps a soft backing so it does not look like a hole in the wall.
            Ink.Fill(c, hole, Palette.WithAlpha(Palette.Cream, 0.0f));
        }
        // Stroked after the clip is lifted, so the full width of the line shows and covers the cut
        // edge of the content.
        Ink.Stroke(c, hole, Ink.Outline, 4f);
        // Corner rosettes and a crown on top.
        foreach (var (x, y) in new[] { (outer.Left + 16 * k, outer.Top + 16 * k), (outer.Right - 16 * k, outer.Top + 16 * k),
                     (outer.Left + 16 * k, outer.Bottom - 16 * k), (outer.Right - 16 * k, outer.Bottom - 16 * k) })
        {
            using var ros = Ink.Circle(x, y, 9 * k);
            Ink.Blob(c, ros, Palette.Sun, 3f, GoldEdge, 0.4f, 0.6f);
        }
        using var crown = Motifs.Crown(w / 2, 0, 52 * k, 34 * k);
        Ink.Blob(c, crown, Palette.Gold, 3f);
    }

    /// <summary>
    /// Lays out everything from the face centre (cx, cy) and the face scale s, which is 28% of the
    /// opening's width, or about 36 for a width of 130. Changing s resizes the head, robe, beard
    /// and crown together.
    /// </summary>
    private static void PortraitKing(SKCanvas c, SKRect r)
    {
        using (var bg = Ink.RoundRect(r.Left, r.Top, r.Width, r.Height, 0)) Ink.Gradient(c, bg, Palette.Sky, Palette.Water);
        float cx = r.MidX, cy = r.Top + r.Height * 0.46f, s = r.Width * 0.28f;
        // Red robe shoulders.
        using (var robe = Ink.Oval(cx, r.Bottom + s * 0.3f, s * 1.9f, s * 1.4f)) Ink.Blob(c, robe, Palette.Red, 3f);
        using (var collar = Ink.Oval(cx, r.Bottom - s * 0.9f, s * 1.1f, s * 0.35f)) Ink.Blob(c, collar, Palette.White, 3f, null, 0.4f, 0);
        Motifs.MiniFace(c, cx, cy, s, Palette.Skins[1]);
        // Big beard and moustache.
        using (var beard = new SKPath())
        {
            beard.MoveTo(cx - s * 0.95f, cy + s * 0.1f);
            beard.QuadTo(cx - s, cy + s * 1.5f, cx, cy + s * 1.6f);
            beard.QuadTo(cx + s, cy + s * 1.5f, cx + s * 0.95f, cy + s * 0.1f);
            // This return curve is the beard's upper edge. It sags to cy + 0.45s in the middle,
            // which keeps the upper face clear while the sides climb to cy + 0.1s.
            beard.QuadTo(cx, cy + s * 0.8f, cx - s * 0.95f, cy + s * 0.1f);
            beard.Close();
            Ink.Blob(c, beard, Palette.WoodDark, 3f);
        }
        // Has to follow the beard. The smile's lowest point is at cy + 0.55s, below the beard's
        // upper edge at 0.45s, so the beard would otherwise paint over it.
        using (var smile = new SKPath())
        {
            smile.MoveTo(cx - s * 0.3f, cy + s * 0.42f);
            smile.QuadTo(cx, cy + s * 0.68f, cx + s * 0.3f, cy + s * 0.42f);
            Ink.Stroke(c, smile, Ink.Outline, 3f);
        }
        using (var crown = Motifs.Crown(cx, cy - s * 1.75f, s * 1.4f, s * 0.9f)) Ink.Blob(c, crown, Palette.Gold, 3f);
        // Takes the same position and size as the crown above; change both calls together or the
        // jewels drift off the crown.
        Motifs.CrownJewels(c, cx, cy - s * 1.75f, s * 1.4f, s * 0.9f);
    }

    private static void PortraitQueen(SKCanvas c, SKRect r)
    {
        using (var bg = Ink.RoundRect(r.Left, r.Top, r.Width, r.Height, 0)) Ink.Gradient(c, bg, Palette.Mint, Palette.Leaf);
        float cx = r.MidX, cy = r.Top + r.Height * 0.47f, s = r.Width * 0.27f;
        // The back hair goes down before the dress and face, while the fringe comes after the
        // face. That sandwich is what makes the hair appear to surround the head.
        using (var hairBack = Ink.Oval(cx, cy + s * 0.3f, s * 1.35f, s * 1.45f)) Ink.Blob(c, hairBack, Palette.Orange, 3f);
        using (var dress = Ink.Oval(cx, r.Bottom + s * 0.35f, s * 1.8f, s * 1.35f)) Ink.Blob(c, dress, Palette.Lilac, 3f);
        Ink.Dot(c, cx, r.Bottom - s * 0.75f, s * 0.16f, Palette.Sky);
        Motifs.MiniFace(c, cx, cy, s, Palette.Skins[0]);
        using (var fringe = new SKPath())
        {
            fringe.MoveTo(cx - s * 1.05f, cy);
            fringe.QuadTo(cx - s, cy - s * 1.25f, cx, cy - s * 1.1f);
            fringe.QuadTo(cx + s, cy - s * 1.25f, cx + s * 1.05f, cy);
            // The control point sits right of centre, at +0.4s, so the hairline is highest on that
            // side and the fringe looks swept across rather than symmetrical.
            fringe.QuadTo(cx + s * 0.4f, cy - s * 0.75f, cx - s * 1.05f, cy);
            fringe.Close();
            Ink.Blob(c, fringe, Palette.Orange, 3f);
        }
        using (var bun = Ink.Circle(cx, cy - s * 1.3f, s * 0.45f)) Ink.Blob(c, bun, Palette.Orange, 3f);
        using (var tiara = Motifs.Crown(cx, cy - s * 1.3f, s * 0.9f, s * 0.5f)) Ink.Blob(c, tiara, Palette.Gold, 3f);
        using (var smile = new SKPath())
        {
            smile.MoveTo(cx - s * 0.28f, cy + s * 0.4f);
            smile.QuadTo(cx, cy + s * 0.65f, cx + s * 0.28f, cy + s * 0.4f);
            Ink.Stroke(c, smile, Ink.Outline, 3f);
        }
    }

    /// <summary>
    /// Measures the castle in modules of t, a tenth of the opening's width, from a ground point
    /// (bx, by) two thirds of the way down. Moving by carries the castle and the crest of the hill
    /// along together.
    /// </summary>
    private static void PortraitLandscape(SKCanvas c, SKRect r)
    {
        using (var bg = Ink.RoundRect(r.Left, r.Top, r.Width, r.Height, 0)) Ink.Gradient(c, bg, new SKColor(0x7C, 0xCB, 0xFF), Palette.Cream);
        Ink.Dot(c, r.Right - r.Width * 0.25f, r.Top + r.Height * 0.2f, r.Width * 0.1f, Palette.Sun);
        using (var cloud = Ink.Cloud(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.14f, r.Width * 0.45f, r.Height * 0.14f)) Ink.Fill(c, cloud, Palette.White);
        // A tiny castle on a hill.
        float bx = r.MidX, by = r.Top + r.Height * 0.66f, t = r.Width * 0.1f;
        using (var keep = Ink.RoundRect(bx - t * 1.6f, by - t * 2f, t * 3.2f, t * 2.2f, 3)) Ink.Blob(c, keep, Palette.CastlePink, 3f, null, 0.5f, 0);
        foreach (float x in new[] { bx - t * 1.9f, bx + t * 1.9f })
        {
            using var tower = Ink.RoundRect(x - t * 0.55f, by - t * 3f, t * 1.1f, t * 3.2f, 3);
            Ink.Blob(c, tower, Palette.Pink, 3f, null, 0.5f, 0);
            using var roof = Ink.Poly(2, x - t * 0.8f, by - t * 3f, x, by - t * 4.3f, x + t * 0.8f, by - t * 3f);
            Ink.Blob(c, roof, Palette.Berry, 3f, null, 0.5f, 0);
        }
        using (var door = Ink.RoundRect(bx - t * 0.45f, by - t * 0.9f, t * 0.9f, t * 1.1f, t * 0.45f, 0)) Ink.Fill(c, door, Palette.WoodDark);
        // Painted last to bury the castle's feet. Keep, towers and door all end at by + 0.2t,
        // while the hill passes the middle at by + 0.15t. The extra 10 pixels at the sides push
        // the hill's outline out of the visible oval.
        using var hill = new SKPath();
        hill.MoveTo(r.Left - 10, r.Bottom);
        hill.QuadTo(r.Left + r.Width * 0.2f, by - t * 0.2f, r.MidX, by + t * 0.15f);
        hill.QuadTo(r.Right - r.Width * 0.2f, by - t * 0.1f, r.Right + 10, by + t * 0.8f);
        hill.LineTo(r.Right + 10, r.Bottom + 10);
        hill.Close();
        Ink.Blob(c, hill, Palette.Leaf, 3f);
    }

    // ---------------- chandelier & cord ----------------
    private static void Chandelier(SKCanvas c, float w, float h, bool lit)
    {
        float k = w / 324f;
        if (lit)
        {
            // The gradient reaches zero alpha at the same radius as the circle drawn with it, so
            // the glow fades out with no visible rim. It is painted first to stay behind the
            // metalwork.
            using var glowShader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.55f), w * 0.5f,
                new[] { Palette.WithAlpha(Palette.Sun, 0.55f), Palette.WithAlpha(Palette.Sun, 0f) }, SKShaderTileMode.Clamp);
            using var glow = new SKPaint { IsAntialias = true, Shader = glowShader };
            c.DrawCircle(w / 2, h * 0.55f, w * 0.5f, glow);
        }
        // Chain.
        for (int i = 0; i < 5; i++)
        {
            // Links are 18k apart but 20k tall, so neighbours overlap by 2k and read as a chain.
            // The last one ends at 94k, under the gold cap that spans 86k to 114k.
            using var link = Ink.Oval(w / 2, 12 * k + i * 18 * k, 7 * k, 10 * k);
            Ink.Stroke(c, link, GoldEdge, 8 * k);
            Ink.Stroke(c, link, Palette.Gold, 4 * k);
        }
        float ringY = h * 0.62f;
        // Arms as curves to each candle.
        float[] xs = { w * 0.12f, w * 0.31f, w * 0.5f, w * 0.69f, w * 0.88f };
        foreach (float x in xs)
        {
            using var arm = new SKPath();
            arm.MoveTo(w / 2, ringY + 14 * k);
            // Both ends are left bare because later shapes cover them: the central body hides the
            // start at ringY + 14k, and the candle cup hides the end at ringY - 28k. For the
            // middle candle the three points share one x, so the curve becomes a vertical line.
            arm.QuadTo(x, ringY + 40 * k, x, ringY - 28 * k);
            Ink.Stroke(c, arm, GoldEdge, 14 * k);
            Ink.Stroke(c, arm, Palette.Gold, 8 * k);
        }
        // Crystal drops.
        foreach (float x in new[] { w * 0.2f, w * 0.4f, w * 0.6f, w * 0.8f })
        {
            Ink.Seg(c, x, ringY + 10 * k, x, ringY + 34 * k, Palette.WithAlpha(GoldEdge, 0.8f), 2.5f);
            using var drop = Ink.Leaf(x, ringY + 30 * k, x, ringY + 62 * k, 7 * k);
            Ink.Blob(c, drop, new SKColor(0xD6, 0xF1, 0xFF), 3f, null, 0.5f, 1f);
        }
        using (var body = Ink.Oval(w / 2, ringY + 10 * k, 44 * k, 30 * k)) Ink.Blob(c, body, Palette.Gold, 4f);
        using (var bottom = Ink.Leaf(w / 2, ringY + 30 * k, w / 2, ringY + 78 * k, 12 * k)) Ink.Blob(c, bottom, Palette.Gold, 4f);
        using (var gem = Ink.Circle(w / 2, ringY + 8 * k, 11 * k)) Ink.Blob(c, gem, Palette.Pink, 3f, null, 0.4f, 1f);
        using (var top = Ink.Oval(w / 2, 100 * k, 26 * k, 14 * k)) Ink.Blob(c, top, Palette.Gold, 4f);
        // The rod joins the cap to the top of the body at ringY - 20k. The middle candle is
        // painted afterwards and stands in front of it.
        Ink.Seg(c, w / 2, 100 * k, w / 2, ringY - 20 * k, GoldEdge, 12 * k);
        Ink.Seg(c, w / 2, 100 * k, w / 2, ringY - 20 * k, Palette.Gold, 6 * k);
        // Candles.
        foreach (float x in xs)
        {
            using var cup = Ink.RoundRect(x - 17 * k, ringY - 34 * k, 34 * k, 14 * k, 7 * k);
            Ink.Blob(c, cup, Palette.Gold, 3f);
            using var candle = Ink.RoundRect(x - 9 * k, ringY - 78 * k, 18 * k, 46 * k, 6 * k);
            Ink.Blob(c, candle, Palette.Cream, 3f, null, 0.6f, 0);
            // A lit candle gets an upright flame, 33.6k tall by SmallFlame's default of 2.4 times
            // its size. An unlit one gets a bare wick 10k long.
            if (lit) SmallFlame(c, x, ringY - 80 * k, 14 * k, 0);
            else Ink.Seg(c, x, ringY - 78 * k, x, ringY - 88 * k, Ink.Outline, 3f);
        }
    }

    private static void PullCord(SKCanvas c, float w, float h)
    {
        float k = w / 54f;
        // Twisted rope.
        using (var rope = Ink.RoundRect(w / 2 - 6 * k, 0, 12 * k, h * 0.72f, 6 * k)) Ink.Blob(c, rope, Palette.Berry, 3f, null, 0.4f, 0);
        using (var twist = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Palette.Berry, 0.35f), 0.8f), 2.5f))
            for (float y = 8; y < h * 0.7f; y += 14 * k) c.DrawLine(w / 2 - 5 * k, y, w / 2 + 5 * k, y + 8 * k, twist);
        // Tassel.
        float ty = h * 0.72f;
        // Covers the cut end of the rope, reaching 5k above it, and gives the tassel something to
        // hang from.
        using (var knob = Ink.Circle(w / 2, ty + 8 * k, 13 * k)) Ink.Blob(c, knob, Palette.Gold, 4f);
        using (var tassel = new SKPath())
        {
            tassel.MoveTo(w / 2 - 10 * k, ty + 16 * k);
            tassel.LineTo(w / 2 + 10 * k, ty + 16 * k);
            tassel.QuadTo(w / 2 + 24 * k, h - 30 * k, w / 2 + 22 * k, h - 10 * k);
            tassel.LineTo(w / 2 - 22 * k, h - 10 * k);
            tassel.QuadTo(w / 2 - 24 * k, h - 30 * k, w / 2 - 10 * k, ty + 16 * k);
            tassel.Close();
            Ink.Blob(c, tassel, Palette.Sun, 4f);
        }
        using var strands = Ink.StrokePaint(Palette.WithAlpha(GoldEdge, 0.7f), 2f);
        // The five strands fan out from 5k apart at the top to 7.5k at the bottom. The outer ones
        // end 15k from the centre, inside the tassel's 22k half width.
        for (int i = -2; i <= 2; i++) c.DrawLine(w / 2 + i * 5 * k, ty + 34 * k, w / 2 + i * 7.5f * k, h - 14 * k, strands);
        using var band = Ink.RoundRect(w / 2 - 14 * k, ty + 24 * k, 28 * k, 10 * k, 5 * k);
        Ink.Blob(c, band, Palette.Berry, 3f, null, 0.3f, 0);
    }

    // ---------------- curtains ----------------
    private static void Curtains(SKCanvas c, float w, float h, bool open)
    {
        float k = w / 346f;
        float top = 40 * k, bottom = h - 10 * k;
        if (open)
        {
            // One set of formulas draws both halves: side is -1 on the left and 1 on the right, so
            // subtracting side times a distance moves towards the middle of the window. The left
            // drape is 122k across at the top, 112k at the tie and 132k at the hem, measured from
            // the left edge.
            foreach (int side in new[] { -1, 1 })
            {
                float edge = side < 0 ? 10 * k : w - 10 * k;
                float inner = side < 0 ? 92 * k : w - 92 * k;
                float tieY = h * 0.58f;
                using var drape = new SKPath();
                drape.MoveTo(edge, top);
                drape.LineTo(inner + side * -30 * k, top);
                drape.QuadTo(inner + side * 10 * k, tieY * 0.7f, inner - side * 20 * k, tieY);
                drape.QuadTo(inner - side * 10 * k, bottom * 0.92f, inner + side * -40 * k, bottom);
                drape.LineTo(edge, bottom);
                drape.Close();
                Ink.Blob(c, drape, Palette.Velvet, 4f);
                using var fold = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Palette.Velvet, 0.35f), 0.8f), 5f);
                float fx = (edge + inner) / 2;
                c.DrawLine(fx, top + 30 * k, fx + side * 8 * k, tieY - 10 * k, fold);
                c.DrawLine(fx + side * 6 * k, tieY + 14 * k, fx - side * 6 * k, bottom - 20 * k, fold);
                using var tie = Ink.RoundRect(inner - side * 20 * k - 34 * k, tieY - 12 * k, 68 * k, 24 * k, 12 * k);
                Ink.Blob(c, tie, Palette.Gold, 4f);
                using var tasselBall = Ink.Circle(inner - side * 20 * k, tieY + 22 * k, 11 * k);
                Ink.Blob(c, tasselBall, Palette.Sun, 3f);
            }
        }
        else
        {
            foreach (int side in new[] { -1, 1 })
            {
                float edge = side < 0 ? 10 * k : w - 10 * k;
                // Each half stops 2k short of the centre line, leaving a thin 4k gap where the
                // outlines of the two drapes meet.
                float mid = w / 2 + side * 2 * k;
                using var drape = new SKPath();
                drape.MoveTo(edge, top);
                drape.LineTo(mid, top);
                drape.LineTo(mid, bottom);
                // Wavy hem.
                int n = 4;
                // Runs from the middle outwards because the path already stands at (mid, bottom);
                // the final point is at edge, so Close draws the outer side. edge - mid is
                // negative on the left and positive on the right, which mirrors the hem. Each
                // scallop dips 7k, half its control point's 14k, and so stays above the picture's
                // lower edge.
                for (int i = 1; i <= n; i++)
                {
                    float x = mid + (edge - mid) * i / n;
                    drape.QuadTo(mid + (edge - mid) * (i - 0.5f) / n, bottom + 14 * k, x, bottom);
                }
                drape.Close();
                Ink.Blob(c, drape, Palette.Velvet, 4f);
                using var fold = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Palette.Velvet, 0.35f), 0.8f), 6f);
                using var shine = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.16f), 10f);
                for (int i = 1; i < 4; i++)
                {
                    float x = mid + (edge - mid) * i / 4f;
                    c.DrawLine(x, top + 40 * k, x, bottom - 12 * k, fold);
                    // An eighth of the drape's width puts each highlight halfway between a fold
                    // and the next position towards the outer edge.
                    c.DrawLine(x + (edge - mid) / 8f, top + 50 * k, x + (edge - mid) / 8f, bottom - 30 * k, shine);
                }
            }
        }
        // Pelmet with scallops and tassels.
        using (var rod = Ink.RoundRect(0, 8 * k, w, 20 * k, 10 * k)) Ink.Blob(c, rod, Palette.Gold, 4f);
        using var pelmet = new SKPath();
        pelmet.MoveTo(6 * k, 22 * k);
        pelmet.LineTo(w - 6 * k, 22 * k);
        pelmet.LineTo(w - 6 * k, 64 * k);
        int m = 5;
        float step = (w - 12 * k) / m;
        // Counts down because the path is at the right end, where 6k + 5 steps equals w - 6k. Each
        // pass draws one scallop leftwards and ends on a cusp at 64k. The dips reach 86k, just
        // above the dots that hang from them.
        for (int i = m - 1; i >= 0; i--) pelmet.QuadTo(6 * k + (i + 0.5f) * step, 108 * k, 6 * k + i * step, 64 * k);
        pelmet.Close();
        Ink.Blob(c, pelmet, Palette.Rose, 4f);
        for (int i = 0; i < m; i++) Ink.Dot(c, 6 * k + (i + 0.5f) * step, 96 * k, 7 * k, Palette.Sun);
    }

    // ---------------- door ----------------
    private static void Door(SKCanvas c, float w, float h, bool open)
    {
        float k = w / 259f;
        var stone = new SKColor(0xF9, 0xE3, 0xEE);
        // A corner radius of half the width turns the top into a full semicircle centred at (w /
        // 2, w / 2). The joint lines below rely on that centre.
        using (var frame = Ink.RoundRect(0, 0, w, h, w / 2, 4 * k)) Ink.Blob(c, frame, stone, 4f, null, 0.5f, 0.5f);
        // Keystones around the arch.
        using (var blockLine = Ink.StrokePaint(Palette.WithAlpha(Palette.Rose, 0.6f), 3f))
            for (int i = 0; i <= 6; i++)
            {
                // Sweeps from π to 2π, which is the upper half because y grows downwards: i = 0 is
                // the left end, 3 the top and 6 the right end. The seven lines mark off six
                // blocks.
                float a = MathF.PI + i * MathF.PI / 6f;
                float cx = w / 2, cy = w / 2;
                c.DrawLine(cx + MathF.Cos(a) * (w / 2 - 30 * k), cy + MathF.Sin(a) * (w / 2 - 30 * k), cx + MathF.Cos(a) * (w / 2 - 2), cy + MathF.Sin(a) * (w / 2 - 2), blockLine);
            }
        // The opening is inset 30k at the sides and top, so its arch has radius w / 2 - 30k about
        // the same centre as the frame. That is why the joint lines end exactly on its edge; keep
        // the three 30k values in step.
        float ix = 30 * k, iw = w - 60 * k, iy = 30 * k, ih = h - 36 * k;
        using var opening = Ink.RoundRect(ix, iy, iw, ih, iw / 2, 0);
        if (open)
        {
            // The bush begins 10k left of the opening, so the view outside needs this clip. It is
            // lifted again before the outline and door leaf, since the leaf reaches below the
            // opening.
            c.Save();
            c.ClipPath(opening, SKClipOperation.Intersect, true);
            Ink.Gradient(c, opening, new SKColor(0x7C, 0xCB, 0xFF), Palette.Cream);
            using (var cloud = Ink.Cloud(ix + 20 * k, iy + 90 * k, 110 * k, 50 * k)) Ink.Fill(c, cloud, Palette.White);
            using (var grass = new SKPath())
            {
                grass.MoveTo(ix, iy + ih * 0.68f);
                grass.QuadTo(ix + iw * 0.5f, iy + ih * 0.6f, ix + iw, iy + ih * 0.7f);
                grass.LineTo(ix + iw, iy + ih);
                grass.LineTo(ix, iy + ih);
                grass.Close();
                Ink.Fill(c, grass, Palette.Leaf);
            }
            using (var path = new SKPath())
            {
                // Starts at 0.66 of the opening's height, slightly below the grass line, which is
                // at about 0.645 in the middle, so the path never pokes into the sky.
                path.MoveTo(w / 2 - 16 * k, iy + ih * 0.66f);
                path.LineTo(w / 2 + 16 * k, iy + ih * 0.66f);
                path.LineTo(w / 2 + 60 * k, iy + ih);
                path.LineTo(w / 2 - 60 * k, iy + ih);
                path.Close();
                Ink.Fill(c, path, Palette.Sand);
            }
            using (var bush = Ink.Cloud(ix - 10 * k, iy + ih * 0.55f, 90 * k, 60 * k)) Ink.Blob(c, bush, Palette.Grass, 3f, Palette.Darken(Palette.Grass, 0.4f));
            c.Restore();
            Ink.Stroke(c, opening, Ink.Outline, 4f);
            // Door leaf swung in, seen edge-on at the left.
            using var leaf = Ink.Poly(8 * k, ix, iy + 60 * k, ix + 56 * k, iy + 30 * k, ix + 56 * k, iy + ih + 6 * k, ix, iy + ih);
            Ink.Blob(c, leaf, Palette.Wood, 4f);
            using var knob = Ink.Circle(ix + 40 * k, iy + ih * 0.55f, 8 * k);
            Ink.Blob(c, knob, Palette.Gold, 3f);
        }
        else
        {
            Ink.Blob(c, opening, Palette.Wood, 4f);
            using (var planks = Ink.StrokePaint(Palette.WithAlpha(Palette.WoodDark, 0.7f), 4f))
                for (int i = 1; i < 4; i++)
                {
                    float x = ix + iw * i / 4f;
                    // The outer two lines start 30k lower than the middle one because the arch
                    // falls away from its peak: a quarter of the way across it is already about
                    // 13k down, so a start at 12k would break through the door's edge.
                    c.DrawLine(x, iy + 12 * k + (MathF.Abs(i - 2f) < 0.1f ? 0 : 30 * k), x, iy + ih - 6, planks);
                }
            foreach (float y in new[] { iy + ih * 0.3f, iy + ih * 0.78f })
            {
                using var hinge = Ink.RoundRect(ix + 6 * k, y - 10 * k, iw - 12 * k, 20 * k, 10 * k);
                Ink.Blob(c, hinge, Palette.Gold, 3f, null, 0.4f, 0.5f);
            }
            // Placed over the middle plank line, which would cut through the window if it were
            // drawn later.
            using var heartWin = Ink.Heart(w / 2, iy + 80 * k, 26 * k);
            Ink.Blob(c, heartWin, Palette.Sky, 3f, null, 0.3f, 1f);
            using var knob = Ink.Circle(ix + iw - 32 * k, iy + ih * 0.56f, 13 * k);
            Ink.Blob(c, knob, Palette.Gold, 4f);
        }
        // Drawn for both door states. It overlaps the bottom 10k of the opening, which ends at h -
        // 6k, and so hides the lower edge of the door or the view.
        using var step = Ink.RoundRect(6 * k, h - 16 * k, w - 12 * k, 16 * k, 6 * k);
        Ink.Blob(c, step, Palette.Rose, 3f, null, 0.4f, 0);
    }

    // ---------------- clock ----------------
    private static void ClockFace(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w * 0.46f;
        using (var rim = Ink.Circle(cx, cy, r)) Ink.Blob(c, rim, Palette.Gold, 4f);
        using (var face = Ink.Circle(cx, cy, r * 0.8f)) Ink.Blob(c, face, Palette.Cream, 3f, null, 0.5f, 0.8f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            // Sine for x and minus cosine for y put i = 0 at the top and move clockwise: i = 3
            // lands on the right. The marks at 12, 3, 6 and 9 are larger, and even those end at
            // 0.715r, inside the face's 0.8r.
            float x = cx + MathF.Sin(a) * r * 0.64f, y = cy - MathF.Cos(a) * r * 0.64f;
            if (i % 3 == 0) Ink.Dot(c, x, y, r * 0.075f, Palette.Berry);
            else Ink.Dot(c, x, y, r * 0.04f, Palette.Plum);
        }
        using var hub = Ink.Circle(cx, cy, r * 0.08f);
        Ink.Blob(c, hub, Palette.Gold, 3f, null, 0, 0);
    }

    /// <summary>
    /// Draws a hand pointing straight up, with its tip at y = 3 and a short rounded tail below the
    /// pivot. The hands are separate pictures from the face, so they can be turned about their
    /// pivots.
    /// </summary>
    private static void ClockHand(SKCanvas c, float w, float h, SKColor colour)
    {
        // Plum means the hour hand and any other colour the minute hand. Recolouring a hand in
        // Pictures can therefore move its widest point away from the pivot registered there.
        float pivotY = h * (colour == Palette.Plum ? 0.86f : 0.9f);
        using var hand = new SKPath();
        hand.MoveTo(w / 2, 3);
        hand.QuadTo(w - 2, h * 0.4f, w * 0.72f, pivotY);
        hand.QuadTo(w / 2, h - 2, w * 0.28f, pivotY);
        hand.QuadTo(2, h * 0.4f, w / 2, 3);
        hand.Close();
        Ink.Blob(c, hand, colour, 2.5f, null, 0.3f, 0.4f);
    }

    // ---------------- bin ----------------
    private static void Bin(SKCanvas c, float w, float h)
    {
        float k = w / 119f;
        Ink.Shadow(c, w / 2, h - 8 * k, w * 0.4f, 8 * k);
        using (var body = Ink.Poly(14 * k, 16 * k, 30 * k, w - 16 * k, 30 * k, w - 26 * k, h - 8 * k, 26 * k, h - 8 * k))
            Ink.Blob(c, body, Palette.Mint, 4f);
        using (var ribs = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Palette.Mint, 0.3f), 0.8f), 5f))
            for (int i = -1; i <= 1; i++) c.DrawLine(w / 2 + i * 24 * k, 50 * k, w / 2 + i * 20 * k, h - 22 * k, ribs);
        // Overlaps the top 10k of the body to hide its upper edge, and the handle in turn overlaps
        // the lid by 4k.
        using (var lid = Ink.RoundRect(6 * k, 18 * k, w - 12 * k, 22 * k, 11 * k)) Ink.Blob(c, lid, Palette.Darken(Palette.Mint, 0.1f), 4f);
        using var handle = Ink.RoundRect(w / 2 - 16 * k, 6 * k, 32 * k, 16 * k, 8 * k);
        Ink.Blob(c, handle, Palette.Darken(Palette.Mint, 0.25f), 4f);
    }

    // ---------------- candles ----------------
    private static void Candle(SKCanvas c, float w, float h)
    {
        float k = w / 54f;
        Ink.Shadow(c, w / 2, h - 6 * k, w * 0.42f, 6 * k);
        using (var dish = Ink.Oval(w / 2, h - 16 * k, w * 0.46f, 10 * k)) Ink.Blob(c, dish, Palette.Gold, 3f);
        using (var stem = Ink.RoundRect(w / 2 - 9 * k, h * 0.6f, 18 * k, h * 0.3f, 8 * k)) Ink.Blob(c, stem, Palette.Gold, 3f);
        using (var cup = Ink.RoundRect(w / 2 - 17 * k, h * 0.56f, 34 * k, 12 * k, 6 * k)) Ink.Blob(c, cup, Palette.Sun, 3f);
        // The wax ends at 0.58h, just below the cup's top at 0.56h, so the two overlap and no gap
        // can open between them.
        using (var wax = Ink.RoundRect(w / 2 - 11 * k, h * 0.18f, 22 * k, h * 0.4f, 7 * k)) Ink.Blob(c, wax, Palette.Pink, 3f);
        using (var drip = Ink.RoundRect(w / 2 + 2 * k, h * 0.18f, 7 * k, 22 * k, 3.5f * k)) Ink.Fill(c, drip, Palette.Lighten(Palette.Pink, 0.4f));
        Ink.Seg(c, w / 2, h * 0.18f, w / 2, h * 0.12f, Ink.Outline, 3f);
    }

    private static void Candelabra(SKCanvas c, float w, float h)
    {
        float k = w / 140f;
        Ink.Shadow(c, w / 2, h - 6 * k, w * 0.3f, 7 * k);
        float armY = h * 0.55f;
        using (var arms = new SKPath())
        {
            arms.MoveTo(w * 0.17f, armY - 10 * k);
            arms.QuadTo(w * 0.17f, armY + 30 * k, w / 2, armY + 30 * k);
            arms.QuadTo(w * 0.83f, armY + 30 * k, w * 0.83f, armY - 10 * k);
            Ink.Stroke(c, arms, GoldEdge, 16 * k);
            Ink.Stroke(c, arms, Palette.Gold, 9 * k);
        }
        using (var foot = Ink.Oval(w / 2, h - 14 * k, 34 * k, 11 * k)) Ink.Blob(c, foot, Palette.Gold, 3f);
        // The height is worked back from a fixed end at h - 24k, which lies just inside the foot,
        // whose top is at h - 25k. Moving armY therefore stretches the stem without detaching it.
        using (var stem = Ink.RoundRect(w / 2 - 8 * k, armY - 10 * k, 16 * k, h - 24 * k - armY + 10 * k, 7 * k)) Ink.Blob(c, stem, Palette.Gold, 3f);
        foreach (float x in new[] { w * 0.17f, w / 2, w * 0.83f })
        {
            // The middle candle stands 10k higher. The exact float comparison works because that
            // array element comes from the same w / 2 expression; write the middle position
            // differently and it could fail to match.
            float top = x == w / 2 ? armY - 60 * k : armY - 50 * k;
            using var cup = Ink.RoundRect(x - 15 * k, top + 40 * k, 30 * k, 12 * k, 6 * k);
            using var wax = Ink.RoundRect(x - 9 * k, top, 18 * k, 42 * k, 6 * k);
            Ink.Blob(c, wax, Palette.Cream, 3f, null, 0.6f, 0);
            // Painted after the wax, which runs 2k into the cup, so the cup's rim hides the
            // candle's lower end.
            Ink.Blob(c, cup, Palette.Sun, 3f);
            SmallFlame(c, x, top - 2 * k, 12 * k, 0);
        }
    }

    private static void CandleFlame(SKCanvas c, float w, float h, int frame)
    {
        // Frames 0, 1 and 2 lean left, upright and right by 8% of the width, about 2.6 pixels each
        // way at a width of 32.
        float lean = (frame - 1) * w * 0.08f;
        // A base at h - 4 with a height of h - 8 puts the tip at y = 4, leaving a margin of 4
        // pixels at top and bottom for the outline.
        SmallFlame(c, w / 2, h - 4, w * 0.36f, lean, h - 8);
    }

    /// <summary>
    /// Builds a teardrop upwards from (x, bottom). size sets the width, and a null height falls
    /// back to 2.4 times size. lean shifts only the tip, so the flame sways while its base stays on
    /// the wick.
    /// </summary>
    private static void SmallFlame(SKCanvas c, float x, float bottom, float size, float lean, float? height = null)
    {
        float hgt = height ?? size * 2.4f;
        using var outer = new SKPath();
        outer.MoveTo(x, bottom);
        outer.CubicTo(x - size * 1.3f, bottom, x - size * 0.6f, bottom - hgt * 0.6f, x + lean, bottom - hgt);
        outer.CubicTo(x + size * 0.6f, bottom - hgt * 0.6f, x + size * 1.3f, bottom, x, bottom);
        outer.Close();
        Ink.Blob(c, outer, Palette.Orange, 2.5f, Palette.Darken(Palette.Coral, 0.4f), 0.3f, 0);
        using var inner = new SKPath();
        inner.MoveTo(x, bottom - 2);
        // The bright core reaches 62% of the flame's height and takes half its lean, which keeps
        // it within the outer shape when the flame tilts.
        inner.CubicTo(x - size * 0.6f, bottom - 2, x - size * 0.3f, bottom - hgt * 0.4f, x + lean * 0.5f, bottom - hgt * 0.62f);
        inner.CubicTo(x + size * 0.3f, bottom - hgt * 0.4f, x + size * 0.6f, bottom - 2, x, bottom - 2);
        inner.Close();
        Ink.Fill(c, inner, Palette.Sun);
    }
}
