namespace Playhouse.Engine;

/// <summary>The game's debug log (shortcut to the current engine's sink).</summary>
public static class Log
{
    public static void Info(string line) => Engine.Current?.Log.Info(line);
    public static void Warning(string line) => Engine.Current?.Log.Warning(line);
    public static void Error(string line) => Engine.Current?.Log.Error(line);
}
