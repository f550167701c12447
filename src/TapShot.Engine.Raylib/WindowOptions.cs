namespace TapShot.Engine.Raylib;

public sealed class WindowOptions
{
    public string Title { get; init; } = "TapShot";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Fullscreen { get; init; }

    /// <summary>Whether the window takes the placement the game wishes at its start (the one it remembers).</summary>
    public bool TakesWishedPlacement { get; init; } = true;

    /// <summary>A PNG shown as the window's icon (title bar, task bar), when it exists.</summary>
    public string? IconPath { get; init; }

    /// <summary>The frame the game draws into, letterboxed into the window.</summary>
    public int FrameWidth { get; init; } = 1080;
    public int FrameHeight { get; init; } = 1920;

    /// <summary>Let raylib and the sound libraries write their messages to the console.</summary>
    public bool Verbose { get; init; }

    /// <summary>Stop after this many frames (0: run until the window closes).</summary>
    public int MaxFrames { get; init; }

    /// <summary>With <see cref="MaxFrames"/>, write the last frame here as a PNG.</summary>
    public string? ScreenshotPath { get; init; }
}
