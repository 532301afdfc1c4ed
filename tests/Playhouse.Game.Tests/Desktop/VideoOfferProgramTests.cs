/*
 * Runs the hall's video offer end to end in the real program, once for each outcome in the table.
 * The test writes a script that starts the ads service on a first screen, enters the hall, asks
 * for the video and says yes. It then reads the final dump and checks the stored coins, the pop-up
 * shown and the offer button.
 */
using System.Text.Json;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>The hall's video offer, run by the real program with the simulated ad network in each of its moods and offline.</summary>
public sealed class VideoOfferProgramTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-video-").FullName;

    public VideoOfferProgramTests(DesktopProgram program) => _program = program;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The rows without a paid video end with 50 coins, so 100 is those 50 plus 50 for the video.
    /// </summary>
    [Theory]
    [InlineData("fill", false, 100, null)]
    [InlineData("nofill", false, 50, "VideoNotAvailablePopUp")]
    [InlineData("fail", false, 50, "VideoNotAvailablePopUp")]
    [InlineData("fill", true, 50, "NoInternetPopUp")]
    public void InTheHall_AVideoPaysFiftyCoins_OrAPopUpSaysWhyNot(string ads, bool offline, int coins, string? popUp)
    {
        // the ads service is started on an earlier screen, as the main menu does, then the hall is entered
        string script = Path.Combine(_dir, $"{ads}-{offline}.txt");
        // Where a pop-up is expected, the line for the close button is left blank and nothing
        // dismisses the pop-up, so it is still up when the dump is taken.
        File.WriteAllText(script, $"""
            wait 0.5
            tapobj "Decline Button"
            tapobj "Initialize Button"
            wait 3
            tapobj "Next Scene Button"
            wait 7
            tapobj "Video Offer Button"
            wait 0.5
            tapobj "Video Yes Button"
            wait 7
            {(popUp == null ? "tapobj \"Ad Close Button\"" : "")}
            wait 4
            """);
        string dump = Path.Combine(_dir, $"{ads}-{offline}.json");
        // Each row has its own data directory, so coins earned in one are not counted in another.
        var args = new List<string> { "--headless", "--scene", "ads-test", "--ads", ads, "--data-dir", Path.Combine(_dir, $"data-{ads}-{offline}"),
            "--script", script, "--dump", dump };
        if (offline) args.Add("--offline");

        var run = _program.Run(args.ToArray());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var root = doc.RootElement;
        Assert.Equal("3. Castle Scene", root.GetProperty("scene").GetString());
        Assert.Empty(root.GetProperty("errors").EnumerateArray());
        Assert.Equal(coins, root.GetProperty("prefs").GetProperty("CurrentCoinAmount").GetInt32());
        var objects = root.GetProperty("objects").EnumerateArray().ToList();
        bool Shown(string name) => objects.Any(o => o.GetProperty("name").GetString() == name && o.GetProperty("active").GetBoolean());
        // With no pop-up expected, popUp is null and equals none of the names, so all three must
        // be hidden.
        foreach (var name in new[] { "VideoNotAvailablePopUp", "NoInternetPopUp", "VideoAdPopUp" })
            Assert.Equal(name == popUp, Shown(name));
        Assert.False(Shown("Video Offer Button"), "the button is away while a pop-up answers, and for the visit once a video paid");
    }
}
