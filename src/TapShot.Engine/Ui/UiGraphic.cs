using TapShot.Engine.Rendering;

namespace TapShot.Engine.Ui;

/// <summary>Something drawn in an interface layer over its object's rectangle; a raycast target takes pointer hits.</summary>
public abstract class UiGraphic : Component
{
    protected UiGraphic() => IsGraphic = true;

    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>Multiplies the colour; set by controls such as buttons to show their state without touching it.</summary>
    public ColorF StateTint { get; set; } = ColorF.White;

    public ColorF DrawColor => Color * StateTint;

    public abstract bool RaycastTarget { get; set; }

    /// <summary>Sets a raycast flag; the event system hears of a change, since it skips subtrees that hold no target.</summary>
    protected void SetRaycastTarget(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        Object?.Engine.UiIfMade?.TreeChanged();
    }
}
