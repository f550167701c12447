using System.Runtime.InteropServices;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Sends what native libraries write to the process's error stream to nowhere while it is held: the sound
/// libraries report every device and sound server they cannot reach there, which a player need not read.
/// </summary>
internal sealed partial class QuietNativeOutput : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private readonly int _saved = -1;

    private QuietNativeOutput()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            var nowhere = Open("/dev/null", WriteOnly);
            if (nowhere < 0) return;
            _saved = Dup(StandardError);
            if (_saved >= 0) Dup2(nowhere, StandardError);
            Close(nowhere);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    /// <summary>Quiet until disposed, unless <paramref name="quiet"/> is false.</summary>
    public static IDisposable? When(bool quiet) => quiet ? new QuietNativeOutput() : null;

    public void Dispose()
    {
        if (_saved < 0) return;
        Dup2(_saved, StandardError);
        Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
