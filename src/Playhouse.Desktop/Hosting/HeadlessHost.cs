/*
 * Drives a GameSession through a StepDriver with no waiting between steps, and measures what the
 * loop allocates. Loop must run before StatsLine, which reports the figures it leaves in the two
 * counters. Requests that need a window are only logged or answered with false, while dumps go to
 * the session.
 */
using Playhouse.Engine;

namespace Playhouse.Desktop.Hosting;

/// <summary>
/// Runs the game without a window or sound: fixed 1/60 s steps, one after the other, as fast as the
/// machine allows. Touches no native library at all.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    private readonly GameSession _session;
    private readonly string? _screenshotFile;
    private int _framesRun;
    private long _allocatedPerFrame;

    public HeadlessHost(GameSession session, string? screenshotFile)
    {
        _session = session;
        _screenshotFile = screenshotFile;
    }

    public GameEngine Engine => _session.Engine;

    public bool Open() => true;

    public void Loop(StepDriver driver)
    {
        long allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            while (driver.TryStep()) { }
        }
        finally
        {
            // In a finally block so the figures are there even when a step throws.
            _framesRun = driver.Steps;
            // Counts this thread's allocations only, in whole bytes: 1000 bytes over 600 steps
            // gives 1. Max avoids dividing by zero when no step ran.
            _allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / Math.Max(1, _framesRun);
        }
    }

    public void Finish()
    {
        if (_screenshotFile != null) Engine.Log.Info($"Screenshot {_screenshotFile} skipped: headless runs draw nothing");
    }

    /// <summary>
    /// Passing true forces a collection first, so the managed figure leaves out garbage that can be
    /// reclaimed.
    /// </summary>
    public string StatsLine() =>
        $"frames: {_framesRun}; allocated per frame: {_allocatedPerFrame} bytes; managed memory {GC.GetTotalMemory(true) / (1024 * 1024)} MB, resident {HostClock.ResidentBytes() / (1024 * 1024)} MB";

    public bool SaveScreenshot(string path) => false;

    public void WriteDump(string path) => _session.WriteDump(path);

    public void PressKey(string name) => Engine.Log.Info($"key {name}");

    public void Dispose() => _session.Dispose();
}
