using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Testing;

namespace Playhouse.Bench;

/// <summary>
/// A frame of the busy room (2,000 objects laid out at random, 200 tweening) with and without one touch
/// query after it, as while a child drags something: the query should cost about what it costs in a
/// room where nothing moves, not a refresh of every collider.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class FrameWithQueryBenchmark
{
    private TestHost _host = null!;
    private readonly List<Collider2D> _hits = new();
    private int _probe;

    [GlobalSetup]
    public void Setup()
    {
        _host = BusyRoom.Create(BusyRoom.Objects, Layout.Random);
        for (int i = 0; i < 120; i++) FrameAlone();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public int FrameAlone()
    {
        _host.Engine.Step(1f / 60f);
        return _host.Engine.Rendering.BuildDrawList().Count;
    }

    [Benchmark]
    public int FrameAndQuery() => FrameAlone() + BusyRoom.TouchQuery(_probe += 13, _hits);
}
