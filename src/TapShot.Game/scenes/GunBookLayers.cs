using System.Numerics;
using Qel.Ui.Body;
using Qel.Ui.Look;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The gun book's scrolling grid of owned guns, three to a row, and its entry: a card with the gun's picture in the
/// middle, its name under it, its level at the top left and the mounted marker at the top right. Every element
/// carries the name of its field.
/// </summary>
public static class GunBookLayers
{
    private static readonly Vector2 Cell = new(300f, 280f);
    private static readonly Vector2 Marker = new(76f, 76f);

    public static void Build(GunBookConnect book)
    {
        var window = book.Object.Find("window") ?? throw new InvalidOperationException("The gun book has no window area.");
        var area = UiParts.Rect(window, "scrollRect");
        area.Stretch(left: 40f, bottom: 40f, right: 40f, top: UiLook.ListTop);
        var view = area.Object.AddComponent<UiScrollView>();
        // Clear, but it takes the wheel and drags between the entries too.
        UiParts.Shade(area, ColorF.Clear);
        book.content = UiParts.Rect(area.Object, "content");
        book.content.StretchAlongTop(0f);
        var grid = book.content.Object.AddComponent<UiGridLayout>();
        grid.CellSize = Cell;
        grid.Columns = 3;
        grid.Spacing = new Vector2(16f, 16f);
        grid.Padding = new UiInsets(0f, 8f, 0f, 8f);
        grid.ChildAlignment = UiHorizontalAlign.Center;
        grid.FitHeight = true;
        view.Content = book.content;
        book.contentPrefab = Entry();
    }

    private static Template Entry() => new(nameof(GunBookItemConnect), root =>
    {
        var card = root.AddComponent<UiRect>();
        card.SizeDelta = Cell;
        UiParts.Picture(card, EntryParts.Card, raycastTarget: true, EntryParts.CardBorder);
        root.AddComponent<UiButton>();
        var picture = UiParts.Placed(root, "gunImage", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(GunBookItemConnect.PictureSide, GunBookItemConnect.PictureSide / 2f));
        var item = root.AddComponent<GunBookItemConnect>();
        item.gunImage = picture.Object.AddComponent<UiImage>();
        item.gunImage.RaycastTarget = false;
        var name = UiParts.Placed(root, "gunName", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(Cell.X - 48f, 60f));
        name.Pivot = new Vector2(0.5f, 0f);
        item.gunName = UiParts.Label(name, "", EntryParts.InfoSize, UiLook.Ink);
        var level = UiParts.Placed(root, "reinforceText", new Vector2(0f, 1f), new Vector2(26f, -18f), new Vector2(120f, 56f));
        level.Pivot = new Vector2(0f, 1f);
        item.reinforceText = UiParts.Label(level, "", EntryParts.PriceSize, UiLook.Ink);
        item.reinforceText.HorizontalAlign = UiHorizontalAlign.Left;
        var marker = UiParts.Placed(root, "select", new Vector2(1f, 1f), new Vector2(-14f, -14f), Marker);
        marker.Pivot = new Vector2(1f, 1f);
        item.select = UiParts.Picture(marker, "ui/select_mark");
        item.select.Enabled = false;
    });
}
