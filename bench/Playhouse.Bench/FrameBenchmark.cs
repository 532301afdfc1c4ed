using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Testing;

namespace Playhouse.Bench;

/// <summary>
/// One frame of the busy room (the engine's step and the draw list) at several sizes, a tenth of the
/// objects tweening. Goal at 2,000 objects: under 50 µs, 0 bytes; the cost should grow in step with
/// the number of objects.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class FrameBenchmark
{
    private TestHost _host = null!;

    [Params(500, 2000, 8000, 32000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BusyRoom.Create(Objects);
        for (int i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.Engine.Step(1f / 60f);
        return _host.Engine.Rendering.BuildDrawList().Count;
    }
}
