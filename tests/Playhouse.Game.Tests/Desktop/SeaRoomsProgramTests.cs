/*
 * Drives the real program headless with touch scripts and judges the rooms by the JSON dumps it
 * writes. Each test makes two runs through Run on one data directory, so what the first stores is
 * there for the second to load. One test compares an untouched room with the same room after
 * shuffled taps and drags; the other compares a dump taken just before leaving with one from a
 * fresh start. Small JSON readers turn a dump into names, paths and positions for both.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Playhouse.Content.Art;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>
/// The mermaid palace and the ship run by the real program: a child who taps every prop and drags
/// everything anywhere loses nothing, and a room arranged and left through its minigame door (or saved)
/// comes back as it was left.
/// </summary>
public sealed class SeaRoomsProgramTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    /// <summary>
    /// xUnit makes a new instance for each test case, so a case cannot load a room that another
    /// case stored.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-sea-").FullName;

    public SeaRoomsProgramTests(DesktopProgram program) => _program = program;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private const string MermaidRoom = "7. Little Mermaid Room Scene";
    private const string Ship = "8. Ship Scene";

    /// <summary>
    /// Stays the same for both runs of a test, which is what lets the run named back find what the
    /// run named leave stored.
    /// </summary>
    private string Data => Path.Combine(_dir, "data");

    /// <summary>
    /// Starts the program once and returns the state dumped at its end. The name picks the dump and
    /// script files, so two runs in a test need different names. The frames count is used only when
    /// there is no script.
    /// </summary>
    private JsonElement Run(string name, string scene, string? script, int frames = 10)
    {
        string dump = Path.Combine(_dir, name + ".json");
        var args = new List<string> { "--headless", "--scene", scene, "--data-dir", Data, "--dump", dump };
        if (script != null)
        {
            string path = Path.Combine(_dir, name + ".txt");
            File.WriteAllText(path, script);
            args.AddRange(new[] { "--script", path });
        }
        else args.AddRange(new[] { "--frames", frames.ToString(CultureInfo.InvariantCulture) });
        var run = _program.Run(args.ToArray());
        // The exit code is checked before the dump is read, so a crash is reported with the
        // program's own error text and not as a missing file.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var root = ReadDump(name);
        Assert.Empty(root.GetProperty("errors").EnumerateArray());
        return root;
    }

    /// <summary>
    /// Clone gives an element that no longer depends on the JsonDocument it was parsed from, so
    /// callers can keep it without owning the document.
    /// </summary>
    private JsonElement ReadDump(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, name + ".json"))).RootElement.Clone();

    /// <summary>
    /// Makes a script command that dumps the state midway through a run. Its name must differ from
    /// the run's, or the final dump goes to the same path.
    /// </summary>
    private string DumpLine(string name) => $"dump \"{Path.Combine(_dir, name + ".json")}\"\n";

    private static IEnumerable<JsonElement> Objects(JsonElement dump) => dump.GetProperty("objects").EnumerateArray();
    private static string Name(JsonElement o) => o.GetProperty("name").GetString()!;
    private static string PathOf(JsonElement o) => o.GetProperty("path").GetString()!;
    private static float X(JsonElement o) => o.GetProperty("position")[0].GetSingle();
    private static float Y(JsonElement o) => o.GetProperty("position")[1].GetSingle();
    private static bool Has(JsonElement o, string component) => o.GetProperty("components").EnumerateArray().Any(c => c.GetString() == component);
    private static JsonElement Named(JsonElement dump, string name) => Objects(dump).First(o => Name(o) == name);

    private static List<JsonElement> ActiveDraggables(JsonElement dump) =>
        Objects(dump).Where(o => Has(o, "Interactable") && o.GetProperty("activeInHierarchy").GetBoolean()).ToList();

    /// <summary>The room's own props a child taps (not its ways out).</summary>
    private static readonly HashSet<string> PropKinds = PropActivityTable.Rows
        .Where(r => r.Component.Namespace == typeof(Playhouse.Game.Props.LockerObject).Namespace).Select(r => r.ComponentName).ToHashSet();

    /// <summary>
    /// Takes the names of props and draggables from an untouched run, then plays one tap or drag
    /// for each in a shuffled order. The seed fixes the order and the drop points, so a failing
    /// case can be played again.
    /// </summary>
    [Theory]
    [InlineData(MermaidRoom, 3)]
    [InlineData(Ship, 4)]
    public void Tapping_every_prop_and_dragging_everything_anywhere_loses_nothing_and_leaves_nothing_outside_the_room(string scene, int seed)
    {
        var start = Run("start", scene, null);
        var props = Objects(start).Where(o => o.GetProperty("activeInHierarchy").GetBoolean() && o.GetProperty("components").EnumerateArray()
            .Any(c => PropKinds.Contains(c.GetString()!))).Select(Name).ToList();
        var things = ActiveDraggables(start).Select(Name).ToList();
        Assert.True(props.Count >= 8, $"only {props.Count} props: {string.Join(", ", props)}");
        Assert.Equal(props.Count, props.Distinct().Count());

        var random = new Random(seed);
        // An object that is both a prop and draggable gets two actions, a tap and a drag.
        var actions = props.Select(p => (Prop: true, Name: p)).Concat(things.Select(t => (Prop: false, Name: t))).OrderBy(_ => random.Next()).ToList();
        var script = new StringBuilder("wait 1.5\n");
        foreach (var (prop, name) in actions)
        {
            // Drop points run from 0 to 1919 and from 0 to 1079, so a drag may end at the very
            // edge of that range.
            if (prop) script.Append(CultureInfo.InvariantCulture, $"tapobj \"{name}\"\nwait 1.2\n");
            else script.Append(CultureInfo.InvariantCulture, $"dragobj \"{name}\" {random.Next(0, 1920)} {random.Next(0, 1080)} 0.25\nwait 0.7\n");
        }
        script.Append("wait 2.5\n");
        var end = Run("end", scene, script.ToString());

        var background = Named(end, "Background");
        var size = ArtCatalog.Sprite(background.GetProperty("sprite").GetString()!).Size;
        // Keyed by name, so this throws if two active draggables share one. A thing that ended
        // inactive is missing here and is reported as gone.
        var after = ActiveDraggables(end).ToDictionary(Name);
        foreach (var name in things)
        {
            Assert.True(after.TryGetValue(name, out var o), $"{name} is gone");
            // Tests the object's position, not its outline: with a background 20 wide centred at
            // 0, X may lie from -10 to 10.
            Assert.True(Math.Abs(X(o) - X(background)) <= size.X / 2 && Math.Abs(Y(o) - Y(background)) <= size.Y / 2,
                $"{PathOf(o)} ended outside the room at ({X(o)}, {Y(o)})");
            Assert.DoesNotContain("CharacterBar", PathOf(o));
        }
        // Guards against a script that touched nothing. Movement is the sum of both axis
        // distances, and the integer division rounds down: of 9 things, 4 must have moved.
        int moved = things.Count(n => Math.Abs(X(after[n]) - X(Named(start, n))) + Math.Abs(Y(after[n]) - Y(Named(start, n))) > 0.1f);
        Assert.True(moved >= things.Count / 2, $"only {moved} of {things.Count} things moved");
    }

    // Mermaid palace: the chest opened and the tiara taken out, the lamp lit, the conch bought and bubbling, a shell
    // from the basket and the starfish moved, and the mermaid on her throne with a cupcake in her hand.
    private const string ArrangeThePalace = """
        wait 1.5
        tapobj TreasureChest
        wait 0.5
        dragobj Tiara 700 900 0.3
        wait 1
        tapobj JellyLamp
        wait 0.3
        tapobj MermaidConchLock
        wait 0.5
        tapobj Unlock Buy Button
        wait 2
        tapobj BubbleConch
        wait 0.3
        tapobj ShellBasket
        wait 0.2
        dragobj BasketScallop 1000 950 0.3
        wait 1
        dragobj Starfish 1300 700 0.3
        wait 1
        tap 110 985
        wait 1.5
        dragto Mermaid "ShellThrone/Point_1" 0.4
        wait 1.2
        dragto Cupcake "Mermaid/Body/Pose/RightArm_3/RightHand/Point_1" 0.4
        wait 1.2
        """;

    // Ship: the wheel turned, the bow's flag flying, the lantern lit, the grill open with a fish from the
    // crate put on it, the fish on the line in its basket (the deck panned first, so that the drag to the
    // basket does not carry the view along at the screen's edge), and the captain on the bench.
    private const string ArrangeTheDeck = """
        wait 1.5
        tapobj ShipWheel
        wait 0.8
        tapobj ShipBowFlag
        wait 0.3
        tapobj CabinLantern
        wait 0.3
        tapobj GrillLid
        wait 1.3
        dragobj Fish 800 950 0.3
        wait 1
        tapobj FishCrate
        wait 0.2
        dragto CrateFish_1 "Grill/Point_1" 0.4
        wait 1
        drag 1250 1000 450 1000 0.5
        wait 0.5
        dragto CaughtFish "CatchBasket/CatchBasketInside" 0.4
        wait 1
        tap 110 985
        wait 1.5
        dragto Captain "Bench/Point_1" 0.4
        wait 1.2
        """;

    private const string ThroughTheDoor = """
        tapobj MinigameDoor
        wait 0.8
        tapobj Play Button
        wait 6
        """;

    [Theory]
    [InlineData(MermaidRoom, true)]
    [InlineData(Ship, true)]
    [InlineData(MermaidRoom, false)]
    [InlineData(Ship, false)]
    public void A_room_arranged_and_left_through_its_minigame_door_or_saved_comes_back_as_it_was(string scene, bool throughTheDoor)
    {
        string arrange = scene == MermaidRoom ? ArrangeThePalace : ArrangeTheDeck;
        // A raw string literal ends without a line break, so one is added before the dump command.
        // The dump named left has to come before the exit, because after the door the program is
        // in another scene.
        var gone = Run("leave", scene, arrange + "\n" + DumpLine("left") + (throughTheDoor ? ThroughTheDoor : "save\nwait 0.5\n"));
        if (throughTheDoor)
        {
            Assert.Equal(SceneCatalogue.NameOf(SceneCatalogue.MemoryMatching), gone.GetProperty("scene").GetString());
            Assert.Equal(1, gone.GetProperty("prefs").GetProperty(scene).GetInt32());
        }
        var left = ReadDump("left");
        var back = Run("back", scene, null, frames: 150);

        var before = Objects(left).Where(o => Has(o, "Interactable") || Has(o, "CharacterManager") || Has(o, "AttacherObjects"))
            .Where(o => !PathOf(o).Contains("CharacterBar")).ToList();
        // A lookup gives an empty group for an unknown path, so the count check below catches a
        // missing object and a doubled one alike. The path includes the parents, so a match also
        // proves what a thing is attached to.
        var after = Objects(back).ToLookup(PathOf);
        Assert.True(before.Count >= 30, $"only {before.Count} things to compare");
        foreach (var o in before)
        {
            var again = after[PathOf(o)].ToList();
            Assert.True(again.Count == 1, $"{PathOf(o)} is not where it was left");
            Assert.Equal(o.GetProperty("active").GetBoolean(), again[0].GetProperty("active").GetBoolean());
            for (int axis = 0; axis < 2; axis++)
                Assert.True(Math.Abs(o.GetProperty("position")[axis].GetSingle() - again[0].GetProperty("position")[axis].GetSingle()) < 0.05f,
                    $"{PathOf(o)} was left at {o.GetProperty("position")} and is back at {again[0].GetProperty("position")}");
        }

        if (scene == MermaidRoom)
        {
            // the lamp, a remembered switch, is lit again only on a return from the games
            Assert.Equal(throughTheDoor ? "mermaid/lamp_on" : "mermaid/lamp_off", Named(back, "JellyLamp").GetProperty("sprite").GetString());
            Assert.False(Named(back, "MermaidConchLock").GetProperty("active").GetBoolean());
            Assert.EndsWith("ShellThrone/Point_1", Named(back, "Mermaid").GetProperty("parent").GetString());
            Assert.EndsWith("RightHand/Point_1", Named(back, "Cupcake").GetProperty("parent").GetString());
            // A JSON null reads as a null string: the tiara must lie loose in the room and not be
            // back under a parent.
            Assert.Null(Named(back, "Tiara").GetProperty("parent").GetString());
        }
        else
        {
            Assert.Equal(90f, Named(back, "ShipWheel").GetProperty("rotation").GetSingle(), 1);
            Assert.StartsWith("ship/flag_star_", Named(back, "ShipBowFlag").GetProperty("sprite").GetString());
            // After the door the sprite must not be a limp one; after a plain save it must be,
            // although the flag was set flying before the save.
            Assert.Equal(throughTheDoor, !Named(back, "ShipBowFlag").GetProperty("sprite").GetString()!.Contains("limp"));
            // Unlike the lamp and the flag, the lantern is expected to be lit after both ways of
            // leaving.
            Assert.True(Named(back, "LanternLight").GetProperty("active").GetBoolean());
            Assert.EndsWith("Grill/Point_1", Named(back, "CrateFish_1").GetProperty("parent").GetString());
            Assert.EndsWith("CatchBasketInside", Named(back, "CaughtFish").GetProperty("parent").GetString());
            Assert.EndsWith("Bench/Point_1", Named(back, "Captain").GetProperty("parent").GetString());
        }
    }
}
