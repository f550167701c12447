using Qel.Util;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>
/// The overlay shown while a scene loads: a progress bar that glides towards the progress the scene flow reports,
/// and an animation that plays while it is open.
/// </summary>
public sealed class ScenesLoadingConnect : AnimatedUiBodyConnect
{
    private const float SmoothTime = 0.5f;
    private const float MaxSpeed = 1f;

    public UiSlider slider = null!;
    public float target;
    public float currentVelocity;

    /// <summary>The bar's shown value.</summary>
    public float Value => slider.Value;

    /// <summary>Sets the progress the bar moves towards; <paramref name="forced"/> also puts the bar there at once.</summary>
    public void SetValue(float value, bool forced)
    {
        target = value;
        if (forced) slider.Value = value;
    }

    // Also while hidden, so the bar is where the flow left it when the overlay shows again.
    protected override void Update() =>
        slider.Value = Smoothing.SmoothDamp(slider.Value, target, ref currentVelocity, SmoothTime, MaxSpeed, Engine.Time.DeltaTime);
}
