using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// Damage per second by source, from the damage model itself: computed as it stands, without the running items, and
/// without the pets, the differences are what the items and the pets add. The player shoots at the taps' rate plus the
/// automatic shot's; each buddy at its timer's, counted in frames as play counts them.
/// </summary>
public sealed class DamageRates
{
    // Play's timers grow by a frame at a time, at the game's 60 frames a second.
    private const int FramesPerSecond = 60;
    private const float Frame = 1f / FramesPerSecond;

    // A timer that would not fire within ten minutes adds nothing worth showing.
    private const long FrameLimit = 10 * 60 * FramesPerSecond;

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

        var bullets = (tapsPerSecond + TimerRate(full.AutoShotInterval, 0f)) * full.Bullets;
        var criticalShare = Math.Clamp(full.CriticalChance / 100.0, 0.0, 1.0);
        var criticalGain = (double)DamageModel.Critical(full.BulletDamage) - full.BulletDamage;
        double buddyHits = 0, petBonus = 0;
        for (var i = 0; i < buddies.Length; i++)
        {
            var perSecond = TimerRate(Constant.buddyLifetime[i], GameManager.BuddyHeadStart / 2f);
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

    /// <summary>
    /// Shots a second of a timer that fires on the first frame past <paramref name="interval"/> and starts again at
    /// <paramref name="start"/> (a buddy's, on average, part way into its head start).
    /// </summary>
    public static double TimerRate(float interval, float start)
    {
        var frames = FrameTimer.FramesToFire(interval, start, Frame, FrameLimit);
        return frames == long.MaxValue ? 0 : (double)FramesPerSecond / frames;
    }

    // The player's skills as they are, but with no pet.
    private sealed class PetsLeftOut : ISkillValues
    {
        public ISkillValues skills = null!;

        public float GetSkillValue(ushort id) => Array.IndexOf(Constant.petID, id) >= 0 ? 0f : skills.GetSkillValue(id);
    }
}
