/*
 * Takes a run from raw arguments to an exit code, stopping at the first check that fails with one
 * line on the error writer. The order matters: arguments and script are checked before the
 * display, and the data folder is made last, so a refused run creates no folder. Control then
 * passes to the window host, or to a session driven by the headless host, whose result becomes the
 * exit code.
 */
using Playhouse.Desktop.Hosting;
using Playhouse.Desktop.Scripting;

namespace Playhouse.Desktop.Launch;

/// <summary>
/// The program's entry logic: everything that can be checked before the game starts (the command
/// line, the script, the display, the data folder), then the host. Exit codes: <see cref="ExitCodes"/>.
/// </summary>
public static class Launcher
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        LaunchOptions options;
        IReadOnlyList<ScriptCommand>? script = null;
        try
        {
            options = CommandLine.Parse(args);
            if (options.Help)
            {
                output.WriteLine(CommandLine.HelpText);
                return ExitCodes.Ok;
            }
            // A headless run has no window to close, so something else must end it: "--headless
            // --script f" passes, but adding --keep-open then also requires --frames. Thrown
            // inside the try, it exits as a usage error.
            if (options.Headless && options.Frames == null && (options.ScriptFile == null || options.KeepOpen))
                throw new CommandLineException("--headless runs until --frames N or the end of a --script");
        }
        catch (CommandLineException e)
        {
            errors.WriteLine($"playhouse: {e.Message}");
            return ExitCodes.Usage;
        }
        try
        {
            if (options.ScriptFile != null) script = InputScript.ParseFile(options.ScriptFile);
        }
        catch (ScriptException e)
        {
            errors.WriteLine($"playhouse: script {Excerpt.Of(options.ScriptFile)}: {e.Message}");
            return ExitCodes.Usage;
        }

        if (!options.Headless && DisplayCheck.Problem() is string noDisplay)
        {
            errors.WriteLine($"playhouse: cannot open the window: {noDisplay}; try --headless");
            return ExitCodes.NoDisplay;
        }

        // Made absolute once, so later code does not depend on the current directory.
        string dataDir = Path.GetFullPath(options.DataDir ?? CommandLine.DefaultDataDir());
        // An existing folder is fine. Exceptions other than these two reach the catch in Program.
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"playhouse: data folder {Excerpt.Of(dataDir, 200)} cannot be made: {e.Message}");
            return ExitCodes.Failed;
        }

        var launch = LaunchSettings.From(options);
        if (!options.Headless) return WindowHost.Run(options, script, dataDir, launch, output, errors);
        var session = new GameSession(options, launch, dataDir, mixer: null, errors);
        return HostRun.Run(session, new HeadlessHost(session, options.ScreenshotFile), options, script, output, errors);
    }
}
