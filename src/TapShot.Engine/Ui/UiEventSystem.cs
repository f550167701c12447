using System.Numerics;
using TapShot.Engine.Input;

namespace TapShot.Engine.Ui;

/// <summary>
/// The engine's interface input, made when the first canvas switches on. Each frame, right after input, it hit tests
/// finger 0 against the raycast targets of the canvases that are on (top sort order first; within a canvas, later
/// siblings and children over earlier ones and parents) and sends pointer down, up, click and drags to the handlers
/// at or above the element hit. It also answers the engine's "is this point over the interface".
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>How far the pointer moves, in pixels, before a press becomes a drag; a drag by another element cancels the click.</summary>
    public const float DragThreshold = 12f;

    private static readonly IComparer<UiCanvas> ByOrder = Comparer<UiCanvas>.Create(static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));

    private readonly Engine _engine;
    private readonly List<UiCanvas> _canvases = new();
    private bool _sorted = true;
    private long _sequence;

    private bool _down;
    private bool _dragging;
    private bool _clickCancelled;
    private Vector2 _pressPosition;
    private IUiPointerHandler? _pressed;
    private IUiDragHandler? _dragTarget;

    internal UiEventSystem(Engine engine)
    {
        _engine = engine;
        engine.PointerOverUi = IsOverUi;
    }

    /// <summary>The canvases that are on, bottom layer first (drawing order).</summary>
    public IReadOnlyList<UiCanvas> Canvases
    {
        get
        {
            if (!_sorted)
            {
                _canvases.Sort(ByOrder);
                _sorted = true;
            }
            return _canvases;
        }
    }

    internal void Add(UiCanvas canvas)
    {
        canvas.Sequence = ++_sequence;
        _canvases.Add(canvas);
        _sorted = false;
    }

    internal void Remove(UiCanvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _sorted = false;

    /// <summary>The topmost raycast target under a point in screen pixels, or null.</summary>
    public UiGraphic? HitTest(Vector2 point)
    {
        var canvases = Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(canvases[i].Object, point);
            if (hit != null) return hit;
        }
        return null;
    }

    private bool IsOverUi(Vector2 point) => HitTest(point) != null;

    private static UiGraphic? HitIn(SceneObject obj, Vector2 point)
    {
        var rect = obj.GetComponent<UiRect>();
        var inside = rect != null && rect.Contains(point);
        if (rect is { ClipChildren: true } && !inside) return null;
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || IsOwnLayer(child)) continue;
            var hit = HitIn(child, point);
            if (hit != null) return hit;
        }
        if (!inside) return null;
        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is UiGraphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic) return graphic;
        return null;
    }

    /// <summary>
    /// A canvas nested in another is a layer of its own, hit and drawn by its own sort order; while that canvas is
    /// switched off its subtree is neither drawn nor hit, so a hidden window inside a shown one stays hidden.
    /// </summary>
    internal static bool IsOwnLayer(SceneObject obj) => obj.GetComponent<UiCanvas>() is { IsDestroyed: false };

    /// <summary>Frame step 2, after input: pointer events from finger 0.</summary>
    internal void Process()
    {
        var input = _engine.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId != 0) continue;
            try
            {
                Dispatch(touch);
            }
            catch (Exception e)
            {
                _engine.ReportException(e);
            }
            return;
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
        _pressed = HandlerAbove<IUiPointerHandler>(hit);
        _dragTarget = HandlerAbove<IUiDragHandler>(hit);
        Live(_pressed)?.OnPointerDown(new UiPointerEvent(touch.Position, Vector2.Zero, _pressPosition));
    }

    private void Move(Touch touch)
    {
        if (!_down || Live(_dragTarget) is not { } target) return;
        if (!_dragging)
        {
            if (Vector2.Distance(touch.Position, _pressPosition) < DragThreshold) return;
            _dragging = true;
            if (!ReferenceEquals(target, _pressed)) _clickCancelled = true;
            target.OnBeginDrag(new UiPointerEvent(touch.Position, Vector2.Zero, _pressPosition));
            // The first drag step carries the whole way from the press, so the threshold costs no distance.
            target.OnDrag(new UiPointerEvent(touch.Position, touch.Position - _pressPosition, _pressPosition));
            return;
        }
        if (touch.DeltaPosition != Vector2.Zero) target.OnDrag(new UiPointerEvent(touch.Position, touch.DeltaPosition, _pressPosition));
    }

    private void Release(Touch touch)
    {
        if (!_down) return;
        var e = new UiPointerEvent(touch.Position, touch.DeltaPosition, _pressPosition);
        if (_dragging) Live(_dragTarget)?.OnEndDrag(e);
        var pressed = Live(_pressed);
        _down = false;
        _dragging = false;
        _pressed = null;
        _dragTarget = null;
        if (pressed == null) return;
        pressed.OnPointerUp(e);
        if (!_clickCancelled && ReferenceEquals(HandlerAbove<IUiPointerHandler>(HitTest(touch.Position)), pressed)) pressed.OnPointerClick(e);
    }

    /// <summary>The first running handler of type T on the hit element's object or an ancestor.</summary>
    private static T? HandlerAbove<T>(UiGraphic? hit) where T : class
    {
        for (var obj = hit?.Object; obj != null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
        }
        return null;
    }

    /// <summary>The handler if its component still runs (it may have been switched off or destroyed since the press).</summary>
    private static T? Live<T>(T? handler) where T : class => handler is Component { IsActiveAndEnabled: true } ? handler : null;
}
