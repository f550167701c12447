/*
 * Drives the in-game display through HudScene and checks what its texts, bars, buttons and
 * canvases show. The tests set a value or click a button, then step frames where the result is
 * animated or opens a window, since counting and opening take several frames. Boss time, enemy
 * life and item countdowns are read straight after the call, without a step. Expected number texts
 * depend on the language given to the scene.
 */
using Qel.Manager;
using Qel.Services;
using Qel.Ui;
using Qel.Ui.Alert;
using TapShot.Engine.Platform;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Ui;

public sealed class UiConnectTests
{
    /// <summary>
    /// The Russian text is grouped with no-break spaces (U+00A0), so an ordinary space in the
    /// expected text would fail the comparison.
    /// </summary>
    public static TheoryData<int, string> Cultures => new()
    {
        { SystemLanguage.Korean, "123,456,789" },
        { SystemLanguage.Japanese, "123,456,789" },
        { SystemLanguage.Russian, "123\u00a0456\u00a0789" },
        { SystemLanguage.English, "123,456,789" },
    };

    [Theory]
    [MemberData(nameof(Cultures))]
    public void A_full_count_ends_on_the_amount_grouped_as_the_language_groups_it(int language, string shown)
    {
        using var scene = new HudScene(language);
        Assert.Equal("0", scene.Hud.goldText.Text);

        scene.Hud.SetGem(123_456_789);
        scene.Step();
        // The first frame of a count still shows the start value; the amount only begins to move
        // on the next one.
        Assert.Equal("0", scene.Hud.gemText.Text);
        scene.Step(30);
        Assert.NotEqual("0", scene.Hud.gemText.Text);
        // After 31 frames the text must be on its way, neither at the start nor at the end; 71
        // frames are enough to finish.
        Assert.NotEqual(shown, scene.Hud.gemText.Text);
        scene.Step(40);
        Assert.Equal(shown, scene.Hud.gemText.Text);
        Assert.Equal(123_456_789UL, scene.Hud.gem);
    }

    [Fact]
    public void The_same_amount_leaves_the_display_as_it_is()
    {
        using var scene = new HudScene(SystemLanguage.English);
        scene.Hud.SetGold(500);
        scene.Step(70);
        scene.Hud.SetGold(500);
        // The text is read after each single frame, so a count restarted from zero would be caught
        // even if it soon reached 500 again.
        for (var i = 0; i < 5; i++)
        {
            scene.Step();
            Assert.Equal("500", scene.Hud.goldText.Text);
        }
    }

    [Fact]
    public void A_second_amount_half_way_counts_on_from_the_shown_value_for_a_full_second()
    {
        using var scene = new HudScene(SystemLanguage.English);
        scene.Hud.SetGold(1000);
        scene.Step(31);
        var halfWay = scene.Hud.gold;
        // The first of the 31 frames shows the start, which leaves 30 of about 60 counting frames:
        // 1000 × 30 / 60 = 500, with 20 either way for rounding.
        Assert.InRange(halfWay, 480UL, 520UL);

        scene.Hud.SetGold(100);
        // The new count starts from the value on display, not from the 1000 it was heading for,
        // and runs downwards because 100 is lower.
        Assert.Equal(halfWay, scene.Hud.goldStart);
        Assert.True(scene.Hud.goldReverse);
        scene.Step();
        Assert.Equal(halfWay, scene.Hud.gold);
        scene.Step(58);
        // After 59 frames the count is still short of 100. Had it kept only the unused half of the
        // first second, it would have ended by now.
        Assert.True(scene.Hud.gold > 100UL && scene.Hud.gold < halfWay);
        scene.Step(2);
        Assert.Equal("100", scene.Hud.goldText.Text);
    }

    /// <summary>
    /// With the id counted from 1, the lit place is (id - 1) % 5 and the block is (id - 1) / 5 + 1.
    /// Id 12 gives place 1 and block 3, shown as "3-2". The fifth place of a block shows
    /// &lt;BOSS&gt; instead of the block's difficulty.
    /// </summary>
    [Theory]
    [InlineData((ushort)5, 4, "<BOSS>", "1-5")]
    [InlineData((ushort)6, 0, "<Hard>", "2-1")]
    [InlineData((ushort)10, 4, "<BOSS>", "2-5")]
    [InlineData((ushort)12, 1, "<Hell>", "3-2")]
    public void The_strip_lights_the_stage_in_its_block_of_five(ushort id, int lit, string label, string number)
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        scene.Hud.SetStage(ConfigManager.GetStageConfig(id));

