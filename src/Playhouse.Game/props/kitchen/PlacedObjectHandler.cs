using Playhouse.Engine;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>A prop that acts on what arrives on the placement area of its own object (a pan, a hopper, a mouth).</summary>
public abstract class PlacedObjectHandler : Component
{
    private PlacingObjectData? _area;

    public override void OnEnable()
    {
        _area = GetComponent<PlacingObjectData>();
        if (_area != null) _area.OnObjectPlaced += OnObjectPlaced;
    }

    public override void OnDisable()
    {
        if (_area != null) _area.OnObjectPlaced -= OnObjectPlaced;
    }

    /// <summary>An object has arrived on <paramref name="point"/> of the area.</summary>
    public abstract void OnObjectPlaced(Transform point);

    /// <summary>The object just placed: the point's child 0.</summary>
    protected static Interactable? PlacedItem(Transform point) =>
        point.ChildCount == 0 ? null : point.GetChild(0).GameObject.GetComponent<Interactable>();
}
