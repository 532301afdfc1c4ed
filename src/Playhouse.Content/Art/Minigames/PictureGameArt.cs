/*
 * Places the picture game's hidden toys and draws the room, the covers laid over the toys, and the
 * magnifying glass. PictureGameLayout holds world positions with y upwards; X and Y turn such
 * points into pixels of the room picture, with y downwards from its top. Room paints from back to
 * front, and Stamp adds toys looked up in ArtCatalog. The covers are separate pictures, tied to
 * the layout by the names in Spots, and several continue furniture painted in the room, so the
 * chest, table, bed or curtain and its cover have to be moved together.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Where the picture game's hidden toys lie in the toy room, each partly behind a thing of the room drawn
/// over it, and where the magnifying glass waits; world units from the screen's centre.
/// </summary>
public static class PictureGameLayout
{
    /// <summary>A hidden toy: its picture and word in the item bar, where it lies, and what covers part of it.</summary>
    public readonly record struct Spot(string Name, string Picture, string Word, Vector2 At, float Scale, float Rotation, string Cover, Vector2 CoverAt);

    /// <summary>
    /// Each Cover must equal a name yielded by PictureGameArt.Pictures(), as the string is the
    /// link. Covers are placed by their middle to fit the furniture: the chest front, 2.6 by 1.45
    /// at (-4.6, -2.05), spans x -5.9 to -3.3 with its top at -1.325, the edges ChestBack paints
    /// by. Move At to change how much of a toy shows; move CoverAt and the cover leaves its
    /// furniture.
    /// </summary>
    public static readonly Spot[] Spots =
    {
        new("Hidden Duck", "toys/duck", "Duck", new(-4.3f, -1.15f), 1.1f, -8f, "minigames/toyroom_chest_front", new(-4.6f, -2.05f)),
        new("Hidden Ball", "toys/ball", "Ball", new(4.6f, -2.15f), 1f, 0f, "minigames/toyroom_blanket", new(5.9f, -1.2f)),
        new("Hidden Teddy", "toys/teddy_bear", "Teddy", new(1.5f, -1f), 1.1f, 6f, "minigames/toyroom_plant", new(2.5f, -1.35f)),
        new("Hidden Car", "toys/toy_car", "Car", new(-5.5f, 0.95f), 1f, 0f, "minigames/toyroom_books", new(-6.15f, 1f)),
        new("Hidden Crown", "toys/crown", "Crown", new(-0.45f, 1.42f), 1.15f, 10f, "minigames/toyroom_curtain", new(0.1f, 2.25f)),
        new("Hidden Wand", "toys/star_wand", "Wand", new(-1.55f, -0.35f), 1f, -12f, "minigames/toyroom_cup", new(-1.6f, -0.72f)),
        new("Hidden Drum", "toys/drum", "Drum", new(-0.3f, -1.95f), 1f, 0f, "minigames/toyroom_tablecloth", new(-0.85f, -1.4f)),
        new("Hidden Top", "toys/spinning_top", "Top", new(-7.75f, -1.75f), 1.05f, 14f, "minigames/toyroom_cushion", new(-7.5f, -2.35f)),
    };

    /// <summary>Where the glass waits: its grip, where the handle meets the rim.</summary>
    public static readonly Vector2 GlassHome = new(7.3f, -1.1f);
    /// <summary>The lens's centre from the grip, and its radius.</summary>
    public static readonly Vector2 LensOffset = new(-0.45f, 0.45f);
    public const float LensRadius = 0.5f;
    /// <summary>
    /// Side of the square glass picture in world units. The pivot puts the grip 1.32 from the left
    /// and from the top, and the lens's centre 0.87 from both, so the rim's radius of 0.57 keeps
    /// 0.30 clear of the edge. A larger lens or offset needs such a margin too.
    /// </summary>
    public const float GlassSize = 2.2f;
    /// <summary>
    /// Fractions of the picture, x from the left and y from the bottom, which is why Glass uses 1 -
    /// Y.
    /// </summary>
    public static readonly Vector2 GlassPivot = new(0.6f, 0.4f);
}

/// <summary>
/// The picture game's pictures: a busy toy room with its shelves, window, bed, table, toy chest and
/// plant; the parts of the room that are drawn over the hidden toys; and the magnifying glass.
/// </summary>
internal static class PictureGameArt
{
    private const float U = Pic.U;
    /// <summary>
    /// World size of the room picture. X and Y shift by half of it, so world x -8.9 lands on pixel
    /// 0; toy_room has to be registered with the same two numbers.
    /// </summary>
    private const float ScreenWidth = 17.8f;
    private const float ScreenHeight = 10f;
    /// <summary>Where the back wall meets the floor.</summary>
    private const float FloorY = -0.85f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("minigames/toy_room", ScreenWidth, ScreenHeight, Room);
        yield return Pic.Units("minigames/toyroom_chest_front", 2.6f, 1.45f, ChestFront);
        yield return Pic.Units("minigames/toyroom_blanket", 5.2f, 1.6f, Blanket);
        yield return Pic.Units("minigames/toyroom_plant", 1.9f, 2.6f, Plant);
        yield return Pic.Units("minigames/toyroom_books", 0.95f, 0.95f, Books);
        yield return Pic.Units("minigames/toyroom_curtain", 0.95f, 3.3f, (c, w, h) => Curtain(c, w, h, mirrored: false));
        yield return Pic.Units("minigames/toyroom_cup", 0.72f, 0.72f, Cup);
        yield return Pic.Units("minigames/toyroom_tablecloth", 3.1f, 0.8f, Tablecloth);
        yield return Pic.Units("minigames/toyroom_cushion", 1.5f, 1.05f, Cushion);
        yield return Pic.Units("minigames/magnifying_glass", PictureGameLayout.GlassSize, PictureGameLayout.GlassSize, Glass, PictureGameLayout.GlassPivot);
        yield return Pic.Units("minigames/magnifying_lens", 1f, 1f, Lens);
        yield return Pic.Units("minigames/item_slot", 1.9f, 1.75f, Slot);
    }

    // world point to the room picture's pixels
    private static float X(float x) => (x + ScreenWidth / 2f) * U;
    /// <summary>
    /// Subtracting flips the axis: a higher world point gets a smaller pixel y. FloorY at -0.85
    /// gives (5 + 0.85) * U, below the middle of the picture.
    /// </summary>
    private static float Y(float y) => (ScreenHeight / 2f - y) * U;

    // ---------------- the room ----------------

    private static void Room(SKCanvas c, float w, float h)
    {
        // Walls goes first, since it fills the background, then what is on or against the wall,
        // then the rug and furniture, with the loose toys last so that they stand in front. The
        // hidden toys and their covers are not painted here.
        Walls(c, w, h);
        Window(c);
        WallPictures(c);
        Bookcase(c);
        WallShelf(c);
        Rug(c);
        ChestBack(c);
        Table(c);
        Bed(c);
        Stamp(c, "toys/rocking_horse", 1.35f, -2.45f, 1.1f);
        Stamp(c, "toys/blocks", -2.85f, -2.5f, 1f);
        Stamp(c, "toys/block_c", 3.05f, -2.6f, 0.9f);
    }

    private static void Walls(SKCanvas c, float w, float h)
    {
        float floor = Y(FloorY);
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, w, floor));
            Ink.Gradient(c, wall, Palette.Lighten(Palette.Lilac, 0.6f), Palette.Lighten(Palette.Lilac, 0.42f));
        }
        // wallpaper stripes and little stars, on a fixed stride so the room is the same on every run
        using (var stripe = Ink.FillPaint(Palette.WithAlpha(Palette.White, 0.22f)))
            for (float x = 40; x < w; x += 150) c.DrawRect(x, 0, 50, floor, stripe);
        // Multiples of these two fractions, kept modulo 1, spread the stars evenly without a
        // random source: i = 1 gives x 0.618 w, i = 2 gives 0.236 w, i = 3 gives 0.854 w. y stays
        // between 40 and floor - 40.
        for (int i = 0; i < 34; i++)
        {
            float x = (i * 0.618034f % 1f) * w, y = 40 + (i * 0.7548777f % 1f) * (floor - 80);
            using var star = Ink.Star(x, y, 13, 6, 5, 0.3f);
            Ink.Fill(c, star, Palette.WithAlpha(Palette.Sun, 0.45f));
        }
        using (var skirting = new SKPath())
        {
            skirting.AddRect(new SKRect(0, floor - 26, w, floor + 4));
            Ink.Flat(c, skirting, Palette.Cream, 3f, Palette.Darken(Palette.Lilac, 0.2f));
        }
        using (var boards = new SKPath())
        {
            boards.AddRect(new SKRect(0, floor + 4, w, h));
            Ink.Gradient(c, boards, Palette.WoodLight, Palette.Wood);
        }
        using var seam = Ink.StrokePaint(Palette.WithAlpha(Palette.WoodDark, 0.35f), 3f);
        for (float y = floor + 60; y < h; y += 70) c.DrawLine(0, y, w, y, seam);
        // Joints between board ends: row 0 runs from floor + 4 to the first seam at floor + 60,
        // and row 1 ends at the next, floor + 130. Odd rows shift by 160, half the stride of 320,
        // so neighbouring boards don't break in the same place.
        for (int row = 0; row < 8; row++)
            for (float x = row % 2 * 160 + 90; x < w; x += 320) c.DrawLine(x, floor + 4 + row * 70, x, floor + 60 + row * 70, seam);
        // bunting along the top
        float bx0 = 30, bx1 = w - 30, by = 46;
        using (var cord = new SKPath())
        {
            cord.MoveTo(bx0, by);
            cord.QuadTo(w / 2, by + 60, bx1, by);
            Ink.Stroke(c, cord, Palette.Plum, 3f);
        }
        SKColor[] flags = { Palette.Coral, Palette.Sun, Palette.Mint, Palette.Sky, Palette.Pink, Palette.Lilac };
        for (int i = 0; i < 22; i++)
        {
            // Follows the cord: a quadratic curve with its control point 60 lower sags by 2t(1 -
            // t) * 60, which is what this product comes to, and 4 more puts the flag just under
            // it. In the middle that is 30 + 4. The cord's 60 and this one must change together.
            float t = (i + 0.5f) / 22f, x = bx0 + (bx1 - bx0) * t, y = by + 60 * 4 * t * (1 - t) * 0.5f + 4;
            using var flag = Ink.Poly(4f, x - 26, y, x + 26, y, x, y + 56);
            Ink.Flat(c, flag, flags[i % flags.Length], 3f);
        }
    }

    private static void Window(SKCanvas c)
    {
        var frame = new SKRect(X(-3f), Y(3.6f), X(0f), Y(1f));
        using (var glass = Ink.RoundRect(frame.Left, frame.Top, frame.Width, frame.Height, 26))
        {
            Ink.Gradient(c, glass, Palette.Sky, Palette.Lighten(Palette.Sky, 0.45f));
            // The clip cuts sun, cloud and hill off at the rounded glass. It has to be undone
            // before the frame is stroked, as a stroke lies half outside its path and would lose
            // that half.
            c.Save();
            c.ClipPath(glass, antialias: true);
            using (var sun = Ink.Circle(frame.Left + 70, frame.Top + 70, 40)) Ink.Flat(c, sun, Palette.Sun, 3f, Palette.Gold);
            using (var cloud = Ink.Cloud(frame.Left + 120, frame.Top + 120, 150, 60)) Ink.Flat(c, cloud, Palette.White, 2.5f, Palette.Lighten(Palette.Plum, 0.5f));
            using (var hill = Ink.Oval(frame.MidX + 40, frame.Bottom + 40, 230, 110)) Ink.Flat(c, hill, Palette.Leaf, 0f);
            c.Restore();
            Ink.Stroke(c, glass, Palette.Cream, 16f);
            Ink.Stroke(c, glass, Palette.Plum, 3f);
        }
        Ink.Bar(c, frame.MidX, frame.Top + 8, frame.MidX, frame.Bottom - 8, Palette.Cream, 12f, 3f);
        Ink.Bar(c, frame.Left + 8, frame.MidY, frame.Right - 8, frame.MidY, Palette.Cream, 12f, 3f);
        using (var sill = Ink.RoundRect(X(-3.25f), Y(1.05f), 3.5f * U, 0.22f * U, 8)) Ink.Blob(c, sill, Palette.Cream, 3f, null, 0.5f, 0.3f);
        // the left curtain is the room's; the right one hangs over the crown and is its own picture
        c.Save();
        // Curtain draws from its own top left corner, so the canvas is moved there, and its size
        // repeats the one registered for toyroom_curtain. That right curtain, 3.3 tall with its
        // middle at y 2.25, also has its top at 3.9, so the pair hangs level. Restore puts the rod
        // back in room pixels.
        c.Translate(X(-3.55f), Y(3.9f));
        Curtain(c, 0.95f * U, 3.3f * U, mirrored: true);
        c.Restore();
        Ink.Bar(c, X(-3.8f), Y(3.85f), X(0.8f), Y(3.85f), Palette.WoodDark, 12f, 3f);
    }

    private static void WallPictures(SKCanvas c)
    {
        // a rainbow over the bookcase and a flower beside the window
        var rainbow = new SKRect(X(-6.6f), Y(4.15f), X(-5.1f), Y(3.05f));
        using (var frame = Ink.RoundRect(rainbow.Left, rainbow.Top, rainbow.Width, rainbow.Height, 16)) Ink.Blob(c, frame, Palette.Cream, 4f, Palette.WoodDark, 0.3f, 0.3f);
        SKColor[] bands = { Palette.Red, Palette.Orange, Palette.Sun, Palette.Leaf, Palette.Sky };
        for (int i = 0; i < bands.Length; i++)
        {
            float r = 58 - i * 10;
            using var arc = new SKPath();
            arc.AddArc(new SKRect(rainbow.MidX - r, rainbow.Bottom - 22 - r, rainbow.MidX + r, rainbow.Bottom - 22 + r), 180, 180);
            Ink.Stroke(c, arc, bands[i], 9f);
        }
        var flower = new SKRect(X(1.4f), Y(3.5f), X(2.7f), Y(2.2f));
        using (var frame = Ink.RoundRect(flower.Left, flower.Top, flower.Width, flower.Height, 16)) Ink.Blob(c, frame, Palette.Cream, 4f, Palette.Berry, 0.3f, 0.3f);
        Ink.Seg(c, flower.MidX, flower.MidY, flower.MidX, flower.Bottom - 14, Palette.Grass, 6f);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            Ink.Dot(c, flower.MidX + MathF.Cos(a) * 20, flower.MidY - 10 + MathF.Sin(a) * 20, 15, Palette.Pink);
        }
        Ink.Dot(c, flower.MidX, flower.MidY - 10, 12, Palette.Sun);
    }

    private static void Bookcase(SKCanvas c)
    {
        float left = X(-7.05f), right = X(-4.75f), top = Y(2.85f), bottom = Y(FloorY - 0.1f);
        Ink.Shadow(c, (left + right) / 2, bottom, (right - left) * 0.55f, 16f, 0.2f);
        using (var body = Ink.RoundRect(left, top, right - left, bottom - top, 18)) Ink.Blob(c, body, Palette.Wood, 4f, Palette.WoodDark, 0.4f, 0.3f);
        using (var back = Ink.RoundRect(left + 18, top + 18, right - left - 36, bottom - top - 36, 8)) Ink.Fill(c, back, Palette.Darken(Palette.Wood, 0.22f));
        // shelfY is the upper face of a board, with its 22 pixels of thickness below, so the same
        // heights can be given to ShelfBooks as the line the books stand on.
        foreach (float shelfY in new[] { 1.85f, 0.55f })
        {
            using var board = Ink.RoundRect(left + 10, Y(shelfY), right - left - 20, 22, 6);
            Ink.Blob(c, board, Palette.WoodLight, 3f, Palette.WoodDark, 0.3f, 0.2f);
        }
        // books on the top and bottom shelves; the middle one holds the car, with a few books of its own
        ShelfBooks(c, left + 26, Y(1.85f), new[] { Palette.Coral, Palette.Sky, Palette.Sun, Palette.Mint, Palette.Lilac, Palette.Pink, Palette.Orange }, 1.0f);
        ShelfBooks(c, right - 80, Y(0.55f), new[] { Palette.Mint, Palette.Berry }, 0.85f);
        ShelfBooks(c, left + 26, Y(FloorY + 0.1f), new[] { Palette.Sky, Palette.Lilac, Palette.Sun }, 0.9f);
        using (var jar = Ink.RoundRect(X(-5.6f), Y(FloorY + 0.85f), 0.6f * U, 0.75f * U, 18)) Ink.Blob(c, jar, Palette.Lighten(Palette.Sky, 0.4f), 3f, null, 0.3f, 0.8f);
        for (int i = 0; i < 4; i++) Ink.Dot(c, X(-5.45f) + i * 10, Y(FloorY + 0.45f) - i % 2 * 14, 9, i % 2 == 0 ? Palette.Red : Palette.Sun);
    }

    /// <summary>
    /// Stands books in a row from x to the right, feet on shelfTop. Heights repeat over three
    /// books, 0.95, 0.83 and 0.71 units times height, and widths alternate between 26 and 34
    /// pixels. The caller has to keep the row short enough for its shelf: seven colours take 206
    /// pixels of books and 18 of gaps.
    /// </summary>
    private static void ShelfBooks(SKCanvas c, float x, float shelfTop, SKColor[] colours, float height)
    {
        for (int i = 0; i < colours.Length; i++)
        {
            float bh = (0.95f - i % 3 * 0.12f) * U * height, bw = 26 + i % 2 * 8;
            using var book = Ink.RoundRect(x, shelfTop - bh, bw, bh, 5);
            Ink.Blob(c, book, colours[i], 3f, null, 0.3f, 0.2f);
            Ink.Seg(c, x + 5, shelfTop - bh * 0.75f, x + bw - 5, shelfTop - bh * 0.75f, Palette.WithAlpha(Palette.White, 0.7f), 3f);
            x += bw + 3;
        }
    }

    private static void WallShelf(SKCanvas c)
    {
        float y = Y(2.1f);
        using (var board = Ink.RoundRect(X(3.6f), y, 3.3f * U, 24, 8)) Ink.Blob(c, board, Palette.WoodLight, 3f, Palette.WoodDark, 0.3f, 0.2f);
        foreach (float x in new[] { 4f, 6.5f })
        {
            using var bracket = Ink.Poly(4f, X(x) - 14, y + 24, X(x) + 14, y + 24, X(x) - 14, y + 70);
            Ink.Flat(c, bracket, Palette.WoodDark, 2f);
        }
        Stamp(c, "toys/doll", 4.3f, 2.75f, 1f);
        SKColor[] jars = { Palette.Pink, Palette.Mint, Palette.Sun };
        for (int i = 0; i < jars.Length; i++)
        {
            float x = X(5.2f + i * 0.5f);
            // The extra 16 is taken off the top edge and added to the height, so the taller middle
            // jar keeps its foot on the shelf.
            using var jar = Ink.RoundRect(x, y - 60 - i % 2 * 16, 40, 60 + i % 2 * 16, 12);
            Ink.Blob(c, jar, jars[i], 3f, null, 0.3f, 0.6f);
        }
    }

    private static void Rug(SKCanvas c)
    {
        float cx = X(0.4f), cy = Y(-2.15f);
        using (var rug = Ink.Oval(cx, cy, 4.2f * U, 0.85f * U)) Ink.Flat(c, rug, Palette.Lighten(Palette.Coral, 0.35f), 3f, Palette.Darken(Palette.Coral, 0.2f));
        using (var inner = Ink.Oval(cx, cy, 3.5f * U, 0.62f * U)) Ink.Stroke(c, inner, Palette.WithAlpha(Palette.White, 0.7f), 6f);
        using var ring = Ink.Oval(cx, cy, 2.5f * U, 0.4f * U);
        Ink.Stroke(c, ring, Palette.WithAlpha(Palette.Sun, 0.8f), 8f);
    }

    /// <summary>
    /// Kept apart from ChestFront so that the duck can sit between the two. left, right and top
    /// repeat the edges of the front's picture, -4.6 less and plus 1.3, and -2.05 + 0.725, so a
    /// change to either needs the other.
    /// </summary>
    private static void ChestBack(SKCanvas c)
    {
        // the chest's open lid leaning back and its dark inside; the front is drawn over the duck
        float left = X(-5.9f), right = X(-3.3f), top = Y(-1.33f);
        using (var lid = Ink.RoundRect(left + 6, top - 0.75f * U, right - left - 12, 0.78f * U, 20)) Ink.Blob(c, lid, Palette.Coral, 4f, null, 0.4f, 0.5f);
        using (var star = Ink.Star((left + right) / 2, top - 0.36f * U, 26, 12, 5, 0.3f)) Ink.Flat(c, star, Palette.Sun, 3f);
        using var inside = Ink.RoundRect(left + 12, top - 14, right - left - 24, 40, 12);
        Ink.Fill(c, inside, Palette.Darken(Palette.Coral, 0.45f));
    }

    /// <summary>
    /// The legs are drawn first and the board hides their upper ends. The tablecloth's picture, 3.1
    /// wide at x -0.85, spans -2.4 to 0.7 and so overhangs this board by 0.05 at each side.
    /// </summary>
    private static void Table(SKCanvas c)
    {
        float left = X(-2.35f), right = X(0.65f), top = Y(-1.05f), bottom = Y(-2.6f);
        Ink.Shadow(c, (left + right) / 2, bottom, (right - left) * 0.5f, 14f, 0.22f);
        foreach (float x in new[] { left + 30, right - 50 })
        {
            using var leg = Ink.RoundRect(x, top, 22, bottom - top, 8);
            Ink.Blob(c, leg, Palette.WoodDark, 3f, null, 0.2f, 0.2f);
        }
        using var board = Ink.RoundRect(left, top - 22, right - left, 30, 12);
        Ink.Blob(c, board, Palette.Wood, 3.5f, Palette.WoodDark, 0.3f, 0.4f);
    }

    /// <summary>
    /// The blanket is a separate picture whose top edge, -1.2 + 0.8, falls on this top of -0.4 and
    /// which ends at -2.0; the ball's place at -2.15 is in the dark space below it. The mattress is
    /// drawn after the headboard and runs 0.05 over its edge, so the two join without a gap.
    /// </summary>
    private static void Bed(SKCanvas c)
    {
        float left = X(3.35f), right = X(8.5f), top = Y(-0.4f), bottom = Y(-2.7f);
        Ink.Shadow(c, (left + right) / 2, bottom, (right - left) * 0.5f, 16f, 0.22f);
        // headboard, the dark space under the bed, its legs, the mattress and the pillow
        using (var head = Ink.RoundRect(right - 0.55f * U, Y(1.05f), 0.5f * U, bottom - Y(1.05f), 30)) Ink.Blob(c, head, Palette.Lilac, 4f, null, 0.4f, 0.5f);
        using (var under = Ink.RoundRect(left + 20, top, right - left - 0.55f * U - 10, bottom - top - 10, 10)) Ink.Fill(c, under, Palette.Darken(Palette.Lilac, 0.55f));
        foreach (float x in new[] { left + 20, right - 0.75f * U })
        {
            using var leg = Ink.RoundRect(x, bottom - 0.35f * U, 26, 0.35f * U, 8);
            Ink.Blob(c, leg, Palette.WoodDark, 3f, null, 0.2f, 0.2f);
        }
        using (var mattress = Ink.RoundRect(left, top - 0.45f * U, right - left - 0.5f * U, 0.5f * U, 22)) Ink.Blob(c, mattress, Palette.White, 4f, null, 0.4f, 0.3f);
        using (var pillow = Ink.RoundRect(right - 1.55f * U, top - 0.85f * U, 1f * U, 0.5f * U, 26)) Ink.Blob(c, pillow, Palette.Lighten(Palette.Sky, 0.3f), 4f, null, 0.4f, 0.6f);
    }

    /// <summary>Another picture of the kit with its pivot at a world point.</summary>
    private static void Stamp(SKCanvas c, string name, float x, float y, float scale)
    {
        var picture = ArtCatalog.Find(name);
        // An unknown name leaves the toy out of the room without an error.
        if (picture == null) return;
        c.Save();
        // Moves the canvas to the scaled picture's top left corner. The offsets are multiplied by
        // scale here because the later Scale call doesn't touch them; pivot y counts from the
        // bottom, hence 1 - Y. For a pivot of (0.5, 0.5) the shift is half the scaled width and
        // height, which puts the middle on the point.
        c.Translate(X(x) - picture.Pivot.X * picture.Width * scale, Y(y) - (1f - picture.Pivot.Y) * picture.Height * scale);
        c.Scale(scale);
        picture.Draw(c);
        c.Restore();
    }

    // ---------------- what is drawn over the toys ----------------

    private static void ChestFront(SKCanvas c, float w, float h)
    {
        using (var body = Ink.RoundRect(6, 6, w - 12, h - 14, 26)) Ink.Blob(c, body, Palette.Coral, 5f, null, 0.6f, 0.6f);
        using (var band = Ink.RoundRect(6, h * 0.38f, w - 12, 26, 6)) Ink.Flat(c, band, Palette.Sun, 3f);
        for (int i = 0; i < 3; i++)
        {
            using var heart = Ink.Heart(w * (0.25f + i * 0.25f), h * 0.72f, 34);
            Ink.Flat(c, heart, Palette.WithAlpha(Palette.White, 0.85f), 0f);
        }
    }

    private static void Blanket(SKCanvas c, float w, float h)
    {
        // the blanket over the mattress's edge, falling in scallops towards the floor
        using var cloth = Scalloped(10, 12, w - 10, h * 0.62f, h - 6, 7);
        Ink.Blob(c, cloth, Palette.Pink, 4.5f, null, 0.6f, 0.5f);
        for (int i = 0; i < 9; i++)
        {
            using var star = Ink.Star(40 + i * (w - 80) / 8, h * 0.36f + i % 2 * 26, 16, 7, 5, 0.3f);
            Ink.Flat(c, star, Palette.WithAlpha(Palette.White, 0.85f), 0f);
        }
    }

    /// <summary>A cloth from <paramref name="top"/> down to scallops whose lowest points reach <paramref name="hem"/>.</summary>
    private static SKPath Scalloped(float left, float top, float right, float scallopTop, float hem, int folds)
    {
        // The caller owns the returned path and must dispose it. The outline starts at the top
        // left and goes clockwise, so the scallops are traced from right to left.
        var cloth = new SKPath();
        cloth.MoveTo(left, top);
        cloth.LineTo(right, top);
        cloth.LineTo(right, scallopTop);
        float step = (right - left) / folds;
        for (int i = folds; i > 0; i--)
        {
            float x1 = left + step * i, x0 = x1 - step;
            // hem is the curve's control height, and a quadratic curve goes about half way to its
            // control point: from 100 towards 160 it dips to about 130. The ends alternate between
            // scallopTop and 6 lower, and the last fold, i = 1, ends 6 lower whatever the count.
            cloth.QuadTo((x0 + x1) / 2, hem, x0, scallopTop + (i % 2) * 6);
        }
        cloth.Close();
        return cloth;
    }

    private static void Plant(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 10, w * 0.3f, 10f);
        // Fractions of w and h: root, tip, then width as a share of w. The roots lie at 0.62 and
        // 0.64 of the height, below the pot's upper edge at 0.6, so the pot, drawn later, hides
        // where the leaves meet.
        var leaves = new (float X1, float Y1, float X2, float Y2, float Width)[]
        {
            (0.5f, 0.62f, 0.08f, 0.1f, 0.11f), (0.5f, 0.62f, 0.92f, 0.12f, 0.11f), (0.5f, 0.62f, 0.5f, 0.02f, 0.1f),
            (0.5f, 0.64f, 0.02f, 0.42f, 0.1f), (0.5f, 0.64f, 0.98f, 0.4f, 0.1f), (0.5f, 0.62f, 0.28f, 0.05f, 0.09f), (0.5f, 0.62f, 0.74f, 0.05f, 0.09f),
        };
        for (int i = 0; i < leaves.Length; i++)
        {
            var (x1, y1, x2, y2, lw) = leaves[i];
            using var leaf = Ink.Leaf(x1 * w, y1 * h, x2 * w, y2 * h, lw * w);
            Ink.Blob(c, leaf, i % 2 == 0 ? Palette.Leaf : Palette.Grass, 4f, null, 0.5f, 0.6f);
        }
        using var pot = Ink.Poly(12f, w * 0.24f, h * 0.6f, w * 0.76f, h * 0.6f, w * 0.68f, h - 14, w * 0.32f, h - 14);
        Ink.Blob(c, pot, Palette.Orange, 4.5f, null, 0.6f, 0.5f);
        using var rim = Ink.RoundRect(w * 0.2f, h * 0.57f, w * 0.6f, h * 0.08f, 10);
        Ink.Blob(c, rim, Palette.Darken(Palette.Orange, 0.1f), 4f, null, 0.3f, 0.3f);
    }

    private static void Books(SKCanvas c, float w, float h)
    {
        // three books leaning on each other at the shelf's end
        SKColor[] colours = { Palette.Blue, Palette.Sun, Palette.Red };
        for (int i = 0; i < colours.Length; i++)
        {
            c.Save();
            // Each book turns about a point on the bottom edge, by -8, -2 and 4 degrees, so it
            // leans from its foot. The middle one starts 10 lower and is 10 shorter, which keeps
            // the three feet at 0.98 h before the turn.
            c.RotateDegrees(-8f + i * 6f, w * (0.25f + i * 0.25f), h);
            using var book = Ink.RoundRect(w * (0.1f + i * 0.26f), h * 0.08f + i % 2 * 10, w * 0.26f, h * 0.9f - i % 2 * 10, 6);
            Ink.Blob(c, book, colours[i], 3.5f, null, 0.3f, 0.3f);
            Ink.Seg(c, w * (0.14f + i * 0.26f), h * 0.3f, w * (0.32f + i * 0.26f), h * 0.3f, Palette.WithAlpha(Palette.White, 0.75f), 3f);
            c.Restore();
        }
    }

    private static void Curtain(SKCanvas c, float w, float h, bool mirrored)
    {
        c.Save();
        if (mirrored)
        {
            // Mirrors within the picture: x becomes w - x, so the curtain stays between 0 and w
            // instead of falling to the left of it.
            c.Translate(w, 0);
            c.Scale(-1, 1);
        }
        using var cloth = new SKPath();
        cloth.MoveTo(w * 0.12f, 10);
        cloth.LineTo(w * 0.92f, 10);
        cloth.QuadTo(w * 0.7f, h * 0.55f, w * 0.9f, h - 12);
        cloth.LineTo(w * 0.2f, h - 12);
        cloth.QuadTo(w * 0.02f, h * 0.55f, w * 0.12f, 10);
        cloth.Close();
        Ink.Blob(c, cloth, Palette.Rose, 4.5f, null, 0.5f, 0.5f);
        using var fold = Ink.StrokePaint(Palette.WithAlpha(Palette.Darken(Palette.Rose, 0.25f), 0.7f), 4f);
        for (int i = 1; i < 3; i++) c.DrawLine(w * (0.25f + i * 0.2f), 40, w * (0.3f + i * 0.18f), h - 30, fold);
        using var tie = Ink.RoundRect(w * 0.08f, h * 0.5f, w * 0.84f, 30, 12);
        Ink.Blob(c, tie, Palette.Sun, 3.5f, null, 0.3f, 0.3f);
        c.Restore();
    }

    private static void Cup(SKCanvas c, float w, float h)
    {
        using var cup = Ink.RoundRect(w * 0.14f, h * 0.12f, w * 0.72f, h * 0.8f, 18);
        Ink.Blob(c, cup, Palette.Mint, 4f, null, 0.5f, 0.6f);
        Ink.Dot(c, w * 0.5f, h * 0.55f, w * 0.13f, Palette.WithAlpha(Palette.White, 0.85f));
    }

    private static void Tablecloth(SKCanvas c, float w, float h)
    {
        using var cloth = Scalloped(6, 6, w - 6, h * 0.6f, h - 4, 6);
        Ink.Blob(c, cloth, Palette.Sky, 4f, null, 0.5f, 0.4f);
        using var check = Ink.FillPaint(Palette.WithAlpha(Palette.White, 0.55f));
        // The stripes aren't clipped to the cloth, so their length of 0.45 h has to stay short of
        // the scallops, which begin at 0.6 h.
        for (float x = 24; x < w - 30; x += 56) c.DrawRect(x, 12, 26, h * 0.45f, check);
    }

    private static void Cushion(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 10, w * 0.42f, 10f);
        using var body = Ink.RoundRect(10, 12, w - 20, h - 26, h * 0.4f);
        Ink.Blob(c, body, Palette.Sun, 4.5f, null, 0.6f, 0.6f);
        using var button = Ink.Circle(w / 2, h * 0.46f, 10);
        Ink.Flat(c, button, Palette.Orange, 3f);
        // The stitching follows the body about 20 pixels inside its outline, with a smaller corner
        // radius to match.
        using var seam = Ink.RoundRect(30, 30, w - 60, h - 62, h * 0.3f);
        Ink.Stroke(c, seam, Palette.WithAlpha(Palette.White, 0.7f), 3f);
    }

    // ---------------- the magnifying glass ----------------

    private static void Glass(SKCanvas c, float w, float h)
    {
        // the grip (the pivot) sits where the handle meets the rim; the lens is up and to the left of it
        var pivot = PictureGameLayout.GlassPivot;
        // The grip in pixels, with y turned from bottom-based to top-based. The lens's offset has
        // y upwards too, so it is subtracted below: 0.45 up means a smaller ly.
        float gx = pivot.X * w, gy = (1f - pivot.Y) * h;
        float lx = gx + PictureGameLayout.LensOffset.X * U, ly = gy - PictureGameLayout.LensOffset.Y * U;
        // The extra 0.07 puts the gold rim outside the lens radius given in the layout. The handle
        // is drawn before the rim, which then covers the joint.
        float r = (PictureGameLayout.LensRadius + 0.07f) * U;
        Ink.Shadow(c, gx + 30, h - 24, w * 0.32f, 12f, 0.18f);
        Ink.Bar(c, gx - 8, gy - 8, w - 22, h - 22, Palette.WoodDark, 30f);
        Ink.Bar(c, gx + 20, gy + 20, w - 30, h - 30, Palette.Wood, 14f, 0f);
        using (var rim = Ink.Circle(lx, ly, r))
        {
            Ink.Blob(c, rim, Palette.Gold, 5f, null, 0.5f, 0.6f);
        }
        using var pane = Ink.Circle(lx, ly, r - 14);
        Ink.Flat(c, pane, Palette.WithAlpha(Palette.Lighten(Palette.Sky, 0.5f), 0.35f), 3.5f, Palette.Darken(Palette.Gold, 0.25f));
    }

    /// <summary>
    /// Registered as a 1 by 1 picture, which is twice LensRadius, so a change of radius needs a
    /// change there. The glint is at the upper left and the arc, 20 to 80 degrees clockwise from
    /// the right, at the lower right.
    /// </summary>
    private static void Lens(SKCanvas c, float w, float h)
    {
        // the glass's shine, on the lens itself
        Ink.Glint(c, w * 0.36f, h * 0.34f, w * 0.12f, 0.8f);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(w * 0.16f, h * 0.16f, w * 0.84f, h * 0.84f), 20, 60);
        Ink.Stroke(c, arc, Palette.WithAlpha(Palette.White, 0.6f), 6f);
    }

    // ---------------- the item bar ----------------

    private static void Slot(SKCanvas c, float w, float h)
    {
        // An empty card without toy or word; 8 pixels stay free below it and 6 on the other sides.
        using var card = Ink.RoundRect(6, 6, w - 12, h - 14, 30);
        Ink.Blob(c, card, Palette.White, 4f, Palette.Lighten(Palette.Plum, 0.2f), 0.4f, 0.3f);
    }
}
