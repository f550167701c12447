namespace TapShot.Engine.Rendering;

/// <summary>The size of the frame the game draws into, in pixels (the reference frame, letterboxed by the window).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1080;
    public int Height { get; set; } = 1920;
    public float Aspect => Height == 0 ? 1f : Width / (float)Height;
}
