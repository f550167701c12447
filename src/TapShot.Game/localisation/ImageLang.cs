using System.Collections;
using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>Shows the current language's version of a word picture on its image, at the picture's own pixel size.</summary>
public sealed class ImageLang : Component
{
    public LanguageSprite key;

    // Pictures shown from the first frames on (the loading screen) wait for the language's pictures to load;
    // a picture that never loads leaves the image empty.
    protected override void Start() => StartRoutine(Show());

    private bool Loaded() => LanguageManager.instance?.spriteList.ContainsKey(key) == true;

    private IEnumerator Show()
    {
        var image = GetComponent<UiImage>() ?? throw new InvalidOperationException($"{Object.Name} has a language picture but no image.");
        yield return Wait.Until(Loaded);
        var sprite = LanguageManager.instance!.GetSprite(key);
        image.Sprite = sprite;
        if (GetComponent<UiRect>() is { } rect) rect.SizeDelta = sprite.Rect.Size;
    }
}
