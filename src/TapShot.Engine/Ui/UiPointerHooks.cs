namespace TapShot.Engine.Ui;

/// <summary>Pointer down, up, click, enter and exit on any element, for game code that wants them without a button.</summary>
public sealed class UiPointerHooks : Component, IUiPointerHandler, IUiHoverHandler
{
    public event Action<UiPointerEvent>? PointerDown;
    public event Action<UiPointerEvent>? PointerUp;
    public event Action<UiPointerEvent>? PointerClick;
    public event Action<UiPointerEvent>? PointerEnter;
    public event Action<UiPointerEvent>? PointerExit;

    public void OnPointerDown(UiPointerEvent e) => PointerDown?.Invoke(e);
    public void OnPointerUp(UiPointerEvent e) => PointerUp?.Invoke(e);
    public void OnPointerClick(UiPointerEvent e) => PointerClick?.Invoke(e);
    public void OnPointerEnter(UiPointerEvent e) => PointerEnter?.Invoke(e);
    public void OnPointerExit(UiPointerEvent e) => PointerExit?.Invoke(e);
}
