/*
 * Drives the advertising manager on a scripted platform, frame by frame at a fixed step. The
 * platform's start-up callback only queues work, the manager takes one queued action a second, and
 * adverts are made once that start has been handled. The tests therefore follow one order: ask for
 * a banner, start the platform, drain the queue, then look at the advert objects the platform
 * made.
 */
using Qel.Manger;
using Qel.Services.Adverts;

namespace TapShot.Game.Tests.Ads;

public sealed class AdsMangerTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_queue_is_worked_off_one_action_a_second_of_real_time_at_any_time_scale(float timeScale)
    {
        using var scene = new AdvertsScene();
        scene.Engine.Time.TimeScale = timeScale;
        scene.Step();
        var ranAt = new List<double>();
        // All three actions are queued in the same frame, so any gap between their times comes
        // from the pump alone.
        for (var i = 0; i < 3; i++) scene.Manager.SetAction(() => ranAt.Add(scene.Engine.Time.UnscaledTime));

        // Four seconds of frames leave room for three actions at one a second. The bounds below
        // allow about three frames of lateness.
        scene.Step(60 * 4);

        Assert.Equal(3, ranAt.Count);
        Assert.InRange(ranAt[0], 0.99, 1.05);
        Assert.InRange(ranAt[1] - ranAt[0], 0.99, 1.05);
        Assert.InRange(ranAt[2] - ranAt[1], 0.99, 1.05);
    }

    [Fact]
    public void Starting_is_reported_through_the_queue_and_names_the_adapter_from_the_configuration()
    {
        using var scene = new AdvertsScene();
        Assert.Equal(ScriptedAdvertising.Adapter, AdsManger.AdsPackagesName);

        scene.Platform.Start();
        // The callback has only been queued at this point; the manager's state changes when the
        // pump runs it.
        Assert.False(scene.Manager.isLoad);

        scene.Drain();
        Assert.True(scene.Manager.isLoad);
        Assert.Equal(AdapterState.Ready, scene.Manager.adapterState);
    }

    /// <summary>
    /// Two ways to miss the main adapter: it reports NotReady, or only a different adapter reports
    /// at all. Both must leave the manager at NotReady.
    /// </summary>
    public static TheoryData<string, AdapterState> NotReadyStarts => new()
    {
        { ScriptedAdvertising.Adapter, AdapterState.NotReady },
        { "Some.Other.Adapter", AdapterState.Ready },
    };

    [Theory]
    [MemberData(nameof(NotReadyStarts))]
    public void Without_its_main_adapter_ready_the_platform_serves_nothing_and_show_requests_only_wait(string adapter, AdapterState state)
    {
        using var scene = new AdvertsScene();
        var bottom = AdsManger.BottomAd();
        var gem = AdsManger.RequestGemRewardVideo1();
        scene.Platform.Start(new Dictionary<string, AdapterStatus> { [adapter] = new(state, "") });
        scene.Drain();
        // Another full pump interval after the queue is empty, so a late request for an advert
        // would still be caught by the empty list below.
        scene.Step(AdvertsScene.PumpFrames);

        bottom.Load();
        gem.Load();

        Assert.True(scene.Manager.isLoad);
        Assert.Equal(AdapterState.NotReady, scene.Manager.adapterState);
        Assert.Empty(scene.Platform.Adverts);
        // IsLoad marks a show request that is still waiting, not an advert that has loaded, which
        // is why it is true while IsReady is false.
        Assert.True(gem.IsLoad);
        Assert.False(gem.IsReady());
        Assert.False(bottom.IsReady());
    }

    [Fact]
    public void The_bottom_banner_loads_with_a_fresh_request_and_shows_once_the_platform_has_started()
    {
        using var scene = new AdvertsScene();
        var bottom = AdsManger.BottomAd();
        bottom.Load();
        Assert.Empty(scene.Platform.Adverts);

        scene.Platform.Start();
        scene.Drain();
        scene.Step();

        var view = scene.Platform.Last("unit-banner");
        Assert.Equal((1, 1), (view.Loads, view.Shows));
        Assert.True(bottom.IsReady());
    }

    [Theory]
    [InlineData("unit-gold")]
    [InlineData("unit-gem-1")]
    [InlineData("unit-gem-2")]
    public void A_show_asked_for_before_the_advert_is_attached_shows_it_when_it_attaches(string unit)
    {
        using var scene = new AdvertsScene();
        var banner = unit switch
        {
            "unit-gold" => AdsManger.RequestCoinRewardVideo(),
            "unit-gem-1" => AdsManger.RequestGemRewardVideo1(),
            _ => AdsManger.RequestGemRewardVideo2(),
        };
        // Load on a banner asks for the advert to be shown. With nothing attached yet, the request
        // is remembered in IsLoad.
        banner.Load();
        Assert.True(banner.IsLoad);

        scene.Platform.Start();
        scene.Drain();
        scene.Step();

        var rewarded = scene.Platform.Last(unit);
        Assert.Equal((1, 1), (rewarded.Loads, rewarded.Shows));
        Assert.Same(rewarded, banner.rewarded);
    }

    [Fact]
    public void A_show_asked_for_after_the_advert_is_attached_shows_it_at_once()
    {
        using var scene = new AdvertsScene();
        var banner = AdsManger.RequestGemRewardVideo1();
        scene.Platform.Start();
        scene.Drain();
        scene.Step();
        var rewarded = scene.Platform.Last("unit-gem-1");
        // Attaching without a waiting request must not show anything, and the banner is not ready
        // until the platform reports the advert as loaded.
        Assert.Equal(0, rewarded.Shows);
        Assert.False(banner.IsReady());

        rewarded.Report(AdReport.Loaded);
        Assert.True(banner.IsReady());
        banner.Load();

        Assert.Equal(1, rewarded.Shows);
        Assert.False(banner.IsLoad);
    }
}
