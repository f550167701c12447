using TapShot.TableGen.Balance;
using TapShot.TableGen.Rows;
using RowEnemy = Qel.Manager.RowEnemy;
using TableFormulas = Qel.Manager.TableFormulas;

namespace TapShot.TableGen;

/// <summary>
/// Every row of every balance table. Built in two passes: damage and skill effects first, from which
/// the reference plan works out the prices and the enemies' life.
/// </summary>
public sealed class ContentSet
{
    private ContentSet()
    {
        Enhancements = EnhancementCurve.Rows();
        Guns = GunCurve.Rows(new ulong[GunCurve.Count]);
        Plan = new ReferencePlan(this);
        Guns = GunCurve.Rows(Plan.GunPrices());
        Monsters = EnemyRoster.Monsters();
        Bosses = EnemyRoster.Bosses();
        Stages = StageCurve.Rows(Plan);
        Skills = SkillTable.Rows(Plan.SkillCosts(GemsOfBlock));
        SkillEtc = SkillEtcTable.Rows();
        Shop = ShopTable.Rows(Plan, GemsOfBlock);
        Sounds = SoundTable.Rows();
    }

    public ReferencePlan Plan { get; }

    public IReadOnlyList<GunRow> Guns { get; private set; }

    public IReadOnlyList<EnhancementRow> Enhancements { get; }

    public IReadOnlyList<MonsterRow> Monsters { get; }

    public IReadOnlyList<BossRow> Bosses { get; }

    public IReadOnlyList<StageRow> Stages { get; }

    public IReadOnlyList<SkillRow> Skills { get; }

    public IReadOnlyList<SkillEtcRow> SkillEtc { get; }

    public IReadOnlyList<BuyRow> Shop { get; }

    public IReadOnlyList<SoundRow> Sounds { get; }

    public static ContentSet Build() => new();

    /// <summary>Gems that the boss of a block pays.</summary>
    public double GemsOfBlock(int block) => Enemy(Stages[(block + 1) * StageCurve.RowsPerBlock - 1]).Gems;

    public GunRow Gun(ushort id) => Guns[id - 1];

    public EnhancementRow Enhancement(ushort level) => Enhancements[level - 1];

    /// <summary>Damage of a gun at an enhancement level, in whole factors as the game computes it.</summary>
    public ulong GunDamage(ushort id, ushort enhancement) =>
        TableFormulas.GunDamage(Gun(id).Damage, enhancement, enhancement == 0 ? 0 : Enhancement(enhancement).AttackUp);

    /// <summary>Gold cost of the enhancement from <paramref name="enhancement"/> to the next level.</summary>
    public ulong EnhancementCost(ushort id, ushort enhancement) => TableFormulas.EnhancementCost(Gun(id).PriceGold, enhancement);

    /// <summary>Life and rewards of the enemy of one stage row, scaled by the row's multipliers as the game scales them.</summary>
    public EnemyOnStage Enemy(StageRow stage)
    {
        var (hp, gold, gems) = stage.IsBoss
            ? (Bosses[stage.Enemy - 1].Hp, Bosses[stage.Enemy - 1].Gold, Bosses[stage.Enemy - 1].Gems)
            : (Monsters[stage.Enemy - 1].Hp, Monsters[stage.Enemy - 1].Gold, 0UL);
        var enemy = RowEnemy.Scaled(stage.HpAmp, stage.CoinAmp, stage.GemAmp, hp, gold, gems);
        return new EnemyOnStage(enemy.Life, enemy.Gold, enemy.Gems);
    }
}
