namespace Playhouse.Engine.Rendering;

/// <summary>
/// A component that puts something into the world part of the draw list. It is on the render
/// system's list exactly while it is enabled on an active object (from OnEnable to OnDisable), so
/// building a frame walks only what is visible.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>Index on the render system's list plus one; 0 while not listed (also what a copy starts with).</summary>
    [NotCopied] internal int RegistrySlot;
    /// <summary>Position in depth-first scene order among listed drawables; the stable tie-break.</summary>
    [NotCopied] internal int SceneOrder;
    /// <summary>This frame's sorting layer index and sorting order, read once before the list is ordered.</summary>
    [NotCopied] internal int KeyLayer, KeyOrder;

    private protected Drawable() { }

    public override void OnEnable() => GameEngine.Current?.Rendering.Register(this);

    public override void OnDisable() => GameEngine.Current?.Rendering.Unregister(this);

    /// <summary>Reads the sorting layer index and order into <see cref="KeyLayer"/> and <see cref="KeyOrder"/>.</summary>
    internal abstract void ReadSortKey();

    /// <summary>Adds this frame's items, all with this drawable's layer and order.</summary>
    internal abstract void AppendTo(DrawList list);
}
