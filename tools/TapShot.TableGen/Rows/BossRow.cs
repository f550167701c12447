/*
 * Holds one boss and lists its cells in header order; Level is left out of both, so it never
 * reaches the table.
 */
using TapShot.TableGen.Csv;

namespace TapShot.TableGen.Rows;

public sealed record BossRow(
    ushort Id,
    string Name,
    string ResourcePath,
    StageLevel Level,
    ulong Hp,
    ulong Gold,
    ulong Gems) : ITableRow
{
    public static IReadOnlyList<string> Columns { get; } = ["ID", "NAME", "resourcePath", "HP", "get_gold", "get_gem"];

    public IReadOnlyList<object> Cells() => [Id, Name, ResourcePath, Hp, Gold, Gems];
}
