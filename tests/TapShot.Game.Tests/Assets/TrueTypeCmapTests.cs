/*
 * Feeds TrueTypeCmap small fonts built byte by byte, so that the expected mapping is known
 * exactly. FontWith wraps subtables in a one-table font, and Format4 and Format12 write the
 * subtables themselves. The layouts written here must match the offsets the reader uses. The tests
 * cover both formats, the choice of platform and a font without the table.
 */
using System.Buffers.Binary;

namespace TapShot.Game.Tests.Assets;

public class TrueTypeCmapTests
{
    /// <summary>A font file holding nothing but a cmap table with the given subtables (platform, encoding, bytes).</summary>
    private static byte[] FontWith(params (ushort Platform, ushort Encoding, byte[] Table)[] subtables)
    {
        // Four bytes of cmap header plus eight for each subtable entry; with one subtable the
        // first table therefore starts at 12.
        var header = 4 + subtables.Length * 8;
        var cmap = new List<byte>(new byte[header]);
        var offsets = new List<int>();
        foreach (var (_, _, table) in subtables)
        {
            // Noted before the bytes are appended, so it is where this table starts, counted from
            // the start of cmap as the reader expects.
            offsets.Add(cmap.Count);
            cmap.AddRange(table);
        }
        var cmapBytes = cmap.ToArray();
        BinaryPrimitives.WriteUInt16BigEndian(cmapBytes.AsSpan(2), (ushort)subtables.Length);
        for (var i = 0; i < subtables.Length; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(cmapBytes.AsSpan(4 + i * 8), subtables[i].Platform);
            BinaryPrimitives.WriteUInt16BigEndian(cmapBytes.AsSpan(6 + i * 8), subtables[i].Encoding);
            BinaryPrimitives.WriteUInt32BigEndian(cmapBytes.AsSpan(8 + i * 8), (uint)offsets[i]);
        }
        var font = new byte[12 + 16 + cmapBytes.Length];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        "cmap"u8.CopyTo(font.AsSpan(12));
        // The record starts at 12 and its offset field lies 8 further on; 28 is the 12-byte header
        // plus this single 16-byte record.
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(20), 28);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(24), (uint)cmapBytes.Length);
        cmapBytes.CopyTo(font, 28);
        return font;
    }

    /// <summary>Format 4 with a delta segment 'A'..'C', an indexed segment 'x'..'z' whose 'y' maps to glyph 0, and the closing segment.</summary>
    private static byte[] Format4()
    {
        ushort[] ends = ['C', 'z', 0xFFFF];
        ushort[] starts = ['A', 'x', 0xFFFF];
        // With -60, 'A' to 'C' (65 to 67) become glyphs 5 to 7; the indexed segment has delta 0,
        // so its glyphs come straight from the array.
        short[] deltas = [-60, 0, 1];
        ushort[] glyphIndices = [7, 0, 9];
        var segments = ends.Length;
        // Fixed fields and pad take 16 bytes and the four arrays 2 bytes each per segment: 16 + 24
        // + 6 = 46 here.
        var bytes = new byte[16 + segments * 8 + glyphIndices.Length * 2];
        var s = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 4);
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], (ushort)bytes.Length);
        // The field holds twice the segment count, which the reader halves again.
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], (ushort)(segments * 2));
        for (var i = 0; i < segments; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(s[(14 + i * 2)..], ends[i]);
            BinaryPrimitives.WriteUInt16BigEndian(s[(16 + segments * 2 + i * 2)..], starts[i]);
            BinaryPrimitives.WriteInt16BigEndian(s[(16 + segments * 4 + i * 2)..], deltas[i]);
        }
        // Segment 1 reads the glyph array that follows the rangeOffset words.
        BinaryPrimitives.WriteUInt16BigEndian(s[(16 + segments * 6 + 2)..], (ushort)((segments - 1) * 2));
        // For segment 1 the offset is 4, so 'x' is read at 2 + 4 = 6 bytes past the first
        // rangeOffset word, which is where this array begins; 'y' is at 8 and 'z' at 10.
        for (var i = 0; i < glyphIndices.Length; i++)
            BinaryPrimitives.WriteUInt16BigEndian(s[(16 + segments * 8 + i * 2)..], glyphIndices[i]);
        return bytes;
    }

    /// <summary>
    /// One group only: a 16-byte header and a 12-byte group make the 28 bytes, also written as the
    /// length.
    /// </summary>
    private static byte[] Format12(uint start, uint end, uint glyph)
    {
        var bytes = new byte[28];
        var s = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 12);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], 28);
        BinaryPrimitives.WriteUInt32BigEndian(s[12..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(s[16..], start);
        BinaryPrimitives.WriteUInt32BigEndian(s[20..], end);
        BinaryPrimitives.WriteUInt32BigEndian(s[24..], glyph);
        return bytes;
    }

    /// <summary>
    /// 'D' lies just past the first segment, 'y' sits inside a segment but has glyph 0, and 0xFFFF
    /// belongs to the closing segment, which maps nothing.
    /// </summary>
    [Theory]
    [InlineData('A', true)]
    [InlineData('C', true)]
    [InlineData('D', false)]
    [InlineData('x', true)]
    [InlineData('y', false)]
    [InlineData('z', true)]
    [InlineData(0xFFFF, false)]
    public void Format_4_maps_delta_and_indexed_segments(int codePoint, bool mapped)
    {
        var font = FontWith((3, 1, Format4()));
        Assert.Equal(mapped, TrueTypeCmap.CodePoints(font).Contains(codePoint));
    }

    [Theory]
    [InlineData(0x1F600, true)]
    [InlineData(0x1F602, true)]
    [InlineData(0x1F603, false)]
    public void Format_12_maps_supplementary_planes(int codePoint, bool mapped)
    {
        var font = FontWith((3, 10, Format12(0x1F600, 0x1F602, 5)));
        Assert.Equal(mapped, TrueTypeCmap.CodePoints(font).Contains(codePoint));
    }

    [Fact]
    public void Subtables_of_other_platforms_are_ignored()
    {
        // The platform 1 table is well formed, so if it were read 'A' to 'C', 'x' and 'z' would
        // join the set.
        var font = FontWith((1, 0, Format4()), (3, 10, Format12(0x1F600, 0x1F600, 5)));
        Assert.Equal([0x1F600], TrueTypeCmap.CodePoints(font));
    }

    [Fact]
    public void A_font_without_cmap_is_rejected()
    {
        // Overwriting the tag leaves everything else valid, so the search by name is what fails.
        var font = FontWith((3, 1, Format4()));
        "glyf"u8.CopyTo(font.AsSpan(12));
        Assert.Throws<InvalidDataException>(() => TrueTypeCmap.CodePoints(font));
    }
}
