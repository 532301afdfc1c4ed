using System.Globalization;

namespace Playhouse.Desktop.Hosting;

/// <summary>
/// What --stats says about a windowed run: the first frame, then, over the steady state after the
/// warm-up frames, frames per second, bytes allocated, processor time (the whole process, the software
/// renderer's threads included, and the main thread alone) and the quads and draw calls per frame.
/// Processor time per frame is the steadier figure on a busy machine, where the frame rate also
/// measures what else runs.
/// </summary>
internal sealed class RunFigures
{
    /// <summary>Frames left out of the steady-state figures (start-up work, first-use compilation).</summary>
    public const int WarmUpFrames = 60;

    private readonly record struct Mark(double Seconds, long Allocated, long Quads, long DrawCalls, double ProcessCpu, double ThreadCpu);

    private Mark _steadyStart;
    private Mark _last;
    private double _loopStart, _endProcessCpu = double.NaN, _endThreadCpu = double.NaN;

    public int FramesDrawn { get; private set; }
    public double FirstFrameMs { get; private set; } = -1;

    public void LoopStarted(double seconds)
    {
        _loopStart = seconds;
        _last = _last with { Seconds = seconds };
    }

    /// <summary>As each frame is shown (before the work done after it and the wait for the next); true for the first frame of the run.</summary>
    public bool FrameShown()
    {
        if (FirstFrameMs >= 0) return false;
        FirstFrameMs = HostClock.SinceProcessStartMs();
        return true;
    }

    /// <summary>After each drawn frame, with the renderer's running counts.</summary>
    public void FrameDrawn(double seconds, long quads, long drawCalls)
    {
        FramesDrawn++;
        if (FramesDrawn == WarmUpFrames)
        {
            // processor times first: reading them allocates, and the allocation count starts after them
            double processCpu = HostClock.ProcessCpuSeconds(), threadCpu = HostClock.ThreadCpuSeconds();
            _steadyStart = new Mark(seconds, GC.GetAllocatedBytesForCurrentThread(), quads, drawCalls, processCpu, threadCpu);
        }
        _last = new Mark(seconds, GC.GetAllocatedBytesForCurrentThread(), quads, drawCalls, double.NaN, double.NaN);
    }

    /// <summary>When the frame loop has ended: the processor times at its end.</summary>
    public void LoopEnded()
    {
        _endProcessCpu = HostClock.ProcessCpuSeconds();
        _endThreadCpu = HostClock.ThreadCpuSeconds();
    }

    public string Line(int steps, long droppedSteps, string extra)
    {
        double seconds = _last.Seconds - _loopStart;
        string steady = "";
        if (FramesDrawn > WarmUpFrames)
        {
            int frames = FramesDrawn - WarmUpFrames;
            var s = _steadyStart;
            double ms(double end, double start) => (end - start) * 1000.0 / frames;
            string thread = double.IsNaN(_endThreadCpu) || double.IsNaN(s.ThreadCpu) ? "" : F($" (main thread {ms(_endThreadCpu, s.ThreadCpu):F2} ms)");
            string cpu = double.IsNaN(_endProcessCpu) ? "" : F($"CPU time per frame {ms(_endProcessCpu, s.ProcessCpu):F2} ms{thread}, ");
            steady = F($" steady state after {WarmUpFrames} frames: {frames / (_last.Seconds - s.Seconds):F1} frames per second, ") + cpu +
                     F($"{(double)(_last.Quads - s.Quads) / frames:F0} quads in {(double)(_last.DrawCalls - s.DrawCalls) / frames:F1} draw calls per frame, ") +
                     $"{(_last.Allocated - s.Allocated) / frames} bytes allocated per frame;";
        }
        return F($"first frame: {FirstFrameMs:F0} ms after start; frames drawn: {FramesDrawn} in {seconds:F2} s;") + steady +
               $" game steps: {steps}, dropped: {droppedSteps}; resident memory: {HostClock.ResidentBytes() / (1024 * 1024)} MB " +
               $"(peak {HostClock.PeakResidentBytes() / (1024 * 1024)} MB, managed {GC.GetTotalMemory(true) / (1024 * 1024)} MB); {extra}";
    }

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
