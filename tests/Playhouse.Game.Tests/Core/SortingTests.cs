/*
 * Checks how sprites get their drawing order: from an object's height in the room, from a place it
 * is put on, and from the sorting of whole groups on the ground or in an area. The tests build
 * objects with known positions and orders in a RoomFixture, call the sorting method directly and
 * read SortingOrder back from the renderers. A higher number is drawn further in front, so lower
 * objects should end with higher numbers.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

/// <summary>A character for the neighbour rule of the height order.</summary>
public sealed class TestCharacter : Interactable, ICharacter
{
}

public class SortingTests
{
    private static SpriteRenderer SpriteOf(Component c) => c.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// The order is 540 minus ten times y, with the fraction of that product dropped toward zero.
    /// For y = 0.55 the 5.5 becomes 5 and gives 535; for y = -0.55 it gives 545, not 546.
    /// </summary>
    [Theory]
    [InlineData(0f, 540)]
    [InlineData(1f, 530)]
    [InlineData(-1f, 550)]
    [InlineData(0.55f, 535)]
    [InlineData(-0.55f, 545)]
    public void HeightOrder_PutsLowerObjectsInFront(float y, int expected)
    {
        Interactable chair = null!;
        using var room = new RoomFixture(r => chair = r.Item("Chair", new Vector3(0, y, 0)));
        chair.ChangeMySortingOrderAccordingToWorld();
        Assert.Equal(expected, SpriteOf(chair).SortingOrder);
        Assert.Equal(SortingLayerNames.DefaultLayer, SpriteOf(chair).SortingLayerName);
    }

    /// <summary>
    /// A close neighbour's order is added to the character's own height order: 600 + 540 = 1140.
    /// The characters are 0.5 wide, so they overlap at a distance of 0.3 and are clear of each
    /// other at 0.6. A neighbour with the same name adds nothing, even when close.
    /// </summary>
    [Theory]
    [InlineData("Other", 0.3f, 600 + 540)]
    [InlineData("Other", 0.6f, 540)]
    [InlineData("Girl", 0.3f, 540)]
    public void Character_StandingCloseToAnotherCharacter_IsDrawnAboveIt(string otherName, float distance, int expected)
    {
        TestCharacter girl = null!;
        using var room = new RoomFixture(r =>
        {
            girl = r.Item<TestCharacter>("Girl", Vector3.Zero, size: 0.5f);
            r.Item<TestCharacter>(otherName, new Vector3(distance, 0, 0), size: 0.5f, order: 600);
        });
        girl.ChangeMySortingOrderAccordingToWorld();
        Assert.Equal(expected, SpriteOf(girl).SortingOrder);
    }

    [Fact]
    public void PlaceOrder_MovesTheLowestSpriteToTheGivenOrder_KeepingTheGaps()
    {
        Interactable table = null!;
        GameObject cloth = null!;
        using var room = new RoomFixture(r =>
        {
            table = r.Item("Table", Vector3.Zero, order: 5);
            cloth = new GameObject("Cloth", table.Transform);
            RoomFixture.SpriteOn(cloth, Vector2.One, 8);
            // The cloth is inactive, yet it must be moved and counted like the visible sprite, or
            // it would have the wrong order when shown later.
            cloth.SetActive(false);
        });
        // The lowest sprite goes from 5 to 20, a shift of 15, and the cloth follows from 8 to 23.
        table.ChangeMySortingOrderAccordingToPlace(20, SortingLayerNames.DragLayer);

        Assert.Equal(20, SpriteOf(table).SortingOrder);
        Assert.Equal(23, cloth.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(SortingLayerNames.DragLayer, cloth.GetComponent<SpriteRenderer>()!.SortingLayerName);
        Assert.Equal(20, table.GetLowesetSortingOrder());
        Assert.Equal(23, table.GetHighestSortingOrder());
    }

    /// <summary>
    /// Objects are taken from the highest y to the lowest, and numbering continues from the
    /// back-most one's order, here 540. The legs start at 0, below their parent's 1, but are
    /// numbered after it, so a child sprite gets its own number in front of its parent.
    /// </summary>
    [Fact]
    public void GroundSort_NumbersEverySpriteInFrontOfTheBackMostObject()
    {
        Interactable back = null!, middle = null!, front = null!, notOnGround = null!;
        GameObject frontLegs = null!;
        using var room = new RoomFixture(r =>
        {
            middle = r.Item("Middle", new Vector3(0, 1, 0), order: 3);
            back = r.Item("Back", new Vector3(4, 3, 0), order: 540);
            front = r.Item("Front", new Vector3(-4, -1, 0), order: 1);
            frontLegs = new GameObject("Legs", front.Transform);
            RoomFixture.SpriteOn(frontLegs, Vector2.One, 0);
            notOnGround = r.Item("Shelf item", new Vector3(8, -2, 0), order: 77);
            foreach (var it in new[] { middle, back, front, notOnGround }) r.SortOrder.arrayOfInteractableObjects.Add(it.GameObject);
        });
        // Set by hand, since nothing was dropped here. The sort takes only objects on the ground,
        // so the shelf item keeps its 77 although it is in the same list.
        back.isOnGround = middle.isOnGround = front.isOnGround = true;

        room.SortOrder.SortItems();

        Assert.Equal(540, SpriteOf(back).SortingOrder);
        Assert.Equal(541, SpriteOf(middle).SortingOrder);
        Assert.Equal(542, SpriteOf(front).SortingOrder);
        Assert.Equal(543, frontLegs.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(77, SpriteOf(notOnGround).SortingOrder);
        // The sort must leave its list of default layer objects empty, so nothing is carried over
        // into the next one.
        Assert.Empty(room.SortOrder.defaultLayerObjects);
    }

    /// <summary>
    /// The highest object keeps its 9 even though the area's order is 30; the others count up from
    /// the area's order as they get lower, 31 and then 32. The items are added out of height order
    /// so that the order of children cannot give the right result by chance.
    /// </summary>
    [Fact]
    public void AreaSort_LeavesTheHighestObject_AndNumbersTheLowerOnesFromTheAreaOrder()
    {
        PlacingObjectData area = null!;
        Interactable high = null!, middle = null!, low = null!;
        using var room = new RoomFixture(r =>
        {
            area = r.Area("Shelf", Vector3.Zero, new Vector2(4, 4));
            area.sortingOrderOfPlacingObject = 30;
            low = r.Item("Low", new Vector3(0, 0, 0), order: 2, parent: area.Transform);
            high = r.Item("High", new Vector3(0, 2, 0), order: 9, parent: area.Transform);
            middle = r.Item("Middle", new Vector3(0, 1, 0), order: 4, parent: area.Transform);
        });
        area.SortItemsAccordingToPlacingObject();
        Assert.Equal(9, SpriteOf(high).SortingOrder);
        Assert.Equal(31, SpriteOf(middle).SortingOrder);
        Assert.Equal(32, SpriteOf(low).SortingOrder);
    }

    [Fact]
    public void AreaFollowsItsReferenceSprite_UnlessInManualMode_AlsoAfterTheReferenceChanged()
    {
        PlacingObjectData following = null!, manual = null!;
        SpriteRenderer furniture = null!;
        using var room = new RoomFixture(r =>
        {
            var table = new GameObject("Table");
            furniture = RoomFixture.SpriteOn(table, Vector2.One, 20);
            following = r.Area("Top", Vector3.Zero, Vector2.One, Vector3.Zero);
            // Area builds every area in manual mode, so following the reference has to be switched
            // on here. The drawer has the same reference but stays manual and keeps its own 5.
            following.isManualMode = false;
            following.objectForReference_SP = furniture;
            manual = r.Area("Drawer", Vector3.Zero, Vector2.One, Vector3.Zero);
            manual.objectForReference_SP = furniture;
            manual.sortingOrderOfPlacingObject = 5;
        });
        // The order is one above the reference, so 20 gives 21, and it is already set once the
        // room has been built.
        Assert.Equal(21, following.sortingOrderOfPlacingObject);
        furniture.SortingOrder = 40;
        // The getter takes the reference's present order, so the change to 40 shows as 41 without
        // any further call or frame.
        Assert.Equal(41, following.getSortingOrderToPlace);
        Assert.Equal(5, manual.getSortingOrderToPlace);
    }

    [Fact]
    public void AutoGetArea_KeepsItsPointsUntilEnabledAgain()
    {
        PlacingObjectData area = null!;
        using var room = new RoomFixture(r =>
        {
            // No offsets are passed, so the points in the list can only come from the children
            // collected by isAutoGet.
            area = r.Area("Rack", Vector3.Zero, Vector2.One);
            area.isAutoGet = true;
            new GameObject("Hook 1", area.Transform);
            new GameObject("Hook 2", area.Transform);
        });
        Assert.Equal(new[] { "Hook 1", "Hook 2" }, area.arrayOfPoints.Select(p => p.GameObject.Name));
        new GameObject("Hook 3", area.Transform);
        Assert.Equal(2, area.arrayOfPoints.Count);
        // Enabling collects the children afresh. A count of 3 also shows that the list is
        // replaced, as adding to the old one would give 5.
        area.Enabled = false;
        area.Enabled = true;
        Assert.Equal(3, area.arrayOfPoints.Count);
    }
}
