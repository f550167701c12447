namespace Qel.Services.Adverts;

/// <summary>
/// A banner view of the local platform. It loads a house advert after a short wait, shows it once shown and loaded,
/// and moves on to the next house advert at every refresh, reporting each as loaded.
/// </summary>
internal sealed class LocalBannerView(LocalAdvertising platform, string adUnitId, AdSize size, AdPosition position) : IBannerView
{
    private HouseAdvert? _advert;
    private HouseBanner? _screen;
    private bool _shown, _destroyed;

    // Each load starts a chain of refreshes; a later load ends the earlier chain. Its callback is made once and
    // serves every refresh of the chain, so a refresh allocates nothing.
    private int _chain;
    private Action? _load;
    private Action? _reportLoaded;

    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;

    // A house banner opens nothing: it takes touches only so that they never reach the game.
#pragma warning disable CS0067
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
#pragma warning restore CS0067

    public void LoadAd(AdRequest request)
    {
        if (_destroyed) return;
        var current = ++_chain;
        _load = () => Loaded(current);
        platform.After(platform.LoadSeconds(), _load);
    }

    public void Show()
    {
        _shown = true;
        Display();
    }

    public void Destroy()
    {
        _destroyed = true;
        if (_screen != null) platform.Engine.Destroy(_screen.Object);
        _screen = null;
    }

    private void Loaded(int current)
    {
        if (_destroyed || current != _chain) return;
        if (adUnitId.Length == 0)
        {
            platform.Report(() => OnAdFailedToLoad?.Invoke(new AdError("No advert unit was given.")));
            return;
        }
        _advert = platform.NextHouseAdvert();
        Display();
        platform.Report(_reportLoaded ??= () => OnAdLoaded?.Invoke());
        platform.After(platform.bannerRefreshSeconds, _load!);
    }

    private void Display()
    {
        if (!_shown || _advert == null || _destroyed) return;
        _screen ??= HouseBanner.Create(platform.Object, size, position);
        _screen.Show(_advert, platform.text);
    }
}
