namespace TapShot.Engine.Raylib;

/// <summary>
/// Whether opening the sound device can succeed. Asking the audio libraries on a machine without sound makes
/// them print errors, so the game looks first and stays silent without a device.
/// </summary>
internal static class SoundDevice
{
    public static bool Present()
    {
        if (!OperatingSystem.IsLinux()) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            var cards = File.ReadAllText("/proc/asound/cards");
            return !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase) && cards.Trim().Length > 0;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
