using System.Numerics;

namespace TapShot.Engine.Ui;

/// <summary>A horizontal value 0..1 set by pressing or dragging along the slider's rectangle.</summary>
public sealed class UiSlider : Component, IUiPointerHandler, IUiDragHandler
{
    private float _value;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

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
        Value = (position.X - area.X) / area.Width;
    }

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(value, 0f, 1f);
        var changed = value != _value;
        _value = value;
        if (Fill != null) Fill.FillAmount = value;
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = value };
            Handle.AnchorMax = Handle.AnchorMax with { X = value };
        }
        if (changed && notify) ValueChanged?.Invoke(value);
    }
}
