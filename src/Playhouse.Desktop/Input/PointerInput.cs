using System.Numerics;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Input;
using Raylib_cs;

namespace Playhouse.Desktop.Input;

/// <summary>
/// Feeds the window's mouse to the engine as finger 0 (press = began, drag = moved, release = ended)
/// and extra touch points, where the platform reports them, as fingers 1 and up. Losing the window's
/// focus cancels every finger, and a release the window did not see (outside it) still ends the
/// touch, so that a drag never hangs.
/// </summary>
public sealed class PointerInput
{
    private bool _down;
    private Vector2 _last = new(float.NaN);
    private int _extraTouches;

    public void Poll(InputSystem input)
    {
        var view = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var pos = view.ToEngineScreen(Raylib.GetMousePosition());

        if (!Raylib.IsWindowFocused())
        {
            if (_down || _extraTouches > 0) input.InjectCancelAll();
            _down = false;
            _extraTouches = 0;
            return;
        }

        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!_down && (Raylib.IsMouseButtonPressed(MouseButton.Left) || held))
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
