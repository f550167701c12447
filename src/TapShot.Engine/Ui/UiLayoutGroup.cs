namespace TapShot.Engine.Ui;

/// <summary>
/// Places the children of its object that are on (each with a rectangle) as entries, from the top down, and can
/// size its own rectangle to hold them, so a scroll view knows how far its content goes. Lists inside lists are
/// placed first. Layout runs before pointer events and before drawing; <see cref="Rebuild()"/> places at once.
/// </summary>
public abstract class UiLayoutGroup : Component
{
    private int _pass = -1;

    /// <summary>Room left free inside the rectangle's edges.</summary>
    public UiInsets Padding { get; set; }

    /// <summary>Where entries (or the block of a grid's columns) sit across the width.</summary>
    public UiHorizontalAlign ChildAlignment { get; set; } = UiHorizontalAlign.Center;

    /// <summary>Sets the rectangle's height to what the entries need, padding included.</summary>
    public bool FitHeight { get; set; }

    /// <summary>Places the entries now (for code that reads their places right after building the list).</summary>
    public void Rebuild() => Rebuild(-1);

    internal void Rebuild(int pass)
    {
        if (pass >= 0 && pass == _pass) return;
        _pass = pass;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy && children[i].GetComponent<UiLayoutGroup>() is { IsActiveAndEnabled: true } inner) inner.Rebuild(pass);
        if (GetComponent<UiRect>() is not { } rect) return;
        var height = Arrange(rect);
        if (!FitHeight) return;
        var span = rect.Size.Y - rect.SizeDelta.Y;
        rect.SizeDelta = rect.SizeDelta with { Y = height - span };
    }

    /// <summary>Places the entries in the rectangle and returns the height they need.</summary>
    protected abstract float Arrange(UiRect rect);

    /// <summary>Pins an entry by its top-left corner at a distance from the top-left of this rectangle, with a size.</summary>
    protected static void PlaceEntry(UiRect entry, float left, float down, float width, float height)
    {
        var topLeft = new System.Numerics.Vector2(0, 1);
        entry.AnchorMin = topLeft;
        entry.AnchorMax = topLeft;
        entry.SizeDelta = new System.Numerics.Vector2(width, height);
        var pivot = entry.Pivot;
        entry.AnchoredPosition = new System.Numerics.Vector2(left + pivot.X * width, -down - (1 - pivot.Y) * height);
    }

    /// <summary>The left end of something of a width aligned across the inner width.</summary>
    protected float AlignedLeft(float outerWidth, float width) => ChildAlignment switch
    {
        UiHorizontalAlign.Left => Padding.Left,
        UiHorizontalAlign.Right => outerWidth - Padding.Right - width,
        _ => Padding.Left + (outerWidth - Padding.Horizontal - width) / 2,
    };

    /// <summary>The entry of a child, or null for a child that is off or has no rectangle.</summary>
    protected static UiRect? Entry(SceneObject child) => child.ActiveSelf && !child.IsDestroyed ? child.GetComponent<UiRect>() : null;

    protected override void OnEnable() => Engine.Ui.Add(this);
    protected override void OnDisable() => Engine.Ui.Remove(this);
}
