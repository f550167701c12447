namespace TapShot.Engine.Platform;

/// <summary>
/// The user's pictures folder as the desktop names it: XDG_PICTURES_DIR from the environment or from
/// user-dirs.dirs in the configuration folder, else Pictures in the home folder.
/// </summary>
public static class PicturesFolder
{
    private const string Key = "XDG_PICTURES_DIR";

    public static string ForUser() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify)
            : Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder for the environment <paramref name="variable"/> gives and the home folder <paramref name="home"/>.</summary>
    public static string Resolve(Func<string, string?> variable, string home)
    {
        if (Expand(variable(Key), home) is { } named) return named;
        var config = variable("XDG_CONFIG_HOME") is { Length: > 0 } set ? set : Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        if (File.Exists(dirs))
            foreach (var line in File.ReadLines(dirs))
            {
                var text = line.Trim();
                if (!text.StartsWith(Key + "=", StringComparison.Ordinal)) continue;
                if (Expand(text[(Key.Length + 1)..].Trim('"'), home) is { } listed) return listed;
            }
        return Path.Combine(home, "Pictures");
    }

    // The file writes $HOME/Pictures or an absolute path; anything else (a relative path, an empty value) is not a folder to use.
    private static string? Expand(string? value, string home)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        var path = value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value["$HOME".Length..] : value;
        return Path.IsPathRooted(path) ? path : null;
    }
}
