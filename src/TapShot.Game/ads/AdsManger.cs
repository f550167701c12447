using Qel.Util;

namespace Qel.Manger;

/// <summary>
/// The advertising front. No advertising platform is connected yet, so it never reports itself loaded: the
/// bottom banner shows nothing and the rewarded adverts stay empty, keeping a show request for when one attaches.
/// </summary>
public sealed class AdsManger : SceneSingleton<AdsManger>
{
    /// <summary>The advertising platform has finished starting.</summary>
    public bool isLoad { get; private set; }

    protected override AdsManger GetInstance() => this;

    public static Banner BottomAd() => NewBanner();

    public static Banner RequestGemRewardVideo1() => NewBanner();

    public static Banner RequestGemRewardVideo2() => NewBanner();

    private static Banner NewBanner()
    {
        Require();
        return new Banner();
    }
}
