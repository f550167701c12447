using TapShot.Engine;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>
/// A rewarded-advert button of the HUD: unusable until the adverts are available, and during the delay after each
/// use, whose progress fills its image.
/// </summary>
public sealed class AdButton : Component
{
    public UiButton button = null!;
    public UiImage image = null!;
    public bool isReady;
    public float targetDelayTime;
    public float time;

    private Action? _onClick;

    /// <summary>The button's click; the advert flows add and remove their reactions here.</summary>
    public event Action OnClick
    {
        add => _onClick += value;
        remove => _onClick -= value;
    }

    public bool Interactable
    {
        get => button.Interactable;
        set
        {
            if (button.Interactable != value) button.Interactable = value;
        }
    }

    /// <summary>Drops every reaction, for an advert flow that wires the button afresh.</summary>
    public void RemoveClickHandlers() => _onClick = null;

    /// <summary>Starts a delay of <paramref name="time"/> seconds before the button can be pressed again.</summary>
    public void SetDelay(float time)
    {
        targetDelayTime = time;
        this.time = 0f;
    }

    public void SetReady() => isReady = true;

    protected override void Awake()
    {
        image = GetComponent<UiImage>() ?? throw new InvalidOperationException($"The advert button '{Object.Name}' needs an image on its object.");
        // Without one set with the screen, the button on the same object.
        button ??= GetComponent<UiButton>() ?? throw new InvalidOperationException($"The advert button '{Object.Name}' has no button.");
        button.Clicked += OnButtonClicked;
    }

    protected override void Update()
    {
        if (!isReady)
        {
            Interactable = false;
            return;
        }
        if (time <= targetDelayTime)
        {
            Interactable = false;
            // A zero delay is over at once: the image shows full for its one frame.
            image.FillAmount = targetDelayTime > 0f ? time / targetDelayTime : 1f;
            time += Engine.Time.DeltaTime;
            return;
        }
        Interactable = true;
        image.FillAmount = 1f;
    }

    private void OnButtonClicked() => _onClick?.Invoke();
}
