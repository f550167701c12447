using TapShot.TableGen.Csv;

namespace TapShot.TableGen.Rows;

/// <param name="Block">Block of five within its level, shown to the player as the stage number.</param>
/// <param name="EnemyNumber">Place within the block, 1 to 5; the fifth is the boss.</param>
public sealed record StageRow(
    ushort Id,
    ushort Block,
    ushort EnemyNumber,
    ushort Enemy,
    bool IsBoss,
    StageLevel Level,
    float HpAmp,
    float CoinAmp,
    float GemAmp,
    string Music) : ITableRow
{
    public static IReadOnlyList<string> Columns { get; } =
        ["ID", "stage", "enemyNum", "enemy", "boss", "level", "hpAmp", "coinAmp", "gemAmp", "bgmSound"];

    public IReadOnlyList<object> Cells() =>
        [Id, Block, EnemyNumber, Enemy, IsBoss, (int)Level, HpAmp, CoinAmp, GemAmp, Music];
}
