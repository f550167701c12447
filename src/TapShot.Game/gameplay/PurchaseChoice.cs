using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// A purchase picked by <see cref="CheapestPurchase"/>: the next gun <see cref="Gun"/> (bought through the skill shop's gun
/// entry <see cref="Skill"/>), an enhancement of the mounted gun <see cref="Gun"/>, or a level of <see cref="Skill"/>.
/// </summary>
public readonly record struct PurchaseChoice(PurchaseKind Kind, ulong Cost, GunConfig Gun, SkillConfig Skill);
