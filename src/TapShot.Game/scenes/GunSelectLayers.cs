using System.Numerics;
using Qel.Ui.Body;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// Gun selection's layout: the gun on a card between the arrows to the previous and next owned gun, its level at the
/// card's corner and its name under it; the damage, the bonus line and the price of the next enhancement; the
/// enhance and mount buttons and, under them, the button to the enhancement table. Every element carries the name of
/// its field.
/// </summary>
public static class GunSelectLayers
{
    private const float Side = 60f;
    private const float RowHeight = 64f;
    private static readonly Vector2 Arrow = new(120f, 120f);
    private static readonly Vector2 Card = new(700f, 360f);
    private static readonly Vector2 WideButton = new(440f, 132f);

    public static void Build(GunSelectConnect select)
    {
        var window = select.Object.Find("window") ?? throw new InvalidOperationException("Gun selection has no window area.");

        // The card stands between the arrows and under the close button, clear of both.
        var card = FromTop(window, "card", 0f, UiLook.ListTop, Card);
        UiParts.Picture(card, EntryParts.Card, border: EntryParts.CardBorder);
        var picture = UiParts.Placed(card.Object, "gunImage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GunSelectConnect.PictureSide, GunSelectConnect.PictureSide / 2f));
        select.gunImage = picture.Object.AddComponent<UiImage>();
        select.gunImage.RaycastTarget = false;
        var level = FromTop(card.Object, "text1", -Card.X / 2f + 150f, 22f, new Vector2(240f, 70f));
        select.text1 = UiParts.Label(level, "", UiLook.TitleSize, UiLook.Ink);
        select.text1.HorizontalAlign = UiHorizontalAlign.Left;
        select.prevButton = ArrowButton(window, "prevButton", 0f, "ui/arrow_left");
        select.nextButton = ArrowButton(window, "nextButton", 1f, "ui/arrow_right");

        select.text2 = UiParts.Label(FromTop(window, "text2", 0f, 524f, new Vector2(900f, 76f)), "", UiLook.TitleSize, UiLook.Ink);
        Row(window, "damage", "text4", 620f, "etc.41", out select.text4);
        select.text3 = UiParts.Label(FromTop(window, "text3", 0f, 690f, new Vector2(900f, 52f)), "", EntryParts.SubtitleSize, EntryParts.Subtle);
        var cost = Row(window, "cost", "reinforceCost", 752f, "etc.42", out select.reinforceCost);
        var gold = UiParts.Placed(cost.Object, "gold", new Vector2(1f, 0.5f), new Vector2(-330f, 0f), new Vector2(52f, 52f));
        UiParts.Picture(gold, "ui/gold");

        select.reinforceButton = UiParts.Button(FromBottom(window, "reinforceButton", -236f, 190f, WideButton), ButtonKind.Primary, "etc.32");
        select.mountingButton = UiParts.Button(FromBottom(window, "mountingButton", 236f, 190f, WideButton), ButtonKind.Primary, "etc.36");
        select.itemEnhancementTableButton = UiParts.Button(FromBottom(window, "itemEnhancementTableButton", 0f, 40f, WideButton), ButtonKind.Secondary, "etc.37");
    }

    /// <summary>A line of the sheet: its label at the left and its value, named <paramref name="valueName"/>, at the right.</summary>
    private static UiRect Row(SceneObject window, string name, string valueName, float top, string labelKey, out UiText value)
    {
        var row = FromTop(window, name, 0f, top, new Vector2(900f, RowHeight));
        var label = UiParts.Rect(row.Object, "label");
        label.Stretch(left: Side, right: 450f);
        UiParts.Label(label, labelKey, UiLook.BodySize, UiLook.Ink).HorizontalAlign = UiHorizontalAlign.Left;
        var amount = UiParts.Rect(row.Object, valueName);
        amount.Stretch(left: 470f, right: Side);
        value = UiParts.Label(amount, "", UiLook.BodySize, UiLook.Ink);
        value.HorizontalAlign = UiHorizontalAlign.Right;
        return row;
    }

    private static UiButton ArrowButton(SceneObject window, string name, float side, string picture)
    {
        var rect = UiParts.Placed(window, name, new Vector2(side, 1f), new Vector2(side == 0f ? 30f : -30f, -(UiLook.ListTop + Card.Y / 2f)), Arrow);
        rect.Pivot = new Vector2(side, 0.5f);
        UiParts.Picture(rect, picture, raycastTarget: true);
        return rect.Object.AddComponent<UiButton>();
    }

    /// <summary>A rectangle centred across the window, <paramref name="x"/> off the middle, its top <paramref name="top"/> below the window's.</summary>
    private static UiRect FromTop(SceneObject parent, string name, float x, float top, Vector2 size)
    {
        var rect = UiParts.Placed(parent, name, new Vector2(0.5f, 1f), new Vector2(x, -top), size);
        rect.Pivot = new Vector2(0.5f, 1f);
        return rect;
    }

    private static UiRect FromBottom(SceneObject parent, string name, float x, float bottom, Vector2 size)
    {
        var rect = UiParts.Placed(parent, name, new Vector2(0.5f, 0f), new Vector2(x, bottom), size);
        rect.Pivot = new Vector2(0.5f, 0f);
        return rect;
    }
}
