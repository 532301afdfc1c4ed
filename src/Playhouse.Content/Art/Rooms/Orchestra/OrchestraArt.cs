/*
 * Paints the seven instruments of the orchestra hall as vector pictures. Pictures pairs each
 * picture name and size with a drawing method, which is handed over as a delegate and paints on
 * the canvas it is given. The methods share no state beyond the constant L, and each paints back
 * to front, so the order of statements decides what covers what. The grid drawings use fixed
 * coordinates, while the piano gets its width and height and scales its numbers to them.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The orchestra hall: violin, flute, trumpet, guitar, tambourine, bass drum and piano.</summary>
internal static class OrchestraArt
{
    /// <summary>
    /// Weight for the large shapes; details pass their own smaller values from 2.5 to 3.5. The
    /// flute and the trumpet are thin enough to use only such smaller ones.
    /// </summary>
    private const float L = 4.5f;

    /// <summary>
    /// An iterator: nothing is created until a caller enumerates it, and a second enumeration runs
    /// the calls again. The two instruments that stand on the floor, drum and piano, pass
    /// Pic.Bottom.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Grid("orchestra/violin", 0.7f, 1.5f, Violin);
        yield return Pic.Grid("orchestra/flute", 1.6f, 0.3f, Flute);
        // The mouthpiece starts at x = 1 even before its outline is added, so the picture asks for
        // 6 more on the left and right.
        yield return Pic.Grown(Pic.Grid("orchestra/trumpet", 1.4f, 0.7f, Trumpet), left: 6, right: 6);
        yield return Pic.Grid("orchestra/guitar", 0.8f, 1.8f, Guitar);
        yield return Pic.Grid("orchestra/tambourine", 0.9f, 0.9f, Tambourine);
        yield return Pic.Grid("orchestra/bass_drum", 1.6f, 1.5f, BassDrum, Pic.Bottom);
        yield return Pic.Units("orchestra/piano", 3f, 2.6f, Piano, Pic.Bottom);
    }

    private static void Violin(SKCanvas c, float gh)
    {
        using (var neck = Ink.RoundRect(44, 6, 12, 100, 5)) Ink.Blob(c, neck, Palette.WoodDark, L, null, 0, 0);
        using (var scroll = Ink.Circle(50, 10, 8)) Ink.Blob(c, scroll, Palette.WoodDark, L, null, 0, 0);
        using var body = new SKPath();
        body.AddOval(new SKRect(18, 90, 82, 140));
        body.AddOval(new SKRect(12, 128, 88, 200));
        body.AddRect(new SKRect(30, 120, 70, 150));
        // The ovals overlap between y 128 and 140, and the rectangle fills the waist there to 20
        // either side of the middle. Uniting them gives one outline with no lines across the body.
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
        // Four strings, 2 apart at the scroll and 2.5 at the foot, so they fan out. They end at y
        // 185, where the tailpiece drawn next covers their ends.
        using (var strings = Ink.StrokePaint(Palette.Cream, 1.5f))
            for (int i = -1; i <= 2; i++) c.DrawLine(48.5f + i * 2, 14, 48.5f + i * 2.5f, 185, strings);
        using var tail = Ink.RoundRect(42, 180, 16, 16, 6);
        Ink.Blob(c, tail, Palette.Ink, 3f, null, 0, 0);
    }

    private static void Flute(SKCanvas c, float gh)
    {
        using (var tube = Ink.RoundRect(2, 5, 96, 9, 4.5f)) Ink.Blob(c, tube, Palette.Steel, 3.5f, null, 0.5f, 0.8f);
        foreach (float x in new[] { 36f, 46f, 56f, 66f, 76f }) Ink.Dot(c, x, 9.5f, 2.2f, Palette.Plum);
        using var lip = Ink.Oval(14, 9.5f, 3, 2.2f);
        Ink.Fill(c, lip, Palette.Plum);
    }

    private static void Trumpet(SKCanvas c, float gh)
    {
        // The same path is stroked twice: 10 wide as outline, then 5 wide in gold, which leaves
        // 2.5 of outline on each side.
        using (var loop = Ink.RoundRect(30, 22, 40, 20, 10)) { Ink.Stroke(c, loop, Ink.Outline, 10); Ink.Stroke(c, loop, Palette.Gold, 5); }
        Ink.Bar(c, 4, 24, 76, 24, Palette.Gold, 6, 3.5f);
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
        // The circles' centres are 50 apart and their radii add up to 66, so they overlap and
        // unite into one waisted body, which also covers the foot of the neck.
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
        // Six jingles, 60 degrees apart, at radius 37: midway between the skin's 32 and the
        // frame's 42.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            using var jingle = Ink.Oval(50 + MathF.Cos(a) * 37, 50 + MathF.Sin(a) * 37, 6, 4);
            Ink.Blob(c, jingle, Palette.Sun, 2.5f, null, 0, 0);
        }
        using var star = Ink.Star(50, 50, 12, 5, 5, 1.5f);
        Ink.Fill(c, star, Palette.Pink);
    }

    private static void BassDrum(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        using (var drum = Ink.Circle(50, 48, 42)) Ink.Blob(c, drum, Palette.Velvet, L);
        using (var head = Ink.Circle(50, 48, 34)) Ink.Blob(c, head, Palette.Cream, 3.5f, null, 0.4f, 0.6f);
        using (var star = Ink.Star(50, 50, 18, 8, 5, 2)) Ink.Blob(c, star, Palette.Gold, 3.5f, null, 0, 0.5f);
        // Eight studs, 45 degrees apart, at radius 38: midway between the head's 34 and the
        // shell's 42.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Ink.Dot(c, 50 + MathF.Cos(a) * 38, 48 + MathF.Sin(a) * 38, 3, Palette.Sun);
        }
        // The feet splay outwards: the one at x 22 ends at 14, the one at 78 ends at 86.
        foreach (float x in new[] { 22f, 78f }) Ink.Bar(c, x, 80, x + (x < 50 ? -8 : 8), gh - 8, Palette.Steel, 4, 3f);
    }

    private static void Piano(SKCanvas c, float w, float h)
    {
        // The fixed numbers are laid out for a width of 324, where k is 1. Heights mix fractions
        // of h with multiples of k, so a change of proportions moves the parts against each other.
        float k = w / 324f;
        Ink.Shadow(c, w / 2, h - 8 * k, w * 0.46f, 10 * k);
        using (var body = Ink.RoundRect(10 * k, 20 * k, w - 20 * k, h * 0.62f, 18 * k)) Ink.Blob(c, body, new SKColor(0x4E, 0x3A, 0x5A), L);
        using (var panel = Ink.RoundRect(34 * k, 40 * k, w - 68 * k, h * 0.3f, 12 * k)) Ink.Blob(c, panel, new SKColor(0x6A, 0x52, 0x78), 3.5f, null, 0, 0.4f);
        using (var note = Ink.Heart(w / 2, 40 * k + h * 0.15f, 16 * k)) Ink.Blob(c, note, Palette.Gold, 3.5f, null, 0, 0.5f);
        float ky = h * 0.58f, kh = 46 * k;
        using (var keys = Ink.RoundRect(20 * k, ky, w - 40 * k, kh, 6 * k)) Ink.Flat(c, keys, Palette.White, L);
        int n = 14;
        float kw = (w - 40 * k) / n;
        using (var sep = Ink.StrokePaint(Palette.Stone, 2.5f))
            for (int i = 1; i < n; i++) c.DrawLine(20 * k + i * kw, ky + 4, 20 * k + i * kw, ky + kh - 4, sep);
        for (int i = 1; i < n; i++)
        {
            // Here i is the boundary between two white keys. Skipping 3, 7 and 10 leaves ten black
            // keys in groups of 2, 3, 2 and 3, as on a real keyboard that starts at C.
            if (i % 7 == 3 || i % 7 == 0) continue;
            using var black = Ink.RoundRect(20 * k + i * kw - kw * 0.3f, ky, kw * 0.6f, kh * 0.58f, 3 * k);
            Ink.Fill(c, black, Palette.Ink);
        }
        foreach (float x in new[] { 34 * k, w - 34 * k })
        {
            using var leg = Ink.RoundRect(x - 12 * k, ky + kh, 24 * k, h - ky - kh - 8 * k, 8 * k);
            Ink.Blob(c, leg, new SKColor(0x4E, 0x3A, 0x5A), L, null, 0, 0);
        }
    }
}
