/*
 * Checks how far and in which direction a finger drag moves the room camera. The tests press and
 * drag through the host of a RoomFixture, let frames pass, then read the camera's position. The
 * allowed range follows from the background's width, and a press on the interface or on a
 * draggable object must not pan. CameraController.stop is static, so the test that sets it also
 * clears it.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

public class CameraControllerTests
{
    /// <summary>
    /// Half the view's width in world units, about 8.889: 5 is half its height, and the screen is
    /// 1920 by 1080.
    /// </summary>
    private const float HalfWidth = 5f * 1920f / 1080f;

    /// <summary>
    /// A background 36 wide reaches from -18 to 18, so the camera's centre may go to 9.111 either
    /// way. At width 10 the minimum (3.889) lies above the maximum (-3.889).
    /// </summary>
    [Theory]
    [InlineData(36f, -18f + HalfWidth, 18f - HalfWidth)]
    [InlineData(2 * HalfWidth, 0f, 0f)]
    [InlineData(10f, -5f + HalfWidth, 5f - HalfWidth)]
    public void Range_KeepsTheScreenInsideTheBackground(float backgroundWidth, float min, float max)
    {
        using var room = new RoomFixture(backgroundWidth: backgroundWidth);
        Assert.Equal(min, room.CameraController.minimum_CameraX, 3);
        Assert.Equal(max, room.CameraController.maximum_CameraX, 3);
    }

    // 108 px per world unit; the world under the finger follows the finger
    [Theory]
    [InlineData(36f, -216f, 2f)]
    [InlineData(36f, 216f, -2f)]
    [InlineData(36f, -1900f, 18f - HalfWidth)]
    [InlineData(2 * HalfWidth, -216f, 0f)]
    [InlineData(10f, -216f, -5f + HalfWidth)]  // narrower (minimum above maximum): x = 2 is below the minimum
    [InlineData(10f, -540f, 5f - HalfWidth)]   // x = 5 is not, so it gets the maximum
    public void Pan_MovesTheCameraAgainstTheFinger_WithinTheRange(float backgroundWidth, float fingerDx, float cameraX)
    {
        using var room = new RoomFixture(backgroundWidth: backgroundWidth);
        var from = new Vector2(1000, 300);
        // The 40 pixels of vertical movement must leave Y at 0.
        room.Host.Drag(from, from + new Vector2(fingerDx, 40), 0.2f);
        var p = room.Camera.Transform.Position;
        Assert.Equal(cameraX, p.X, 3);
        Assert.Equal(0f, p.Y, 3);
        Assert.Equal(-10f, p.Z, 3);
    }

    [Fact]
    public void Stop_FreezesAPan_WhichGoesOnFromItsFirstAnchorWhenCleared()
    {
        using var room = new RoomFixture();
        var from = new Vector2(1000, 300);
        room.Host.Down(from);
        room.Host.Step();
        room.Host.Move(from + new Vector2(-108, 0));
        room.Host.Step();
        Assert.Equal(1f, room.Camera.Transform.Position.X, 3);

        CameraController.stop = true;
        room.Host.Move(from + new Vector2(-216, 0));
        room.Host.Step();
        Assert.Equal(1f, room.Camera.Transform.Position.X, 3);

        CameraController.stop = false;
        room.Host.Move(from + new Vector2(-324, 0));
        room.Host.Step();
        // 324 / 108 = 3 units from the first press; counting from where stop was cleared would
        // give 1 + 1 = 2.
        Assert.Equal(3f, room.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void APressOnTheUserInterface_NeverStartsAPan()
    {
        using var room = new RoomFixture(_ => UiFixture.CentreButton());
        room.Host.Drag(UiFixture.ScreenCentre, UiFixture.ScreenCentre + new Vector2(-500, 0), 0.2f);
        Assert.Equal(0f, room.Camera.Transform.Position.X, 3);
        Assert.False(room.CameraController.onTouchMove);
    }

    [Fact]
    public void DraggingAnObject_DoesNotPanTheCamera()
    {
        using var room = new RoomFixture(r => r.Item("Cup", new Vector3(1, 1, 0)));
        room.Host.DragWorld(new Vector3(1, 1, 0), new Vector3(-3, -1, 0), 0.2f);
        Assert.Equal(0f, room.Camera.Transform.Position.X, 3);
    }
}
