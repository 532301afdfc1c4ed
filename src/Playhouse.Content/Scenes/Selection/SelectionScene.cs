using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Selection;

/// <summary>
/// "2. Selection Scene": the doll's house with a picture of each room in its frames; the camera pulls back
/// from the ground floor to the whole house, the title slides down onto the board on the roof, and a touch
/// on a room goes there with a sparkle. Rooms still being built carry the coming-soon ribbon and only
/// wobble. A button on the lawn leads to the games.
/// </summary>
public static class SelectionScene
{
    /// <summary>The opening starts close on the ground floor, inside the picture, and pulls back to the whole house.</summary>
    public const float StartSize = 4.2f;
    public const float StartY = -0.8f;
    public const string GamesButtonName = "Minigames Button";
    public const string SoonBadgeName = "Soon";
    private const float GamesButtonSize = 170f;

    /// <summary>The rooms in the order of the house's frames (<see cref="SelectionLayout.FrameCentres"/>).</summary>
    private static readonly int[] Rooms =
    {
        SceneCatalogue.Castle, SceneCatalogue.Stable, SceneCatalogue.Bedroom, SceneCatalogue.Orchestra,
        SceneCatalogue.MermaidRoom, SceneCatalogue.Ship, SceneCatalogue.Island,
    };

    [SceneBuilder(SceneCatalogue.Selection)]
    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = GameTags.MainCamera };
        cameraObject.Transform.Position = new Vector3(0f, StartY, RoomKit.CameraZ);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = StartSize;
        camera.BackgroundColor = Color.Hex("#8FD3FF");
        cameraObject.AddComponent<GameManager>();
        var selection = cameraObject.AddComponent<SelectionScript>();
        var blocker = cameraObject.AddComponent<EnableDisableItems>();
        blocker.hasCameraController = false;
        RoomKit.CreateSoundManager(RoomMachinery.Sounds());

        Decor.Background("selection/house_background");

        var rooms = new GameObject("Rooms");
        for (int i = 0; i < Rooms.Length; i++)
        {
            var centre = SelectionLayout.FrameCentres[i];
            var card = RoomPicture(rooms.Transform, Rooms[i], SelectionLayout.ThumbnailNames[i], new Vector3(centre, 0f));
            selection.content.Add(card);
            selection.sceneNumberOfContent.Add(Rooms[i]);
        }
        selection.selectPS = Sparkles();
        selection.zoomSound = SoundCatalog.Clip("whoosh_up");
        selection.selectSound = SoundCatalog.Clip("room_enter");

        var canvas = Canvas("SelectionCanvas", 0);
        selection.title = Title(canvas).Transform;

        var games = IconButton(canvas, GamesButtonName, "ui/button_round_blue", "ui/icon_games", new Vector2(1f, 0f), GamesButtonOffset(),
            () => selection.MinigamePressed(SceneCatalogue.MinigameSelection), GamesButtonSize);
        var settings = SettingsPrefab.Create(SettingsLook.Pictures, showAds: true);
        var gear = SettingsPrefab.Gear(canvas, settings, TopRight, new Vector2(-110f, -110f));
        foreach (var button in new[] { games, gear })
        {
            button.GameObject.SetActive(false);
            selection.UIButtons.Add(button.GameObject);
            blocker.buttons.Add(button);
        }
        ScreenFaderPrefab.Create();
    }

    /// <summary>The words of the title, waiting above the screen a drop's height above the roof's blank board, where their slide ends.</summary>
    private static UIRect Title(GameObject canvas)
    {
        var board = SelectionLayout.TitleBoardSize * UIImage.PixelsPerUnit;
        float boardFromTop = (SelectionLayout.Height / 2f - SelectionLayout.TitleBoardCentre.Y) * UIImage.PixelsPerUnit;
        var title = Element(canvas, "Title", TopCentre, board, new Vector2(SelectionLayout.TitleBoardCentre.X * UIImage.PixelsPerUnit, SelectionScript.TitleDrop - boardFromTop));
        // a little above the board's middle: the tail of the "y" stays out of sight before the slide
        var label = Text(title.GameObject, "Text", "Which room today?", Centre, board - new Vector2(170f, 30f), new Vector2(0f, 12f), 60f);
        label.Align = TextAlign.Center;
        Fit(label, board.X - 190f);
        return title;
    }

    /// <summary>The lawn spot of the layout, kept whole on the screen.</summary>
    private static Vector2 GamesButtonOffset()
    {
        var spot = SelectionLayout.MinigameButtonSpot;
        float half = GamesButtonSize / 2f / UIImage.PixelsPerUnit + 0.1f;
        float x = MathF.Min(spot.X, SelectionLayout.Width / 2f - half);
        float y = MathF.Max(spot.Y, -SelectionLayout.Height / 2f + half);
        return new Vector2((x - SelectionLayout.Width / 2f) * UIImage.PixelsPerUnit, (y + SelectionLayout.Height / 2f) * UIImage.PixelsPerUnit);
    }

    /// <summary>A room's picture in its frame, with its collider; a room still being built carries the coming-soon ribbon.</summary>
    private static GameObject RoomPicture(Transform parent, int scene, string picture, Vector3 at)
    {
        var thumb = Decor.Picture("Room " + scene, picture, at, 0, parent);
        var card = thumb.GameObject;
        card.AddComponent<BoxCollider2D>().Size = new Vector2(SelectionLayout.ThumbnailWidth, SelectionLayout.ThumbnailHeight);

        bool built = ContentScenes.HasBuilder(SceneCatalogue.NameOf(scene)!);
        if (!built)
        {
            thumb.Color = new Color(0.76f, 0.76f, 0.8f, 1f);
            Decor.Picture(SoonBadgeName, SelectionLayout.ComingSoonPicture, new Vector3(SelectionLayout.BadgeOffset, 0f), 2, card.Transform);
            card.AddComponent<ComingSoonRoom>().soonSound = SoundCatalog.Clip("boop");
        }
        return card;
    }
    private static ParticleSystem Sparkles()
    {
        var obj = new GameObject("SelectSparkles");
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Sprite = ArtSprites.Of("fx/sparkle");
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 0.8f;
        ps.MaxParticles = 40;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 28));
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSpeed = new FloatRange(2f, 4.5f);
        ps.StartSize = new FloatRange(0.25f, 0.5f);
        ps.AngularVelocity = new FloatRange(-180f, 180f);
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 0.6f;
        ps.FadeOut = true;
        ps.SimulateInWorldSpace = true;
        ps.Renderer.SortingLayerName = SortingLayerNames.UILayer;
        ps.Renderer.SortingOrder = 50;
        return ps;
    }
}
