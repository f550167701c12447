using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// What a purchase does to the progress record: its price and what it gives. The game manager adds the sounds,
/// texts and saves; the balance simulation applies them to a simulated record.
/// </summary>
public static class Purchases
{
    /// <summary>The first gun of the table that is not owned; none once every gun is owned.</summary>
    public static bool TryFindNextGun(GameData data, out GunConfig next)
    {
        foreach (var gun in ConfigManager.GetGunConfig())
        {
            if (data.GetGunData(gun.id) != null) continue;
            next = gun;
            return true;
        }
        next = default;
        return false;
    }

    /// <summary>Buys the next gun at its price; <paramref name="gun"/> is that gun whatever the outcome.</summary>
    public static PurchaseOutcome BuyNextGun(GameData data, out GunConfig gun)
    {
        if (!TryFindNextGun(data, out gun)) return PurchaseOutcome.NotForSale;
        if (data.Coin < gun.buyCostGold) return PurchaseOutcome.ShortOfGold;
        data.Coin -= gun.buyCostGold;
        data.AddGun(gun.id);
        return PurchaseOutcome.Bought;
    }

    /// <summary>One level of a skill, buddy, item, skin or pet, in gold or gems as its row says.</summary>
    public static PurchaseOutcome BuyLevel(GameData data, SkillConfig config)
    {
        if (config.type is not (SkillType.Skill or SkillType.Summons or SkillType.Item or SkillType.Skin or SkillType.Pet))
            return PurchaseOutcome.NotForSale;
        // The entry exists before payment, so a refused purchase still leaves it at level 0.
        var entry = data.AddSkill(config.id);
        if (config.costType == PriceType.Gole)
        {
            if (data.Coin < config.cost) return PurchaseOutcome.ShortOfGold;
            data.Coin -= config.cost;
        }
        else
        {
            if (data.Gem < config.cost) return PurchaseOutcome.ShortOfGems;
            data.Gem -= config.cost;
        }
        entry.Level += 1;
        return PurchaseOutcome.Bought;
    }

    /// <summary>One enhancement attempt: the gold is spent whatever the roll gives; <paramref name="chance"/> is the level's chance in percent.</summary>
    public static PurchaseOutcome Enhance(GameData data, GameData.GunData gun, IRandomSource random, out float chance)
    {
        // Looked up before paying, so a level past the table fails without taking the gold.
        chance = ConfigManager.GetEnhancedChanceConfig((ushort)(gun.Enhancement + 1)).enhancedChance;
        var cost = ConfigManager.NextEnhancedCost(gun.Id, gun.Enhancement);
        if (data.Coin < cost) return PurchaseOutcome.ShortOfGold;
        data.Coin -= cost;
        if (chance > random.Range(0f, 100f))
        {
            data.EnhancementSuccessCount += 1;
            gun.Enhancement = (ushort)(gun.Enhancement + 1);
            return PurchaseOutcome.Bought;
        }
        data.EnhancementFailureCount += 1;
        return PurchaseOutcome.RollFailed;
    }
}
