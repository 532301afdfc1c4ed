using System.Numerics;

namespace Playhouse.Engine.Physics;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>
/// Makes the colliders of its object and its descendants report contacts, and moves the object:
/// a dynamic body falls with gravity and moves by its velocity, a kinematic body only moves by its
/// velocity, a static body stays. Bodies do not push each other; contacts are reported only.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [NotCopied] internal PhysicsWorld? World;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;
    public float GravityScale { get; set; } = 1f;
    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }
    /// <summary>A body that is not simulated neither moves nor reports contacts.</summary>
    public bool Simulated { get; set; } = true;

    public bool IsSimulating => Simulated && World != null;

    public override void OnEnable() => GameEngine.Current?.Physics.Register(this);

    public override void OnDisable() => World?.Unregister(this);
}
