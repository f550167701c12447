using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Ui;

/// <summary>A text placed inside its rectangle by its alignment; lines break only at newlines.</summary>
public sealed class UiText : UiGraphic
{
    public string Text { get; set; } = "";

    /// <summary>The preferred font; characters it lacks, or every character when null, come from the default font chain.</summary>
    public Font? Font { get; set; }

    /// <summary>Letter size in pixels of the reference frame.</summary>
    public float Size { get; set; } = 40f;

    public UiHorizontalAlign HorizontalAlign { get; set; } = UiHorizontalAlign.Center;
    public UiVerticalAlign VerticalAlign { get; set; } = UiVerticalAlign.Middle;

    /// <summary>Texts let touches through unless asked otherwise, so a label on a button does not hide the button.</summary>
    public override bool RaycastTarget { get; set; }

    /// <summary>The bottom-left corner, in screen pixels, of a text block of the given extent aligned in the rectangle.</summary>
    public Vector2 AlignedOrigin(RectF rect, Vector2 extent)
    {
        var x = HorizontalAlign switch
        {
            UiHorizontalAlign.Left => rect.X,
            UiHorizontalAlign.Right => rect.XMax - extent.X,
            _ => rect.X + (rect.Width - extent.X) / 2,
        };
        var y = VerticalAlign switch
        {
            UiVerticalAlign.Bottom => rect.Y,
            UiVerticalAlign.Top => rect.YMax - extent.Y,
            _ => rect.Y + (rect.Height - extent.Y) / 2,
        };
        return new Vector2(x, y);
    }
}
