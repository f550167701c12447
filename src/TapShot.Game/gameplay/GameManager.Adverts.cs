/*
 * Runs the two gem buttons that pay for watching a rewarded advert. SetUpAdverts disables both and
 * wires them through AdReload, which ties a button to one fresh banner. A click asks for
 * confirmation and then loads that banner; closing the advert destroys it and calls AdReload
 * again, so the wiring renews itself after a viewing. Awake separately loads the bottom banner.
 */
using Qel.Manger;
using Qel.Ui;
using Qel.Ui.Alert;

namespace Qel.Manager;

public sealed partial class GameManager
{
    /// <summary>A gem button stays disabled until its first advert has loaded (9,999 minutes is "until then").</summary>
    private const float FirstAdvertDelay = 599_940f;
    private const float LoadedAdvertDelay = 1f;
    private const float WatchedAdvertDelay = 180f;

    private Banner? _bottomBanner;

    protected override void Awake()
    {
        _bottomBanner = AdsManger.BottomAd();
        _bottomBanner.Load();
    }

    /// <summary>Wires a gem advert button to a fresh rewarded advert: the offer, the pause while it shows, the reward and the cool-down.</summary>
    public void AdReload(AlertType type, bool first)
    {
        AdButton button;
        Banner banner;
        ulong gems;
        switch (type)
        {
            case AlertType.ADGem1:
                button = uiConnect.adGem1;
                banner = AdsManger.RequestGemRewardVideo1();
                gems = 30;
                break;
            case AlertType.ADGem2:
                button = uiConnect.adGem2;
                banner = AdsManger.RequestGemRewardVideo2();
                gems = 25;
                break;
            default:
                return;
        }
        // The handler from the previous wiring still holds a destroyed banner; left in place, one
        // click would open two dialogs.
        button.RemoveClickHandlers();
        banner.OnAdLoaded += () =>
        {
            // Only the first wiring shortens the delay; later loads leave the 180-second cool-down
            // running.
            if (first) button.SetDelay(LoadedAdvertDelay);
        };
        banner.OnAdOpening += () =>
        {
            OnPauseGame();
            button.SetDelay(WatchedAdvertDelay);
        };
        banner.OnAdClosed += () =>
        {
            banner.Destroy();
            AdReload(type, false);
            OnStartGame();
        };
        // Paid on the reward event and not on closing, so an advert closed without that event pays
        // nothing.
        banner.OnAdRewarded += () => AddGem(gems);
        button.OnClick += () => AlertManager.Open(type, [gems], confirmed =>
        {
            if (confirmed) banner.Load();
        });
    }

    private void SetUpAdverts()
    {
        uiConnect.adGem1.SetDelay(FirstAdvertDelay);
        AdReload(AlertType.ADGem1, true);
        uiConnect.adGem2.SetDelay(FirstAdvertDelay);
        AdReload(AlertType.ADGem2, true);
    }
}
