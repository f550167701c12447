/*
 * Turns one parsed shop row into an immutable record; the constructor converts every column, and a
 * number that does not parse or fit becomes 0.
 */
namespace Qel.Stuck;

/// <summary>One entry of the gem shop, "config/buy".</summary>
public readonly struct BuyConfig
{
    public readonly ushort id;
    public readonly string name;
    public readonly ulong addGold;
    public readonly ulong addGem;
    public readonly PriceType priceType;
    public readonly ulong price;
    public readonly string resourcePath;
    public readonly string explanation;

    public BuyConfig(Dictionary<string, CSVReader.Value> row)
    {
        id = row.Cell("ID").GetUshort(0);
        name = row.Cell("NAME").original;
        addGold = row.Cell("GET_GOLD").GetUlong(0);
        addGem = row.Cell("GET_GEM").GetUlong(0);
        // The cell holds the member's number, not its name: a name does not parse here and gives
        // the member with value 0.
        priceType = row.Cell("PRICE_Type").GetEnumType<PriceType>();
        price = row.Cell("PRICE").GetUlong(0);
        resourcePath = row.Cell("resourcePath").original;
        explanation = row.Cell("EXPLANATION").original;
    }
}
