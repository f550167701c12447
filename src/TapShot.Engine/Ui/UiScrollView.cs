namespace TapShot.Engine.Ui;

/// <summary>
/// A window onto a taller content rectangle, scrolled vertically by dragging. The normalised position runs from 1
/// (content top at the window's top) to 0 (content bottom at the window's bottom) and is clamped. Children are
/// drawn and hit only inside the window.
/// </summary>
public sealed class UiScrollView : Component, IUiDragHandler
{
    private float _position = 1f;

    /// <summary>The scrolled rectangle, usually a child of the scroll view's object.</summary>
    public UiRect? Content { get; set; }

    public float VerticalNormalizedPosition
    {
        get => _position;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == _position) return;
            _position = clamped;
            Apply();
            ValueChanged?.Invoke(clamped);
        }
    }

    public event Action<float>? ValueChanged;

    /// <summary>How far the content can move, in pixels: how much taller it is than the window.</summary>
    public float ScrollableHeight =>
        Content != null && GetComponent<UiRect>() is { } viewport
            ? MathF.Max(0f, Content.WorldRect.Height - viewport.WorldRect.Height)
            : 0f;

    public void OnBeginDrag(UiPointerEvent e) { }

    public void OnDrag(UiPointerEvent e)
    {
        var scrollable = ScrollableHeight;
        if (scrollable <= 0) return;
        // Dragging up shows more of the content's lower part.
        VerticalNormalizedPosition -= e.Delta.Y / scrollable;
    }

    public void OnEndDrag(UiPointerEvent e) { }

    protected override void Awake() => (GetComponent<UiRect>() ?? AddComponent<UiRect>()).ClipChildren = true;

    protected override void OnEnable() => Apply();

    /// <summary>Every frame, so content that grew or shrank stays where the position says.</summary>
    protected override void Update() => Apply();

    private void Apply()
    {
        if (Content == null || GetComponent<UiRect>() is not { } viewport) return;
        var window = viewport.WorldRect;
        var content = Content.WorldRect;
        var scrollable = MathF.Max(0f, content.Height - window.Height);
        var top = window.YMax + (1f - _position) * scrollable;
        Content.AnchoredPosition += new System.Numerics.Vector2(0, top - content.YMax);
    }
}
