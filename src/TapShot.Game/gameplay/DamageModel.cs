using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// The game's damage rule, from skill values, the mounted gun's damage and the running items to the figures of
/// play. Written once: the game applies it to its state and the balance tool simulates players with it.
/// </summary>
public static class DamageModel
{
    // The items in the order of their buttons; one runs while its timer is above 0.
    private const int DoubleDamageItem = 0;
    private const int SevenfoldDamageItem = 1;
    private const int SureCriticalItem = 2;
    private const float SureCriticalChance = 85f;

    /// <summary>A critical hit doubles the bullet's damage.</summary>
    public static ulong Critical(ulong damage) => damage << 1;

    /// <summary>
    /// Computes the figures and writes each buddy slot's damage per hit into <paramref name="buddyDamages"/> (one
    /// entry per <see cref="Constant.summonsID"/>). <paramref name="skin"/> 0 is no skin.
    /// </summary>
    public static DamageFigures Compute(ISkillValues skills, ushort skin, ulong gunDamage, ReadOnlySpan<float> itemTimes, Span<ulong> buddyDamages)
    {
        var baseDamage = Amount.ToInteger(skills.GetSkillValue(Constant.PowerShotID) + Amount.AsFloat(gunDamage));
        var multiplier = 1f + skills.GetSkillValue(Constant.DamageUpID);
        if (skin != 0) multiplier += skills.GetSkillValue(skin);

        // Buddies take their share of the player's total before the bullet-size bonus, the items and the pets.
        var training = skills.GetSkillValue(Constant.BuddyTrainingID);
        for (var i = 0; i < Constant.summonsID.Length; i++)
        {
            var all = Amount.Scale(multiplier, baseDamage);
            var extra = Amount.Scale(training, all);
            buddyDamages[i] = Amount.Scale(skills.GetSkillValue(Constant.summonsID[i]), all + extra);
        }

        var critical = skills.GetSkillValue(Constant.CriticalID);
        var bigBullet = skills.GetSkillValue(Constant.BigBulletID) > 0f;
        if (bigBullet) multiplier += 1f;
        var bullets = skills.GetSkillValue(Constant.MultiShotID);

        for (var i = 0; i < itemTimes.Length; i++)
        {
            if (itemTimes[i] <= 0f) continue;
            switch (i)
            {
                case DoubleDamageItem: multiplier *= 2f; break;
                case SevenfoldDamageItem: multiplier *= 7f; break;
                case SureCriticalItem: critical = SureCriticalChance; break;
            }
        }

        var pets = 0f;
        foreach (var pet in Constant.petID) pets += skills.GetSkillValue(pet);
        if (pets > 0f)
        {
            multiplier += pets;
            for (var i = 0; i < Constant.summonsID.Length; i++) buddyDamages[i] += Amount.Scale(pets, buddyDamages[i]);
        }

        return new DamageFigures(baseDamage, multiplier, critical, bullets > 0f ? bullets : 1f, skills.GetSkillValue(Constant.AutoShotID), bigBullet);
    }

    /// <summary>The damage one bullet of the player lands: doubled when the critical roll comes under the chance (in percent).</summary>
    public static ulong PlayerHit(ulong bulletDamage, float criticalChance, IRandomSource random, out bool critical)
    {
        critical = criticalChance > random.Range(0f, 100f);
        return critical ? Critical(bulletDamage) : bulletDamage;
    }
}
