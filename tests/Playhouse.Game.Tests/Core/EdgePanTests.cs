/*
 * Carries a toy to the left or right side of the screen and checks that the camera pans, stops at
 * the end of its range and halts on release. CarryTo does the press and the approach; the tests
 * then hold the finger still with Run, so further movement comes from holding alone.
 * AssertUnderTheFinger converts the finger's place through the camera as it stands now, so it
 * fails if the toy lags behind the view.
 */
using System.Numerics;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

/// <summary>A room two screens wide: carried near a side of the screen, a toy takes the view with it.</summary>
public class EdgePanTests
{
    private const float HalfWidth = 5f * 1920f / 1080f;
    /// <summary>
    /// 18 is half of the 36-wide background, so the camera's centre can go to about 9.111.
    /// </summary>
    private const float MaxCameraX = 18f - HalfWidth;

    /// <summary>Picks the toy up at the middle of the screen and carries it to screen x <paramref name="fingerX"/>.</summary>
    private static Interactable CarryTo(RoomFixture room, float fingerX)
    {
        var toy = room.Host.Get("Toy").GetComponent<Interactable>()!;
        var from = new Vector2(960, 540);
        room.Host.Down(from);
        room.Host.Step();
        Assert.Same(toy.GameObject, ItemMover.selectedItem);
        // Ten steps instead of one jump: for finger x 1905 each moves 94.5 pixels.
        for (int i = 1; i <= 10; i++)
        {
            room.Host.Move(Vector2.Lerp(from, new Vector2(fingerX, 540), i / 10f));
            room.Host.Step();
        }
        return toy;
    }

    private static void AssertUnderTheFinger(RoomFixture room, Interactable toy, float fingerX)
    {
        var under = room.Camera.ScreenToWorldPoint(new Vector3(fingerX, 540, 0));
        Assert.Equal(under.X, toy.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(1905f, 1f)]
    [InlineData(15f, -1f)]
    public void HeldNearASideOfTheScreen_TheViewPansThatWay_WithTheToyUnderTheFinger(float fingerX, float direction)
    {
        using var room = new RoomFixture(r => r.Item("Toy", new Vector3(0, 0, 0)));
        var toy = CarryTo(room, fingerX);
        // Read after the carry, as its last steps may already be close enough to the side to pan.
        float start = room.Camera.Transform.Position.X;

        room.Host.Run(0.5f);
        float moved = (room.Camera.Transform.Position.X - start) * direction;
        Assert.True(moved > 0.5f, $"the view moved {moved}");
        AssertUnderTheFinger(room, toy, fingerX);

        room.Host.Run(5f);
        Assert.Equal(MaxCameraX * direction, room.Camera.Transform.Position.X, 3);
        AssertUnderTheFinger(room, toy, fingerX);

        room.Host.Up();
        room.Host.Run(1f);
        Assert.Equal(MaxCameraX * direction, room.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void LetGoNearTheSide_ThePanStops_AndHeldAwayFromTheSides_ItNeverStarts()
    {
        using var room = new RoomFixture(r => r.Item("Toy", new Vector3(0, 0, 0)));
        CarryTo(room, 1500f);
        room.Host.Run(0.5f);
        Assert.Equal(0f, room.Camera.Transform.Position.X, 3);

        room.Host.Move(new Vector2(1910, 540));
        room.Host.Step();
        room.Host.Run(0.3f);
        room.Host.Up();
        // One frame after Up lets the release be handled before the position is read.
        room.Host.Step();
        float atRelease = room.Camera.Transform.Position.X;
        Assert.True(atRelease > 0f);
        room.Host.Run(1f);
        Assert.Equal(atRelease, room.Camera.Transform.Position.X, 3);
    }
}