        for (var i = 0; i < 5; i++)
            Assert.Same(i == lit ? scene.Hud.stageSelectSprite : scene.Hud.stageNomralSprite, scene.Hud.spriteStage[i].Sprite);
        Assert.Equal(label, scene.Hud.stageLevelText.Text);
        Assert.Equal(number, scene.Hud.stageNumText.Text);
    }

    /// <summary>
    /// Seconds are rounded up, so 4.2 reads "5sec". The text and the bar are updated with the timer
    /// closed too; only the canvas is switched off.
    /// </summary>
    [Theory]
    [InlineData(true, 4.2f, "5sec")]
    [InlineData(true, 30f, "30sec")]
    [InlineData(false, 0f, "0sec")]
    public void The_boss_timer_shows_the_seconds_left_rounded_up_only_during_a_boss(bool open, float seconds, string shown)
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        // As play resets the display before any boss: the bar's maximum is set after its value.
        scene.Hud.SetBossTime(false, 0f, 30f);
        scene.Hud.SetBossTime(open, seconds, 30f);

        Assert.Equal(open, scene.Hud.bossTimeCanvas.Enabled);
        Assert.Equal(shown, scene.Hud.timeText.Text);
        Assert.Equal(30f, scene.Hud.timeSlider.MaxValue);
        Assert.Equal(seconds, scene.Hud.timeSlider.Value);
    }

    /// <summary>
    /// Each case makes two calls, so the text has to follow a change from one frame to the next.
    /// 4.2 to 4.9 stays at 5, while 4.2 to 4 drops to 4. Rounding -0.01 up gives negative zero,
    /// written "-0"; since -0 equals 0 in a float comparison, text kept on equality alone would
    /// miss the last case.
    /// </summary>
    [Theory]
    [InlineData(4.2f, 4.9f, "5sec")]
    [InlineData(4.2f, 4f, "4sec")]
    [InlineData(1f, 0.5f, "1sec")]
    [InlineData(0.5f, -0.01f, "-0sec")]
    [InlineData(-0.01f, 0f, "0sec")]
    public void The_boss_timer_shows_the_seconds_of_the_last_frame_as_they_count_down(float before, float now, string shown)
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        scene.Hud.SetBossTime(true, before, 30f);
        scene.Hud.SetBossTime(true, now, 30f);

        Assert.Equal(shown, scene.Hud.timeText.Text);
    }

    [Fact]
    public void The_life_bar_takes_a_new_enemy_then_follows_its_hits_without_grouping()
    {
        using var scene = new HudScene(SystemLanguage.English);
        // The call with two amounts sets the bar's maximum; the call with one moves only the
        // current life, so the maximum stays at 2,000,000. English would group the digits, which
        // makes the plain "1234567" a real check.
        scene.Hud.SetEnemyHp(2_000_000, 2_000_000);
        scene.Hud.SetEnemyHp(1_234_567);

        Assert.Equal("1234567", scene.Hud.enemyHpText.Text);
        Assert.Equal(2_000_000f, scene.Hud.enemyHp.MaxValue);
        Assert.Equal(1_234_567f / 2_000_000f, scene.Hud.enemyHp.NormalizedValue, 5);
    }

    /// <summary>
    /// Only the two shortage alerts lead to the shop, and only on confirmation. Confirming ADGem1
    /// shows that the active button alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(AlertType.GemLack, true, true)]
    [InlineData(AlertType.GoldLack, true, true)]
    [InlineData(AlertType.GemLack, false, false)]
    [InlineData(AlertType.ADGem1, true, false)]
    public void A_confirmed_shortage_opens_the_gem_shop(AlertType type, bool confirm, bool opens)
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        scene.Hud.OpenAlert(type);
        scene.Step(5);
        // The dialogs are indexed by the numeric value of AlertType, so the order of bodys has to
        // match the enum.
        var dialog = scene.Alert.bodys[(int)type];
        Assert.True(dialog.IsOpen);
        scene.Click(confirm ? dialog.activeButton : dialog.cancelButton);
        // The gem shop builds its list behind the busy overlay at its first opening.
        scene.Step(30);

        Assert.Equal(opens, scene.Windows.gemShopConnect.IsOpen);
        Assert.Equal(opens, scene.Windows.IsOpen);
    }

    /// <summary>
    /// Follows the bars through a whole round: they are no layers at first, become layers at
    /// RaisedOrder while a window is open, and return to order 0 after Close. Opening the options
    /// in between must also shut the skill shop.
    /// </summary>
    [Fact]
    public void Window_buttons_open_their_windows_and_the_bars_rise_over_them()
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        Assert.All(scene.Hud.canvasGoups, c => Assert.False(c.IsLayer));

        scene.Click(scene.Hud.buySkillButton);
        // The skill shop builds its list at its first opening and refreshes every entry on each.
        scene.Step(120);
        Assert.True(scene.Windows.buySkillConnect.IsOpen);
        Assert.All(scene.Hud.canvasGoups, c => Assert.Equal((true, UiConnect.RaisedOrder), (c.IsLayer, c.SortOrder)));

        scene.Click(scene.Hud.optionButton);
        scene.Step(5);
        Assert.True(scene.Windows.optionConnect.IsOpen);
        Assert.False(scene.Windows.buySkillConnect.IsOpen);

        scene.Windows.Close();
        scene.Step(5);
        Assert.All(scene.Hud.canvasGoups, c => Assert.Equal((false, 0), (c.IsLayer, c.SortOrder)));
    }

    [Fact]
    public void The_services_buttons_show_the_platform_screens()
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        var services = new RecordingGameServices();
        // Active is static and outlives the scene, so the finally block clears it even if a click
        // throws; otherwise later tests would reach this recorder.
        GameServices.Active = services;
        try
        {
            scene.Click(scene.Hud.achievementButton);
            scene.Click(scene.Hud.rankButton);
        }
        finally
        {
            GameServices.Active = null;
        }
        Assert.Equal(["achievements", "leaderboards"], services.ScreensShown);
    }

    [Fact]
    public void Item_buttons_start_empty_and_report_their_index()
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        Assert.All(scene.Hud.items, item => Assert.Equal("x0", item.quantity.Text));
        Assert.All(scene.Hud.items, item => Assert.False(item.button.Interactable));
        scene.Hud.SetItem(1, 3);
        // This overload drives the countdown and leaves the "x3" set by the call above in place.
        scene.Hud.SetItem(1, 30f, 12.3f, true);

        Assert.Equal("x3", scene.Hud.items[1].quantity.Text);
        Assert.Equal("12.3s", scene.Hud.items[1].time.Text);
        Assert.True(scene.Hud.items[1].button.Interactable);
    }

    /// <summary>
    /// One scene receives the whole sequence, so text left over from the previous moment would show
    /// up where the rounded tenth changes, as between 12.25 and 12.2499. Russian adds a decimal
    /// comma.
    /// </summary>
    public static TheoryData<int, float[]> Countdowns => new()
    {
        // Across the rounding midpoints between tenths, down to zero, below it and back.
        { SystemLanguage.English, [12.34f, 12.31f, 12.26f, 12.25f, 12.2499f, 12.24f, 0.06f, 0.05f, 0.049f, 0f, -0.04f, 0.01f] },
        { SystemLanguage.Russian, [1.96f, 1.951f, 1.95f, 1.949f, 1.9f] },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void An_item_countdown_shows_every_moment_as_its_seconds_written_to_one_place(int language, float[] countdown)
    {
        using var scene = new HudScene(language);
        foreach (var seconds in countdown)
        {
            scene.Hud.SetItem(1, 30f, seconds, true);
            // The expected text is formatted afresh from the same float, so the display must agree
            // with the framework's own rounding and sign at each moment.
            Assert.Equal(seconds.ToString("0.0", LanguageManager.Culture) + "s", scene.Hud.items[1].time.Text);
        }
    }
}
