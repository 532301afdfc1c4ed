/*
 * Converts the decoded root record into a MyLevelData for RoomFile.TryRead, or gives the reason it
 * cannot. TryConvert checks the class name and the member set, then fetches each member by name
 * through TryArray, TryStrings or TryLinks, stopping at the first failure. Whether the array
 * lengths and values suit a particular room is not decided here but by RoomFile.FitsRoom.
 */
using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using static Playhouse.Game.Persistence.RoomRecordLayout;

namespace Playhouse.Game.Persistence;

/// <summary>
/// Turns a decoded stream into a <see cref="MyLevelData"/>, checking the class, every member's name and
/// type, and every array's claimed length before anything is allocated for it.
/// </summary>
internal static class RoomRecordReader
{
    /// <summary>
    /// The full set a record must declare. Order does not matter here, because values are looked up
    /// by name.
    /// </summary>
    private static readonly string[] MemberNames =
    [
        PositionsX, PositionsY, PositionsZ, LocalScaleX, BaseSortingOrder, SortingLayerName, IsAllowToDrag,
        ActiveStatus, GeneratorObjectUsed, SwitcherObjectsUsed, StateChangerObjectsUsed, Structure, CameraX,
    ];

    /// <param name="maxLength">
    /// No array may claim more elements than the payload has bytes: a real element costs at least one,
    /// and a run of nulls must not make us allocate an array larger than the file.
    /// </param>
    public static bool TryConvert(SerializationRecord root, long maxLength, [NotNullWhen(true)] out MyLevelData? data, out string reason)
    {
        // Stays null until every member has been converted, so a caller never receives a
        // half-filled record.
        data = null;
        if (root is not ClassRecord record)
        {
            reason = $"the stream holds a {root.RecordType} record, not a room record";
            return false;
        }
        // Name leaves out the namespace and the library, so neither affects the match.
        if (record.TypeName.Name != RecordClass)
        {
            reason = $"the stream holds a '{RoomFile.Shorten(record.TypeName.FullName)}', not a room record";
            return false;
        }
        // Must come before the lookups below, which ask for members by name and rely on their
        // being declared.
        if (!HasExactly(record, MemberNames, out reason)) return false;

        var result = new MyLevelData();
        // The chain stops at the first member that fails, so reason still describes that member
        // when false is returned.
        if (!TryArray(record, PositionsX, maxLength, out result.arrayOfPositionsX, out reason)
            || !TryArray(record, PositionsY, maxLength, out result.arrayOfPositionsY, out reason)
            || !TryArray(record, PositionsZ, maxLength, out result.arrayOfPositionsZ, out reason)
            || !TryArray(record, LocalScaleX, maxLength, out result.arrayOfLocalScaleX, out reason)
            || !TryArray(record, BaseSortingOrder, maxLength, out result.arrayOfBaseSortingOrder, out reason)
            || !TryStrings(record, SortingLayerName, maxLength, out result.arrayOfSortingLayerName, out reason)
            || !TryArray(record, IsAllowToDrag, maxLength, out result.arrayOfIsAllowToDrag, out reason)
            || !TryArray(record, ActiveStatus, maxLength, out result.arrayOfActiveStatus, out reason)
            || !TryArray(record, GeneratorObjectUsed, maxLength, out result.arrayOfGeneratorObjectUsed, out reason)
            || !TryArray(record, SwitcherObjectsUsed, maxLength, out result.arrayOfSwitcherObjectsUsed, out reason)
            || !TryArray(record, StateChangerObjectsUsed, maxLength, out result.arrayOfStateChangerObjectsUsed, out reason)
            || !TryLinks(record, maxLength, out result.arrayOfStructure, out reason))
        {
            return false;
        }
        // The pattern matches a boxed float only; an int or double is refused rather than
        // converted. NaN and infinities pass here and are refused by FitsRoom.
        if (record.GetRawValue(CameraX) is not float cameraX)
        {
            reason = $"'{CameraX}' is not a float";
            return false;
        }
        result.CameraX = cameraX;
        data = result;
        reason = "";
        return true;
    }

