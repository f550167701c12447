using TapShot.Engine.Resources;

namespace TapShot.Engine.Ui;

/// <summary>A picture shown from a time in seconds until the next key.</summary>
public readonly record struct UiSpriteKey(float Time, Sprite? Sprite);
