using Qel.Ui.Body;
using TapShot.Engine.Ui;

namespace Qel.Ui.Alert;

/// <summary>One dialog of the alert, named by its marker, with a confirm button "active" and a cancel button "cancel".</summary>
public sealed class AlertItemConnect : AbstractUiBodyConnect
{
    public Uipointer pointer = null!;
    public UiButton activeButton = null!;
    public UiButton cancelButton = null!;

    /// <summary>The dialog's name, one of the alert's keys.</summary>
    public string Key => pointer.pointerName;

    protected override void Awake()
    {
        base.Awake();
        pointer = GetComponent<Uipointer>() ?? throw new InvalidOperationException($"The dialog '{Object.Name}' carries no name marker.");
        var buttons = Uipointer.Find<UiButton>(Object, "active", "cancel");
        activeButton = buttons[0] ?? throw new InvalidOperationException($"The dialog '{Key}' has no button named \"active\".");
        cancelButton = buttons[1] ?? throw new InvalidOperationException($"The dialog '{Key}' has no button named \"cancel\".");
    }
}
