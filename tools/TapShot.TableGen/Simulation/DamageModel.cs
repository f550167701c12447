/*
 * Works out a Firepower in one pass: gun and PowerShot give the base damage, and a multiplier
 * gathered from skills and skin scales it for the shot and the buddies. The order matters, because
 * each ToInteger result feeds the next step and buddies see only part of the multiplier.
 */
using TapShot.TableGen.Balance;
using static TapShot.TableGen.GameNumbers;

namespace TapShot.TableGen.Simulation;

/// <summary>The game's damage model, step by step in its number conventions, without timed items.</summary>
public static class DamageModel
{
    public static Firepower Compute(ContentSet content, Loadout loadout)
    {
        var gunDamage = content.GunDamage(loadout.MountedGun, loadout.Enhancement(loadout.MountedGun));
        var multiplier = 1f;
        var baseDamage = ToInteger(loadout.Value(SkillIds.PowerShot) + AsFloat(gunDamage));
        multiplier += loadout.Value(SkillIds.DamageUp);
        multiplier += loadout.Skin == 0 ? 0 : loadout.Value(loadout.Skin);

        var training = loadout.Value(SkillIds.BuddyTraining);
        // ToArray runs the lambda now, while multiplier holds only DamageUp and the skin. Left
        // lazy, it would pick up the BigBullet and pet bonuses added below.
        var buddies = SkillIds.Buddies.Select(id =>
        {
            var all = ToInteger(multiplier * AsFloat(baseDamage));
            var extra = ToInteger(training * AsFloat(all));
            return ToInteger(loadout.Value(id) * AsFloat(all + extra));
        }).ToArray();

        if (loadout.Value(SkillIds.BigBullet) > 0)
        {
            multiplier += 1;
        }

        var bullets = loadout.Value(SkillIds.MultiShot);
        var pets = SkillIds.Pets.Sum(loadout.Value);
        if (pets > 0)
        {
            // Pets add to the shot's multiplier, but raise each finished buddy amount by its own
            // share.
            multiplier += pets;
            for (var i = 0; i < buddies.Length; i++)
            {
                buddies[i] += ToInteger(pets * AsFloat(buddies[i]));
            }
        }

        return new Firepower(
            ToInteger(multiplier * AsFloat(baseDamage)),
            bullets > 0 ? bullets : 1,
            loadout.Value(SkillIds.Critical),
            loadout.Value(SkillIds.AutoShot),
            buddies);
    }
}
