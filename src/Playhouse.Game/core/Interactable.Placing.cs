using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Tweens;

namespace Playhouse.Game.Core;

public partial class Interactable
{
    private const float PlaceMoveSeconds = 0.25f;
    private const float DropIntoAreaSeconds = 0.5f;
    private const float OccupiedDistance = 100f;
    private const float ReturnDelaySeconds = 0.4f;
    private const float PopSeconds = 0.3f;

    /// <summary>Which search of the drop decision found the point: a balloon's release point, another object's release point, or the ray below.</summary>
    protected enum PlaceVariant { BalloonRelease, Release, Below }

    /// <summary>Moves the object onto point <paramref name="pointIndex"/> of <paramref name="area"/>.</summary>
    protected void PlaceOnPoint(PlacingObjectData area, int pointIndex, PlaceVariant variant)
    {
        var point = area.arrayOfPoints[pointIndex];
        PlayARandomPlaceOrItemSound(area.arrayOfObjectPlacedSounds, area.isLoopType, area.myAudioSource);

        Transform.SetParent(point, true);
        Transform.LocalScale = originalScale;
        Transform.LocalRotation = originalRotation;

        if (area.isToUseWorldSpace) ChangeMySortingOrderAccordingToWorld();
        else ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace,
            area.CompareTag(GameTags.Trash) ? SortingLayerNames.DefaultLayer : SortingLayerNames.DragLayer);

        bool hand = area.CompareTag(GameTags.HandObject);
        bool face = area.CompareTag(GameTags.FaceObject) && variant != PlaceVariant.BalloonRelease;
        var characterAnimation = area.characterObject?.GetComponent<AnimationPlayer>();
        if ((hand || face) && characterAnimation != null) characterAnimation.Enabled = false;

        Transform.TweenMove(point.Position, PlaceMoveSeconds).OnComplete(() => OnPlacedOnPoint(area, point, variant));

        if (area.isTouchedObjectReset)
        {
            Transform.TweenScale(Vector3.Zero, PlaceMoveSeconds).OnComplete(() => SwallowedBy(area));
            if (variant != PlaceVariant.Below) return;
        }

        if (area.clipToPlay != null)
        {
            GetComponent<AnimationPlayer>()?.Play(area.clipToPlay.Name);
        }
        else if (variant != PlaceVariant.Below && animationToTrigger != null && area.Enabled)
        {
            // the area plays the placing itself: the object sits exactly on the point and its move ends unfinished
            Tweens.Kill(GameObject);
            Transform.LocalPosition = Vector3.Zero;
            area.GetComponent<AnimationPlayer>()?.Play(animationToTrigger.Name);
            var owner = area.GetComponent<Interactable>();
            if (owner != null) owner.isAllowToChangeAnimation = false;
        }

