using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Input;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Shell;

/// <summary>
/// A volume slider of the settings panel: a press on its track or knob takes the knob to the finger and
/// drags it along, value 0 at the left end and 1 at the right. Reads the pointer on real frames, so it
/// works while the panel has stopped the game.
/// </summary>
public sealed class SettingSlider : Component
{
    /// <summary>The knob, a child centred on the track.</summary>
    public UIRect? knob;
    /// <summary>Pixels around the track that still take a press.</summary>
    public float reach = 30f;

    public event Action<float>? ValueChanged;

    public float Value { get; private set; } = 1f;
    public bool IsDragging { get; private set; }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value)
    {
        Value = Math.Clamp(value, 0f, 1f);
        PlaceKnob();
    }

    public override void Update()
    {
        var rect = GetComponent<UIRect>();
        if (rect == null) return;
        var screen = rect.ScreenRect;
        var p = Input.MousePosition;
        var point = new Vector2(p.X, p.Y);
        if (Input.GetMouseButtonDown(0))
        {
            var grown = new Rect(screen.X - reach, screen.Y - reach, screen.Width + 2 * reach, screen.Height + 2 * reach);
            IsDragging = grown.Contains(point);
        }
        if (!IsDragging) return;
        if (!Input.GetMouseButton(0))
        {
            IsDragging = false;
            return;
        }
        float value = screen.Width <= 0f ? Value : Math.Clamp((point.X - screen.X) / screen.Width, 0f, 1f);
        if (value == Value) return;
        Value = value;
        PlaceKnob();
        ValueChanged?.Invoke(value);
    }

    private void PlaceKnob()
    {
        var rect = GetComponent<UIRect>();
        if (knob == null || rect == null) return;
        float half = rect.SizeDelta.X * 0.5f;
        knob.AnchoredPosition = new Vector2(-half + 2f * half * Value, knob.AnchoredPosition.Y);
    }
}
