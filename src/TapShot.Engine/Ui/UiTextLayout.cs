using System.Text;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Ui;

/// <summary>
/// Breaks a text into lines that fit a width and finds the letter size at which the lines fit a rectangle. Lines
/// break at newlines, after spaces, and around Chinese and Japanese characters (which have no spaces between
/// words); a word wider than the whole width is broken between characters. Reused from frame to frame.
/// </summary>
internal sealed class UiTextLayout
{
    /// <summary>Advance of a character no font has, as a fraction of the letter size.</summary>
    private const float MissingAdvance = 0.5f;

    private readonly List<UiTextLine> _lines = new();
    private IReadOnlyList<Font> _fonts = [];

    public List<UiTextLine> Lines => _lines;

    /// <summary>The letter size the lines were made at.</summary>
    public float Size { get; private set; }

    /// <summary>Width of the widest line and height of the block, in pixels.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    public void Build(ReadOnlySpan<char> text, IReadOnlyList<Font> fonts, float size, float lineSpacing, float maxWidth, bool wrap)
    {
        _fonts = fonts;
        Size = size;
        _lines.Clear();
        var limit = wrap ? maxWidth : float.PositiveInfinity;
        var lineStart = 0;
        var pen = 0f;
        // The last place the line may break: where the line would end (before any spaces), the first character of
        // the next line, and the line's width.
        var breakAt = -1;
        var endAtBreak = 0;
        var widthAtBreak = 0f;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var units);
            if (rune.Value == '\n')
            {
                AddLine(lineStart, i - lineStart, pen);
                i += units;
                lineStart = i;
                pen = 0;
                breakAt = -1;
                continue;
            }
            var advance = Advance(rune, size);
            var ideograph = IsIdeograph(rune.Value);
            if (ideograph && i > lineStart) (breakAt, endAtBreak, widthAtBreak) = (i, i, pen);
            if (pen + advance > limit && i > lineStart && rune.Value != ' ')
            {
                if (breakAt > lineStart)
                {
                    AddLine(lineStart, endAtBreak - lineStart, widthAtBreak);
                    lineStart = SkipSpaces(text, breakAt);
                    pen = Measure(text[lineStart..i], size);
                }
                else
                {
                    AddLine(lineStart, i - lineStart, pen);
                    lineStart = i;
                    pen = 0;
                }
                breakAt = -1;
            }
            if (rune.Value == ' ' && i > lineStart)
            {
                var end = TrimmedEnd(text, lineStart, i);
                (breakAt, endAtBreak, widthAtBreak) = (i + units, end, end == i ? pen : Measure(text[lineStart..end], size));
            }
            pen += advance;
            i += units;
            if (ideograph) (breakAt, endAtBreak, widthAtBreak) = (i, i, pen);
        }
        AddLine(lineStart, text.Length - lineStart, pen);
        var lineHeight = size * lineSpacing;
        Height = _lines.Count * lineHeight - (lineHeight - size);
        var widest = 0f;
        foreach (var line in _lines) widest = MathF.Max(widest, line.Width);
        Width = widest;
    }

    /// <summary>The largest whole letter size from <paramref name="maxSize"/> down to <paramref name="minSize"/> at which the text fits the rectangle.</summary>
    public void BuildToFit(ReadOnlySpan<char> text, IReadOnlyList<Font> fonts, float maxSize, float minSize, float lineSpacing, float width, float height, bool wrap)
    {
        Build(text, fonts, maxSize, lineSpacing, width, wrap);
        if (Fits(width, height) || maxSize <= minSize) return;
        // Fitting grows with the size shrinking, so halve the range of whole sizes between a fit and a miss.
        var low = (int)MathF.Ceiling(minSize);
        var high = (int)MathF.Floor(maxSize);
        if (high == (int)maxSize && high == maxSize) high--;
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            Build(text, fonts, mid, lineSpacing, width, wrap);
            if (Fits(width, height))
            {
                best = mid;
                low = mid + 1;
            }
            else high = mid - 1;
        }
        Build(text, fonts, best, lineSpacing, width, wrap);
    }

    private bool Fits(float width, float height) => Width <= width + 0.01f && Height <= height + 0.01f;

    private void AddLine(int start, int length, float width) => _lines.Add(new UiTextLine(start, length, width));

    /// <summary>Where a line ending at the space at <paramref name="spaceAt"/> ends without the spaces before it.</summary>
    private static int TrimmedEnd(ReadOnlySpan<char> text, int lineStart, int spaceAt)
    {
        var end = spaceAt;
        while (end > lineStart && text[end - 1] == ' ') end--;
        return end;
    }

    private static int SkipSpaces(ReadOnlySpan<char> text, int at)
    {
        while (at < text.Length && text[at] == ' ') at++;
        return at;
    }

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += Advance(rune, size);
        return width;
    }

    private float Advance(Rune rune, float size)
    {
        for (var f = 0; f < _fonts.Count; f++)
        {
            var metrics = _fonts[f].Metrics;
            if (metrics.Contains(rune.Value)) return metrics.Advance(rune.Value, size);
        }
        return size * MissingAdvance;
    }

    /// <summary>Chinese characters, kana and full-width forms: a line may break before and after each.</summary>
    private static bool IsIdeograph(int c) => c is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;
}
