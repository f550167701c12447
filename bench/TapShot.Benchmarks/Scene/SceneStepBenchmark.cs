using BenchmarkDotNet.Attributes;

namespace TapShot.Benchmarks.Scene;

/// <summary>One headless frame step of the full-house game scene: everything but drawing.</summary>
[Config(typeof(FrameTimingConfig))]
[MemoryDiagnoser]
public class SceneStepBenchmark
{
    private FullHouseScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new FullHouseScene(decoder: null);
        _scene.Run(600);
    }

    [Benchmark]
    public void Step() => _scene.Step();

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();
}
