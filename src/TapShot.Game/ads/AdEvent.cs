namespace Qel.Manger;

/// <summary>What the advertising platform reports about one advert.</summary>
public enum AdEvent
{
    Loaded,
    FailedToLoad,
    FailedToShow,
    Opening,
    Closed,
    Rewarded,
}
