namespace TapShot.Engine.Ui;

/// <summary>Pointer down, up and click on any element, for game code that wants them without a button.</summary>
public sealed class UiPointerHooks : Component, IUiPointerHandler
{
    public event Action<UiPointerEvent>? PointerDown;
    public event Action<UiPointerEvent>? PointerUp;
    public event Action<UiPointerEvent>? PointerClick;

    public void OnPointerDown(UiPointerEvent e) => PointerDown?.Invoke(e);
    public void OnPointerUp(UiPointerEvent e) => PointerUp?.Invoke(e);
    public void OnPointerClick(UiPointerEvent e) => PointerClick?.Invoke(e);
}
