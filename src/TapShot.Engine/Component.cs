using System.Collections;
using TapShot.Engine.Routines;

namespace TapShot.Engine;

/// <summary>Behaviour attached to a <see cref="SceneObject"/>; the engine calls its hooks in frame order.</summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Object { get; internal set; } = null!;
    public GameEngine Engine => Object.Engine;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;
    internal bool StartQueued;

    // Which hooks the type overrides: looked up once, when the component is added.
    internal ComponentHooks Hooks;

    /// <summary>Place in the engine's list of frame hooks, -1 while in none.</summary>
    internal int FrameSlot = -1;

    /// <summary>An interface graphic: the hit test asks this of every component it passes rather than testing its type.</summary>
    internal bool IsGraphic { get; private protected set; }

    /// <summary>Whether the component itself is switched on; it runs only when its object is also on in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Object.ActiveInHierarchy && Awoken) Object.Engine.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>True while the component runs: enabled, on in the hierarchy, not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && Object.ActiveInHierarchy;

    public bool IsDestroyed => Destroyed;

    /// <summary>Whether <see cref="Start"/> has run: until then the component may not be set up for play.</summary>
    public bool HasStarted => Started;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called when the component is destroyed, also when it never ran (its object was never switched on).</summary>
    protected virtual void OnRemoved() { }

    /// <summary>Immediate-mode drawing pass (debug overlays); called by the back end after the world and UI.</summary>
    protected virtual void OnGui(IGui gui) { }

    /// <summary>Right after the component is put on its object, before any lifecycle hook, whether or not the object is on.</summary>
    internal virtual void Attached() { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnRemoved() => OnRemoved();
    internal void InvokeOnGui(IGui gui) => OnGui(gui);

    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Object.AddComponent<T>();
}
