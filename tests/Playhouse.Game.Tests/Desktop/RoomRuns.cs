using System.Text.Json;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>
/// Headless runs of the program on one data folder, each ending in a dump of the scene, for the tests
/// that arrange a room in one run and look for it in the next. A script line "DUMP name.json" writes an
/// extra dump beside them, read back with <see cref="Read"/>.
/// </summary>
public sealed class RoomRuns : IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir;

    public RoomRuns(DesktopProgram program, string prefix)
    {
        _program = program;
        _dir = Directory.CreateTempSubdirectory(prefix).FullName;
    }

    public string Data => Path.Combine(_dir, "data");

    /// <summary>Runs the scene (with the script, or for the frames) and returns its exit dump, which must hold no error.</summary>
    public JsonElement Run(string scene, string name, string? script, int frames = 0)
    {
        var args = new List<string> { "--headless", "--scene", scene, "--data-dir", Data, "--dump", Path.Combine(_dir, name + ".json") };
        if (script != null)
        {
            string path = Path.Combine(_dir, name + ".txt");
            File.WriteAllText(path, script.Replace("DUMP ", "dump " + _dir + "/"));
            args.AddRange(new[] { "--script", path });
        }
        if (frames > 0) args.AddRange(new[] { "--frames", frames.ToString() });
        var run = _program.Run(args.ToArray());
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var root = Read(name);
        Assert.Empty(root.GetProperty("errors").EnumerateArray());
        return root;
    }

    public JsonElement Read(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, name + ".json"))).RootElement.Clone();

    public static JsonElement Named(JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == name);

    /// <summary>The draggables by path (within a room each path is used once).</summary>
    public static Dictionary<string, JsonElement> DraggablesByPath(JsonElement dump) =>
        dump.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("components").EnumerateArray().Any(c => c.GetString() == "Interactable"))
            .ToDictionary(o => o.GetProperty("path").GetString()!);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
