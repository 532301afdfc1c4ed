using System.Numerics;

namespace Playhouse.Engine.Input;

/// <summary>
/// Touches and the primary pointer, fed by the host or by tests through the Inject methods.
/// Injected events queue up and are applied at the start of the next frame so that every frame shows
/// at most one phase change per finger: a press and release injected together read as Began in one
/// frame and Ended in the next; moves injected in one frame collapse into one Moved at the last
/// position; a finger held still reads as Stationary; an Ended or Canceled touch is gone the frame
/// after. With the device's multi-touch switched off, a finger that goes down while another is on
/// the screen is ignored. Finger 0 is also the mouse: its Began and Ended (or Canceled, so a drag never hangs) are the
/// mouse button's down and up, and its position is the mouse position, kept after release.
/// </summary>
public sealed class InputSystem
{
    public const int MaxFingers = 10;

    private enum EventKind : byte { Down, Move, Up, Cancel }

    private struct PendingEvent
    {
        public EventKind Kind;
        public int Finger;
        public Vector2 Position;
    }

    private struct Finger
    {
        public bool Present;
        public TouchPhase Phase;
        public Vector2 Position;
        public Vector2 Delta;
        // per frame while applying events
        public bool Changed, Blocked, HasMove;
        public Vector2 MoveTarget;
    }

    private readonly GameEngine _engine;
    private readonly Finger[] _fingers = new Finger[MaxFingers];
    private readonly int[] _order = new int[MaxFingers];
    private int _touchCount;
    private PendingEvent[] _queue = new PendingEvent[32];
    private int _queued;

    internal InputSystem(GameEngine engine) => _engine = engine;

    // ---- reading ----

    /// <summary>Fingers on the screen this frame, including one that ended or was cancelled this frame.</summary>
    public int TouchCount => _touchCount;

