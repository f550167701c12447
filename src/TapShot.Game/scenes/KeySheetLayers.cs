/*
 * Builds the sheet's object tree under a root that stays inactive until the end. Build makes the
 * layer, shade and panel, then walks the Rows table and has Row lay out one line for each entry.
 * Row hands back the line's TextLangFont, which Build gathers with the title's in sheet.texts for
 * the returned component.
 */
using System.Numerics;
using Qel.Ui;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>The key sheet: a shade over the game and a window frame listing each key beside what it does.</summary>
public static class KeySheetLayers
{
    /// <summary>
    /// Table order is screen order, top to bottom. Keys is shown as written; Action is a language
    /// key and also names the line's object.
    /// </summary>
    private static readonly (string Keys, string Action)[] Rows =
    [
        ("Space", "keys.fire"),
        ("1  2  3", "keys.items"),
        ("B", "etc.21"),
        ("G", "etc.22"),
        ("S", "etc.20"),
        ("O", "etc.25"),
        ("Shift / Ctrl", "keys.multibuy"),
        ("Esc", "keys.back"),
        ("M", "keys.mute"),
        ("F1  ?", "keys.sheet"),
        ("F11  Alt+Enter", "keys.fullscreen"),
        ("F12", "keys.screenshot"),
        ("F3", "keys.debug"),
    ];

    private const float RowHeight = 100f;
    private const float CapWidth = 380f;
    private static readonly Vector2 PanelSize = new(980, 1560);
    private static readonly ColorF CapFace = new(0.2f, 0.16f, 0.32f, 0.12f);

    public static KeySheetConnect Build(GameEngine engine)
    {
        var canvas = UiParts.Layer(engine, null, nameof(KeySheetConnect), UiLook.SheetOrder);
        var root = canvas.Object;
        // Inactive while the tree is built, so the sheet starts only once its button and texts are
        // set.
        root.SetActive(false);
        UiParts.Shade(UiParts.Rect(root, "shade"), UiLook.Dim);
        var panel = UiParts.Placed(root, "frame", new Vector2(0.5f, 0.5f), new Vector2(0, -20), PanelSize);
        UiParts.Frame(panel);
        var sheet = root.AddComponent<KeySheetConnect>();
        sheet.closeButton = UiParts.CloseButton(panel.Object);
        sheet.texts.Add(UiParts.Title(panel.Object, "keys.title").Object.GetComponent<TextLangFont>()!);
        // Measured down from the panel's top edge: the thirteen rows start at -200 to -1400 and
        // the last, 86 high, ends at -1486 within the panel's 1560. A fourteenth would end at
        // -1586, outside it.
        var top = -200f;
        for (var i = 0; i < Rows.Length; i++) sheet.texts.Add(Row(panel.Object, Rows[i], top - i * RowHeight));
        foreach (var text in sheet.texts) text.startAwake = false;
        root.SetActive(true);
        return sheet;
    }

    private static TextLangFont Row(SceneObject panel, (string Keys, string Action) row, float y)
    {
        var line = UiParts.Placed(panel, row.Action, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(PanelSize.X - 160, RowHeight - 14));
        line.Pivot = new Vector2(0.5f, 1);
        var cap = UiParts.Placed(line.Object, "keys", new Vector2(0, 0.5f), new Vector2(CapWidth / 2, 0), new Vector2(CapWidth, RowHeight - 14));
        UiParts.Shade(cap, CapFace).RaycastTarget = false;
        var capText = UiParts.Rect(cap.Object, "text");
        capText.Stretch(left: 16, right: 16, top: 6, bottom: 6);
        // Key names are set directly as text, so this label stays out of sheet.texts.
        UiParts.Label(capText, "", UiLook.BodySize, UiLook.Ink).Text = row.Keys;
        var action = UiParts.Rect(line.Object, "action");
        // Starts 36 past the cap, at 416 of the line's 820, which leaves 404 for the action.
        action.Stretch(left: CapWidth + 36, top: 6, bottom: 6);
        var text = UiParts.Label(action, row.Action, UiLook.BodySize, UiLook.Ink, fillOnStart: false);
        text.HorizontalAlign = UiHorizontalAlign.Left;
        return text.Object.GetComponent<TextLangFont>()!;
    }
}
