using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;

namespace TapShot.Engine;

/// <summary>Runs the creation, switched-on, start, switched-off and destroyed hooks at the moments the frame order defines.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> HooksByType = new();

    private readonly GameEngine _engine;
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startStep = new();
    private readonly List<Component> _frameList = new();

    // Per entry of the frame list, whether it runs (started and told it is on), kept as those change: most entries are
    // pooled components waiting switched off, skipped without touching them.
    private bool[] _frameRunning = [];
    private readonly List<Component> _guiList = new();
    private readonly ScratchLists<Component> _componentCopies = new();
    private readonly ScratchLists<SceneObject> _childCopies = new();
    private bool _structureDirty = true;

    /// <summary>The frame hook being called, so a failure is reported and the frame goes on after it.</summary>
    private int _updateAt;

    public Lifecycle(GameEngine engine) => _engine = engine;

    public void StructureChanged()
    {
        _structureDirty = true;
        _engine.UiIfMade?.TreeChanged();
    }

    public void ComponentAdded(Component c)
    {
        c.Hooks = HooksByType.GetOrAdd(c.GetType(), static t =>
            (Overrides(t, "Update", Type.EmptyTypes) ? ComponentHooks.Frame : ComponentHooks.None)
            | (Overrides(t, "OnGui", [typeof(IGui)]) ? ComponentHooks.Gui : ComponentHooks.None)
            | (Overrides(t, "OnEnable", Type.EmptyTypes) ? ComponentHooks.Enable : ComponentHooks.None)
            | (Overrides(t, "OnDisable", Type.EmptyTypes) ? ComponentHooks.Disable : ComponentHooks.None));
        StructureChanged();
        if (c.Object.ActiveInHierarchy) Activate(c);
    }

    /// <summary>
    /// Called after an object's on-flag, parent or build state changed. Switching on and off is not a change of
    /// the tree: the frame lists hold switched-off components too and skip them, so they stay as they are.
    /// </summary>
    public void HierarchyChanged(SceneObject obj, bool wasActive)
    {
        var isActive = obj.ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) ActivateTree(obj);
        else DeactivateTree(obj);
    }

    public void RefreshEnabled(Component c)
    {
        if (c.IsActiveAndEnabled && !c.EnabledCalled) Enable(c);
        else if (!c.IsActiveAndEnabled && c.EnabledCalled) Disable(c);
    }

    private void ActivateTree(SceneObject obj)
    {
        // Hooks may switch objects off, move them or add to them: walk copies and re-check each object.
        if (!obj.ActiveInHierarchy) return;
        var room = new ComponentCopy();
        var components = CopyComponents(obj, ref room, out var spill);
        for (var i = 0; i < components.Length; i++) Activate(components[i]!);
        if (spill != null) _componentCopies.Return(spill);
        // Most objects a pool switches are leaves: nothing to copy.
        if (obj.ChildList.Count == 0) return;
        var children = _childCopies.CopyOf(obj.ChildList);
        for (var i = 0; i < children.Count; i++) ActivateTree(children[i]);
        _childCopies.Return(children);
    }

    private void DeactivateTree(SceneObject obj)
    {
        var room = new ComponentCopy();
        var components = CopyComponents(obj, ref room, out var spill);
        for (var i = 0; i < components.Length; i++)
            if (components[i]!.EnabledCalled) Disable(components[i]!);
        if (spill != null) _componentCopies.Return(spill);
        _engine.Routines.StopHostedBy(obj);
        if (obj.ChildList.Count == 0) return;
        var children = _childCopies.CopyOf(obj.ChildList);
        for (var i = 0; i < children.Count; i++)
            if (children[i].Parent == obj) DeactivateTree(children[i]);
        _childCopies.Return(children);
    }

    /// <summary>The object's components as they are now, in the room given when they fit, else in a reused list (<paramref name="spill"/>, to give back).</summary>
    private Span<Component?> CopyComponents(SceneObject obj, ref ComponentCopy room, out List<Component>? spill)
    {
        var list = obj.ComponentList;
        if (list.Count > ComponentCopy.Room)
        {
            spill = _componentCopies.CopyOf(list);
            return CollectionsMarshal.AsSpan(spill)!;
        }
        spill = null;
        Span<Component?> copy = room;
        copy = copy[..list.Count];
        for (var i = 0; i < copy.Length; i++) copy[i] = list[i];
        return copy;
    }

    private void Activate(Component c)
    {
        if (c.Destroyed || !c.Object.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, static x => x.InvokeAwake());
            if (c.Destroyed || !c.Object.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnabledCalled) Enable(c);
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        NoteRunning(c);
        // Pooled objects switch on and off all the time, most of their components without these hooks; the hooks
        // there are are called directly rather than through Invoke's delegate.
        if ((c.Hooks & ComponentHooks.Enable) != 0)
        {
            try { c.InvokeOnEnable(); }
            catch (Exception e) { _engine.ReportException(e); }
        }
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _pendingStart.Add(c);
        }
    }

    private void Disable(Component c)
    {
        c.EnabledCalled = false;
        NoteRunning(c);
        if ((c.Hooks & ComponentHooks.Disable) != 0)
        {
            try { c.InvokeOnDisable(); }
            catch (Exception e) { _engine.ReportException(e); }
        }
    }

    /// <summary>Frame step 3: start hooks of components switched on before this frame began.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startStep.Clear();
        _startStep.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _startStep)
        {
            c.StartQueued = false;
            if (c.Started || c.Destroyed) continue;
            if (!c.IsActiveAndEnabled) continue; // queued again when switched on
            c.Started = true;
            NoteRunning(c);
            Invoke(c, static x => x.InvokeStart());
        }
    }

    /// <summary>Frame step 4: frame hooks in tree order over a list rebuilt only when the tree changed (objects added, moved, reordered or destroyed).</summary>
    public void RunUpdates()
    {
        if (_structureDirty) RebuildLists();
        _updateAt = 0;
        while (_updateAt < _frameList.Count)
        {
            // Outside the loop, the handler leaves the loop's index in a register; a failing hook is reported and the
            // frame goes on with the next one.
            try { UpdateFrom(_frameList, _frameRunning); }
            catch (Exception e)
            {
                _engine.ReportException(e);
                _updateAt++;
            }
        }
    }

    private void UpdateFrom(List<Component> list, bool[] running)
    {
        var i = _updateAt;
        while (i < list.Count)
        {
            // Started, switched on and its hooks told so (cheaper than asking every ancestor whether it is on). Most
            // entries are pooled components waiting switched off: the search passes them many at a time.
            if (!running[i])
            {
                var next = running.AsSpan(i, list.Count - i).IndexOf(true);
                if (next < 0) break;
                i += next;
            }
            _updateAt = i;
            // Called directly rather than through Invoke's delegate: this is the engine's busiest call.
            list[i].InvokeUpdate();
            i++;
        }
        _updateAt = list.Count;
    }

    public void RunGui(IGui gui)
    {
        if (_structureDirty) RebuildLists();
        foreach (var c in _guiList)
            if (c.IsActiveAndEnabled)
            {
                try { c.InvokeOnGui(gui); }
                catch (Exception e) { _engine.ReportException(e); }
            }
    }

    private void RebuildLists()
    {
        _structureDirty = false;
        for (var i = 0; i < _frameList.Count; i++) _frameList[i].FrameSlot = -1;
        _frameList.Clear();
        _guiList.Clear();
        // By index: a foreach over the read-only list would box its enumerator on every rebuild.
        var scenes = _engine.Scenes.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++) Collect(scenes[i]);
        Collect(_engine.Scenes.Persistent);
        if (_frameRunning.Length < _frameList.Count) _frameRunning = new bool[Math.Max(_frameList.Count, _frameRunning.Length * 2)];
        for (var i = 0; i < _frameList.Count; i++)
        {
            _frameList[i].FrameSlot = i;
            NoteRunning(_frameList[i]);
        }
    }

    private void NoteRunning(Component c)
    {
        if (c.FrameSlot >= 0) _frameRunning[c.FrameSlot] = c.Started && c.EnabledCalled;
    }

    private void Collect(Scene scene)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i]);
    }

    private void Collect(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c.Hooks & ComponentHooks.Frame) != 0) _frameList.Add(c);
            if ((c.Hooks & ComponentHooks.Gui) != 0) _guiList.Add(c);
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i]);
    }

    /// <summary>Looks the hook up by its parameters too: a component with its own overload of a hook's name made the lookup ambiguous.</summary>
    private static bool Overrides(Type type, string method, Type[] parameters)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return m != null && m.DeclaringType != typeof(Component);
    }

    /// <summary>Destroys an object now: switched off first (its switched-off hooks), then the destroyed hooks, children with it.</summary>
    public void DestroyObject(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.ActiveInHierarchy)
        {
            DeactivateTree(obj);
        }
        _engine.Routines.StopHostedBy(obj);
        CallDestroyHooks(obj);
        obj.MarkDestroyed();
        StructureChanged();
    }

    // Destroyed hooks may add components or children to the tree being destroyed: walk copies until every
    // component and child still attached has been through its hooks.
    private void CallDestroyHooks(SceneObject obj)
    {
        while (HasLiveComponent(obj))
        {
            var components = _componentCopies.CopyOf(obj.ComponentList);
            for (var i = 0; i < components.Count; i++) DestroyHooks(components[i]);
            _componentCopies.Return(components);
        }
        while (HasLiveChild(obj))
        {
            var children = _childCopies.CopyOf(obj.ChildList);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child.Parent != obj || child.IsDestroyed) continue;
                _engine.Routines.StopHostedBy(child);
                CallDestroyHooks(child);
                child.MarkChildDestroyed();
            }
            _childCopies.Return(children);
        }
    }

    private void DestroyHooks(Component c)
    {
        if (c.Destroyed) return;
        if (c.EnabledCalled) Disable(c);
        c.Destroyed = true;
        if (c.Awoken) Invoke(c, static x => x.InvokeOnDestroy());
        Invoke(c, static x => x.InvokeOnRemoved());
    }

    private static bool HasLiveComponent(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (!components[i].Destroyed) return true;
        return false;
    }

    private static bool HasLiveChild(SceneObject obj)
    {
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (!children[i].IsDestroyed) return true;
        return false;
    }

    public void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c.EnabledCalled) Disable(c);
        c.Destroyed = true;
        if (c.Awoken) Invoke(c, static x => x.InvokeOnDestroy());
        Invoke(c, static x => x.InvokeOnRemoved());
        _engine.Routines.StopAll(c);
        c.Object.DetachComponent(c);
        StructureChanged();
    }

    private void Invoke(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { _engine.ReportException(e); }
    }
}
