using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Platform;

namespace Playhouse.Game.Tests.Core;

/// <summary>
/// A small room: the room kit every real room has (camera with CameraController and SortOrderManager,
/// GameManager, SoundManager with its three channels, MainScript, ItemMover) around a 36 x 10
/// background, and a floor tagged "Ground" at y = -4. The builders below add objects; call them from
/// the populate callback so they exist when the scene wakes.
/// </summary>
internal sealed class RoomFixture : IDisposable
{
    public const float FloorY = -4f;

    public TestHost Host { get; }
    public MemoryAnalyticsSink Analytics { get; } = new();
    public RoomKit Kit { get; private set; } = null!;
    public Camera Camera => Kit.Camera;
    public CameraController CameraController => Kit.CameraController;
    public SortOrderManager SortOrder => Kit.SortOrderManager;
    public GameManager GameManager => Kit.GameManager;
    public SoundManager Sound => Kit.SoundManager;
    public MainScript Dispatcher => Kit.MainScript;
    public ItemMover Mover => Kit.ItemMover;
    public GameObject Background { get; private set; } = null!;
    public GameObject? Floor { get; private set; }

    public readonly AudioClip ReleaseClip = new("release", 0.4f);

    public RoomFixture(Action<RoomFixture>? populate = null, float backgroundWidth = 36f, bool floor = true, string sceneName = "Test Room",
        string? dataPath = null, IAudioMixer? mixer = null)
    {
        Host = new TestHost(dataPath, mixer: mixer);
        ProjectSettings.Apply();
        AnalyticsService.Sink = Analytics;
        Host.Build(_ =>
        {
            Background = new GameObject("Background");
            var background = Background.AddComponent<SpriteRenderer>();
            background.Sprite = new Sprite("bg", new Vector2(backgroundWidth, 10f));
            background.SortingOrder = -100;
            Kit = RoomKit.Build(background, new RoomSounds { CharacterRelease = ReleaseClip });

            if (floor) Floor = Surface("Floor", GameTags.Ground, new Vector3(0, FloorY, 0), new Vector2(36f, 0.5f));
            populate?.Invoke(this);
        }, sceneName);
        Host.Step();
    }

    // ---- builders ----

    public static SpriteRenderer SpriteOn(GameObject obj, Vector2 size, int order, string layer = SortingLayerNames.Default)
    {
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite(obj.Name, size);
        sr.SortingOrder = order;
        sr.SortingLayerName = layer;
        return sr;
    }

    /// <summary>A touchable draggable object: one sprite of the given size, a box collider of that size, SortOrderScript and Interactable (or T).</summary>
    public T Item<T>(string name, Vector3 position, float size = 1f, int order = 0, Transform? parent = null) where T : Interactable, new()
    {
        var obj = new GameObject(name, parent);
        if (parent == null) obj.Transform.Position = position;
        else obj.Transform.LocalPosition = position;
        SpriteOn(obj, new Vector2(size, size), order);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        obj.AddComponent<SortOrderScript>();
        return obj.AddComponent<T>();
    }

    public Interactable Item(string name, Vector3 position, float size = 1f, int order = 0, Transform? parent = null) =>
        Item<Interactable>(name, position, size, order, parent);

    /// <summary>A placement area with a box collider and one child point per offset (local to the area).</summary>
    public PlacingObjectData Area(string name, Vector3 position, Vector2 size, params Vector3[] pointOffsets)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider2D>().Size = size;
        var area = obj.AddComponent<PlacingObjectData>();
        area.isManualMode = true;
        for (int i = 0; i < pointOffsets.Length; i++)
        {
            var point = new GameObject($"{name} point {i}", obj.Transform);
            point.Transform.LocalPosition = pointOffsets[i];
            area.arrayOfPoints.Add(point.Transform);
        }
        return area;
    }

    public GameObject Surface(string name, string tag, Vector3 position, Vector2 size)
    {
        var obj = new GameObject(name) { Tag = tag };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider2D>().Size = size;
        return obj;
    }

    public static void Accept(Interactable item, params PlacingObjectData[] areas)
    {
        foreach (var a in areas) item.arrayOfAreasToCollideWith.Add(a.GetComponent<Collider2D>()!);
    }

    // ---- acting ----

    /// <summary>Drags the object by its centre to <paramref name="to"/> and waits for the drop and its tweens.</summary>
    public void DragTo(GameObject obj, Vector3 to, float settleSeconds = 1f)
    {
        Host.DragWorld(obj.Transform.Position, to, 0.2f);
        Host.Run(settleSeconds);
    }

    public void Tap(Vector3 world) => Host.TapWorld(world);

    /// <summary>Where the sprite named <paramref name="spriteName"/> comes in this frame's drawing order (later is drawn on top).</summary>
    public int DrawIndex(string spriteName)
    {
        var items = Host.DrawList().Items;
        for (int i = 0; i < items.Length; i++)
            if (items[i].Sprite?.Name == spriteName) return i;
        throw new InvalidOperationException($"{spriteName} is not drawn");
    }

    public void Dispose() => Host.Dispose();
}
