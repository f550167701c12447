namespace TapShot.Engine.Raylib;

/// <summary>A rectangle of atlas pixels, origin top left.</summary>
internal readonly record struct AtlasRect(int X, int Y, int Width, int Height)
{
    public int Bottom => Y + Height;
}
