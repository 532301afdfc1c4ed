namespace Playhouse.Game.Platform;

/// <summary>Event times come from the host's clock (real seconds since the engine started), never the wall clock.</summary>
internal static class AnalyticsClock
{
    public static double Now() => Playhouse.Engine.GameEngine.Current?.Time.RealTime ?? 0d;
}
