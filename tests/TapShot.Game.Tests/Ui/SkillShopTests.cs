/*
 * Checks the skill shop's entries and the ways to buy from them. Opened prepares the player's
 * record, opens the shop and hands over a scene that the test must dispose of; Entry then finds a
 * row by its id. Buying is driven through the entry's eventTrigger, with Hold sending down, up and
 * click as a real press does, and the outcome is read from the record in scene.Data. Timing is
 * counted in frames of a sixtieth of a second.
 */
using Qel.Stuck;
using Qel.Ui.Body;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Ui;

/// <summary>The skill shop over the small tables: what each kind of entry shows, and buying by tapping and holding.</summary>
public sealed class SkillShopTests
{
    /// <summary>
    /// A repeat row that costs 100 gold a level, adds 5 to its value with each and ends at level
    /// 50. The expected sums below rest on these figures.
    /// </summary>
    private const ushort PowerShot = 2;
    /// <summary>
    /// A tenth of a second at 60 frames a second.
    /// </summary>
    private const int RateFrames = 6;

    /// <summary>
    /// The progress callback edits the record before the window opens, so the entries are filled
    /// from it at once.
    /// </summary>
    private static PlayScene Opened(Action<GameData> progress)
    {
        var scene = new PlayScene(progress);
        scene.Step(dt: 0f);
        ShopWindow.Open(scene, OpenBody.BuySkill);
        return scene;
    }

    private static Skill_ItemConnect Entry(PlayScene scene, ushort id) => ShopWindow.Entry<Skill_ItemConnect>(scene, OpenBody.BuySkill, "skill." + id);

    /// <summary>
    /// A skill without a record counts as level 0, so a first purchase shows as a rise from 0 to 1.
    /// </summary>
    private static uint Level(PlayScene scene, ushort id) => scene.Data.GetSkillData(id)?.Level ?? 0;

    /// <summary>Holds the entry's button for <paramref name="frames"/> frames and lifts it over the button, as a click does.</summary>
    private static (uint ByRepetition, uint OnRelease) Hold(PlayScene scene, Skill_ItemConnect entry, int frames)
    {
        // Levels are read before, during and after the press, which splits the purchases into
        // those by repetition and those on release. The differences are unsigned, so they rely on
        // the level not falling.
        var before = Level(scene, entry.selectConfig.id);
        entry.eventTrigger.OnPointerDown(default);
        scene.Step(frames);
        var held = Level(scene, entry.selectConfig.id);
        // The release comes before the click, and the click belongs to the release count because
        // the held level was read earlier.
        entry.eventTrigger.OnPointerUp(default);
        entry.eventTrigger.OnPointerClick(default);
        return (held - before, Level(scene, entry.selectConfig.id) - held);
    }

    [Theory]
    [InlineData(1, 0u, 1u)]    // a quick tap buys once, through its click
    [InlineData(30, 1u, 1u)]   // half a second: once by repetition, once more on release
    [InlineData(60, 2u, 0u)]   // past 0.8 s the second phase has begun: the release buys nothing more
    public void A_repeat_row_buys_by_repetition_while_held_and_on_release_only_in_the_first_phase(int frames, uint byRepetition, uint onRelease)
    {
        using var scene = Opened(d => d.Coin = 1_000_000);

        Assert.Equal((byRepetition, onRelease), Hold(scene, Entry(scene, PowerShot), frames));
        // Each purchase costs 100: one by repetition and one on release leave 999,800.
        Assert.Equal(1_000_000ul - 100 * (byRepetition + onRelease), scene.Data.Coin);
    }

    [Fact]
    public void A_long_hold_speeds_up_to_one_buy_every_tenth_of_a_second_and_no_faster()
    {
        using var scene = Opened(d => d.Coin = 1_000_000);
        var entry = Entry(scene, PowerShot);
        var buyFrames = new List<int>();
        entry.eventTrigger.OnPointerDown(default);
        for (var frame = 0; frame < 180; frame++)
        {
            var level = Level(scene, PowerShot);
            scene.Step();
            // Notes the frame whose step raised the level. The button is not lifted here, so no
            // release purchase mixes in.
            if (Level(scene, PowerShot) != level) buyFrames.Add(frame);
        }

        // From about 1.8 s on, buys come once a tenth of a second (six frames), never closer.
        var late = buyFrames.Where(f => f >= 108).ToList();
        // Frames 108 to 179 are 72 frames, room for 12 purchases six frames apart; 11 leaves one
        // to spare. The count also keeps the gap check from passing on an empty list.
        Assert.True(late.Count >= 11, $"only {late.Count} buys after 1.8 s");
        Assert.All(late.Zip(late.Skip(1), (a, b) => b - a), gap => Assert.Equal(RateFrames, gap));
        // Covers the slower start as well. With at least six frames between them, 180 frames hold
        // at most 30 purchases, so the top level of 50 cannot cut the run short.
        Assert.All(buyFrames.Zip(buyFrames.Skip(1), (a, b) => b - a), gap => Assert.True(gap >= RateFrames));
    }

