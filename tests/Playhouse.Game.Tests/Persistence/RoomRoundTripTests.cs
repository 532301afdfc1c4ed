/*
 * Saves a played-in room to a file, opens a second room on the same data folder and checks what
 * the saver rebuilds from it. Each test begins with ArrangeAndSave, which plays in a first room,
 * saves it, disposes it and returns the decoded record, so the file is the only link between the
 * two visits. The rebuild comes about a second after entering: tests of the loading period run the
 * second room for less than that, the others call WaitForTheLoad first. AssertSameRoom then
 * compares the saved record with one captured from the rebuilt room.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Props;

namespace Playhouse.Game.Tests.Persistence;

/// <summary>A room saved, changed and opened again: it comes back as it was saved.</summary>
public sealed class RoomRoundTripTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees a room file left by
    /// another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-room-").FullName;

    public void Dispose()
    {
        // A folder that cannot be deleted because of an IOException must not turn a passed test
        // into a failed one.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    private string RoomFilePath => SavedRoom.FileIn(_data);

    /// <summary>Plays in the room the way a child would, then saves it; returns the record in the file.</summary>
    private MyLevelData ArrangeAndSave()
    {
        // Disposed on return, after the record has been decoded, so the first room is gone before
        // a caller opens the second.
        using var first = new SavedRoom(_data);
        first.Host.Run(0.2f);
        // Entering a room must not write a file by itself; otherwise the later checks could not
        // tell what SaveTheState did.
        Assert.False(File.Exists(RoomFilePath));
        Assert.Equal(PreparedBallOrder, PropSpriteOrder(first.Ball));

        // The shelf's points lie at x offsets -1, 0 and 1, and the first two hold the cup and the
        // vase, so this drop lands on the free one, arrayOfPoints[2].
        first.Room.DragTo(first.Ball.GameObject, SavedRoom.ShelfAt + new Vector3(1, 0, 0));
        first.Room.DragTo(first.Cup.GameObject, new Vector3(-3, -3.5f, 0));
        first.Room.Tap(SavedRoom.CupboardAt);
        first.Room.Tap(SavedRoom.LampAt);
        // Two taps make the count 2, which shows look_1 of the three looks, so the count and the
        // index of the look differ by one.
        first.Room.Tap(SavedRoom.PortraitAt);
        first.Room.Tap(SavedRoom.PortraitAt);
        first.Room.Tap(SavedRoom.BasketAt);
        first.Host.Run(1f);
        // B taken out of A, and A put into B: the next visit starts with B inside A again
        first.BoxB.Transform.SetParent(null, true);
        first.BoxA.Transform.SetParent(first.BoxB.Transform, true);
        // The depth of 0.7 is there to be dropped: the rebuilt box must come back with a local Z
        // of 0.
        first.BoxA.Transform.LocalPosition = new Vector3(0.2f, 0.3f, 0.7f);
        first.Room.Camera.Transform.Position = new Vector3(3f, 0f, -10f);

        first.Saver.SaveTheState();
        Assert.Contains(StateSaverAndLoader.LogSaving, first.Host.LogLines);
        // stored as in a shut cupboard, but the open cupboard still holds its plate in reach
        Assert.True(first.Plate.isAllowToDrag);
        Assert.True(first.Plate.GetComponentInParent<PlacingObjectData>()!.AreaCollider!.Enabled);
        Assert.Empty(first.Host.Errors);
        return RoomRecords.Decode(File.ReadAllBytes(RoomFilePath));
    }

    // the room's background is 10 high: |trunc(5 x 100) - trunc(-3.5 x 100)|
    private const int PreparedBallOrder = 850;

    private static int PropSpriteOrder(Interactable item) => item.GetComponent<SpriteRenderer>()!.SortingOrder;

    [Fact]
    public void A_saved_room_comes_back_as_it_was_left_after_a_restart()
    {
        var saved = ArrangeAndSave();
        Assert.Equal(3f, saved.CameraX);
        // The lamp's touchCount is true before it is touched, so the single tap stores false, and
        // false goes with the light being on.
        Assert.False(saved.arrayOfSwitcherObjectsUsed[0]);
        Assert.Equal(2, saved.arrayOfStateChangerObjectsUsed[0]);
        Assert.Equal(1, saved.arrayOfGeneratorObjectUsed[0]);
        Assert.False(saved.arrayOfIsAllowToDrag[3]);   // the plate, in the cupboard left open

        using var second = new SavedRoom(_data);
        // The saver is already loading when the constructor returns, before a single further frame
        // has run.
        Assert.True(second.Saver.IsLoading);
        second.WaitForTheLoad();
        Assert.False(second.Saver.IsLoading);
        Assert.Empty(second.Host.Errors);
        Assert.Contains(StateSaverAndLoader.LogLoading, second.Host.LogLines);

        // Capturing the rebuilt room and comparing records covers every stored member; the checks
        // after it look at the scene objects themselves.
        AssertSameRoom(saved, second.Saver.CaptureRecord());
        Assert.Equal(3f, second.Room.Camera.Transform.Position.X);
        Assert.Same(second.Shelf.arrayOfPoints[2], second.Ball.Transform.Parent);
        Assert.Null(second.Cup.Transform.Parent);
        // the ball started on the floor and the cup on the shelf; each is sorted as where it is now
        Assert.False(second.Ball.isOnGround);
        Assert.True(second.Cup.isOnGround);
        Assert.True(second.Light.ActiveSelf);
        Assert.False(second.Lamp.touchCount);
        Assert.Equal("look_1", second.Portrait.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(1, second.Basket.currentIndexToActive);
        Assert.True(second.Host.Get("Apple_0").ActiveSelf);
        Assert.False(second.Host.Get("Apple_1").ActiveSelf);
        // The new room starts with B inside A, so B has to leave A before A can go into B;
        // otherwise each would be the other's parent.
        Assert.Same(second.BoxB.Transform, second.BoxA.Transform.Parent);
        Assert.Null(second.BoxB.Transform.Parent);
        Assert.Equal(0f, second.BoxA.Transform.LocalPosition.Z);
        // lockers are not stored: the cupboard is closed again, its plate locked in
        Assert.Equal(lockerState.close, second.Cupboard.CurrentState);
        Assert.False(second.Plate.isAllowToDrag);
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void The_room_takes_no_touches_until_it_is_rebuilt()
    {
        ArrangeAndSave();
        using var second = new SavedRoom(_data);
        // Half a second is well inside the wait before the rebuild.
        second.Host.Run(0.5f);
        second.Room.Tap(SavedRoom.PortraitAt);
        second.Room.Tap(SavedRoom.LampAt);
        // These checks must come before the load, which would overwrite the effect of an early tap
        // and hide it. 0 and true are the values of an untouched room.
        Assert.Equal(0, second.Portrait.touchCount);
        Assert.True(second.Lamp.touchCount);
        second.WaitForTheLoad();
        Assert.Equal(2, second.Portrait.touchCount);
        Assert.False(second.Lamp.touchCount);

        // The load left the lamp at false, so one tap that counts turns it back to true.
        second.Room.Tap(SavedRoom.LampAt);
        Assert.True(second.Lamp.touchCount);
    }

    [Fact]
    public void A_saver_switched_off_before_the_rebuild_gives_the_room_its_touches_back()
    {
        ArrangeAndSave();
        using var second = new SavedRoom(_data);
        second.Host.Run(0.3f);
        second.Saver.GameObject.SetActive(false);
        // 1.8 seconds in total, past the moment at which the rebuild would have run.
        second.Host.Run(1.5f);
        second.Room.Tap(SavedRoom.LampAt);
        // An untouched lamp is true and one counted tap makes it false. Had the room been rebuilt
        // to the saved false, the same tap would have given true.
        Assert.False(second.Lamp.touchCount);
        Assert.False(second.Room.GameManager.gamePaused);
    }

    [Fact]
    public void A_save_while_the_room_is_still_being_rebuilt_keeps_the_file()
    {
        ArrangeAndSave();
        var before = File.ReadAllBytes(RoomFilePath);
        using var second = new SavedRoom(_data);
        second.Host.Run(0.3f);
        // At this moment the room still has its starting layout, so writing it out would replace
        // the child's saved room with an untouched one.
        second.Saver.SaveTheState();
        Assert.Equal(before, File.ReadAllBytes(RoomFilePath));
    }

    [Fact]
    public void A_room_file_written_by_the_platform_formatter_loads()
    {
        var saved = ArrangeAndSave();
        // Replaces the saver's own file with the same record serialized by PeerFormatter, so the
        // loader has to read bytes it did not write.
        File.WriteAllBytes(RoomFilePath, PeerFormatter.Serialize(PeerLevelData.From(saved)));

        using var second = new SavedRoom(_data);
        second.WaitForTheLoad();
        Assert.Empty(second.Host.Errors);
        AssertSameRoom(saved, second.Saver.CaptureRecord());
    }

    [Fact]
    public void A_failed_save_keeps_the_old_file_and_says_why()
    {
        ArrangeAndSave();
        var before = File.ReadAllBytes(RoomFilePath);
        using var second = new SavedRoom(_data);
        // The load must be over first: a save during loading leaves the file alone anyway, and the
        // test would pass without reaching the failure.
        second.WaitForTheLoad();
        Directory.CreateDirectory(RoomFilePath + RoomFile.TemporarySuffix);   // the save's temporary file cannot be made
        // Moves something so that the room differs from the file; without that, equal bytes would
        // not show that the write was given up.
        second.Room.DragTo(second.Vase.GameObject, new Vector3(-6, -3.5f, 0));
        second.Saver.SaveTheState();
        Assert.Equal(before, File.ReadAllBytes(RoomFilePath));
        Assert.Contains(second.Host.LogLines, l => l.Contains("could not be saved") && l.Contains("the old file is kept"));
    }

    /// <summary>Every member alike; positions to a hair, since they went through parents and back.</summary>
    private static void AssertSameRoom(MyLevelData expected, MyLevelData actual)
    {
        // X, Y and scale may differ by 0.001 from the conversions between local and world space. Z
        // and the camera's X are compared exactly.
        for (int i = 0; i < expected.arrayOfPositionsX.Length; i++)
        {
            Assert.Equal(expected.arrayOfPositionsX[i], actual.arrayOfPositionsX[i], 0.001f);
            Assert.Equal(expected.arrayOfPositionsY[i], actual.arrayOfPositionsY[i], 0.001f);
            Assert.Equal(expected.arrayOfLocalScaleX[i], actual.arrayOfLocalScaleX[i], 0.001f);
        }
        Assert.All(actual.arrayOfPositionsZ, z => Assert.Equal(0f, z));
        RoomRecords.AssertSameExceptFloats(expected, actual);
        Assert.Equal(expected.CameraX, actual.CameraX);
    }
}
