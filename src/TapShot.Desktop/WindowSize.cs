namespace TapShot.Desktop;

/// <summary>A window size asked for on the command line, in window pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(540, 960);
}
