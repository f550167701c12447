using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Ui;

/// <summary>
/// A pressable element: shows its state (normal, hovered, pressed, switched off) by tinting its graphic and, when
/// state pictures are given, by swapping the image's sprite; reports clicks while interactable.
/// </summary>
public sealed class UiButton : Component, IUiPointerHandler, IUiHoverHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    private UiGraphic? _target;
    private Sprite? _normalSprite;
    private Sprite? _hoverSprite;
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
    public ColorF HoverTint { get; set; } = new(0.94f, 0.94f, 0.94f);
    public ColorF PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public ColorF DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The picture of the normal state; when set, the other state pictures that are set replace it in their state.</summary>
    public Sprite? NormalSprite
    {
        get => _normalSprite;
        set => SetSprite(ref _normalSprite, value);
    }

    /// <summary>Pictures of the other states; a state without one shows the normal picture.</summary>
    public Sprite? HoverSprite
    {
        get => _hoverSprite;
        set => SetSprite(ref _hoverSprite, value);
    }

    public Sprite? PressedSprite
    {
        get => _pressedSprite;
        set => SetSprite(ref _pressedSprite, value);
    }

    public Sprite? DisabledSprite
    {
        get => _disabledSprite;
        set => SetSprite(ref _disabledSprite, value);
    }

    public event Action? Clicked;
    public event Action<UiPointerEvent>? PointerDown;
    public event Action<UiPointerEvent>? PointerUp;

    public bool IsPressed => _pressed;
    public bool IsHovered => _hovered;

    public void OnPointerDown(UiPointerEvent e)
    {
        if (!_interactable) return;
        _pressed = true;
        ApplyState();
        PointerDown?.Invoke(e);
    }

    public void OnPointerUp(UiPointerEvent e)
    {
        // Released also when it was switched off while held, so the pressed state goes.
        if (!_pressed) return;
        _pressed = false;
        ApplyState();
        PointerUp?.Invoke(e);
    }

    public void OnPointerClick(UiPointerEvent e)
    {
        if (_interactable) Clicked?.Invoke();
    }

    public void OnPointerEnter(UiPointerEvent e)
    {
        _hovered = true;
        ApplyState();
    }

    public void OnPointerExit(UiPointerEvent e)
    {
        _hovered = false;
        ApplyState();
    }

    protected override void OnEnable() => ApplyState();

    protected override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        ApplyState();
    }

    private void SetSprite(ref Sprite? field, Sprite? value)
    {
        field = value;
        ApplyState();
    }

    private void ApplyState()
    {
        if (Target is not { } target) return;
        target.StateTint = !_interactable ? DisabledTint : _pressed ? PressedTint : _hovered ? HoverTint : NormalTint;
        if (_normalSprite == null || target is not UiImage image) return;
        image.Sprite = (!_interactable ? _disabledSprite : _pressed ? _pressedSprite : _hovered ? _hoverSprite : null) ?? _normalSprite;
    }
}
