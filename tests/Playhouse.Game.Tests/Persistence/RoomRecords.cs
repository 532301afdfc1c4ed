/*
 * Supplies the persistence tests with records and with ways to turn them into bytes and back
 * without touching the disk. Sample fills a record from a RoomShape by fixed formulas, so two
 * calls with the same shape give equal records. Encode and Decode wrap RoomFile.Write and TryRead
 * for input that must succeed, while TryDecode hands the verdict to the caller. AssertSame
 * compares two records, with floats by their bits.
 */
using System.Diagnostics.CodeAnalysis;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Persistence;

/// <summary>Records with every kind of value a room produces, and helpers to write and read them in memory.</summary>
internal static class RoomRecords
{
    /// <summary>
    /// Holds an empty name, a name that begins with another one, and one that takes more bytes in
    /// UTF-8 than it has characters, so a length counted in characters would show up.
    /// </summary>
    public static readonly string[] Layers = ["Default", "Default_Layer", "", "Character_Layer", "Ünïcode Läyer ✓"];

    /// <summary>A room of the given shape; values vary per index, layer names repeat, floats include edge values.</summary>
    public static MyLevelData Sample(RoomShape shape)
    {
        var data = new MyLevelData(shape);
        float[] edges = [-0f, float.Epsilon, float.MaxValue, -float.MaxValue, 1e-30f, 123.456f];
        for (int i = 0; i < shape.Objects; i++)
        {
            // The first six objects take the edge values and the rest a formula: object 6 gets 6 *
            // 0.37 - 20 = -17.78. A shape with fewer than six objects sees only the first of them.
            data.arrayOfPositionsX[i] = i < edges.Length ? edges[i] : i * 0.37f - 20f;
            data.arrayOfPositionsY[i] = -i * 0.11f + 3.5f;
            data.arrayOfPositionsZ[i] = i % 3 - 1;
            data.arrayOfLocalScaleX[i] = 0.5f + i % 7 * 0.25f;
            // Mixes signs and sizes: object 5 gets -5000, object 6 gets 102.
            data.arrayOfBaseSortingOrder[i] = i % 5 == 0 ? -i * 1000 : i * 17;
            data.arrayOfSortingLayerName[i] = Layers[i % Layers.Length];
            data.arrayOfIsAllowToDrag[i] = i % 2 == 0;
            // Follows another pattern than the drag flags, so swapping the two arrays would be
            // noticed: object 0 may be dragged but is not active.
            data.arrayOfActiveStatus[i] = i % 3 != 0;
        }
        // Gives -1, 2, 5 and so on, so a negative number is covered as soon as there is one
        // generator.
        for (int i = 0; i < shape.Generators; i++) data.arrayOfGeneratorObjectUsed[i] = i * 3 - 1;
        for (int i = 0; i < shape.Switchers; i++) data.arrayOfSwitcherObjectsUsed[i] = i % 2 == 1;
        for (int i = 0; i < shape.StateChangers; i++) data.arrayOfStateChangerObjectsUsed[i] = i == 0 ? int.MaxValue : i;
        // a forest: every entry hangs under an earlier one or under nothing
        for (int i = 0; i < shape.HierarchyEntries; i++)
            data.arrayOfStructure[i] = new serializationInfo(i, i % 4 == 0 ? serializationInfo.NoParent : i / 2);
        data.CameraX = -7.25f;
        return data;
    }

    /// <summary>
    /// RoomFitTests spells out these counts in its expected reasons and RoomFileHostileTests uses
    /// them for its lengths, so they change together. There are more hierarchy entries than
    /// objects, and their links form chains such as 5 under 2 under 1 under 0.
    /// </summary>
    public static readonly RoomShape Small = new(Objects: 12, Generators: 2, Switchers: 3, StateChangers: 2, HierarchyEntries: 20);

    public static byte[] Encode(MyLevelData data)
    {
        using var stream = new MemoryStream();
        RoomFile.Write(stream, data);
        return stream.ToArray();
    }

    public static MyLevelData Decode(byte[] bytes)
    {
        // The reader's reason becomes the message of the failed assertion, so a broken test says
        // why the bytes were refused.
        Assert.True(RoomFile.TryRead(new MemoryStream(bytes), out var data, out var reason), reason);
        return data;
    }

    /// <summary>
    /// The attribute tells the compiler that data is not null after a true result, so callers can
    /// use it without a check of their own.
    /// </summary>
    public static bool TryDecode(byte[] bytes, [NotNullWhen(true)] out MyLevelData? data, out string reason) =>
        RoomFile.TryRead(new MemoryStream(bytes), out data, out reason);

    /// <summary>Every member equal, floats bit for bit.</summary>
    public static void AssertSame(MyLevelData expected, MyLevelData actual)
    {
        // A member added to the record needs a line here or in AssertSameExceptFloats, or a
        // difference in it goes unnoticed.
        AssertBits(expected.arrayOfPositionsX, actual.arrayOfPositionsX);
        AssertBits(expected.arrayOfPositionsY, actual.arrayOfPositionsY);
        AssertBits(expected.arrayOfPositionsZ, actual.arrayOfPositionsZ);
        AssertBits(expected.arrayOfLocalScaleX, actual.arrayOfLocalScaleX);
        AssertSameExceptFloats(expected, actual);
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.CameraX), BitConverter.SingleToInt32Bits(actual.CameraX));
    }

    /// <summary>Every member that is not a float equal.</summary>
    public static void AssertSameExceptFloats(MyLevelData expected, MyLevelData actual)
    {
        Assert.Equal(expected.arrayOfBaseSortingOrder, actual.arrayOfBaseSortingOrder);
        // Null and an empty name count as different here, so a record with null names does not
        // equal its own copy read back by our reader.
        Assert.Equal(expected.arrayOfSortingLayerName, actual.arrayOfSortingLayerName);
        Assert.Equal(expected.arrayOfIsAllowToDrag, actual.arrayOfIsAllowToDrag);
        Assert.Equal(expected.arrayOfActiveStatus, actual.arrayOfActiveStatus);
        Assert.Equal(expected.arrayOfGeneratorObjectUsed, actual.arrayOfGeneratorObjectUsed);
        Assert.Equal(expected.arrayOfSwitcherObjectsUsed, actual.arrayOfSwitcherObjectsUsed);
        Assert.Equal(expected.arrayOfStateChangerObjectsUsed, actual.arrayOfStateChangerObjectsUsed);
        // The copies are separate objects in separate arrays, so this relies on serializationInfo
        // comparing by value.
        Assert.Equal(expected.arrayOfStructure, actual.arrayOfStructure);
    }

    /// <summary>
    /// Comparing the floats themselves would take -0 for 0 and one NaN for another; as integers, -0
    /// is int.MinValue and 0 is 0.
    /// </summary>
    private static void AssertBits(float[] expected, float[] actual) =>
        Assert.Equal(expected.Select(BitConverter.SingleToInt32Bits), actual.Select(BitConverter.SingleToInt32Bits));
}
