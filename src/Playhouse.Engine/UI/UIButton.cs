namespace Playhouse.Engine.UI;

/// <summary>
/// A pressable element. A press on one of its raycast targets (or its children's) selects it and
/// shows the pressed look (target image darker, scaled to <see cref="PressedScale"/>) while the pointer
/// stays over it; releasing over the same button clicks it when it is interactable. A button that is
/// not interactable looks greyed, still catches the pointer and never clicks.
/// </summary>
public sealed class UIButton : Component
{
    private bool _interactable = true;

    /// <summary>The click's listeners, in the order they were added. A copy of the button gets its own.</summary>
    public List<Action> ClickListeners = new();

    /// <summary>The image that shows the pressed and disabled looks; its own image when not set.</summary>
    public UIImage? TargetImage;

    public Color PressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.6f);
    public float PressedScale = 0.95f;

    [NotCopied] internal bool PressedLook;

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; RefreshLook(); }
    }

    public UIClickEvent OnClick => new(this);

    public override void Awake()
    {
        TargetImage ??= GetComponent<UIImage>();
        RefreshLook();
    }

    public override void OnDisable()
    {
        PressedLook = false;
        RefreshLook();
    }

    /// <summary>Calls the listeners as a click would (also when not interactable).</summary>
    public void Click()
    {
        int n = ClickListeners.Count;
        if (n == 0) return;
        // listeners may add or remove listeners; this click calls the ones there when it began
        var snapshot = System.Buffers.ArrayPool<Action>.Shared.Rent(n);
        ClickListeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { snapshot[i](); }
                catch (Exception e) { GameEngine.Current?.ReportException(e, $"click of {this}"); }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            System.Buffers.ArrayPool<Action>.Shared.Return(snapshot);
        }
    }

    internal void RefreshLook()
    {
        var image = TargetImage;
        if (image == null) return;
        if (!_interactable) { image.Tint = DisabledTint; image.HasTint = true; }
        else if (PressedLook) { image.Tint = PressedTint; image.HasTint = true; }
        else image.HasTint = false;
    }
}

/// <summary>The click of a <see cref="UIButton"/>: add and remove listeners.</summary>
public readonly struct UIClickEvent
{
    private readonly UIButton _button;

    internal UIClickEvent(UIButton button) => _button = button;

    public void AddListener(Action listener) => _button.ClickListeners.Add(listener);

    /// <summary>Removes the last added instance of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        var list = _button.ClickListeners;
        int i = list.LastIndexOf(listener);
        if (i >= 0) list.RemoveAt(i);
    }

    public void RemoveAllListeners() => _button.ClickListeners.Clear();

    public int ListenerCount => _button.ClickListeners.Count;

    public void Invoke() => _button.Click();
}
