/*
 * Builds the bedroom's furniture and small objects as vector drawings on a Skia canvas. Pictures
 * pairs each asset key with a size and a drawing callback, and flags passed by the callbacks let
 * one method serve paired states such as open and closed or back and front. The drawing methods
 * share only constant colours and a line weight, so they can run in any order. Inside a method the
 * order matters, because later shapes are painted over earlier ones. Pic.Units callbacks receive a
 * width and a height; Pic.Grid callbacks receive only a height and write x as fixed numbers
 * centred near 50.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The bedroom's furniture and fittings: the big bed, the open wardrobe, the closet, shelves, the
/// nightstand, the children's table and chairs, the toy box, the air conditioner, windows with their
/// seasons, curtains, the door, a rug, and the bathroom corner's tub, shower, sink with its taps and
/// toilet. Standing furniture is held at its bottom.
/// </summary>
internal static class BedroomFurnitureArt
{
    /// <summary>
    /// Line weight for the main shapes; small details pass their own, mostly thinner, value. It is
    /// not multiplied by k, so rescaling a drawing's geometry leaves this number unchanged.
    /// </summary>
    private const float L = 4.5f;
    private static readonly SKColor Wood = Palette.WoodLight;
    /// <summary>
    /// Derived from Palette.Lilac, so it follows a palette change. The toy box band uses it, and
    /// BedroomPropsArt darkens by the same 0.12 for the band on the lid; change both together or
    /// the two bands stop matching.
    /// </summary>
    private static readonly SKColor LilacDeep = Palette.Darken(Palette.Lilac, 0.12f);
    private static readonly SKColor LilacPale = Palette.Lighten(Palette.Lilac, 0.35f);

    /// <summary>
    /// As an iterator this runs only while the caller enumerates it, and enumerating again builds
    /// the pictures again. States that replace each other, such as ac_off and ac_on, get equal
    /// sizes so that a swap does not move or rescale the drawing. The closet is the exception: its
    /// open picture is wider, and Closet makes up for that itself.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("bedroom/double_bed", 5.2f, 2.6f, Bed, Pic.Bottom);
        yield return Pic.Units("bedroom/wardrobe_open", 4.4f, 4.3f, Wardrobe, Pic.Bottom);
        yield return Pic.Units("bedroom/closet_closed", 2.2f, 3.4f, (c, w, h) => Closet(c, w, h, open: false), Pic.Bottom);
        yield return Pic.Units("bedroom/closet_open", 3.0f, 3.4f, (c, w, h) => Closet(c, w, h, open: true), Pic.Bottom);
        yield return Pic.Units("bedroom/wall_shelf", 2.6f, 0.6f, Shelf);
        yield return Pic.Units("bedroom/nightstand", 1.3f, 1.25f, Nightstand, Pic.Bottom);
        yield return Pic.Units("bedroom/kids_chair", 1.2f, 1.8f, Chair, Pic.Bottom);
        yield return Pic.Units("bedroom/kids_table", 2.3f, 1.25f, Table, Pic.Bottom);
        // The back and front need the same size because they are layers of one box. The height 1.5
        // is also BedroomPropsArt.ToyBoxHeight, from which the lid pictures are sized and placed,
        // so a change here has to be repeated there.
        yield return Pic.Units("bedroom/toy_box_back", 2.2f, 1.5f, (c, w, h) => ToyBox(c, w, h, front: false), Pic.Bottom);
        yield return Pic.Units("bedroom/toy_box_front", 2.2f, 1.5f, (c, w, h) => ToyBox(c, w, h, front: true), Pic.Bottom);
        yield return Pic.Units("bedroom/ac_off", 2.4f, 0.95f, (c, w, h) => AirConditioner(c, w, h, on: false));
        yield return Pic.Units("bedroom/ac_on", 2.4f, 0.95f, (c, w, h) => AirConditioner(c, w, h, on: true));
        yield return Pic.Units("bedroom/window_summer", 2.4f, 2.7f, (c, w, h) => Window(c, w, h, winter: false));
        yield return Pic.Units("bedroom/window_winter", 2.4f, 2.7f, (c, w, h) => Window(c, w, h, winter: true));
        yield return Pic.Units("bedroom/curtains_open", 3.4f, 3.6f, (c, w, h) => Curtains(c, w, h, open: true));
        yield return Pic.Units("bedroom/curtains_closed", 3.4f, 3.6f, (c, w, h) => Curtains(c, w, h, open: false));
        yield return Pic.Units("bedroom/door", 1.9f, 3.9f, Door, Pic.Bottom);
        yield return Pic.Units("bedroom/rug", 5.4f, 1.3f, Rug);
        // Full tub and front share one size, so the front can be laid over the full picture with
        // its edges falling in the same place.
        yield return Pic.Units("bedroom/bathtub", 3.3f, 1.7f, (c, w, h) => Bathtub(c, w, h, frontOnly: false), Pic.Bottom);
        yield return Pic.Units("bedroom/bathtub_front", 3.3f, 1.7f, (c, w, h) => Bathtub(c, w, h, frontOnly: true), Pic.Bottom);
        yield return Pic.Units("bedroom/shower", 1.1f, 3.0f, Shower);
        yield return Pic.Units("bedroom/sink", 1.5f, 2.2f, Sink, Pic.Bottom);
        yield return Pic.Grid("bedroom/tap_hot", 0.5f, 0.5f, (c, gh) => Tap(c, gh, Palette.Red));
        yield return Pic.Grid("bedroom/tap_cold", 0.5f, 0.5f, (c, gh) => Tap(c, gh, Palette.Blue));
        yield return Pic.Units("bedroom/toilet", 1.3f, 1.75f, Toilet, Pic.Bottom);
        yield return Pic.Grid("bedroom/book_red", 0.75f, 0.62f, (c, gh) => Book(c, gh, Palette.Red));
        yield return Pic.Grid("bedroom/book_blue", 0.75f, 0.62f, (c, gh) => Book(c, gh, Palette.Blue));
        yield return Pic.Grid("bedroom/milk", 0.5f, 0.8f, Milk);
        yield return Pic.Grid("bedroom/alarm_clock", 0.8f, 0.85f, AlarmClock);
    }

    /// <summary>
    /// Draws two legs centred inset * k from the left and right canvas edges. inset and height are
    /// in unscaled units and are multiplied by k here, so callers must not scale them first. A leg
    /// runs from h - (height + 6) * k down to h - 6 * k, which leaves 6 * k beneath it for the
    /// shadow.
    /// </summary>
    private static void Legs(SKCanvas c, float w, float h, float k, float inset, float height, SKColor colour)
    {
        foreach (float x in new[] { inset * k, w - inset * k })
        {
            using var leg = Ink.RoundRect(x - 12 * k, h - height * k - 6 * k, 24 * k, height * k, 8 * k);
            Ink.Blob(c, leg, colour, L, null, 0.4f, 0);
        }
    }

    private static void Bed(SKCanvas c, float w, float h)
    {
        // Scale from the design width to the real one. 562 over the 5.2 units asked for is about
        // 108 per unit, and the divisors in the other methods that compute k give nearly the same
        // ratio. If a picture's width in Pictures changes, its divisor should change too, or the
        // details grow or shrink with it.
        float k = w / 562f;
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.47f, 13 * k);
        // Headboard on the left with a heart; a lower footboard on the right.
        using (var head = Ink.RoundRect(6 * k, 12 * k, 104 * k, h - 30 * k, 52 * k, 10 * k)) Ink.Blob(c, head, Palette.Lilac, L);
        using (var heart = Ink.Heart(58 * k, 74 * k, 26 * k)) Ink.Blob(c, heart, Palette.Pink, 3.5f, null, 0, 0.6f);
        foreach (var (x, y) in new[] { (34f, 130f), (82f, 150f), (50f, 190f) })
            using (var s = Ink.Star(x * k, y * k, 9 * k, 4 * k, 5, 1.5f)) Ink.Fill(c, s, LilacPale);
        // The bedding is stacked from back to front: footboard, frame, mattress, blanket, fold.
        // The blanket ends at w - 62 * k while the footboard starts at w - 78 * k, so it laps 16 *
        // k over the board; drawing the footboard later would hide that edge.
        using (var foot = Ink.RoundRect(w - 78 * k, 120 * k, 72 * k, h - 138 * k, 36 * k, 10 * k)) Ink.Blob(c, foot, Palette.Lilac, L);
        using (var frame = Ink.RoundRect(40 * k, h - 108 * k, w - 90 * k, 70 * k, 20 * k)) Ink.Blob(c, frame, Wood, L);
        using (var mattress = Ink.RoundRect(84 * k, h - 146 * k, w - 150 * k, 50 * k, 20 * k)) Ink.Blob(c, mattress, Palette.Cream, L, null, 0.4f, 0);
        // The blanket, turned back at the top.
        using (var blanket = Ink.RoundRect(196 * k, h - 156 * k, w - 258 * k, 84 * k, 26 * k)) Ink.Blob(c, blanket, Palette.Pink, L);
        using (var fold = Ink.RoundRect(196 * k, h - 156 * k, 46 * k, 84 * k, 22 * k)) Ink.Blob(c, fold, Palette.White, 3.5f, null, 0.3f, 0);
        // Here y is a fraction of the height, unlike the headboard stars above, whose y is in k
        // units. At the design size h is about 281 * k, so 0.62 lands near 174 * k, inside the
        // blanket's span of roughly 125 to 209 * k.
        foreach (var (x, y) in new[] { (290f, 0.62f), (360f, 0.72f), (430f, 0.62f) })
            using (var s = Ink.Star(x * k, h * y, 12 * k, 5 * k, 5, 2f)) Ink.Fill(c, s, Palette.Lighten(Palette.Pink, 0.5f));
        Legs(c, w, h, k, 56, 34, Palette.WoodDark);
    }

    private static void Wardrobe(SKCanvas c, float w, float h)
    {
        float k = w / 475f;
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.44f, 13 * k);
        // Edges of the body. The 60 * k kept free on each side is room for the open doors, and the
        // 40 * k at the top is room for the crest, which rises 26 * k above the body.
        float left = 60 * k, right = w - 60 * k, top = 40 * k, bottom = h - 40 * k;
        // Open doors, swung out to both sides.
        foreach (int side in new[] { -1, 1 })
        {
            // The left door covers 4 * k to 58 * k and so stops 2 * k short of the body at 60 * k;
            // the right one starts 2 * k past the body's right edge, which mirrors it.
            float x = side < 0 ? 4 * k : right + 2 * k;
            using var door = Ink.RoundRect(x, top + 30 * k, 54 * k, bottom - top - 90 * k, 18 * k);
            Ink.Blob(c, door, LilacPale, L);
            using var knob = Ink.Circle(x + 27 * k, (top + bottom) / 2, 8 * k);
            Ink.Blob(c, knob, Palette.Gold, 3f);
        }
        using (var body = Ink.RoundRect(left, top, right - left, bottom - top, 26 * k)) Ink.Blob(c, body, Palette.Lilac, L);
        // A rounded top with a crest.
        using (var crest = Ink.RoundRect(left - 14 * k, top - 26 * k, right - left + 28 * k, 44 * k, 20 * k)) Ink.Blob(c, crest, LilacDeep, L);
        // Two compartments: pink for dresses, sky blue for shirts, each with its rail and an empty hanger.
        float mid = w / 2, cTop = top + 44 * k, cBottom = bottom - 96 * k;
        // Each tuple is left edge, right edge and colour. The inner edges stop 8 * k either side
        // of the middle, so a 16 * k strip of the body stays visible as the partition.
        var insides = new[] { (left + 18 * k, mid - 8 * k, Palette.Lighten(Palette.Pink, 0.35f)), (mid + 8 * k, right - 18 * k, Palette.Lighten(Palette.Sky, 0.35f)) };
        foreach (var (x0, x1, colour) in insides)
        {
            using var inside = Ink.RoundRect(x0, cTop, x1 - x0, cBottom - cTop, 18 * k);
            Ink.Flat(c, inside, colour, 3.5f);
            float rail = cTop + 34 * k;
            Ink.Bar(c, x0 + 10 * k, rail, x1 - 10 * k, rail, Palette.Gold, 8 * k, 3f);
            float hx = (x0 + x1) / 2;
            using var hook = new SKPath();
            // Skia measures angles clockwise from the right-hand side, so starting at 180 and
            // sweeping 270 goes from the left over the top and right to the bottom. The lower left
            // quarter stays open, which makes the circle read as a hook.
            hook.AddArc(new SKRect(hx - 10 * k, rail - 12 * k, hx + 10 * k, rail + 8 * k), 180, 270);
            Ink.Stroke(c, hook, Palette.Plum, 4f);
        }
        using (var heart = Ink.Heart(mid - 105 * k, top - 4 * k, 14 * k)) Ink.Blob(c, heart, Palette.Pink, 3f, null, 0, 0.5f);
        using (var star = Ink.Star(mid + 105 * k, top - 4 * k, 16 * k, 7 * k, 5, 2)) Ink.Blob(c, star, Palette.Sun, 3f, null, 0, 0.5f);
        // Drawers along the bottom.
        for (int i = 0; i < 2; i++)
        {
            // The body is 355 * k wide, so a drawer is (355 - 48) / 2 = 153.5 * k and the second
            // starts 165.5 * k after the first. That leaves a 12 * k gap between them and 18 * k
            // of margin at both ends.
            float x = left + 18 * k + i * ((right - left - 36 * k) / 2 + 6 * k);
            using var drawer = Ink.RoundRect(x, cBottom + 14 * k, (right - left - 48 * k) / 2, 62 * k, 14 * k);
            Ink.Blob(c, drawer, LilacPale, 3.5f);
        }
        Legs(c, w, h, k, 90, 30, Palette.WoodDark);
    }

    private static void Closet(SKCanvas c, float w, float h, bool open)
    {
        // Scaled by height, not width, because the closed and open pictures share the height 3.4
        // but are 2.2 and 3.0 wide. The body therefore comes out the same size in both, and
        // opening the doors does not make the closet jump.
        float k = h / 367f, bodyW = 238 * k;
        // The body is centred and whatever width remains is split between the sides. Closed, 238 *
        // k takes up practically the whole picture; open, about 43 * k is left on each side, and
        // the doors are drawn there.
        float left = (w - bodyW) / 2, right = left + bodyW, top = 20 * k, bottom = h - 36 * k;
        Ink.Shadow(c, w / 2, h - 10 * k, bodyW * 0.48f, 12 * k);
        using (var body = Ink.RoundRect(left, top, bodyW, bottom - top, 22 * k)) Ink.Blob(c, body, Wood, L);
        float doorTop = top + 24 * k, doorBottom = bottom - 80 * k;
        if (open)
        {
            using (var inside = Ink.RoundRect(left + 14 * k, doorTop, bodyW - 28 * k, doorBottom - doorTop, 14 * k)) Ink.Flat(c, inside, Palette.Cream, 3.5f);
            SKColor[] stacks = { Palette.Mint, Palette.Sky, Palette.Pink, Palette.Sun, Palette.Coral, Palette.Lilac };
            for (int shelf = 0; shelf < 3; shelf++)
            {
                // The opening is cut into thirds and each shelf is the floor of its third, so the
                // last one lies exactly on doorBottom.
                float y = doorTop + (shelf + 1) * (doorBottom - doorTop) / 3;
                Ink.Bar(c, left + 16 * k, y, right - 16 * k, y, Palette.WoodDark, 7 * k, 2.5f);
                for (int i = 0; i < 2; i++)
                    for (int j = 0; j < 3; j++)
                    {
                        float x = left + 40 * k + i * 90 * k;
                        // Clothes pile upwards from the shelf: each piece is 16 * k high and steps
                        // up 18 * k, leaving a 2 * k gap, and the lowest ends 4 * k above the
                        // shelf line.
                        using var fold = Ink.RoundRect(x, y - 20 * k - j * 18 * k, 70 * k, 16 * k, 7 * k);
                        // Neighbouring piles start one colour apart and each shelf starts two
                        // further on. The largest index is 2 * 2 + 1 + 2 = 7, past the six
                        // colours, so the modulo wraps it to 1, Sky.
                        Ink.Blob(c, fold, stacks[(shelf * 2 + i + j) % stacks.Length], 2.5f, null, 0, 0.3f);
                    }
            }
            foreach (int side in new[] { -1, 1 })
            {
                float x = side < 0 ? 2 * k : right + 2 * k;
                // The door takes its width from the side margin: left - 6 * k leaves 2 * k at the
                // canvas edge and 4 * k at the body on the left, and the reverse on the right. It
                // only has a positive width when the picture is wider than the body.
                using var door = Ink.RoundRect(x, doorTop, left - 6 * k, doorBottom - doorTop, 12 * k);
                Ink.Blob(c, door, Palette.Lighten(Wood, 0.2f), L);
            }
        }
        else
        {
            for (int i = 0; i < 2; i++)
            {
                // Each half of the opening is (238 - 28) / 2 = 105 * k wide. The door takes 101 *
                // k of it, inset 2 * k on both sides, so a 4 * k seam shows in the middle.
                float x = left + 14 * k + i * (bodyW - 28 * k) / 2;
                using var door = Ink.RoundRect(x + 2 * k, doorTop, (bodyW - 28 * k) / 2 - 4 * k, doorBottom - doorTop, 14 * k);
                Ink.Blob(c, door, Palette.Lighten(Wood, 0.2f), L);
                using var heart = Ink.Heart(x + (bodyW - 28 * k) / 4, doorTop + 60 * k, 14 * k);
                Ink.Blob(c, heart, Palette.Pink, 3f, null, 0, 0.5f);
                // Both knobs sit 20 * k from the middle seam: the left door's is measured back
                // from the right end of its half, the right door's forward from the left end.
                using var knob = Ink.Circle(i == 0 ? x + (bodyW - 28 * k) / 2 - 20 * k : x + 20 * k, (doorTop + doorBottom) / 2, 8 * k);
                Ink.Blob(c, knob, Palette.Gold, 3f);
            }
        }
        using (var drawer = Ink.RoundRect(left + 16 * k, doorBottom + 12 * k, bodyW - 32 * k, 54 * k, 14 * k)) Ink.Blob(c, drawer, Palette.Lighten(Wood, 0.2f), 3.5f);
        // The drawer starts 12 * k below doorBottom and is 54 * k high, so 12 + 27 = 39 * k puts
        // the handle at its middle. Move the two together.
        Ink.Bar(c, w / 2 - 30 * k, doorBottom + 39 * k, w / 2 + 30 * k, doorBottom + 39 * k, Palette.Gold, 6 * k, 2.5f);
        // Legs is not used here because it measures from the canvas edges; in the wider open
        // picture those lie well outside the body, so these legs are placed from left and right.
        foreach (float x in new[] { left + 24 * k, right - 24 * k })
        {
            using var leg = Ink.RoundRect(x - 12 * k, bottom - 4 * k, 24 * k, 30 * k, 8 * k);
            Ink.Blob(c, leg, Palette.WoodDark, L, null, 0.4f, 0);
        }
    }

    private static void Shelf(SKCanvas c, float w, float h)
    {
        // Fixed canvas numbers without a k: only the board's length and the bracket positions
        // follow w, while its thickness stays 26 whatever the size.
        using (var board = Ink.RoundRect(6, 8, w - 12, 26, 12)) Ink.Blob(c, board, Wood, L);
        foreach (float x in new[] { w * 0.18f, w * 0.82f })
        {
            using var bracket = Ink.Poly(8, x - 16, 30, x + 16, 30, x, h - 8);
            Ink.Blob(c, bracket, Palette.Lilac, 3.5f, null, 0, 0);
        }
    }

    private static void Nightstand(SKCanvas c, float w, float h)
    {
        float k = w / 140f;
        Ink.Shadow(c, w / 2, h - 8 * k, w * 0.44f, 10 * k);
        using (var top = Ink.RoundRect(4 * k, 8 * k, w - 8 * k, 22 * k, 10 * k)) Ink.Blob(c, top, Wood, L);
        using (var body = Ink.RoundRect(14 * k, 26 * k, w - 28 * k, h - 60 * k, 12 * k)) Ink.Blob(c, body, Palette.Lilac, L);
        using (var drawer = Ink.RoundRect(24 * k, 40 * k, w - 48 * k, 38 * k, 10 * k)) Ink.Blob(c, drawer, LilacPale, 3f);
        using (var knob = Ink.Circle(w / 2, 59 * k, 7 * k)) Ink.Blob(c, knob, Palette.Gold, 3f);
        Legs(c, w, h, k, 28, 26, Palette.WoodDark);
    }

    private static void Chair(SKCanvas c, float w, float h)
    {
        float k = w / 130f;
        Ink.Shadow(c, w / 2, h - 8 * k, w * 0.42f, 10 * k);
        using (var back = Ink.RoundRect(18 * k, 8 * k, w - 36 * k, 92 * k, 34 * k, 12 * k)) Ink.Blob(c, back, Palette.Mint, L);
        using (var heart = Ink.Heart(w / 2, 50 * k, 16 * k)) Ink.Blob(c, heart, Palette.Pink, 3f, null, 0, 0.5f);
        using (var seat = Ink.RoundRect(8 * k, 96 * k, w - 16 * k, 28 * k, 12 * k)) Ink.Blob(c, seat, Palette.Sun, L);
        // The leg length is worked out so the legs start just under the chair's top part: h - (h /
        // k - 126) * k - 6 * k is 120 * k, and the seat spans 96 to 124 * k, so they overlap it by
        // 4 * k. A taller picture lengthens the legs and leaves the seat where it is.
        Legs(c, w, h, k, 24, h / k - 126, Palette.Mint);
    }

    private static void Table(SKCanvas c, float w, float h)
    {
        float k = w / 248f;
        Ink.Shadow(c, w / 2, h - 8 * k, w * 0.45f, 11 * k);
        using (var top = Ink.RoundRect(4 * k, 10 * k, w - 8 * k, 30 * k, 15 * k)) Ink.Blob(c, top, Palette.Coral, L);
        using (var cloth = Ink.RoundRect(30 * k, 34 * k, w - 60 * k, 22 * k, 10 * k)) Ink.Blob(c, cloth, Palette.White, 3f, null, 0, 0);
        // The same arithmetic as in Chair gives a leg top at 42 * k, 2 * k below the edge of the
        // table top and behind no other shape: the legs are painted over the cloth, which hangs
        // down to 56 * k.
        Legs(c, w, h, k, 40, h / k - 48, Palette.Sun);
    }

    private static void ToyBox(SKCanvas c, float w, float h, bool front)
    {
        float k = w / 238f;
        // The back layer is only the raised lid and the dark inside, and it returns before the
        // shadow, so stacking both layers casts one shadow. The inside begins at 34 * k and the
        // front at 60 * k, which leaves a 26 * k strip of the inside visible above the front.
        if (!front)
        {
            using var lid = Ink.RoundRect(10 * k, 6 * k, w - 20 * k, 40 * k, 18 * k);
            Ink.Blob(c, lid, Palette.Lilac, L);
            using var inside = Ink.RoundRect(18 * k, 34 * k, w - 36 * k, h - 70 * k, 12 * k);
            Ink.Flat(c, inside, Palette.Darken(Palette.Lilac, 0.35f), 3.5f);
            return;
        }
        Ink.Shadow(c, w / 2, h - 8 * k, w * 0.46f, 11 * k);
        using (var box = Ink.RoundRect(8 * k, 60 * k, w - 16 * k, h - 76 * k, 18 * k)) Ink.Blob(c, box, Palette.Lilac, L);
        using (var band = Ink.RoundRect(8 * k, 60 * k, w - 16 * k, 20 * k, 10 * k)) Ink.Blob(c, band, LilacDeep, 3.5f, null, 0, 0);
        foreach (var (x, colour) in new[] { (60f, Palette.Sun), (119f, Palette.Pink), (178f, Palette.Mint) })
            using (var s = Ink.Star(x * k, 112 * k, 20 * k, 9 * k, 5, 2)) Ink.Blob(c, s, colour, 3f, null, 0, 0.5f);
    }

    private static void AirConditioner(SKCanvas c, float w, float h, bool on)
    {
        // The body ends at h - 18 in both states. The strip below it is kept free for the breeze,
        // so on and off line up.
        using (var body = Ink.RoundRect(6, 6, w - 12, h - 24, 26)) Ink.Blob(c, body, Palette.White, L, null, 0.6f, 0.5f);
        using (var vent = Ink.RoundRect(26, h - 44, w - 52, 18, 9)) Ink.Flat(c, vent, Palette.Darken(Palette.Stone, 0.1f), 3f);
        using (var slats = Ink.StrokePaint(Palette.WithAlpha(Palette.Plum, 0.25f), 3f))
            for (float x = 50; x < w - 40; x += 30) c.DrawLine(x, 24, x, h - 58, slats);
        var light = on ? Palette.Mint : Palette.Stone;
        using (var led = Ink.Circle(w - 42, 32, 8)) Ink.Blob(c, led, light, 2.5f, null, 0, on ? 1f : 0f);
        if (!on) return;
        using var breeze = Ink.StrokePaint(Palette.WithAlpha(Palette.Sky, 0.9f), 5f);
        for (int i = 0; i < 3; i++)
        {
            using var wave = new SKPath();
            // The three streams start at 60, w / 2 and w - 60. Each bends from the body's lower
            // edge at h - 18 to h - 2; the control point is 18 to the side, so the curve itself
            // swings out 9.
            float x = 60 + i * (w - 120) / 2;
            wave.MoveTo(x, h - 18);
            wave.QuadTo(x + 18, h - 10, x, h - 2);
            c.DrawPath(wave, breeze);
        }
    }

    private static void Window(SKCanvas c, float w, float h, bool winter)
    {
        float f = 22;
        using (var frame = Ink.RoundRect(6, 6, w - 12, h - 30, 40)) Ink.Blob(c, frame, Palette.White, L, null, 0.5f, 0.3f);
        using var glass = Ink.RoundRect(6 + f, 6 + f, w - 12 - 2 * f, h - 30 - 2 * f, 26);
        c.Save();
        // The scenery is clipped to the rounded glass, so hill, cloud and snow may run past its
        // edge without covering the frame. The clip lasts until the Restore below, and Save and
        // Restore must stay paired or later drawing on this canvas would be cut as well.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        var gb = glass.Bounds;
        if (winter) Ink.Gradient(c, glass, new SKColor(0xB7, 0xC8, 0xEE), new SKColor(0xEC, 0xF2, 0xFF));
        else Ink.Gradient(c, glass, new SKColor(0x6C, 0xC4, 0xFA), new SKColor(0xC8, 0xEC, 0xFF));
        if (!winter)
        {
            using (var sun = Ink.Circle(gb.Right - 50, gb.Top + 50, 28)) Ink.Blob(c, sun, Palette.Sun, 3f, null, 0, 0.6f);
            using var cloud = Ink.Cloud(gb.Left + 10, gb.Top + 60, 110, 46);
            Ink.Fill(c, cloud, Palette.White);
        }
        using (var hill = new SKPath())
        {
            hill.MoveTo(gb.Left, gb.Bottom - 60);
            hill.QuadTo(gb.MidX, gb.Bottom - 120, gb.Right, gb.Bottom - 70);
            hill.LineTo(gb.Right, gb.Bottom);
            hill.LineTo(gb.Left, gb.Bottom);
            hill.Close();
            Ink.Fill(c, hill, winter ? Palette.White : Palette.Leaf);
        }
        // A little tree, green in summer, snowy in winter.
        float tx = gb.Left + gb.Width * 0.3f, ty = gb.Bottom - 80;
        Ink.Bar(c, tx, ty, tx, ty + 50, Palette.WoodDark, 10, 3f);
        using (var crown = Ink.Circle(tx, ty - 20, 40)) Ink.Blob(c, crown, winter ? Palette.White : Palette.Grass, 3.5f);
        if (winter)
        {
            // Snowflakes scattered by a fixed step through the glass, so the picture is the same every time.
            for (int i = 0; i < 26; i++)
            {
                // Keeping only the fractions spreads the flakes without a random generator: i = 1
                // gives u 0.618 and v 0.511, i = 2 gives u 0.236 and v 0.892. v is then scaled by
                // 0.8, so flake centres stay in the upper four fifths of the glass.
                float u = (i * 0.618f) % 1f, v = (i * 0.381f + 0.13f) % 1f;
                Ink.Dot(c, gb.Left + u * gb.Width, gb.Top + v * gb.Height * 0.8f, 4 + (i % 3), Palette.White);
            }
        }
        c.Restore();
        // Drawn after the clip is lifted, so the bars lie over the scenery and the outline around
        // the glass keeps its full width instead of losing its outer half.
        using (var bars = Ink.StrokePaint(Palette.White, 12f))
        {
            c.DrawLine(w / 2, gb.Top, w / 2, gb.Bottom, bars);
            c.DrawLine(gb.Left, gb.MidY, gb.Right, gb.MidY, bars);
        }
        Ink.Stroke(c, glass, Palette.Darken(Palette.Lilac, 0.3f), 3f);
        using var sill = Ink.RoundRect(0, h - 36, w, 30, 12);
        Ink.Blob(c, sill, Palette.White, 3.5f, null, 0.6f, 0.3f);
    }

    private static void Curtains(SKCanvas c, float w, float h, bool open)
    {
        var cloth = Palette.Pink;
        float top = 46;
        foreach (int side in new[] { -1, 1 })
        {
            using var drape = new SKPath();
            float outer = side < 0 ? 14 : w - 14;
            // Inner edge, waist and hem decide the drape's shape. At w = 360 the open left drape
            // reaches 79 at the top, narrows to 43 at the waist and ends at 59. Closed, waist
            // equals inner and the two drapes stop 4 either side of the middle, so the fabric
            // falls straight before the hem draws back by 20.
            float inner = open ? (side < 0 ? w * 0.22f : w * 0.78f) : w / 2 + side * 4;
            float waist = open ? (side < 0 ? w * 0.12f : w * 0.88f) : inner;
            drape.MoveTo(outer, top);
            drape.LineTo(inner, top);
            drape.CubicTo(inner, h * 0.35f, waist, h * 0.5f, waist, h * 0.58f);
            drape.CubicTo(waist, h * 0.7f, inner + side * 10, h * 0.9f, inner + side * 20, h - 16);
            drape.LineTo(outer, h - 16);
            drape.Close();
            Ink.Blob(c, drape, cloth, L);
            using var folds = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(cloth, 0.25f), 0.6f), 5f);
            for (int i = 1; i < 3; i++)
            {
                float x = outer + (inner - outer) * i / 3f;
                c.DrawLine(x, top + 40, x + side * 4, h - 40, folds);
            }
            if (open)
            {
                using var tie = Ink.RoundRect(waist - 26, h * 0.56f, 52, 22, 11);
                Ink.Blob(c, tie, Palette.Lilac, 3f, null, 0, 0.5f);
            }
        }
        // Painted after the drapes because it has to cover their tops: they begin at 46 and the
        // pelmet reaches down to 64.
        using (var pelmet = Ink.RoundRect(0, 8, w, 56, 24)) Ink.Blob(c, pelmet, Palette.Lilac, L);
        using (var scallops = Ink.StrokePaint(Palette.White, 5f))
            for (float x = 30; x < w - 20; x += 50) c.DrawArc(new SKRect(x - 18, 40, x + 18, 70), 0, 180, false, scallops);
    }

    private static void Door(SKCanvas c, float w, float h)
    {
        float k = w / 205f;
        using (var frame = Ink.RoundRect(4 * k, 4 * k, w - 8 * k, h - 8 * k, 90 * k, 8 * k)) Ink.Blob(c, frame, Palette.White, L, null, 0.4f, 0.2f);
        // The frame shows 18 * k wide at the sides and top, but leaf and frame both end at h - 4 *
        // k, so the door stands on the floor without a threshold.
        using (var door = Ink.RoundRect(22 * k, 22 * k, w - 44 * k, h - 26 * k, 76 * k, 6 * k)) Ink.Blob(c, door, Palette.Sky, L);
        using (var panel = Ink.RoundRect(46 * k, 90 * k, w - 92 * k, 120 * k, 40 * k, 12 * k)) Ink.Flat(c, panel, Palette.Lighten(Palette.Sky, 0.3f), 3f);
        using (var panel2 = Ink.RoundRect(46 * k, 240 * k, w - 92 * k, 120 * k, 12 * k)) Ink.Flat(c, panel2, Palette.Lighten(Palette.Sky, 0.3f), 3f);
        // At the design size h * 0.55 is about 231 * k, which falls in the gap between the panels
        // at 210 and 240 * k. The knob is drawn last because it overlaps the lower panel slightly.
        using (var knob = Ink.Circle(w - 48 * k, h * 0.55f, 11 * k)) Ink.Blob(c, knob, Palette.Gold, 3f);
    }

    private static void Rug(SKCanvas c, float w, float h)
    {
        // Three ovals share one centre and are partly transparent, so the floor shows through and
        // the colours mix where they overlap. A rug lies flat, hence no shadow.
        using (var rug = Ink.Oval(w / 2, h / 2, w * 0.48f, h * 0.42f)) Ink.Flat(c, rug, Palette.WithAlpha(Palette.Pink, 0.85f), 3f, Palette.WithAlpha(Palette.Berry, 0.5f));
        using (var ring = Ink.Oval(w / 2, h / 2, w * 0.38f, h * 0.3f)) Ink.Stroke(c, ring, Palette.WithAlpha(Palette.White, 0.7f), 6f);
        using var inner = Ink.Oval(w / 2, h / 2, w * 0.24f, h * 0.17f);
        Ink.Fill(c, inner, Palette.WithAlpha(Palette.Lilac, 0.7f));
    }

    /// <summary>The tub with its water; its front alone is what stands in front of a toy put into the water.</summary>
    private static void Bathtub(SKCanvas c, float w, float h, bool frontOnly)
    {
        float k = w / 356f;
        // Shadow, water and bubbles belong to the full picture only. The front repeats the tub,
        // rim and feet at the same coordinates, so it hides whatever lies below the rim at 40 * k
        // while the water from 30 * k up to there stays in view.
        if (!frontOnly)
        {
            Ink.Shadow(c, w / 2, h - 8 * k, w * 0.46f, 11 * k);
            using (var water = Ink.RoundRect(26 * k, 30 * k, w - 52 * k, 40 * k, 20 * k)) Ink.Fill(c, water, Palette.Sky);
            foreach (var (x, y, r) in new[] { (90f, 34f, 16f), (120f, 26f, 12f), (240f, 30f, 18f), (268f, 22f, 11f) })
            {
                using var b = Ink.Circle(x * k, y * k, r * k);
                Ink.Blob(c, b, Palette.White, 2.5f, Palette.WithAlpha(Palette.Water, 0.7f), 0, 1f);
            }
        }
        using (var tub = Ink.RoundRect(10 * k, 46 * k, w - 20 * k, h - 80 * k, 30 * k, 60 * k)) Ink.Blob(c, tub, Palette.White, L, null, 0.6f, 0.6f);
        using (var rim = Ink.RoundRect(4 * k, 40 * k, w - 8 * k, 22 * k, 11 * k)) Ink.Blob(c, rim, Palette.White, L, null, 0.3f, 0);
        foreach (float x in new[] { 50 * k, w - 50 * k })
        {
            using var foot = Ink.Circle(x, h - 26 * k, 16 * k);
            Ink.Blob(c, foot, Palette.Gold, 3.5f);
        }
    }

    private static void Shower(SKCanvas c, float w, float h)
    {
        Ink.Bar(c, w * 0.3f, h - 10, w * 0.3f, 60, Palette.Steel, 12, 3f);
        Ink.Bar(c, w * 0.3f, 60, w * 0.62f, 60, Palette.Steel, 12, 3f);
        using var head = Ink.Poly(10, w * 0.45f, 70, w * 0.95f, 70, w * 0.85f, 130, w * 0.55f, 130);
        Ink.Blob(c, head, Palette.Steel, L, null, 0.4f, 0.6f);
        using var holes = Ink.FillPaint(Palette.WithAlpha(Palette.Plum, 0.5f));
        // The holes run from 0.60 to 0.81 of the width. At y = 118 the tapering head spans about
        // 0.53 to 0.87, so they stay inside it.
        for (int i = 0; i < 4; i++) c.DrawCircle(w * (0.6f + i * 0.07f), 118, 3.5f, holes);
    }

    private static void Sink(SKCanvas c, float w, float h)
    {
        float k = w / 162f;
        // A round mirror above the basin, the basin on a pedestal.
        using (var mirror = Ink.Oval(w / 2, 52 * k, 52 * k, 46 * k)) Ink.Blob(c, mirror, Palette.Lighten(Palette.Sky, 0.4f), L, null, 0, 1f);
        using (var glint = Ink.StrokePaint(Palette.WithAlpha(Palette.White, 0.8f), 6f)) c.DrawLine(w / 2 - 24 * k, 40 * k, w / 2 - 6 * k, 22 * k, glint);
        // The pedestal starts at 150 * k, behind the basin that reaches down to 166 * k; drawing
        // the basin second hides the joint.
        using (var pedestal = Ink.RoundRect(w / 2 - 24 * k, 150 * k, 48 * k, h - 160 * k, 14 * k)) Ink.Blob(c, pedestal, Palette.White, L, null, 0.5f, 0);
        using (var basin = Ink.RoundRect(8 * k, 118 * k, w - 16 * k, 48 * k, 12 * k, 28 * k)) Ink.Blob(c, basin, Palette.White, L, null, 0.6f, 0.5f);
        Ink.Bar(c, w / 2, 112 * k, w / 2, 126 * k, Palette.Steel, 8 * k, 2.5f);
    }

    private static void Tap(SKCanvas c, float gh, SKColor colour)
    {
        Ink.Bar(c, 50, 58, 50, gh - 14, Palette.Steel, 14, 3.5f);
        using (var spout = Ink.RoundRect(44, 62, 40, 14, 7)) Ink.Blob(c, spout, Palette.Steel, 3.5f, null, 0, 0.5f);
        using var handle = Ink.Circle(50, 34, 24);
        Ink.Blob(c, handle, colour, 4f, null, 0.4f, 1f);
        Ink.Dot(c, 50, 34, 7, Palette.White);
    }

    private static void Toilet(SKCanvas c, float w, float h)
    {
        float k = w / 140f;
        Ink.Shadow(c, w / 2, h - 8 * k, w * 0.42f, 10 * k);
        using (var tank = Ink.RoundRect(22 * k, 8 * k, w - 44 * k, 66 * k, 16 * k)) Ink.Blob(c, tank, Palette.White, L, null, 0.5f, 0.5f);
        using (var flush = Ink.RoundRect(w / 2 - 14 * k, 18 * k, 28 * k, 12 * k, 6 * k)) Ink.Blob(c, flush, Palette.Steel, 2.5f, null, 0, 0);
        using (var lid = Ink.RoundRect(10 * k, 76 * k, w - 20 * k, 24 * k, 12 * k)) Ink.Blob(c, lid, Palette.Sky, L);
        using (var bowl = Ink.RoundRect(14 * k, 96 * k, w - 28 * k, 58 * k, 10 * k, 30 * k)) Ink.Blob(c, bowl, Palette.White, L, null, 0.6f, 0.4f);
        // The bowl is placed from the top and ends at 154 * k, the foot from the bottom at h - 34
        // * k. They meet only because h is about 188 * k at this picture's proportions; a taller
        // picture would pull them apart.
        using (var foot = Ink.RoundRect(w / 2 - 30 * k, h - 34 * k, 60 * k, 26 * k, 10 * k)) Ink.Blob(c, foot, Palette.White, L, null, 0.4f, 0);
    }

    private static void Book(SKCanvas c, float gh, SKColor colour)
    {
        Pic.GridShadow(c, gh, 40);
        using (var pages = Ink.RoundRect(14, 14, 76, gh - 30, 8)) Ink.Flat(c, pages, Palette.Cream, 3.5f);
        // The cover is shifted 6 left and up from the pages and ends higher, so cream paper shows
        // 6 wide on the right and 8 deep at the bottom.
        using (var cover = Ink.RoundRect(8, 8, 76, gh - 32, 10)) Ink.Blob(c, cover, colour, 4f);
        using (var spine = Ink.StrokePaint(Palette.Darken(colour, 0.25f), 6f)) c.DrawLine(20, 12, 20, gh - 28, spine);
        using var star = Ink.Star(52, gh * 0.42f, 14, 6, 5, 2);
        Ink.Blob(c, star, Palette.Sun, 3f, null, 0, 0.5f);
    }

    private static void Milk(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 30);
        using var glass = Ink.Poly(10, 18, 10, 82, 10, 74, gh - 12, 26, gh - 12);
        Ink.Flat(c, glass, Palette.WithAlpha(Palette.Sky, 0.35f), 4f);
        using var milk = Ink.Poly(8, 22, 40, 78, 40, 73, gh - 16, 27, gh - 16);
        Ink.Blob(c, milk, Palette.White, 0, null, 0.5f, 0);
        // The milk is painted over the tinted glass without a line of its own, so the glass
        // outline is drawn a second time to bring back the edges.
        Ink.Stroke(c, glass, Palette.Plum, 4f);
        using var straw = Ink.StrokePaint(Palette.Coral, 8f);
        c.DrawLine(60, 50, 78, -2, straw);
    }

    private static void AlarmClock(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 34);
        foreach (int side in new[] { -1, 1 })
            using (var bell = Ink.Circle(50 + side * 30, 22, 14)) Ink.Blob(c, bell, Palette.Coral, 3.5f);
        Ink.Bar(c, 30, gh - 16, 24, gh - 8, Palette.Plum, 5, 0);
        Ink.Bar(c, 70, gh - 16, 76, gh - 8, Palette.Plum, 5, 0);
        // Covers the inner parts of the bells and the upper ends of the feet, which is why those
        // are drawn first.
        using (var face = Ink.Circle(50, gh * 0.52f, 36)) Ink.Blob(c, face, Palette.Coral, 4f);
        using (var dial = Ink.Circle(50, gh * 0.52f, 26)) Ink.Flat(c, dial, Palette.White, 3f);
        // The longer hand, 18, points straight up and the shorter, 13, to the right, so the clock
        // reads three. Both start at the dial's centre; move the three positions together.
        Ink.Seg(c, 50, gh * 0.52f, 50, gh * 0.52f - 18, Palette.Plum, 5f);
        Ink.Seg(c, 50, gh * 0.52f, 63, gh * 0.52f, Palette.Plum, 5f);
    }
}
