/*
 * Drives the item mover with a simulated finger and checks what it picks up, carries, drops,
 * starts and stops. A test fills a RoomFixture in the populate callback, which runs inside the
 * constructor, so the locals assigned there are ready once the room exists. It then presses, moves
 * and lifts through room.Host, and steps frames or runs seconds so that the mover can react. The
 * held object, its previous position and the camera's stop flag are static, so they are read from
 * the classes, while tappedItem and the mover's own stop flag are read from room.Mover.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Services;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

public class ItemMoverTests
{
    private static GameObject Prop<T>(RoomFixture r, string name, Vector3 at, int order = 0) where T : Component, new()
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        RoomFixture.SpriteOn(obj, Vector2.One, order);
        obj.AddComponent<BoxCollider2D>().Size = Vector2.One;
        obj.AddComponent<SortOrderScript>();
        obj.AddComponent<T>();
        return obj;
    }

    /// <summary>
    /// Each row gives the prop class, whether the mover keeps the object in tappedItem while the
    /// finger is down, and how many stops the prop has counted after the release.
    /// OpenMinigameScript shows that the two are separate: it is remembered, yet lifting the finger
    /// does not stop it.
    /// </summary>
    public static TheoryData<Type, bool, int> PropRows => new()
    {
        { typeof(DoorScript), true, 1 },
        { typeof(LockScript), true, 1 },
        { typeof(GoToNewSceneScript), false, 0 },
        { typeof(SingleAnimationScript), false, 0 },
        { typeof(OpenMinigameScript), true, 0 },
        { typeof(ClockScript), true, 1 },
    };

    [Theory]
    [MemberData(nameof(PropRows))]
    public void TapOnAProp_StartsItsActivity_AndStopsItOnReleaseAsItsRowSays(Type propType, bool remembered, int stops)
    {
        GameObject door = null!;
        using var room = new RoomFixture(r =>
        {
            door = new GameObject("Prop");
            door.Transform.Position = new Vector3(1, 1, 0);
            RoomFixture.SpriteOn(door, Vector2.One, 0);
            door.AddComponent<BoxCollider2D>().Size = Vector2.One;
            door.AddComponent<SortOrderScript>();
            door.AddComponent((Component)Activator.CreateInstance(propType)!);
        });
        // The class is known only at run time, so the component is looked up by its exact type.
        // The cast makes CountingProp a precondition for every type in PropRows; any other type
        // would throw here.
        var prop = (CountingProp)door.Components.First(c => c.GetType() == propType);

        room.Host.Down(room.Host.WorldToScreen(new Vector3(1, 1, 0)));
        room.Host.Step(2);
        Assert.Equal(1, prop.Started);
        // Whether or not the object is remembered, a prop is not held like a draggable item, so
        // selectedItem has to stay null on every row.
        Assert.Equal(remembered ? door : null, room.Mover.tappedItem);
        Assert.Null(ItemMover.selectedItem);

        room.Host.Up();
        room.Host.Run(0.2f);
        Assert.Equal(stops, prop.Stopped);
        Assert.Null(room.Mover.tappedItem);
    }

    /// <summary>
    /// Turns the class names in the rows below into types. Single throws when a name is missing
    /// here or listed twice, so a new name in a row needs its type added to this array.
    /// </summary>
    private static readonly Type[] TestPropTypes =
        { typeof(DoorScript), typeof(LockScript), typeof(GoToNewSceneScript), typeof(SingleAnimationScript), typeof(OpenMinigameScript) };

    // The release looks for the prop to stop in an order of its own: a lock before a one-shot animation,
    // and the one-shot animation before the other props, although a touch on it alone is not remembered.
    [Theory]
    [InlineData("SingleAnimationScript", "SingleAnimationScript")]
    [InlineData("DoorScript,SingleAnimationScript", "SingleAnimationScript")]
    [InlineData("SingleAnimationScript,LockScript", "LockScript")]
    [InlineData("OpenMinigameScript,DoorScript", "DoorScript")]
    [InlineData("OpenMinigameScript,GoToNewSceneScript", "")]
    public void Release_StopsTheFirstPropOfTheReleaseOrder_OnTheRememberedObject(string components, string stopped)
    {
        GameObject prop = null!;
        using var room = new RoomFixture(r =>
        {
            // Components are added in the order the row writes them. In
            // "SingleAnimationScript,LockScript" the lock comes second and is still the one
            // stopped, so the order of adding does not decide.
            prop = new GameObject("Prop");
            foreach (var name in components.Split(','))
                prop.AddComponent((Component)Activator.CreateInstance(TestPropTypes.Single(t => t.Name == name))!);
        });
        // The object is remembered by hand instead of by a press, because a touch on
        // SingleAnimationScript alone would leave tappedItem null and the release would have
        // nothing to look at.
        room.Mover.tappedItem = prop;

        room.Mover.OnTouchEnded();

        // Every counting prop on the object is checked, so the test also fails when the right prop
        // is stopped but a second one is stopped along with it.
        foreach (var c in prop.Components)
            if (c is CountingProp p) Assert.Equal(c.GetType().Name == stopped ? 1 : 0, p.Stopped);
        Assert.Null(room.Mover.tappedItem);
    }

    [Fact]
    public void ObjectsWithoutSortOrderScript_AreNotTouchable()
    {
        Interactable ball = null!;
        using var room = new RoomFixture(r =>
        {
            // Item adds a SortOrderScript to whatever it builds, so it is taken off again here.
            // The ball keeps its sprite, collider and Interactable, which leaves the missing
            // script as the only reason the press finds nothing.
            ball = r.Item("Ball", new Vector3(1, 1, 0));
            GameObject.Destroy(ball.GetComponent<SortOrderScript>());
        });
        room.Host.Step();
        room.Host.Down(room.Host.WorldToScreen(new Vector3(1, 1, 0)));
        room.Host.Step(2);
        Assert.Null(ItemMover.selectedItem);
    }

    /// <summary>
    /// Both objects are one unit wide: A covers x from 0.5 to 1.5 and B from 0.7 to 1.7, so the
    /// press at 1.1 lies inside both and only the sorting order can separate them. With orders 5
    /// and 9 B wins, with 9 and 5 A does.
    /// </summary>
    [Theory]
    [InlineData(5, 9, "B")]
    [InlineData(9, 5, "A")]
    [InlineData(7, 7, "A")]   // equal orders: the one the physics query lists first
    public void OverlappingObjects_TheOneDrawnHighestIsPickedUp(int orderA, int orderB, string expected)
    {
        using var room = new RoomFixture(r =>
        {
            r.Item("A", new Vector3(1, 1, 0), order: orderA);
            r.Item("B", new Vector3(1.2f, 1, 0), order: orderB);
        });
        room.Host.Down(room.Host.WorldToScreen(new Vector3(1.1f, 1, 0)));
        room.Host.Step(2);
        Assert.Equal(expected, ItemMover.selectedItem?.Name);
    }

    [Fact]
    public void PickUp_DetachesTheObject_PutsItOnTheDragLayer_AndStopsTheCameraPan()
    {
        Interactable cup = null!;
        GameObject holder = null!;
        using var room = new RoomFixture(r =>
        {
            holder = new GameObject("Holder");
            holder.Transform.Position = new Vector3(1, 1, 0);
            // With a parent given, the position is local, so the cup sits exactly on the holder at
            // world (1, 1, 0).
            cup = r.Item("Cup", Vector3.Zero, order: 3, parent: holder.Transform);
        });
        int downs = 0;
        cup.OnTouchDown += () => downs++;

        // The press is 0.1 off the cup's centre on both axes. The previous position must still
        // come out as (1, 1, 0), which is where the object was and not where the finger touched.
        room.Host.Down(room.Host.WorldToScreen(new Vector3(1.1f, 1.1f, 0)));
        room.Host.Step(2);

        Assert.Same(cup.GameObject, ItemMover.selectedItem);
        Assert.Null(cup.Transform.Parent);
        Assert.Equal(new Vector3(1, 1, 0), ItemMover.previousPosition);
        Assert.Equal(SortingLayerNames.DragLayer, cup.GetComponent<SpriteRenderer>()!.SortingLayerName);
        Assert.True(CameraController.stop);
        Assert.True(room.Mover.stop);
        // The press lasts two frames but raises OnTouchDown once; the event marks the pick-up, not
        // each frame of holding.
        Assert.Equal(1, downs);
    }

    [Fact]
    public void Release_DropsTheObjectAfterTheShortWait_AndIgnoresTouchesMeanwhile()
    {
        Interactable cup = null!, other = null!;
        using var room = new RoomFixture(r =>
        {
            cup = r.Item("Cup", new Vector3(-2, 1, 0));
            other = r.Item("Other", new Vector3(3, 1, 0));
        });
        int ends = 0;
        cup.OnTouchEnded += () => ends++;

        // The finger is already up when DragWorld returns, but the wait before the drop is still
        // running. The cup therefore remains selected and its OnTouchEnded has not been raised
        // yet.
        room.Host.DragWorld(new Vector3(-2, 1, 0), new Vector3(0, -2, 0), 0.2f);
        Assert.Same(cup.GameObject, ItemMover.selectedItem);
        Assert.Equal(0, ends);

        // This press lands on the other object during the wait. Were it accepted, selectedItem
        // would change and the cup would lose its drop.
        room.Host.Down(room.Host.WorldToScreen(new Vector3(3, 1, 0)));
        room.Host.Step(2);
        Assert.Same(cup.GameObject, ItemMover.selectedItem);
        room.Host.Up();
        room.Host.Run(0.1f);

        Assert.Null(ItemMover.selectedItem);
        Assert.Equal(1, ends);
        Assert.False(room.Mover.stop);
        Assert.False(CameraController.stop);
        room.Host.Run(1f);
        // Once dropped, the cup falls until its own position is at the floor's y of -4. The other
        // object stays at (3, 1, 0), since the ignored touch neither moved it nor let it fall.
        Assert.Equal(RoomFixture.FloorY, cup.Transform.Position.Y, 3);
        Assert.Equal(new Vector3(3, 1, 0), other.Transform.Position);
    }

    // A release starts the short wait before the drop even when nothing was held (a tap on the bare
    // floor). A toy picked up during that wait is not the one released: it stays in the hand, and the
    // wait's end neither drops it nor lets the camera pan under it.
    [Fact]
    public void APressJustAfterATapOnTheFloor_PicksUpAToyThatStaysHeldWhileTheFingerGoesOn()
    {
        Interactable toy = null!;
        using var room = new RoomFixture(r => toy = r.Item("Toy", new Vector3(-2, 1, 0)));

        // Nothing stands at (3, -2), so this tap holds no object and serves only to start the
        // wait.
        room.Host.TapWorld(new Vector3(3, -2, 0), holdFrames: 1);
        room.Host.Down(room.Host.WorldToScreen(new Vector3(-2, 1, 0)));
        room.Host.Step();
        Assert.Same(toy.GameObject, ItemMover.selectedItem);

        // Twelve moves of 0.1, one frame each, take the finger from x = -2 to -0.8. The toy was
        // pressed at its centre, so its own x must end at -0.8 too.
        for (int i = 1; i <= 12; i++)
        {
            room.Host.Move(room.Host.WorldToScreen(new Vector3(-2 + i * 0.1f, 1, 0)));
            room.Host.Step();
        }
        Assert.Same(toy.GameObject, ItemMover.selectedItem);
        Assert.Equal(-0.8f, toy.Transform.Position.X, 3);
        Assert.True(room.Mover.stop);
        Assert.True(CameraController.stop);

        // The real release of the toy must still work after the earlier wait: it is let go, the
        // mover is freed and the toy falls to the floor.
        room.Host.Up();
        room.Host.Run(0.1f);
        Assert.Null(ItemMover.selectedItem);
        Assert.False(room.Mover.stop);
        room.Host.Run(1f);
        Assert.Equal(RoomFixture.FloorY, toy.Transform.Position.Y, 3);
    }

    // Picked up again while falling, a ball's fall ends there: it does not linger paused, holding its
    // landing, for as long as the ball exists.
    [Fact]
    public void ABallGrabbedAgainAndAgainWhileFalling_LeavesNoTweensBehind()
    {
        Interactable ball = null!;
        using var room = new RoomFixture(r => ball = r.Item("Ball", new Vector3(0, 3, 0)));
        // Counted once the room is built, so tweens that belong to the room itself do not enter
        // the comparison.
        int before = Tweens.Count;

        for (int i = 0; i < 50; i++)
        {
            // The ball moves between rounds, so each press aims at its current position; a fixed
            // point would soon miss it.
            room.Host.Down(room.Host.WorldToScreen(ball.Transform.Position));
            room.Host.Step();
            Assert.Same(ball.GameObject, ItemMover.selectedItem);
            room.Host.Up();
            room.Host.Step(5);
        }

        // A tween left behind in each round would bring the difference to around 50. At most two
        // may be alive here for the latest fall, and after landing the count must be back at
        // exactly its starting value.
        Assert.InRange(Tweens.Count - before, 0, 2);
        room.Host.Run(1f);
        Assert.True(ball.isOnGround);
        Assert.Equal(before, Tweens.Count);
    }

    [Fact]
    public void WithCharacterModeSet_TheCameraPanStaysStoppedAfterADrop()
    {
        Interactable cup = null!;
        using var room = new RoomFixture(r => cup = r.Item("Cup", new Vector3(-2, 1, 0)));
        // Set before the drag so that the value is in place when the drop is handled. The mover's
        // own stop flag is still cleared by the drop; only the camera's stays set.
        Prefs.SetInt(ItemMover.CharacterModeKey, 1);
        room.DragTo(cup.GameObject, new Vector3(0, 0, 0));
        Assert.True(CameraController.stop);
        Assert.False(room.Mover.stop);
    }

    /// <summary>
    /// The rows fit a straight line from 0.4 at y = 0 to 1 at y = -2, held constant beyond both
    /// ends. At y = -1, halfway, that gives 0.4 + 0.6 / 2 = 0.7, while y = 3 stays at 0.4 and y =
    /// -3 at 1.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.4f)]
    [InlineData(0f, 0.4f)]
    [InlineData(-1f, 0.7f)]
    [InlineData(-2f, 1f)]
    [InlineData(-3f, 1f)]
    public void ScaleByHeight_MapsTheDefaultLimits(float y, float scale)
    {
        GameObject box = null!;
        using var room = new RoomFixture(r => box = new GameObject("Box"));
        box.Transform.Position = new Vector3(0, y, 0);
        room.Mover.ChangeMyScaleAccordingToWorld(box);
        Assert.Equal(scale, box.Transform.LocalScale.X, 4);
        Assert.Equal(scale, box.Transform.LocalScale.Y, 4);
    }

    /// <summary>
    /// The background is 10 units high and centred on y = 0, so its top edge is at 5. The limit
    /// applies to the object's position, not to the top of its sprite: the one-unit kite may stick
    /// out by half its height.
    /// </summary>
    [Fact]
    public void DraggingAboveTheBackground_KeepsTheObjectAtItsTopEdge()
    {
        Interactable kite = null!;
        using var room = new RoomFixture(r => kite = r.Item("Kite", new Vector3(0, 3, 0)));
        room.Host.Down(room.Host.WorldToScreen(new Vector3(0, 3, 0)));
        room.Host.Step();
        room.Host.Move(new Vector2(960, 1079));
        room.Host.Step();
        // Moves the finger further up than the previous step; the kite must not follow it past the
        // edge.
        room.Host.Move(new Vector2(960, 1300));
        room.Host.Step();
        Assert.Equal(5f, kite.Transform.Position.Y, 3);
    }

    [Fact]
    public void ReleaseOfAnObject_PlaysTheReleaseSound_ButACharacterIsDroppedSilently()
    {
        Interactable cup = null!;
        TestCharacter girl = null!;
        using var room = new RoomFixture(r =>
        {
            cup = r.Item("Cup", new Vector3(-2, 1, 0));
            girl = r.Item<TestCharacter>("Girl", new Vector3(4, 1, 0));
            // The character is given its tag as well as its class, as the real objects are
            // recognised by more than their component type in these tests.
            girl.GameObject.Tag = GameTags.Character;
        });
        var audio = room.Host.Engine.Audio;

        // The character goes first: with no voice started before it, a count of 0 shows that its
        // release was silent.
        room.Host.DragWorld(new Vector3(4, 1, 0), new Vector3(3, -1, 0), 0.1f);
        Assert.Equal(0, audio.Voices);
        // Lets the wait after the first release run out, since a touch during that wait is ignored
        // and the cup would not be picked up.
        room.Host.Run(0.2f);

        room.Host.DragWorld(new Vector3(-2, 1, 0), new Vector3(-1, -1, 0), 0.1f);
        // Read straight after the drag, while the 0.4 second release clip is still sounding.
        Assert.Equal(1, audio.Voices);
    }

    [Fact]
    public void CarriedAreas_AreSwitchedOffWhileDragged_AndOnAgainAfterTheDrop()
    {
        Interactable tray = null!;
        PlacingObjectData slot = null!;
        using var room = new RoomFixture(r =>
        {
            tray = r.Item("Tray", new Vector3(-2, 1, 0), size: 2f);
            slot = r.Area("Slot", new Vector3(-2, 1.2f, 0), new Vector2(1, 0.5f), Vector3.Zero);
            // Makes the slot part of the tray, so that it is carried along with it.
            slot.Transform.SetParent(tray.Transform);
        });
        // The tray covers x from -3 to -1 and y from 0 to 2, and the slot only y from 0.95 to
        // 1.45. Pressing at (-2.5, 0.5) therefore hits the tray below its slot. The collider is
        // still off when DragWorld returns, because the drop has not happened yet.
        room.Host.DragWorld(new Vector3(-2.5f, 0.5f, 0), new Vector3(0, -1, 0), 0.1f);
        Assert.False(slot.myCollider2D!.Enabled);
        room.Host.Run(0.2f);
        Assert.True(slot.myCollider2D!.Enabled);
    }

    [Fact]
    public void ObjectsNotAllowedToDrag_StayPut()
    {
        Interactable statue = null!;
        using var room = new RoomFixture(r =>
        {
            statue = r.Item("Statue", new Vector3(1, 1, 0));
            statue.isAllowToDrag = false;
        });
        // DragTo also waits a second for a drop. The statue keeps y = 1, so besides not following
        // the finger it is not sent falling to the floor either.
        room.DragTo(statue.GameObject, new Vector3(-3, -2, 0));
        Assert.Equal(new Vector3(1, 1, 0), statue.Transform.Position);
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void DraggedCharacter_IsFollowedByTheCharacterBar()
    {
        TestCharacterBar bar = null!;
        using var room = new RoomFixture(r =>
        {
            bar = new GameObject("Character bar").AddComponent<TestCharacterBar>();
            // Both the TestCharacter class and the Character tag are set, so the object is a
            // character whichever of the two is looked at.
            r.Item<TestCharacter>("Boy", new Vector3(2, 0, 0)).GameObject.Tag = GameTags.Character;
        });
        room.Host.DragWorld(new Vector3(2, 0, 0), new Vector3(0, -1, 0), 0.1f);
        Assert.True(bar.onTouchMove);
        Assert.True(bar.Moves > 0);
    }

    /// <summary>
    /// The hint depends on the tool's name and on its soaped flag: soap shows it only while not yet
    /// soaped, the brush shows it when soaped, and the sponge does not show it when unsoaped.
    /// </summary>
    [Theory]
    [InlineData("soap", false, true)]
    [InlineData("soap", true, false)]
    [InlineData("brush", true, true)]
    [InlineData("sponge", false, false)]
    public void CleaningTools_ShowTheirHintWhileDragged(string name, bool soaped, bool shown)
    {
        GameObject hint = null!;
        using var room = new RoomFixture(r =>
        {
            var tool = r.Item(name, new Vector3(2, 0, 0)).GameObject.AddComponent<TestCleaningTool>();
            hint = new GameObject("Hint");
            tool.objectIndicator = hint;
            tool.soaped = soaped;
            // Hidden at the start, so a visible hint can only come from the drag. After the
            // release it must be hidden again in every row.
            hint.SetActive(false);
        });
        room.Host.Down(room.Host.WorldToScreen(new Vector3(2, 0, 0)));
        room.Host.Step(2);
        Assert.Equal(shown, hint.ActiveSelf);
        room.Host.Up();
        room.Host.Run(0.2f);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void ThreadTiedObject_IsKeptInsideItsRectangle_WithItsThreadOnTheDragLayer()
    {
        Interactable kite = null!;
        TestThread thread = null!;
        using var room = new RoomFixture(r =>
        {
            kite = r.Item("Kite", new Vector3(0, 0, 0));
            thread = kite.GameObject.AddComponent<TestThread>();
        });
        room.Host.Down(room.Host.WorldToScreen(Vector3.Zero));
        room.Host.Step();
        // The finger goes to (4, -3) but the kite stops at (1, -1): x and y are each held at the
        // limit of the rectangle.
        room.Host.Move(room.Host.WorldToScreen(new Vector3(4, -3, 0)));
        room.Host.Step();
        Assert.Equal(new Vector3(1, -1, 0), kite.Transform.Position);
        Assert.Equal(SortingLayerNames.DragLayer, thread.lineLayer);
    }

    [Fact]
    public void DroppedOnAShelfSlot_TheObjectSnapsInAtItsOriginalScale()
    {
        Interactable cup = null!;
        PlacingObjectData shelf = null!;
        using var room = new RoomFixture(r =>
        {
            // The offsets put the two points at world (1, 2) and (3, 2). The drop at (2.9, 2.1) is
            // about 0.14 from the second and 1.9 from the first, so the cup must end under index
            // 1.
            shelf = r.Area("Shelf", new Vector3(2, 2, 0), new Vector2(3, 1), new Vector3(-1, 0, 0), new Vector3(1, 0, 0));
            cup = r.Item("Cup", new Vector3(-3, -1, 0));
            RoomFixture.Accept(cup, shelf);
        });
        room.DragTo(cup.GameObject, new Vector3(2.9f, 2.1f, 0));
        Assert.Same(shelf.arrayOfPoints[1], cup.Transform.Parent);
        // By height alone an object at y = 2 would be scaled to 0.4, so a scale of one shows that
        // the slot restores the original size.
        Assert.Equal(Vector3.One, cup.Transform.LocalScale);
        Assert.True(Vector3.Distance(shelf.arrayOfPoints[1].Position, cup.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void EventHandler_TiltsTheHeldObject_AndTiltsItBackOnRelease()
    {
        Interactable jar = null!;
        using var room = new RoomFixture(r =>
        {
            jar = r.Item("Jar", new Vector3(1, 0, 0));
            jar.GameObject.AddComponent<InteractableEventHandler>().rotationAngle = 40f;
        });
        room.Host.Down(room.Host.WorldToScreen(new Vector3(1, 0, 0)));
        // The angles are compared at rest: 0.6 seconds covers the whole tilt, and the 0.4 seconds
        // after the release cover the turn back. Shorter runs could read an angle in mid-turn.
        room.Host.Run(0.6f);
        Assert.Equal(40f, jar.Transform.Rotation, 2);
        room.Host.Up();
        room.Host.Run(0.4f);
        Assert.Equal(0f, jar.Transform.Rotation, 2);
    }
}
