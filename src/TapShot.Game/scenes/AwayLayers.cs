using System.Numerics;
using Qel.Ui;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The "While you were away" dialog: a shade over the game and a small frame with its title, the gold medallion,
/// the time away, the gold earned in large gold letters, the enemies beaten, the note that earnings stop at their
/// limit, and one button, "active", that closes it.
/// </summary>
public static class AwayLayers
{
    public const string DialogName = "AwayDialog";

    private static readonly Vector2 PanelSize = new(900, 1000);

    // Without the note that earnings stopped at their limit, the frame ends that much sooner.
    private const float NoteHeight = 90f;
    private static readonly ColorF GoldLetters = new(1f, 0.8f, 0.2f);

    public static AwayDialogConnect Build(GameEngine engine)
    {
        var canvas = UiParts.Layer(engine, null, nameof(AwayDialogConnect), UiLook.AlertOrder);
        var root = canvas.Object;
        // Built switched off so the dialog finds its parts when it first runs.
        root.SetActive(false);
        var panel = UiParts.Dialog(root, DialogName, PanelSize);
        UiParts.Title(panel.Object, "away.title");
        var badge = Line(panel.Object, "badge", 130, new Vector2(200, 200));
        UiParts.Picture(badge, "ui/gold");
        var dialog = root.AddComponent<AwayDialogConnect>();
        (dialog.panel, dialog.cappedHeight, dialog.plainHeight) = (panel, PanelSize.Y, PanelSize.Y - NoteHeight);
        dialog.time = Text(panel.Object, "time", 350, 90, "away.time", UiLook.BodySize, UiLook.Ink);
        var gold = Line(panel.Object, "gold", 450, new Vector2(780, 130));
        dialog.gold = UiParts.Lettering(gold, "", 96f);
        dialog.gold.Color = GoldLetters;
        dialog.kills = Text(panel.Object, "kills", 590, 80, "away.kills", UiLook.BodySize, UiLook.Ink);
        dialog.capped = Text(panel.Object, "capped", 680, 70, "away.capped", UiLook.BodySize * 0.8f, UiLook.Ink);
        var button = UiParts.Rect(panel.Object, "active");
        button.Place(new Vector2(0.5f, 0), new Vector2(0, 70), UiLook.ButtonExtent);
        button.Pivot = new Vector2(0.5f, 0);
        dialog.active = UiParts.Button(button, ButtonKind.Primary, "etc.1");
        root.SetActive(true);
        return dialog;
    }

    /// <summary>A line of the dialog, centred, <paramref name="top"/> pixels below the frame's top edge.</summary>
    private static UiRect Line(SceneObject panel, string name, float top, Vector2 size)
    {
        var rect = UiParts.Placed(panel, name, new Vector2(0.5f, 1), new Vector2(0, -top), size);
        rect.Pivot = new Vector2(0.5f, 1);
        return rect;
    }

    // Filled when the dialog opens, with the values of that absence.
    private static TextLangFont Text(SceneObject panel, string name, float top, float height, string key, float size, ColorF color)
    {
        var text = UiParts.Label(Line(panel, name, top, new Vector2(780, height)), key, size, color, fillOnStart: false);
        return text.Object.GetComponent<TextLangFont>()!;
    }
}
