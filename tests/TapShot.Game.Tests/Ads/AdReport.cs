namespace TapShot.Game.Tests.Ads;

/// <summary>The platform callbacks a scripted advert can raise.</summary>
internal enum AdReport
{
    Loaded,
    FailedToLoad,
    FailedToShow,
    Opening,
    Closed,
    Paid,
    Rewarded,
}
