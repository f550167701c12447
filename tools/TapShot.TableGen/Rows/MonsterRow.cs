/*
 * Holds one ordinary enemy; as in BossRow, Level is not written, and there is no gem column.
 */
using TapShot.TableGen.Csv;

namespace TapShot.TableGen.Rows;

public sealed record MonsterRow(ushort Id, string Name, string ResourcePath, StageLevel Level, ulong Hp, ulong Gold)
    : ITableRow
{
    public static IReadOnlyList<string> Columns { get; } = ["ID", "NAME", "resourcePath", "HP", "get_gold"];

    public IReadOnlyList<object> Cells() => [Id, Name, ResourcePath, Hp, Gold];
}
