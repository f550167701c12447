using System.Numerics;
using Qel.Manager;
using Qel.Ui.Body;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The options window's layout: a line for each switch with its name and its on and off buttons, the one matching
/// the setting drawn chosen; the language line with its drop-down; under them the scrolling list of further
/// settings (<see cref="OptionRows"/>); the privacy-policy and terms-of-service buttons at the foot. Every element
/// carries the name of its field ("bgmButton/on", "bgmButton/off").
/// </summary>
public static class OptionLayers
{
    private const float FirstLine = 128f;
    private const float LineStep = 118f;
    private const float LineHeight = 110f;
    private const float FootHeight = 120f;
    private const float FootBottom = 34f;
    private static readonly Vector2 PairButton = new(210f, 108f);
    private static readonly Vector2 Box = new(440f, 108f);
    private static readonly Vector2 FootButton = new(440f, FootHeight);

    public static void Build(OptionConnect options)
    {
        var window = options.Object.Find("window") ?? throw new InvalidOperationException("The options window has no window area.");
        Pair(window, "bgmButton", "etc.26", FirstLine, options.bgmButton);
        Pair(window, "soundEffectButton", "etc.27", FirstLine + LineStep, options.soundEffectButton);
        Pair(window, "keppScreenButton", "etc.28", FirstLine + 2 * LineStep, options.keppScreenButton);
        options.langSeleteDropDown = Language(window, FirstLine + 3 * LineStep);
        var (_, content) = EntryParts.List(window, top: FirstLine + 4 * LineStep + 8f, bottom: FootBottom + FootHeight + 18f);
        options.settings = new SettingList(content);
        OptionRows.Build(options);
        // The policy pages open in the browser through the game.
        Foot(window, "personalButton", -236f, "etc.38").Clicked += () => GameManager.instance?.Personal();
        Foot(window, "termsServiceButton", 236f, "etc.39").Clicked += () => GameManager.instance?.TermsServicec();
    }

    private static void Pair(SceneObject window, string name, string labelKey, float top, List<UiButton> pair)
    {
        var line = Line(window, name, labelKey, top);
        pair.Add(Choice(line, "on", -PairButton.X - 16f, "etc.30"));
        pair.Add(Choice(line, "off", 0f, "etc.31"));
    }

    /// <summary>One button of a pair: blue while it can be pressed, green and pressed in while it is the setting.</summary>
    private static UiButton Choice(UiRect line, string name, float x, string key)
    {
        var rect = UiParts.Placed(line.Object, name, new Vector2(1f, 0.5f), new Vector2(x, 0f), PairButton);
        rect.Pivot = new Vector2(1f, 0.5f);
        var button = UiParts.Button(rect, ButtonKind.Secondary, key);
        button.DisabledSprite = UiParts.Sprite(line.Engine, UiLook.PrimaryPressed);
        return button;
    }

    private static UiDropdown Language(SceneObject window, float top)
    {
        var line = Line(window, "language", "etc.29", top);
        var rect = UiParts.Placed(line.Object, "langSeleteDropDown", new Vector2(1f, 0.5f), Vector2.Zero, Box);
        rect.Pivot = new Vector2(1f, 0.5f);
        UiParts.Picture(rect, EntryParts.Card, raycastTarget: true, EntryParts.CardBorder).BorderScale = 0.6f;
        var caption = UiParts.Rect(rect.Object, "caption");
        caption.Stretch(left: 30f, right: 30f);
        var dropdown = rect.Object.AddComponent<UiDropdown>();
        dropdown.Caption = UiParts.Label(caption, "", UiLook.BodySize, UiLook.Ink);
        dropdown.ItemColor = new ColorF(1f, 0.97f, 0.9f);
        dropdown.PickedItemColor = new ColorF(0.8f, 0.92f, 0.72f);
        return dropdown;
    }

    /// <summary>A line of the sheet, its name at the left and its controls placed at its right by the caller.</summary>
    private static UiRect Line(SceneObject window, string name, string labelKey, float top)
    {
        var line = UiParts.Placed(window, name, new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(920f, LineHeight));
        line.Pivot = new Vector2(0.5f, 1f);
        var label = UiParts.Rect(line.Object, "label");
        label.Stretch(right: 470f);
        UiParts.Label(label, labelKey, UiLook.BodySize, UiLook.Ink).HorizontalAlign = UiHorizontalAlign.Left;
        return line;
    }

    private static UiButton Foot(SceneObject window, string name, float x, string key)
    {
        var rect = UiParts.Placed(window, name, new Vector2(0.5f, 0f), new Vector2(x, FootBottom), FootButton);
        rect.Pivot = new Vector2(0.5f, 0f);
        return UiParts.Button(rect, ButtonKind.Secondary, key);
    }
}
