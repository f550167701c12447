/*
 * Moves gold and gems in and out of the progress record and shows each change in the HUD, as
 * floating text and by sound. AddGold, AddGem and RemoveGem change a balance themselves, while
 * purchases and enhancements are settled in Purchases, after which GoldSpent and GemSpent only
 * display the result. Whatever alters gun, skin, skills or items then calls UpdateData, so that
 * the damage figures follow. BuySkill and cash purchases also save.
 */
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
        // Tested before anything changes, so a refused payment is dropped whole: no partial
        // amount, no count, no text and no sound.
        if (!Amount.CanAdd(data.Coin, unit)) return false;
        data.Coin += unit;
        PlayStatsManager.instance?.CountGold(unit);
        uiConnect.SetGold(data.Coin);
        particleTextConnect.AddGold(unit);
        SoundManager.Play("effect.coin.get");
        return true;
    }

    /// <summary>
    /// Pays gems under the same range rule as AddGold, but without counting them in the play
    /// statistics.
    /// </summary>
    private bool AddGem(ulong unit)
    {
        var data = Data;
        if (!Amount.CanAdd(data.Gem, unit)) return false;
        data.Gem += unit;
        uiConnect.SetGem(data.Gem);
        particleTextConnect.AddGem(unit);
        SoundManager.Play("effect.gem.get");
        return true;
    }

    /// <summary>
    /// Takes gems only if the balance covers the whole price; 25 gems pay a price of 25 and leave
    /// 0. Testing first also keeps the unsigned balance from wrapping round.
    /// </summary>
    public bool RemoveGem(ulong unit)
    {
        var data = Data;
        if (data.Gem < unit) return false;
        data.Gem -= unit;
        GemSpent(unit);
        return true;
    }

    /// <summary>One enhancement attempt on an owned gun (others are ignored): the gold is spent whatever the roll gives; not saved here.</summary>
    public void Reinforce(GunConfig config)
    {
        var data = Data;
        var gun = data.GetGunData(config.id);
        if (gun == null) return;
        // Read before the attempt, because the price depends on the gun's current enhancement,
        // which a win raises; read afterwards, the text would show the next step's price.
        var cost = ConfigManager.NextEnhancedCost(gun.Id, gun.Enhancement);
        switch (Purchases.Enhance(data, gun, Random, out var chance))
        {
            case PurchaseOutcome.Bought:
                PlayStatsManager.instance?.CountEnhancement(chance, won: true);
                GoldSpent(cost);
                // Only a win needs this: a failed roll costs gold but leaves the gun, and so the
                // damage figures, as they were.
                UpdateData();
                particleTextConnect.UpgradeSuccess();
                SoundManager.Play("effect.upgrade.success");
                AchievementsCheck();
                break;
            case PurchaseOutcome.RollFailed:
                PlayStatsManager.instance?.CountEnhancement(chance, won: false);
                GoldSpent(cost);
                SoundManager.Play("effect.upgrade.fail");
                particleTextConnect.UpgradeFail();
                break;
            default:
                GoldShortage();
                break;
        }
    }

    /// <summary>Buys the next gun, or one level of a skill, summon, item, skin or pet; saved on success.</summary>
    public bool BuySkill(SkillConfig config)
    {
        var data = Data;
        if (config.type == SkillType.Gun)
        {
            // For guns, config only selects this branch; Purchases picks the gun and hands it back
            // in next, whose price is shown below. An outcome other than Bought or ShortOfGold
            // returns false without an alert.
            var outcome = Purchases.BuyNextGun(data, out var next);
            if (outcome == PurchaseOutcome.ShortOfGold) GoldShortage();
            if (outcome != PurchaseOutcome.Bought) return false;
            GoldSpent(next.buyCostGold);
            SoundManager.Play("effect.buy.gun");
            UpdateData();
            AchievementsCheck();
            RequireSaveManager().Save();
            return true;
        }
        switch (Purchases.BuyLevel(data, config))
        {
            case PurchaseOutcome.Bought:
                // BuyLevel has already settled the price; the cost type only decides which balance
                // and text to refresh.
                if (config.costType == PriceType.Gole) GoldSpent(config.cost);
                else GemSpent(config.cost);
                SoundManager.Play("effect.buy");
                UpdateData();
                RequireSaveManager().Save();
                return true;
            case PurchaseOutcome.ShortOfGold:
                GoldShortage();
                return false;
            case PurchaseOutcome.ShortOfGems:
                uiConnect.OpenAlert(AlertType.GemLack);
                SoundManager.Play("effect.low.gold");
                return false;
            default:
                return false;
        }
    }

    /// <summary>Wears a skin already bought; not saved here.</summary>
    public void SetSkin(SkillConfig config)
    {
        // Owning the skin's skill entry is enough here; its level is not looked at.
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
        // A running item cannot be restarted or extended. A timer at 0 or below, even one still
        // counting down towards its rest, may start again.
        if (state.itemEffctTime[index] > 0f) return;
        var entry = Data.GetSkillData(Constant.itemID[index]);
        if (entry == null || entry.Level == 0) return;
        // The level is the number of items held and also selects the running time, so the time has
        // to be read before one is taken off: with 3 held, level 3 sets the time and 2 remain.
        state.itemEffctTime[index] = ConfigManager.GetSkillValue(entry.Id, entry.Level);
        // Arms the single recompute that UpdateItemUi makes when this timer falls below 0; without
        // it the item's bonus would stay in the figures until some other change.
        state.itemEffctUpdate[index] = true;
        entry.Level -= 1;
        SoundManager.Play(ItemSounds[index]);
        // Comes after the timer and the level are set: the model counts an item only while its
        // time is above 0, and the button shows the number left.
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
                // A refusal takes nothing, so the alert opens with both balances unchanged.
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

    /// <summary>
    /// Display only: it shows the balance as it now stands, so the gold must already have been
    /// taken. GemSpent works the same way for gems.
    /// </summary>
    private void GoldSpent(ulong unit)
    {
        uiConnect.SetGold(Data.Coin);
        particleTextConnect.RemoveGold(unit);
    }

    private void GemSpent(ulong unit)
    {
        uiConnect.SetGem(Data.Gem);
        particleTextConnect.RemoveGem(unit);
    }

    private void GoldShortage()
    {
        uiConnect.OpenAlert(AlertType.GoldLack);
        SoundManager.Play("effect.low.gold");
    }
}
