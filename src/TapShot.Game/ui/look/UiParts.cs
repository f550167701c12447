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
    public static UiCanvas Layer(GameEngine engine, SceneObject? parent, string name, int order)
    {
        var obj = engine.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Stretch();
        var canvas = obj.AddComponent<UiCanvas>();
        canvas.SortOrder = order;
        // A layer inside another (a window in the container, a dialog in the alert) still draws by its own order.
        canvas.OverrideSorting = true;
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

    /// <summary>A picture from ui/ over the rectangle, sliced by <paramref name="border"/> when given; a missing picture leaves the image empty.</summary>
    public static UiImage Picture(UiRect rect, string path, bool raycastTarget = false, UiInsets border = default)
    {
        var image = rect.Object.AddComponent<UiImage>();
        image.Sprite = Sprite(rect.Engine, path);
        image.RaycastTarget = raycastTarget;
        image.Border = border;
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
        // Long translations shrink to their rectangle rather than run over it.
        text.BestFit = true;
        text.MinSize = size * 0.6f;
        var language = rect.Object.AddComponent<TextLangFont>();
        language.key = key;
        language.startAwake = fillOnStart;
        return text;
    }

    /// <summary>A light label with a dark outline, readable on the ribbon and on every button colour.</summary>
    public static UiText Lettering(UiRect rect, string key, float size)
    {
        var text = Label(rect, key, size, UiLook.Light);
        text.OutlineWidth = UiLook.LetterOutlineWidth;
        text.OutlineColor = UiLook.LetterOutline;
        return text;
    }

    /// <summary>A text button of <paramref name="kind"/> with its label, on the rectangle's object.</summary>
    public static UiButton Button(UiRect rect, ButtonKind kind, string key)
    {
        var button = kind == ButtonKind.Primary
            ? StateButton(rect, UiLook.Primary, UiLook.PrimaryHover, UiLook.PrimaryPressed, UiLook.PrimaryDisabled, UiLook.ButtonBorder)
            : StateButton(rect, UiLook.Secondary, UiLook.SecondaryHover, UiLook.SecondaryPressed, UiLook.SecondaryDisabled, UiLook.ButtonBorder);
        // The label sits on the face, above the lip the face drops onto when pressed.
        var label = Rect(rect.Object, "label");
        label.Stretch(left: 28, bottom: 22, right: 28, top: 8);
        Lettering(label, key, UiLook.ButtonSize);
        return button;
    }

    /// <summary>The place of a dialog's button along its frame's foot, <paramref name="x"/> from the middle (the pair sits at ±200).</summary>
    public static UiRect DialogButton(SceneObject panel, string name, float x)
    {
        var rect = Rect(panel, name);
        rect.Place(new Vector2(0.5f, 0), new Vector2(x, 70), UiLook.ButtonExtent);
        rect.Pivot = new Vector2(0.5f, 0);
        return rect;
    }

    /// <summary>The round close button of a window frame, named as the container's field.</summary>
    public static UiButton CloseButton(SceneObject frame)
    {
        var rect = Placed(frame, "closeButton", new Vector2(1, 1), new Vector2(-14, -14), UiLook.CloseExtent);
        rect.Pivot = new Vector2(1, 1);
        return StateButton(rect, UiLook.Close, UiLook.CloseHover, UiLook.ClosePressed, null, default);
    }

    /// <summary>The window frame: a navy rim around a sheet of paper, filling its rectangle.</summary>
    public static UiImage Frame(UiRect rect) => Picture(rect, UiLook.Window, raycastTarget: true, UiLook.WindowBorder);

    /// <summary>
    /// A dialog on its layer's object: a shade over everything below, which takes the touches, and the window frame
    /// named <paramref name="name"/>, centred a little below the middle of the screen.
    /// </summary>
    public static UiRect Dialog(SceneObject layer, string name, Vector2 size)
    {
        Shade(Rect(layer, "shade"), UiLook.Dim);
        var panel = Placed(layer, name, new Vector2(0.5f, 0.5f), new Vector2(0, -40), size);
        Frame(panel);
        return panel;
    }

    /// <summary>A window's title: the ribbon across the top of the frame with the title of <paramref name="key"/> on it.</summary>
    public static UiText Title(SceneObject window, string key)
    {
        var ribbon = Placed(window, "title", new Vector2(0.5f, 1), new Vector2(0, 58), UiLook.TitleExtent);
        ribbon.Pivot = new Vector2(0.5f, 1);
        Picture(ribbon, UiLook.WindowTitle, border: UiLook.TitleBorder);
        var text = Rect(ribbon.Object, "text");
        text.Stretch(left: 90, right: 90, bottom: 42, top: 18);
        return Lettering(text, key, UiLook.TitleSize);
    }

    public static Sprite? Sprite(GameEngine engine, string path) => engine.Resources.Load<Sprite>(path);

    private static UiButton StateButton(UiRect rect, string normal, string hover, string pressed, string? disabled, UiInsets border)
    {
        Picture(rect, normal, raycastTarget: true, border);
        var button = rect.Object.AddComponent<UiButton>();
        // The pictures show the states; tints would only muddy them.
        button.HoverTint = ColorF.White;
        button.PressedTint = ColorF.White;
        button.DisabledTint = ColorF.White;
        button.NormalSprite = Sprite(rect.Engine, normal);
        button.HoverSprite = Sprite(rect.Engine, hover);
        button.PressedSprite = Sprite(rect.Engine, pressed);
        if (disabled != null) button.DisabledSprite = Sprite(rect.Engine, disabled);
        return button;
    }
}
