using Qel.Ui.Alert;
using Qel.Util;

namespace Qel.Manager;

/// <summary>Where the game opens its confirmation dialogs; the reaction gets true when confirmed, false when cancelled.</summary>
public sealed class AlertManager : SceneSingleton<AlertManager>
{
    public AlertConnect alertConnect = null!;

    protected override AlertManager GetInstance() => this;

    public static void Open(AlertType type, Action<bool> onSelect) => Require().alertConnect.Open(type, onSelect);

    public static void Open(AlertType type, IReadOnlyList<object> par, Action<bool> onSelect) => Require().alertConnect.Open(type, par, onSelect);
}
