using TapShot.Engine.Audio;
using TapShot.Engine.Input;
using TapShot.Engine.Particles;
using TapShot.Engine.Platform;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Routines;
using TapShot.Engine.Scenes;
using TapShot.Engine.Time;
using TapShot.Engine.Ui;

namespace TapShot.Engine;

/// <summary>
/// The engine context: scene tree, clock, input, routines, resources, audio and platform services, stepped
/// one frame at a time. Frame order: time, input, interface events, start, frame hooks, routines, particles, scene
/// and resource operations, draw, end of frame, destruction.
/// </summary>
public sealed class GameEngine : IDisposable
{
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly bool _rethrow;
    private UiEventSystem? _ui;
    private readonly Random _seeds;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        _rethrow = options.RethrowExceptions;
        _seeds = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        Time = new GameClock();
        InputFeed = new InputFeed();
        Input = new InputState(InputFeed);
        Screen = new ScreenInfo { Width = options.ScreenWidth, Height = options.ScreenHeight };
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(this, options.Resources ?? new MemoryResourceSource(), options.Decoder ?? HeadlessAssetDecoder.Instance);
        Letters = new LetterPreparation(this);
        Audio = new AudioSystem(options.AudioOutput ?? new NullAudioOutput());
        Particles = new ParticleWorld(this);
        var dataPath = options.DataPath ?? Path.Combine(Path.GetTempPath(), "tapshot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataPath);
        var log = new DeveloperLog(options.LogToFile ? Path.Combine(dataPath, "log.txt") : null, options.LogToConsole);
        Platform = new PlatformServices(dataPath, new PreferenceStore(options.PreferencesFile), log,
            options.SystemLanguage ?? TapShot.Engine.Platform.SystemLanguage.FromEnvironment());
    }

    public GameClock Time { get; }
    /// <summary>Touches and keys of this frame, as game code reads them.</summary>
    public InputState Input { get; }

