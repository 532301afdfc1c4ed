using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>Which touch collider a draggable gets.</summary>
public enum TouchShape { Box, Circle }

/// <summary>Objects the child picks up and drops.</summary>
public static class Draggables
{
    /// <summary>
    /// Smallest touch size in the object's own units: a draggable resting on the floor is shown at no
    /// less than about 0.87 of its size, and even there its collider stays 0.8 world units across.
    /// </summary>
    public const float MinTouchSize = 0.92f;

    /// <summary>
    /// How far from the middle of its picture a draggable can be picked up, in its own units: 0.8 world
    /// units at the smallest size things are shown at, so that a small finger that misses a block or a
    /// cup still takes it. A press on a neighbour's picture goes to the neighbour all the same (the item
    /// mover prefers pictures to reaches).
    /// </summary>
    public const float MinTouchReach = MinTouchSize;

    /// <summary>Sorting order of a balloon's thread: just below balloons resting under the ceiling.</summary>
    public const int ThreadOrder = Interactable.CeilingSortingOrder - 1;

    private static readonly Color ThreadColour = Color.Hex("#4A3B52");

    /// <summary>
    /// A draggable object standing at <paramref name="position"/> (the picture is held at its feet),
    /// accepted by the areas whose colliders are given. <paramref name="tilt"/> is the angle it swings
    /// to while held.
    /// </summary>
    public static Interactable Draggable(string name, string picture, Vector3 position, IEnumerable<Collider2D> areas,
        TouchShape shape = TouchShape.Box, float scale = 1f, float tilt = 0f, Sprite? sprite = null) =>
        Draggable<Interactable>(name, picture, position, areas, shape, scale, tilt, sprite);

    /// <summary>As <see cref="Draggable(string, string, Vector3, IEnumerable{Collider2D}, TouchShape, float, float, Sprite?)"/>, with a draggable component of its own kind.</summary>
    public static T Draggable<T>(string name, string picture, Vector3 position, IEnumerable<Collider2D> areas,
        TouchShape shape = TouchShape.Box, float scale = 1f, float tilt = 0f, Sprite? sprite = null) where T : Interactable, new()
    {
        sprite ??= ArtSprites.Standing(picture, name);
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);

        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayerNames.Default;

        AddTouchCollider(obj, sprite, shape, MinTouchSize / scale, MinTouchReach / scale);
        obj.AddComponent<SortOrderScript>();

        var item = obj.AddComponent<T>();
        item.arrayOfAreasToCollideWith.AddRange(areas);
        item.tappingSound = SoundCatalog.Clip("pick_up", name);
        item.arrayOfObjectPlacedSounds.Add(SoundCatalog.Clip("place_click", name));

        if (tilt != 0f) obj.AddComponent<InteractableEventHandler>().rotationAngle = tilt;
        return item;
    }

    /// <summary>
    /// A balloon tagged "Balloon", held at its knot, with its thread hanging down from the knot. Let go,
    /// it rises to the ceiling (or settles into one of its areas).
    /// </summary>
    public static Interactable Balloon(string name, string picture, Vector3 knotPosition, IEnumerable<Collider2D> areas,
        float scale = 1f, float threadLength = 1.6f)
    {
        var item = Draggable(name, picture, knotPosition, areas, TouchShape.Circle, scale, sprite: ArtSprites.Of(picture, name));
        item.GameObject.Tag = GameTags.Balloon;
        item.GetComponent<SpriteRenderer>()!.SortingOrder = Interactable.CeilingSortingOrder;

        var thread = new GameObject("Thread", item.Transform);
        var line = thread.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.PositionCount = 3;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(0.06f, -threadLength * 0.5f, 0f));
        line.SetPosition(2, new Vector3(-0.02f, -threadLength, 0f));
        line.StartWidth = 0.035f;
        line.EndWidth = 0.025f;
        line.StartColor = ThreadColour;
        line.EndColor = ThreadColour.WithAlpha(0.75f);
        line.SortingLayerName = SortingLayerNames.Default;
        line.SortingOrder = ThreadOrder;
        return item;
    }

    /// <summary>The picture's touch shape, and a round reach around its middle (the first collider is the picture's).</summary>
    private static void AddTouchCollider(GameObject obj, Sprite sprite, TouchShape shape, float minSize, float reach)
    {
        var centre = ArtSprites.CentreOffset(sprite);
        float pictureRadius = MathF.Max(sprite.Width, sprite.Height) * 0.9f / 2f;
        if (shape == TouchShape.Circle)
        {
            var circle = obj.AddComponent<CircleCollider2D>();
            circle.Radius = MathF.Max(reach, pictureRadius);
            circle.Offset = centre;
            return;
        }
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(MathF.Max(minSize, sprite.Width * 0.9f), MathF.Max(minSize, sprite.Height * 0.9f));
        box.Offset = centre;
        var around = obj.AddComponent<CircleCollider2D>();
        around.Radius = reach;
        around.Offset = centre;
    }
}
