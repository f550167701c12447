/*
 * Decodes a PNG into a flat byte array and answers simple questions about its pixels. Read checks
 * the signature, walks the chunks, joins the IDAT data and inflates it, then Unfilter undoes the
 * row filters. Pixels holds the rows from top to bottom without padding, Channels bytes to a
 * pixel. Formats outside the supported ones are refused with InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace TapShot.ShotCheck;

/// <summary>A minimal reader for 8-bit RGB and RGBA PNG files, which is what screenshots are.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public int Channels { get; }
    public byte[] Pixels { get; }

    /// <summary>
    /// Counts distinct RGB values, ignoring opacity, and stops as soon as limit is reached; a
    /// result equal to limit therefore means that many or more.
    /// </summary>
    public int CountColours(int limit)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i + 2 < Pixels.Length && seen.Count < limit; i += Channels)
            seen.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        return seen.Count;
    }

    /// <summary>How many pixels let anything through (opacity below full); none in a picture without opacity.</summary>
    public int CountTranslucent()
    {
        if (Channels < 4) return 0;
        var translucent = 0;
        for (var i = 3; i < Pixels.Length; i += Channels)
            if (Pixels[i] != 255) translucent++;
        return translucent;
    }

    public static PngImage Read(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }))
            throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, so the step
        // to the next one is 12 plus the length: 25 bytes for 13 bytes of data.
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            // A length with its top bit set reads as a negative int, so the sign is tested as well
            // as the end of the file before slicing.
            if (length < 0 || at + 12 + length > file.Length) throw new InvalidDataException("truncated chunk");
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bytes 8, 9 and 12 of the header are bit depth, colour type and interlace method;
                // colour type 2 is RGB and 6 is RGBA.
                if (data[8] != 8 || (data[9] != 2 && data[9] != 6) || data[12] != 0) throw new InvalidDataException("only 8-bit RGB or RGBA without interlacing is read");
                channels = data[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // The sizes are still zero here if no IHDR chunk was met.
        if (width <= 0 || height <= 0) throw new InvalidDataException("no image header");
        // Writing left the stream at its end; without the rewind the decompressor would find
        // nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngImage(width, height, channels, Unfilter(inflated.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Each raw row is one filter byte followed by stride data bytes: at 2 RGB pixels wide, stride
    /// is 6 and row 1 starts at byte 7. Filters predict from bytes already restored, so the rows
    /// must go top down and the bytes left to right.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("image data too short");
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // a is the same channel of the pixel to the left, b of the one above and c of the
                // one above left; beyond the picture's edge they count as 0.
                int a = x >= bpp ? pixels[row + x - bpp] : 0;
                int b = y > 0 ? pixels[row - stride + x] : 0;
                int c = x >= bpp && y > 0 ? pixels[row - stride + x - bpp] : 0;
                int v = raw[src + x];
                // The cast keeps the low eight bits because PNG filters add modulo 256: 250 + 10
                // gives 4.
                pixels[row + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown filter {filter}"),
                });
            }
        }
        return pixels;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c, preferring a, then b, on a tie; decoding depends
    /// on that order. For 10, 20 and 15 the estimate is 15, the distances are 5, 5 and 0, and c is
    /// chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
