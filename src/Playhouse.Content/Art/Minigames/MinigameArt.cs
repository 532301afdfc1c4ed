/*
 * Names, sizes and draws the minigames' pictures as vector shapes on a SkiaSharp canvas.
 * Pictures() yields one entry per picture and hands over the drawing method as a delegate taking
 * the canvas and the picture's width and height, w and h. Both cards go through CardShape; the
 * selection tiles go through Tile, which paints the frame and then calls an icon method with a
 * centre and a size. Nothing is kept between drawings, and later shapes cover earlier ones, so the
 * order of calls is the stacking order.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The minigames' own pictures: memory cards and their table, the selection tiles, and the room door that leads to the games.</summary>
internal static class MinigameArt
{
    /// <summary>
    /// Back and face share this size, so a card that is turned over keeps its outline.
    /// </summary>
    public const float CardWidth = 1.9f;
    public const float CardHeight = 2.3f;
    private const float L = 5f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("minigames/card_back", CardWidth, CardHeight, CardBack);
        yield return Pic.Units("minigames/card_face", CardWidth, CardHeight, CardFace);
        yield return Pic.Units("minigames/memory_table", 17.8f, 10f, MemoryTable, density: 0.5f);
        yield return Pic.Units("minigames/tile_memory", 3.6f, 3.6f, (c, w, h) => Tile(c, w, h, Palette.Lilac, MemoryIcon));
        yield return Pic.Units("minigames/tile_picture", 3.6f, 3.6f, (c, w, h) => Tile(c, w, h, Palette.Sun, MagnifierIcon));
        yield return Pic.Units("minigames/tile_puzzle", 3.6f, 3.6f, (c, w, h) => Tile(c, w, h, Palette.Mint, PuzzleIcon));
        yield return Pic.Units("minigames/tile_horse", 3.6f, 3.6f, (c, w, h) => Tile(c, w, h, Palette.Coral, HorseIcon));
        yield return Pic.Units("minigames/door", 1.7f, 2.7f, Door, Pic.Bottom);
        yield return Pic.Units("minigames/timer_sun", 1f, 1f, TimerSun);
    }

    /// <summary>
    /// The body ends at w - 10 and h - 14 and the shadow at w - 8 and h - 4, so 2 pixels of shadow
    /// show on the right and 10 below. The rim line lies 16 inside the body on each side; the three
    /// sets of insets have to change together.
    /// </summary>
    private static void CardShape(SKCanvas c, float w, float h, SKColor fill, SKColor rim)
    {
        using (var shadow = Ink.RoundRect(10, 18, w - 18, h - 22, 34)) Ink.Fill(c, shadow, Palette.WithAlpha(Palette.Plum, 0.22f));
        using (var body = Ink.RoundRect(6, 6, w - 16, h - 20, 32)) Ink.Blob(c, body, fill, L, null, 0.6f, 0.8f);
        using var inner = Ink.RoundRect(22, 22, w - 48, h - 52, 22);
        Ink.Stroke(c, inner, rim, 5f);
    }

    private static void CardBack(SKCanvas c, float w, float h)
    {
        CardShape(c, w, h, Palette.Lilac, Palette.WithAlpha(Palette.White, 0.7f));
        // The middle of the card's body, not of the picture: the body spans 6 to w - 10, whose
        // middle is w / 2 - 2, and (w - 10) / 2 + 3 gives the same.
        float cx = (w - 10) / 2 + 3, cy = (h - 14) / 2 + 3;
        using (var star = Ink.Star(cx, cy, w * 0.26f, w * 0.12f, 5, 0.35f)) Ink.Blob(c, star, Palette.Sun, 4f, null, 0.5f, 0.8f);
        foreach (var (x, y) in new[] { (0.24f, 0.2f), (0.76f, 0.2f), (0.24f, 0.78f), (0.76f, 0.78f) })
            Ink.Dot(c, w * x, h * y, 9f, Palette.WithAlpha(Palette.White, 0.75f));
    }

    private static void CardFace(SKCanvas c, float w, float h) => CardShape(c, w, h, Palette.Cream, Palette.WithAlpha(Palette.Gold, 0.8f));

    private static void MemoryTable(SKCanvas c, float w, float h)
    {
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, w, h));
            Ink.Gradient(c, wall, Palette.Lighten(Palette.Lilac, 0.55f), Palette.Lighten(Palette.Lilac, 0.3f));
        }
        for (float x = 60; x < w; x += 180)
            Ink.Dot(c, x, 70 + (x * 13 % 60), 10f, Palette.WithAlpha(Palette.White, 0.5f));
        float top = h * 0.1f;
        using (var table = Ink.RoundRect(w * 0.1f, top, w * 0.8f, h * 0.86f, 70)) Ink.Blob(c, table, Palette.Wood, 3f, Palette.WoodDark, 0.6f, 0.3f);
        using var cloth = Ink.RoundRect(w * 0.13f, top + 36, w * 0.74f, h * 0.86f - 72, 50);
        Ink.Gradient(c, cloth, Palette.Lighten(Palette.Mint, 0.15f), Palette.Mint);
        Ink.Stroke(c, cloth, Palette.WithAlpha(Palette.White, 0.6f), 6f);
    }

    /// <summary>
    /// The lip reaches 18 pixels below the face, which gives the tile its thick lower edge. The
    /// icon gets the middle of the cream window and 0.42 of the window's height as its size, so a
    /// shape reaching one size either way fills 84% of that height. The window is h - 150 high, so
    /// the tile must be taller than that.
    /// </summary>
    private static void Tile(SKCanvas c, float w, float h, SKColor colour, Action<SKCanvas, float, float, float> icon)
    {
        using (var lip = Ink.RoundRect(10, 24, w - 20, h - 30, 70)) Ink.Flat(c, lip, Palette.Darken(colour, 0.3f), L);
        using (var face = Ink.RoundRect(10, 10, w - 20, h - 34, 70)) Ink.Blob(c, face, colour, L, null, 0.5f, 1f);
        using (var window = Ink.RoundRect(44, 40, w - 88, h - 150, 50)) Ink.Flat(c, window, Palette.Cream, 4f, Palette.Darken(colour, 0.35f));
        icon(c, w / 2, 40 + (h - 150) / 2, (h - 150) * 0.42f);
    }

    private static void MemoryIcon(SKCanvas c, float cx, float cy, float s)
    {
        void Card(float x, float y, float angle, SKColor fill, bool star)
        {
            c.Save();
            // Turning about the card's own middle tilts it in place, and its star or heart with
            // it; Restore keeps the angle from adding up on the next card.
            c.RotateDegrees(angle, x, y);
            using (var card = Ink.RoundRect(x - s * 0.42f, y - s * 0.56f, s * 0.84f, s * 1.12f, s * 0.16f)) Ink.Blob(c, card, fill, L, null, 0.4f, 0.6f);
            if (star) using (var st = Ink.Star(x, y, s * 0.28f, s * 0.13f, 5, 0.3f)) Ink.Blob(c, st, Palette.Sun, 3f, null, 0, 0.5f);
            else using (var heart = Ink.Heart(x, y, s * 0.34f)) Ink.Blob(c, heart, Palette.Coral, 3f, null, 0, 0.5f);
            c.Restore();
        }
        Card(cx - s * 0.45f, cy + s * 0.05f, -12f, Palette.Lilac, true);
        Card(cx + s * 0.45f, cy - s * 0.05f, 10f, Palette.White, false);
    }

    private static void MagnifierIcon(SKCanvas c, float cx, float cy, float s)
    {
        // The handle begins about 0.57 s from the lens's centre, against a rim radius of 0.55 s,
        // so the two meet at the edge; the rim is drawn afterwards and lies over the joint.
        Ink.Bar(c, cx + s * 0.3f, cy + s * 0.3f, cx + s * 0.8f, cy + s * 0.8f, Palette.WoodDark, s * 0.26f);
        using var rim = Ink.Circle(cx - s * 0.1f, cy - s * 0.1f, s * 0.55f);
        Ink.Blob(c, rim, Palette.Gold, L, null, 0.4f, 0.4f);
        using var glass = Ink.Circle(cx - s * 0.1f, cy - s * 0.1f, s * 0.4f);
        Ink.Flat(c, glass, Palette.Lighten(Palette.Sky, 0.3f), 3f);
        Ink.Glint(c, cx - s * 0.28f, cy - s * 0.28f, s * 0.14f);
    }

    private static void PuzzleIcon(SKCanvas c, float cx, float cy, float s)
    {
        SKColor[] colours = { Palette.Coral, Palette.Sky, Palette.Sun, Palette.Leaf, Palette.Pink, Palette.Lilac, Palette.Orange, Palette.Mint };
        float cell = s * 0.6f;
        int k = 0;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // Leaves the bottom right cell empty, like a sliding puzzle, so eight pieces take
                // the eight colours once each; k counts pieces drawn, not cells.
                if (row == 2 && col == 2) continue;
                float x = cx - cell * 1.5f + col * cell, y = cy - cell * 1.5f + row * cell;
                using var piece = Ink.RoundRect(x + 3, y + 3, cell - 6, cell - 6, cell * 0.2f);
                Ink.Blob(c, piece, colours[k++ % colours.Length], 3f, null, 0.3f, 0.5f);
            }
    }

    private static void HorseIcon(SKCanvas c, float cx, float cy, float s)
    {
        SKColor coat = Palette.WoodLight;
        using (var body = Ink.Oval(cx - s * 0.05f, cy + s * 0.2f, s * 0.55f, s * 0.32f)) Ink.Blob(c, body, coat, L);
        foreach (float x in new[] { -0.42f, -0.18f, 0.12f, 0.36f })
            Ink.Bar(c, cx + s * x, cy + s * 0.35f, cx + s * x, cy + s * 0.8f, Palette.Darken(coat, 0.1f), s * 0.14f);
        using (var neck = Ink.Poly(s * 0.08f, cx + s * 0.3f, cy + s * 0.1f, cx + s * 0.55f, cy - s * 0.55f, cx + s * 0.8f, cy - s * 0.45f, cx + s * 0.55f, cy + s * 0.2f))
            Ink.Blob(c, neck, coat, L);
        using (var head = Ink.Oval(cx + s * 0.78f, cy - s * 0.5f, s * 0.28f, s * 0.18f)) Ink.Blob(c, head, coat, L);
        using (var mane = Ink.Leaf(cx + s * 0.3f, cy - s * 0.1f, cx + s * 0.62f, cy - s * 0.7f, s * 0.1f)) Ink.Blob(c, mane, Palette.Berry, 3f);
        Ink.Dot(c, cx + s * 0.8f, cy - s * 0.56f, s * 0.05f, Palette.Ink);
        Ink.Bar(c, cx - s * 0.7f, cy + s * 0.05f, cx - s * 0.95f, cy + s * 0.4f, Palette.Berry, s * 0.14f);
    }

    // The door that leads from a room to the minigames: round-topped, bright, with a star and two
    // cards on its sign, so that it reads as "games" without a word.
    private static void Door(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 14, w * 0.44f, 12f, 0.3f);
        float x0 = 16, x1 = w - 16, top = 16, bottom = h - 20, r = (x1 - x0) / 2;
        using (var frame = new SKPath())
        {
            // A corner radius of half the width makes the top a half circle but rounds the bottom
            // too; the rectangle from top + r down squares it again. Union merges the two into one
            // outline, so that no edge of either shape runs across the door.
            frame.AddRoundRect(new SKRect(x0, top, x1, bottom), r, r);
            frame.AddRect(new SKRect(x0, top + r, x1, bottom));
            using var whole = Ink.Union(frame);
            Ink.Blob(c, whole, Palette.Berry, L, null, 0.6f, 0.8f);
        }
        // ir equals r - 22, so top + 22 + ir is the same point as top + r: both arches share a
        // centre and the frame keeps an even 22 pixels around the top. The sign and star sit on
        // that point too.
        float ix0 = x0 + 22, ix1 = x1 - 22, ir = (ix1 - ix0) / 2;
        using (var leaf = new SKPath())
        {
            leaf.AddRoundRect(new SKRect(ix0, top + 22, ix1, bottom - 4), ir, ir);
            leaf.AddRect(new SKRect(ix0, top + 22 + ir, ix1, bottom - 4));
            using var whole = Ink.Union(leaf);
            Ink.Blob(c, whole, Palette.Lilac, 4f, null, 0.5f, 0.6f);
        }
        float cx = w / 2;
        using (var sign = Ink.Circle(cx, top + 22 + ir, ir * 0.72f)) Ink.Blob(c, sign, Palette.Cream, 4f, null, 0.3f, 0.6f);
        using (var star = Ink.Star(cx, top + 22 + ir, ir * 0.5f, ir * 0.23f, 5, 0.35f)) Ink.Blob(c, star, Palette.Sun, 3.5f, null, 0.4f, 0.7f);
        float py = top + 22 + ir * 2.3f;
        // dx is a card's left edge in units of ir, not its middle. The cards span -0.42 to 0.20
        // and 0.08 to 0.70, so the second overlaps the first by 0.12; they hang below the round
        // sign.
        foreach (var (dx, colour) in new[] { (-0.42f, Palette.Coral), (0.08f, Palette.Sky) })
        {
            using var card = Ink.RoundRect(cx + ir * dx, py, ir * 0.62f, ir * 0.82f, 10);
            Ink.Blob(c, card, colour, 3.5f, null, 0.4f, 0.6f);
        }
        using (var knob = Ink.Circle(ix1 - 24, bottom - (bottom - top) * 0.32f, 11)) Ink.Blob(c, knob, Palette.Gold, 3f);
    }

    private static void TimerSun(SKCanvas c, float w, float h)
    {
        float cx = w / 2, cy = h / 2;
        for (int i = 0; i < 8; i++)
        {
            // One ray every 45 degrees, starting at 0.3 of the picture, outside the disc's 0.27.
            // The rays scale with w and h but the disc with w alone, so the picture must be square
            // to look even.
            float a = i * MathF.PI / 4;
            Ink.Bar(c, cx + MathF.Cos(a) * w * 0.3f, cy + MathF.Sin(a) * h * 0.3f, cx + MathF.Cos(a) * w * 0.44f, cy + MathF.Sin(a) * h * 0.44f, Palette.Gold, 12f, 3f);
        }
        using var disc = Ink.Circle(cx, cy, w * 0.27f);
        Ink.Blob(c, disc, Palette.Sun, 4f, null, 0.5f, 0.8f);
        Ink.Dot(c, cx - w * 0.08f, cy - h * 0.03f, 5f, Palette.Ink);
        Ink.Dot(c, cx + w * 0.08f, cy - h * 0.03f, 5f, Palette.Ink);
        using var smile = new SKPath();
        // Angles run clockwise from the right, as y points down: 20 to 160 degrees passes through
        // the lowest point, so the mouth turns up at its ends.
        smile.AddArc(new SKRect(cx - w * 0.1f, cy - h * 0.06f, cx + w * 0.1f, cy + h * 0.12f), 20, 140);
        Ink.Stroke(c, smile, Palette.Ink, 4f);
    }
}
