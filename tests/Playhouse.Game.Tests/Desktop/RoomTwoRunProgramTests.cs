using System.Text.Json;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>
/// The bedroom and the beach arranged and switched by one run of the program, saved, and found as they
/// were left by the next run with the same data folder.
/// </summary>
public sealed class RoomTwoRunProgramTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly RoomRuns _runs;

    public RoomTwoRunProgramTests(DesktopProgram program) => _runs = new RoomRuns(program, "playhouse-tworun-");

    public void Dispose() => _runs.Dispose();

    private const string Bedroom = "5. Bedroom Scene";
    private const string Island = "9. Island Scene";
    private string Data => _runs.Data;

    private JsonElement Run(string scene, string name, string? script, int frames = 0) => _runs.Run(scene, name, script, frames);
    private JsonElement Read(string name) => _runs.Read(name);
    private static JsonElement Named(JsonElement dump, string name) => RoomRuns.Named(dump, name);

    private static float CameraX(JsonElement dump) => dump.GetProperty("camera").GetProperty("position")[0].GetSingle();
    private static bool Active(JsonElement dump, string name) => Named(dump, name).GetProperty("activeInHierarchy").GetBoolean();
    private static string? Sprite(JsonElement dump, string name) => Named(dump, name).GetProperty("sprite").GetString();

    /// <summary>
    /// Every draggable is back under the same parent, within 0.02 of where it was saved, and shown as it was
    /// unless it is behind a door or in a box that is shut again (under one of <paramref name="shutAway"/>).
    /// </summary>
    private static void AllThingsBack(JsonElement saved, JsonElement back, params string[] shutAway)
    {
        static Dictionary<string, JsonElement> ByPath(JsonElement dump) =>
            dump.GetProperty("objects").EnumerateArray()
                .Where(o => o.GetProperty("components").EnumerateArray().Any(c => c.GetString() == "Interactable"))
                .ToDictionary(o => o.GetProperty("path").GetString()!);
        var before = ByPath(saved);
        var after = ByPath(back);
        Assert.True(before.Count > 20, $"only {before.Count} things");
        foreach (var (path, o) in before)
        {
            Assert.True(after.TryGetValue(path, out var again), $"{path} is not where it was saved");
            bool shown = o.GetProperty("activeInHierarchy").GetBoolean();
            if (!shutAway.Any(path.StartsWith))
                Assert.True(shown == again.GetProperty("activeInHierarchy").GetBoolean(), $"{path} was saved {(shown ? "shown" : "hidden")}");
            for (int axis = 0; axis < 2; axis++)
                Assert.True(Math.Abs(o.GetProperty("position")[axis].GetSingle() - again.GetProperty("position")[axis].GetSingle()) < 0.02f,
                    $"{path} was saved at {o.GetProperty("position")} and is back at {again.GetProperty("position")}");
        }
    }

    // In the middle of the bedroom the child switches the night light on, moves the ball and the teddy;
    // swipes to the right end, grows the plant twice, changes the drawing, takes a cookie from the jar to
    // the floor; then the room is saved.
    private const string BedroomPlay = """
        wait 0.5
        tapobj NightLight
        wait 0.4
        dragobj Ball 700 950 0.3
        wait 1
        dragobj TeddyBear 1200 960 0.3
        wait 1
        drag 1900 1060 400 1060 0.5
        wait 0.8
        DUMP bedroom-right.json
        tapobj Plant
        wait 0.6
        tapobj Plant
        wait 0.6
        tapobj DrawingFrame
        wait 0.4
        dragobj CookieJar 1300 960 0.3
        wait 1
        save
        wait 0.1
        """;

    [Fact]
    public void The_bedroom_arranged_and_switched_is_as_it_was_left_in_the_next_run()
    {
        var first = Run(Bedroom, "bedroom-first", BedroomPlay);
        Assert.True(CameraX(Read("bedroom-right")) > 8f, "the swipe did not reach the right end");
        Assert.True(File.Exists(Path.Combine(Data, Bedroom + StateSaverAndLoader.FileExtension)), "the script's save wrote no room file");
        var second = Run(Bedroom, "bedroom-second", null, frames: 150);

        AllThingsBack(first, second);
        Assert.True(Active(second, "NightLightLit"), "the night light is off again");
        Assert.True(Active(second, "NightStars"));
        Assert.Equal("castle/plant_2", Sprite(second, "Plant"));
        Assert.Equal("bedroom/drawing_house", Sprite(second, "DrawingFrame"));
        Assert.True(Active(second, "JarCookie_1"), "the cookie taken is back in the jar");
        Assert.Null(Named(second, "JarCookie_1").GetProperty("parent").GetString());
        Assert.False(Active(second, "JarCookie_2"));
        Assert.Equal(CameraX(first), CameraX(second), 0.001f);
        Assert.Contains(second.GetProperty("log").EnumerateArray(), l => l.GetString() == StateSaverAndLoader.LogLoading);
    }

    // At the beach's left end the child lights the torch, opens the hut, takes the boat out and puts the swim ring in;
    // in the middle builds the sand castle up twice and shakes a coconut off the palm; at the right end
    // opens the cool box and takes a juice out to the sand, drops an orange and carries it off; saved.
    private const string ToLeftEnd = "drag 700 1060 1900 1060 0.5\nwait 0.8\n";

    private const string IslandPlay = """
        wait 0.5
        drag 700 1060 1900 1060 0.5
        wait 0.8
        DUMP island-left.json
        tapobj TikiTorch
        wait 0.4
        tapobj HutDoor
        wait 0.6
        dragobj Sailboat 800 900 0.3
        wait 1
        dragto SwimRing HutInside/Point_1 0.4
        wait 1
        drag 1882 1060 900 1060 0.6
        wait 0.8
        DUMP island-middle.json
        tapobj SandCastle
        wait 0.4
        tapobj SandCastle
        wait 0.4
        tapobj PalmLeft
        wait 1.5
        drag 1900 1060 400 1060 0.5
        wait 0.8
        DUMP island-right.json
        tapobj Cooler
        wait 0.5
        dragobj Juice_2 1300 900 0.3
        wait 1
        tapobj FruitTree
        wait 1.5
        dragobj Orange_1 700 1000 0.3
        wait 1
        save
        wait 0.1
        """;

    [Fact]
    public void The_beach_arranged_and_switched_is_as_it_was_left_in_the_next_run()
    {
        var first = Run(Island, "island-first", IslandPlay);
        foreach (var (view, least, most) in new[] { ("island-left", -20f, -8f), ("island-middle", -1.5f, 1.5f), ("island-right", 8f, 20f) })
            Assert.InRange(CameraX(Read(view)), least, most);
        Assert.Equal("HutInside/Point_1", Named(first, "SwimRing").GetProperty("parent").GetString());
        Assert.Null(Named(first, "Juice_2").GetProperty("parent").GetString());
        Assert.True(Active(first, "PalmLeftCoconut_1"));
        // the next visit: the hut's door and the cool box are shut again, with the ring and a juice inside; the door opened shows the ring
        Run(Island, "island-second", "wait 2.5\nDUMP island-back.json\n" + ToLeftEnd + "tapobj HutDoor\nwait 0.6\n");
        var second = Read("island-back");

        AllThingsBack(first, second, "HutInside/", "CoolerInside/");
        Assert.False(Active(second, "SwimRing"));
        Assert.True(Active(Read("island-second"), "SwimRing"), "the ring is not in the hut");
        Assert.True(Active(second, "TorchFlame"), "the torch is out again");
        Assert.Equal("island/sandcastle_2", Sprite(second, "SandCastle"));
        Assert.True(Active(second, "PalmLeftCoconut_1"));
        Assert.False(Active(second, "PalmLeftCoconut_2"));
        Assert.True(Active(second, "Orange_1"));
        Assert.False(Active(second, "Orange_2"));
        Assert.Equal(CameraX(first), CameraX(second), 0.001f);
        Assert.Contains(second.GetProperty("log").EnumerateArray(), l => l.GetString() == StateSaverAndLoader.LogLoading);
    }
}
