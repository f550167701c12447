using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using TapShot.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// The desktop window: opens it and the sound device (silently without one), feeds mouse and keys to the
/// engine, reports focus and minimising, and runs the frame loop.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly WindowOptions _options;
    private RaylibAudioOutput? _audio;
    private bool _focused = true;
    private bool _minimized;
    private double _lastScreenAwakeNudge;
    private (int W, int H, Vector2 Pos)? _windowedPlacement;

    public RaylibWindow(WindowOptions options)
    {
        _options = options;
        RL.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.None);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        // Esc belongs to the game (back, close a window), never to quitting.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(180, 320);
        InitAudio();
        Renderer = new RaylibFrameRenderer(options.FrameWidth, options.FrameHeight);
        UiDrawer.Register(Renderer);
        if (options.Fullscreen) ToggleFullscreen();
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

    /// <summary>Runs frames until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run(Engine engine)
    {
        engine.Renderer = Renderer;
        engine.Screen.Width = _options.FrameWidth;
        engine.Screen.Height = _options.FrameHeight;
        var fps = engine.Time.TargetFrameRate;
        RL.SetTargetFPS(fps);
        var frames = 0;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (!engine.QuitRequested)
        {
            if (RL.WindowShouldClose()) break;
            if (engine.Time.TargetFrameRate != fps) RL.SetTargetFPS(fps = engine.Time.TargetFrameRate);
            PollInput(engine);
            PollWindowState(engine);
            if (_options.MaxFrames > 0 && frames == _options.MaxFrames - 1 && _options.ScreenshotPath != null)
                Renderer.ScreenshotPath = _options.ScreenshotPath;
            var now = clock.Elapsed.TotalSeconds;
            engine.Step((float)(now - last));
            last = now;
            if (frames == 0) ReportFirstFrame(engine);
            KeepScreenAwake(engine, now);
            frames++;
            if (_options.MaxFrames > 0 && frames >= _options.MaxFrames) break;
        }
        engine.NotifyQuitting();
    }

    private static void ReportFirstFrame(Engine engine)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        engine.Platform.Log($"first frame drawn {sinceStart.TotalMilliseconds:0} ms after start");
    }

    private void PollInput(Engine engine)
    {
        var mouse = RL.GetMousePosition();
        var inside = Renderer.IsInsideFrame(mouse);
        var screen = Renderer.WindowToScreen(mouse);
        var down = RL.IsMouseButtonDown(MouseButton.Left);
        // A press that starts in the letterbox bars is not a touch of the play field.
        if (down && !inside && !engine.Input.IsFingerDown(0)) down = false;
        engine.Input.SetFinger(0, down, screen);
        engine.Input.SetPointerPosition(screen);
        foreach (var (key, raylibKey) in KeyMap.All) engine.Input.SetKey(key, RL.IsKeyDown(raylibKey));
        if (RL.IsKeyPressed(KeyboardKey.F11) || (RL.IsKeyPressed(KeyboardKey.Enter) && RL.IsKeyDown(KeyboardKey.LeftAlt))) ToggleFullscreen();
    }

    private void PollWindowState(Engine engine)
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
    private void KeepScreenAwake(Engine engine, double now)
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
        Renderer.Dispose();
        _audio?.Dispose();
        if (_audio != null) RL.CloseAudioDevice();
        RL.CloseWindow();
    }
}
