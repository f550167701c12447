/*
 * Drives the gun book, the gun details and the enhancement table through their buttons and
 * compares what they show with the progress record and the configuration tables. Started builds a
 * scene whose record is prepared by Own, OpenGun goes through the gun book to one gun's details,
 * and Click presses a button and lets the windows settle. The windows share one container, which
 * remembers the last opened body and steps back through them on close. Frames are stepped with
 * zero time, so changes come from frames running, not from time passing.
 */
using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Body;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Ui;

/// <summary>The gun book, gun selection and the enhancement table in the game scene, driven by their own buttons.</summary>
public sealed class GunWindowTests
{
    private static PlayScene Started(Action<GameData>? progress = null)
    {
        var scene = new PlayScene(progress);
        scene.Step(3, dt: 0f);
        return scene;
    }

    private static UiBodyConnect Container(PlayScene scene) => scene.Engine.FindComponent<UiBodyConnect>()!;

    /// <summary>
    /// Adds the gun only if the record lacks it, then raises its level. A gun already owned keeps
    /// its level, and the raise is added on top of it.
    /// </summary>
    private static void Own(GameData data, ushort id, int enhancement = 0)
    {
        // Guns are listed in the order they are added, after gun 1 of a fresh record, so the order
        // of Own calls decides the indexes used with OpenGun.
        var gun = data.GetGunData(id) ?? data.AddGun(id);
        // Each assignment raises the level by one.
        for (var i = 0; i < enhancement; i++) gun.Enhancement = 0;
    }

    private static void Click(PlayScene scene, UiButton button)
    {
        // The handler is called directly, not through pointer input, so this check stops a test
        // from pressing a button the player could not use, and names that button.
        Assert.True(button.Interactable, $"{button.Object.Name} cannot be pressed");
        button.OnPointerClick(default);
        scene.Step(20, dt: 0f);
    }

    private static GunBookItemConnect[] Entries(PlayScene scene) =>
        [.. Container(scene).gunBookConnect.content.Object.Children.Select(c => c.GetComponent<GunBookItemConnect>()!)];

