/*
 * Builds a set of code points from raw font bytes. Read finds the cmap table in the font's
 * directory, ReadCmap picks its Unicode subtables, and the two format readers add to the one
 * shared set, so a code point counts as covered when any subtable read maps it. Where a length
 * check finds the data too short, that reader stops and what was gathered stays, so the set may be
 * empty or partial.
 */
using System.Buffers.Binary;

namespace TapShot.Engine.Raylib;

/// <summary>Which code points a TrueType font has glyphs for, read from its cmap table (formats 4 and 12).</summary>
public sealed class TrueTypeCoverage
{
    private readonly HashSet<int> _codepoints = new();

    private TrueTypeCoverage() { }

    public int Count => _codepoints.Count;
    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    public static TrueTypeCoverage Read(ReadOnlySpan<byte> font)
    {
        var coverage = new TrueTypeCoverage();
        if (font.Length < 12) return coverage;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow the 12-byte header, so record 2 starts at 44; its table
            // offset lies 8 bytes in, after tag and checksum.
            var record = 12 + i * 16;
            if (record + 16 > font.Length) break;
            if (font.Slice(record, 4).SequenceEqual("cmap"u8))
            {
                coverage.ReadCmap(font, (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]));
                break;
            }
        }
        return coverage;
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
            // Platform 0 is Unicode and platform 3 Windows, where encodings 1 and 10 are Unicode;
            // other subtables use other character codes, which would add false entries.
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
        // The extra 2 bytes skip the padding after the end codes. With 3 segments and the subtable
        // at 100, the arrays start at 114, 122, 128 and 134.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        if (rangeOffsets + segments * 2 > font.Length) return;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(font[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(font[(deltas + s * 2)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(font[(rangeOffsets + s * 2)..]);
            // 0xFFFF is left out because the closing segment uses it as a terminator.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 16 bits: 0xF000 with delta 0x1005 gives glyph 5.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own entry in the array, not from the
                    // subtable's start.
                    var glyphAt = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    if (glyphAt + 2 > font.Length) break;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font[glyphAt..]);
                    // Zero means no glyph, so it must be tested before the delta turns it into a
                    // glyph number.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) _codepoints.Add(c);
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
            // Reversed or oversized groups are skipped alone; the groups after them are still
            // read.
            if (end < start || end - start > 0x20000) continue;
            for (var c = start; c <= end; c++) _codepoints.Add((int)c);
        }
    }
}
