/*
 * Supplies animal pictures as named entries, pairing a size in units with a callback that paints
 * on a canvas of width w and height h, with y running down. The painters place nearly everything
 * as fractions of w and h and keep no state between calls. WholeHorse builds the complete horse
 * from the same part painters that make the separate pieces, set at the HorseLayout joints. Part
 * sizes and pivots are therefore written twice, in Pictures and in WholeHorse, and must stay
 * equal. Inside a painter order matters, because later shapes cover earlier ones.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The horse (whole, and in parts for animation: body, head, mane, tail, legs), the parrot, and small critters.
/// Horse parts pivot at their joints; <see cref="HorseLayout"/> gives where the joints sit on the body.
/// </summary>
internal static class AnimalArt
{
    private const float L = 4.5f;
    private static readonly SKColor Coat = new(0xD9, 0x8E, 0x52);
    private static readonly SKColor Mane = new(0x7A, 0x48, 0x2C);
    private static readonly SKColor Hoof = new(0x5A, 0x40, 0x48);

    /// <summary>
    /// An iterator, so entries are made only as the caller enumerates. Pivots count x from the left
    /// and y from the bottom, the reverse of the painters' vertical direction: the leg's 0.94 lies
    /// 0.06 of the height below the top edge, where the leg meets the body.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("animals/horse", 3.7f, 3.6f, (c, w, h) => WholeHorse(c, w, h), Pic.Bottom);
        // The lambda is needed because HorseBody has an optional fourth parameter, and a method
        // group does not fill in defaults when it is converted to a three-argument delegate.
        yield return Pic.Units("animals/horse_body", 2.6f, 1.5f, (c, w, h) => HorseBody(c, w, h));
        // without its saddle, for a stable where the saddle hangs on the wall until the child puts it on
        yield return Pic.Units("animals/horse_body_bare", 2.6f, 1.5f, (c, w, h) => HorseBody(c, w, h, saddled: false));
        // The plain and the eating head share size and pivot, so one can be swapped for the other
        // without the neck moving on the body.
        yield return Pic.Units("animals/horse_head", 1.5f, 1.7f, (c, w, h) => HorseHead(c, w, h, false), new Vector2(0.3f, 0.12f));
        yield return Pic.Units("animals/horse_head_eating", 1.5f, 1.7f, (c, w, h) => HorseHead(c, w, h, true), new Vector2(0.3f, 0.12f));
        // The mane has its own size and pivot, yet both mark the neck joint: WholeHorse puts the
        // mane at the same NeckJoint as the head.
        yield return Pic.Units("animals/horse_mane", 1.1f, 1.5f, HorseMane, new Vector2(0.6f, 0.15f));
        yield return Pic.Units("animals/horse_tail", 0.9f, 1.4f, HorseTail, new Vector2(0.75f, 0.92f));
        yield return Pic.Units("animals/horse_leg", 0.45f, 1.25f, HorseLeg, new Vector2(0.5f, 0.94f));
        yield return Pic.Units("animals/parrot", 1f, 1.3f, Parrot, Pic.Bottom);
        yield return Pic.Units("animals/parrot_wing", 0.55f, 0.7f, ParrotWing, new Vector2(0.5f, 0.9f));
        yield return Pic.Units("animals/fly", 0.5f, 0.4f, Fly);
        yield return Pic.Units("animals/bird", 0.7f, 0.5f, Bird);
        yield return Pic.Units("animals/seagull", 0.9f, 0.45f, Seagull);
        yield return Pic.Units("animals/horse_dropping", 0.6f, 0.4f, Dropping, Pic.Bottom);
    }

    /// <summary>
    /// Draws from back to front: shadow, far legs, tail, near legs, body, head, mane. The body
    /// comes after the legs so that it hides their rounded tops; the mane comes last so that it
    /// lies over the neck.
    /// </summary>
    private static void WholeHorse(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 10, w * 0.4f, 12);
        float k = 1f;
        // Parts drawn at the joints HorseLayout describes.
        void Part(Action<SKCanvas, float, float> draw, float pw, float ph, float px, float py, float pivotX, float pivotY)
        {
            // Turns the part's size in units into canvas lengths, then shifts the origin so that
            // the part's pivot lands on (px, py). The pivot's y counts from the bottom, hence 1 -
            // pivotY. A leg 1.25 high with pivot 0.94 starts 0.06 * 1.25 = 0.075 units above its
            // joint.
            float pwPx = pw * Pic.U, phPx = ph * Pic.U;
            // Save and Restore confine the shift to this one part; without them the offsets would
            // add up from part to part.
            c.Save();
            c.Translate(px - pivotX * pwPx, py - (1 - pivotY) * phPx);
            draw(c, pwPx, phPx);
            c.Restore();
        }
        // The body centre lies 1.6 units above the bottom edge, which decides where the hooves
        // end. A near leg's joint is at 1.6 - 0.38 = 1.22, and 0.94 * 1.25 = 1.175 of the leg
        // hangs below it, so its picture ends 0.045 units above the edge. Changing the leg length
        // or a joint height means checking this sum again.
        float bodyCx = w * 0.44f, bodyCy = h - 1.6f * Pic.U * k;
        // Joint offsets have y up while the canvas has y down, so leg.Y is subtracted. With Y =
        // -0.35 the joint moves below the body centre.
        foreach (var leg in new[] { HorseLayout.BackLegFar, HorseLayout.FrontLegFar })
            Part(HorseLeg, 0.45f, 1.25f, bodyCx + leg.X * Pic.U, bodyCy - leg.Y * Pic.U, 0.5f, 0.94f);
        Part(HorseTail, 0.9f, 1.4f, bodyCx + HorseLayout.TailRoot.X * Pic.U, bodyCy - HorseLayout.TailRoot.Y * Pic.U, 0.75f, 0.92f);
        foreach (var leg in new[] { HorseLayout.BackLegNear, HorseLayout.FrontLegNear })
            Part(HorseLeg, 0.45f, 1.25f, bodyCx + leg.X * Pic.U, bodyCy - leg.Y * Pic.U, 0.5f, 0.94f);
        Part((cc, pw, ph) => HorseBody(cc, pw, ph), 2.6f, 1.5f, bodyCx, bodyCy, 0.5f, 0.5f);
        Part((cc, pw, ph) => HorseHead(cc, pw, ph, false), 1.5f, 1.7f, bodyCx + HorseLayout.NeckJoint.X * Pic.U, bodyCy - HorseLayout.NeckJoint.Y * Pic.U, 0.3f, 0.12f);
        Part(HorseMane, 1.1f, 1.5f, bodyCx + HorseLayout.NeckJoint.X * Pic.U, bodyCy - HorseLayout.NeckJoint.Y * Pic.U, 0.6f, 0.15f);
    }

    private static void HorseBody(SKCanvas c, float w, float h, bool saddled = true)
    {
        using var body = new SKPath();
        // The corner radius 0.34h is half the rectangle's height of 0.68h, so both ends become
        // full half circles. The outline spans 0.06w to 0.94w, which puts its left end about 1.14
        // units from the centre, right by TailRoot at -1.15.
        body.AddRoundRect(new SKRect(w * 0.06f, h * 0.16f, w * 0.94f, h * 0.84f), h * 0.34f, h * 0.34f);
        Ink.Blob(c, body, Coat, L);
        using var belly = Ink.Oval(w * 0.5f, h * 0.68f, w * 0.3f, h * 0.12f);
        Ink.Fill(c, belly, Palette.Lighten(Coat, 0.3f));
        // A few friendly spots.
        foreach (var (x, y, r) in new[] { (0.24f, 0.4f, 0.07f), (0.32f, 0.58f, 0.05f), (0.18f, 0.62f, 0.04f) })
            Ink.Dot(c, w * x, h * y, h * r * 1.6f, Palette.Lighten(Coat, 0.45f));
        // The bare body stops here, so coat, belly and spots are identical in both versions and
        // the saddled one only adds to them.
        if (!saddled) return;
        using var saddle = Ink.RoundRect(w * 0.4f, h * 0.1f, w * 0.26f, h * 0.26f, h * 0.1f);
        Ink.Blob(c, saddle, Palette.Red, L, null, 0.4f, 0.5f);
        // The blanket runs from 0.28h to 0.40h and the saddle down to 0.36h, so drawing the
        // blanket second covers the saddle's lower edge.
        using var blanket = Ink.RoundRect(w * 0.37f, h * 0.28f, w * 0.32f, h * 0.12f, h * 0.05f);
        Ink.Blob(c, blanket, Palette.Sun, 3.5f, null, 0, 0);
    }

    /// <summary>
    /// Paints neck, then head with snout, then the face. Both variants share everything but the
    /// mouth, which keeps the head still when they are exchanged.
    /// </summary>
    private static void HorseHead(SKCanvas c, float w, float h, bool eating)
    {
        // Neck rising from the bottom left, head at the top right.
        using var neck = new SKPath();
        neck.MoveTo(w * 0.04f, h * 0.95f);
        neck.QuadTo(w * 0.12f, h * 0.4f, w * 0.42f, h * 0.22f);
        neck.LineTo(w * 0.66f, h * 0.36f);
        neck.QuadTo(w * 0.5f, h * 0.62f, w * 0.62f, h * 0.95f);
        neck.Close();
        Ink.Blob(c, neck, Coat, L, null, 0.6f, 0);
        using var head = new SKPath();
        head.AddRoundRect(new SKRect(w * 0.3f, h * 0.08f, w * 0.72f, h * 0.42f), w * 0.18f, w * 0.18f);
        using var snout = Ink.RoundRect(w * 0.52f, h * 0.22f, w * 0.44f, h * 0.26f, h * 0.12f);
        // Head and snout are merged before drawing so that no outline runs across the face where
        // they overlap. Op gives null when the operation fails; the fallback then draws the head
        // without the snout. It is a copy, so that head and both are separate objects for their
        // using declarations to dispose.
        using var both = head.Op(snout, SKPathOp.Union) ?? new SKPath(head);
        Ink.Blob(c, both, Coat, L);
        using (var muzzle = Ink.RoundRect(w * 0.7f, h * 0.26f, w * 0.25f, h * 0.2f, h * 0.1f)) Ink.Blob(c, muzzle, Palette.Lighten(Coat, 0.35f), 3.5f, null, 0.3f, 0);
        Ink.Dot(c, w * 0.86f, h * 0.32f, w * 0.025f, Palette.Ink);
        // The ear tip sits a fixed 4 canvas steps below the top edge, not a fraction of h, which
        // leaves room for its outline at whatever size is drawn.
        using (var ear = Ink.Leaf(w * 0.4f, h * 0.12f, w * 0.36f, h * 0.0f + 4, w * 0.05f)) Ink.Blob(c, ear, Coat, L, null, 0.3f, 0);
        using (var eye = Ink.Oval(w * 0.5f, h * 0.2f, w * 0.045f, h * 0.045f)) Ink.Flat(c, eye, Palette.Ink, 0);
        Ink.Dot(c, w * 0.51f, h * 0.19f, w * 0.015f, Palette.White);
        using var lash = new SKPath();
        lash.MoveTo(w * 0.45f, h * 0.17f);
        lash.QuadTo(w * 0.5f, h * 0.14f, w * 0.55f, h * 0.17f);
        Ink.Stroke(c, lash, Ink.Outline, 3f);
        Ink.Dot(c, w * 0.6f, h * 0.3f, w * 0.04f, Palette.WithAlpha(Palette.Cheek, 0.6f));
        using var mouth = new SKPath();
        if (eating)
        {
            // The open mouth is the sliver between two curves that share their ends at 0.42h. A
            // quadratic curve passes halfway between its chord and its control point, so the upper
            // one reaches 0.44h and the lower one 0.46h. The two yellow strokes then hang out of
            // it.
            mouth.MoveTo(w * 0.78f, h * 0.42f);
            mouth.QuadTo(w * 0.84f, h * 0.46f, w * 0.9f, h * 0.42f);
            mouth.QuadTo(w * 0.84f, h * 0.5f, w * 0.78f, h * 0.42f);
            Ink.Flat(c, mouth, new SKColor(0x8A, 0x2E, 0x4A), 3f);
            Ink.Seg(c, w * 0.8f, h * 0.45f, w * 0.74f, h * 0.52f, new SKColor(0xF2, 0xCD, 0x5C), 4f);
            Ink.Seg(c, w * 0.84f, h * 0.46f, w * 0.86f, h * 0.54f, new SKColor(0xF2, 0xCD, 0x5C), 4f);
        }
        else
        {
            mouth.MoveTo(w * 0.78f, h * 0.42f);
            mouth.QuadTo(w * 0.85f, h * 0.46f, w * 0.92f, h * 0.41f);
            Ink.Stroke(c, mouth, Ink.Outline, 3.5f);
        }
        using var bridle = Ink.StrokePaint(Palette.Red, 5f);
        c.DrawLine(w * 0.62f, h * 0.24f, w * 0.62f, h * 0.44f, bridle);
    }

    private static void HorseMane(SKCanvas c, float w, float h)
    {
        using var p = new SKPath();
        p.MoveTo(w * 0.7f, h * 0.02f + 4);
        p.QuadTo(w * 0.25f, h * 0.05f, w * 0.15f, h * 0.4f);
        // Cuts four locks into the back edge, going down. The ends fall at 0.52h, 0.64h, 0.76h and
        // 0.88h while x moves in from 0.18w to 0.36w. The control points stay further left than
        // the ends, which makes the locks bulge outwards. The first lock starts at 0.4h, so the
        // curve before the loop has to end there.
        for (int i = 0; i < 4; i++)
        {
            float y0 = h * (0.4f + i * 0.12f);
            p.QuadTo(w * (0.02f + i * 0.04f), y0 + h * 0.06f, w * (0.18f + i * 0.06f), y0 + h * 0.12f);
        }
        p.LineTo(w * 0.5f, h * 0.86f);
        p.QuadTo(w * 0.4f, h * 0.35f, w * 0.86f, h * 0.14f);
        p.Close();
        Ink.Blob(c, p, Mane, L, null, 0.5f, 0.7f);
        using var forelock = Ink.Leaf(w * 0.72f, h * 0.05f + 4, w * 0.95f, h * 0.2f, w * 0.08f);
        Ink.Blob(c, forelock, Mane, L, null, 0, 0);
    }

    private static void HorseTail(SKCanvas c, float w, float h)
    {
        using var p = new SKPath();
        // The root at 0.06h lies close to the pivot, which is 0.08h below the top, so turning the
        // picture about its pivot swings the tip and leaves the root nearly in place.
        p.MoveTo(w * 0.72f, h * 0.06f);
        p.QuadTo(w * 0.95f, h * 0.12f, w * 0.82f, h * 0.2f);
        p.QuadTo(w * 0.45f, h * 0.4f, w * 0.6f, h * 0.95f);
        p.QuadTo(w * 0.3f, h * 0.9f, w * 0.18f, h * 0.7f);
        p.QuadTo(w * 0.1f, h * 0.3f, w * 0.72f, h * 0.06f);
        p.Close();
        Ink.Blob(c, p, Mane, L, null, 0.5f, 0.6f);
        using var strand = Ink.StrokePaint(Palette.Darken(Mane, 0.2f), 3f);
        c.DrawLine(w * 0.4f, h * 0.4f, w * 0.36f, h * 0.7f, strand);
    }

    private static void HorseLeg(SKCanvas c, float w, float h)
    {
        // The leg ends at 0.86h, the sock spans 0.66h to 0.82h and the hoof 0.80h to 0.97h. Drawn
        // in this order, the hoof hides the lower ends of both.
        using (var leg = Ink.RoundRect(w * 0.2f, h * 0.02f, w * 0.6f, h * 0.84f, w * 0.28f)) Ink.Blob(c, leg, Coat, L, null, 0.5f, 0);
        using (var sock = Ink.RoundRect(w * 0.2f, h * 0.66f, w * 0.6f, h * 0.16f, w * 0.12f)) Ink.Blob(c, sock, Palette.Cream, 3.5f, null, 0, 0);
        using var hoof = Ink.RoundRect(w * 0.14f, h * 0.8f, w * 0.72f, h * 0.17f, w * 0.14f);
        Ink.Blob(c, hoof, Hoof, L, null, 0.3f, 0.5f);
    }

    private static void Parrot(SKCanvas c, float w, float h)
    {
        // Coordinates below are written for a canvas 108 wide, and k scales them: at w = 216 it is
        // 2 and the head's radius grows from 24 to 48. Only the shadow is measured from h, so a
        // change in the picture's proportions would part it from the feet, which end at 124k.
        float k = w / 108f;
        Ink.Shadow(c, w / 2, h - 6 * k, 26 * k, 5 * k);
        using (var tail = Ink.Poly(6 * k, 42 * k, 100 * k, 58 * k, 100 * k, 62 * k, 136 * k, 38 * k, 136 * k)) Ink.Blob(c, tail, Palette.Blue, L, null, 0.3f, 0);
        using (var body = Ink.Oval(52 * k, 78 * k, 28 * k, 36 * k)) Ink.Blob(c, body, Palette.Red, L);
        using (var chest = Ink.Oval(58 * k, 84 * k, 16 * k, 24 * k)) Ink.Fill(c, chest, Palette.Lighten(Palette.Red, 0.25f));
        using (var wing = Ink.Leaf(36 * k, 62 * k, 46 * k, 112 * k, 12 * k)) Ink.Blob(c, wing, Palette.Leaf, L, null, 0.3f, 0);
        using (var wingTip = Ink.Leaf(40 * k, 92 * k, 46 * k, 114 * k, 6 * k)) Ink.Blob(c, wingTip, Palette.Blue, 3f, null, 0, 0);
        using (var head = Ink.Circle(58 * k, 38 * k, 24 * k)) Ink.Blob(c, head, Palette.Red, L);
        using (var face = Ink.Oval(64 * k, 38 * k, 11 * k, 13 * k)) Ink.Fill(c, face, Palette.White);
        Ink.Dot(c, 64 * k, 35 * k, 5 * k, Palette.Ink);
        Ink.Dot(c, 65.5f * k, 33.5f * k, 1.8f * k, Palette.White);
        using (var beak = new SKPath())
        {
            beak.MoveTo(74 * k, 34 * k);
            beak.QuadTo(98 * k, 36 * k, 88 * k, 60 * k);
            beak.QuadTo(84 * k, 48 * k, 74 * k, 50 * k);
            beak.Close();
            Ink.Blob(c, beak, Palette.Sun, L, null, 0.3f, 0);
        }
        using (var crest = Ink.Leaf(50 * k, 18 * k, 40 * k, 2 * k + 4, 6 * k)) Ink.Blob(c, crest, Palette.Sun, 3.5f, null, 0, 0);
        foreach (float x in new[] { 46f, 60f })
        {
            Ink.Seg(c, x * k, 110 * k, x * k, 124 * k, Palette.Darken(Palette.Sun, 0.2f), 5 * k);
        }
    }

    /// <summary>
    /// The wing hangs down from 0.08h, close to its pivot at 0.1h below the top, so it can flap
    /// from the shoulder.
    /// </summary>
    private static void ParrotWing(SKCanvas c, float w, float h)
    {
        using (var wing = Ink.Leaf(w * 0.5f, h * 0.08f, w * 0.5f, h * 0.94f, w * 0.2f)) Ink.Blob(c, wing, Palette.Leaf, L, null, 0.4f, 0.5f);
        using var tip = Ink.Leaf(w * 0.5f, h * 0.6f, w * 0.5f, h * 0.94f, w * 0.1f);
        Ink.Blob(c, tip, Palette.Blue, 3f, null, 0, 0);
    }

    private static void Fly(SKCanvas c, float w, float h)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Each wing's centre is 0.16w from the middle and its radius is also 0.16w, so the
            // wings just touch at the centre line, where the body then covers the join.
            using var wing = Ink.Oval(w / 2 + side * w * 0.16f, h * 0.3f, w * 0.16f, h * 0.24f);
            Ink.Flat(c, wing, Palette.WithAlpha(Palette.White, 0.85f), 2.5f, Palette.Steel);
        }
        using var body = Ink.Oval(w / 2, h * 0.6f, w * 0.2f, h * 0.26f);
        Ink.Blob(c, body, Palette.Plum, 3f, null, 0, 0.8f);
        Ink.Dot(c, w * 0.42f, h * 0.5f, w * 0.06f, Palette.White);
        Ink.Dot(c, w * 0.58f, h * 0.5f, w * 0.06f, Palette.White);
        // The pupils reuse the centres of the white dots at half their radius and must follow them
        // if the eyes move.
        Ink.Dot(c, w * 0.42f, h * 0.5f, w * 0.03f, Palette.Ink);
        Ink.Dot(c, w * 0.58f, h * 0.5f, w * 0.03f, Palette.Ink);
    }

    private static void Bird(SKCanvas c, float w, float h)
    {
        using (var body = Ink.Oval(w * 0.46f, h * 0.55f, w * 0.3f, h * 0.3f)) Ink.Blob(c, body, Palette.Sky, 3.5f);
        using (var wing = Ink.Leaf(w * 0.3f, h * 0.5f, w * 0.6f, h * 0.3f, h * 0.1f)) Ink.Blob(c, wing, Palette.Water, 3f, null, 0, 0);
        using (var beak = Ink.Poly(2, w * 0.74f, h * 0.45f, w * 0.92f, h * 0.52f, w * 0.74f, h * 0.6f)) Ink.Blob(c, beak, Palette.Orange, 3f, null, 0, 0);
        Ink.Dot(c, w * 0.64f, h * 0.45f, w * 0.04f, Palette.Ink);
        // The tail's inner corner at 0.18w reaches just inside the body, whose left edge is at
        // 0.46w - 0.3w = 0.16w, so no gap opens between them.
        using var tail = Ink.Poly(2, w * 0.18f, h * 0.5f, w * 0.04f, h * 0.36f, w * 0.06f, h * 0.64f);
        Ink.Blob(c, tail, Palette.Water, 3f, null, 0, 0);
    }

    private static void Seagull(SKCanvas c, float w, float h)
    {
        using var p = new SKPath();
        // One closed outline: along the top of both wings from left to right, then back along the
        // underside. At the middle the edges are at 0.6h and 0.85h, which leaves a body 0.25h
        // thick between the wings.
        p.MoveTo(w * 0.04f, h * 0.5f);
        p.QuadTo(w * 0.25f, h * 0.1f, w * 0.5f, h * 0.6f);
        p.QuadTo(w * 0.75f, h * 0.1f, w * 0.96f, h * 0.5f);
        p.QuadTo(w * 0.75f, h * 0.35f, w * 0.5f, h * 0.85f);
        p.QuadTo(w * 0.25f, h * 0.35f, w * 0.04f, h * 0.5f);
        p.Close();
        Ink.Blob(c, p, Palette.White, 3.5f, null, 0.5f, 0);
        Ink.Dot(c, w * 0.5f, h * 0.66f, w * 0.04f, Palette.Orange);
    }

    private static void Dropping(SKCanvas c, float w, float h)
    {
        var brown = new SKColor(0x8E, 0x5A, 0x33);
        Ink.Shadow(c, w / 2, h - 5, w * 0.38f, 4);
        // The heap is stacked from the bottom up with shrinking ovals. The neighbours overlap,
        // since the first reaches up to 0.52h and the second down to 0.66h, so it reads as one
        // pile.
        using (var b1 = Ink.Oval(w * 0.5f, h * 0.72f, w * 0.38f, h * 0.2f)) Ink.Blob(c, b1, brown, 3.5f);
        using (var b2 = Ink.Oval(w * 0.5f, h * 0.5f, w * 0.27f, h * 0.16f)) Ink.Blob(c, b2, brown, 3.5f);
        using (var b3 = Ink.Oval(w * 0.52f, h * 0.32f, w * 0.15f, h * 0.12f)) Ink.Blob(c, b3, brown, 3.5f);
    }
}

/// <summary>Joints of the horse's parts relative to the centre of "animals/horse_body", in world units (x right, y up).</summary>
public static class HorseLayout
{
    /// <summary>
    /// WholeHorse reads these joints too, so moving one here also changes the complete picture. The
    /// body is 2.6 by 1.5 and its outline reaches about 1.14 sideways and 0.51 up or down; the neck
    /// and leg joints lie inside that, which lets the body hide the leg tops.
    /// </summary>
    public static readonly Vector2 NeckJoint = new(0.85f, 0.2f);
    public static readonly Vector2 TailRoot = new(-1.15f, 0.4f);
    public static readonly Vector2 FrontLegNear = new(0.75f, -0.38f);
    public static readonly Vector2 FrontLegFar = new(0.5f, -0.35f);
    public static readonly Vector2 BackLegNear = new(-0.75f, -0.38f);
    public static readonly Vector2 BackLegFar = new(-0.5f, -0.35f);
}
