using TapShot.Engine;

namespace Qel.Ui.Alert;

/// <summary>
/// The alert body. Until its dialogs are laid out it keeps which dialog was asked for and the reaction waiting
/// for the player's answer, and shows nothing.
/// </summary>
public sealed class AlertConnect : Component
{
    public Action<bool>? onSelect;

    /// <summary>The dialog shown now; none while the alert is hidden.</summary>
    public AlertType? Shown { get; private set; }

    /// <summary>The values the shown dialog's message is filled with.</summary>
    public IReadOnlyList<object> Parameters { get; private set; } = [];

    public void Open(AlertType type, Action<bool> onSelect) => Open(type, [], onSelect);

    public void Open(AlertType type, IReadOnlyList<object> param, Action<bool> onSelect)
    {
        this.onSelect = onSelect;
        Parameters = param;
        Shown = type;
    }
}
