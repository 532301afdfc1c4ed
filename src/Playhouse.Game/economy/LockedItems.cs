using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Game.Economy;

/// <summary>
/// What locking and unlocking do to an item of a room: a few machines by their names, otherwise by what
/// the item carries (a character, a placement area, a collider, a draggable, an on-screen button, a
/// locker). A lock marker hanging on its item keeps its own look whatever the item's tint.
/// </summary>
internal static class LockedItems
{
    public const string EggMachine = "EggMachine";
    public const string Horse = "Horse (1)";
    private static readonly string[] CollidersInside = { "ClosetObject", "ElectricPiano", "ice cream maker", "MaskRack" };

    public static readonly Color LockedCharacterTint = new(0.5f, 0.5f, 0.5f, 0.8f);
    public static readonly Color LockedTint = new(200f / 255f, 200f / 255f, 200f / 255f, 1f);

    /// <summary>Everything that makes the item usable: every step that fits it.</summary>
    public static void Unlock(GameObject item, GameObject? marker)
    {
        Tint(item, Color.White, activeOnly: false, marker);
        if (item.Name == EggMachine)
        {
            EnableCollider(item.Transform.ChildCount > 0 && item.Transform.GetChild(0).ChildCount > 0 ? item.Transform.GetChild(0).GetChild(0).GameObject : null);
            EnableCollider(item.Transform.ChildCount > 1 ? item.Transform.GetChild(1).GameObject : null);
        }
        if (item.Name == Horse)
        {
            var animation = item.GetComponent<AnimationPlayer>();
            if (animation != null) animation.Enabled = true;
            EnableCollidersInside(item);
        }
        if (Array.IndexOf(CollidersInside, item.Name) >= 0) EnableCollidersInside(item);

        var area = item.GetComponent<PlacingObjectData>();
        if (area != null) SetPointContentsDraggable(area, true);
        EnableCollider(item);
        var draggable = item.GetComponent<Interactable>();
        if (draggable is ICharacter) SetCharacterUsable(item, draggable, true, marker);
        if (draggable != null) AllowDrag(draggable);
        var button = item.GetComponent<UIButton>();
        if (button != null) SetButton(button, Color.White, true);
        var locker = item.GetComponent<LockerObject>();
        if (locker != null) locker.Enabled = true;
    }

    /// <summary>The locked look of a character: grey, see-through a little, still, and nothing of it can be dragged.</summary>
    public static void LockCharacter(GameObject item, GameObject? marker)
    {
        var draggable = item.GetComponent<Interactable>();
        if (draggable is ICharacter) SetCharacterUsable(item, draggable, false, marker);
    }

    public static bool IsCharacter(GameObject item) => item.GetComponent<Interactable>() is ICharacter;

    /// <summary>Locks an item again after the pop-up let it go unbought: light grey, and the first of its parts that fits is switched off.</summary>
    public static void Relock(GameObject item, GameObject? marker)
    {
        Tint(item, LockedTint, activeOnly: false, marker);
        var draggable = item.GetComponent<Interactable>();
        if (draggable is ICharacter) SetCharacterUsable(item, draggable, false, marker);
        else if (item.GetComponent<PlacingObjectData>() is { } area) SetPointContentsDraggable(area, false);
        else if (item.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
        else if (item.GetComponent<UIButton>() is { } button) SetButton(button, LockedTint, false);
        else if (item.GetComponent<LockerObject>() is { } locker) locker.Enabled = false;
        else if (draggable != null) draggable.isAllowToDrag = false;
    }

    private static void SetCharacterUsable(GameObject item, Interactable character, bool usable, GameObject? marker)
    {
        var animation = item.GetComponent<AnimationPlayer>();
        if (animation != null) animation.Enabled = usable;
        if (usable) AllowDrag(character);
        else character.isAllowToDrag = false;
        using (ListPool<Interactable>.Rent(out var carried))
        {
            ShownInside(item, carried);
            foreach (var c in carried)
                if (usable) AllowDrag(c);
                else c.isAllowToDrag = false;
        }
        Tint(item, usable ? Color.White : LockedCharacterTint, activeOnly: true, marker);
    }

    /// <summary>For every point of the area holding exactly one object: whether that object can be dragged.</summary>
    private static void SetPointContentsDraggable(PlacingObjectData area, bool draggable)
    {
        foreach (var point in area.arrayOfPoints)
        {
            if (point == null || point.ChildCount != 1) continue;
            var held = point.GetChild(0).GameObject.GetComponent<Interactable>();
            if (held == null) continue;
            if (draggable) AllowDrag(held);
            else held.isAllowToDrag = false;
        }
    }

    /// <summary>
    /// Lets a bought thing be dragged, also after it is sent home: going home gives a draggable back the
    /// drag permission it started with, which for a thing locked from the start is none.
    /// </summary>
    private static void AllowDrag(Interactable draggable)
    {
        draggable.isAllowToDrag = true;
        draggable.InitialzeDrag();
    }

    private static void EnableCollider(GameObject? obj)
    {
        var collider = obj?.GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = true;
    }

    private static void EnableCollidersInside(GameObject item)
    {
        using var _ = ListPool<Collider2D>.Rent(out var colliders);
        item.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders) c.Enabled = true;
    }

    private static void SetButton(UIButton button, Color colour, bool interactable)
    {
        var image = button.TargetImage ?? button.GetComponent<UIImage>();
        if (image != null) image.Color = colour;
        button.Interactable = interactable;
    }

    /// <summary>
    /// Gives the item's sprites a colour (only those of its parts that are shown, with
    /// <paramref name="activeOnly"/>), leaving the lock marker's own sprites as they are.
    /// </summary>
    public static void Tint(GameObject item, Color colour, bool activeOnly, GameObject? marker)
    {
        using var _ = ListPool<SpriteRenderer>.Rent(out var sprites);
        if (activeOnly) ShownInside(item, sprites);
        else item.GetComponentsInChildren(sprites, includeInactive: true);
        foreach (var s in sprites)
            if (marker == null || !s.Transform.IsChildOf(marker.Transform)) s.Color = colour;
    }

    /// <summary>
    /// The components of the item and of its parts that are switched on, whether or not the item itself is
    /// in view: a character waiting in a closed character bar still has the parts it shows when it comes out.
    /// </summary>
    private static void ShownInside<T>(GameObject item, List<T> found) where T : class
    {
        if (!item.ActiveSelf) return;
        item.GetComponents(found);
        var children = item.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) ShownInside(children[i].GameObject, found);
    }
}
