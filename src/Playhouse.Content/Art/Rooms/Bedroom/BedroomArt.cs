/*
 * Draws the bedroom's furniture: pillow, bed, lamp and wardrobe. Pictures registers them in two
 * ways: Pic.Units painters get a width and height in pixels, while Pic.Grid painters get only a
 * height and place their shapes on a scale that runs from 0 to 100 across, with x = 50 as the
 * middle. Painters work from back to front, and many joins depend on a later shape covering an
 * earlier edge.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The bedroom: pillow, bed, lamp and wardrobe.</summary>
internal static class BedroomArt
{
    private const float L = 4.5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Grid("bedroom/pillow", 1.3f, 0.7f, Pillow);
        yield return Pic.Units("bedroom/bed", 4f, 2.4f, Bed, Pic.Bottom);
        // Both lamp states share one painter and size, so switching between them changes the light
        // and colours without moving the lamp.
        yield return Pic.Grid("bedroom/lamp_off", 0.9f, 1.5f, (c, gh) => Lamp(c, gh, false), Pic.Bottom);
        yield return Pic.Grid("bedroom/lamp_on", 0.9f, 1.5f, (c, gh) => Lamp(c, gh, true), Pic.Bottom);
        yield return Pic.Units("bedroom/wardrobe", 2.6f, 3.6f, Wardrobe, Pic.Bottom);
    }

    private static void Pillow(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using var p = new SKPath();
        p.MoveTo(10, 10);
        // The control points lie inside the straight edges, which pulls the sides in and leaves
        // pointed corners. The top edge dips from 10 to 15 in the middle, half way to the control
        // at 20.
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
        // The numbers are written for a width of 432, which is 4 units at 108 pixels each.
        float k = w / 432f;
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.46f, 12 * k);
        using (var head = Ink.RoundRect(8 * k, 20 * k, 70 * k, h - 40 * k, 34 * k, 8 * k)) Ink.Blob(c, head, Palette.Lilac, L);
        using (var heart = Ink.Heart(43 * k, 70 * k, 18 * k)) Ink.Blob(c, heart, Palette.Pink, 3.5f, null, 0, 0.5f);
        using (var foot = Ink.RoundRect(w - 60 * k, 110 * k, 52 * k, h - 130 * k, 26 * k, 8 * k)) Ink.Blob(c, foot, Palette.Lilac, L);
        using (var frame = Ink.RoundRect(30 * k, h - 100 * k, w - 60 * k, 64 * k, 18 * k)) Ink.Blob(c, frame, Palette.WoodLight, L);
        using (var mattress = Ink.RoundRect(60 * k, h - 130 * k, w - 110 * k, 44 * k, 18 * k)) Ink.Blob(c, mattress, Palette.Cream, L, null, 0.4f, 0);
        using (var pillow = Ink.RoundRect(70 * k, h - 160 * k, 90 * k, 44 * k, 22 * k)) Ink.Blob(c, pillow, Palette.White, L);
        // Starts at 150k and so overlaps the pillow, which ends at 160k. Its right edge at w - 50k
        // equals the mattress's, so change both together.
        using (var blanket = Ink.RoundRect(150 * k, h - 138 * k, w - 200 * k, 70 * k, 22 * k)) Ink.Blob(c, blanket, Palette.Pink, L);
        foreach (var (x, y) in new[] { (200f, 0.6f), (260f, 0.68f), (320f, 0.6f) })
        {
            // Here x is scaled by k but y is a fraction of the height. For h = 259k the rows fall
            // at about 155k and 176k, inside the blanket's 121k to 191k.
            using var s = Ink.Star(x * k, h * y, 10 * k, 4.5f * k, 5, 1.5f);
            Ink.Fill(c, s, Palette.Lighten(Palette.Pink, 0.5f));
        }
        foreach (float x in new[] { 40 * k, w - 40 * k })
        {
            using var leg = Ink.RoundRect(x - 12 * k, h - 42 * k, 24 * k, 30 * k, 8 * k);
            Ink.Blob(c, leg, Palette.WoodDark, L);
        }
    }

    private static void Lamp(SKCanvas c, float gh, bool on)
    {
        if (on)
        {
            // The glow goes behind the lamp and fades to nothing at radius 50, so the circle shows
            // no rim.
            using var glowShader = SKShader.CreateRadialGradient(new SKPoint(50, 40), 50,
                new[] { Palette.WithAlpha(Palette.Sun, 0.6f), Palette.WithAlpha(Palette.Sun, 0f) }, SKShaderTileMode.Clamp);
            using var glow = new SKPaint { IsAntialias = true, Shader = glowShader };
            c.DrawCircle(50, 40, 50, glow);
        }
        Ink.Shadow(c, 50, gh - 6, 30, 5);
        using (var foot = Ink.Oval(50, gh - 14, 28, 9)) Ink.Blob(c, foot, Palette.Lilac, L);
        // Starts at 70, just above the shade's lower edge at 72, so the shade hides the pole's
        // end.
        Ink.Bar(c, 50, 70, 50, gh - 16, Palette.Gold, 7);
        using var shade = Ink.Poly(8, 26, 14, 74, 14, 90, 72, 10, 72);
        Ink.Blob(c, shade, on ? Palette.Sun : Palette.Pink, L);
        using var frill = Ink.StrokePaint(on ? Palette.Orange : Palette.Rose, 5f);
        c.DrawLine(14, 66, 86, 66, frill);
    }

    private static void Wardrobe(SKCanvas c, float w, float h)
    {
        float k = w / 281f;
        Ink.Shadow(c, w / 2, h - 10 * k, w * 0.45f, 12 * k);
        using (var body = Ink.RoundRect(10 * k, 30 * k, w - 20 * k, h - 56 * k, 24 * k)) Ink.Blob(c, body, Palette.Lilac, L);
        using (var top = Ink.RoundRect(0, 14 * k, w, 34 * k, 14 * k)) Ink.Blob(c, top, Palette.Darken(Palette.Lilac, 0.1f), L);
        for (int i = 0; i < 2; i++)
        {
            // Splits the inner width into halves. With w = 281k the doors start at 28k and 140.5k,
            // and taking 4k off each width leaves a gap between them.
            float x = 28 * k + i * (w - 56 * k) / 2;
            using var door = Ink.RoundRect(x, 60 * k, (w - 56 * k) / 2 - 4 * k, h - 120 * k, 16 * k);
            Ink.Blob(c, door, Palette.Lighten(Palette.Lilac, 0.25f), L);
            using var star = Ink.Star(x + (w - 56 * k) / 4, 130 * k, 18 * k, 8 * k, 5, 2);
            Ink.Blob(c, star, Palette.Sun, 3.5f, null, 0, 0.5f);
            // Puts each knob near the meeting edge: at 118.5k on the left door and 158.5k on the
            // right.
            using var knob = Ink.Circle(i == 0 ? x + (w - 56 * k) / 2 - 22 * k : x + 18 * k, h * 0.55f, 9 * k);
            Ink.Blob(c, knob, Palette.Gold, 3.5f);
        }
        foreach (float x in new[] { 34 * k, w - 34 * k })
        {
            // Begins 4k above the body's lower edge at h - 26k, so the feet overlap it and no gap
            // appears.
            using var foot = Ink.RoundRect(x - 14 * k, h - 30 * k, 28 * k, 22 * k, 8 * k);
            Ink.Blob(c, foot, Palette.WoodDark, L);
        }
    }
}
