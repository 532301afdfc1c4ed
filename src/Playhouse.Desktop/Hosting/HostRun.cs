using Playhouse.Desktop.Launch;
using Playhouse.Desktop.Scripting;

namespace Playhouse.Desktop.Hosting;

/// <summary>
/// One run of either host, and the one place where its failures become the exit code: the start
/// scene, the frames, the work at exit (screenshot, dump, the last preferences save), each inside
/// the failure handling, and the host closed whatever happened.
/// </summary>
public static class HostRun
{
    public static int Run(GameSession session, IGameHost host, LaunchOptions options, IReadOnlyList<ScriptCommand>? script,
        TextWriter output, TextWriter errors)
    {
        using (host)
        {
            int? code = null;
            bool started = false;
            try
            {
                string scene = session.ResolveStartScene();   // a wrong --scene fails before any window opens
                if (!host.Open())
                {
                    errors.WriteLine("playhouse: the window could not be opened (try --headless)");
                    return ExitCodes.NoDisplay;
                }
                session.LoadStartScene(scene);
                started = true;
                host.Loop(new StepDriver(session, options, script, host));
            }
            catch (Exception e)
            {
                code = Report(e, session, options, errors);
            }
            if (!started) return code ?? ExitCodes.Failed;

            Guard(host.Finish, session, errors);
            Guard(session.Finish, session, errors);
            if (options.Stats) Guard(() => output.WriteLine(host.StatsLine()), session, errors);
            return code ?? session.ExitCode;
        }
    }

    /// <summary>Says what went wrong in one line (a stack trace only for a fault of the program itself); a usage fault gives its exit code.</summary>
    private static int? Report(Exception e, GameSession session, LaunchOptions options, TextWriter errors)
    {
        switch (e)
        {
            case CommandLineException:
                errors.WriteLine($"playhouse: {e.Message}");
                return ExitCodes.Usage;
            case ScriptException:
                errors.WriteLine($"playhouse: script {Excerpt.Of(options.ScriptFile)}: {e.Message}");
                return ExitCodes.Usage;
            default:
                errors.WriteLine($"playhouse: {e}");
                session.HostFailed = true;
                return null;
        }
    }

    private static void Guard(Action work, GameSession session, TextWriter errors)
    {
        try { work(); }
        catch (Exception e)
        {
            errors.WriteLine($"playhouse: {e}");
            session.HostFailed = true;
        }
    }
}
