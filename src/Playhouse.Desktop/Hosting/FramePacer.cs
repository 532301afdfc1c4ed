namespace Playhouse.Desktop.Hosting;

/// <summary>
/// Holds drawn frames to a steady rate on an absolute timeline: each frame is due one period after
/// the previous one was due, so short waits balance long frames and the average stays on the rate.
/// A frame more than a period late starts a new timeline instead of rushing to catch up.
/// (With working vsync the swap has already waited and this waits no more.)
/// </summary>
public sealed class FramePacer
{
    private readonly HostClock _clock;
    private readonly double _period;
    private double _due = double.NaN;

    public FramePacer(HostClock clock, double framesPerSecond)
    {
        _clock = clock;
        _period = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;
    }

    public void Wait()
    {
        if (_period <= 0) return;
        double now = _clock.Seconds;
        if (double.IsNaN(_due) || now - _due > _period) _due = now;
        _due += _period;
        double left = _due - now;
        if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
        while (_clock.Seconds < _due) Thread.SpinWait(64);
    }
}
