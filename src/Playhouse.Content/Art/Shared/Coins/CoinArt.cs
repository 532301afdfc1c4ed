using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The treasure of the house: gold coins (on their own, lying on the floor, in a heap), the coin
/// counter's plaque, the padlock of a locked thing shut and sprung open, the video offer's button, and
/// the pictures of the coin pop-ups (an empty purse, a wifi sign that is off).
/// </summary>
internal static class CoinArt
{
    private const float L = 5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("coins/coin", 1f, 1f, (c, w, h) => Coin(c, w / 2, h / 2, w * 0.44f));
        yield return Pic.Units("coins/coin_floor", 1f, 1.1f, FloorCoin, new Vector2(0.5f, 0.08f));
        yield return Pic.Units("coins/coin_heap", 2f, 1.4f, Heap);
        yield return Pic.Units("coins/counter", 3.6f, 1.3f, Counter, borderPx: new Vector4(70, 50, 70, 50));
        yield return Pic.Units("coins/lock_closed", 1.1f, 1.3f, (c, w, h) => Padlock(c, w, h, open: false));
        yield return Pic.Units("coins/lock_open", 1.1f, 1.3f, (c, w, h) => Padlock(c, w, h, open: true));
        yield return Pic.Units("coins/video_button", 1.7f, 1.6f, VideoButton);
        yield return Pic.Units("coins/purse_empty", 1.8f, 1.6f, EmptyPurse);
        yield return Pic.Units("coins/no_internet", 1.6f, 1.4f, NoInternet);
    }

    /// <summary>A round gold coin with a raised rim and a star, seen from the front.</summary>
    internal static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using (var edge = Ink.Circle(cx, cy + r * 0.08f, r)) Ink.Flat(c, edge, Palette.Darken(Palette.Gold, 0.22f), L);
        using (var face = Ink.Circle(cx, cy, r)) Ink.Blob(c, face, Palette.Sun, L, null, 0.6f, 0.9f);
        using (var rim = Ink.Circle(cx, cy, r * 0.76f)) Ink.Stroke(c, rim, Palette.Gold, r * 0.09f);
        using (var star = Ink.Star(cx, cy + r * 0.02f, r * 0.46f, r * 0.2f, 5, r * 0.05f))
            Ink.Flat(c, star, Palette.Gold, r * 0.05f, Palette.Darken(Palette.Gold, 0.3f));
        Ink.Glint(c, cx - r * 0.42f, cy - r * 0.45f, r * 0.14f, 0.85f);
    }

    private static void Twinkle(SKCanvas c, float x, float y, float r)
    {
        using var s = Ink.Star(x, y, r, r * 0.28f, 4, r * 0.05f, 0f);
        Ink.Flat(c, s, Palette.White, 2.5f, Palette.Gold);
    }

    /// <summary>A coin standing on the floor, tilted a little, with twinkles so it catches the eye.</summary>
    private static void FloorCoin(SKCanvas c, float w, float h)
    {
        float r = w * 0.36f, cx = w / 2, cy = h - r - h * 0.1f;
        Ink.Shadow(c, cx, h - h * 0.08f, r * 0.9f, r * 0.2f, 0.3f);
        c.Save();
        c.Scale(0.86f, 1f, cx, cy);
        Coin(c, cx, cy, r);
        c.Restore();
        Twinkle(c, cx + r * 0.95f, cy - r * 0.85f, r * 0.3f);
        Twinkle(c, cx - r * 1.05f, cy + r * 0.1f, r * 0.2f);
    }

    /// <summary>A heap of coins: the reward a video brings.</summary>
    private static void Heap(SKCanvas c, float w, float h)
    {
        float r = h * 0.23f;
        (float X, float Y)[] spots = { (0.22f, 0.7f), (0.5f, 0.74f), (0.78f, 0.7f), (0.36f, 0.48f), (0.64f, 0.48f), (0.5f, 0.29f) };
        Ink.Shadow(c, w / 2, h * 0.9f, w * 0.42f, h * 0.07f, 0.3f);
        foreach (var (x, y) in spots) Coin(c, w * x, h * y, r);
        Twinkle(c, w * 0.82f, h * 0.22f, r * 0.45f);
    }

    /// <summary>The counter's plaque: a deep plum pill with a gold rim; the coin and the digits sit on it.</summary>
    private static void Counter(SKCanvas c, float w, float h)
    {
        float rr = (h - 24) / 2;
        using (var shadow = Ink.RoundRect(10, 18, w - 16, h - 22, rr)) Ink.Fill(c, shadow, Palette.WithAlpha(Palette.Plum, 0.3f));
        using (var pill = Ink.RoundRect(8, 8, w - 16, h - 24, rr)) Ink.Flat(c, pill, Palette.Gold, L);
        using (var inner = Ink.RoundRect(20, 20, w - 40, h - 48, rr - 12)) Ink.Flat(c, inner, new SKColor(0x5E, 0x3A, 0x6E), 3f, Palette.Darken(Palette.Gold, 0.35f));
        using var shine = Ink.RoundRect(48, 28, w - 96, 12, 6);
        Ink.Fill(c, shine, Palette.WithAlpha(Palette.White, 0.25f));
    }

    /// <summary>A big friendly padlock; open, its shackle springs up and to the side.</summary>
    private static void Padlock(SKCanvas c, float w, float h, bool open)
    {
        float k = w / 119f;
        using (var glow = Ink.Circle(w / 2, h * 0.62f, w * 0.46f)) Ink.Fill(c, glow, Palette.WithAlpha(Palette.White, 0.45f));
        using (var shackle = new SKPath())
        {
            float lift = open ? -8 * k : 0f;
            float left = 32 * k, right = 87 * k, top = 14 * k - lift;
            shackle.MoveTo(left, 64 * k - lift);
            shackle.LineTo(left, 44 * k - lift);
            shackle.ArcTo(new SKRect(left, top, right, top + (right - left)), 180, 180, false);
            shackle.LineTo(right, 64 * k - lift);
            c.Save();
            // sprung open: the left leg is out of the body, the shackle turned about the right one
            if (open) c.RotateDegrees(24f, right, 64 * k);
            Ink.Stroke(c, shackle, Ink.Outline, 25 * k);
            Ink.Stroke(c, shackle, Palette.Steel, 14 * k);
            Ink.Stroke(c, shackle, Palette.WithAlpha(Palette.White, 0.5f), 4 * k);
            c.Restore();
        }
        using (var body = Ink.RoundRect(14 * k, 60 * k, 91 * k, 72 * k, 20 * k)) Ink.Blob(c, body, Palette.Gold, L);
        using (var band = Ink.RoundRect(24 * k, 70 * k, 71 * k, 8 * k, 4 * k)) Ink.Fill(c, band, Palette.WithAlpha(Palette.White, 0.35f));
        using (var hole = new SKPath())
        {
            hole.AddCircle(59.5f * k, 92 * k, 9 * k);
            hole.AddRoundRect(new SKRect(55 * k, 94 * k, 64 * k, 115 * k), 4 * k, 4 * k);
            Ink.Fill(c, hole, open ? Palette.WithAlpha(Palette.Plum, 0.5f) : Palette.Plum);
        }
        if (open)
        {
            Twinkle(c, 100 * k, 30 * k, 12 * k);
            Twinkle(c, 14 * k, 40 * k, 9 * k);
        }
    }

    /// <summary>A little television showing a play sign, with a coin tucked at its corner: a video brings coins.</summary>
    private static void VideoButton(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w * 0.46f, h * 0.92f, w * 0.36f, h * 0.05f, 0.3f);
        Ink.Seg(c, w * 0.32f, h * 0.16f, w * 0.44f, h * 0.26f, Palette.Plum, 7f);
        Ink.Seg(c, w * 0.6f, h * 0.14f, w * 0.48f, h * 0.26f, Palette.Plum, 7f);
        using (var set = Ink.RoundRect(w * 0.06f, h * 0.24f, w * 0.8f, h * 0.62f, w * 0.12f)) Ink.Blob(c, set, Palette.Coral, L);
        using (var screen = Ink.RoundRect(w * 0.14f, h * 0.32f, w * 0.64f, h * 0.46f, w * 0.08f)) Ink.Flat(c, screen, Palette.Sky, 4f);
        using (var play = Ink.Poly(6f, w * 0.39f, h * 0.41f, w * 0.39f, h * 0.69f, w * 0.6f, h * 0.55f)) Ink.Flat(c, play, Palette.White, 4f);
        Coin(c, w * 0.8f, h * 0.74f, w * 0.17f);
    }

    /// <summary>An open purse with nothing inside: not enough coins.</summary>
    private static void EmptyPurse(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h * 0.92f, w * 0.38f, h * 0.05f, 0.3f);
        using (var inside = Ink.Oval(w / 2, h * 0.36f, w * 0.34f, h * 0.1f)) Ink.Flat(c, inside, Palette.Darken(Palette.Berry, 0.35f), L);
        using (var bag = new SKPath())
        {
            bag.MoveTo(w * 0.16f, h * 0.36f);
            bag.CubicTo(w * 0.02f, h * 0.7f, w * 0.14f, h * 0.9f, w * 0.5f, h * 0.9f);
            bag.CubicTo(w * 0.86f, h * 0.9f, w * 0.98f, h * 0.7f, w * 0.84f, h * 0.36f);
            bag.CubicTo(w * 0.7f, h * 0.46f, w * 0.3f, h * 0.46f, w * 0.16f, h * 0.36f);
            bag.Close();
            Ink.Blob(c, bag, Palette.Berry, L);
        }
        Ink.Bar(c, w * 0.18f, h * 0.34f, w * 0.82f, h * 0.34f, Palette.Gold, 9f);
        using (var clasp = Ink.Circle(w * 0.5f, h * 0.6f, w * 0.06f)) Ink.Flat(c, clasp, Palette.Gold, 3f);
        // a little moth flies out: there is nothing in it
        using (var wingL = Ink.Oval(w * 0.66f, h * 0.12f, w * 0.06f, h * 0.05f)) Ink.Flat(c, wingL, Palette.Cream, 3f);
        using (var wingR = Ink.Oval(w * 0.76f, h * 0.12f, w * 0.06f, h * 0.05f)) Ink.Flat(c, wingR, Palette.Cream, 3f);
        Ink.Dot(c, w * 0.71f, h * 0.13f, w * 0.018f, Palette.Plum);
    }

    /// <summary>A wifi sign crossed out: no internet.</summary>
    private static void NoInternet(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h * 0.78f;
        foreach (float r in new[] { h * 0.56f, h * 0.38f, h * 0.2f })
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 225, 90);
            Ink.Stroke(c, arc, Palette.Plum, h * 0.13f);
            Ink.Stroke(c, arc, Palette.Sky, h * 0.07f);
        }
        using (var dot = Ink.Circle(cx, cy, h * 0.07f)) Ink.Flat(c, dot, Palette.Sky, 4f);
        Ink.Bar(c, w * 0.2f, h * 0.14f, w * 0.8f, h * 0.86f, Palette.Coral, h * 0.08f);
    }
}
