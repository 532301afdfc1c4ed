using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>Where a draggable starts: on an area's point, inside an area without points, or on the floor.</summary>
public static class Placement
{
    /// <summary>Starts the object resting on point <paramref name="point"/> of the area, drawn as the area draws what is placed on it.</summary>
    public static Interactable OnPoint(this Interactable item, PlacingObjectData area, int point)
    {
        item.Transform.SetParent(area.arrayOfPoints[point], keepWorld: false);
        item.Transform.LocalPosition = Vector3.Zero;
        SetSprites(item, SortingLayerNames.Default, area.sortingOrderOfPlacingObject);
        return item;
    }

    /// <summary>
    /// Starts the object inside an area without points, at <paramref name="localPosition"/> in the area's
    /// space. Objects put in later are drawn in front of earlier ones, so put the lower ones in last.
    /// </summary>
    public static Interactable InArea(this Interactable item, PlacingObjectData area, Vector2 localPosition)
    {
        int alreadyInside = area.GameObject.GetComponentsInChildren<Interactable>(includeInactive: true).Count;
        item.Transform.SetParent(area.Transform, keepWorld: false);
        item.Transform.LocalPosition = new Vector3(localPosition, 0f);
        SetSprites(item, SortingLayerNames.DefaultLayer, area.sortingOrderOfPlacingObject + alreadyInside);
        return item;
    }

    /// <summary>Starts the object standing on the floor where it is; it takes its drawing order from its height.</summary>
    public static Interactable OnGround(this Interactable item)
    {
        item.isOnGround = true;
        return item;
    }

    private static void SetSprites(Interactable item, string layer, int order)
    {
        foreach (var sprite in item.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            sprite.SortingLayerName = layer;
            sprite.SortingOrder = order;
        }
    }
}
