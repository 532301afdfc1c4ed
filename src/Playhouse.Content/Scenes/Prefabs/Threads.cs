using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>How far a thread-tied object may be pulled from where it hangs, in world units.</summary>
public readonly record struct ThreadReach(float Left, float Right, float Down, float Up);

/// <summary>Objects tied by a thread to a fixed anchor, and the room's thread template they copy.</summary>
public static class Threads
{
    public const float Width = 0.03f;

    /// <summary>Just below balloons, over the furniture the threads are tied to.</summary>
    public const int Order = Draggables.ThreadOrder;

    private static readonly Color Colour = Color.Hex("#4A3B52");

    /// <summary>The room's thread: a switched-off template tagged "Thread", a line between two points.</summary>
    public static GameObject Template()
    {
        var template = new GameObject("ThreadTemplate") { Tag = CharacterTags.Thread };
        var line = template.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.SortingLayerName = SortingLayerNames.DefaultLayer;
        line.SortingOrder = Order;
        line.StartColor = Colour;
        line.EndColor = Colour;
        var thread = template.AddComponent<ThreadRenderer>();
        thread.arrayOfThreadPoints.Add(new GameObject("Anchor", template.Transform).Transform);
        thread.arrayOfThreadPoints.Add(new GameObject("Knot", template.Transform).Transform);
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// A balloon tagged "Balloon" hanging with its knot at <paramref name="knot"/> on a thread tied at
    /// <paramref name="anchor"/>. Pulled, it stays within <paramref name="reach"/> of where it hangs;
    /// let go, it springs back (or rests on one of <paramref name="areas"/>).
    /// </summary>
    public static AttacherObjects Balloon(string name, string picture, Vector3 knot, Transform anchor, GameObject template,
        ThreadReach reach, IEnumerable<Collider2D> areas, float scale = 1f)
    {
        var obj = new GameObject(name) { Tag = GameTags.Balloon };
        obj.Transform.Position = knot;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var sprite = ArtSprites.Of(picture);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayerNames.DefaultLayer;
        renderer.SortingOrder = Interactable.CeilingSortingOrder;

        var touch = obj.AddComponent<CircleCollider2D>();
        touch.Radius = MathF.Max(Draggables.MinTouchReach / scale, MathF.Max(sprite.Width, sprite.Height) * 0.9f / 2f);
        touch.Offset = ArtSprites.CentreOffset(sprite);
        obj.AddComponent<SortOrderScript>();
        obj.AddComponent<ThreadHandler>();

        var tied = obj.AddComponent<AttacherObjects>();
        tied.arrayOfAreasToCollideWith.AddRange(areas);
        tied.tappingSound = SoundCatalog.Clip("balloon_rise");
        tied.ThreadPrefab = template;
        tied.startingStaticPoint = anchor;
        tied.endingMovingPoint = obj.Transform;
        tied.threadWidth = Width;
        tied.threadColor = Colour;
        tied.minX = knot.X - reach.Left;
        tied.maxX = knot.X + reach.Right;
        tied.minY = knot.Y - reach.Down;
        tied.maxY = knot.Y + reach.Up;
        return tied;
    }

    /// <summary>A point a thread is tied to, under <paramref name="parent"/> (furniture), at a world position.</summary>
    public static Transform Anchor(string name, Transform parent, Vector3 world)
    {
        var anchor = new GameObject(name, parent);
        anchor.Transform.Position = world;
        return anchor.Transform;
    }
}
