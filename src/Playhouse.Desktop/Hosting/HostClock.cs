using System.Diagnostics;

namespace Playhouse.Desktop.Hosting;

/// <summary>The only wall clock of the program: frame durations for the windowed loop and start-up figures.</summary>
public sealed class HostClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;

    /// <summary>Seconds since the previous call (or since the clock was made).</summary>
    public double Tick()
    {
        double now = _watch.Elapsed.TotalSeconds;
        double dt = now - _last;
        _last = now;
        return dt;
    }

    public double Seconds => _watch.Elapsed.TotalSeconds;

    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double SinceProcessStartMs()
    {
        using var p = Process.GetCurrentProcess();
        return (DateTime.Now - p.StartTime).TotalMilliseconds;
    }

    public static long ResidentBytes()
    {
        using var p = Process.GetCurrentProcess();
        p.Refresh();
        return p.WorkingSet64;
    }

    public static long PeakResidentBytes()
    {
        using var p = Process.GetCurrentProcess();
        p.Refresh();
        return p.PeakWorkingSet64;
    }
}
