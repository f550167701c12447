using System.Runtime.InteropServices;

namespace TapShot.Engine.Platform;

/// <summary>
/// Flushes a folder's entries to the disk, so a file renamed into it stays renamed after a power cut. Without it
/// the rename may still sit in memory and the folder come back naming the old file.
/// </summary>
public static class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>Flushes <paramref name="folder"/>; false when the system cannot (Windows keeps renames in its journal).</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0) throw new IOException($"cannot open the folder {folder} to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Fsync(descriptor) != 0) throw new IOException($"cannot flush the folder {folder} to the disk (error {Marshal.GetLastPInvokeError()})");
            return true;
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
