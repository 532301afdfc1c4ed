using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Selection;

/// <summary>
/// "2. Selection Scene": the house with one picture per room; the camera zooms onto it, the title slides
/// down, and a touch on a room goes there with a sparkle. Rooms still being built carry a "soon" badge
/// and only wobble. A button leads to the games.
/// </summary>
public static class SelectionScene
{
    public const float StartSize = 6.4f;
    public const float StartY = -1.2f;
    public const string GamesButtonName = "Minigames Button";

    /// <summary>The rooms in the order of the house, with the picture standing in on each card.</summary>
    private static readonly (int Scene, string Picture, Vector3 At)[] Rooms =
    {
        (SceneCatalogue.Castle, "castle/throne", new(-5.6f, 1.45f, 0f)),
        (SceneCatalogue.Stable, "animals/horse", new(-1.87f, 1.45f, 0f)),
        (SceneCatalogue.Bedroom, "bedroom/bed", new(1.87f, 1.45f, 0f)),
        (SceneCatalogue.Orchestra, "orchestra/piano", new(5.6f, 1.45f, 0f)),
        (SceneCatalogue.MermaidRoom, "mermaid/oyster_open", new(-3.73f, -1.75f, 0f)),
        (SceneCatalogue.Ship, "ship/wheel", new(0f, -1.75f, 0f)),
        (SceneCatalogue.Island, "island/palm_tree", new(3.73f, -1.75f, 0f)),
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

        var background = Decor.Background("shell/loading_background");
        background.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);

        var rooms = new GameObject("Rooms");
        foreach (var room in Rooms)
        {
            var card = RoomCard(rooms.Transform, room.Scene, room.Picture, room.At);
            selection.content.Add(card);
            selection.sceneNumberOfContent.Add(room.Scene);
        }
        selection.selectPS = Sparkles();
        selection.zoomSound = SoundCatalog.Clip("whoosh_up");
        selection.selectSound = SoundCatalog.Clip("room_enter");

        var canvas = Canvas("SelectionCanvas", 0);
        var ribbon = Picture(canvas, "Title", "shell/caption_ribbon", TopCentre, new Vector2(900f, 130f), new Vector2(0f, 110f), sliced: true);
        var label = Text(ribbon.GameObject, "Text", "Which room today?", Centre, new Vector2(840f, 80f), new Vector2(0f, 6f), 58f);
        label.Align = TextAlign.Center;
        selection.title = ribbon.Transform;

        var games = IconButton(canvas, GamesButtonName, "ui/button_round_blue", "ui/icon_games", new Vector2(1f, 0f), new Vector2(-120f, 120f),
            () => selection.MinigamePressed(SceneCatalogue.MinigameSelection), 170f);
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

    /// <summary>A framed card for one room: a picture of it, and a "soon" badge while the room is still being built.</summary>
    private static GameObject RoomCard(Transform parent, int scene, string picture, Vector3 at)
    {
        var frame = Decor.Picture("Room " + scene, "ui/panel", at, 0, parent, 0.56f);
        var card = frame.GameObject;
        var box = card.AddComponent<BoxCollider2D>();
        box.Size = frame.Sprite!.Size;
        var thumb = Decor.Picture("Picture", picture, Vector3.Zero, 2, card.Transform);
        FitInside(thumb, 4.4f, 3.1f);

        bool built = ContentScenes.HasBuilder(SceneCatalogue.NameOf(scene)!);
        if (!built)
        {
            thumb.Color = new Color(0.78f, 0.78f, 0.82f, 1f);
            Decor.Picture("Soon", "menu/soon_badge", new Vector3(0f, -1.5f, 0f), 3, card.Transform, 1.3f);
            card.AddComponent<ComingSoonRoom>().soonSound = SoundCatalog.Clip("boop");
        }
        return card;
    }

    private static void FitInside(SpriteRenderer sprite, float width, float height)
    {
        var size = sprite.Sprite!.Size;
        float k = MathF.Min(width / size.X, height / size.Y);
        sprite.Transform.LocalScale = new Vector3(k, k, 1f);
        sprite.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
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
