using Playhouse.Engine;

namespace Playhouse.Game.Core;

/// <summary>Marks an object as touchable; of two overlapping touchable objects a touch takes the one drawn in front.</summary>
public sealed class SortOrderScript : Component
{
    public int GetHighestSortingOrder() => SortingOrders.Highest(GameObject);

    /// <summary>The layer and order of the object's front-most sprite, which a touch compares.</summary>
    public (int Layer, int Order) GetFrontMostDrawn() => SortingOrders.FrontMost(GameObject);
}
