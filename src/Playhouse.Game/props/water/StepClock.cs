namespace Playhouse.Game.Props;

/// <summary>
/// Counts game time towards steps of a fixed length, carrying the remainder over, so a step every
/// tenth of a second keeps that rate however the frames fall.
/// </summary>
public struct StepClock
{
    // Sums of frame times land a hair short of round step lengths.
    private const float Tolerance = 1e-4f;

    private float _time;

    public void Reset() => _time = 0f;

    public void Add(float seconds) => _time += seconds;

    /// <summary>True when a step of <paramref name="length"/> is due; it is then taken off the clock.</summary>
    public bool TakeStep(float length)
    {
        if (_time < length - Tolerance) return false;
        _time -= length;
        return true;
    }
}
