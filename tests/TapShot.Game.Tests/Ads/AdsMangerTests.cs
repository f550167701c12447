using Qel.Manger;
using Qel.Services.Adverts;

namespace TapShot.Game.Tests.Ads;

public sealed class AdsMangerTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheQueueIsWorkedOffOneActionASecondOfRealTimeAtAnyTimeScale(float timeScale)
    {
        using var scene = new AdvertsScene();
        scene.Engine.Time.TimeScale = timeScale;
        scene.Step();
        var ranAt = new List<double>();
        for (var i = 0; i < 3; i++) scene.Manager.SetAction(() => ranAt.Add(scene.Engine.Time.UnscaledTime));

        scene.Step(60 * 4);

        Assert.Equal(3, ranAt.Count);
        Assert.InRange(ranAt[0], 0.99, 1.05);
        Assert.InRange(ranAt[1] - ranAt[0], 0.99, 1.05);
        Assert.InRange(ranAt[2] - ranAt[1], 0.99, 1.05);
    }

    [Fact]
    public void StartingIsReportedThroughTheQueueAndNamesTheAdapterFromTheConfiguration()
    {
        using var scene = new AdvertsScene();
        Assert.Equal(ScriptedAdvertising.Adapter, AdsManger.AdsPackagesName);

        scene.Platform.Start();
        Assert.False(scene.Manager.isLoad);

        scene.Drain();
        Assert.True(scene.Manager.isLoad);
        Assert.Equal(AdapterState.Ready, scene.Manager.adapterState);
    }

    public static TheoryData<string, AdapterState> NotReadyStarts => new()
    {
        { ScriptedAdvertising.Adapter, AdapterState.NotReady },
        { "Some.Other.Adapter", AdapterState.Ready },
    };

    [Theory]
    [MemberData(nameof(NotReadyStarts))]
    public void WithoutItsMainAdapterReadyThePlatformServesNothingAndShowRequestsOnlyWait(string adapter, AdapterState state)
    {
        using var scene = new AdvertsScene();
        var bottom = AdsManger.BottomAd();
        var gem = AdsManger.RequestGemRewardVideo1();
        scene.Platform.Start(new Dictionary<string, AdapterStatus> { [adapter] = new(state, "") });
        scene.Drain();
        scene.Step(AdvertsScene.PumpFrames);

        bottom.Load();
        gem.Load();

        Assert.True(scene.Manager.isLoad);
        Assert.Equal(AdapterState.NotReady, scene.Manager.adapterState);
        Assert.Empty(scene.Platform.Adverts);
        Assert.True(gem.IsLoad);
        Assert.False(gem.IsReady());
        Assert.False(bottom.IsReady());
    }

    [Fact]
    public void TheBottomBannerLoadsWithAFreshRequestAndShowsOnceThePlatformHasStarted()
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
    public void AShowAskedForBeforeTheAdvertIsAttachedShowsItWhenItAttaches(string unit)
    {
        using var scene = new AdvertsScene();
        var banner = unit switch
        {
            "unit-gold" => AdsManger.RequestCoinRewardVideo(),
            "unit-gem-1" => AdsManger.RequestGemRewardVideo1(),
            _ => AdsManger.RequestGemRewardVideo2(),
        };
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
    public void AShowAskedForAfterTheAdvertIsAttachedShowsItAtOnce()
    {
        using var scene = new AdvertsScene();
        var banner = AdsManger.RequestGemRewardVideo1();
        scene.Platform.Start();
        scene.Drain();
        scene.Step();
        var rewarded = scene.Platform.Last("unit-gem-1");
        Assert.Equal(0, rewarded.Shows);
        Assert.False(banner.IsReady());

        rewarded.Report(AdReport.Loaded);
        Assert.True(banner.IsReady());
        banner.Load();

        Assert.Equal(1, rewarded.Shows);
        Assert.False(banner.IsLoad);
    }
}
