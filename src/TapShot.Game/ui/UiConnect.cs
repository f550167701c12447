using System.Numerics;
using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Alert;
using Qel.Ui.Body;
using Qel.Util;

namespace Qel.Ui;

/// <summary>
/// The in-game HUD that game play pushes its values into. Its elements (counters, stage strip, life bar, boss
/// timer, item and advert buttons) are laid out with the HUD screen; until then the values are not shown.
/// </summary>
public sealed class UiConnect : SceneSingleton<UiConnect>
{
    public AdButton adGem1 = null!;
    public AdButton adGem2 = null!;
    public UiBodyConnect uiBodyConnect = null!;

    protected override UiConnect GetInstance() => this;

    public void SetGold(ulong unit) { }

    public void SetGem(ulong unit) { }

    public void SetStage(StageConfig stage) { }

    public void SetEnemyHpRootPos(Vector3 worldPos) { }

    public void SetEnemyHp(ulong max, ulong life) { }

    public void SetEnemyHp(ulong life) { }

    public void SetBossTime(bool open, float sec, float maxSce) { }

    public void SetGunName(string name) { }

    public void SetEnemyName(string name) { }

    public void SetItem(int index, uint quantity) { }

    public void SetItem(int index, float maxTime, float time, bool showTime) { }

    /// <summary>Shows a shortage or advert alert; confirming a shortage opens the gem shop.</summary>
    public void OpenAlert(AlertType type) => AlertManager.Open(type, confirmed =>
    {
        if (confirmed && type is AlertType.GoldLack or AlertType.GemLack) instance?.uiBodyConnect.Open(OpenBody.GemShop);
    });
}
