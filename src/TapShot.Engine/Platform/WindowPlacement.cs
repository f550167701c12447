namespace TapShot.Engine.Platform;

/// <summary>
/// A window's place on the desktop: the top left of its inside and its inside's size in screen pixels (in full
/// screen, those of the window it was before), and whether it is in full screen.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen);
