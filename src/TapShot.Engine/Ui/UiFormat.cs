namespace TapShot.Engine.Ui;

/// <summary>
/// A composite format ("{0:n0}", "{0:0.0}s", "{1}{0:n0}") parsed once and written into a caller's buffer without
/// boxing its values, so a text that shows a number every frame allocates nothing. Holes take an index, an optional
/// alignment and an optional format; "{{" and "}}" are braces.
/// </summary>
internal sealed class UiFormat
{
    private readonly List<Segment> _segments = new();

    public UiFormat(string format)
    {
        Source = format;
        var literalStart = 0;
        var i = 0;
        while (i < format.Length)
        {
            var c = format[i];
            if ((c == '{' || c == '}') && i + 1 < format.Length && format[i + 1] == c)
            {
                AddLiteral(literalStart, i + 1);
                i += 2;
                literalStart = i;
                continue;
            }
            if (c == '}') throw new FormatException($"A lone '}}' in the format \"{format}\".");
            if (c != '{')
            {
                i++;
                continue;
            }
            AddLiteral(literalStart, i);
            var close = format.IndexOf('}', i);
            if (close < 0) throw new FormatException($"An unclosed hole in the format \"{format}\".");
            _segments.Add(Hole(format, i + 1, close));
            i = close + 1;
            literalStart = i;
        }
        AddLiteral(literalStart, format.Length);
    }

    public string Source { get; }

    /// <summary>Writes the format with its values; false when the buffer is too small.</summary>
    public bool TryWrite<T0, T1>(Span<char> destination, IFormatProvider provider, T0 first, T1 second, out int written)
        where T0 : ISpanFormattable where T1 : ISpanFormattable
    {
        written = 0;
        foreach (var segment in _segments)
        {
            var rest = destination[written..];
            int count;
            if (segment.Index < 0)
            {
                if (segment.Literal.Length > rest.Length) return false;
                segment.Literal.AsSpan().CopyTo(rest);
                count = segment.Literal.Length;
            }
            else
            {
                var ok = segment.Index == 0
                    ? first.TryFormat(rest, out count, segment.Format, provider)
                    : second.TryFormat(rest, out count, segment.Format, provider);
                if (!ok || !Align(rest, ref count, segment.Alignment)) return false;
            }
            written += count;
        }
        return true;
    }

    /// <summary>Pads a written value to its alignment: right-aligned for a positive width, left for a negative one.</summary>
    private static bool Align(Span<char> written, ref int count, int alignment)
    {
        var width = Math.Abs(alignment);
        if (count >= width) return true;
        if (width > written.Length) return false;
        if (alignment > 0)
        {
            written[..count].CopyTo(written[(width - count)..]);
            written[..(width - count)].Fill(' ');
        }
        else written[count..width].Fill(' ');
        count = width;
        return true;
    }

    private void AddLiteral(int start, int end)
    {
        if (end > start) _segments.Add(new Segment(-1, 0, null, Source[start..end]));
    }

    private Segment Hole(string format, int start, int end)
    {
        var inside = format[start..end];
        var colon = inside.IndexOf(':');
        var head = colon < 0 ? inside : inside[..colon];
        var numberFormat = colon < 0 ? null : inside[(colon + 1)..];
        var comma = head.IndexOf(',');
        var alignment = 0;
        if ((comma < 0 ? !int.TryParse(head, out var index) : !int.TryParse(head[..comma], out index) || !int.TryParse(head[(comma + 1)..], out alignment)) || index is < 0 or > 1)
            throw new FormatException($"The hole {{{inside}}} of \"{format}\" must name value 0 or 1.");
        return new Segment(index, alignment, numberFormat, "");
    }

    private readonly record struct Segment(int Index, int Alignment, string? Format, string Literal);
}
