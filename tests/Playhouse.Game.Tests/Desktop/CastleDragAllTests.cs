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

    private JsonElement ReadDump(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, name + ".json"))).RootElement.Clone();

    /// <summary>A script line writing a dump that <see cref="ReadDump"/> finds under <paramref name="name"/>.</summary>
    private string DumpLine(string name) => $"dump \"{Path.Combine(_dir, name + ".json")}\"\n";

    private static JsonElement Object(JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == name);

    private static float X(JsonElement o) => o.GetProperty("position")[0].GetSingle();
    private static float Y(JsonElement o) => o.GetProperty("position")[1].GetSingle();
    private static string? Layer(JsonElement o) => o.GetProperty("sortingLayer").GetString();
    private static int Order(JsonElement o) => o.GetProperty("sortingOrder").GetInt32();
    private static string? Parent(JsonElement o) => o.GetProperty("parent").GetString();

    // The camera starts at x = 0 and shows 108 pixels per world unit; script pixels count from the top left.
    private static string Px(float worldX, float worldY, float cameraX = 0f) =>
        FormattableString.Invariant($"{MathF.Round(960 + 108 * (worldX - cameraX))} {MathF.Round(540 - 108 * worldY)}");

    [Fact]
    public void A_toy_pressed_right_after_a_tap_on_the_floor_is_carried_all_the_way()
    {
        // the tap's release is followed by a short wait before a drop; the ball is taken during it
        var end = RunAndDump("repress",
            "wait 0.3\n" +
            $"tap {Px(-6.1f, -4.3f)}\n" +
            $"drag {Px(-1.9f, -3.1f)} {Px(1.4f, -3.3f)} 0.4\n" +
            "wait 1\n");

        Assert.Empty(end.GetProperty("errors").EnumerateArray());
        var ball = Object(end, "Ball");
        Assert.InRange(X(ball), 1.2f, 1.6f);
        Assert.Equal(0f, end.GetProperty("camera").GetProperty("position")[0].GetSingle(), 3);
    }

    [Fact]
    public void Balloons_carried_past_each_other_rest_alike_and_the_carried_one_passes_in_front()
    {
        var end = RunAndDump("balloons",
            "wait 0.3\n" +
            $"dragobj Balloon_Red {Px(-2.4f, -3.8f)} 0.4\n" +     // pulled to the floor, where carried things are full size
            "wait 1\n" +
            $"down {Px(2.1f, 3.28f)}\n" +
            $"move {Px(0.5f, 3.2f)}\nmove {Px(-1f, 3.2f)}\nmove {Px(-2.3f, 3.2f)}\n" +
            DumpLine("balloons-mid") +
            $"move {Px(-4.5f, 3.2f)}\nup\n" +
            "wait 1\n");

        var mid = ReadDump("balloons-mid");
        Assert.Equal("Drag_Layer", Layer(Object(mid, "Balloon_Blue")));
        var red = Object(mid, "Balloon_Red");
        Assert.Equal("Default", Layer(red));
        Assert.Equal(0.9f, red.GetProperty("localScale")[0].GetSingle(), 3);
        Assert.Equal(2.72f, Y(red), 2);

        Assert.Empty(end.GetProperty("errors").EnumerateArray());
        foreach (var name in new[] { "Balloon_Red", "Balloon_Blue", "Balloon_Yellow", "Balloon_Pink" })
        {
            var b = Object(end, name);
            Assert.Equal("Default", Layer(b));
            Assert.Equal(50, Order(b));
            Assert.Equal(0.9f, b.GetProperty("localScale")[0].GetSingle(), 3);
            Assert.Equal(2.72f, Y(b), 2);
        }
        Assert.True(X(Object(end, "Balloon_Blue")) < -3f);
    }

    [Fact]
    public void Toys_dropped_into_and_let_go_inside_the_chest_are_drawn_lower_in_front_and_a_press_takes_the_front_one()
    {
        const float cam = -9.1f;   // the view swiped to the left end of the hall, where the chest is
        var end = RunAndDump("chest",
            "wait 0.3\n" +
            "drag 300 1000 1500 1000 0.4\nwait 0.3\n" +
            $"dragobj Drum {Px(-4f, -3f, cam)} 0.3\nwait 0.7\n" +
            $"dragobj StarWand {Px(-3f, -3.8f, cam)} 0.3\nwait 0.7\n" +
            $"dragobj BlockA {Px(-7.9f, 1.6f, cam)} 0.4\nwait 1\n" +         // let go above the chest: drops in
            $"dragobj BlockB {Px(-7.5f, 0.085f, cam)} 0.4\nwait 1\n" +       // let go inside it
            DumpLine("chest-in") +
            $"drag {Px(-7.7f, 0f, cam)} {Px(-6f, -3.5f, cam)} 0.4\n" +         // a press where the two overlap
            "wait 1\n");

        var inChest = ReadDump("chest-in");
        var a = Object(inChest, "BlockA");
        var b = Object(inChest, "BlockB");
        Assert.Equal("ToyChest/ToyChestInside", Parent(a));
        Assert.Equal("ToyChest/ToyChestInside", Parent(b));
        Assert.True(Y(a) < Y(b));
        Assert.Equal(Layer(a), Layer(b));
        Assert.True(Order(a) > Order(b), "the lower block is drawn behind the higher one");

        Assert.Empty(end.GetProperty("errors").EnumerateArray());
        Assert.Null(Parent(Object(end, "BlockA")));
        Assert.InRange(X(Object(end, "BlockA")), -6.3f, -5.7f);
        Assert.Equal("ToyChest/ToyChestInside", Parent(Object(end, "BlockB")));
    }

    [Fact]
    public void A_toy_held_at_the_edge_of_the_screen_takes_the_view_along_until_it_is_let_go()
    {
        var end = RunAndDump("edge",
            "wait 0.3\n" +
            $"down {Px(-1.9f, -3.1f)}\n" +
            "move 1300 880\nmove 1600 880\nmove 1900 880\n" +
            "wait 1.5\n" +
            DumpLine("edge-held") +
            "up\nwait 1\n");

        var held = ReadDump("edge-held");
        float cameraHeld = held.GetProperty("camera").GetProperty("position")[0].GetSingle();
        Assert.True(cameraHeld > 3f, $"the view only moved to {cameraHeld}");
        float finger = cameraHeld + (1900 - 960) / 108f;
        Assert.InRange(X(Object(held, "Ball")), finger - 0.1f, finger + 0.1f);

        Assert.Empty(end.GetProperty("errors").EnumerateArray());
        Assert.Equal(cameraHeld, end.GetProperty("camera").GetProperty("position")[0].GetSingle(), 3);
        Assert.True(X(Object(end, "Ball")) > 8f);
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
