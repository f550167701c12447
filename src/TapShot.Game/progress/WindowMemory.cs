using System.Globalization;
using TapShot.Engine.Platform;

namespace Qel.Stuck;

/// <summary>
/// Where the desktop window stood when the game last went to the background or quit (its place, size and whether
/// it was in full screen), kept in the preference store and wished back at the next start.
/// </summary>
public static class WindowMemory
{
    public const string ConfigKeyWindow = "settingWindow";

    /// <summary>Asks the window to stand where it stood last time, when a placement is stored.</summary>
    public static void Restore(PlatformServices platform)
    {
        if (Parse(platform.Prefs.GetString(ConfigKeyWindow)) is { } placement) platform.Window.Wish(placement);
    }

    /// <summary>Stores where the window stands now, when it has reported a place that is not the one stored.</summary>
    public static void Remember(PlatformServices platform)
    {
        if (platform.Window.Current is not { } now) return;
        var text = Format(now);
        if (text != platform.Prefs.GetString(ConfigKeyWindow)) platform.Prefs.SetString(ConfigKeyWindow, text);
    }

    /// <summary>"X,Y,WIDTH,HEIGHT,FULL" with FULL 1 in full screen, else 0.</summary>
    public static string Format(WindowPlacement placement) => string.Create(CultureInfo.InvariantCulture,
        $"{placement.X},{placement.Y},{placement.Width},{placement.Height},{(placement.Fullscreen ? 1 : 0)}");

    /// <summary>A stored placement, or null for anything else: a missing or hand-edited value never moves the window.</summary>
    public static WindowPlacement? Parse(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 5) return null;
        Span<int> values = stackalloc int[5];
        for (var i = 0; i < 5; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i])) return null;
        if (values[2] <= 0 || values[3] <= 0 || values[4] is not (0 or 1)) return null;
        return new WindowPlacement(values[0], values[1], values[2], values[3], values[4] == 1);
    }
}
