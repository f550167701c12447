using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// How a simple player spends gold: of the next gun, an enhancement of the mounted gun and one level of a
/// gold-priced skill, buddy or pet, the cheapest the balance affords. The autoplay shops by it, and so does the
/// balance simulation.
/// </summary>
public static class CheapestPurchase
{
    /// <summary>Seconds of play between two purchases of the autoplay.</summary>
    public const float ShoppingInterval = 1f;

    /// <summary>The cheapest affordable purchase; null when the gold affords none.</summary>
    public static PurchaseChoice? Choose(GameData data)
    {
        PurchaseChoice? best = null;

        void Offer(PurchaseChoice choice)
        {
            if (choice.Cost <= data.Coin && (best == null || choice.Cost < best.Value.Cost)) best = choice;
        }

        var skills = ConfigManager.GetSkillConfig();
        if (Purchases.TryFindNextGun(data, out var next) && Array.Exists(skills, s => s.type == SkillType.Gun))
            Offer(new PurchaseChoice(PurchaseKind.NextGun, next.buyCostGold, next, Array.Find(skills, s => s.type == SkillType.Gun)));

        var mounted = ConfigManager.GetGunConfig(data.SelectGun);
        if (data.GetGunData(mounted.id) is { } owned && owned.Enhancement < mounted.maxLv)
            Offer(new PurchaseChoice(PurchaseKind.Enhancement, ConfigManager.NextEnhancedCost(mounted.id, owned.Enhancement), mounted, default));

        foreach (var skill in skills)
        {
            if (skill.type is not (SkillType.Skill or SkillType.Summons or SkillType.Pet) || skill.costType != PriceType.Gole) continue;
            if ((data.GetSkillData(skill.id)?.Level ?? 0) >= skill.maxLv) continue;
            Offer(new PurchaseChoice(PurchaseKind.SkillLevel, skill.cost, default, skill));
        }

        return best;
    }
}
