namespace TapShot.Engine.Ui;

/// <summary>
/// A surface that takes the keyboard while it is the topmost one open: Esc asks it to go back or cancel, Enter to
/// confirm. Surfaces put themselves on the focus stack when they open and take themselves off when they close
/// (<see cref="UiEventSystem.PushFocus"/>, <see cref="UiEventSystem.RemoveFocus"/>).
/// </summary>
public interface IUiFocusHandler
{
    void OnCancel();
    void OnSubmit();
}
