using System.Globalization;
using Qel.Util;
using TapShot.Engine.Rendering;

namespace Qel.Scenes;

/// <summary>
/// A line of the debug overlay: a label and a figure, formatted into characters the line keeps and only when the
/// figure has changed, so drawing it allocates nothing. A figure <paramref name="shown"/> rejects reads "-".
/// </summary>
internal sealed class DebugFigure<T>(string label, Func<T> read, string format, string unit = "", Func<T, bool>? shown = null)
    where T : ISpanFormattable, IEquatable<T>
{
    private readonly char[] _buffer = new char[64];
    private T? _last;
    private bool _formatted;
    private int _length;

    public ReadOnlySpan<char> Text()
    {
        var value = read();
        if (_formatted && value.Equals(_last)) return _buffer.AsSpan(0, _length);
        _last = value;
        _formatted = true;
        var text = _buffer.AsSpan();
        label.AsSpan().CopyTo(text);
        var at = label.Length;
        text[at++] = ' ';
        if (shown != null && !shown(value)) text[at++] = '-';
        else if (value.TryFormat(text[at..], out var written, format, CultureInfo.InvariantCulture))
        {
            at += written;
            unit.AsSpan().CopyTo(text[at..]);
            at += unit.Length;
        }
        _length = at;
        return _buffer.AsSpan(0, _length);
    }

    /// <summary>Draws the line where the overlay puts it; add it with <see cref="GUIDebug.Add(System.Action{RectF}[])"/>.</summary>
    public void Draw(RectF rect) => GUIDebug.Line(rect, Text());
}
