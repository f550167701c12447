/*
 * Acts as a banner view, rewarded advert and interstitial in one object, so a single class can
 * stand in for each kind the game asks for. Calls from the game are only counted or noted, and
 * nothing happens by itself: a test calls Report to raise a callback, synchronously and on the
 * calling thread.
 */
using Qel.Services.Adverts;

namespace TapShot.Game.Tests.Ads;

/// <summary>An advert object of any kind whose platform callbacks the test raises, on the thread it chooses.</summary>
internal sealed class ScriptedAdvert(string adUnitId) : IBannerView, IRewardedAd, IInterstitialAd
{
    public string AdUnitId { get; } = adUnitId;
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public bool Destroyed { get; private set; }
    /// <summary>
    /// Set by Report, or directly by a test that wants readiness without a callback.
    /// </summary>
    public bool Loaded { get; set; }

    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;
    public event Action<AdError>? OnAdFailedToShow;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action<AdValue>? OnPaidEvent;
    public event Action<Reward>? OnUserEarnedReward;

    /// <summary>How many platform callbacks are subscribed, over every kind.</summary>
    public int Subscribers =>
        (OnAdLoaded?.GetInvocationList().Length ?? 0) + (OnAdFailedToLoad?.GetInvocationList().Length ?? 0)
        + (OnAdFailedToShow?.GetInvocationList().Length ?? 0) + (OnAdOpening?.GetInvocationList().Length ?? 0)
        + (OnAdClosed?.GetInvocationList().Length ?? 0) + (OnPaidEvent?.GetInvocationList().Length ?? 0)
        + (OnUserEarnedReward?.GetInvocationList().Length ?? 0);

    public void LoadAd(AdRequest request) => Loads++;

    public bool IsLoaded() => Loaded;

    /// <summary>
    /// Only counts; Loaded stays as it is and no opening is raised until a test reports it.
    /// </summary>
    public void Show() => Shows++;

    public void Destroy() => Destroyed = true;

    /// <summary>
    /// A report nobody has subscribed to raises nothing, so a test can send every value to any kind
    /// of advert.
    /// </summary>
    public void Report(AdReport report)
    {
        switch (report)
        {
            case AdReport.Loaded:
                // Changed before the callback, so a handler that asks IsLoaded already sees the
                // new state.
                Loaded = true;
                OnAdLoaded?.Invoke();
                break;
            case AdReport.FailedToLoad: OnAdFailedToLoad?.Invoke(new AdError("no fill")); break;
            case AdReport.FailedToShow: OnAdFailedToShow?.Invoke(new AdError("not loaded")); break;
            case AdReport.Opening:
                // An advert that opens is used up, so it stops counting as loaded before its
                // handlers run.
                Loaded = false;
                OnAdOpening?.Invoke();
                break;
            case AdReport.Closed: OnAdClosed?.Invoke(); break;
            case AdReport.Paid: OnPaidEvent?.Invoke(new AdValue(0, "USD")); break;
            case AdReport.Rewarded: OnUserEarnedReward?.Invoke(new Reward("gems", 1)); break;
        }
    }
}
