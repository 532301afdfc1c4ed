/*
 * Times a room record's way through RoomFile both on disk and in memory, so comparing the pairs
 * shows the file system's share of the cost. Setup builds one record, saves it once and keeps the
 * resulting bytes; both reading benchmarks work from that saved form, so they depend on Setup
 * having succeeded. Saving goes to a separate path, which leaves the load input unchanged however
 * often it runs.
 */
using BenchmarkDotNet.Attributes;
using Playhouse.Game.Persistence;

namespace Playhouse.Bench;

/// <summary>
/// Saving and loading a room of 300 saved objects, 600 hierarchy entries and a few dozen props.
/// Goals: each under 2 ms with the file write or read included; the load allocates no more than a few
/// times the file's size.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class RoomFileBenchmark
{
    private static readonly RoomShape Room = new(Objects: 300, Generators: 8, Switchers: 12, StateChangers: 6, HierarchyEntries: 600);
    private static readonly string[] Layers = ["Default", "Default_Layer", "Character_Layer", ""];

    private string _folder = null!;
    private string _savePath = null!;
    private string _loadPath = null!;
    private MyLevelData _room = null!;
    private byte[] _file = null!;
    private readonly MemoryStream _buffer = new();

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("room-bench-").FullName;
        _savePath = Path.Combine(_folder, "save.dat");
        _loadPath = Path.Combine(_folder, "load.dat");
        _room = BusyRecord();
        // Stops the run with the save's own reason, since the loading benchmarks would otherwise
        // have no valid input.
        if (!RoomFile.TrySave(_loadPath, _room, out var reason)) throw new InvalidOperationException(reason);
        _file = File.ReadAllBytes(_loadPath);
        Console.WriteLine($"// room file: {_file.Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public bool SaveToFile() => RoomFile.TrySave(_savePath, _room, out _);

    [Benchmark]
    public RoomLoadOutcome LoadFromFile() => RoomFile.Load(_loadPath, out _, out _);

    [Benchmark]
    public long EncodeInMemory()
    {
        // Emptying the stream also moves its position back to 0 but keeps its capacity, so later
        // calls reuse the grown buffer.
        _buffer.SetLength(0);
        RoomFile.Write(_buffer, _room);
        return _buffer.Length;
    }

    [Benchmark]
    public bool DecodeInMemory() => RoomFile.TryRead(new MemoryStream(_file, writable: false), out _, out _);

    private static MyLevelData BusyRecord()
    {
        var data = new MyLevelData(Room);
        for (int i = 0; i < Room.Objects; i++)
        {
            data.arrayOfPositionsX[i] = i * 0.05f - 7.5f;
            data.arrayOfPositionsY[i] = i % 20 * 0.3f - 3f;
            data.arrayOfLocalScaleX[i] = 1f;
            data.arrayOfBaseSortingOrder[i] = 100 + i * 3;
            data.arrayOfSortingLayerName[i] = Layers[i % Layers.Length];
            data.arrayOfIsAllowToDrag[i] = true;
            data.arrayOfActiveStatus[i] = i % 10 != 0;
        }
        // Entries 0 to 299 each get their own parent 300 higher (entry 5 gets 305), and 300 to 599
        // are roots. This needs HierarchyEntries to be at least twice Objects.
        for (int i = 0; i < Room.HierarchyEntries; i++)
            data.arrayOfStructure[i] = new serializationInfo(i, i < Room.Objects ? i + Room.Objects : serializationInfo.NoParent);
        return data;
    }
}
