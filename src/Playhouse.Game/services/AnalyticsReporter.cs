/*
 * Funnels the public overloads into Send, which converts the enum members to their names and hands
 * the event to the current AnalyticsService.Sink.
 */
using Playhouse.Engine;
using Playhouse.Game.Platform;

namespace Playhouse.Game.Services;

/// <summary>Turns (screen, event, text) into one custom analytics event and flushes it at once.</summary>
public static class AnalyticsReporter
{
    public const string NoText = "None";

    public static void EventReport(analyticsScenes scene, analyticsGameEvents eventType, string parametersRequired) =>
        Send(scene.ToString(), eventType.ToString(), parametersRequired, logStartup: true);

    public static void EventReportAds(analyticsScenes scene, analyticsAdsEvents eventType, string parametersRequired) =>
        Send(scene.ToString(), eventType.ToString(), parametersRequired, logStartup: true);

    /// <summary>
    /// Without a text the parameter still gets a value, "None", and the startup setting is not
    /// logged.
    /// </summary>
    public static void EventReport(analyticsScenes scene, analyticsGameEvents eventType) =>
        Send(scene.ToString(), eventType.ToString(), NoText, logStartup: false);

    /// <summary>
    /// GamePlay, LevelFailed and "3" become the event "GamePlay" with the single parameter
    /// LevelFailed = "3".
    /// </summary>
    private static void Send(string eventName, string key, string text, bool logStartup)
    {
        var sink = AnalyticsService.Sink;
        if (logStartup) Log.Info(sink.InitializeOnStartup ? "Initialize on Startup" : "Not Initialize on Startup");
        var parameters = new Dictionary<string, object> { [key] = text };
        sink.CustomEvent(eventName, parameters);
        sink.Flush();
    }
}
