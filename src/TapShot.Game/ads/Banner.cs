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

    private readonly AdsManger _manager;

    // Made once: what each platform callback queues, and the callbacks themselves, so they can be taken back.
    private readonly Action _raiseLoaded, _raiseFailedToLoad, _raiseFailedToShow, _raiseOpening, _raiseClosed, _raiseRewarded, _raisePaid;
    private readonly Action _onLoaded, _onOpening, _onClosed;
    private readonly Action<AdError> _onFailedToLoad, _onFailedToShow;
    private readonly Action<AdValue> _onPaid;
    private readonly Action<Reward> _onRewarded;

    internal Banner(AdsManger manager)
    {
        _manager = manager;
        _raiseLoaded = () => OnAdLoaded?.Invoke();
        _raiseFailedToLoad = () => OnAdFailedToLoad?.Invoke();
        _raiseFailedToShow = () => OnAdFailedToShow?.Invoke();
        _raiseOpening = () => OnAdOpening?.Invoke();
        _raiseClosed = () => OnAdClosed?.Invoke();
        _raiseRewarded = () => OnAdRewarded?.Invoke();
        _raisePaid = () => OnPaidEvent?.Invoke();
        _onLoaded = () => _manager.SetAction(_raiseLoaded);
        _onFailedToLoad = _ => _manager.SetAction(_raiseFailedToLoad);
        _onFailedToShow = _ => _manager.SetAction(_raiseFailedToShow);
        _onOpening = () => _manager.SetAction(_raiseOpening);
        _onClosed = () => _manager.SetAction(_raiseClosed);
        _onRewarded = _ => _manager.SetAction(_raiseRewarded);
        _onPaid = _ => _manager.SetAction(_raisePaid);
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
        bannerView.OnAdLoaded += _onLoaded;
        bannerView.OnAdFailedToLoad += _onFailedToLoad;
        bannerView.OnAdOpening += _onOpening;
        bannerView.OnAdClosed += _onClosed;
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
        rewarded.OnAdFailedToShow += _onFailedToShow;
        rewarded.OnPaidEvent += _onPaid;
        rewarded.OnUserEarnedReward += _onRewarded;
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
            bannerView.OnAdLoaded -= _onLoaded;
            bannerView.OnAdFailedToLoad -= _onFailedToLoad;
            bannerView.OnAdOpening -= _onOpening;
            bannerView.OnAdClosed -= _onClosed;
        }
        if (interstitialAd != null) Unsubscribe(interstitialAd);
        if (rewarded != null)
        {
            Unsubscribe(rewarded);
            rewarded.OnAdFailedToShow -= _onFailedToShow;
            rewarded.OnPaidEvent -= _onPaid;
            rewarded.OnUserEarnedReward -= _onRewarded;
        }
    }

    // The four callbacks every full-screen advert has, like a banner view's.
    private void Subscribe(IFullScreenAd advert)
    {
        advert.OnAdLoaded += _onLoaded;
        advert.OnAdFailedToLoad += _onFailedToLoad;
        advert.OnAdOpening += _onOpening;
        advert.OnAdClosed += _onClosed;
    }

    private void Unsubscribe(IFullScreenAd advert)
    {
        advert.OnAdLoaded -= _onLoaded;
        advert.OnAdFailedToLoad -= _onFailedToLoad;
        advert.OnAdOpening -= _onOpening;
        advert.OnAdClosed -= _onClosed;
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
            _manager.Log($"Adverts: letting an advert go failed ({e.Message}).");
        }
    }
}
