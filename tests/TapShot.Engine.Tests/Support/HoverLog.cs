using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Support;

/// <summary>Writes the hover enters and exits of its object into a shared list, and hears nothing else.</summary>
internal sealed class HoverLog : Component, IUiHoverHandler
{
    public List<string> Events { get; set; } = new();

    public void OnPointerEnter(UiPointerEvent e) => Events.Add(Object.Name + ".enter");

    public void OnPointerExit(UiPointerEvent e) => Events.Add(Object.Name + ".exit");
}
