using TapShot.Engine.Rendering;

namespace TapShot.Engine.Raylib;

/// <summary>
/// The largest rectangle of a picture's pixels that are all fully opaque. Whatever a quad of the picture draws over that
/// rectangle hides what was drawn under it, so the frame can leave those pixels out of earlier quads (see
/// <see cref="Covers"/>): the sky under the ground, the field under an open window.
/// </summary>
internal static class SolidRegion
{
    /// <summary>Found row by row over the heights of opaque runs above each pixel (the largest rectangle under a histogram); empty when no pixel is opaque.</summary>
    public static RectF Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var runs = new int[width];
        var stack = new int[width + 1];
        var best = (Area: 0L, X: 0, Y: 0, Width: 0, Height: 0);
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++) runs[x] = row[x * 4 + 3] == 255 ? runs[x] + 1 : 0;
            // Columns on the stack have rising runs; a lower run closes every taller rectangle that started before it.
            var depth = 0;
            for (var x = 0; x <= width; x++)
            {
                var run = x < width ? runs[x] : 0;
                while (depth > 0 && runs[stack[depth - 1]] >= run)
                {
                    var tall = runs[stack[--depth]];
                    var left = depth > 0 ? stack[depth - 1] + 1 : 0;
                    var area = (long)tall * (x - left);
                    if (area > best.Area) best = (area, left, y - tall + 1, x - left, tall);
                }
                stack[depth++] = x;
            }
        }
        return new RectF(best.X, best.Y, best.Width, best.Height);
    }
}
