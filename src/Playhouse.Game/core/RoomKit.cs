using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Core;

/// <summary>The clips a room's sound manager shares with the room's components.</summary>
public sealed record RoomSounds
{
    public AudioClip? ButtonClick { get; init; }
    public AudioClip? RoomEnter { get; init; }
    public AudioClip? CharacterBar { get; init; }
    public AudioClip? CharacterRelease { get; init; }
    public AudioClip? LockButton { get; init; }
}

/// <summary>
/// The objects every room needs to play: the game manager, the sound manager with its channels and
/// shared clips, the touch dispatcher with the room's background, the item mover, and the main camera
/// with its pan, the ground sorting, the input blocker and the locked items' unlocking. Real rooms and
/// test rooms are built by it alike, so an object every room gains is added here once.
/// </summary>
public sealed class RoomKit
{
    public const float CameraZ = -10f;
    public const float CameraHalfHeight = 5f;
    public static readonly Color CameraBackground = Color.Hex("#4A3B52");

    public required GameManager GameManager { get; init; }
    public required SoundManager SoundManager { get; init; }
    public required MainScript MainScript { get; init; }
    public required ItemMover ItemMover { get; init; }
    public required Camera Camera { get; init; }
    public required CameraController CameraController { get; init; }
    public required SortOrderManager SortOrderManager { get; init; }
    /// <summary>The room's input blocker, on the main camera; the room's on-screen buttons go on its list.</summary>
    public required EnableDisableItems Blocker { get; init; }
    public required Economy.ItemUnlockingScript ItemUnlocking { get; init; }

    /// <summary>Builds the room's machinery in the scene being built, around its <paramref name="background"/>.</summary>
    public static RoomKit Build(SpriteRenderer background, RoomSounds sounds)
    {
        var gameManager = new GameObject("GameManager").AddComponent<GameManager>();
        var soundManager = CreateSoundManager(sounds);

        var mainScript = new GameObject("MainScript").AddComponent<MainScript>();
        mainScript.bgTransform = background.Transform;

        var itemMover = new GameObject("ItemMover").AddComponent<ItemMover>();

        var cameraObject = new GameObject("Main Camera") { Tag = GameTags.MainCamera };
        cameraObject.Transform.Position = new Vector3(0f, 0f, CameraZ);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraHalfHeight;
        camera.BackgroundColor = CameraBackground;
        var cameraController = cameraObject.AddComponent<CameraController>();
        var sortOrderManager = cameraObject.AddComponent<SortOrderManager>();
        var blocker = cameraObject.AddComponent<EnableDisableItems>();
        var itemUnlocking = cameraObject.AddComponent<Economy.ItemUnlockingScript>();

        return new RoomKit
        {
            GameManager = gameManager,
            SoundManager = soundManager,
            MainScript = mainScript,
            ItemMover = itemMover,
            Camera = camera,
            CameraController = cameraController,
            SortOrderManager = sortOrderManager,
            Blocker = blocker,
            ItemUnlocking = itemUnlocking,
        };
    }

    /// <summary>Lists the objects for the ground sorting: any of them may end up standing on the floor.</summary>
    public void SortOnGround(IEnumerable<Interactable> items)
    {
        foreach (var item in items) SortOrderManager.arrayOfInteractableObjects.Add(item.GameObject);
    }

    /// <summary>The scene's "SoundManager" object with its effect, button and loop channels; screens without a room use it too.</summary>
    public static SoundManager CreateSoundManager(RoomSounds sounds)
    {
        var obj = new GameObject(SoundManager.ObjectName);
        var effects = Channel(obj, volume: 1f, loop: false);
        var buttons = Channel(obj, volume: 0.9f, loop: false);
        var loops = Channel(obj, volume: 0.7f, loop: true);

        var manager = obj.AddComponent<SoundManager>();
        manager.effectSource = effects;
        manager.buttonSource = buttons;
        manager.loopSource = loops;
        manager.buttonClick = sounds.ButtonClick;
        manager.roomEnterSound = sounds.RoomEnter;
        manager.characterBarSound = sounds.CharacterBar;
        manager.characterReleaserSound = sounds.CharacterRelease;
        manager.lockButtonSound = sounds.LockButton;
        return manager;
    }

    private static AudioSource Channel(GameObject obj, float volume, bool loop)
    {
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
