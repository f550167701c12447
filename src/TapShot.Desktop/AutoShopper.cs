using Qel.Manager;
using Qel.Stuck;
using Qel.Ui;
using TapShot.Engine;

namespace Qel.Scenes;

/// <summary>
/// Spends gold as a simple player would, once a second of play: of the next gun (mounted at once), an
/// enhancement of the mounted gun and one level of a gold-priced skill, buddy or pet, it buys the cheapest it
/// can afford. Purchases go through the game manager, so every rule, sound and save applies. Like a player, it
/// does not shop while a window is open over the game.
/// </summary>
public sealed class AutoShopper : Component
{
    private float _wait;

    protected override void Update()
    {
        _wait -= Engine.Time.DeltaTime;
        if (_wait > 0) return;
        _wait = 1f;
        // A game scene built in this frame already has its manager, but it is set up for play only once started.
        if (GameManager.instance is not { HasStarted: true } game || SaveManager.instance?.Data is not { } data) return;
        if (UiConnect.instance?.uiBodyConnect is { IsOpen: true }) return;
        BuyCheapest(game, data);
    }

    private static void BuyCheapest(GameManager game, GameData data)
    {
        ulong best = ulong.MaxValue;
        Action? purchase = null;

        void Offer(ulong cost, Action buy)
        {
            if (cost <= data.Coin && cost < best) (best, purchase) = (cost, buy);
        }

        var skills = ConfigManager.GetSkillConfig();
        foreach (var gun in ConfigManager.GetGunConfig())
        {
            if (data.GetGunData(gun.id) != null) continue;
            var gunRow = Array.Find(skills, s => s.type == SkillType.Gun);
            if (gunRow.type == SkillType.Gun)
                Offer(gun.buyCostGold, () => { if (game.BuySkill(gunRow)) game.GunMount(gun); });
            break;
        }

        var mounted = ConfigManager.GetGunConfig(data.SelectGun);
        if (data.GetGunData(mounted.id) is { } owned && owned.Enhancement < mounted.maxLv)
            Offer(ConfigManager.NextEnhancedCost(mounted.id, owned.Enhancement), () => game.Reinforce(mounted));

        foreach (var skill in skills)
        {
            if (skill.type is not (SkillType.Skill or SkillType.Summons or SkillType.Pet) || skill.costType != PriceType.Gole) continue;
            if ((data.GetSkillData(skill.id)?.Level ?? 0) >= skill.maxLv) continue;
            Offer(skill.cost, () => game.BuySkill(skill));
        }

        purchase?.Invoke();
    }

    public static void Attach(GameEngine engine)
    {
        var obj = engine.CreateObject("AutoShopper");
        engine.KeepAcrossScenes(obj);
        obj.AddComponent<AutoShopper>();
    }
}
