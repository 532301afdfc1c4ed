using System.Globalization;
using System.Text;
using System.Text.Json;
using Playhouse.Content.Scenes.MemoryMatching;
using Playhouse.Content.Scenes.MinigameSelection;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>
/// Memory matching played by the program from scripts: in through the hall's minigame door, won by
/// turning the pairs the dump names, and back to the hall as it was with the coins won on its counter;
/// collect x2 with a video and without one; and lost by letting the bar run out.
/// </summary>
public sealed class MemoryProgramTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-memory-").FullName;
    private static readonly string Castle = SceneCatalogue.NameOf(SceneCatalogue.Castle)!;
    private static readonly string Memory = SceneCatalogue.NameOf(SceneCatalogue.MemoryMatching)!;

    public MemoryProgramTests(DesktopProgram program) => _program = program;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private string Data => Path.Combine(_dir, "data");

    private JsonElement Run(string name, string scene, string script, params string[] options)
    {
        string dump = Path.Combine(_dir, name + ".json");
        string path = Path.Combine(_dir, name + ".txt");
        File.WriteAllText(path, script);
        var run = _program.Run(new[] { "--headless", "--scene", scene, "--data-dir", Data, "--script", path, "--dump", dump }.Concat(options).ToArray());
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var root = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.Clone();
        Assert.Empty(root.GetProperty("errors").EnumerateArray());
        return root;
    }

    private static IEnumerable<JsonElement> Objects(JsonElement dump) => dump.GetProperty("objects").EnumerateArray();

    private static JsonElement Named(JsonElement dump, string name) => Objects(dump).First(o => o.GetProperty("name").GetString() == name);

    private JsonElement Dumped(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, name + ".json"))).RootElement.Clone();

    private string DumpTo(string name) => "dump " + Path.Combine(_dir, name + ".json");

    private static int Coins(JsonElement dump) => dump.GetProperty("prefs").GetProperty("CurrentCoinAmount").GetInt32();

    /// <summary>What the coin counter shows.</summary>
    private static string Counter(JsonElement dump) => Named(dump, "CoinText").GetProperty("text").GetString()!;

    /// <summary>The cards of each pair, by name: the scene makes them two by two, and the shuffle only moves them.</summary>
    private static IEnumerable<string[]> PairsByName =>
        Enumerable.Range(0, MemoryMatchingScene.Pictures.Length).Select(k => new[] { $"Card {2 * k + 1}", $"Card {2 * k + 2}" });

    /// <summary>Start, the pairs of the table turned one after the other by their names, and the wait for the win pop-up.</summary>
    private static string PlayToTheWin(IEnumerable<string[]> pairs)
    {
        var play = new StringBuilder("tapobj Start Button\nwait 6\n");
        foreach (var pair in pairs) play.Append($"tapobj {pair[0]}\ntapobj {pair[1]}\nwait 2.6\n");
        return play.Append("wait 12\n").ToString();
    }

    private static bool LogHas(JsonElement dump, string text) => dump.GetProperty("log").EnumerateArray().Any(l => l.GetString()!.Contains(text));

    private const string ThroughTheDoor = """
        wait 1.5
        drag 100 1000 1900 1000 0.5
        wait 0.5
        tapobj MinigameDoor
        wait 0.8
        tapobj Play Button
        wait 6
        """;

    [Fact]
    public void ThroughTheHallsDoor_MemoryIsWon_AndTheHallComesBackAsItWasLeft()
    {
        // first visit: the hearth is lit, then the door leads to the game, whose dump tells the cards' pictures
        var arrived = Run("arrive", Castle, "wait 1\ntapobj Hearth\nwait 0.5\n" + ThroughTheDoor);
        Assert.Equal(Memory, arrived.GetProperty("scene").GetString());
        Assert.Equal(1, arrived.GetProperty("prefs").GetProperty(Castle).GetInt32());
        var pairs = Objects(arrived).Where(o => o.GetProperty("name").GetString()!.StartsWith("Card "))
            .GroupBy(o => o.GetProperty("tag").GetString()).Select(g => g.Select(o => o.GetProperty("name").GetString()!).ToArray()).ToList();
        Assert.Equal(6, pairs.Count);
        Assert.All(pairs, p => Assert.Equal(2, p.Length));

        int before = Coins(arrived);

        // second visit: the hall opens as saved, the door again, the pairs turned one after the other
        string play = "wait 2\n" + ThroughTheDoor + "\n" + PlayToTheWin(pairs) + DumpTo("won") + "\ntapobj Exit Button\nwait 10\n";
        var back = Run("play", Castle, play);

        var won = Dumped("won");
        Assert.Equal(Memory, won.GetProperty("scene").GetString());
        Assert.Equal(before + MemoryMatchingScene.CoinsToAward, Coins(won));
        Assert.Equal((before + MemoryMatchingScene.CoinsToAward).ToString(CultureInfo.InvariantCulture), Counter(won));
        Assert.True(Named(won, "WinPopUp").GetProperty("activeInHierarchy").GetBoolean());
        Assert.Equal(1.0, Objects(won).First(o => o.GetProperty("path").GetString()!.EndsWith("WinPopUp/Panel")).GetProperty("localScale")[0].GetDouble(), 2);

        Assert.Equal(Castle, back.GetProperty("scene").GetString());
        Assert.True(Named(back, "Flames").GetProperty("active").GetBoolean());
        Assert.Equal(before + MemoryMatchingScene.CoinsToAward, Coins(back));
        Assert.Equal((before + MemoryMatchingScene.CoinsToAward).ToString(CultureInfo.InvariantCulture), Counter(back));
    }

    [Theory]
    [InlineData("fill", 2, null)]
    [InlineData("nofill", 1, "VideoNotAvailablePopUp")]
    [InlineData("fail", 1, "VideoNotAvailablePopUp")]
    public void CollectX2_DoublesTheAwardWithAWatchedVideo_OrAPopUpSaysWhyNot_AndTheHallShowsTheCoins(string ads, int awards, string? answer)
    {
        // the ads service is started on an earlier screen, as the main menu does, then the hall's door leads to the game
        string script = "wait 0.5\ntapobj Decline Button\ntapobj Initialize Button\nwait 3\ntapobj Next Scene Button\nwait 7\n"
            + DumpTo("hall") + "\n" + ThroughTheDoor + "\n" + PlayToTheWin(PairsByName)
            + "tapobj Collect X2 Button\nwait 7\n" + DumpTo("asked") + "\n"
            + (answer == null ? "tapobj Ad Close Button\n" : "tapobj Not Available Ok Button\nwait 0.5\ntapobj Exit Button\n")
            + "wait 16\n";
        var back = Run(ads, "ads-test", script, "--ads", ads);

        int before = Coins(Dumped("hall"));
        var asked = Dumped("asked");
        Assert.Equal(Memory, asked.GetProperty("scene").GetString());
        bool Shown(string name) => Objects(asked).Any(o => o.GetProperty("name").GetString() == name && o.GetProperty("activeInHierarchy").GetBoolean());
        Assert.Equal(answer != null, Shown("VideoNotAvailablePopUp"));
        Assert.False(Shown("NoInternetPopUp"));
        Assert.Equal(answer == null, Shown("Ad Close Button"));
        // under the video, or under the answer for exit, the win pop-up waits
        Assert.True(Shown("WinPopUp"));

        int expected = before + awards * MemoryMatchingScene.CoinsToAward;
        Assert.Equal(Castle, back.GetProperty("scene").GetString());
        Assert.Equal(expected, Coins(back));
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), Counter(back));
    }

    [Fact]
    public void FromTheMainMenu_ThroughTheGamesSign_MemoryIsWon_AVideoDoublesTheCoins_AndTheHallShowsThem()
    {
        // with the network filling, every change of scene after the first half minute brings an interstitial to close
        const string closeAd = "wait 8\ntapobj Ad Close Button\n";
        string script = "wait 5.5\ntapobj Notice OK Button\nwait 15\ntapobj Play Button\nwait 8.5\ntapobj Room 2\n" + closeAd + "wait 5\n"
            + DumpTo("hall") + "\ntapobj Sign To Minigames\n" + closeAd + "wait 6\n"
            + "tapobj " + MinigameSelectionScene.TileName(SceneCatalogue.MemoryMatching) + "\nwait 6\n"
            + PlayToTheWin(PairsByName) + "tapobj Collect X2 Button\nwait 7\ntapobj Ad Close Button\nwait 16\ntapobj Ad Close Button\nwait 6\n"
            + DumpTo("games") + "\ntapobj Back Button\n" + closeAd + "wait 5\n";
        string dump = Path.Combine(_dir, "walk.json");
        string path = Path.Combine(_dir, "walk.txt");
        File.WriteAllText(path, script);

        var run = _program.Run("--headless", "--ads", "fill", "--data-dir", Data, "--script", path, "--dump", dump);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var back = JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
        Assert.Empty(back.GetProperty("errors").EnumerateArray());
        int expected = Coins(Dumped("hall")) + 2 * MemoryMatchingScene.CoinsToAward;
        // a won game goes back to the selection, whose back button leads to the room that opened it
        Assert.Equal(SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection), Dumped("games").GetProperty("scene").GetString());
        Assert.Equal(Castle, back.GetProperty("scene").GetString());
        Assert.Equal(expected, Coins(back));
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), Counter(back));
    }

    [Fact]
    public void MemoryLeftAlone_EndsInTheGameOverPopUp_WhenTheBarIsEmpty()
    {
        var lost = Run("lost", Memory, "wait 1\ntapobj Start Button\nwait 6\nwait 125\n");
        Assert.True(LogHas(lost, "LevelFailed") || Named(lost, "GameoverPopUp").GetProperty("activeInHierarchy").GetBoolean());
        var panel = Objects(lost).First(o => o.GetProperty("path").GetString()!.EndsWith("GameoverPopUp/Panel"));
        Assert.Equal(1.0, panel.GetProperty("localScale")[0].GetDouble(), 2);
        Assert.True(Objects(lost).First(o => o.GetProperty("path").GetString()!.EndsWith("GameoverPopUp/Backdrop")).GetProperty("active").GetBoolean());
    }
}
