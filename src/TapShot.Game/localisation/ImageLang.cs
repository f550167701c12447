using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>Shows the current language's version of a word picture on its image, at the picture's own pixel size.</summary>
public sealed class ImageLang : Component
{
    public LanguageSprite key;

    protected override void Start()
    {
        var image = GetComponent<UiImage>() ?? throw new InvalidOperationException($"{Object.Name} has a language picture but no image.");
        var manager = LanguageManager.instance ?? throw new InvalidOperationException("LanguageManager is not in the scene.");
        var sprite = manager.GetSprite(key);
        image.Sprite = sprite;
        if (GetComponent<UiRect>() is { } rect) rect.SizeDelta = sprite.Rect.Size;
    }
}
