using System.Runtime.InteropServices;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Hands what has been drawn so far to the OpenGL driver to start on (glFlush) without waiting for it. A software
/// renderer then fills those pixels on its own threads while this one goes on preparing the rest of the frame.
/// Where the OpenGL library or the function cannot be found, nothing happens.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Function = Find();

    public static void Now()
    {
        if (Function != null) Function();
    }

    private static delegate* unmanaged<void> Find()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var address)
            ? (delegate* unmanaged<void>)address
            : null;
    }
}
