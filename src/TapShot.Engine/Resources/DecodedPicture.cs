using TapShot.Engine.Rendering;

namespace TapShot.Engine.Resources;

/// <summary>A picture decoded into memory but not yet a texture: decoding may run on any thread, uploading only on the main one.</summary>
public sealed class DecodedPicture(int width, int height, RectF opaqueBounds, object? pixels = null, bool fullyOpaque = false, RectF solidRect = default)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The region that is not fully transparent, in pixels from the top left.</summary>
    public RectF OpaqueBounds { get; } = opaqueBounds;

    /// <summary>Whether every pixel is fully opaque, so the picture may be drawn without blending; false when not known.</summary>
    public bool FullyOpaque { get; } = fullyOpaque;

    /// <summary>The largest rectangle of fully opaque pixels, in pixels from the top left; empty when none or not known.</summary>
    public RectF SolidRect { get; } = solidRect;

    /// <summary>The back end's pixels, handed over to it again by the upload; null without a window.</summary>
    public object? Pixels { get; } = pixels;
}
