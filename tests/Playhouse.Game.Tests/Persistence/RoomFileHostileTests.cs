/*
 * Feeds RoomFile.TryRead damaged input, starting nearly always from the encoded Small record of
 * RoomRecords. Cuts and byte flips cover the file mechanically, while MutationTable aims at single
 * fields by name. The helpers at the end find a record or a name in the bytes and overwrite,
 * insert or rename there; they depend on the ids and the layout our writer produces, so a change
 * to the writer's member order has to be followed here. CountingStream shows how far the reader
 * goes into input that is too long.
 */
using System.Buffers.Binary;
using System.Text;
using Playhouse.Game.Persistence;
using static Playhouse.Game.Tests.Persistence.RoomRecords;

namespace Playhouse.Game.Tests.Persistence;

/// <summary>Damaged and hostile files: every one is refused with a reason, quickly, and nothing throws.</summary>
public class RoomFileHostileTests
{
    // ids our writer gives the record's arrays: member order from 3, the layer names 8, the links 14
    private const int FirstFloatArrayId = 3, StringArrayId = 8, LinkArrayId = 14;

    [Fact]
    public void AFileCutAtAnyByte_IsRefused()
    {
        // The loop starts with an empty file and ends with one that lacks only its last byte, the
        // end marker.
        var bytes = Encode(Sample(Small));
        for (int length = 0; length < bytes.Length; length++)
        {
            Assert.False(TryDecode(bytes[..length], out _, out var reason), $"cut at {length}");
            Assert.NotEmpty(reason);
        }
    }

    [Fact]
    public void AnySingleByteDamaged_NeverThrows_AndWhatIsAcceptedCanStillBeChecked()
    {
        var bytes = Encode(Sample(Small));
        // The masks invert a whole byte, its lowest bit and its highest bit. None is zero, so the
        // byte always changes.
        foreach (byte flip in new byte[] { 0xFF, 0x01, 0x80 })
        {
            for (int at = 0; at < bytes.Length; at++)
            {
                // A fresh copy for each position keeps the damage to exactly one byte.
                var damaged = (byte[])bytes.Clone();
                damaged[at] ^= flip;
                // Acceptance is allowed, since a changed float is still a float. Such a record
                // then goes through FitsRoom, whose answer is ignored: it only must not throw on
                // odd values.
                if (TryDecode(damaged, out var data, out _)) RoomFile.FitsRoom(data, Small, out _);
            }
        }
    }

    /// <summary>
    /// The theory passes only the names, as strings, and looks the function up in the table, so
    /// each mutation is reported as a test case of its own.
    /// </summary>
    public static TheoryData<string> Mutations => new(MutationTable.Keys);

