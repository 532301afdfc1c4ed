/*
 * Plays two props through simulated drags and taps in a small room made by RoomFixture: a toilet
 * that takes a sitter and a lever that lifts a door. The tests declare their objects as null! and
 * fill them inside the fixture's callback, so they may be read only once the constructor has
 * returned. After that, input, simulated time and checks on the props' state alternate.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

public class ToiletAndLeverTests
{
    [Fact]
    public void SomeonePlacedOnTheToilet_MakesTheSeatUntappable_UntilTheyAreTakenOffAgain()
    {
        ToiletHandler toilet = null!;
        Interactable teddy = null!;
        GameObject seat = null!;
        using var room = new RoomFixture(r =>
        {
            var area = r.Area("Toilet", new Vector3(2f, -2f, 0f), new Vector2(1.5f, 1.5f), Vector3.Zero);
            toilet = area.GameObject.AddComponent<ToiletHandler>();
            seat = new GameObject("ToiletSeat");
            seat.Transform.Position = new Vector3(2f, -0.8f, 0f);
            seat.AddComponent<BoxCollider2D>();
            toilet.toiletSeat = seat;
            teddy = r.Item("Teddy", new Vector3(-3f, RoomFixture.FloorY, 0f));
            RoomFixture.Accept(teddy, area);
        });
        // Asking for Collider2D finds the BoxCollider2D added above, because the lookup goes by
        // base type.
        var seatCollider = seat.GetComponent<Collider2D>()!;

        room.DragTo(teddy.GameObject, new Vector3(2f, -2f, 0f));
        Assert.True(toilet.IsTaken);
        Assert.Same(teddy.GameObject, toilet.Sitter);
        Assert.False(seatCollider.Enabled);

        room.DragTo(teddy.GameObject, new Vector3(-4f, RoomFixture.FloorY + 0.5f, 0f));
        Assert.False(toilet.IsTaken);
        Assert.Null(toilet.Sitter);
        Assert.True(seatCollider.Enabled);
    }

    [Fact]
    public void TheLever_LiftsTheDoorAndShowsTheWayThrough_IgnoresTapsWhileMoving_AndLowersItAgain()
    {
        LeverScript lever = null!;
        GameObject door = null!, way = null!;
        using var room = new RoomFixture(_ =>
        {
            lever = PropKit.Tappable<LeverScript>("Lever", new Vector3(-2f, 0f, 0f));
            lever.leverDownSound = PropKit.Clip("down");
            door = new GameObject("StableDoor");
            door.Transform.Position = new Vector3(4f, 1f, 0f);
            way = new GameObject("WayOut");
            way.SetActive(false);
            lever.door = door;
            lever.nextButton = way;
        });
        var leverCollider = lever.GetComponent<Collider2D>()!;

        room.Tap(PropKit.At(lever));
        Assert.True(lever.IsOpen);
        Assert.False(leverCollider.Enabled);
        Assert.True(room.Sound.effectSource!.IsPlaying);
        // Only 0.3 seconds in, the lever is still moving and its collider is off. If the next tap
        // did get through, it would turn IsOpen back to false.
        room.Host.Run(0.3f);
        room.Tap(PropKit.At(lever));
        Assert.True(lever.IsOpen);

        room.Host.Run(1.3f);
        // DeltaAngle compares the two angles around the circle, so -30 and 330 would count as
        // equal whichever form LocalRotation reports.
        Assert.Equal(0f, Mathf.DeltaAngle(LeverScript.DownAngle, lever.Transform.LocalRotation), 3);
        // The door was placed at Y 1, so fully open means 1 plus DoorLift, and the end of the test
        // expects it back at exactly 1.
        Assert.Equal(1f + LeverScript.DoorLift, door.Transform.Position.Y, 4);
        Assert.True(way.ActiveSelf);
        Assert.True(leverCollider.Enabled);

        room.Tap(PropKit.At(lever));
        // The way out is hidden by the tap itself, before any time runs, whereas the door and
        // lever need the following 1.6 seconds to get back.
        Assert.False(way.ActiveSelf);
        room.Host.Run(1.6f);
        Assert.False(lever.IsOpen);
        Assert.Equal(0f, lever.Transform.LocalRotation, 3);
        Assert.Equal(1f, door.Transform.Position.Y, 4);
        Assert.True(leverCollider.Enabled);
    }
}
