namespace TapShot.Engine.Scenes;

/// <summary>Scenes by build index: additive loading with held-back activation, unloading, and a scene for objects kept across changes.</summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly Dictionary<int, SceneDefinition> _definitions = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneOperation> _operations = new();
    private readonly List<SceneOperation> _stepping = new();

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        Persistent = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>The scene new objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene changes.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public void Register(int buildIndex, string name, Action<GameEngine, Scene> build) =>
        _definitions[buildIndex] = new SceneDefinition(buildIndex, name, build);

    public bool IsLoaded(int buildIndex) => GetLoaded(buildIndex) != null;

    public Scene? GetLoaded(int buildIndex)
    {
        foreach (var scene in _loaded)
            if (scene.BuildIndex == buildIndex) return scene;
        return null;
    }

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) throw new InvalidOperationException($"Scene {scene} is not loaded.");
        ActiveScene = scene;
    }

    /// <summary>Loads a registered scene; progress reaches 0.9 on a later frame and the scene activates once allowed.</summary>
    public SceneOperation LoadAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var op = new SceneOperation(Definition(buildIndex), isLoad: true, mode, _engine.Time.FrameCount);
        _operations.Add(op);
        return op;
    }

    /// <summary>Loads and activates a registered scene at once.</summary>
    public Scene Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation(Definition(buildIndex), isLoad: true, mode, _engine.Time.FrameCount);
        Activate(op);
        return op.Scene!;
    }

    /// <summary>Destroys every object of a loaded scene on a later frame.</summary>
    public SceneOperation UnloadAsync(int buildIndex)
    {
        if (GetLoaded(buildIndex) == null) throw new InvalidOperationException($"Scene {buildIndex} is not loaded.");
        var op = new SceneOperation(Definition(buildIndex), isLoad: false, LoadSceneMode.Additive, _engine.Time.FrameCount);
        _operations.Add(op);
        return op;
    }

    /// <summary>Marks a root object to survive scene changes.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj.Root;
        if (root.Scene != Persistent) root.MoveToScene(Persistent);
    }

    /// <summary>Advances pending operations; called once per frame, after the routines.</summary>
    internal void Step()
    {
        if (_operations.Count == 0) return;
        _stepping.Clear();
        _stepping.AddRange(_operations);
        foreach (var op in _stepping)
        {
            if (op.StartFrame == _engine.Time.FrameCount) continue;
            if (op.IsLoad)
            {
                op.Progress = 0.9f;
                if (!op.AllowSceneActivation) continue;
                _operations.Remove(op);
                Activate(op);
            }
            else
            {
                _operations.Remove(op);
                var scene = GetLoaded(op.Definition.BuildIndex);
                if (scene != null) Unload(scene);
                op.Complete();
            }
        }
    }

    private void Activate(SceneOperation op)
    {
        if (op.Mode == LoadSceneMode.Single)
            for (var i = _loaded.Count - 1; i >= 0; i--) Unload(_loaded[i], pickNewActive: false);

        var scene = new Scene(op.Definition.Name, op.Definition.BuildIndex) { IsLoaded = true };
        _loaded.Add(scene);
        var previous = ActiveScene;
        ActiveScene = scene;
        op.Definition.Build(_engine, scene);
        // Additive loads leave the previously active scene active, as the loading code expects.
        if (op.Mode == LoadSceneMode.Additive && previous.IsLoaded) ActiveScene = previous;
        op.Scene = scene;
        op.Complete();
    }

    /// <param name="pickNewActive">False while a single load replaces every scene: the new scene becomes active, so no stand-in is needed.</param>
    private void Unload(Scene scene, bool pickNewActive = true)
    {
        for (var i = scene.RootList.Count - 1; i >= 0; i--) _engine.DestroyNow(scene.RootList[i]);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (pickNewActive && ActiveScene == scene) ActiveScene = _loaded.Count > 0 ? _loaded[^1] : CreateEmptyScene();
    }

    private Scene CreateEmptyScene()
    {
        var scene = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    private SceneDefinition Definition(int buildIndex) =>
        _definitions.TryGetValue(buildIndex, out var d) ? d : throw new ArgumentException($"No scene is registered under build index {buildIndex}.");
}
