using System.Numerics;
using Playhouse.Engine;

namespace Playhouse.Game.Core;

public partial class Interactable
{
    public const string LogResettingItem = "Resetting Item ";

    private static readonly Vector3 BelowParentOffset = new(0f, -0.5f, 0f);

    // A reset that drops the object again (from the last point of a full area, or below its parent)
    // can find nothing once more and come back here; the second reset of such a chain leaves the
    // object where it is instead of dropping it again.
    private int _resetDropDepth;

    /// <summary>Sends the object back to where it started.</summary>
    public void ResetMe()
    {
        if (initParent == null) ResetWithoutParent();
        else if (initParent.GameObject.GetComponent<PlacingObjectData>() is { } startArea) ResetIntoArea(startArea);
        else if (initParent.Parent == null) ResetUnder(initParent);
        else if (initParent.Parent.GameObject.GetComponent<PlacingObjectData>() is { } pointsArea) ResetOntoFreePoint(pointsArea);
        else ResetBelowParent();

        isAllowToDrag = initAllowToDrag;
        if (isOnGround) ChangeMySortingOrderAccordingToWorld();
    }

    // Both ways home are taken in the space the object started in: without a parent, a balloon that
    // was put on a point leaves it before going back to where its drag began.
    private void ResetWithoutParent()
    {
        Transform.SetParent(null, true);
        Transform.LocalScale = originalScale;
        Transform.LocalPosition = CompareTag(GameTags.Balloon) ? ItemMover.previousPosition : originalPosition;
        RestoreRotationGroundAndOrder();
    }

    private void ResetUnder(Transform parent)
    {
        Transform.SetParent(parent, true);
        Transform.LocalScale = originalScale;
        Transform.LocalPosition = originalPosition;
        RestoreRotationGroundAndOrder();
    }

    private void RestoreRotationGroundAndOrder()
    {
        Transform.Rotation = originalRotation;
        isOnGround = initIsOnGround;
        ChangeMySortingOrderAccordingToPlace(initSortingOrder, initSortingLayer);
    }

    private void ResetIntoArea(PlacingObjectData area)
    {
        Transform.SetParent(area.Transform, true);
        Transform.LocalScale = originalScale;
        Transform.LocalPosition = originalPosition;
        Transform.Rotation = originalRotation;
        Log.Info(LogResettingItem + area.Name);
        TakeAreaOrder(area);
    }

    private void ResetOntoFreePoint(PlacingObjectData area)
    {
        foreach (var point in area.arrayOfPoints)
        {
            if (point.ChildCount != 0) continue;
            Transform.SetParent(point, true);
            Transform.LocalScale = originalScale;
            Transform.LocalPosition = Vector3.Zero;
            Transform.Rotation = originalRotation;
            Log.Info($"{area.getSortingOrderToPlace} {initSortingLayer}");
            TakeAreaOrder(area);
            return;
        }

        // every point is taken: drop again from the last one
        if (Transform.Parent != null) Transform.SetParent(null, true);
        Transform.LocalScale = originalScale;
        if (area.arrayOfPoints.Count > 0) Transform.LocalPosition = area.arrayOfPoints[^1].Position;
        Transform.Rotation = originalRotation;
        DropAgainAfterReset();
    }

    /// <summary>Drops the object again from just below its starting parent (after a drag it has no parent of its own).</summary>
    private void ResetBelowParent()
    {
        Transform.SetParent(initParent, true);
        Transform.LocalScale = originalScale;
        Transform.LocalPosition = BelowParentOffset;
        Transform.Rotation = originalRotation;
        isOnGround = initIsOnGround;
        DropAgainAfterReset();
    }

    private void TakeAreaOrder(PlacingObjectData area)
    {
        ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, initSortingLayer);
        if (area.sortObjectAccordingToPlace) area.SortItemsAccordingToPlacingObject();
        SortingOrders.SetActiveSpritesLayer(GameObject, initSortingLayer);
        isOnGround = initIsOnGround;
    }

    private void DropAgainAfterReset()
    {
        if (_resetDropDepth > 0)
        {
            Log.Warning($"{Name} found no place again after being reset; it stays where it is");
            return;
        }
        _resetDropDepth++;
        try { InteractedWith(); }
        finally { _resetDropDepth--; }
    }
}
