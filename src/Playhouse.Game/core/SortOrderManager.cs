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

        BackToFront(defaultLayerObjects);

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

    /// <summary>Highest on the screen first; objects on the same line keep the order they always had.</summary>
    private static void BackToFront(List<GameObject> objects)
    {
        if (objects.Count < 2) return;
        var heights = new float[objects.Count];
        for (int i = 0; i < heights.Length; i++) heights[i] = objects[i].Transform.Position.Y;
        var order = SwapSortOrder.Order(heights);
        var sorted = new GameObject[order.Length];
        for (int i = 0; i < order.Length; i++) sorted[i] = objects[order[i]];
        for (int i = 0; i < sorted.Length; i++) objects[i] = sorted[i];
    }
}
