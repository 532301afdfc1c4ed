using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Testing;

namespace Playhouse.Bench;

/// <summary>One frame of the busy room: the engine's step and the draw list. Goal: under 0.5 ms, 0 bytes.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class FrameBenchmark
{
    private TestHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BusyRoom.Create();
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
