/*
 * Paints the castle hall's furniture in code and lists the results as named pictures with sizes in
 * world units. Pictures is the entry point: it pairs names such as "castle/throne" with private
 * painters, and some painters serve several names by taking part flags or a frame number. A
 * painter derives its layout from the width and height it is given, then paints from back to
 * front, so statement order decides what covers what. CastleFurnitureLayout publishes where things
 * stand on the pictures; the cupboard painter reads its shelf heights from there, while the other
 * fractions repeat positions written out in the painters.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Castle hall furniture: throne, dining table, chair, wall shelf, toy chest, cupboard, fireplace and its flames.</summary>
internal static class CastleFurnitureArt
{
    /// <summary>
    /// Shared by the throne's heart outline and the rivets on the shelf brackets and chest straps,
    /// so a change here shows in three painters.
    /// </summary>
    private static readonly SKColor GoldEdge = Palette.Darken(Palette.Gold, 0.45f);

    /// <summary>
    /// Runs as a lazy iterator: an entry is built when the caller steps to it, and a second
    /// enumeration builds the entries again.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("castle/throne", 2.6f, 3.4f, Throne, Pic.Bottom);
        // Same painter as the large throne but a slightly different shape: 2.1 / 2.8 is 0.75,
        // while 2.6 / 3.4 is about 0.765. Parts placed by h and parts scaled by the width
        // therefore shift a little against each other, so look at both pictures after changing
        // Throne.
        yield return Pic.Units("castle/throne_small", 2.1f, 2.8f, Throne, Pic.Bottom);
        yield return Pic.Units("castle/dining_table", 7f, 2.2f, Table, Pic.Bottom);
        yield return Pic.Units("castle/chair", 1.3f, 2.2f, Chair, Pic.Bottom);
        yield return Pic.Units("castle/wall_shelf", 3f, 0.9f, Shelf);
        // The three chest entries must keep the same size. ToyChest computes one layout from w and
        // h whichever halves it draws, so the back and front pictures line up when stacked,
        // leaving room for something between them.
        yield return Pic.Units("castle/toy_chest", 2.4f, 2.2f, (c, w, h) => ToyChest(c, w, h, back: true, front: true), Pic.Bottom);
        yield return Pic.Units("castle/toy_chest_back", 2.4f, 2.2f, (c, w, h) => ToyChest(c, w, h, back: true, front: false), Pic.Bottom);
        yield return Pic.Units("castle/toy_chest_front", 2.4f, 2.2f, (c, w, h) => ToyChest(c, w, h, back: false, front: true), Pic.Bottom);
        // The five cupboard entries share one size for the same reason as the chest: doors drawn
        // alone land exactly on a body drawn alone, and the two combined entries show the same
        // result in a single picture.
        yield return Pic.Units("castle/cupboard_closed", 3.4f, 3.6f, (c, w, h) => Cupboard(c, w, h, CupboardPart.Body | CupboardPart.Closed), Pic.Bottom);
        yield return Pic.Units("castle/cupboard_open", 3.4f, 3.6f, (c, w, h) => Cupboard(c, w, h, CupboardPart.Body | CupboardPart.Open), Pic.Bottom);
        yield return Pic.Units("castle/cupboard_body", 3.4f, 3.6f, (c, w, h) => Cupboard(c, w, h, CupboardPart.Body), Pic.Bottom);
        yield return Pic.Units("castle/cupboard_doors_closed", 3.4f, 3.6f, (c, w, h) => Cupboard(c, w, h, CupboardPart.Closed), Pic.Bottom);
        yield return Pic.Units("castle/cupboard_doors_open", 3.4f, 3.6f, (c, w, h) => Cupboard(c, w, h, CupboardPart.Open), Pic.Bottom);
        yield return Pic.Units("castle/fireplace", 3.6f, 3.4f, Fireplace, Pic.Bottom);
        for (int i = 0; i < 4; i++)
        {
            // Copies the counter for the lambda to capture. A for loop has one variable for its
            // whole run, so a lambda holding i itself would read 4 if it were called after the
            // loop ended.
            int frame = i;
            yield return Pic.Units($"castle/flame_{i}", 1.6f, 1.5f, (c, w, h) => Flame(c, w, h, frame), Pic.Bottom);
        }
    }

    // ---------------- throne ----------------
    private static void Throne(SKCanvas c, float w, float h)
    {
        // Scale for the small details: 1 when w is 281, smaller for a narrower throne. Large parts
        // use fractions of w and h instead, while the outline widths below are fixed and so look
        // relatively heavier on the small throne.
        float k = w / 281f;
        Ink.Shadow(c, w / 2, h - 12 * k, w * 0.44f, 13 * k);
        float line = 4f;
        // Back: gold arch with velvet inset.
        float bx = w * 0.16f, bw = w * 0.68f, by = h * 0.14f, bh = h * 0.56f;
        using (var back = Ink.RoundRect(bx, by, bw, bh, bw / 2, 14 * k)) Ink.Blob(c, back, Palette.Gold, line);
        float inset = 18 * k;
        using (var velvet = Ink.RoundRect(bx + inset, by + inset, bw - 2 * inset, bh - inset * 1.6f, (bw - 2 * inset) / 2, 10 * k))
        {
            Ink.Blob(c, velvet, Palette.Berry, 3f, null, 1f, 0.8f);
            // Tufting buttons.
            for (int row = 0; row < 3; row++)
            for (int col = -1; col <= 1; col++)
            {
                // Together with the second test below, this leaves one button in row 0, two outer
                // ones in row 1 and three in row 2. The middle of row 1 would sit at by + 108 * k,
                // where the heart centred at by + 110 * k is painted.
                if (row == 0 && col != 0) continue;
                float x = w / 2 + col * 36 * k + (row % 2 == 1 ? 0 : 0), y = by + 62 * k + row * 46 * k;
                if (row == 1 && col == 0) continue;
                Ink.Dot(c, x, y, 5 * k, Palette.Darken(Palette.Berry, 0.3f));
                Ink.Dot(c, x - 1.5f * k, y - 1.5f * k, 2 * k, Palette.WithAlpha(Palette.White, 0.5f));
            }
        }
        using (var heart = Ink.Heart(w / 2, by + 110 * k, 22 * k)) Ink.Blob(c, heart, Palette.Sun, 3f, GoldEdge, 0.6f, 1f);
        // Crest crown.
        using (var crown = Motifs.Crown(w / 2, by - 40 * k, 86 * k, 58 * k)) Ink.Blob(c, crown, Palette.Gold, line);
        Motifs.CrownJewels(c, w / 2, by - 40 * k, 86 * k, 58 * k);
        // Finials.
        foreach (float fx in new[] { bx + 10 * k, bx + bw - 10 * k })
        {
            using var post = Ink.RoundRect(fx - 12 * k, by + bh * 0.35f, 24 * k, bh * 0.7f, 10 * k);
            Ink.Blob(c, post, Palette.Gold, line);
            using var ball = Ink.Circle(fx, by + bh * 0.33f, 17 * k);
            Ink.Blob(c, ball, Palette.Sun, line);
        }
        // Arms.
        foreach (int side in new[] { -1, 1 })
        {
            // Mirrors the arm: the left one starts 0.04 of the width in, and the right one ends
            // 0.04 of the width from the other side, so its own width of 58 * k is taken off to
            // get its left edge.
            float ax = side < 0 ? w * 0.04f : w * 0.96f - 58 * k;
            using var arm = Ink.RoundRect(ax, h * 0.5f, 58 * k, 30 * k, 15 * k);
            Ink.Blob(c, arm, Palette.Rose, line);
            using var armPost = Ink.RoundRect(ax + 14 * k, h * 0.55f, 30 * k, h * 0.15f, 8 * k);
            Ink.Blob(c, armPost, Palette.Gold, line);
            // The knob sits 12 * k in from the arm's outer end on both sides; on the right that is
            // 58 - 12 = 46 from the arm's left edge.
            using var knob = Ink.Circle(side < 0 ? ax + 12 * k : ax + 46 * k, h * 0.5f + 15 * k, 16 * k);
            Ink.Blob(c, knob, Palette.Sun, line);
        }
        // Seat cushion and base.
        using (var basePart = Ink.RoundRect(w * 0.12f, h * 0.68f, w * 0.76f, h * 0.17f, 16 * k))
            Ink.Blob(c, basePart, Palette.Gold, line);
        using (var gem = Ink.Oval(w / 2, h * 0.765f, 16 * k, 12 * k)) Ink.Blob(c, gem, Palette.Red, 3f, null, 0.5f, 1f);
        Ink.Dot(c, w * 0.3f, h * 0.765f, 7 * k, Palette.Blue);
        Ink.Dot(c, w * 0.7f, h * 0.765f, 7 * k, Palette.Mint);
        // Painted after the base so that it laps over it: the cushion ends at 0.705 of the height
        // and the base starts at 0.68. Both also hide the lower end of the back, which stops at
        // 0.70.
        using (var cushion = Ink.RoundRect(w * 0.1f, h * 0.62f, w * 0.8f, h * 0.085f, 16 * k))
            Ink.Blob(c, cushion, Palette.Rose, line);
        // Legs with ball feet.
        foreach (float lx in new[] { w * 0.2f, w * 0.8f })
        {
            using var leg = Ink.RoundRect(lx - 14 * k, h * 0.84f, 28 * k, h * 0.08f, 6 * k);
            Ink.Blob(c, leg, Palette.Gold, line);
            using var foot = Ink.Oval(lx, h - 22 * k, 22 * k, 13 * k);
            Ink.Blob(c, foot, Palette.Sun, line);
        }
    }

    // ---------------- dining table ----------------
    private static void Table(SKCanvas c, float w, float h)
    {
        // Offsets and radii in this painter are plain pixels, not scaled by a factor as in the
        // throne and chair. They suit the one size listed in Pictures; a second table size would
        // need a scale added throughout.
        Ink.Shadow(c, w / 2, h - 12, w * 0.46f, 14);
        // Turned legs.
        foreach (float lx in new[] { w * 0.08f, w * 0.35f, w * 0.65f, w * 0.92f })
        {
            using var leg = Ink.RoundRect(lx - 20, h * 0.5f, 40, h * 0.44f, 14);
            Ink.Blob(c, leg, Palette.Wood, 4f);
            using var bulb = Ink.Oval(lx, h * 0.72f, 28, 20);
            Ink.Blob(c, bulb, Palette.WoodLight, 4f);
            using var foot = Ink.Oval(lx, h - 16, 28, 11);
            Ink.Blob(c, foot, Palette.WoodDark, 4f);
        }
        // Top slab.
        using (var top = Ink.RoundRect(6, h * 0.1f, w - 12, h * 0.14f, 16))
            Ink.Blob(c, top, Palette.WoodLight, 4f);
        // The strip of the slab left bare above the cloth runs from 0.1 to 0.2 of the height.
        // CastleFurnitureLayout.TableTopFraction, 0.16, lies inside it, so moving the slab or the
        // cloth means revisiting that constant.
        using (var surface = Ink.RoundRect(18, h * 0.1f + 4, w - 36, h * 0.05f, 10))
            Ink.Fill(c, surface, Palette.Lighten(Palette.WoodLight, 0.35f));
        // Tablecloth with scalloped hem.
        float clothTop = h * 0.2f, hemY = h * 0.5f;
        using (var cloth = new SKPath())
        {
            cloth.MoveTo(24, clothTop);
            cloth.LineTo(w - 24, clothTop);
            // The sides taper by 6 pixels, from 24 at the top to 30 at the hem. The scallops then
            // have to span w - 60, which is where the step below comes from.
            cloth.LineTo(w - 30, hemY);
            int n = 12;
            float step = (w - 60) / n;
            for (int i = n - 1; i >= 0; i--)
            {
                float x0 = 30 + i * step;
                // Goes from right to left because the path has just reached the right end of the
                // hem; the last curve ends at x = 30 and Close draws the left side. A quadratic
                // curve reaches only halfway to its control point here, so the scallops hang 18
                // below hemY, not 36.
                cloth.QuadTo(x0 + step / 2, hemY + 36, x0, hemY);
            }
            cloth.Close();
            Ink.Blob(c, cloth, Palette.Pink, 4f);
            using var trim = Ink.StrokePaint(Palette.Gold, 6f);
            c.DrawLine(30, hemY - 8, w - 30, hemY - 8, trim);
            for (int i = 0; i < n; i++)
            {
                float x0 = 30 + (i + 0.5f) * step;
                // The dots are centred 22 below the hem, 4 past the lowest point of the scallops,
                // so they appear to hang from the edge.
                Ink.Dot(c, x0, hemY + 22, 6, Palette.Sun);
            }
        }
        using (var heart = Ink.Heart(w / 2, h * 0.33f, 18)) Ink.Blob(c, heart, Palette.Rose, 3f, null, 0.5f, 1f);
    }

    // ---------------- chair ----------------
    private static void Chair(SKCanvas c, float w, float h)
    {
        // Scale for small details, 1 when w is 140. Widths and heights of the main parts are
        // fractions of the picture instead.
        float k = w / 140f;
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.42f, 10 * k);
        // Back legs / uprights.
        foreach (float x in new[] { w * 0.2f, w * 0.8f })
        {
            using var post = Ink.RoundRect(x - 10 * k, h * 0.1f, 20 * k, h * 0.86f, 8 * k);
            Ink.Blob(c, post, Palette.Wood, 4f);
        }
        using (var back = Ink.RoundRect(w * 0.14f, h * 0.06f, w * 0.72f, h * 0.38f, w * 0.3f, 12 * k))
            Ink.Blob(c, back, Palette.WoodLight, 4f);
        using (var pad = Ink.RoundRect(w * 0.24f, h * 0.11f, w * 0.52f, h * 0.26f, w * 0.22f, 10 * k))
            Ink.Blob(c, pad, Palette.Pink, 3f);
        using (var heart = Ink.Heart(w / 2, h * 0.23f, 13 * k)) Ink.Blob(c, heart, Palette.Rose, 3f, null, 0.4f, 1f);
        // Front legs.
        foreach (float x in new[] { w * 0.16f, w * 0.84f })
        {
            // The front legs stand slightly wider than the rear posts (0.16 against 0.2 of the
            // width) and are darker, which separates the pairs. They start at 0.6 of the height,
            // and the seat painted next reaches 0.63 and covers their tops.
            using var leg = Ink.RoundRect(x - 11 * k, h * 0.6f, 22 * k, h * 0.36f, 8 * k);
            Ink.Blob(c, leg, Palette.WoodDark, 4f);
        }
        using (var seat = Ink.RoundRect(w * 0.04f, h * 0.53f, w * 0.92f, h * 0.1f, 14 * k))
            Ink.Blob(c, seat, Palette.Wood, 4f);
        using (var cushion = Ink.RoundRect(w * 0.06f, h * 0.47f, w * 0.88f, h * 0.08f, 14 * k))
            Ink.Blob(c, cushion, Palette.Rose, 4f);
        // Painted last so that the rung crosses in front of the legs.
        using (var rung = Ink.RoundRect(w * 0.18f, h * 0.8f, w * 0.64f, 12 * k, 6 * k))
            Ink.Blob(c, rung, Palette.Wood, 3f, null, 0.3f, 0);
    }

    // ---------------- wall shelf ----------------
    private static void Shelf(SKCanvas c, float w, float h)
    {
        foreach (float x in new[] { w * 0.18f, w * 0.82f })
        {
            using var bracket = new SKPath();
            // The bracket reaches up to 0.4 of the height, although the plank's lower edge is at
            // 0.48. The plank is painted afterwards and hides the overlap, so no gap shows between
            // them.
            bracket.MoveTo(x - 14, h * 0.4f);
            bracket.LineTo(x + 14, h * 0.4f);
            bracket.LineTo(x + 14, h * 0.55f);
            bracket.QuadTo(x + 14, h * 0.92f, x - 6, h * 0.95f);
            bracket.QuadTo(x - 14, h * 0.95f, x - 14, h * 0.85f);
            bracket.Close();
            Ink.Blob(c, bracket, Palette.Gold, 4f);
            Ink.Dot(c, x, h * 0.58f, 5, GoldEdge);
        }
        // The plank spans 0.28 to 0.48 of the height. CastleFurnitureLayout.ShelfTopFraction, 0.3,
        // is a separate number just below its upper edge and has to follow if the plank moves.
        using (var plank = Ink.RoundRect(4, h * 0.28f, w - 8, h * 0.2f, 10)) Ink.Blob(c, plank, Palette.Wood, 4f);
        using (var top = Ink.RoundRect(10, h * 0.29f, w - 20, h * 0.05f, 4))
            Ink.Fill(c, top, Palette.Lighten(Palette.Wood, 0.3f));
        using (var lace = new SKPath())
        {
            int n = 14;
            float step = (w - 24) / n;
            lace.MoveTo(12, h * 0.47f);
            // Fourteen scallops from left to right, each starting where the previous one ended;
            // Close adds the straight upper edge. That edge lies at 0.47 of the height, just above
            // the plank's lower edge, so the lace looks attached. The scallops hang to 0.545,
            // halfway to the control point.
            for (int i = 0; i < n; i++) lace.QuadTo(12 + (i + 0.5f) * step, h * 0.62f, 12 + (i + 1) * step, h * 0.47f);
            lace.Close();
            Ink.Flat(c, lace, Palette.Pink, 3f);
        }
    }

    // ---------------- toy chest ----------------
    private static void ToyChest(SKCanvas c, float w, float h, bool back, bool front)
    {
        float k = w / 259f;
        // Shared by both halves and computed before either test. Moving bodyTop shifts the lid,
        // the dark inside and the body together, which keeps separately drawn back and front
        // pictures aligned.
        float bodyTop = h * 0.42f, bodyBottom = h - 18 * k;
        if (back)
        {
            Ink.Shadow(c, w / 2, h - 12 * k, w * 0.46f, 12 * k);
            // Lid standing open behind the body.
            using (var lid = Ink.RoundRect(w * 0.08f, h * 0.04f, w * 0.84f, bodyTop - h * 0.04f + 20 * k, 50 * k, 10 * k))
                Ink.Blob(c, lid, Palette.Wood, 4f);
            using (var lidIn = Ink.RoundRect(w * 0.14f, h * 0.09f, w * 0.72f, bodyTop - h * 0.12f, 36 * k, 8 * k))
                Ink.Fill(c, lidIn, Palette.Darken(Palette.Wood, 0.12f));
            using (var band = Ink.RoundRect(w * 0.45f, h * 0.04f, w * 0.1f, bodyTop - h * 0.02f, 6 * k))
                Ink.Blob(c, band, Palette.Gold, 3f, null, 0.5f, 0.5f);
            // Dark inside.
            using var inside = Ink.RoundRect(w * 0.07f, bodyTop - 14 * k, w * 0.86f, 40 * k, 18 * k);
            // Covers the lid's lower end: the lid stops 20 * k below bodyTop, while this strip
            // runs from 14 * k above it to 26 * k below and is slightly wider.
            Ink.Flat(c, inside, Palette.Darken(Palette.WoodDark, 0.35f), 4f);
        }
        if (front)
        {
            using (var body = Ink.RoundRect(w * 0.04f, bodyTop, w * 0.92f, bodyBottom - bodyTop, 22 * k))
                Ink.Blob(c, body, Palette.WoodLight, 4f);
            // Starts 6 * k above bodyTop, whereas the dark inside starts 14 * k above it. With
            // both halves drawn, an 8 * k band of darkness stays visible over the rim and makes
            // the chest look open.
            using (var rim = Ink.RoundRect(w * 0.02f, bodyTop - 6 * k, w * 0.96f, 26 * k, 12 * k))
                Ink.Blob(c, rim, Palette.Wood, 4f);
            foreach (float x in new[] { w * 0.2f, w * 0.8f })
            {
                // Starts 2 * k above the rim's lower edge and is painted after it, so the strap
                // joins the rim without a gap. It ends 6 * k above the bottom of the body.
                using var strap = Ink.RoundRect(x - 12 * k, bodyTop + 18 * k, 24 * k, bodyBottom - bodyTop - 24 * k, 6 * k);
                Ink.Blob(c, strap, Palette.Gold, 3f, null, 0.5f, 0.5f);
                Ink.Dot(c, x, bodyTop + 40 * k, 4 * k, GoldEdge);
                Ink.Dot(c, x, bodyBottom - 24 * k, 4 * k, GoldEdge);
            }
            using (var star = Ink.Star(w / 2, bodyTop + (bodyBottom - bodyTop) * 0.5f, 40 * k, 19 * k, 5, 5 * k))
                Ink.Blob(c, star, Palette.Sun, 4f);
            foreach (float x in new[] { w * 0.12f, w * 0.88f })
            {
                using var foot = Ink.Oval(x, h - 16 * k, 18 * k, 10 * k);
                Ink.Blob(c, foot, Palette.WoodDark, 3f);
            }
        }
    }

    // ---------------- cupboard ----------------
    [Flags]
    private enum CupboardPart { Body = 1, Closed = 2, Open = 4 }

    /// <summary>
    /// Draws the requested parts in a fixed order, body first and doors over it. The enum values
    /// are separate bits, so parts combine with |, and each is tested on its own: nothing stops
    /// Closed and Open from being drawn together, so callers choose one or neither.
    /// </summary>
    private static void Cupboard(SKCanvas c, float w, float h, CupboardPart parts)
    {
        // Scaled by the height, unlike the other painters here, which use the width; it is 1 when
        // h is 389.
        float k = h / 389f;
        // The body takes only 0.7 of the width. The 0.15 left free on either side is where the
        // open doors go.
        float bw = w * 0.7f, bx = (w - bw) / 2, top = h * 0.12f, bottom = h - 26 * k;
        // The interior that the doors must cover exactly. It starts 4 * k below the cornice and
        // ends 8 * k above the drawer, since iy + ih comes to bottom - 60 * k and the drawer
        // starts at bottom - 52 * k.
        float ix = bx + 22 * k, iw = bw - 44 * k, iy = top + 44 * k, ih = bottom - 60 * k - iy;
        if ((parts & CupboardPart.Body) != 0)
        {
            Ink.Shadow(c, w / 2, h - 12 * k, bw * 0.55f, 12 * k);
            foreach (float x in new[] { bx + 26 * k, bx + bw - 26 * k })
            {
                using var foot = Ink.RoundRect(x - 14 * k, bottom - 10 * k, 28 * k, 30 * k, 10 * k);
                Ink.Blob(c, foot, Palette.WoodDark, 4f);
            }
            using (var body = Ink.RoundRect(bx, top, bw, bottom - top, 22 * k)) Ink.Blob(c, body, Palette.Rose, 4f);
            // Crown-shaped top.
            using (var crest = new SKPath())
            {
                crest.MoveTo(bx - 10 * k, top + 30 * k);
                // The two curves meet at the peak in the middle, 40 * k above the body. The
                // straight edge that Close draws lies at top + 30 * k, behind the cornice painted
                // below, which spans top + 18 * k to top + 40 * k.
                crest.QuadTo(bx + bw * 0.25f, top - 30 * k, w / 2, top - 40 * k);
                crest.QuadTo(bx + bw * 0.75f, top - 30 * k, bx + bw + 10 * k, top + 30 * k);
                crest.Close();
                using var cr = Ink.Union(crest);
                Ink.Blob(c, cr, Palette.Gold, 4f);
            }
            using (var topHeart = Ink.Heart(w / 2, top - 4 * k, 18 * k)) Ink.Blob(c, topHeart, Palette.Red, 3f, null, 0.5f, 1f);
            using (var cornice = Ink.RoundRect(bx - 12 * k, top + 18 * k, bw + 24 * k, 22 * k, 10 * k)) Ink.Blob(c, cornice, Palette.Gold, 4f);
            // Interior with two shelves.
            using (var inside = Ink.RoundRect(ix, iy, iw, ih, 14 * k)) Ink.Flat(c, inside, Palette.Darken(Palette.Berry, 0.25f), 4f);
            using (var backPanel = Ink.RoundRect(ix + 8 * k, iy + 8 * k, iw - 16 * k, ih - 16 * k, 10 * k))
                Ink.Fill(c, backPanel, Palette.Darken(Palette.Rose, 0.28f));
            foreach (float f in CastleFurnitureLayout.CupboardShelfFractions)
            {
                // Shelf heights are fractions of the whole picture, not of the interior, so that
                // code placing cups can use the same array. For h = 389 the interior runs from
                // about 91 to 303 and the boards start at about 163 and 257; new values must stay
                // in that range.
                using var shelf = Ink.RoundRect(ix + 4 * k, h * f, iw - 8 * k, 14 * k, 5 * k);
                Ink.Blob(c, shelf, Palette.WoodLight, 3f, null, 0.5f, 0f);
            }
            using (var drawer = Ink.RoundRect(bx + 22 * k, bottom - 52 * k, bw - 44 * k, 40 * k, 12 * k)) Ink.Blob(c, drawer, Palette.Pink, 4f);
            Ink.Dot(c, w / 2, bottom - 32 * k, 8 * k, Palette.Gold);
        }
        if ((parts & CupboardPart.Closed) != 0)
        {
            float dw = iw / 2;
            for (int i = 0; i < 2; i++)
            {
                float dx = ix + i * dw;
                using var door = Ink.RoundRect(dx, iy, dw, ih, 14 * k);
                Ink.Blob(c, door, Palette.Pink, 4f);
                using var panel = Ink.RoundRect(dx + 14 * k, iy + 16 * k, dw - 28 * k, ih - 32 * k, 18 * k);
                Ink.Stroke(c, panel, Palette.Rose, 5f);
                using var heart = Ink.Heart(dx + dw / 2, iy + ih * 0.5f, 14 * k);
                Ink.Blob(c, heart, Palette.Rose, 3f, null, 0.4f, 1f);
                // Both knobs sit beside the line where the doors meet: 16 * k from the right edge
                // of the left door, and 16 * k from the left edge of the right one.
                using var knob = Ink.Circle(i == 0 ? dx + dw - 16 * k : dx + 16 * k, iy + ih * 0.5f, 9 * k);
                Ink.Blob(c, knob, Palette.Gold, 3f);
            }
        }
        if ((parts & CupboardPart.Open) != 0)
        {
            // Doors swung outwards, seen edge-on: narrow leaves beside the body.
            float leaf = (w - bw) / 2 - 6 * k;
            for (int i = 0; i < 2; i++)
            {
                float x0 = i == 0 ? ix : ix + iw;
                // The leaf width cancels the side margin except for 6 * k, so the outer edges land
                // at x = 6 * k and w - 6 * k. The doors stay inside the picture whatever its
                // width.
                float x1 = i == 0 ? bx - leaf : bx + bw + leaf;
                using var door = new SKPath();
                door.MoveTo(x0, iy);
                door.LineTo(x1, iy - 18 * k);
                door.LineTo(x1, iy + ih + 18 * k);
                door.LineTo(x0, iy + ih);
                door.Close();
                // The outer edge is 18 * k longer at both top and bottom than the hinge edge at
                // x0, which makes the doors seem to swing towards the viewer.
                using var rd = Ink.Poly(10 * k, x0, iy, x1, iy - 18 * k, x1, iy + ih + 18 * k, x0, iy + ih);
                Ink.Blob(c, rd, Palette.Darken(Palette.Pink, 0.05f), 4f);
                float mx = (x0 + x1) / 2;
                using var panel = Ink.Poly(8 * k, x0 + (x1 - x0) * 0.22f, iy + 18 * k, x0 + (x1 - x0) * 0.78f, iy + 8 * k,
                    x0 + (x1 - x0) * 0.78f, iy + ih - 8 * k, x0 + (x1 - x0) * 0.22f, iy + ih - 18 * k);
                Ink.Stroke(c, panel, Palette.Rose, 5f);
                // x1 - x0 is negative for the left door and positive for the right, so subtracting
                // a share of it moves inwards from the outer edge on both. With h = 389 and w =
                // 367.4 the knobs sit at about 16.7 and 350.7, equally far from the sides.
                using var knob = Ink.Oval(x1 - (x1 - x0) * 0.15f, iy + ih * 0.5f, 6 * k, 9 * k);
                Ink.Blob(c, knob, Palette.Gold, 3f);
                _ = mx;
            }
        }
    }

    // ---------------- fireplace ----------------
    private static void Fireplace(SKCanvas c, float w, float h)
    {
        float k = w / 389f;
        var marble = new SKColor(0xFF, 0xE4, 0xEE);
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.47f, 12 * k);
        // Chimney breast.
        using (var breast = Ink.RoundRect(w * 0.1f, 0, w * 0.8f, h * 0.3f, 18 * k, 0)) Ink.Blob(c, breast, Palette.Rose, 4f, null, 0.6f, 0.5f);
        using (var heart = Ink.Heart(w / 2, h * 0.13f, 28 * k)) Ink.Blob(c, heart, Palette.Gold, 4f);
        // Surround.
        using (var surround = Ink.RoundRect(w * 0.06f, h * 0.3f, w * 0.88f, h * 0.66f, 18 * k)) Ink.Blob(c, surround, marble, 4f);
        // Opening.
        float ox = w * 0.22f, ow = w * 0.56f, oy = h * 0.45f, oh = h * 0.46f;
        // A corner radius of half the width gives the opening its arched top. The brick clip
        // further down repeats the same numbers and must change with it.
        using (var opening = Ink.RoundRect(ox, oy, ow, oh, ow / 2, 4 * k))
        {
            Ink.Gradient(c, opening, new SKColor(0x3A, 0x22, 0x30), new SKColor(0x6A, 0x34, 0x3C));
            Ink.Stroke(c, opening, Ink.Outline, 4f);
        }
        using (var bricks = Ink.StrokePaint(Palette.WithAlpha(new SKColor(0x8A, 0x4A, 0x50), 0.6f), 3f))
        {
            // The brick lines run past the curved top and the right side of the opening, so they
            // are clipped to it. Without the matching Restore, the columns, mantel and hearth
            // painted later would be cut off as well.
            c.Save();
            using var clip = Ink.RoundRect(ox, oy, ow, oh, ow / 2, 4 * k);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            for (int r = 0; r < 7; r++)
            {
                float y = oy + 20 * k + r * 26 * k;
                c.DrawLine(ox, y, ox + ow, y, bricks);
                // Odd rows start half a brick (24 * k) further in, giving a staggered bond of
                // bricks 48 * k long and 26 * k high.
                for (float x = ox + (r % 2) * 24 * k; x < ox + ow; x += 48 * k) c.DrawLine(x, y, x, y + 26 * k, bricks);
            }
            c.Restore();
        }
        // Logs and grate.
        float logY = oy + oh - 28 * k;
        using (var log1 = Ink.RoundRect(w / 2 - 90 * k, logY - 8 * k, 180 * k, 28 * k, 14 * k)) Ink.Blob(c, log1, Palette.WoodDark, 4f);
        // The flame picture is meant to stand on this log. For w = 389 and h = 367 the log spans
        // about 276 to 302 from the top, and FlameBottomYFraction, 0.22 from the bottom, comes to
        // about 286.
        using (var log2 = Ink.RoundRect(w / 2 - 70 * k, logY - 30 * k, 140 * k, 26 * k, 13 * k)) Ink.Blob(c, log2, Palette.Wood, 4f);
        foreach (float x in new[] { w / 2 - 90 * k, w / 2 + 90 * k })
        {
            using var end = Ink.Circle(x, logY + 6 * k, 13 * k);
            Ink.Blob(c, end, Palette.WoodLight, 3f, null, 0.3f, 0f);
            Ink.Dot(c, x, logY + 6 * k, 5 * k, Palette.Wood);
        }
        // Columns and mantel.
        foreach (float x in new[] { w * 0.14f, w * 0.86f })
        {
            using var col = Ink.RoundRect(x - 18 * k, h * 0.4f, 36 * k, h * 0.53f, 12 * k);
            Ink.Blob(c, col, Palette.Pink, 4f);
        }
        // Painted late to cover the seam at 0.3 of the height, where the chimney breast ends and
        // the surround begins.
        using (var mantel = Ink.RoundRect(0, h * 0.3f, w, h * 0.08f, 14 * k)) Ink.Blob(c, mantel, Palette.Gold, 4f);
        // Starts at 0.91 of the height, exactly where the opening ends (0.45 + 0.46), so the two
        // have to move together.
        using (var hearth = Ink.RoundRect(w * 0.02f, h * 0.91f, w * 0.96f, h * 0.07f, 12 * k)) Ink.Blob(c, hearth, Palette.Rose, 4f);
    }

    /// <summary>
    /// Draws one of four frames that loop without a jump: the angle advances a quarter turn per
    /// frame, so frame 4 would equal frame 0.
    /// </summary>
    private static void Flame(SKCanvas c, float w, float h, int frame)
    {
        float k = w / 173f;
        // Gives 0, 10 * k, 0 and -10 * k for frames 0 to 3: upright, right, upright, left.
        float sway = MathF.Sin(frame * MathF.PI / 2f) * 10 * k;
        // The 0.6 phase makes the four heights differ, at about 1.06, 0.96, 0.94 and 1.04. Without
        // it frames 1 and 3 would have equal heights and be distinguished by their lean alone.
        float grow = 1f + 0.07f * MathF.Cos(frame * MathF.PI / 2f + 0.6f);
        float b = h - 8 * k;
        // Tongues are painted from the outer, darker ones to the small bright core. Using 2 - grow
        // for some and grow for others lets part of the fire shrink while the rest rises, and the
        // mixed signs of sway keep the tips from leaning as one.
        Tongue(c, w * 0.3f - sway * 0.5f, b, 40 * k, h * 0.5f * (2 - grow), Palette.Orange, sway * 0.6f);
        Tongue(c, w * 0.7f + sway * 0.4f, b, 40 * k, h * 0.55f * grow, Palette.Orange, -sway * 0.7f);
        Tongue(c, w * 0.5f, b, 62 * k, h * 0.86f * grow, Palette.Coral, sway);
        Tongue(c, w * 0.5f, b, 40 * k, h * 0.55f * (2 - grow), Palette.Sun, -sway * 0.5f);
        Tongue(c, w * 0.5f, b, 20 * k, h * 0.28f, Palette.Cream, sway * 0.3f);
    }

    /// <summary>
    /// Paints one teardrop of flame. The base stays fixed at (cx, bottom) and lean moves only the
    /// tip, so the fire flickers without sliding along the logs.
    /// </summary>
    private static void Tongue(SKCanvas c, float cx, float bottom, float halfW, float height, SKColor colour, float lean)
    {
        using var p = new SKPath();
        p.MoveTo(cx, bottom);
        // halfW scales the control points and isn't the width drawn: with no lean, halfway along
        // the curve the side is 0.375 * 1.3 + 0.375 * 0.9 = 0.825 of halfW from the centre.
        p.CubicTo(cx - halfW * 1.3f, bottom, cx - halfW * 0.9f, bottom - height * 0.55f, cx + lean, bottom - height);
        p.CubicTo(cx + halfW * 0.9f, bottom - height * 0.55f, cx + halfW * 1.3f, bottom, cx, bottom);
        p.Close();
        Ink.Blob(c, p, colour, 3f, Palette.Darken(Palette.Coral, 0.4f), 0.5f, 0.6f);
    }
}

/// <summary>Where things go on the castle furniture pictures, as fractions of the picture's size.</summary>
public static class CastleFurnitureLayout
{
    /// <summary>Top surface of "castle/dining_table", as a fraction of its height from the top; plates sit there.</summary>
    public const float TableTopFraction = 0.16f;

    /// <summary>Top of the plank of "castle/wall_shelf", as a fraction of its height from the top.</summary>
    public const float ShelfTopFraction = 0.3f;

    /// <summary>Shelf boards inside the cupboard pictures, as fractions of their height from the top (cups stand there).</summary>
    public static readonly float[] CupboardShelfFractions = { 0.42f, 0.66f };

    /// <summary>Where "castle/flame_N" stands in "castle/fireplace": centre x and bottom y as fractions from the bottom-left.</summary>
    public const float FlameCentreXFraction = 0.5f, FlameBottomYFraction = 0.22f;
}
