/*
 * Checks the locker prop in a simulated room: how it looks open and closed, and when the things
 * inside can be taken. Room builds a cupboard with one shelf and a cup on it, while the hiding
 * test builds its own chest without a sprite. Opening enables the areas at once but frees their
 * contents a tenth of a second later, so several tests step simulated time to just before or just
 * after that moment.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

public class LockerTests
{
    private static readonly Vector3 LockerAt = new(-3, 0, 0);

    /// <summary>
    /// The parts of one built cupboard, filled during room set-up and read by the tests afterwards.
    /// </summary>
    private sealed class Cupboard
    {
        public LockerObject Locker = null!;
        public PlacingObjectData Shelf = null!;
        public Interactable Cup = null!;
    }

    private static RoomFixture Room(out Cupboard c, bool hide = false, bool withSprite = true)
    {
        var made = new Cupboard();
        var room = new RoomFixture(r =>
        {
            // The sprite's order of 10 is the open value; closed, the locker draws at 9.
            made.Locker = PropRoom.Prop<LockerObject>("Cupboard", LockerAt, order: 10, size: new Vector2(2, 2), sprite: withSprite);
            made.Locker.openStateImage = PropRoom.Look("cupboard_open");
            made.Locker.closeStateImage = PropRoom.Look("cupboard_closed");
            made.Locker.closeSize = new Vector2(2, 2);
            // Open and closed boxes differ in width and offset, so a test can tell which one is in
            // use.
            made.Locker.openSize = new Vector2(2.5f, 2);
            made.Locker.openOffset = new Vector2(0.1f, 0);
            made.Locker.openingSound = new AudioClip("open", 0.3f);
            made.Locker.isToHideAlsoWhenClosed = hide;
            made.Shelf = r.Area("Shelf", LockerAt + new Vector3(0, 0.5f, 0), new Vector2(1.5f, 0.5f), Vector3.Zero, new Vector3(0.5f, 0, 0));
            // The cup hangs under the shelf's point, which makes it part of the contents that the
            // locker locks and frees.
            made.Cup = r.Item("Cup", Vector3.Zero, 0.4f, order: 20, parent: made.Shelf.arrayOfPoints[0]);
            // Ties the shelf to the locker: areas in this list are switched along with it.
            made.Locker.arrayOfAreaUnderConsidration.Add(made.Shelf.GetComponent<Collider2D>()!);
        });
        c = made;
        return room;
    }

    [Fact]
    public void A_locker_with_a_sprite_draws_one_step_lower_while_closed_and_resizes_its_box()
    {
        using var room = Room(out var c);
        var sprite = PropRoom.Sprite(c.Locker.GameObject);
        var box = c.Locker.GetComponent<BoxCollider2D>()!;
        // Nothing has been tapped yet, so the closed look and order come from the locker's own
        // start.
        Assert.Equal(lockerState.close, c.Locker.CurrentState);
        Assert.Equal(9, sprite.SortingOrder);
        Assert.Equal("cupboard_closed", sprite.Sprite!.Name);

        room.Tap(LockerAt);
        Assert.Equal(lockerState.open, c.Locker.CurrentState);
        Assert.Equal(10, sprite.SortingOrder);
        Assert.Equal("cupboard_open", sprite.Sprite!.Name);
        Assert.Equal(new Vector2(2.5f, 2), box.Size);
        Assert.Equal(new Vector2(0.1f, 0), box.Offset);
        // The log must hold LogOnClose although the locker is now open; LogOnOpen is looked for
        // after the closing tap.
        Assert.Contains(LockerObject.LogOnClose, room.Host.LogLines);

        // Lets the delayed unlock finish before the second tap.
        room.Host.Run(0.3f);
        room.Tap(LockerAt);
        Assert.Equal(9, sprite.SortingOrder);
        Assert.Contains(LockerObject.LogOnOpen, room.Host.LogLines);
        Assert.False(CameraController.stop);
    }

    /// <summary>
    /// The delay applies to opening alone: closing locks the cup and the shelf with the same tap.
    /// </summary>
    [Fact]
    public void Contents_are_locked_while_closed_and_free_a_tenth_of_a_second_after_opening()
    {
        using var room = Room(out var c);
        var shelfBox = c.Shelf.GetComponent<Collider2D>()!;
        Assert.False(c.Cup.isAllowToDrag);
        Assert.False(shelfBox.Enabled);

        room.Tap(LockerAt);
        // The shelf can take things straight away, while the cup still waits for the delay.
        Assert.True(shelfBox.Enabled);
        Assert.False(c.Cup.isAllowToDrag);
        // Just past the 0.1 s delay.
        room.Host.Run(0.12f);
        Assert.True(c.Cup.isAllowToDrag);

        room.Tap(LockerAt);
        Assert.False(c.Cup.isAllowToDrag);
        Assert.False(shelfBox.Enabled);
    }

    [Fact]
    public void Closing_within_the_tenth_of_a_second_cancels_the_pending_unlock()
    {
        using var room = Room(out var c);
        // Called directly instead of tapped, so that opening and closing are only two frames
        // apart, well inside the delay.
        c.Locker.StartActivity();   // open
        room.Host.Step(2);
        c.Locker.StartActivity();   // and closed again at once
        // Runs past the moment the unlock was due; had it survived the closing, the cup would be
        // free in a closed locker.
        room.Host.Run(0.3f);
        Assert.Equal(lockerState.close, c.Locker.CurrentState);
        Assert.False(c.Cup.isAllowToDrag);
    }

    [Fact]
    public void A_hiding_locker_deactivates_its_areas_while_closed_and_uses_its_state_objects_without_a_sprite()
    {
        GameObject open = null!, closed = null!;
        using var room = new RoomFixture(r =>
        {
            // With no sprite to swap, the locker shows its state by activating one of two child
            // objects.
            var locker = PropRoom.Prop<LockerObject>("Chest", LockerAt, sprite: false);
            open = new GameObject("Open", locker.Transform);
            closed = new GameObject("Closed", locker.Transform);
            locker.openStateObject = open;
            locker.closeStateObject = closed;
            locker.isToHideAlsoWhenClosed = true;
            var inside = r.Area("Inside", LockerAt, new Vector2(1, 1));
            // The area has no points, so the toy is parented to the area itself.
            r.Item("Toy", Vector3.Zero, 0.4f, parent: inside.Transform);
            locker.arrayOfAreaUnderConsidration.Add(inside.GetComponent<Collider2D>()!);
        });
        // Fetched by name although the area is inactive while the locker is closed.
        var inside = room.Host.Get("Inside");
        Assert.False(inside.ActiveSelf);
        Assert.True(closed.ActiveSelf);
        Assert.False(open.ActiveSelf);

        room.Host.Get<LockerObject>().StartActivity();
        Assert.True(inside.ActiveSelf);
        Assert.True(open.ActiveSelf);
        Assert.False(closed.ActiveSelf);
        room.Host.Run(0.15f);
        // an area without points frees its direct children
        Assert.True(room.Host.Get("Toy").GetComponent<Interactable>()!.isAllowToDrag);
    }

    [Fact]
    public void A_tap_during_a_drag_changes_nothing()
    {
        using var room = Room(out var c);
        // Stands for a drag in progress: the locker must neither open nor stop the camera while an
        // item is held.
        ItemMover.selectedItem = c.Cup.GameObject;
        c.Locker.StartActivity();
        Assert.Equal(lockerState.close, c.Locker.CurrentState);
        Assert.False(CameraController.stop);
        // The field is static and outlives the room, so it is cleared for the tests that follow.
        ItemMover.selectedItem = null;
    }
}
