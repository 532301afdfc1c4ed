using Playhouse.Engine;
using Playhouse.Desktop.Launch;
using Playhouse.Desktop.Scripting;

namespace Playhouse.Desktop.Hosting;

/// <summary>
/// Runs the game without a window or sound: fixed 1/60 s steps, one after the other, as fast as the
/// machine allows. Touches no native library at all.
/// </summary>
public sealed class HeadlessHost : IScriptHost
{
    public const float Step = 1f / 60f;

    private readonly GameSession _session;
    private readonly LaunchOptions _options;
    private readonly IReadOnlyList<ScriptCommand>? _script;

    public HeadlessHost(GameSession session, LaunchOptions options, IReadOnlyList<ScriptCommand>? script)
    {
        _session = session;
        _options = options;
        _script = script;
    }

    public GameEngine Engine => _session.Engine;

    public int FramesRun { get; private set; }

    /// <summary>Average bytes allocated per frame over the run (for --stats).</summary>
    public long AllocatedPerFrame { get; private set; }

    public void Run()
    {
        var runner = _script != null ? new ScriptRunner(_script, this) : null;
        long allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        while (true)
        {
            if (_options.Frames is int limit && FramesRun >= limit) break;
            if (runner != null && !runner.NextFrame())
            {
                if (!_options.KeepOpen) break;
                runner = null;
            }
            Engine.Step(Step);
            FramesRun++;
            if (_session.QuitRequested) break;
        }
        AllocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / Math.Max(1, FramesRun);
        if (_options.ScreenshotFile != null) Engine.Log.Info($"Screenshot {_options.ScreenshotFile} skipped: headless runs draw nothing");
    }

    public bool SaveScreenshot(string path) => false;

    public void WriteDump(string path) => _session.WriteDump(path);

    public void PressKey(string name) => Engine.Log.Info($"key {name}");
}
