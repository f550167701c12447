using System.Numerics;
using Qel.Ui.Body;
using Qel.Ui.Look;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The enhancement table's twenty rows in two columns, levels 1 to 10 at the left and 11 to 20 at the right: each a
/// card with the level in its tier's colour and the success chance beside it. Rows are named by level ("level7").
/// </summary>
public static class EnhancementTableLayers
{
    public const int Rows = 20;
    private static readonly Vector2 Cell = new(456f, 92f);

    public static void Build(EnhancementTableConnect table)
    {
        var window = table.Object.Find("window") ?? throw new InvalidOperationException("The enhancement table has no window area.");
        var holder = UiParts.Rect(window, "enhancements");
        holder.Stretch(left: 40f, bottom: 40f, right: 40f, top: UiLook.ListTop);
        var grid = holder.Object.AddComponent<UiGridLayout>();
        grid.CellSize = Cell;
        grid.Columns = 2;
        grid.Spacing = new Vector2(24f, 8f);
        var perColumn = Rows / 2;
        var rows = new EnhancementItemConnect[Rows];
        // The grid fills row by row; adding the levels of both columns in turn puts 1 to 10 down the left.
        for (var i = 0; i < perColumn; i++)
        {
            rows[i] = Row(holder, i + 1);
            rows[i + perColumn] = Row(holder, i + 1 + perColumn);
        }
        table.enhancements.AddRange(rows);
    }

    private static EnhancementItemConnect Row(UiRect holder, int level)
    {
        var card = UiParts.Rect(holder.Object, "level" + level);
        card.SizeDelta = Cell;
        // The card's corners drawn at half size, so they fit a row this low.
        UiParts.Picture(card, EntryParts.Card, border: EntryParts.CardBorder).BorderScale = 0.5f;
        var row = card.Object.AddComponent<EnhancementItemConnect>();
        var levelText = UiParts.Rect(card.Object, "level");
        levelText.Stretch(left: 40f, right: 250f);
        row.level = UiParts.Label(levelText, "", UiLook.BodySize, UiLook.Ink);
        row.level.HorizontalAlign = UiHorizontalAlign.Left;
        var chance = UiParts.Rect(card.Object, "percentage");
        chance.Stretch(left: 180f, right: 40f);
        row.percentage = UiParts.Label(chance, "", UiLook.BodySize, UiLook.Ink);
        row.percentage.HorizontalAlign = UiHorizontalAlign.Right;
        return row;
    }
}
