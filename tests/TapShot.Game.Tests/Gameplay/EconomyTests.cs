/*
 * Checks what the scene's manager does to gold, gems, levels, worn gear and the save when the
 * player enhances, buys, mounts or uses something. The tests seed a GameData through Started, call
 * the manager, often inside SoundsOf so the sounds played can be compared in order, and then read
 * the live data, the scene state, the shown alert and the save. A null from ReadSave stands for
 * nothing having been written, which separates actions that save from those that only change
 * memory. Expected prices and damages follow from the rows in GameTables, so a changed row there
 * changes the numbers here.
 */
using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Alert;

namespace TapShot.Game.Tests.Gameplay;

public sealed class EconomyTests
{
    /// <summary>
    /// The callback fills in the player's progress as the scene is constructed, and the caller owns
    /// the returned scene and disposes it.
    /// </summary>
    private static PlayScene Started(Action<GameData>? progress = null)
    {
        var scene = new PlayScene(progress);
        // One frame of zero length lets the scene start without moving its timers: an idle item
        // timer still reads -1 when the test begins.
        scene.Step(dt: 0f);
        return scene;
    }

    /// <summary>
    /// The fraction picks a point in the 0 to 100 draw, and a draw must be strictly below the
    /// chance to succeed. From level 0 the chance is 100 and the attack 200 %, so 10 becomes 20.
    /// From level 1 the chance is 0, so even a draw of 0 fails and the damage stays at level 1's
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, true, 20ul)]  // to level 1: chance 100, damage x2
    [InlineData(0, 1f, false, 10ul)]   // chance 100 against a draw of exactly 100 fails
    [InlineData(1, 0f, false, 20ul)]   // to level 2: chance 0 always fails
    public void An_enhancement_spends_its_price_whatever_the_roll(int level, float roll, bool succeeds, ulong damage)
    {
        using var scene = Started(d =>
        {
            d.Coin = 1000;
            // The value assigned is not what gets stored, so the loop runs once for each level
            // wanted.
            for (var i = 0; i < level; i++) d.GetGunData()!.Enhancement = 0;
        });
        // Taken with the level held before the attempt, because a success raises the level and
        // with it the price looked up.
        var cost = ConfigManager.NextEnhancedCost(1, (ushort)level);
        scene.Random.Fraction = roll;
        var played = scene.SoundsOf(() => scene.Manager.Reinforce(ConfigManager.GetGunConfig(1)));

        Assert.Equal([succeeds ? "effect.upgrade.success" : "effect.upgrade.fail"], played);
        Assert.Equal(1000 - cost, scene.Data.Coin);
        Assert.Equal(level + (succeeds ? 1 : 0), scene.Data.GetGunData()!.Enhancement);
        Assert.Equal(succeeds ? 1u : 0u, scene.Data.EnhancementSuccessCount);
        Assert.Equal(succeeds ? 0u : 1u, scene.Data.EnhancementFailureCount);
        Assert.Equal(damage, scene.State.myDamage);
        // Neither outcome writes a save; the spent gold and the new level exist only in memory at
        // this point.
        Assert.Null(scene.ReadSave());
    }

    [Fact]
    public void An_enhancement_without_the_gold_opens_the_gold_shortage()
    {
        // 9 gold is below the first enhancement's price, so the attempt stops before the roll and
        // the failure count stays at 0.
        using var scene = Started(d => d.Coin = 9);
        var played = scene.SoundsOf(() => scene.Manager.Reinforce(ConfigManager.GetGunConfig(1)));

        Assert.Equal("GoldLack", scene.ShownAlert());
        Assert.Equal(["effect.low.gold"], played);
        Assert.Equal(9ul, scene.Data.Coin);
        Assert.Equal(0, scene.Data.GetGunData()!.Enhancement);
        Assert.Equal(0u, scene.Data.EnhancementFailureCount);
    }

    [Fact]
    public void Buying_a_gun_takes_the_first_one_not_owned_at_its_price_and_saves()
    {
        // Gun 1 is owned from the start and gun 3 is added, so the first gap is gun 2 at 500 gold,
        // leaving 600 - 500 = 100. The price comes from the gun's row, as skill 1's own cost is 0.
        // Keys keep the order of purchase, hence 1, 3, 2.
        using var scene = Started(d => { d.AddGun(3); d.Coin = 600; });
        var played = scene.SoundsOf(() => Assert.True(scene.Manager.BuySkill(ConfigManager.GetSkillConfig(1))));

        Assert.Equal(["effect.buy.gun"], played);
        Assert.Equal(100ul, scene.Data.Coin);
        Assert.Equal([1, 3, 2], scene.Data.GetGunKeys());
        Assert.Equal([1, 3, 2], scene.ReadSave()!.GetGunKeys());
    }

    [Fact]
    public void Buying_a_gun_without_the_gold_or_when_all_are_owned_changes_nothing()
    {
        // One gold short of gun 2's 500.
        using var short_ = Started(d => d.Coin = 499);
        Assert.False(short_.Manager.BuySkill(ConfigManager.GetSkillConfig(1)));
        Assert.Equal("GoldLack", short_.ShownAlert());
        Assert.Equal(1, short_.Data.GetGunCount());

        // With all four guns owned there is nothing left to sell, so the call returns false and
        // raises no alert, however much gold is held.
        using var complete = Started(d => { d.AddGun(2); d.AddGun(3); d.AddGun(4); d.Coin = 10_000; });
        Assert.False(complete.Manager.BuySkill(ConfigManager.GetSkillConfig(1)));
        Assert.Equal(10_000ul, complete.Data.Coin);
        Assert.Null(complete.ShownAlert());
    }

    [Theory]
    [InlineData(2, 100ul, 0ul)]  // priced in gold
    [InlineData(8, 0ul, 10ul)]   // priced in gems
    [InlineData(21, 0ul, 30ul)]  // any other price type is paid in gems
    public void Buying_a_skill_raises_its_level_and_saves(ushort id, ulong gold, ulong gems)
    {
        // The balance is exactly the price, so ending at zero shows both that an exact amount is
        // enough and which currency was charged.
        using var scene = Started(d => { d.Coin = gold; d.Gem = gems; });
        var played = scene.SoundsOf(() => Assert.True(scene.Manager.BuySkill(ConfigManager.GetSkillConfig(id))));

        Assert.Equal(["effect.buy"], played);
        Assert.Equal((0ul, 0ul), (scene.Data.Coin, scene.Data.Gem));
        Assert.Equal(1u, scene.Data.GetSkillLevel(id));
        Assert.Equal(1u, scene.ReadSave()!.GetSkillLevel(id));
    }

    /// <summary>
    /// 5 of each currency is under skill 2's 100 gold and skill 8's 10 gems. The refused purchase
    /// still creates the skill's entry, so owning a skill has to be judged by a level above 0 and
    /// not by the entry being there. Both shortages play the same sound and differ only in the
    /// alert.
    /// </summary>
    [Theory]
    [InlineData(2, AlertType.GoldLack)]
    [InlineData(8, AlertType.GemLack)]
    public void A_skill_purchase_without_the_currency_leaves_an_entry_at_level_zero(ushort id, AlertType alert)
    {
        using var scene = Started(d => { d.Coin = 5; d.Gem = 5; });
        var played = scene.SoundsOf(() => Assert.False(scene.Manager.BuySkill(ConfigManager.GetSkillConfig(id))));

        Assert.Equal(AlertConnect.keys[(int)alert], scene.ShownAlert());
        Assert.Equal(["effect.low.gold"], played);
        Assert.Equal((5ul, 5ul), (scene.Data.Coin, scene.Data.Gem));
        Assert.NotNull(scene.Data.GetSkillData(id));
        Assert.Equal(0u, scene.Data.GetSkillLevel(id));
        Assert.Null(scene.ReadSave());
    }

    [Fact]
    public void An_entry_of_no_kind_buys_nothing()
    {
        // Entry 30 costs 1 gem, so with 100 held the refusal comes from its type and not its
        // price. Unlike a purchase refused for lack of currency, it leaves no entry behind.
        using var scene = Started(d => d.Gem = 100);
        Assert.False(scene.Manager.BuySkill(ConfigManager.GetSkillConfig(30)));
        Assert.Equal(100ul, scene.Data.Gem);
        Assert.Null(scene.Data.GetSkillData(30));
    }

    [Fact]
    public void Skins_are_worn_only_once_bought()
    {
        // Only skin 20 is held. Skin 21 and skill 2, neither of them bought, leave the selection
        // at 0, and wearing 20 adds its value of 2 to the base multiplier: 1 + 2 = 3.
        using var scene = Started(d => d.AddSkill(20).Level = 1);
        scene.Manager.SetSkin(ConfigManager.GetSkillConfig(21));
        Assert.Equal(0, scene.Data.SelectSkin);
        scene.Manager.SetSkin(ConfigManager.GetSkillConfig(2));
        Assert.Equal(0, scene.Data.SelectSkin);

        Assert.Equal(["effect.item.in"], scene.SoundsOf(() => scene.Manager.SetSkin(ConfigManager.GetSkillConfig(20))));
        Assert.Equal(20, scene.Data.SelectSkin);
        Assert.Equal(3f, scene.State.myDamageAmp);
    }

    [Fact]
    public void An_enhancement_past_the_chance_table_fails_without_taking_the_gold()
    {
        using var scene = Started(d =>
        {
            d.Coin = 100_000;
            for (var i = 0; i < 7; i++) d.GetGunData()!.Enhancement = 0; // each assignment raises the level by one
        });
        // The chance table ends at level 7 while gun 1 may go to 20, so the lookup for level 8
        // throws. It happens before payment, which is why gold and level are untouched.
        Assert.ThrowsAny<KeyNotFoundException>(() => scene.Manager.Reinforce(ConfigManager.GetGunConfig(1)));
        Assert.Equal(100_000ul, scene.Data.Coin);
        Assert.Equal(7, scene.Data.GetGunData()!.Enhancement);
    }

    [Fact]
    public void Only_owned_guns_are_mounted_and_mounting_does_not_save()
    {
        using var scene = Started(d => d.AddGun(3));
        scene.Manager.GunMount(ConfigManager.GetGunConfig(2));
        Assert.Equal(1, scene.Data.SelectGun);
        Assert.Equal(10ul, scene.State.myDamage);

        scene.Manager.GunMount(ConfigManager.GetGunConfig(3));
        Assert.Equal(3, scene.Data.SelectGun);
        Assert.Equal(50ul, scene.State.myDamage);
        Assert.Null(scene.ReadSave());
    }

    [Fact]
    public void Using_the_last_held_item_starts_it_and_a_second_use_while_it_runs_is_ignored()
    {
        // Item 14 lasts 5 s and 1 s more per held level, counted before the use takes one.
        using var scene = Started(d => d.AddSkill(14).Level = 1);
        Assert.Equal(["effect.item.1"], scene.SoundsOf(() => scene.Manager.UseItem(0)));
        Assert.Equal(0u, scene.Data.GetSkillLevel(14));
        Assert.Equal(6f, scene.State.itemEffctTime[0]);
        Assert.Equal(2f, scene.State.myDamageAmp);

        // A new level is put in stock while the item still runs. The ignored use must neither take
        // it nor restart the timer, which goes on from 6 to 6 - 0.25 = 5.75.
        scene.Data.AddSkill(14).Level = 1;
        scene.Step(dt: 0.25f);
        Assert.Empty(scene.SoundsOf(() => scene.Manager.UseItem(0)));
        Assert.Equal(1u, scene.Data.GetSkillLevel(14));
        Assert.Equal(5.75f, scene.State.itemEffctTime[0]);

        scene.Manager.UseItem(1);
        // Item 1 was not held, so its timer was never started: it idles from -1 and the one
        // quarter-second frame took it to -1.25.
        Assert.Equal(-1f, scene.State.itemEffctTime[1] + 0.25f);
        Assert.Null(scene.ReadSave());
    }

    [Fact]
    public void An_item_running_out_recomputes_the_damage_model_exactly_once()
    {
        using var scene = Started(d => d.AddSkill(15).Level = 1);
        scene.Manager.UseItem(1);
        Assert.Equal(7f, scene.State.myDamageAmp);

        // 20 frames of 0.25 s use up the 5 s exactly, and quarters add without rounding error, so
        // the timer can be compared with 0. The multiplier is still 7 because the scene recomputes
        // only once the timer has gone below 0.
        scene.Step(20, dt: 0.25f);
        Assert.Equal(0f, scene.State.itemEffctTime[1]);
        Assert.Equal(7f, scene.State.myDamageAmp);
        // At exactly 0 the item has run out: a recomputation now leaves it out.
        scene.Manager.GunMount(ConfigManager.GetGunConfig(1));
        Assert.Equal(1f, scene.State.myDamageAmp);
        // Puts the running item's multiplier back by hand, so the recomputation on the next frame
        // shows as a change from 7 to 1.
        scene.State.myDamageAmp = 7f;
        scene.Step(dt: 0.25f);
        Assert.Equal(1f, scene.State.myDamageAmp);

        // Had anything recomputed the model again, this mark would be gone.
        scene.State.myDamageAmp = 123f;
        scene.Step(40, dt: 0.25f);
        Assert.Equal(123f, scene.State.myDamageAmp);
        Assert.True(scene.State.itemEffctTime[1] < -2f);
    }

    public static TheoryData<ushort, ulong, string[], ulong, ulong, string?, bool> ShopEntries => new()
    {
        // entry, gems held, sounds, gold and gems afterwards, the alert shown, whether the record is saved
        { 1, 0, ["effect.button", "effect.gem.get", "effect.coin.get"], 100, 50, null, true },     // for cash: granted
        { 2, 25, ["effect.button", "effect.gem.get", "effect.coin.get"], 1000, 5, null, false },   // for gems: paid first; no gems in the entry, 0 still floats and sounds
        { 2, 5, ["effect.button"], 0, 5, "GemLack", false },                                       // for gems, too few held
        { 3, 0, ["effect.button"], 0, 0, null, false },                                            // of another price type: nothing
    };

    [Theory]
    [MemberData(nameof(ShopEntries))]
    public void A_shop_entry_grants_what_its_price_type_pays_for(ushort entry, ulong gems, string[] sounds, ulong goldAfter, ulong gemsAfter, string? alert, bool saved)
    {
        using var scene = Started(d => d.Gem = gems);
        var played = scene.SoundsOf(() => scene.Manager.Buy(ConfigManager.GetBuyConfig(entry)));

        Assert.Equal(sounds, played);
        Assert.Equal((goldAfter, gemsAfter), (scene.Data.Coin, scene.Data.Gem));
        Assert.Equal(alert, scene.ShownAlert());
        // A missing save gives null through the conditional access, so one comparison covers both
        // the gems written and nothing having been written.
        Assert.Equal(saved ? gemsAfter : null, scene.ReadSave()?.Gem);
    }

    [Fact]
    public void Payments_that_would_reach_the_top_of_the_range_are_refused()
    {
        // Both balances sit where the payment would land exactly on the maximum: 10 gold from the
        // hit, 50 gems from entry 1. Reaching it already counts as too much, so the balance stays
        // as it was, while the hit still takes 10 of the boss's 100 life.
        using var scene = Started(d => { d.StageID = 5; d.Coin = ulong.MaxValue - 10; d.Gem = ulong.MaxValue - 50; });
        scene.Hit();
        Assert.Equal(ulong.MaxValue - 10, scene.Data.Coin);
        Assert.Equal(90ul, scene.State.enemyLife);

        scene.Manager.Buy(ConfigManager.GetBuyConfig(1));
        Assert.Equal(ulong.MaxValue - 50, scene.Data.Gem);
        Assert.Equal(ulong.MaxValue - 10, scene.Data.Coin);
    }

    [Fact]
    public void The_policy_pages_open_in_the_browser()
    {
        using var scene = Started();
        var opened = new List<string>();
        // The opener is replaced by a list, so the addresses are recorded in call order and no
        // browser starts.
        scene.Engine.Platform.UrlOpener = opened.Add;
        scene.Manager.Personal();
        scene.Manager.TermsServicec();
        Assert.Collection(opened, url => Assert.EndsWith("/m-service1", url), url => Assert.EndsWith("/m-service2", url));
    }
}
