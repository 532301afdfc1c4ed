using System.Globalization;
using System.Text;
using System.Text.Json;
using Playhouse.Content.Art;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>The castle room survives a child who picks up everything and lets it go anywhere, run by the real program.</summary>
public sealed class CastleDragAllTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-castle-").FullName;

    public CastleDragAllTests(DesktopProgram program) => _program = program;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private JsonElement RunAndDump(string name, string? script)
    {
        string dump = Path.Combine(_dir, name + ".json");
        var args = new List<string> { "--headless", "--scene", "3. Castle Scene", "--data-dir", Path.Combine(_dir, "data"), "--dump", dump };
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

    private static List<JsonElement> Draggables(JsonElement dump) =>
        dump.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("components").EnumerateArray().Any(c => c.GetString() == "Interactable"))
            .Where(o => o.GetProperty("activeInHierarchy").GetBoolean())
            .ToList();

    private static float Distance(JsonElement a, JsonElement b)
    {
        float dx = a.GetProperty("position")[0].GetSingle() - b.GetProperty("position")[0].GetSingle();
        float dy = a.GetProperty("position")[1].GetSingle() - b.GetProperty("position")[1].GetSingle();
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(2024)]
    public void Dragging_every_object_to_random_points_keeps_them_all_in_the_room(int seed)
    {
        var start = Draggables(RunAndDump("start", null));
        var names = start.Select(o => o.GetProperty("name").GetString()!).ToList();
        Assert.True(names.Count >= 20, $"only {names.Count} draggables");
        Assert.Equal(names.Count, names.Distinct().Count());

        var random = new Random(seed);
        var script = new StringBuilder("wait 0.2\n");
        foreach (var name in names)
        {
            int x = random.Next(0, 1920), y = random.Next(0, 1080);
            script.Append(CultureInfo.InvariantCulture, $"dragobj \"{name}\" {x} {y} 0.25\nwait 0.7\n");
        }
        script.Append("wait 1.5\n");

        var end = RunAndDump("end", script.ToString());

        Assert.Empty(end.GetProperty("errors").EnumerateArray());
        var background = end.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("sprite").GetString() == "castle/hall_background");
        var size = ArtCatalog.Sprite("castle/hall_background").Size;
        float cx = background.GetProperty("position")[0].GetSingle(), cy = background.GetProperty("position")[1].GetSingle();
        var after = Draggables(end);
        int moved = after.Count(o => Distance(o, start.First(s => s.GetProperty("name").GetString() == o.GetProperty("name").GetString())) > 0.1f);
        Assert.True(moved >= names.Count / 2, $"only {moved} of {names.Count} objects moved: the drags did not pick them up");
        foreach (var o in after)
        {
            float x = o.GetProperty("position")[0].GetSingle(), y = o.GetProperty("position")[1].GetSingle();
            Assert.True(Math.Abs(x - cx) <= size.X / 2 && Math.Abs(y - cy) <= size.Y / 2,
                $"{o.GetProperty("path").GetString()} ended outside the room at ({x}, {y})");
        }
    }
}
