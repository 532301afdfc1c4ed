/*
 * Tests the path of an analytics event from AnalyticsReporter or ReportEvents to whichever sink
 * AnalyticsService holds. Most tests put a MemoryAnalyticsSink there after creating the host and
 * then read what was sent; the file test keeps the sink the host ends up with and reads its output
 * back from disk. The sink is static, so each test sets up its own host first.
 */
using System.Text.Json;
using Playhouse.Engine.Testing;
using Playhouse.Game.Platform;
using Playhouse.Game.Services;

namespace Playhouse.Game.Tests.Core;

public class AnalyticsTests
{
    [Fact]
    public void AnEvent_IsNamedAfterTheScreen_WithTheEventAsItsOneKey_AndIsFlushedAtOnce()
    {
        using var host = new TestHost();
        var sink = new MemoryAnalyticsSink();
        AnalyticsService.Sink = sink;

        AnalyticsReporter.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.GameScene, "3. Castle Scene");
        AnalyticsReporter.EventReportAds(analyticsScenes.MiniGame, analyticsAdsEvents.RewardGiven, "x Reward Given");
        // Without a third argument the event still carries a value, "None", as the last assertion
        // shows.
        AnalyticsReporter.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked);

        Assert.Equal(3, sink.FlushCount);
        // Three flushes and an empty queue together show that each report was sent at once and not
        // held for a later batch.
        Assert.Equal(0, sink.QueuedCount);
        Assert.Equal(new[] { "GamePlay", "MiniGame", "MainMenu" }, sink.Sent.Select(e => e.Name));
        Assert.Equal(new Dictionary<string, object> { ["GameScene"] = "3. Castle Scene" }, sink.Sent[0].Parameters);
        Assert.Equal(new Dictionary<string, object> { ["RewardGiven"] = "x Reward Given" }, sink.Sent[1].Parameters);
        Assert.Equal(new Dictionary<string, object> { ["PlayButtonClicked"] = "None" }, sink.Sent[2].Parameters);
    }

    [Theory]
    [InlineData(true, "Initialize on Startup")]
    [InlineData(false, "Not Initialize on Startup")]
    public void TheThreeArgumentForms_LogWhetherTheServiceStartsWithTheApp(bool onStartup, string line)
    {
        using var host = new TestHost();
        AnalyticsService.Sink = new MemoryAnalyticsSink { InitializeOnStartup = onStartup };
        AnalyticsReporter.EventReport(analyticsScenes.Loading, analyticsGameEvents.LoadingStart, "Loading Scene");
        Assert.Contains(line, host.LogLines);
        // Counted after the three-argument call, so the next assertion proves that the
        // two-argument form adds no log line at all.
        int before = host.LogLines.Count;
        AnalyticsReporter.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked);
        Assert.Equal(before, host.LogLines.Count);
    }

    [Fact]
    public void TheFileSink_AppendsOneJsonLinePerEvent_InTheDataFolder()
    {
        // A fresh name for each run keeps lines from an earlier run out of the count of two.
        var folder = Path.Combine(Path.GetTempPath(), "playhouse-analytics-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using (var host = new TestHost(folder))
            {
                // Half a second of running gives the event a time above the 0.4 checked below.
                host.Run(0.5f);
                Assert.IsType<FileAnalyticsSink>(AnalyticsService.Sink);
                AnalyticsReporter.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.CoinSpent, "3. Castle Scene \"Crown\" is unlocked");
                AnalyticsReporter.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked);
                var lines = File.ReadAllLines(Path.Combine(folder, FileAnalyticsSink.FileName));
                Assert.Equal(2, lines.Length);

                // Parsing the line, instead of comparing text, shows that the quotes around Crown
                // were escaped and come back unchanged.
                using var first = JsonDocument.Parse(lines[0]);
                var root = first.RootElement;
                Assert.True(root.GetProperty("time").GetDouble() > 0.4);
                Assert.Equal("GamePlay", root.GetProperty("event").GetString());
                var parameters = root.GetProperty("parameters");
                Assert.Equal("3. Castle Scene \"Crown\" is unlocked", parameters.GetProperty("CoinSpent").GetString());
                Assert.Single(parameters.EnumerateObject());
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void ReportEvents_SendTheLastLevelNumber()
    {
        using var host = new TestHost();
        var sink = new MemoryAnalyticsSink();
        AnalyticsService.Sink = sink;
        ReportEvents report = null!;
        host.Build(_ => report = new Playhouse.Engine.GameObject("Report").AddComponent<ReportEvents>());

        // Pause comes before any level is chosen, so it reports 0; LevelClicked(7) then stores the
        // number that LevelCleared sends without being given it.
        report.PauseClicked();
        report.LevelClicked(7);
        report.LevelCleared();

        Assert.Equal(7, report.levelNo);
        Assert.Equal("0", sink.Sent[0].Parameters["PauseClicked"]);
        Assert.Equal(("LevelsSelection", "7"), (sink.Sent[1].Name, sink.Sent[1].Parameters["LevelsSelected"]));
        Assert.Equal(("GamePlay", "7"), (sink.Sent[2].Name, sink.Sent[2].Parameters["LevelCompleted"]));
    }
}