    /// <summary>
    /// Each function may change the array it is given or return a new one. The stream header takes
    /// 17 bytes: the type at 0, the root id at 1, the version at 9, and the next record starts at
    /// 17. Arrays of primitives or strings hold their type, a four-byte id and their length at 5; a
    /// primitive array has its element type at 9. The link array has its rank at 6 and its length
    /// at 10. The 12 bytes replaced for the nested name are one length byte and the 11 letters of
    /// MyLevelData.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> MutationTable = new()
    {
        ["header record type"] = b => Set(b, 0, 0x33),
        ["header root id names no record"] = b => SetInt(b, 1, 99),
        ["stream version 2"] = b => SetInt(b, 9, 2),
        ["library record becomes a method call"] = b => Set(b, 17, 21),
        ["unknown record type after the header"] = b => [.. b[..17], 0x30, .. b[17..]],
        ["record class renamed"] = b => Rename(b, "MyLevelData", "MyLevelDatX"),
        ["record class named by a deeply nested type"] = b => Splice(b, AfterName(b, "MyLevelData") - 12, 12, NestedTypeName(30)),
        ["member renamed"] = b => Rename(b, "arrayOfPositionsX", "arrayOfPositionsQ"),
        ["link class renamed"] = b => Rename(b, "serializationInfo", "serializationInfX"),
        ["link member renamed"] = b => Rename(b, "childIndex", "childIndeX"),
        ["float array claims int.MaxValue elements"] = b => SetInt(b, ArrayHeader(b, 15, FirstFloatArrayId) + 5, int.MaxValue),
        ["float array claims one element more"] = b => SetInt(b, ArrayHeader(b, 15, FirstFloatArrayId) + 5, Small.Objects + 1),
        ["float array claims a negative length"] = b => SetInt(b, ArrayHeader(b, 15, FirstFloatArrayId) + 5, -1),
        ["float array holds ints"] = b => Set(b, ArrayHeader(b, 15, FirstFloatArrayId) + 9, 8),
        ["float array holds an unknown type"] = b => Set(b, ArrayHeader(b, 15, FirstFloatArrayId) + 9, 0xEE),
        ["string array claims int.MaxValue elements"] = b => SetInt(b, ArrayHeader(b, 17, StringArrayId) + 5, int.MaxValue),
        ["string claims more bytes than the file"] = b => Splice(b, ArrayHeader(b, 6, LinkArrayId + 1) + 5, 1, [0xFF, 0xFF, 0xFF, 0xFF, 0x07]),
        ["string length prefix never ends"] = b => Splice(b, ArrayHeader(b, 6, LinkArrayId + 1) + 5, 1, [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF]),
        ["link array claims int.MaxValue elements"] = b => SetInt(b, ArrayHeader(b, 7, LinkArrayId) + 10, int.MaxValue),
        ["link array claims rank 2"] = b => SetInt(b, ArrayHeader(b, 7, LinkArrayId) + 6, 2),
        ["link array record becomes a primitive array"] = b => Set(b, ArrayHeader(b, 7, LinkArrayId), 15),
        ["reference to a missing object"] = b => SetInt(b, ArrayHeader(b, 9, FirstFloatArrayId) + 1, 999),
        ["two records share an id"] = b => SetInt(b, ArrayHeader(b, 15, FirstFloatArrayId + 1) + 1, FirstFloatArrayId),
        ["camera x declared as an int"] = b => Set(b, AfterName(b, "serializationInfo[]") + 4, 8),
        ["member count claims int.MaxValue"] = b => SetInt(b, AfterName(b, "MyLevelData"), int.MaxValue),
        ["end marker missing"] = b => b[..^1],
    };

    [Theory]
    [MemberData(nameof(Mutations))]
    public void AMutatedFile_IsRefusedWithAReason(string mutation)
    {
        // Encoded anew for each case, because Set, SetInt and Rename write into the array they
        // get.
        var damaged = MutationTable[mutation](Encode(Sample(Small)));
        Assert.False(TryDecode(damaged, out _, out var reason), mutation);
        Assert.NotEmpty(reason);
    }

    /// <summary>
    /// The numbers are the array's id, its record type and the offset of its length: 5 in a string
    /// array, 10 in the link array, where a kind byte and the rank come first.
    /// </summary>
    [Theory]
    [InlineData(StringArrayId, 17, 5)]
    [InlineData(LinkArrayId, 7, 10)]
    public void AHugeArrayOfNulls_InAFewBytes_IsRefusedBeforeItIsAllocated(int arrayId, byte recordType, int lengthOffset)
    {
        // all names null, so the string array is one run of nulls; the links are turned into one too
        var data = Sample(new RoomShape(300, 0, 0, 0, 0));
        data.arrayOfSortingLayerName = new string[300];
        var bytes = Encode(data);
        int array = ArrayHeader(bytes, recordType, arrayId);
        // The array's length and the run's count both get this number, so they agree with each
        // other and only the size is left to object to. At 8 bytes a reference the array would
        // take 1.6 GB.
        const int huge = 200_000_000;
        SetInt(bytes, array + lengthOffset, huge);
        if (recordType == 7)
        {
            // an empty link array is followed by the end marker: put a run of nulls in between
            bytes = Splice(bytes, bytes.Length - 1, 0, [14, .. BitConverter.GetBytes(huge)]);
        }
        else
        {
            // The header takes 9 bytes (type, id, length), the run's type byte sits at 9 and its
            // count at 10. That count is four bytes wide because 300 nulls are too many for a
            // single byte.
            SetInt(bytes, array + 10, huge); // the run record follows the array's header
        }
        Assert.False(TryDecode(bytes, out _, out var reason));
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void AStreamLargerThanTheLimit_IsRefusedUnread()
    {
        // Four times the limit; the long factor keeps the product from overflowing an int.
        var endless = new CountingStream(RoomFile.MaxFileBytes * 4L);
        Assert.False(RoomFile.TryRead(endless, out _, out var reason));
        Assert.Contains("larger", reason);
        // The reader may go past the limit by a buffer or so to notice the excess, but must give
        // up long before the end.
        Assert.True(endless.Consumed < RoomFile.MaxFileBytes * 2L);
    }

    [Fact]
    public void SomethingElseSerialised_IsRefused()
    {
        var peer = PeerLevelData.From(Sample(Small));
        // The right names occur here as plain strings in an array, which must not be enough to
        // pass for a record.
        var stringsOnly = PeerFormatter.SerializeAny(new[] { "arrayOfPositionsX", "MyLevelData" });
        Assert.False(TryDecode(stringsOnly, out _, out var reason));
        Assert.Contains("not a room record", reason);
        Assert.False(TryDecode(PeerFormatter.Serialize(peer, recordName: "MyOtherData"), out _, out reason));
        Assert.Contains("not a room record", reason);
    }

    /// <summary>A length-prefixed type name nested <paramref name="depth"/> generic levels deep.</summary>
    private static byte[] NestedTypeName(int depth)
    {
        var name = "MyLevelData";
        // Each round adds 10 characters: depth 1 gives G`1[[MyLevelData, L]], and depth 30 gives
        // 311. That is over 127, so BinaryWriter's length prefix grows to two bytes.
        for (int i = 0; i < depth; i++) name = $"G`1[[{name}, L]]";
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it and closes the buffer, but ToArray still works on a
        // closed MemoryStream.
        using (var writer = new BinaryWriter(buffer)) writer.Write(name);
        return buffer.ToArray();
    }

    /// <summary>
    /// Writes into the caller's array and returns that same array, so that it can serve as a table
    /// entry.
    /// </summary>
    private static byte[] Set(byte[] b, int at, byte value)
    {
        b[at] = value;
        return b;
    }

    private static byte[] SetInt(byte[] b, int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(at), value);
        return b;
    }

