using System.Numerics;
using System.Text;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Resources;

/// <summary>Base of everything the resource store hands out.</summary>
public abstract class Asset
{
    protected Asset(string path) => Path = path;

    /// <summary>The resource path without extension it was loaded from (or a name for assets made in code).</summary>
    public string Path { get; }
}

public sealed class TextAsset : Asset
{
    public TextAsset(string path, byte[] bytes) : base(path) => Bytes = bytes;

    public byte[] Bytes { get; }

    /// <summary>The text decoded as UTF-8; a byte-order mark is dropped.</summary>
    public string Text => _text ??= DecodeUtf8(Bytes);
    private string? _text;

    private static string DecodeUtf8(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}

/// <summary>A picture in video memory (or only its size, when there is no window).</summary>
public sealed class Texture : Asset
{
    public Texture(string path, int width, int height, object? native = null) : base(path)
    {
        Width = width;
        Height = height;
        Native = native;
        OpaqueBounds = new RectF(0, 0, width, height);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The region that is not fully transparent, in pixels from the top left; the whole picture when not known.</summary>
    public RectF OpaqueBounds { get; init; }

    /// <summary>Whether every pixel is fully opaque, so the picture may be drawn without blending; false when not known.</summary>
    public bool FullyOpaque { get; init; }

    /// <summary>The largest rectangle of fully opaque pixels, in pixels from the top left; empty when none or not known.</summary>
    public RectF SolidRect { get; init; }

    /// <summary>The back end's handle; null without a window.</summary>
    public object? Native { get; internal set; }
}

/// <summary>A part of a texture drawn as one image: source rectangle in pixels, pivot in 0..1 from the bottom left, pixels per world unit.</summary>
public sealed class Sprite : Asset
{
    public Sprite(string path, Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f) : base(path)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture Texture { get; }
    public RectF Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture.Path, texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
}

public sealed class AudioClip : Asset
{
    public AudioClip(string path, float length, int sampleRate, int channels, object? native = null) : base(path)
    {
        Length = length;
        SampleRate = sampleRate;
        Channels = channels;
        Native = native;
    }

    /// <summary>Duration in seconds.</summary>
    public float Length { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public object? Native { get; }
}

/// <summary>A TrueType font file; the back end builds glyph atlases from it for the texts it draws.</summary>
public sealed class Font : Asset
{
    private FontMetrics? _metrics;

    public Font(string path, byte[] data) : base(path) => Data = data;

    public byte[] Data { get; }

    /// <summary>The font's code points and advances, read on first use.</summary>
    public FontMetrics Metrics => _metrics ??= FontMetrics.Read(Data);
}
