using Qel.Services.Adverts;

namespace TapShot.Game.Tests.Ads;

/// <summary>
/// An advertising platform driven by the test: it starts when told, with the adapter states it is given, and keeps
/// every advert object it made so the test can raise their callbacks.
/// </summary>
internal sealed class ScriptedAdvertising : IAdvertisingSdk
{
    public const string Adapter = "Test.Adapter";

    /// <summary>The configuration table the game reads: the adapter it needs (this platform's by default) and one unit per advert.</summary>
    public static string Config(string adapter = Adapter) =>
        $"name,value\nadapter,{adapter}\nbottomBanner,unit-banner\ncoinReward,unit-gold\ngemReward1,unit-gem-1\ngemReward2,unit-gem-2\n";

    private Action<InitializationStatus>? _onStarted;

    public List<ScriptedAdvert> Adverts { get; } = new();

    public void Initialize(Action<InitializationStatus> onComplete) => _onStarted = onComplete;

    /// <summary>Reports the end of start-up with the main adapter in the given state.</summary>
    public void Start(AdapterState state = AdapterState.Ready) => Start(new Dictionary<string, AdapterStatus> { [Adapter] = new(state, "") });

    public void Start(Dictionary<string, AdapterStatus> adapters) =>
        (_onStarted ?? throw new InvalidOperationException("The platform was never initialised.")).Invoke(new InitializationStatus(adapters));

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) => Made(adUnitId);

    public IRewardedAd CreateRewardedAd(string adUnitId) => Made(adUnitId);

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => Made(adUnitId);

    /// <summary>The advert made most recently for a unit.</summary>
    public ScriptedAdvert Last(string adUnitId) => Adverts.FindLast(a => a.AdUnitId == adUnitId)
        ?? throw new InvalidOperationException($"No advert was made for {adUnitId}.");

    private ScriptedAdvert Made(string adUnitId)
    {
        var advert = new ScriptedAdvert(adUnitId);
        Adverts.Add(advert);
        return advert;
    }
}
