/*
 * Drives the desktop program headless from the ads-test scene, with several pairings of ad mode
 * and offline flag, and checks that the scene change ends in the hall with or without an
 * interstitial. The theory writes a tap script, runs the program to its end, then judges the run
 * by its exit code and JSON dump. xUnit makes a new instance for each case, so each has its own
 * temporary folder, while the DesktopProgram fixture is shared.
 */
using System.Text.Json;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>Scene changes through the loading screen with the simulated ad network in each of its moods, run by the real program.</summary>
public sealed class AdsProgramTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-ads-").FullName;

    public AdsProgramTests(DesktopProgram program) => _program = program;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("fill", false, true)]
    [InlineData("nofill", false, false)]
    [InlineData("fail", false, false)]
    [InlineData("slow", false, true)]
    [InlineData("fill", true, false)]
    public void FromTheAdsTestScene_TheSceneChangeReachesTheHall(string ads, bool offline, bool interstitialShown)
    {
        // past the quiet start of the run, with the ads started, then on to the hall with an interstitial due
        string script = Path.Combine(_dir, $"{ads}-{offline}.txt");
        // The closing tap is written only when an ad is expected, because a tapobj that finds no
        // object ends the run with exit code 2; otherwise a blank line stands there.
        File.WriteAllText(script, $"""
            wait 0.5
            tapobj "Decline Button"
            tapobj "Initialize Button"
            wait 32
            tapobj "Next Scene Button"
            wait 7
            {(interstitialShown ? "tapobj \"Ad Close Button\"" : "")}
            wait 4
            """);
        string dump = Path.Combine(_dir, $"{ads}-{offline}.json");
        var args = new List<string> { "--headless", "--scene", "ads-test", "--ads", ads, "--data-dir", Path.Combine(_dir, $"data-{ads}-{offline}"), "--script", script, "--dump", dump };
        if (offline) args.Add("--offline");

        var run = _program.Run(args.ToArray());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var root = doc.RootElement;
        Assert.Equal("3. Castle Scene", root.GetProperty("scene").GetString());
        Assert.Empty(root.GetProperty("errors").EnumerateArray());
        var log = root.GetProperty("log").EnumerateArray().Select(l => l.GetString()).ToList();
        // Checked both ways: the log line must be missing when no ad was due.
        Assert.Equal(interstitialShown, log.Contains("HandleInterstitialClosed event received"));
        Assert.Equal(0, root.GetProperty("prefs").GetProperty("ConsentSet").GetInt32());
    }
}
