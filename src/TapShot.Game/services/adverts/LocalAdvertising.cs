using TapShot.Engine;

namespace Qel.Services.Adverts;

/// <summary>
/// The advertising platform of the desktop game: house adverts for the game's own features. It behaves like a real
/// platform: it starts after a moment, loading takes a short, varying time, a rewarded advert covers the screen with a
/// countdown before its reward, and every callback arrives on the platform's own thread. Its timings run on the
/// engine's real-time clock, so they go on while the game is paused.
/// </summary>
public sealed class LocalAdvertising : Component, IAdvertisingSdk
{
    /// <summary>The one adapter this platform brings; the game's configuration names it to use these adverts.</summary>
    public const string AdapterClassName = "TapShot.HouseAdverts.LocalAdapter";

    public float startSeconds = 0.3f;
    public float shortestLoadSeconds = 0.5f;
    public float longestLoadSeconds = 2f;

    /// <summary>How long a rewarded advert plays before its reward is earned.</summary>
    public float rewardSeconds = 5f;

    /// <summary>How long an interstitial plays before its close button shows.</summary>
    public float interstitialSeconds = 3f;

    /// <summary>A shown banner changes to the next house advert this often, and reports a fresh load.</summary>
    public float bannerRefreshSeconds = 30f;

    public IReadOnlyList<HouseAdvert> houseAdverts = HouseAdvert.Features;

    /// <summary>The text of a text id, in the player's language.</summary>
    public Func<string, string> text = id => id;

    /// <summary>The loads' waits; seeded from the engine when not given, so a run with a fixed seed repeats them.</summary>
    public Random? random;

    private readonly List<(double At, Action Action)> _timeline = new();
    private SdkThread? _thread;
    private int _nextHouseAdvert;

    /// <summary>The thread the callbacks arrive on.</summary>
    public int CallbackThreadId => Thread.ManagedThreadId;

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        var status = new InitializationStatus(new Dictionary<string, AdapterStatus>
        {
            [AdapterClassName] = new(AdapterState.Ready, "House adverts for the game's own features"),
        });
        After(startSeconds, () => Report(() => onComplete(status)));
    }

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) => new LocalBannerView(this, adUnitId, size, position);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new LocalFullScreenAd(this, adUnitId, rewarded: true);

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new LocalFullScreenAd(this, adUnitId, rewarded: false);

    /// <summary>Runs <paramref name="action"/> on the main thread once that many seconds of real time have passed.</summary>
    internal void After(float seconds, Action action) => _timeline.Add((Engine.Time.UnscaledTime + seconds, action));

    /// <summary>Delivers a callback on the platform's thread.</summary>
    internal void Report(Action callback) => Thread.Call(callback);

    internal float LoadSeconds()
    {
        random ??= new Random(Engine.NextRandomSeed());
        return shortestLoadSeconds + (float)random.NextDouble() * (longestLoadSeconds - shortestLoadSeconds);
    }

    internal HouseAdvert NextHouseAdvert() => houseAdverts[_nextHouseAdvert++ % houseAdverts.Count];

    protected override void Update()
    {
        var now = Engine.Time.UnscaledTime;
        for (var i = 0; i < _timeline.Count;)
        {
            if (_timeline[i].At > now)
            {
                i++;
                continue;
            }
            var action = _timeline[i].Action;
            _timeline.RemoveAt(i);
            action();
        }
    }

    protected override void OnDestroy()
    {
        if (AdvertisingPlatform.Active == this) AdvertisingPlatform.Active = null;
        _timeline.Clear();
        _thread?.Dispose();
        _thread = null;
    }

    private SdkThread Thread => _thread ??= new SdkThread();
}