    [Fact]
    public void A_new_hold_counts_from_the_last_repeated_buy_not_from_its_own_start()
    {
        using var scene = Opened(d => d.Coin = 1_000_000);
        var entry = Entry(scene, PowerShot);
        // Eighteen frames are 0.3 s, too short for a repetition, but the time counted stays in
        // repurchaseTime2 after the release.
        Hold(scene, entry, 18);
        // Must be read before the next hold moves it on.
        var carried = entry.repurchaseTime2;

        // A fresh hold first repeats after 23 frames; this one still has the time of the last hold to go on.
        var (byRepetition, _) = Hold(scene, entry, 12);

        Assert.InRange(carried, 0.29f, 0.31f);
        // The carried 18 frames and the new 12 make 30, past the 23 needed; 12 alone would have
        // bought nothing by repetition.
        Assert.Equal(1u, byRepetition);
    }

    [Theory]
    [InlineData(0ul, 0u)]     // the first try fails
    [InlineData(150ul, 1u)]   // one repetition goes through, the next fails
    public void A_refused_buy_ends_the_hold_and_the_shortage_is_reported_once(ulong gold, uint bought)
    {
        using var scene = Opened(d => d.Coin = gold);
        // Ninety frames leave time for several tries, so a single shortage sound shows that the
        // first refusal stopped them and that the release added none. With 150 gold, the first
        // purchase leaves 50 and the second is refused.
        var played = scene.SoundsOf(() => Hold(scene, Entry(scene, PowerShot), 90));

        Assert.False(Entry(scene, PowerShot).repurchase);
        Assert.Equal(bought, Level(scene, PowerShot));
        Assert.Single(played, id => id == "effect.low.gold");
        Assert.Equal("GoldLack", scene.ShownAlert());
    }

    [Theory]
    [InlineData(null, 1_000_000ul, 1u, false)]
    [InlineData(TapShot.Engine.Input.Key.LeftShift, 1_000_000ul, 10u, false)]
    [InlineData(TapShot.Engine.Input.Key.RightShift, 1_000_000ul, 10u, false)]
    [InlineData(TapShot.Engine.Input.Key.LeftControl, 1_000_000ul, 50u, false)]   // a hundred asked, the top level 50 reached: no alert
    [InlineData(TapShot.Engine.Input.Key.LeftControl, 1_050ul, 10u, true)]   // the eleventh finds 50 gold: one alert, no more tries
    [InlineData(TapShot.Engine.Input.Key.LeftShift, 50ul, 0u, true)]
    public void A_click_with_Shift_or_Ctrl_buys_ten_or_a_hundred_of_a_repeat_row_and_stops_at_the_first_shortage(TapShot.Engine.Input.Key? held, ulong gold, uint bought, bool alert)
    {
        using var scene = Opened(d => d.Coin = gold);
        var entry = Entry(scene, PowerShot);
        if (held is { } key) scene.Engine.InputFeed.SetKey(key, true);
        // Runs a frame without game time so that the input takes up the key before the click asks
        // for it.
        scene.Step(dt: 0f);

        // A click with no press before it leaves out repetition, so the amount comes from the
        // modifier key alone.
        var played = scene.SoundsOf(() => entry.eventTrigger.OnPointerClick(default));

        Assert.Equal(bought, Level(scene, PowerShot));
        // With 1,050 gold, ten purchases leave 50, and the refused eleventh takes nothing.
        Assert.Equal(gold - 100 * bought, scene.Data.Coin);
        Assert.Equal(alert ? 1 : 0, played.Count(id => id == "effect.low.gold"));
        Assert.Equal(alert ? "GoldLack" : null, scene.ShownAlert());
    }

