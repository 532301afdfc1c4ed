namespace Playhouse.Game.Platform;

/// <summary>One sent analytics event: when (seconds of real time since start), its name and its parameters.</summary>
public sealed record AnalyticsEvent(double Time, string Name, IReadOnlyDictionary<string, object> Parameters);
