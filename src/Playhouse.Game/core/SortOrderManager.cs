using Playhouse.Engine;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Core;

/// <summary>
/// Re-numbers the objects standing on the ground back to front: the back-most keeps its orders and
/// every sprite in front of it gets the next number up. Lives on the main camera.
/// </summary>
public sealed class SortOrderManager : Component
{
    public static SortOrderManager? instance;

    public List<GameObject> arrayOfInteractableObjects = new();
    public List<GameObject> defaultLayerObjects = new();
    public int highestSortOrder;

    static SortOrderManager() => StaticState.Register(() => instance = null);

    public override void Awake() => instance = this;

    /// <summary>The sort-order manager on the main camera, if any.</summary>
    public static SortOrderManager? OnMainCamera() => Camera.Main?.GameObject.GetComponent<SortOrderManager>();

    public void SortItems()
    {
        foreach (var obj in arrayOfInteractableObjects)
        {
            if (!obj.IsAlive()) continue;
            var interactable = obj.GetComponent<Interactable>();
            if (interactable != null && interactable.isOnGround) defaultLayerObjects.Add(obj);
        }

        for (int i = 0; i < defaultLayerObjects.Count; i++)
            for (int j = i + 1; j < defaultLayerObjects.Count; j++)
                if (defaultLayerObjects[i].Transform.Position.Y < defaultLayerObjects[j].Transform.Position.Y)
                    (defaultLayerObjects[i], defaultLayerObjects[j]) = (defaultLayerObjects[j], defaultLayerObjects[i]);

        if (defaultLayerObjects.Count > 0) highestSortOrder = SortingOrders.Highest(defaultLayerObjects[0]);

        using (ListPool<SpriteRenderer>.Rent(out var sprites))
        {
            for (int i = 1; i < defaultLayerObjects.Count; i++)
            {
                sprites.Clear();
                defaultLayerObjects[i].GetComponentsInChildren(sprites, includeInactive: true);
                foreach (var s in sprites) s.SortingOrder = ++highestSortOrder;
            }
        }

        defaultLayerObjects.Clear();
    }
}
