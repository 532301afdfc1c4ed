using System.Numerics;

namespace Playhouse.Engine.Input;

/// <summary>Touches and the primary pointer, fed by the host or by tests. (Filled in by the input work.)</summary>
public sealed class InputSystem
{
    private readonly Engine _engine;
    internal InputSystem(Engine engine) => _engine = engine;
    internal void BeginFrame() { }
    public void InjectDown(Vector2 screen) { }
    public void InjectMove(Vector2 screen) { }
    public void InjectUp() { }
    public void InjectCancel() { }
}
