using System.Globalization;
using System.Text;
using System.Text.Json;
using Playhouse.Content.Art;
using Playhouse.Engine.Physics;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Minigames;
using Playhouse.Game.Shell;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>
/// A room survives a child who taps everything there is to tap, in any order and as often as it likes,
/// and then picks up every thing and lets it go anywhere: run by the real program.
/// </summary>
public sealed class RoomTapAllTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-tapall-").FullName;

    public RoomTapAllTests(DesktopProgram program) => _program = program;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    // The view at the room's left end, its middle and its right end, reached by swipes along the bottom
    // of the sand, below everything lying there and right of the character bar's button.
    private const string ToLeftEnd = "drag 700 1060 1900 1060 0.5\nwait 0.8\n";
    private const string LeftToMiddle = "drag 1882 1060 900 1060 0.6\nwait 0.8\n";
    private const string MiddleToRightEnd = "drag 1900 1060 400 1060 0.5\nwait 0.8\n";
    private const float ThirdEdge = 4.5f;

    private JsonElement RunAndDump(string name, string scene, string? script)
    {
        string dump = Path.Combine(_dir, name + ".json");
        var args = new List<string> { "--headless", "--scene", scene, "--data-dir", Path.Combine(_dir, "data"), "--dump", dump };
        if (script != null)
        {
            string path = Path.Combine(_dir, name + ".txt");
            File.WriteAllText(path, script);
            args.AddRange(new[] { "--script", path });
        }
        else args.AddRange(new[] { "--frames", "10" });
        var run = _program.Run(args.ToArray());
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return JsonDocument.Parse(File.ReadAllText(dump)).RootElement.Clone();
    }

    private string DumpLine(string name) => $"dump \"{Path.Combine(_dir, name + ".json")}\"\n";

    private JsonElement ReadDump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, name + ".json"))).RootElement.Clone();

    private static IEnumerable<string> Components(JsonElement o) => o.GetProperty("components").EnumerateArray().Select(c => c.GetString()!);
    private static string Path_(JsonElement o) => o.GetProperty("path").GetString()!;
    private static float X(JsonElement o) => o.GetProperty("position")[0].GetSingle();
    private static float Y(JsonElement o) => o.GetProperty("position")[1].GetSingle();
    private static bool Active(JsonElement o) => o.GetProperty("activeInHierarchy").GetBoolean();

    /// <summary>
    /// What a finger can tap in the room as it opens, with where it is along the room: every object with a
    /// collider that takes touches (a coin only once: it is picked up), apart from the things to drag, the places to put them, the screen's
    /// buttons, the sand and what drifts across the sky. Read through the headless host, which knows colliders.
    /// </summary>
    private static readonly string[] Drifters = { DestroyCloudsScript.CloudTag, DestroyCloudsScript.LeftBirdTag, DestroyCloudsScript.RightBirdTag };

    private List<(string Path, float X, bool Once)> Tappables(string scene)
    {
        using var host = ShellHost.Create(out _, Path.Combine(_dir, "host"));
        host.Load(scene);
        host.Step(10);
        var found = new List<(string, float, bool)>();
        foreach (var collider in host.Engine.Scenes.FindObjectsOfType<Collider2D>(includeInactive: false))
        {
            var o = collider.GameObject;
            if (!collider.Enabled || !o.ActiveInHierarchy || Drifters.Contains(o.Tag) || o.GetComponent<DestroyCloudsScript>() != null) continue;
            if (o.GetComponent<Interactable>() != null || o.GetComponent<PlacingObjectData>() != null || o.GetComponent<LockScript>() != null
                || o.GetComponent<OpenMinigameScript>() != null || o.GetComponent<GoToNewSceneScript>() != null || o.GetComponent<UIRect>() != null)
                continue;
            if (o.Transform.Root.GameObject.Name is "Main Camera" or "Ceiling" || o.Transform.Root.GameObject.Name.StartsWith("Ground")) continue;
            found.Add((o.Path, collider.Bounds.Center.X, o.GetComponent<CoinGetScript>() != null));
        }
        return found.Distinct().ToList();
    }

    private static List<JsonElement> Draggables(JsonElement dump) =>
        dump.GetProperty("objects").EnumerateArray().Where(o => Components(o).Contains("Interactable")).ToList();

    [Theory]
    [InlineData("3. Castle Scene", 4)]
    [InlineData("5. Bedroom Scene", 5)]
    [InlineData("9. Island Scene", 6)]
    [InlineData("9. Island Scene", 77)]
    public void Everything_tapped_then_everything_dragged_anywhere_leaves_no_error_and_nothing_lost(string scene, int seed)
    {
        var start = RunAndDump("start", scene, null);
        var tappables = Tappables(scene);
        Assert.True(tappables.Count >= 10, $"only {tappables.Count} things to tap: {string.Join(", ", tappables.Select(t => t.Path))}");
        var draggables = Draggables(start).Where(Active).Select(o => o.GetProperty("name").GetString()!).ToList();

        var random = new Random(seed);
        var script = new StringBuilder("wait 1.5\n");
        void TapAll(IEnumerable<(string Path, float X, bool Once)> these)
        {
            foreach (var (path, _, once) in these.OrderBy(_ => random.Next()))
                for (int times = once ? 1 : random.Next(1, 4); times > 0; times--)
                    script.Append(CultureInfo.InvariantCulture, $"tapobj \"{path}\"\nwait {0.15 + random.NextDouble() * 0.5:0.00}\n");
        }
        script.Append(ToLeftEnd).Append(DumpLine("left"));
        TapAll(tappables.Where(t => t.X < -ThirdEdge));
        script.Append(LeftToMiddle).Append(DumpLine("middle"));
        TapAll(tappables.Where(t => t.X >= -ThirdEdge && t.X < ThirdEdge));
        script.Append(MiddleToRightEnd).Append(DumpLine("right"));
        TapAll(tappables.Where(t => t.X >= ThirdEdge));
        script.Append("wait 2\n");
        foreach (var name in draggables.OrderBy(_ => random.Next()))
            script.Append(CultureInfo.InvariantCulture, $"dragobj \"{name}\" {random.Next(0, 1920)} {random.Next(0, 1080)} 0.25\nwait 0.6\n");
        script.Append("wait 2\n");

        var end = RunAndDump("end", scene, script.ToString());

        Assert.Empty(end.GetProperty("errors").EnumerateArray());
        // each third of the room was in view while its things were tapped
        foreach (var (view, least, most) in new[] { ("left", -20f, -8f), ("middle", -1.5f, 1.5f), ("right", 8f, 20f) })
            Assert.InRange(ReadDump(view).GetProperty("camera").GetProperty("position")[0].GetSingle(), least, most);
        var problems = File.ReadLines(Path.Combine(_dir, "data", "playhouse.log")).Where(l => l.StartsWith('[')).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        var background = end.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == "Background");
        var size = ArtCatalog.Sprite(background.GetProperty("sprite").GetString()!).Size;
        var after = Draggables(end).GroupBy(o => o.GetProperty("name").GetString()!).ToDictionary(g => g.Key, g => g.ToList());
        foreach (var name in draggables)
        {
            Assert.True(after.ContainsKey(name), $"{name} is gone");
            foreach (var o in after[name].Where(Active))
            {
                Assert.True(Math.Abs(X(o) - X(background)) <= size.X / 2 && Math.Abs(Y(o) - Y(background)) <= size.Y / 2,
                    $"{Path_(o)} ended outside the room at ({X(o)}, {Y(o)})");
                if (!Components(o).Contains("CharacterManager")) Assert.DoesNotContain("CharacterBar", Path_(o));
            }
        }
    }
}
