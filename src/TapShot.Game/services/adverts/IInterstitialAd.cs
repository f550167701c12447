namespace Qel.Services.Adverts;

/// <summary>A full-screen advert between moments of play, with nothing to earn.</summary>
public interface IInterstitialAd : IFullScreenAd;
