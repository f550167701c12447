namespace TapShot.Engine.Ui;

/// <summary>A value at a time in seconds; values between keys are interpolated linearly.</summary>
public readonly record struct UiAnimationKey(float Time, float Value);
