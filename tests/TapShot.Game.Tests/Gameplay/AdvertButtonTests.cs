/*
 * Drives the gem, gold and banner adverts of a play scene through a scripted advert platform.
 * Watch builds the scene, starts the adapter and lets the queued start-up work finish. A test then
 * reports advert events by hand, and these wait in the manager's queue until stepping frames lets
 * the pump apply them. Usable must come before Opened, since the button stays disabled until an
 * advert has loaded and its delay has run out.
 */
using Qel.Manger;
using Qel.Services.Adverts;
using Qel.Ui;
using Qel.Ui.Alert;
using TapShot.Game.Tests.Ads;

namespace TapShot.Game.Tests.Gameplay;

public sealed class AdvertButtonTests
{
    private sealed class Watch : IDisposable
    {
        public Watch(AlertType type, AdapterState adapter = AdapterState.Ready)
        {
            // Platform can be used here because property initialisers run before the constructor
            // body.
            Scene = new PlayScene(adverts: _ => Platform);
            Scene.Step();
            Button = type == AlertType.ADGem1 ? Scene.Hud.adGem1 : Scene.Hud.adGem2;
            Unit = type == AlertType.ADGem1 ? "unit-gem-1" : "unit-gem-2";
            Platform.Start(adapter);
            Drain();
            Scene.Step();
        }

        public ScriptedAdvertising Platform { get; } = new();
        public PlayScene Scene { get; }
        public AdButton Button { get; }
        public string Unit { get; }
        /// <summary>
        /// Looked up on each access, so after a close it returns the replacement advert; a test
        /// that still needs the old one must keep its own reference.
        /// </summary>
        public ScriptedAdvert Advert => Platform.Last(Unit);
        public AdsManger Manager => AdsManger.instance!;

        public void Drain() => AdvertQueue.Drain(Manager, () => Scene.Step());

        /// <summary>Steps to the pump's next action: the frame it runs in is the last one stepped.</summary>
        public void NextAction()
        {
            // The loop has no frame limit, so something must already be queued when this is
            // called.
            var queued = AdvertQueue.Count(Manager);
            while (AdvertQueue.Count(Manager) == queued) Scene.Step();
        }

        /// <summary>The first advert loaded and a second waited: the button can be pressed.</summary>
        public void Usable()
        {
            Advert.Report(AdReport.Loaded);
            Drain();
            // 65 frames are a little over the one-second delay that the load sets.
            Scene.Step(65);
            Assert.True(Button.Interactable);
        }

        /// <summary>Pressed, the alert confirmed, the advert showing and opened.</summary>
        public void Opened()
        {
            Press(Button);
            Scene.AnswerAlert(confirm: true);
            // The count must be exactly 1, so Opened fits only the first showing of an advert.
            Assert.Equal(1, Advert.Shows);
            Advert.Report(AdReport.Opening);
            Drain();
        }

        public void Dispose() => Scene.Dispose();
    }

    [Theory]
    [InlineData(AlertType.ADGem1)]
    [InlineData(AlertType.ADGem2)]
    public void A_gem_button_is_disabled_until_its_first_advert_loads_and_usable_a_second_after(AlertType type)
    {
        using var watch = new Watch(type);
        // The delay before any load is so long that the thirty seconds stepped below cannot use it
        // up.
        Assert.Equal(599_940f, watch.Button.targetDelayTime);
        watch.Scene.Step(60 * 30);
        Assert.False(watch.Button.Interactable);
        Press(watch.Button);
        Assert.Null(watch.Scene.ShownAlert());

        watch.Advert.Report(AdReport.Loaded);
        watch.NextAction();
        Assert.Equal(1f, watch.Button.targetDelayTime);
        // 58 frames are about 0.97 seconds, just short of the delay; the next 4 bring it to 1.03
        // seconds.
        watch.Scene.Step(58);
        Assert.False(watch.Button.Interactable);
        watch.Scene.Step(4);
        Assert.True(watch.Button.Interactable);
    }

    [Theory]
    [InlineData(AlertType.ADGem1, 30ul)]
    [InlineData(AlertType.ADGem2, 25ul)]
    public void Confirming_the_offer_shows_the_advert_which_pauses_the_play_and_pays_its_gems(AlertType type, ulong gems)
    {
        using var watch = new Watch(type);
        watch.Usable();
        var before = watch.Scene.Data.Gem;

        Press(watch.Button);
        Assert.Equal("AdGem", watch.Scene.ShownAlert());
        Assert.Equal($"{gems} gems", watch.Scene.AlertMessage);
        // Declining comes first, to show that it neither shows the advert nor uses up the button:
        // Opened presses the same button again.
        watch.Scene.AnswerAlert(confirm: false);
        Assert.Equal(0, watch.Advert.Shows);

        watch.Opened();
        Assert.Equal(0f, watch.Scene.Engine.Time.TimeScale);
        Assert.Equal(180f, watch.Button.targetDelayTime);
        // Opening pauses the game and starts the cool-down but pays nothing; the gems come only
        // with the reward report.
        Assert.Equal(before, watch.Scene.Data.Gem);

        watch.Advert.Report(AdReport.Rewarded);
        watch.Drain();
        Assert.Equal(before + gems, watch.Scene.Data.Gem);
    }

