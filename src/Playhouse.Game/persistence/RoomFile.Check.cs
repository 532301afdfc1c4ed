namespace Playhouse.Game.Persistence;

public static partial class RoomFile
{
    /// <summary>
    /// What the record alone can tell about fitting a room with lists of the given lengths: every array
    /// has its list's length, positions, scales and the camera are finite numbers, every hierarchy index
    /// is in range (a parent of -1 means none), and applying the parent links in order never makes an
    /// object its own parent or ancestor. Checks that need the scene itself are the loader's.
    /// </summary>
    public static bool FitsRoom(MyLevelData data, RoomShape room, out string reason)
    {
        if (!HasLength(data.arrayOfPositionsX, room.Objects, nameof(data.arrayOfPositionsX), out reason)
            || !HasLength(data.arrayOfPositionsY, room.Objects, nameof(data.arrayOfPositionsY), out reason)
            || !HasLength(data.arrayOfPositionsZ, room.Objects, nameof(data.arrayOfPositionsZ), out reason)
            || !HasLength(data.arrayOfLocalScaleX, room.Objects, nameof(data.arrayOfLocalScaleX), out reason)
            || !HasLength(data.arrayOfBaseSortingOrder, room.Objects, nameof(data.arrayOfBaseSortingOrder), out reason)
            || !HasLength(data.arrayOfSortingLayerName, room.Objects, nameof(data.arrayOfSortingLayerName), out reason)
            || !HasLength(data.arrayOfIsAllowToDrag, room.Objects, nameof(data.arrayOfIsAllowToDrag), out reason)
            || !HasLength(data.arrayOfActiveStatus, room.Objects, nameof(data.arrayOfActiveStatus), out reason)
            || !HasLength(data.arrayOfGeneratorObjectUsed, room.Generators, nameof(data.arrayOfGeneratorObjectUsed), out reason)
            || !HasLength(data.arrayOfSwitcherObjectsUsed, room.Switchers, nameof(data.arrayOfSwitcherObjectsUsed), out reason)
            || !HasLength(data.arrayOfStateChangerObjectsUsed, room.StateChangers, nameof(data.arrayOfStateChangerObjectsUsed), out reason)
            || !HasLength(data.arrayOfStructure, room.HierarchyEntries, nameof(data.arrayOfStructure), out reason))
        {
            return false;
        }

        // z is not restored, so only what would put an object or the camera out of reach counts
        if (!AllFinite(data.arrayOfPositionsX, nameof(data.arrayOfPositionsX), out reason)
            || !AllFinite(data.arrayOfPositionsY, nameof(data.arrayOfPositionsY), out reason)
            || !AllFinite(data.arrayOfLocalScaleX, nameof(data.arrayOfLocalScaleX), out reason))
        {
            return false;
        }
        if (!float.IsFinite(data.CameraX))
        {
            reason = $"{nameof(data.CameraX)} is {data.CameraX}";
            return false;
        }
        return LinksFormAForest(data.arrayOfStructure, out reason);
    }

    private static bool HasLength<T>(T[]? array, int expected, string member, out string reason)
    {
        int length = array?.Length ?? 0;
        reason = length == expected ? "" : $"{member} has {length} entries, the room has {expected}";
        return length == expected;
    }

    private static bool AllFinite(float[] values, string member, out string reason)
    {
        for (int i = 0; i < values.Length; i++)
        {
            if (!float.IsFinite(values[i]))
            {
                reason = $"{member}[{i}] is {values[i]}";
                return false;
            }
        }
        reason = "";
        return true;
    }

    /// <summary>
    /// Replays the links in file order over objects that start unparented; refuses the first one that
    /// would close a loop. Each walk up is bounded by the entry count because no loop is ever let in.
    /// </summary>
    private static bool LinksFormAForest(serializationInfo[] links, out string reason)
    {
        int count = links.Length;
        var parentOf = new int[count];
        Array.Fill(parentOf, serializationInfo.NoParent);
        for (int i = 0; i < count; i++)
        {
            int child = links[i].childIndex, parent = links[i].parentIndex;
            if ((uint)child >= (uint)count)
            {
                reason = $"arrayOfStructure[{i}].childIndex {child} is out of range 0..{count - 1}";
                return false;
            }
            if (parent != serializationInfo.NoParent && (uint)parent >= (uint)count)
            {
                reason = $"arrayOfStructure[{i}].parentIndex {parent} is out of range -1..{count - 1}";
                return false;
            }
            for (int above = parent; above != serializationInfo.NoParent; above = parentOf[above])
            {
                if (above == child)
                {
                    reason = parent == child
                        ? $"arrayOfStructure[{i}] makes object {child} its own parent"
                        : $"arrayOfStructure[{i}] makes object {child} its own ancestor";
                    return false;
                }
            }
            parentOf[child] = parent;
        }
        reason = "";
        return true;
    }
}
