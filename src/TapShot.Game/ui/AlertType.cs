namespace Qel.Ui.Alert;

/// <summary>The confirmation dialogs: the two shortages and the advert offers.</summary>
public enum AlertType
{
    GoldLack = 0,
    GemLack = 1,
    ADGold = 2,
    ADGem1 = 3,
    ADGem2 = 4,
}