    [Fact]
    public void Reward_and_close_reported_together_are_applied_one_second_apart_in_report_order()
    {
        using var watch = new Watch(AlertType.ADGem1);
        watch.Usable();
        watch.Opened();
        // Kept because closing replaces the advert, and the old one is checked for leftover
        // subscribers below.
        var first = watch.Advert;
        var before = watch.Scene.Data.Gem;

        first.Report(AdReport.Rewarded);
        // No step separates the two reports, so both are queued when the pump next acts, and it
        // must take them one at a time.
        first.Report(AdReport.Closed);
        watch.NextAction();
        var rewardedAt = watch.Scene.Engine.Time.UnscaledTime;
        Assert.Equal(before + 30, watch.Scene.Data.Gem);
        Assert.Equal(0f, watch.Scene.Engine.Time.TimeScale);

        watch.NextAction();
        // Measured in unscaled time, since the time scale is 0 while the advert is open and scaled
        // time would show no gap.
        Assert.InRange(watch.Scene.Engine.Time.UnscaledTime - rewardedAt, 0.99, 1.05);
        Assert.Equal(1f, watch.Scene.Engine.Time.TimeScale);
        Assert.Equal(0, first.Subscribers);
        Assert.NotSame(first, watch.Advert);
        Assert.Equal(1, watch.Advert.Loads);
    }

    [Fact]
    public void The_cool_down_runs_a_hundred_and_eighty_seconds_of_play_from_the_opening_and_the_next_adverts_load_keeps_it()
    {
        using var watch = new Watch(AlertType.ADGem2);
        watch.Usable();
        watch.Opened();
        watch.Advert.Report(AdReport.Closed);
        watch.Drain();

        watch.Advert.Report(AdReport.Loaded);
        watch.Drain();
        // The very first load set the delay to 1 second; during a cool-down a load must leave the
        // 180 seconds alone.
        Assert.Equal(180f, watch.Button.targetDelayTime);
        // Still off after 178 seconds and on after 181, which brackets the 180.
        watch.Scene.Step(60 * 178);
        Assert.False(watch.Button.Interactable);
        watch.Scene.Step(60 * 3);
        Assert.True(watch.Button.Interactable);
    }

    [Fact]
    public void The_gold_button_can_be_pressed_but_opens_no_alert_and_requests_no_advert()
    {
        using var watch = new Watch(AlertType.ADGem1);
        watch.Usable();
        var gold = watch.Scene.Hud.adGold;
        Assert.True(gold.button.Interactable);
        var made = watch.Platform.Adverts.Count;

        Press(gold);
        // Gives the pump time to act, so a request that was only queued would still be noticed.
        watch.Scene.Step(AdvertsScene.PumpFrames);

        Assert.Null(watch.Scene.ShownAlert());
        Assert.Equal(made, watch.Platform.Adverts.Count);
        Assert.DoesNotContain(watch.Platform.Adverts, a => a.AdUnitId == "unit-gold");
    }

    [Fact]
    public void The_bottom_banner_shows_with_play_and_goes_with_the_game_scene()
    {
        using var watch = new Watch(AlertType.ADGem1);
        // The banner needs no report or press: the start-up in Watch has already loaded and shown
        // it once.
        var banner = watch.Platform.Last("unit-banner");
        Assert.Equal((1, 1, false), (banner.Loads, banner.Shows, banner.Destroyed));

        watch.Scene.Engine.Destroy(watch.Scene.Manager.Object);
        watch.Scene.Step();

        Assert.True(banner.Destroyed);
    }

    [Fact]
    public void An_adapter_that_is_not_ready_leaves_every_advert_off_and_play_goes_on()
    {
        using var watch = new Watch(AlertType.ADGem1, AdapterState.NotReady);
        watch.Scene.Step(60 * 10);

        Assert.Empty(watch.Platform.Adverts);
        Assert.False(watch.Scene.Hud.adGem1.Interactable);
        Assert.False(watch.Scene.Hud.adGem2.Interactable);
        Assert.Equal(1f, watch.Scene.Engine.Time.TimeScale);
    }

    /// <summary>
    /// Calls the inner button's click handler directly, so a disabled button has to refuse the
    /// click itself.
    /// </summary>
    private static void Press(AdButton button) => button.button.OnPointerClick(default);
}
