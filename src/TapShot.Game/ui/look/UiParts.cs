using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Ui.Look;

/// <summary>Builds interface elements in the game's look: layers, pictures, language texts, buttons, window frames and titles.</summary>
public static class UiParts
{
    /// <summary>A layer over the whole frame with its own order; its object carries <paramref name="name"/>.</summary>
    public static UiCanvas Layer(Engine engine, SceneObject? parent, string name, int order)
    {
        var obj = engine.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Stretch();
        var canvas = obj.AddComponent<UiCanvas>();
        canvas.SortOrder = order;
        return canvas;
    }

    /// <summary>An empty rectangle: stretched over its parent with margins, or placed by <see cref="UiRect.Place"/> afterwards.</summary>
    public static UiRect Rect(SceneObject parent, string name)
    {
        var rect = parent.Engine.CreateObject(name, parent).AddComponent<UiRect>();
        rect.Stretch();
        return rect;
    }

    public static UiRect Placed(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name);
        rect.Place(anchor, position, size);
        return rect;
    }

    /// <summary>A picture from ui/ over the rectangle; a missing picture leaves the image empty.</summary>
    public static UiImage Picture(UiRect rect, string path, bool raycastTarget = false)
    {
        var image = rect.Object.AddComponent<UiImage>();
        image.Sprite = Sprite(rect.Engine, path);
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A plain colour over the rectangle that takes the touches under it, so a tap on it never reaches the game.</summary>
    public static UiImage Shade(UiRect rect, ColorF color)
    {
        var image = rect.Object.AddComponent<UiImage>();
        image.Color = color;
        return image;
    }

    /// <summary>A text in the current language's font showing the text of <paramref name="key"/> (none: filled by code).</summary>
    public static UiText Label(UiRect rect, string key, float size, ColorF color, bool fillOnStart = true)
    {
        var text = rect.Object.AddComponent<UiText>();
        text.Size = size;
        text.Color = color;
        var language = rect.Object.AddComponent<TextLangFont>();
        language.key = key;
        language.startAwake = fillOnStart;
        return text;
    }

    /// <summary>A text button of <paramref name="kind"/> with its label; the object is named <paramref name="name"/>.</summary>
    public static UiButton Button(UiRect rect, ButtonKind kind, string key)
    {
        var (normal, pressed, disabled) = kind == ButtonKind.Primary
            ? (UiLook.Primary, UiLook.PrimaryPressed, UiLook.PrimaryDisabled)
            : (UiLook.Secondary, UiLook.SecondaryPressed, UiLook.SecondaryDisabled);
        var button = StateButton(rect, normal, pressed, disabled);
        // The label sits on the face, which drops onto its lip when pressed.
        var label = Rect(rect.Object, "label");
        label.Stretch(bottom: 14, top: 4);
        Label(label, key, UiLook.ButtonSize, UiLook.Light);
        return button;
    }

    /// <summary>The round close button of a window frame, named as the container's field.</summary>
    public static UiButton CloseButton(SceneObject frame)
    {
        var rect = Placed(frame, "closeButton", new Vector2(1, 1), new Vector2(-14, -14), UiLook.CloseExtent);
        rect.Pivot = new Vector2(1, 1);
        return StateButton(rect, UiLook.Close, UiLook.ClosePressed, null);
    }

    /// <summary>The window frame: a navy rim around a sheet of paper, filling its rectangle.</summary>
    public static UiImage Frame(UiRect rect) => Picture(rect, UiLook.Window, raycastTarget: true);

    /// <summary>A window's title: the ribbon across the top of the frame with the title of <paramref name="key"/> on it.</summary>
    public static UiText Title(SceneObject window, string key)
    {
        var ribbon = Placed(window, "title", new Vector2(0.5f, 1), new Vector2(0, 58), UiLook.TitleExtent);
        ribbon.Pivot = new Vector2(0.5f, 1);
        Picture(ribbon, UiLook.WindowTitle);
        var text = Rect(ribbon.Object, "text");
        text.Stretch(left: 160, right: 160, bottom: 54, top: 18);
        return Label(text, key, UiLook.TitleSize, UiLook.Light);
    }

    public static Sprite? Sprite(Engine engine, string path) => engine.Resources.Load<Sprite>(path);

    private static UiButton StateButton(UiRect rect, string normal, string pressed, string? disabled)
    {
        Picture(rect, normal, raycastTarget: true);
        var button = rect.Object.AddComponent<UiButton>();
        // The pictures show the states; tints would only muddy them.
        button.PressedTint = ColorF.White;
        button.DisabledTint = ColorF.White;
        button.NormalSprite = Sprite(rect.Engine, normal);
        button.PressedSprite = Sprite(rect.Engine, pressed);
        if (disabled != null) button.DisabledSprite = Sprite(rect.Engine, disabled);
        return button;
    }
}
