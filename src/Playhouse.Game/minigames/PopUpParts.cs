using Playhouse.Engine;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Minigames;

/// <summary>
/// The parts of a minigame pop-up by their place: the first child is the backdrop, the second the panel,
/// and the panel's children hold the buttons. A part the scene lacks is simply absent.
/// </summary>
public static class PopUpParts
{
    public const int BackdropIndex = 0;
    public const int PanelIndex = 1;

    public static GameObject? Backdrop(GameObject? popUp) => Child(popUp, BackdropIndex);

    public static GameObject? Panel(GameObject? popUp) => Child(popUp, PanelIndex);

    public static GameObject? OnPanel(GameObject? popUp, int index) => Child(Panel(popUp), index);

    public static UIButton? ButtonOnPanel(GameObject? popUp, int index) => OnPanel(popUp, index)?.GetComponent<UIButton>();

    public static GameObject? Child(GameObject? parent, int index)
    {
        if (!parent.IsAlive() || index < 0 || index >= parent!.Transform.ChildCount) return null;
        return parent.Transform.GetChild(index).GameObject;
    }

    public static void SetInteractable(UIButton? button, bool interactable)
    {
        if (button.IsAlive()) button!.Interactable = interactable;
    }
}
