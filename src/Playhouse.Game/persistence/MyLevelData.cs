namespace Playhouse.Game.Persistence;

/// <summary>
/// A room's saved arrangement. Index i of the per-object arrays is object i of the room's saved
/// objects; the counter arrays follow the room's dispensers, switches and multi-state props, and
/// <see cref="arrayOfStructure"/> its hierarchy list. The member names and their order are the file's,
/// so they keep their exact letters.
/// </summary>
public sealed class MyLevelData
{
    public float[] arrayOfPositionsX;
    public float[] arrayOfPositionsY;
    public float[] arrayOfPositionsZ;
    public float[] arrayOfLocalScaleX;
    public int[] arrayOfBaseSortingOrder;
    public string[] arrayOfSortingLayerName;
    public bool[] arrayOfIsAllowToDrag;
    public bool[] arrayOfActiveStatus;
    public int[] arrayOfGeneratorObjectUsed;
    public bool[] arrayOfSwitcherObjectsUsed;
    public int[] arrayOfStateChangerObjectsUsed;
    public serializationInfo[] arrayOfStructure;
    public float CameraX;

    /// <summary>A record with every array empty.</summary>
    public MyLevelData() : this(0, 0, 0, 0, 0) { }

    /// <summary>A record sized for a room's lists; layer names start empty, not null.</summary>
    public MyLevelData(int objects, int generators, int switchers, int stateChangers, int hierarchyEntries)
    {
        arrayOfPositionsX = new float[objects];
        arrayOfPositionsY = new float[objects];
        arrayOfPositionsZ = new float[objects];
        arrayOfLocalScaleX = new float[objects];
        arrayOfBaseSortingOrder = new int[objects];
        arrayOfSortingLayerName = new string[objects];
        Array.Fill(arrayOfSortingLayerName, "");
        arrayOfIsAllowToDrag = new bool[objects];
        arrayOfActiveStatus = new bool[objects];
        arrayOfGeneratorObjectUsed = new int[generators];
        arrayOfSwitcherObjectsUsed = new bool[switchers];
        arrayOfStateChangerObjectsUsed = new int[stateChangers];
        arrayOfStructure = new serializationInfo[hierarchyEntries];
    }

    public MyLevelData(RoomShape shape)
        : this(shape.Objects, shape.Generators, shape.Switchers, shape.StateChangers, shape.HierarchyEntries) { }
}

/// <summary>
/// One parent link of the room's hierarchy list: the object at <see cref="childIndex"/> hangs under the
/// object at <see cref="parentIndex"/>, or under nothing when that is -1.
/// </summary>
#pragma warning disable IDE1006 // the file's type name
public struct serializationInfo
#pragma warning restore IDE1006
{
    public int childIndex;
    public int parentIndex;

    public serializationInfo(int childIndex, int parentIndex)
    {
        this.childIndex = childIndex;
        this.parentIndex = parentIndex;
    }

    public const int NoParent = -1;
}
