using System.Numerics;

namespace TapShot.Engine.Ui;

/// <summary>
/// A horizontal value between a minimum and a maximum (0 and 1 unless set), set by pressing or dragging along the
/// slider's rectangle. The value is always kept inside the range: changing the range moves it in.
/// </summary>
public sealed class UiSlider : Component, IUiPointerHandler, IUiDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Where the value lies in the range, 0..1 (0 when the range is empty).</summary>
    public float NormalizedValue => _max > _min ? (_value - _min) / (_max - _min) : 0f;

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
        var local = rect.LocalRect;
        if (local.Width <= 0) return;
        var along = (rect.ScreenToLocalPoint(position).X - local.X) / local.Width;
        Value = _min + Math.Clamp(along, 0f, 1f) * (_max - _min);
    }

    private void Set(float value, bool notify)
    {
        value = _max >= _min ? Math.Clamp(value, _min, _max) : _min;
        var changed = value != _value;
        _value = value;
        var t = NormalizedValue;
        if (Fill != null) Fill.FillAmount = t;
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = t };
            Handle.AnchorMax = Handle.AnchorMax with { X = t };
        }
        if (changed && notify) ValueChanged?.Invoke(value);
    }
}
