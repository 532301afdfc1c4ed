/*
 * Passes static calls on to preferences looked up afresh each time, holding no values itself.
 */
using Playhouse.Engine.Services;

namespace Playhouse.Engine;

/// <summary>Shortcut to the current engine's preferences.</summary>
public static class Prefs
{
    private static Preferences P => GameEngine.Require().Prefs;

    public static int GetInt(string key, int defaultValue = 0) => P.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => P.SetInt(key, value);
    public static bool HasKey(string key) => P.HasKey(key);
    public static void DeleteKey(string key) => P.DeleteKey(key);
    public static void DeleteAll() => P.DeleteAll();
    /// <summary>
    /// Blocks until a running background write ends, then writes remaining changes on the calling
    /// thread.
    /// </summary>
    public static void Save() => P.Save();
}
