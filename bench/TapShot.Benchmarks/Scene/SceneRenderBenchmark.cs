using BenchmarkDotNet.Attributes;
using TapShot.Engine.Raylib;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// One whole frame of the full-house game scene in the window: the step, drawing the frame and presenting it.
/// Needs a display (run under Xvfb on a machine without one).
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class SceneRenderBenchmark
{
    private RaylibWindow _window = null!;
    private FullHouseScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 });
        _scene = new FullHouseScene(_window.CreateDecoder(), FieldLoad.FullHouse);
        _scene.DrawIn(_window);
        _scene.PlayUndrawn(FullHouseScene.FieldWarmUpFrames);
        _scene.WarmUp(TimeSpan.FromSeconds(3), minimumFrames: 600);
    }

    [Benchmark]
    public void Frame() => _scene.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine("// " + _scene.AllocationReport());
        _scene.Dispose();
        _window.Dispose();
    }
}
