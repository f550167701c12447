namespace TapShot.Engine.Ui;

/// <summary>A named moment of an animation, reported once each time playback passes it.</summary>
public readonly record struct UiAnimationEvent(float Time, string Name);
