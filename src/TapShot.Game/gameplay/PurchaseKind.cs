/*
 * Tells how to read a PurchaseChoice's Gun and Skill.
 */
namespace Qel.Manager;

public enum PurchaseKind
{
    NextGun,
    /// <summary>
    /// Takes its gold even when the roll fails.
    /// </summary>
    Enhancement,
    SkillLevel,
}
