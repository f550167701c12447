namespace TapShot.Engine.Ui;

/// <summary>A component that follows a pointer dragged from its object (or a child) once it moved past the drag threshold.</summary>
public interface IUiDragHandler
{
    void OnBeginDrag(UiPointerEvent e);
    void OnDrag(UiPointerEvent e);
    void OnEndDrag(UiPointerEvent e);
}
