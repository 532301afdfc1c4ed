/*
 * Draws the pictures of the loading screen, pop-ups, hold ring and simulated ads. Pictures() pairs
 * each name with a size in units and a drawing method, which receives a canvas and the width and
 * height to fill. Drawing methods place shapes by fractions of that size, with fixed amounts for
 * margins, radii and line widths, and paint from back to front. They share only read-only colours
 * and the line width, which matters because the atlas builder draws pictures in parallel.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Pictures of the loading screen, the pop-ups, the parental gate and the simulated advertisements.
/// The advertisement pictures are deliberately plain (greys, a neutral blue, square-ish corners and no
/// outline in the house plum) so that an advertisement never passes for part of the game.
/// </summary>
internal static class ShellArt
{
    private const float L = 5f;
    /// <summary>
    /// Paper of the card and strip, and also the rim and cross of the dark close button, so a
    /// darker value costs the cross its contrast.
    /// </summary>
    private static readonly SKColor AdGrey = new(0xF1, 0xF1, 0xF1);
    private static readonly SKColor AdLine = new(0x9E, 0x9E, 0x9E);
    private static readonly SKColor AdDark = new(0x42, 0x42, 0x42);
    private static readonly SKColor AdBlue = new(0x6D, 0x8F, 0xB3);
    private static readonly SKColor AdBadge = new(0xF2, 0xC1, 0x2E);

    /// <summary>
    /// The names are lookup keys: AdLook asks the catalogue for the five "shell/ad_" names, so a
    /// rename has to be made in both places.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        // At ten units to the screen's height, a 16:9 screen is 17.78 units wide; 17.8 rounds that
        // up so no strip stays bare at the sides.
        yield return Pic.Units("shell/loading_background", 17.8f, 10f, LoadingBackground, density: 0.5f);
        yield return Pic.Units("shell/dimmer", 1f, 1f, Dimmer);
        yield return Pic.Units("shell/caption_ribbon", 6f, 1.1f, CaptionRibbon, borderPx: new Vector4(70, 40, 70, 40));
        yield return Pic.Units("shell/hold_ring", 1.3f, 1.3f, HoldRing);
        // Rounded corners must end inside the border. The card's end at 3 + 14 = 17, within 40;
        // the strip's and badge's at 2 + 8 = 10, within 24 and 16.
        yield return Pic.Units("shell/ad_card", 3f, 3f, AdCard, borderPx: new Vector4(40, 40, 40, 40));
        yield return Pic.Units("shell/ad_strip", 3f, 0.9f, AdStrip, borderPx: new Vector4(24, 24, 24, 24));
        yield return Pic.Units("shell/ad_badge", 0.9f, 0.5f, AdBadgePicture, borderPx: new Vector4(16, 16, 16, 16));
        yield return Pic.Units("shell/ad_close", 0.8f, 0.8f, AdClose);
        yield return Pic.Units("shell/ad_placeholder", 2.4f, 1.6f, AdPlaceholder);
    }

    // ---------------- loading screen ----------------

    private static void LoadingBackground(SKCanvas c, float w, float h)
    {
        using (var sky = Ink.RoundRect(0, 0, w, h, 0)) Ink.Gradient(c, sky, Palette.Lighten(Palette.Sky, 0.35f), Palette.Sky);
        using (var sun = Ink.Circle(w * 0.12f, h * 0.16f, 110)) Ink.Blob(c, sun, Palette.Sun, 0f, null, 0.4f, 0.6f);
        // Each cloud is a position as fractions of the picture and a scale: the third sits at 0.85
        // w, 0.09 h and is sized 330 by 132.
        foreach (var (x, y, s) in new[] { (0.3f, 0.12f, 1f), (0.62f, 0.2f, 0.8f), (0.85f, 0.09f, 1.1f) })
        {
            using var cloud = Ink.Cloud(w * x, h * y, 300 * s, 120 * s);
            Ink.Blob(c, cloud, Palette.White, 0f, null, 0.5f, 0f);
        }
        using (var far = new SKPath())
        {
            far.MoveTo(0, h * 0.62f);
            far.CubicTo(w * 0.2f, h * 0.5f, w * 0.4f, h * 0.6f, w * 0.55f, h * 0.56f);
            // Leaves the join at (0.55, 0.56) almost in line with the curve before it (slopes of
            // -0.06/0.2 and -0.04/0.15), so the ridge shows no kink. Move the control points on
            // both sides together.
            far.CubicTo(w * 0.75f, h * 0.5f, w * 0.9f, h * 0.58f, w, h * 0.55f);
            far.LineTo(w, h);
            far.LineTo(0, h);
            far.Close();
            Ink.Gradient(c, far, Palette.Mint, Palette.Leaf);
        }
        // Painted after the far hill, whose fill runs down to the bottom edge, so no sky shows
        // between the two ridges.
        using (var near = new SKPath())
        {
            near.MoveTo(0, h * 0.78f);
            near.CubicTo(w * 0.3f, h * 0.7f, w * 0.6f, h * 0.82f, w, h * 0.72f);
            near.LineTo(w, h);
            near.LineTo(0, h);
            near.Close();
            Ink.Gradient(c, near, Palette.Leaf, Palette.Grass);
        }
        // a few flowers in the grass
        foreach (var (x, y, col) in new[] { (0.07f, 0.9f, Palette.Pink), (0.2f, 0.84f, Palette.Sun), (0.78f, 0.88f, Palette.Lilac), (0.93f, 0.8f, Palette.Coral) })
        {
            // Five petals stand 72 degrees apart, 16 from the middle. With radius 13 they overlap
            // their neighbours but stop 3 short of the middle; the heart of radius 10, drawn last,
            // covers that gap.
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.Tau / 5f;
                using var petal = Ink.Circle(w * x + MathF.Cos(a) * 16, h * y + MathF.Sin(a) * 16, 13);
                Ink.Flat(c, petal, col, 2f);
            }
            using var heart = Ink.Circle(w * x, h * y, 10);
            Ink.Flat(c, heart, Palette.Sun, 2f);
        }
    }

    /// <summary>The veil behind pop-ups: plum, a little darker towards the edges of the screen.</summary>
    private static void Dimmer(SKCanvas c, float w, float h)
    {
        // Corners of the square lie 0.71 w from the middle, inside the 0.75 w radius, so the
        // darkest colour is approached but not reached. Both colours have full alpha: the picture
        // itself is not see-through.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w * 0.75f,
            new[] { new SKColor(0x3A, 0x2C, 0x44), new SKColor(0x22, 0x18, 0x28) }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, w, h, p);
    }

    private static void CaptionRibbon(SKCanvas c, float w, float h)
    {
        float r = (h - 20) / 2;
        // The lip has the face's size but sits 6 lower, so a darker edge shows underneath. It ends
        // at h - 6, which leaves room for the outline.
        using (var lip = Ink.RoundRect(6, 12, w - 12, h - 18, r)) Ink.Flat(c, lip, Palette.Darken(Palette.Cream, 0.2f), L);
        using var face = Ink.RoundRect(6, 6, w - 12, h - 18, r);
        Ink.Blob(c, face, Palette.Cream, L, null, 0.4f, 0);
    }

    // ---------------- parental gate ----------------

    private static void HoldRing(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w * 0.45f;
        using var ring = new SKPath();
        ring.AddCircle(cx, cy, r);
        ring.AddCircle(cx, cy, r - 16);
        // Both circles run the same way round, so the default winding rule would fill the whole
        // disc. Even-odd counts the inner circle twice and leaves it open, giving a band 16 wide.
        ring.FillType = SKPathFillType.EvenOdd;
        Ink.Flat(c, ring, Palette.Sun, 3f);
    }

    // ---------------- simulated advertisements ----------------

    private static void AdCard(SKCanvas c, float w, float h)
    {
        using var card = Ink.RoundRect(3, 3, w - 6, h - 6, 14);
        // Passing the line colour explicitly keeps the edge grey, as the ads' plain look requires.
        Ink.Flat(c, card, AdGrey, 3f, AdLine);
    }

    private static void AdStrip(SKCanvas c, float w, float h)
    {
        using var strip = Ink.RoundRect(2, 2, w - 4, h - 4, 8);
        Ink.Flat(c, strip, AdGrey, 2.5f, AdLine);
    }

    private static void AdBadgePicture(SKCanvas c, float w, float h)
    {
        using var badge = Ink.RoundRect(2, 2, w - 4, h - 4, 8);
        Ink.Flat(c, badge, AdBadge, 2.5f, Palette.Darken(AdBadge, 0.45f));
    }

    private static void AdClose(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2, r = w * 0.42f;
        using (var disc = Ink.Circle(cx, cy, r)) Ink.Flat(c, disc, AdDark, 3f, AdGrey);
        // The cross's arms reach 0.42 × 1.41 = 0.59 of the radius, so their thick ends stay within
        // the disc.
        float d = r * 0.42f;
        Ink.Seg(c, cx - d, cy - d, cx + d, cy + d, AdGrey, 9f);
        Ink.Seg(c, cx - d, cy + d, cx + d, cy - d, AdGrey, 9f);
    }

    /// <summary>The usual "a picture goes here" sign: a frame with a mountain and a sun.</summary>
    private static void AdPlaceholder(SKCanvas c, float w, float h)
    {
        using (var frame = Ink.RoundRect(4, 4, w - 8, h - 8, 10)) Ink.Flat(c, frame, new SKColor(0xE0, 0xE4, 0xEA), 4f, AdLine);
        using (var mountain = new SKPath())
        {
            mountain.MoveTo(w * 0.12f, h * 0.82f);
            mountain.LineTo(w * 0.42f, h * 0.35f);
            mountain.LineTo(w * 0.6f, h * 0.6f);
            // The lower, second peak at 0.48 h leaves room for the sun, whose bottom edge is at
            // 0.37 h.
            mountain.LineTo(w * 0.72f, h * 0.48f);
            mountain.LineTo(w * 0.88f, h * 0.82f);
            mountain.Close();
            Ink.Flat(c, mountain, AdBlue, 0f);
        }
        using var sun = Ink.Circle(w * 0.74f, h * 0.27f, h * 0.1f);
        Ink.Flat(c, sun, AdLine, 0f);
    }
}
