using TapShot.Engine.Resources;

namespace TapShot.Engine.Rendering;

/// <summary>Shows a sprite at its object's placement, tinted by its colour.</summary>
public sealed class SpriteDisplay : Renderer
{
    public Sprite? Sprite { get; set; }
    public ColorF Color { get; set; } = ColorF.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
}
