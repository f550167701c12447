/*
 * Passes calls straight to the inner banner view, but subscribes the delegate that watch.Wrap
 * returns, labelled with the event's name, in place of the caller's handler.
 */
using Qel.Services.Adverts;

namespace TapShot.Game.Tests.Ads;

/// <summary>A banner view whose callbacks reach the game under watch.</summary>
internal sealed class WatchedBannerView(WatchedAdvertising watch, IBannerView view) : IBannerView
{
    /// <summary>
    /// Unsubscribing works only if Unwrap returns a delegate equal to the one Wrap gave the view,
    /// since the view holds that one.
    /// </summary>
    public event Action? OnAdLoaded { add => view.OnAdLoaded += watch.Wrap("banner loaded", value!); remove => view.OnAdLoaded -= watch.Unwrap(value!); }
    public event Action<AdError>? OnAdFailedToLoad { add => view.OnAdFailedToLoad += watch.Wrap("banner failed to load", value!); remove => view.OnAdFailedToLoad -= watch.Unwrap(value!); }
    public event Action? OnAdOpening { add => view.OnAdOpening += watch.Wrap("banner opening", value!); remove => view.OnAdOpening -= watch.Unwrap(value!); }
    public event Action? OnAdClosed { add => view.OnAdClosed += watch.Wrap("banner closed", value!); remove => view.OnAdClosed -= watch.Unwrap(value!); }

    public void LoadAd(AdRequest request) => view.LoadAd(request);

    public void Show() => view.Show();

    public void Destroy() => view.Destroy();
}