        lastInteractedWithObject = area.GameObject;
    }

    /// <summary>
    /// The object has shrunk away into an area that consumes what is put in: it goes home at once (the
    /// area's point is free again), but stays out of sight and out of reach while the area's puff
    /// clears, then pops up at its own size with the area's return sound. Sent home straight away, it
    /// would look as if it had refused to go in.
    /// </summary>
    private void SwallowedBy(PlacingObjectData area)
    {
        area.consumedEffect?.Play();
        ResetMe();

        var homeScale = Transform.LocalScale;
        bool allowToDrag = isAllowToDrag;
        Transform.LocalScale = Vector3.Zero;
        isAllowToDrag = false;
        var returnSound = area.returnSound;
        Tweens.Delay(ReturnDelaySeconds, () => SoundManager.instance?.PlayEffect(returnSound), GameObject);
        Transform.TweenScale(homeScale, PopSeconds).SetDelay(ReturnDelaySeconds).SetEase(Ease.OutBack)
            .OnComplete(() => isAllowToDrag = allowToDrag);
    }

    private void OnPlacedOnPoint(PlacingObjectData area, Transform point, PlaceVariant variant)
    {
        area.PlayObjectPlacedEvent(point);
        var characterAnimation = area.characterObject?.GetComponent<AnimationPlayer>();

        if (area.CompareTag(GameTags.HandObject))
        {
            SortOrderManager.OnMainCamera()?.SortItems();
            if (characterAnimation != null) characterAnimation.Enabled = true;
            SortingOrders.SetActiveSpritesLayer(GameObject, SortingLayerNames.Default);
        }
        else if (variant != PlaceVariant.BalloonRelease && area.CompareTag(GameTags.FaceObject))
        {
            if (characterAnimation != null) characterAnimation.Enabled = true;
        }
        else
        {
            if (area.sortObjectAccordingToPlace) area.SortItemsAccordingToPlacingObject();
            SortingOrders.SetActiveSpritesLayer(GameObject, SortingLayerNames.Default);
        }
    }

    /// <summary>Settles the object into an area without points where it was let go; no sound and no placed event.</summary>
    protected void SettleIntoArea(PlacingObjectData area)
    {
        Transform.SetParent(area.Transform, true);
        Transform.LocalScale = originalScale;
        if (area.isToUseWorldSpace) ChangeMySortingOrderAccordingToWorld();
        else ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, SortingLayerNames.DefaultLayer);
        if (area.sortObjectAccordingToPlace) area.SortItemsAccordingToPlacingObject();
        PlayOwnAnimationToTrigger();
        lastInteractedWithObject = area.GameObject;
    }

    /// <summary>
    /// Drops the object into an area without points found below it, down to the area's height. It ends
    /// on the layer of what is let go inside such an area, so that the area's back-to-front numbering
    /// compares like with like whichever way each object came in.
    /// </summary>
    protected void DropIntoAreaBelow(PlacingObjectData area, Collider2D hit)
    {
        Transform.SetParent(area.Transform, true);
        Transform.LocalScale = originalScale;
        if (area.isToUseWorldSpace) ChangeMySortingOrderAccordingToWorld();
        else ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, SortingLayerNames.DragLayer);

        var target = new Vector3(Transform.Position.X, hit.Transform.Position.Y, 0f);
        Transform.TweenMove(target, DropIntoAreaSeconds).OnComplete(() =>
        {
            if (area.sortObjectAccordingToPlace) area.SortItemsAccordingToPlacingObject();
            SortingOrders.SetActiveSpritesLayer(GameObject, SortingLayerNames.DefaultLayer);
        });
        PlayOwnAnimationToTrigger();
        lastInteractedWithObject = area.GameObject;
    }

    private void PlayOwnAnimationToTrigger()
    {
        if (animationToTrigger != null) GetComponent<AnimationPlayer>()?.Play(animationToTrigger.Name);
    }

    /// <summary>
    /// The free point of area <paramref name="Index"/> (in <see cref="arrayOfAreasToCollideWith"/>) nearest
    /// to the object, the lower index on ties; -1 when there is none.
    /// </summary>
    public int FindNearestAvailableChildPointInArea(int Index)
    {
        if (Index < 0 || Index >= arrayOfAreasToCollideWith.Count) return -1;
        var area = arrayOfAreasToCollideWith[Index]?.GameObject.GetComponent<PlacingObjectData>();
        if (area == null || area.arrayOfPoints.Count == 0) return -1;

        var points = area.arrayOfPoints;
        var here = Transform.Position;
        var parent = Transform.Parent;
        using var _ = ListPool<float>.Rent(out var d);
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            if (p.ChildCount == 0) d.Add(Vector3.Distance(here, p.Position));
            else if (parent != null) d.Add(parent == p ? -1f : 0f);
            else d.Add(OccupiedDistance);
        }

        float best = d[0];
        int result = best == OccupiedDistance ? -1 : 0;
        for (int i = 1; i < d.Count; i++)
        {
            if (best > d[i])
            {
                result = i;
                best = d[i];
            }
        }
        return result;
    }
}
