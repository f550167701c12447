namespace Qel.Manger;

/// <summary>
/// One advert behind one interface: a show request that waits until an advert is attached, and the events the
/// advertising platform raises on the main thread.
/// </summary>
public sealed class Banner
{
    private Action? loadAction;

    public event Action? OnAdLoaded;
    public event Action? OnAdFailedToLoad;
    public event Action? OnAdFailedToShow;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdRewarded;

    /// <summary>A show was asked for before anything could show it.</summary>
    public bool IsLoad { get; private set; }

    /// <summary>Attaches what showing means; a show asked for earlier runs now.</summary>
    public void SetAd(Action loadAction)
    {
        var requested = IsLoad;
        this.loadAction = loadAction;
        if (requested) Load();
    }

    public void Load()
    {
        if (loadAction != null) loadAction();
        else IsLoad = true;
    }

    public bool IsReady() => false;

    /// <summary>Raises the event matching a platform report; the advertising front calls it on the main thread.</summary>
    internal void Raise(AdEvent report)
    {
        var handlers = report switch
        {
            AdEvent.Loaded => OnAdLoaded,
            AdEvent.FailedToLoad => OnAdFailedToLoad,
            AdEvent.FailedToShow => OnAdFailedToShow,
            AdEvent.Opening => OnAdOpening,
            AdEvent.Closed => OnAdClosed,
            AdEvent.Rewarded => OnAdRewarded,
            _ => null,
        };
        handlers?.Invoke();
    }

    /// <summary>Lets the advert go: its handlers are dropped.</summary>
    public void Destroy()
    {
        OnAdLoaded = null;
        OnAdFailedToLoad = null;
        OnAdFailedToShow = null;
        OnAdOpening = null;
        OnAdClosed = null;
        OnAdRewarded = null;
    }
}
