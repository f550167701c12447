namespace Qel.Manager;

/// <summary>Damage a second of play brings, split by where it comes from; the shares add up to the whole.</summary>
/// <param name="Gun">The player's shots (taps and the automatic shot) as the gun, the skills and the skin make them.</param>
/// <param name="Buddies">The buddies' hits before the pets' bonus.</param>
/// <param name="Pets">What the pets add to the player's shots and the buddies' hits.</param>
/// <param name="Items">What the running items add to the player's shots.</param>
/// <param name="Critical">What critical hits add on average.</param>
public readonly record struct DamagePerSecond(double Gun, double Buddies, double Pets, double Items, double Critical)
{
    public double Total => Gun + Buddies + Pets + Items + Critical;
}
