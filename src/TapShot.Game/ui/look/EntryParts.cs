using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Ui.Look;

/// <summary>
/// One entry of a shop list in the game's look: a cream card, the sunk icon well at its left, lines of text beside
/// the well, and at its right a price (currency icon and amount) over the entry's button. Sizes are reference pixels.
/// </summary>
public static class EntryParts
{
    public const string Card = "ui/entry";
    public const string Well = "ui/entry_icon";
    public const float Margin = 24f;
    public const float WellSide = 170f;
    public const float TextLeft = Margin + WellSide + 22f;
    public const float RightColumn = 276f;
    public const float TitleSize = 50f;
    public const float SubtitleSize = 36f;
    public const float InfoSize = 32f;
    public const float PriceSize = 44f;
    public const float UnitSide = 56f;
    public const float UnitGap = 10f;
    public const float PriceInset = 14f;

    public static readonly UiInsets CardBorder = UiInsets.All(56f);
    public static readonly ColorF Subtle = new(0.33f, 0.43f, 0.48f);
    public static readonly Vector2 ButtonExtent = new(RightColumn, 120f);

    /// <summary>
    /// A scrolling list filling a window below its title (or from <paramref name="top"/> down to
    /// <paramref name="bottom"/> above its foot): the view, named "scrollRect", and its content, named "content",
    /// which grows to hold its entries one under another.
    /// </summary>
    public static (UiScrollView View, UiRect Content) List(SceneObject window, float top = UiLook.ListTop, float bottom = 40f)
    {
        var area = UiParts.Rect(window, "scrollRect");
        area.Stretch(left: 40f, bottom: bottom, right: 40f, top: top);
        var view = area.Object.AddComponent<UiScrollView>();
        // Clear, but it takes the wheel and drags between the entries too.
        UiParts.Shade(area, ColorF.Clear);
        var content = UiParts.Rect(area.Object, "content");
        content.StretchAlongTop(0f);
        var list = content.Object.AddComponent<UiVerticalLayout>();
        list.Spacing = 14f;
        list.Padding = new UiInsets(0f, 8f, 0f, 8f);
        list.ControlChildWidth = true;
        list.FitHeight = true;
        view.Content = content;
        return (view, content);
    }

    /// <summary>The card on <paramref name="root"/>, <paramref name="height"/> high; a list sets its width.</summary>
    public static UiRect Entry(SceneObject root, float height)
    {
        var card = root.AddComponent<UiRect>();
        card.SizeDelta = new Vector2(0f, height);
        // The card takes touches, so a drag or the wheel anywhere on it scrolls the list.
        UiParts.Picture(card, Card, raycastTarget: true, border: CardBorder);
        return card;
    }

