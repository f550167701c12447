using Constant = Qel.Stuck.Constant;
using DamageModel = Qel.Manager.DamageModel;

namespace TapShot.TableGen.Balance;

/// <param name="BulletDamage">Damage of one bullet of the player's shot.</param>
/// <param name="CriticalPercent">Chance of a doubled player bullet.</param>
/// <param name="AutoShotInterval">Seconds between automatic shots.</param>
/// <param name="BuddyDamage">Damage of one hit of each buddy slot.</param>
public sealed record Firepower(
    ulong BulletDamage,
    float Bullets,
    float CriticalPercent,
    float AutoShotInterval,
    IReadOnlyList<ulong> BuddyDamage)
{
    /// <summary>A timer that must exceed its interval fires, on average, half a frame late.</summary>
    private const double HalfFrame = 1.0 / 120;

    /// <summary>After each shot a buddy's timer starts between 0 and 0.2 seconds.</summary>
    private const double BuddyHeadStart = 0.1;

    /// <summary>The game's damage model applied to a simulated player, with no item running.</summary>
    public static Firepower Of(ContentSet content, Loadout loadout)
    {
        var buddies = new ulong[Constant.summonsID.Length];
        var gunDamage = content.GunDamage(loadout.MountedGun, loadout.Enhancement(loadout.MountedGun));
        var figures = DamageModel.Compute(loadout, loadout.Skin, gunDamage, [], buddies);
        return new Firepower(figures.BulletDamage, figures.Bullets, figures.CriticalChance, figures.AutoShotInterval, buddies);
    }

    public double DamagePerSecond(double tapsPerSecond, IReadOnlyList<float> buddyIntervals)
    {
        var shots = tapsPerSecond + 1 / (AutoShotInterval + HalfFrame);
        var player = shots * Bullets * BulletDamage * (1 + Math.Min(CriticalPercent, 100) / 100.0);
        var buddies = BuddyDamage.Select((damage, i) => damage / (buddyIntervals[i] - BuddyHeadStart + HalfFrame)).Sum();
        return player + buddies;
    }

    /// <summary>Hits landing per second, each of which pays gold.</summary>
    public double HitsPerSecond(double tapsPerSecond, IReadOnlyList<float> buddyIntervals)
    {
        var shots = tapsPerSecond + 1 / (AutoShotInterval + HalfFrame);
        var buddies = BuddyDamage.Select((damage, i) => damage == 0 ? 0 : 1 / (buddyIntervals[i] - BuddyHeadStart)).Sum();
        return shots * Bullets + buddies;
    }
}
