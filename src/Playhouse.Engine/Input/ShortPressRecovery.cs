using System.Numerics;

namespace Playhouse.Engine.Input;

/// <summary>
/// For a host that reads its pointer's button state once per frame: a press and release that both
/// happen between two reads (a fast click, a touchpad tap) leave no trace in that state. When the
/// host also hears the button's presses and releases as they happen, this works out which of them
/// its reading missed, so that such a press still reaches the game as a tap. Presses the reading did
/// show are never handed on a second time.
/// </summary>
public sealed class ShortPressRecovery
{
    private bool _pressHeard;
    private int _missed;

    /// <summary>The button went down (heard as it happened).</summary>
    public void Pressed() => _pressHeard = true;

    /// <summary>The button went up (heard as it happened).</summary>
    public void Released()
    {
        if (!_pressHeard) return;
        _pressHeard = false;
        _missed++;
    }

    /// <summary>
    /// After the host's reading: the presses it missed since the last call. <paramref name="polledDown"/>
    /// says whether the reading showed the button down (or the host still holds it down): then what
    /// was heard belongs to that press.
    /// </summary>
    public int TakeMissed(bool polledDown)
    {
        if (polledDown)
        {
            _pressHeard = false;
            _missed = 0;
            return 0;
        }
        int missed = _missed;
        _missed = 0;
        return missed;
    }

    /// <summary>Hands each missed press to the engine as finger 0 going down and up at <paramref name="position"/>.</summary>
    public void InjectMissed(InputSystem input, Vector2 position, bool polledDown)
    {
        for (int n = TakeMissed(polledDown); n > 0; n--)
        {
            input.InjectDown(position);
            input.InjectUp();
        }
    }

    /// <summary>Forgets what was heard (the window lost the pointer).</summary>
    public void Clear()
    {
        _pressHeard = false;
        _missed = 0;
    }
}
