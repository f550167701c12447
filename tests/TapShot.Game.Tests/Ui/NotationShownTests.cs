/*
 * Checks when a change of Option.Notation reaches text on the screen. HudScene tests write
 * counters and floating numbers directly, while PlayScene tests go through the shops and the
 * options window. The notation is static state shared with the game, so each test sets it after
 * building its scene, and the starting texts rely on a fresh scene showing full digits.
 * ShopWindow.Open supplies the frames a shop needs before its entries can be read.
 */
using System.Numerics;
using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Body;
using TapShot.Engine.Platform;
using TapShot.Engine.Ui;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Ui;

/// <summary>A notation chosen during play: the HUD and the floating numbers show it at once, the shops at their next opening.</summary>
public sealed class NotationShownTests
{
    [Fact]
    public void A_new_notation_rewrites_the_counters_and_the_enemy_life_in_the_next_frame()
    {
        using var scene = new HudScene(SystemLanguage.English);
        scene.Hud.SetGold(1_234_567);
        scene.Hud.SetGem(999_999);
        scene.Hud.SetEnemyHp(9_999_999, 4_560_000);
        scene.Step(70);
        Assert.Equal(("1,234,567", "999,999", "4560000"), (scene.Hud.goldText.Text, scene.Hud.gemText.Text, scene.Hud.enemyHpText.Text));

        Option.Notation = NumberNotation.ShortScale;
        scene.Step();

        // Surplus digits are cut, not rounded: 999,999 reads 999K and not 1M. The enemy life has
        // no separators in full digits, unlike the two counters, but shares their short form.
        Assert.Equal(("1.23M", "999K", "4.56M"), (scene.Hud.goldText.Text, scene.Hud.gemText.Text, scene.Hud.enemyHpText.Text));
    }

    [Theory]
    [InlineData(NumberNotation.FullDigits, "+1500", "1234567")]
    [InlineData(NumberNotation.ShortScale, "+1,5K", "1,23M")]
    [InlineData(NumberNotation.Scientific, "+1,5e3", "1,23e6")]
    public void Floating_numbers_keep_their_sign_and_use_the_decimal_comma_of_russian(NumberNotation notation, string gain, string damage)
    {
        using var scene = new HudScene(SystemLanguage.Russian);
        Option.Notation = notation;

        scene.Texts.AddGold(1500);
        scene.Texts.AddDamage(new Vector3(6.4f, -9.9f, 0f), 1_234_567);

        // The numbers come back in the order they were added, gain first. Only the gain carries a
        // plus sign.
        Assert.Equal([gain, damage], scene.ShownNumbers().Select(t => t.text.Text));
    }

    [Fact]
    public void The_shops_show_their_amounts_in_a_new_notation_at_their_next_opening_and_cash_stays_money()
    {
        // Owning guns 2 and 3 makes the gun row offer the next one at 2,000, a price large enough
        // to read differently in short scale.
        using var scene = new PlayScene(d => { for (ushort id = 2; id <= 3; id++) d.AddGun(id); }, language: SystemLanguage.English);
        scene.Step(dt: 0f);
        ShopWindow.Open(scene, OpenBody.BuySkill);
        var gun = ShopWindow.Entry<Skill_ItemConnect>(scene, OpenBody.BuySkill, "skill.1");
        Assert.Equal("2,000", gun.quantityText.Text);
        scene.Hud.uiBodyConnect.Close();
        scene.Step(5);

        Option.Notation = NumberNotation.ShortScale;
        ShopWindow.Open(scene, OpenBody.BuySkill);
        // The entry found at the first opening is read again here, so reopening has to rewrite the
        // same object.
        Assert.Equal("2K", gun.quantityText.Text);
        scene.Hud.uiBodyConnect.Close();
        scene.Step(5);
        ShopWindow.Open(scene, OpenBody.GemShop);

        var gold = ShopWindow.Entry<BuyItemConnect>(scene, OpenBody.GemShop, "buy.2");
        var cash = ShopWindow.Entry<BuyItemConnect>(scene, OpenBody.GemShop, "buy.4");
        // Cash of 1,200 would read 1.2K if it followed the notation, so this pair separates game
        // amounts from money.
        Assert.Equal(("1K included", "₩1,200"), (gold.info.Text, cash.quantityText.Text));
        scene.Hud.uiBodyConnect.Close();
        scene.Step(5);

        Option.Notation = NumberNotation.Engineering;
        ShopWindow.Open(scene, OpenBody.GemShop);
        Assert.Equal(("1e3 included", "₩1,200"), (gold.info.Text, cash.quantityText.Text));
    }

    [Fact]
    public void The_options_row_steps_round_the_notations_stores_the_choice_and_the_gold_counter_shows_it_at_once()
    {
        using var scene = new PlayScene(language: SystemLanguage.English);
        scene.Step(dt: 0f);
        scene.Hud.SetGold(1_234_567);
        scene.Hud.uiBodyConnect.Open(OpenBody.Option);
        scene.Step(70);
        var row = scene.Engine.FindComponent<OptionConnect>()!.Object.Find("window/scrollRect/content/" + SettingList.RowName("numberNotation"))!;
        string Chosen() => row.Find("value")!.GetComponentInChildren<UiText>()!.Text;
        void Press(string arrow)
        {
            row.Find(arrow)!.GetComponent<UiButton>()!.OnPointerClick(default);
            scene.Step(2);
        }
        Assert.Equal(("Full Digits", "1,234,567"), (Chosen(), scene.Hud.goldText.Text));

        Press("next");
        Assert.Equal(("Short Scale", "1.23M"), (Chosen(), scene.Hud.goldText.Text));
        // The fallback of -1 makes a missing key fail the comparison.
        Assert.Equal((int)NumberNotation.ShortScale, scene.Engine.Platform.Prefs.GetInt(Option.ConfigKeyNumberNotation, -1));

        // From Short Scale the first press returns to Full Digits and the second wraps round to
        // Engineering, the far end of the list.
        Press("previous");
        Press("previous");
        Assert.Equal(("Engineering", "1.234e6"), (Chosen(), scene.Hud.goldText.Text));
        Assert.Equal(NumberNotation.Engineering, Option.Notation);
    }
}
