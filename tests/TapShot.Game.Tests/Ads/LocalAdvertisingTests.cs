/*
 * Runs the built-in advertising platform inside a real engine with in-memory pictures and
 * temporary data. Time moves only when a test steps frames, so loads, countdowns and banner
 * refreshes are reached by stepping past the platform's own durations. Adverts are used as a
 * player would, by taps on named objects and the Escape key, and then judged by the objects shown
 * and the callbacks recorded. Those callbacks come on the platform's own thread, so the shared
 * record is guarded by a lock.
 */
using Qel.Services.Adverts;
using TapShot.Engine;
using TapShot.Engine.Input;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Ads;

public sealed class LocalAdvertisingTests : IDisposable
{
    private const float Frame = 1f / 60;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-local-adverts-" + Guid.NewGuid().ToString("N"));
    private readonly GameEngine _engine;
    private readonly LocalAdvertising _platform;
    private readonly List<(string Report, double At, int Thread)> _reports = new();

    public LocalAdvertisingTests()
    {
        var source = new MemoryResourceSource();
        // Registers the pictures in memory from a 32 by 16 PNG header, so no image files are
        // needed on disk.
        foreach (var picture in new[] { "ads/banner", "ads/poster", "gun/railgun_9", "game/summon_friend/7/1", "buy/gems_4" })
            source.SetBytes(picture + ".png", AssetBytes.PngHeader(32, 16));
        _engine = new GameEngine(new EngineOptions { Resources = source, DataPath = _folder, RethrowExceptions = true });
        _platform = _engine.CreateObject("platform").AddComponent<LocalAdvertising>();
        // Echoes the text id, which lets a test tell from the headline which house advert is on
        // screen.
        _platform.text = id => "text of " + id;
        // A fixed seed makes the platform's draws repeat from run to run.
        _platform.random = new Random(7);
    }

    /// <summary>
    /// Runs on the platform's callback thread, hence the lock and the noted thread id, which a test
    /// later compares with CallbackThreadId.
    /// </summary>
    private void Record(string report)
    {
        lock (_reports) _reports.Add((report, _engine.Time.UnscaledTime, Environment.CurrentManagedThreadId));
    }

    private string[] Reported()
    {
        lock (_reports) return [.. _reports.Select(r => r.Report)];
    }

