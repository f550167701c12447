using BenchmarkDotNet.Attributes;
using Qel.Scenes;
using Qel.Ui;
using Qel.Ui.Body;
using TapShot.Engine.Raylib;
using TapShot.Engine.Resources;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// Whole frames of the full-house game scene at the 1080 × 1920 reference in a window of that size: without the
/// interface, with the HUD, and with the window container open over it showing a full shop list
/// (<see cref="StandInShopList"/>), so the interface's share of the frame is the difference. Needs a
/// display of at least 1080 × 1920 (Xvfb's -screen 0 1200x2000x24).
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class InterfaceRenderBenchmark
{
    private RaylibWindow _window = null!;
    private FullHouseScene _scene = null!;

    [Params(InterfaceShown.None, InterfaceShown.Hud, InterfaceShown.ContainerOpen)]
    public InterfaceShown Shown { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _window = new RaylibWindow(new WindowOptions { Width = 1080, Height = 1920 });
        _scene = new FullHouseScene(_window.CreateDecoder(), FieldLoad.FullHouse);
        _scene.Engine.Renderer = _window.Renderer;
        // The game's font chain, as the game runs with it.
        foreach (var path in GameFonts.FallbackChain)
            if (_scene.Engine.Resources.Load<Font>(path) is { } font) _scene.Engine.Ui.DefaultFonts.Add(font);
        _window.Renderer.Text.DefaultFonts.AddRange(_scene.Engine.Ui.DefaultFonts);
        if (Shown == InterfaceShown.None)
            foreach (var layer in _scene.Engine.Ui.Canvases.ToList()) layer.Enabled = false;
        if (Shown == InterfaceShown.ContainerOpen)
        {
            var container = UiConnect.instance!.uiBodyConnect;
            container.Open(OpenBody.BuySkill);
            StandInShopList.Build(container.buySkillConnect.Object.Find("window")!);
        }
        // A picture of what is measured, beside the results; writing it is no part of the frames counted after the warm-up.
        for (var i = 0; i < 120; i++) _scene.Step();
        var picture = Path.Combine(Path.GetTempPath(), $"tapshot-interface-bench-{Shown}.png");
        _window.Renderer.ScreenshotPath = picture;
        _scene.Step();
        Console.WriteLine("// measured frame: " + picture);
        _scene.WarmUp(TimeSpan.FromSeconds(3), minimumFrames: 600);
        if (Shown == InterfaceShown.ContainerOpen && !UiConnect.instance!.uiBodyConnect.buySkillConnect.IsOpen)
            throw new InvalidOperationException("The skill shop did not open.");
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
