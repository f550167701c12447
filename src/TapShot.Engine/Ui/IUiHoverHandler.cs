namespace TapShot.Engine.Ui;

/// <summary>A component told when the pointer comes over its object (or a child that is hit) and when it leaves, for hover states.</summary>
public interface IUiHoverHandler
{
    void OnPointerEnter(UiPointerEvent e);
    void OnPointerExit(UiPointerEvent e);
}
