using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// Damage per second by source, from the damage model itself: computed as it stands, without the running items, and
/// without the pets, the differences are what the items and the pets add. The player shoots at the taps' rate plus the
/// automatic shot's; each buddy at its timer's.
/// </summary>
public sealed class DamageRates
{
    // A timer is checked once a frame, so none fires more often than the game's 60 frames a second.
    private const double ShortestInterval = 1.0 / 60;

    private readonly PetsLeftOut _withoutPets = new();

    public DamagePerSecond Of(ISkillValues skills, ushort skin, ulong gunDamage, ReadOnlySpan<float> itemTimes, double tapsPerSecond)
    {
        Span<ulong> buddies = stackalloc ulong[Constant.summonsID.Length];
        Span<ulong> buddiesWithoutPets = stackalloc ulong[Constant.summonsID.Length];
        var full = DamageModel.Compute(skills, skin, gunDamage, itemTimes, buddies);
        // Items never reach the buddies, so only the player's figures are read from this one.
        var withoutItems = DamageModel.Compute(skills, skin, gunDamage, [], buddiesWithoutPets);
        _withoutPets.skills = skills;
        var plain = DamageModel.Compute(_withoutPets, skin, gunDamage, [], buddiesWithoutPets);

        var bullets = (tapsPerSecond + 1.0 / Math.Max(full.AutoShotInterval, ShortestInterval)) * full.Bullets;
        var criticalShare = Math.Clamp(full.CriticalChance / 100.0, 0.0, 1.0);
        var criticalGain = (double)DamageModel.Critical(full.BulletDamage) - full.BulletDamage;
        double buddyHits = 0, petBonus = 0;
        for (var i = 0; i < buddies.Length; i++)
        {
            var perSecond = 1.0 / BuddyInterval(i);
            buddyHits += buddiesWithoutPets[i] * perSecond;
            petBonus += ((double)buddies[i] - buddiesWithoutPets[i]) * perSecond;
        }
        return new DamagePerSecond(
            Gun: bullets * plain.BulletDamage,
            Buddies: buddyHits,
            Pets: bullets * ((double)withoutItems.BulletDamage - plain.BulletDamage) + petBonus,
            Items: bullets * ((double)full.BulletDamage - withoutItems.BulletDamage),
            Critical: bullets * criticalGain * criticalShare);
    }

    /// <summary>Seconds between a buddy's shots on average: its timer starts again part way after each shot.</summary>
    public static double BuddyInterval(int slot) => Math.Max(Constant.buddyLifetime[slot] - GameManager.BuddyHeadStart / 2.0, ShortestInterval);

    // The player's skills as they are, but with no pet.
    private sealed class PetsLeftOut : ISkillValues
    {
        public ISkillValues skills = null!;

        public float GetSkillValue(ushort id) => Array.IndexOf(Constant.petID, id) >= 0 ? 0f : skills.GetSkillValue(id);
    }
}
