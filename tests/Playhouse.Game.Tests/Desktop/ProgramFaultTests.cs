/*
 * Starts the real program with bad arguments, bad scripts or a damaged data folder, and judges it
 * from outside by its exit code, its standard error and the files it leaves. Exit code 2 stands
 * for refused input, 3 for preferences that could not be saved and 4 for no reachable display,
 * while 0 may still come with warnings. The refusal theory takes a name from Faults, lets Fault
 * build the files and arguments for it, and passes them to Headless. xUnit makes a new instance
 * for every test case, so the temporary folder starts empty each time.
 */
using System.Text;
using System.Text.Json;
using Playhouse.Game.Core;
using Playhouse.Tests;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>
/// The real program against bad paths, bad scripts and damaged data folders: it never crashes or
/// hangs, says what is wrong in one short line, and never loses or silently fails to save a preference.
/// </summary>
public sealed class ProgramFaultTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly DesktopProgram _program;
    private readonly string _dir = Directory.CreateTempSubdirectory("playhouse-faults-").FullName;
    private string DataDir => Path.Combine(_dir, "data");
    private string PrefsFile => Path.Combine(DataDir, "prefs.json");

    public ProgramFaultTests(DesktopProgram program) => _program = program;

    /// <summary>
    /// An IOException during the clean-up is swallowed, so a folder that cannot be removed for that
    /// reason does not fail a test that has passed.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private string InDir(string name) => Path.Combine(_dir, name);

    /// <summary>
    /// Writes to the same script.txt on every call, so a second script replaces the first and must
    /// wait until the run that reads the first has ended.
    /// </summary>
    private string Script(string text)
    {
        string path = InDir("script.txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The test's own data folder goes first and the caller's arguments after it, so a fault about
    /// the data folder gives --data-dir a second time, later on the command line.
    /// </summary>
    private ProgramRun Headless(params string[] args) =>
        _program.Run(new[] { "--headless", "--data-dir", DataDir }.Concat(args).ToArray());

    /// <summary>The arguments that feed the program the named fault (the files it needs are made here).</summary>
    private string[] Fault(string fault)
    {
        switch (fault)
        {
            case "empty script path": return new[] { "--script", "" };
            case "empty dump path": return new[] { "--frames", "1", "--dump", "" };
            case "empty screenshot path": return new[] { "--frames", "1", "--screenshot", " " };
            case "empty data folder": return new[] { "--frames", "1", "--data-dir", "" };
            case "empty path in a script dump": return new[] { "--script", Script("wait 0.1\ndump \"\"\n") };
            case "empty path in a script screenshot": return new[] { "--script", Script("screenshot \"\"\n") };
            // This device never reaches an end, so a program that read its script to the end of
            // the file would never finish.
            case "script is a device": return new[] { "--script", "/dev/zero" };
            case "script is a pipe":
                // Nothing here opens the other end of the pipe, so an ordinary blocking read would
                // wait for a writer instead of failing.
                FileFaults.MakePipe(InDir("pipe"));
                return new[] { "--script", InDir("pipe") };
            case "script is a folder": return new[] { "--script", _dir };
            case "script is binary":
                // 37 is odd, so the products modulo 256 run through all 256 byte values, 16 times
                // over in 4096 bytes. The fifth byte is 4 * 37 = 148, which cannot begin a
                // character in UTF-8.
                File.WriteAllBytes(InDir("binary"), Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 % 256)).ToArray());
                return new[] { "--script", InDir("binary") };
            case "script holds control characters": return new[] { "--script", Script("wait 1\ntap 1 2\u0001\u0002\n") };
            case "script is huge":
                // The size is 3,221,225,472 bytes, more than an int can hold, so the L is needed:
                // the same shift on an int would come out negative.
                FileFaults.MakeSparse(InDir("huge"), 3L << 30);
                return new[] { "--script", InDir("huge") };
            // Each line is valid by itself, so the amount alone is at fault: 700,000 lines of 7
            // characters make 4,900,000.
            case "script has too many lines": return new[] { "--script", Script(string.Concat(Enumerable.Repeat("wait 0\n", 700_000))) };
            case "script has a line of a megabyte": return new[] { "--script", Script("wait 1\n" + new string('w', 1 << 20) + "\n") };
            case "dump into a folder": return new[] { "--frames", "1", "--dump", _dir };
            case "dump into a pipe":
                FileFaults.MakePipe(InDir("pipe"));
                return new[] { "--frames", "1", "--dump", InDir("pipe") };
            case "script dumps into a folder": return new[] { "--script", Script($"dump \"{_dir}\"\n") };
            case "data folder is a file":
                File.WriteAllText(InDir("file"), "x");
                return new[] { "--frames", "1", "--data-dir", InDir("file") };
            default: throw new ArgumentException(fault);
        }
    }

    /// <summary>
    /// These names must match the case labels in Fault exactly: a name without a case throws
    /// ArgumentException and fails its test, and a case not listed here is not run.
    /// </summary>
    public static TheoryData<string> Faults => new()
    {
        "empty script path", "empty dump path", "empty screenshot path", "empty data folder", "empty path in a script dump",
        "empty path in a script screenshot", "script is a device", "script is a pipe", "script is a folder", "script is binary",
        "script holds control characters", "script is huge", "script has too many lines", "script has a line of a megabyte",
        "dump into a folder", "dump into a pipe", "script dumps into a folder", "data folder is a file",
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_path_or_script_stops_the_run_at_once_with_exit_code_2_and_one_short_line(string fault)
    {
        var run = Headless(new[] { "--scene", "demo" }.Concat(Fault(fault)).ToArray());

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {run.Errors}");
        AssertOneShortLine(run.Errors);
        Assert.False(File.Exists(PrefsFile), "nothing ran");
    }

    private static void AssertOneShortLine(string errors)
    {
        // Dropping empty entries lets the message end in a newline while a second line of text
        // still fails.
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("playhouse: ", line);
        // The prefix has 11 characters, so the lower bound of 12 asks for at least one character
        // of message after it.
        Assert.InRange(line.Length, 12, 300);
        Assert.DoesNotContain(line, c => char.IsControl(c));
    }

    [Fact]
    public void Messages_quote_a_short_printable_excerpt_of_what_was_wrong()
    {
        // At 3,006 characters the word is ten times the length AssertOneShortLine allows, so the
        // program has to cut it. The excerpt must keep its beginning, since "jumpxxx" is looked
        // for below.
        string word = "jump" + new string('x', 3000) + "\u00e9\u200b";
        // The same word arrives as a script command, an option name, a scene name and a frame
        // count, so every one of these messages has to shorten what it quotes.
        foreach (var run in new[]
                 {
                     Headless("--scene", "demo", "--script", Script($"wait 0\n{word} 1 2\n")),
                     Headless("--frames", "1", "--" + word),
                     Headless("--frames", "1", "--scene", word),
                     Headless("--frames", word),
                 })
        {
            Assert.Equal(2, run.ExitCode);
            AssertOneShortLine(run.Errors);
            Assert.Contains("jumpxxx", run.Errors);
        }
    }

    [Fact]
    public void A_scene_without_content_is_refused_and_warnings_reach_standard_error()
    {
        // the last scene of the catalogue that is not built yet, if any is left
        int unbuilt = Enumerable.Range(0, SceneCatalogue.Count).Reverse()
            .FirstOrDefault(n => !Playhouse.Content.Scenes.ContentScenes.HasBuilder(SceneCatalogue.NameOf(n)!), -1);
        // The search falls back to -1 because 0 is a valid scene number; once every scene has a
        // builder, this half of the test is skipped.
        if (unbuilt >= 0)
        {
            var empty = Headless("--scene", unbuilt.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "1");
            Assert.Equal(2, empty.ExitCode);
            Assert.Contains("no content yet", empty.Errors);
        }

        // A page out of range is a warning and not a refusal: the run still ends with 0, and
        // standard error gives the range of pages.
        var sheet = Headless("--scene", "artsheet", "--page", "9999", "--frames", "1");
        Assert.True(sheet.ExitCode == 0, sheet.Errors);
        Assert.Contains("playhouse: Art sheet has pages 0 to", sheet.Errors);
    }

    [Fact]
    public void A_windowed_start_without_a_reachable_display_says_so_and_exits_with_code_4()
    {
        // The second value names a display on which no server is expected to answer, so both a
        // missing setting and a dead one are tried.
        foreach (var display in new string?[] { null, ":93" })
        {
            // Headless cannot be used here, since it would add the very option that avoids the
            // need for a display.
            var run = _program.RunWith(new Dictionary<string, string?> { ["DISPLAY"] = display }, "--frames", "1", "--data-dir", DataDir);
            Assert.True(run.ExitCode == 4, $"DISPLAY={display}: exit {run.ExitCode}: {run.Errors}");
            AssertOneShortLine(run.Errors);
            Assert.Contains("--headless", run.Errors);
        }
    }

    private int SavedPresses()
    {
        // Parsing raw bytes fails on a leading byte order mark, so this also shows that the
        // program wrote the file anew after the test had put a mark in front of it.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(PrefsFile));
        return doc.RootElement.GetProperty("demo_sparkle_presses").GetInt32();
    }

    [Fact]
    public void A_folder_in_place_of_the_preferences_is_set_aside_and_a_preference_with_a_bad_entry_keeps_the_good_ones()
    {
        // The folder in the file's place is not empty, so the check for "inside" below proves that
        // it was moved whole and not deleted.
        Directory.CreateDirectory(Path.Combine(PrefsFile, "inside"));
        var first = Headless("--scene", "demo", "--script", Script("tapobj Sparkle Button\n"));
        Assert.True(first.ExitCode == 0, first.Errors);
        Assert.Contains("prefs.json.unreadable-1", first.Errors);
        Assert.True(Directory.Exists(Path.Combine(DataDir, "prefs.json.unreadable-1", "inside")));
        Assert.Equal(1, SavedPresses());

        // The file carries a byte order mark, one good entry and a coin amount that is not a whole
        // number. The good entry has to survive: 1 saved press and 1 new one make 2, whereas
        // throwing the whole file away would give 1.
        File.WriteAllBytes(PrefsFile, Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{\"demo_sparkle_presses\": 1, \"CurrentCoinAmount\": 1.5}")).ToArray());
        var second = Headless("--scene", "demo", "--script", Script("tapobj Sparkle Button\n"));
        Assert.True(second.ExitCode == 0, second.Errors);
        Assert.Contains("dropped", second.Errors);
        Assert.Equal(2, SavedPresses());
    }

    [Fact]
    public void A_run_whose_preferences_cannot_be_saved_says_so_and_exits_with_code_3()
    {
        // the script's own dump makes a folder where the preferences file goes, before anything changes
        string blocker = Path.Combine(PrefsFile, "blocker.json");
        // The dump must come before the tap: writing blocker.json turns prefs.json into a folder,
        // and the press then changes a preference that has nowhere to go. A folder found at the
        // start would be set aside instead, as the test above shows.
        var run = Headless("--scene", "demo", "--script", Script($"dump \"{blocker}\"\ntapobj Sparkle Button\nwait 2\n"));

        Assert.True(run.ExitCode == 3, $"exit {run.ExitCode}: {run.Errors}");
        // Other lines may appear, but the failure must be reported exactly once, however often
        // saving is tried.
        Assert.Single(run.Errors.Split('\n'), l => l.StartsWith("playhouse: Preferences could not be saved"));
        Assert.Empty(Directory.GetFiles(DataDir, "prefs.json.tmp*"));
    }
}
