using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.MinigameSelection;

/// <summary>
/// "10. Minigame Selection Scene": four big tiles, one per minigame, and the back button. A game whose
/// scene is not built yet keeps its tile, greyed, under a "Soon" ribbon, and leads nowhere.
/// </summary>
public static class MinigameSelectionScene
{
    public const string BackButtonName = MinigameScreen.BackButtonName;
    public const float TileY = -0.2f;
    public const float TileSpacing = 4.2f;
    private const float TileSize = 3.6f;
    private const int TileOrder = 10;

    /// <summary>The games in the order of their tiles: scene, tile picture, word under it.</summary>
    public static readonly (int Scene, string Picture, string Word)[] Games =
    {
        (SceneCatalogue.MemoryMatching, "minigames/tile_memory", "Memory"),
        (SceneCatalogue.PictureGame, "minigames/tile_picture", "Find it"),
        (SceneCatalogue.ImageMemory, "minigames/tile_puzzle", "Puzzle"),
        (SceneCatalogue.HorseGame, "minigames/tile_horse", "Horse run"),
    };

    public static string TileName(int scene) => "Tile " + SceneCatalogue.NameOf(scene);

    [SceneBuilder(SceneCatalogue.MinigameSelection)]
    public static void Build(Scene scene)
    {
        var screen = MinigameScreen.Create("minigames/selection_background");
        var selection = screen.Camera.AddComponent<MinigameSelectionScript>();
        selection.selectSound = SoundCatalog.Clip("sparkle");
        selection.selectPS = MinigameScreen.Burst("SelectSparkles", "fx/sparkle", 24, 5f, 0.5f, 50);

        var canvas = Canvas("Canvas", 0);
        var title = Label(Element(canvas, "Title", TopCentre, new Vector2(1200f, 150f), new Vector2(0f, -120f)).GameObject, "Let's play!", 110f);
        title.Color = Color.Hex("#FFD95A");

        for (int i = 0; i < Games.Length; i++)
        {
            var (number, picture, word) = Games[i];
            float x = (i - (Games.Length - 1) / 2f) * TileSpacing;
            bool built = ContentScenes.HasBuilder(SceneCatalogue.NameOf(number)!);
            var tile = Tile(number, picture, word, new Vector3(x, TileY, 0f), built);
            if (!built) continue;
            selection.content.Add(tile);
            selection.contentSceneNumber.Add(number);
        }

        selection.backButton = screen.BackButton(canvas, selection.BackButtonPressed);
        var settings = SettingsPrefab.Create(SettingsLook.Sliders, showAds: true);
        screen.Blocker.buttons.Add(SettingsPrefab.Gear(canvas, settings, TopRight, new Vector2(-110f, -110f)));
        ScreenFaderPrefab.Create();
    }

    /// <summary>A tile with its word on the first child of its first child, where the flash finds it.</summary>
    private static GameObject Tile(int number, string picture, string word, Vector3 at, bool built)
    {
        var sprite = Decor.Picture(TileName(number), picture, at, TileOrder);
        var tile = sprite.GameObject;
        tile.AddComponent<BoxCollider2D>().Size = new Vector2(TileSize, TileSize);

        var labelCanvas = new GameObject("LabelCanvas", tile.Transform);
        labelCanvas.AddComponent<Canvas>().SortOrder = 1;
        var screenAt = WorldToCanvas(at + new Vector3(0f, -TileSize * 0.36f, 0f));
        var label = Fit(Label(Element(labelCanvas, "Word", new Vector2(0f, 0f), new Vector2(360f, 110f), screenAt).GameObject, word, 68f), 330f);
        if (built) return tile;

        sprite.Color = new Color(0.75f, 0.75f, 0.8f, 1f);
        label.Color = label.Color.WithAlpha(0.7f);
        var ribbon = Decor.Picture("Soon Ribbon", "minigames/soon_ribbon", new Vector3(0f, 0.35f, 0f), TileOrder + 1, tile.Transform);
        ribbon.Transform.LocalRotation = 12f;
        var soon = new GameObject("SoonCanvas", ribbon.Transform);
        soon.AddComponent<Canvas>().SortOrder = 2;
        Label(Element(soon, "Soon", new Vector2(0f, 0f), new Vector2(300f, 90f), WorldToCanvas(at + new Vector3(0f, 0.42f, 0f))).GameObject, "Soon", 64f);
        return tile;
    }

    // The selection camera stands still at the origin, so a world point has one place on the canvas.
    private static Vector2 WorldToCanvas(Vector3 world) =>
        new(Camera.ScreenWidth / 2f + world.X * UIImage.PixelsPerUnit, Camera.ScreenHeight / 2f + world.Y * UIImage.PixelsPerUnit);
}
