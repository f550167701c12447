namespace Qel.Ui;

/// <summary>
/// The HUD and its floating texts are laid out in points of the default 540 × 960 window; the interface frame is
/// 1080 × 1920 pixels, so one point is two pixels.
/// </summary>
public static class LayoutPoints
{
    public const float Pixels = 2f;
}
