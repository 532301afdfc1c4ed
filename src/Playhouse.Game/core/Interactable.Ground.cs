using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;

namespace Playhouse.Game.Core;

public partial class Interactable
{
    /// <summary>Sprite order of a balloon resting under a ceiling.</summary>
    public const int CeilingSortingOrder = 50;

    private const float ContactRadius = 0.1f;
    private const float SettleSeconds = 0.5f;
    private const float RestScaleSeconds = 0.25f;
    private const float MaxSurfaceDistance = 100f;

    /// <summary>Stands the object on the ground it touches (<paramref name="onGround"/>), or lets it fall to the nearest ground below; none sends it home.</summary>
    public void DetectNearestGround(bool onGround)
    {
        if (onGround && TouchingSurface(GameTags.Ground))
        {
            isOnGround = true;
            ChangeMySortingOrderAccordingToWorld();
            return;
        }

        var ground = NearestOnRay(-Vector2.UnitY, GameTags.Ground);
        if (ground == null)
        {
            ResetMe();
            return;
        }
        Transform.TweenMoveY(ground.Position.Y, SettleSeconds).OnComplete(() =>
        {
            isOnGround = true;
            ChangeMySortingOrderAccordingToWorld();
        });
    }

    /// <summary>
    /// Keeps a balloon under the ceiling it touches (<paramref name="onCeiling"/>), or lets it rise to the
    /// nearest ceiling above. A balloon never sinks: let go above the line its ceiling holds balloons at
    /// (a ceiling's collider may lie higher, out of reach of a release), it stays where it is.
    /// </summary>
    public void DetectNearestCeiling(bool onCeiling)
    {
        if (onCeiling)
        {
            if (TouchingSurface(GameTags.Ceiling)) SettleUnderCeiling();
            else DetectNearestGround(false);
            return;
        }

        var ceiling = NearestOnRay(Vector2.UnitY, GameTags.Ceiling);
        if (ceiling == null)
        {
            ResetMe();
            return;
        }
        float line = ceiling.Position.Y;
        if (line <= Transform.Position.Y)
        {
            SettleUnderCeiling();
            return;
        }
        Transform.TweenScale(originalScale, SettleSeconds);
        Transform.TweenMoveY(line, SettleSeconds).OnComplete(RestUnderCeiling);
    }

    /// <summary>A balloon staying where it was let go under a ceiling: it rests there like the others.</summary>
    private void SettleUnderCeiling()
    {
        Transform.TweenScale(originalScale, RestScaleSeconds);
        RestUnderCeiling();
    }

    /// <summary>
    /// Draws a balloon under the ceiling among the resting things (not over everything carried later, as
    /// it was while held), at the ceiling's order. Its size comes back to its own, the one it rests at
    /// wherever it was carried.
    /// </summary>
    private void RestUnderCeiling()
    {
        SortingOrders.SetActiveSpritesLayer(GameObject, SortingLayerNames.Default);
        SetOwnSpriteOrder(CeilingSortingOrder);
    }

    /// <summary>Logs every collider touching the object and tells whether one of them carries <paramref name="tag"/>.</summary>
    private bool TouchingSurface(string tag)
    {
        using var _ = ListPool<Collider2D>.Rent(out var touching);
        Physics2D.OverlapCircleAll(Position2D, ContactRadius, touching);
        foreach (var c in touching)
        {
            Log.Info(c.GameObject.Name);
            if (c.CompareTag(tag)) return true;
        }
        return false;
    }

    /// <summary>The object hit by the ray whose position is nearest to this object's, among those tagged <paramref name="tag"/>.</summary>
    private Transform? NearestOnRay(Vector2 direction, string tag)
    {
        Transform? nearest = null;
        float best = MaxSurfaceDistance;
        var here = Transform.Position;
        using var _ = ListPool<RaycastHit2D>.Rent(out var ray);
        CastRay(direction, ray);
        foreach (var hit in ray)
        {
            var c = hit.Collider!;
            if (!c.CompareTag(tag)) continue;
            float distance = Vector3.Distance(c.Transform.Position, here);
            if (distance < best)
            {
                best = distance;
                nearest = c.Transform;
            }
        }
        return nearest;
    }

    private void SetOwnSpriteOrder(int order)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = order;
    }
}
