using System.Globalization;
using System.Text.Json;
using Playhouse.Content.Scenes.HorseGame;
using Playhouse.Content.Scenes.MinigameSelection;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>
/// The horse runner played by the program from scripts, in from the minigame selection and back to it:
/// left alone the horse runs into the first obstacle and the run is over; jumping it at the right moment
/// (found from a dump of the same run, since a run with the same seed replays exactly) wins, pays, and
/// the best is still there when the app starts again.
/// </summary>
public sealed class HorseProgramTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-runner-").FullName;
    private static readonly string Selection = SceneCatalogue.NameOf(SceneCatalogue.MinigameSelection)!;
    private static readonly string Runner = SceneCatalogue.NameOf(SceneCatalogue.HorseGame)!;

    public HorseProgramTests(DesktopProgram program) => _program = program;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>From the selection's horse tile into the run: the loading screen, the pop-up, the start button, five seconds of galloping.</summary>
    private static readonly string IntoTheRun = $"""
        wait 1.5
        tapobj {MinigameSelectionScene.TileName(SceneCatalogue.HorseGame)}
        wait 6
        tapobj Start Button
        wait 5

        """;

    private JsonElement Run(string name, string data, string script)
    {
        string dump = Path.Combine(_dir, name + ".json");
        string path = Path.Combine(_dir, name + ".txt");
        File.WriteAllText(path, script);
        var run = _program.Run("--headless", "--scene", SceneCatalogue.MinigameSelection.ToString(CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(_dir, data), "--script", path, "--dump", dump);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var root = Read(dump);
        Assert.Empty(root.GetProperty("errors").EnumerateArray());
        return root;
    }

    private static JsonElement Read(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement.Clone();

    private static IEnumerable<JsonElement> Objects(JsonElement dump) => dump.GetProperty("objects").EnumerateArray();

    private static JsonElement ByPath(JsonElement dump, string end) => Objects(dump).First(o => o.GetProperty("path").GetString()!.EndsWith(end));

    private static bool Open(JsonElement dump, string popUp) =>
        ByPath(dump, popUp).GetProperty("activeInHierarchy").GetBoolean() && ByPath(dump, popUp + "/Panel").GetProperty("localScale")[0].GetDouble() > 0.99;

    private static bool LogHas(JsonElement dump, string text) => dump.GetProperty("log").EnumerateArray().Any(l => l.GetString()!.Contains(text));

    private string DumpAt(string name) => Path.Combine(_dir, name + ".json");

    [Fact]
    public void LeftAlone_TheHorseRunsIntoTheFirstObstacle_TheRunIsOver_AndLeaveGoesBackToTheSelection()
    {
        var back = Run("lost", "lost", IntoTheRun + $"wait 8\ndump {DumpAt("over")}\ntapobj Leave Button\nwait 8\n");
        var over = Read(DumpAt("over"));
        Assert.Equal(Runner, over.GetProperty("scene").GetString());
        Assert.True(Open(over, "GameoverPopUp"));
        Assert.False(Open(over, "WinPopUp"));
        Assert.False(LogHas(over, "award of"));
        Assert.Equal(WalletPrefab.StarterCoins, over.GetProperty("prefs").GetProperty("CurrentCoinAmount").GetInt32());
        Assert.Equal(Selection, back.GetProperty("scene").GetString());
    }

    [Fact]
    public void AJumpAtTheRightMoment_WinsTheRun_PaysTheCoins_AndTheBestOutlivesARestart()
    {
        // a first run stops five seconds in and tells where the first obstacle is
        Run("look", "look", IntoTheRun);
        var seen = Read(Path.Combine(_dir, "look.json"));
        double horseCentre = HorseGameScene.HorseX + HorseGameHorse.HitBoxOffset.X;
        double first = Objects(seen).Where(o => o.GetProperty("components").EnumerateArray().Any(c => c.GetString() == nameof(ObstacleMoveScript))
                                                && o.GetProperty("activeInHierarchy").GetBoolean())
            .Select(o => o.GetProperty("position")[0].GetDouble()).Where(x => x > horseCentre).Min();
        double lead = HorseGameScene.JumpTime / 2.0 * HorseGameScene.ObstacleSpeed;
        double wait = (first - horseCentre - lead) / HorseGameScene.ObstacleSpeed;
        Assert.InRange(wait, 0.5, 3.0);

        // the same run again, with the tap when that obstacle comes
        string play = IntoTheRun + string.Create(CultureInfo.InvariantCulture, $"wait {wait:0.###}\n")
            + $"tap 960 400\nwait 16\ndump {DumpAt("won")}\ntapobj Exit Button\nwait 8\n";
        var back = Run("play", "play", play);
        var won = Read(DumpAt("won"));
        Assert.True(Open(won, "WinPopUp"), "the run with one obstacle cleared beats the best of a first run");
        // a first start: the starter coins and the run's award, on the counter too
        int coins = WalletPrefab.StarterCoins + HorseGameScene.CoinsToAward;
        Assert.Equal(coins, won.GetProperty("prefs").GetProperty("CurrentCoinAmount").GetInt32());
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture),
            Objects(won).First(o => o.GetProperty("name").GetString() == "CoinText").GetProperty("text").GetString());
        Assert.Equal(1, won.GetProperty("prefs").GetProperty(HorseScript.HighScoreKey).GetInt32());
        Assert.Equal(Selection, back.GetProperty("scene").GetString());

        // the app starts again on the same data: the best is there
        var again = Run("again", "play", "wait 1\n");
        Assert.Equal(1, again.GetProperty("prefs").GetProperty(HorseScript.HighScoreKey).GetInt32());
    }
}
