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

    /// <summary>
    /// Where the object's front-most sprite is drawn: its sorting layer's index and its order there
    /// (sprites of inactive children count, as for <see cref="Highest"/>); the first layer and order 0
    /// when there is no sprite.
    /// </summary>
    public static (int Layer, int Order) FrontMost(GameObject obj)
    {
        using var _ = ListPool<SpriteRenderer>.Rent(out var sprites);
        obj.GetComponentsInChildren(sprites, includeInactive: true);
        if (sprites.Count == 0) return (0, 0);
        (int Layer, int Order) front = (int.MinValue, int.MinValue);
        foreach (var s in sprites)
        {
            var here = (s.SortingLayerIndex, s.SortingOrder);
            if (IsDrawnOver(here, front)) front = here;
        }
        return front;
    }

    /// <summary>Whether something at <paramref name="a"/> is drawn over something at <paramref name="b"/>: a later layer, or a higher order on the same one.</summary>
    public static bool IsDrawnOver((int Layer, int Order) a, (int Layer, int Order) b) =>
        a.Layer != b.Layer ? a.Layer > b.Layer : a.Order > b.Order;

    /// <summary>Puts every sprite of the object and its active children on <paramref name="layer"/>.</summary>
    public static void SetActiveSpritesLayer(GameObject obj, string layer)
    {
        using var _ = ListPool<SpriteRenderer>.Rent(out var sprites);
        obj.GetComponentsInChildren(sprites, includeInactive: false);
        foreach (var s in sprites) s.SortingLayerName = layer;
    }
}
