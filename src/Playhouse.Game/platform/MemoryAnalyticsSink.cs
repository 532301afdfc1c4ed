namespace Playhouse.Game.Platform;

/// <summary>Keeps events in memory: queued until flushed, then in <see cref="Sent"/>. For tests and runs without a data folder.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsEvent> _queued = new();

    public bool InitializeOnStartup { get; set; } = true;
    public List<AnalyticsEvent> Sent { get; } = new();
    public int FlushCount { get; private set; }
    public int QueuedCount => _queued.Count;

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        _queued.Add(new AnalyticsEvent(AnalyticsClock.Now(), eventName, new Dictionary<string, object>(parameters)));

    public void Flush()
    {
        FlushCount++;
        Sent.AddRange(_queued);
        _queued.Clear();
    }
}
