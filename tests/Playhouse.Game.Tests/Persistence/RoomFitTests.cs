/*
 * Checks RoomFile.FitsRoom, which compares a record already in memory with the counts of a room
 * and gives a reason when they do not match. FaultTable pairs each way to break a good Small
 * record with a piece of the expected reason, and one theory runs them all. The remaining tests
 * mark the other side of the line: records that look odd but must pass, and a hierarchy thousands
 * of links deep.
 */
using Playhouse.Game.Persistence;
using static Playhouse.Game.Tests.Persistence.RoomRecords;

namespace Playhouse.Game.Tests.Persistence;

public class RoomFitTests
{
    [Fact]
    public void ARecordSavedForTheRoom_Fits()
    {
        Assert.True(RoomFile.FitsRoom(Sample(Small), Small, out var reason), reason);
        // A default RoomShape has zero for each count, so an empty record fits an empty room.
        Assert.True(RoomFile.FitsRoom(new MyLevelData(), default, out reason), reason);
    }

    public static TheoryData<string> Faults => new(FaultTable.Keys);

    /// <summary>
    /// The expected texts follow from Small's counts: 12 objects less one leaves 11 entries, and 2
    /// dispensers plus one make 3. With 20 hierarchy entries a child index runs from 0 to 19 and a
    /// parent index from -1, meaning no parent, to 19, so 20 and -2 are the nearest wrong values. A
    /// null array counts as 0 entries.
    /// </summary>
    private static readonly Dictionary<string, (Action<MyLevelData> Break, string Reason)> FaultTable = new()
    {
        ["one per-object array shorter"] = (d => d.arrayOfActiveStatus = d.arrayOfActiveStatus[1..], "arrayOfActiveStatus has 11 entries"),
        ["layer names missing"] = (d => d.arrayOfSortingLayerName = null!, "arrayOfSortingLayerName has 0 entries"),
        ["one dispenser more"] = (d => d.arrayOfGeneratorObjectUsed = [.. d.arrayOfGeneratorObjectUsed, 0], "arrayOfGeneratorObjectUsed has 3 entries, the room has 2"),
        ["one switch fewer"] = (d => d.arrayOfSwitcherObjectsUsed = d.arrayOfSwitcherObjectsUsed[1..], "arrayOfSwitcherObjectsUsed"),
        ["multi-state props missing"] = (d => d.arrayOfStateChangerObjectsUsed = [], "arrayOfStateChangerObjectsUsed"),
        ["hierarchy of another room"] = (d => d.arrayOfStructure = d.arrayOfStructure[..5], "arrayOfStructure has 5 entries"),
        ["x is not a number"] = (d => d.arrayOfPositionsX[4] = float.NaN, "arrayOfPositionsX[4] is NaN"),
        ["y is infinite"] = (d => d.arrayOfPositionsY[0] = float.NegativeInfinity, "arrayOfPositionsY[0]"),
        ["scale is infinite"] = (d => d.arrayOfLocalScaleX[11] = float.PositiveInfinity, "arrayOfLocalScaleX[11]"),
        ["camera is not a number"] = (d => d.CameraX = float.NaN, "CameraX"),
        ["child index past the end"] = (d => d.arrayOfStructure[3].childIndex = 20, "childIndex 20 is out of range"),
        ["negative child index"] = (d => d.arrayOfStructure[3].childIndex = -1, "childIndex -1 is out of range"),
        ["parent index past the end"] = (d => d.arrayOfStructure[3].parentIndex = int.MaxValue, "parentIndex 2147483647 is out of range"),
        ["parent index below -1"] = (d => d.arrayOfStructure[3].parentIndex = -2, "parentIndex -2 is out of range"),
        ["own parent"] = (d => d.arrayOfStructure[7] = new(7, 7), "makes object 7 its own parent"),
        ["two objects each other's parent"] = (d => d.arrayOfStructure[1] = new(1, 2), "makes object 2 its own ancestor"),
        // a loop that a later entry would undo still exists while the links are applied in order
        ["a loop undone later"] = (d => { d.arrayOfStructure[0] = new(0, 5); d.arrayOfStructure[19] = new(0, -1); }, "its own ancestor"),
    };

    /// <summary>
    /// The loops depend on the links in Sample. Entry 2 hangs object 2 under 1, so putting 1 under
    /// 2 closes a ring when entry 2 is applied. With 0 under 5, entry 5 closes 5, 2, 1, 0, 5, long
    /// before entry 19 detaches object 0 again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void ARecordThatCannotFit_IsRefusedWithTheReason(string fault)
    {
        // A fresh record for each fault, as the break functions change it in place.
        var data = Sample(Small);
        var (breakIt, expected) = FaultTable[fault];
        breakIt(data);
        Assert.False(RoomFile.FitsRoom(data, Small, out var reason));
        Assert.Contains(expected, reason);
    }

    [Fact]
    public void ZAndLinkOrder_AreNotTheChecksBusiness()
    {
        // z is never restored; an object listed twice and links to later entries are what a real room writes
        var data = Sample(Small);
        data.arrayOfPositionsZ[0] = float.NaN;
        data.arrayOfStructure[2] = new(0, 19);
        data.arrayOfStructure[0] = new(0, 19);
        // Object 0 hangs under 19, which hangs under 9 and then 4, which has no parent, so no ring
        // arises although object 0 is listed twice.
        Assert.True(RoomFile.FitsRoom(data, Small, out var reason), reason);
    }

    [Fact]
    public void ALongChain_IsChecked()
    {
        const int links = 5000;
        var data = new MyLevelData(0, 0, 0, 0, links);
        // Object i hangs under i - 1, and object 0 gets -1, no parent. The last object thus has
        // 4999 ancestors, which the check has to walk through.
        for (int i = 0; i < links; i++) data.arrayOfStructure[i] = new(i, i - 1);
        var shape = new RoomShape(0, 0, 0, 0, links);
        Assert.True(RoomFile.FitsRoom(data, shape, out var reason), reason);

        // Putting object 0 under 4999 turns the chain into one ring of all 5000 objects, closed
        // only by the last entry.
        data.arrayOfStructure[0] = new(0, links - 1);
        Assert.False(RoomFile.FitsRoom(data, shape, out reason));
    }
}