    /// <summary>The well at the card's left with the entry's picture, named "icon", inside it.</summary>
    public static UiImage Icon(UiRect card)
    {
        var well = UiParts.Placed(card.Object, "well", new Vector2(0f, 0.5f), new Vector2(Margin, 0f), new Vector2(WellSide, WellSide));
        well.Pivot = new Vector2(0f, 0.5f);
        UiParts.Picture(well, Well);
        var icon = UiParts.Placed(well.Object, "icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WellSide - 30f, WellSide - 30f));
        return icon.Object.AddComponent<UiImage>();
    }

    /// <summary>Shows <paramref name="sprite"/> in a square of <paramref name="side"/> (the well's, unless given) at its own proportions (a gun is twice as wide as high).</summary>
    public static void Show(UiImage icon, Sprite? sprite, float side = WellSide - 30f)
    {
        icon.Sprite = sprite;
        if (sprite == null || icon.GetComponent<UiRect>() is not { } rect) return;
        var aspect = sprite.Rect.Width / MathF.Max(1f, sprite.Rect.Height);
        rect.SizeDelta = aspect >= 1f ? new Vector2(side, side / aspect) : new Vector2(side * aspect, side);
    }

    /// <summary>A left-aligned line of the text column, its top <paramref name="top"/> below the top edge of the card (or of a holder covering it).</summary>
    public static UiText Line(UiRect card, string name, float top, float height, float size, ColorF color)
    {
        var rect = UiParts.Rect(card.Object, name);
        // Stretched across the text column, so the card's width decides how long a line may run.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(TextLeft, -top);
        rect.SizeDelta = new Vector2(-(TextLeft + RightColumn + 2 * Margin), height);
        var text = UiParts.Label(rect, "", size, color);
        text.HorizontalAlign = UiHorizontalAlign.Left;
        return text;
    }

    /// <summary>The entry's title: its colour set by code, outlined so light colours read on the card.</summary>
    public static UiText Title(UiRect card, float top)
    {
        var text = Line(card, "title", top, 62f, TitleSize, UiLook.Ink);
        text.OutlineWidth = 2f;
        text.OutlineColor = UiLook.LetterOutline;
        return text;
    }

    /// <summary>A line of the text column led by a currency icon, named "infoIcon", with the amount, named "info", after it.</summary>
    public static (UiImage Icon, UiText Amount) Gain(UiRect card, float top)
    {
        var line = Line(card, "info", top, 56f, PriceSize, UiLook.Ink);
        var rect = line.GetComponent<UiRect>()!;
        // The icon stands in the line's first 64 pixels; the amount starts after it.
        rect.AnchoredPosition += new Vector2(64f, 0f);
        rect.SizeDelta -= new Vector2(64f, 0f);
        var icon = UiParts.Placed(card.Object, "infoIcon", new Vector2(0f, 1f), new Vector2(TextLeft, -top), new Vector2(56f, 56f));
        icon.Pivot = new Vector2(0f, 1f);
        var image = icon.Object.AddComponent<UiImage>();
        image.RaycastTarget = false;
        return (image, line);
    }

    /// <summary>
    /// A currency icon and the amount just after it, over the button's left end; the amount moves up to the icon's
    /// place while the icon is hidden, so every entry's price starts in one column.
    /// </summary>
    public static (UiImage Unit, UiText Amount) Price(UiRect card, string unitName, string amountName, Sprite? unit)
    {
        var row = UiParts.Placed(card.Object, "price", new Vector2(1f, 1f), new Vector2(-Margin, -26f), new Vector2(RightColumn, 64f));
        row.Pivot = new Vector2(1f, 1f);
        var icon = UiParts.Placed(row.Object, unitName, new Vector2(0f, 0.5f), new Vector2(PriceInset, 0f), new Vector2(UnitSide, UnitSide));
        icon.Pivot = new Vector2(0f, 0.5f);
        var image = icon.Object.AddComponent<UiImage>();
        image.Sprite = unit;
        image.RaycastTarget = false;
        var amount = UiParts.Rect(row.Object, amountName);
        var text = UiParts.Label(amount, "", PriceSize, UiLook.Ink);
        text.HorizontalAlign = UiHorizontalAlign.Left;
        ArrangePrice(image, text);
        return (image, text);
    }

    /// <summary>Starts the amount after the icon, or in its place while the icon is hidden.</summary>
    public static void ArrangePrice(UiImage unit, UiText amount) =>
        amount.GetComponent<UiRect>()!.Stretch(left: PriceInset + (unit.Enabled ? UnitSide + UnitGap : 0f), right: PriceInset);

    /// <summary>The entry's button at the card's bottom right, its label named <paramref name="labelName"/>.</summary>
    public static (UiButton Button, UiText Label) Button(UiRect card, string labelName, string key)
    {
        var rect = UiParts.Placed(card.Object, "button", new Vector2(1f, 0f), new Vector2(-Margin, 22f), ButtonExtent);
        rect.Pivot = new Vector2(1f, 0f);
        var button = UiParts.Button(rect, ButtonKind.Primary, key);
        var label = rect.Object.Find("label") ?? throw new InvalidOperationException("A text button carries its label.");
        label.Name = labelName;
        return (button, label.GetComponent<UiText>()!);
    }
}
