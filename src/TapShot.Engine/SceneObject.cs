using System.Numerics;
using TapShot.Engine.Ui;

namespace TapShot.Engine;

/// <summary>A node of the scene tree: placement, children, components and an on-flag.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private Scene? _scene;
    private bool _activeSelf = true;
    private bool _suspended;

    // Whether the object is on in the hierarchy, set again down the subtree whenever an own flag or the parent changes:
    // switching components on, the trigger volumes and every "is it running" question ask it many times a frame, and
    // asking every ancestor cost a walk to the root each time.
    private bool _activeInHierarchy = true;

    internal bool DestroyQueued;

    /// <summary>Whether a routine was ever started on a component of the object: only then can one be running on it.</summary>
    internal bool HostedRoutines;

    // The interface's rectangle and canvas of the object, kept as they are added: the hit test, layout and placement
    // ask every element for them every frame. A destroyed one is replaced by the next of its type, as GetComponent would.
    private UiRect? _rect;
    private UiCanvas? _canvas;

    internal SceneObject(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public GameEngine Engine { get; }
    public string Name { get; set; }
    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public int ChildCount => _children.Count;
    public bool IsDestroyed { get; private set; }

    /// <summary>Being built from a template: off in the hierarchy until the whole tree exists.</summary>
    internal bool Suspended
    {
        get => _suspended;
        set
        {
            _suspended = value;
            RefreshActiveInHierarchy();
        }
    }

    /// <summary>The scene the object belongs to: its root's scene.</summary>
    public Scene? Scene => _parent?.Scene ?? _scene;

    public SceneObject Root => _parent?.Root ?? this;

    // ---- on-flags ----

    public bool ActiveSelf => _activeSelf;

    /// <summary>On itself and every ancestor on, and not being built from a template.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>On in the hierarchy if the parent is: what a walk down from an object that is on needs to ask.</summary>
    internal bool IsOnItself => _activeSelf && !_suspended && !IsDestroyed;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var wasActive = _activeInHierarchy;
        _activeSelf = active;
        RefreshActiveInHierarchy();
        Engine.Lifecycle.HierarchyChanged(this, wasActive);
    }

    /// <summary>Sets the kept on-flag from the object's own flags and its parent's, and the children's where it changed.</summary>
    private void RefreshActiveInHierarchy()
    {
        var active = IsOnItself && (_parent?._activeInHierarchy ?? true);
        if (active == _activeInHierarchy) return;
        _activeInHierarchy = active;
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActiveInHierarchy();
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Component component)
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Object = this;
        _components.Add(component);
        if (component is UiRect rect) _rect ??= rect;
        else if (component is UiCanvas canvas) _canvas ??= canvas;
        component.Attached();
        Engine.Lifecycle.ComponentAdded(component);
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// The interface event system's note of whether this object or one below it has a raycast target (on or off), and
    /// the version of the tree it was taken at: the hit test skips what can never be hit without looking inside. Kept
    /// on the object, which the walk holds already, rather than on its rectangle.
    /// </summary>
    internal int TargetsNotedAt;
    internal bool HoldsTargets;

    /// <summary>What <c>GetComponent&lt;UiRect&gt;()</c> gives, without searching.</summary>
    internal UiRect? Rect
    {
        get
        {
            if (_rect is { Destroyed: true }) _rect = GetComponent<UiRect>();
            return _rect;
        }
    }

    /// <summary>What <c>GetComponent&lt;UiCanvas&gt;()</c> gives, without searching.</summary>
    internal UiCanvas? Canvas
    {
        get
        {
            if (_canvas is { Destroyed: true }) _canvas = GetComponent<UiCanvas>();
            return _canvas;
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) into.Add(t);
    }

    /// <summary>First component of type T on this object or a descendant, depth first, skipping objects that are off unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in _children) child.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>First component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? _parent?.GetComponentInParent<T>();

    // ---- tree ----

    /// <summary>The descendant at a slash-separated path of child names, or null.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current._children)
                if (child.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? _scene?.RootIndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = _parent != null ? _parent._children : _scene?.RootList;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Engine.Lifecycle.StructureChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(SceneObject other)
    {
        for (var p = this; p != null; p = p._parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>Moves the object under a new parent (null: a root of its scene), keeping its world placement or its local one.</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent != null && parent.IsChildOf(this)) throw new InvalidOperationException("An object cannot become a child of its own descendant.");
        var wasActive = _activeInHierarchy;
        Matrix4x4 world = WorldMatrix;
        var scene = Scene;

        if (_parent != null) _parent._children.Remove(this);
        else _scene?.RemoveRoot(this);

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            _scene = null;
        }
        else
        {
            _scene = scene ?? Engine.Scenes.ActiveScene;
            _scene.AddRoot(this);
        }
        RefreshActiveInHierarchy();

        if (worldPositionStays) SetWorldMatrix(world);
        Engine.Lifecycle.StructureChanged();
        Engine.Lifecycle.HierarchyChanged(this, wasActive);
    }

    internal void AttachToScene(Scene scene)
    {
        _scene = scene;
        scene.AddRoot(this);
    }

    internal void MoveToScene(Scene scene)
    {
        if (_parent != null) throw new InvalidOperationException("Only root objects move between scenes.");
        _scene?.RemoveRoot(this);
        AttachToScene(scene);
        Engine.Lifecycle.StructureChanged();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (_parent != null) _parent._children.Remove(this);
        else _scene?.RemoveRoot(this);
        _parent = null;
        _scene = null;
        RefreshActiveInHierarchy();
    }

    /// <summary>A descendant of a destroyed object: flagged, but left in its parent's list, which goes with the parent.</summary>
    internal void MarkChildDestroyed()
    {
        IsDestroyed = true;
        RefreshActiveInHierarchy();
    }

    internal List<SceneObject> ChildList => _children;
    internal List<Component> ComponentList => _components;

    public override string ToString() => Name;
}
