/*
 * Checks that the room format is read and written the same way by RoomFile and by the real
 * formatter behind PeerFormatter. Records from RoomRecords go through our writer and reader,
 * through ours and the peer's, and through the peer's and ours, and have to come back equal with
 * floats compared by bits. Further tests cover what the peer may write that our writer does not,
 * and how null arrays and null names are treated on each side.
 */
using Playhouse.Game.Persistence;
using static Playhouse.Game.Tests.Persistence.RoomRecords;

namespace Playhouse.Game.Tests.Persistence;

public class RoomFileFormatTests
{
    /// <summary>
    /// The numbers follow RoomShape: objects, generators, switchers, state changers, hierarchy
    /// entries. The rows go from a room with nothing in it, through the counts of Small, to 300
    /// objects, where each of the five layer names occurs 60 times and counts no longer fit in one
    /// byte.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Shapes => new()
    {
        { 0, 0, 0, 0, 0 },
        { 1, 0, 0, 0, 1 },
        { 12, 2, 3, 2, 20 },
        { 300, 8, 12, 6, 600 },
    };

    /// <summary>
    /// A round trip through our own code cannot show a mistake that writer and reader share; the
    /// two theories after this one bring in the peer for that.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void OurFile_ReadsBackBitForBit(int objects, int generators, int switchers, int stateChangers, int links)
    {
        var data = Sample(new RoomShape(objects, generators, switchers, stateChangers, links));
        AssertSame(data, Decode(Encode(data)));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void OurFile_IsReadByTheRealFormatter_MemberForMember(int objects, int generators, int switchers, int stateChangers, int links)
    {
        var data = Sample(new RoomShape(objects, generators, switchers, stateChangers, links));
        AssertSame(data, PeerFormatter.Deserialize(Encode(data)).ToRecord());
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheRealFormattersFile_IsReadByUs(int objects, int generators, int switchers, int stateChangers, int links)
    {
        var data = Sample(new RoomShape(objects, generators, switchers, stateChangers, links));
        AssertSame(data, Decode(PeerFormatter.Serialize(PeerLevelData.From(data))));
    }

    /// <summary>
    /// The library name and the namespace before the class name may vary. The class name itself may
    /// not: RoomFileHostileTests has MyOtherData refused.
    /// </summary>
    [Theory]
    [InlineData("Assembly-Of-Another-Program, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", "MyLevelData")]
    [InlineData("x", "Some.Namespace.MyLevelData")]
    public void AnyLibraryAndNamespace_IsAccepted(string library, string recordName)
    {
        var data = Sample(Small);
        AssertSame(data, Decode(PeerFormatter.Serialize(PeerLevelData.From(data), library, recordName)));
    }

    [Fact]
    public void PeerQuirks_SharedArraysNullArraysAndNullNames_AreRead()
    {
        // one empty array object behind several members, absent arrays, and a null layer name
        var shared = new bool[0];
        var peer = PeerLevelData.From(Sample(new RoomShape(3, 0, 0, 0, 2)));
        peer.arrayOfSwitcherObjectsUsed = shared;
        peer.arrayOfGeneratorObjectUsed = null!;
        peer.arrayOfStateChangerObjectsUsed = null!;
        // Sample names the three objects "Default", "Default_Layer" and "". With the middle one
        // null, which our reader turns into an empty string, the expected list ends in two empty
        // names.
        peer.arrayOfSortingLayerName[1] = null!;
        var read = Decode(PeerFormatter.Serialize(peer));

        Assert.Empty(read.arrayOfSwitcherObjectsUsed);
        Assert.Empty(read.arrayOfGeneratorObjectUsed);
        Assert.Empty(read.arrayOfStateChangerObjectsUsed);
        Assert.Equal(["Default", "", ""], read.arrayOfSortingLayerName);
    }

    [Fact]
    public void NonFiniteFloats_RoundTripExactly()
    {
        var data = Sample(new RoomShape(4, 0, 0, 0, 0));
        // A NaN with extra bits set. Float equality treats it like any other NaN, so only the bit
        // comparison in AssertSame notices if it is replaced.
        float quietNaNWithPayload = BitConverter.Int32BitsToSingle(0x7FC0_1234);
        data.arrayOfPositionsX = [float.NaN, quietNaNWithPayload, float.PositiveInfinity, float.NegativeInfinity];
        data.CameraX = float.NegativeInfinity;
        AssertSame(data, Decode(Encode(data)));
        AssertSame(data, PeerFormatter.Deserialize(Encode(data)).ToRecord());
    }

    [Fact]
    public void RepeatedLayerNames_AreWrittenOnce_AndNullNamesAsNullRuns()
    {
        var data = Sample(new RoomShape(300, 0, 0, 0, 0));
        var bytes = Encode(data);
        // Bytes that are not valid UTF-8 decode to replacement characters, which leaves the ASCII
        // names searchable. "Default" is not counted because it also occurs inside
        // "Default_Layer".
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        Assert.Equal(1, CountOf(text, "Default_Layer"));
        Assert.Equal(1, CountOf(text, "Character_Layer"));

        data.arrayOfSortingLayerName = Enumerable.Repeat<string>(null!, 300).ToArray();
        data.arrayOfSortingLayerName[0] = "Default";
        var read = Decode(Encode(data));
        // The same bytes give two answers: our reader turns the 299 nulls into empty strings,
        // while the real formatter keeps them null.
        Assert.Equal(["Default", .. Enumerable.Repeat("", 299)], read.arrayOfSortingLayerName);
        Assert.Equal(["Default", .. Enumerable.Repeat<string>(null!, 299)], PeerFormatter.Deserialize(Encode(data)).arrayOfSortingLayerName);
    }

    [Fact]
    public void MissingArrays_AreWrittenEmpty()
    {
        // CameraX gets a value so that the test also notices if writing empty arrays for the null
        // ones shifts the rest of the record.
        var data = new MyLevelData { arrayOfPositionsX = null!, arrayOfStructure = null!, CameraX = 2 };
        var read = Decode(Encode(data));
        Assert.Empty(read.arrayOfPositionsX);
        Assert.Empty(read.arrayOfStructure);
        Assert.Equal(2, read.CameraX);
    }

    private static int CountOf(string text, string word)
    {
        // The search resumes one character after each hit, so overlapping hits count too. The word
        // must not be empty, or the start index would run past the end of the text.
        int count = 0;
        for (int at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal)) count++;
        return count;
    }
}
