using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>Placement areas: a trigger box objects are dropped into and the points they come to rest on.</summary>
public static class Areas
{
    /// <summary>
    /// Makes <paramref name="host"/> a placement area. The box is in the host's local space. Objects
    /// placed here are drawn just above <paramref name="drawnAbove"/>; the points (local positions,
    /// where a placed object's feet go) become children of the host, in the order given.
    /// </summary>
    public static PlacingObjectData Add(GameObject host, Vector2 boxCentre, Vector2 boxSize, SpriteRenderer? drawnAbove,
        IReadOnlyList<Vector2> points, IEnumerable<AudioClip>? placedSounds = null)
    {
        var box = host.AddComponent<BoxCollider2D>();
        box.Size = boxSize;
        box.Offset = boxCentre;
        box.IsTrigger = true;

        var area = host.AddComponent<PlacingObjectData>();
        area.objectForReference_SP = drawnAbove;
        area.isManualMode = drawnAbove == null;
        area.sortingOrderOfPlacingObject = (drawnAbove?.SortingOrder ?? 0) + 1;
        for (int i = 0; i < points.Count; i++)
        {
            var point = new GameObject($"Point_{i + 1}", host.Transform);
            point.Transform.LocalPosition = new Vector3(points[i], 0f);
            area.arrayOfPoints.Add(point.Transform);
        }
        if (placedSounds != null) area.arrayOfObjectPlacedSounds.AddRange(placedSounds);
        return area;
    }

    /// <summary>The area's collider, the entry objects list to be allowed in.</summary>
    public static Collider2D Collider(this PlacingObjectData area) =>
        area.GameObject.GetComponent<Collider2D>() ?? throw new InvalidOperationException($"area {area.Name} has no collider");

    /// <summary>Points evenly spread across <paramref name="width"/>, centred on x = 0, at height <paramref name="y"/>.</summary>
    public static Vector2[] Row(int count, float width, float y)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float x = count == 1 ? 0f : -width / 2f + width * i / (count - 1);
            points[i] = new Vector2(x, y);
        }
        return points;
    }
}
