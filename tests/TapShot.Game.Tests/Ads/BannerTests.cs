/*
 * Checks the Banner wrapper against a scripted advert of each kind: banner view, interstitial and
 * rewarded. A platform callback passes through the manager's queue before it becomes a banner
 * event, so the tests report first, check that nothing was raised, and then drain the queue. The
 * same route carries callbacks from a foreign thread to the main thread.
 */
using Qel.Manger;
using Qel.Services.Adverts;

namespace TapShot.Game.Tests.Ads;

public sealed class BannerTests
{
    public enum Kind
    {
        BannerView,
        Interstitial,
        Rewarded,
    }

    /// <summary>
    /// Builds a banner with a scripted advert of the given kind attached and logs its events by
    /// name, in the order they are raised. The callers create an AdvertsScene first, since its
    /// manager's queue is what delivers the events.
    /// </summary>
    private static (Banner Banner, ScriptedAdvert Advert, List<string> Raised) Attached(Kind kind)
    {
        var banner = AdsManger.BottomAd();
        var advert = new ScriptedAdvert("unit");
        // One ScriptedAdvert implements all three interfaces, so the cast decides which SetAd
        // overload is used and with it which callbacks are subscribed.
        switch (kind)
        {
            case Kind.BannerView: banner.SetAd((IBannerView)advert, () => { }); break;
            case Kind.Interstitial: banner.SetAd((IInterstitialAd)advert, () => { }); break;
            case Kind.Rewarded: banner.SetAd((IRewardedAd)advert, () => { }); break;
        }
        var raised = new List<string>();
        banner.OnAdLoaded += () => raised.Add("loaded");
        banner.OnAdFailedToLoad += () => raised.Add("failed to load");
        banner.OnAdFailedToShow += () => raised.Add("failed to show");
        banner.OnAdOpening += () => raised.Add("opening");
        banner.OnAdClosed += () => raised.Add("closed");
        banner.OnAdRewarded += () => raised.Add("rewarded");
        banner.OnPaidEvent += () => raised.Add("paid");
        // No AdReport stands for this event or the two below. They are logged so that raising one
        // by mistake would break the comparison with the expected list.
        banner.OnAdLeavingApplication += () => raised.Add("leaving");
        banner.OnAdCompleted += () => raised.Add("completed");
        banner.OnAdStarted += () => raised.Add("started");
        return (banner, advert, raised);
    }

    private static readonly AdReport[] EveryReport = Enum.GetValues<AdReport>();

    /// <summary>
    /// The expected names follow the declaration order of AdReport, because the reports are sent in
    /// that order and the queue keeps it.
    /// </summary>
    [Theory]
    [InlineData(Kind.BannerView, new[] { "loaded", "failed to load", "opening", "closed" })]
    [InlineData(Kind.Interstitial, new[] { "loaded", "failed to load", "opening", "closed" })]
    [InlineData(Kind.Rewarded, new[] { "loaded", "failed to load", "failed to show", "opening", "closed", "paid", "rewarded" })]
    public void Each_callback_of_the_attached_kind_raises_its_event_only_when_the_pump_runs_it(Kind kind, string[] expected)
    {
        using var scene = new AdvertsScene();
        scene.Step();
        var (_, advert, raised) = Attached(kind);

        foreach (var report in EveryReport) advert.Report(report);
        Assert.Empty(raised);
        // Reports without a subscriber queue nothing: of the seven sent, a banner view takes four
        // and a rewarded advert all seven.
        Assert.Equal(expected.Length, scene.Queued);

        scene.Drain();
        Assert.Equal(expected, raised);
    }

    [Theory]
    [InlineData(Kind.BannerView)]
    [InlineData(Kind.Interstitial)]
    [InlineData(Kind.Rewarded)]
    public void Destroy_takes_back_every_callback_and_drops_every_handler(Kind kind)
    {
        using var scene = new AdvertsScene();
        scene.Step();
        var (banner, advert, raised) = Attached(kind);
        // Queued before Destroy and run after it, so this covers a callback already on its way as
        // well as the later ones.
        advert.Report(AdReport.Loaded);

        banner.Destroy();
        foreach (var report in EveryReport) advert.Report(report);
        scene.Drain();

        Assert.Equal(0, advert.Subscribers);
        Assert.Empty(raised);
        // Only a banner view has its own Destroy called; the other kinds are merely let go.
        Assert.Equal(kind == Kind.BannerView, advert.Destroyed);
    }

    [Fact]
    public void Readiness_follows_what_is_attached()
    {
        using var scene = new AdvertsScene();
        var empty = AdsManger.BottomAd();
        empty.SetAd(() => { });
        var (view, _, _) = Attached(Kind.BannerView);
        var (interstitial, interstitialAdvert, _) = Attached(Kind.Interstitial);
        var (rewarded, rewardedAdvert, _) = Attached(Kind.Rewarded);

        // A banner view counts as ready as soon as it is attached, though its advert is not
        // loaded, while the other two kinds ask the advert. With no advert attached the answer is
        // false.
        Assert.Equal([false, true, false, false], new[] { empty.IsReady(), view.IsReady(), interstitial.IsReady(), rewarded.IsReady() });
        interstitialAdvert.Loaded = true;
        rewardedAdvert.Loaded = true;
        Assert.Equal([true, true], new[] { interstitial.IsReady(), rewarded.IsReady() });
    }

    [Fact]
    public void Callbacks_from_the_platforms_threads_only_queue_and_their_events_run_on_the_main_thread()
    {
        using var scene = new AdvertsScene();
        var mainThread = Environment.CurrentManagedThreadId;
        var (banner, advert, raised) = Attached(Kind.Rewarded);
        var handlerThreads = new List<int>();
        banner.OnAdLoaded += () => handlerThreads.Add(Environment.CurrentManagedThreadId);
        banner.OnAdRewarded += () => handlerThreads.Add(Environment.CurrentManagedThreadId);

        var platformThread = new Thread(() =>
        {
            scene.Platform.Start();
            advert.Report(AdReport.Loaded);
            advert.Report(AdReport.Rewarded);
        });
        platformThread.Start();
        // Once the thread has ended, all three callbacks are in the queue. No frame has been
        // stepped since, so neither the start nor the events may have taken effect yet.
        platformThread.Join();

        Assert.False(scene.Manager.isLoad);
        Assert.Empty(raised);
        scene.Drain();
        Assert.True(scene.Manager.isLoad);
        Assert.Equal(["loaded", "rewarded"], raised);
        Assert.Equal([mainThread, mainThread], handlerThreads);
    }
}
