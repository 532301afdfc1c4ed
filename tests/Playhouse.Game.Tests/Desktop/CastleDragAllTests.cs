/*
 * Plays scripted drags in the real program and checks, from JSON dumps, where things end up, what
 * they hang on and how they are sorted. A test builds a script in world units through Px, or in
 * raw pixels, and RunAndDump runs it in a new process and returns the final dump. States in the
 * middle of a gesture come from DumpLine, which makes the script write an extra dump that ReadDump
 * opens once the run is over. The two theories first make a run without a script to learn the
 * names of the objects, then write a second script from those names.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Playhouse.Content.Art;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>The castle, the bedroom and the beach survive a child who picks up everything and lets it go anywhere, run by the real program.</summary>
public sealed class CastleDragAllTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-castle-").FullName;

    public CastleDragAllTests(DesktopProgram program) => _program = program;

    /// <summary>
    /// xUnit calls this after each test case. A folder that cannot be deleted because of an
    /// IOException is left behind rather than failing the test.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// These are constants because attribute arguments such as InlineData must be known at compile
    /// time. The texts are passed to --scene as they stand.
    /// </summary>
    private const string Castle = "3. Castle Scene";
    private const string Bedroom = "5. Bedroom Scene";
    private const string MermaidRoom = "7. Little Mermaid Room Scene";
    private const string Ship = "8. Ship Scene";
    private const string Island = "9. Island Scene";

    /// <summary>
    /// Without a script the run is given 10 frames, since a headless run needs an end. A second
    /// call within one test uses the same data folder, so it starts with whatever the first one
    /// saved there. The name must differ between calls whose files are both still needed.
    /// </summary>
    private JsonElement RunAndDump(string name, string? script, string scene = Castle)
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
        // Clone detaches the element from its JsonDocument, so callers can keep it without holding
        // or disposing the document.
        return JsonDocument.Parse(File.ReadAllText(dump)).RootElement.Clone();
    }

    /// <summary>
    /// Inactive objects are left out, since a script can only pick up what is active in the scene.
    /// </summary>
    private static List<JsonElement> Draggables(JsonElement dump) =>
        dump.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("components").EnumerateArray().Any(c => c.GetString() == "Interactable"))
            .Where(o => o.GetProperty("activeInHierarchy").GetBoolean())
            .ToList();

    /// <summary>
    /// Measured in the x and y plane; a change of depth alone counts as no movement.
    /// </summary>
    private static float Distance(JsonElement a, JsonElement b)
    {
        float dx = a.GetProperty("position")[0].GetSingle() - b.GetProperty("position")[0].GetSingle();
        float dy = a.GetProperty("position")[1].GetSingle() - b.GetProperty("position")[1].GetSingle();
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// Usable only after the run has ended and its script has passed the matching dump line;
    /// otherwise the file is missing and this throws.
    /// </summary>
    private JsonElement ReadDump(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, name + ".json"))).RootElement.Clone();

    /// <summary>A script line writing a dump that <see cref="ReadDump"/> finds under <paramref name="name"/>.</summary>
    private string DumpLine(string name) => $"dump \"{Path.Combine(_dir, name + ".json")}\"\n";

    /// <summary>
    /// Takes the first match in dump order and throws when there is none, so a lost object fails
    /// the test here.
    /// </summary>
    private static JsonElement Object(JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == name);

    private static float X(JsonElement o) => o.GetProperty("position")[0].GetSingle();
    private static float Y(JsonElement o) => o.GetProperty("position")[1].GetSingle();
    private static string? Layer(JsonElement o) => o.GetProperty("sortingLayer").GetString();
    private static int Order(JsonElement o) => o.GetProperty("sortingOrder").GetInt32();
    /// <summary>
    /// The parent's full path, such as ToyChest/ToyChestInside, or null for an object at the top of
    /// the scene.
    /// </summary>
    private static string? Parent(JsonElement o) => o.GetProperty("parent").GetString();

    // The camera starts at x = 0 and shows 108 pixels per world unit; script pixels count from the top left.
    private static string Px(float worldX, float worldY, float cameraX = 0f) =>
        FormattableString.Invariant($"{MathF.Round(960 + 108 * (worldX - cameraX))} {MathF.Round(540 - 108 * worldY)}");

    /// <summary>
    /// The drag follows the tap with no wait line between them, which is what puts the press inside
    /// the short wait after the release. Px turns the floor point (-6.1, -4.3) into pixel 301 1004.
    /// </summary>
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
        // A press that missed the ball would drag the floor and swipe the view, so an unmoved
        // camera shows that the toy was taken.
        Assert.Equal(0f, end.GetProperty("camera").GetProperty("position")[0].GetSingle(), 3);
    }

    [Fact]
    public void Balloons_on_threads_pulled_about_spring_back_alike_and_the_carried_one_passes_in_front()
    {
        // The red balloon is let go and given a second to settle before the blue one is pressed.
        // The middle dump is written while the blue one is still held, before the last move
        // carries the pointer past the red one's place at x = -2.1.
        var end = RunAndDump("balloons",
            "wait 0.3\n" +
            $"dragobj Balloon_Red {Px(-2.4f, -3.8f)} 0.4\n" +     // pulled down as far as its thread lets it
            "wait 1\n" +
            $"down {Px(2.1f, 3.28f)}\n" +
            $"move {Px(1.5f, 3.2f)}\nmove {Px(0.8f, 3.2f)}\nmove {Px(-1f, 3.2f)}\n" +
            DumpLine("balloons-mid") +
            $"move {Px(-4.5f, 3.2f)}\nup\n" +
            "wait 1\n");

        var mid = ReadDump("balloons-mid");
        var blue = Object(mid, "Balloon_Blue");
        Assert.Equal("Drag_Layer", Layer(blue));
        Assert.InRange(X(blue), 0f, 0.2f);    // as far as its thread reaches
        // The red balloon must already be back at its resting place, scale and layer, so the two
        // are on different sorting layers while one is carried past.
        var red = Object(mid, "Balloon_Red");
        Assert.Equal("Default_Layer", Layer(red));
        Assert.Equal(0.9f, red.GetProperty("localScale")[0].GetSingle(), 3);
        Assert.Equal(2.72f, Y(red), 2);
        Assert.Equal(-2.1f, X(red), 2);

        Assert.Empty(end.GetProperty("errors").EnumerateArray());
        // Yellow and pink are not touched by the script; they show that the pulled balloons return
        // to the same height, scale and order as those left alone.
        foreach (var (name, x) in new[] { ("Balloon_Red", -2.1f), ("Balloon_Blue", 2.1f), ("Balloon_Yellow", -8.4f), ("Balloon_Pink", 8.4f) })
        {
            var b = Object(end, name);
            Assert.Equal("Default_Layer", Layer(b));
            Assert.Equal(50, Order(b));
            Assert.Equal(0.9f, b.GetProperty("localScale")[0].GetSingle(), 3);
            Assert.Equal(2.72f, Y(b), 2);
            Assert.Equal(x, X(b), 2);
        }
    }

    [Fact]
    public void Toys_dropped_into_and_let_go_inside_the_chest_are_drawn_lower_in_front_and_a_press_takes_the_front_one()
    {
        // Px needs the camera's x to find the right pixel: world (-4, -3) becomes 960 + 108 * 5.1,
        // rounded to 1511, and 540 + 324 = 864. The drop points hold only if the first swipe
        // brings the view here.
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
        // The layers are compared before the orders because a sorting order ranks objects only
        // within one layer. Block A is the lower one, so its order must be the higher.
        Assert.True(Y(a) < Y(b));
        Assert.Equal(Layer(a), Layer(b));
        Assert.True(Order(a) > Order(b), "the lower block is drawn behind the higher one");

        Assert.Empty(end.GetProperty("errors").EnumerateArray());
        // The press fell where both blocks overlap. Block A must be the one that left, landing
        // within 0.3 of the drop point at x = -6, while block B stays in the chest.
        Assert.Null(Parent(Object(end, "BlockA")));
        Assert.InRange(X(Object(end, "BlockA")), -6.3f, -5.7f);
        Assert.Equal("ToyChest/ToyChestInside", Parent(Object(end, "BlockB")));
    }

    [Fact]
    public void A_toy_held_at_the_edge_of_the_screen_takes_the_view_along_until_it_is_let_go()
    {
        // The pointer rests at pixel 1900, 20 short of the right edge, for the whole wait, so any
        // movement of the view during it comes from holding the toy there. The dump must come
        // before the release to catch this state.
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
        // The pointer's world x is the camera's plus its distance from the middle of the screen:
        // 940 / 108, about 8.7 units. The ball has to keep up with it as the view moves.
        float finger = cameraHeld + (1900 - 960) / 108f;
        Assert.InRange(X(Object(held, "Ball")), finger - 0.1f, finger + 0.1f);

        Assert.Empty(end.GetProperty("errors").EnumerateArray());
        // The view must stop at the release and not glide on or return during the last second.
        Assert.Equal(cameraHeld, end.GetProperty("camera").GetProperty("position")[0].GetSingle(), 3);
        // With the camera past 3 the ball was held beyond x = 11.6, so 8 leaves it room to shift
        // as it lands but not to fall back to its start.
        Assert.True(X(Object(end, "Ball")) > 8f);
    }

    /// <summary>
    /// The seeds are fixed, so a failing case repeats with the same drop points as long as the
    /// scene lists the same objects in the same order.
    /// </summary>
    [Theory]
    [InlineData(Castle, 11)]
    [InlineData(Castle, 2024)]
    [InlineData(Bedroom, 7)]
    [InlineData(MermaidRoom, 17)]
    [InlineData(Ship, 23)]
    [InlineData(Island, 8)]
    [InlineData(Island, 31)]
    public void Dragging_every_object_to_random_points_keeps_them_all_in_the_room(string scene, int seed)
    {
        var start = Draggables(RunAndDump("start", null, scene));
        var names = start.Select(o => o.GetProperty("name").GetString()!).ToList();
        // Guards against passing on an almost empty scene, where there would be little to lose.
        Assert.True(names.Count >= 20, $"only {names.Count} draggables");
        // Both dragobj and the comparison below find objects by name, so two with the same name
        // would be mixed up.
        Assert.Equal(names.Count, names.Distinct().Count());

        var random = new Random(seed);
        var script = new StringBuilder("wait 0.2\n");
        foreach (var name in names)
        {
            // The upper bounds are exclusive, giving pixels 0 to 1919 and 0 to 1079, which lie on
            // the screen.
            int x = random.Next(0, 1920), y = random.Next(0, 1080);
            script.Append(CultureInfo.InvariantCulture, $"dragobj \"{name}\" {x} {y} 0.25\nwait 0.7\n");
        }
        script.Append("wait 1.5\n");

        var end = RunAndDump("end", script.ToString(), scene);

        Assert.Empty(end.GetProperty("errors").EnumerateArray());
        var (cx, cy, size) = Room(end);
        var after = Draggables(end);
        int moved = after.Count(o => Distance(o, start.First(s => s.GetProperty("name").GetString() == o.GetProperty("name").GetString())) > 0.1f);
        // Half is enough because some things may go back to where they started; 21 names need 10
        // moved. Without this check, drags that picked up nothing would pass the room test below.
        Assert.True(moved >= names.Count / 2, $"only {moved} of {names.Count} objects moved: the drags did not pick them up");
        foreach (var o in after)
        {
            float x = o.GetProperty("position")[0].GetSingle(), y = o.GetProperty("position")[1].GetSingle();
            // It is the object's position that must lie within half the background's size of its
            // middle; its picture may reach over the edge.
            Assert.True(Math.Abs(x - cx) <= size.X / 2 && Math.Abs(y - cy) <= size.Y / 2,
                $"{o.GetProperty("path").GetString()} ended outside the room at ({x}, {y})");
        }
    }

    /// <summary>The middle and the size of the room's background.</summary>
    private static (float X, float Y, System.Numerics.Vector2 Size) Room(JsonElement dump)
    {
        // The size is that of the sprite in the art catalogue, without the background object's own
        // scale.
        var background = Object(dump, "Background");
        return (X(background), Y(background), ArtCatalog.Sprite(background.GetProperty("sprite").GetString()!).Size);
    }

    /// <summary>
    /// Unlike Draggables, this also returns inactive objects.
    /// </summary>
    private static IEnumerable<JsonElement> WithComponent(JsonElement dump, string component) =>
        dump.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("components").EnumerateArray().Any(c => c.GetString() == component));

    [Theory]
    [InlineData(Castle, 5)]
    [InlineData(Bedroom, 6)]
    [InlineData(MermaidRoom, 8)]
    [InlineData(Ship, 9)]
    [InlineData(Island, 3)]
    [InlineData(Island, 12)]
    public void Every_character_taken_out_of_the_bar_given_a_thing_in_each_hand_and_put_back_leaves_nothing_lost(string scene, int seed)
    {
        var start = RunAndDump("characters-start", null, scene);
        var characters = WithComponent(start, "CharacterManager")
            .Where(c => c.GetProperty("components").EnumerateArray().Any())
            .Select(c => c.GetProperty("name").GetString()!).ToList();
        // A character counts as locked when exactly three objects name its path as their parent.
        // Locked ones are not dragged, but they are still checked at the end.
        var locked = WithComponent(start, "CharacterManager")
            .Where(c => start.GetProperty("objects").EnumerateArray().Count(o => Parent(o) == c.GetProperty("path").GetString()) == 3)
            .Select(c => c.GetProperty("name").GetString()!).ToHashSet();
        var free = characters.Where(c => !locked.Contains(c)).ToList();
        Assert.True(free.Count >= 3, $"only {free.Count} characters to play with");
        Assert.NotEmpty(locked);

        // Things within the view with the bar open (the camera moved down by the bar), one for each hand;
        // not the bed's pillows, which go back onto the bed when let go over a hand beside it.
        var things = Draggables(start).Where(o => Math.Abs(X(o)) < 7f && Y(o) > -4.6f && Y(o) < 2.1f)
            .Where(o => !o.GetProperty("name").GetString()!.StartsWith("Pillow"))
            .Select(o => o.GetProperty("name").GetString()!).ToList();
        // Character i is given things 2i and 2i + 1, so three characters need six things and none
        // is handed out twice.
        Assert.True(things.Count >= 2 * free.Count, $"only {things.Count} things in view for {free.Count} characters");

        var random = new Random(seed);
        var script = new StringBuilder("wait 1\n");
        // This tap comes before the first drag because the characters are taken from the open bar.
        script.Append("tap 110 985\nwait 1.2\n");
        for (int i = 0; i < free.Count; i++)
        {
            string who = free[i];
            int x = random.Next(450, 1470), y = random.Next(100, 620);
            script.Append(CultureInfo.InvariantCulture, $"dragobj \"{who}\" {x} {y} 0.3\nwait 1\n");
            script.Append(CultureInfo.InvariantCulture, $"dragto \"{things[2 * i]}\" \"{who}/Body/Pose/LeftArm_3/LeftHand/Point_1\" 0.3\nwait 0.8\n");
            script.Append(CultureInfo.InvariantCulture, $"dragto \"{things[2 * i + 1]}\" \"{who}/Body/Pose/RightArm_3/RightHand/Point_1\" 0.3\nwait 0.8\n");
            // Written before the character goes back, since that is the only time its hands can be
            // seen full.
            script.Append(DumpLine($"characters-held-{i}"));
            script.Append(CultureInfo.InvariantCulture, $"dragto \"{who}\" \"Main Camera/CharacterBar/Slot_{i + 1}\" 0.3\nwait 1\n");
        }
        script.Append("wait 1\n");

        var end = RunAndDump("characters-end", script.ToString(), scene);

        Assert.Empty(end.GetProperty("errors").EnumerateArray());
        // A thing let go over a hand that overlaps a shelf or a seat may land there instead; most land in the hand.
        var missed = new List<string>();
        for (int i = 0; i < free.Count; i++)
        {
            var held = ReadDump($"characters-held-{i}");
            foreach (var (thing, hand) in new[] { (things[2 * i], "LeftHand/Point_1"), (things[2 * i + 1], "RightHand/Point_1") })
            {
                string at = Parent(Object(held, thing)) ?? "the floor";
                // Only the end of the parent path is compared: the hand and its point.
                if (!at.EndsWith(hand)) missed.Add($"{thing} ({at})");
            }
        }
        // Allows a quarter of the things to miss: one of six for three characters, two of eight
        // for four.
        Assert.True(missed.Count * 4 <= 2 * free.Count, $"{missed.Count} of {2 * free.Count} things missed a hand: {string.Join(", ", missed)}");
        foreach (var who in characters)
            Assert.StartsWith("Main Camera/CharacterBar/Slot_", Parent(Object(end, who)));

        // Everything is back where it can be reached: in the room, none under the bar below its floor.
        var (cx, cy, size) = Room(end);
        var startThings = Draggables(start).Select(o => o.GetProperty("name").GetString()!).ToList();
        var endThings = Draggables(end).ToList();
        // Sorted first, because moving things between parents can change their order in the dump.
        // Equal lists mean that nothing vanished, was doubled or became inactive.
        Assert.Equal(startThings.Order(), endThings.Select(o => o.GetProperty("name").GetString()!).Order());
        foreach (var o in endThings)
        {
            Assert.True(Math.Abs(X(o) - cx) <= size.X / 2 && Math.Abs(Y(o) - cy) <= size.Y / 2,
                $"{o.GetProperty("path").GetString()} ended outside the room at ({X(o)}, {Y(o)})");
            // A thing still held by a character in the bar would have CharacterBar in its path, so
            // this requires the hands to have been emptied.
            Assert.DoesNotContain("CharacterBar", o.GetProperty("path").GetString());
        }
        foreach (var name in things.Take(2 * free.Count))
            Assert.DoesNotContain("Hand", Parent(Object(end, name)) ?? "");
    }
}
