/*
 * Checks what happens to a character when it is let go over ground, a seat, the bar or nothing,
 * and how it dresses and holds things. The room's populate callback creates the characters, and
 * the local variables it fills can be used once the constructor returns. A test then steps the
 * scene, releases something through LetGoAt, and runs time until the fall or return is over.
 * Parent, position, animation state and sorting together tell where the character ended up, since
 * a wrong drawing order can hide behind a right position.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Characters;

public class CharacterTests
{
    /// <summary>
    /// The dressing test also relies on this look: its Top is the dress worn at the start, and the
    /// preference keys begin with Girl.
    /// </summary>
    private static readonly CharacterLook Look = CharacterCast.Girl;

    /// <summary>
    /// Inactive children count too, so dress variants that are hidden now are also checked for the
    /// right layer.
    /// </summary>
    private static IEnumerable<SpriteRenderer> Sprites(Component c) => c.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    /// <summary>A room whose only ground is a rug from x = -6 to -2: let go anywhere else, nothing holds a character.</summary>
    private static CharacterRoom RoomWithRug(Action<RoomFixture, CharacterRoom> populate, params CharacterLook[] inBar) =>
        new(inBar, floor: false, populate: (r, room) =>
        {
            r.Surface("Rug", GameTags.Ground, new Vector3(-4, RoomFixture.FloorY, 0), new Vector2(4, 1));
            populate(r, room);
        });

    [Fact]
    public void ACharacterLetGoOverNothing_GoesBackToWhereItsDragBegan_AndStandsThereAgain()
    {
        CharacterManager girl = null!;
        using var room = RoomWithRug((r, _) => girl = CharacterRoom.InRoom(r, Look, new Vector3(-4, RoomFixture.FloorY, 0)));
        room.Room.Host.Step(2);

        // The point (5, 1) is well beyond the rug's right edge at x = -2, so nothing below can
        // hold her.
        room.LetGoAt(girl.GameObject, new Vector3(5, 1, 0));
        room.Room.Host.Run(1f);

        Assert.Equal(new Vector3(-4, RoomFixture.FloorY, 0), girl.Transform.Position);
        Assert.Null(girl.Transform.Parent);
        Assert.True(girl.isOnGround);
        Assert.All(Sprites(girl), s => Assert.Equal(SortingLayerNames.DefaultLayer, s.SortingLayerName));
        Assert.Contains(CharacterManager.LogHere, room.Room.Host.LogLines);
        Assert.Empty(room.Room.Host.Errors);
    }

    /// <summary>
    /// Going back leads to a place without ground as well. The return must end there and not send
    /// her back again and again.
    /// </summary>
    [Fact]
    public void ACharacterWhoseDragBeganOverNothingToo_StaysWhereItBegan_DrawnByItsHeight()
    {
        CharacterManager girl = null!;
        using var room = RoomWithRug((r, _) => girl = CharacterRoom.InRoom(r, Look, new Vector3(4, 0, 0)));
        room.Room.Host.Step(2);

        room.LetGoAt(girl.GameObject, new Vector3(6, 1, 0));
        room.Room.Host.Run(1f);

        Assert.Equal(new Vector3(4, 0, 0), girl.Transform.Position);
        Assert.All(Sprites(girl), s => Assert.Equal(SortingLayerNames.DefaultLayer, s.SortingLayerName));
        // One line belongs to the release and one to the return, which finds no ground either. A
        // third would mean that the return had repeated itself.
        Assert.Equal(2, room.Room.Host.LogLines.Count(l => l == CharacterManager.LogHere));
        // The guard must be down again, or it would still be in force at her next release.
        Assert.False(girl.stopRecursion);
    }

    [Fact]
    public void ACharacterFromTheBar_LetGoOverNothing_GoesIntoTheNearestFreeSlot_AtBarSize()
    {
        using var room = RoomWithRug((_, _) => { }, Look, CharacterCast.Boy);
        var girl = room.InBar[0];
        room.Open();
        // The four slots take up 10 units in the middle of the strip, so the last one is closest
        // to a release at x = 5. Her own slot 0 is free as well, which tells the nearest slot
        // apart from the old one.
        var freeNearTheRelease = room.Bar.arrayOfStandingPoints[3];

        room.LetGoAt(girl.GameObject, new Vector3(5, 1, 0));
        room.Room.Host.Run(1f);

        Assert.Same(freeNearTheRelease, girl.Transform.Parent);
        Assert.Equal(Vector3.Zero, girl.Transform.LocalPosition);
        Assert.Equal(new Vector3(CharacterRoom.UpScale, CharacterRoom.UpScale, 1f), girl.Transform.LocalScale);
        Assert.All(Sprites(girl), s => Assert.Equal(SortingLayerNames.CharacterLayer, s.SortingLayerName));
        Assert.Empty(room.Room.Host.Errors);
    }

    [Fact]
    public void ACharacterLetGoOverASeat_SitsOnIt_DrawnAsTheSeatDrawsWhatIsOnIt()
    {
        CharacterManager girl = null!;
        PlacingObjectData seat = null!;
        using var room = new CharacterRoom(Array.Empty<CharacterLook>(), populate: (r, _) =>
        {
            girl = CharacterRoom.InRoom(r, Look, new Vector3(-4, RoomFixture.FloorY, 0));
            seat = CharacterRoom.Seat(r, new Vector3(3, -1, 0), girl);
            // A number of its own, so that the order found on the girl later can be traced to the
            // seat.
            seat.sortingOrderOfPlacingObject = 70;
        });
        Transform? placedOn = null;
        seat.OnObjectPlaced += p => placedOn = p;
        room.Room.Host.Step(2);

        // She is let go 0.1 off the seat's point in both directions, and must end exactly on it.
        room.LetGoAt(girl.GameObject, new Vector3(3.1f, -1.1f, 0));
        room.Room.Host.Run(0.5f);

        Assert.Same(seat.arrayOfPoints[0], girl.Transform.Parent);
        Assert.Same(seat.arrayOfPoints[0], placedOn);
        Assert.Equal(seat.arrayOfPoints[0].Position, girl.Transform.Position);
        // The seat asks for SitRequest, and the player must have gone on from there to the Sit
        // state.
        Assert.Equal(CharacterClips.Sit, girl.GetComponent<AnimationPlayer>()!.CurrentState);
        // Her lowest sprite takes the seat's number, and her other sprites lie at or above it.
        Assert.Equal(70, girl.GetLowesetSortingOrder());
        Assert.All(Sprites(girl), s => Assert.Equal(SortingLayerNames.DefaultLayer, s.SortingLayerName));
        Assert.False(girl.isOnGround);
    }

    [Fact]
    public void ABusyCharacter_IsDroppedStraightOntoTheGroundBelow_NotOntoTheSeat()
    {
        CharacterManager girl = null!;
        PlacingObjectData seat = null!;
        using var room = new CharacterRoom(Array.Empty<CharacterLook>(), populate: (r, _) =>
        {
            girl = CharacterRoom.InRoom(r, Look, new Vector3(-4, RoomFixture.FloorY, 0));
            seat = CharacterRoom.Seat(r, new Vector3(3, -1, 0), girl);
        });
        room.Room.Host.Step(2);
        // This flag is what makes her busy. The seat accepts her and the release is the same as in
        // the sitting test, so the flag alone makes the difference.
        girl.isAllowToChangeAnimation = false;

        room.LetGoAt(girl.GameObject, new Vector3(3.1f, -1.1f, 0));
        room.Room.Host.Run(1f);

        Assert.Equal(0, seat.arrayOfPoints[0].ChildCount);
        // She falls from the release height to the floor, which is why this test runs for a full
        // second.
        Assert.Equal(RoomFixture.FloorY, girl.Transform.Position.Y, 3);
        Assert.True(girl.isOnGround);
    }

    [Fact]
    public void TwoCharactersOnOneSpot_TheOneLetGoLaterIsDrawnAboveTheOther()
    {
        CharacterManager girl = null!, boy = null!;
        using var room = new CharacterRoom(Array.Empty<CharacterLook>(), populate: (r, _) =>
        {
            girl = CharacterRoom.InRoom(r, Look, new Vector3(0, RoomFixture.FloorY, 0));
            boy = CharacterRoom.InRoom(r, CharacterCast.Boy, new Vector3(-5, RoomFixture.FloorY, 0));
        });
        room.Room.Host.Step(2);

        // Both stand at the same height, so height cannot decide who is in front, and the later
        // release has to.
        room.LetGoAt(boy.GameObject, new Vector3(0.05f, RoomFixture.FloorY, 0));
        room.Room.Host.Run(0.5f);

        // The boy's lowest sprite is compared with the girl's highest, because overlapping ranges
        // would draw parts of one between parts of the other.
        Assert.True(boy.GetLowesetSortingOrder() > girl.GetHighestSortingOrder(),
            $"boy from {boy.GetLowesetSortingOrder()}, girl up to {girl.GetHighestSortingOrder()}");
    }

    [Fact]
    public void Dressing_ShowsOnlyThatVariant_AndRemembersIt_WhileAnUnknownVariantChangesNothing()
    {
        CharacterManager girl = null!;
        using var room = new CharacterRoom(Array.Empty<CharacterLook>(), populate: (r, _) => girl = CharacterRoom.InRoom(r, Look, Vector3.Zero));
        room.Room.Host.Step(2);
        Assert.Equal(Look.Top, girl.currentDressNumber);

        // Variant 4 is valid and 99 lies outside the list. The second call must leave both the
        // visible dress and the saved number at 4.
        girl.ChangeMyDressTo(4);
        girl.ChangeMyDressTo(99);

        // Collects the indexes of the active variants, so a second dress left showing fails the
        // test as well.
        Assert.Equal(new[] { 4 }, girl.arrayOfDress.Select((d, i) => (d, i)).Where(x => x.d.ActiveSelf).Select(x => x.i));
        Assert.Equal(4, girl.GetActiveDressNumber());
        Assert.Equal(1, Prefs.GetInt("Girl" + CharacterManager.DressChangedSuffix));
        Assert.Equal(4, Prefs.GetInt("Girl" + CharacterManager.DressIndexSuffix));
    }

    [Fact]
    public void SomethingPutInASittingCharactersHand_MakesItGrin_StaysInFrontOfTheHand_AndTheCharacterStaysSeated()
    {
        CharacterManager girl = null!;
        Interactable apple = null!;
        using var room = new CharacterRoom(Array.Empty<CharacterLook>(), populate: (r, _) =>
        {
            girl = CharacterRoom.InRoom(r, Look, new Vector3(-4, RoomFixture.FloorY, 0));
            var seat = CharacterRoom.Seat(r, new Vector3(3, -1, 0), girl);
            apple = r.Item("Apple", new Vector3(-6, RoomFixture.FloorY, 0), 0.6f);
            apple.isOnGround = true;
        });
        room.Room.Host.Step(2);
        // The apple is told to accept her right hand, and it is given after she sits down, so that
        // taking it could disturb the pose.
        apple.arrayOfAreasToCollideWith.Add(girl.HandArea(1)!.AreaCollider!);
        room.LetGoAt(girl.GameObject, new Vector3(3.1f, -1.1f, 0));
        room.Room.Host.Run(0.6f);

        room.LetGoAt(apple.GameObject, CharacterRoom.HandPoint(girl, 1).Position);
        room.Room.Host.Run(0.4f);

        Assert.Same(CharacterRoom.HandPoint(girl, 1), apple.Transform.Parent);
        // The open mouth sprite is the sign of the grin.
        Assert.Equal("character/mouth_open", girl.GameObject.GetComponentsInChildren<MouthExpressionScript>()[0].GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(CharacterClips.Sit, girl.GetComponent<AnimationPlayer>()!.CurrentState);
        // Two parents up from the point lies the arm, past the placing area, and its sprite is
        // what the apple must cover.
        var hand = CharacterRoom.HandPoint(girl, 1).Parent!.Parent!.GameObject.GetComponent<SpriteRenderer>()!;
        var held = apple.GetComponent<SpriteRenderer>()!;
        // Sorting numbers compare within one layer, so the layers must be equal before the orders
        // say anything.
        Assert.Equal(hand.SortingLayerName, held.SortingLayerName);
        Assert.True(held.SortingOrder > hand.SortingOrder);
    }
}
