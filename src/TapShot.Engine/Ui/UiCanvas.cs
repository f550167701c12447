using System.Numerics;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Ui;

/// <summary>
/// An interface layer covering the whole frame (the engine's screen size, 1080 × 1920 by default). Layers with a
/// higher sort order are drawn over and hit before lower ones; within one order, the one switched on later is on top.
/// <para>
/// A canvas nested in another draws in its parent's order, as part of it, unless it has its own order
/// (<see cref="OverrideSorting"/>): then it is a layer of its own at <see cref="SortOrder"/>. Switching a canvas
/// off hides its subtree either way.
/// </para>
/// </summary>
public sealed class UiCanvas : Component
{
    private int _sortOrder;
    private bool _overrideSorting;

    internal long Sequence;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            Reorder();
        }
    }

    /// <summary>A nested canvas drawn by its own sort order instead of its parent's; top-level canvases always are.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value) return;
            _overrideSorting = value;
            Reorder();
        }
    }

    /// <summary>Whether this canvas is a layer of its own rather than part of an enclosing one.</summary>
    public bool IsLayer => _overrideSorting || Object.Parent?.GetComponentInParent<UiCanvas>() == null;

    /// <summary>
    /// Where a point of the game world, as a camera sees it, lies on this layer: an interface object placed there
    /// (its world position is in screen pixels) covers that point of the world.
    /// </summary>
    public Vector3 WorldToCanvasPoint(Camera camera, Vector3 worldPosition)
    {
        var screen = camera.WorldToScreenPoint(worldPosition);
        var local = GetComponent<UiRect>() is { } rect ? rect.ScreenToLocalPoint(new Vector2(screen.X, screen.Y)) : new Vector2(screen.X, screen.Y) - new Vector2(Object.Position.X, Object.Position.Y);
        return Vector3.Transform(new Vector3(local, 0), Object.WorldMatrix);
    }

    protected override void OnEnable() => Engine.Ui.Add(this);
    protected override void OnDisable() => Engine.Ui.Remove(this);

    private void Reorder()
    {
        if (Object is not null && IsActiveAndEnabled) Engine.Ui.CanvasOrderChanged();
    }
}
