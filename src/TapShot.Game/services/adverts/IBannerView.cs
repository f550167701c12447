namespace Qel.Services.Adverts;

/// <summary>
/// A banner on the screen for one advert unit. It shows once loaded and shown, and refreshes itself; its callbacks
/// may arrive on any thread.
/// </summary>
public interface IBannerView
{
    event Action? OnAdLoaded;
    event Action<AdError>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdClosed;

    void LoadAd(AdRequest request);

    void Show();

    /// <summary>Takes the banner off the screen for good; it reports nothing afterwards.</summary>
    void Destroy();
}
