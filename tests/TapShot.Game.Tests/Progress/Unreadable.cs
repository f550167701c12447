using System.Diagnostics;

namespace TapShot.Game.Tests.Progress;

/// <summary>Things that stand where a file should be and cannot be read as one (the tests run as any user, root too).</summary>
internal static class Unreadable
{
    /// <param name="kind">"folder", "pipe" (a named pipe no one writes to) or "device" (a link to /dev/zero, which never ends).</param>
    public static void Place(string path, string kind)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }
}
