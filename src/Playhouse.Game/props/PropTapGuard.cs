using Playhouse.Engine;
using Playhouse.Engine.Input;
using Playhouse.Engine.Services;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>The checks a tap on a stateful prop must pass, and the camera hold its activity puts on.</summary>
internal static class PropTapGuard
{
    /// <summary>
    /// True when the tap may act: the component is enabled, nothing is being dragged, and the touch is
    /// not on the user interface (or, without the touch condition, the pointer is not).
    /// </summary>
    public static bool Allows(Component prop)
    {
        if (!prop.Enabled) return false;
        if (ItemMover.selectedItem.IsAlive()) return false;
        if (GameManager.enableTouchCondition)
        {
            if (Input.TouchCount > 0 && (Input.IsPointerOverUI(Input.GetTouch(0).FingerId) || Input.HasSelectedUI)) return false;
        }
        else if (Input.IsPointerOverUI() || Input.HasSelectedUI) return false;
        return true;
    }

    /// <summary>Lets the camera pan again unless the game runs in character mode.</summary>
    public static void ReleaseCameraUnlessCharacterMode()
    {
        if (Prefs.GetInt(ItemMover.CharacterModeKey) == 0) CameraController.stop = false;
    }

    /// <summary>Puts the object on the layer of tappable props, when the project defines it.</summary>
    public static void PutOnTappableLayer(GameObject obj)
    {
        int layer = Layers.NameToLayer(PropLayers.TappableObject);
        if (layer >= 0) obj.Layer = layer;
    }
}

/// <summary>Physics layers of the props.</summary>
public static class PropLayers
{
    public const string TappableObject = "TappableObject";
    public const int TappableObjectIndex = 9;
}
