using TapShot.Engine.Rendering;

namespace TapShot.Engine.Ui;

/// <summary>A pressable element: tints its graphic while pressed or switched off and reports clicks while interactable.</summary>
public sealed class UiButton : Component, IUiPointerHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private UiGraphic? _target;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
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

    public event Action? Clicked;
    public event Action<UiPointerEvent>? PointerDown;
    public event Action<UiPointerEvent>? PointerUp;

    public bool IsPressed => _pressed;

    public void OnPointerDown(UiPointerEvent e)
    {
        if (!_interactable) return;
        _pressed = true;
        ApplyTint();
        PointerDown?.Invoke(e);
    }

    public void OnPointerUp(UiPointerEvent e)
    {
        // Released also when it was switched off while held, so the pressed tint goes.
        if (!_pressed) return;
        _pressed = false;
        ApplyTint();
        PointerUp?.Invoke(e);
    }

    public void OnPointerClick(UiPointerEvent e)
    {
        if (_interactable) Clicked?.Invoke();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        _pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (Target is not { } target) return;
        target.StateTint = !_interactable ? DisabledTint : _pressed ? PressedTint : NormalTint;
    }
}
