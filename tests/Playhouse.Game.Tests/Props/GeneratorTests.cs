/*
 * Checks how an ObjectGenerator hands out the items it holds, both by taps, which need its
 * collider to be on, and by direct StartActivity calls, which do not. Basket builds the usual
 * room: a basket, a table with three points and a chosen number of fruit, with a configure hook
 * for special cases. The tests let time run after a hand-out so the item can reach the table and
 * the collider can come back. They then read the counter currentIndexToActive, the items' state
 * and the table point an item hangs on.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

public class GeneratorTests
{
    private static readonly Vector3 BasketAt = new(-4, 0, 0);
    private static readonly Vector3 OutAt = new(-2, 0, 0);

    /// <summary>A basket above a table area with one point per fruit; the fruit wait hidden inside the basket.</summary>
    private static RoomFixture Basket(out ObjectGenerator basket, int fruit = 3, Action<RoomFixture, ObjectGenerator, PlacingObjectData>? configure = null, int basketOrder = 0)
    {
        // Set inside the room callback and copied to the out parameter afterwards, because a
        // lambda cannot assign an out parameter.
        ObjectGenerator made = null!;
        var room = new RoomFixture(r =>
        {
            made = PropRoom.Prop<ObjectGenerator>("FruitBasket", BasketAt, order: basketOrder);
            made.isObjectToHideAutoAtStart = true;
            var point = new GameObject("Out");
            point.Transform.Position = OutAt;
            made.instantiationPoint = point.Transform;
            // The offsets come to -0.6, 0 and 0.6, so the points lie at x -2.6, -2 and -1.4, and
            // the middle one coincides with OutAt.
            var table = r.Area("Table", OutAt, new Vector2(3, 1), Enumerable.Range(0, 3).Select(i => new Vector3(i * 0.6f - 0.6f, 0, 0)).ToArray());
            for (int i = 0; i < fruit; i++)
            {
                // Order 5 puts the fruit in front of a basket with the default order 0 and behind
                // one with order 50, the case used for picking straight into the finger.
                var item = r.Item($"Fruit_{i}", Vector3.Zero, 0.4f, order: 5, parent: made.Transform);
                RoomFixture.Accept(item, table);
                made.arrayOfObjectsHolding.Add(item.GameObject);
            }
            // Runs last, when the fruit and the table exist, so a test can override any setting
            // made above.
            configure?.Invoke(r, made, table);
        });
        basket = made;
        return room;
    }

    [Fact]
    public void The_pool_is_hidden_and_locked_at_start_and_handed_out_in_order_wrapping_round()
    {
        using var room = Basket(out var basket);
        var fruit = basket.arrayOfObjectsHolding;
        Assert.All(fruit, f => Assert.False(f.ActiveSelf));
        Assert.All(fruit, f => Assert.False(f.GetComponent<Interactable>()!.isAllowToDrag));

        // Each round runs 0.6 seconds, longer than the half second for which the basket refuses
        // taps; with a shorter wait the next tap would be lost.
        for (int i = 0; i < 3; i++)
        {
            room.Tap(BasketAt);
            room.Host.Run(0.6f);
        }
        Assert.All(fruit, f => Assert.True(f.ActiveSelf));
        Assert.All(fruit, f => Assert.True(f.GetComponent<Interactable>()!.isAllowToDrag));
        Assert.All(fruit, f => Assert.NotNull(f.Transform.Parent));   // each on a point of the table
        // The counter stays at 3 after the last fruit. The fourth tap starts over with the first
        // one and leaves it at 1, so a value equal to the pool size is valid between taps.
        Assert.Equal(3, basket.currentIndexToActive);

        room.Tap(BasketAt);
        Assert.Equal(1, basket.currentIndexToActive);
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void The_basket_cannot_be_tapped_for_half_a_second_after_a_hand_out()
    {
        using var room = Basket(out var basket);
        var box = basket.GetComponent<Collider2D>()!;
        room.Tap(BasketAt);
        Assert.False(box.Enabled);
        // This tap falls on a disabled collider, so the counter stays at 1.
        room.Tap(BasketAt);
        Assert.Equal(1, basket.currentIndexToActive);
        room.Host.Run(0.5f);
        Assert.True(box.Enabled);
    }

    [Fact]
    public void Food_dispensers_under_AllFoods_stay_off_and_switch_on_the_fifth_child_of_the_group()
    {
        ObjectGenerator bread = null!, cheese = null!;
        Collider2D bell = null!;
        using var room = new RoomFixture(r =>
        {
            var cart = new GameObject("FoodCart");
            var allFoods = new GameObject(ObjectGenerator.FoodGroupName, cart.Transform);
            // These three fill child places 1 to 3, after AllFoods at 0, which makes Bell child 4,
            // the fifth. Adding or moving a child here would switch on something else.
            for (int i = 1; i < 4; i++) new GameObject($"Part_{i}", cart.Transform);
            bell = new GameObject("Bell", cart.Transform).AddComponent<BoxCollider2D>();
            bell.Enabled = false;
            bread = PropRoom.Prop<ObjectGenerator>("Bread", new Vector3(1, 1, 0));
            cheese = PropRoom.Prop<ObjectGenerator>("Cheese", new Vector3(3, 1, 0));
            bread.Transform.SetParent(allFoods.Transform);
            cheese.Transform.SetParent(allFoods.Transform);
            bread.arrayOfObjectsHolding.Add(r.Item("Loaf", new Vector3(1, -2, 0), 0.4f).GameObject);
        });

        room.Tap(new Vector3(1, 1, 0));
        // Twice the usual half second, so a collider that is still off is staying off and not just
        // waiting.
        room.Host.Run(1f);
        Assert.Equal(1, bread.currentIndexToActive);
        Assert.False(bread.GetComponent<Collider2D>()!.Enabled);
        // Cheese was not tapped, so its collider is off because of the group it belongs to and not
        // because of a hand-out.
        Assert.False(cheese.GetComponent<Collider2D>()!.Enabled);
        Assert.True(bell.Enabled);
    }

    [Fact]
    public void A_dispenser_drawn_over_its_item_puts_one_item_into_the_finger()
    {
        using var room = Basket(out var basket, basketOrder: 50, configure: (_, b, _) => b.isObjectPickWhenClick = true);
        room.Host.Down(room.Host.WorldToScreen(BasketAt));
        room.Host.Step(2);
        // Holding the finger down for two steps must hand out one item, not one a step.
        Assert.Equal(1, basket.currentIndexToActive);
        Assert.Same(basket.arrayOfObjectsHolding[0], ItemMover.selectedItem);
        Assert.Null(basket.arrayOfObjectsHolding[0].Transform.Parent);

        room.Host.Move(room.Host.WorldToScreen(OutAt));
        room.Host.Step(2);
        room.Host.Up();
        room.Host.Run(1f);
        Assert.Null(ItemMover.selectedItem);
        // Still 1: letting the item go does not count as another tap on the basket.
        Assert.Equal(1, basket.currentIndexToActive);
        // Point names count from zero, so this is the middle point, where the finger was lifted.
        Assert.Equal("Table point 1", basket.arrayOfObjectsHolding[0].Transform.Parent?.GameObject.Name);
    }

    [Fact]
    public void A_used_up_pool_hands_out_its_children_from_the_second_on_onto_free_points()
    {
        Interactable pear = null!, plum = null!, taken = null!;
        using var room = Basket(out var basket, fruit: 0, configure: (r, b, table) =>
        {
            b.isGenerateInfinite = false;
            // The lid is child 0 and must stay behind. Pear is child 1 and goes first; once it has
            // left, Plum moves up to child 1 and goes next.
            new GameObject("Lid", b.Transform);
            pear = r.Item("Pear", Vector3.Zero, 0.4f, parent: b.Transform);
            plum = r.Item("Plum", Vector3.Zero, 0.4f, parent: b.Transform);
            RoomFixture.Accept(pear, table);
            RoomFixture.Accept(plum, table);
            // Occupies point 0, so the pear has to go to point 1 and the plum to point 2.
            taken = r.Item("Taken", Vector3.Zero, 0.4f, parent: table.arrayOfPoints[0]);
        });
        var area = room.Host.Get("Table").GetComponent<PlacingObjectData>()!;

        basket.StartActivity();
        room.Host.Run(0.6f);
        Assert.True(pear.GameObject.ActiveSelf);
        Assert.True(pear.isAllowToDrag);
        Assert.Same(area.arrayOfPoints[1], pear.Transform.Parent);

        basket.StartActivity();
        room.Host.Run(0.6f);
        Assert.Same(area.arrayOfPoints[2], plum.Transform.Parent);

        basket.StartActivity();   // only the lid is left: nothing more comes out
        Assert.Equal("Lid", basket.Transform.GetChild(0).GameObject.Name);
        Assert.Equal(1, basket.Transform.ChildCount);
        Assert.Same(area.arrayOfPoints[0], taken.Transform.Parent);
    }

    [Fact]
    public void An_empty_infinite_pool_only_plays_its_sound()
    {
        using var room = Basket(out var basket, fruit: 0);
        // With no items there is nothing to index, so both calls must leave the counter at 0 and
        // log no error.
        basket.StartActivity();
        basket.StartActivity();
        Assert.Equal(0, basket.currentIndexToActive);
        Assert.Empty(room.Host.Errors);
    }
}
