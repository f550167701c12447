namespace TapShot.Engine.Ui;

/// <summary>An interface animation: keyed tracks, picture tracks and named events over a length in seconds.</summary>
public sealed class UiAnimation
{
    public UiAnimation(float length) => Length = length;

    public float Length { get; }
    public bool Loop { get; init; }
    public List<UiAnimationTrack> Tracks { get; } = new();
    public List<UiSpriteTrack> SpriteTracks { get; } = new();
    public List<UiAnimationEvent> Events { get; } = new();
}
