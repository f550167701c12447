using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using TapShot.Engine.Audio;
using TapShot.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// The desktop window: opens it and the sound device (silently without one), feeds mouse and keys to the
/// engine, reports focus and minimising, and runs the frame loop. The game steps 60 times a second whether the
/// window is seen or not (an idle game plays on in the background); the window draws every step while it has the
/// focus, 20 times a second without it and not at all while minimised.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const int UnfocusedDrawingRate = 20;
    private const int MinWidth = 180;
    private const int MinHeight = 320;

    // Steps after which the window counts what its frames allocate: loading and first calls are over by then.
    private const int WarmSteps = 600;

    private readonly WindowOptions _options;
    private readonly PointerFeed _pointer = new();
    private readonly KeyFeed _keys = new();
    private readonly bool _hearsEveryClick;
    private Vector2 _wheel;
    private static readonly Func<KeyboardKey, bool> IsKeyDown = key => RL.IsKeyDown(key);
    private RaylibAudioOutput? _audio;
    private bool _focused = true;
    private bool _minimized;
    private double _lastScreenAwakeNudge;
    private (int W, int H, Vector2 Pos)? _windowedPlacement;
    private bool _onTop;

    public RaylibWindow(WindowOptions options)
    {
        _options = options;
        RL.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.None);
        // Always run: minimised, raylib would otherwise wait for events and the game would stop.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        if (!WindowSystemStarts()) throw new WindowUnavailableException();
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady()) throw new WindowUnavailableException();
        FitIntoScreen(options.Width, options.Height);
        SetIcon(options.IconPath);
        // Esc belongs to the game (back, close a window), never to quitting.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(MinWidth, MinHeight);
        // The frame pacer keeps time; raylib only presents.
        RL.SetTargetFPS(0);
        _hearsEveryClick = MouseButtonHook.Install(_pointer);
        InitAudio();
        Renderer = new RaylibFrameRenderer(options.FrameWidth, options.FrameHeight);
        UiDrawer.Register(Renderer);
        if (options.Fullscreen) ToggleFullscreen();
    }

    private static void SetIcon(string? path)
    {
        if (path == null || !File.Exists(path)) return;
        var icon = RL.LoadImage(path);
        if (icon.Width > 0) RL.SetWindowIcon(icon);
        RL.UnloadImage(icon); // the window keeps its own copy
    }

    public RaylibFrameRenderer Renderer { get; }

    /// <summary>The sound device, or null when this machine has none.</summary>
    public IAudioOutput? AudioOutput => _audio;

    public RaylibAssetDecoder CreateDecoder() => new(_audio != null, _options.FrameWidth, _options.FrameHeight);

    private void InitAudio()
    {
        if (!SoundDevice.Present()) return;
        try
        {
            using (QuietNativeOutput.When(!_options.Verbose)) RL.InitAudioDevice();
            if (RL.IsAudioDeviceReady()) _audio = new RaylibAudioOutput();
        }
        catch (DllNotFoundException)
        {
            _audio = null;
        }
    }

    /// <summary>
    /// Whether the window library can start here: raylib carries on into drawing when it cannot, and crashes, so
    /// the library is started and stopped once on its own first.
    /// </summary>
    private static unsafe bool WindowSystemStarts()
    {
        var init = (delegate* unmanaged[Cdecl]<int>)BundledGlfw.Find("glfwInit");
        var terminate = (delegate* unmanaged[Cdecl]<void>)BundledGlfw.Find("glfwTerminate");
        if (init == null || terminate == null) return true;
        var started = init() != 0;
        terminate();
        return started;
    }

    /// <summary>A size too large for the screen becomes the largest portrait size that fits, title bar and all.</summary>
    private void FitIntoScreen(int width, int height)
    {
        var area = ScreenArea.WorkArea();
        var borders = ScreenArea.WindowBorders();
        var (w, h) = WindowFit.Size(width, height, area, borders, _options.FrameWidth, _options.FrameHeight);
        if (w != RL.GetScreenWidth() || h != RL.GetScreenHeight()) RL.SetWindowSize(w, h);
        var (x, y) = WindowFit.Position(w, h, area, borders);
        RL.SetWindowPosition(x, y);
    }

    /// <summary>Runs frames until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run(GameEngine engine)
    {
        engine.Renderer = Renderer;
        engine.Screen.Width = _options.FrameWidth;
        engine.Screen.Height = _options.FrameHeight;
        if (!_hearsEveryClick) engine.Platform.Log("mouse: clicks shorter than a frame cannot be heard on this system");
        var pacer = new FramePacer();
        var frames = 0;
        var warmAllocated = 0L;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (!engine.QuitRequested && !RL.WindowShouldClose() && (_options.MaxFrames <= 0 || frames < _options.MaxFrames))
        {
            pacer.DrawingRate = TrackWindowState(engine);
            FollowWishes(engine);
            ReportDroppedFiles(engine);
            var now = clock.Elapsed.TotalSeconds;
            var steps = pacer.Advance(now - last);
            last = now;
            if (steps > 0) FeedInput(engine);
            var drew = false;
            for (var i = 0; i < steps && !engine.QuitRequested; i++)
            {
                var screenshot = _options.ScreenshotPath != null && frames == _options.MaxFrames - 1;
                if (screenshot) Renderer.ScreenshotPath = _options.ScreenshotPath;
                var draw = pacer.Draw(i == steps - 1) || screenshot;
                engine.Step(FramePacer.StepTime, draw);
                if (draw && !drew) CollectInput();
                if (draw && Renderer.FramesPresented == 1) ReportFirstFrame(engine);
                drew |= draw;
                if (++frames == WarmSteps) warmAllocated = GC.GetAllocatedBytesForCurrentThread();
                if (frames == _options.MaxFrames) break;
            }
            KeepScreenAwake(engine, now);
            if (drew) continue;
            // Drawing a frame polls the window's events; without one, wait for the next step and poll here.
            Thread.Sleep(TimeSpan.FromSeconds(pacer.UntilNextStep));
            RL.PollInputEvents();
            CollectInput();
        }
        engine.Platform.Log($"window: {frames} steps in {clock.Elapsed.TotalSeconds:0.0} s, {Renderer.FramesPresented} frames drawn");
        if (frames > WarmSteps)
            engine.Platform.Log($"window: {GC.GetAllocatedBytesForCurrentThread() - warmAllocated} B allocated on the main thread in the {frames - WarmSteps} steps after the first {WarmSteps}");
        engine.NotifyQuitting();
    }

    private static void ReportFirstFrame(GameEngine engine)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        engine.Platform.Log($"first frame drawn {sinceStart.TotalMilliseconds:0} ms after start");
    }

    /// <summary>Right after each poll of the window's events: raylib forgets the keys pressed in it at the next poll.</summary>
    private void CollectInput()
    {
        _wheel += RL.GetMouseWheelMoveV();
        for (var key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed()) _keys.Pressed(key);
        if (_hearsEveryClick) return;
        // Without the hook only presses and releases in different polls are seen.
        if (RL.IsMouseButtonPressed(MouseButton.Left)) _pointer.Record(true, RL.GetMousePosition());
        if (RL.IsMouseButtonReleased(MouseButton.Left)) _pointer.Record(false, RL.GetMousePosition());
    }

    private void FeedInput(GameEngine engine)
    {
        var letterbox = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), _options.FrameWidth, _options.FrameHeight);
        _pointer.Apply(engine.InputFeed, letterbox, RL.GetMousePosition());
        engine.InputFeed.AddScroll(_wheel);
        _wheel = Vector2.Zero;
        if (_keys.Apply(engine.InputFeed, IsKeyDown)) ToggleFullscreen();
    }

    // Checked once a loop; the paths are copied out (and raylib's list freed) only when something was dropped.
    private static void ReportDroppedFiles(GameEngine engine)
    {
        if (!RL.IsFileDropped()) return;
        foreach (var path in RL.GetDroppedFiles()) engine.NotifyFileDropped(path);
    }

    /// <summary>Reports focus and minimising to the game and gives the drawing rate they call for.</summary>
    private int TrackWindowState(GameEngine engine)
    {
        var focused = RL.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            engine.NotifyFocus(focused);
        }
        var minimized = RL.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            engine.NotifyPaused(minimized);
        }
        if (minimized) return 0;
        var full = engine.Time.TargetFrameRate > 0 ? engine.Time.TargetFrameRate : FramePacer.StepsPerSecond;
        return focused ? full : Math.Min(UnfocusedDrawingRate, full);
    }

    /// <summary>Takes the game's wishes for the window and reports where the window stands (not while minimised).</summary>
    private void FollowWishes(GameEngine engine)
    {
        var window = engine.Platform.Window;
        if (window.TakeWish() is { } wish && _options.TakesWishedPlacement) TakePlacement(wish);
        if (window.AlwaysOnTop != _onTop)
        {
            _onTop = window.AlwaysOnTop;
            if (_onTop) RL.SetWindowState(ConfigFlags.TopmostWindow);
            else RL.ClearWindowState(ConfigFlags.TopmostWindow);
        }
        if (_minimized) return;
        var placement = Placement();
        if (placement != window.Current) window.Report(placement);
    }

    /// <summary>Where the window stands; in full screen, the window it was before and will be again.</summary>
    private WindowPlacement Placement()
    {
        if (_windowedPlacement is { } windowed) return new((int)windowed.Pos.X, (int)windowed.Pos.Y, windowed.W, windowed.H, true);
        var at = RL.GetWindowPosition();
        return new((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), false);
    }

    /// <summary>A remembered placement, fitted into the screen as it is now: its size, its place while its title bar can be reached, full screen.</summary>
    private void TakePlacement(WindowPlacement wish)
    {
        var area = ScreenArea.WorkArea();
        var borders = ScreenArea.WindowBorders();
        var (w, h) = WindowFit.Size(Math.Max(MinWidth, wish.Width), Math.Max(MinHeight, wish.Height), area, borders, _options.FrameWidth, _options.FrameHeight);
        if (w != RL.GetScreenWidth() || h != RL.GetScreenHeight()) RL.SetWindowSize(w, h);
        var (x, y) = WindowFit.Remembered(wish.X, wish.Y, w, h, area, borders);
        RL.SetWindowPosition(x, y);
        if (wish.Fullscreen && _windowedPlacement == null) ToggleFullscreen();
    }

    /// <summary>Borderless full screen, restoring the windowed size and position afterwards.</summary>
    public void ToggleFullscreen()
    {
        if (_windowedPlacement is { } placement)
        {
            RL.ToggleBorderlessWindowed();
            RL.SetWindowSize(placement.W, placement.H);
            RL.SetWindowPosition((int)placement.Pos.X, (int)placement.Pos.Y);
            _windowedPlacement = null;
        }
        else
        {
            _windowedPlacement = (RL.GetScreenWidth(), RL.GetScreenHeight(), RL.GetWindowPosition());
            RL.ToggleBorderlessWindowed();
        }
    }

    /// <summary>While the game asks for it, tell the desktop's screen saver every half minute that someone is there.</summary>
    private void KeepScreenAwake(GameEngine engine, double now)
    {
        if (!engine.Platform.KeepScreenAwake || now - _lastScreenAwakeNudge < 30) return;
        _lastScreenAwakeNudge = now;
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var start = new ProcessStartInfo("xdg-screensaver") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add("reset");
            using var _ = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            _lastScreenAwakeNudge = double.MaxValue; // not installed: stop trying
        }
    }

    public void Dispose()
    {
        MouseButtonHook.Remove();
        Renderer.Dispose();
        _audio?.Dispose();
        if (_audio != null) RL.CloseAudioDevice();
        RL.CloseWindow();
    }
}
