using Playhouse.Engine;

namespace Playhouse.Game.Core;

public sealed partial class ItemMover
{
    /// <summary>
    /// Puts <paramref name="item"/> straight into the finger that is down now, as if the touch had begun
    /// on it: a dispenser hands out an item this way without a second hit test, which could find the
    /// dispenser again. Does nothing while the mover ignores touches or the item may not be dragged.
    /// </summary>
    public void TakeIntoFinger(Interactable item)
    {
        if (stop || !item.IsAlive() || !item.isAllowToDrag) return;
        PickUp(item);
    }
}
