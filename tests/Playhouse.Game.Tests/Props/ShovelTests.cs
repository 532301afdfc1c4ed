/*
 * Follows a shovel whose child blade, a trigger collider, picks up a dropping and empties it into
 * a bin. Stall builds the objects, and CarryBladeTo presses on the shovel and slides it until the
 * blade is where it should be. When the blade meets its target during a drag, it takes the shovel
 * out of the player's hand, stays busy for the length of the motion and then gives the shovel
 * back. IsBusy and IsLoaded, together with the mover's shared selected item, show which stage has
 * been reached.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

public class ShovelTests
{
    /// <summary>
    /// The orders differ so that the check after scooping is telling: the shovel starts at 20 and
    /// must end at 9, just behind the dropping.
    /// </summary>
    private const int DroppingOrder = 10;
    private const int BinOrder = 12;
    private static readonly Vector3 ShovelStart = new(-6f, 2f, 0f);
    private static readonly Vector3 DroppingAt = new(0f, RoomFixture.FloorY - 0.3f, 0f);
    private static readonly Vector3 BinAt = new(6f, -2f, 0f);
    /// <summary>
    /// The blade's position relative to the shovel. It is used both to build the blade and to work
    /// out drag targets, so the two stay in agreement.
    /// </summary>
    private static readonly Vector3 BladeOffset = new(0f, -0.6f, 0f);

    private sealed class Stall : IDisposable
    {
        public RoomFixture Room = null!;
        public Interactable Shovel = null!;
        public ShovelCollider Blade = null!;
        public GameObject Dropping = null!, Bin = null!;
        public Interactable Toy = null!;

        public Stall()
        {
            Room = new RoomFixture(r =>
            {
                Shovel = r.Item("shovel", ShovelStart, order: 20);
                var blade = new GameObject("Blade", Shovel.Transform);
                blade.Transform.LocalPosition = BladeOffset;
                var box = blade.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(0.6f, 0.3f);
                box.IsTrigger = true;
                // The blade moves with its parent transform, not by forces; the kinematic body
                // lets its trigger take part in contacts.
                blade.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                Blade = blade.AddComponent<ShovelCollider>();

                Dropping = Thing("Dropping", StableNames.DroppingTag, DroppingAt, DroppingOrder);
                Bin = Thing("Bin", GameTags.Trash, BinAt, BinOrder);
                Toy = r.Item("Toy", new Vector3(-3f, 2f, 0f));
            });
            // CarryBladeTo subtracts an unscaled BladeOffset, which puts the blade on target only
            // while the carried shovel keeps scale 1.
            Room.Mover.minScaling = 1f;
        }

        /// <summary>
        /// Makes a trigger that the blade recognises by its tag; it is no Interactable, so it
        /// cannot be dragged itself.
        /// </summary>
        private static GameObject Thing(string name, string tag, Vector3 at, int order)
        {
            var obj = new GameObject(name) { Tag = tag };
            obj.Transform.Position = at;
            RoomFixture.SpriteOn(obj, new Vector2(0.6f, 0.6f), order);
            var box = obj.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.6f, 0.6f);
            box.IsTrigger = true;
            return obj;
        }

        /// <summary>Takes the shovel by its handle and moves it until its blade is at <paramref name="bladeTo"/>.</summary>
        public void CarryBladeTo(Vector3 bladeTo)
        {
            // To put the blade on the bin at (6, -2), the shovel must go to (6, -1.4). The finger
            // is left down on return, so the caller has to lift it after checking the selection.
            var from = Shovel.Transform.Position;
            Room.Press(from);
            Room.Slide(from, bladeTo - BladeOffset, 30);
        }

        public void Dispose() => Room.Dispose();
    }

    [Fact]
    public void The_shovel_scoops_the_dropping_and_tips_it_into_the_bin_then_goes_back_to_its_place()
    {
        using var s = new Stall();
        s.CarryBladeTo(DroppingAt);
        Assert.Null(ItemMover.selectedItem);          // the shovel took the drag over
        Assert.False(s.Shovel.isAllowToDrag);
        Assert.True(s.Blade.IsBusy);
        s.Room.Lift();
        // The press lands on the shovel itself, so the empty selection shows it is refused while
        // busy rather than missed.
        s.Room.Tap(s.Shovel.Transform.Position);       // not to be had during the scoop
        Assert.Null(ItemMover.selectedItem);

        s.Room.Host.Run(1.2f);
        Assert.Same(s.Blade.Transform, s.Dropping.Transform.Parent);
        Assert.True(s.Shovel.isAllowToDrag);
        Assert.Equal(DroppingOrder - 1, s.Shovel.GetComponent<SpriteRenderer>()!.SortingOrder);

        s.CarryBladeTo(BinAt);
        Assert.Null(ItemMover.selectedItem);
        s.Room.Lift();
        s.Room.Host.Run(1.2f);
        Assert.False(s.Dropping.ActiveSelf);
        Assert.False(s.Blade.IsLoaded);
        Assert.Null(s.Shovel.Transform.Parent);
        // The shovel was last dragged to the bin, so returning to its exact start shows that it
        // goes home by itself after emptying.
        Assert.Equal(ShovelStart, s.Shovel.Transform.Position);
        Assert.True(s.Shovel.isAllowToDrag);
        Assert.False(s.Blade.IsBusy);
    }

    [Fact]
    public void An_empty_shovel_ignores_the_bin()
    {
        using var s = new Stall();
        s.CarryBladeTo(BinAt);
        // Still selected over the bin: without a load the blade must not interrupt the drag.
        Assert.Same(s.Shovel.GameObject, ItemMover.selectedItem);
        s.Room.Lift();
        s.Room.Host.Run(1f);
        Assert.True(s.Dropping.ActiveSelf);
        Assert.Null(s.Dropping.Transform.Parent);
    }

    [Fact]
    public void A_shovel_that_falls_onto_the_dropping_while_a_toy_is_dragged_leaves_the_toy_in_the_childs_hand()
    {
        using var s = new Stall();
        // let go above the dropping, the shovel falls to the floor onto it
        var above = new Vector3(DroppingAt.X, 1f, 0f);
        // The two offsets cancel out, so it is the shovel itself that stops at (0, 1), above the
        // dropping. Five steps after the lift it is still on its way down.
        s.CarryBladeTo(above + BladeOffset);
        s.Room.Lift();
        s.Room.Host.Step(5);

        s.Room.Press(s.Toy.Transform.Position);
        Assert.Same(s.Toy.GameObject, ItemMover.selectedItem);
        // The 40 steps keep the toy in hand while the shovel lands, so the blade touches the
        // dropping during somebody else's drag.
        s.Room.Slide(s.Toy.Transform.Position, new Vector3(-3f, 3f, 0f), 40);

        Assert.Same(s.Toy.GameObject, ItemMover.selectedItem);
        Assert.True(s.Shovel.GetComponent<Collider2D>()!.Bounds.Center.Y < 0f);   // it has landed on the dropping
        Assert.False(s.Blade.IsLoaded);
        Assert.False(s.Blade.IsBusy);
        s.Room.Lift();
        s.Room.Host.Run(1f);

        // picked up where it lies on the dropping, it scoops it
        s.Room.Press(s.Shovel.Transform.Position);
        // No slide is needed: the blade already overlaps the dropping, so holding the shovel is
        // enough to start the scoop.
        s.Room.Host.Step(2);
        Assert.True(s.Blade.IsBusy);
        s.Room.Lift();
        s.Room.Host.Run(1.2f);
        Assert.True(s.Blade.IsLoaded);
    }
}
