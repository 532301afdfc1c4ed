using System.Numerics;

namespace Playhouse.Engine.Physics;

/// <summary>One collider hit by a ray. A default value (no collider) means nothing was hit.</summary>
public struct RaycastHit2D
{
    public Collider2D? Collider;
    /// <summary>World point where the ray enters the shape (the ray's origin when it starts inside).</summary>
    public Vector2 Point;
    /// <summary>Outward surface direction at <see cref="Point"/>; against the ray when it starts inside.</summary>
    public Vector2 Normal;
    /// <summary>Distance from the ray's origin along its direction.</summary>
    public float Distance;

    public readonly Transform? Transform => Collider?.Transform;
    public readonly Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
