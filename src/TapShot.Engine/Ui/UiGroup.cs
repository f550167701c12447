namespace TapShot.Engine.Ui;

/// <summary>
/// Settings for a whole subtree: an opacity that multiplies every graphic's under it (fading a banner or an overlay
/// in and out as one), and whether the subtree takes pointer hits at all.
/// </summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, pointers pass through the subtree to whatever lies under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
