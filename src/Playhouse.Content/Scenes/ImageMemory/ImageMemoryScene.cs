using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.ImageMemory;

/// <summary>
/// "13. Image Memory Scene": the castle hall cut into three by three pieces on a wooden board, the same
/// picture whole on an easel beside it to show what to make, the clock above it; the flow's pop-ups,
/// cheer and coin panel on top.
/// </summary>
public static class ImageMemoryScene
{
    public const int MaxMinute = 5;
    public const int CoinsToAward = 30;
    private const int PieceOrder = 10;

    public static readonly string[] Cheers = { "Well done!", "Super!", "Hooray!", "You did it!", "Beautiful!" };

    [SceneBuilder(SceneCatalogue.ImageMemory)]
    public static void Build(Scene scene)
    {
        var screen = MinigameScreen.Create("minigames/puzzle_room", SoundCatalog.Clip("button_click"));
        var game = screen.Camera.AddComponent<ImagingSlidingScript>();
        game.coinsToAward = CoinsToAward;
        game.slideSound = SoundCatalog.Clip("tile_slide");
        game.endSound = SoundCatalog.Clip("picture_whole");
        game.endPS = MinigameFlowPrefab.Confetti("PictureWholeConfetti", 8f);
        game.endPS.Transform.Position = new Vector3(ImageMemoryLayout.BoardCentre, 0f);
        game.cheerTextToShow.AddRange(Cheers);
        game.rowItems = Board();
        Decor.Picture("Goal Picture", "minigames/puzzle_whole", new Vector3(ImageMemoryLayout.GoalCentre, 0f), PieceOrder);

        var hud = Canvas("Hud", 10);
        // above the finished picture, clear of the coin panel that comes down at the top right
        MinuteClockPrefab.Give(game, MaxMinute, hud, TopRight, new Vector2(-393f, -300f));
        screen.BackButton(hud, game.BackButtonPressed);

        MinigameFlowPrefab.Furnish(game, "Puzzle", "minigames/puzzle_whole", "minigames/alarm_clock");
    }

    /// <summary>Every cell holding the piece that belongs there, in row-major order, as the shuffle expects.</summary>
    private static ImagingSlidingScript.Row[] Board()
    {
        var rows = new ImagingSlidingScript.Row[ImageMemoryLayout.Rows];
        for (int row = 0; row < rows.Length; row++)
        {
            var cells = new ImagingSlidingScript.Column[ImageMemoryLayout.Columns];
            for (int column = 0; column < cells.Length; column++)
                cells[column] = new ImagingSlidingScript.Column { number = 1, image = Piece(row, column) };
            rows[row] = new ImagingSlidingScript.Row { colItems = cells };
        }
        return rows;
    }

    private static GameObject Piece(int row, int column)
    {
        int home = row * ImageMemoryLayout.Columns + column;
        var sprite = Decor.Picture(home.ToString(System.Globalization.CultureInfo.InvariantCulture), ImageMemoryLayout.PieceName(row, column),
            new Vector3(ImageMemoryLayout.CellCentre(row, column), 0f), PieceOrder);
        sprite.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(ImageMemoryLayout.PieceSize, ImageMemoryLayout.PieceSize);
        return sprite.GameObject;
    }
}
