namespace TapShot.Engine.Platform;

/// <summary>What a path names, as far as reading a file from it is concerned.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A named pipe, a device or a socket: opening or reading one may block or never end.</summary>
    Special,
}
