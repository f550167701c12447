using Raylib_cs;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>Decodes pictures (on any thread) and uploads them as textures, and decodes clips for the sound device; uploads need the window's GL context.</summary>
public sealed class RaylibAssetDecoder : IAssetDecoder
{
    /// <summary>Freed textures of frame-sized pictures kept for the next ones (a level's five): making one costs a software renderer 6–8 ms.</summary>
    private const int SpareFrameTextures = 5;

    private readonly bool _audio;
    private readonly int _frameWidth;
    private readonly int _frameHeight;
    private readonly List<Texture2D> _spareFrameTextures = new();

    /// <param name="frameWidth">With <paramref name="frameHeight"/>, the size of the frame the game draws into.</param>
    public RaylibAssetDecoder(bool audioAvailable, int frameWidth = 0, int frameHeight = 0)
    {
        _audio = audioAvailable;
        _frameWidth = frameWidth;
        _frameHeight = frameHeight;
    }

    /// <summary>Decoding and finding the visible region are plain memory work, so they may run off the main thread.</summary>
    public unsafe DecodedPicture? DecodePicture(string path, ReadOnlySpan<byte> data)
    {
        Image image;
        fixed (byte* type = FileType(data))
        fixed (byte* bytes = data)
            image = RL.LoadImageFromMemory((sbyte*)type, bytes, data.Length);
        if (!RL.IsImageValid(image)) return null;
        // Large, mostly transparent layers draw only their visible part when the game knows where it is.
        var visible = RL.GetImageAlphaBorder(image, 0f);
        var fullyOpaque = FullyOpaque(image);
        return new DecodedPicture(image.Width, image.Height, new RectF(visible.X, visible.Y, visible.Width, visible.Height), image, fullyOpaque, SolidRect(image, fullyOpaque));
    }

    /// <summary>Where the picture hides what lies under it: all of it when fully opaque, else its largest opaque rectangle.</summary>
    private static unsafe RectF SolidRect(Image image, bool fullyOpaque)
    {
        if (fullyOpaque) return new RectF(0, 0, image.Width, image.Height);
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return default;
        return SolidRegion.Of(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
    }

    /// <summary>Whether no pixel lets anything through: a picture without opacity, or one whose every pixel is opaque.</summary>
    private static unsafe bool FullyOpaque(Image image)
    {
        if (image.Format is PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale) return true;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return false;
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        for (var at = 3; at < pixels.Length; at += 4)
            if (pixels[at] != 255) return false;
        return true;
    }

    public Resources.Texture? CreateTexture(string path, DecodedPicture picture)
    {
        var image = (Image)picture.Pixels!;
        // A picture of the frame's own size is full-screen scenery drawn pixel for pixel: smoothing would change
        // nothing there but costs a software renderer dearly. Every row of a texture is uploaded before it is drawn,
        // so one freed by another level's scenery serves as well as a new one.
        var fullFrame = image.Width == _frameWidth && image.Height == _frameHeight;
        var spare = fullFrame ? _spareFrameTextures.FindIndex(t => t.Format == image.Format) : -1;
        Texture2D texture;
        if (spare >= 0)
        {
            texture = _spareFrameTextures[spare];
            _spareFrameTextures.RemoveAt(spare);
        }
        else
        {
            texture = BlankTexture.Make(image.Width, image.Height, image.Format);
            if (texture.Id == 0) return null;
            RL.SetTextureFilter(texture, fullFrame ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        return new Resources.Texture(path, texture.Width, texture.Height, texture) { OpaqueBounds = picture.OpaqueBounds, FullyOpaque = picture.FullyOpaque, SolidRect = picture.SolidRect };
    }

    public unsafe void UploadRows(Resources.Texture texture, DecodedPicture picture, int firstRow, int rowCount)
    {
        var image = (Image)picture.Pixels!;
        var offset = RL.GetPixelDataSize(image.Width, firstRow, image.Format);
        RL.UpdateTextureRec((Texture2D)texture.Native!, new Rectangle(0, firstRow, image.Width, rowCount), (byte*)image.Data + offset);
    }

    public void Discard(DecodedPicture picture) => RL.UnloadImage((Image)picture.Pixels!);

    public void Unload(Resources.Texture texture)
    {
        if (texture.Native is not Texture2D native) return;
        if (native.Width == _frameWidth && native.Height == _frameHeight && _spareFrameTextures.Count < SpareFrameTextures) _spareFrameTextures.Add(native);
        else RL.UnloadTexture(native);
    }

    public AudioClip? DecodeAudio(string path, ReadOnlySpan<byte> data, string extension)
    {
        // Lengths come from the headers either way, so the game sees the same clips with and without a device.
        var header = HeadlessAssetDecoder.Instance.DecodeAudio(path, data, extension);
        if (header == null) return null;
        if (!_audio) return header;
        // A music clip streams from its file's bytes while it plays.
        var kept = data.ToArray();
        var wave = RL.LoadWaveFromMemory(extension, kept);
        if (!RL.IsWaveValid(wave)) return header;
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        return new AudioClip(path, header.Length, header.SampleRate, header.Channels, new RaylibClip(sound, kept, extension));
    }

    /// <summary>The picture's kind as the library names it, ended by a zero for the library's C string.</summary>
    private static ReadOnlySpan<byte> FileType(ReadOnlySpan<byte> data) =>
        data.Length > 3 && data[0] == 0xFF && data[1] == 0xD8 ? ".jpg\0"u8 : data.Length > 2 && data[0] == 'B' && data[1] == 'M' ? ".bmp\0"u8 : ".png\0"u8;
}

/// <summary>A clip on the sound device: the sound for short plays, and the file bytes for streaming loops.</summary>
internal sealed record RaylibClip(Sound Sound, byte[] Data, string Extension);