    /// <summary>Where the back end, input scripts and tests report raw fingers, pointer, keys and wheel.</summary>
    public InputFeed InputFeed { get; }
    public ScreenInfo Screen { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public ResourceStore Resources { get; }

    /// <summary>Texts whose letters the renderer makes ready ahead of showing them (<see cref="UiText.PrepareLetters"/>).</summary>
    internal LetterPreparation Letters { get; }
    public AudioSystem Audio { get; }
    public ParticleWorld Particles { get; }
    public PlatformServices Platform { get; }
    public RenderList Renderables { get; } = new();
    internal List<Camera> Cameras { get; } = new();
    internal Lifecycle Lifecycle { get; }

    /// <summary>The first camera switched on, as the game's main camera.</summary>
    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[0] : null;

    /// <summary>Draws the frame (frame step 7); null when there is no window.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>The interface event system, made on first use (the first canvas switched on).</summary>
    public UiEventSystem Ui => _ui ??= new UiEventSystem(this);

    public bool HasUi => _ui != null;

    /// <summary>The interface event system if one was made, for engine parts that tell it about changes without making it.</summary>
    internal UiEventSystem? UiIfMade => _ui;

    /// <summary>Hit tests for "is the pointer over an interface element"; the UI layer registers one.</summary>
    public Func<System.Numerics.Vector2, bool>? PointerOverUi { get; set; }

    public bool IsPointerOverUi(System.Numerics.Vector2 screenPosition) => PointerOverUi?.Invoke(screenPosition) ?? false;

    /// <summary>Raised with true when the window gains focus and false when it loses it or is minimised.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Each frame after the clock and before input takes the raw states: the last moment to report fingers and keys for this frame.</summary>
    public event Action? InputStarting;

    /// <summary>A seed for a random source of the game or the engine: from the run's fixed seed when it has one, in the order asked.</summary>
    public int NextRandomSeed() => _seeds.Next();

    /// <summary>Raised with true when the app goes to the background (minimised) and false when it returns.</summary>
    public event Action<bool>? Paused;

    /// <summary>Raised once when the app quits: window closed, interrupt, or a normal end of the run.</summary>
    public event Action? Quitting;

    /// <summary>Raised with the path of each file the player drops onto the window.</summary>
    public event Action<string>? FileDropped;

    /// <summary>Exceptions from hooks and routines, in order, when not rethrown.</summary>
    public event Action<Exception>? ExceptionRaised;

    public bool QuitRequested { get; private set; }
    private bool _quitRaised;

    public void RequestQuit() => QuitRequested = true;

    public void NotifyFocus(bool focused) => Raise(FocusChanged, handler => ((Action<bool>)handler)(focused));
    public void NotifyPaused(bool paused) => Raise(Paused, handler => ((Action<bool>)handler)(paused));
    public void NotifyFileDropped(string path) => Raise(FileDropped, handler => ((Action<string>)handler)(path));

    /// <summary>Raises <see cref="Quitting"/> once, however many ways the run ends.</summary>
    public void NotifyQuitting()
    {
        if (_quitRaised) return;
        _quitRaised = true;
        Raise(Quitting, static handler => ((Action)handler)());
    }

    // Window events come from outside the frame: a failing handler is reported like a frame hook, and the others still run.
    private void Raise(Delegate? handlers, Action<Delegate> call)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                ReportException(e);
            }
        }
    }

    // ---- objects ----

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent != null) obj.SetParent(parent, worldPositionStays: false);
        else obj.AttachToScene(Scenes.ActiveScene);
        Lifecycle.StructureChanged();
        return obj;
    }

    /// <summary>Builds a fresh tree from a template under a parent; creation hooks run once the whole tree exists.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        var root = new SceneObject(this, template.Name) { Suspended = true };
        if (parent != null) root.SetParent(parent, worldPositionStays: false);
        else root.AttachToScene(Scenes.ActiveScene);
        template.Build(root);
        var wasActive = root.ActiveInHierarchy;
        root.Suspended = false;
        Lifecycle.StructureChanged();
        Lifecycle.HierarchyChanged(root, wasActive);
        return root;
    }

    /// <summary>Queues an object for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.Destroyed) return;
        _componentDestroyQueue.Add(component);
    }

    internal void DestroyNow(SceneObject obj) => Lifecycle.DestroyObject(obj);

    public void KeepAcrossScenes(SceneObject obj) => Scenes.KeepAcrossScenes(obj);

    /// <summary>The first object that is on in the hierarchy with the given name, in any loaded scene.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var scene in Scenes.LoadedScenes)
        {
            var found = FindIn(scene.RootObjects, name);
            if (found != null) return found;
        }
        return FindIn(Scenes.Persistent.RootObjects, name);
    }

    private static SceneObject? FindIn(IReadOnlyList<SceneObject> objects, string name)
    {
        foreach (var obj in objects)
        {
            if (!obj.ActiveInHierarchy) continue;
            if (obj.Name == name) return obj;
            var found = FindIn(obj.Children, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first component of type T on an object that is on, in any loaded scene.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
            {
                var c = root.GetComponentInChildren<T>();
                if (c != null) return c;
            }
        return null;
    }

    private IEnumerable<Scene> AllScenes()
    {
        foreach (var s in Scenes.LoadedScenes) yield return s;
        yield return Scenes.Persistent;
    }

    // ---- the frame ----

    /// <summary>Runs one frame with the given real frame time in seconds; a window that nobody sees steps without drawing.</summary>
    public void Step(float realDeltaTime, bool draw = true)
    {
        Time.Advance(realDeltaTime);                 // 1 time
        InputStarting?.Invoke();                     //   last raw input of this frame (scripts, recorders)
        Input.BeginFrame();                          // 2 input
        _ui?.Process();                              //   interface events from this frame's touches
        Lifecycle.RunStarts();                       // 3 start
        Lifecycle.RunUpdates();                      // 4 frame hooks
        Routines.Step();                             // 5 routines
        Particles.Step(Time.DeltaTime);              //   particles, in scaled time
        Scenes.Step();                               // 6 scene and resource operations
        Resources.Step();
        Letters.Step();
        Audio.Update(Time.UnscaledDeltaTime);
        Platform.Toast.Update(Time.UnscaledDeltaTime);
        if (draw) Renderer?.Render(this);            // 7 draw
        Routines.StepEndOfFrame();                   // 8 end of frame
        FlushDestroyed();                            // 9 destruction
    }

    /// <summary>Runs the immediate-mode pass of every component that has one (debug overlays).</summary>
    public void DrawGui(IGui gui) => Lifecycle.RunGui(gui);

    private void FlushDestroyed()
    {
        for (var i = 0; i < _componentDestroyQueue.Count; i++) Lifecycle.DestroyComponent(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        // Destroyed hooks may queue more destruction; those objects go in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++) Lifecycle.DestroyObject(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    internal void ReportException(Exception e)
    {
        if (_rethrow) throw new EngineHookException(e);
        Platform.Log(e.ToString());
        ExceptionRaised?.Invoke(e);
    }

    /// <summary>Ends the run: quitting handlers first, then every object is destroyed with its hooks, so nothing outlives the engine.</summary>
    public void Dispose()
    {
        NotifyQuitting();
        foreach (var scene in AllScenes().ToArray())
            for (var i = scene.RootList.Count - 1; i >= 0; i--) DestroyNow(scene.RootList[i]);
        Platform.DeveloperLog.Dispose();
    }
}
