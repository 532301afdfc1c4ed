using System.Numerics;

namespace Playhouse.Engine.Rendering;

/// <summary>Builds the ordered draw list and steps particles. (Filled in by the rendering work.)</summary>
public sealed class RenderSystem
{
    private readonly Engine _engine;
    internal RenderSystem(Engine engine) => _engine = engine;
    internal Camera? CachedMainCamera;
    internal void Update() { }

    public Vector2 WorldToScreen(Vector3 world) => Camera.Main?.WorldToScreenPoint(world) ?? new Vector2(world.X, world.Y);
}
