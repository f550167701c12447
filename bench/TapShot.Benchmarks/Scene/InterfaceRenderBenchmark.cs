using BenchmarkDotNet.Attributes;
using Qel.Ui;
using Qel.Ui.Body;
using TapShot.Engine.Raylib;
using TapShot.Engine.Ui;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// Whole frames of the full-house game scene at the 1080 × 1920 reference in a window of that size: without the
/// interface, with the HUD, and with the window container open over it on the skill shop or on the gun book
/// scrolling through its 99 guns (the game's own windows, built and filled by the game), so the interface's share of
/// the frame is the difference. With a window open the field is not tapped: a tap there would land on the window,
/// not fire, and the automatic shots and buddies keep the field as busy. Needs a display of at least 1080 × 1920
/// (Xvfb's -screen 0 1200x2000x24).
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class InterfaceRenderBenchmark
{
    private RaylibWindow _window = null!;
    private FullHouseScene _scene = null!;
    private GunBookScroller? _scroller;

    [Params(InterfaceShown.None, InterfaceShown.Hud, InterfaceShown.SkillShopOpen, InterfaceShown.GunBookScrolling)]
    public InterfaceShown Shown { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _window = new RaylibWindow(new WindowOptions { Width = 1080, Height = 1920 });
        var windowOpen = Shown is InterfaceShown.SkillShopOpen or InterfaceShown.GunBookScrolling;
        _scene = new FullHouseScene(_window.CreateDecoder(), windowOpen ? FieldLoad.FullHouse with { TapsPerSecond = 0 } : FieldLoad.FullHouse);
        _scene.DrawIn(_window);
        if (Shown == InterfaceShown.None)
            foreach (var layer in _scene.Engine.Ui.Canvases.ToList()) layer.Enabled = false;
        var container = UiConnect.instance!.uiBodyConnect;
        AbstractUiBodyConnect? window = Shown switch
        {
            InterfaceShown.SkillShopOpen => container.buySkillConnect,
            InterfaceShown.GunBookScrolling => container.gunBookConnect,
            _ => null,
        };
        if (window != null) container.Open(Shown == InterfaceShown.SkillShopOpen ? OpenBody.BuySkill : OpenBody.GunBook);
        _scene.PlayUndrawn(FullHouseScene.FieldWarmUpFrames);
        if (window is { IsOpen: false }) throw new InvalidOperationException($"The {window.Object.Name} did not open.");
        if (Shown == InterfaceShown.GunBookScrolling)
            _scroller = new GunBookScroller(_scene.Engine, container.gunBookConnect.Object.Find("window/scrollRect")!.GetComponent<UiScrollView>()!);
        // A picture of what is measured, beside the results; writing it is no part of the frames counted after the warm-up.
        for (var i = 0; i < 120; i++) Frame();
        var picture = Path.Combine(Path.GetTempPath(), $"tapshot-interface-bench-{Shown}.png");
        _window.Renderer.ScreenshotPath = picture;
        Frame();
        Console.WriteLine("// measured frame: " + picture);
        _scene.WarmUp(TimeSpan.FromSeconds(3), minimumFrames: 600);
    }

    [Benchmark]
    public void Frame()
    {
        _scroller?.Turn();
        _scene.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_scroller != null) Console.WriteLine($"// the gun book's list turned back at its ends {_scroller.TurnsAtTheEnds} times");
        Console.WriteLine("// " + _scene.AllocationReport());
        _scene.Dispose();
        _window.Dispose();
    }
}
