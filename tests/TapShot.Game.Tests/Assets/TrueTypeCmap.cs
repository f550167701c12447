/*
 * Finds the cmap table in a font's table directory and gathers the code points that lead to a real
 * glyph. CodePoints locates the table, ReadCmap picks its Unicode subtables, and Format4 and
 * Format12 add to one shared set, so a character counts if any of those subtables maps it. Glyph 0
 * means "missing" and is left out. Numbers are big-endian, and truncated data makes a slice throw.
 */
using System.Buffers.Binary;

namespace TapShot.Game.Tests.Assets;

/// <summary>
/// The characters a TrueType or OpenType font maps to glyphs, read from its 'cmap' table
/// (Unicode subtables of format 4 and 12; other formats are ignored).
/// </summary>
public static class TrueTypeCmap
{
    public static HashSet<int> CodePoints(byte[] font)
    {
        var span = font.AsSpan();
        var tables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        for (var t = 0; t < tables; t++)
        {
            // The directory starts after a 12-byte header; a 16-byte record holds the tag at 0 and
            // the table's offset from the start of the file at 8.
            var record = span.Slice(12 + t * 16, 16);
            if (!record[..4].SequenceEqual("cmap"u8)) continue;
            return ReadCmap(span[(int)BinaryPrimitives.ReadUInt32BigEndian(record[8..])..]);
        }
        throw new InvalidDataException("the font has no cmap table");
    }

    private static HashSet<int> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        var result = new HashSet<int>();
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        for (var i = 0; i < count; i++)
        {
            var entry = cmap.Slice(4 + i * 8, 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(entry);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(entry[2..]);
            // && binds tighter than ||, so platform 0 is accepted with any encoding, platform 3
            // only with 1 or 10.
            var unicode = platform == 0 || platform == 3 && encoding is 1 or 10;
            if (!unicode) continue;
            // Subtable offsets count from the start of the cmap table, not of the file.
            var sub = cmap[(int)BinaryPrimitives.ReadUInt32BigEndian(entry[4..])..];
            switch (BinaryPrimitives.ReadUInt16BigEndian(sub))
            {
                case 4: Format4(sub, result); break;
                case 12: Format12(sub, result); break;
            }
        }
        return result;
    }

    private static void Format4(ReadOnlySpan<byte> sub, HashSet<int> result)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) / 2;
        var ends = sub[14..];
        // The end codes are followed by a two-byte pad, hence 16 here against 14 above.
        var starts = sub[(16 + segments * 2)..];
        var deltas = sub[(16 + segments * 4)..];
        var rangeOffsets = sub[(16 + segments * 6)..];
        for (var s = 0; s < segments; s++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(ends[(s * 2)..]);
            var start = BinaryPrimitives.ReadUInt16BigEndian(starts[(s * 2)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(deltas[(s * 2)..]);
            var rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[(s * 2)..]);
            // Stopping at 0xFFFF is needed as c is a ushort: past it c would wrap to 0 and, with
            // end at 0xFFFF, the loop would not finish.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: 'A' (65) with delta -60 gives glyph 5.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from the rangeOffset word itself into the glyph index array.
                    var at = s * 2 + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[at..]);
                    // A zero in the glyph array means no glyph, so the delta must not be added to
                    // it.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add(c);
            }
        }
    }

    private static void Format12(ReadOnlySpan<byte> sub, HashSet<int> result)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = sub.Slice(16 + g * 12, 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var firstGlyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // Glyph numbers run on from firstGlyph, so a group starting at glyph 0 loses just its
            // first character.
            for (var c = start; c <= end; c++)
                if (firstGlyph + (c - start) != 0) result.Add((int)c);
        }
    }
}
