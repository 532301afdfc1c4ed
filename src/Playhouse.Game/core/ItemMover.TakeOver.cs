using Playhouse.Engine;

namespace Playhouse.Game.Core;

public sealed partial class ItemMover
{
    /// <summary>
    /// Ends the current drag at once without a drop, for another part of the room that takes the object
    /// over (the character bar sends what is let go over it home, or keeps a character). Whichever of
    /// the two heard the release first, the object gets the release once, its drag ends (its
    /// touch-ended listeners run, its areas are switched back on) and the caller decides where it goes.
    /// </summary>
    public Interactable? TakeOverDraggedItem()
    {
        var item = selectedItem;
        if (!item.IsAlive()) return null;
        selectedItem = null;
        _holding = false;
        if (_released != item) Release(item!);
        var interactable = item!.GetComponent<Interactable>();
        interactable?.EndAction();
        SetAreaCollidersEnabled(item, true);
        return interactable;
    }
}
