/*
 * Paints the whole background of the selection screen as one picture, with positions taken mainly
 * from SelectionLayout. Px and Py turn layout units, centred and with y pointing up, into canvas
 * pixels, and the drawing methods rely on them. Draw sets up the shared coordinates and then
 * paints from far to near: sky and hills, lawn, roof, house body, rooms, stairs and door, floors
 * and walls, frames, title board. That order matters because later parts cover the raw edges of
 * earlier ones. The room pictures themselves are not painted here, just the frames with their dark
 * openings.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The selection screen's background: the house with its front taken off like a doll's house, a room on
/// each side of every wall, a picture frame in each room for that room's picture (see <see cref="SelectionLayout"/>).
/// </summary>
internal static class SelectionBackground
{
    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("selection/house_background", SelectionLayout.Width, SelectionLayout.Height, Draw, density: 0.5f);
    }

    private const float U = Pic.U;
    private static readonly SKColor SkyTop = new(0x7C, 0xCC, 0xF8);
    private static readonly SKColor SkyLow = new(0xDC, 0xF4, 0xFF);
    private static readonly SKColor Shell = new(0xF7, 0xA8, 0xC8);
    private static readonly SKColor ShellEdge = new(0x9E, 0x4A, 0x72);
    private static readonly SKColor Roof = new(0xB7, 0x9C, 0xFF);
    private static readonly SKColor RoofEdge = Palette.Darken(new SKColor(0xB7, 0x9C, 0xFF), 0.5f);
    private static readonly SKColor FrameGold = Palette.Gold;
    private static readonly SKColor FrameEdge = Palette.Darken(Palette.Gold, 0.45f);
    private static readonly SKColor Hole = new(0x6B, 0x58, 0x78);
    private static readonly SKColor Hall = new(0xFF, 0xF1, 0xDC);

    /// <summary>Wallpaper of each room, a light tint of that room's own colour, in the order of the frames.</summary>
    private static readonly SKColor[] Wallpapers =
    {
        new(0xFC, 0xD6, 0xE8), new(0xD8, 0xF1, 0xC9), new(0xE8, 0xDC, 0xFF), new(0xF9, 0xC8, 0xD2),
        new(0xC4, 0xF0, 0xEA), new(0xCF, 0xE4, 0xFF), new(0xFC, 0xEA, 0xC2),
    };

    /// <summary>
    /// Layout x = 0 is the middle of the design canvas, so Px(0) is 10 units in pixels.
    /// </summary>
    private static float Px(float x) => x * U + DesignWidth / 2f;
    /// <summary>
    /// Flips the axis: the layout's y grows upwards and the canvas's downwards, so y = Height / 2
    /// gives 0, the top edge, and y = 0 gives the middle.
    /// </summary>
    private static float Py(float y) => (SelectionLayout.Height / 2f - y) * U;

    /// <summary>Drawn on a canvas 20 units wide and cut to the screen's width around the middle.</summary>
    private const float DesignWidth = 20f * Pic.U;

    private static void Draw(SKCanvas c, float w, float h)
    {
        // On a screen 16 units wide the shift is -2 units, so 2 units are cut from either side and
        // the house stays centred. From here on w means the design width, which keeps the fixed
        // positions below valid for any screen width.
        c.Translate((w - DesignWidth) / 2f, 0);
        w = DesignWidth;
        float ground = Py(SelectionLayout.GroundY);
        Scenery.Sky(c, new SKRect(-10, -10, w + 10, ground), SkyTop, SkyLow);
        Scenery.Cloud(c, 40, 90, 260, 96);
        Scenery.Cloud(c, 1830, 150, 280, 100);
        Scenery.Cloud(c, 170, 420, 180, 66, 0.9f);
        Scenery.Cloud(c, 1900, 470, 170, 62, 0.9f);
        Scenery.Hill(c, -300, 900, ground - 60, ground - 330, ground + 10, Palette.Mint, Palette.Darken(Palette.Mint, 0.3f));
        Scenery.Hill(c, 1200, 2500, ground - 50, ground - 360, ground + 10, Palette.Mint, Palette.Darken(Palette.Mint, 0.3f));
        DrawLawn(c, w, h, ground);
        // The roof goes before the body: its lower edge is at eaves + 30 and the body begins at
        // eaves - 10, so the body hides the roof's underside.
        DrawRoof(c);
        DrawHouseBody(c);
        for (int i = 0; i < SelectionLayout.FrameCentres.Length; i++) DrawRoom(c, i);
        DrawStairs(c);
        DrawFrontDoor(c);
        // Floors and walls follow the rooms, stairs and door because they cover the seams between
        // them. The frames come later still, to hang in front.
        DrawFloors(c);
        foreach (var centre in SelectionLayout.FrameCentres) DrawFrame(c, centre);
        DrawTitleBoard(c);
    }

    private static void DrawLawn(SKCanvas c, float w, float h, float ground)
    {
        using (var lawn = Ink.RoundRect(-10, ground - 16, w + 20, h - ground + 30, 0))
            Ink.Gradient(c, lawn, new SKColor(0x84, 0xD6, 0x64), new SKColor(0x5F, 0xBF, 0x4C));
        for (int i = 0; i < 40; i++)
        {
            // The offsets 9 here and 77 below feed Scatter different numbers, so the flowers do
            // not repeat the positions of the tufts.
            var (u, v) = Scenery.Scatter(i + 9);
            // The same v sets both the depth on the lawn and the size, so tufts further down,
            // nearer to the viewer, are larger.
            Scenery.Tuft(c, u * w, ground + 20 + v * (h - ground - 24), 16 + v * 8, Palette.WithAlpha(new SKColor(0x4A, 0x9E, 0x3E), 0.8f));
        }
        var colours = new[] { Palette.Coral, Palette.Sun, Palette.Pink, Palette.Lilac, Palette.White };
        for (int i = 0; i < 18; i++)
        {
            var (u, v) = Scenery.Scatter(i + 77);
            Scenery.Flower(c, u * w, ground + 26 + v * (h - ground - 40), 9, colours[i % colours.Length]);
        }
    }

    private static void DrawRoof(SKCanvas c)
    {
        float half = (SelectionLayout.HouseHalfWidth + 0.7f) * U, cx = Px(0), eaves = Py(SelectionLayout.EavesY), peak = Py(SelectionLayout.RoofPeakY);
        // Chimney and cap are drawn before the roof so that its slope hides the chimney's foot.
        using (var chimney = Ink.RoundRect(cx + 480, peak + 90, 110, 200, 16, 0)) Ink.Blob(c, chimney, Palette.Coral, 3f, Palette.Darken(Palette.Coral, 0.45f), 0.6f, 0.4f);
        using (var cap = Ink.RoundRect(cx + 466, peak + 76, 138, 32, 14)) Ink.Blob(c, cap, Palette.Darken(Palette.Coral, 0.1f), 3f, Palette.Darken(Palette.Coral, 0.45f), 0.4f, 0.4f);
        using var roof = Ink.Poly(30, cx - half, eaves + 30, cx, peak, cx + half, eaves + 30);
        Ink.Blob(c, roof, Roof, 4f, RoofEdge, 0.8f, 0.6f);
        c.Save();
        c.ClipPath(roof, SKClipOperation.Intersect, true);
        using (var tile = Ink.StrokePaint(Palette.WithAlpha(RoofEdge, 0.35f), 3f))
        {
            int row = 0;
            for (float y = peak + 40; y < eaves + 40; y += 36, row++)
                for (float x = cx - half + (row % 2) * 28; x < cx + half; x += 56)
                    c.DrawArc(new SKRect(x - 28, y - 28, x + 28, y + 28), 0, 180, false, tile);
        }
        c.Restore();
        // a heart window in the gable
        using (var round = Ink.Circle(cx, Py(4.18f), 34)) Ink.Blob(c, round, Palette.White, 3f, RoofEdge, 0.3f, 0.3f);
        using var heart = Ink.Heart(cx, Py(4.18f), 18);
        Ink.Blob(c, heart, Palette.Pink, 2.5f, ShellEdge, 0.3f, 0.7f);
    }

    private static void DrawHouseBody(SKCanvas c)
    {
        float half = SelectionLayout.HouseHalfWidth * U, cx = Px(0);
        float top = Py(SelectionLayout.EavesY), bottom = Py(SelectionLayout.GroundY);
        using var body = Ink.RoundRect(cx - half - 26, top - 10, half * 2 + 52, bottom - top + 14, 22, 10);
        Ink.Blob(c, body, Shell, 4f, ShellEdge, 0.6f, 0.4f);
        // The hall's fill runs from top + 12 to bottom - 18, the same outer limits RoomRect uses,
        // so rooms and hall end on one line.
        using var inside = Ink.RoundRect(cx - half, top + 12, half * 2, bottom - top - 30, 10);
        Ink.Fill(c, inside, Hall);
    }

    /// <summary>
    /// Gives the pixel rectangle of the room behind frame i. The storey follows from the frame's
    /// centre: above UpperFloorY is the upper one, and a centre exactly on it counts as lower.
    /// Rooms stop 14 pixels short of the floor line on both sides, and the 32 pixel slab from
    /// DrawFloors covers that 28 pixel gap with 2 to spare at either edge.
    /// </summary>
    private static SKRect RoomRect(int i)
    {
        var centre = SelectionLayout.FrameCentres[i];
        bool upper = centre.Y > SelectionLayout.UpperFloorY;
        float top = upper ? Py(SelectionLayout.EavesY) + 12 : Py(SelectionLayout.UpperFloorY) + 14;
        float bottom = upper ? Py(SelectionLayout.UpperFloorY) - 14 : Py(SelectionLayout.GroundY) - 18;
        float half = SelectionLayout.RoomWidth / 2f * U;
        return new SKRect(Px(centre.X) - half, top, Px(centre.X) + half, bottom);
    }

    /// <summary>One room of the doll's house: its wallpaper, a strip of floor and a little lamp.</summary>
    private static void DrawRoom(SKCanvas c, int i)
    {
        var r = RoomRect(i);
        // The modulo keeps the index valid if there are more frames than wallpapers; the colours
        // then start again from the first.
        var paper = Wallpapers[i % Wallpapers.Length];
        using (var wall = Ink.RoundRect(r.Left, r.Top, r.Width, r.Height, 0))
            Ink.Gradient(c, wall, Palette.Lighten(paper, 0.3f), paper);
        using (var stripe = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(paper, 0.08f), 0.9f), 14f))
            for (float x = r.Left + 30; x < r.Right; x += 56) c.DrawLine(x, r.Top, x, r.Bottom - 30, stripe);
        using (var floor = Ink.RoundRect(r.Left, r.Bottom - 26, r.Width, 26, 0))
            Ink.Blob(c, floor, Palette.WoodLight, 2f, Palette.Darken(Palette.WoodDark, 0.2f), 0.4f, 0f);
        // A plum shadow darkens the top 40 pixels below the ceiling, fading from 0.18 to nothing;
        // the rectangle drawn with it has the same height, so no edge shows.
        using (var shade = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Top + 40),
                   new[] { Palette.WithAlpha(Palette.Plum, 0.18f), Palette.WithAlpha(Palette.Plum, 0f) }, SKShaderTileMode.Clamp))
        using (var sp = new SKPaint { Shader = shade })
            c.DrawRect(r.Left, r.Top, r.Width, 40, sp);
    }

    private static void DrawStairs(SKCanvas c)
    {
        // The stairs take the leftmost 2 units of the lower storey and use the same 14 and 18
        // pixel margins as RoomRect.
        float left = Px(-SelectionLayout.HouseHalfWidth), right = Px(-SelectionLayout.HouseHalfWidth + 2f);
        float top = Py(SelectionLayout.UpperFloorY) + 14, bottom = Py(SelectionLayout.GroundY) - 18;
        using (var wall = Ink.RoundRect(left, top, right - left, bottom - top, 0)) Ink.Gradient(c, wall, Palette.Lighten(Hall, 0.3f), Hall);
        int steps = 7;
        // The 20 pixels taken off the width remain as a landing: after seven steps the outline
        // stands at left + 20 on the height of top, and the next line runs level to the wall.
        float stepH = (bottom - top) / steps, stepW = (right - left - 20) / steps;
        using var stairs = new SKPath();
        stairs.MoveTo(right, bottom);
        for (int s = 0; s < steps; s++)
        {
            // Each pass adds a riser and then a tread, climbing from right to left. For s = 0 the
            // line goes up at x = right by stepH and then left by stepW.
            stairs.LineTo(right - s * stepW, bottom - (s + 1) * stepH);
            stairs.LineTo(right - (s + 1) * stepW, bottom - (s + 1) * stepH);
        }
        stairs.LineTo(left, top);
        stairs.LineTo(left, bottom);
        stairs.Close();
        Ink.Blob(c, stairs, Palette.Wood, 3f, Palette.Darken(Palette.WoodDark, 0.2f), 0.6f, 0.3f);
        // a banister along the steps
        for (int s = 1; s < steps; s++)
        {
            // Post s stands in the middle of the tread at height s * stepH, and the rail below
            // starts at the top of the first post, 70 above its tread. The loop ends at 6, so the
            // top step has no post.
            float x = right - s * stepW + stepW * 0.5f, y = bottom - s * stepH;
            Ink.Bar(c, x, y, x, y - 70, Palette.White, 6, 2.5f);
        }
        Ink.Bar(c, right - stepW * 0.5f, bottom - stepH - 70, left + stepW * 1.5f, top + 20, Palette.Coral, 10, 3f);
    }

    private static void DrawFrontDoor(SKCanvas c)
    {
        float left = Px(SelectionLayout.HouseHalfWidth - 2f), right = Px(SelectionLayout.HouseHalfWidth);
        float top = Py(SelectionLayout.UpperFloorY) + 14, bottom = Py(SelectionLayout.GroundY) - 18, cx = (left + right) / 2;
        using (var wall = Ink.RoundRect(left, top, right - left, bottom - top, 0)) Ink.Gradient(c, wall, Palette.Lighten(Hall, 0.3f), Hall);
        using (var frame = Ink.RoundRect(cx - 70, bottom - 210, 140, 210, 70, 0)) Ink.Blob(c, frame, Palette.White, 3f, ShellEdge, 0.4f, 0.3f);
        // The door sits 14 pixels inside its frame at the sides and the top. Both radii are half
        // the width, which rounds the top into a full arch.
        using (var door = Ink.RoundRect(cx - 56, bottom - 196, 112, 196, 56, 0)) Ink.Blob(c, door, Palette.Coral, 3.5f, Palette.Darken(Palette.Coral, 0.5f), 0.7f, 0.5f);
        using (var pane = Ink.Heart(cx, bottom - 130, 20)) Ink.Blob(c, pane, Palette.Sky, 2.5f, Palette.Darken(Palette.Coral, 0.5f), 0.3f, 0.9f);
        using (var knob = Ink.Circle(cx + 34, bottom - 80, 9)) Ink.Blob(c, knob, Palette.Gold, 2.5f, FrameEdge, 0.3f, 0.7f);
        // a plant in a pot by the door
        float px = right - 26;
        foreach (var (dx, dy) in new[] { (-16f, -60f), (0f, -76f), (14f, -58f) })
        {
            // The leaves spring from 34 above the floor while the pot's rim is at 40, so the pot,
            // drawn after them, hides their lower ends.
            using var leaf = Ink.Leaf(px, bottom - 34, px + dx, bottom - 34 + dy, 10);
            Ink.Blob(c, leaf, Palette.Leaf, 2.5f, Palette.Darken(Palette.Leaf, 0.45f), 0.3f, 0f);
        }
        using var pot = Ink.Poly(6, px - 20, bottom - 40, px + 20, bottom - 40, px + 14, bottom, px - 14, bottom);
        Ink.Blob(c, pot, Palette.Orange, 2.5f, Palette.Darken(Palette.Orange, 0.5f), 0.4f, 0.4f);
    }

    /// <summary>The floor between the storeys, the walls between the rooms and the base of the house.</summary>
    private static void DrawFloors(SKCanvas c)
    {
        float half = SelectionLayout.HouseHalfWidth * U, cx = Px(0);
        float mid = Py(SelectionLayout.UpperFloorY), top = Py(SelectionLayout.EavesY), bottom = Py(SelectionLayout.GroundY);
        using (var slab = Ink.RoundRect(cx - half - 10, mid - 16, half * 2 + 20, 32, 10))
            Ink.Blob(c, slab, Shell, 3f, ShellEdge, 0.5f, 0.4f);
        using (var plinth = Ink.RoundRect(cx - half - 30, bottom - 22, half * 2 + 60, 36, 12))
            Ink.Blob(c, plinth, Palette.Darken(Shell, 0.08f), 3f, ShellEdge, 0.5f, 0.3f);
        float room = SelectionLayout.RoomWidth * U;
        // Three walls, one room width apart from the left side, part the upper storey into four
        // rooms. They end at mid - 8, inside the slab that starts at mid - 16, so no gap shows
        // between them.
        for (int i = 1; i < 4; i++)
            using (var wall = Ink.RoundRect(cx - half + i * room - 9, top + 4, 18, mid - top - 12, 8))
                Ink.Blob(c, wall, Shell, 3f, ShellEdge, 0.5f, 0.3f);
        // These positions are fixed in units and part the lower storey into three rooms 4 wide.
        // The outer two meet the inner edges of stairs and door, which lie at HouseHalfWidth - 2,
        // when that half width is 8, so a wider house needs new numbers here.
        foreach (float x in new[] { -6f, -2f, 2f, 6f })
            using (var wall = Ink.RoundRect(Px(x) - 9, mid + 8, 18, bottom - mid - 26, 8))
                Ink.Blob(c, wall, Shell, 3f, ShellEdge, 0.5f, 0.3f);
    }

    /// <summary>A golden frame whose opening is exactly a room picture's size.</summary>
    private static void DrawFrame(SKCanvas c, Vector2 centre)
    {
        float tw = SelectionLayout.ThumbnailWidth * U, th = SelectionLayout.ThumbnailHeight * U, border = 16;
        float x = Px(centre.X) - tw / 2, y = Py(centre.Y) - th / 2;
        Ink.Shadow(c, Px(centre.X), y + th + border + 6, tw * 0.45f, 10, 0.2f);
        using (var frame = Ink.RoundRect(x - border, y - border, tw + border * 2, th + border * 2, 28))
            Ink.Blob(c, frame, FrameGold, 3.5f, FrameEdge, 0.6f, 0.6f);
        // The opening's corner radius of 18 equals that of the cards in RoomThumbnailArt, so the
        // two must be changed together or a card's corners will not fit the frame.
        using var hole = Ink.RoundRect(x, y, tw, th, 18);
        Ink.Flat(c, hole, Hole, 3f, FrameEdge);
    }

    private static void DrawTitleBoard(SKCanvas c)
    {
        var centre = SelectionLayout.TitleBoardCentre;
        var size = SelectionLayout.TitleBoardSize * U;
        // Py converts just the centre; half the height is then subtracted in pixels, where up is
        // negative, to reach the board's top edge.
        float x = Px(centre.X) - size.X / 2, y = Py(centre.Y) - size.Y / 2;
        using (var board = Ink.RoundRect(x, y, size.X, size.Y, size.Y * 0.4f))
            Ink.Blob(c, board, Palette.Cream, 4f, Palette.Darken(Palette.WoodDark, 0.2f), 0.5f, 0.6f);
        using var trim = Ink.RoundRect(x + 12, y + 12, size.X - 24, size.Y - 24, size.Y * 0.3f);
        Ink.Stroke(c, trim, Palette.WithAlpha(Palette.Gold, 0.9f), 5f);
        // The stars are centred 34 pixels from either end and come after the trim, so they lie
        // over its line.
        foreach (float bx in new[] { x + 34, x + size.X - 34 })
            using (var star = Ink.Star(bx, y + size.Y / 2, 20, 9, 5, 2f)) Ink.Blob(c, star, Palette.Sun, 2.5f, FrameEdge, 0.3f, 0.6f);
    }
}
