/*
 * Decides where a released object ends up by running searches in a fixed order, where the first
 * that succeeds ends the drop. InteractedWith picks the balloon path or the general one; both
 * first test the colliders in a circle around the object, then cast a ray, upwards for balloons
 * and downwards for the rest. AcceptedArea filters colliders against arrayOfAreasToCollideWith,
 * and the index it yields is what the point search expects. The moving, parenting and layering
 * happen in the placing and ground methods called from here, and ResetMe is the last resort when
 * nothing is found.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Core;

public partial class Interactable
{
    public const string LogInsideArea = "Object is dragged inside an area";
    public const string LogRaycastArea = "We raycasted and get an area with points or nor..";

    /// <summary>
    /// Multiplied by boundsArea to give the circle's radius: a boundsArea of 2 searches 0.5 units
    /// around the object's position.
    /// </summary>
    private const float ReleaseCircleFactor = 0.25f;

    /// <summary>
    /// Where a released object goes: an accepting area around the release point, then one straight
    /// below, the nearest ground (a balloon: the nearest ceiling above), or back home.
    /// </summary>
    public virtual void InteractedWith()
    {
        if (CompareTag(GameTags.Balloon)) DropBalloon();
        else DropObject();
    }

    /// <summary>
    /// Areas win over the ceiling whatever order the colliders come in, because a ceiling is only
    /// remembered until the whole circle has been tried.
    /// </summary>
    private void DropBalloon()
    {
        bool ceilingAround = false;
        using (ListPool<Collider2D>.Rent(out var circle))
        {
            OverlapReleaseCircle(circle);
            foreach (var c in circle)
            {
                var outcome = TryReleasePointArea(c, PlaceVariant.BalloonRelease);
                if (outcome == AreaOutcome.Taken) return;
                if (outcome == AreaOutcome.NotAnArea && c.CompareTag(GameTags.Ceiling)) ceilingAround = true;
            }
        }

        if (ceilingAround)
        {
            SettleUnderCeiling();
            return;
        }
        // The ray only proves that a ceiling exists above; DetectNearestCeiling casts again to
        // choose the nearest one and may leave the balloon where it is.
        if (RayHitsTag(Vector2.UnitY, GameTags.Ceiling)) DetectNearestCeiling(false);
        else ResetMe();
    }

    private void DropObject()
    {
        // With this flag set, areas around the release point are ignored and only ground counts
        // there. If no ground is touched, the drop still goes on to the downward checks below.
        if (DetectOnlyGroundWithinSomething)
        {
            bool ground;
            using (ListPool<Collider2D>.Rent(out var circle))
            {
                OverlapReleaseCircle(circle);
                ground = AnyTagged(circle, GameTags.Ground);
            }
            if (ground)
            {
                ChangeMySortingOrderAccordingToWorld();
                return;
            }
        }
        else
        {
            bool groundAround = false;
            using (ListPool<Collider2D>.Rent(out var circle))
            {
                OverlapReleaseCircle(circle);
                // Must run before the loop, which takes the first willing area in collider order
                // without regard to what is drawn in front.
                if (TryCharacterInFront(circle)) return;
                foreach (var c in circle)
                {
                    var outcome = TryReleasePointArea(c, PlaceVariant.Release);
                    if (outcome == AreaOutcome.Taken) return;
                    if (outcome == AreaOutcome.NotAnArea && c.CompareTag(GameTags.Ground))
                    {
                        // Provisional: an area later in the circle can still take the object, and
                        // TryReleasePointArea then clears the flag.
                        isOnGround = true;
                        groundAround = true;
                    }
                }
            }
            if (groundAround)
            {
                ChangeMySortingOrderAccordingToWorld();
                return;
            }
        }

        // Without the downward check, areas below are passed over and the object falls straight to
        // the nearest ground, or goes home if there is none.
        if (!isCheckDownwards)
        {
            DetectNearestGround(false);
            return;
        }

        if (DetectOnlyGroundWithinNothing)
        {
            if (RayHitsTag(-Vector2.UnitY, GameTags.Ground)) DetectNearestGround(false);
            else ResetMe();
            return;
        }

        // Ground met along the ray is only noted, so an accepting area farther along it still wins
        // over ground hit earlier.
        bool groundBelow = false;
        using (ListPool<RaycastHit2D>.Rent(out var ray))
        {
            CastRay(-Vector2.UnitY, ray);
            foreach (var hit in ray)
            {
                var c = hit.Collider!;
                var area = AcceptedArea(c, out int index);
                if (area != null)
                {
                    Log.Info(LogRaycastArea);
                    isOnGround = false;
                    if (!area.HasPoints)
                    {
                        DropIntoAreaBelow(area, c);
                        return;
                    }
                    int point = FindNearestAvailableChildPointInArea(index);
                    // An area with no point to offer does not end the search; the next hit may be
                    // another area or the ground.
                    if (point == -1) continue;
                    PlaceOnPoint(area, point, PlaceVariant.Below);
                    return;
                }
                if (!CarriesEnabledArea(c) && c.CompareTag(GameTags.Ground)) groundBelow = true;
            }
        }

        if (groundBelow) DetectNearestGround(false);
        else ResetMe();
    }

    /// <summary>
    /// FullArea and NotAccepted both let the search move on, but keep the collider from counting as
    /// ground or ceiling even if it is tagged so. Only NotAnArea allows that tag check.
    /// </summary>
    private enum AreaOutcome { Taken, FullArea, NotAccepted, NotAnArea }

    /// <summary>The release-point handling of one collider of the circle.</summary>
    private AreaOutcome TryReleasePointArea(Collider2D c, PlaceVariant variant)
    {
        var area = AcceptedArea(c, out int index);
        if (area == null) return CarriesEnabledArea(c) ? AreaOutcome.NotAccepted : AreaOutcome.NotAnArea;

        Log.Info(LogInsideArea);
        isOnGround = false;
        if (area.HasPoints)
        {
            int point = FindNearestAvailableChildPointInArea(index);
            if (point == -1) return AreaOutcome.FullArea;
            PlaceOnPoint(area, point, variant);
            return AreaOutcome.Taken;
        }
        SettleIntoArea(area);
        return AreaOutcome.Taken;
    }

    /// <summary>
    /// Lets a character's hand or face take the object first when that character is drawn in front of every
    /// other area around the release point: what is let go over the hands of a character standing before
    /// a shelf or the wheelbarrow is meant for the character, not for what stands behind it.
    /// </summary>
    private bool TryCharacterInFront(List<Collider2D> circle)
    {
        // Holds the frontmost accepted area that belongs to a character; front is its drawing
        // position and means nothing while this is null, hence the null test before the
        // comparison.
        Collider2D? hands = null;
        (int Layer, int Order) front = default;
        foreach (var c in circle)
        {
            var area = AcceptedArea(c, out _);
            if (area?.characterObject == null) continue;
            var drawn = SortingOrders.FrontMost(area.characterObject);
            if (hands == null || SortingOrders.IsDrawnOver(drawn, front)) (hands, front) = (c, drawn);
        }
        if (hands == null) return false;
        foreach (var c in circle)
        {
            var area = AcceptedArea(c, out _);
            if (area == null || area.characterObject != null) continue;
            // One accepted area that the character is not drawn over is enough to give up the
            // priority and leave the choice to the caller's loop.
            if (!SortingOrders.IsDrawnOver(front, SortingOrders.FrontMost(DrawnBy(area)))) return false;
        }
        // A character area whose points are all refused gives false, so the caller still tries the
        // other colliders.
        return TryReleasePointArea(hands, PlaceVariant.Release) == AreaOutcome.Taken;
    }

    /// <summary>The object whose pictures show the area: the area's own, or the nearest above it that has a picture (a shelf for its slots).</summary>
    private static GameObject DrawnBy(PlacingObjectData area)
    {
        // The climb also stops at the topmost object, which is returned even when it has no
        // picture.
        var t = area.Transform;
        while (t.GameObject.GetComponent<SpriteRenderer>() == null && t.Parent != null) t = t.Parent;
        return t.GameObject;
    }

    /// <summary>The collider's area when it is enabled and in this object's list; <paramref name="index"/> is its place in the list.</summary>
    private PlacingObjectData? AcceptedArea(Collider2D c, out int index)
    {
        index = -1;
        var area = c.GameObject.GetComponent<PlacingObjectData>();
        if (area == null || !area.Enabled) return null;
        // The position in the list, not in the circle or ray: a collider listed second gives 1. It
        // stays -1 for a missing or disabled area and for one not listed.
        index = arrayOfAreasToCollideWith.IndexOf(c);
        return index >= 0 ? area : null;
    }

    /// <summary>
    /// Tells an area that refuses this object from a plain collider. A disabled area counts as
    /// plain, so its collider can still serve as ground or ceiling.
    /// </summary>
    private static bool CarriesEnabledArea(Collider2D c) => c.GameObject.GetComponent<PlacingObjectData>() is { Enabled: true };

    private Vector2 Position2D
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    private void OverlapReleaseCircle(List<Collider2D> into) =>
        Physics2D.OverlapCircleAll(Position2D, boundsArea * ReleaseCircleFactor, into);

    private void CastRay(Vector2 direction, List<RaycastHit2D> into) =>
        Physics2D.RaycastAll(Position2D, direction, into);

    /// <summary>
    /// Looks through every hit rather than the first, so something lying in between does not hide
    /// the tagged surface.
    /// </summary>
    private bool RayHitsTag(Vector2 direction, string tag)
    {
        using var _ = ListPool<RaycastHit2D>.Rent(out var ray);
        CastRay(direction, ray);
        foreach (var hit in ray)
            if (hit.Collider!.CompareTag(tag)) return true;
        return false;
    }

    private static bool AnyTagged(List<Collider2D> colliders, string tag)
    {
        foreach (var c in colliders)
            if (c.CompareTag(tag)) return true;
        return false;
    }
}
