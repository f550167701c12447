/*
 * Builds its files in memory, byte by byte, so tests need no binary assets on disk. Each method
 * sizes an array, then writes the header fields at fixed offsets. Whatever is not written keeps
 * the zero of a new array. PNG numbers are big-endian and WAV numbers little-endian, so the two
 * writers must not be mixed.
 */
using System.Buffers.Binary;
using System.Text;

namespace TapShot.Tests.Shared;

/// <summary>The smallest files the headless decoder reads: a PNG header and a silent 16-bit mono WAV. Both test projects compile this one file.</summary>
internal static class AssetBytes
{
    public static byte[] PngHeader(int width, int height)
    {
        // Signature 0–7, chunk length 8–11, chunk type 12–15, width 16–19, height 20–23. The array
        // ends there, before the rest of the 13 announced bytes.
        var data = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(data, 0);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(8), 13);
        Encoding.ASCII.GetBytes("IHDR").CopyTo(data, 12);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(20), height);
        return data;
    }

    public static byte[] SilentWav(int sampleRate, int frames)
    {
        const int channels = 1, bytesPerSample = 2;
        var dataSize = frames * channels * bytesPerSample;
        // The samples after the 44 header bytes stay zero, which is silence in signed 16-bit
        // sound. For 100 frames dataSize is 200, the array 244 bytes and the RIFF size 236, since
        // that field leaves out its own first 8 bytes.
        var data = new byte[44 + dataSize];
        var span = data.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(data, 0);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(data, 8);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], bytesPerSample * 8);
        Encoding.ASCII.GetBytes("data").CopyTo(data, 36);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        return data;
    }
}
