using TapShot.TableGen.Csv;

namespace TapShot.TableGen.Rows;

/// <param name="Chance">Success chance in percent of enhancing a gun to this level.</param>
/// <param name="AttackUp">Damage factor times 100 at this level; the game keeps only whole factors.</param>
public sealed record EnhancementRow(ushort Level, float Chance, uint AttackUp) : ITableRow
{
    public static IReadOnlyList<string> Columns { get; } = ["ID", "Enhanced_lv", "Enhanced_Chance", "attack_up"];

    public uint Factor => AttackUp / 100;

    public IReadOnlyList<object> Cells() => [Level, Level, Chance, AttackUp];
}