    /// <summary>
    /// Builds a new array and leaves b alone: taking out 1 byte and putting in 5 makes 100 bytes
    /// into 104. With remove at 0 it only inserts.
    /// </summary>
    private static byte[] Splice(byte[] b, int at, int remove, byte[] insert) => [.. b[..at], .. insert, .. b[(at + remove)..]];

    /// <summary>
    /// Overwrites each occurrence, also inside longer names such as serializationInfo[]. Both names
    /// must have the same length in bytes, so that length prefixes and later positions stay valid.
    /// </summary>
    private static byte[] Rename(byte[] b, string from, string to)
    {
        var text = Encoding.UTF8.GetBytes(from);
        var replacement = Encoding.UTF8.GetBytes(to);
        int found = 0;
        for (int at = b.AsSpan().IndexOf(text); at >= 0; at = NextIndex(b, text, at + 1))
        {
            replacement.CopyTo(b, at);
            found++;
        }
        // Without a hit the bytes would be unchanged and the case would test nothing.
        Assert.True(found > 0, from);
        return b;
    }

    private static int NextIndex(byte[] b, byte[] text, int from)
    {
        int at = b.AsSpan(from).IndexOf(text);
        // The search in the slice counts from its start: a hit at 5 when searching from 40 is
        // position 45.
        return at < 0 ? -1 : from + at;
    }

    /// <summary>Where the record of the given type and id starts.</summary>
    private static int ArrayHeader(byte[] b, byte recordType, int id)
    {
        // Type 15 with id 3 is searched as 0F 03 00 00 00. The first match is taken, so those five
        // bytes must not occur earlier by chance; position 0 is ruled out because the stream
        // header stands there.
        byte[] header = [recordType, .. BitConverter.GetBytes(id)];
        int at = b.AsSpan().IndexOf(header);
        Assert.True(at > 0, $"record {recordType} with id {id}");
        return at;
    }

    /// <summary>The position just after a length-prefixed name.</summary>
    private static int AfterName(byte[] b, string name)
    {
        // The length byte is part of the search, which tells serializationInfo (17) from
        // serializationInfo[] (19). It works for ASCII names under 128 characters, whose prefix is
        // a single byte.
        byte[] prefixed = [(byte)name.Length, .. Encoding.UTF8.GetBytes(name)];
        int at = b.AsSpan().IndexOf(prefixed);
        Assert.True(at > 0, name);
        return at + prefixed.Length;
    }

    /// <summary>A stream of zeros that cannot seek and counts what is read from it.</summary>
    private sealed class CountingStream(long length) : Stream
    {
        public long Consumed { get; private set; }
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Consumed; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        /// <summary>
        /// Returns 0 once the given length has been handed out, which ends the stream. As Length
        /// and Seek throw, a reader can learn the size only by reading.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            int n = (int)Math.Min(count, length - Consumed);
            Array.Clear(buffer, offset, n);
            Consumed += n;
            return n;
        }
    }
}
