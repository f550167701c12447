using Qel.Services.Adverts;

namespace Qel.Manger;

/// <summary>
/// One advert of any kind behind one interface: a show request that waits until an advert is attached, readiness,
/// and events raised on the main thread. The platform's callbacks only queue the matching event with the
/// advertising front, whatever thread they arrive on.
/// </summary>
public sealed class Banner
{
    public IBannerView? bannerView;
    public IRewardedAd? rewarded;
    public IInterstitialAd? interstitialAd;
    public Action? loadAction;

    private readonly AdsManger manager;

    // Made once: what each platform callback queues, and the callbacks themselves, so they can be taken back.
    private readonly Action raiseLoaded, raiseFailedToLoad, raiseFailedToShow, raiseOpening, raiseClosed, raiseRewarded, raisePaid;
    private readonly Action onLoaded, onOpening, onClosed;
    private readonly Action<AdError> onFailedToLoad, onFailedToShow;
    private readonly Action<AdValue> onPaid;
    private readonly Action<Reward> onRewarded;

    internal Banner(AdsManger manager)
    {
        this.manager = manager;
        raiseLoaded = () => OnAdLoaded?.Invoke();
        raiseFailedToLoad = () => OnAdFailedToLoad?.Invoke();
        raiseFailedToShow = () => OnAdFailedToShow?.Invoke();
        raiseOpening = () => OnAdOpening?.Invoke();
        raiseClosed = () => OnAdClosed?.Invoke();
        raiseRewarded = () => OnAdRewarded?.Invoke();
        raisePaid = () => OnPaidEvent?.Invoke();
        onLoaded = () => manager.SetAction(raiseLoaded);
        onFailedToLoad = _ => manager.SetAction(raiseFailedToLoad);
        onFailedToShow = _ => manager.SetAction(raiseFailedToShow);
        onOpening = () => manager.SetAction(raiseOpening);
        onClosed = () => manager.SetAction(raiseClosed);
        onRewarded = _ => manager.SetAction(raiseRewarded);
        onPaid = _ => manager.SetAction(raisePaid);
    }

    public event Action? OnAdLoaded;
    public event Action? OnAdFailedToLoad;
    public event Action? OnAdFailedToShow;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    // The three events below are part of every advert's interface, but no platform callback leads to them: they take
    // handlers and drop them, and are never raised.
#pragma warning disable CS0414
    /// <summary>No platform callback leads here: the platform reports leaving the game only as opening and closing.</summary>
    public event Action? OnAdLeavingApplication;

    /// <summary>No platform callback leads here: the end of a rewarded advert is reported as its reward.</summary>
    public event Action? OnAdCompleted;

    /// <summary>No platform callback leads here: the start of a rewarded advert is reported as its opening.</summary>
    public event Action? OnAdStarted;
#pragma warning restore CS0414

    public event Action? OnAdRewarded;
    public event Action? OnPaidEvent;

    /// <summary>A show was asked for before anything could show it; the next <see cref="SetAd(Action)"/> shows it.</summary>
    public bool IsLoad { get; private set; }

    public void SetAd(IBannerView bannerView, Action loadAction)
    {
        this.bannerView = bannerView;
        bannerView.OnAdLoaded += onLoaded;
        bannerView.OnAdFailedToLoad += onFailedToLoad;
        bannerView.OnAdOpening += onOpening;
        bannerView.OnAdClosed += onClosed;
        SetAd(loadAction);
    }

    public void SetAd(IInterstitialAd interstitialAd, Action loadAction)
    {
        this.interstitialAd = interstitialAd;
        Subscribe(interstitialAd);
        SetAd(loadAction);
    }

    public void SetAd(IRewardedAd rewarded, Action loadAction)
    {
        this.rewarded = rewarded;
        Subscribe(rewarded);
        rewarded.OnAdFailedToShow += onFailedToShow;
        rewarded.OnPaidEvent += onPaid;
        rewarded.OnUserEarnedReward += onRewarded;
        SetAd(loadAction);
    }

    /// <summary>Attaches what showing means; a show asked for earlier runs now.</summary>
    public void SetAd(Action loadAction)
    {
        var requested = IsLoad;
        this.loadAction = loadAction;
        if (requested) Load();
    }

    /// <summary>Shows the attached advert, or remembers the request until one is attached.</summary>
    public void Load()
    {
        if (loadAction != null) loadAction();
        else IsLoad = true;
    }

    public bool IsReady()
    {
        if (bannerView != null) return true;
        if (interstitialAd != null) return interstitialAd.IsLoaded();
        return rewarded?.IsLoaded() ?? false;
    }

    /// <summary>Lets the advert go: the platform's callbacks are taken back, a banner view leaves the screen, every handler is dropped.</summary>
    public void Destroy()
    {
        IgnoringFailures(Unsubscribe);
        if (bannerView != null) IgnoringFailures(bannerView.Destroy);
        OnAdLoaded = null;
        OnAdFailedToLoad = null;
        OnAdFailedToShow = null;
        OnAdOpening = null;
        OnAdClosed = null;
        OnAdLeavingApplication = null;
        OnAdCompleted = null;
        OnAdStarted = null;
        OnAdRewarded = null;
        OnPaidEvent = null;
    }

    private void Unsubscribe()
    {
        if (bannerView != null)
        {
            bannerView.OnAdLoaded -= onLoaded;
            bannerView.OnAdFailedToLoad -= onFailedToLoad;
            bannerView.OnAdOpening -= onOpening;
            bannerView.OnAdClosed -= onClosed;
        }
        if (interstitialAd != null) Unsubscribe(interstitialAd);
        if (rewarded != null)
        {
            Unsubscribe(rewarded);
            rewarded.OnAdFailedToShow -= onFailedToShow;
            rewarded.OnPaidEvent -= onPaid;
            rewarded.OnUserEarnedReward -= onRewarded;
        }
    }

    // The four callbacks every full-screen advert has, like a banner view's.
    private void Subscribe(IFullScreenAd advert)
    {
        advert.OnAdLoaded += onLoaded;
        advert.OnAdFailedToLoad += onFailedToLoad;
        advert.OnAdOpening += onOpening;
        advert.OnAdClosed += onClosed;
    }

    private void Unsubscribe(IFullScreenAd advert)
    {
        advert.OnAdLoaded -= onLoaded;
        advert.OnAdFailedToLoad -= onFailedToLoad;
        advert.OnAdOpening -= onOpening;
        advert.OnAdClosed -= onClosed;
    }

    // A platform that fails while letting an advert go changes nothing for the game.
    private void IgnoringFailures(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            manager.Log($"Adverts: letting an advert go failed ({e.Message}).");
        }
    }
}
