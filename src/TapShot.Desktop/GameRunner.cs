/*
 * Runs the game once from the parsed options and returns the process exit code. Run checks the
 * resource folder, picks the data folder, locks and probes it, then hands over to RunWindowed or
 * RunHeadless. Both build an engine, load the fonts, hook the quit signals and call Start under a
 * RunFailureWatch, then combine that watch's exit code with the script's. They differ in who
 * drives the frames: the window, or a plain loop with a fixed time step.
 */
using System.Runtime.InteropServices;
using Qel.Manager;
using Qel.Scenes;
using Qel.Stuck;
using TapShot.Desktop.Scripting;
using TapShot.Engine;
using TapShot.Engine.Raylib;
using TapShot.Engine.Resources;

namespace TapShot.Desktop;

/// <summary>Starts the engine with the game, in a window or headless, and makes every way of quitting end cleanly.</summary>
public static class GameRunner
{
    /// <summary>
    /// Game seconds that one headless step advances, however long it really takes: 3,600 frames are
    /// one minute of play.
    /// </summary>
    public const float HeadlessFrameTime = 1f / 60f;

    public static int Run(RunOptions options)
    {
        var assets = Path.GetFullPath(options.Assets ?? DataPaths.DefaultAssets);
        if (!Directory.Exists(assets))
        {
            Console.Error.WriteLine($"tapshot: the resource folder '{assets}' does not exist.");
            return 1;
        }
        var paths = ChooseDataPaths(options);
        // Held until Run returns, so the engine, which is created and disposed further in, works
        // wholly under the lock. It comes before the write probe, so a second run is refused
        // before it probes the folder.
        using var folderLock = DataFolderLock.TryTake(paths.DataDirectory, out var refusal);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"tapshot: {refusal}.");
            return 1;
        }
        if (paths.Unusable() is { } reason)
        {
            Console.Error.WriteLine($"tapshot: cannot keep saves and settings in '{paths.DataDirectory}': {reason}");
            return 1;
        }
        var crash = new CrashReporter(paths.DataDirectory);
        try
        {
            return options.Headless ? RunHeadless(options, assets, paths, crash) : RunWindowed(options, assets, paths, crash);
        }
        catch (WindowUnavailableException e)
        {
            // This handler stands ahead of the general one, so a window that cannot be opened
            // gives a hint and never reaches the crash reporter's filter.
            Console.Error.WriteLine($"tapshot: {e.Message} (--headless plays without a window)");
            return 1;
        }
        catch (Exception e) when (crash.Crashed(e))
        {
            return 1; // the filter wrote the report while the record was still there
        }
    }

    /// <summary>Soak and autoplay runs spend gold no player earned: without --data-dir they play in a folder of their own.</summary>
    private static DataPaths ChooseDataPaths(RunOptions options)
    {
        // Any non-null Autoplay counts, also 0, which taps nothing but still spends gold. So
        // '--autoplay 0' in a window gets a temporary folder, while a plain windowed run resolves
        // to the player's own.
        if (options.DataDir != null || !(options.Headless || options.Autoplay != null)) return DataPaths.Resolve(options.DataDir);
        var paths = DataPaths.FreshTemporary();
        Console.Error.WriteLine($"tapshot: this run keeps its saves, preferences and log in {paths.DataDirectory} (--data-dir chooses the folder).");
        return paths;
    }

    /// <summary>
    /// Headless runs pass null for both decoder and audio; a windowed run takes them from its
    /// window.
    /// </summary>
    private static EngineOptions EngineOptionsFor(RunOptions options, string assets, DataPaths paths, IAssetDecoder? decoder, Engine.Audio.IAudioOutput? audio) => new()
    {
        Resources = new FileResourceSource(assets),
        Decoder = decoder,
        AudioOutput = audio,
        DataPath = paths.DataDirectory,
        PreferencesFile = paths.PreferencesFile,
        // A player's console stays quiet; soak runs and --verbose show the log as it is written.
        LogToConsole = options.Verbose || options.Headless,
        LogToFile = true,
        RandomSeed = options.Script.Seed,
    };

    /// <summary>
    /// The window is made first because the engine needs its decoder and audio output. Disposal
    /// runs in reverse: signal handlers, engine, window.
    /// </summary>
    private static int RunWindowed(RunOptions options, string assets, DataPaths paths, CrashReporter crash)
    {
        using var window = new RaylibWindow(new WindowOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Fullscreen = options.Fullscreen,
            TakesWishedPlacement = !options.PlacementGiven,
            IconPath = Path.Combine(assets, "ui", "app_icon.png"),
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Verbose = options.Verbose,
        });
        using var engine = new GameEngine(EngineOptionsFor(options, assets, paths, window.CreateDecoder(), window.AudioOutput));
        crash.Watch(engine);
        LoadFonts(engine);
        // Needs LoadFonts to have filled the engine's list first; the renderer then draws with the
        // same chain that measures the text.
        window.Renderer.Text.DefaultFonts.AddRange(engine.Ui.DefaultFonts);
        window.Renderer.ScreenshotWritten += file => Console.WriteLine($"screenshot: {file}");
        using var signals = QuitOnSignals(engine);
        var failure = new RunFailureWatch(engine);
        ScriptSession? script = null;
        // A failed start skips the frame loop, but the report and the script's finish below still
        // run. The script stays null when Start threw before returning it.
        if (failure.Guard(() => script = Start(engine, options))) window.Run(engine);
        var code = failure.Report();
        var scriptCode = script?.Finish(engine, Console.Error) ?? 0;
        return code != 0 ? code : scriptCode;
    }

    /// <summary>
    /// The exit code is settled in order: a fatal failure or failed save, then 1 for any exception
    /// raised while playing, then the script's own code.
    /// </summary>
    private static int RunHeadless(RunOptions options, string assets, DataPaths paths, CrashReporter crash)
    {
        using var engine = new GameEngine(EngineOptionsFor(options, assets, paths, null, null));
        crash.Watch(engine);
        LoadFonts(engine);
        using var signals = QuitOnSignals(engine);
        var failure = new RunFailureWatch(engine);
        var errors = 0;
        engine.ExceptionRaised += _ => errors++;
        var times = (FrameTimes?)null;
        ScriptSession? script = null;
        if (failure.Guard(() => script = Start(engine, options)))
        {
            // Made only after Start has succeeded, because its constructor subscribes to the save
            // manager that exists by then.
            times = new FrameTimes();
            // Zero or fewer frames means no limit, so only a quit request ends the loop; 600 gives
            // at most 600 steps, ten seconds of game time.
            for (var frame = 0; !engine.QuitRequested && (options.Frames <= 0 || frame < options.Frames); frame++)
            {
                times.BeginFrame();
                engine.Step(HeadlessFrameTime);
                times.EndFrame();
            }
        }
        // Must come before Report, which reads the save failure left behind by quitting.
        engine.NotifyQuitting();
        // Soak and balance runs end with the record as the game held it, to set beside 'tapshot save show', and their frame times.
        LiveRecord.Write(Console.Out);
        times?.Write(Console.Error);
        var code = failure.Report();
        var scriptCode = script?.Finish(engine, Console.Error) ?? 0;
        if (code != 0) return code;
        if (errors == 0) return scriptCode;
        Console.Error.WriteLine($"tapshot: {errors} error(s) were raised while playing; the log in {paths.DataDirectory} has them.");
        return 1;
    }

    /// <summary>The font chain texts are measured and drawn with, also headless, so lines break the same way.</summary>
    private static void LoadFonts(GameEngine engine)
    {
        // The language is read only after the options are attached and loaded, since it chooses
        // the chain. A font that does not load is left out and the others keep their order.
        Option.Attach(engine);
        Option.InitializeLoad();
        foreach (var path in GameFonts.ChainFor(Option.Language))
            if (engine.Resources.Load<Font>(path) is { } font) engine.Ui.DefaultFonts.Add(font);
    }

    /// <summary>
    /// The script session starts before the game does. Autoplay null adds nothing, 0 attaches only
    /// the shopper, and 5 attaches a tapper at five taps a second as well.
    /// </summary>
    private static ScriptSession Start(GameEngine engine, RunOptions options)
    {
        var script = ScriptSession.Start(engine, options.Script);
        GameStart.Start(engine, options.Scene);
        if (options.Autoplay is not { } tapsPerSecond) return script;
        if (tapsPerSecond > 0) AutoTapper.Attach(engine, tapsPerSecond);
        AutoShopper.Attach(engine);
        return script;
    }

    /// <summary>Ctrl+C and termination end the frame loop, so the game's quitting handlers (saving) still run.</summary>
    private static IDisposable QuitOnSignals(GameEngine engine)
    {
        var handlers = new List<IDisposable>();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            handlers.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // Stops the system's default action, which would end the process at once; the quit
                // request then lets the current frame finish.
                context.Cancel = true;
                engine.RequestQuit();
            }));
        return new Disposables(handlers);
    }

    /// <summary>
    /// Ends all the signal registrations together. The callers declare it after the engine, so the
    /// handlers are gone before the engine is disposed.
    /// </summary>
    private sealed class Disposables(List<IDisposable> items) : IDisposable
    {
        public void Dispose()
        {
            foreach (var item in items) item.Dispose();
        }
    }
}
