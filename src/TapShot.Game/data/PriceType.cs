namespace Qel.Stuck;

/// <summary>Currency of a price; Gole is gold.</summary>
public enum PriceType
{
    None = 0,
    Cash = 1,
    Gem = 2,
    Gole = 3,
}
