/*
 * Forwards to the clock of whichever engine GameEngine.Require returns at each access, so no times
 * are stored here and setting TimeScale changes that engine's clock.
 */
namespace Playhouse.Engine;

/// <summary>Shortcut to the current engine's frame times.</summary>
public static class Time
{
    private static Timing.FrameClock T => GameEngine.Require().Time;

    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
    public static float TimeSinceStart => T.GameTime;
    public static float RealtimeSinceStartup => T.RealTime;
    public static int FrameCount => T.FrameCount;
}
