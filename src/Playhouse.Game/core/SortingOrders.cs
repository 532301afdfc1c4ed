using Playhouse.Engine;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Core;

/// <summary>Sprite sorting orders over an object and all its descendants, inactive ones included.</summary>
public static class SortingOrders
{
    /// <summary>The lowest sprite sorting order, 0 when there is no sprite.</summary>
    public static int Lowest(GameObject obj)
    {
        using var _ = ListPool<SpriteRenderer>.Rent(out var sprites);
        obj.GetComponentsInChildren(sprites, includeInactive: true);
        if (sprites.Count == 0) return 0;
        int low = int.MaxValue;
        foreach (var s in sprites) low = Math.Min(low, s.SortingOrder);
        return low;
    }

    /// <summary>The highest sprite sorting order, 0 when there is no sprite.</summary>
    public static int Highest(GameObject obj)
    {
        using var _ = ListPool<SpriteRenderer>.Rent(out var sprites);
        obj.GetComponentsInChildren(sprites, includeInactive: true);
        if (sprites.Count == 0) return 0;
        int high = int.MinValue;
        foreach (var s in sprites) high = Math.Max(high, s.SortingOrder);
        return high;
    }

    /// <summary>Puts every sprite of the object and its active children on <paramref name="layer"/>.</summary>
    public static void SetActiveSpritesLayer(GameObject obj, string layer)
    {
        using var _ = ListPool<SpriteRenderer>.Rent(out var sprites);
        obj.GetComponentsInChildren(sprites, includeInactive: false);
        foreach (var s in sprites) s.SortingLayerName = layer;
    }
}
