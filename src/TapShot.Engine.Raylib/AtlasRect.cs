namespace TapShot.Engine.Raylib;

/// <summary>A rectangle of atlas pixels on one page of the atlas, origin top left.</summary>
internal readonly record struct AtlasRect(int Page, int X, int Y, int Width, int Height)
{
    public int Bottom => Y + Height;
}
