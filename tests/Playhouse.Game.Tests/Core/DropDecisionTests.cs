/*
 * Tests where a released object ends up: on a point of an area that accepts it, loose inside an
 * area without points, on the ground, at a ceiling if it is a balloon, or back at its start. The
 * setup callback builds the room while the fixture is constructed; a test then moves the object
 * and calls InteractedWith or ResetMe, or plays a whole drag with DragTo. The new parent is
 * settled inside the call, while a move needs Run before its end can be checked. Whether an
 * assertion stands before or after Run is therefore part of what it tests.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

public class DropDecisionTests
{
    private static SpriteRenderer SpriteOf(Interactable it) => it.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Compares by distance, since a finished move, or a world position worked out through parents,
    /// can differ from the expected one by float rounding.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The points lie at world x 1 and 3, both at y 1. Let go at (2.8, 1.2), the cup is about 0.28
    /// from the second and 1.81 from the first, so index 1 wins.
    /// </summary>
    [Fact]
    public void ReleasedOverAnAreaWithPoints_MovesOntoTheNearestFreePoint_AndRaisesThePlacedEvent()
    {
        Interactable cup = null!;
        PlacingObjectData shelf = null!;
        using var room = new RoomFixture(r =>
        {
            shelf = r.Area("Shelf", new Vector3(2, 1, 0), new Vector2(4, 1), new Vector3(-1, 0, 0), new Vector3(1, 0, 0));
            shelf.sortingOrderOfPlacingObject = 30;
            cup = r.Item("Cup", new Vector3(-5, FloorAbove, 0));
            RoomFixture.Accept(cup, shelf);
        });
        Transform? placedAt = null;
        shelf.OnObjectPlaced += p => placedAt = p;

        cup.Transform.Position = new Vector3(2.8f, 1.2f, 0);
        cup.InteractedWith();

        // The point is taken within the call, by making the cup its child, so it already counts as
        // occupied while the cup is on its way. The event waits for the end of the move, so a
        // listener hears of the cup only once it has arrived.
        Assert.Contains(Interactable.LogInsideArea, room.Host.LogLines);
        Assert.Same(shelf.arrayOfPoints[1], cup.Transform.Parent);
        Assert.Equal(SortingLayerNames.DragLayer, SpriteOf(cup).SortingLayerName);
        Assert.Equal(30, SpriteOf(cup).SortingOrder);
        Assert.Null(placedAt);

        room.Host.Run(0.3f);
        AssertNear(shelf.arrayOfPoints[1].Position, cup.Transform.Position);
        Assert.Same(shelf.arrayOfPoints[1], placedAt);
        // Default and DefaultLayer are separate constants: an object on a point ends on the first,
        // one lying loose in an area or on the ground ends on the second.
        Assert.Equal(SortingLayerNames.Default, SpriteOf(cup).SortingLayerName);
        Assert.False(cup.isOnGround);
        Assert.Same(shelf.GameObject, cup.lastInteractedWithObject);
    }

    private const float FloorAbove = RoomFixture.FloorY + 0.5f;

    [Fact]
    public void ReleaseCircle_IsSizedByTheFirstActiveSprite_NotByAHiddenOne()
    {
        Interactable rack = null!;
        using var room = new RoomFixture(r =>
        {
            var obj = new GameObject("Rack");
            // The hidden sprite is 8 wide and created first, so a search that ignored the active
            // state would give 8. Interactable is added last, when both sprites exist and the
            // cover is already switched off.
            var hidden = new GameObject("Hidden cover", obj.Transform);
            RoomFixture.SpriteOn(hidden, new Vector2(8, 1), 0);
            hidden.SetActive(false);
            RoomFixture.SpriteOn(new GameObject("Frame", obj.Transform), new Vector2(2, 1), 0);
            rack = obj.AddComponent<Interactable>();
        });
        Assert.Equal(2f, rack.boundsArea, 3);
    }

    /// <summary>
    /// The Trash tag changes the layer used on the way in: the shelf's cup travels on DragLayer,
    /// the peel does not. At 0.1 s the peel is still moving, and by 0.4 s it has arrived and has
    /// the same final layer as on any other point.
    /// </summary>
    [Fact]
    public void AreaTaggedTrash_KeepsDefaultLayerWhileMovingIn_AndEndsOnDefault()
    {
        Interactable peel = null!;
        PlacingObjectData bin = null!;
        using var room = new RoomFixture(r =>
        {
            bin = r.Area("Bin", new Vector3(0, 0, 0), new Vector2(2, 2), Vector3.Zero);
            bin.GameObject.Tag = GameTags.Trash;
            peel = r.Item("Peel", new Vector3(5, 0, 0));
            RoomFixture.Accept(peel, bin);
        });
        peel.Transform.Position = new Vector3(0.3f, 0.2f, 0);
        peel.InteractedWith();
        room.Host.Run(0.1f);
        Assert.Equal(SortingLayerNames.DefaultLayer, SpriteOf(peel).SortingLayerName);
        room.Host.Run(0.3f);
        Assert.Equal(SortingLayerNames.Default, SpriteOf(peel).SortingLayerName);
    }

    /// <summary>
    /// Both areas cover the place of release and the full one is accepted first, so stopping at the
    /// first match would leave the cup without a point. A point counts as taken when it has a
    /// child, which is why A and B are parented to the points.
    /// </summary>
    [Fact]
    public void AreaWhosePointsAreAllTaken_IsPassedOver_ForTheNextAcceptedCollider()
    {
        Interactable cup = null!, first = null!, second = null!;
        PlacingObjectData full = null!, free = null!;
        using var room = new RoomFixture(r =>
        {
            full = r.Area("Full", new Vector3(0, 0, 0), new Vector2(3, 3), new Vector3(-0.5f, 0, 0), new Vector3(0.5f, 0, 0));
            free = r.Area("Free", new Vector3(0, 0, 0), new Vector2(3, 3), new Vector3(0, 1, 0));
            first = r.Item("A", Vector3.Zero, parent: full.arrayOfPoints[0]);
            second = r.Item("B", Vector3.Zero, parent: full.arrayOfPoints[1]);
            cup = r.Item("Cup", new Vector3(6, 0, 0));
            RoomFixture.Accept(cup, full, free);
        });
        cup.Transform.Position = new Vector3(0.4f, 0, 0);
        // -1 is the answer for an area with no free point, even though the cup is only 0.1 away
        // from one of the taken ones.
        Assert.Equal(-1, cup.FindNearestAvailableChildPointInArea(0));

        cup.InteractedWith();
        Assert.Same(free.arrayOfPoints[0], cup.Transform.Parent);
    }

    /// <summary>
    /// Without points there is nowhere to move to, so the duck becomes a child of the area itself
    /// and keeps its place of release. Its scale is 0.4 when let go and must return to the 0.8 it
    /// started with, not to 1.
    /// </summary>
    [Fact]
    public void AreaWithoutPoints_TakesTheObjectWhereItWasLetGo_WithoutPlacedEvent()
    {
        Interactable duck = null!;
        PlacingObjectData tub = null!;
        using var room = new RoomFixture(r =>
        {
            tub = r.Area("Tub", new Vector3(0, 0, 0), new Vector2(4, 2));
            tub.sortingOrderOfPlacingObject = 12;
            duck = r.Item("Duck", new Vector3(6, 0, 0));
            duck.Transform.LocalScale = new Vector3(0.8f);
            RoomFixture.Accept(duck, tub);
        });
        bool placed = false;
        tub.OnObjectPlaced += _ => placed = true;
        duck.Transform.Position = new Vector3(0.5f, 0.3f, 0);
        duck.Transform.LocalScale = new Vector3(0.4f);

        duck.InteractedWith();
        room.Host.Run(0.6f);

        Assert.Same(tub.Transform, duck.Transform.Parent);
        AssertNear(new Vector3(0.5f, 0.3f, 0), duck.Transform.Position);
        Assert.Equal(new Vector3(0.8f), duck.Transform.LocalScale);
        Assert.Equal(SortingLayerNames.DefaultLayer, SpriteOf(duck).SortingLayerName);
        Assert.Equal(12, SpriteOf(duck).SortingOrder);
        Assert.False(placed);
    }

    /// <summary>
    /// The plate spans y -2.25 to -1.75, far below the apple at 2, so it takes the ray to find it.
    /// With downward checks off the apple is treated like one that nothing accepts: it goes down to
    /// the floor and stays without a parent.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAcceptedAreaStraightBelow_IsFoundByTheDownwardRay_UnlessDownwardChecksAreOff(bool checkDownwards)
    {
        Interactable apple = null!;
        PlacingObjectData plate = null!;
        using var room = new RoomFixture(r =>
        {
            plate = r.Area("Plate", new Vector3(1, -2, 0), new Vector2(2, 0.5f), new Vector3(0, 0.2f, 0));
            apple = r.Item("Apple", new Vector3(1, 2, 0));
            apple.isCheckDownwards = checkDownwards;
            RoomFixture.Accept(apple, plate);
        });
        apple.InteractedWith();
        room.Host.Run(0.6f);

        if (checkDownwards)
        {
            Assert.Contains(Interactable.LogRaycastArea, room.Host.LogLines);
            Assert.Same(plate.arrayOfPoints[0], apple.Transform.Parent);
            AssertNear(plate.arrayOfPoints[0].Position, apple.Transform.Position);
        }
        else
        {
            Assert.Null(apple.Transform.Parent);
            Assert.Equal(RoomFixture.FloorY, apple.Transform.Position.Y, 3);
            Assert.True(apple.isOnGround);
        }
    }

    /// <summary>
    /// The sponge keeps its x of 0.5 and takes the area's own y, -1, not that of its top edge at
    /// -0.5. It is on DragLayer while it falls and gets the area's order with DefaultLayer by the
    /// time it has landed.
    /// </summary>
    [Fact]
    public void AnAreaWithoutPointsBelow_TakesTheObjectDownToTheAreasHeight()
    {
        Interactable sponge = null!;
        PlacingObjectData basin = null!;
        using var room = new RoomFixture(r =>
        {
            basin = r.Area("Basin", new Vector3(0, -1, 0), new Vector2(3, 1));
            basin.sortingOrderOfPlacingObject = 7;
            sponge = r.Item("Sponge", new Vector3(0.5f, 2, 0));
            RoomFixture.Accept(sponge, basin);
        });
        sponge.InteractedWith();
        Assert.Equal(SortingLayerNames.DragLayer, SpriteOf(sponge).SortingLayerName);
        room.Host.Run(0.6f);

        Assert.Same(basin.Transform, sponge.Transform.Parent);
        AssertNear(new Vector3(0.5f, -1, 0), sponge.Transform.Position);
        Assert.Equal(SortingLayerNames.DefaultLayer, SpriteOf(sponge).SortingLayerName);
        Assert.Equal(7, SpriteOf(sponge).SortingOrder);
    }

    // Whether a toy went into the chest from above or was let go inside it, it ends up drawn by the same
    // rule: the lower one in front. A press where the two overlap takes the one the child sees in front.
    [Fact]
    public void ToysInAnAreaWithoutPoints_DroppedInOrLetGoInside_AreDrawnLowerInFront_AndAPressTakesTheFrontOne()
    {
        Interactable wand = null!, ball = null!;
        PlacingObjectData chest = null!;
        using var room = new RoomFixture(r =>
        {
            chest = r.Area("Chest", new Vector3(0, 0, 0), new Vector2(3, 1));
            chest.sortingOrderOfPlacingObject = 21;
            chest.sortObjectAccordingToPlace = true;
            wand = r.Item("Wand", new Vector3(6, 2, 0));
            ball = r.Item("Ball", new Vector3(-6, 2, 0));
            RoomFixture.Accept(wand, chest);
            RoomFixture.Accept(ball, chest);
        });

        // The wand is let go inside the chest, which covers y -0.5 to 0.5, and stays at 0.3. The
        // ball is let go above and goes down to the chest's own height, 0, which makes it the
        // lower of the two.
        room.DragTo(wand.GameObject, new Vector3(0.2f, 0.3f, 0));
        room.DragTo(ball.GameObject, new Vector3(-0.2f, 3f, 0));
        Assert.Same(chest.Transform, wand.Transform.Parent);
        Assert.Same(chest.Transform, ball.Transform.Parent);
        Assert.True(ball.Transform.Position.Y < wand.Transform.Position.Y);
        Assert.Equal(SpriteOf(wand).SortingLayerName, SpriteOf(ball).SortingLayerName);
        // A higher draw index means drawn later, so in front. It takes layer and order together,
        // which a look at SortingOrder alone would not.
        Assert.True(room.DrawIndex(ball.Name) > room.DrawIndex(wand.Name), "the lower ball is drawn behind the wand");

        // (0, 0.15) is halfway between the ball at (-0.2, 0) and the wand at (0.2, 0.3), so
        // distance cannot decide which one is picked up.
        room.Host.Down(room.Host.WorldToScreen(new Vector3(0f, 0.15f, 0)));
        room.Host.Step();
        Assert.Same(ball.GameObject, ItemMover.selectedItem);
    }

    /// <summary>
    /// Layers are compared first and orders only within one layer, so order 5 on DefaultLayer is
    /// drawn in front of order 60 on the layer the other item has. A press that compared orders
    /// alone would pick OnShelf.
    /// </summary>
    [Fact]
    public void APress_TakesTheObjectDrawnOnTop_AlsoWhenItsLayerIsHigherButItsOrderLower()
    {
        Interactable onShelf = null!, onFloor = null!;
        using var room = new RoomFixture(r =>
        {
            onShelf = r.Item("OnShelf", new Vector3(1, 1, 0), order: 60);
            onFloor = r.Item("OnFloor", new Vector3(1.3f, 1, 0), order: 5);
            SpriteOf(onFloor).SortingLayerName = SortingLayerNames.DefaultLayer;
        });
        Assert.True(room.DrawIndex(onFloor.Name) > room.DrawIndex(onShelf.Name));
        room.Host.Down(room.Host.WorldToScreen(new Vector3(1.15f, 1, 0)));
        room.Host.Step();
        Assert.Same(onFloor.GameObject, ItemMover.selectedItem);
    }

    /// <summary>
    /// The second floor at -4.8 is there to show that the nearest surface below wins. The fall
    /// takes time, so isOnGround is still false right after the release. The order follows from the
    /// height reached, here 580 at FloorY.
    /// </summary>
    [Fact]
    public void NothingAround_FallsToTheNearestGroundBelow_AndTakesItsOrderFromItsHeight()
    {
        Interactable ball = null!;
        using var room = new RoomFixture(r =>
        {
            r.Surface("Far floor", GameTags.Ground, new Vector3(0, -4.8f, 0), new Vector2(36, 0.2f));
            ball = r.Item("Ball", new Vector3(3, 2, 0));
        });
        ball.InteractedWith();
        Assert.False(ball.isOnGround);
        room.Host.Run(0.6f);

        Assert.Equal(RoomFixture.FloorY, ball.Transform.Position.Y, 3);
        Assert.True(ball.isOnGround);
        Assert.Equal(SortingLayerNames.DefaultLayer, SpriteOf(ball).SortingLayerName);
        Assert.Equal(540 + 40, SpriteOf(ball).SortingOrder);
    }

    /// <summary>
    /// At 0.1 above FloorY the ball already touches the ground, so it counts as landed where it is
    /// and is not pulled down to FloorY as a falling one would be.
    /// </summary>
    [Fact]
    public void ReleasedOnGround_StaysWhereItWasLetGo_OnGround()
    {
        Interactable ball = null!;
        using var room = new RoomFixture(r => ball = r.Item("Ball", new Vector3(3, RoomFixture.FloorY + 0.1f, 0)));
        ball.InteractedWith();
        room.Host.Run(0.6f);
        Assert.Equal(RoomFixture.FloorY + 0.1f, ball.Transform.Position.Y, 3);
        Assert.True(ball.isOnGround);
        Assert.Equal(SortingLayerNames.DefaultLayer, SpriteOf(ball).SortingLayerName);
    }

    /// <summary>
    /// Position, scale and rotation are all changed before the release, so each has to be restored
    /// for the test to pass. The start is what the setup gave, (3, 2), not the place of release at
    /// (-4, 1). No Run is needed, because this reset is done within the call.
    /// </summary>
    [Fact]
    public void NoGroundBelow_SendsTheObjectBackToItsStart()
    {
        Interactable ball = null!;
        using var room = new RoomFixture(r => ball = r.Item("Ball", new Vector3(3, 2, 0), order: 9), floor: false);
        ball.Transform.Position = new Vector3(-4, 1, 0);
        ball.Transform.LocalScale = new Vector3(0.5f);
        ball.Transform.Rotation = 30;

        ball.InteractedWith();

        Assert.Equal(new Vector3(3, 2, 0), ball.Transform.Position);
        Assert.Equal(Vector3.One, ball.Transform.LocalScale);
        Assert.Equal(0f, ball.Transform.Rotation);
        Assert.Equal(9, SpriteOf(ball).SortingOrder);
    }

    /// <summary>
    /// The ceiling reaches from y 4 to 5, so at 4.1 the balloon touches it and stays put instead of
    /// moving on to the ceiling's middle at 4.5.
    /// </summary>
    [Fact]
    public void BalloonTouchingACeiling_StaysWithOrder50()
    {
        Interactable balloon = null!;
        using var room = new RoomFixture(r =>
        {
            r.Surface("Ceiling", GameTags.Ceiling, new Vector3(0, 4.5f, 0), new Vector2(36, 1));
            balloon = r.Item("Balloon", new Vector3(0, 0, 0));
            balloon.GameObject.Tag = GameTags.Balloon;
        });
        balloon.Transform.Position = new Vector3(1, 4.1f, 0);
        balloon.InteractedWith();
        room.Host.Run(0.6f);
        Assert.Equal(4.1f, balloon.Transform.Position.Y, 3);
        Assert.Equal(Interactable.CeilingSortingOrder, SpriteOf(balloon).SortingOrder);
    }

    /// <summary>
    /// The high ceiling is created first, so taking the first one made would give 4.8. The balloon
    /// stops at the middle of the low one, 3.5, and gets the ceiling order only on arrival, hence
    /// the check halfway at 0.3 s.
    /// </summary>
    [Fact]
    public void BalloonBelowACeiling_RisesToTheNearestCeiling()
    {
        Interactable balloon = null!;
        using var room = new RoomFixture(r =>
        {
            r.Surface("High ceiling", GameTags.Ceiling, new Vector3(0, 4.8f, 0), new Vector2(36, 0.2f));
            r.Surface("Low ceiling", GameTags.Ceiling, new Vector3(0, 3.5f, 0), new Vector2(36, 0.2f));
            balloon = r.Item("Balloon", new Vector3(0, 0, 0));
            balloon.GameObject.Tag = GameTags.Balloon;
        });
        balloon.InteractedWith();
        room.Host.Run(0.3f);
        Assert.NotEqual(Interactable.CeilingSortingOrder, SpriteOf(balloon).SortingOrder);
        room.Host.Run(0.3f);
        Assert.Equal(3.5f, balloon.Transform.Position.Y, 3);
        Assert.Equal(Interactable.CeilingSortingOrder, SpriteOf(balloon).SortingOrder);
    }

    /// <summary>
    /// The room has a floor, yet a balloon does not drop to it: with no ceiling it goes back to
    /// ItemMover.previousPosition. That place is recorded when a drag begins, so the test plays a
    /// whole drag instead of calling InteractedWith directly.
    /// </summary>
    [Fact]
    public void BalloonFindingNoCeiling_ReturnsToWhereItsDragBegan()
    {
        Interactable balloon = null!;
        using var room = new RoomFixture(r =>
        {
            balloon = r.Item("Balloon", new Vector3(-2, 1, 0));
            balloon.GameObject.Tag = GameTags.Balloon;
        });
        room.DragTo(balloon.GameObject, new Vector3(3, 2, 0));
        Assert.Equal(new Vector3(-2, 1, 0), ItemMover.previousPosition);
        AssertNear(new Vector3(-2, 1, 0), balloon.Transform.Position);
        Assert.Equal(Vector3.One, balloon.Transform.LocalScale);
    }

    // A balloon that started without a parent and was put on a point goes home to where its drag began,
    // as an object of its own again, not under the point it was on.
    [Fact]
    public void ABalloonSentHomeFromAPoint_ReturnsToWhereItsDragBegan_LeavingThePoint()
    {
        Interactable balloon = null!;
        PlacingObjectData hook = null!;
        using var room = new RoomFixture(r =>
        {
            hook = r.Area("Hook", new Vector3(3, 1, 0), new Vector2(2, 2), Vector3.Zero);
            balloon = r.Item("Balloon", new Vector3(-2, 1, 0));
            balloon.GameObject.Tag = GameTags.Balloon;
            RoomFixture.Accept(balloon, hook);
        });
        room.DragTo(balloon.GameObject, new Vector3(3.2f, 1.1f, 0));
        Assert.Same(hook.arrayOfPoints[0], balloon.Transform.Parent);

        // previousPosition still holds the place where the drag to the hook began, so the reset
        // can use it. The point must also lose its child, or it would go on counting as taken.
        balloon.ResetMe();

        Assert.Null(balloon.Transform.Parent);
        AssertNear(new Vector3(-2, 1, 0), balloon.Transform.Position);
        Assert.Equal(0, hook.arrayOfPoints[0].ChildCount);
    }

    /// <summary>A lamp under a holder (a plain object, not an area) on a stand at <paramref name="standAt"/>.</summary>
    private static (Interactable Lamp, GameObject Holder) LampOnStand(RoomFixture r, Vector3 standAt)
    {
        // The holder sits exactly at the stand's position, so the lamp starts 0.3 above standAt. A
        // reset places the lamp relative to the holder, its direct parent, which is why the holder
        // is returned as well.
        var stand = new GameObject("Stand");
        stand.Transform.Position = standAt;
        var holder = new GameObject("Holder", stand.Transform);
        return (r.Item("Lamp", new Vector3(0, 0.3f, 0), parent: holder.Transform), holder);
    }

    // An object that started under a piece of furniture (not an area) drops again from just below its
    // starting parent, not from below the middle of the room.
    [Fact]
    public void ResetBelowItsStartingParent_DropsFromUnderThatParent_AfterADrag()
    {
        Interactable lamp = null!;
        using var room = new RoomFixture(r =>
        {
            (lamp, _) = LampOnStand(r, new Vector3(5, 2, 0));
            r.Surface("Rug", GameTags.Ground, new Vector3(5, -3, 0), new Vector2(2, 0.5f));
        }, floor: false);

        // The rug covers x 4 to 6, so the release at x -6 finds no ground, and a drop from the
        // middle of the room would find none either. The lamp can land only by falling from below
        // the holder at x 5.
        room.DragTo(lamp.GameObject, new Vector3(-6, 2, 0));

        AssertNear(new Vector3(5, -3, 0), lamp.Transform.Position);
        Assert.True(lamp.isOnGround);
        Assert.Empty(room.Host.Errors);
    }

    [Fact]
    public void ObjectStartingInAnArea_ResetsBackIntoIt()
    {
        Interactable toy = null!;
        PlacingObjectData box = null!;
        using var room = new RoomFixture(r =>
        {
            box = r.Area("Box", new Vector3(-3, 0, 0), new Vector2(2, 2));
            box.sortingOrderOfPlacingObject = 40;
            toy = r.Item("Toy", new Vector3(0.2f, 0.1f, 0), parent: box.Transform);
        }, floor: false);
        // The start inside the box is known from the setup, so detaching the toy here does not
        // change where it belongs. At (5, 3) there is nothing below it, which forces the reset.
        // Its old local position and the box's order are back as soon as the call returns.
        toy.Transform.SetParent(null);
        toy.Transform.Position = new Vector3(5, 3, 0);

        toy.InteractedWith();

        Assert.Same(box.Transform, toy.Transform.Parent);
        Assert.Equal(new Vector3(0.2f, 0.1f, 0), toy.Transform.LocalPosition);
        Assert.Contains(Interactable.LogResettingItem + "Box", room.Host.LogLines);
        Assert.Equal(40, SpriteOf(toy).SortingOrder);
    }

    // The mend: a reset that drops again (from below its parent, or from the last point of a full
    // area) and again finds nothing must end instead of resetting and dropping forever.
    [Fact]
    public void ResetBelowItsParentFindingNothingAgain_EndsAfterTheSecondAttempt()
    {
        Interactable lamp = null!;
        GameObject holder = null!;
        using var room = new RoomFixture(r => (lamp, holder) = LampOnStand(r, new Vector3(2, 2, 0)), floor: false);
        lamp.Transform.SetParent(null);
        lamp.Transform.Position = new Vector3(-5, 3, 0);

        // The first attempt fails at (-5, 3). The reset puts the lamp 0.5 below the holder, at (2,
        // 1.5), and the second attempt fails there too. The lamp is left at that spot under its
        // parent and can still be dragged.
        lamp.InteractedWith();

        Assert.Contains(room.Host.LogLines, l => l.Contains("found no place again after being reset"));
        Assert.Same(holder.Transform, lamp.Transform.Parent);
        Assert.Equal(new Vector3(0, -0.5f, 0), lamp.Transform.LocalPosition);
        Assert.True(lamp.isAllowToDrag);
    }

    [Fact]
    public void ResetOntoAFullAreaFindingNothingAgain_EndsAtTheLastPoint()
    {
        Interactable pear = null!, kiwi = null!;
        PlacingObjectData bowl = null!;
        using var room = new RoomFixture(r =>
        {
            bowl = r.Area("Bowl", new Vector3(1, 1, 0), new Vector2(2, 1), new Vector3(-0.5f, 0, 0), new Vector3(0.5f, 0, 0));
            pear = r.Item("Pear", Vector3.Zero, parent: bowl.arrayOfPoints[0]);
            r.Item("Fig", Vector3.Zero, parent: bowl.arrayOfPoints[1]);
            kiwi = r.Item("Kiwi", new Vector3(-6, 0, 0));
        }, floor: false);
        // Kiwi takes the pear's old point and Fig holds the other, so the bowl is full when the
        // pear is reset. The pear is put at the last point, world (1.5, 1), but does not become
        // its child, as Fig is there already.
        pear.Transform.SetParent(null);
        pear.Transform.Position = new Vector3(-6, 3, 0);
        kiwi.Transform.SetParent(bowl.arrayOfPoints[0]);

        pear.ResetMe();

        Assert.Null(pear.Transform.Parent);
        AssertNear(bowl.arrayOfPoints[1].Position, pear.Transform.Position);
        Assert.Contains(room.Host.LogLines, l => l.Contains("found no place again after being reset"));
    }

    [Fact]
    public void ResetOntoItsStartingArea_TakesTheFirstFreePoint()
    {
        Interactable pear = null!, kiwi = null!;
        PlacingObjectData bowl = null!;
        using var room = new RoomFixture(r =>
        {
            bowl = r.Area("Bowl", new Vector3(1, 1, 0), new Vector2(2, 1), new Vector3(-0.5f, 0, 0), new Vector3(0.5f, 0, 0), new Vector3(1, 0, 0));
            bowl.sortingOrderOfPlacingObject = 22;
            pear = r.Item("Pear", Vector3.Zero, parent: bowl.arrayOfPoints[0]);
            kiwi = r.Item("Kiwi", new Vector3(-6, 0, 0));
        }, floor: false);
        // Point 0, where the pear started, now belongs to Kiwi. Points 1 and 2 are both free and
        // the lower index wins. A local position of zero means the pear sits exactly on its new
        // point.
        pear.Transform.SetParent(null);
        kiwi.Transform.SetParent(bowl.arrayOfPoints[0]);

        pear.ResetMe();

        Assert.Same(bowl.arrayOfPoints[1], pear.Transform.Parent);
        Assert.Equal(Vector3.Zero, pear.Transform.LocalPosition);
        Assert.Equal(22, SpriteOf(pear).SortingOrder);
    }
}