    /// <summary>
    /// Rounds to whole frames before the cast, so a division that lands just under a whole number
    /// does not lose a frame: 0.1 seconds is 6 frames.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) _engine.Step(Frame);
    }

    /// <summary>
    /// Gives back a rewarded advert that has had time to load, with its callbacks recorded. The
    /// extra 0.1 second carries it past the longest possible load, so "loaded" is already the first
    /// entry when a test goes on.
    /// </summary>
    private IRewardedAd LoadedRewarded()
    {
        var ad = _platform.CreateRewardedAd("unit");
        ad.OnAdLoaded += () => Record("loaded");
        ad.OnAdOpening += () => Record("opening");
        ad.OnPaidEvent += _ => Record("paid");
        ad.OnUserEarnedReward += _ => Record("rewarded");
        ad.OnAdClosed += () => Record("closed");
        ad.OnAdFailedToShow += _ => Record("failed to show");
        ad.LoadAd(new AdRequest());
        Seconds(_platform.longestLoadSeconds + 0.1f);
        return ad;
    }

    /// <summary>An object that is on, by its name or by a path of names from the first one.</summary>
    private SceneObject? Shown(string path)
    {
        // Splits off the first name only: "HouseBanner/banner/words/headline" finds HouseBanner in
        // the engine and looks up "banner/words/headline" beneath it. A missing first object gives
        // null.
        var names = path.Split('/', 2);
        var first = _engine.Find(names[0]);
        return names.Length == 1 ? first : first?.Find(names[1]);
    }

    /// <summary>
    /// Presses and releases at the object's centre in two separate frames, so the engine sees the
    /// finger go down before it comes up. A name that is not shown throws and fails the test with
    /// that name.
    /// </summary>
    private void Tap(string name)
    {
        var rect = Shown(name)?.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{name} is not shown.");
        var centre = rect.WorldRect.Center;
        _engine.InputFeed.SetFinger(0, true, centre);
        _engine.Step(Frame);
        _engine.InputFeed.SetFinger(0, false, centre);
        _engine.Step(Frame);
    }

    private void Escape()
    {
        _engine.InputFeed.SetKey(Key.Escape, true);
        _engine.Step(Frame);
        _engine.InputFeed.SetKey(Key.Escape, false);
        _engine.Step(Frame);
    }

    [Fact]
    public void Starting_reports_its_adapter_ready_on_the_platforms_thread()
    {
        InitializationStatus? status = null;
        var thread = 0;
        _platform.Initialize(s =>
        {
            status = s;
            thread = Environment.CurrentManagedThreadId;
        });
        // Initialize returns before the platform has started; the answer comes only after
        // startSeconds of stepped time.
        Assert.Null(status);

        Seconds(_platform.startSeconds + 0.05f);

        Assert.Equal(AdapterState.Ready, status!.StateOf(LocalAdvertising.AdapterClassName));
        Assert.Equal(AdapterState.NotReady, status.StateOf("Some.Other.Adapter"));
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(_platform.CallbackThreadId, thread);
    }

    [Fact]
    public void Loading_takes_a_short_varying_time_of_real_time_also_while_the_game_is_paused()
    {
        // Stops game time, so a load measured in scaled time would never finish.
        _engine.Time.TimeScale = 0f;
        var loadedAfter = new List<double>();
        for (var i = 0; i < 6; i++)
        {
            var start = _engine.Time.UnscaledTime;
            var ad = _platform.CreateRewardedAd("unit");
            ad.OnAdLoaded += () => loadedAfter.Add(_engine.Time.UnscaledTime - start);
            ad.LoadAd(new AdRequest());
            Seconds(_platform.longestLoadSeconds + 0.1f);
            Assert.True(ad.IsLoaded());
        }

        Assert.Equal(6, loadedAfter.Count);
        // A load that runs out between two steps is noticed at the next one, hence one frame of
        // tolerance at the upper end.
        Assert.All(loadedAfter, s => Assert.InRange(s, _platform.shortestLoadSeconds, _platform.longestLoadSeconds + Frame));
        Assert.True(loadedAfter.Max() - loadedAfter.Min() > 0.1, "every load took the same time");
    }

    /// <summary>
    /// The countdown starts at 5 seconds. Closing after 2 still reports "paid" but no reward;
    /// closing after 6 adds "rewarded" ahead of "closed".
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { "loaded", "opening", "paid", "closed" })]
    [InlineData(6f, new[] { "loaded", "opening", "paid", "rewarded", "closed" })]
    public void A_rewarded_advert_covers_the_screen_and_earns_its_reward_only_when_its_countdown_has_run(float closeAfter, string[] expected)
    {
        var ad = LoadedRewarded();
        // Stopped only after loading, so from here on the countdown itself has to run on real
        // time.
        _engine.Time.TimeScale = 0f;

        ad.Show();
        // Showing uses up the loaded advert, so another show needs a new LoadAd.
        Assert.False(ad.IsLoaded());
        var overlay = Shown("HouseAdvertOverlay")!;
        Assert.True(overlay.GetComponent<UiCanvas>()!.SortOrder > 40);
        Assert.Equal(new RectF(0, 0, 1080, 1920), Shown("backdrop")!.GetComponent<UiRect>()!.WorldRect);
        Assert.Equal("text of gun.99", Shown("headline")!.GetComponent<UiText>()!.Text);
        Assert.Equal("5", Shown("countdown")!.GetComponent<UiText>()!.Text);

        Seconds(closeAfter);
        Tap("closeButton");
        _engine.Step(Frame);

        Assert.Null(Shown("HouseAdvertOverlay"));
        Assert.Equal(expected, Reported());
        Assert.All(_reports, r => Assert.Equal(_platform.CallbackThreadId, r.Thread));
    }

    [Fact]
    public void Showing_without_a_loaded_advert_fails_to_show_and_covers_nothing()
    {
        var ad = LoadedRewarded();
        // The first showing is played out and closed, which leaves the advert object with nothing
        // loaded for the second Show.
        ad.Show();
        Seconds(_platform.rewardSeconds + 0.1f);
        Tap("closeButton");

        ad.Show();
        _engine.Step(Frame);

        Assert.Null(Shown("HouseAdvertOverlay"));
        // Only the last entry is checked, since the ones before it belong to the first showing.
        Assert.Equal("failed to show", Reported()[^1]);
    }

    [Fact]
    public void The_banner_sits_at_the_bottom_in_standard_banner_proportions_and_moves_to_the_next_house_advert_at_each_refresh()
    {
        var view = _platform.CreateBannerView("unit", AdSize.Banner, AdPosition.Bottom);
        view.OnAdLoaded += () => Record("loaded");
        view.LoadAd(new AdRequest());
        // Asked for while the load is still running; the banner must be on screen once it has
        // finished.
        view.Show();
        Seconds(_platform.longestLoadSeconds + 0.1f);

        // 640 by 100 is the standard 320 by 50 banner doubled, and centring it on a width of 1080
        // leaves (1080 - 640) / 2 = 220 on the left.
        Assert.Equal(new RectF(220, 0, 640, 100), Shown("banner")!.GetComponent<UiRect>()!.WorldRect);
        Assert.Equal("text of gun.99", Shown("HouseBanner/banner/words/headline")!.GetComponent<UiText>()!.Text);

        Seconds(_platform.bannerRefreshSeconds);
        Assert.Equal("text of skill.26", Shown("HouseBanner/banner/words/headline")!.GetComponent<UiText>()!.Text);
        // A refresh reports "loaded" again: once for the first advert, once for its successor.
        Assert.Equal(["loaded", "loaded"], Reported());

        view.Destroy();
        // Waits out another refresh interval to show that a destroyed banner neither returns nor
        // reports a third load.
        Seconds(_platform.bannerRefreshSeconds);
        Assert.Null(Shown("HouseBanner"));
        Assert.Equal(2, Reported().Length);
    }

    [Fact]
    public void An_interstitial_closes_on_Esc_only_once_it_has_played_and_earns_nothing()
    {
        var ad = _platform.CreateInterstitialAd("unit");
        ad.OnAdOpening += () => Record("opening");
        ad.OnAdClosed += () => Record("closed");
        ad.LoadAd(new AdRequest());
        Seconds(_platform.longestLoadSeconds + 0.1f);

        ad.Show();
        _engine.Step(Frame);
        // A lookup by path also finds a child that is switched off, so the test asks for
        // ActiveInHierarchy instead of null.
        Assert.False(Shown("HouseAdvertOverlay/closeButton")!.ActiveInHierarchy);
        // Too early: the advert has not played yet, so this key press must leave the overlay open.
        Escape();
        Assert.NotNull(Shown("HouseAdvertOverlay"));
        Seconds(_platform.interstitialSeconds + 0.1f);
        Assert.False(Shown("HouseAdvertOverlay/timer/earned")!.ActiveInHierarchy);
        Escape();

        Assert.Null(Shown("HouseAdvertOverlay"));
        Assert.Equal(["opening", "closed"], Reported());
    }

    [Fact]
    public void An_empty_advert_unit_fails_to_load()
    {
        var failures = 0;
        var ad = _platform.CreateRewardedAd("");
        ad.OnAdFailedToLoad += _ => failures++;
        // The load call itself does not throw for an empty unit; the failure arrives as one
        // callback within the usual loading time.
        ad.LoadAd(new AdRequest());
        Seconds(_platform.longestLoadSeconds + 0.1f);

        Assert.Equal(1, failures);
        Assert.False(ad.IsLoaded());
    }

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
