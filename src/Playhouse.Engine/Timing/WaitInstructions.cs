namespace Playhouse.Engine.Timing;

/// <summary>Yielded from a timed sequence: resume after this many seconds of game time (halted while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public float Seconds { get; }
    public WaitForSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Yielded from a timed sequence: resume after this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public float Seconds { get; }
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
}

/// <summary>Yielded from a timed sequence: resume once the condition holds (checked every frame).</summary>
public sealed class WaitUntil
{
    public Func<bool> Condition { get; }
    public WaitUntil(Func<bool> condition) => Condition = condition;
}

/// <summary>Anything a timed sequence can wait on besides time (tweens implement it).</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}
