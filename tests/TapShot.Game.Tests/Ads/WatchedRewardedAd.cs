/*
 * Stands between the game and a rewarded advert: handlers reach the inner advert as the delegates
 * watch.Wrap makes of them, while loading, showing and the loaded check are forwarded unchanged.
 */
using Qel.Services.Adverts;

namespace TapShot.Game.Tests.Ads;

/// <summary>A rewarded advert whose callbacks reach the game under watch.</summary>
internal sealed class WatchedRewardedAd(WatchedAdvertising watch, IRewardedAd ad) : IRewardedAd
{
    /// <summary>
    /// The label tells the watch which event fired; the banner's labels begin with "banner", so the
    /// two kinds stay distinct.
    /// </summary>
    public event Action? OnAdLoaded { add => ad.OnAdLoaded += watch.Wrap("loaded", value!); remove => ad.OnAdLoaded -= watch.Unwrap(value!); }
    public event Action<AdError>? OnAdFailedToLoad { add => ad.OnAdFailedToLoad += watch.Wrap("failed to load", value!); remove => ad.OnAdFailedToLoad -= watch.Unwrap(value!); }
    public event Action<AdError>? OnAdFailedToShow { add => ad.OnAdFailedToShow += watch.Wrap("failed to show", value!); remove => ad.OnAdFailedToShow -= watch.Unwrap(value!); }
    public event Action? OnAdOpening { add => ad.OnAdOpening += watch.Wrap("opening", value!); remove => ad.OnAdOpening -= watch.Unwrap(value!); }
    public event Action? OnAdClosed { add => ad.OnAdClosed += watch.Wrap("closed", value!); remove => ad.OnAdClosed -= watch.Unwrap(value!); }
    public event Action<AdValue>? OnPaidEvent { add => ad.OnPaidEvent += watch.Wrap("paid", value!); remove => ad.OnPaidEvent -= watch.Unwrap(value!); }
    /// <summary>
    /// Add and remove must stay a pair: -= takes off an equal delegate, so Unwrap has to give back
    /// what Wrap made for this handler.
    /// </summary>
    public event Action<Reward>? OnUserEarnedReward { add => ad.OnUserEarnedReward += watch.Wrap("rewarded", value!); remove => ad.OnUserEarnedReward -= watch.Unwrap(value!); }

    public void LoadAd(AdRequest request) => ad.LoadAd(request);

    public bool IsLoaded() => ad.IsLoaded();

    public void Show() => ad.Show();
}
