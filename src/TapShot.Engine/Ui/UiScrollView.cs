using System.Numerics;

namespace TapShot.Engine.Ui;

/// <summary>
/// A window onto a larger content rectangle, scrolled by dragging (the content follows the finger and glides on
/// after a flick, slowing down) and by the mouse wheel. The normalised position runs from 0 to 1 on each axis: 1
/// vertically is the content's top at the window's top, 0 its bottom at the window's bottom; 0 horizontally is its
/// left edge at the window's left. It is always clamped, so the content never leaves the window's edges. Children
/// are drawn and hit only inside the window.
/// </summary>
public sealed class UiScrollView : Component, IUiDragHandler, IUiScrollHandler
{
    /// <summary>Below this speed, in pixels a second, a glide stops.</summary>
    private const float StopSpeed = 1f;

    private Vector2 _position = new(0, 1);
    private Vector2 _velocity;
    private Vector2 _dragMoved;
    private bool _dragging;

    /// <summary>The scrolled rectangle, usually a child of the scroll view's object.</summary>
    public UiRect? Content { get; set; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Whether the content glides on after a drag is let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 120f;

    public Vector2 NormalizedPosition
    {
        get => _position;
        set
        {
            var clamped = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            if (clamped == _position) return;
            _position = clamped;
            ApplyPosition();
            ValueChanged?.Invoke(clamped);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => _position.Y;
        set => NormalizedPosition = _position with { Y = value };
    }

    public float HorizontalNormalizedPosition
    {
        get => _position.X;
        set => NormalizedPosition = _position with { X = value };
    }

    /// <summary>The glide speed of the content, in pixels a second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public event Action<Vector2>? ValueChanged;

    /// <summary>How far the content can move on each axis, in pixels: how much larger it is than the window.</summary>
    public Vector2 ScrollableSize =>
        Content != null && GetComponent<UiRect>() is { } viewport
            ? Vector2.Max(Vector2.Zero, Content.WorldRect.Size - viewport.WorldRect.Size)
            : Vector2.Zero;

    public float ScrollableHeight => ScrollableSize.Y;

    public void OnBeginDrag(UiPointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragMoved = Vector2.Zero;
    }

    public void OnDrag(UiPointerEvent e)
    {
        _dragMoved += e.Delta;
        MoveContent(e.Delta);
    }

    public void OnEndDrag(UiPointerEvent e) => _dragging = false;

    public void OnScroll(Vector2 notches)
    {
        _velocity = Vector2.Zero;
        // Turning the wheel away shows what lies above, as dragging the content down does.
        var along = -notches.Y * WheelStep;
        MoveContent(Vertical ? new Vector2(0, along) : new Vector2(along, 0));
    }

    /// <summary>Keeps the content where the position says; content that grew or shrank stays at the same position.</summary>
    public void ApplyPosition()
    {
        if (Content == null || GetComponent<UiRect>() is not { } viewport) return;
        var window = viewport.WorldRect;
        var content = Content.WorldRect;
        var scrollable = Vector2.Max(Vector2.Zero, content.Size - window.Size);
        var shift = Vector2.Zero;
        if (Vertical) shift.Y = window.YMax + (1f - _position.Y) * scrollable.Y - content.YMax;
        if (Horizontal) shift.X = window.X - _position.X * scrollable.X - content.X;
        if (shift != Vector2.Zero) Content.AnchoredPosition += shift;
    }

    protected override void Awake() => (GetComponent<UiRect>() ?? AddComponent<UiRect>()).ClipChildren = true;

    protected override void OnEnable()
    {
        Engine.Ui.Add(this);
        ApplyPosition();
    }

    protected override void OnDisable()
    {
        Engine.Ui.Remove(this);
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>While dragging, follows how fast the finger moves; after it, glides and slows down.</summary>
    protected override void Update()
    {
        var dt = Engine.Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        if (_dragging)
        {
            _velocity = Vector2.Lerp(_velocity, _dragMoved / dt, MathF.Min(1f, dt * 10f));
            _dragMoved = Vector2.Zero;
            return;
        }
        if (!Inertia || _velocity == Vector2.Zero) return;
        MoveContent(_velocity * dt);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.Length() < StopSpeed) _velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by pixels (up and right positive), clamped to the window; a glide stops at an edge.</summary>
    private void MoveContent(Vector2 pixels)
    {
        var scrollable = ScrollableSize;
        var target = _position;
        if (Vertical && scrollable.Y > 0) target.Y -= pixels.Y / scrollable.Y;
        if (Horizontal && scrollable.X > 0) target.X -= pixels.X / scrollable.X;
        var clamped = Vector2.Clamp(target, Vector2.Zero, Vector2.One);
        if (clamped.X != target.X || !Horizontal) _velocity.X = 0;
        if (clamped.Y != target.Y || !Vertical) _velocity.Y = 0;
        NormalizedPosition = clamped;
    }
}
