using TapShot.Engine.Rendering;

namespace TapShot.Engine.Raylib;

/// <summary>
/// The region of a picture's rectangle that can show anything: its pixels that are not fully transparent, grown by one
/// pixel, as far as smoothing reaches. A quad cut down to it gives the same pixels as the whole rectangle's, without
/// the software renderer filling the transparent margin (half of a character's picture, most of a spark's).
/// </summary>
internal readonly record struct VisibleRegion(RectF Source, float Left, float Top, float Right, float Bottom)
{
    /// <summary>None when nothing of the rectangle can show.</summary>
    public static VisibleRegion? Of(Resources.Texture texture, RectF rect)
    {
        var bounds = texture.OpaqueBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0 || rect.Width <= 0 || rect.Height <= 0) return null;
        var shown = rect.Intersect(new RectF(bounds.X - 1, bounds.Y - 1, bounds.Width + 2, bounds.Height + 2));
        if (shown.Width <= 0 || shown.Height <= 0) return null;
        return new VisibleRegion(shown, (shown.X - rect.X) / rect.Width, (shown.Y - rect.Y) / rect.Height,
            (shown.XMax - rect.X) / rect.Width, (shown.YMax - rect.Y) / rect.Height);
    }

    /// <summary>The same region of the rectangle drawn mirrored, as fractions of the drawn quad from its left and top.</summary>
    public (float Left, float Right) Across(bool mirrored) => mirrored ? (1 - Right, 1 - Left) : (Left, Right);

    public (float Top, float Bottom) Down(bool mirrored) => mirrored ? (1 - Bottom, 1 - Top) : (Top, Bottom);
}
