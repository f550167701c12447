using System.Diagnostics;

namespace TapShot.Engine.Platform;

/// <summary>What the game asks of the desktop: preferences, folders, log, toast, screen sleep, language, web pages.</summary>
public sealed class PlatformServices
{
    internal PlatformServices(string dataPath, PreferenceStore prefs, DeveloperLog log, int systemLanguage)
    {
        DataPath = dataPath;
        Prefs = prefs;
        DeveloperLog = log;
        SystemLanguage = systemLanguage;
    }

    /// <summary>The per-user folder for saves and logs.</summary>
    public string DataPath { get; }

    public PreferenceStore Prefs { get; }
    public DeveloperLog DeveloperLog { get; }
    public Toast Toast { get; } = new();

    /// <summary>The system language as a language code.</summary>
    public int SystemLanguage { get; set; }

    /// <summary>Whether the screen must stay awake; the back end asks the desktop to inhibit the screen saver while set.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>The desktop window's wishes and its reported placement.</summary>
    public DesktopWindow Window { get; } = new();

    /// <summary>Priority of background loading; kept for the loading code, which raises it while a loading screen shows.</summary>
    public ThreadPriority BackgroundLoadingPriority { get; set; } = ThreadPriority.Normal;

    /// <summary>Replaces how web pages are opened (tests record the address instead).</summary>
    public Action<string>? UrlOpener { get; set; }

    public void Log(string line) => DeveloperLog.Write(line);

    public void ShowToast(string text) => Toast.Show(text);

    /// <summary>Opens an http or https address in the system browser; anything else is refused.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        if (UrlOpener != null) { UrlOpener(uri.AbsoluteUri); return true; }
        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log($"Could not open '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }
}
