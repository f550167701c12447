namespace Qel.Manager;

public enum PurchaseOutcome
{
    Bought,

    /// <summary>An enhancement's gold was spent and its roll failed.</summary>
    RollFailed,
    ShortOfGold,
    ShortOfGems,

    /// <summary>Nothing to buy: every gun is owned, or the entry is of no kind the shop sells.</summary>
    NotForSale,
}