    [Theory]
    [InlineData(new TapShot.Engine.Input.Key[0], 1)]
    [InlineData(new[] { TapShot.Engine.Input.Key.LeftShift }, 10)]
    [InlineData(new[] { TapShot.Engine.Input.Key.RightShift }, 10)]
    [InlineData(new[] { TapShot.Engine.Input.Key.LeftControl }, 100)]
    [InlineData(new[] { TapShot.Engine.Input.Key.RightControl }, 100)]
    [InlineData(new[] { TapShot.Engine.Input.Key.LeftShift, TapShot.Engine.Input.Key.LeftControl }, 100)]
    public void Ctrl_asks_a_hundred_and_Shift_ten(TapShot.Engine.Input.Key[] held, int count)
    {
        using var scene = Opened(d => { });
        foreach (var key in held) scene.Engine.InputFeed.SetKey(key, true);
        scene.Step(dt: 0f);

        // This is the number asked for, before gold or the top level limits it. With both keys
        // held, Ctrl wins.
        Assert.Equal(count, Skill_ItemConnect.ClickCount(scene.Engine.Input));
    }

    [Fact]
    public void Wearing_an_owned_skin_swaps_the_labels_of_the_two_skin_entries()
    {
        using var scene = Opened(d =>
        {
            d.AddSkill(20).Level = 1;
            d.AddSkill(21).Level = 1;
            d.SelectSkin = 20;
        });
        var worn = Entry(scene, 20);
        var other = Entry(scene, 21);
        // The skin in use has the disabled button, and the other one can be chosen.
        Assert.Equal(("Wearing", false, "Wear", true), (worn.textButton.Text, worn.button.Interactable, other.textButton.Text, other.button.Interactable));

        other.eventTrigger.OnPointerClick(default);
        scene.Step(3);

        Assert.Equal((ushort)21, scene.Data.SelectSkin);
        Assert.Equal(("Wear", true, "Wearing", false), (worn.textButton.Text, worn.button.Interactable, other.textButton.Text, other.button.Interactable));
        // The level stays at 1, so choosing an owned skin is not counted as buying it again.
        Assert.Equal(1u, Level(scene, 21));
    }

    [Fact]
    public void With_every_gun_owned_the_gun_row_shows_the_last_gun_and_cannot_be_pressed()
    {
        using var scene = Opened(d =>
        {
            d.Coin = 1_000_000;
            // Entry 1 is the row for guns as a whole, while these ids are the guns themselves.
            for (ushort id = 2; id <= 4; id++) d.AddGun(id);
        });
        var gun = Entry(scene, 1);

        Assert.Equal(["gun.4 (langKorean)", "Attack Damage", "90"], gun.infos.Select(ShopWindow.Shown));
        Assert.Equal("2,000", gun.quantityText.Text);
        Assert.Equal(("All Owned", false), (gun.textButton.Text, gun.button.Interactable));
        // Calls the handler although the button is disabled, so the handler itself has to refuse
        // for the gold to stay.
        gun.eventTrigger.OnPointerClick(default);
        Assert.Equal(1_000_000ul, scene.Data.Coin);
    }

    [Fact]
    public void The_gun_row_offers_the_first_gun_not_owned_and_buying_it_moves_on_to_the_next()
    {
        // Gun 3 is owned but gun 2 is not, so the row must offer the gap and not the gun after the
        // highest one owned.
        using var scene = Opened(d => { d.Coin = 1_000; d.AddGun(3); });
        var gun = Entry(scene, 1);
        Assert.Equal(("gun.2 (langKorean)", "500", "Buy"), (gun.infos[0].Text, gun.quantityText.Text, gun.textButton.Text));

        gun.eventTrigger.OnPointerClick(default);
        scene.Step(3);

        Assert.NotNull(scene.Data.GetGunData(2));
        // Gun 3 is skipped as already owned, so the offer goes from 2 straight to 4.
        Assert.Equal(("gun.4 (langKorean)", "2,000"), (gun.infos[0].Text, gun.quantityText.Text));
    }

