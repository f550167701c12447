namespace Qel.Services.Adverts;

/// <summary>
/// A rewarded advert or an interstitial of the local platform. Loading takes a short wait; showing covers the screen
/// with a house advert that is used up by showing it. A rewarded advert earns its reward when its countdown ends, and
/// its close button works before that (no reward) and after.
/// </summary>
internal sealed class LocalFullScreenAd(LocalAdvertising platform, string adUnitId, bool rewarded) : IRewardedAd, IInterstitialAd
{
    public static readonly Reward HouseReward = new("reward", 1);
    public static readonly AdValue HouseValue = new(0, "USD");

    private HouseAdvert? _advert;
    private bool _loading, _showing;

    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;
    public event Action<AdError>? OnAdFailedToShow;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action<AdValue>? OnPaidEvent;
    public event Action<Reward>? OnUserEarnedReward;

    public void LoadAd(AdRequest request)
    {
        if (_loading || _advert != null) return;
        _loading = true;
        platform.After(platform.LoadSeconds(), Loaded);
    }

    public bool IsLoaded() => _advert != null;

    public void Show()
    {
        if (_advert == null || _showing)
        {
            platform.Report(() => OnAdFailedToShow?.Invoke(new AdError(_showing ? "The advert is already showing." : "No advert is loaded.")));
            return;
        }
        var shown = _advert;
        _advert = null;
        _showing = true;
        var seconds = rewarded ? platform.rewardSeconds : platform.interstitialSeconds;
        HouseAdvertOverlay.Create(platform, shown, seconds, rewarded, Earned, Closed);
        platform.Report(() => OnAdOpening?.Invoke());
        if (rewarded) platform.Report(() => OnPaidEvent?.Invoke(HouseValue));
    }

    private void Loaded()
    {
        _loading = false;
        if (adUnitId.Length == 0)
        {
            platform.Report(() => OnAdFailedToLoad?.Invoke(new AdError("No advert unit was given.")));
            return;
        }
        _advert = platform.NextHouseAdvert();
        platform.Report(() => OnAdLoaded?.Invoke());
    }

    private void Earned() => platform.Report(() => OnUserEarnedReward?.Invoke(HouseReward));

    private void Closed()
    {
        _showing = false;
        platform.Report(() => OnAdClosed?.Invoke());
    }
}
