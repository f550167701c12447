/*
 * Reads only the header fields needed for a picture's size or a clip's length, and decodes no
 * pixels or samples. ResourceStore passes file bytes to DecodePicture or DecodeAudio, which picks
 * a reader by extension; bytes that fail a reader's checks give null. The instance holds no state,
 * so one shared Instance can serve worker threads and the main thread alike.
 */
using System.Buffers.Binary;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Resources;

/// <summary>Reads sizes and durations from PNG and WAV/OGG headers, so the game runs the same without a window or sound card.</summary>
public sealed class HeadlessAssetDecoder : IAssetDecoder
{
    public static readonly HeadlessAssetDecoder Instance = new();

    public DecodedPicture? DecodePicture(string path, ReadOnlySpan<byte> data)
    {
        // PNG: 8-byte signature, then the IHDR chunk whose first fields are width and height.
        if (data.Length < 24 || data[0] != 0x89 || data[1] != (byte)'P' || data[2] != (byte)'N' || data[3] != (byte)'G') return null;
        // The signature (8 bytes), chunk length (4) and chunk type (4) put the width at 16 and the
        // height at 20, hence the 24-byte minimum above.
        var width = BinaryPrimitives.ReadInt32BigEndian(data[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(data[20..]);
        return width > 0 && height > 0 ? new DecodedPicture(width, height, new RectF(0, 0, width, height)) : null;
    }

    public Texture? CreateTexture(string path, DecodedPicture picture) => new(path, picture.Width, picture.Height);

    /// <summary>
    /// ResourceStore counts uploaded rows itself, so prepared pictures still advance over frames
    /// although nothing is copied here.
    /// </summary>
    public void UploadRows(Texture texture, DecodedPicture picture, int firstRow, int rowCount)
    {
    }

    public void Discard(DecodedPicture picture)
    {
    }

    public void Unload(Texture texture)
    {
    }

    public AudioClip? DecodeAudio(string path, ReadOnlySpan<byte> data, string extension) => extension switch
    {
        ".wav" => ReadWav(path, data),
        ".ogg" => ReadOgg(path, data),
        _ => null,
    };

    private static AudioClip? ReadWav(string path, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || data[0] != 'R' || data[1] != 'I' || data[2] != 'F' || data[3] != 'F') return null;
        // Zeros mean no "fmt " chunk has been read yet; a "data" chunk met before it is skipped
        // like an unknown one.
        int channels = 0, sampleRate = 0, bitsPerSample = 0;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data[(pos + 4)..]);
            if (size < 0) return null;
            var body = pos + 8;
            if (id.SequenceEqual("fmt "u8) && body + 16 <= data.Length)
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(data[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(data[(body + 4)..]);
                bitsPerSample = BinaryPrimitives.ReadInt16LittleEndian(data[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8) && channels > 0 && sampleRate > 0 && bitsPerSample > 0)
            {
                // Counts only bytes really present, so a cut-off file gives a shorter clip. With
                // 176400 bytes of 16-bit stereo, 176400 / (2 * 2) = 44100 frames, one second at
                // 44100 Hz.
                var frames = Math.Min(size, data.Length - body) / (channels * (bitsPerSample / 8));
                return new AudioClip(path, frames / (float)sampleRate, sampleRate, channels);
            }
            // Chunks are padded to even length: a 5-byte body moves on by 6.
            pos = body + size + (size & 1);
        }
        return null;
    }

    private static AudioClip? ReadOgg(string path, ReadOnlySpan<byte> data)
    {
        // Vorbis identification header: channels at 39, sample rate at 40; the last page's granule position is the length in samples.
        if (data.Length < 58 || data[0] != 'O' || data[1] != 'g' || data[2] != 'g' || data[3] != 'S') return null;
        var channels = data[39];
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(data[40..]);
        if (channels == 0 || sampleRate <= 0) return null;
        // Searching backwards finds the last page first; starting 14 bytes before the end leaves
        // room for the 8-byte granule at i + 6.
        for (var i = data.Length - 14; i >= 0; i--)
        {
            if (data[i] != 'O' || data[i + 1] != 'g' || data[i + 2] != 'g' || data[i + 3] != 'S') continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(data[(i + 6)..]);
            return new AudioClip(path, granule / (float)sampleRate, sampleRate, channels);
        }
        return null;
    }
}
