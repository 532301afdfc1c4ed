namespace Playhouse.Game.Platform;

/// <summary>The analytics service as the game uses it: named events with string-keyed parameters and an explicit flush.</summary>
public interface IAnalyticsSink
{
    /// <summary>Whether the service is set to start with the app (only changes a debug line).</summary>
    bool InitializeOnStartup { get; }

    void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters);

    /// <summary>Sends whatever is queued.</summary>
    void Flush();
}
