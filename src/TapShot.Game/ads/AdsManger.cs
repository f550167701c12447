using System.Collections;
using Qel.Services.Adverts;
using Qel.Util;
using TapShot.Engine.Routines;

namespace Qel.Manger;

/// <summary>
/// The advertising front. At creation it starts the advertising platform and works off the platform's callbacks on
/// the main thread, one a second of real time, so they also run while the game is paused. Advert requests hand out a
/// <see cref="Banner"/> at once and attach the advert once the platform has started, if its main adapter is ready.
/// </summary>
public sealed class AdsManger : SceneSingleton<AdsManger>
{
    public const float PumpInterval = 1f;

    /// <summary>Class name of the platform's main adapter; adverts are requested only when it is ready.</summary>
    public static string AdsPackagesName = "";

    /// <summary>Platform callbacks waiting for the main thread; locked, since they are queued from the platform's threads.</summary>
    public readonly Queue<Action> actions = new();

    public AdapterState adapterState;

    private readonly Wait _untilLoaded;
    private IAdvertisingSdk? _sdk;
    private AdvertisingConfig _config = AdvertisingConfig.None;
    private double _nextPump;

    public AdsManger()
    {
        _untilLoaded = Wait.Until(() => isLoad);
    }

    /// <summary>The platform has finished starting.</summary>
    public bool isLoad { get; private set; }

    protected override AdsManger GetInstance() => this;

    /// <summary>Queues an action for the main thread; safe from any thread.</summary>
    public void SetAction(Action action)
    {
        lock (actions) actions.Enqueue(action);
    }

    /// <summary>The bottom banner: attached once the platform has started, loaded and shown when <see cref="Banner.Load"/> is asked.</summary>
    public static Banner BottomAd()
    {
        var manager = Require();
        var banner = new Banner(manager);
        manager.StartRoutine(manager.AttachBottomBanner(banner));
        return banner;
    }

    public static Banner RequestCoinRewardVideo() => RequestRewarded(Require()._config.CoinReward);

    public static Banner RequestGemRewardVideo1() => RequestRewarded(Require()._config.GemReward1);

    public static Banner RequestGemRewardVideo2() => RequestRewarded(Require()._config.GemReward2);

    /// <summary>A plain request, made fresh for every load.</summary>
    public static AdRequest BuilderAdRequest() => new();

    internal void Log(string line) => Engine.Platform.Log(line);

    protected override void Awake()
    {
        _config = AdvertisingConfig.Load(Engine.Resources);
        AdsPackagesName = _config.Adapter;
        _nextPump = Engine.Time.UnscaledTime;
        _sdk = AdvertisingPlatform.Active;
        if (_sdk == null)
        {
            Log("Adverts: no advertising platform; the game runs without adverts.");
            return;
        }
        try
        {
            _sdk.Initialize(status => SetAction(() => OnInitialized(status)));
        }
        catch (Exception e)
        {
            Log($"Adverts: the advertising platform did not start ({e.Message}).");
        }
    }

    // The pump: one queued action, then a second of real time, whatever the time scale.
    protected override void Update()
    {
        var now = Engine.Time.UnscaledTime;
        if (now < _nextPump) return;
        _nextPump = now + PumpInterval;
        Action? next;
        lock (actions)
            if (!actions.TryDequeue(out next)) return;
        next();
    }

    private void OnInitialized(InitializationStatus status)
    {
        isLoad = true;
        adapterState = status.StateOf(AdsPackagesName);
        if (adapterState != AdapterState.Ready) Log($"Adverts: the adapter {AdsPackagesName} is not ready; no adverts this run.");
    }

    private static Banner RequestRewarded(string adUnitId)
    {
        var manager = Require();
        var banner = new Banner(manager);
        manager.StartRoutine(manager.AttachRewarded(banner, adUnitId));
        return banner;
    }

    private IEnumerator AttachBottomBanner(Banner banner)
    {
        yield return _untilLoaded;
        if (adapterState != AdapterState.Ready || _sdk == null) yield break;
        var view = _sdk.CreateBannerView(_config.BottomBanner, AdSize.Banner, AdPosition.Bottom);
        banner.SetAd(view, () =>
        {
            view.LoadAd(BuilderAdRequest());
            view.Show();
        });
    }

    private IEnumerator AttachRewarded(Banner banner, string adUnitId)
    {
        yield return _untilLoaded;
        if (adapterState != AdapterState.Ready || _sdk == null) yield break;
        var rewarded = _sdk.CreateRewardedAd(adUnitId);
        rewarded.LoadAd(BuilderAdRequest());
        banner.SetAd(rewarded, rewarded.Show);
    }
}
