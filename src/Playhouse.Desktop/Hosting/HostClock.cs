using System.Diagnostics;
using System.Runtime.InteropServices;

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

    /// <summary>Processor time the whole process has used (every thread: the software renderer's too), in seconds.</summary>
    public static double ProcessCpuSeconds()
    {
        using var p = Process.GetCurrentProcess();
        return p.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>Processor time the calling thread has used, in seconds; NaN where the system cannot say.</summary>
    public static double ThreadCpuSeconds()
    {
        if (!OperatingSystem.IsLinux()) return double.NaN;
        try
        {
            if (getrusage(RusageThread, out var usage) != 0) return double.NaN;
            return usage.UserSeconds + usage.UserMicroseconds / 1e6 + usage.SystemSeconds + usage.SystemMicroseconds / 1e6;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return double.NaN; }
    }

    private const int RusageThread = 1;

    /// <summary>The head of the system's resource usage record (two time values), then the counters that follow them.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct ResourceUsage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        private fixed long _counters[14];
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int getrusage(int who, out ResourceUsage usage);

    public static long PeakResidentBytes()
    {
        using var p = Process.GetCurrentProcess();
        p.Refresh();
        return p.PeakWorkingSet64;
    }
}
