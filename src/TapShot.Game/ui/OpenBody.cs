namespace Qel.Ui.Body;

/// <summary>The six windows of the window container.</summary>
public enum OpenBody
{
    GemShop = 0,
    ItemEnhancement = 1,
    GunBook = 2,
    GunSelect = 3,
    BuySkill = 4,
    Option = 5,
}
