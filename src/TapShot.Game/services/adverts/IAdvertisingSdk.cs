namespace Qel.Services.Adverts;

/// <summary>
/// The advertising platform: it starts once, reporting the status of each of its adapters, and makes advert objects
/// for advert units. Like a real platform it may call back on any thread, at any later moment.
/// </summary>
public interface IAdvertisingSdk
{
    void Initialize(Action<InitializationStatus> onComplete);

    IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position);

    IRewardedAd CreateRewardedAd(string adUnitId);

    IInterstitialAd CreateInterstitialAd(string adUnitId);
}
