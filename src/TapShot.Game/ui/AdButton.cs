using TapShot.Engine;

namespace Qel.Ui;

/// <summary>A rewarded-advert button of the HUD: unusable until the adverts are available and during each delay.</summary>
public sealed class AdButton : Component
{
    public bool isReady;
    public float targetDelayTime;
    public float time;

    /// <summary>The button's click; the advert flows bind their reaction here.</summary>
    public event Action? OnClick;

    /// <summary>Whether the button can be pressed now.</summary>
    public bool Interactable => isReady && time > targetDelayTime;

    public void SetDelay(float time)
    {
        targetDelayTime = time;
        this.time = 0f;
    }

    public void SetReady() => isReady = true;

    public void RemoveClickHandlers() => OnClick = null;

    /// <summary>A press of the button; ignored while it cannot be pressed.</summary>
    public void Click()
    {
        if (Interactable) OnClick?.Invoke();
    }

    protected override void Update()
    {
        if (isReady && time <= targetDelayTime) time += Engine.Time.DeltaTime;
    }
}
