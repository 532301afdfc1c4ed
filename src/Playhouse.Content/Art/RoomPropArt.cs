/*
 * Declares a set of named pictures and draws each with vector shapes on a Skia canvas. Enumerating
 * Pictures yields one entry at a time and only hands over draw callbacks; shapes are painted when
 * a callback is run. Two coordinate styles are in use: drawings registered through Pic.Grid take
 * gh and work on a grid 100 wide, while those registered through Pic.Units take a pixel size and
 * derive a scale k from the width. Shapes are painted back to front, so the order of statements in
 * a draw method decides what covers what. The methods share no mutable state, and paths, paints
 * and shaders are released by using blocks as each drawing proceeds.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Key objects of the other rooms: stable, bedroom, ship, island, mermaid room and orchestra.</summary>
internal static class RoomPropArt
{
    /// <summary>
    /// Usual weight passed to Blob and Flat for main shapes; small details mostly pass 2.5 to 3.5
    /// instead. The Units drawings do not multiply it by k, so it stays 4.5 when their geometry
    /// scales.
    /// </summary>
    private const float L = 4.5f;

    /// <summary>
    /// Lazy iterator: a caller that enumerates twice gets newly built entries each time. Objects
    /// with two states share one draw method, and a lambda fixes the flag or colour. The fixed
    /// coordinates in the grid drawings assume the stated proportions: barrel is 1 by 1.2, so gh is
    /// 120 and its body may run down to 110. Changing a height here therefore means checking the
    /// coordinates in the matching method.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Grid("stable/bucket", 0.9f, 0.9f, (c, gh) => Bucket(c, gh, false));
        yield return Pic.Grid("stable/bucket_full", 0.9f, 0.9f, (c, gh) => Bucket(c, gh, true));
        yield return Pic.Grid("stable/brush", 1f, 0.6f, Brush);
        yield return Pic.Grid("stable/soap", 0.8f, 0.55f, Soap);
        yield return Pic.Grid("stable/shovel", 0.6f, 1.6f, Shovel);
        yield return Pic.Grid("bedroom/pillow", 1.3f, 0.7f, Pillow);
        yield return Pic.Units("bedroom/bed", 4f, 2.4f, Bed, Pic.Bottom);
        yield return Pic.Grid("bedroom/lamp_off", 0.9f, 1.5f, (c, gh) => Lamp(c, gh, false), Pic.Bottom);
        yield return Pic.Grid("bedroom/lamp_on", 0.9f, 1.5f, (c, gh) => Lamp(c, gh, true), Pic.Bottom);
        yield return Pic.Units("bedroom/wardrobe", 2.6f, 3.6f, Wardrobe, Pic.Bottom);
        yield return Pic.Grid("ship/wheel", 1.6f, 1.6f, ShipWheel);
        yield return Pic.Grid("ship/barrel", 1f, 1.2f, Barrel, Pic.Bottom);
        yield return Pic.Grid("ship/cannon", 1.8f, 1.1f, Cannon, Pic.Bottom);
        yield return Pic.Grid("ship/bell", 0.9f, 1.1f, Bell);
        yield return Pic.Units("island/palm_tree", 2.6f, 4f, PalmTree, Pic.Bottom);
        yield return Pic.Units("island/hut", 3.2f, 3f, Hut, Pic.Bottom);
        yield return Pic.Grid("island/ice_cream_cone", 0.5f, 0.9f, Cone);
        // The two oyster states have different heights, giving gh of about 66.7 closed and 91.7
        // open, which is why Oyster measures its lower half up from gh.
        yield return Pic.Grid("mermaid/oyster_closed", 1.2f, 0.8f, (c, gh) => Oyster(c, gh, false));
        yield return Pic.Grid("mermaid/oyster_open", 1.2f, 1.1f, (c, gh) => Oyster(c, gh, true));
        yield return Pic.Grid("mermaid/pearl", 0.4f, 0.4f, Pearl);
        yield return Pic.Grid("mermaid/shell", 0.8f, 0.75f, Shell);
        yield return Pic.Grid("mermaid/fish", 1f, 0.7f, (c, gh) => Fish(c, gh, Palette.Orange));
        yield return Pic.Grid("mermaid/fish_blue", 1f, 0.7f, (c, gh) => Fish(c, gh, Palette.Sky));
        yield return Pic.Grid("mermaid/seaweed", 0.7f, 1.8f, Seaweed, Pic.Bottom);
        yield return Pic.Grid("orchestra/violin", 0.7f, 1.5f, Violin);
        yield return Pic.Grid("orchestra/flute", 1.6f, 0.3f, Flute);
        yield return Pic.Grid("orchestra/trumpet", 1.4f, 0.7f, Trumpet);
        yield return Pic.Grid("orchestra/guitar", 0.8f, 1.8f, Guitar);
        yield return Pic.Grid("orchestra/tambourine", 0.9f, 0.9f, Tambourine);
        yield return Pic.Grid("orchestra/bass_drum", 1.6f, 1.5f, BassDrum, Pic.Bottom);
        yield return Pic.Units("orchestra/piano", 3f, 2.6f, Piano, Pic.Bottom);
    }

    // ---------------- stable ----------------
    private static void Bucket(SKCanvas c, float gh, bool full)
    {
        // The shadow goes down first so that everything after it lies on top.
        FoodArt.Shadow(c, gh, 34);
        using (var handle = new SKPath())
        {
            // Starts at 180 degrees (left) and sweeps 180 clockwise over the top, from (14, 38)
            // through (50, 6) to (86, 38). The body starts at y 36 and is painted later, so it
            // hides both ends.
            handle.AddArc(new SKRect(14, 6, 86, 70), 180, 180);
            // Stroking one path twice makes an outlined wire: 9 wide below and 4 wide above leaves
            // 2.5 of outline on each side.
            Ink.Stroke(c, handle, Ink.Outline, 9f);
            Ink.Stroke(c, handle, Palette.Steel, 4f);
        }
        // The leading 8 is not a coordinate; x, y pairs start after it, here (12, 36), (88, 36),
        // (78, 92) and (22, 92). The same holds for the other Poly calls.
        using (var body = Ink.Poly(8, 12, 36, 88, 36, 78, 92, 22, 92)) Ink.Blob(c, body, Palette.Sky, L);
        // The ellipse is centred on the body's straight top edge at y 36, turning it into a round
        // opening that shows either water or a dark inside.
        using (var rim = Ink.Oval(50, 36, 38, 8)) Ink.Flat(c, rim, full ? Palette.Water : Palette.Darken(Palette.Sky, 0.35f), L);
        if (full) Ink.Dot(c, 38, 35, 3, Palette.WithAlpha(Palette.White, 0.8f));
        using var band = Ink.StrokePaint(Palette.Darken(Palette.Sky, 0.2f), 5f);
        // At y 62 the tapering body spans about 16.6 to 83.4, so 18 to 82 keeps the band's ends
        // within it.
        c.DrawLine(18, 62, 82, 62, band);
    }

    private static void Brush(SKCanvas c, float gh)
    {
        FoodArt.Shadow(c, gh, 40);
        // Bristles come before the back, which ends at y 34 and so covers their top edge at 30.
        using (var bristles = Ink.RoundRect(12, 30, 76, 22, 6)) Ink.Blob(c, bristles, Palette.Sand, L, null, 0.3f, 0);
        using (var lines = Ink.StrokePaint(Palette.Darken(Palette.Sand, 0.25f), 2.5f))
            for (int i = 0; i < 8; i++) c.DrawLine(18 + i * 9, 36, 18 + i * 9, 50, lines);
        using var back = Ink.RoundRect(6, 12, 88, 22, 11);
        Ink.Blob(c, back, Palette.Wood, L);
        using var strap = Ink.RoundRect(28, 6, 44, 12, 6);
        Ink.Blob(c, strap, Palette.Red, 3.5f, null, 0, 0);
    }

    private static void Soap(SKCanvas c, float gh)
    {
        FoodArt.Shadow(c, gh, 40);
        using (var bar = Ink.RoundRect(10, 16, 80, 40, 16)) Ink.Blob(c, bar, Palette.Pink, L);
        using (var heart = Ink.Heart(50, 36, 9)) Ink.Fill(c, heart, Palette.Lighten(Palette.Pink, 0.45f));
        // Each tuple is x, y and radius. The bubbles are painted last and slightly see-through, so
        // the soap's edge shows where they overlap it.
        foreach (var (x, y, r) in new[] { (22f, 12f, 7f), (34f, 6f, 5f), (76f, 10f, 6f) })
        {
            using var b = Ink.Circle(x, y + 2, r);
            Ink.Flat(c, b, Palette.WithAlpha(Palette.White, 0.85f), 2.5f, Palette.Sky);
        }
    }

    private static void Shovel(SKCanvas c, float gh)
    {
        FoodArt.Shadow(c, gh, 30);
        // The shaft is painted before both ends: the grip covers its top, and the blade, starting
        // at y 176, overlaps its foot at 180. Moving either part needs that overlap kept, or a gap
        // appears.
        Ink.Bar(c, 50, 8, 50, 180, Palette.Wood, 12);
        using (var grip = Ink.RoundRect(30, 4, 40, 16, 8)) Ink.Blob(c, grip, Palette.Red, L, null, 0, 0);
        using var blade = new SKPath();
        blade.MoveTo(22, 176);
        blade.LineTo(78, 176);
        blade.LineTo(78, 220);
        blade.QuadTo(78, 254, 50, 260);
        blade.QuadTo(22, 254, 22, 220);
        blade.Close();
        Ink.Blob(c, blade, Palette.Steel, L);
    }

    // ---------------- bedroom ----------------
    private static void Pillow(SKCanvas c, float gh)
    {
        FoodArt.Shadow(c, gh, 40);
        using var p = new SKPath();
        p.MoveTo(10, 10);
        // Each control point lies inside the straight line between two corners, so all four sides
        // sag inwards and the corners stick out. A quadratic curve moves half as far as its
        // control point: the top side has its control at y 20 between corners at 10, and dips to
        // 15.
        p.QuadTo(50, 20, 90, 10);
        p.QuadTo(82, 26, 90, 44);
        p.QuadTo(50, 34, 10, 44);
        p.QuadTo(18, 26, 10, 10);
        p.Close();
        Ink.Blob(c, p, Palette.Lilac, L);
        using (var star = Ink.Star(50, 26, 9, 4, 5, 1.5f)) Ink.Fill(c, star, Palette.Lighten(Palette.Lilac, 0.5f));
    }

    private static void Bed(SKCanvas c, float w, float h)
    {
        // Scale relative to a design width of 432 pixels, which is 4 units at 108 pixels per unit.
        // Lengths multiplied by k follow the width, whereas offsets from h follow the height, so
        // the picture's proportions must be kept for parts to meet.
        float k = w / 432f;
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.46f, 12 * k);
        using (var head = Ink.RoundRect(8 * k, 20 * k, 70 * k, h - 40 * k, 34 * k, 8 * k)) Ink.Blob(c, head, Palette.Lilac, L);
        using (var heart = Ink.Heart(43 * k, 70 * k, 18 * k)) Ink.Blob(c, heart, Palette.Pink, 3.5f, null, 0, 0.5f);
        using (var foot = Ink.RoundRect(w - 60 * k, 110 * k, 52 * k, h - 130 * k, 26 * k, 8 * k)) Ink.Blob(c, foot, Palette.Lilac, L);
        using (var frame = Ink.RoundRect(30 * k, h - 100 * k, w - 60 * k, 64 * k, 18 * k)) Ink.Blob(c, frame, Palette.WoodLight, L);
        using (var mattress = Ink.RoundRect(60 * k, h - 130 * k, w - 110 * k, 44 * k, 18 * k)) Ink.Blob(c, mattress, Palette.Cream, L, null, 0.4f, 0);
        using (var pillow = Ink.RoundRect(70 * k, h - 160 * k, 90 * k, 44 * k, 22 * k)) Ink.Blob(c, pillow, Palette.White, L);
        // The blanket starts at 150k while the pillow ends at 160k, so painting it after the
        // pillow tucks the last 10k under. Its right edge, w - 50k, matches the mattress.
        using (var blanket = Ink.RoundRect(150 * k, h - 138 * k, w - 200 * k, 70 * k, 22 * k)) Ink.Blob(c, blanket, Palette.Pink, L);
        // These pairs mix units: x is multiplied by k, but y is a fraction of h. At 432 by 259 the
        // first star lies at (200, 155), inside the blanket's 121 to 191 range.
        foreach (var (x, y) in new[] { (200f, 0.6f), (260f, 0.68f), (320f, 0.6f) })
        {
            using var s = Ink.Star(x * k, h * y, 10 * k, 4.5f * k, 5, 1.5f);
            Ink.Fill(c, s, Palette.Lighten(Palette.Pink, 0.5f));
        }
        // Legs start 6k above the frame's lower edge (h - 42k against h - 36k) and are painted
        // last, so they join the frame without a gap.
        foreach (float x in new[] { 40 * k, w - 40 * k })
        {
            using var leg = Ink.RoundRect(x - 12 * k, h - 42 * k, 24 * k, 30 * k, 8 * k);
            Ink.Blob(c, leg, Palette.WoodDark, L);
        }
    }

    private static void Lamp(SKCanvas c, float gh, bool on)
    {
        // The glow must come first, or it would tint the lamp. Both gradient stops use the same
        // colour and only the alpha drops, from 0.6 to 0 at radius 50; the circle has that same
        // radius, so the light fades out with no visible rim.
        if (on)
        {
            using var glowShader = SKShader.CreateRadialGradient(new SKPoint(50, 40), 50,
                new[] { Palette.WithAlpha(Palette.Sun, 0.6f), Palette.WithAlpha(Palette.Sun, 0f) }, SKShaderTileMode.Clamp);
            using var glow = new SKPaint { IsAntialias = true, Shader = glowShader };
            c.DrawCircle(50, 40, 50, glow);
        }
        Ink.Shadow(c, 50, gh - 6, 30, 5);
        using (var foot = Ink.Oval(50, gh - 14, 28, 9)) Ink.Blob(c, foot, Palette.Lilac, L);
        // Painted after the foot and before the shade: the pole stands on the foot, while its top
        // at y 70 disappears behind the shade, which reaches down to 72.
        Ink.Bar(c, 50, 70, 50, gh - 16, Palette.Gold, 7);
        using var shade = Ink.Poly(8, 26, 14, 74, 14, 90, 72, 10, 72);
        Ink.Blob(c, shade, on ? Palette.Sun : Palette.Pink, L);
        using var frill = Ink.StrokePaint(on ? Palette.Orange : Palette.Rose, 5f);
        c.DrawLine(14, 66, 86, 66, frill);
    }

    private static void Wardrobe(SKCanvas c, float w, float h)
    {
        // Design width is 281 pixels, 2.6 units at 108 pixels per unit after rounding; k is 1 at
        // that size.
        float k = w / 281f;
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.45f, 12 * k);
        using (var body = Ink.RoundRect(10 * k, 30 * k, w - 20 * k, h - 56 * k, 24 * k)) Ink.Blob(c, body, Palette.Lilac, L);
        using (var top = Ink.RoundRect(0, 14 * k, w, 34 * k, 14 * k)) Ink.Blob(c, top, Palette.Darken(Palette.Lilac, 0.1f), L);
        for (int i = 0; i < 2; i++)
        {
            // The width between the 28k margins is split into two equal slots, and each door is 4k
            // narrower than its slot. At w 281 the slots are 112.5 wide, so the doors start at 28
            // and 140.5 with a 4 pixel gap between them.
            float x = 28 * k + i * (w - 56 * k) / 2;
            using var door = Ink.RoundRect(x, 60 * k, (w - 56 * k) / 2 - 4 * k, h - 120 * k, 16 * k);
            Ink.Blob(c, door, Palette.Lighten(Palette.Lilac, 0.25f), L);
            using var star = Ink.Star(x + (w - 56 * k) / 4, 130 * k, 18 * k, 8 * k, 5, 2);
            Ink.Blob(c, star, Palette.Sun, 3.5f, null, 0, 0.5f);
            // The knobs flank the gap. The offsets 22k and 18k differ because the gap belongs to
            // the left slot: at w 281 the knobs land at 118.5 and 158.5, both 20 from the gap's
            // middle at 138.5.
            using var knob = Ink.Circle(i == 0 ? x + (w - 56 * k) / 2 - 22 * k : x + 18 * k, h * 0.55f, 9 * k);
            Ink.Blob(c, knob, Palette.Gold, 3.5f);
        }
        foreach (float x in new[] { 34 * k, w - 34 * k })
        {
            using var foot = Ink.RoundRect(x - 14 * k, h - 30 * k, 28 * k, 22 * k, 8 * k);
            Ink.Blob(c, foot, Palette.WoodDark, L);
        }
    }

    // ---------------- ship ----------------
    private static void ShipWheel(SKCanvas c, float gh)
    {
        // Eight spokes, 45 degrees apart, run from radius 12 to 46 around (50, 50). As y grows
        // downwards, i = 2 gives the spoke that ends at the bottom, (50, 96).
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            float x1 = 50 + MathF.Cos(a) * 12, y1 = 50 + MathF.Sin(a) * 12, x2 = 50 + MathF.Cos(a) * 46, y2 = 50 + MathF.Sin(a) * 46;
            Ink.Bar(c, x1, y1, x2, y2, Palette.Wood, 6, 3f);
            using var knob = Ink.Circle(x2, y2, 4.5f);
            Ink.Blob(c, knob, Palette.WoodLight, 3f, null, 0, 0);
        }
        // The ring is stroked after the spokes so that it crosses over them; the handles at radius
        // 46 stay clear of it.
        using (var ring = Ink.Circle(50, 50, 33)) { Ink.Stroke(c, ring, Ink.Outline, 12); Ink.Stroke(c, ring, Palette.Wood, 6); }
        using var hub = Ink.Circle(50, 50, 11);
        Ink.Blob(c, hub, Palette.Gold, 3.5f);
    }

    private static void Barrel(SKCanvas c, float gh)
    {
        FoodArt.Shadow(c, gh, 40);
        using var body = new SKPath();
        body.MoveTo(18, 10);
        body.LineTo(82, 10);
        // The control at x 98 pulls the side out to 90 halfway down, midway between 82 and 98. The
        // left side mirrors this and reaches 10.
        body.QuadTo(98, 60, 82, 110);
        body.LineTo(18, 110);
        body.QuadTo(2, 60, 18, 10);
        body.Close();
        Ink.Blob(c, body, Palette.Wood, L);
        using (var staves = Ink.StrokePaint(Palette.Darken(Palette.Wood, 0.25f), 3f))
            foreach (float x in new[] { 36f, 50f, 64f }) c.DrawLine(x, 14, x, 106, staves);
        // Hoops span 10 to 90, the barrel's full width at its middle. At y 26 the body's edge is
        // only at about 86.3, so they stand slightly proud of the wood.
        foreach (float y in new[] { 26f, 94f })
        {
            using var hoop = Ink.RoundRect(10, y - 5, 80, 10, 5);
            Ink.Blob(c, hoop, Palette.Steel, 3.5f, null, 0, 0);
        }
    }

    private static void Cannon(SKCanvas c, float gh)
    {
        FoodArt.Shadow(c, gh, 44);
        // The tilt applies just to barrel, mouth and band, so these can be laid out level. A
        // negative angle lifts the muzzle on the right, turning about (40, 34). Without the
        // matching Restore the carriage and wheels would tilt too.
        c.Save();
        c.RotateDegrees(-14, 40, 34);
        using (var barrel = Ink.RoundRect(16, 18, 78, 26, 13)) Ink.Blob(c, barrel, new SKColor(0x5A, 0x5E, 0x78), L);
        using (var mouth = Ink.Oval(92, 31, 6, 14)) Ink.Flat(c, mouth, Palette.Ink, 3.5f);
        using (var band = Ink.RoundRect(40, 16, 8, 30, 4)) Ink.Blob(c, band, Palette.Gold, 3f, null, 0, 0);
        c.Restore();
        using (var carriage = Ink.RoundRect(14, 36, 56, 18, 8)) Ink.Blob(c, carriage, Palette.Wood, L);
        foreach (float x in new[] { 24f, 60f })
        {
            using var wheel = Ink.Circle(x, 52, 8);
            Ink.Blob(c, wheel, Palette.WoodDark, L, null, 0, 0);
            Ink.Dot(c, x, 52, 2.5f, Palette.Gold);
        }
    }

    private static void Bell(SKCanvas c, float gh)
    {
        Ink.Bar(c, 50, 4, 50, 18, Palette.WoodDark, 8);
        using var bell = new SKPath();
        bell.MoveTo(38, 16);
        bell.LineTo(62, 16);
        bell.QuadTo(76, 20, 78, 60);
        bell.QuadTo(80, 82, 92, 90);
        // The lower edge runs straight from 92 to 8, after which the left curves mirror the right
        // ones about x 50. A change to one side needs the same change on the other.
        bell.LineTo(8, 90);
        bell.QuadTo(20, 82, 22, 60);
        bell.QuadTo(24, 20, 38, 16);
        bell.Close();
        Ink.Blob(c, bell, Palette.Gold, L);
        // The clapper spans y 89 to 107 and is painted over the bell, but before the rim, whose
        // band from 84 to 94 hides its top so that it seems to hang from inside.
        using (var clapper = Ink.Circle(50, 98, 9)) Ink.Blob(c, clapper, Palette.Darken(Palette.Gold, 0.2f), L, null, 0, 0);
        using var rim = Ink.RoundRect(6, 84, 88, 10, 5);
        Ink.Blob(c, rim, Palette.Sun, 3.5f, null, 0, 0);
    }

    // ---------------- island ----------------
    private static void PalmTree(SKCanvas c, float w, float h)
    {
        float k = w / 281f;
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.3f, 10 * k);
        using (var trunk = new SKPath())
        {
            // Two curved edges joined at the top: the left goes up from 0.44w to 0.52w, the right
            // comes down from 0.6w to 0.58w. The trunk thus leans right and narrows upwards.
            trunk.MoveTo(w * 0.44f, h - 14 * k);
            trunk.QuadTo(w * 0.4f, h * 0.55f, w * 0.52f, h * 0.2f);
            trunk.LineTo(w * 0.6f, h * 0.22f);
            trunk.QuadTo(w * 0.52f, h * 0.55f, w * 0.58f, h - 14 * k);
            trunk.Close();
            Ink.Blob(c, trunk, Palette.Wood, L);
        }
        using (var rings = Ink.StrokePaint(Palette.Darken(Palette.Wood, 0.3f), 4f))
            for (int i = 1; i < 9; i++)
            {
                // t runs up the trunk from 1/9 to 8/9, leaving out both ends. y falls evenly from
                // h - 14k at t = 0 towards 0.22h at t = 1, and x follows the left edge
                // approximately, using a squared term for the lean and a sine for the bow. At 281
                // by 432, i = 3 gives about (122.8, 310.3). If the trunk's curve changes, this
                // formula has to change with it.
                float t = i / 9f;
                float y = h - 14 * k - t * (h * 0.78f - 14 * k);
                float x = w * 0.44f + (w * 0.52f - w * 0.44f) * t * t - 4 * k * MathF.Sin(t * 3);
                c.DrawLine(x + 2 * k, y, x + w * 0.12f, y - 6 * k, rings);
            }
        // Crown centre, placed on the top of the trunk. Leaves and nuts are positioned from it, so
        // moving it moves them all, but not the trunk.
        float cx = w * 0.56f, cy = h * 0.2f;
        foreach (var (dx, dy, bend) in new[] { (-1f, 0.3f, 1f), (1f, 0.3f, -1f), (-0.8f, -0.35f, 1f), (0.8f, -0.35f, -1f), (0f, -0.6f, 1f), (-0.95f, 0.75f, 1f), (0.95f, 0.75f, -1f) })
        {
            // dx and dy place the leaf tip relative to the crown: dx 1 reaches 0.4w sideways, and
            // a positive dy droops. For (0.95, 0.75) the tip is at 0.94w and 0.305h.
            float ex = cx + dx * w * 0.4f, ey = cy + dy * h * 0.14f;
            using var leaf = new SKPath();
            leaf.MoveTo(cx, cy);
            // The first curve is the leaf's upper edge out to the tip, the second its lower edge
            // back. Returning to 12k below the start gives the leaf a thick base instead of a
            // point.
            leaf.QuadTo((cx + ex) / 2 + bend * 0, cy - h * 0.08f + dy * 20 * k, ex, ey);
            leaf.QuadTo((cx + ex) / 2, cy + dy * 30 * k + 20 * k, cx, cy + 12 * k);
            leaf.Close();
            Ink.Blob(c, leaf, Palette.Leaf, L, Palette.Darken(Palette.Grass, 0.45f), 0.5f, 0.3f);
        }
        // Offsets from the crown centre, scaled by k. Painted after the leaves, the nuts hang in
        // front of them.
        foreach (var (x, y) in new[] { (-18f, 14f), (8f, 20f), (-4f, 30f) })
        {
            using var nut = Ink.Circle(cx + x * k, cy + y * k, 13 * k);
            Ink.Blob(c, nut, Palette.WoodDark, L, null, 0.3f, 0.5f);
        }
    }

    private static void Hut(SKCanvas c, float w, float h)
    {
        float k = w / 346f;
        var straw = new SKColor(0xF2, 0xCD, 0x5C);
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.42f, 12 * k);
        using (var walls = Ink.RoundRect(50 * k, h * 0.42f, w - 100 * k, h * 0.55f, 14 * k)) Ink.Blob(c, walls, Palette.WoodLight, L);
        // Planks are ruled across the whole wall, 28k apart, and the door and window painted next
        // cover the ones behind them. At w 346 they fall at x 70, 98 and so on up to 266.
        using (var planks = Ink.StrokePaint(Palette.Darken(Palette.WoodLight, 0.25f), 3f))
            for (float x = 70 * k; x < w - 60 * k; x += 28 * k) c.DrawLine(x, h * 0.46f, x, h - 16 * k, planks);
        using (var door = Ink.RoundRect(w / 2 - 40 * k, h * 0.6f, 80 * k, h * 0.37f, 40 * k, 4 * k)) Ink.Blob(c, door, Palette.WoodDark, L);
        using (var window = Ink.Circle(w * 0.25f, h * 0.62f, 24 * k)) Ink.Flat(c, window, Palette.Sky, L);
        // The eaves at 0.48h overlap the wall's top at 0.42h, which hides the upper ends of wall
        // and planks.
        using (var roof = Ink.Poly(20 * k, 0, h * 0.48f, w / 2, 8 * k, w, h * 0.48f)) Ink.Blob(c, roof, straw, L);
        using var fringe = Ink.StrokePaint(Palette.Darken(straw, 0.25f), 4f);
        // Slanted strokes from 0.44h to 0.5h cross the eaves at 0.48h and break up the straight
        // edge. That works only while the roof's lower edge stays between those heights.
        for (float x = 20 * k; x < w - 10 * k; x += 22 * k) c.DrawLine(x, h * 0.44f, x + 4 * k, h * 0.5f, fringe);
    }

    private static void Cone(SKCanvas c, float gh)
    {
        FoodArt.Shadow(c, gh, 24);
        using var cone = Ink.Poly(10, 8, 10, 92, 10, 54, 170, 46, 170);
        Ink.Blob(c, cone, Palette.WoodLight, L);
        using var grid = Ink.StrokePaint(Palette.Darken(Palette.WoodLight, 0.25f), 3f);
        c.Save();
        // The waffle lines run far past the cone on purpose, and the clip trims them to its shape.
        // Restore has to come before the rim, which spans 4 to 96 and would otherwise lose its
        // ends outside the cone's 8 to 92.
        c.ClipPath(cone, SKClipOperation.Intersect, true);
        // The second line of each pair mirrors the first about x 50, as their x values add up to
        // 100: i = 1 draws 20 to 80 and 80 to 20. Together they form the diamonds.
        for (int i = -6; i < 8; i++) { c.DrawLine(i * 20, 0, i * 20 + 60, 180, grid); c.DrawLine(100 - i * 20, 0, 40 - i * 20, 180, grid); }
        c.Restore();
        using var rim = Ink.RoundRect(4, 6, 92, 16, 8);
        Ink.Blob(c, rim, Palette.Wood, L, null, 0, 0);
    }

    // ---------------- mermaid ----------------
    private static void Oyster(SKCanvas c, float gh, bool open)
    {
        FoodArt.Shadow(c, gh, 44);
        var shell = new SKColor(0xB8, 0xA8, 0xD8);
        // The lower half is shared by both states and measured from gh, so it sits at the same
        // distance from the picture's bottom in each. It is built here but painted in the
        // branches, because its place in the order differs.
        using var bottom = new SKPath();
        bottom.MoveTo(6, gh - 30);
        bottom.QuadTo(50, gh + 4, 94, gh - 30);
        bottom.QuadTo(50, gh - 44, 6, gh - 30);
        bottom.Close();
        if (open)
        {
            // Open order is lid, ridges, pink lining, lower half, pearl. The lower half covers
            // most of the lining, and the pearl, centred at gh - 38, rests on its upper edge.
            using var top = new SKPath();
            top.MoveTo(8, gh - 34);
            top.QuadTo(4, 6, 50, 6);
            top.QuadTo(96, 6, 92, gh - 34);
            top.QuadTo(50, gh - 50, 8, gh - 34);
            top.Close();
            Ink.Blob(c, top, shell, L);
            using (var ridges = Ink.StrokePaint(Palette.Darken(shell, 0.2f), 3f))
                for (int i = -2; i <= 2; i++) c.DrawLine(50 + i * 6, gh - 44, 50 + i * 16, 14, ridges);
            using (var inside = Ink.Oval(50, gh - 30, 40, 10)) Ink.Fill(c, inside, Palette.Pink);
            Ink.Blob(c, bottom, shell, L);
            using var pearl = Ink.Circle(50, gh - 38, 10);
            Ink.Blob(c, pearl, Palette.White, 3.5f, null, 0.5f, 1f);
        }
        else
        {
            using var top = new SKPath();
            top.MoveTo(6, gh - 30);
            top.QuadTo(10, 8, 50, 6);
            top.QuadTo(90, 8, 94, gh - 30);
            top.QuadTo(50, gh - 18, 6, gh - 30);
            top.Close();
            Ink.Blob(c, bottom, shell, L);
            // When closed, the lid is painted over the lower half; its edge dips to gh - 24 in the
            // middle and forms the seam.
            Ink.Blob(c, top, shell, L);
            using var ridges = Ink.StrokePaint(Palette.Darken(shell, 0.2f), 3f);
            for (int i = -2; i <= 2; i++) c.DrawLine(50 + i * 4, gh - 26, 50 + i * 16, 14, ridges);
        }
    }

    private static void Pearl(SKCanvas c, float gh)
    {
        using var pearl = Ink.Circle(50, 50, 38);
        // The picture is only 0.4 units wide, so a weight of 6 on the 100 grid comes to 0.024
        // units, still finer than 4.5 on the one-unit brush at 0.045.
        Ink.Blob(c, pearl, new SKColor(0xF7, 0xF0, 0xFF), 6f, null, 0.6f, 1f);
        Ink.Glint(c, 34, 34, 9);
    }

    private static void Shell(SKCanvas c, float gh)
    {
        FoodArt.Shadow(c, gh, 34);
        using var fan = new SKPath();
        fan.MoveTo(50, 82);
        for (int i = 0; i <= 6; i++)
        {
            // Seven points from 1.05 to 1.95 times pi, 27 degrees apart. Sine is negative
            // throughout this range, so the fan opens upwards from (50, 82); i = 3 is the top, at
            // (50, 10).
            float a = MathF.PI * (1.05f + i * 0.9f / 6f);
            fan.LineTo(50 + MathF.Cos(a) * 44, 70 + MathF.Sin(a) * 60);
        }
        fan.Close();
        using var paint = new SKPaint { PathEffect = SKPathEffect.CreateCorner(10), Style = SKPaintStyle.Fill };
        using var soft = new SKPath();
        // Turns the rounded corners into real geometry. A path effect on a paint affects only what
        // that paint draws, so Blob needs this new path to follow the softened edge.
        paint.GetFillPath(fan, soft);
        Ink.Blob(c, soft, Palette.Coral, L);
        using var ridges = Ink.StrokePaint(Palette.Darken(Palette.Coral, 0.2f), 3f);
        // Uses the same angles as the fan's inner points, with smaller radii, so each ridge aims
        // at a corner and stops short of it. Both angle formulas must stay equal.
        for (int i = 1; i < 6; i++)
        {
            float a = MathF.PI * (1.05f + i * 0.9f / 6f);
            c.DrawLine(50, 78, 50 + MathF.Cos(a) * 36, 70 + MathF.Sin(a) * 50, ridges);
        }
        using var hinge = Ink.RoundRect(38, 74, 24, 10, 5);
        Ink.Blob(c, hinge, Palette.Darken(Palette.Coral, 0.1f), 3.5f, null, 0, 0);
    }

    private static void Fish(SKCanvas c, float gh, SKColor colour)
    {
        // The fish faces left. Tail and fin go first so that the body hides where they join; the
        // tail's point at x 92, between tips at 96, makes the notch.
        using (var tail = Ink.Poly(6, 70, 35, 96, 12, 92, 35, 96, 58)) Ink.Blob(c, tail, colour, L);
        using (var fin = Ink.Poly(5, 34, 18, 50, 4, 58, 20)) Ink.Blob(c, fin, Palette.Darken(colour, 0.1f), L, null, 0, 0);
        using (var body = Ink.Oval(44, 35, 36, 24)) Ink.Blob(c, body, colour, L);
        using (var stripe = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.8f), 6f)) c.DrawLine(52, 16, 52, 54, stripe);
        Ink.Dot(c, 24, 30, 7, Palette.White);
        // Pupil and glint are each shifted further left than the white, so the eye looks the way
        // the fish faces.
        Ink.Dot(c, 22, 30, 4, Palette.Ink);
        Ink.Dot(c, 21, 28.5f, 1.4f, Palette.White);
        using var mouth = new SKPath();
        mouth.MoveTo(10, 40);
        mouth.QuadTo(14, 44, 18, 41);
        Ink.Stroke(c, mouth, Ink.Outline, 3f);
    }

    private static void Seaweed(SKCanvas c, float gh)
    {
        foreach (var (x, col, height) in new[] { (30f, Palette.Grass, 0.9f), (62f, Palette.Leaf, 1f), (46f, Palette.Mint, 0.7f) })
        {
            using var p = new SKPath();
            // height is the share of the picture a frond fills: 1 gives a top of 6, while 0.7 at
            // gh 257 gives about 83. The shortest is painted last and stands in front.
            float top = gh * (1 - height) + 6;
            p.MoveTo(x - 8, gh - 4);
            for (int i = 0; i < 4; i++)
            {
                // Climbs one edge in four equal steps, swinging the control point left on even
                // steps and right on odd ones.
                float y0 = gh - 4 - (gh - top) * i / 4f, y1 = gh - 4 - (gh - top) * (i + 1) / 4f;
                p.QuadTo(x + (i % 2 == 0 ? -22 : 14), (y0 + y1) / 2, x + (i % 2 == 0 ? -4 : 4), y1);
            }
            p.QuadTo(x + 14, top + 10, x + 10, top + 30);
            // Comes back down the other edge in reverse order. Its control points lie 16 to the
            // right of those used going up (-6 against -22, 30 against 14), so both edges sway
            // together. Change the two loops as a pair.
            for (int i = 3; i >= 0; i--)
            {
                float y0 = gh - 4 - (gh - top) * (i + 1) / 4f, y1 = gh - 4 - (gh - top) * i / 4f;
                p.QuadTo(x + (i % 2 == 0 ? -6 : 30), (y0 + y1) / 2, x + (i % 2 == 0 ? 12 : 16), y1);
            }
            p.Close();
            Ink.Blob(c, p, col, L, Palette.Darken(Palette.Grass, 0.45f), 0.5f, 0.3f);
        }
    }

    // ---------------- orchestra ----------------
    private static void Violin(SKCanvas c, float gh)
    {
        using (var neck = Ink.RoundRect(44, 6, 12, 100, 5)) Ink.Blob(c, neck, Palette.WoodDark, L, null, 0, 0);
        using (var scroll = Ink.Circle(50, 10, 8)) Ink.Blob(c, scroll, Palette.WoodDark, L, null, 0, 0);
        using var body = new SKPath();
        body.AddOval(new SKRect(18, 90, 82, 140));
        body.AddOval(new SKRect(12, 128, 88, 200));
        body.AddRect(new SKRect(30, 120, 70, 150));
        // Two ovals and a waist rectangle overlap; merging them gives one silhouette, so the
        // outline does not cut through the body. The neck, painted earlier, vanishes behind it.
        using var u = Ink.Union(new SKPath(body));
        Ink.Blob(c, u, Palette.Wood, L);
        foreach (int side in new[] { -1, 1 })
        {
            using var f = new SKPath();
            f.MoveTo(50 + side * 16, 130);
            f.QuadTo(50 + side * 22, 145, 50 + side * 14, 162);
            Ink.Stroke(c, f, Palette.Ink, 3f);
        }
        using (var bridge = Ink.RoundRect(38, 168, 24, 8, 3)) Ink.Blob(c, bridge, Palette.Sand, 3f, null, 0, 0);
        using (var strings = Ink.StrokePaint(Palette.Cream, 1.5f))
            for (int i = -1; i <= 2; i++) c.DrawLine(48.5f + i * 2, 14, 48.5f + i * 2.5f, 185, strings);
        using var tail = Ink.RoundRect(42, 180, 16, 16, 6);
        Ink.Blob(c, tail, Palette.Ink, 3f, null, 0, 0);
    }

    private static void Flute(SKCanvas c, float gh)
    {
        using (var tube = Ink.RoundRect(2, 5, 96, 9, 4.5f)) Ink.Blob(c, tube, Palette.Steel, 3.5f, null, 0.5f, 0.8f);
        // Holes and lip plate sit at y 9.5, the middle of the tube, which runs from 5 to 14.
        foreach (float x in new[] { 36f, 46f, 56f, 66f, 76f }) Ink.Dot(c, x, 9.5f, 2.2f, Palette.Plum);
        using var lip = Ink.Oval(14, 9.5f, 3, 2.2f);
        Ink.Fill(c, lip, Palette.Plum);
    }

    private static void Trumpet(SKCanvas c, float gh)
    {
        using (var loop = Ink.RoundRect(30, 22, 40, 20, 10)) { Ink.Stroke(c, loop, Ink.Outline, 10); Ink.Stroke(c, loop, Palette.Gold, 5); }
        Ink.Bar(c, 4, 24, 76, 24, Palette.Gold, 6, 3.5f);
        // The bell begins at x 70 although the tube runs to 76, so it covers the tube's end.
        using (var bell = Ink.Poly(4, 70, 20, 96, 6, 96, 44, 70, 28)) Ink.Blob(c, bell, Palette.Gold, 3.5f);
        foreach (float x in new[] { 40f, 48f, 56f }) Ink.Bar(c, x, 12, x, 24, Palette.Sun, 4, 3f);
        using var mouth = Ink.Oval(5, 24, 4, 6);
        Ink.Blob(c, mouth, Palette.Sun, 3f, null, 0, 0);
    }

    private static void Guitar(SKCanvas c, float gh)
    {
        using (var neck = Ink.RoundRect(44, 8, 12, 110, 4)) Ink.Blob(c, neck, Palette.WoodDark, L, null, 0, 0);
        using (var headstock = Ink.RoundRect(40, 2, 20, 22, 6)) Ink.Blob(c, headstock, Palette.WoodDark, L, null, 0, 0);
        using var body = new SKPath();
        body.AddCircle(50, 130, 28);
        body.AddCircle(50, 180, 38);
        // Merged as in Violin, so the two overlapping circles get one outline; the sound hole sits
        // in their overlap.
        using var u = Ink.Union(new SKPath(body));
        Ink.Blob(c, u, Palette.Orange, L);
        using (var hole = Ink.Circle(50, 152, 12)) Ink.Flat(c, hole, Palette.Ink, 3f);
        using (var bridge = Ink.RoundRect(36, 186, 28, 8, 4)) Ink.Blob(c, bridge, Palette.WoodDark, 3f, null, 0, 0);
        using var strings = Ink.StrokePaint(Palette.Cream, 1.5f);
        for (int i = -2; i <= 2; i++) c.DrawLine(50 + i * 2, 14, 50 + i * 2.5f, 190, strings);
    }

    private static void Tambourine(SKCanvas c, float gh)
    {
        using (var frame = Ink.Circle(50, 50, 42)) Ink.Blob(c, frame, Palette.Red, L);
        using (var skin = Ink.Circle(50, 50, 32)) Ink.Blob(c, skin, Palette.Cream, 3.5f, null, 0.4f, 0.6f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            // Radius 37 is halfway between the skin's 32 and the frame's 42, which centres the
            // jingles on the red rim. Resizing either circle means adjusting it.
            using var jingle = Ink.Oval(50 + MathF.Cos(a) * 37, 50 + MathF.Sin(a) * 37, 6, 4);
            Ink.Blob(c, jingle, Palette.Sun, 2.5f, null, 0, 0);
        }
        using var star = Ink.Star(50, 50, 12, 5, 5, 1.5f);
        Ink.Fill(c, star, Palette.Pink);
    }

    private static void BassDrum(SKCanvas c, float gh)
    {
        FoodArt.Shadow(c, gh, 40);
        using (var drum = Ink.Circle(50, 48, 42)) Ink.Blob(c, drum, Palette.Velvet, L);
        using (var head = Ink.Circle(50, 48, 34)) Ink.Blob(c, head, Palette.Cream, 3.5f, null, 0.4f, 0.6f);
        using (var star = Ink.Star(50, 50, 18, 8, 5, 2)) Ink.Blob(c, star, Palette.Gold, 3.5f, null, 0, 0.5f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Ink.Dot(c, 50 + MathF.Cos(a) * 38, 48 + MathF.Sin(a) * 38, 3, Palette.Sun);
        }
        // Each leg leans outwards by 8: the left from x 22 to 14, the right from 78 to 86.
        foreach (float x in new[] { 22f, 78f }) Ink.Bar(c, x, 80, x + (x < 50 ? -8 : 8), gh - 8, Palette.Steel, 4, 3f);
    }

    private static void Piano(SKCanvas c, float w, float h)
    {
        float k = w / 324f;
        Ink.Shadow(c, w / 2, h - 8 * k, w * 0.46f, 10 * k);
        using (var body = Ink.RoundRect(10 * k, 20 * k, w - 20 * k, h * 0.62f, 18 * k)) Ink.Blob(c, body, new SKColor(0x4E, 0x3A, 0x5A), L);
        using (var panel = Ink.RoundRect(34 * k, 40 * k, w - 68 * k, h * 0.3f, 12 * k)) Ink.Blob(c, panel, new SKColor(0x6A, 0x52, 0x78), 3.5f, null, 0, 0.4f);
        using (var note = Ink.Heart(w / 2, 40 * k + h * 0.15f, 16 * k)) Ink.Blob(c, note, Palette.Gold, 3.5f, null, 0, 0.5f);
        float ky = h * 0.58f, kh = 46 * k;
        using (var keys = Ink.RoundRect(20 * k, ky, w - 40 * k, kh, 6 * k)) Ink.Flat(c, keys, Palette.White, L);
        int n = 14;
        // Fourteen white keys share the width inside the 20k margins, about 20.3 pixels each at w
        // 324. They are a single white slab divided by 13 lines.
        float kw = (w - 40 * k) / n;
        using (var sep = Ink.StrokePaint(Palette.Stone, 2.5f))
            for (int i = 1; i < n; i++) c.DrawLine(20 * k + i * kw, ky + 4, 20 * k + i * kw, ky + kh - 4, sep);
        for (int i = 1; i < n; i++)
        {
            // i is the boundary to the left of white key i, counting from 0. Skipping 3, 7 and 10
            // leaves ten black keys grouped 2, 3, 2, 3, the pattern of two octaves starting on C.
            // Changing n keeps the pattern, as it repeats every seven keys.
            if (i % 7 == 3 || i % 7 == 0) continue;
            using var black = Ink.RoundRect(20 * k + i * kw - kw * 0.3f, ky, kw * 0.6f, kh * 0.58f, 3 * k);
            Ink.Fill(c, black, Palette.Ink);
        }
        foreach (float x in new[] { 34 * k, w - 34 * k })
        {
            // Legs start where the keyboard ends and stop 8k above the bottom, so their length
            // follows from ky and kh.
            using var leg = Ink.RoundRect(x - 12 * k, ky + kh, 24 * k, h - ky - kh - 8 * k, 8 * k);
            Ink.Blob(c, leg, new SKColor(0x4E, 0x3A, 0x5A), L, null, 0, 0);
        }
    }
}
