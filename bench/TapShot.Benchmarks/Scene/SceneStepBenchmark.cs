using BenchmarkDotNet.Attributes;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// One headless frame step of the full-house game scene (everything but drawing), at the figures' load and at
/// more or fewer bullets a shot and taps a second, so the cost's growth shows.
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class SceneStepBenchmark
{
    private FullHouseScene _scene = null!;

    public static IEnumerable<FieldLoad> Loads =>
    [
        FieldLoad.FullHouse,
        new(1, 8), new(5, 8), new(20, 8), new(50, 8),
        new(10, 0), new(10, 30),
    ];

    [ParamsSource(nameof(Loads))]
    public FieldLoad Load { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new FullHouseScene(decoder: null, Load);
        _scene.WarmUp(TimeSpan.FromSeconds(3), minimumFrames: 6000);
    }

    [Benchmark]
    public void Step() => _scene.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine("// " + _scene.AllocationReport());
        _scene.Dispose();
    }
}
