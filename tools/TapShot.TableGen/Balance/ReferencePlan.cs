using TapShot.TableGen.Rows;
using Constant = Qel.Stuck.Constant;

namespace TapShot.TableGen.Balance;

/// <summary>
/// The schedule the balance is built from. A reference player taps four times a second, moves through
/// the 99 guns evenly over the 200 blocks of five stages, enhances each gun further than the one before
/// (up to +15 at the end) and buys the gold-priced skills in their windows. From that follow:
/// <list type="bullet">
/// <item>the boss of every block, which the reference player beats in <see cref="BossSeconds"/> seconds;</item>
/// <item>the time the plan spends on each block, from <see cref="FirstBlockSeconds"/> growing almost in
/// proportion to the block's number, and the gold it earns meanwhile (about its damage, as every hit pays);</item>
/// <item>the prices: a gun costs what the plan earns while it holds that gun, less its enhancements,
/// and a skill's share of the gold earned in its window pays for all of its levels.</item>
/// </list>
/// </summary>
public sealed class ReferencePlan
{
    public const double TapsPerSecond = 4;
    public const double BossSeconds = 25;
    public const double FirstBlockSeconds = 2.7;

    /// <summary>The time per block grows almost in proportion to the block's number.</summary>
    public const double TimeExponent = 0.95;
    public const double LastEnhancement = 15;

    /// <summary>Gold per point of damage: kills pay half their enemy's life on top, failed boss tries nothing.</summary>
    public const double GoldPerDamage = 1.3;

    /// <summary>Blocks on each side averaged into a block's damage, so that one purchase is no wall.</summary>
    private const int SmoothingRadius = 4;

    /// <summary>Guns bought per gun enhanced: the two in between are stepping stones.</summary>
    private const double GunsPerEnhancedGun = 3;

    private readonly ContentSet _content;
    private readonly double[] _damage;

    public ReferencePlan(ContentSet content)
    {
        _content = content;
        _damage = Smooth(Enumerable.Range(0, Blocks).Select(RawDamage).ToArray());
        StartDamage = DamageOf(new Loadout());
    }

    public static int Blocks => StageCurve.Count / StageCurve.RowsPerBlock;

    /// <summary>Damage per second of a new player.</summary>
    public double StartDamage { get; }

    /// <summary>Share of the way through the game at a block: 0 at the first, 1 at the last.</summary>
    public static double Progress(double block) => block / (Blocks - 1);

    /// <summary>The plan's gun at a point of the game, as a real number between 1 and 99.</summary>
    public static double GunAt(double t) => 1 + (GunCurve.Count - 1) * t;

    /// <summary>Enhancements come quickly at first, while they are cheap and safe, and slowly at the end.</summary>
    public static double EnhancementAt(double t) => LastEnhancement * Math.Sqrt(t);

    /// <summary>Damage per second with which the plan meets the boss of a block.</summary>
    public double Damage(int block) => _damage[block];

    public double BossLife(int block) => BossSeconds * _damage[block];

    /// <summary>Seconds the plan spends on a block's guns; the skills bought there add their shares.</summary>
    public static double Seconds(double block) => FirstBlockSeconds * Math.Pow(block + 1, TimeExponent);

    /// <summary>Seconds including the time spent earning the skills bought in the block.</summary>
    public static double SecondsWithSkills(int block) =>
        Seconds(block) * (1 + SkillTable.Design.Where(d => d.Window?.Contains(Progress(block)) == true).Sum(d => d.Window!.Share));

    /// <summary>Gold the plan earns on a block's guns, at the damage between the previous boss and this one.</summary>
    public double Budget(int block)
    {
        var before = block == 0 ? StartDamage : _damage[block - 1];
        return GoldPerDamage * Math.Sqrt(before * _damage[block]) * Seconds(block);
    }

    /// <summary>
    /// Each gun costs the gold the plan earns in the time it holds the gun, less the enhancements it
    /// buys meanwhile (counted in the gun's price). A player skips ahead two guns between enhancing, so
    /// a gun carries a third of the enhancement bill. Gun 1 is owned from the start, but its price still
    /// sets the cost of enhancing it.
    /// </summary>
    public IReadOnlyList<ulong> GunPrices() =>
        Enumerable.Range(1, GunCurve.Count).Select(gun => NiceNumber.Round(PlannedPrice(gun))).ToArray();

