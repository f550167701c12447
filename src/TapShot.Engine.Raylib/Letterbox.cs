using System.Numerics;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Where the frame sits in the window: scaled to fit and centred, bars on the two sides that are left over.
/// Window pixels have their origin top left; the frame's screen space (touches) has it bottom left.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, int FrameWidth, int FrameHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int frameWidth, int frameHeight)
    {
        var scale = MathF.Min(windowWidth / (float)frameWidth, windowHeight / (float)frameHeight);
        var w = frameWidth * scale;
        var h = frameHeight * scale;
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, frameWidth, frameHeight);
    }

    public bool Contains(Vector2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>A window pixel in the frame's screen space; outside the frame it lies beyond the frame's edges.</summary>
    public Vector2 ToScreen(Vector2 window)
    {
        if (Width <= 0 || Height <= 0) return window;
        return new Vector2((window.X - X) / Width * FrameWidth, FrameHeight - (window.Y - Y) / Height * FrameHeight);
    }
}
