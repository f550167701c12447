/*
 * Copies a stage's row into typed, read-only fields; a column the row lacks throws
 * MissingColumnException.
 */
namespace Qel.Stuck;

/// <summary>One stage row of "config/stage": which enemy stands there and the factors on its life and rewards.</summary>
public readonly struct StageConfig
{
    /// <summary>
    /// The table checker expects these to run 1, 2, 3 and on without a gap.
    /// </summary>
    public readonly ushort id;
    public readonly ushort stage;
    public readonly ushort enemyNum;
    /// <summary>
    /// An id in the boss table when enemyType is Boss, otherwise in the monster table, so the two
    /// fields must be read together.
    /// </summary>
    public readonly ushort enemy;
    public readonly EnemyType enemyType;
    public readonly StageLevel level;
    public readonly float hpAmp;
    public readonly float coinAmp;
    public readonly float gemAmp;
    public readonly string bgmSound;

    public StageConfig(Dictionary<string, CSVReader.Value> row)
    {
        id = row.Cell("ID").GetUshort(0);
        stage = row.Cell("stage").GetUshort(0);
        enemyNum = row.Cell("enemyNum").GetUshort(0);
        enemy = row.Cell("enemy").GetUshort(0);
        enemyType = row.Cell("boss").GetEnumType<EnemyType>();
        level = row.Cell("level").GetEnumType<StageLevel>();
        hpAmp = row.Cell("hpAmp").GetFloat(0f);
        coinAmp = row.Cell("coinAmp").GetFloat(0f);
        gemAmp = row.Cell("gemAmp").GetFloat(0f);
        bgmSound = row.Cell("bgmSound").original;
    }
}
