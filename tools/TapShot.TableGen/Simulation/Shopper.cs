using TapShot.TableGen.Rows;
using Constant = Qel.Stuck.Constant;

namespace TapShot.TableGen.Simulation;

/// <summary>
/// The simulated player's buying rule. Gold goes to the plan that pays for itself soonest (time to
/// save up plus time to earn its price back), and the player saves for it. Gems come slowly and do not
/// grow with damage, so they go to the plan with the most damage per gem among those the next
/// <see cref="GemHorizonBosses"/> bosses would pay for.
/// </summary>
public sealed class Shopper(ContentSet content, PlayerProfile profile)
{
    private const int GunLookAhead = 3;
    private const int GemHorizonBosses = 10;

    /// <summary>Gold and gem price of the best step found last; nothing is bought below it.</summary>
    private readonly double[] _nextStepCost = [0, 0];
    private static readonly uint[] LevelSteps = [1, 5, 25, 100];

    public double DamagePerSecond(Loadout loadout) =>
        Firepower.Of(content, loadout).DamagePerSecond(profile.TapsPerSecond, Constant.buddyLifetime);

    /// <summary>
    /// Buys the best plan's first step while it is affordable; returns what was bought. The plans are
    /// weighed again only when the wallet reaches the price of the last best step, since nothing else
    /// changes between purchases but the balance.
    /// </summary>
    public IReadOnlyList<string> Shop(Loadout loadout, Wallet wallet, Random random, double goldPerSecond, double gemsPerBoss)
    {
        var bought = new List<string>();
        foreach (var inGems in new[] { false, true })
        {
            if (wallet.Balance(inGems) < _nextStepCost[inGems ? 1 : 0])
            {
                continue;
            }

            while (Best(loadout, wallet.Gems + GemHorizonBosses * gemsPerBoss, inGems, goldPerSecond) is { } best)
            {
                _nextStepCost[inGems ? 1 : 0] = best.StepCost;
                if (wallet.Balance(inGems) < best.StepCost)
                {
                    break;
                }

                wallet.Pay(inGems, best.StepCost);
                best.BuyStep(loadout, random);
                bought.Add(best.Label);
            }
        }

        return bought;
    }

    private PurchaseOption? Best(Loadout loadout, double gemsInReach, bool inGems, double goldPerSecond)
    {
        var current = DamagePerSecond(loadout);
        var options = Options(loadout, current).Where(option => option.InGems == inGems && option.Gain > 0);
        return inGems
            ? options.Where(option => option.PlanCost <= gemsInReach).MaxBy(option => option.Gain / option.PlanCost)
            : options.MinBy(option => option.PlanCost / goldPerSecond + option.PlanCost / option.Gain);
    }

    private IEnumerable<PurchaseOption> Options(Loadout loadout, double current)
    {
        foreach (var option in GunOptions(loadout, current))
        {
            yield return option;
        }

        foreach (var skill in content.Skills.Where(s => s.Type is SkillType.Skill or SkillType.Summons or SkillType.Pet))
        {
            foreach (var option in SkillOptions(loadout, current, skill))
            {
                yield return option;
            }
        }

        foreach (var skin in content.Skills.Where(s => s.Type == SkillType.Skin && loadout.Level(s.Id) == 0))
        {
            var after = loadout.Clone();
            after.LevelUp(skin.Id);
            after.Skin = skin.Id;
            yield return new PurchaseOption(
                $"skin {skin.Id}",
                skin.CostType == PriceType.Gem,
                skin.Cost,
                DamagePerSecond(after) - current,
                skin.Cost,
                (l, _) =>
                {
                    l.LevelUp(skin.Id);
                    l.Skin = skin.Id;
                });
        }
    }

    private IEnumerable<PurchaseOption> SkillOptions(Loadout loadout, double current, SkillRow skill)
    {
        var left = skill.MaxLevel - loadout.Level(skill.Id);
        foreach (var levels in LevelSteps.Where(step => step < left).Append(left).Where(step => step > 0).Distinct())
        {
            var after = loadout.Clone();
            after.LevelUp(skill.Id, levels);
            yield return new PurchaseOption(
                $"skill {skill.Id}",
                skill.CostType == PriceType.Gem,
                skill.Cost * (double)levels,
                DamagePerSecond(after) - current,
                skill.Cost,
                (l, _) => l.LevelUp(skill.Id));
        }
    }

    /// <summary>
    /// Enhancing the mounted or the newest gun, or buying the next guns (the shop sells them only in
    /// order, so a gun no better than the mounted one can still be the way to a better one), each with
    /// the enhancements that follow.
    /// </summary>
    private IEnumerable<PurchaseOption> GunOptions(Loadout loadout, double current)
    {
        foreach (var gun in new[] { loadout.MountedGun, loadout.NewestGun }.Distinct())
        {
            foreach (var option in EnhancePlans(loadout, current, gun, 0, 0, $"enhance gun {gun}", Enhance(gun)))
            {
                yield return option;
            }
        }

        var next = (ushort)(loadout.NewestGun + 1);
        var bought = loadout.Clone();
        double price = 0;
        for (var gun = next; gun < next + GunLookAhead && gun <= content.Guns.Count; gun++)
        {
            bought.AddGun(gun);
            price += content.Gun(gun).PriceGold;
            var plans = EnhancePlans(bought, current, gun, price, content.Gun(next).PriceGold, $"buy gun {next}", Buy(next));
            foreach (var option in plans)
            {
                yield return option;
            }
        }
    }

    private IEnumerable<PurchaseOption> EnhancePlans(
        Loadout loadout,
        double current,
        ushort gun,
        double planCost,
        double stepCost,
        string label,
        Action<Loadout, Random> step)
    {
        var maxLevel = content.Gun(gun).MaxLevel;
        var plan = loadout.Clone();
        plan.MountedGun = gun;
        var cost = planCost;
        for (var level = plan.Enhancement(gun); ; level++)
        {
            if (cost > 0)
            {
                yield return new PurchaseOption(label, false, cost, DamagePerSecond(plan) - current, stepCost, step);
            }

            if (level >= maxLevel)
            {
                yield break;
            }

            var price = content.EnhancementCost(gun, level);
            stepCost = stepCost > 0 ? stepCost : price;
            cost += price / (content.Enhancement((ushort)(level + 1)).Chance / 100.0);
            plan.Enhance(gun);
        }
    }

    private Action<Loadout, Random> Enhance(ushort gun) => (loadout, random) =>
    {
        var chance = content.Enhancement((ushort)(loadout.Enhancement(gun) + 1)).Chance;
        if (chance > random.NextDouble() * 100)
        {
            loadout.Enhance(gun);
        }

        MountBest(loadout);
    };

    private Action<Loadout, Random> Buy(ushort gun) => (loadout, _) =>
    {
        loadout.AddGun(gun);
        MountBest(loadout);
    };

    /// <summary>Only the newest gun can overtake the mounted one: every other gun was weaker when it was left.</summary>
    private void MountBest(Loadout loadout)
    {
        var newest = loadout.NewestGun;
        if (content.GunDamage(newest, loadout.Enhancement(newest)) >
            content.GunDamage(loadout.MountedGun, loadout.Enhancement(loadout.MountedGun)))
        {
            loadout.MountedGun = newest;
        }
    }
}
