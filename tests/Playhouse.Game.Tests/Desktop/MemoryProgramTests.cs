using System.Text;
using System.Text.Json;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>
/// Memory matching played by the program from scripts: in through the hall's minigame door, won by
/// turning the pairs the dump names, and back to the hall as it was; and lost by letting the bar run out.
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

    private JsonElement Run(string name, string scene, string script)
    {
        string dump = Path.Combine(_dir, name + ".json");
        string path = Path.Combine(_dir, name + ".txt");
        File.WriteAllText(path, script);
        var run = _program.Run("--headless", "--scene", scene, "--data-dir", Data, "--script", path, "--dump", dump);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var root = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.Clone();
        Assert.Empty(root.GetProperty("errors").EnumerateArray());
        return root;
    }

    private static IEnumerable<JsonElement> Objects(JsonElement dump) => dump.GetProperty("objects").EnumerateArray();

    private static JsonElement Named(JsonElement dump, string name) => Objects(dump).First(o => o.GetProperty("name").GetString() == name);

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

        // second visit: the hall opens as saved, the door again, the pairs turned one after the other
        var play = new StringBuilder("wait 2\n" + ThroughTheDoor + "\ntapobj Start Button\nwait 6\n");
        foreach (var pair in pairs) play.Append($"tapobj {pair[0]}\ntapobj {pair[1]}\nwait 2.6\n");
        play.Append("wait 12\ndump ").Append(Path.Combine(_dir, "won.json")).Append("\ntapobj Exit Button\nwait 10\n");
        var back = Run("play", Castle, play.ToString());

        var won = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "won.json"))).RootElement;
        Assert.Equal(Memory, won.GetProperty("scene").GetString());
        Assert.True(LogHas(won, "award of 20 coins") || won.GetProperty("prefs").TryGetProperty("CurrentCoinAmount", out _));
        Assert.True(Named(won, "WinPopUp").GetProperty("activeInHierarchy").GetBoolean());
        Assert.Equal(1.0, Objects(won).First(o => o.GetProperty("path").GetString()!.EndsWith("WinPopUp/Panel")).GetProperty("localScale")[0].GetDouble(), 2);

        Assert.Equal(Castle, back.GetProperty("scene").GetString());
        Assert.True(Named(back, "Flames").GetProperty("active").GetBoolean());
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
