/*
 * Takes the lever prop through one full cycle in a simulated room: a press opens it, the lever
 * turns, the door rises and the next button appears, then a second tap undoes it all. Taps made
 * during the movement must have no effect, so the test places them by simulated time.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props.Stable;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

public class LeverTests
{
    private static readonly Vector3 LeverAt = new(-3f, 0f, 0f);

    [Fact]
    public void The_lever_lifts_the_door_and_lowers_it_again_and_ignores_taps_while_anything_moves()
    {
        LeverScript lever = null!;
        GameObject door = null!, next = null!;
        using var room = new RoomFixture(r =>
        {
            door = new GameObject("Door");
            door.Transform.Position = new Vector3(4f, -1f, 0f);
            next = new GameObject("Next");
            next.SetActive(false);
            var obj = new GameObject("Lever");
            obj.Transform.Position = LeverAt;
            RoomFixture.SpriteOn(obj, Vector2.One, 5);
            obj.AddComponent<BoxCollider2D>().Size = Vector2.One;
            obj.AddComponent<SortOrderScript>();
            lever = obj.AddComponent<LeverScript>();
            lever.door = door;
            lever.nextButton = next;
        });

        // Press and Lift are separate here so that the camera lock can be seen while the finger is
        // down.
        room.Press(LeverAt);
        Assert.True(lever.IsOpen);
        Assert.True(CameraController.stop);
        room.Lift();
        Assert.False(CameraController.stop);

        // Taps at about 0.3 s and 0.9 s fall in the two parts of the movement; if either counted,
        // IsOpen would turn false.
        room.Host.Run(0.3f);
        room.Tap(LeverAt);                        // the lever is still turning
        room.Host.Run(0.6f);
        room.Tap(LeverAt);                        // the door is rising
        Assert.True(lever.IsOpen);
        Assert.False(next.ActiveSelf);

        room.Host.Run(1f);
        Assert.Equal(LeverScript.OpenAngle, lever.Transform.LocalRotation, 3);
        // The door started at y = -1, so the lift is added to that rather than to zero.
        Assert.Equal(-1f + LeverScript.DoorLift, door.Transform.Position.Y, 3);
        Assert.True(next.ActiveSelf);

        room.Tap(LeverAt);
        Assert.False(lever.IsOpen);
        // The button goes at once, while the door is still up.
        Assert.False(next.ActiveSelf);
        room.Host.Run(1.8f);
        Assert.Equal(0f, lever.Transform.LocalRotation, 3);
        Assert.Equal(-1f, door.Transform.Position.Y, 3);
        // The lever can be touched again once the movement is over.
        Assert.True(lever.GetComponent<Collider2D>()!.Enabled);
    }
}
