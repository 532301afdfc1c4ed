using System.Text;
using System.Text.Json;
using Playhouse.Content.Scenes;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>
/// The game walked as a child would, by the real program from its normal start: the loading screen, the
/// menu's introduction, play, the selection, into the hall to move a few things, out through the door, on
/// to the bedroom, the settings opened and closed, and home to the menu.
/// </summary>
public sealed class GameWalkProgramTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-walk-").FullName;

    public GameWalkProgramTests(DesktopProgram program) => _program = program;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("fill", false)]
    [InlineData("nofill", false)]
    [InlineData("fill", true)]
    public void FromTheStart_ThroughTheMenuAndTheRooms_AndHome(string ads, bool offline)
    {
        bool adShown = ads == "fill" && !offline;
        bool bedroomBuilt = ContentScenes.HasBuilder(SceneCatalogue.NameOf(SceneCatalogue.Bedroom)!);
        string script = Path.Combine(_dir, $"{ads}-{offline}.txt");
        File.WriteAllText(script, Walk(adShown, bedroomBuilt));
        string dump = Path.Combine(_dir, $"{ads}-{offline}.json");
        var args = new List<string> { "--headless", "--ads", ads, "--data-dir", Path.Combine(_dir, $"data-{ads}-{offline}"), "--script", script, "--dump", dump };
        if (offline) args.Add("--offline");

        var run = _program.Run(args.ToArray());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var root = doc.RootElement;
        Assert.Empty(root.GetProperty("errors").EnumerateArray());
        Assert.Equal(SceneCatalogue.NameOf(SceneCatalogue.MainMenu), root.GetProperty("scene").GetString());
        var log = root.GetProperty("log").EnumerateArray().Select(l => l.GetString() ?? "").ToList();
        // the last room chosen: the bedroom, once it is built, else the hall
        Assert.Equal(bedroomBuilt ? 3 : 1, root.GetProperty("prefs").GetProperty("LevelPlayed").GetInt32());
        Assert.Equal(adShown, log.Contains("HandleInterstitialClosed event received"));
    }

    /// <summary>
    /// Each scene change with an interstitial due shows one when the network fills (none in the first half
    /// minute of a run, so not on the way from the menu); the child closes it.
    /// </summary>
    private static string Walk(bool adShown, bool bedroomBuilt)
    {
        string closeAd = adShown ? "wait 3.5\ntapobj Ad Close Button\nwait 1\n" : "";
        var s = new StringBuilder();
        s.Append("wait 5.5\n");                          // the loading screen, then the menu and its privacy notice
        s.Append("tapobj Notice OK Button\n");
        s.Append("wait 15\n");                            // the whole introduction
        s.Append("tapobj Play Button\n");
        s.Append("wait 4.5\n");           // through the loading screen
        s.Append("wait 4\n");                             // the selection's opening
        s.Append("tapobj Room 2\n");
        s.Append("wait 4.5\n").Append(closeAd);
        s.Append("wait 3\n");
        s.Append("dragobj TeddyBear 900 850 0.4\nwait 1\n");
        s.Append("dragobj Ball 1200 880 0.4\nwait 1\n");
        s.Append("dragobj Duck 700 900 0.4\nwait 1\n");
        s.Append("tapobj Door To Selection\n");
        s.Append("wait 4.5\n").Append(closeAd);
        s.Append("wait 4\n");
        s.Append("tapobj Room 4\n");
        if (bedroomBuilt) s.Append("wait 4.5\n").Append(closeAd).Append("wait 3\n");
        else s.Append("wait 1\n");                      // still to come: it wobbles and the screen waits
        s.Append("tapobj Settings Button\nwait 1\n");
        s.Append("tapobj Close Settings Button\nwait 1\n");
        s.Append("tapobj Settings Button\nwait 1\n");
        s.Append("tapobj Home Button\n");
        s.Append("wait 4.5\n").Append(closeAd);
        s.Append("wait 3\n");
        return s.ToString();
    }
}
