/*
 * Supplies the furniture and small props of the orchestra hall as named pictures. Pictures is a
 * lazy iterator that pairs a name, a size and an anchor with a drawing callback; the Pic.Units
 * callbacks receive a width and height, the Pic.Grid ones just a height. The drawing methods keep
 * no state between calls and paint from back to front, so the order of statements decides what
 * hides what. Positions mix fractions of w and h, which follow the picture's size, with fixed
 * offsets, which do not, so a resized picture needs its offsets checked.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The orchestra hall's own things: the musicians' chairs and music stands, the conductor's podium and
/// baton, the piano bench, spotlights and their beams, the instrument trunk, the programme on its easel,
/// the songbook, the instrument table, the flower basket and the sweets tray of the audience.
/// </summary>
internal static class OrchestraRoomArt
{
    /// <summary>
    /// Passed as the fourth argument of Ink.Blob for the main shapes, while small details pass 2 to
    /// 3.5 there; changing it alters the weight of nearly the whole set at once.
    /// </summary>
    private const float L = 4.5f;
    private static readonly SKColor Lacquer = new(0x3E, 0x30, 0x4A);
    private static readonly SKColor Leather = new(0x8E, 0x4A, 0x3A);

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("orchestra/chair", 1.2f, 1.9f, Chair, Pic.Bottom);
        yield return Pic.Units("orchestra/music_stand", 0.9f, 1.9f, MusicStand, Pic.Bottom);
        yield return Pic.Units("orchestra/podium", 1.7f, 0.7f, Podium, Pic.Bottom);
        yield return Pic.Units("orchestra/piano_bench", 1.3f, 0.8f, PianoBench, Pic.Bottom);
        yield return Pic.Units("orchestra/spotlight", 0.9f, 0.85f, Spotlight, Pic.Top);
        yield return Pic.Units("orchestra/spot_beam", 2.6f, 4.4f, SpotBeam, Pic.Top);
        // The three trunk pictures share one size and one anchor, so the back and front halves
        // line up when placed at the same spot, and something can be drawn between them.
        yield return Pic.Units("orchestra/trunk_closed", 2.0f, 1.9f, (c, w, h) => Trunk(c, w, h, TrunkPart.Closed), Pic.Bottom);
        yield return Pic.Units("orchestra/trunk_back", 2.0f, 1.9f, (c, w, h) => Trunk(c, w, h, TrunkPart.Back), Pic.Bottom);
        yield return Pic.Units("orchestra/trunk_front", 2.0f, 1.9f, (c, w, h) => Trunk(c, w, h, TrunkPart.Front), Pic.Bottom);
        yield return Pic.Units("orchestra/easel", 1.4f, 2.5f, Easel, Pic.Bottom);
        foreach (var (name, colour) in new[] { ("violin", Palette.Sky), ("trumpet", Palette.Sun), ("drum", Palette.Pink), ("song", Palette.Mint) })
        {
            // The callback captures n and col, which are new variables on every pass, so a poster
            // keeps its own name and colour no matter when it is drawn.
            var (n, col) = (name, colour);
            yield return Pic.Units($"orchestra/poster_{n}", 1.1f, 1.4f, (c, w, h) => Poster(c, w, h, n, col));
        }
        yield return Pic.Grid("orchestra/baton", 1.0f, 0.3f, Baton);
        yield return Pic.Grid("orchestra/songbook", 0.8f, 0.75f, Songbook);
        yield return Pic.Units("orchestra/instrument_table", 2.6f, 1.1f, InstrumentTable, Pic.Bottom);
        yield return Pic.Units("orchestra/flower_basket", 1.3f, 1.1f, FlowerBasket, Pic.Bottom);
        yield return Pic.Units("orchestra/sweets_tray", 1.4f, 1.3f, SweetsTray, Pic.Bottom);
    }

    /// <summary>
    /// The seat comes last because it spans 0.5 to 0.64 of the height: it covers the leg tops at
    /// 0.55 and the lowest 8 pixels of the back, which ends at 0.5h + 8.
    /// </summary>
    private static void Chair(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.42f, 9);
        foreach (float x in new[] { 0.24f, 0.76f })
            Ink.Bar(c, w * x, h * 0.55f, w * x, h - 12, Palette.Gold, 10, 3.5f);
        using (var back = Ink.RoundRect(w * 0.16f, 8, w * 0.68f, h * 0.5f, 28)) Ink.Blob(c, back, Palette.Velvet, L);
        using (var piping = Ink.RoundRect(w * 0.22f, 18, w * 0.56f, h * 0.4f, 22)) Ink.Stroke(c, piping, Palette.Gold, 3f);
        using var seat = Ink.RoundRect(w * 0.08f, h * 0.5f, w * 0.84f, h * 0.14f, 14);
        Ink.Blob(c, seat, Palette.Velvet, L, null, 0.5f, 0.6f);
    }

    private static void MusicStand(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 6, w * 0.36f, 6);
        foreach (var (x1, x2) in new[] { (0.5f, 0.18f), (0.5f, 0.82f) })
            Ink.Bar(c, w * x1, h - 40, w * x2, h - 10, Lacquer, 5, 3f);
        // The pole starts at 0.36h but the desk reaches down to 0.4h, so drawing the desk
        // afterwards hides the pole's upper end.
        Ink.Bar(c, w / 2, h * 0.36f, w / 2, h - 30, Lacquer, 7, 3f);
        using (var desk = Ink.Poly(6, 8, 24, w - 8, 24, w - 14, h * 0.4f, 14, h * 0.4f)) Ink.Blob(c, desk, Lacquer, L, null, 0, 0.5f);
        using var sheet = Ink.RoundRect(18, 12, w - 36, h * 0.26f, 6);
        Ink.Blob(c, sheet, Palette.Cream, 3f, null, 0, 0);
        using var lines = Ink.StrokePaint(Palette.WithAlpha(Palette.Plum, 0.5f), 2f);
        // The staff lines fall at y = 26, 38, 50 and 62. The two note heads below use 38 and 50 to
        // sit on the second and third line, so they must move along with this spacing.
        for (int i = 0; i < 4; i++) c.DrawLine(24, 26 + i * 12, w - 24, 26 + i * 12, lines);
        Ink.Dot(c, w * 0.4f, 38, 5, Palette.Plum);
        Ink.Dot(c, w * 0.62f, 50, 5, Palette.Plum);
    }

    private static void Podium(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 6, w * 0.46f, 8);
        using (var box = Ink.RoundRect(6, 14, w - 12, h - 26, 10)) Ink.Blob(c, box, Palette.Wood, L);
        // The velvet top spans y = 6 to 24 and the box begins at 14, so the top must follow the
        // box to cover its upper edge.
        using (var top = Ink.RoundRect(2, 6, w - 4, 18, 8)) Ink.Blob(c, top, Palette.Velvet, 3.5f, null, 0.3f, 0.6f);
        using var star = Ink.Star(w / 2, h * 0.6f, 16, 7, 5, 2);
        Ink.Blob(c, star, Palette.Gold, 3f, null, 0, 0.6f);
    }

    private static void PianoBench(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 6, w * 0.44f, 7);
        foreach (float x in new[] { 0.16f, 0.84f })
        {
            // Subtracting half of the 18 pixel width centres the leg on w * x.
            using var leg = Ink.RoundRect(w * x - 9, h * 0.35f, 18, h * 0.58f, 6);
            Ink.Blob(c, leg, Lacquer, 3.5f, null, 0, 0);
        }
        using var seat = Ink.RoundRect(4, 8, w - 8, h * 0.32f, 12);
        Ink.Blob(c, seat, Palette.Velvet, L, null, 0.5f, 0.6f);
    }

    private static void Spotlight(SKCanvas c, float w, float h)
    {
        Ink.Bar(c, w / 2, 2, w / 2, h * 0.3f, Palette.Ink, 6, 3f);
        using (var yoke = new SKPath())
        {
            // Skia measures angles clockwise from the right with y pointing down, so starting at
            // 180 and sweeping 180 gives the upper half of the oval, an arch open at the bottom.
            yoke.AddArc(new SKRect(w * 0.18f, h * 0.18f, w * 0.82f, h * 0.7f), 180, 180);
            // The same arc is stroked twice: 12 wide in the outline colour, then 6 wide in steel,
            // which leaves a rim of 3 pixels on either side. In the reverse order the steel would
            // vanish.
            Ink.Stroke(c, yoke, Ink.Outline, 12f);
            Ink.Stroke(c, yoke, Palette.Steel, 6f);
        }
        using (var body = Ink.RoundRect(w * 0.24f, h * 0.3f, w * 0.52f, h * 0.44f, 16)) Ink.Blob(c, body, Lacquer, L, null, 0.3f, 0.5f);
        using var lens = Ink.Oval(w / 2, h * 0.8f, w * 0.3f, h * 0.12f);
        Ink.Blob(c, lens, Palette.Sun, 3.5f, null, 0, 0.8f);
    }

    private static void SpotBeam(SKCanvas c, float w, float h)
    {
        using var cone = new SKPath();
        cone.MoveTo(w * 0.42f, 0);
        cone.LineTo(w * 0.58f, 0);
        cone.LineTo(w, h * 0.93f);
        // The curve's lowest point is halfway between its ends at 0.93h and the control point at
        // 1.02h, that is 0.975h, so the beam stays inside the picture although the control point
        // lies below it.
        cone.QuadTo(w / 2, h * 1.02f, 0, h * 0.93f);
        cone.Close();
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient runs over the full height, so the beam fades from half opaque at the lamp
        // to 0.18 near the floor; the pool of light drawn after it brightens the lower end again.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            new[] { Palette.WithAlpha(Palette.Sun, 0.5f), Palette.WithAlpha(Palette.Sun, 0.18f) }, SKShaderTileMode.Clamp);
        c.DrawPath(cone, paint);
        using var pool = Ink.Oval(w / 2, h * 0.95f, w * 0.48f, h * 0.045f);
        Ink.Fill(c, pool, Palette.WithAlpha(Palette.Sun, 0.3f));
    }

    private enum TrunkPart { Closed, Back, Front }

    /// <summary>
    /// Draws one of three versions by part. Back is the raised lid, its lining and the dark inside,
    /// then returns; Front is the body with straps, clasp and badge; Closed is the same body with a
    /// shadow and a shut lid. Front has no shadow because Back already brings one, and a pair of
    /// them would darken the floor twice.
    /// </summary>
    private static void Trunk(SKCanvas c, float w, float h, TrunkPart part)
    {
        // The body's height is fixed in units and measured up from the bottom, so a taller picture
        // adds room for the raised lid and leaves the body as it is.
        float bodyH = 0.95f * Pic.U, bodyTop = h - bodyH;
        if (part == TrunkPart.Back)
        {
            Ink.Shadow(c, w / 2, h - 8, w * 0.45f, 10);
            using (var lid = Ink.RoundRect(10, bodyTop - 0.8f * Pic.U, w - 20, 0.8f * Pic.U + 10, 24, 6)) Ink.Blob(c, lid, Leather, L);
            using (var lining = Ink.RoundRect(20, bodyTop - 0.7f * Pic.U, w - 40, 0.6f * Pic.U, 16)) Ink.Blob(c, lining, Palette.Velvet, 3f, null, 0, 0.3f);
            // This dark strip starts 6 above bodyTop and the Front body starts 6 below it, so with
            // both halves in place 12 pixels of the inside stay visible above the front edge.
            using var inside = Ink.RoundRect(14, bodyTop - 6, w - 28, 40, 10);
            Ink.Blob(c, inside, Palette.Darken(Palette.Velvet, 0.35f), 3f, null, 0, 0);
            return;
        }
        if (part == TrunkPart.Closed) Ink.Shadow(c, w / 2, h - 8, w * 0.45f, 10);
        using (var body = Ink.RoundRect(6, bodyTop + 6, w - 12, bodyH - 14, 14)) Ink.Blob(c, body, Leather, L);
        foreach (float x in new[] { 0.2f, 0.8f })
            Ink.Bar(c, w * x, bodyTop + 10, w * x, h - 14, Palette.Gold, 8, 3f);
        if (part == TrunkPart.Closed)
        {
            // The shut lid covers bodyTop - 24 to bodyTop + 16 and so hides the strap tops at
            // bodyTop + 10. The clasp follows it, to lie across the seam between lid and body.
            using var lid = Ink.RoundRect(2, bodyTop - 24, w - 4, 40, 20, 8);
            Ink.Blob(c, lid, Palette.Darken(Leather, 0.1f), L, null, 0.4f, 0.6f);
        }
        using var clasp = Ink.RoundRect(w / 2 - 14, bodyTop + 6, 28, 26, 8);
        Ink.Blob(c, clasp, Palette.Gold, 3.5f, null, 0, 0.6f);
        using var note = Ink.Circle(w / 2, bodyTop + bodyH * 0.6f, 14);
        Ink.Blob(c, note, Palette.Cream, 3f, null, 0, 0);
        Ink.Bar(c, w / 2 + 10, bodyTop + bodyH * 0.6f - 2, w / 2 + 10, bodyTop + bodyH * 0.6f - 34, Palette.Plum, 3, 0f);
    }

    private static void Easel(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 6, w * 0.4f, 7);
        Ink.Bar(c, w * 0.5f, 10, w * 0.16f, h - 10, Palette.WoodDark, 9, 3.5f);
        Ink.Bar(c, w * 0.5f, 10, w * 0.84f, h - 10, Palette.WoodDark, 9, 3.5f);
        Ink.Bar(c, w * 0.5f, h * 0.3f, w * 0.5f, h - 30, Palette.Wood, 7, 3f);
        // The ledge comes last so that it crosses in front of both legs and the middle strut.
        Ink.Bar(c, w * 0.12f, h * 0.68f, w * 0.88f, h * 0.68f, Palette.Wood, 12, 3.5f);
    }

    /// <summary>
    /// Draws a card with a coloured field, a motif chosen by the name in what, and a row of three
    /// stars. An unknown name raises no error: it gets the heart of the default case.
    /// </summary>
    private static void Poster(SKCanvas c, float w, float h, string what, SKColor colour)
    {
        using (var card = Ink.RoundRect(6, 6, w - 12, h - 12, 14)) Ink.Blob(c, card, Palette.Cream, L, null, 0.3f, 0);
        using (var frame = Ink.RoundRect(14, 14, w - 28, h * 0.62f, 10)) Ink.Blob(c, frame, colour, 3f, null, 0, 0.5f);
        // The coloured field starts at 14 and is 0.62h tall, so 14 + 0.31h is its exact middle.
        // The motifs are placed around this point with fixed offsets.
        float cx = w / 2, cy = 14 + h * 0.31f;
        switch (what)
        {
            case "violin":
                using (var body = Ink.Oval(cx, cy + 12, 18, 26)) Ink.Blob(c, body, Palette.Wood, 3f);
                Ink.Bar(c, cx, cy - 40, cx, cy, Palette.WoodDark, 5, 2.5f);
                break;
            case "trumpet":
                Ink.Bar(c, cx - 34, cy, cx + 14, cy, Palette.Gold, 8, 2.5f);
                using (var bell = Ink.Poly(3, cx + 12, cy - 6, cx + 36, cy - 22, cx + 36, cy + 22, cx + 12, cy + 6)) Ink.Blob(c, bell, Palette.Gold, 2.5f);
                break;
            case "drum":
                using (var drum = Ink.Oval(cx, cy, 34, 30)) Ink.Blob(c, drum, Palette.Velvet, 3f);
                using (var skin = Ink.Oval(cx, cy, 24, 20)) Ink.Blob(c, skin, Palette.White, 2.5f, null, 0, 0);
                break;
            // The "song" poster from Pictures arrives here, since it has no case of its own.
            default:
                using (var heart = Ink.Heart(cx, cy, 24)) Ink.Blob(c, heart, Palette.Red, 3f);
                break;
        }
        using var stars = Ink.StrokePaint(Palette.Gold, 5f);
        for (int i = 0; i < 3; i++)
        {
            using var star = Ink.Star(w * (0.3f + i * 0.2f), h * 0.84f, 10, 4, 5, 1);
            Ink.Blob(c, star, Palette.Gold, 2f, null, 0, 0);
        }
    }

    private static void Baton(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 30);
        // Horizontal positions are fixed numbers because a grid callback gets no width. The stick
        // rises from 0.42 to 0.36 of the height, and the grip, which ends at x = 30, is drawn
        // later to cover the stick's start at 24.
        Ink.Bar(c, 24, gh * 0.42f, 94, gh * 0.36f, Palette.White, 4, 3f);
        using var grip = Ink.RoundRect(4, gh * 0.42f - 8, 26, 16, 8);
        Ink.Blob(c, grip, Palette.WoodDark, 3f, null, 0, 0.5f);
    }

    private static void Songbook(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 38);
        using (var cover = Ink.RoundRect(12, 6, 76, gh - 20, 8)) Ink.Blob(c, cover, Palette.Red, L);
        using (var pages = Ink.StrokePaint(Palette.Cream, 5f)) c.DrawLine(16, gh - 18, 84, gh - 18, pages);
        // a treble clef on the cover
        using var clef = new SKPath();
        clef.MoveTo(52, 16);
        clef.CubicTo(64, 22, 60, 36, 48, 44);
        clef.CubicTo(34, 54, 42, 70, 54, 64);
        clef.CubicTo(64, 58, 56, 46, 48, 52);
        // A second MoveTo starts a new contour at the top of the clef, so the slanting stem
        // belongs to the same path and is stroked together with the curl.
        clef.MoveTo(52, 16);
        clef.LineTo(46, 70);
        Ink.Stroke(c, clef, Palette.Gold, 4.5f);
        Ink.Dot(c, 44, 70, 4, Palette.Gold);
    }

    private static void InstrumentTable(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.46f, 9);
        foreach (float x in new[] { 0.1f, 0.9f })
        {
            using var leg = Ink.RoundRect(w * x - 10, h * 0.3f, 20, h * 0.64f, 6);
            Ink.Blob(c, leg, Palette.Gold, 3.5f, null, 0, 0.4f);
        }
        using (var top = Ink.RoundRect(4, 10, w - 8, h * 0.24f, 10)) Ink.Blob(c, top, Palette.Velvet, L, null, 0.4f, 0.6f);
        using var fringe = Ink.StrokePaint(Palette.Gold, 4f);
        // The threads begin exactly at the lower edge of the table top, 10 + 0.24h, so both
        // numbers have to follow any change to the top's position or height.
        for (float x = 18; x < w - 12; x += 18) c.DrawLine(x, 10 + h * 0.24f, x, 10 + h * 0.24f + 12, fringe);
    }

    private static void FlowerBasket(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 6, w * 0.42f, 8);
        var colours = new[] { Palette.Red, Palette.Pink, Palette.Sun, Palette.Lilac, Palette.Coral };
        for (int i = 0; i < 5; i++)
        {
            // The flowers stand at 0.2, 0.35, 0.5, 0.65 and 0.8 of the width, and i % 2 sets every
            // second one 0.1h lower. The loop count must not exceed the number of colours.
            float x = w * (0.2f + i * 0.15f), y = h * (0.3f + (i % 2) * 0.1f);
            // The stem's foot keeps 0.4 of the flower's distance from the centre, which gathers
            // the bunch: the flower at 0.2w ends at 0.38w. The feet at 0.55h lie below the rim at
            // 0.5h, so the basket drawn later hides them.
            Ink.Bar(c, x, y, w / 2 + (x - w / 2) * 0.4f, h * 0.55f, Palette.Grass, 4, 2f);
            Scenery.Flower(c, x, y, 13, colours[i]);
        }
        using var basket = Ink.Poly(10, 12, h * 0.5f, w - 12, h * 0.5f, w - 26, h - 10, 26, h - 10);
        Ink.Blob(c, basket, Palette.Wood, L);
        using var weave = Ink.StrokePaint(Palette.Darken(Palette.Wood, 0.25f), 3f);
        c.DrawLine(18, h * 0.66f, w - 18, h * 0.66f, weave);
        c.DrawLine(22, h * 0.8f, w - 22, h * 0.8f, weave);
    }

    private static void SweetsTray(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 6, w * 0.36f, 7);
        Ink.Bar(c, w / 2, h * 0.4f, w / 2, h - 14, Palette.Gold, 10, 3.5f);
        using (var foot = Ink.Oval(w / 2, h - 12, w * 0.26f, 8)) Ink.Blob(c, foot, Palette.Gold, 3f, null, 0, 0);
        foreach (var (x, col) in new[] { (0.25f, Palette.Pink), (0.42f, Palette.Mint), (0.58f, Palette.Sun), (0.75f, Palette.Lilac) })
        {
            using var sweet = Ink.Circle(w * x, h * 0.3f, 14);
            Ink.Blob(c, sweet, col, 3f, null, 0, 0.8f);
        }
        // The tray comes after the post and the sweets so that its front edge lies over them
        // wherever they overlap, and the sweets seem to stand on it.
        using var tray = Ink.RoundRect(6, h * 0.36f, w - 12, 18, 9);
        Ink.Blob(c, tray, Palette.Gold, L, null, 0.4f, 0.6f);
    }
}
