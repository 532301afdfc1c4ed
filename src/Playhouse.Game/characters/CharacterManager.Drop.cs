/*
 * Decides where a released character ends up. InteractedWith restores its layer and hands, tries
 * the colliders around its position, then a ray straight down; a drop that neither settles goes to
 * ResetMyCharacter, which may run InteractedWith once more. Both searches accept only areas that
 * ListedArea finds in the character's own list, and they record in isOnGround whether a floor was
 * met, which the world sorting reads later. Parent and scale change at once, and where a tween
 * carries the character to its spot, the drawing order follows on arrival.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Characters;

public sealed partial class CharacterManager
{
    private const float ReleaseRadius = 0.15f;
    private const float PlaceSeconds = 0.25f;
    private const float DropIntoAreaSeconds = 0.5f;
    private const float NeighbourSearchRadius = 2f;
    private const float NeighbourDistance = 0.1f;

    /// <summary>
    /// Where a released character goes: onto a free point or into an area it accepts around its feet or
    /// straight below, onto the ground it stands on or the nearest below, or back (see the reset).
    /// </summary>
    public override void InteractedWith()
    {
        // Characters search for neighbours on this layer alone when they sort themselves, so a
        // dropped one must be back on it to be found. A negative number means the name gave no
        // layer, and the object keeps the one it has.
        int layer = Layers.NameToLayer(PhysicsLayerNames.InteractableObject);
        if (layer >= 0) GameObject.Layer = layer;
        SetHandsActive(true);
        var own = GetComponent<PlacingObjectData>();
        if (own != null) own.Enabled = true;

        // With animation changes disallowed, areas are not tried and the character goes to the
        // ground search directly.
        if (!isAllowToChangeAnimation)
        {
            DetectNearestGround(true);
            return;
        }

        if (DropAroundFeet()) return;
        DropBelow();
    }

    /// <summary>
    /// A usable area wins over the floor whatever their order in the circle: the area returns at
    /// once, while Ground is only noted until the loop ends. With the floor first and a chair with
    /// a free point second, the character sits. False hands the drop on to the ray.
    /// </summary>
    private bool DropAroundFeet()
    {
        bool ground = false;
        var p = Transform.Position;
        using (ListPool<Collider2D>.Rent(out var circle))
        {
            Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), ReleaseRadius, circle);
            foreach (var c in circle)
            {
                var area = ListedArea(c, out int index);
                if (area != null)
                {
                    Log.Info(LogInsideArea);
                    isOnGround = false;
                    if (area.HasPoints)
                    {
                        int point = FindNearestAvailableChildPointInArea(index);
                        // A full area is passed over, so a later area or the floor can still take
                        // the character.
                        if (point == -1) continue;
                        SitOnPoint(area, point);
                        return true;
                    }
                    Transform.SetParent(area.Transform, true);
                    Transform.LocalScale = originalScale;
                    ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, SortingLayerNames.DefaultLayer);
                    lastInteractedWithObject = area.GameObject;
                    return true;
                }
                if (c.CompareTag(GameTags.Ground))
                {
                    isOnGround = true;
                    ground = true;
                }
            }
        }
        if (!ground) return false;
        Land();
        ChangeMySortingOrderAccordingToWorld();
        return true;
    }

    /// <summary>
    /// Like the circle search, this walks past floors looking for an area before it settles for the
    /// ground. An empty ray, or one with neither floor nor usable area, ends in ResetMyCharacter,
    /// which can call InteractedWith again from where the drag began; stopRecursion makes that
    /// second failure final, so the two methods cannot call each other endlessly.
    /// </summary>
    private void DropBelow()
    {
        bool ground = false;
        var p = Transform.Position;
        using (ListPool<RaycastHit2D>.Rent(out var ray))
        {
            Physics2D.RaycastAll(new Vector2(p.X, p.Y), -Vector2.UnitY, ray);
            if (ray.Count == 0)
            {
                ResetMyCharacter();
                return;
            }
            foreach (var hit in ray)
            {
                var c = hit.Collider!;
                var area = ListedArea(c, out int index);
                if (area != null)
                {
                    Log.Info(LogRaycastArea);
                    isOnGround = false;
                    if (area.HasPoints)
                    {
                        int point = FindNearestAvailableChildPointInArea(index);
                        if (point == -1) continue;
                        SitOnPoint(area, point);
                        return;
                    }
                    DropIntoArea(area, c);
                    return;
                }
                // This comes before the tag test so that a collider that is both an unlisted area
                // and Ground leaves the flag true.
                if (c.GameObject.GetComponent<PlacingObjectData>() != null) isOnGround = false;
                if (c.CompareTag(GameTags.Ground))
                {
                    isOnGround = true;
                    ground = true;
                }
            }
        }

        if (ground)
        {
            Land();
            DetectNearestGround(false);
        }
        else ResetMyCharacter();
    }

    /// <summary>The collider's placement area, enabled or not, when this character lists it; <paramref name="index"/> is its place in the list.</summary>
    private PlacingObjectData? ListedArea(Collider2D c, out int index)
    {
        var area = c.GameObject.GetComponent<PlacingObjectData>();
        index = area != null ? arrayOfAreasToCollideWith.IndexOf(c) : -1;
        return index >= 0 ? area : null;
    }

    /// <summary>
    /// The character becomes the point's child before it moves, keeping its world position so the
    /// tween starts where it was dropped. The target is the point's position read now; the placed
    /// event and the new drawing order wait for arrival.
    /// </summary>
    private void SitOnPoint(PlacingObjectData area, int pointIndex)
    {
        var point = area.arrayOfPoints[pointIndex];
        PlayARandomPlaceOrItemSound(area.arrayOfObjectPlacedSounds, area.isLoopType, area.myAudioSource);
        Transform.SetParent(point, true);
        Transform.LocalScale = originalScale;
        Transform.TweenMove(point.Position, PlaceSeconds).OnComplete(() =>
        {
            area.PlayObjectPlacedEvent(point);
            ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, SortingLayerNames.DefaultLayer);
        });
        if (area.clipToPlay != null) GetComponent<Engine.Animation.AnimationPlayer>()?.Play(area.clipToPlay.Name);
        lastInteractedWithObject = area.GameObject;
    }

    private void DropIntoArea(PlacingObjectData area, Collider2D hit)
    {
        Transform.SetParent(area.Transform, true);
        Transform.LocalScale = originalScale;
        // The fall is vertical: from (1.2, 3, 0) onto an object at height -2 the character ends at
        // (1.2, -2, 0).
        var target = new Vector3(Transform.Position.X, hit.Transform.Position.Y, 0f);
        Transform.TweenMove(target, DropIntoAreaSeconds).OnComplete(() =>
            ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, SortingLayerNames.DefaultLayer));
        lastInteractedWithObject = area.GameObject;
    }

    private void Land() => SoundManager.instance?.PlayEffect(landingSound);

    /// <summary>
    /// The character's drawing order by its height: lower is in front, and a character standing on
    /// another's spot is drawn over that one. The ground objects are re-sorted when it stands on the ground.
    /// </summary>
    public new void ChangeMySortingOrderAccordingToWorld()
    {
        var here = Transform.Position;
        int b = 0;
        int layer = Layers.NameToLayer(PhysicsLayerNames.InteractableObject);
        // Without the layer there is no valid mask to shift, so neighbours are ignored and b stays
        // 0.
        if (layer >= 0)
        {
            using var _ = ListPool<Collider2D>.Rent(out var hits);
            Physics2D.OverlapCircleAll(new Vector2(here.X, here.Y), NeighbourSearchRadius, hits, 1 << layer);
            foreach (var hit in hits)
            {
                var other = hit.GameObject;
                // The name test leaves out the character itself, whose own order would otherwise
                // raise b on each call.
                if (other.Name == Name || other.GetComponent<CharacterManager>() is not { } character) continue;
                // The circle catches colliders up to 2 units away, but only a character whose
                // position is within 0.1 shares the spot.
                if (Vector3.Distance(other.Transform.Position, here) > NeighbourDistance) continue;
                b = Math.Max(b, character.GetHighestSortingOrder());
            }
        }
        // With a screen 1080 high the first term is 540: height -3 gives 540 + 30 = 570 and height
        // 2 gives 520, so the lower one is in front. A neighbour on the spot with highest order
        // 575 lifts the first to 1145.
        int order = b + Math.Abs((int)screenHeightFromCenter - (int)(10f * here.Y));
        ChangeMySortingOrderAccordingToPlace(order, SortingLayerNames.DefaultLayer);
        if (isOnGround) SortOrderManager.OnMainCamera()?.SortItems();
    }

    /// <summary>
    /// Hand entries may be null, as the list starts with two empty places.
    /// </summary>
    private void SetHandsActive(bool active)
    {
        foreach (var hand in arrayOfHands)
            if (hand != null && hand.GameObject.ActiveSelf != active) hand.GameObject.SetActive(active);
    }
}
