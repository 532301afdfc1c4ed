namespace Playhouse.Engine.Physics;

/// <summary>Base of the 2D colliders. (Filled in by the physics work.)</summary>
public abstract class Collider2D : Component
{
}
