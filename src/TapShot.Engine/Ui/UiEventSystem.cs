using System.Numerics;
using TapShot.Engine.Input;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Ui;

/// <summary>
/// The engine's interface input, made when the first canvas switches on. Each frame, right after input, it lays out
/// the lists and scroll views, hit tests finger 0 against the raycast targets of the layers that are on (top sort
/// order first; within a layer, later siblings and children over earlier ones and parents) and sends pointer down,
/// up, click and drags to the handlers of the nearest object at or above the element hit, hover enter and exit
/// to the objects under the pointer, the wheel to the nearest scroll handler, and Esc and Enter to the topmost
/// surface on the focus stack. It also answers the engine's "is this point over the interface".
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>How far the pointer moves, in pixels, before a press becomes a drag; a drag by another element cancels the click.</summary>
    public const float DragThreshold = 12f;

    private static readonly IComparer<UiCanvas> ByOrder = Comparer<UiCanvas>.Create(static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));

    private readonly GameEngine _engine;
    private readonly List<UiCanvas> _canvases = new();
    private readonly List<UiCanvas> _layers = new();
    private readonly List<UiLayoutGroup> _layouts = new();
    private readonly List<UiScrollView> _scrollViews = new();
    private readonly List<IUiFocusHandler> _focus = new();
    private bool _sorted = true;
    private long _sequence;
    private int _layoutPass;

    /// <summary>Counts changes of the tree and of raycast flags; an object's note of the targets below it is good for one count.</summary>
    private int _treeVersion = 1;

    private bool _down;
    private bool _dragging;
    private bool _clickCancelled;
    private Vector2 _pressPosition;
    private SceneObject? _pressed;
    private SceneObject? _dragTarget;
    private readonly List<IUiPointerHandler> _pressHandlers = new();
    private readonly List<IUiDragHandler> _dragHandlers = new();
    private List<SceneObject> _hovered = new();
    private List<SceneObject> _hoverNext = new();

    // The hit of this frame's press, while nothing has run since that could change what a hit test finds.
    private PressHit? _pressHit;

    internal UiEventSystem(GameEngine engine)
    {
        _engine = engine;
        engine.PointerOverUi = IsOverUi;
    }

    /// <summary>Fonts for characters a text's own font lacks, or for texts without one, in order of preference.</summary>
    public List<Font> DefaultFonts { get; } = new();

    /// <summary>The layers that are on (top-level canvases and nested ones with their own order), bottom first: drawing order.</summary>
    public IReadOnlyList<UiCanvas> Canvases
    {
        get
        {
            if (!_sorted)
            {
                _canvases.Sort(ByOrder);
                _sorted = true;
            }
            _layers.Clear();
            for (var i = 0; i < _canvases.Count; i++)
                if (_canvases[i].IsLayer) _layers.Add(_canvases[i]);
            return _layers;
        }
    }

    /// <summary>The surface that Esc and Enter go to now, or null when none is open.</summary>
    public IUiFocusHandler? TopFocus => _focus.Count > 0 ? _focus[^1] : null;

    /// <summary>Puts a surface on top of the focus stack (moving it there if it already is on it).</summary>
    public void PushFocus(IUiFocusHandler handler)
    {
        _focus.Remove(handler);
        _focus.Add(handler);
    }

    public void RemoveFocus(IUiFocusHandler handler) => _focus.Remove(handler);

    internal void Add(UiCanvas canvas)
    {
        canvas.Sequence = ++_sequence;
        _canvases.Add(canvas);
        _sorted = false;
    }

    internal void Remove(UiCanvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _sorted = false;

    /// <summary>Objects were added, moved, reordered or destroyed, components added or removed, or a raycast flag changed.</summary>
    internal void TreeChanged() => _treeVersion++;

    internal void Add(UiLayoutGroup layout) => _layouts.Add(layout);
    internal void Remove(UiLayoutGroup layout) => _layouts.Remove(layout);
    internal void Add(UiScrollView view) => _scrollViews.Add(view);
    internal void Remove(UiScrollView view) => _scrollViews.Remove(view);

    /// <summary>
    /// Places the entries of every list and grid (inner ones first, so outer ones see their sizes) and keeps every
    /// scroll view's content where its position says. Runs before pointer events and before drawing; call it to
    /// read positions right after building a list.
    /// </summary>
    public void UpdateLayout() => UpdateLayout(shownOnly: false);

    /// <summary>
    /// The layout of every frame, before pointer events and before drawing: only the lists and scroll views that are
    /// shown, since a hidden window's lists (a canvas of theirs is off) are neither drawn nor hit, and are placed in
    /// the first pass after they show.
    /// </summary>
    public void UpdateShownLayout() => UpdateLayout(shownOnly: true);

    private void UpdateLayout(bool shownOnly)
    {
        _layoutPass++;
        for (var i = 0; i < _layouts.Count; i++)
            if (!shownOnly || IsShown(_layouts[i].Object)) _layouts[i].Rebuild(_layoutPass);
        for (var i = 0; i < _scrollViews.Count; i++)
            if (!shownOnly || IsShown(_scrollViews[i].Object)) _scrollViews[i].ApplyPosition();
    }

    /// <summary>Whether no canvas on the object or above it is switched off (the object itself is on).</summary>
    private static bool IsShown(SceneObject obj)
    {
        for (var at = obj; at != null; at = at.Parent)
            if (at.Canvas is { Enabled: false }) return false;
        return true;
    }

    /// <summary>The topmost raycast target under a point in screen pixels, or null.</summary>
    public UiGraphic? HitTest(Vector2 point)
    {
        var layers = Canvases;
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var root = layers[i].Object;
            // Nothing under a layer that is off can be hit; under one that is on, every object the walk enters is on.
            if (!root.ActiveInHierarchy) continue;
            var hit = HitIn(root, UiRect.ParentMatrix(root), UiRect.SpaceUnder(root.Parent, _engine), point);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Over the interface: a raycast target is hit at the point, in whatever layer.</summary>
    private bool IsOverUi(Vector2 point) => HitTest(point) != null;

    /// <summary>The walk below a layer: each object is placed from its parent's matrix and space, handed down.</summary>
    private UiGraphic? HitIn(SceneObject obj, Matrix3x2 parent, UiSpace space, Vector2 point)
    {
        // The walk starts at a layer that is on and goes only into children that are on, so a component here runs
        // when it is enabled. One pass over the components finds the group and the topmost target, which the hit
        // test needs on every object it visits.
        UiGroup? group = null;
        var rect = obj.Rect;
        UiGraphic? target = null;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            if (component.IsGraphic)
            {
                if ((UiGraphic)component is { RaycastTarget: true, Enabled: true } graphic) target = graphic;
            }
            else if (component is UiGroup g) group ??= g;
        }
        if (group is { BlocksRaycasts: false, Enabled: true }) return null;
        var m = UiRect.Placed(obj, rect, parent, space, out var childSpace);
        // The rectangle is tested only where it decides something: it clips the children, or it holds a target. Its
        // size is the space it gives its children.
        var clips = rect is { ClipChildren: true };
        if (clips && !rect!.Contains(point, m, childSpace.Size)) return null;
        var children = obj.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            // Most of an interface (floating numbers, labels, decorations) holds no target: skipped unplaced.
            if (!HoldsTargets(children[i]) || !children[i].IsOnItself || !CanvasDrawsInline(children[i])) continue;
            var hit = HitIn(children[i], m, childSpace, point);
            if (hit != null) return hit;
        }
        if (target == null || rect == null) return null;
        return clips || rect.Contains(point, m, childSpace.Size) ? target : null;
    }

    /// <summary>
    /// Whether an object or one below it has a raycast target, switched on or not: what no target is under can never be
    /// hit. Kept on the object until the tree or a raycast flag changes; switching objects on and off (as
    /// pooled floating numbers do all the time) changes nothing here.
    /// </summary>
    private bool HoldsTargets(SceneObject obj)
    {
        if (obj.TargetsNotedAt == _treeVersion) return obj.HoldsTargets;
        var holds = false;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed && components[i].IsGraphic && ((UiGraphic)components[i]).RaycastTarget) holds = true;
        var children = obj.ChildList;
        for (var i = 0; !holds && i < children.Count; i++) holds = HoldsTargets(children[i]);
        obj.TargetsNotedAt = _treeVersion;
        obj.HoldsTargets = holds;
        return holds;
    }

    /// <summary>
    /// Whether a child is drawn and hit as part of its parent's layer: it is on, and it is no canvas, or a canvas that
    /// is on and draws in its parent's order. A canvas that is off hides its subtree; one with its own order is
    /// drawn and hit as a layer of its own.
    /// </summary>
    public static bool DrawsInline(SceneObject child) => child.ActiveInHierarchy && CanvasDrawsInline(child);

    private static bool CanvasDrawsInline(SceneObject child) => child.Canvas is not { } canvas || (canvas.Enabled && !canvas.IsLayer);

    /// <summary>Frame step 2, after input: layout, then pointer, wheel and key events.</summary>
    internal void Process()
    {
        try
        {
            UpdateShownLayout();
            var input = _engine.Input;
            _pressHit = null;
            for (var i = 0; i < input.TouchCount; i++)
            {
                var touch = input.GetTouch(i);
                if (touch.FingerId != 0) continue;
                Dispatch(touch);
                break;
            }
            Hover(input.PointerPosition);
            if (input.ScrollDelta != Vector2.Zero) Scroll(input.PointerPosition, input.ScrollDelta);
            Keys(input);
        }
        catch (Exception e)
        {
            _engine.ReportException(e);
        }
    }

    private void Dispatch(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(touch);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Move(touch);
                break;
            case TouchPhase.Canceled:
                // A finger taken away by the system is no click.
                _clickCancelled = true;
                Release(touch);
                break;
            default:
                Release(touch);
                break;
        }
    }

    private void Press(Touch touch)
    {
        _down = true;
        _dragging = false;
        _clickCancelled = false;
        _pressPosition = touch.Position;
        var hit = HitTest(touch.Position);
        _pressed = HandlersAbove(hit, _pressHandlers);
        _dragTarget = HandlersAbove(hit, _dragHandlers);
        // A press that tells no handler changes nothing: the hover test of this frame at the same point would hit the same.
        if (_pressHandlers.Count == 0) _pressHit = new PressHit(touch.Position, hit);
        var e = new UiPointerEvent(touch.Position, Vector2.Zero, _pressPosition);
        foreach (var handler in _pressHandlers)
            if (Live(handler)) handler.OnPointerDown(e);
    }

    private void Move(Touch touch)
    {
        if (!_down || _dragTarget == null) return;
        if (!_dragging)
        {
            if (Vector2.Distance(touch.Position, _pressPosition) < DragThreshold) return;
            _dragging = true;
            if (_dragTarget != _pressed) _clickCancelled = true;
            var begin = new UiPointerEvent(touch.Position, Vector2.Zero, _pressPosition);
            // The first drag step carries the whole way from the press, so the threshold costs no distance.
            var first = new UiPointerEvent(touch.Position, touch.Position - _pressPosition, _pressPosition);
            foreach (var handler in _dragHandlers)
                if (Live(handler))
                {
                    handler.OnBeginDrag(begin);
                    handler.OnDrag(first);
                }
            return;
        }
        if (touch.DeltaPosition == Vector2.Zero) return;
        var e = new UiPointerEvent(touch.Position, touch.DeltaPosition, _pressPosition);
        foreach (var handler in _dragHandlers)
            if (Live(handler)) handler.OnDrag(e);
    }

    private void Release(Touch touch)
    {
        if (!_down) return;
        var e = new UiPointerEvent(touch.Position, touch.DeltaPosition, _pressPosition);
        if (_dragging)
            foreach (var handler in _dragHandlers)
                if (Live(handler)) handler.OnEndDrag(e);
        var pressed = _pressed;
        var click = !_clickCancelled && pressed != null && FirstHandlerObject<IUiPointerHandler>(HitTest(touch.Position)) == pressed;
        _down = false;
        _dragging = false;
        _pressed = null;
        _dragTarget = null;
        _dragHandlers.Clear();
        // Handlers may open or close things; the list is this press's own until it has been told.
        for (var i = 0; i < _pressHandlers.Count; i++)
            if (Live(_pressHandlers[i])) _pressHandlers[i].OnPointerUp(e);
        if (click)
            for (var i = 0; i < _pressHandlers.Count; i++)
                if (Live(_pressHandlers[i])) _pressHandlers[i].OnPointerClick(e);
        _pressHandlers.Clear();
    }

    /// <summary>Enter for objects newly under the pointer (the element hit and its ancestors), exit for those it left.</summary>
    private void Hover(Vector2 position)
    {
        _hoverNext.Clear();
        var hit = _pressHit is { } press && press.At == position ? press.Hit : HitTest(position);
        for (var obj = hit?.Object; obj != null; obj = obj.Parent) _hoverNext.Add(obj);
        var e = new UiPointerEvent(position, Vector2.Zero, position);
        foreach (var obj in _hovered)
            if (!_hoverNext.Contains(obj) && !obj.IsDestroyed) Tell(obj, e, enter: false);
        foreach (var obj in _hoverNext)
            if (!_hovered.Contains(obj)) Tell(obj, e, enter: true);
        (_hovered, _hoverNext) = (_hoverNext, _hovered);
    }

    private static void Tell(SceneObject obj, UiPointerEvent e, bool enter)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IUiHoverHandler handler || !components[i].IsActiveAndEnabled) continue;
            if (enter) handler.OnPointerEnter(e);
            else handler.OnPointerExit(e);
        }
    }

    private void Scroll(Vector2 position, Vector2 notches)
    {
        var target = FirstHandlerObject<IUiScrollHandler>(HitTest(position));
        if (target == null) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IUiScrollHandler handler && components[i].IsActiveAndEnabled) handler.OnScroll(notches);
    }

    /// <summary>Esc to the topmost surface's cancel, Enter (without Alt, which is full screen) to its confirm.</summary>
    private void Keys(InputState input)
    {
        if (TopFocus is not { } top) return;
        if (input.GetKeyDown(Key.Escape)) top.OnCancel();
        else if (input.GetKeyDown(Key.Enter) && !input.GetKey(Key.LeftAlt) && !input.GetKey(Key.RightAlt)) top.OnSubmit();
    }

    /// <summary>The nearest object at or above the hit element with a running handler of type T; all of its running handlers of that type go into the list.</summary>
    private static SceneObject? HandlersAbove<T>(UiGraphic? hit, List<T> into) where T : class
    {
        into.Clear();
        var obj = FirstHandlerObject<T>(hit);
        if (obj == null) return null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled) into.Add(handler);
        return obj;
    }

    private static SceneObject? FirstHandlerObject<T>(UiGraphic? hit) where T : class
    {
        for (var obj = hit?.Object; obj != null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return obj;
        }
        return null;
    }

    /// <summary>Whether the handler's component still runs (it may have been switched off or destroyed since the press).</summary>
    private static bool Live<T>(T handler) where T : class => handler is Component { IsActiveAndEnabled: true };
}
