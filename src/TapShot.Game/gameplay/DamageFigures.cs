namespace Qel.Manager;

/// <summary>What the damage model makes of a player's skills, gun and running items.</summary>
/// <param name="BaseDamage">Damage of one bullet before the multiplier.</param>
/// <param name="Multiplier">Factor on the base damage.</param>
/// <param name="CriticalChance">Percent chance that a bullet of the player doubles.</param>
/// <param name="Bullets">Bullets per shot, at least 1.</param>
/// <param name="AutoShotInterval">Seconds between automatic shots.</param>
/// <param name="BigBullet">The player's bullets are drawn large.</param>
public readonly record struct DamageFigures(
    ulong BaseDamage,
    float Multiplier,
    float CriticalChance,
    float Bullets,
    float AutoShotInterval,
    bool BigBullet)
{
    /// <summary>Damage of one bullet of the player: the multiplier applied to the base damage.</summary>
    public ulong BulletDamage => Amount.Scale(Multiplier, BaseDamage);
}
