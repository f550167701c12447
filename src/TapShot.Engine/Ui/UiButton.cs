using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Ui;

/// <summary>
/// A pressable element: shows its state on its graphic (a tint, and a picture of its own per state when given) and
/// reports clicks while interactable.
/// </summary>
public sealed class UiButton : Component, IUiPointerHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private UiGraphic? _target;
    private Sprite? _normalSprite;
    private Sprite? _pressedSprite;
    private Sprite? _disabledSprite;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyState();
        }
    }

    /// <summary>The graphic that shows the state; the image on the button's own object when not set.</summary>
    public UiGraphic? Target
    {
        get => _target ?? GetComponent<UiImage>();
        set => _target = value;
    }

    public ColorF NormalTint { get; set; } = ColorF.White;
    public ColorF PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public ColorF DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The picture of the normal state; with it set, the target image swaps to the picture of each state.</summary>
    public Sprite? NormalSprite
    {
        get => _normalSprite;
        set
        {
            _normalSprite = value;
            ApplyState();
        }
    }

    /// <summary>Pictures of the other states; a state without one shows the normal picture.</summary>
    public Sprite? PressedSprite
    {
        get => _pressedSprite;
        set
        {
            _pressedSprite = value;
            ApplyState();
        }
    }

    public Sprite? DisabledSprite
    {
        get => _disabledSprite;
        set
        {
            _disabledSprite = value;
            ApplyState();
        }
    }

    public event Action? Clicked;
    public event Action<UiPointerEvent>? PointerDown;
    public event Action<UiPointerEvent>? PointerUp;

    public bool IsPressed => _pressed;

    public void OnPointerDown(UiPointerEvent e)
    {
        if (!_interactable) return;
        _pressed = true;
        ApplyState();
        PointerDown?.Invoke(e);
    }

    public void OnPointerUp(UiPointerEvent e)
    {
        // Released also when it was switched off while held, so the pressed tint goes.
        if (!_pressed) return;
        _pressed = false;
        ApplyState();
        PointerUp?.Invoke(e);
    }

    public void OnPointerClick(UiPointerEvent e)
    {
        if (_interactable) Clicked?.Invoke();
    }

    protected override void OnEnable() => ApplyState();

    protected override void OnDisable()
    {
        _pressed = false;
        ApplyState();
    }

    private void ApplyState()
    {
        if (Target is not { } target) return;
        target.StateTint = !_interactable ? DisabledTint : _pressed ? PressedTint : NormalTint;
        if (_normalSprite != null && target is UiImage image)
            image.Sprite = (!_interactable ? _disabledSprite : _pressed ? _pressedSprite : null) ?? _normalSprite;
    }
}
