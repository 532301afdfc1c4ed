namespace Playhouse.Engine.Rendering;

/// <summary>
/// A component that puts something into the world part of the draw list. It is on the render
/// system's list exactly while it is enabled on an active object (from OnEnable to OnDisable), so
/// building a frame walks only what is visible. Its items stay in the list from frame to frame and
/// are written again only after it changed: its transform (or an ancestor's), a drawing setting, or
/// its sorting layer or order.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>Index on the render system's list plus one; 0 while not listed (also what a copy starts with).</summary>
    [NotCopied] internal int RegistrySlot;
    [NotCopied] internal RenderSystem? ListedIn;
    /// <summary>The object's transform, kept at hand for the many reads of its world matrix.</summary>
    [NotCopied] internal Transform? Watched;
    /// <summary>Position in depth-first scene order among listed drawables; the stable tie-break.</summary>
    [NotCopied] internal int SceneOrder;
    /// <summary>The sorting layer index and sorting order the list is ordered by, read when they change.</summary>
    [NotCopied] internal int KeyLayer, KeyOrder;
    /// <summary>Where this drawable's items and line points sit in the draw list, as last written.</summary>
    [NotCopied] internal int ItemStart, ItemCount, PointStart, PointCount;
    /// <summary>Waiting on the render system's lists of drawables to write again or to put back in order.</summary>
    [NotCopied] internal bool ContentQueued, KeyQueued;
    /// <summary>Its number in the render system's arrays while listed (kept while its place in the order changes).</summary>
    [NotCopied] internal int DenseId;

    private protected Drawable() { }

    public override void OnEnable() => GameEngine.Current?.Rendering.Register(this);

    public override void OnDisable() => ListedIn?.Unregister(this);

    /// <summary>Something this drawable draws changed: its items are written again in the next list.</summary>
    private protected void ContentChanged()
    {
        if (ContentQueued || ListedIn == null) return;
        ContentQueued = true;
        ListedIn.QueueContent(this);
    }

    /// <summary>Sets a drawing setting; the items are written again in the next list.</summary>
    private protected void SetDrawn<T>(ref T field, T value)
    {
        field = value;
        ContentChanged();
    }

    /// <summary>Sets a sorting order; a new one puts the drawable back in order in the next list.</summary>
    private protected void SetOrder(ref int field, int value)
    {
        if (field == value) return;
        field = value;
        SortKeyChanged();
    }

    /// <summary>Its sorting layer or order may have changed: it is put back in order in the next list.</summary>
    private protected void SortKeyChanged()
    {
        if (KeyQueued || ListedIn == null) return;
        KeyQueued = true;
        ListedIn.QueueSortKey(this);
    }

    /// <summary>Reads the sorting layer index and order into <see cref="KeyLayer"/> and <see cref="KeyOrder"/>.</summary>
    internal abstract void ReadSortKey();

    /// <summary>
    /// Adds this frame's items, all with this drawable's layer and order. It reads the transform's world
    /// matrix even when it adds nothing, so that the next move is heard.
    /// </summary>
    internal abstract void AppendTo(DrawList list);

    /// <summary>
    /// Writes this drawable's items again where they are; false when they no longer fit the room they
    /// had (a different number of items or line points), and what follows must be written afresh.
    /// </summary>
    internal virtual bool RewriteInPlace(DrawList list)
    {
        int count = list.Count, points = list.LinePointCount;
        list.Rewind(ItemStart, PointStart);
        AppendTo(list);
        bool fits = list.Count - ItemStart == ItemCount && list.LinePointCount - PointStart == PointCount;
        list.Rewind(count, points);
        return fits;
    }

    /// <summary>Writes again what follows from the world matrix alone, after only the transform changed.</summary>
    internal virtual bool RewriteMoved(DrawList list) => RewriteInPlace(list);

    /// <summary>
    /// True when, while it has exactly one item, a move changes nothing of it but its matrix (the world
    /// matrix as it is): the render system then writes the matrix itself without calling on the drawable.
    /// </summary>
    internal virtual bool OneItemIsWorldMatrix => false;
}
