namespace TapShot.Engine.Ui;

/// <summary>
/// An interface layer covering the whole frame (the engine's screen size, 1080 × 1920 by default). Layers with a
/// higher sort order are drawn over and hit before lower ones; within one order, the one switched on later is on top.
/// </summary>
public sealed class UiCanvas : Component
{
    private int _sortOrder;

    internal long Sequence;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (Object is not null && IsActiveAndEnabled) Engine.Ui.CanvasOrderChanged();
        }
    }

    protected override void OnEnable() => Engine.Ui.Add(this);
    protected override void OnDisable() => Engine.Ui.Remove(this);
}
