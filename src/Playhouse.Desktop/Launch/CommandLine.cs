/*
 * Turns the program's arguments into an immutable LaunchOptions, holds the help text, and works
 * out the default data folder. Parse walks the arguments once, left to right, replacing its
 * options record with a changed copy at each recognised option. Bad input leaves as a
 * CommandLineException whose message is ready to print; Launcher catches it and returns the usage
 * exit code. Parse judges each option alone, while rules about combinations, such as what must end
 * a headless run, are checked in Launcher.
 */
using System.Globalization;

namespace Playhouse.Desktop.Launch;

/// <summary>
/// A new member also needs a word in AdsValue and an arm in the switch that maps it to the
/// simulated network, where an unmatched value falls back to Fill.
/// </summary>
public enum AdsBehaviour { Fill, NoFill, Fail, Slow }

/// <summary>Everything the command line can ask for. Defaults are a normal windowed start.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Kept as typed, name or number; nothing here checks that such a scene exists.
    /// </summary>
    public string? Scene { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Non-null also marks the run as scripted in LaunchSettings, which keeps web links from
    /// opening a browser.
    /// </summary>
    public string? ScriptFile { get; init; }
    public bool KeepOpen { get; init; }
    /// <summary>
    /// Null means no frame limit, which Launcher refuses for a headless run that no script would
    /// end.
    /// </summary>
    public int? Frames { get; init; }
    public string? DumpFile { get; init; }
    public string? ScreenshotFile { get; init; }
    public string? DataDir { get; init; }
    public bool Offline { get; init; }
    public int Seed { get; init; } = 1;
    public AdsBehaviour Ads { get; init; } = AdsBehaviour.Fill;
    public int Page { get; init; }
    public bool Stats { get; init; }
    /// <summary>Draws as fast as possible (no frame cap, no vsync), to measure headroom.</summary>
    public bool Uncapped { get; init; }
    public bool Help { get; init; }
}

/// <summary>Raised for a command line that cannot be understood; the message is shown as is.</summary>
public sealed class CommandLineException(string message) : Exception(message);

public static class CommandLine
{
    /// <summary>
    /// Kept by hand beside the switch in Parse and the values in ExitCodes, so a change to an
    /// option, default or exit code has to be made here too.
    /// </summary>
    public const string HelpText =
        """
        Playhouse — a pretend-play house for young children.

        usage: playhouse [options]

          --scene NAME|NUMBER   open this scene first (default: the game's normal start)
          --headless            no window and no sound; fixed 60 Hz steps as fast as possible
          --script FILE         play an input script; the program exits when it ends
          --keep-open           stay open after the script ends
          --frames N            stop after N frames
          --dump FILE           at exit, write the scene as JSON
          --screenshot FILE     at exit, save the 1920x1080 frame as PNG (windowed runs)
          --data-dir DIR        preferences, room files, analytics, caches and the log
                                (default: $XDG_DATA_HOME/playhouse or ~/.local/share/playhouse)
          --offline             the device reports no network
          --seed N              seed of every random draw (default 1)
          --ads fill|nofill|fail|slow  how the simulated ad network behaves (default fill):
                                ads load and show; no ad to give; shows fail; loads take long
          --page N              page of the art sheet scene (from 0)
          --stats               print start-up time, frame rate and memory at exit
          --uncapped            draw as fast as possible (no frame cap, no vsync; for measuring)
          --help                print this text

        Script lines ('#' starts a comment); X Y are pixels of the 1920x1080 screen, origin top left:
          wait S | tap X Y | down X Y | move X Y | up | drag X1 Y1 X2 Y2 [S]
          tapobj NAME | dragobj NAME X Y [S] | screenshot FILE | dump FILE | key NAME
        NAME is an object's name or path; quote it ("Sparkle Button") when it has spaces.
        A script is UTF-8 text, at most 4 MB and 4096 characters a line; S is at most 1000000.
        key takes escape (esc), back, enter (return), space, tab or f11; f11 toggles fullscreen,
        the others are only logged. In a window F11 or Alt+Enter toggles fullscreen.

        Exit codes:
          0  the run ended well
          1  an unhandled exception, or a dump or screenshot that could not be written
          2  a bad command line or script (one line on standard error says what)
          3  preferences were changed but could not be saved (standard error says why)
          4  no display to open the window on (try --headless)
        """;

