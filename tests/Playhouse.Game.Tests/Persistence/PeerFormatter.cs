/*
 * Plays the part of a second program that shares the room file, writing and reading it with
 * BinaryFormatter through types of its own. From copies a MyLevelData into a PeerLevelData,
 * Serialize writes that with PeerBinder putting the file's type names into the stream, and
 * Deserialize uses the binder to get peer types back, which ToRecord turns into a MyLevelData.
 * SerializeAny goes without the binder.
 */
#pragma warning disable SYSLIB0011 // the real formatter is used on purpose, as the other side of the file format
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Persistence;

/// <summary>The room record as another program declares it: same member names and order, its own types.</summary>
[Serializable]
public sealed class PeerLevelData
{
    /// <summary>
    /// The formatter stores fields by name, so renaming one here breaks the match with the file. It
    /// also creates objects without running these initialisers; the empty arrays serve only records
    /// made with new.
    /// </summary>
    public float[] arrayOfPositionsX = [];
    public float[] arrayOfPositionsY = [];
    public float[] arrayOfPositionsZ = [];
    public float[] arrayOfLocalScaleX = [];
    public int[] arrayOfBaseSortingOrder = [];
    public string[] arrayOfSortingLayerName = [];
    public bool[] arrayOfIsAllowToDrag = [];
    public bool[] arrayOfActiveStatus = [];
    public int[] arrayOfGeneratorObjectUsed = [];
    public bool[] arrayOfSwitcherObjectsUsed = [];
    public int[] arrayOfStateChangerObjectsUsed = [];
    public PeerLink[] arrayOfStructure = [];
    public float CameraX;

    /// <summary>
    /// Arrays are handed over without cloning here. Only the links are rebuilt, because their
    /// element type differs, and a null arrayOfStructure would throw in Select.
    /// </summary>
    public static PeerLevelData From(MyLevelData data) => new()
    {
        arrayOfPositionsX = data.arrayOfPositionsX,
        arrayOfPositionsY = data.arrayOfPositionsY,
        arrayOfPositionsZ = data.arrayOfPositionsZ,
        arrayOfLocalScaleX = data.arrayOfLocalScaleX,
        arrayOfBaseSortingOrder = data.arrayOfBaseSortingOrder,
        arrayOfSortingLayerName = data.arrayOfSortingLayerName,
        arrayOfIsAllowToDrag = data.arrayOfIsAllowToDrag,
        arrayOfActiveStatus = data.arrayOfActiveStatus,
        arrayOfGeneratorObjectUsed = data.arrayOfGeneratorObjectUsed,
        arrayOfSwitcherObjectsUsed = data.arrayOfSwitcherObjectsUsed,
        arrayOfStateChangerObjectsUsed = data.arrayOfStateChangerObjectsUsed,
        arrayOfStructure = data.arrayOfStructure.Select(l => new PeerLink { childIndex = l.childIndex, parentIndex = l.parentIndex }).ToArray(),
        CameraX = data.CameraX,
    };

    /// <summary>
    /// The reverse of From; each link is rebuilt through a constructor that takes the child index
    /// first and the parent second.
    /// </summary>
    public MyLevelData ToRecord() => new()
    {
        arrayOfPositionsX = arrayOfPositionsX,
        arrayOfPositionsY = arrayOfPositionsY,
        arrayOfPositionsZ = arrayOfPositionsZ,
        arrayOfLocalScaleX = arrayOfLocalScaleX,
        arrayOfBaseSortingOrder = arrayOfBaseSortingOrder,
        arrayOfSortingLayerName = arrayOfSortingLayerName,
        arrayOfIsAllowToDrag = arrayOfIsAllowToDrag,
        arrayOfActiveStatus = arrayOfActiveStatus,
        arrayOfGeneratorObjectUsed = arrayOfGeneratorObjectUsed,
        arrayOfSwitcherObjectsUsed = arrayOfSwitcherObjectsUsed,
        arrayOfStateChangerObjectsUsed = arrayOfStateChangerObjectsUsed,
        arrayOfStructure = arrayOfStructure.Select(l => new serializationInfo(l.childIndex, l.parentIndex)).ToArray(),
        CameraX = CameraX,
    };
}

[Serializable]
public struct PeerLink
{
    public int childIndex;
    public int parentIndex;
}

/// <summary>
/// Maps the peer's types to the names the room file uses and back. When reading, only these three
/// names are bound: anything else in a stream is refused.
/// </summary>
public sealed class PeerBinder(string library, string recordName = "MyLevelData") : SerializationBinder
{
    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        // A PeerLink[] is written as "serializationInfo[]" in the given library. For a type not
        // listed both names stay null, which tells the formatter to use the real ones.
        typeName = serializedType == typeof(PeerLevelData) ? recordName
            : serializedType == typeof(PeerLink) ? "serializationInfo"
            : serializedType == typeof(PeerLink[]) ? "serializationInfo[]"
            : null; // the runtime's own types keep their names
        assemblyName = typeName is null ? null : library;
    }

    /// <summary>
    /// The assembly name appears only in the error message, so a record from any library name is
    /// accepted, while one written under another recordName is refused.
    /// </summary>
    public override Type BindToType(string assemblyName, string typeName) => typeName switch
    {
        "MyLevelData" => typeof(PeerLevelData),
        "serializationInfo" => typeof(PeerLink),
        "serializationInfo[]" => typeof(PeerLink[]),
        _ => throw new SerializationException($"unexpected type {typeName} in {assemblyName}"),
    };
}

internal static class PeerFormatter
{
    /// <summary>
    /// The defaults give a stream that Deserialize can read; other arguments change the names
    /// stored in it, not the data.
    /// </summary>
    public static byte[] Serialize(PeerLevelData data, string library = "Some.Other.Library, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null", string recordName = "MyLevelData")
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = new PeerBinder(library, recordName) }.Serialize(stream, data);
        return stream.ToArray();
    }

    /// <summary>
    /// With no binder the graph keeps its real type names, so a List&lt;int&gt; written here would
    /// be refused by Deserialize.
    /// </summary>
    public static byte[] SerializeAny(object graph)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    /// <summary>
    /// The binder's library is used only when writing and plays no part here. A stream whose root
    /// is a bound type other than the record, such as PeerLink[], fails at the cast.
    /// </summary>
    public static PeerLevelData Deserialize(byte[] bytes) =>
        (PeerLevelData)new BinaryFormatter { Binder = new PeerBinder("") }.Deserialize(new MemoryStream(bytes));
}
