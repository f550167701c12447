/*
 * Parses a font's bytes once, through Read, into a map from code point to glyph and a table of
 * advances per glyph, which Advance then joins for each lookup. Read finds the tables in the
 * font's directory and hands them to ReadCmap, which picks the Unicode subtables and passes each
 * to the reader for its format, and to ReadHorizontal. All numbers in the file are big-endian. A
 * table that is missing or does not fit leaves its part at the defaults, so a font may know its
 * characters and still measure them as 0.
 */
using System.Buffers.Binary;

namespace TapShot.Engine.Resources;

/// <summary>
/// What a TrueType font says about its characters: which code points it has glyphs for (cmap formats 4 and 12) and
/// how far each advances the pen (hmtx), so texts can be measured and broken into lines without a window. Advances
/// are scaled as the back end rasterises: the letter size spans the font's ascender to descender.
/// </summary>
public sealed class FontMetrics
{
    private readonly Dictionary<int, ushort> _glyphs = new();
    private ushort[] _advances = [];
    /// <summary>
    /// Ascender minus descender in font units; it starts at 1 and is replaced only by a positive
    /// value, so Advance can divide by it.
    /// </summary>
    private float _height = 1;

    private FontMetrics() { }

    public int Count => _glyphs.Count;

    public bool Contains(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>How far the code point moves the pen at a letter size, in pixels; 0 when the font lacks it.</summary>
    public float Advance(int codepoint, float size)
    {
        if (!_glyphs.TryGetValue(codepoint, out var glyph) || _advances.Length == 0) return 0;
        var advance = _advances[Math.Min(glyph, _advances.Length - 1)];
        // With ascender 800 and descender -200 the height is 1000, so an advance of 500 at size 20
        // gives 10 pixels.
        return advance * size / _height;
    }

    public static FontMetrics Read(ReadOnlySpan<byte> font)
    {
        var metrics = new FontMetrics();
        // Too short for the 12-byte header that precedes the 16-byte table records: the result has
        // no characters.
        if (font.Length < 12) return metrics;
        int cmap = -1, hhea = -1, hmtx = -1;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (record + 16 > font.Length) break;
            var tag = font.Slice(record, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (tag.SequenceEqual("cmap"u8)) cmap = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
            else if (tag.SequenceEqual("hmtx"u8)) hmtx = offset;
        }
        if (cmap >= 0) metrics.ReadCmap(font, cmap);
        if (hhea >= 0 && hmtx >= 0) metrics.ReadHorizontal(font, hhea, hmtx);
        return metrics;
    }

    private void ReadHorizontal(ReadOnlySpan<byte> font, int hhea, int hmtx)
    {
        if (hhea + 36 > font.Length) return;
        int ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[(hhea + 34)..]);
        // Checked before either field is set, so height and advances change together or not at
        // all.
        if (ascender - descender <= 0 || hmtx + count * 4 > font.Length) return;
        _height = ascender - descender;
        // Glyphs past the last entry share its advance.
        _advances = new ushort[count];
        for (var i = 0; i < count; i++) _advances[i] = BinaryPrimitives.ReadUInt16BigEndian(font[(hmtx + i * 4)..]);
    }

    private void ReadCmap(ReadOnlySpan<byte> font, int cmap)
    {
        if (cmap + 4 > font.Length) return;
        var count = BinaryPrimitives.ReadUInt16BigEndian(font[(cmap + 2)..]);
        for (var i = 0; i < count; i++)
        {
            var entry = cmap + 4 + i * 8;
            if (entry + 8 > font.Length) return;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font[entry..]);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font[(entry + 2)..]);
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font[(entry + 4)..]);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range. Other subtables are keyed by other character codes.
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || offset + 2 > font.Length) continue;
            var format = BinaryPrimitives.ReadUInt16BigEndian(font[offset..]);
            if (format == 4) ReadFormat4(font, offset);
            else if (format == 12) ReadFormat12(font, offset);
        }
    }

    private void ReadFormat4(ReadOnlySpan<byte> font, int at)
    {
        if (at + 14 > font.Length) return;
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font[(at + 6)..]) / 2;
        var ends = at + 14;
        // The extra 2 bytes skip the padding word between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        // The range offsets come last of the four arrays, so this one check covers them all.
        if (rangeOffsets + segments * 2 > font.Length) return;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(font[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(font[(deltas + s * 2)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(font[(rangeOffsets + s * 2)..]);
            // 0xFFFF is left out because it only marks the closing segment.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The delta wraps modulo 65536: code 65 with delta -36 is glyph 29.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // A range offset counts in bytes from its own place in the array, hence the
                    // base of rangeOffsets + s * 2.
                    var glyphAt = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    if (glyphAt + 2 > font.Length) break;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font[glyphAt..]);
                    // Glyph 0 means the character is missing, so it must be tested before the
                    // delta is added.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // TryAdd keeps the first mapping, so an earlier subtable wins over a later one.
                if (glyph != 0) _glyphs.TryAdd(c, (ushort)glyph);
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> font, int at)
    {
        if (at + 16 > font.Length) return;
        var groups = BinaryPrimitives.ReadUInt32BigEndian(font[(at + 12)..]);
        for (var g = 0; g < groups; g++)
        {
            var group = at + 16 + g * 12;
            if (group + 12 > font.Length) return;
            var start = BinaryPrimitives.ReadUInt32BigEndian(font[group..]);
            var end = BinaryPrimitives.ReadUInt32BigEndian(font[(group + 4)..]);
            var first = BinaryPrimitives.ReadUInt32BigEndian(font[(group + 8)..]);
            // Skips a reversed group or one spanning more than 0x20000 codes, which bounds the
            // loop below; later groups are still read.
            if (end < start || end - start > 0x20000) continue;
            for (var c = start; c <= end; c++) _glyphs.TryAdd((int)c, (ushort)(first + (c - start)));
        }
    }
}
