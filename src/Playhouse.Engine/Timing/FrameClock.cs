namespace Playhouse.Engine.Timing;

/// <summary>
/// Frame times. The host hands each frame's real duration to the engine; nothing else reads a clock.
/// Game time is real time multiplied by <see cref="TimeScale"/>; at 0 game time stands still.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Frames longer than this (a debugger pause, a hitch) count as this long.</summary>
    public float MaximumDelta { get; set; } = 1f / 3f;

    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since start (stands still while the time scale is 0).</summary>
    public float GameTime { get; private set; }
    /// <summary>Real seconds since start.</summary>
    public float RealTime { get; private set; }
    public int FrameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        UnscaledDeltaTime = Math.Min(realDelta, MaximumDelta);
        DeltaTime = UnscaledDeltaTime * Math.Max(0f, TimeScale);
        GameTime += DeltaTime;
        RealTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
