using Playhouse.Engine;
using Playhouse.Engine.Input;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Shell;

/// <summary>
/// One answer of the parental gate: it fills while the finger holds it and reports once it has been held
/// for <see cref="ParentalGate.HoldSeconds"/>; letting go empties it. Runs on real time, so it works while a
/// pop-up has stopped the game.
/// </summary>
public sealed class GateHoldButton : Component
{
    public int Number;
    public UIText? label;
    public UIImage? fill;
    public UIButton? button;

    /// <summary>Seconds held so far.</summary>
    public float held;

    public event Action<GateHoldButton>? Completed;

    public override void Awake() => button ??= GetComponent<UIButton>();

    public void Show(int number)
    {
        Number = number;
        if (label != null) label.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ResetHold();
    }

    public void ResetHold()
    {
        held = 0f;
        if (fill != null) fill.FillAmount = 0f;
    }

    public override void Update()
    {
        if (!IsHeld())
        {
            if (held > 0f) ResetHold();
            return;
        }
        held += Time.UnscaledDeltaTime;
        if (fill != null) fill.FillAmount = held / ParentalGate.HoldSeconds;
        if (held < ParentalGate.HoldSeconds) return;
        ResetHold();
        Completed?.Invoke(this);
    }

    private bool IsHeld()
    {
        var ui = GameEngine.Current?.UI;
        if (ui == null || button == null || ui.Selected != button || !Input.GetMouseButton(0)) return false;
        var rect = GetComponent<UIRect>();
        var p = Input.MousePosition;
        return rect == null || rect.ScreenRect.Contains(new System.Numerics.Vector2(p.X, p.Y));
    }
}