    /// <summary>
    /// The index is a position in the gun book, not a gun id. The book is opened first and given
    /// frames to fill, because the entry to click must exist; the two assertions then confirm that
    /// the click really led to the details before any test relies on them.
    /// </summary>
    private static GunSelectConnect OpenGun(PlayScene scene, int index)
    {
        var container = Container(scene);
        container.Open(OpenBody.GunBook);
        scene.Step(20, dt: 0f);
        Click(scene, Entries(scene)[index].button);
        Assert.Equal(OpenBody.GunSelect, container.lastOpenBody);
        Assert.True(container.gunSelectConnect.IsOpen);
        return container.gunSelectConnect;
    }

    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(3, 0, false, true)]
    [InlineData(3, 1, true, true)]
    [InlineData(3, 2, true, false)]
    public void The_step_buttons_stop_at_the_first_and_last_owned_gun(int owned, int index, bool previous, bool next)
    {
        using var scene = Started(d =>
        {
            // With one gun owned the loop does not run, and gun 1 of the fresh record is the whole
            // list, so both step buttons must be off.
            for (ushort id = 2; id <= owned; id++) Own(d, id);
        });
        var select = OpenGun(scene, index);

        Assert.Equal(previous, select.prevButton.Interactable);
        Assert.Equal(next, select.nextButton.Interactable);
        Assert.Equal(index, select.selectIndex);
    }

    [Fact]
    public void Stepping_shows_the_neighbouring_gun_and_its_picture_once_loaded()
    {
        // Gun 3 is added before gun 2, so the list is 1, 3, 2. Stepping must follow that order:
        // the first press reaches id 3 and the second id 2, where the next button goes off.
        using var scene = Started(d => { Own(d, 3, enhancement: 2); Own(d, 2); });
        var select = OpenGun(scene, 0);

        Click(scene, select.nextButton);
        Assert.Equal(1, select.selectIndex);
        Assert.Equal((ushort)3, select.selectGunConfig.id);
        Assert.Equal("+2", select.text1.Text);
        Click(scene, select.nextButton);
        Assert.Equal((ushort)2, select.selectGunConfig.id);
        Assert.False(select.nextButton.Interactable);
        Click(scene, select.prevButton);
        Assert.Equal((ushort)3, select.selectGunConfig.id);
    }

    /// <summary>Level 3 adds 400 % (its row's bonus); gun 4 of the small tables stops at level 7.</summary>
    [Theory]
    [InlineData(1, 0, "", "", true)]
    [InlineData(1, 3, "+3", "Bonus 400%", true)]
    [InlineData(4, 7, "+7", "Bonus 800%", false)]
    public void The_level_bonus_and_price_or_the_maximum_notice(ushort id, int enhancement, string level, string bonus, bool canEnhance)
    {
        using var scene = Started(d =>
        {
            Own(d, id, enhancement);
            // Making the gun the selected one is what lets the mount button be expected off at the
            // end, in each of the cases.
            d.SelectGun = id;
        });
        // Gun 1 comes first in the list and gun 4, added by Own, second.
        var select = OpenGun(scene, id == 1 ? 0 : 1);

        Assert.Equal(level, select.text1.Text);
        Assert.Equal(bonus, select.text3.Text);
        Assert.Equal(canEnhance, select.reinforceButton.Interactable);
        // The next cost is asked for only below the maximum level; at the maximum the notice takes
        // the place of the price, and no cost is looked up.
        var expectedCost = canEnhance
            ? LanguageManager.Format("{0:n0}", ConfigManager.NextEnhancedCost(id, (ushort)enhancement))
            : "Fully Enhanced";
        Assert.Equal(expectedCost, select.reinforceCost.Text);
        Assert.Equal(LanguageManager.Format("{0:n0}", ConfigManager.GetGunDamage(id, (ushort)enhancement)), select.text4.Text);
        Assert.False(select.mountingButton.Interactable);
    }

    [Fact]
    public void An_enhancement_shows_the_new_level_damage_bonus_and_price_at_once()
    {
        using var scene = Started(d => d.Coin = 100_000);
        var select = OpenGun(scene, 0);
        // Read for level 0 before the press, since this is the amount that must leave the balance;
        // afterwards the button shows the cost for level 1 instead.
        var firstCost = ConfigManager.NextEnhancedCost(1, 0);

        // Level 1 succeeds at chance 100.
        Click(scene, select.reinforceButton);

        Assert.Equal(100_000ul - firstCost, scene.Data.Coin);
        Assert.Equal("+1", select.text1.Text);
        Assert.Equal("Bonus 200%", select.text3.Text);
        Assert.Equal(LanguageManager.Format("{0:n0}", ConfigManager.GetGunDamage(1, 1)), select.text4.Text);
        Assert.Equal(LanguageManager.Format("{0:n0}", ConfigManager.NextEnhancedCost(1, 1)), select.reinforceCost.Text);
    }

    [Fact]
    public void Mounting_disables_the_mount_button_and_the_next_gun_book_opening_moves_the_marker()
    {
        using var scene = Started(d => Own(d, 2));
        var select = OpenGun(scene, 1);
        // The marker starts on gun 1, the selected gun of a fresh record, although the details of
        // gun 2 are open: viewing a gun does not select it.
        Assert.Equal([true, false], Entries(scene).Select(e => e.select.Enabled));

        Click(scene, select.mountingButton);
        Assert.Equal((ushort)2, scene.Data.SelectGun);
        Assert.False(select.mountingButton.Interactable);

        // Closing the details returns to the gun book instead of closing the container, and that
        // reopening is what refreshes the markers.
        Container(scene).closeButton.OnPointerClick(default);
        scene.Step(20, dt: 0f);
        Assert.True(Container(scene).gunBookConnect.IsOpen);
        Assert.Equal([false, true], Entries(scene).Select(e => e.select.Enabled));
    }

    [Fact]
    public void The_close_button_steps_back_from_the_table_to_the_same_gun_and_from_it_to_the_gun_book()
    {
        using var scene = Started(d => { Own(d, 2); Own(d, 3); });
        var container = Container(scene);
        // The list is 1, 2, 3, so index 2 is gun 3. A gun other than the first is used so that a
        // return to the details that lost its place would show the wrong id.
        var select = OpenGun(scene, 2);

        Click(scene, select.itemEnhancementTableButton);
        Assert.True(container.itemEnhancementTableConnect.IsOpen);
        Assert.False(select.IsOpen);

        Click(scene, container.closeButton);
        Assert.True(select.IsOpen);
        Assert.Equal(OpenBody.GunSelect, container.lastOpenBody);
        Assert.Equal((ushort)3, select.selectGunConfig.id);

        // Each press goes back one level: table to details, details to gun book, and from the gun
        // book, which has nothing behind it, to a closed container.
        Click(scene, container.closeButton);
        Assert.True(container.gunBookConnect.IsOpen);
        Assert.Equal(3, Entries(scene).Length);

        Click(scene, container.closeButton);
        Assert.False(container.IsOpen);
    }

    [Fact]
    public void The_gun_book_adds_entries_for_guns_won_since_and_keeps_the_others()
    {
        using var scene = Started();
        var container = Container(scene);
        container.Open(OpenBody.GunBook);
        scene.Step(20, dt: 0f);
        var first = Entries(scene).Single();

        container.Close();
        scene.Step(20, dt: 0f);
        // The gun is added while the window is closed, so only the next opening can bring it into
        // the list.
        Own(scene.Data, 4, enhancement: 5);
        container.Open(OpenBody.GunBook);
        scene.Step(20, dt: 0f);

        var entries = Entries(scene);
        // Compares the instance, not its contents: the existing entry must be reused, not rebuilt.
        // The new gun follows it.
        Assert.Same(first, entries[0]);
        Assert.Equal([(ushort)1, (ushort)4], entries.Select(e => e.selectGunConfig.id));
        Assert.Equal(["", "+5"], entries.Select(e => e.reinforceText.Text));
    }

    /// <summary>The small table has seven levels (level 2 at chance 0, level 3 at 50); the rows past it stay hidden.</summary>
    [Fact]
    public void The_enhancement_table_writes_each_level_in_its_tier_colour_and_hides_rows_past_the_table()
    {
        using var scene = Started();
        var container = Container(scene);
        container.Open(OpenBody.ItemEnhancement);
        scene.Step(20, dt: 0f);
        var rows = container.itemEnhancementTableConnect.enhancements;

        // The window holds 20 row objects whatever the table's length; with seven levels, indexes
        // 0 to 6 are filled and 7 to 19 must be inactive.
        Assert.Equal(20, rows.Count);
        Assert.Equal(["+1", "+2", "+3"], rows.Take(3).Select(r => r.level.Text));
        Assert.Equal(["<100%>", "<0%>", "<50%>"], rows.Take(3).Select(r => r.percentage.Text));
        // Row indexes are one less than levels: index 4 is level 5, still black, and index 5 is
        // level 6, the first in the next colour.
        Assert.Equal(ColorF.Black, rows[4].level.Color);
        Assert.Equal(new ColorF(10 / 255f, 128 / 255f, 166 / 255f), rows[5].level.Color);
        Assert.All(rows.Skip(7), r => Assert.False(r.Object.ActiveSelf));
    }

    [Theory]
    [InlineData("5,5,80,600", "+5", "<80%>", 0, 0, 0)]
    [InlineData("6,6,70,700", "+6", "<70%>", 10, 128, 166)]
    [InlineData("19,19,12.5,2000", "+19", "<12.5%>", 252, 1, 192)]
    [InlineData("20,20,0.5,2100", "+20", "<0.5%>", 254, 0, 2)]
    public void A_row_shows_its_level_in_its_tier_colour_and_its_chance_in_brackets(string row, string level, string chance, int red, int green, int blue)
    {
        using var scene = Started();
        // The first row is used for each case, so the colour has to come from the level in the
        // given data and not from the row's position.
        var item = Container(scene).itemEnhancementTableConnect.enhancements[0];
        // One data row is parsed under the real column names, which lets levels 19 and 20 be tried
        // although the small table ends at seven.
        var config = new EnhancedChanceConfig(CSVReader.Read("ID,Enhanced_lv,Enhanced_Chance,attack_up\r\n" + row + "\r\n")[0]);

        item.UpdateData(config);

        Assert.Equal(level, item.level.Text);
        Assert.Equal(chance, item.percentage.Text);
        Assert.Equal(new ColorF(red / 255f, green / 255f, blue / 255f), item.level.Color);
    }
}
