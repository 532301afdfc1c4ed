using Playhouse.Engine;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Characters;

/// <summary>
/// Changes a mouth's picture now and then, picked at random from its expressions, so that a
/// character looks alive; a character can also show one expression for a moment (a delighted grin).
/// </summary>
public sealed class MouthExpressionScript : Component
{
    public List<Sprite> mouthExpression = new();
    public float minDelay;
    public float maxDelay;

    // Like the eyes, the changes start afresh whenever the mouth is switched on again.
    public override void OnEnable()
    {
        CancelInvoke();
        ScheduleChange(Rng.Range(minDelay, maxDelay));
    }

    public override void OnDisable() => CancelInvoke();

    public void ChangeExpression()
    {
        if (mouthExpression.Count > 0) Show(Rng.Pick(mouthExpression));
        ScheduleChange(Rng.Range(minDelay, maxDelay));
    }

    /// <summary>Shows <paramref name="expression"/> for <paramref name="seconds"/>, then carries on changing at random.</summary>
    public void ShowFor(Sprite expression, float seconds)
    {
        Show(expression);
        CancelInvoke();
        ScheduleChange(seconds);
    }

    private void ScheduleChange(float delay)
    {
        if (GameObject.ActiveInHierarchy) Invoke(nameof(ChangeExpression), delay);
    }

    private void Show(Sprite expression)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Sprite = expression;
    }
}
