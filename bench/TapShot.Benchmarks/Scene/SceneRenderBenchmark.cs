using BenchmarkDotNet.Attributes;
using TapShot.Engine.Raylib;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// One whole frame of the full-house game scene in the window: the step, drawing the 1080 × 1920 frame and
/// presenting it. Needs a display (run under Xvfb on a machine without one).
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
        _scene = new FullHouseScene(_window.CreateDecoder());
        _scene.Engine.Renderer = _window.Renderer;
        _scene.Run(600);
    }

    [Benchmark]
    public void Frame() => _scene.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _scene.Dispose();
        _window.Dispose();
    }
}
