/*
 * Supplies the pictures a dressed-up character is stacked from, pairing a name and a size with a
 * painting callback. Two kinds of painter exist: body parts, face parts and clothes get the canvas
 * width and height, while heads, hair, beards and hats go through HeadLayer, which gives them the
 * head's centre and radius. Since those layers share one canvas and one pivot, they line up when
 * laid over each other. Pictures multiplies the painters by skin tones and colours, and the
 * painters keep no state between calls. Canvas y runs down, pivot y runs up.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Character parts for dress-up: heads in five skin tones, eyes, eyelids, mouths, cheeks, hair, crowns,
/// dresses, shirts, trousers, arms, hands, legs and shoes. See <see cref="CharacterLayout"/> for how they fit.
/// </summary>
internal static class CharacterArt
{
    private const float U = Pic.U;
    private const float L = 4.5f;
    /// <summary>
    /// Puts the pivot at the centre of the head. The layout measures that centre from the top and
    /// pivots count from the bottom, hence the subtraction: a centre 0.6 down would give a pivot y
    /// of 0.4.
    /// </summary>
    private static readonly Vector2 HeadPivot = new(0.5f, 1f - CharacterLayout.HeadCentreFromTop);

    /// <summary>
    /// The names become the endings of the hair and beard picture names. The order matters as well,
    /// because the royal looks pick by index: 0 for princess, 1 for prince, 3 for queen and 4 for
    /// king. Add new colours at the end.
    /// </summary>
    public static readonly (string Name, SKColor Colour)[] HairColours =
    {
        ("blond", new SKColor(0xFF, 0xD0, 0x5C)), ("brown", new SKColor(0x9A, 0x5B, 0x32)), ("black", new SKColor(0x4A, 0x38, 0x40)),
        ("red", new SKColor(0xF0, 0x84, 0x3C)), ("grey", new SKColor(0xDC, 0xD6, 0xE2)),
    };

    public static IEnumerable<ArtPicture> Pictures()
    {
        // The index in Palette.Skins becomes part of the picture names, so head, eyelid, arm, hand
        // and leg with the same number match in tone. Reordering the palette changes the tone
        // behind a name.
        for (int i = 0; i < Palette.Skins.Length; i++)
        {
            // Read into a local inside the loop because the lambdas may run later. They must not
            // capture i, which is one variable shared by all rounds and would by then have moved
            // on.
            var skin = Palette.Skins[i];
            yield return HeadLayer($"character/head_{i}", (c, cx, cy, r) => Head(c, cx, cy, r, skin));
            yield return Pic.Units($"character/eyelid_{i}", 0.34f, 0.4f, (c, w, h) => Eyelid(c, w, h, skin));
            // Arms and legs share Limb and differ in size and pivot. The pivot lies 0.1 of the
            // height below the top for the arm and 0.07 for the leg, so they turn at the shoulder
            // and at the hip.
            yield return Pic.Units($"character/arm_{i}", 0.34f, 0.95f, (c, w, h) => Limb(c, w, h, skin), new Vector2(0.5f, 0.9f));
            yield return Pic.Units($"character/hand_{i}", 0.4f, 0.4f, (c, w, h) => Hand(c, w, h, skin));
            yield return Pic.Units($"character/leg_{i}", 0.36f, 1.1f, (c, w, h) => Limb(c, w, h, skin), new Vector2(0.5f, 0.93f));
        }
        yield return Pic.Units("character/eye_white", 0.34f, 0.4f, EyeWhite);
        // The method group resolves to the overload without a colour, which supplies the brown
        // default; the blue and green irises call the other overload.
        yield return Pic.Units("character/iris", 0.22f, 0.24f, Iris);
        yield return Pic.Units("character/iris_blue", 0.22f, 0.24f, (c, w, h) => Iris(c, w, h, new SKColor(0x3C, 0x7E, 0xC8)));
        yield return Pic.Units("character/iris_green", 0.22f, 0.24f, (c, w, h) => Iris(c, w, h, new SKColor(0x3E, 0x9A, 0x58)));
        yield return Pic.Units("character/mouth_smile", 0.5f, 0.3f, MouthSmile);
        yield return Pic.Units("character/mouth_open", 0.5f, 0.3f, MouthOpen);
        yield return Pic.Units("character/mouth_o", 0.5f, 0.3f, MouthO);
        yield return Pic.Units("character/mouth_chew", 0.5f, 0.3f, MouthChew);
        yield return Pic.Units("character/mouth_sad", 0.5f, 0.3f, MouthSad);
        yield return Pic.Units("character/cheek", 0.32f, 0.22f, Cheek);
        yield return Pic.Units("character/nose", 0.2f, 0.16f, Nose);

        foreach (var (name, colour) in HairColours)
        {
            var col = colour;
            // Long hair is two pictures because the head goes between them: the back part behind
            // it, fringe and side locks in front. The other styles are one picture each.
            yield return HeadLayer($"character/hair_long_back_{name}", (c, cx, cy, r) => HairLongBack(c, cx, cy, r, col));
            yield return HeadLayer($"character/hair_long_front_{name}", (c, cx, cy, r) => HairLongFront(c, cx, cy, r, col));
            yield return HeadLayer($"character/hair_short_{name}", (c, cx, cy, r) => HairShort(c, cx, cy, r, col));
            yield return HeadLayer($"character/hair_bun_{name}", (c, cx, cy, r) => HairBun(c, cx, cy, r, col));
            yield return HeadLayer($"character/hair_curly_{name}", (c, cx, cy, r) => HairCurly(c, cx, cy, r, col));
            yield return HeadLayer($"character/beard_{name}", (c, cx, cy, r) => Beard(c, cx, cy, r, col));
        }
        // The royal family's ready-made looks.
        yield return HeadLayer("character/hair_princess_back", (c, cx, cy, r) => HairLongBack(c, cx, cy, r, HairColours[0].Colour));
        yield return HeadLayer("character/hair_princess", (c, cx, cy, r) => HairLongFront(c, cx, cy, r, HairColours[0].Colour));
        yield return HeadLayer("character/hair_prince", (c, cx, cy, r) => HairShort(c, cx, cy, r, HairColours[1].Colour));
        yield return HeadLayer("character/hair_queen", (c, cx, cy, r) => HairBun(c, cx, cy, r, HairColours[3].Colour));
        yield return HeadLayer("character/hair_king", (c, cx, cy, r) => HairKing(c, cx, cy, r, HairColours[4].Colour));
        // The numbers are width and height factors for HeadCrown, and the last argument chooses
        // between the row of jewels and one red dot.
        yield return HeadLayer("character/crown_king", (c, cx, cy, r) => HeadCrown(c, cx, cy, r, 1.05f, 0.7f, true));
        yield return HeadLayer("character/crown_queen", (c, cx, cy, r) => HeadCrown(c, cx, cy, r, 0.9f, 0.55f, true));
        yield return HeadLayer("character/tiara", (c, cx, cy, r) => Tiara(c, cx, cy, r));
        yield return HeadLayer("character/prince_crown", (c, cx, cy, r) => HeadCrown(c, cx, cy, r, 0.75f, 0.42f, false));
        yield return HeadLayer("character/captain_hat", (c, cx, cy, r) => CaptainHat(c, cx, cy, r));
        yield return HeadLayer("character/sailor_hat", (c, cx, cy, r) => SailorHat(c, cx, cy, r));
        yield return HeadLayer("character/sun_hat", (c, cx, cy, r) => SunHat(c, cx, cy, r));

        foreach (var (name, main, trim) in new[]
                 {
                     ("princess", Palette.Pink, Palette.Gold), ("queen", Palette.Lilac, Palette.Gold),
                     ("blue", Palette.Sky, Palette.White), ("yellow", Palette.Sun, Palette.Coral), ("mint", Palette.Mint, Palette.Pink),
                 })
        {
            var (m, t) = (main, trim);
            // The name decides the decoration: princess and queen get a heart and stars, other
            // names get dots. A new royal dress has to be added to this test.
            bool royal = name is "princess" or "queen";
            // The pivot y of 0.95 matches neckY = 0.05h in Dress, so the picture hangs from its
            // neckline. The two have to be changed together.
            yield return Pic.Units($"character/dress_{name}", 1.9f, 2.0f, (c, w, h) => Dress(c, w, h, m, t, royal), new Vector2(0.5f, 0.95f));
        }
        foreach (var (name, main, trim) in new[]
                 {
                     ("prince", Palette.Blue, Palette.Gold), ("king", Palette.Velvet, Palette.Gold), ("green", Palette.Leaf, Palette.White),
                     ("striped", Palette.White, Palette.Coral), ("sailor", Palette.White, Palette.Blue), ("orange", Palette.Orange, Palette.Sun),
                 })
        {
            // The name goes along as the kind, and Shirt compares it with fixed strings to choose
            // stripes, collar, ermine or buttons. An entry renamed here without changing Shirt
            // still draws, but loses its decoration.
            var (m, t, n) = (main, trim, name);
            yield return Pic.Units($"character/shirt_{name}", 1.6f, 1.45f, (c, w, h) => Shirt(c, w, h, m, t, n), new Vector2(0.5f, 0.93f));
        }
        yield return Pic.Units("character/robe_king", 2.1f, 2.3f, RoyalRobe, new Vector2(0.5f, 0.95f));
        foreach (var (name, colour) in new[] { ("blue", Palette.DeepSea), ("brown", Palette.WoodDark), ("white", Palette.Cream), ("red", Palette.Velvet) })
        {
            var col = colour;
            yield return Pic.Units($"character/trousers_{name}", 1.2f, 1.1f, (c, w, h) => Trousers(c, w, h, col), new Vector2(0.5f, 0.95f));
        }
        foreach (var (name, colour) in new[] { ("red", Palette.Red), ("brown", Palette.WoodDark), ("gold", Palette.Gold), ("pink", Palette.Rose), ("blue", Palette.Blue) })
        {
            var col = colour;
            yield return Pic.Units($"character/shoe_{name}", 0.5f, 0.28f, (c, w, h) => Shoe(c, w, h, col), new Vector2(0.4f, 0.8f));
        }
    }

    /// <summary>
    /// Gives the painters the centre and radius of the head in canvas lengths. Because canvas size,
    /// centre and pivot are the same for every layer made here, a hat or hair style needs no
    /// placing of its own; it only has to be drawn relative to cx, cy and r.
    /// </summary>
    private static ArtPicture HeadLayer(string name, Action<SKCanvas, float, float, float> draw) =>
        Pic.Units(name, CharacterLayout.HeadCanvasWidth, CharacterLayout.HeadCanvasHeight,
            (c, w, h) => draw(c, w / 2, h * CharacterLayout.HeadCentreFromTop, CharacterLayout.HeadRadius * U), HeadPivot);

    // ---------------- head and face ----------------
    private static void Head(SKCanvas c, float cx, float cy, float r, SKColor skin)
    {
        // Neck below the head.
        using (var neck = Ink.RoundRect(cx - r * 0.26f, cy + r * 0.7f, r * 0.52f, r * 0.5f, r * 0.15f)) Ink.Blob(c, neck, Palette.Darken(skin, 0.08f), L, null, 0.3f, 0);
        foreach (int side in new[] { -1, 1 })
        {
            // The ears are drawn before the head, whose edge at 0.96r then hides their inner half.
            // Multiplying by side mirrors the shape, here and in the other loops over -1 and 1.
            using var ear = Ink.Oval(cx + side * r * 0.94f, cy + r * 0.05f, r * 0.2f, r * 0.25f);
            Ink.Blob(c, ear, skin, L, null, 0.3f, 0);
            Ink.Dot(c, cx + side * r * 0.95f, cy + r * 0.06f, r * 0.09f, Palette.Darken(skin, 0.12f));
        }
        using var head = new SKPath();
        head.AddOval(new SKRect(cx - r * 0.96f, cy - r, cx + r * 0.96f, cy + r * 0.92f));
        Ink.Blob(c, head, skin, L, null, 0.6f, 0.5f);
    }

    private static void EyeWhite(SKCanvas c, float w, float h)
    {
        using var eye = Ink.Oval(w / 2, h / 2, w * 0.42f, h * 0.42f);
        Ink.Flat(c, eye, Palette.White, 3.5f);
    }

    private static void Iris(SKCanvas c, float w, float h) => Iris(c, w, h, new SKColor(0x5A, 0x3A, 0x2E));

    private static void Iris(SKCanvas c, float w, float h, SKColor colour)
    {
        using (var iris = Ink.Oval(w / 2, h / 2, w * 0.44f, h * 0.44f)) Ink.Flat(c, iris, colour, 0);
        // The pupil sits slightly below the centre, and the two white glints are part of the
        // picture, so they travel with the iris when the eye looks around.
        Ink.Dot(c, w / 2, h / 2 + h * 0.04f, w * 0.26f, Palette.Ink);
        Ink.Dot(c, w * 0.36f, h * 0.32f, w * 0.13f, Palette.White);
        Ink.Dot(c, w * 0.62f, h * 0.66f, w * 0.06f, Palette.White);
    }

    private static void Eyelid(SKCanvas c, float w, float h, SKColor skin)
    {
        // The lid's radii of 0.45 are a little larger than the 0.42 of EyeWhite, and both pictures
        // measure 0.34 by 0.4. Laid centre on centre, the lid therefore covers the whole white of
        // the eye. Keep it the larger of the two.
        using var lid = Ink.Oval(w / 2, h / 2, w * 0.45f, h * 0.45f);
        Ink.Flat(c, lid, skin, 0);
        using var lash = new SKPath();
        lash.MoveTo(w * 0.1f, h * 0.55f);
        lash.QuadTo(w / 2, h * 0.78f, w * 0.9f, h * 0.55f);
        Ink.Stroke(c, lash, Ink.Outline, 4f);
        Ink.Stroke(c, lid, Palette.Darken(skin, 0.2f), 2f);
    }

    private static void MouthSmile(SKCanvas c, float w, float h)
    {
        using var m = new SKPath();
        m.MoveTo(w * 0.2f, h * 0.35f);
        // With y running down, a control point below the ends makes the smile: the ends are at
        // 0.35h and the middle of the curve reaches 0.6h. MouthSad does the reverse, from 0.7h at
        // the ends up to 0.5h.
        m.QuadTo(w / 2, h * 0.85f, w * 0.8f, h * 0.35f);
        Ink.Stroke(c, m, Ink.Outline, 5.5f);
    }

    private static void MouthOpen(SKCanvas c, float w, float h)
    {
        using var m = new SKPath();
        m.MoveTo(w * 0.16f, h * 0.22f);
        m.QuadTo(w / 2, h * 0.3f, w * 0.84f, h * 0.22f);
        m.QuadTo(w * 0.8f, h * 0.92f, w / 2, h * 0.92f);
        m.QuadTo(w * 0.2f, h * 0.92f, w * 0.16f, h * 0.22f);
        m.Close();
        Ink.Flat(c, m, new SKColor(0x8A, 0x2E, 0x4A), 4f);
        // Tongue and teeth are plain shapes that stick out of the mouth, so they are clipped to
        // it. The tongue's centre at 0.96h is even below the lower lip at 0.92h, so just its upper
        // part shows as a mound.
        c.Save();
        c.ClipPath(m, SKClipOperation.Intersect, true);
        Ink.Dot(c, w / 2, h * 0.96f, w * 0.2f, Palette.Coral);
        using (var teeth = Ink.RoundRect(w * 0.26f, h * 0.14f, w * 0.48f, h * 0.18f, 4)) Ink.Fill(c, teeth, Palette.White);
        // The clip has to end before the final stroke, or the outer half of the outline would be
        // cut away. The stroke is repeated because tongue and teeth have painted over the inner
        // half of the first one.
        c.Restore();
        Ink.Stroke(c, m, Ink.Outline, 4f);
    }

    private static void MouthO(SKCanvas c, float w, float h)
    {
        using var m = Ink.Oval(w / 2, h / 2, w * 0.16f, h * 0.3f);
        Ink.Flat(c, m, new SKColor(0x8A, 0x2E, 0x4A), 4f);
        Ink.Dot(c, w / 2, h * 0.68f, w * 0.08f, Palette.Coral);
    }

    private static void MouthChew(SKCanvas c, float w, float h)
    {
        using var m = new SKPath();
        m.MoveTo(w * 0.2f, h * 0.5f);
        // Three linked curves bend up, down and up again, with middles at 0.4h, 0.6h and 0.4h,
        // giving the wavy line of a chewing mouth.
        m.QuadTo(w * 0.3f, h * 0.3f, w * 0.4f, h * 0.5f);
        m.QuadTo(w * 0.5f, h * 0.7f, w * 0.6f, h * 0.5f);
        m.QuadTo(w * 0.7f, h * 0.3f, w * 0.8f, h * 0.5f);
        Ink.Stroke(c, m, Ink.Outline, 5.5f);
    }

    private static void MouthSad(SKCanvas c, float w, float h)
    {
        using var m = new SKPath();
        m.MoveTo(w * 0.25f, h * 0.7f);
        m.QuadTo(w / 2, h * 0.3f, w * 0.75f, h * 0.7f);
        Ink.Stroke(c, m, Ink.Outline, 5.5f);
    }

    private static void Cheek(SKCanvas c, float w, float h)
    {
        // The filter softens the oval's rim. The oval ends 0.14w from the sides so that the blur
        // has room to fade before the picture's edge.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        using var p = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.Cheek, 0.65f), MaskFilter = blur };
        c.DrawOval(w / 2, h / 2, w * 0.36f, h * 0.32f, p);
        Ink.Dot(c, w * 0.36f, h * 0.4f, w * 0.06f, Palette.WithAlpha(Palette.White, 0.6f));
    }

    private static void Nose(SKCanvas c, float w, float h)
    {
        using var n = new SKPath();
        n.MoveTo(w * 0.3f, h * 0.4f);
        n.QuadTo(w / 2, h * 0.8f, w * 0.7f, h * 0.4f);
        Ink.Stroke(c, n, Palette.WithAlpha(Palette.Plum, 0.55f), 4f);
    }

    // ---------------- hair ----------------
    internal static void Fringe(SKCanvas c, float cx, float cy, float r, SKColor colour, float depth)
    {
        // Draws hair over the top of the head with a wavy lower edge; HairLongFront and HairBun
        // both build on it. The depth says how far above the head's centre the hairline's high
        // points lie, in radii, so a larger value shows more forehead. With 0.45 the edge peaks at
        // 0.45r and 0.47r and dips to about 0.36r between them, because that control point sits
        // 0.2 lower.
        using var p = new SKPath();
        p.MoveTo(cx - r * 1.02f, cy + r * 0.1f);
        p.CubicTo(cx - r * 1.1f, cy - r * 1.25f, cx + r * 1.1f, cy - r * 1.25f, cx + r * 1.02f, cy + r * 0.1f);
        p.QuadTo(cx + r * 0.85f, cy - r * depth * 0.5f, cx + r * 0.5f, cy - r * depth);
        p.QuadTo(cx + r * 0.15f, cy - r * (depth - 0.2f), cx - r * 0.1f, cy - r * (depth + 0.02f));
        p.QuadTo(cx - r * 0.55f, cy - r * (depth - 0.25f), cx - r * 0.8f, cy - r * depth * 0.4f);
        p.QuadTo(cx - r * 0.95f, cy - r * 0.1f, cx - r * 1.02f, cy + r * 0.1f);
        p.Close();
        Ink.Blob(c, p, colour, L, null, 0.6f, 0.8f);
        using var strand = Ink.StrokePaint(Palette.Darken(colour, 0.18f), 3f);
        c.DrawLine(cx - r * 0.25f, cy - r * 0.82f, cx - r * 0.45f, cy - r * 0.5f, strand);
        c.DrawLine(cx + r * 0.35f, cy - r * 0.85f, cx + r * 0.55f, cy - r * 0.55f, strand);
    }

    private static void HairLongBack(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var p = new SKPath();
        // The outline goes from the left temple over the top, down the right side, across the
        // lower edge and back up. The left side repeats the right side's numbers with opposite
        // signs; change them in pairs to keep the hair symmetrical. It is slightly darkened so
        // that it stands apart from the front locks.
        p.MoveTo(cx - r * 1.05f, cy);
        p.CubicTo(cx - r * 1.2f, cy - r * 1.3f, cx + r * 1.2f, cy - r * 1.3f, cx + r * 1.05f, cy);
        p.CubicTo(cx + r * 1.15f, cy + r * 0.9f, cx + r * 1.35f, cy + r * 1.5f, cx + r * 1.05f, cy + r * 1.75f);
        p.QuadTo(cx + r * 0.6f, cy + r * 1.9f, cx + r * 0.4f, cy + r * 1.5f);
        p.LineTo(cx - r * 0.4f, cy + r * 1.5f);
        p.QuadTo(cx - r * 0.6f, cy + r * 1.9f, cx - r * 1.05f, cy + r * 1.75f);
        p.CubicTo(cx - r * 1.35f, cy + r * 1.5f, cx - r * 1.15f, cy + r * 0.9f, cx - r * 1.05f, cy);
        p.Close();
        Ink.Blob(c, p, Palette.Darken(colour, 0.06f), L, null, 0.8f, 0.3f);
    }

    private static void HairLongFront(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        // The fringe comes first so that the locks, which begin at 0.8r inside its edge, overlap
        // its outline and look attached. They end 1.3r below the centre, short of the 1.75r that
        // the back hair reaches.
        Fringe(c, cx, cy, r, colour, 0.45f);
        // Side locks falling past the ears.
        foreach (int side in new[] { -1, 1 })
        {
            using var lockPath = new SKPath();
            lockPath.MoveTo(cx + side * r * 0.8f, cy - r * 0.4f);
            lockPath.QuadTo(cx + side * r * 1.25f, cy + r * 0.3f, cx + side * r * 1.05f, cy + r * 1.3f);
            lockPath.QuadTo(cx + side * r * 0.85f, cy + r * 0.6f, cx + side * r * 0.82f, cy + r * 0.1f);
            lockPath.Close();
            Ink.Blob(c, lockPath, colour, L, null, 0.4f, 0);
        }
    }

    private static void HairShort(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var p = new SKPath();
        p.MoveTo(cx - r * 1.0f, cy + r * 0.05f);
        // The middle of this curve lies at (2 * 0.05 - 6 * 1.35) / 8 = -1.0r, right at the top of
        // the head. The quiff below starts and ends near that height, so moving one means moving
        // the other.
        p.CubicTo(cx - r * 1.15f, cy - r * 1.35f, cx + r * 1.15f, cy - r * 1.35f, cx + r * 1.0f, cy + r * 0.05f);
        p.QuadTo(cx + r * 0.9f, cy - r * 0.3f, cx + r * 0.72f, cy - r * 0.45f);
        p.QuadTo(cx + r * 0.2f, cy - r * 0.3f, cx - r * 0.15f, cy - r * 0.62f);
        p.QuadTo(cx - r * 0.4f, cy - r * 0.4f, cx - r * 0.78f, cy - r * 0.45f);
        p.QuadTo(cx - r * 0.92f, cy - r * 0.3f, cx - r * 1.0f, cy + r * 0.05f);
        p.Close();
        Ink.Blob(c, p, colour, L, null, 0.6f, 0.8f);
        // A little quiff on top.
        using var quiff = new SKPath();
        quiff.MoveTo(cx - r * 0.2f, cy - r * 0.98f);
        quiff.QuadTo(cx + r * 0.05f, cy - r * 1.35f, cx + r * 0.3f, cy - r * 1.15f);
        quiff.QuadTo(cx + r * 0.1f, cy - r * 1.1f, cx + r * 0.15f, cy - r * 0.95f);
        quiff.Close();
        Ink.Blob(c, quiff, colour, L, null, 0, 0);
    }

    private static void HairBun(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        // The bun reaches from 1.54r down to 0.70r above the centre. The fringe is drawn over its
        // lower part and the ribbon, at 0.92r to 0.78r, lies across both, so the bun seems to sit
        // behind the head.
        using (var bun = Ink.Circle(cx, cy - r * 1.12f, r * 0.42f)) Ink.Blob(c, bun, colour, L, null, 0.5f, 0.6f);
        Fringe(c, cx, cy, r, colour, 0.5f);
        using var ribbon = Ink.RoundRect(cx - r * 0.34f, cy - r * 0.92f, r * 0.68f, r * 0.14f, r * 0.07f);
        Ink.Blob(c, ribbon, Palette.Coral, 3f, null, 0, 0);
    }

    private static void HairCurly(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var puff = new SKPath();
        for (int i = 0; i < 9; i++)
        {
            // Spreads nine puffs from 1.05 to 1.95 times pi, which is 189 to 351 degrees in steps
            // of 20.25. With y running down these angles have negative sines, so the puffs arch
            // over the head. The 8 is the number of gaps and must stay one less than the loop
            // count.
            float a = MathF.PI * (1.05f + i * 0.9f / 8f);
            puff.AddCircle(cx + MathF.Cos(a) * r * 0.95f, cy + MathF.Sin(a) * r * 0.92f, r * 0.34f);
        }
        puff.AddCircle(cx - r * 1.05f, cy + r * 0.25f, r * 0.28f);
        puff.AddCircle(cx + r * 1.05f, cy + r * 0.25f, r * 0.28f);
        // The circles overlap, and merging them leaves one outline around the whole cloud instead
        // of lines through it. Union is handed a copy, so puff itself remains with its own using
        // declaration.
        using var u = Ink.Union(new SKPath(puff));
        Ink.Blob(c, u, colour, L, null, 0.5f, 0.6f);
    }

    private static void HairKing(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        // Tufts at the sides (the crown sits on top), plus bushy eyebrows feel.
        foreach (int side in new[] { -1, 1 })
        {
            using var tuft = new SKPath();
            tuft.AddCircle(cx + side * r * 0.9f, cy - r * 0.35f, r * 0.3f);
            tuft.AddCircle(cx + side * r * 1.0f, cy - r * 0.02f, r * 0.26f);
            tuft.AddCircle(cx + side * r * 0.7f, cy - r * 0.62f, r * 0.26f);
            using var u = Ink.Union(new SKPath(tuft));
            Ink.Blob(c, u, colour, L, null, 0.5f, 0);
        }
        // A thin cap of hair joins the tufts: its upper edge rises to about 0.97r above the centre
        // and its lower edge to 0.70r. The base of HeadCrown, at 0.78r, falls between the two, so
        // hair shows under the crown.
        using var top = new SKPath();
        top.MoveTo(cx - r * 0.75f, cy - r * 0.62f);
        top.CubicTo(cx - r * 0.5f, cy - r * 1.08f, cx + r * 0.5f, cy - r * 1.08f, cx + r * 0.75f, cy - r * 0.62f);
        top.QuadTo(cx, cy - r * 0.78f, cx - r * 0.75f, cy - r * 0.62f);
        top.Close();
        Ink.Blob(c, top, colour, L, null, 0.3f, 0);
        Beard(c, cx, cy, r, colour);
    }

    private static void Beard(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var beard = new SKPath();
        // One outline: down the left cheek, round the chin at 1.42r, up the right cheek, then back
        // along the upper edge. The left and right numbers mirror each other.
        beard.MoveTo(cx - r * 0.92f, cy + r * 0.0f);
        beard.CubicTo(cx - r * 0.95f, cy + r * 1.2f, cx - r * 0.3f, cy + r * 1.45f, cx, cy + r * 1.42f);
        beard.CubicTo(cx + r * 0.3f, cy + r * 1.45f, cx + r * 0.95f, cy + r * 1.2f, cx + r * 0.92f, cy);
        beard.QuadTo(cx + r * 0.7f, cy + r * 0.55f, cx + r * 0.3f, cy + r * 0.42f);
        // Leave the mouth free.
        beard.QuadTo(cx, cy + r * 0.72f, cx - r * 0.3f, cy + r * 0.42f);
        beard.QuadTo(cx - r * 0.7f, cy + r * 0.55f, cx - r * 0.92f, cy);
        beard.Close();
        Ink.Blob(c, beard, colour, L, null, 0.6f, 0.4f);
        using var moustache = new SKPath();
        // The two ovals overlap by 0.04r at the middle, so their union is a single moustache. It
        // ends at 0.42r and the beard's dip reaches 0.57r, leaving about 0.15r between them for
        // the mouth.
        moustache.AddOval(new SKRect(cx - r * 0.44f, cy + r * 0.2f, cx + r * 0.02f, cy + r * 0.42f));
        moustache.AddOval(new SKRect(cx - r * 0.02f, cy + r * 0.2f, cx + r * 0.44f, cy + r * 0.42f));
        using var u = Ink.Union(new SKPath(moustache));
        Ink.Blob(c, u, Palette.Darken(colour, 0.05f), L, null, 0.3f, 0);
    }

    private static void HeadCrown(SKCanvas c, float cx, float cy, float r, float width, float height, bool jewels)
    {
        // Width and height arrive as factors of the head. For the king, 2 * 1.05 * 0.62 gives a
        // crown about 1.30r wide and 0.7r high; for the prince it is 0.93r by 0.42r.
        float w = r * 2 * width * 0.62f, h = r * height;
        // The base stays 0.78r above the head's centre and the top is worked out from it, so a
        // higher crown grows upwards and does not slide over the face. The king's top lies at
        // 1.48r.
        float top = cy - r * 0.78f - h;
        using (var crown = Motifs.Crown(cx, top, w, h)) Ink.Blob(c, crown, Palette.Gold, L);
        if (jewels) Motifs.CrownJewels(c, cx, top, w, h);
        else Ink.Dot(c, cx, top + h * 0.7f, h * 0.13f, Palette.Red);
    }

    private static void Tiara(SKCanvas c, float cx, float cy, float r)
    {
        using var band = new SKPath();
        // Arc angles run clockwise from the right on this canvas, so 200 degrees with a sweep of
        // 140 covers the upper part, from low left over the top to low right.
        band.AddArc(new SKRect(cx - r * 0.75f, cy - r * 0.98f, cx + r * 0.75f, cy - r * 0.3f), 200, 140);
        // The wide outline stroke goes under the narrower gold one on the same path, leaving (13 -
        // 6) / 2 = 3.5 of dark rim on each side. The collars of dress and shirt are made the same
        // way, with 9 under 4.
        Ink.Stroke(c, band, Ink.Outline, 13f);
        Ink.Stroke(c, band, Palette.Gold, 6f);
        using var peak = Ink.Poly(3, cx - r * 0.28f, cy - r * 0.9f, cx, cy - r * 1.32f, cx + r * 0.28f, cy - r * 0.9f);
        Ink.Blob(c, peak, Palette.Gold, L, null, 0.4f, 0);
        using var gem = Ink.Oval(cx, cy - r * 1.0f, r * 0.09f, r * 0.12f);
        Ink.Blob(c, gem, Palette.Pink, 3f, null, 0, 1f);
        foreach (int side in new[] { -1, 1 })
        {
            using var small = Ink.Star(cx + side * r * 0.45f, cy - r * 0.95f, r * 0.13f, r * 0.06f, 5, 1);
            Ink.Blob(c, small, Palette.Sun, 3f, null, 0, 0);
        }
    }

    private static void CaptainHat(SKCanvas c, float cx, float cy, float r)
    {
        using (var crown = Ink.RoundRect(cx - r * 0.95f, cy - r * 1.35f, r * 1.9f, r * 0.55f, r * 0.3f, r * 0.1f)) Ink.Blob(c, crown, Palette.White, L);
        // The band starts at 0.92r, above the crown's lower edge at 0.80r, and so hides it. The
        // peak in turn starts at 0.72r, just inside the band, and bends down towards the forehead.
        using (var band = Ink.RoundRect(cx - r * 0.95f, cy - r * 0.92f, r * 1.9f, r * 0.22f, r * 0.08f)) Ink.Blob(c, band, Palette.DeepSea, L, null, 0, 0);
        using (var peak = new SKPath())
        {
            peak.MoveTo(cx - r * 0.85f, cy - r * 0.72f);
            peak.QuadTo(cx, cy - r * 0.45f, cx + r * 0.85f, cy - r * 0.72f);
            peak.QuadTo(cx, cy - r * 0.62f, cx - r * 0.85f, cy - r * 0.72f);
            peak.Close();
            Ink.Blob(c, peak, Palette.Ink, 3.5f, null, 0, 0);
        }
        using var badge = Ink.Star(cx, cy - r * 1.08f, r * 0.16f, r * 0.07f, 5, 1);
        Ink.Blob(c, badge, Palette.Gold, 3f, null, 0, 0);
    }

    private static void SailorHat(SKCanvas c, float cx, float cy, float r)
    {
        using (var dome = new SKPath())
        {
            // An arc of 180 degrees from 180 is the upper half of the oval, and Close adds the
            // flat underside at 0.925r. The brim, from 0.98r to 0.72r, is drawn afterwards and
            // hides that straight line.
            dome.AddArc(new SKRect(cx - r * 0.75f, cy - r * 1.45f, cx + r * 0.75f, cy - r * 0.4f), 180, 180);
            dome.Close();
            Ink.Blob(c, dome, Palette.White, L);
        }
        using var brim = Ink.RoundRect(cx - r * 0.95f, cy - r * 0.98f, r * 1.9f, r * 0.26f, r * 0.13f);
        Ink.Blob(c, brim, Palette.White, L, null, 0.5f, 0);
        using var stripe = Ink.StrokePaint(Palette.Blue, 5f);
        c.DrawLine(cx - r * 0.85f, cy - r * 0.85f, cx + r * 0.85f, cy - r * 0.85f, stripe);
    }

    private static void SunHat(SKCanvas c, float cx, float cy, float r)
    {
        var straw = new SKColor(0xF6, 0xD0, 0x7A);
        // The brim reaches 1.45r to either side, so the head canvas has to be wider than 2.9r to
        // hold it. It comes before the dome, which then stands on it.
        using (var brim = Ink.Oval(cx, cy - r * 0.72f, r * 1.45f, r * 0.32f)) Ink.Blob(c, brim, straw, L);
        using (var dome = new SKPath())
        {
            dome.AddArc(new SKRect(cx - r * 0.72f, cy - r * 1.5f, cx + r * 0.72f, cy - r * 0.4f), 180, 180);
            dome.Close();
            Ink.Blob(c, dome, straw, L);
        }
        // The ribbon spans 1.02r to 0.82r above the centre and covers the dome's flat lower edge
        // at 0.95r.
        using var ribbon = Ink.RoundRect(cx - r * 0.72f, cy - r * 1.02f, r * 1.44f, r * 0.2f, r * 0.06f);
        Ink.Blob(c, ribbon, Palette.Coral, 3.5f, null, 0, 0);
        using var flower = Ink.Star(cx + r * 0.45f, cy - r * 0.93f, r * 0.17f, r * 0.1f, 5, 3);
        Ink.Blob(c, flower, Palette.Pink, 3f, null, 0, 0);
    }

    // ---------------- clothes ----------------
    private static void Dress(SKCanvas c, float w, float h, SKColor main, SKColor trim, bool royal)
    {
        // The neckline is the hanging point of the picture. Sleeves, bodice and collar are
        // measured from it, while skirt, belt and hem use h directly, so moving neckY alone
        // changes the length of the bodice.
        float cx = w / 2, neckY = h * 0.05f;
        // Puffy sleeves.
        foreach (int side in new[] { -1, 1 })
        {
            using var sleeve = Ink.Circle(cx + side * w * 0.3f, neckY + h * 0.14f, w * 0.12f);
            Ink.Blob(c, sleeve, main, L);
        }
        // Bodice and skirt.
        using (var skirt = new SKPath())
        {
            skirt.MoveTo(cx - w * 0.2f, h * 0.42f);
            skirt.LineTo(cx + w * 0.2f, h * 0.42f);
            skirt.QuadTo(cx + w * 0.42f, h * 0.7f, cx + w * 0.47f, h * 0.9f);
            int n = 5;
            // The hem goes from right to left in n scallops that together span 0.94w, from +0.47w
            // to -0.47w. With five, a step is 0.188w and the last one ends exactly where the left
            // side begins. Another n still fits, because step is derived from it. The ends lie at
            // 0.9h and the scallops hang to about 0.945h.
            float step = w * 0.94f / n;
            for (int i = 0; i < n; i++)
            {
                float x0 = cx + w * 0.47f - i * step;
                skirt.QuadTo(x0 - step / 2, h * 0.99f, x0 - step, h * 0.9f);
            }
            skirt.QuadTo(cx - w * 0.42f, h * 0.7f, cx - w * 0.2f, h * 0.42f);
            skirt.Close();
            Ink.Blob(c, skirt, main, L);
        }
        // The bodice ends at 0.05h + 0.02h + 0.42h = 0.49h and the skirt starts at 0.42h. The
        // overlap makes sure no gap shows at the waist, and the belt goes on top.
        using (var bodice = Ink.RoundRect(cx - w * 0.24f, neckY + h * 0.02f, w * 0.48f, h * 0.42f, w * 0.16f, w * 0.06f))
            Ink.Blob(c, bodice, main, L);
        using (var belt = Ink.RoundRect(cx - w * 0.23f, h * 0.4f, w * 0.46f, h * 0.06f, h * 0.03f)) Ink.Blob(c, belt, trim, 3.5f, null, 0, 0.4f);
        using (var collar = new SKPath())
        {
            // Starting at 0 degrees with a sweep of 180 gives the lower half of the oval, a round
            // neckline that is open at the top.
            collar.AddArc(new SKRect(cx - w * 0.13f, neckY - h * 0.04f, cx + w * 0.13f, neckY + h * 0.1f), 0, 180);
            Ink.Stroke(c, collar, Ink.Outline, 9f);
            Ink.Stroke(c, collar, trim, 4f);
        }
        using (var hem = Ink.StrokePaint(trim, 6f)) c.DrawLine(cx - w * 0.42f, h * 0.86f, cx + w * 0.42f, h * 0.86f, hem);
        if (royal)
        {
            using var gem = Ink.Heart(cx, h * 0.25f, w * 0.05f);
            Ink.Blob(c, gem, trim, 3f, null, 0, 0.5f);
            // Fixed positions, as offsets from the centre in w and heights in h, keep the picture
            // the same on each run. They stay between the belt, which ends at 0.46h, and the hem
            // line at 0.86h.
            foreach (var (x, y) in new[] { (-0.2f, 0.62f), (0.18f, 0.7f), (-0.05f, 0.76f), (0.3f, 0.58f), (-0.32f, 0.74f) })
            {
                using var s = Ink.Star(cx + x * w, y * h, w * 0.03f, w * 0.013f, 5, 1);
                Ink.Fill(c, s, Palette.WithAlpha(Palette.White, 0.8f));
            }
        }
        else
        {
            foreach (var (x, y) in new[] { (-0.2f, 0.62f), (0.18f, 0.7f), (-0.05f, 0.76f), (0.3f, 0.6f), (-0.3f, 0.76f), (0.05f, 0.58f) })
                Ink.Dot(c, cx + x * w, y * h, w * 0.022f, Palette.WithAlpha(Palette.White, 0.8f));
        }
    }

    private static void Shirt(SKCanvas c, float w, float h, SKColor main, SKColor trim, string kind)
    {
        // The top edge at 0.07h agrees with the pivot y of 0.93 given in Pictures, so the shirt
        // hangs from its upper edge; keep the two in step.
        float cx = w / 2, top = h * 0.07f;
        foreach (int side in new[] { -1, 1 })
        {
            using var sleeve = Ink.Circle(cx + side * w * 0.33f, top + h * 0.16f, w * 0.12f);
            Ink.Blob(c, sleeve, main, L);
        }
        using var body = Ink.RoundRect(cx - w * 0.34f, top, w * 0.68f, h * 0.86f, w * 0.22f, w * 0.14f);
        Ink.Blob(c, body, main, L);
        c.Save();
        // The patterns below run past the shirt, stripes across the full width for instance, and
        // the clip trims them to the body. The sleeves lie outside it and stay plain.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        if (kind == "striped")
        {
            using var stripe = Ink.StrokePaint(trim, 10f);
            // Start, spacing and thickness are fixed lengths and do not scale with h. Stripes 10
            // thick at a spacing of 26 leave 16 of the main colour between them.
            for (float y = top + 24; y < h; y += 26) c.DrawLine(0, y, w, y, stripe);
        }
        else if (kind == "sailor")
        {
            // The collar begins 4 above the shirt's edge so that the clip cuts it flush and no
            // line of shirt shows over it. The tie starts at 0.32h below the top, before the
            // collar's point at 0.38h, and so covers the tip.
            using var collar = Ink.Poly(4, cx - w * 0.3f, top - 4, cx + w * 0.3f, top - 4, cx, top + h * 0.38f);
            Ink.Flat(c, collar, trim, 3.5f);
            using var tie = Ink.Poly(3, cx - w * 0.06f, top + h * 0.32f, cx + w * 0.06f, top + h * 0.32f, cx, top + h * 0.46f);
            Ink.Flat(c, tie, Palette.Red, 3f);
        }
        else if (kind == "king")
        {
            using var ermine = Ink.StrokePaint(Palette.White, 22f);
            c.DrawLine(cx, top, cx, h, ermine);
            for (float y = top + 20; y < h; y += 30) Ink.Dot(c, cx, y, 4, Palette.Ink);
        }
        c.Restore();
        // Redrawn because the patterns have painted over the inner half of the body's outline, and
        // only after Restore, since the clip would take away the outer half.
        Ink.Stroke(c, body, Ink.Outline, L);
        // Belt and buttons.
        using (var belt = Ink.RoundRect(cx - w * 0.34f, h * 0.74f, w * 0.68f, h * 0.08f, h * 0.03f))
            Ink.Blob(c, belt, kind == "striped" || kind == "sailor" ? Palette.DeepSea : Palette.Darken(main, 0.3f), 3.5f, null, 0, 0);
        // The buckle runs from 0.735h to 0.825h and the belt from 0.74h to 0.82h, so it stands out
        // a little above and below.
        using (var buckle = Ink.RoundRect(cx - w * 0.06f, h * 0.735f, w * 0.12f, h * 0.09f, 3)) Ink.Blob(c, buckle, Palette.Gold, 3f, null, 0, 0);
        // Buttons go only on these three kinds, at heights above the belt, which starts at 0.74h.
        // On the king's shirt the ermine strip takes the middle, and stripes and the sailor collar
        // do without them.
        if (kind is "prince" or "green" or "orange")
            foreach (float y in new[] { 0.3f, 0.48f, 0.64f })
                using (var btn = Ink.Circle(cx, h * y, w * 0.03f)) Ink.Blob(c, btn, trim, 2.5f, null, 0, 0);
        using var neck = new SKPath();
        neck.AddArc(new SKRect(cx - w * 0.13f, top - h * 0.07f, cx + w * 0.13f, top + h * 0.09f), 0, 180);
        Ink.Stroke(c, neck, Ink.Outline, 9f);
        // The sailor shirt's trim is already the colour of its big collar, so its neckline is
        // white; in the trim colour it would disappear against the collar.
        Ink.Stroke(c, neck, kind == "sailor" ? Palette.White : trim, 4f);
    }

    private static void RoyalRobe(SKCanvas c, float w, float h)
    {
        // The top edge at 0.05h matches the pivot y of 0.95 in Pictures. Cape, gold front, collar
        // and hem then follow from back to front.
        float cx = w / 2, top = h * 0.05f;
        using (var cape = new SKPath())
        {
            cape.MoveTo(cx - w * 0.22f, top);
            cape.LineTo(cx + w * 0.22f, top);
            cape.QuadTo(cx + w * 0.42f, h * 0.5f, cx + w * 0.48f, h * 0.96f);
            cape.LineTo(cx - w * 0.48f, h * 0.96f);
            cape.QuadTo(cx - w * 0.42f, h * 0.5f, cx - w * 0.22f, top);
            cape.Close();
            Ink.Blob(c, cape, Palette.Velvet, L);
        }
        // The gold panel starts at 0.15h, just under the collar, which reaches down to 0.16h and
        // hides its upper edge. The hem does the same at the bottom, covering both the panel and
        // the cape where they end at 0.96h.
        using (var inside = Ink.Poly(10, cx - w * 0.16f, top + h * 0.1f, cx + w * 0.16f, top + h * 0.1f, cx + w * 0.22f, h * 0.96f, cx - w * 0.22f, h * 0.96f))
            Ink.Blob(c, inside, Palette.Gold, 3.5f, null, 0.4f, 0);
        // Ermine collar and hem.
        using (var collar = Ink.RoundRect(cx - w * 0.32f, top - h * 0.02f, w * 0.64f, h * 0.13f, h * 0.06f)) Ink.Blob(c, collar, Palette.White, L, null, 0.3f, 0);
        using (var hem = Ink.RoundRect(cx - w * 0.49f, h * 0.9f, w * 0.98f, h * 0.08f, h * 0.04f)) Ink.Blob(c, hem, Palette.White, L, null, 0.3f, 0);
        // The ermine spots keep to the middle of the white bands: the collar's centre is 0.045h
        // below the top and the hem's is at 0.94h. Move them along with the bands.
        foreach (var x in new[] { -0.24f, -0.1f, 0.08f, 0.22f })
            Ink.Dot(c, cx + x * w, top + h * 0.045f, 3.5f, Palette.Ink);
        foreach (var x in new[] { -0.4f, -0.22f, -0.04f, 0.16f, 0.34f })
            Ink.Dot(c, cx + x * w, h * 0.94f, 3.5f, Palette.Ink);
    }

    private static void Trousers(SKCanvas c, float w, float h, SKColor colour)
    {
        float cx = w / 2;
        using var p = new SKPath();
        p.MoveTo(cx - w * 0.36f, h * 0.05f);
        p.LineTo(cx + w * 0.36f, h * 0.05f);
        p.LineTo(cx + w * 0.4f, h * 0.94f);
        p.LineTo(cx + w * 0.04f, h * 0.94f);
        p.LineTo(cx, h * 0.42f);
        p.LineTo(cx - w * 0.04f, h * 0.94f);
        p.LineTo(cx - w * 0.4f, h * 0.94f);
        p.Close();
        // Seven corners go round both legs, with the crotch at 0.42h. The inner corners at 0.04w
        // either side leave a gap 0.08w wide at the bottom. The waist at 0.05h agrees with the
        // pivot y of 0.95 in Pictures.
        using var rounded = Ink.Poly(10, cx - w * 0.36f, h * 0.05f, cx + w * 0.36f, h * 0.05f, cx + w * 0.4f, h * 0.94f,
            cx + w * 0.04f, h * 0.94f, cx, h * 0.42f, cx - w * 0.04f, h * 0.94f, cx - w * 0.4f, h * 0.94f);
        Ink.Blob(c, rounded, colour, L);
        using var cuff = Ink.StrokePaint(Palette.Darken(colour, 0.2f), 5f);
        // Two separate lines, because one across the full width would bridge the gap between the
        // legs. At 0.86h a leg reaches from about 0.03w to 0.40w from the centre, so both lines
        // stay inside.
        c.DrawLine(cx - w * 0.36f, h * 0.86f, cx - w * 0.08f, h * 0.86f, cuff);
        c.DrawLine(cx + w * 0.08f, h * 0.86f, cx + w * 0.36f, h * 0.86f, cuff);
    }

    // ---------------- limbs ----------------
    private static void Limb(SKCanvas c, float w, float h, SKColor skin)
    {
        // The corner radius of 0.32w is half the width of 0.64w, which rounds the ends completely
        // and lets a limb turn at its joint without corners sticking out.
        using var p = Ink.RoundRect(w * 0.18f, h * 0.03f, w * 0.64f, h * 0.94f, w * 0.32f);
        Ink.Blob(c, p, skin, L, null, 0.5f, 0);
    }

    private static void Hand(SKCanvas c, float w, float h, SKColor skin)
    {
        // The thumb comes first so that the palm, whose left edge is at 0.2w, covers its base. It
        // is on the left side of the picture, so a hand for the other side needs mirroring.
        using (var thumb = Ink.Oval(w * 0.24f, h * 0.42f, w * 0.14f, h * 0.18f)) Ink.Blob(c, thumb, skin, L, null, 0.3f, 0);
        using var palm = Ink.Circle(w * 0.54f, h * 0.52f, w * 0.34f);
        Ink.Blob(c, palm, skin, L, null, 0.5f, 0.5f);
    }

    private static void Shoe(SKCanvas c, float w, float h, SKColor colour)
    {
        // The upper edge lies at 0.12h, a little above the pivot at 0.2h from the top, and the
        // pivot is left of the middle at 0.4w, leaving the longer part of the shoe to the right of
        // the ankle.
        using var p = Ink.RoundRect(w * 0.06f, h * 0.12f, w * 0.88f, h * 0.76f, h * 0.36f, h * 0.2f);
        Ink.Blob(c, p, colour, L, null, 0.5f, 1f);
        using var sole = Ink.StrokePaint(Palette.Darken(colour, 0.35f), 4f);
        c.DrawLine(w * 0.16f, h * 0.8f, w * 0.84f, h * 0.8f, sole);
    }
}
