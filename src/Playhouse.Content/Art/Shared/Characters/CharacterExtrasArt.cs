/*
 * Builds extra character pictures and two toys as a lazy sequence, each pairing a name, size and
 * pivot with a drawing routine. Head pieces go through HeadLayer, which turns the shared canvas
 * into a head centre and radius, so their shapes are written as multiples of that radius. The arm
 * and onesie are drawn on canvases of their own, with a pivot that has to match where the drawing
 * puts the joint. Canvas y grows downward, while pivots and layout positions count upward, hence
 * the sign changes and "1 minus" terms. Within a drawing, later shapes cover earlier ones, so
 * statement order matters.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Character parts beyond the dress-up basics: pigtails for the girl, the baby's curl and onesies,
/// tights, round glasses, the characters' soft shadow, and the small things children put on a
/// character's head or eyes (sunglasses, a flower). Head-layer pictures share the head canvas of
/// <see cref="CharacterLayout"/>.
/// </summary>
internal static class CharacterExtrasArt
{
    private const float U = Pic.U;
    private const float L = 4.5f;
    /// <summary>
    /// Pivots count from the bottom and HeadCentreFromTop from the top, hence the subtraction. At
    /// 0.5 both give the same value, so a mix-up would only show once the constant changes.
    /// </summary>
    private static readonly Vector2 HeadPivot = new(0.5f, 1f - CharacterLayout.HeadCentreFromTop);

    public static IEnumerable<ArtPicture> Pictures()
    {
        foreach (var (name, colour) in CharacterArt.HairColours)
        {
            // The lambda captures this iteration's colour, so each picture keeps its own even if
            // drawn after the loop has moved on.
            var col = colour;
            yield return HeadLayer($"character/hair_pigtails_{name}", (c, cx, cy, r) => Pigtails(c, cx, cy, r, col));
        }
        // The two curls pick their colours by position, so reordering CharacterArt.HairColours
        // would recolour them without changing their names.
        yield return HeadLayer("character/hair_baby_curl", (c, cx, cy, r) => BabyCurl(c, cx, cy, r, CharacterArt.HairColours[1].Colour));
        yield return HeadLayer("character/hair_baby_curl_blond", (c, cx, cy, r) => BabyCurl(c, cx, cy, r, CharacterArt.HairColours[0].Colour));
        yield return HeadLayer("character/glasses_round", (c, cx, cy, r) => RoundGlasses(c, cx, cy, r));
        yield return HeadLayer("character/baby_crown", (c, cx, cy, r) => BabyCrown(c, cx, cy, r));

        foreach (var (name, main, trim) in new[] { ("yellow", Palette.Sun, Palette.Coral), ("mint", Palette.Mint, Palette.Sky), ("velvet", Palette.Velvet, Palette.Gold) })
        {
            var (m, t) = (main, trim);
            // A pivot 0.95 up from the bottom is 0.05 down from the top, which is the neckline
            // height Onesie uses; change both together.
            yield return Pic.Units($"character/onesie_{name}", 1.7f, 2.1f, (c, w, h) => Onesie(c, w, h, m, t), new Vector2(0.5f, 0.95f));
        }
        // The picture's number is the skin's index in Palette.Skins, so reordering that array
        // changes which skin each name shows.
        for (int i = 0; i < Palette.Skins.Length; i++)
        {
            var skin = Palette.Skins[i];
            yield return Pic.Units($"character/arm_hand_{i}", 0.46f, 1.2f, (c, w, h) => ArmWithHand(c, w, h, skin), new Vector2(0.5f, ArmPivotY));
        }
        yield return Pic.Units("character/shadow", 1.6f, 0.42f, (c, w, h) => Ink.Shadow(c, w / 2, h / 2, w * 0.42f, h * 0.3f, 0.3f));

        yield return Pic.Grid("toys/sunglasses", 1.0f, 0.42f, Sunglasses);
        yield return Pic.Grid("toys/flower", 0.6f, 0.9f, Flower);
    }

    private static ArtPicture HeadLayer(string name, Action<SKCanvas, float, float, float> draw) =>
        Pic.Units(name, CharacterLayout.HeadCanvasWidth, CharacterLayout.HeadCanvasHeight,
            (c, w, h) => draw(c, w / 2, h * CharacterLayout.HeadCentreFromTop, CharacterLayout.HeadRadius * U), HeadPivot);

    /// <summary>Where the shoulder joint sits in the arm picture, as a fraction from its bottom.</summary>
    private const float ArmPivotY = 0.92f;

    /// <summary>An arm with its hand at its end, <see cref="CharacterLayout.ArmLength"/> below the shoulder.</summary>
    private static void ArmWithHand(SKCanvas c, float w, float h, SKColor skin)
    {
        float shoulder = h * (1f - ArmPivotY);
        // In world units the shoulder is 0.08 * 1.2 = 0.096 below the top edge and the hand centre
        // 0.956. The palm then ends near 1.146, just inside the 1.2 canvas, so a longer arm needs
        // a taller picture.
        float hand = shoulder + CharacterLayout.ArmLength * U;
        // The sleeve-like bar starts 0.08 above the joint and stops 0.08 short of the hand centre,
        // where the palm, drawn last, hides its end.
        using (var arm = Ink.RoundRect(w / 2 - 0.16f * U, shoulder - 0.08f * U, 0.32f * U, hand - shoulder, 0.16f * U))
            Ink.Blob(c, arm, skin, L, null, 0.5f, 0);
        using (var thumb = Ink.Oval(w / 2 - 0.15f * U, hand - 0.02f * U, 0.07f * U, 0.09f * U)) Ink.Blob(c, thumb, skin, L, null, 0.3f, 0);
        using var palm = Ink.Circle(w / 2 + 0.01f * U, hand + 0.02f * U, 0.17f * U);
        Ink.Blob(c, palm, skin, L, null, 0.5f, 0.5f);
    }

    private static void Pigtails(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // A bunch of hair sticking out above each ear, tied with a bobble.
            using var tail = new SKPath();
            tail.MoveTo(cx + side * r * 0.85f, cy - r * 0.55f);
            // The first curve runs down the outer edge to the tip, the second returns along the
            // inner edge. The outer edge swings to about 1.58 r, or 1.27 units of the canvas's 1.3
            // half-width, so wider bunches would be cut off.
            tail.CubicTo(cx + side * r * 1.55f, cy - r * 0.95f, cx + side * r * 1.75f, cy + r * 0.1f, cx + side * r * 1.45f, cy + r * 0.55f);
            tail.CubicTo(cx + side * r * 1.35f, cy + r * 0.1f, cx + side * r * 1.2f, cy - r * 0.2f, cx + side * r * 0.95f, cy - r * 0.15f);
            tail.Close();
            Ink.Blob(c, tail, colour, L, null, 0.5f, 0.5f);
            // Drawn after the bunch, so the bobble covers the place where the hair meets the head.
            using var bobble = Ink.Circle(cx + side * r * 0.98f, cy - r * 0.5f, r * 0.14f);
            Ink.Blob(c, bobble, Palette.Coral, 3.5f, null, 0, 1f);
        }
        CharacterArt.Fringe(c, cx, cy, r, colour, 0.42f);
    }

    private static void BabyCurl(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var curl = new SKPath();
        curl.MoveTo(cx - r * 0.05f, cy - r * 0.92f);
        curl.CubicTo(cx - r * 0.1f, cy - r * 1.35f, cx + r * 0.45f, cy - r * 1.35f, cx + r * 0.35f, cy - r * 1.05f);
        curl.CubicTo(cx + r * 0.28f, cy - r * 0.9f, cx + r * 0.1f, cy - r * 1.0f, cx + r * 0.15f, cy - r * 1.1f);
        // One open path is stroked twice: 13 wide in the outline colour, then 7 wide in the hair
        // colour, leaving a 3 wide border on each side.
        Ink.Stroke(c, curl, Ink.Outline, 13f);
        Ink.Stroke(c, curl, colour, 7f);
    }

    private static void RoundGlasses(SKCanvas c, float cx, float cy, float r)
    {
        // The layout's Y points up, so it is subtracted here. One height serves both lenses, which
        // relies on the two eyes sharing the same Y.
        var eyeY = cy - CharacterLayout.LeftEye.Y * U;
        foreach (float ex in new[] { CharacterLayout.LeftEye.X, CharacterLayout.RightEye.X })
        {
            using var rim = Ink.Circle(cx + ex * U, eyeY, r * 0.27f);
            Ink.Fill(c, rim, Palette.WithAlpha(Palette.White, 0.25f));
            Ink.Stroke(c, rim, Palette.Plum, 6f);
        }
        // The rims end 0.3 - 0.216 = 0.084 units from the middle and the bridge reaches 0.096, so
        // it just overlaps both.
        Ink.Seg(c, cx - r * 0.12f, eyeY - r * 0.04f, cx + r * 0.12f, eyeY - r * 0.04f, Palette.Plum, 5f);
    }

    private static void BabyCrown(SKCanvas c, float cx, float cy, float r)
    {
        float w = r * 0.8f, h = r * 0.42f;
        // The crown's base lands 0.82 r above the head centre, below the top of the head, so it
        // sits on the head instead of floating over it.
        float top = cy - r * 0.82f - h;
        using (var crown = Motifs.Crown(cx, top, w, h)) Ink.Blob(c, crown, Palette.Gold, L);
        Ink.Dot(c, cx, top + h * 0.68f, h * 0.14f, Palette.Pink);
    }

    private static void Onesie(SKCanvas c, float w, float h, SKColor main, SKColor trim)
    {
        float cx = w / 2, top = h * 0.05f;
        // Sleeves come first so that the body covers their inner halves.
        foreach (int side in new[] { -1, 1 })
        {
            using var sleeve = Ink.Circle(cx + side * w * 0.3f, top + h * 0.15f, w * 0.13f);
            Ink.Blob(c, sleeve, main, L);
        }
        using var body = new SKPath();
        body.MoveTo(cx - w * 0.26f, top);
        body.LineTo(cx + w * 0.26f, top);
        body.CubicTo(cx + w * 0.42f, h * 0.35f, cx + w * 0.44f, h * 0.7f, cx + w * 0.3f, h * 0.93f);
        body.LineTo(cx - w * 0.3f, h * 0.93f);
        body.CubicTo(cx - w * 0.44f, h * 0.7f, cx - w * 0.42f, h * 0.35f, cx - w * 0.26f, top);
        body.Close();
        using var rounded = Ink.Union(new SKPath(body));
        Ink.Blob(c, rounded, main, L);
        // A bib with a heart, and snap buttons along the bottom.
        using (var bib = Ink.Oval(cx, top + h * 0.16f, w * 0.2f, h * 0.12f)) Ink.Blob(c, bib, Palette.White, 3.5f, null, 0, 0.5f);
        using (var heart = Ink.Heart(cx, top + h * 0.17f, w * 0.06f)) Ink.Blob(c, heart, trim, 3f, null, 0, 0);
        foreach (float x in new[] { -0.14f, 0f, 0.14f })
            using (var snap = Ink.Circle(cx + x * w, h * 0.86f, w * 0.025f)) Ink.Blob(c, snap, trim, 2.5f, null, 0, 0);
    }

    private static void Sunglasses(SKCanvas c, float gh)
    {
        foreach (float x in new[] { 28f, 72f })
        {
            using var lens = Ink.RoundRect(x - 20, gh * 0.18f, 40, gh * 0.62f, 14);
            Ink.Blob(c, lens, new SKColor(0x3A, 0x2C, 0x60), 4f, null, 0, 1f);
            Ink.Glint(c, x - 9, gh * 0.34f, 4.5f, 0.6f);
        }
        // The lenses span 8 to 48 and 52 to 92, so a bridge from 46 to 54 overlaps each by 2. The
        // side pieces below start at the outer edges, 8 and 92.
        Ink.Seg(c, 46, gh * 0.36f, 54, gh * 0.36f, Palette.Pink, 5f);
        using var frame = Ink.StrokePaint(Palette.Pink, 5f);
        c.DrawLine(8, gh * 0.3f, 2, gh * 0.2f, frame);
        c.DrawLine(92, gh * 0.3f, 98, gh * 0.2f, frame);
    }

    private static void Flower(SKCanvas c, float gh)
    {
        Ink.Shadow(c, 50, gh * 0.93f, 20, 4.5f);
        using (var stem = new SKPath())
        {
            stem.MoveTo(50, gh * 0.9f);
            stem.QuadTo(44, gh * 0.65f, 50, gh * 0.42f);
            Ink.Stroke(c, stem, Ink.Outline, 11f);
            Ink.Stroke(c, stem, Palette.Leaf, 6f);
        }
        using (var leaf = Ink.Leaf(48, gh * 0.72f, 22, gh * 0.6f, 8)) Ink.Blob(c, leaf, Palette.Leaf, 3.5f, null, 0, 0);
        for (int i = 0; i < 5; i++)
        {
            // Petals are 72 degrees apart. The quarter turn taken off puts the first one straight
            // up, because y grows downward.
            float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            using var petal = Ink.Circle(50 + MathF.Cos(a) * 17, gh * 0.27f + MathF.Sin(a) * 17, 14);
            Ink.Blob(c, petal, Palette.Pink, 3.5f, null, 0, 0.4f);
        }
        // Petals reach to within 17 - 14 = 3 of the centre and overlap one another there; this
        // disc of radius 11, drawn last, hides that.
        using var middle = Ink.Circle(50, gh * 0.27f, 11);
        Ink.Blob(c, middle, Palette.Sun, 3.5f, null, 0, 0.8f);
    }
}
