using System.Numerics;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Input;
using Raylib_cs;

namespace Playhouse.Desktop.Input;

/// <summary>
/// Feeds the window's mouse to the engine as finger 0 (press = began, drag = moved, release = ended)
/// and extra touch points, where the platform reports them, as fingers 1 and up. Losing the window's
/// focus cancels every finger, and a release the window did not see (outside it) still ends the
/// touch, so that a drag never hangs. A click quicker than a frame, which the window's button state
/// never shows, still counts as a tap where the X server tells of it (<see cref="X11ButtonEvents"/>).
/// </summary>
public sealed class PointerInput
{
    private bool _down;
    private Vector2 _last = new(float.NaN);
    private int _extraTouches;
    private readonly ShortPressRecovery _shortPresses = new();
    private X11ButtonEvents? _buttonEvents;
    private bool _buttonEventsTried;

    public void Poll(InputSystem input)
    {
        var view = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var windowPos = Raylib.GetMousePosition();
        var pos = view.ToEngineScreen(windowPos);

        if (!_buttonEventsTried)
        {
            _buttonEventsTried = true;
            _buttonEvents = X11ButtonEvents.TryOpen();
        }
        _buttonEvents?.Drain(_shortPresses);

        if (!Raylib.IsWindowFocused())
        {
            if (_down || _extraTouches > 0) input.InjectCancelAll();
            _down = false;
            _extraTouches = 0;
            _shortPresses.Clear();
            return;
        }

        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool inWindow = windowPos.X >= 0 && windowPos.Y >= 0 && windowPos.X < Raylib.GetScreenWidth() && windowPos.Y < Raylib.GetScreenHeight();
        // what the X server told of belongs to a press the window's state shows, or was a click elsewhere
        bool shownOrElsewhere = _down || held || pressed || !inWindow;
        if (!_down && (pressed || held))
        {
            input.InjectDown(pos);
            _down = true;
        }
        else if (_down && !held)
        {
            if (pos != _last) input.InjectMove(pos);
            input.InjectUp();
            _down = false;
        }
        else if (pos != _last)
        {
            input.InjectMove(pos);   // a drag, or the pointer hovering
        }
        _shortPresses.InjectMissed(input, pos, polledDown: shownOrElsewhere);
        _last = pos;
        PollTouches(input, view);
    }

    /// <summary>Touch points beyond the first (the first is the mouse on desktop platforms).</summary>
    private void PollTouches(InputSystem input, Letterbox view)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), InputSystem.MaxFingers);
        int extra = Math.Max(0, count - 1);
        for (int i = 1; i <= extra; i++)
        {
            var p = view.ToEngineScreen(Raylib.GetTouchPosition(i));
            if (i > _extraTouches) input.InjectDown(p, i);
            else input.InjectMove(p, i);
        }
        for (int i = extra + 1; i <= _extraTouches; i++) input.InjectUp(i);
        _extraTouches = extra;
    }
}
