using TapShot.Engine.Rendering;

namespace TapShot.Engine;

/// <summary>Immediate-mode drawing for debug overlays, in reference-frame pixels with the origin at the top left.</summary>
public interface IGui
{
    void Label(RectF rect, string text, GuiStyle style);

    /// <summary>A label from characters the caller keeps; a window draws it without making a string.</summary>
    void Label(RectF rect, ReadOnlySpan<char> text, GuiStyle style) => Label(rect, text.ToString(), style);
}

/// <summary>How an immediate-mode label is drawn.</summary>
public sealed class GuiStyle
{
    public ColorF TextColor { get; set; } = ColorF.White;
    public int FontSize { get; set; } = 12;
}
