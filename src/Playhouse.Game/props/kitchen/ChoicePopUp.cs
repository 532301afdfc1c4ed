using Playhouse.Engine;

namespace Playhouse.Game.Props;

/// <summary>Tells the ice-cream maker each time its choice pop-up is shown, whoever shows it.</summary>
public sealed class ChoicePopUp : Component
{
    public event Action<ChoicePopUp>? Shown;

    public override void OnEnable() => Shown?.Invoke(this);
}
