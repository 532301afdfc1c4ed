using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Where the sliding puzzle's board and its finished picture stand, in world units from the screen's centre.</summary>
public static class ImageMemoryLayout
{
    public const int Rows = 3;
    public const int Columns = 3;
    public const float PieceSize = 2.5f;
    public static readonly Vector2 BoardCentre = new(-2.3f, -0.45f);
    public static readonly Vector2 GoalCentre = new(5.25f, -0.9f);
    public const float GoalSize = 3.6f;

    public static string PieceName(int row, int column) => $"minigames/puzzle_piece_{row * Columns + column}";

    /// <summary>The centre of a cell; row 0 is the top row.</summary>
    public static Vector2 CellCentre(int row, int column) => BoardCentre + new Vector2(
        (column - (Columns - 1) / 2f) * PieceSize, ((Rows - 1) / 2f - row) * PieceSize);
}

/// <summary>
/// The sliding puzzle's pictures: the castle hall with its thrones, balloons and toys cut into pieces, the
/// same picture whole as the one to make, and the room the board hangs in.
/// </summary>
internal static class ImageMemoryArt
{
    private const float U = Pic.U;
    private const float ScreenWidth = 17.8f;
    private const float ScreenHeight = 10f;
    /// <summary>The square of the hall the picture shows, in hall units: its centre, ten units each way.</summary>
    private const float HallLeft = 13f;
    private const float HallSide = 10f;
    private const float PieceCorner = 22f;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("minigames/puzzle_room", ScreenWidth, ScreenHeight, Room, density: 0.5f);
        yield return Pic.Units("minigames/puzzle_whole", ImageMemoryLayout.GoalSize, ImageMemoryLayout.GoalSize, Whole);
        for (int row = 0; row < ImageMemoryLayout.Rows; row++)
            for (int column = 0; column < ImageMemoryLayout.Columns; column++)
            {
                int r = row, k = column;
                yield return Pic.Units(ImageMemoryLayout.PieceName(row, column), ImageMemoryLayout.PieceSize, ImageMemoryLayout.PieceSize,
                    (c, w, h) => Piece(c, w, h, r, k));
            }
    }

    // ---- the picture ----

    /// <summary>The castle hall's middle, furnished, in a square of <paramref name="side"/> pixels.</summary>
    private static void Hall(SKCanvas c, float side)
    {
        c.Save();
        c.Scale(side / (HallSide * U));
        c.ClipRect(new SKRect(0, 0, HallSide * U, HallSide * U));
        var hall = ArtCatalog.Find("castle/hall_background");
        if (hall != null)
        {
            c.Save();
            c.Translate(-HallLeft * U, 0);
            hall.Draw(c);
            c.Restore();
        }
        Stamp(c, "castle/clock_face", 1.7f, 2.1f, 1.1f);
        Stamp(c, "castle/portrait_king", 8.3f, 2.5f, 1f);
        Balloon(c, "balloons/red", 3.1f, 3.3f);
        Balloon(c, "balloons/blue", 6.9f, 3.1f);
        Stamp(c, "castle/throne_small", 1.7f, 6.6f, 1f);
        Stamp(c, "castle/throne_small", 8.3f, 6.6f, 1f);
        Stamp(c, "castle/throne", 5f, 6.7f, 1.1f);
        Stamp(c, "toys/ball", 2f, 8.9f, 1.5f);
        Stamp(c, "toys/blocks", 3.75f, 9.05f, 1.3f);
        Stamp(c, "toys/teddy_bear", 1.05f, 8.95f, 1.4f);
        Stamp(c, "toys/duck", 6.35f, 9.2f, 1.3f);
        Stamp(c, "toys/toy_car", 8.3f, 8.8f, 1.7f);
        c.Restore();
    }

    /// <summary>Another picture of the kit, its pivot at (<paramref name="x"/>, <paramref name="y"/>) hall units from the top left.</summary>
    private static void Stamp(SKCanvas c, string name, float x, float y, float scale)
    {
        var picture = ArtCatalog.Find(name);
        if (picture == null) return;
        c.Save();
        c.Translate(x * U - picture.Pivot.X * picture.Width * scale, y * U - (1f - picture.Pivot.Y) * picture.Height * scale);
        c.Scale(scale);
        picture.Draw(c);
        c.Restore();
    }

    private static void Balloon(SKCanvas c, string name, float x, float knotY)
    {
        using (var thread = new SKPath())
        {
            thread.MoveTo(x * U, knotY * U);
            thread.CubicTo(x * U - 20, knotY * U + 60, x * U + 20, knotY * U + 110, x * U, knotY * U + 170);
            Ink.Stroke(c, thread, Palette.Plum, 3f);
        }
        Stamp(c, name, x, knotY, 1.2f);
    }

    // ---- the pieces and the whole ----

    private static void Piece(SKCanvas c, float w, float h, int row, int column)
    {
        using var shape = Ink.RoundRect(3, 3, w - 6, h - 6, PieceCorner);
        c.Save();
        c.ClipPath(shape, antialias: true);
        c.Translate(-column * w, -row * h);
        Hall(c, w * ImageMemoryLayout.Columns);
        c.Restore();
        // a light rim and a soft top-left shine, so each piece reads as a tile of its own
        using (var shine = Ink.RoundRect(10, 10, w - 20, h * 0.3f, PieceCorner - 8)) Ink.Fill(c, shine, Palette.WithAlpha(Palette.White, 0.12f));
        Ink.Stroke(c, shape, Palette.WithAlpha(Palette.White, 0.85f), 5f);
        using var rim = Ink.RoundRect(1.5f, 1.5f, w - 3, h - 3, PieceCorner + 1);
        Ink.Stroke(c, rim, Palette.Plum, 3f);
    }

    private static void Whole(SKCanvas c, float w, float h)
    {
        using (var frame = Ink.RoundRect(4, 4, w - 8, h - 8, 40)) Ink.Blob(c, frame, Palette.Gold, 5f, null, 0.5f, 0.6f);
        float inset = 26;
        using var window = Ink.RoundRect(inset, inset, w - 2 * inset, h - 2 * inset, 24);
        c.Save();
        c.ClipPath(window, antialias: true);
        c.Translate(inset, inset);
        Hall(c, w - 2 * inset);
        c.Restore();
        Ink.Stroke(c, window, Palette.WoodDark, 4f);
    }

    // ---- the room the board hangs in ----

    private static void Room(SKCanvas c, float w, float h)
    {
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(0, 0, w, h));
            Ink.Gradient(c, wall, Palette.Lighten(Palette.Mint, 0.55f), Palette.Lighten(Palette.Sky, 0.35f));
        }
        // wallpaper of little hearts and stars, on a fixed stride so the room is the same on every run
        for (int i = 0; i < 40; i++)
        {
            float x = (i * 0.618034f % 1f) * w, y = (i * 0.7548777f % 1f) * h;
            using var mark = i % 2 == 0 ? Ink.Star(x, y, 16, 7, 5, 0.3f) : Ink.Heart(x, y, 22);
            Ink.Fill(c, mark, Palette.WithAlpha(Palette.White, 0.45f));
        }
        using (var floor = new SKPath())
        {
            floor.AddRect(new SKRect(0, h * 0.9f, w, h));
            Ink.Gradient(c, floor, Palette.WoodLight, Palette.Wood);
        }

        var board = Px(ImageMemoryLayout.BoardCentre, ImageMemoryLayout.PieceSize * ImageMemoryLayout.Columns, ImageMemoryLayout.PieceSize * ImageMemoryLayout.Rows, 0.32f);
        Ink.Shadow(c, board.MidX, board.Bottom + 10, board.Width * 0.48f, 26f, 0.2f);
        using (var frame = Ink.RoundRect(board.Left, board.Top, board.Width, board.Height, 46)) Ink.Blob(c, frame, Palette.Wood, 5f, Palette.WoodDark, 0.6f, 0.4f);
        var well = Px(ImageMemoryLayout.BoardCentre, ImageMemoryLayout.PieceSize * ImageMemoryLayout.Columns, ImageMemoryLayout.PieceSize * ImageMemoryLayout.Rows, 0.06f);
        using (var inside = Ink.RoundRect(well.Left, well.Top, well.Width, well.Height, 28)) Ink.Flat(c, inside, Palette.Darken(Palette.Cream, 0.12f), 3f, Palette.WoodDark);

        // the finished picture stands on a little easel
        var goal = Px(ImageMemoryLayout.GoalCentre, ImageMemoryLayout.GoalSize, ImageMemoryLayout.GoalSize, 0f);
        Ink.Bar(c, goal.MidX - 90, goal.Bottom - 20, goal.MidX - 170, h * 0.93f, Palette.WoodDark, 22f);
        Ink.Bar(c, goal.MidX + 90, goal.Bottom - 20, goal.MidX + 170, h * 0.93f, Palette.WoodDark, 22f);
        Ink.Bar(c, goal.MidX, goal.Bottom - 20, goal.MidX, h * 0.95f, Palette.Wood, 22f);
        Ink.Shadow(c, goal.MidX, h * 0.95f, 220f, 16f, 0.2f);
    }

    /// <summary>A rectangle of the room picture around a world point, grown by <paramref name="margin"/> units each side.</summary>
    private static SKRect Px(Vector2 centre, float width, float height, float margin)
    {
        float x = (centre.X + ScreenWidth / 2f) * U, y = (ScreenHeight / 2f - centre.Y) * U;
        float hw = (width / 2f + margin) * U, hh = (height / 2f + margin) * U;
        return new SKRect(x - hw, y - hh, x + hw, y + hh);
    }
}
