namespace TapShot.Engine.Ui;

/// <summary>
/// A component that hears the pointer going down on its object (or a child that is hit), going up again, and a
/// click: up on the same element that got the down.
/// </summary>
public interface IUiPointerHandler
{
    void OnPointerDown(UiPointerEvent e);
    void OnPointerUp(UiPointerEvent e);
    void OnPointerClick(UiPointerEvent e);
}
