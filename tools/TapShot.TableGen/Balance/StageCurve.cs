using TapShot.TableGen.Rows;

namespace TapShot.TableGen.Balance;

/// <summary>
/// The stage table: 1,000 rows, 250 per level, in blocks of five whose fifth row is a boss. A boss row's
/// life multiplier makes an ordinary boss last the reference plan's boss time; the monster rows rise
/// evenly, on a logarithmic scale, from one boss to the next. Gold follows life, so a kill is worth the
/// same share of the next purchase all game long; gems grow slowly and linearly.
/// </summary>
public static class StageCurve
{
    public const int RowsPerBlock = 5;
    public const int BlocksPerLevel = 50;
    public const int RowsPerLevel = RowsPerBlock * BlocksPerLevel;

    /// <summary>Gems of a boss grow by this share of the boss's own gems per row.</summary>
    public const double GemGrowthPerRow = 0.01;

    public static int Count => RowsPerLevel * EnemyRoster.Levels.Count;

    public static IReadOnlyList<StageRow> Rows(ReferencePlan plan)
    {
        var bossAmps = Enumerable.Range(0, ReferencePlan.Blocks).Select(b => plan.BossLife(b) / EnemyRoster.BossHp).ToArray();
        return Enumerable.Range(0, Count).Select(index => Row(index, HpAmp(index, bossAmps))).ToArray();
    }

    /// <summary>The first row has the enemies' own life; a block's rows climb towards its boss.</summary>
    private static double HpAmp(int index, double[] bossAmps)
    {
        var block = index / RowsPerBlock;
        var place = index % RowsPerBlock + 1;
        var from = block == 0 ? 1 : bossAmps[block - 1];
        var steps = block == 0 ? RowsPerBlock - 1 : RowsPerBlock;
        var step = block == 0 ? place - 1 : place;
        return from * Math.Pow(bossAmps[block] / from, (double)step / steps);
    }

    private static StageRow Row(int index, double hpAmp)
    {
        var level = (StageLevel)(index / RowsPerLevel);
        var block = index % RowsPerLevel / RowsPerBlock;
        var place = index % RowsPerBlock;
        var isBoss = place == RowsPerBlock - 1;
        var amp = NiceNumber.RoundFactor(hpAmp);
        return new StageRow(
            (ushort)(index + 1),
            (ushort)(block + 1),
            (ushort)(place + 1),
            isBoss ? BossOf(level, block) : MonsterOf(level, block, place),
            isBoss,
            level,
            amp,
            amp,
            NiceNumber.RoundFactor(1 + GemGrowthPerRow * index),
            isBoss ? SoundIds.BossMusic : SoundIds.LevelMusic(level));
    }

    /// <summary>The four monsters of a block walk through the level's twelve in turn.</summary>
    private static ushort MonsterOf(StageLevel level, int block, int place) =>
        EnemyRoster.MonsterId(level, (block * (RowsPerBlock - 1) + place) % EnemyRoster.MonstersPerLevel);

    /// <summary>The level's champion guards its last block; the other bosses take turns before it.</summary>
    private static ushort BossOf(StageLevel level, int block) =>
        EnemyRoster.BossId(
            level,
            block == BlocksPerLevel - 1 ? EnemyRoster.BossesPerLevel - 1 : block % (EnemyRoster.BossesPerLevel - 1));
}
