namespace TapShot.Engine.Ui;

/// <summary>
/// A component that hears the pointer going down on its object (or a child that is hit), going up again, and a
/// click: up over the same object that got the down. Every such component on that object hears them.
/// </summary>
public interface IUiPointerHandler
{
    void OnPointerDown(UiPointerEvent e);
    void OnPointerUp(UiPointerEvent e);
    void OnPointerClick(UiPointerEvent e);
}
