namespace Qel.Services.Adverts;

/// <summary>
/// A banner view of the local platform. It loads a house advert after a short wait, shows it once shown and loaded,
/// and moves on to the next house advert at every refresh, reporting each as loaded.
/// </summary>
internal sealed class LocalBannerView(LocalAdvertising platform, string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    private HouseAdvert? advert;
    private HouseBanner? screen;
    private bool shown, destroyed;

    // Each load starts a chain of refreshes; a later load ends the earlier chain.
    private int chain;

    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;

    // A house banner opens nothing: it takes touches only so that they never reach the game.
#pragma warning disable CS0067
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
#pragma warning restore CS0067

    public void LoadAd(AdRequest request)
    {
        if (destroyed) return;
        var current = ++chain;
        platform.After(platform.LoadSeconds(), () => Loaded(current));
    }

    public void Show()
    {
        shown = true;
        Display();
    }

    public void Destroy()
    {
        destroyed = true;
        if (screen != null) platform.Engine.Destroy(screen.Object);
        screen = null;
    }

    private void Loaded(int current)
    {
        if (destroyed || current != chain) return;
        if (adUnitId.Length == 0)
        {
            platform.Report(() => OnAdFailedToLoad?.Invoke(new AdError("No advert unit was given.")));
            return;
        }
        advert = platform.NextHouseAdvert();
        Display();
        platform.Report(() => OnAdLoaded?.Invoke());
        platform.After(platform.bannerRefreshSeconds, () => Loaded(current));
    }

    private void Display()
    {
        if (!shown || advert == null || destroyed) return;
        screen ??= HouseBanner.Create(platform.Object, size, position);
        screen.Show(advert, platform.text);
    }
}
