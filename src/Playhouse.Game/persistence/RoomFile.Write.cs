/*
 * Serialises a room record into the binary stream that TryRead decodes, using NrbfWriter for the
 * records and RoomRecordLayout for the names. The class record goes first, with a reference for
 * each array and the camera value inline; the arrays follow under the ids already referenced, and
 * the hierarchy links and end marker close the stream. The member tables and the calls in Write
 * describe the same layout twice and must be changed together.
 */
using static Playhouse.Game.Persistence.NrbfWriter;
using static Playhouse.Game.Persistence.RoomRecordLayout;

namespace Playhouse.Game.Persistence;

public static partial class RoomFile
{
    /// <summary>The library name written for <see cref="MyLevelData"/> and <see cref="serializationInfo"/>.</summary>
    public const string WrittenLibraryName = LibraryName;

    /// <summary>
    /// Member values carry no names in the stream, so this order alone ties each reference and
    /// value in Write to its member. The primitive kind must also agree with the array overload
    /// used there, such as Single for a float array.
    /// </summary>
    private static readonly Member[] RecordMembers =
    [
        new(PositionsX, MemberKind.PrimitiveArray, PrimitiveKind.Single),
        new(PositionsY, MemberKind.PrimitiveArray, PrimitiveKind.Single),
        new(PositionsZ, MemberKind.PrimitiveArray, PrimitiveKind.Single),
        new(LocalScaleX, MemberKind.PrimitiveArray, PrimitiveKind.Single),
        new(BaseSortingOrder, MemberKind.PrimitiveArray, PrimitiveKind.Int32),
        new(SortingLayerName, MemberKind.StringArray),
        new(IsAllowToDrag, MemberKind.PrimitiveArray, PrimitiveKind.Boolean),
        new(ActiveStatus, MemberKind.PrimitiveArray, PrimitiveKind.Boolean),
        new(GeneratorObjectUsed, MemberKind.PrimitiveArray, PrimitiveKind.Int32),
        new(SwitcherObjectsUsed, MemberKind.PrimitiveArray, PrimitiveKind.Boolean),
        new(StateChangerObjectsUsed, MemberKind.PrimitiveArray, PrimitiveKind.Int32),
        new(Structure, MemberKind.Class, ClassName: LinkArrayClass),
        new(CameraX, MemberKind.Primitive, PrimitiveKind.Single),
    ];

    /// <summary>
    /// Each link writes its two integers in this order, child first.
    /// </summary>
    private static readonly Member[] LinkMembers =
    [
        new(ChildIndex, MemberKind.Primitive, PrimitiveKind.Int32),
        new(ParentIndex, MemberKind.Primitive, PrimitiveKind.Int32),
    ];

    /// <summary>
    /// Writes <paramref name="data"/> to <paramref name="stream"/> as one serialised object of the class
    /// MyLevelData. Missing arrays are written empty. Errors of the stream itself are the caller's.
    /// </summary>
    public static void Write(Stream stream, MyLevelData data)
    {
        const int rootId = 1, libraryId = 2;
        // the twelve arrays follow the class record in member order, ids 3 to 14
        const int firstArrayId = 3, linkArrayId = firstArrayId + 11;

        // Disposing the writer leaves the stream open, so TrySave can still flush the file to disk
        // afterwards.
        using var nrbf = new NrbfWriter(stream);
        nrbf.Header(rootId);
        nrbf.Library(libraryId, LibraryName);
        nrbf.ClassWithTypes(rootId, RecordClass, RecordMembers, libraryId);
        for (int id = firstArrayId; id <= linkArrayId; id++) nrbf.Reference(id);
        nrbf.Value(data.CameraX);

        // strings and links take the ids after the arrays'
        int arrayId = firstArrayId, nextId = linkArrayId + 1;
        // A null array converts to an empty span, which gives a record of length 0.
        nrbf.Array(arrayId++, data.arrayOfPositionsX);
        nrbf.Array(arrayId++, data.arrayOfPositionsY);
        nrbf.Array(arrayId++, data.arrayOfPositionsZ);
        nrbf.Array(arrayId++, data.arrayOfLocalScaleX);
        nrbf.Array(arrayId++, data.arrayOfBaseSortingOrder);
        // Layer names "A", "A", "B" take ids 15 and 16, the second "A" being a reference to 15,
        // and 17 comes back as the id for the first link.
        nextId = nrbf.StringArray(arrayId++, data.arrayOfSortingLayerName, nextId, new Dictionary<string, int>(StringComparer.Ordinal));
        nrbf.Array(arrayId++, data.arrayOfIsAllowToDrag);
        nrbf.Array(arrayId++, data.arrayOfActiveStatus);
        nrbf.Array(arrayId++, data.arrayOfGeneratorObjectUsed);
        nrbf.Array(arrayId++, data.arrayOfSwitcherObjectsUsed);
        nrbf.Array(arrayId++, data.arrayOfStateChangerObjectsUsed);

        // A null array has no Length to loop over, so it is replaced by an empty one here.
        var links = data.arrayOfStructure ?? [];
        nrbf.ClassArrayStart(linkArrayId, links.Length, LinkClass, libraryId);
        int linkMetadataId = nextId;
        for (int i = 0; i < links.Length; i++)
        {
            // Only the first link declares the members; later ones name its id as their metadata.
            // With no links that id is never used.
            if (i == 0) nrbf.ClassWithTypes(nextId++, LinkClass, LinkMembers, libraryId);
            else nrbf.ClassLike(nextId++, linkMetadataId);
            nrbf.Value(links[i].childIndex);
            nrbf.Value(links[i].parentIndex);
        }
        nrbf.End();
    }
}
