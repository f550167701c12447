namespace Qel.Ui.Alert;

/// <summary>The confirmation dialogs: the two shortages, the advert offers, and the notice that the desktop has no store.</summary>
public enum AlertType
{
    GoldLack = 0,
    GemLack = 1,
    ADGold = 2,
    ADGem1 = 3,
    ADGem2 = 4,
    NoStore = 5,
}
