namespace Playhouse.Engine.UI;

/// <summary>A part of the UI shown and hidden as a whole (Show/Hide activate and deactivate its object).</summary>
public sealed class UIPanel : Component
{
    public bool IsShown => GameObject.ActiveSelf;
    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);
}
