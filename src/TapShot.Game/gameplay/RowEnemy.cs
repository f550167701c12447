using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// The enemy of a stage row as play meets it: its life and what its kill pays, the row's factors applied to the
/// enemy's own figures. Setting up a row, the kill, away earnings and the balance tool all take them from here.
/// </summary>
public readonly record struct RowEnemy(ulong Life, ulong Gold, ulong Gems)
{
    public static RowEnemy Scaled(float hpAmp, float coinAmp, float gemAmp, ulong hp, ulong gold, ulong gems) =>
        new(Amount.Scale(hpAmp, hp), Amount.Scale(coinAmp, gold), Amount.Scale(gemAmp, gems));

    /// <summary>The enemy of <paramref name="stage"/>, from the monster or boss table; a monster pays no gems.</summary>
    public static RowEnemy Of(StageConfig stage)
    {
        if (stage.enemyType == EnemyType.Boss)
        {
            var boss = ConfigManager.GetBossConfig(stage.enemy);
            return Scaled(stage.hpAmp, stage.coinAmp, stage.gemAmp, boss.hp, boss.addGold, boss.addGem);
        }
        var monster = ConfigManager.GetMonsterConfig(stage.enemy);
        return Scaled(stage.hpAmp, stage.coinAmp, stage.gemAmp, monster.hp, monster.addGold, 0);
    }
}
