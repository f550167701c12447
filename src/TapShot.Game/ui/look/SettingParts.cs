using System.Numerics;
using TapShot.Engine.Ui;

namespace Qel.Ui.Look;

/// <summary>
/// One row of the options window's list of further settings, in the game's look: a cream card with the setting's
/// name at its left and its control at its right: a check box, a level bar between a lower and a higher arrow, a
/// named choice between two arrows, or a button. Sizes are reference pixels.
/// </summary>
public static class SettingParts
{
    public const float RowHeight = 116f;
    public const float LabelSize = 44f;
    public const float ValueSize = 38f;
    public const string CheckBox = "ui/slot";
    public const string CheckMark = "ui/select_mark";
    public const string Lower = "ui/arrow_left";
    public const string Higher = "ui/arrow_right";

    private const float Margin = 26f;
    private const float Gap = 12f;
    private const float ArrowSide = 84f;
    private const float BoxSide = 92f;
    private const float MiddleWidth = 300f;
    private static readonly Vector2 BarExtent = new(MiddleWidth, 60f);
    private static readonly Vector2 ValueExtent = new(MiddleWidth, 92f);
    private static readonly Vector2 ButtonExtent = new(ActionWidth, 104f);

    /// <summary>Width of a control made of a middle part between two arrows.</summary>
    private const float ArrowedWidth = 2 * ArrowSide + 2 * Gap + MiddleWidth;

    /// <summary>The widths of the four controls, which the row's name leaves free at its right.</summary>
    public const float ToggleWidth = BoxSide;
    public const float SliderWidth = ArrowedWidth;
    public const float ChoiceWidth = ArrowedWidth;
    public const float ActionWidth = 320f;

    /// <summary>The row's card in <paramref name="content"/> with the setting's name, which leaves <paramref name="controlWidth"/> at the right.</summary>
    public static UiRect Row(UiRect content, string name, string labelKey, float controlWidth)
    {
        var card = UiParts.Rect(content.Object, name);
        card.SizeDelta = new Vector2(0f, RowHeight);
        // The card takes touches, so a drag or the wheel anywhere on the row scrolls the list.
        UiParts.Picture(card, EntryParts.Card, raycastTarget: true, EntryParts.CardBorder).BorderScale = 0.6f;
        var label = UiParts.Rect(card.Object, "label");
        label.Stretch(left: Margin + 8f, right: controlWidth + Margin + Gap);
        var text = UiParts.Label(label, labelKey, LabelSize, UiLook.Ink);
        text.HorizontalAlign = UiHorizontalAlign.Left;
        text.Wrap = true;
        return card;
    }

    /// <summary>The check box, named "toggle", and its mark, named "mark", shown while the setting is on.</summary>
    public static (UiButton Box, UiImage Mark) Toggle(UiRect row)
    {
        var rect = Right(row, "toggle", 0f, new Vector2(BoxSide, BoxSide));
        UiParts.Picture(rect, CheckBox, raycastTarget: true);
        var box = rect.Object.AddComponent<UiButton>();
        var mark = UiParts.Placed(rect.Object, "mark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BoxSide - 20f, BoxSide - 20f));
        return (box, UiParts.Picture(mark, CheckMark));
    }

    /// <summary>The level bar, named "slider", with its fill and its value written over it, named "value", between the arrows "less" and "more".</summary>
    public static (UiSlider Slider, UiText Value, UiButton Less, UiButton More) Slider(UiRect row)
    {
        var (less, more) = Arrows(row, "less", "more");
        var rect = Right(row, "slider", ArrowSide + Gap, BarExtent);
        UiParts.Picture(rect, UiLook.BarFrame, raycastTarget: true, UiLook.BarBorder);
        var fill = UiParts.Rect(rect.Object, "fill");
        fill.Stretch(left: 8f, bottom: 8f, right: 8f, top: 8f);
        var slider = rect.Object.AddComponent<UiSlider>();
        slider.Fill = UiParts.Picture(fill, UiLook.BarFill, border: UiLook.BarBorder);
        slider.Fill.FillMethod = UiFillMethod.Horizontal;
        var value = UiParts.Rect(rect.Object, "value");
        var text = UiParts.Lettering(value, "", ValueSize);
        return (slider, text, less, more);
    }

    /// <summary>The chosen option's name, named "value", on a card between the arrows "previous" and "next".</summary>
    public static (UiText Value, UiButton Previous, UiButton Next) Choice(UiRect row)
    {
        var (previous, next) = Arrows(row, "previous", "next");
        var rect = Right(row, "value", ArrowSide + Gap, ValueExtent);
        UiParts.Picture(rect, EntryParts.Card, border: EntryParts.CardBorder).BorderScale = 0.6f;
        var caption = UiParts.Rect(rect.Object, "caption");
        caption.Stretch(left: 20f, right: 20f);
        return (UiParts.Label(caption, "", ValueSize, UiLook.Ink), previous, next);
    }

    /// <summary>The row's button, named "button", with the text of <paramref name="key"/>.</summary>
    public static UiButton Action(UiRect row, string key) =>
        UiParts.Button(Right(row, "button", 0f, ButtonExtent), ButtonKind.Secondary, key);

    private static (UiButton Left, UiButton Right) Arrows(UiRect row, string leftName, string rightName)
    {
        var extent = new Vector2(ArrowSide, ArrowSide);
        return (Arrow(Right(row, leftName, ArrowedWidth - ArrowSide, extent), Lower), Arrow(Right(row, rightName, 0f, extent), Higher));
    }

    private static UiButton Arrow(UiRect rect, string picture)
    {
        UiParts.Picture(rect, picture, raycastTarget: true);
        return rect.Object.AddComponent<UiButton>();
    }

    /// <summary>A part of the control, its right edge <paramref name="fromRight"/> left of the control's right edge, centred in the row's height.</summary>
    private static UiRect Right(UiRect row, string name, float fromRight, Vector2 size)
    {
        var rect = UiParts.Placed(row.Object, name, new Vector2(1f, 0.5f), new Vector2(-Margin - fromRight, 0f), size);
        rect.Pivot = new Vector2(1f, 0.5f);
        return rect;
    }
}
