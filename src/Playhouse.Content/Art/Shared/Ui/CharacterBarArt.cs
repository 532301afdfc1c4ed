/*
 * Draws the character bar's pictures from SkiaSharp vector paths. Pictures pairs a name and a size
 * in world units with a drawing method, and nothing is painted until that method is called with a
 * canvas, a width and a height. The drawing methods mix fractions of that size with fixed pixel
 * insets, and they paint from back to front, so the order of statements is the order of layers.
 * Button calls Friend once per face; the others stand alone and share only the outline width.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The character bar: its strip (drawn sliced, so it stretches to any width), the soft mats the
/// characters stand on, the round button that opens and closes it, and the arrows at its ends.
/// </summary>
internal static class CharacterBarArt
{
    private const float L = 4.5f;

    /// <summary>Height of the strip in world units.</summary>
    public const float BarHeight = 2.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        // The insets are in pixels, while the size is in world units. The frame's curve ends 6 +
        // 46 = 52 from the side and the board's 22 + 32 = 54, both within 80, so stretching the
        // middle leaves the ends round.
        yield return Pic.Units("ui/character_bar", 4f, BarHeight, Strip, borderPx: new Vector4(80, 60, 80, 60));
        yield return Pic.Units("ui/character_bar_mat", 1.7f, 0.5f, Mat);
        yield return Pic.Units("ui/character_bar_button", 1.4f, 1.4f, Button);
        yield return Pic.Units("ui/character_bar_arrow", 0.6f, 0.8f, Arrow);
    }

    private static void Strip(SKCanvas c, float w, float h)
    {
        const float rim = 26f;
        // A toy shelf: a cream board in a rose frame, with a gold rail along its top edge.
        using (var frame = Ink.RoundRect(6, 10, w - 12, h - 12, 46)) Ink.Flat(c, frame, Palette.Rose, L);
        // The board starts at rim + 18 = 44 and the rail ends at 12 + rim = 38, so the gap stays 6
        // whatever rim is.
        using (var board = Ink.RoundRect(22, rim + 18, w - 44, h - rim - 40, 32))
        {
            Ink.Gradient(c, board, Palette.Cream, Palette.Blush);
            Ink.Stroke(c, board, Palette.Darken(Palette.Rose, 0.2f), 3f);
        }
        using (var rail = Ink.RoundRect(10, 12, w - 20, rim, rim / 2))
        {
            Ink.Blob(c, rail, Palette.Gold, 3.5f, Palette.Darken(Palette.Gold, 0.45f), 0.4f, 0.6f);
        }
        using var shine = Ink.RoundRect(60, 18, w - 120, 6, 3);
        Ink.Fill(c, shine, Palette.WithAlpha(Palette.White, 0.55f));
        using var lip = Ink.RoundRect(22, h - 36, w - 44, 10, 5);
        Ink.Fill(c, lip, Palette.WithAlpha(Palette.Berry, 0.25f));
    }

    private static void Mat(SKCanvas c, float w, float h)
    {
        using var mat = Ink.Oval(w / 2, h / 2, w * 0.46f, h * 0.36f);
        Ink.Flat(c, mat, Palette.WithAlpha(Palette.Lilac, 0.55f), 3f, Palette.WithAlpha(Palette.Plum, 0.35f));
        using var inner = Ink.Oval(w / 2, h * 0.46f, w * 0.32f, h * 0.2f);
        Ink.Fill(c, inner, Palette.WithAlpha(Palette.White, 0.35f));
    }

    private static void Button(SKCanvas c, float w, float h)
    {
        float cx = w / 2, r = w * 0.44f;
        Ink.Shadow(c, cx, h * 0.56f + r * 0.9f, r * 0.85f, r * 0.14f, 0.3f);
        // The lip is the same circle as the face, 6 pixels lower. Drawn first, it shows only as a
        // crescent below, which gives the button its thickness.
        using (var lip = Ink.Circle(cx, h / 2 + 6, r)) Ink.Flat(c, lip, Palette.Darken(Palette.Berry, 0.25f), L);
        using (var face = Ink.Circle(cx, h / 2, r)) Ink.Blob(c, face, Palette.Berry, L, null, 0.5f, 0);
        using (var rim = Ink.Circle(cx, h / 2, r - 10)) Ink.Stroke(c, rim, Palette.WithAlpha(Palette.White, 0.35f), 4f);

        // Three little friends: two behind, one in front, all smiling.
        float s = r / 60f;
        Friend(c, cx - 24 * s, h / 2 + 2 * s, 17 * s, Palette.Skins[3], CharacterArt.HairColours[2].Colour);
        Friend(c, cx + 24 * s, h / 2 + 2 * s, 17 * s, Palette.Skins[1], Palette.Coral);
        Friend(c, cx, h / 2 + 10 * s, 22 * s, Palette.Skins[0], Palette.Sun);

        using var shine = new SKPath();
        shine.AddArc(new SKRect(cx - r + 16, h / 2 - r + 16, cx + r - 16, h / 2 + r - 16), 200, 50);
        Ink.Stroke(c, shine, Palette.WithAlpha(Palette.White, 0.7f), 8f);
    }

    private static void Friend(SKCanvas c, float x, float y, float r, SKColor skin, SKColor hair)
    {
        using (var shoulders = Ink.RoundRect(x - r * 1.05f, y + r * 0.85f, r * 2.1f, r * 1.1f, r * 0.8f, r * 0.2f))
            Ink.Flat(c, shoulders, Palette.White, 3f);
        using (var head = Ink.Circle(x, y, r)) Ink.Flat(c, head, skin, 3f);
        using (var fringe = new SKPath())
        {
            // Angles run clockwise from the right, so 190 to 350 passes over the top of the head.
            // Closing the arc adds a straight edge about 0.17 r above the centre, which leaves the
            // eyes clear.
            fringe.AddArc(new SKRect(x - r, y - r, x + r, y + r), 190, 160);
            fringe.Close();
            Ink.Flat(c, fringe, hair, 3f);
        }
        Ink.Dot(c, x - r * 0.35f, y + r * 0.1f, r * 0.13f, Palette.Ink);
        Ink.Dot(c, x + r * 0.35f, y + r * 0.1f, r * 0.13f, Palette.Ink);
        using var smile = new SKPath();
        smile.AddArc(new SKRect(x - r * 0.4f, y + r * 0.05f, x + r * 0.4f, y + r * 0.6f), 20, 140);
        Ink.Stroke(c, smile, Palette.Ink, 2.5f);
    }

    private static void Arrow(SKCanvas c, float w, float h)
    {
        // A chunky rounded triangle pointing right.
        using var arrow = Ink.Poly(14, w * 0.2f, h * 0.14f, w * 0.86f, h * 0.5f, w * 0.2f, h * 0.86f);
        // Transform changes a path in place, so the shadow needs its own copy or the arrow would
        // move too.
        using (var shadow = new SKPath(arrow))
        {
            shadow.Transform(SKMatrix.CreateTranslation(0, 5));
            Ink.Fill(c, shadow, Palette.WithAlpha(Palette.Plum, 0.3f));
        }
        Ink.Blob(c, arrow, Palette.White, L, null, 0.4f, 0.5f);
    }
}
