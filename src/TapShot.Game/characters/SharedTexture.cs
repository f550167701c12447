using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace Qel.Ctrl;

/// <summary>A texture shown by several sprite displays at once, like a material they share: replacing it re-skins them all.</summary>
public sealed class SharedTexture
{
    private Texture? _mainTexture;

    public List<SpriteDisplay> Displays { get; } = new();

    public Texture? MainTexture
    {
        get => _mainTexture;
        set
        {
            _mainTexture = value;
            var sprite = VisibleSprite.Of(value);
            foreach (var display in Displays) display.Sprite = sprite;
        }
    }
}