    private static bool HasExactly(ClassRecord record, string[] names, out string reason)
    {
        // Missing members are looked for first, then unknown ones, so a record with a renamed
        // member is reported as lacking the expected name.
        foreach (var name in names)
        {
            if (!record.HasMember(name))
            {
                reason = $"'{record.TypeName.Name}' has no member '{name}'";
                return false;
            }
        }
        foreach (var name in record.MemberNames)
        {
            if (System.Array.IndexOf(names, name) < 0)
            {
                reason = $"'{record.TypeName.Name}' has an unknown member '{RoomFile.Shorten(name)}'";
                return false;
            }
        }
        reason = "";
        return true;
    }

    /// <summary>
    /// Fetches one array member, with T as the exact element type: an int array where floats are
    /// expected falls to the default case. On failure values is left empty. The elementName
    /// argument only serves the message, for links whose T is the general SerializationRecord.
    /// </summary>
    private static bool TryArray<T>(ClassRecord record, string member, long maxLength, out T[] values, out string reason, string? elementName = null)
    {
        values = [];
        switch (record.GetRawValue(member))
        {
            case null:
                break; // an absent array is an empty one
            // The length is compared before GetArray allocates. With a payload of 500 bytes, an
            // array claiming 1000 elements takes the next case and is refused without being built.
            case SZArrayRecord<T> array when array.Length <= maxLength:
                // Nulls are let through here, and the callers deal with them: TryStrings replaces
                // them, TryLinks refuses them.
                values = array.GetArray(allowNulls: true)!;
                break;
            case SZArrayRecord<T> array:
                reason = $"'{member}' claims {array.Length} elements, more than the file holds";
                return false;
            default:
                reason = $"'{member}' is not an array of {elementName ?? typeof(T).Name}";
                return false;
        }
        reason = "";
        return true;
    }

    private static bool TryStrings(ClassRecord record, string member, long maxLength, out string[] values, out string reason)
    {
        if (!TryArray(record, member, maxLength, out values, out reason)) return false;
        // Null entries become empty strings, so the layer names of a loaded record are never null,
        // as in a newly constructed one.
        for (int i = 0; i < values.Length; i++) values[i] ??= "";
        return true;
    }

    private static bool TryLinks(ClassRecord record, long maxLength, out serializationInfo[] links, out string reason)
    {
        links = [];
        // Links are objects rather than primitives, so the array arrives as records that TryLink
        // converts one at a time.
        if (!TryArray<SerializationRecord>(record, Structure, maxLength, out var elements, out reason, LinkClass)) return false;
        links = new serializationInfo[elements.Length];
        for (int i = 0; i < elements.Length; i++)
        {
            if (!TryLink(elements[i], out links[i]))
            {
                // Drops the entries converted so far, so that a failure hands back no partial
                // list.
                links = [];
                reason = $"entry {i} of '{Structure}' is not a {LinkClass}";
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Accepts one element only if it is a link class with exactly the two int members. A null
    /// element fails the first test, so a gap in the list refuses the whole record.
    /// </summary>
    private static bool TryLink(SerializationRecord? element, out serializationInfo link)
    {
        link = default;
        if (element is not ClassRecord entry || entry.TypeName.Name != LinkClass) return false;
        // With both names present, a count of 2 leaves no room for an extra member.
        if (!entry.HasMember(ChildIndex) || !entry.HasMember(ParentIndex) || entry.MemberNames.Count() != 2) return false;
        if (entry.GetRawValue(ChildIndex) is not int child || entry.GetRawValue(ParentIndex) is not int parent) return false;
        // Index ranges and loops are not checked here; LinksFormAForest does that once the room is
        // known.
        link = new serializationInfo(child, parent);
        return true;
    }
}
