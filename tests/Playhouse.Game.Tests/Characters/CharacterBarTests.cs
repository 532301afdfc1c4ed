/*
 * Drives the character bar through a CharacterRoom: opening and closing, swiping, locked
 * characters, and things let go over its slots. A test builds the room, lets simulated time run,
 * performs touches through LetGoAt or Swipe, then runs more time before it looks at transforms,
 * flags and sorting. Moves take time, so an assertion placed straight after a touch would see a
 * half-finished state. Objects made in the populate callback exist before the first frame, while
 * lists that need the finished characters are filled after the constructor returns.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Characters;

public class CharacterBarTests
{
    private static readonly CharacterLook[] Two = { CharacterCast.Girl, CharacterCast.Boy };

    [Fact]
    public void Opening_MovesTheCameraDownByTheBarsHeight_AndGrowsTheCharacters_ClosingPutsItAllBack()
    {
        using var room = new CharacterRoom(Two);
        var camera = room.Room.Camera.Transform;
        float startY = camera.Position.Y;
        // The bar closes itself once at the start. The closed height may be read when that has
        // finished, otherwise the later comparisons would start from a moving value.
        room.Room.Host.Run(1f);
        Assert.False(room.Bar.GameObject.ActiveSelf);
        float closedBarY = room.Bar.Transform.LocalPosition.Y;

        room.Open();

        Assert.Equal(CharacterRoom.BarHeight, room.Bar.panelHeight, 4);
        // The camera goes down by 2 while the bar's local Y goes up by the same 2, so both
        // differences are checked against one height.
        Assert.Equal(startY - CharacterRoom.BarHeight, camera.Position.Y, 4);
        Assert.Equal(closedBarY + CharacterRoom.BarHeight, room.Bar.Transform.LocalPosition.Y, 4);
        // The button lives in UI pixels and the bar in world units, so the height of 2 is
        // multiplied by PixelsPerUnit. The tolerance is looser because the numbers are larger.
        Assert.Equal(room.Bar.ButtonYPositionWithHiddenPanel + CharacterRoom.BarHeight * Engine.UI.UIImage.PixelsPerUnit,
            room.Button.Transform.LocalPosition.Y, 2);
        Assert.False(room.Bar.stop);
        Assert.All(room.InBar, c =>
        {
            Assert.Equal(CharacterRoom.UpScale, c.Transform.LocalScale.X, 3);
            Assert.True(c.isAllowToDrag);
            Assert.False(c.arrayOfHands[0]!.GameObject.ActiveSelf);
        });

        room.Close();

        Assert.Equal(startY, camera.Position.Y, 4);
        Assert.Equal(closedBarY, room.Bar.Transform.LocalPosition.Y, 4);
        Assert.False(room.Bar.GameObject.ActiveSelf);
        Assert.All(room.InBar, c =>
        {
            // A closed bar keeps its characters at its own scaling-down factor, not at the scale
            // they have while it is open.
            Assert.Equal(room.Bar.CharacterScalingDownFactor, c.Transform.LocalScale.X, 3);
            Assert.False(c.isAllowToDrag);
        });
        Assert.Empty(room.Room.Host.Errors);
    }

    [Fact]
    public void ALockedCharacter_StaysNotDraggableWhenTheBarOpens_UntilItsKeyIsSet()
    {
        var locked = CharacterCast.Grandma;
        using var room = new CharacterRoom(new[] { CharacterCast.Girl, locked });
        var grandma = room.InBar[1];
        Assert.True(CharacterBarController.IsLocked(grandma));
        Assert.False(CharacterBarController.IsLocked(room.InBar[0]));
        // The lock shows as a marker object named after the preference key that opens it.
        Assert.Equal(locked.LockKey, CharacterBarController.LockMarker(grandma)!.Name);

        room.Open();
        Assert.False(grandma.isAllowToDrag);
        Assert.True(room.InBar[0].isAllowToDrag);
        // The tap lands in the middle of her collider, so a miss cannot explain why nothing is
        // picked up.
        room.Room.Host.TapWorld(grandma.GetComponent<Engine.Physics.Collider2D>()!.Bounds.Center.ToVector3());
        Assert.Null(ItemMover.selectedItem);
        Assert.Same(room.Bar.arrayOfStandingPoints[1], grandma.Transform.Parent);

        // The key is set while the bar is closed, and the next opening is what makes her
        // draggable.
        room.Close();
        Prefs.SetInt(locked.LockKey!, 1);
        room.Open();
        Assert.True(grandma.isAllowToDrag);
    }

    /// <summary>Swipes along the open bar by <paramref name="dx"/> world units.</summary>
    private static void Swipe(CharacterRoom room, float dx)
    {
        // The strip is 2 high, so 0.8 above its centre is 0.2 below its top edge and still on the
        // bar. The extra 0.2 seconds let the bar come to rest after the drag.
        var bounds = room.Bar.GetComponent<SpriteRenderer>()!.Bounds;
        var from = new Vector3(bounds.Center.X, bounds.Center.Y + 0.8f, 0);
        room.Room.Host.DragWorld(from, from + new Vector3(dx, 0, 0), 0.3f);
        room.Room.Host.Run(0.2f);
    }

    [Fact]
    public void SwipingTheBar_StopsAtItsEnds_AndTheArrowsShowWhichWayThereIsMore()
    {
        using var room = new CharacterRoom(Two, barWidth: 24f);
        room.Open();
        float halfView = room.Room.Camera.HalfWidth;
        // The bar may move until its edge meets the edge of the view. With a half view of 9, for
        // example, a bar 24 wide could go from -12 + 9 = -3 to 12 - 9 = 3.
        Assert.Equal(-12f + halfView, room.Bar.minimum_CameraX, 3);
        Assert.Equal(12f - halfView, room.Bar.maximum_CameraX, 3);
        Assert.True(room.LeftArrow.ActiveSelf && room.RightArrow.ActiveSelf);

        // The swipe is longer than the way left to go, so the bar must stop at the limit. At its
        // leftmost position the right end is in view, and the right arrow goes.
        Swipe(room, -8f);
        Assert.Equal(room.Bar.minimum_CameraX, room.Bar.Transform.LocalPosition.X, 3);
        Assert.True(room.LeftArrow.ActiveSelf);
        Assert.False(room.RightArrow.ActiveSelf);

        Swipe(room, 20f);
        Assert.Equal(room.Bar.maximum_CameraX, room.Bar.Transform.LocalPosition.X, 3);
        Assert.False(room.LeftArrow.ActiveSelf);
        Assert.True(room.RightArrow.ActiveSelf);

        // One unit back from the right limit lies between the two limits, so there is more to see
        // on both sides.
        Swipe(room, -1f);
        Assert.True(room.LeftArrow.ActiveSelf && room.RightArrow.ActiveSelf);
        // Swiping moves the bar and leaves the camera where it was, although the limits are named
        // after the camera.
        Assert.Equal(0f, room.Room.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void ABarNarrowerThanTheView_SwipesWithoutAFault_StayingAtItsLowerLimit()
    {
        using var room = new CharacterRoom(Two, barWidth: 10f);
        room.Open();
        // With a width of 10 the limits are -5 + half view and 5 - half view, which cross once the
        // half view exceeds 5. Math.Clamp throws on such a pair, so the swipe code has to cope
        // with a minimum above its maximum.
        Assert.True(room.Bar.minimum_CameraX > room.Bar.maximum_CameraX);

        Swipe(room, -3f);
        Assert.Equal(room.Bar.minimum_CameraX, room.Bar.Transform.LocalPosition.X, 3);
        Swipe(room, 3f);
        // Swiping right ends at maximum_CameraX, which is the smaller number here, since the
        // limits have crossed.
        Assert.Equal(room.Bar.maximum_CameraX, room.Bar.Transform.LocalPosition.X, 3);
        Assert.Empty(room.Room.Host.Errors);
    }

    /// <summary>
    /// In the first row no slot is free, so C moves from slot 2 to slot 1, B joins A in slot 0, and
    /// slot 2 is cleared. In the second A and B move right into free slot 2. In the last B and A
    /// move left into free slot 0, although slot 3 on the right is free and closer.
    /// </summary>
    public static TheoryData<string, int, string> MakingRoom => new()
    {
        // What stands in the slots (letters are characters, '.' a free slot), the slot the dragged one is
        // held nearest to, and where everyone stands then. A full bar shifts towards slot 0.
        { "ABC", 2, "AB|C|." },
        { "AB..", 0, ".|A|B|." },
        { "A.BC", 3, "A|B|C|." },
        { ".AB.", 2, "A|B|.|." },
    };

    [Theory]
    [MemberData(nameof(MakingRoom))]
    public void ACharacterHeldOverTheBar_MakesRoomAtTheNearestSlot(string before, int nearest, string after)
    {
        // Three looks allow at most three letters in a row of the data. The dragged princess is an
        // extra character and has no letter.
        var looks = new[] { CharacterCast.Girl, CharacterCast.Boy, CharacterCast.BabyBoy };
        CharacterManager held = null!;
        var byLetter = new Dictionary<char, CharacterManager>();
        using var room = new CharacterRoom(Array.Empty<CharacterLook>(), slots: before.Length, populate: (r, cr) =>
        {
            int n = 0;
            // Here i counts slots and n counts characters, so a free slot does not use up a look.
            for (int i = 0; i < before.Length; i++)
                if (before[i] != '.')
                    byLetter[before[i]] = CharacterBuilder.Build(looks[n++], cr.Bar.arrayOfStandingPoints[i], Vector3.Zero);
            held = CharacterRoom.InRoom(r, CharacterCast.Princess, new Vector3(6, RoomFixture.FloorY, 0));
        });
        room.Open();
        var slot = room.Bar.arrayOfStandingPoints[nearest];

        // The check runs before the release, since the others must make room while the character
        // is still held. The small offset keeps it far nearer to this slot than to its neighbours
        // 2.5 units away.
        room.LetGoAt(held.GameObject, slot.Position + new Vector3(0.1f, 0.05f, 0), whileHeld: () =>
        {
            room.Room.Host.Run(0.3f);
            // Two characters sharing a slot come out as joined letters, such as AB.
            var standing = string.Join("|", room.Bar.arrayOfStandingPoints.Select(s =>
                s.ChildCount == 0 ? "." : string.Concat(s.ChildList.Select(c => byLetter.First(kv => kv.Value.Transform == c).Key))));
            Assert.Equal(after, standing);
        });
        room.Room.Host.Run(0.5f);

        Assert.Same(slot, held.Transform.Parent);
        Assert.Empty(room.Room.Host.Errors);
    }

    /// <summary>
    /// Both the bar and the item mover react to the release. Whichever comes first, the toy must go
    /// back and its drag must end exactly once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AToyLetGoOverTheBar_GoesHome_WithItsDragEnded_WhicheverListenerHearsTheReleaseFirst(bool barFirst)
    {
        Interactable car = null!;
        PlacingObjectData boot = null!;
        using var room = new CharacterRoom(Two, populate: (r, _) =>
        {
            car = r.Item("Car", new Vector3(-3, RoomFixture.FloorY, 0));
            car.isOnGround = true;
            // The loop plays while the car is held, so it shows whether the drag was really ended.
            car.loopingSound = new AudioClip("engine", 1f);
            boot = r.Area("Boot", Vector3.Zero, Vector2.One);
            // The boot is a placing area that travels with the car. Its collider must be enabled
            // once the drag is over, or nothing could be put in it.
            boot.Transform.SetParent(car.Transform, false);
        });
        room.Open();
        if (barFirst)
        {
            // Switching the mover off and on makes it subscribe again, behind the bar, and
            // handlers run in the order they were added.
            room.Room.Mover.Enabled = false;
            room.Room.Mover.Enabled = true;
        }
        int ends = 0;
        // Counting the calls catches both a drag that was never ended and one ended by both
        // listeners.
        car.OnTouchEnded += () => ends++;
        int voices = room.Room.Host.Engine.Audio.Voices;

        room.LetGoAt(car.GameObject, room.Bar.arrayOfStandingPoints[3].Position + new Vector3(0, 0.5f, 0),
            whileHeld: () => Assert.True(room.Room.Sound.loopSource!.IsPlaying));
        room.Room.Host.Run(0.5f);

        Assert.Equal(new Vector3(-3, RoomFixture.FloorY, 0), car.Transform.Position);
        Assert.Null(car.Transform.Parent);
        Assert.Equal(1, ends);
        Assert.True(boot.AreaCollider!.Enabled);
        Assert.False(room.Room.Sound.loopSource!.IsPlaying);
        Assert.False(room.Room.Mover.stop);
        Assert.Null(ItemMover.selectedItem);
        // The girl and the boy stand in slots 0 and 1, so the slots from 2 on must have stayed
        // empty.
        Assert.All(room.Bar.arrayOfStandingPoints.Skip(2), s => Assert.Equal(0, s.ChildCount));
        Assert.Contains(CharacterBarController.LogAllow, room.Room.Host.LogLines);
        Assert.True(room.Room.Host.Engine.Audio.Voices >= voices);
    }

    [Fact]
    public void ACharacterPutBackIntoTheBar_StandsInTheNearestFreeSlot_AndWhatItHeldGoesHome()
    {
        Interactable apple = null!, crown = null!;
        PlacingObjectData plate = null!, shelf = null!;
        using var room = new CharacterRoom(Two, populate: (r, cr) =>
        {
            // The plate and the shelf are the homes of the apple and the crown. They stand far
            // apart, so each thing must find its own way back.
            plate = r.Area("Plate", new Vector3(-6, 1, 0), Vector2.One, Vector3.Zero);
            shelf = r.Area("Shelf", new Vector3(6, 1, 0), Vector2.One, Vector3.Zero);
            apple = r.Item("Apple", Vector3.Zero, 0.6f, parent: plate.arrayOfPoints[0]);
            crown = r.Item("Crown", Vector3.Zero, 0.6f, parent: shelf.arrayOfPoints[0]);
        });
        var girl = room.InBar[0];
        RoomFixture.Accept(apple, plate);
        // The areas of the girl's hand and head exist once the constructor has built her, so they
        // are added to what the things accept here and not in the callback.
        apple.arrayOfAreasToCollideWith.Add(girl.HandArea(0)!.AreaCollider!);
        var head = girl.arrayOfBodyParts.Single(p => p.Name == "HeadTopArea");
        crown.arrayOfAreasToCollideWith.Add(head.AreaCollider!);
        room.Open();

        // She has to leave the bar first, because her hand area is inactive while she stands in it
        // and could not take the apple.
        room.LetGoAt(girl.GameObject, new Vector3(0, RoomFixture.FloorY, 0));
        room.Room.Host.Run(0.8f);
        room.LetGoAt(apple.GameObject, CharacterRoom.HandPoint(girl, 0).Position);
        room.Room.Host.Run(0.5f);
        room.LetGoAt(crown.GameObject, head.arrayOfPoints[0].Position);
        room.Room.Host.Run(0.5f);
        Assert.Same(CharacterRoom.HandPoint(girl, 0), apple.Transform.Parent);
        Assert.Same(head.arrayOfPoints[0], crown.Transform.Parent);

        // Slot 0, which she left, is free again too. The release is 0.3 to the side of slot 2, so
        // the nearest free slot must win over her old one.
        room.LetGoAt(girl.GameObject, room.Bar.arrayOfStandingPoints[2].Position + new Vector3(0.3f, 0.2f, 0));
        room.Room.Host.Run(0.5f);

        Assert.Same(room.Bar.arrayOfStandingPoints[2], girl.Transform.Parent);
        Assert.Equal(Vector3.Zero, girl.Transform.LocalPosition);
        Assert.Equal(CharacterRoom.UpScale, girl.Transform.LocalScale.X, 3);
        Assert.All(girl.GameObject.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(SortingLayerNames.CharacterLayer, s.SortingLayerName));
        Assert.Equal(CharacterClips.Idle, girl.GetComponent<AnimationPlayer>()!.CurrentState);
        Assert.False(girl.arrayOfHands[0]!.GameObject.ActiveSelf);
        // The things return to the points they came from. Staying with her would carry them into
        // the bar, where her hand is switched off.
        Assert.Same(plate.arrayOfPoints[0], apple.Transform.Parent);
        Assert.Same(shelf.arrayOfPoints[0], crown.Transform.Parent);
        Assert.True(apple.isAllowToDrag && crown.isAllowToDrag);
        Assert.False(girl.isOnGround);
        Assert.Null(ItemMover.selectedItem);
        Assert.Empty(room.Room.Host.Errors);
    }

    [Fact]
    public void TheFirstClose_LeavesThreadTiedThingsTheCharactersHold_WhereTheyHang()
    {
        AttacherObjects balloon = null!;
        Vector3 hangs = default;
        using var room = new CharacterRoom(Two, populate: (r, cr) =>
        {
            var template = new GameObject("ThreadTemplate") { Tag = CharacterTags.Thread };
            template.AddComponent<LineRenderer>();
            var thread = template.AddComponent<ThreadRenderer>();
            thread.arrayOfThreadPoints.Add(new GameObject("From", template.Transform).Transform);
            thread.arrayOfThreadPoints.Add(new GameObject("To", template.Transform).Transform);
            // The template stays inactive, so that it does not act as a thread of its own in the
            // scene.
            template.SetActive(false);

            var point = CharacterRoom.HandPoint(cr.InBar[0], 1);
            balloon = r.Item<AttacherObjects>("Balloon", new Vector3(0, 0.4f, 0), parent: point);
            balloon.ThreadPrefab = template;
            balloon.startingStaticPoint = point;
            // Noted before any frame has run, so this is the place as built, which the first close
            // must not change.
            hangs = balloon.Transform.LocalPosition;
        });
        // The bar is built before the characters: it closes before the balloon has noted where it hangs.
        room.Room.Host.Run(1f);

        Assert.Same(CharacterRoom.HandPoint(room.InBar[0], 1), balloon.Transform.Parent);
        Assert.Equal(hangs, balloon.Transform.LocalPosition);
        // The balloon's own note of its place must match too, otherwise a later return would take
        // it somewhere else.
        Assert.Equal(hangs, balloon.initialPosition);
    }

    [Fact]
    public void TheBarClosingWhileACharacterIsHeld_LeavesItInTheBar_SmallAndResting_UntilTheBarOpensAgain()
    {
        // Without a floor the release finds nothing to stand on, so the girl has to go back to the
        // bar although it has closed meanwhile.
        using var room = new CharacterRoom(Two, floor: false);
        var girl = room.InBar[0];
        room.Open();

        room.LetGoAt(girl.GameObject, new Vector3(5, 1, 0), whileHeld: () =>
        {
            // The bar starts closing in the middle of the drag, and the release follows 0.2
            // seconds later.
            room.Bar.ClosePanel();
            room.Room.Host.Run(0.2f);
        });
        room.Room.Host.Run(1f);

        Assert.NotNull(girl.Transform.Parent);
        Assert.Contains(girl.Transform.Parent!, room.Bar.arrayOfStandingPoints);
        Assert.Equal(room.Bar.CharacterScalingDownFactor, girl.Transform.LocalScale.X, 3);
        Assert.False(girl.isAllowToDrag);
        // She sits under a slot of the closed bar, whose object is inactive, so she is inactive in
        // the hierarchy as well.
        Assert.False(girl.GameObject.ActiveInHierarchy);

        room.Open();
        Assert.Equal(CharacterRoom.UpScale, girl.Transform.LocalScale.X, 3);
        Assert.True(girl.isAllowToDrag);
        Assert.Empty(room.Room.Host.Errors);
    }
}
