using Playhouse.Engine;

namespace Playhouse.Game.Core;

/// <summary>
/// A picture drawn for another object that a press takes that object by: the instrument drawn in a
/// musician's arms stands for the instrument being played, which itself is hidden in the hand.
/// </summary>
public sealed class TouchStandIn : Component
{
    /// <summary>What a press on the picture takes; none while the picture stands for nothing.</summary>
    public GameObject? standsFor;
}
