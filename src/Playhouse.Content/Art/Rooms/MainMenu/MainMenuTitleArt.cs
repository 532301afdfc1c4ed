using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The main menu's title, its three words in chunky letters (<see cref="MenuArt.TitleWords"/>). Only the
/// main menu shows them, so they are on its own sheet rather than on the sheet every scene keeps up.
/// </summary>
internal static class MainMenuTitleArt
{
    private static readonly SKColor[] TitleColours = { Palette.Sun, Palette.Pink, Palette.Mint };
    private const float LetterPx = MenuArt.LetterPx;

    public static IEnumerable<ArtPicture> Pictures()
    {
        for (int i = 0; i < MenuArt.TitleWords.Length; i++)
        {
            int k = i;
            var (w, h) = MenuArt.WordSize(MenuArt.TitleWords[k]);
            yield return new ArtPicture(MenuArt.TitleWordPicture(k), (int)w, (int)h, c => TitleWord(c, MenuArt.TitleWords[k], TitleColours[k], w, h), Pic.Centre);
        }
    }

    /// <summary>Fat round letters in one colour with a plum rim, a darker lip below and a shine on top.</summary>
    private static void TitleWord(SKCanvas c, string word, SKColor colour, float w, float h)
    {
        float k = LetterPx / 7f;
        using var all = WordPath(word, k, 20f + 1.3f * k, h - 45f - 2.5f * k);
        float stroke = 2.0f * k;
        using (var lip = new SKPath(all))
        {
            lip.Transform(SKMatrix.CreateTranslation(0, 9));
            Ink.Stroke(c, lip, Palette.Plum, stroke + 14f);
        }
        Ink.Stroke(c, all, Palette.Plum, stroke + 12f);
        Ink.Stroke(c, all, Palette.Darken(colour, 0.18f), stroke);
        using (var top = new SKPath(all))
        {
            top.Transform(SKMatrix.CreateTranslation(0, -4));
            Ink.Stroke(c, top, colour, stroke - 6f);
        }
        using var shine = new SKPath(all);
        shine.Transform(SKMatrix.CreateTranslation(-3, -8));
        Ink.Stroke(c, shine, Palette.WithAlpha(Palette.White, 0.45f), stroke * 0.25f);
    }

    /// <summary>The skeletons of <paramref name="word"/>'s letters, <paramref name="k"/> pixels a font unit, from the pen position on the baseline.</summary>
    private static SKPath WordPath(string word, float k, float pen, float baseline)
    {
        var all = new SKPath();
        foreach (char ch in word)
        {
            var sk = StrokeGlyphs.All[ch];
            using var glyph = StrokeGlyphs.BuildPath(sk.Path);
            // y up in the skeleton; the canvas has y down
            glyph.Transform(SKMatrix.CreateScale(k, -k).PostConcat(SKMatrix.CreateTranslation(pen, baseline)));
            all.AddPath(glyph);
            pen += (sk.Width + 2.6f) * k;
        }
        return all;
    }
}
