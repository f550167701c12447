using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Ui;

/// <summary>A text placed inside its rectangle by its alignment; lines break only at newlines.</summary>
public sealed class UiText : UiGraphic
{
    private string? _text = "";
    private char[] _chars = [];
    private int _length;

    /// <summary>The text shown. Reading it after <see cref="SetText(ReadOnlySpan{char})"/> makes a string once.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            _text = value ?? "";
            _length = 0;
        }
    }

    /// <summary>The characters shown, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>Shows characters copied into a buffer the text keeps, so texts that change every frame (counters) allocate nothing.</summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (_text == null && chars.SequenceEqual(_chars.AsSpan(0, _length))) return;
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length, 16)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _text = null;
    }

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
