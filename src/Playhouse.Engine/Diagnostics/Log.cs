namespace Playhouse.Engine;

/// <summary>The game's debug log (shortcut to the current engine's sink).</summary>
public static class Log
{
    public static void Info(string line) => GameEngine.Current?.Log.Info(line);
    public static void Warning(string line) => GameEngine.Current?.Log.Warning(line);
    public static void Error(string line) => GameEngine.Current?.Log.Error(line);
}
