/*
 * Holds the names that identify the record in the stream, so that RoomFile.Write and
 * RoomRecordReader cannot drift apart. Nearly all come from nameof on the data types, so renaming
 * a field or type there changes the format, and the reader then refuses files saved under the
 * former name.
 */
namespace Playhouse.Game.Persistence;

/// <summary>The names the room file gives the record, its members and its library, shared by writer and reader.</summary>
internal static class RoomRecordLayout
{
    /// <summary>The library the writer records for both types; the reader accepts any.</summary>
    public const string LibraryName = "Playhouse.Game";

    /// <summary>
    /// A simple name without namespace, which is what the reader compares with the decoded type's
    /// Name.
    /// </summary>
    public const string RecordClass = nameof(MyLevelData);
    public const string LinkClass = nameof(serializationInfo);
    /// <summary>
    /// Gives "serializationInfo[]", the declared type of the link member; the array's own record
    /// names the element class instead.
    /// </summary>
    public const string LinkArrayClass = LinkClass + "[]";

    public const string PositionsX = nameof(MyLevelData.arrayOfPositionsX);
    public const string PositionsY = nameof(MyLevelData.arrayOfPositionsY);
    public const string PositionsZ = nameof(MyLevelData.arrayOfPositionsZ);
    public const string LocalScaleX = nameof(MyLevelData.arrayOfLocalScaleX);
    public const string BaseSortingOrder = nameof(MyLevelData.arrayOfBaseSortingOrder);
    public const string SortingLayerName = nameof(MyLevelData.arrayOfSortingLayerName);
    public const string IsAllowToDrag = nameof(MyLevelData.arrayOfIsAllowToDrag);
    public const string ActiveStatus = nameof(MyLevelData.arrayOfActiveStatus);
    public const string GeneratorObjectUsed = nameof(MyLevelData.arrayOfGeneratorObjectUsed);
    public const string SwitcherObjectsUsed = nameof(MyLevelData.arrayOfSwitcherObjectsUsed);
    public const string StateChangerObjectsUsed = nameof(MyLevelData.arrayOfStateChangerObjectsUsed);
    public const string Structure = nameof(MyLevelData.arrayOfStructure);
    public const string CameraX = nameof(MyLevelData.CameraX);

    /// <summary>
    /// Members of each link entry, not of the room record.
    /// </summary>
    public const string ChildIndex = nameof(serializationInfo.childIndex);
    public const string ParentIndex = nameof(serializationInfo.parentIndex);
}
