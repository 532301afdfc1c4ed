/*
 * Draws the bedroom's smaller props, several of them in two states chosen by a flag, plus a hair
 * bow filed under the toys keys. Pictures ties asset keys and sizes to the drawing methods, which
 * keep no state between calls and build each prop from back to front. The toy box lids are made to
 * be laid over the box drawn in BedroomFurnitureArt, so their sizes and offsets depend on that
 * drawing. Props that hang are anchored at their top, the lids and cookie jar at their bottom.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The bedroom's props that remember what the child did and its ceiling lamp: the toy box's lid shut and
/// open, a moon night light, a mobile of moon and stars, the children's drawings for the picture frame,
/// a cookie jar, a hanging lamp with its light and a hair bow.
/// </summary>
internal static class BedroomPropsArt
{
    private const float L = 4.5f;

    /// <summary>
    /// Must stay equal to the shade of the same name in BedroomFurnitureArt, since the lid's band
    /// is seen next to the box's band.
    /// </summary>
    private static readonly SKColor LilacDeep = Palette.Darken(Palette.Lilac, 0.12f);
    private static readonly SKColor Paper = new(0xFF, 0xFB, 0xF0);

    /// <summary>Height of the toy box picture; the open lid rises above it.</summary>
    public const float ToyBoxHeight = 1.5f;

    /// <summary>
    /// The lids are 2.3 wide against the box's 2.2, so when centred on it they overhang 0.05 on
    /// each side. The open lid's picture is one unit taller, and bottom anchoring puts that extra
    /// height above the box.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("bedroom/toy_box_lid_closed", 2.3f, ToyBoxHeight, ToyBoxLidClosed, Pic.Bottom);
        yield return Pic.Units("bedroom/toy_box_lid_open", 2.3f, ToyBoxHeight + 1.0f, ToyBoxLidOpen, Pic.Bottom);
        yield return Pic.Grid("bedroom/night_light", 0.8f, 0.9f, (c, gh) => NightLight(c, gh, lit: false));
        yield return Pic.Grid("bedroom/night_light_on", 0.8f, 0.9f, (c, gh) => NightLight(c, gh, lit: true));
        yield return Pic.Units("bedroom/mobile", 1.6f, 2.0f, Mobile, Pic.Top);
        yield return Pic.Units("bedroom/drawing_sun", 1.3f, 1.1f, (c, w, h) => Drawing(c, w, h, 0));
        yield return Pic.Units("bedroom/drawing_house", 1.3f, 1.1f, (c, w, h) => Drawing(c, w, h, 1));
        yield return Pic.Units("bedroom/drawing_rainbow", 1.3f, 1.1f, (c, w, h) => Drawing(c, w, h, 2));
        yield return Pic.Grid("bedroom/cookie_jar", 0.95f, 1.15f, CookieJar, Pic.Bottom);
        yield return Pic.Units("bedroom/ceiling_lamp_off", 1.6f, 1.8f, (c, w, h) => CeilingLamp(c, w, h, lit: false), Pic.Top);
        yield return Pic.Units("bedroom/ceiling_lamp_on", 1.6f, 1.8f, (c, w, h) => CeilingLamp(c, w, h, lit: true), Pic.Top);
        yield return Pic.Grid("toys/hair_bow", 0.9f, 0.55f, HairBow);
    }

    private static void ToyBoxLidClosed(SKCanvas c, float w, float h)
    {
        // laid over the box's opening: a thick lid with a handle and a heart
        using (var lid = Ink.RoundRect(6, 4, w - 12, 62, 22, 14)) Ink.Blob(c, lid, Palette.Lilac, L);
        using (var band = Ink.RoundRect(6, 48, w - 12, 16, 8)) Ink.Blob(c, band, LilacDeep, 3.5f, null, 0, 0);
        using var heart = Ink.Heart(w / 2, 28, 13);
        Ink.Blob(c, heart, Palette.Pink, 3f, null, 0, 0.5f);
    }

    private static void ToyBoxLidOpen(SKCanvas c, float w, float h)
    {
        // standing up behind the box on its hinges, its inside showing
        float hinge = h - ToyBoxHeight * Pic.U + 30;
        using (var lid = Ink.RoundRect(14, hinge - 112, w - 28, 118, 22, 10)) Ink.Blob(c, lid, Palette.Lilac, L);
        using (var inner = Ink.RoundRect(30, hinge - 96, w - 60, 86, 14)) Ink.Flat(c, inner, Palette.Lighten(Palette.Lilac, 0.25f), 3.5f);
        foreach (var (x, colour) in new[] { (0.3f, Palette.Sun), (0.5f, Palette.Mint), (0.7f, Palette.Pink) })
            using (var star = Ink.Star(w * x, hinge - 52, 14, 6, 5, 2)) Ink.Blob(c, star, colour, 3f, null, 0, 0.4f);
    }

    private static void NightLight(SKCanvas c, float gh, bool lit)
    {
        // The glow goes first so that it spreads out from behind the plate instead of washing over
        // it.
        if (lit) Scenery.Glow(c, 50, gh * 0.5f, 48, Palette.Sun, 0.6f);
        using (var plate = Ink.RoundRect(26, gh * 0.14f, 48, gh * 0.72f, 14)) Ink.Blob(c, plate, Palette.White, L, null, 0.5f, 0.4f);
        // a crescent moon with a sleepy face
        using var disc = Ink.Circle(50, gh * 0.5f, 22);
        using var bite = Ink.Circle(62, gh * 0.42f, 18);
        // Cutting a second circle, shifted right and up, out of the disc leaves a crescent that is
        // thick on the left. The ! relies on Skia being able to combine the two paths, as Op
        // returns null when it cannot.
        using var moon = disc.Op(bite, SKPathOp.Difference)!;
        Ink.Blob(c, moon, lit ? Palette.Sun : Palette.Lighten(Palette.Sun, 0.35f), 3.5f, null, 0, lit ? 1f : 0.4f);
        using var eye = new SKPath();
        // Sweeping 180 degrees from the right gives the lower half of the oval, a closed eye. Its
        // centre x of 41 is 21 away from the bite's centre at 62, beyond the bite's radius of 18,
        // so it lands on the part of the moon that remains.
        eye.AddArc(new SKRect(36, gh * 0.46f, 46, gh * 0.54f), 0, 180);
        Ink.Stroke(c, eye, Palette.Plum, 2.5f);
    }

    private static void Mobile(SKCanvas c, float w, float h)
    {
        float cx = w / 2;
        Ink.Bar(c, cx, 0, cx, h * 0.18f, Palette.Plum, 2, 1f);
        Ink.Bar(c, w * 0.1f, h * 0.2f, w * 0.9f, h * 0.2f, Palette.WoodLight, 8, 3.5f);
        Ink.Dot(c, cx, h * 0.2f, 8, Palette.Pink);
        // Each pair is x and y as fractions of the picture. The position in the array also picks
        // the figure: 0 and 2 become stars, 1 and 3 moons, so reordering the pairs changes shapes
        // and colours too.
        var hangers = new[] { (0.14f, 0.58f), (0.38f, 0.8f), (0.62f, 0.68f), (0.86f, 0.5f) };
        for (int i = 0; i < hangers.Length; i++)
        {
            var (x, y) = hangers[i];
            // The string stops 18 above the figure's centre. A star's points reach out 22, so the
            // star drawn next covers the end of its string.
            Ink.Seg(c, w * x, h * 0.2f, w * x, h * y - 18, Palette.Plum, 2f);
            if (i % 2 == 0)
            {
                using var star = Ink.Star(w * x, h * y, 22, 10, 5, 3);
                Ink.Blob(c, star, i == 0 ? Palette.Sun : Palette.Pink, 3.5f);
            }
            else
            {
                using var disc = Ink.Circle(w * x, h * y, 20);
                using var bite = Ink.Circle(w * x + 11, h * y - 7, 16);
                using var moon = disc.Op(bite, SKPathOp.Difference)!;
                Ink.Blob(c, moon, i == 1 ? Palette.Sun : Palette.Sky, 3.5f);
            }
        }
    }

    private static void Drawing(SKCanvas c, float w, float h, int which)
    {
        using (var frame = Ink.RoundRect(4, 4, w - 8, h - 8, 16)) Ink.Blob(c, frame, Palette.Pink, L, null, 0.4f, 0.4f);
        using var paper = Ink.RoundRect(18, 18, w - 36, h - 36, 8);
        Ink.Flat(c, paper, Paper, 3f);
        c.Save();
        // Keeps the crayon strokes on the paper: the grass runs from edge to edge and would
        // otherwise spill onto the frame. The cases leave by break, so the Restore after the
        // switch is reached and ends the clip.
        c.ClipPath(paper, SKClipOperation.Intersect, true);
        // The paper's rectangle, repeated from the call above. The pictures below are placed by
        // fractions of it, so they follow if the paper is resized, but these four values must
        // change with it.
        float px = 18, py = 18, pw = w - 36, ph = h - 36;
        switch (which)
        {
            case 0:
                // a big smiling sun over green grass, drawn with crayons
                Scenery.Sunburst(c, px + pw * 0.5f, py + ph * 0.45f, pw * 0.32f, 10, Palette.Orange, 0.8f);
                using (var sun = Ink.Circle(px + pw * 0.5f, py + ph * 0.45f, pw * 0.18f)) Ink.Flat(c, sun, Palette.Sun, 3f, Palette.Orange);
                Ink.Seg(c, px, py + ph * 0.9f, px + pw, py + ph * 0.86f, Palette.Leaf, 12f);
                break;
            case 1:
                // a house with a red roof and a tree beside it
                using (var house = Ink.RoundRect(px + pw * 0.2f, py + ph * 0.45f, pw * 0.4f, ph * 0.45f, 4)) Ink.Flat(c, house, Palette.Sky, 3f, Palette.Blue);
                // The eaves at 0.47 lie just below the wall's top at 0.45, so no gap opens between
                // them, and the ridge at 0.4 is the middle of a wall running from 0.2 to 0.6.
                using (var roof = Ink.Poly(3, px + pw * 0.14f, py + ph * 0.47f, px + pw * 0.4f, py + ph * 0.16f, px + pw * 0.66f, py + ph * 0.47f))
                    Ink.Flat(c, roof, Palette.Red, 3f, Palette.Velvet);
                using (var door = Ink.RoundRect(px + pw * 0.35f, py + ph * 0.66f, pw * 0.1f, ph * 0.24f, 3)) Ink.Flat(c, door, Palette.WoodLight, 2.5f, Palette.WoodDark);
                Ink.Seg(c, px + pw * 0.8f, py + ph * 0.9f, px + pw * 0.8f, py + ph * 0.56f, Palette.WoodDark, 6f);
                using (var crown = Ink.Circle(px + pw * 0.8f, py + ph * 0.46f, pw * 0.12f)) Ink.Flat(c, crown, Palette.Leaf, 3f, Palette.Grass);
                break;
            // Index 2 arrives here, as would any number other than 0 and 1.
            default:
                // a rainbow between two clouds
                SKColor[] bands = { Palette.Red, Palette.Orange, Palette.Sun, Palette.Leaf, Palette.Blue };
                for (int i = 0; i < bands.Length; i++)
                {
                    // Radii shrink by 9 while the strokes are 8 wide, leaving a sliver of paper
                    // between bands. The fifth band loses 36, so pw * 0.42 has to stay above that
                    // or the radius turns negative.
                    float r = pw * 0.42f - i * 9;
                    using var arc = new SKPath();
                    arc.AddArc(new SKRect(px + pw / 2 - r, py + ph * 0.85f - r, px + pw / 2 + r, py + ph * 0.85f + r), 180, 180);
                    Ink.Stroke(c, arc, bands[i], 8f);
                }
                // Drawn after the bands so that the clouds cover both feet of the rainbow, whose
                // outer ends lie at 0.08 and 0.92 of the width.
                foreach (float x in new[] { 0.1f, 0.62f })
                    using (var cloud = Ink.Cloud(px + pw * x, py + ph * 0.62f, pw * 0.32f, ph * 0.3f)) Ink.Flat(c, cloud, Palette.White, 2.5f, Palette.Sky);
                break;
        }
        c.Restore();
    }

    private static void CookieJar(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 36);
        using (var jar = Ink.RoundRect(12, 30, 76, gh - 38, 24)) Ink.Blob(c, jar, Palette.Cream, L);
        // x is a fixed number and y a fraction of the height. With a radius of 12 the cookies
        // reach from 18 to 80, inside the jar's 12 to 88.
        foreach (var (x, y) in new[] { (34f, 0.56f), (62f, 0.6f), (46f, 0.76f), (68f, 0.8f), (30f, 0.8f) })
        {
            using var cookie = Ink.Circle(x, gh * y, 12);
            Ink.Blob(c, cookie, Palette.WoodLight, 3f, null, 0, 0);
            Ink.Dot(c, x - 3, gh * y - 2, 2.5f, Palette.WoodDark);
            Ink.Dot(c, x + 4, gh * y + 3, 2.5f, Palette.WoodDark);
        }
        using (var label = Ink.Heart(50, gh * 0.44f, 10)) Ink.Blob(c, label, Palette.Pink, 3f, null, 0, 0);
        // Laid over the jar's top edge, which starts at 30, while the lid covers 18 to 36; the
        // knob then overlaps the lid.
        using (var lid = Ink.RoundRect(8, 18, 84, 18, 9)) Ink.Blob(c, lid, Palette.Lilac, L);
        using var knob = Ink.Circle(50, 12, 9);
        Ink.Blob(c, knob, Palette.Pink, 3.5f);
    }

    private static void HairBow(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 30);
        foreach (int side in new[] { -1, 1 })
        {
            // side mirrors one triangle to the left and right. Both start at x = 50, and the knot,
            // painted last, hides the point where they meet.
            using var loop = Ink.Poly(10, 50, gh * 0.45f, 50 + side * 46, gh * 0.1f, 50 + side * 42, gh * 0.8f);
            Ink.Blob(c, loop, Palette.Pink, L);
            Ink.Dot(c, 50 + side * 30, gh * 0.35f, 3, Palette.White);
            Ink.Dot(c, 50 + side * 34, gh * 0.58f, 3, Palette.White);
        }
        using var knot = Ink.RoundRect(40, gh * 0.26f, 20, gh * 0.4f, 8);
        Ink.Blob(c, knot, Palette.Rose, 3.5f, null, 0, 0.5f);
    }

    private static void CeilingLamp(SKCanvas c, float w, float h, bool lit)
    {
        float cx = w / 2;
        Ink.Bar(c, cx, 0, cx, h * 0.3f, Palette.Plum, 3, 1f);
        if (lit) Scenery.Glow(c, cx, h * 0.7f, w * 0.3f, Palette.Sun, 0.7f);
        using var shade = new SKPath();
        // The oval reaches down to 1.1 * h, below the picture, but only its upper half is used: a
        // dome from 0.3 * h, where the cord ends, to 0.7 * h. Close adds the straight lower rim.
        shade.AddArc(new SKRect(cx - w * 0.4f, h * 0.3f, cx + w * 0.4f, h * 1.1f), 180, 180);
        shade.Close();
        Ink.Blob(c, shade, lit ? Palette.Lighten(Palette.Lilac, 0.3f) : Palette.Lilac, L);
        // Drawn over the shade and centred just under the rim, so the bulb spans 0.63 to 0.81 of
        // the height and hangs partly below it.
        using var bulb = Ink.Oval(cx, h * 0.72f, w * 0.12f, h * 0.09f);
        Ink.Blob(c, bulb, lit ? Palette.Sun : Palette.Cream, 3f, null, 0, 0.8f);
        foreach (float x in new[] { -0.26f, 0f, 0.26f })
            Ink.Dot(c, cx + x * w, h * 0.55f, 5, Palette.Pink);
    }
}
