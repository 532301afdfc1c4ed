/*
 * Checks what the desktop program promises to those who start it from a command line: exit codes,
 * error texts, script commands, the JSON dump, saved preferences and the log. Most tests go
 * through Headless, which adds the headless flag and a data folder inside the test's own temporary
 * folder, and scripts are put there by Write. Results are read after the process has ended, from
 * the returned ProgramRun and from the files it left. Exit code 0 stands for a good run, 1 for an
 * exception in the scene and 2 for a bad script or command line.
 */
using System.Text.Json;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>The program's command line, scripts, dump and exit codes, through headless runs of the real program.</summary>
public sealed class DesktopProgramTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-desktop-").FullName;

    public DesktopProgramTests(DesktopProgram program) => _program = program;

    /// <summary>
    /// A folder that cannot be deleted because of an IOException is left behind, so cleaning up
    /// does not fail a test that passed.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private string Write(string name, string text)
    {
        string path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Runs within one test share the data folder, so preferences saved by one are there for the
    /// next. Separate tests have separate folders and do not affect each other.
    /// </summary>
    private ProgramRun Headless(params string[] args) =>
        _program.Run(new[] { "--headless", "--data-dir", Path.Combine(_dir, "data") }.Concat(args).ToArray());

    private static JsonElement Object(JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == name);

    [Fact]
    public void Demo_script_drags_and_taps_then_dumps_the_scene()
    {
        // The literal is not interpolated, so the full path is put in by Replace; the script's own
        // dump then lands where the last assertion looks for it.
        string script = Write("demo.txt", """
            # drag the cupcake to the middle of the screen, then press the button
            wait 0.25
            dragobj cupcake 960 500 0.3
            tapobj Canvas/Sparkle Button
            dump mid.json
            wait 1
            """.Replace("mid.json", Path.Combine(_dir, "mid.json")));
        string dump = Path.Combine(_dir, "end.json");

        // The script is over after 98 frames, so the 120 given here only cap the run.
        var run = Headless("--scene", "demo", "--script", script, "--dump", dump, "--frames", "120");

        Assert.True(run.ExitCode == 0, run.Errors);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var root = doc.RootElement;
        Assert.Equal("demo", root.GetProperty("scene").GetString());
        Assert.Equal(5f, root.GetProperty("camera").GetProperty("size").GetSingle());
        Assert.Equal(3, root.GetProperty("camera").GetProperty("position").GetArrayLength());
        Assert.Empty(root.GetProperty("errors").EnumerateArray());
        Assert.Equal(JsonValueKind.Object, root.GetProperty("prefs").ValueKind);
        Assert.Contains(root.GetProperty("log").EnumerateArray(), l => l.GetString() == "Sparkle button pressed");
        // the script ran out before --frames: 15 + (1 + 18 + 1) + 3 + 60 frames
        Assert.InRange(root.GetProperty("time").GetSingle(), 98 / 60f - 0.01f, 98 / 60f + 0.01f);

        // script y 500 from the top is engine y 580: 40 px above the centre, 108 px per unit
        var cupcake = Object(root, "cupcake");
        Assert.Equal(0f, cupcake.GetProperty("position")[0].GetSingle(), 0.02f);
        Assert.Equal(40f / 108f, cupcake.GetProperty("position")[1].GetSingle(), 0.02f);
        Assert.Equal("Items", cupcake.GetProperty("parent").GetString());
        Assert.Equal("Items/cupcake", cupcake.GetProperty("path").GetString());
        Assert.Equal("food/cupcake", cupcake.GetProperty("sprite").GetString());
        Assert.Equal("Default_Layer", cupcake.GetProperty("sortingLayer").GetString());
        Assert.Contains(cupcake.GetProperty("components").EnumerateArray(), c => c.GetString() == "SpriteRenderer");

        var camera = Object(root, "Main Camera");
        // GetProperty throws when a field is missing, so these lines require the field to be
        // written as an explicit null.
        Assert.Equal(JsonValueKind.Null, camera.GetProperty("parent").ValueKind);
        Assert.Equal(JsonValueKind.Null, camera.GetProperty("sprite").ValueKind);
        foreach (var field in new[] { "tag", "layer", "active", "activeInHierarchy", "siblingIndex", "localPosition", "localScale", "rotation", "sortingOrder" })
            Assert.True(camera.TryGetProperty(field, out _), field);

        Assert.True(File.Exists(Path.Combine(_dir, "mid.json")), "the script's own dump");
    }

    [Theory]
    [InlineData("wait 1\njump 3 4\n", 2, "unknown command 'jump'")]
    [InlineData("tap 10\n", 1, "expected 'tap X Y'")]
    [InlineData("# comment\n\nwait soon\n", 3, "'soon' is not a number")]
    [InlineData("drag 1 2 3\n", 1, "expected 'drag X1 Y1 X2 Y2 [S]'")]
    [InlineData("wait -1\n", 1, "negative")]
    [InlineData("wait 0\ndrag 1 2 3 4 1e30\n", 2, "more than 1000000")]
    [InlineData("dragobj \"Sparkle Button 10 10\n", 1, "quote")]
    [InlineData("key hyperspace\n", 1, "unknown key")]
    [InlineData("wait 0.1\ntapobj Nobody Here\n", 2, "no active object named 'Nobody Here'")]
    public void A_bad_script_line_stops_the_run_with_exit_code_2_and_its_line_number(string script, int line, string message)
    {
        var run = Headless("--scene", "demo", "--script", Write("bad.txt", script));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"line {line}: ", run.Errors);
        Assert.Contains(message, run.Errors);
    }

    /// <summary>
    /// Several cases add --frames 1 so that a missing end of the run cannot be the reason for the
    /// refusal. In the one ending in --scene, the option has no value after it.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "zero")]
    [InlineData("--ads", "maybe")]
    [InlineData("--scene", "No Such Scene", "--frames", "1")]
    [InlineData("--scene", "demo")]   // headless needs an end
    [InlineData("--seed", "abc", "--frames", "1")]
    [InlineData("--page", "-1", "--frames", "1")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "1", "--scene")]
    [InlineData("--frames", "1", "--script", "no-such-script.txt")]
    public void A_bad_command_line_gives_exit_code_2(params string[] args)
    {
        var run = Headless(args);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("playhouse: ", run.Errors);
    }

    [Fact]
    public void Help_lists_the_options_and_script_commands()
    {
        // Called without the headless flag and data folder, so --help has to work alone and end
        // the program by itself.
        var run = _program.Run("--help");

        Assert.Equal(0, run.ExitCode);
        // The texts are matched as parts of the output. The bars around up keep it from being
        // found inside another word.
        foreach (var word in new[] { "--scene", "--headless", "--script", "--keep-open", "--frames", "--dump", "--screenshot", "--data-dir", "--offline", "--seed",
                     "--ads fill|nofill|fail|slow", "--page", "--stats", "--uncapped", "--help",
                     "wait S", "tap X Y", "down X Y", "move X Y", "| up |", "drag X1 Y1 X2 Y2", "tapobj NAME", "dragobj NAME X Y", "screenshot FILE", "dump FILE", "key NAME", "f11" })
            Assert.Contains(word, run.Output);
    }

    [Fact]
    public void Preferences_set_during_a_run_are_saved_at_exit_and_read_at_the_next_start()
    {
        // This has to be the same data folder that Headless passes to the program.
        string prefs = Path.Combine(_dir, "data", "prefs.json");
        // Opens the file anew on each call, since the second run writes it again.
        int Presses()
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(prefs));
            return doc.RootElement.GetProperty("demo_sparkle_presses").GetInt32();
        }

        var first = Headless("--scene", "demo", "--script", Write("two.txt", "tapobj Sparkle Button\ntapobj Sparkle Button\n"));
        Assert.True(first.ExitCode == 0, first.Errors);
        Assert.Equal(2, Presses());

        // One more press must give 3; a program that did not read the saved count at its start
        // would end with 1.
        var second = Headless("--scene", "demo", "--script", Write("one.txt", "tapobj Sparkle Button\n"));
        Assert.True(second.ExitCode == 0, second.Errors);
        Assert.Equal(3, Presses());
    }

    [Fact]
    public void An_unhandled_exception_gives_exit_code_1_and_is_in_the_dump()
    {
        string dump = Path.Combine(_dir, "error.json");

        var run = Headless("--scene", "diagnostics-error", "--frames", "5", "--dump", dump);

        Assert.Equal(1, run.ExitCode);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        // Exactly one error is allowed, so the same exception reported twice would fail here.
        var error = Assert.Single(doc.RootElement.GetProperty("errors").EnumerateArray());
        Assert.Contains("thrown on purpose", error.GetString());
        // Five frames at 60 a second make about 0.083 s. The tolerance is far below one frame, so
        // the run must have gone through its full five frames despite the exception.
        Assert.Equal(5 / 60f, doc.RootElement.GetProperty("time").GetSingle(), 0.001f);
    }

    [Fact]
    public void The_seed_decides_every_random_draw()
    {
        // Joins the positions in dump order, so a changed order of objects counts as a difference
        // as well.
        string Positions(int seed, string name)
        {
            string dump = Path.Combine(_dir, name);
            var run = Headless("--scene", "bench-sprites", "--frames", "3", "--seed", seed.ToString(), "--dump", dump);
            Assert.True(run.ExitCode == 0, run.Errors);
            using var doc = JsonDocument.Parse(File.ReadAllText(dump));
            return string.Join(";", doc.RootElement.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("position").ToString()));
        }

        Assert.Equal(Positions(7, "a.json"), Positions(7, "b.json"));
        // Rules out a scene whose positions do not depend on the seed, which would pass the first
        // check.
        Assert.NotEqual(Positions(7, "a.json"), Positions(8, "c.json"));
    }

    [Fact]
    public void Scenes_open_by_number_and_the_log_goes_to_the_data_folder()
    {
        string dump = Path.Combine(_dir, "numbered.json");

        // If the run ends without writing the dump, reading the file below throws and the test
        // still fails.
        Headless("--scene", "2", "--frames", "2", "--dump", dump);   // the room's own content decides the exit code

        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        // The number given to --scene is not the one in the name: 2 opens the scene called 3.
        Assert.Equal("3. Castle Scene", doc.RootElement.GetProperty("scene").GetString());
        Assert.True(File.Exists(Path.Combine(_dir, "data", "playhouse.log")));
    }
}