    /// <summary>The touch at <paramref name="index"/>, oldest first (index 0 is the first finger still down).</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount) throw new ArgumentOutOfRangeException(nameof(index), $"Touch {index} of {_touchCount}");
        int id = _order[index];
        ref var f = ref _fingers[id];
        return new Touch(id, f.Phase, f.Position, f.Delta);
    }

    /// <summary>Pressed in this frame (button 0 only: the primary pointer).</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && _fingers[0].Present && _fingers[0].Phase == TouchPhase.Began;

    /// <summary>Held down (from the press frame up to, not including, the release frame).</summary>
    public bool GetMouseButton(int button) => button == 0 && _fingers[0].Present && _fingers[0].Phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    /// <summary>Released (or cancelled) in this frame.</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && _fingers[0].Present && _fingers[0].Phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>The primary pointer's phase this frame, when it is on the screen.</summary>
    internal bool PrimaryCanceled => _fingers[0].Present && _fingers[0].Phase == TouchPhase.Canceled;

    /// <summary>Screen position of the primary pointer (z 0); the last position once released.</summary>
    public Vector3 MousePosition => new(_fingers[0].Position, 0f);

    /// <summary>Whether the finger (-1: the mouse) is over a raycast target of the on-screen UI.</summary>
    public bool IsPointerOverUI(int fingerId = -1) => _engine.UI.IsPointerOverUI(fingerId);

    /// <summary>Whether a UI button is being pressed.</summary>
    public bool HasSelectedUI => _engine.UI.Selected != null;

    /// <summary>Position of a finger that is on the screen this frame (-1 or 0: the mouse, also when up).</summary>
    internal bool TryGetPointer(int fingerId, out Vector2 position)
    {
        if (fingerId < 0) fingerId = 0;
        position = default;
        if (fingerId >= MaxFingers) return false;
        ref var f = ref _fingers[fingerId];
        position = f.Position;
        return f.Present || fingerId == 0;
    }

    // ---- feeding ----

    public void InjectDown(Vector2 screen) => InjectDown(screen, 0);
    public void InjectMove(Vector2 screen) => InjectMove(screen, 0);
    public void InjectUp() => InjectUp(0);
    public void InjectCancel() => InjectCancel(0);

    public void InjectDown(Vector2 screen, int fingerId) => Enqueue(EventKind.Down, fingerId, screen);
    /// <summary>Moves a finger; moving the mouse (finger 0) while it is up only moves the mouse position.</summary>
    public void InjectMove(Vector2 screen, int fingerId) => Enqueue(EventKind.Move, fingerId, screen);
    public void InjectUp(int fingerId) => Enqueue(EventKind.Up, fingerId, default);
    public void InjectCancel(int fingerId) => Enqueue(EventKind.Cancel, fingerId, default);

    /// <summary>Cancels every finger (the window lost focus).</summary>
    public void InjectCancelAll()
    {
        for (int i = 0; i < MaxFingers; i++)
            if (_fingers[i].Present || HasQueued(i)) Enqueue(EventKind.Cancel, i, default);
    }

    private bool HasQueued(int finger)
    {
        for (int i = 0; i < _queued; i++)
            if (_queue[i].Finger == finger) return true;
        return false;
    }

    private void Enqueue(EventKind kind, int finger, Vector2 position)
    {
        if ((uint)finger >= MaxFingers)
        {
            _engine.Log.Warning($"Touch of finger {finger} ignored (fingers 0 to {MaxFingers - 1} are followed)");
            return;
        }
        if (_queued == _queue.Length) Array.Resize(ref _queue, _queue.Length * 2);
        _queue[_queued++] = new PendingEvent { Kind = kind, Finger = finger, Position = position };
    }

    // ---- per frame ----

    internal void BeginFrame()
    {
        // touches that ended last frame are gone now
        for (int i = 0; i < MaxFingers; i++)
        {
            ref var f = ref _fingers[i];
            f.Changed = f.Blocked = f.HasMove = false;
            if (f.Present && f.Phase is TouchPhase.Ended or TouchPhase.Canceled) Remove(i);
        }

        int kept = 0;
        for (int q = 0; q < _queued; q++)
        {
            var e = _queue[q];
            if (!Apply(e)) _queue[kept++] = e;
        }
        _queued = kept;

        for (int i = 0; i < MaxFingers; i++)
        {
            ref var f = ref _fingers[i];
            if (!f.Present || f.Changed) continue;
            if (f.HasMove && f.MoveTarget != f.Position)
            {
                f.Phase = TouchPhase.Moved;
                f.Delta = f.MoveTarget - f.Position;
                f.Position = f.MoveTarget;
            }
            else
            {
                f.Phase = TouchPhase.Stationary;
                f.Delta = Vector2.Zero;
            }
        }
    }

    /// <summary>Applies one queued event; false keeps it for a later frame.</summary>
    private bool Apply(in PendingEvent e)
    {
        ref var f = ref _fingers[e.Finger];
        if (f.Blocked) return false;
        if (!f.Present)
        {
            switch (e.Kind)
            {
                case EventKind.Down:
                    // with multi-touch off, fingers that join a touch are ignored until they lift
                    if (_touchCount > 0 && !_engine.Device.MultiTouchEnabled) break;
                    f.Present = true;
                    f.Phase = TouchPhase.Began;
                    f.Position = e.Position;
                    f.Delta = Vector2.Zero;
                    f.Changed = f.Blocked = true;
                    _order[_touchCount++] = e.Finger;
                    break;
                case EventKind.Move:
                    f.Position = e.Position;   // hover
                    break;
            }
            return true;   // a release of a finger that is not down is dropped
        }
        if (e.Kind is EventKind.Down or EventKind.Move)
        {
            // a second press without a release counts as a move
            f.HasMove = true;
            f.MoveTarget = e.Position;
            return true;
        }
        f.Blocked = true;
        if (f.HasMove) return false;   // show the movement first, the release next frame
        f.Phase = e.Kind == EventKind.Up ? TouchPhase.Ended : TouchPhase.Canceled;
        f.Delta = Vector2.Zero;
        f.Changed = true;
        return true;
    }

    private void Remove(int finger)
    {
        _fingers[finger].Present = false;
        int at = Array.IndexOf(_order, finger, 0, _touchCount);
        if (at < 0) return;
        Array.Copy(_order, at + 1, _order, at, _touchCount - at - 1);
        _touchCount--;
    }
}
