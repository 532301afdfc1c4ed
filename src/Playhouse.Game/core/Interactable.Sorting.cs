/*
 * Moves an object through the drawing order as one piece. One method sets the order of the lowest
 * sprite and shifts the rest by the same amount; the other works that order out from the object's
 * height and hands it on. Start and the reset code use both the readings and the shifts.
 */
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Core;

public partial class Interactable
{
    private const float NeighbourSearchRadius = 0.4f;
    private const float NeighbourDistance = 0.5f;

    public int GetLowesetSortingOrder() => SortingOrders.Lowest(GameObject);

    public int GetHighestSortingOrder() => SortingOrders.Highest(GameObject);

    /// <summary>Shifts every drawing order of the object so its lowest sprite lands on <paramref name="l"/>, on the given sorting layer; the gaps between orders stay.</summary>
    public void ChangeMySortingOrderAccordingToPlace(int l, string sortingOrderLayer)
    {
        // Worked out once, before the loops change the orders it is read from. With sprites at 3,
        // 5 and 9 and l = 20 the shift is 17, giving 20, 22 and 26.
        int shift = l - GetLowesetSortingOrder();

        using (ListPool<SpriteRenderer>.Rent(out var sprites))
        {
            GameObject.GetComponentsInChildren(sprites, includeInactive: true);
            foreach (var s in sprites)
            {
                s.SortingLayerName = sortingOrderLayer;
                s.SortingOrder += shift;
            }
        }
        using (ListPool<Canvas>.Rent(out var canvases))
        {
            GameObject.GetComponentsInChildren(canvases, includeInactive: true);
            // Canvases only take the shift; their sorting layer is left alone.
            foreach (var c in canvases) c.SortOrder += shift;
        }
        using (ListPool<ParticleSystem>.Rent(out var particles))
        {
            GameObject.GetComponentsInChildren(particles, includeInactive: false);
            foreach (var p in particles)
            {
                p.Renderer.SortingLayerName = sortingOrderLayer;
                p.Renderer.SortingOrder += shift;
            }
        }
    }

    /// <summary>Drawing order from the height on the screen: lower objects are drawn in front.</summary>
    public void ChangeMySortingOrderAccordingToWorld()
    {
        float y = Transform.Position.Y;
        int b = this is ICharacter ? HighestOrderOfNearbyCharacter() : 0;
        // With a half height of 384, y = 1 gives 374 and y = -2 gives 404, so the lower object is
        // in front. The cast drops fractions, so heights less than a tenth of a unit apart can
        // share an order. A character adds its neighbours' highest order on top.
        int order = b + Math.Abs((int)screenHeightFromCenter - (int)(10f * y));
        ChangeMySortingOrderAccordingToPlace(order, SortingLayerNames.DefaultLayer);
        if (isOnGround) SortOrderManager.OnMainCamera()?.SortItems();
    }

    private int HighestOrderOfNearbyCharacter()
    {
        int best = 0;
        var here = Transform.Position;
        using var _ = ListPool<Collider2D>.Rent(out var hits);
        int layer = Layers.NameToLayer(PhysicsLayerNames.InteractableObject);
        // An undefined layer is negative, and C# would wrap the shift count below and select an
        // unrelated layer bit.
        if (layer < 0) return best;
        Physics2D.OverlapCircleAll(new System.Numerics.Vector2(here.X, here.Y), NeighbourSearchRadius, hits, 1 << layer);
        foreach (var hit in hits)
        {
            var other = hit.GameObject;
            // Counting the object's own order here would push it higher with each call.
            if (other.Name == Name) continue;
            if (other.GetComponent<Interactable>() is not { } character || character is not ICharacter) continue;
            // The circle finds colliders by their edge; this measures to the object's position,
            // which can lie further off.
            if (System.Numerics.Vector3.Distance(other.Transform.Position, here) > NeighbourDistance) continue;
            best = Math.Max(best, character.GetHighestSortingOrder());
        }
        return best;
    }
}
