using Playhouse.Content.Scenes;
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Game.Platform;

namespace Playhouse.Game.Tests.Shell;

/// <summary>A headless engine with the game's scenes registered and analytics kept in memory.</summary>
internal static class ShellHost
{
    public static TestHost Create(out MemoryAnalyticsSink analytics, string? dataPath = null, bool freshProcess = true, Engine.Audio.IAudioMixer? mixer = null)
    {
        var host = new TestHost(dataPath, resetStatics: freshProcess, mixer: mixer);
        ProjectSettings.Apply();
        analytics = new MemoryAnalyticsSink();
        AnalyticsService.Sink = analytics;
        ContentScenes.RegisterAll(host.Engine.Scenes);
        return host;
    }

    public static string ActiveName(this TestHost host) => host.Engine.Scenes.ActiveScene.Name;

    /// <summary>Steps until <paramref name="condition"/> holds; returns the number of frames stepped (fails after <paramref name="maxFrames"/>).</summary>
    public static int StepUntil(this TestHost host, Func<bool> condition, int maxFrames = 2000)
    {
        for (int frames = 0; frames <= maxFrames; frames++)
        {
            if (condition()) return frames;
            host.Step();
        }
        throw new Xunit.Sdk.XunitException($"condition not met within {maxFrames} frames");
    }

    /// <summary>Steps until <paramref name="done"/> holds; the active scenes seen on the way are returned, in order.</summary>
    public static List<string> StepThroughScenesUntil(this TestHost host, Func<bool> done, int maxFrames = 1500)
    {
        var seen = new List<string>();
        host.StepUntil(() =>
        {
            var now = host.ActiveName();
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
            return done();
        }, maxFrames);
        return seen;
    }

    public static bool HasEvent(this MemoryAnalyticsSink sink, string name, string key, string text) =>
        sink.Sent.Any(e => e.Name == name && e.Parameters.TryGetValue(key, out var v) && Equals(v, text));
}
