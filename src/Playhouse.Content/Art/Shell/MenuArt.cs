using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Pictures of the main menu, the selection screen and the settings panel: the big play button, the
/// rooms' ways out (a little door and a games sign), the settings switches in their three looks; the
/// title's three words are named and sized here and drawn with the main menu's own art
/// (<see cref="MainMenuTitleArt"/>).
/// </summary>
internal static class MenuArt
{
    public static readonly string[] TitleWords = { "Our", "Sunny", "Playhouse" };
    private static readonly SKColor OffGrey = new(0xB9, 0xB0, 0xC4);
    private const float L = 5f;
    internal const float LetterPx = 120f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("menu/play_button", 2.4f, 2.4f, PlayButton);
        yield return Pic.Units("menu/icon_privacy", 0.8f, 0.8f, (c, w, h) => UiArt.Icon(c, w, Shield));
        yield return Pic.Units("menu/exit_door", 1.3f, 1.3f, ExitDoor);
        yield return Pic.Units("menu/exit_minigames", 1.3f, 1.3f, GamesSign);

        foreach (var (name, shape) in new (string, Func<float, bool, SKPath>)[] { ("sound", UiArt.Speaker), ("music", UiArt.Music) })
        {
            var draw = shape;
            yield return Pic.Units($"menu/switch_{name}_on", 1.3f, 1.3f, (c, w, h) => Switch(c, w, h, Palette.Leaf, s => draw(s, true)));
            yield return Pic.Units($"menu/switch_{name}_off", 1.3f, 1.3f, (c, w, h) => Switch(c, w, h, OffGrey, s => draw(s, false)));
        }
        yield return Pic.Units("menu/switch_vibrate_on", 1.3f, 1.3f, (c, w, h) => Switch(c, w, h, Palette.Leaf, UiArt.Vibrate));
        yield return Pic.Units("menu/switch_vibrate_off", 1.3f, 1.3f, (c, w, h) => Switch(c, w, h, OffGrey, UiArt.Vibrate, crossed: true));
        yield return Pic.Units("menu/switch_bar", 1.9f, 0.8f, SwitchBar, borderPx: default);
        yield return Pic.Units("menu/switch_knob", 0.72f, 0.72f, SwitchKnob);
        yield return Pic.Units("menu/slider_track", 4f, 0.5f, SliderTrack, borderPx: new Vector4(30, 20, 30, 20));
        yield return Pic.Units("menu/slider_knob", 0.75f, 0.75f, SwitchKnob);
    }

    public static string TitleWordPicture(int index) => $"menu/title_{index}";

    // ---------------- play button ----------------

    private static void PlayButton(SKCanvas c, float w, float h)
    {
        UiArt.RoundButton(c, w, h, Palette.Leaf);
        float s = w * 0.5f;
        using var tri = Ink.Poly(s * 0.1f, w * 0.4f, h * 0.3f, w * 0.4f, h * 0.7f, w * 0.72f, h * 0.5f);
        Ink.Blob(c, tri, Palette.White, L, null, 0.3f, 0f);
    }

    // ---------------- title ----------------

    /// <summary>A title word's picture size in pixels.</summary>
    public static (float W, float H) WordSize(string word)
    {
        float k = LetterPx / 7f;
        float advance = 0f;
        foreach (char ch in word) advance += (StrokeGlyphs.All[ch].Width + 2.6f) * k;
        return (advance + 40f, LetterPx + 130f);   // room above the caps for the rim and the lip
    }

    // ---------------- icons and ways out ----------------

    private static SKPath Shield(float s)
    {
        var p = new SKPath();
        p.MoveTo(s * 0.5f, s * 0.12f);
        p.CubicTo(s * 0.62f, s * 0.2f, s * 0.74f, s * 0.22f, s * 0.84f, s * 0.22f);
        p.CubicTo(s * 0.84f, s * 0.55f, s * 0.72f, s * 0.76f, s * 0.5f, s * 0.9f);
        p.CubicTo(s * 0.28f, s * 0.76f, s * 0.16f, s * 0.55f, s * 0.16f, s * 0.22f);
        p.CubicTo(s * 0.26f, s * 0.22f, s * 0.38f, s * 0.2f, s * 0.5f, s * 0.12f);
        p.Close();
        return p;
    }

    /// <summary>A little arched door on a round plate: back to the house.</summary>
    private static void ExitDoor(SKCanvas c, float w, float h)
    {
        UiArt.RoundButton(c, w, h, Palette.Sky);
        float dw = w * 0.4f, dh = h * 0.52f, x = (w - dw) / 2, y = h * 0.22f;
        using (var door = Ink.RoundRect(x, y, dw, dh, dw * 0.5f, 4f)) Ink.Blob(c, door, Palette.Wood, L, null, 0.4f, 0.2f);
        Ink.Seg(c, w / 2, y + dw * 0.35f, w / 2, y + dh - 4, Palette.WoodDark, 4f);
        Ink.Dot(c, x + dw * 0.78f, y + dh * 0.6f, 6f, Palette.Gold);
        Ink.Seg(c, x - 10, y + dh, x + dw + 10, y + dh, Palette.Plum, 6f);
    }

    /// <summary>A signpost with a star: off to the games.</summary>
    private static void GamesSign(SKCanvas c, float w, float h)
    {
        UiArt.RoundButton(c, w, h, Palette.Orange);
        Ink.Bar(c, w / 2, h * 0.42f, w / 2, h * 0.82f, Palette.Wood, 12f);
        using (var board = Ink.RoundRect(w * 0.2f, h * 0.2f, w * 0.6f, h * 0.3f, 12f)) Ink.Blob(c, board, Palette.WoodLight, L, null, 0.4f, 0f);
        using var star = Ink.Star(w / 2, h * 0.35f, h * 0.12f, h * 0.055f, 5, 0.3f);
        Ink.Flat(c, star, Palette.Sun, 3f);
    }

    // ---------------- settings switches ----------------

    private static void Switch(SKCanvas c, float w, float h, SKColor colour, Func<float, SKPath> icon, bool crossed = false)
    {
        UiArt.RoundButton(c, w, h, colour);
        c.Save();
        c.Translate(w * 0.2f, h * 0.18f);
        UiArt.Icon(c, w * 0.6f, icon);
        c.Restore();
        if (crossed) Ink.Seg(c, w * 0.28f, h * 0.26f, w * 0.72f, h * 0.7f, Palette.Plum, 10f);
    }

    /// <summary>
    /// The bar a knob slides in: a cross at the left end (seen when the knob sits right, off) and a tick
    /// at the right end (seen when it sits left, on).
    /// </summary>
    private static void SwitchBar(SKCanvas c, float w, float h)
    {
        float r = (h - 16) / 2;
        using (var track = Ink.RoundRect(6, 8, w - 12, h - 16, r)) Ink.Flat(c, track, Palette.Cream, L, Palette.Darken(Palette.Gold, 0.35f));
        using (var inner = Ink.RoundRect(16, 18, w - 32, h - 36, r - 10)) Ink.Fill(c, inner, Palette.Darken(Palette.Cream, 0.08f));
        float cy = h / 2, d = h * 0.14f;
        float lx = w * 0.23f;
        Ink.Seg(c, lx - d, cy - d, lx + d, cy + d, OffGrey, 8f);
        Ink.Seg(c, lx - d, cy + d, lx + d, cy - d, OffGrey, 8f);
        float rx = w * 0.79f;
        using var tick = Ink.Polyline(rx - d * 1.2f, cy, rx - d * 0.2f, cy + d, rx + d * 1.3f, cy - d);
        Ink.Stroke(c, tick, Palette.Leaf, 9f);
    }

    private static void SwitchKnob(SKCanvas c, float w, float h)
    {
        float r = w * 0.42f;
        using (var lip = Ink.Circle(w / 2, h / 2 + 4, r)) Ink.Flat(c, lip, Palette.Darken(Palette.Rose, 0.25f), 4f);
        using var face = Ink.Circle(w / 2, h / 2, r);
        Ink.Blob(c, face, Palette.Rose, 4f, null, 0.5f, 0f);
    }

    private static void SliderTrack(SKCanvas c, float w, float h)
    {
        float r = (h - 12) / 2;
        using var track = Ink.RoundRect(6, 6, w - 12, h - 12, r);
        Ink.Gradient(c, track, Palette.Lighten(Palette.Leaf, 0.3f), Palette.Leaf);
        Ink.Stroke(c, track, Palette.Plum, 4f);
    }
}
