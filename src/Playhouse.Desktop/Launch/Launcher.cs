using Playhouse.Desktop.Hosting;
using Playhouse.Desktop.Scripting;

namespace Playhouse.Desktop.Launch;

/// <summary>The program's entry logic: command line, script, the host, the exit code.</summary>
public static class Launcher
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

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
                return ExitOk;
            }
            if (options.Headless && options.Frames == null && (options.ScriptFile == null || options.KeepOpen))
                throw new CommandLineException("--headless runs until --frames N or the end of a --script");
        }
        catch (CommandLineException e)
        {
            errors.WriteLine($"playhouse: {e.Message}");
            return ExitUsage;
        }
        try
        {
            if (options.ScriptFile != null) script = InputScript.ParseFile(options.ScriptFile);
        }
        catch (ScriptException e)
        {
            errors.WriteLine($"playhouse: script {options.ScriptFile}: {e.Message}");
            return ExitUsage;
        }

        LaunchSettings.Ads = options.Ads;
        LaunchSettings.Offline = options.Offline;
        LaunchSettings.Headless = options.Headless;

        string dataDir = Path.GetFullPath(options.DataDir ?? CommandLine.DefaultDataDir());
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"playhouse: data folder {dataDir} cannot be made: {e.Message}");
            return ExitFailed;
        }

        return options.Headless ? RunHeadless(options, script, dataDir, output, errors) : WindowHost.Run(options, script, dataDir, output, errors);
    }

    private static int RunHeadless(LaunchOptions options, IReadOnlyList<ScriptCommand>? script, string dataDir, TextWriter output, TextWriter errors)
    {
        using var session = new GameSession(options, dataDir, mixer: null, errors);
        try
        {
            session.LoadStartScene(session.ResolveStartScene());
            var host = new HeadlessHost(session, options, script);
            try { host.Run(); }
            finally
            {
                if (options.Stats) output.WriteLine($"frames: {host.FramesRun}; allocated per frame: {host.AllocatedPerFrame} bytes; managed memory {GC.GetTotalMemory(true) / (1024 * 1024)} MB, resident {Hosting.HostClock.ResidentBytes() / (1024 * 1024)} MB");
            }
        }
        catch (CommandLineException e)
        {
            errors.WriteLine($"playhouse: {e.Message}");
            return ExitUsage;
        }
        catch (ScriptException e)
        {
            errors.WriteLine($"playhouse: script {options.ScriptFile}: {e.Message}");
            session.Finish();
            return ExitUsage;
        }
        catch (Exception e)
        {
            errors.WriteLine($"playhouse: {e}");
            session.HostFailed = true;
        }
        session.Finish();
        return session.ExitCode;
    }
}
