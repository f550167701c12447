namespace TapShot.Engine.Raylib;

/// <summary>No window could be opened: no display is reachable, or it offers no OpenGL.</summary>
public sealed class WindowUnavailableException() : Exception("no window could be opened; is a display reachable (DISPLAY or WAYLAND_DISPLAY)?");
