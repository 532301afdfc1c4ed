using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

/// <summary>
/// Small things get a touch reach wider than their picture. A press on a picture takes the front-most
/// object whose picture is under the finger; only a press on no picture at all goes to a reach.
/// </summary>
public class TouchTargetTests
{
    private const float Reach = 0.9f;

    /// <summary>A draggable with a picture of <paramref name="size"/> and, when <paramref name="reach"/> is set, a round touch reach around it.</summary>
    private static Interactable Toy(RoomFixture r, string name, float x, float size, int order, bool reach)
    {
        var toy = r.Item(name, new Vector3(x, 1, 0), size, order);
        if (reach) toy.GameObject.AddComponent<CircleCollider2D>().Radius = Reach;
        return toy;
    }

    private static string? PickedAt(RoomFixture room, float x, float y = 1f)
    {
        room.Host.Down(room.Host.WorldToScreen(new Vector3(x, y, 0)));
        room.Host.Step();
        string? name = ItemMover.selectedItem?.Name;
        room.Host.Up();
        room.Host.Run(0.2f);
        return name;
    }

    [Theory]
    // the toy with the reach is drawn behind its neighbour: the neighbour keeps its picture
    [InlineData(5, 9, 0.75f, "Neighbour")]
    // the toy with the reach is drawn in front: it still does not take a press on the neighbour's picture
    [InlineData(9, 5, 0.75f, "Neighbour")]
    // drawn at the same order (two things on one shelf)
    [InlineData(7, 7, 0.75f, "Neighbour")]
    // pressed beside its small picture, the toy is picked up by its reach
    [InlineData(5, 9, -0.7f, "Block")]
    [InlineData(5, 9, 0.35f, "Block")]
    public void APressOnAPicture_TakesThatPicture_AndAPressBesideASmallToy_TakesTheToy(int blockOrder, int neighbourOrder, float pressX, string expected)
    {
        using var room = new RoomFixture(r =>
        {
            Toy(r, "Block", 0f, 0.4f, blockOrder, reach: true);
            Toy(r, "Neighbour", 1.05f, 0.7f, neighbourOrder, reach: false);
        });
        Assert.Equal(expected, PickedAt(room, pressX));
    }

    [Fact]
    public void APressBetweenTwoSmallToys_TakesTheNearerOne()
    {
        using var room = new RoomFixture(r =>
        {
            Toy(r, "Front", 0f, 0.4f, 9, reach: true);
            Toy(r, "Back", 1.2f, 0.4f, 5, reach: true);
        });
        Assert.Equal("Back", PickedAt(room, 0.8f));
        Assert.Equal("Front", PickedAt(room, 0.4f));
    }
}
