namespace Qel.Services.Adverts;

/// <summary>The advertising platform the game starts with; none means no adverts at all.</summary>
public static class AdvertisingPlatform
{
    public static IAdvertisingSdk? Active { get; set; }
}
