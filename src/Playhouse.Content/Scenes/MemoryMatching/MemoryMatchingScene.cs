using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.MemoryMatching;

/// <summary>
/// "12. Memory Matching Game": twelve big cards, six pairs of the house's toys and treats, on a table
/// under a sunny bar that empties as time goes; the flow's pop-ups, cheer and coin panel on top.
/// </summary>
public static class MemoryMatchingScene
{
    public const int Columns = 4;
    public const int Rows = 3;
    public const float ColumnSpacing = 2.5f;
    public const float RowSpacing = 2.75f;
    public const float TopRowY = 2.35f;
    /// <summary>Seconds between two steps of the bar, and the share of it each step takes: two minutes in all.</summary>
    public const float TimerSpeed = 0.5f;
    public const float TimerDifference = 1f / 240f;
    public const int CoinsToAward = 20;
    private const int CardOrder = 10;

    /// <summary>The pictures on the faces: each shown by two cards, tagged by its name.</summary>
    public static readonly (string Tag, string Picture)[] Pictures =
    {
        ("duck", "toys/duck"), ("apple", "food/apple"), ("ball", "toys/ball"),
        ("strawberry", "food/strawberry"), ("teddy", "toys/teddy_bear"), ("cupcake", "food/cupcake"),
    };

    public static readonly string[] Cheers = { "Well done!", "Super!", "Hooray!", "You did it!", "Great job!" };

    [SceneBuilder(SceneCatalogue.MemoryMatching)]
    public static void Build(Scene scene)
    {
        var screen = MinigameScreen.Create("minigames/memory_table", SoundCatalog.Clip("card_flip"));
        var game = screen.Camera.AddComponent<MemoryMatchingScript>();
        game.timerSpeed = TimerSpeed;
        game.timerDifference = TimerDifference;
        game.coinsToAward = CoinsToAward;
        game.popUpSound = SoundCatalog.Clip("pop");
        game.gameoverSound = SoundCatalog.Clip("time_up");
        game.correctSound = SoundCatalog.Clip("card_match");
        game.wrongSound = SoundCatalog.Clip("card_wrong");
        game.completeSound = SoundCatalog.Clip("table_cleared");
        game.correctPS = MinigameScreen.Burst("CorrectSparkles", "fx/sparkle", 16, 3.5f, 0.45f, 50);
        game.correctPS1 = MinigameScreen.Burst("CorrectSparkles1", "fx/star", 16, 3.5f, 0.45f, 50);
        game.completePS = MinigameScreen.Confetti("TableClearedConfetti");
        game.cheerTextToShow.AddRange(Cheers);
        game.blocks.AddRange(Cards());

        var hud = Canvas("Hud", 10);
        game.timerBar = TimerBar(hud);
        screen.BackButton(hud, game.BackButtonPressed);

        var canvas = MinigamePopUps.Canvas();
        game.cheerText = MinigamePopUps.Cheer(canvas);
        game.coinObject = MinigameScreen.CoinPanel(game.Flow.CoinPanelDrop);
        game.startingPopUp = MinigamePopUps.Starting(canvas, "Memory", "minigames/tile_memory", game);
        game.winPopUp = MinigamePopUps.Win(canvas, "Hooray!", game);
        game.gameoverPopUp = MinigamePopUps.Gameover(canvas, "Time's up!", "minigames/timer_sun", game);
        ScreenFaderPrefab.Create();
    }

    /// <summary>The cards in table order, transparent and face up until the reveal brings them in.</summary>
    private static List<GameObject> Cards()
    {
        var cards = new List<GameObject>();
        for (int i = 0; i < Columns * Rows; i++)
        {
            var (tag, picture) = Pictures[i / 2];
            int row = i / Columns, column = i % Columns;
            var at = new Vector3((column - (Columns - 1) / 2f) * ColumnSpacing, TopRowY - row * RowSpacing, 0f);
            cards.Add(Card($"Card {i + 1}", tag, picture, at));
        }
        return cards;
    }

    private static GameObject Card(string name, string tag, string picture, Vector3 at)
    {
        var card = new GameObject(name) { Tag = tag };
        card.Transform.Position = at;
        card.AddComponent<BoxCollider2D>().Size = new Vector2(MinigameArt.CardWidth, MinigameArt.CardHeight);
        var back = Decor.Picture("Back", "minigames/card_back", Vector3.Zero, CardOrder, card.Transform);
        var face = Decor.Picture("Face", "minigames/card_face", Vector3.Zero, CardOrder, card.Transform);
        var thing = Decor.Picture("Picture", picture, new Vector3(0f, 0.05f, 0f), CardOrder + 1, face.Transform, scale: 1.5f);
        foreach (var sprite in new[] { back, face, thing }) sprite.Color = Color.White.WithAlpha(0f);
        back.GameObject.SetActive(false);
        return card;
    }

    /// <summary>The bar that empties as time goes, with a smiling sun at its start: no numbers to read.</summary>
    private static UIImage TimerBar(GameObject hud)
    {
        // a little left of the middle, clear of the coin counter that comes down at the top right
        var frame = Picture(hud, "TimerFrame", "ui/progress_frame", TopCentre, new Vector2(1000f, 100f), new Vector2(-20f, -70f), sliced: true).GameObject;
        var fill = Picture(frame, "TimerFill", "ui/progress_fill", Centre, new Vector2(1000f, 100f), sliced: true);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        Picture(frame, "Sun", "minigames/timer_sun", new Vector2(0f, 0.5f), new Vector2(150f, 150f), new Vector2(-20f, 0f));
        return fill;
    }
}
