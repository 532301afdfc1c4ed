/*
 * Checks how RoomFile saves, loads and sets aside a room on a real disk. The tests write through
 * TrySave or place raw bytes at RoomPath themselves, then judge the result by the load outcome,
 * the record read back and the files left in the folder. TemporarySuffix and SetAsideSuffix name
 * the neighbours of the room's file that the tests plant or look for. Records come from
 * RoomRecords, which also compares them.
 */
using Playhouse.Game.Persistence;
using static Playhouse.Game.Tests.Persistence.RoomRecords;

namespace Playhouse.Game.Tests.Persistence;

public sealed class RoomFileDiskTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with an empty
    /// folder of its own and Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("room-files-").FullName;
    private string RoomPath => Path.Combine(_folder, "3. Castle Scene.dat");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ASave_ReplacesTheOldRoom_AndLeavesNothingElseBehind()
    {
        var first = Sample(Small);
        var second = Sample(Small);
        // The two records differ in the camera alone, so the comparison below can tell which save
        // is on disk.
        second.CameraX = 99;
        Assert.True(RoomFile.TrySave(RoomPath, first, out var reason), reason);
        Assert.True(RoomFile.TrySave(RoomPath, second, out reason), reason);

        Assert.Equal(RoomLoadOutcome.Loaded, RoomFile.Load(RoomPath, out var read, out reason));
        AssertSame(second, read!);
        // Listing the whole folder catches a leftover under any name, not just the temporary one.
        Assert.Equal([RoomPath], Directory.GetFiles(_folder));
    }

    [Fact]
    public void ASaveIntoAMissingFolder_CreatesIt()
    {
        var path = Path.Combine(_folder, "persistent", "2. Stable Scene.dat");
        Assert.True(RoomFile.TrySave(path, Sample(Small), out var reason), reason);
        Assert.Equal(RoomLoadOutcome.Loaded, RoomFile.Load(path, out _, out reason));
    }

    [Fact]
    public void AFailedSave_KeepsTheOldRoom_AndSaysWhy()
    {
        var old = Sample(Small);
        Assert.True(RoomFile.TrySave(RoomPath, old, out _));
        // the temporary file cannot be made where a folder of that name stands
        Directory.CreateDirectory(RoomPath + RoomFile.TemporarySuffix);

        // The refused record has 1 object where the old one has 12, so a file that was even partly
        // replaced could not compare equal to the old record.
        Assert.False(RoomFile.TrySave(RoomPath, Sample(new RoomShape(1, 0, 0, 0, 0)), out var reason));
        Assert.Contains(RoomPath, reason);
        Assert.Equal(RoomLoadOutcome.Loaded, RoomFile.Load(RoomPath, out var read, out _));
        AssertSame(old, read!);
    }

    [Fact]
    public void ASaveCutShortByACrash_LeavesTheOldRoom_AndTheNextSaveSucceeds()
    {
        var old = Sample(Small);
        Assert.True(RoomFile.TrySave(RoomPath, old, out _));
        // what a save interrupted before its rename leaves: half a temporary file
        var half = Encode(Sample(Small));
        File.WriteAllBytes(RoomPath + RoomFile.TemporarySuffix, half[..(half.Length / 2)]);

        Assert.Equal(RoomLoadOutcome.Loaded, RoomFile.Load(RoomPath, out var read, out _));
        AssertSame(old, read!);

        // Another shape than the old record, so reading it back proves that the stale half file
        // did not block or spoil this save.
        var next = Sample(new RoomShape(3, 1, 1, 1, 3));
        Assert.True(RoomFile.TrySave(RoomPath, next, out var reason), reason);
        Assert.Equal(RoomLoadOutcome.Loaded, RoomFile.Load(RoomPath, out read, out _));
        AssertSame(next, read!);
        Assert.False(File.Exists(RoomPath + RoomFile.TemporarySuffix));
    }

    [Fact]
    public void LoadOutcomes_TellAMissingFileFromABadOne()
    {
        Assert.Equal(RoomLoadOutcome.NoFile, RoomFile.Load(RoomPath, out _, out _));
        // A missing folder counts as a missing file too and must not surface as an exception.
        Assert.Equal(RoomLoadOutcome.NoFile, RoomFile.Load(Path.Combine(_folder, "no folder", "x.dat"), out _, out _));

        var bytes = Encode(Sample(Small));
        // The last 10 bytes are gone, so the file exists but ends early: that is Refused, with
        // null data and a reason naming the path.
        File.WriteAllBytes(RoomPath, bytes[..^10]);
        Assert.Equal(RoomLoadOutcome.Refused, RoomFile.Load(RoomPath, out var data, out var reason));
        Assert.Null(data);
        Assert.Contains(RoomPath, reason);

        // One byte over the limit. Looking for "larger" ties the refusal to the size and not to
        // the zeros inside.
        File.WriteAllBytes(RoomPath, new byte[RoomFile.MaxFileBytes + 1]);
        Assert.Equal(RoomLoadOutcome.Refused, RoomFile.Load(RoomPath, out _, out reason));
        Assert.Contains("larger", reason);
    }

    [Fact]
    public void ABadFile_IsSetAside_ReplacingAnOlderOne()
    {
        File.WriteAllText(RoomPath + RoomFile.SetAsideSuffix, "older bad file");
        File.WriteAllText(RoomPath, "newer bad file");

        Assert.True(RoomFile.TrySetAside(RoomPath, out var reason), reason);
        Assert.False(File.Exists(RoomPath));
        Assert.Equal("newer bad file", File.ReadAllText(RoomPath + RoomFile.SetAsideSuffix));

        // The first call moved the file away, so a second one finds nothing to move and has to
        // report that with the path.
        Assert.False(RoomFile.TrySetAside(RoomPath, out reason));
        Assert.Contains(RoomPath, reason);
    }
}