    [Theory]
    [InlineData(0u, "Learn", true)]
    [InlineData(49u, "Level Up", true)]
    [InlineData(50u, "MAX", false)]
    [InlineData(51u, "MAX", false)]   // past the maximum counts as at it
    public void A_skill_shows_its_level_and_cannot_be_bought_at_or_above_its_maximum(uint level, string label, bool buyable)
    {
        using var scene = Opened(d =>
        {
            d.Coin = 1_000;
            // Level 0 leaves the record out, so that case also covers a skill the player has never
            // had.
            if (level > 0) d.AddSkill(PowerShot).Level = level;
        });
        var skill = Entry(scene, PowerShot);
        Assert.Equal(("Lv " + level, label, buyable), (skill.subTitle.Text, skill.textButton.Text, skill.button.Interactable));

        // A hold of one frame is a quick tap. At 49 it buys the last level for 100 gold; at 50 and
        // 51 the click must change nothing.
        Hold(scene, skill, 1);

        Assert.Equal(buyable ? level + 1 : level, Level(scene, PowerShot));
        Assert.Equal(buyable ? 900ul : 1_000ul, scene.Data.Coin);
    }

    /// <summary>Skills and items fill their lines with the level or count held and the value; other kinds show them as written; a third line has no part and is hidden.</summary>
    [Theory]
    [InlineData(PowerShot, 3u, "Lv 3", "Held 3 at 15")]   // 0 + 5 a level
    [InlineData((ushort)14, 4u, "<Item>", "Held 4 at 0")]
    [InlineData((ushort)8, 1u, "<Buddy>", "Held {0} at {1:0.##}")]
    [InlineData((ushort)17, 1u, "<Pet>", "Held {0} at {1:0.##}")]
    [InlineData((ushort)20, 1u, "<Skin>", "Held {0} at {1:0.##}")]
    public void Explanation_lines_follow_the_kind_and_surplus_lines_are_hidden(ushort id, uint level, string subtitle, string second)
    {
        using var scene = Opened(d => d.AddSkill(id).Level = level);
        var entry = Entry(scene, id);

        Assert.Equal(subtitle, entry.subTitle.Text);
        // Null means a hidden text. There are three text slots for two lines, so the last one is
        // hidden, and kinds that are not filled in keep their placeholders.
        Assert.Equal([$"About {id}", second, null], entry.infos.Select(ShopWindow.Shown));
        Assert.Equal($" -skill.{id} (langKorean)- ", entry.title.Text);
    }

    [Fact]
    public void Buddies_are_summoned_until_their_maximum_and_the_price_shows_its_currency()
    {
        // Buddy 8 has no record and buddy 9 stands at its maximum, so both states show in one
        // opening.
        using var scene = Opened(d => { d.Gem = 100; d.AddSkill(9).Level = 50; });
        var buddy = Entry(scene, 8);
        Assert.Equal(("Summon", true, "10"), (buddy.textButton.Text, buddy.button.Interactable, buddy.quantityText.Text));
        // Compares sprite identity with the HUD's own: a gem for the buddy, gold for the skill.
        Assert.Same(scene.Hud.gemSprite, buddy.unitQuantity.Sprite);
        Assert.Same(scene.Hud.goldSprite, Entry(scene, PowerShot).unitQuantity.Sprite);
        Assert.Equal(("MAX", false), (Entry(scene, 9).textButton.Text, Entry(scene, 9).button.Interactable));

        Hold(scene, buddy, 1);

        Assert.Equal(1u, Level(scene, 8));
        Assert.Equal(90ul, scene.Data.Gem);
        Assert.NotNull(ShopWindow.Shown(buddy.textButton));
    }

    [Fact]
    public void Every_opening_refreshes_the_entries_from_the_record()
    {
        using var scene = Opened(d => d.Coin = 0);
        Assert.Equal("Lv 0", Entry(scene, PowerShot).subTitle.Text);
        scene.Hud.uiBodyConnect.Close();
        scene.Step(5);
        // Changed while the shop is closed, so the new level can reach the entry only through the
        // next opening.
        scene.Data.AddSkill(PowerShot).Level = 7;

        ShopWindow.Open(scene, OpenBody.BuySkill);

        Assert.Equal(("Lv 7", "Level Up"), (Entry(scene, PowerShot).subTitle.Text, Entry(scene, PowerShot).textButton.Text));
        // One child for each id in the table shows that a second opening does not build the list
        // twice.
        Assert.Equal(GameTables.SkillIds.Length, scene.Hud.uiBodyConnect.buySkillConnect.content.Object.Children.Count);
    }
}
