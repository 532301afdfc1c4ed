/*
 * Opens whole rooms over a data folder whose saved file is damaged and checks that they still
 * start and can save again. UntouchedRecord runs a first room to get a valid record, Damaged
 * spoils it, and the test writes the result to RoomFilePath before a second SavedRoom on the same
 * folder loads it. The file therefore has to be in place before that room is created. Two further
 * tests cover a count that is corrected instead of refused, and a room with no data folder.
 */
using System.Numerics;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Persistence;

/// <summary>A room whose file cannot be used opens as if it had none; the file is set aside to look at later.</summary>
public sealed class RoomFileRecoveryTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-recovery-").FullName;

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one, so a failure to
        // delete is ignored.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    private string RoomFilePath => SavedRoom.FileIn(_data);

    /// <summary>The record the room writes when nothing has been touched.</summary>
    private MyLevelData UntouchedRecord()
    {
        // This room is disposed on return, before the test opens its own on the same folder.
        using var room = new SavedRoom(_data);
        room.Host.Run(0.2f);
        return room.Saver.CaptureRecord();
    }

    /// <summary>
    /// Each name needs a case in Damaged. Without one the record would be encoded undamaged, the
    /// room would load it and the test would fail.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "empty", "garbage", "cut in half", "one object fewer", "dispenser beyond its pool", "own parent", "negative dispenser index",
    };

    private byte[] Damaged(string damage)
    {
        var record = UntouchedRecord();
        var bytes = RoomRecords.Encode(record);
        // The first three cases return broken bytes. The others change the record and have it
        // encoded below, so the file is well formed but does not suit the room.
        switch (damage)
        {
            case "empty": return [];
            // The same 300 bytes on each run; the cast wraps, so index 7 gives 270 - 256 = 14.
            case "garbage": return Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray();
            case "cut in half": return bytes[..(bytes.Length / 2)];
            case "one object fewer":
                record.arrayOfPositionsX = record.arrayOfPositionsX[1..];
                break;
            case "dispenser beyond its pool": record.arrayOfGeneratorObjectUsed[0] = 3; break;
            // RoomFile.FitsRoom accepts -1 here, as Sample's first dispenser has it too, so the
            // refusal has to come from the room's own loading.
            case "negative dispenser index": record.arrayOfGeneratorObjectUsed[0] = -1; break;
            case "own parent": record.arrayOfStructure[2] = new serializationInfo(2, 2); break;
        }
        return RoomRecords.Encode(record);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_and_the_room_opens_from_its_scene_data(string damage)
    {
        var bytes = Damaged(damage);
        File.WriteAllBytes(RoomFilePath + RoomFile.SetAsideSuffix, [1, 2, 3]);   // an older bad file is replaced
        File.WriteAllBytes(RoomFilePath, bytes);

        using var room = new SavedRoom(_data);
        Assert.False(room.Saver.IsLoading);
        room.WaitForTheLoad();
        Assert.Empty(room.Host.Errors);
        Assert.False(File.Exists(RoomFilePath));
        // Equality with the damaged bytes shows that the bad file was kept unchanged and that the
        // older 1, 2, 3 is gone.
        Assert.Equal(bytes, File.ReadAllBytes(RoomFilePath + RoomFile.SetAsideSuffix));
        Assert.Contains(room.Host.LogLines, l => l.Contains("cannot be used") && l.Contains(RoomFile.SetAsideSuffix));

        // The ball's place and the parents of the cup and the second box come from the scene, so
        // nothing of the bad record was applied halfway.
        Assert.Equal(SavedRoom.BallStart, room.Ball.Transform.Position);
        Assert.Same(room.Shelf.arrayOfPoints[0], room.Cup.Transform.Parent);
        Assert.Same(room.BoxA.Transform, room.BoxB.Transform.Parent);
        room.Room.Tap(SavedRoom.LampAt);
        Assert.False(room.Lamp.touchCount);

        // Setting the file aside frees its name, and the next save must create a usable file there
        // again.
        room.Saver.SaveTheState();
        Assert.True(File.Exists(RoomFilePath));
    }

    [Fact]
    public void A_huge_multi_state_count_is_brought_into_the_ring_and_loads_at_once()
    {
        var record = UntouchedRecord();
        record.arrayOfStateChangerObjectsUsed[0] = int.MaxValue;
        File.WriteAllBytes(RoomFilePath, RoomRecords.Encode(record));

        using var room = new SavedRoom(_data);
        room.WaitForTheLoad();
        // The count is no reason to refuse the record: the portrait ends up with what TapsFor
        // makes of int.MaxValue, and the file stays where it was.
        Assert.Equal(StateChangerObjectTaps(int.MaxValue), room.Portrait.touchCount);
        Assert.True(File.Exists(RoomFilePath));
    }

    private static int StateChangerObjectTaps(int count) => Playhouse.Game.Props.StateChangerObject.TapsFor(count, 3);

    [Fact]
    public void A_room_without_a_data_folder_opens_and_saves_nothing()
    {
        // This fixture is built without any data path. Saving is asked for explicitly and only has
        // to end without a logged error.
        using var room = new Core.RoomFixture(r =>
        {
            var saver = new Playhouse.Engine.GameObject("Saver").AddComponent<StateSaverAndLoader>();
            saver.arrayOfObjectStateToSave.Add(r.Item("Toy", new Vector3(0, -3.5f, 0)));
        });
        room.Host.Run(0.2f);
        room.Host.Get<StateSaverAndLoader>().SaveTheState();
        Assert.Empty(room.Host.Errors);
    }
}
