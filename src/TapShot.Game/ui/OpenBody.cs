namespace Qel.Ui.Body;

/// <summary>The windows of the window container.</summary>
public enum OpenBody
{
    GemShop = 0,
    ItemEnhancement = 1,
    GunBook = 2,
    GunSelect = 3,
    BuySkill = 4,
    Option = 5,

    /// <summary>Reached from the options, and back to them.</summary>
    Statistics = 6,
}
