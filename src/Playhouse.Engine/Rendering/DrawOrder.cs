namespace Playhouse.Engine.Rendering;

/// <summary>
/// The drawing order of <see cref="DrawList.Sort"/> (world, then screen, then overlays; then layer,
/// order and insertion), checked by reference so a frame that is already in order costs one pass.
/// </summary>
internal static class DrawOrder
{
    public static bool IsSorted(DrawList list)
    {
        var items = list.Items;
        for (int i = 1; i < items.Length; i++)
            if (!InOrder(in items[i - 1], in items[i])) return false;
        return true;
    }

    private static bool InOrder(in DrawItem a, in DrawItem b)
    {
        int ra = Rank(in a), rb = Rank(in b);
        if (ra != rb) return ra < rb;
        if (a.Layer != b.Layer) return a.Layer < b.Layer;
        if (a.Order != b.Order) return a.Order < b.Order;
        return a.Sequence <= b.Sequence;
    }

    private static int Rank(in DrawItem i) => i.Kind == DrawKind.Overlay ? 2 : i.ScreenSpace ? 1 : 0;
}
