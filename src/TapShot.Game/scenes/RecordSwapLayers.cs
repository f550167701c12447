using System.Numerics;
using Qel.Ui;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The dialog before the save is replaced, on the managers' object so a file dropped on the title or in play finds
/// it: a shade, and a frame with its title, the question, a table of the stage, gold and gems now and offered, and
/// the buttons "cancel" and "active" (or "close" alone when the file cannot be used). Elements carry their field's name.
/// </summary>
public static class RecordSwapLayers
{
    public const string DialogName = "RecordSwapDialog";

    private const float PanelWidth = 920f;
    private const float MessageTop = 130f;

    // Asking, the table of records sits between the message and the buttons; refusing, the message alone.
    private static readonly DialogShape Asking = new(1040f, 290f);
    private static readonly DialogShape Refusing = new(740f, 360f);
    private const float Margin = 70f;
    private const float LabelColumn = 230f;
    private const float RowHeight = 96f;
    private const float ColumnWidth = (PanelWidth - 2 * Margin - LabelColumn) / 2;

    public static RecordSwapDialogConnect Build(GameEngine engine, SceneObject parent)
    {
        var canvas = UiParts.Layer(engine, parent, nameof(RecordSwapDialogConnect), UiLook.KeepingOrder);
        var root = canvas.Object;
        // Built switched off so the dialog finds its buttons when it first runs.
        root.SetActive(false);
        var panel = UiParts.Dialog(root, DialogName, new Vector2(PanelWidth, Asking.PanelHeight));
        var dialog = root.AddComponent<RecordSwapDialogConnect>();
        (dialog.panel, dialog.asking, dialog.refusing) = (panel, Asking, Refusing);
        dialog.title = UiParts.Title(panel.Object, "");
        var message = UiParts.Rect(panel.Object, "message");
        message.StretchAlongTop(Asking.MessageHeight);
        message.AnchoredPosition = new Vector2(0, -MessageTop);
        message.SizeDelta = new Vector2(-2 * Margin, Asking.MessageHeight);
        dialog.messageArea = message;
        dialog.message = UiParts.Label(message, "", UiLook.BodySize, UiLook.Ink);
        dialog.message.Wrap = true;
        Comparison(dialog, panel.Object);
        dialog.cancel = UiParts.Button(UiParts.DialogButton(panel.Object, "cancel", -200), ButtonKind.Secondary, "etc.2");
        dialog.active = UiParts.Button(UiParts.DialogButton(panel.Object, "active", 200), ButtonKind.Primary, "");
        dialog.activeLabel = dialog.active.Object.Find("label")!.GetComponent<UiText>()!;
        dialog.close = UiParts.Button(UiParts.DialogButton(panel.Object, "close", 0), ButtonKind.Primary, "etc.1");
        root.SetActive(true);
        return dialog;
    }

    /// <summary>The table: a heading line, then stage, gold and gems, each with the game now and the record offered.</summary>
    private static void Comparison(RecordSwapDialogConnect dialog, SceneObject panel)
    {
        var table = UiParts.Rect(panel, "comparison");
        table.Stretch(left: Margin, bottom: 250, right: Margin, top: MessageTop + Asking.MessageHeight + 20);
        dialog.comparison = table.Object;
        var heading = Line(table, "heading", 0);
        UiParts.Picture(heading, EntryParts.Card, border: EntryParts.CardBorder).BorderScale = 0.5f;
        Cell(heading, "now", 0, EntryParts.Subtle, "keep.now");
        dialog.offeredHeading = Cell(heading, "offered", 1, EntryParts.Subtle);
        var stage = Line(table, "stage", 1);
        Label(stage, "keep.stage.label");
        dialog.nowStage = Cell(stage, "nowStage", 0, UiLook.Ink);
        dialog.offeredStage = Cell(stage, "offeredStage", 1, UiLook.Ink);
        var gold = Line(table, "gold", 2);
        Icon(gold, "ui/gold");
        dialog.nowGold = Cell(gold, "nowGold", 0, UiLook.Ink);
        dialog.offeredGold = Cell(gold, "offeredGold", 1, UiLook.Ink);
        var gems = Line(table, "gems", 3);
        Icon(gems, "ui/gem");
        dialog.nowGems = Cell(gems, "nowGems", 0, UiLook.Ink);
        dialog.offeredGems = Cell(gems, "offeredGems", 1, UiLook.Ink);
    }

    private static UiRect Line(UiRect table, string name, int index)
    {
        var line = UiParts.Rect(table.Object, name);
        line.StretchAlongTop(RowHeight);
        line.AnchoredPosition = new Vector2(0, -index * RowHeight);
        return line;
    }

    private static void Label(UiRect line, string key)
    {
        var rect = UiParts.Rect(line.Object, "label");
        rect.AnchorMax = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(LabelColumn, 0);
        rect.Pivot = new Vector2(0, 0.5f);
        UiParts.Label(rect, key, EntryParts.SubtitleSize, EntryParts.Subtle).HorizontalAlign = UiHorizontalAlign.Left;
    }

    private static void Icon(UiRect line, string picture)
    {
        var rect = UiParts.Placed(line.Object, "icon", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(64, 64));
        rect.Pivot = new Vector2(0, 0.5f);
        UiParts.Picture(rect, picture);
    }

    /// <summary>A value of the table: column 0 the game now, column 1 the record offered, right of the labels; <paramref name="key"/> for a fixed text.</summary>
    private static UiText Cell(UiRect line, string name, int column, ColorF color, string key = "")
    {
        var rect = UiParts.Placed(line.Object, name, new Vector2(0, 0.5f), new Vector2(LabelColumn + column * ColumnWidth, 0), new Vector2(ColumnWidth - 16, RowHeight));
        rect.Pivot = new Vector2(0, 0.5f);
        return UiParts.Label(rect, key, EntryParts.PriceSize, color);
    }
}
