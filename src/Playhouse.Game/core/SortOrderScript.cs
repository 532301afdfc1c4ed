using Playhouse.Engine;

namespace Playhouse.Game.Core;

/// <summary>Marks an object as touchable; its highest sorting order decides which of two overlapping objects a touch takes.</summary>
public sealed class SortOrderScript : Component
{
    public int GetHighestSortingOrder() => SortingOrders.Highest(GameObject);
}
