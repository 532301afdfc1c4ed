using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Testing;

namespace Playhouse.Bench;

/// <summary>The item mover's touch test (a circle of radius 0.1) among 2,000 colliders. Goal: under 20 µs.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class OverlapBenchmark
{
    private TestHost _host = null!;
    private readonly List<Collider2D> _hits = new();
    private int _probe;

    [GlobalSetup]
    public void Setup()
    {
        _host = BusyRoom.Create();
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int OverlapCircle()
    {
        // touch where objects are, so the query has real hits to collect
        var at = BusyRoom.Place(_probe = (_probe + 13) % BusyRoom.Objects);
        _hits.Clear();
        return Physics2D.OverlapCircleAll(new Vector2(at.X, at.Y), 0.1f, _hits);
    }
}
