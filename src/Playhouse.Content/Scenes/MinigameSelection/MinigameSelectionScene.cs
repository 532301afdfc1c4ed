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

namespace Playhouse.Content.Scenes.MinigameSelection;

/// <summary>
/// "10. Minigame Selection Scene": under the fairground tent, four big tiles, one per minigame, and the
/// back button. A game whose scene is not built yet keeps its tile, greyed, under the coming-soon
/// ribbon, and leads nowhere.
/// </summary>
public static class MinigameSelectionScene
{
    public const string BackButtonName = MinigameScreen.BackButtonName;
    public const string SoonBadgeName = "Soon Ribbon";
    /// <summary>The tiles stand in the tent's calm middle, below the title.</summary>
    public const float TileY = -0.8f;
    public const float TileSpacing = 3.35f;
    private const float TileScale = 0.85f;
    private const float TilePictureSize = 3.6f;
    private const float TileSize = TilePictureSize * TileScale;
    private const float TitleY = 1.55f;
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
        var screen = MinigameScreen.Create("minigameselection/background");
        var selection = screen.Camera.AddComponent<MinigameSelectionScript>();
        selection.selectSound = SoundCatalog.Clip("sparkle");
        selection.selectPS = MinigameScreen.Burst("SelectSparkles", "fx/sparkle", 24, 5f, 0.5f, 50);

        var canvas = Canvas("Canvas", 0);
        var title = Label(Element(canvas, "Title", Centre, new Vector2(1200f, 150f), new Vector2(0f, TitleY * UIImage.PixelsPerUnit)).GameObject, "Let's play!", 110f);
        // the tent's own coral, so that the words stand out from its warm cream
        title.Color = Color.Hex("#FF7A6B");
        title.OutlineWidth = 6f;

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
        var sprite = Decor.Picture(TileName(number), picture, at, TileOrder, scale: TileScale);
        var tile = sprite.GameObject;
        tile.AddComponent<BoxCollider2D>().Size = new Vector2(TilePictureSize, TilePictureSize);

        var labelCanvas = new GameObject("LabelCanvas", tile.Transform);
        labelCanvas.AddComponent<Canvas>().SortOrder = 1;
        var screenAt = WorldToCanvas(at + new Vector3(0f, -TileSize * 0.36f, 0f));
        var label = Fit(Label(Element(labelCanvas, "Word", new Vector2(0f, 0f), new Vector2(TileSize * UIImage.PixelsPerUnit, 100f), screenAt).GameObject, word, 60f),
            TileSize * UIImage.PixelsPerUnit - 36f);
        if (built) return tile;

        sprite.Color = new Color(0.75f, 0.75f, 0.8f, 1f);
        label.Color = label.Color.WithAlpha(0.7f);
        var ribbon = Decor.Picture(SoonBadgeName, SelectionLayout.ComingSoonPicture, new Vector3(0f, 0.3f, 0f), TileOrder + 2, tile.Transform, 1.6f);
        ribbon.Transform.LocalRotation = 10f;
        return tile;
    }

    // The selection camera stands still at the origin, so a world point has one place on the canvas.
    private static Vector2 WorldToCanvas(Vector3 world) =>
        new(Camera.ScreenWidth / 2f + world.X * UIImage.PixelsPerUnit, Camera.ScreenHeight / 2f + world.Y * UIImage.PixelsPerUnit);
}
