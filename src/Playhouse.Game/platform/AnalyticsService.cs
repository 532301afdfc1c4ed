using Playhouse.Engine;

namespace Playhouse.Game.Platform;

/// <summary>
/// Where analytics events go. Unless a host sets one, the first event picks the file sink in the
/// running engine's data folder, or an in-memory sink when the engine keeps no files.
/// </summary>
public static class AnalyticsService
{
    private static IAnalyticsSink? _sink;

    static AnalyticsService() => StaticState.Register(() => _sink = null);

    public static IAnalyticsSink Sink
    {
        get => _sink ??= DefaultSink();
        set => _sink = value;
    }

    private static IAnalyticsSink DefaultSink()
    {
        var dataPath = Playhouse.Engine.GameEngine.Current?.Options.DataPath;
        return dataPath != null ? new FileAnalyticsSink(dataPath) : new MemoryAnalyticsSink();
    }
}
