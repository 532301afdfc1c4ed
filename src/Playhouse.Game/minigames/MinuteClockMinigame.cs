using System.Collections;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Minigames;

/// <summary>
/// A minigame played against a minutes-and-seconds clock. The clock shows <c>maxMinute</c>:00 until play
/// starts, then (<c>maxMinute</c> − 1):59, and loses one second every <c>timerSpeed</c> seconds of game
/// time; in the last ten seconds it ticks aloud, and at 0:00 the game is lost.
/// </summary>
public abstract class MinuteClockMinigame : MinigameFlow
{
    public const int SecondsPerMinute = 60;
    /// <summary>From this many seconds left on the last minute, every second ticks aloud.</summary>
    public const int LastSeconds = 10;
    /// <summary>How much before its moment a second may end, for the rounding of the frame times.</summary>
    private const float DueSlack = 0.001f;

    public UIText? timer;
    public int maxMinute;
    public float timerSpeed;
    public AudioClip? timerSound;

    protected int minute;
    protected int timeCount;

    public int Minute => minute;
    public int Seconds => timeCount;

    /// <summary>The clock as it stands before play: the whole minutes and ":00".</summary>
    protected void SetClock()
    {
        // with no minute at all the clock would show -1:59 and never run out
        if (maxMinute < 1)
        {
            Log.Warning($"{GetType().Name}: a clock of {maxMinute} minutes cannot run out; it runs for 1 minute");
            maxMinute = 1;
        }
        timeCount = SecondsPerMinute;
        minute = maxMinute;
        Show(ClockTexts.Whole(minute));
    }

    /// <summary>Play starts: the clock steps to its first second and runs.</summary>
    protected void StartClock()
    {
        minute -= 1;
        timeCount -= 1;
        Show(ClockTexts.Of(minute, timeCount));
        StartCoroutine(StartTimer());
    }

    /// <summary>One second of the clock after another until it reads 0:00.</summary>
    public IEnumerator StartTimer()
    {
        float due = Time.TimeSinceStart;
        while (true)
        {
            // each second falls due a whole second after the one before, so that a frame's rounding at every
            // second does not add up; a second of no length still waits a frame, never running down at once
            due += Math.Max(0f, timerSpeed);
            do yield return null;
            while (Time.TimeSinceStart < due - DueSlack);
            timeCount -= 1;
            if (timeCount <= LastSeconds && minute == 0) PlayEffect(timerSound);
            Show(ClockTexts.Of(minute, timeCount));
            if (timeCount == 0)
            {
                if (minute == 0)
                {
                    ClockRanOut();
                    yield break;
                }
                minute -= 1;
                timeCount = SecondsPerMinute;
            }
        }
    }

    /// <summary>The clock reads 0:00: the game is lost.</summary>
    protected virtual void ClockRanOut() => Fail();

    private void Show(string text)
    {
        if (timer != null) timer.Text = text;
    }
}

/// <summary>The clock's readings, made once each so that a running clock allocates nothing.</summary>
internal static class ClockTexts
{
    private const int Kept = 100;
    private static readonly string?[,] Readings = new string?[Kept, MinuteClockMinigame.SecondsPerMinute + 1];
    private static readonly string?[] Wholes = new string?[Kept];

    /// <summary>"m:ss"; seconds below ten get a leading nought (0:07).</summary>
    public static string Of(int minute, int seconds)
    {
        if (minute < 0 || minute >= Kept || seconds < 0 || seconds > MinuteClockMinigame.SecondsPerMinute) return Format(minute, seconds);
        return Readings[minute, seconds] ??= Format(minute, seconds);
    }

    public static string Whole(int minute)
    {
        if (minute < 0 || minute >= Kept) return Format(minute, 0);
        return Wholes[minute] ??= Format(minute, 0);
    }

    private static string Format(int minute, int seconds) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{minute}:{seconds:00}");
}
