using Playhouse.Engine;
using Playhouse.Engine.UI;
using Playhouse.Game.Platform;

namespace Playhouse.Game.Shell;

/// <summary>
/// Stands in front of every link out of the game: a task for a grown-up that a small child does not
/// solve by chance. The written instruction names a number in words ("seven"); of three buttons showing
/// digits, the right one must be held for three seconds while it fills. A tap or a short press does
/// nothing, and holding a wrong one closes the gate, so guessing needs a new try. Cancelling returns to the
/// game unchanged. Only the outcome goes to analytics, never which number was shown or pressed.
/// </summary>
public sealed class ParentalGate : Component
{
    public const float HoldSeconds = 3f;
    public const string AnalyticsEventName = "ParentalGate";
    public const string Passed = "Passed", Cancelled = "Cancelled", Failed = "Failed";

    public static readonly string[] NumberWords = { "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine" };

    public static ParentalGate? instance;

    /// <summary>Everything the gate shows (its dimmer catches every touch under it); hidden while not asking.</summary>
    public GameObject? panel;
    public UIText? instructionText;
    public List<GateHoldButton> choices = new();
    public UIButton? cancelButton;

    /// <summary>The number to hold while asking; 0 otherwise.</summary>
    public int TargetNumber { get; private set; }
    public bool IsAsking => _onPassed != null;

    private Action? _onPassed;
    private Action? _onCancelled;
    private string _purpose = "";

    static ParentalGate() => StaticState.Register(() => instance = null);

    public override void Awake()
    {
        instance = this;
        panel?.SetActive(false);
        cancelButton?.OnClick.AddListener(Cancel);
        foreach (var choice in choices) choice.Completed += OnChoiceHeld;
    }

    /// <summary>
    /// Opens the scene's gate for a link of <paramref name="purpose"/>; <paramref name="onPassed"/> runs only
    /// when a grown-up has passed it. Without a gate in the scene nothing opens.
    /// </summary>
    public static bool Ask(string purpose, Action onPassed, Action? onCancelled = null)
    {
        var gate = instance;
        if (!gate.IsAlive() || !gate!.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"No parental gate in this scene; the {purpose} link is not opened");
            return false;
        }
        return gate.Open(purpose, onPassed, onCancelled);
    }

    private bool Open(string purpose, Action onPassed, Action? onCancelled)
    {
        if (IsAsking) return false;
        _purpose = purpose;
        _onPassed = onPassed;
        _onCancelled = onCancelled;
        DrawNumbers();
        panel?.SetActive(true);
        return true;
    }

    private void DrawNumbers()
    {
        TargetNumber = Rng.Range(1, 10);
        var numbers = new List<int> { TargetNumber };
        while (numbers.Count < Math.Max(choices.Count, 1))
        {
            int n = Rng.Range(1, 10);
            if (!numbers.Contains(n)) numbers.Add(n);
        }
        // the right answer lands on any of the buttons
        for (int i = numbers.Count - 1; i > 0; i--)
        {
            int j = Rng.Range(0, i + 1);
            (numbers[i], numbers[j]) = (numbers[j], numbers[i]);
        }
        for (int i = 0; i < choices.Count; i++) choices[i].Show(numbers[i]);
        if (instructionText != null) instructionText.Text = $"Press and hold the number {NumberWords[TargetNumber]}";
    }

    private void OnChoiceHeld(GateHoldButton choice)
    {
        if (!IsAsking) return;
        if (choice.Number == TargetNumber) Close(Passed);
        else Close(Failed);
    }

    public void Cancel()
    {
        if (IsAsking) Close(Cancelled);
    }

    private void Close(string outcome)
    {
        var passed = _onPassed;
        var cancelled = _onCancelled;
        _onPassed = null;
        _onCancelled = null;
        TargetNumber = 0;
        foreach (var choice in choices) choice.ResetHold();
        panel?.SetActive(false);
        Report(outcome);
        if (outcome == Passed) passed?.Invoke();
        else cancelled?.Invoke();
    }

    private void Report(string outcome)
    {
        var sink = AnalyticsService.Sink;
        sink.CustomEvent(AnalyticsEventName, new Dictionary<string, object> { ["Outcome"] = outcome, ["Link"] = _purpose });
        sink.Flush();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
