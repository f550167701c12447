/*
 * Turns engine colours into raylib's and copies rectangles both ways, without flipping the y axis.
 */
using Raylib_cs;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Raylib;

internal static class Convert
{
    /// <summary>
    /// Clamps before the byte cast, so 1.2 (306) becomes 255; 0.5 (127.5) rounds to 128.
    /// </summary>
    public static Color ToColor(ColorF c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0, 255));

    public static RectF ToRectF(Rectangle r) => new(r.X, r.Y, r.Width, r.Height);

    public static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
