/*
 * Forwards each static call to services looked up afresh, so no engine reference is kept here when
 * the engine changes.
 */
using Playhouse.Engine.Services;

namespace Playhouse.Engine;

/// <summary>Shortcut to the current engine's device services.</summary>
public static class Device
{
    private static DeviceServices D => GameEngine.Require().Device;

    public static NetworkReachability Reachability => D.Reachability;
    public static string? DataPath => D.DataPath;
    public static bool KeepScreenAwake { get => D.KeepScreenAwake; set => D.KeepScreenAwake = value; }
    public static bool MultiTouchEnabled { get => D.MultiTouchEnabled; set => D.MultiTouchEnabled = value; }
    public static void Vibrate() => D.Vibrate();
    /// <summary>
    /// Drops the bool result, so a refused link shows only as a logged warning.
    /// </summary>
    public static void OpenUrl(string url) => D.OpenUrl(url);
    public static void Quit() => D.Quit();
}
