namespace Qel.Services.Adverts;

/// <summary>An advert that covers the whole screen while it shows. Its callbacks may arrive on any thread.</summary>
public interface IFullScreenAd
{
    event Action? OnAdLoaded;
    event Action<AdError>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdClosed;

    void LoadAd(AdRequest request);

    /// <summary>Whether a loaded advert is waiting to be shown; showing uses it up.</summary>
    bool IsLoaded();

    void Show();
}
