using Qel.Services.Adverts;

namespace TapShot.Game.Tests.Ads;

/// <summary>
/// Stands between the game and a real platform and watches every callback: on which thread it arrives, and whether
/// the game's state changed while the game's handler ran on that thread, which it must never do.
/// </summary>
internal sealed class WatchedAdvertising(IAdvertisingSdk platform) : IAdvertisingSdk
{
    private readonly Dictionary<Delegate, Delegate> _watched = new();

    /// <summary>The game's state as one text; set once the game exists.</summary>
    public Func<string> State { get; set; } = () => "";

    public List<string> Callbacks { get; } = new();
    public HashSet<int> CallbackThreads { get; } = new();
    public List<string> ChangedOffTheMainThread { get; } = new();

    public void Initialize(Action<InitializationStatus> onComplete) => platform.Initialize(Wrap("started", onComplete));

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) =>
        new WatchedBannerView(this, platform.CreateBannerView(adUnitId, size, position));

    public IRewardedAd CreateRewardedAd(string adUnitId) => new WatchedRewardedAd(this, platform.CreateRewardedAd(adUnitId));

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => throw new NotSupportedException("The game shows no interstitials.");

    /// <summary>The handler as the platform gets it: run under watch; <see cref="Unwrap"/> gives it back for removal.</summary>
    public Action Wrap(string name, Action handler)
    {
        Action wrapper = () => Run(name, handler);
        _watched[handler] = wrapper;
        return wrapper;
    }

    public Action<T> Wrap<T>(string name, Action<T> handler)
    {
        Action<T> wrapper = value => Run(name, () => handler(value));
        _watched[handler] = wrapper;
        return wrapper;
    }

    public TDelegate Unwrap<TDelegate>(TDelegate handler) where TDelegate : Delegate =>
        _watched.Remove(handler, out var wrapper) ? (TDelegate)wrapper : handler;

    private void Run(string name, Action handler)
    {
        Callbacks.Add(name);
        CallbackThreads.Add(Environment.CurrentManagedThreadId);
        var before = State();
        handler();
        var after = State();
        if (after != before) ChangedOffTheMainThread.Add($"{name}: {before} -> {after}");
    }
}