    /// <summary>
    /// An empty list gives the defaults. A repeated option takes its last value, and --help does
    /// not stop the walk, so a bad option after it still throws.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the next argument and moves the loop's own index onto it, so the loop's
            // increment then steps past it: with "--seed 5", i goes from 0 to 1 here and the loop
            // continues at 2.
            string Value()
            {
                // Only a double dash marks a missing value, so "--seed -5" still reads -5, while
                // "--dump --stats" is refused instead of writing to a file named "--stats".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{a} needs a value");
                return args[++i];
            }
            int IntValue(int min)
            {
                string v = Value();
                // Text that overflows an int fails TryParse and gets the same message as a
                // non-number. The invariant culture keeps parsing the same under any system
                // locale.
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min)
                    throw new CommandLineException($"{a} needs a whole number of at least {min}, not '{Excerpt.Of(v)}'");
                return n;
            }
            // Checks the path while parsing, so an unusable output path stops the run before the
            // game starts, not when the file is written at exit.
            string PathValue(PathUse use)
            {
                string v = Value();
                string? problem = PathCheck.Problem(v, use);
                return problem == null ? v : throw new CommandLineException($"{a}: the path '{Excerpt.Of(v)}' {problem}");
            }
            // Only the matching arm runs, so a value is consumed just for options that take one.
            // Option names match case exactly.
            o = a switch
            {
                "--scene" => o with { Scene = Value() },
                "--headless" => o with { Headless = true },
                "--script" => o with { ScriptFile = PathValue(PathUse.Input) },
                "--keep-open" => o with { KeepOpen = true },
                "--frames" => o with { Frames = IntValue(1) },
                "--dump" => o with { DumpFile = PathValue(PathUse.Output) },
                "--screenshot" => o with { ScreenshotFile = PathValue(PathUse.Output) },
                "--data-dir" => o with { DataDir = PathValue(PathUse.Folder) },
                "--offline" => o with { Offline = true },
                "--seed" => o with { Seed = SeedValue(a, Value()) },
                "--ads" => o with { Ads = AdsValue(Value()) },
                "--page" => o with { Page = IntValue(0) },
                "--stats" => o with { Stats = true },
                "--uncapped" => o with { Uncapped = true },
                "--help" or "-h" or "-?" => o with { Help = true },
                _ => throw new CommandLineException($"unknown option '{Excerpt.Of(a)}' (see --help)"),
            };
        }
        return o;
    }

    /// <summary>
    /// Has no minimum, unlike IntValue: zero and negative seeds are accepted.
    /// </summary>
    private static int SeedValue(string option, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new CommandLineException($"{option} needs a whole number, not '{Excerpt.Of(v)}'");

    /// <summary>
    /// Case is ignored here, so "--ads NoFill" works although the option name itself must be lower
    /// case.
    /// </summary>
    private static AdsBehaviour AdsValue(string v) => v.ToLowerInvariant() switch
    {
        "fill" => AdsBehaviour.Fill,
        "nofill" => AdsBehaviour.NoFill,
        "fail" => AdsBehaviour.Fail,
        "slow" => AdsBehaviour.Slow,
        _ => throw new CommandLineException($"--ads is fill, nofill, fail or slow, not '{Excerpt.Of(v)}'"),
    };

    /// <summary>The XDG data home's "playhouse" folder.</summary>
    public static string DefaultDataDir()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // A relative XDG_DATA_HOME is ignored like an unset one, so the folder never depends on
        // the current directory through it: "/data" gives /data/playhouse, "data" gives
        // .local/share/playhouse under the home folder.
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "playhouse");
    }
}
