/*
 * Holds one shop entry with what it grants and what it costs, its cells in header order; PriceType
 * is written as its number.
 */
using TapShot.TableGen.Csv;

namespace TapShot.TableGen.Rows;

public sealed record BuyRow(
    ushort Id,
    string Name,
    ulong Gold,
    ulong Gems,
    PriceType PriceType,
    ulong Price,
    string Icon,
    string Explanation) : ITableRow
{
    public static IReadOnlyList<string> Columns { get; } =
        ["ID", "NAME", "GET_GOLD", "GET_GEM", "PRICE_Type", "PRICE", "resourcePath", "EXPLANATION"];

    public IReadOnlyList<object> Cells() => [Id, Name, Gold, Gems, (int)PriceType, Price, Icon, Explanation];
}
