using BenchmarkDotNet.Attributes;
using TapShot.Engine;

namespace TapShot.Benchmarks.Engine;

/// <summary>One engine frame step for a scene of 1,000 objects with one component each, in steady state.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int ObjectCount = 1000;
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "tapshot-bench-" + Guid.NewGuid().ToString("N"));
    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { DataPath = _dataPath });
        for (var i = 0; i < ObjectCount; i++) _engine.CreateObject("object " + i).AddComponent<TrivialFrameHook>();
        // Past the first frames: every component has started and the frame lists are built.
        for (var i = 0; i < 3; i++) _engine.Step(1f / 60);
    }

    [Benchmark]
    public void Step() => _engine.Step(1f / 60);

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }
}
