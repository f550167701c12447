namespace Qel.Services.Adverts;

/// <summary>A full-screen advert that grants its unit's reward when watched to the end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event Action<AdError>? OnAdFailedToShow;
    event Action<AdValue>? OnPaidEvent;
    event Action<Reward>? OnUserEarnedReward;
}
