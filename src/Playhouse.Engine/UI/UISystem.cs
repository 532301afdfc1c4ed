namespace Playhouse.Engine.UI;

/// <summary>Canvases, hit testing and button presses. (Filled in by the UI work.)</summary>
public sealed class UISystem
{
    private readonly Engine _engine;
    internal UISystem(Engine engine) => _engine = engine;
    internal void ProcessPointer() { }
}
