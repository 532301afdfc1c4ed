using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Testing;

namespace Playhouse.Bench;

/// <summary>
/// The item mover's touch test (a circle of radius 0.1) among 2,000 colliders, laid out evenly or at
/// random, with nothing moving between queries. Goal: under 10 µs, 0 bytes.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class OverlapBenchmark
{
    private TestHost _host = null!;
    private readonly List<Collider2D> _hits = new();
    private int _probe;

    [Params(Layout.Regular, Layout.Random)]
    public Layout Layout { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BusyRoom.Create(BusyRoom.Objects, Layout);
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    // touch where objects are, so the query has real hits to collect
    [Benchmark]
    public int OverlapCircle() => BusyRoom.TouchQuery(_probe += 13, _hits);
}
