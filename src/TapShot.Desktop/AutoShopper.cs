using Qel.Manager;
using Qel.Stuck;
using Qel.Ui;
using TapShot.Engine;

namespace Qel.Scenes;

/// <summary>
/// Spends gold as a simple player would, once a second of play: the cheapest affordable purchase
/// (<see cref="CheapestPurchase"/>), a new gun mounted at once. Purchases go through the game manager, so every
/// rule, sound and save applies. Like a player, it does not shop while a window is open over the game.
/// </summary>
public sealed class AutoShopper : Component
{
    private float _wait;

    protected override void Update()
    {
        _wait -= Engine.Time.DeltaTime;
        if (_wait > 0) return;
        _wait = CheapestPurchase.ShoppingInterval;
        // A game scene built in this frame already has its manager, but it is set up for play only once started.
        if (GameManager.instance is not { HasStarted: true } game || SaveManager.instance?.Data is not { } data) return;
        if (UiConnect.instance?.uiBodyConnect is { IsOpen: true }) return;
        BuyCheapest(game, data);
    }

    private static void BuyCheapest(GameManager game, GameData data)
    {
        if (CheapestPurchase.Choose(data) is not { } choice) return;
        switch (choice.Kind)
        {
            case PurchaseKind.NextGun:
                if (game.BuySkill(choice.Skill)) game.GunMount(choice.Gun);
                break;
            case PurchaseKind.Enhancement:
                game.Reinforce(choice.Gun);
                break;
            case PurchaseKind.SkillLevel:
                game.BuySkill(choice.Skill);
                break;
        }
    }

    public static void Attach(GameEngine engine)
    {
        var obj = engine.CreateObject("AutoShopper");
        engine.KeepAcrossScenes(obj);
        obj.AddComponent<AutoShopper>();
    }
}
