using Qel.Stuck;
using Qel.Ui.Alert;

namespace Qel.Manager;

public sealed partial class GameManager
{
    private static readonly string[] ItemSounds = ["effect.item.1", "effect.item.2", "effect.item.3"];

    /// <summary>Pays gold; refused without effect when the balance would reach the top of its range.</summary>
    private bool AddGold(ulong unit)
    {
        var data = Data;
        if (unit >= ulong.MaxValue - data.Coin) return false;
        data.Coin += unit;
        PlayStatsManager.instance?.CountGold(unit);
        uiConnect.SetGold(data.Coin);
        particleTextConnect.AddGold(unit);
        SoundManager.Play("effect.coin.get");
        return true;
    }

    private bool AddGem(ulong unit)
    {
        var data = Data;
        if (unit >= ulong.MaxValue - data.Gem) return false;
        data.Gem += unit;
        uiConnect.SetGem(data.Gem);
        particleTextConnect.AddGem(unit);
        SoundManager.Play("effect.gem.get");
        return true;
    }

    public bool RemoveGold(ulong unit)
    {
        var data = Data;
        if (data.Coin < unit) return false;
        data.Coin -= unit;
        uiConnect.SetGold(data.Coin);
        particleTextConnect.RemoveGold(unit);
        return true;
    }

    public bool RemoveGem(ulong unit)
    {
        var data = Data;
        if (data.Gem < unit) return false;
        data.Gem -= unit;
        uiConnect.SetGem(data.Gem);
        particleTextConnect.RemoveGem(unit);
        return true;
    }

    /// <summary>One enhancement attempt on an owned gun (others are ignored): the gold is spent whatever the roll gives; not saved here.</summary>
    public void Reinforce(GunConfig config)
    {
        var data = Data;
        var gun = data.GetGunData(config.id);
        if (gun == null) return;
        // Looked up before paying, so a level past the table fails without taking the gold.
        var chance = ConfigManager.GetEnhancedChanceConfig((ushort)(gun.Enhancement + 1)).enhancedChance;
        if (!RemoveGold(ConfigManager.NextEnhancedCost(gun.Id, gun.Enhancement)))
        {
            GoldShortage();
            return;
        }
        var won = chance > Random.Range(0f, 100f);
        PlayStatsManager.instance?.CountEnhancement(chance, won);
        if (won)
        {
            data.EnhancementSuccessCount += 1;
            gun.Enhancement = (ushort)(gun.Enhancement + 1);
            UpdateData();
            particleTextConnect.UpgradeSuccess();
            SoundManager.Play("effect.upgrade.success");
            AchievementsCheck();
        }
        else
        {
            data.EnhancementFailureCount += 1;
            SoundManager.Play("effect.upgrade.fail");
            particleTextConnect.UpgradeFail();
        }
    }

    /// <summary>Buys the next gun, or one level of a skill, summon, item, skin or pet; saved on success.</summary>
    public bool BuySkill(SkillConfig config)
    {
        var data = Data;
        switch (config.type)
        {
            case SkillType.Gun:
                if (!TryFindNextGun(data, out var next)) return false;
                if (!RemoveGold(next.buyCostGold))
                {
                    GoldShortage();
                    return false;
                }
                SoundManager.Play("effect.buy.gun");
                data.AddGun(next.id);
                UpdateData();
                AchievementsCheck();
                RequireSaveManager().Save();
                return true;
            case SkillType.Skill or SkillType.Summons or SkillType.Item or SkillType.Skin or SkillType.Pet:
                // The entry exists before payment, so a refused purchase still leaves it at level 0.
                var entry = data.AddSkill(config.id);
                if (config.costType == PriceType.Gole)
                {
                    if (!RemoveGold(config.cost))
                    {
                        GoldShortage();
                        return false;
                    }
                }
                else if (!RemoveGem(config.cost))
                {
                    uiConnect.OpenAlert(AlertType.GemLack);
                    SoundManager.Play("effect.low.gold");
                    return false;
                }
                SoundManager.Play("effect.buy");
                entry.Level += 1;
                UpdateData();
                RequireSaveManager().Save();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Wears a skin already bought; not saved here.</summary>
    public void SetSkin(SkillConfig config)
    {
        if (config.type != SkillType.Skin || Data.GetSkillData(config.id) == null) return;
        Data.SelectSkin = config.id;
        SoundManager.Play("effect.item.in");
        UpdateData();
    }

    /// <summary>Mounts an owned gun; not saved here.</summary>
    public void GunMount(GunConfig config)
    {
        if (Data.GetGunData(config.id) == null) return;
        Data.SelectGun = config.id;
        UpdateData();
    }

    /// <summary>Starts timed item <paramref name="index"/> if one is held and it is not running; not saved here.</summary>
    public void UseItem(int index)
    {
        if (state.itemEffctTime[index] > 0f) return;
        var entry = Data.GetSkillData(Constant.itemID[index]);
        if (entry == null || entry.Level == 0) return;
        state.itemEffctTime[index] = ConfigManager.GetSkillValue(entry.Id, entry.Level);
        state.itemEffctUpdate[index] = true;
        entry.Level -= 1;
        SoundManager.Play(ItemSounds[index]);
        UpdateData();
    }

    /// <summary>One gem-shop entry: bought with cash it is granted and saved; bought with gems it is paid first.</summary>
    public void Buy(BuyConfig buyConfig)
    {
        SoundManager.Play("effect.button");
        switch (buyConfig.priceType)
        {
            case PriceType.Cash:
                AddGem(buyConfig.addGem);
                AddGold(buyConfig.addGold);
                RequireSaveManager().Save();
                break;
            case PriceType.Gem:
                if (RemoveGem(buyConfig.price))
                {
                    AddGem(buyConfig.addGem);
                    AddGold(buyConfig.addGold);
                }
                else
                {
                    uiConnect.OpenAlert(AlertType.GemLack);
                }
                break;
        }
    }

    public void Personal() => Engine.Platform.OpenUrl(PolicyPages.PrivacyPolicy);

    public void TermsServicec() => Engine.Platform.OpenUrl(PolicyPages.TermsOfService);

    private void GoldShortage()
    {
        uiConnect.OpenAlert(AlertType.GoldLack);
        SoundManager.Play("effect.low.gold");
    }

    // The first gun of the table that is not owned; none once every gun is owned.
    private static bool TryFindNextGun(GameData data, out GunConfig next)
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
}
