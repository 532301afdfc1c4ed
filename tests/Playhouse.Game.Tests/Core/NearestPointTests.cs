/*
 * Checks which point of a placement area an object chooses when it is released there. Each test
 * builds an area and a cup, registers the area with RoomFixture.Accept and asks the cup directly
 * for the index, without any touch.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

public class NearestPointTests
{
    // points of the area at x = -1, 0, 1, 2 (y 0); the object is released at objectX
    [Theory]
    [InlineData(0.1f, "", 1)]
    [InlineData(0.5f, "", 1)]       // equal distance to points 1 and 2: the lower index
    [InlineData(-3f, "", 0)]
    [InlineData(0.1f, "1", 2)]      // nearest point taken: the next nearest free one
    [InlineData(-3f, "0", 1)]
    [InlineData(0f, "0,1,2,3", -1)] // all taken
    [InlineData(5f, "1,2,3", 0)]
    public void ReleasedWithoutParent_TakesTheNearestFreePoint(float objectX, string taken, int expected)
    {
        PlacingObjectData area = null!;
        Interactable cup = null!;
        using var room = new RoomFixture(r =>
        {
            area = r.Area("Shelf", new Vector3(0, 2, 0), new Vector2(6, 1),
                new Vector3(-1, 0, 0), new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 0, 0));
            // A point counts as taken when it has a child, so an empty object under it is enough.
            // The row with 1, 2 and 3 taken shows there is no cut-off at that range: from x = 5
            // the cup still takes point 0, six units away.
            foreach (var i in taken.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
                new GameObject($"Held {i}", area.arrayOfPoints[i]);
            cup = r.Item("Cup", new Vector3(objectX, 2, 0));
            RoomFixture.Accept(cup, area);
        });
        // The argument is the index in the cup's own list of accepted areas; Accept added just
        // one, so it is 0.
        Assert.Equal(expected, cup.FindNearestAvailableChildPointInArea(0));
    }

    [Fact]
    public void AnObjectStillOnOneOfThePoints_CountsItsOwnPointAsNearest()
    {
        PlacingObjectData area = null!;
        Interactable cup = null!;
        using var room = new RoomFixture(r =>
        {
            area = r.Area("Shelf", Vector3.Zero, new Vector2(6, 1), new Vector3(-1, 0, 0), new Vector3(1, 0, 0));
            // The cup is a child of point 1 and so fills it itself. The search must not treat that
            // as taken, or it would answer 0.
            cup = r.Item("Cup", Vector3.Zero, parent: area.arrayOfPoints[1]);
            RoomFixture.Accept(cup, area);
        });
        Assert.Equal(1, cup.FindNearestAvailableChildPointInArea(0));
    }
}
