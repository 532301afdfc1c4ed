/*
 * Forwards each read to the InputSystem of whichever engine is current at the moment of the call;
 * no reference is kept here, so a change of engine shows on the next read.
 */
using System.Numerics;

namespace Playhouse.Engine.Input;

/// <summary>Shortcut to the current engine's touches and primary pointer (see <see cref="InputSystem"/>).</summary>
public static class Input
{
    private static InputSystem S => GameEngine.Require().Input;

    public static int TouchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    /// <summary>
    /// Only button 0 can read true here.
    /// </summary>
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static Vector3 MousePosition => S.MousePosition;
    public static bool IsPointerOverUI(int fingerId = -1) => S.IsPointerOverUI(fingerId);
    public static bool HasSelectedUI => S.HasSelectedUI;
}
