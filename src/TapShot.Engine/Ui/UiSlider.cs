using System.Numerics;

namespace TapShot.Engine.Ui;

/// <summary>A horizontal value from 0 to <see cref="MaxValue"/> set by pressing or dragging along the slider's rectangle.</summary>
public sealed class UiSlider : Component, IUiPointerHandler, IUiDragHandler
{
    private float _value;
    private float _maxValue = 1f;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value of a full slider. Lowering it below the value brings the value down with it.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = MathF.Max(0f, value);
            Set(_value, notify: true);
        }
    }

    /// <summary>The value as a fraction of the maximum, 0..1; 0 for a slider whose maximum is 0.</summary>
    public float NormalizedValue => _maxValue > 0f ? _value / _maxValue : 0f;

    public bool Interactable { get; set; } = true;

    /// <summary>An image whose fill amount follows the value.</summary>
    public UiImage? Fill { get; set; }

    /// <summary>A rectangle kept at the value along the slider.</summary>
    public UiRect? Handle { get; set; }

    public event Action<float>? ValueChanged;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnPointerDown(UiPointerEvent e) => Follow(e.Position);
    public void OnPointerUp(UiPointerEvent e) { }
    public void OnPointerClick(UiPointerEvent e) { }
    public void OnBeginDrag(UiPointerEvent e) => Follow(e.Position);
    public void OnDrag(UiPointerEvent e) => Follow(e.Position);
    public void OnEndDrag(UiPointerEvent e) { }

    private void Follow(Vector2 position)
    {
        if (!Interactable || GetComponent<UiRect>() is not { } rect) return;
        var area = rect.WorldRect;
        if (area.Width <= 0) return;
        Value = (position.X - area.X) / area.Width * _maxValue;
    }

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(value, 0f, _maxValue);
        var changed = value != _value;
        _value = value;
        var fraction = NormalizedValue;
        if (Fill != null) Fill.FillAmount = fraction;
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = fraction };
            Handle.AnchorMax = Handle.AnchorMax with { X = fraction };
        }
        if (changed && notify) ValueChanged?.Invoke(value);
    }
}
