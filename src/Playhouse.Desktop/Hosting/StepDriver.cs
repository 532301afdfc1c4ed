using Playhouse.Desktop.Launch;
using Playhouse.Desktop.Scripting;

namespace Playhouse.Desktop.Hosting;

/// <summary>
/// The one frame driver of both hosts: fixed 1/60 s engine steps, the input script fed before each,
/// and the end of the run (the frame count reached, the script over, the game quitting).
/// </summary>
public sealed class StepDriver
{
    public const float Step = 1f / 60f;

    private readonly GameSession _session;
    private readonly int? _frameLimit;
    private readonly bool _keepOpen;
    private ScriptRunner? _runner;

    public StepDriver(GameSession session, LaunchOptions options, IReadOnlyList<ScriptCommand>? script, IScriptHost host)
    {
        _session = session;
        _frameLimit = options.Frames;
        _keepOpen = options.KeepOpen;
        if (script != null) _runner = new ScriptRunner(script, host);
    }

    /// <summary>Engine steps run so far.</summary>
    public int Steps { get; private set; }

    /// <summary>True while a script plays: it owns the pointer.</summary>
    public bool ScriptPlaying => _runner != null;

    /// <summary>
    /// Runs the next engine step; false when the run is over (nothing was stepped, or the step ended it).
    /// Throws <see cref="ScriptException"/> for a script line that cannot be carried out.
    /// </summary>
    public bool TryStep()
    {
        if (_frameLimit is int limit && Steps >= limit) return false;
        if (_runner != null && !_runner.NextFrame())
        {
            if (!_keepOpen) return false;
            _runner = null;
        }
        _session.Engine.Step(Step);
        Steps++;
        return !_session.QuitRequested;
    }
}
