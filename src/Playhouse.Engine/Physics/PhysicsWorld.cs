namespace Playhouse.Engine.Physics;

/// <summary>Colliders, queries and contacts. (Filled in by the physics work.)</summary>
public sealed class PhysicsWorld
{
    private readonly Engine _engine;
    internal PhysicsWorld(Engine engine) => _engine = engine;
    internal void DispatchPointerPress() { }
    internal void Step() { }
}