    private double PlannedPrice(int gun)
    {
        var block = BlockOf(gun);
        var t = Progress(block);
        var enhancement = Math.Min(EnhancementAt(t), GunCurve.FamilyOf(gun - 1).MaxLevel);
        var earned = GoldPerDamage * DamageAt(block) * Seconds(block) * BlocksPerGun;
        return earned / (1 + EnhancementCurve.ExpectedCostInPrices(enhancement) / GunsPerEnhancedGun);
    }

    /// <summary>
    /// Each planned entry costs its share of what the plan earns in its window (gold, or the gems of the
    /// window's bosses), spread over its levels. Gold is counted at the rate of the window's first third:
    /// the price is the same for every level while income keeps growing, and an entry priced at the
    /// window's average would only be worth buying near the window's end.
    /// </summary>
    public IReadOnlyDictionary<ushort, ulong> SkillCosts(Func<int, double> gemsOfBlock) =>
        SkillTable.Design.Where(d => d.Window is not null).ToDictionary(
            d => d.Row.Id,
            d =>
            {
                var window = d.Window!;
                var blocks = Enumerable.Range(0, Blocks).Where(b => window.Contains(Progress(b))).ToArray();
                if (blocks.Length == 0)
                {
                    throw new InvalidOperationException($"the window of skill {d.Row.Id} holds no block");
                }

                var earned = d.Row.CostType == PriceType.Gem
                    ? blocks.Sum(gemsOfBlock)
                    : blocks.Length * Budget(blocks[blocks.Length / 3]);
                var cost = window.Share * earned / d.Row.MaxLevel;
                return d.Row.CostType == PriceType.Gem ? NiceNumber.RoundGems(cost) : NiceNumber.Round(cost);
            });

    /// <summary>The plan's loadout at a block, with the enhancement rounded down or up.</summary>
    public Loadout LoadoutAt(int block, bool roundUp)
    {
        var t = Progress(block);
        var loadout = new Loadout();
        var gun = (ushort)Math.Round(GunAt(t));
        loadout.AddGun(gun);
        loadout.MountedGun = gun;
        var enhancement = Math.Min(EnhancementAt(t), GunCurve.FamilyOf(gun - 1).MaxLevel);
        for (var level = 0; level < (roundUp ? Math.Ceiling(enhancement) : Math.Floor(enhancement)); level++)
        {
            loadout.Enhance(gun);
        }

        foreach (var design in SkillTable.Design.Where(d => d.Window is not null))
        {
            loadout.LevelUp(design.Row.Id, (uint)Math.Round(design.Row.MaxLevel * design.Window!.Progress(t)));
        }

        loadout.Skin = SkillIds.Skins.Where(id => loadout.Level(id) > 0).DefaultIfEmpty().Max();
        return loadout;
    }

    private double DamageOf(Loadout loadout) =>
        Firepower.Of(_content, loadout).DamagePerSecond(TapsPerSecond, Constant.buddyLifetime);

    /// <summary>Damage at the fractional enhancement of the plan, between the two whole levels around it.</summary>
    private double RawDamage(int block)
    {
        var enhancement = EnhancementAt(Progress(block));
        var low = DamageOf(LoadoutAt(block, false));
        var high = DamageOf(LoadoutAt(block, true));
        return low * Math.Pow(high / low, enhancement - Math.Floor(enhancement));
    }

    /// <summary>Averages the logarithm over neighbouring blocks, then keeps it rising.</summary>
    private static double[] Smooth(double[] values)
    {
        var logs = values.Select(value => Math.Log(value)).ToArray();
        var smooth = new double[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var radius = Math.Min(SmoothingRadius, Math.Min(i, values.Length - 1 - i));
            var (from, to) = (i - radius, i + radius);
            smooth[i] = logs[from..(to + 1)].Average();
            if (i > 0)
            {
                smooth[i] = Math.Max(smooth[i], smooth[i - 1] + 0.01);
            }
        }

        return smooth.Select(value => Math.Exp(value)).ToArray();
    }

    /// <summary>The block, as a real number, in the middle of the stretch in which the plan holds a gun.</summary>
    private static double BlockOf(int gun) => (gun - 1.0) / (GunCurve.Count - 1) * (Blocks - 1);

    private static double BlocksPerGun => (Blocks - 1.0) / (GunCurve.Count - 1);

    /// <summary>The plan's damage between two blocks, on a logarithmic scale.</summary>
    private double DamageAt(double block)
    {
        var low = (int)Math.Floor(block);
        var high = Math.Min(low + 1, Blocks - 1);
        return _damage[low] * Math.Pow(_damage[high] / _damage[low], block - low);
    }
}
