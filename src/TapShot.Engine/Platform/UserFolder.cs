namespace TapShot.Engine.Platform;

/// <summary>
/// One of the user's folders as the desktop names it (pictures, documents): its XDG variable from the environment
/// or from user-dirs.dirs in the configuration folder, else a folder of the usual name in the home folder.
/// </summary>
public sealed class UserFolder
{
    public static readonly UserFolder Pictures = new("XDG_PICTURES_DIR", "Pictures", Environment.SpecialFolder.MyPictures);
    public static readonly UserFolder Documents = new("XDG_DOCUMENTS_DIR", "Documents", Environment.SpecialFolder.MyDocuments);

    private readonly string _key;
    private readonly string _homeFolderName;
    private readonly Environment.SpecialFolder _systemFolder;

    private UserFolder(string key, string homeFolderName, Environment.SpecialFolder systemFolder)
    {
        _key = key;
        _homeFolderName = homeFolderName;
        _systemFolder = systemFolder;
    }

    public string ForUser() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? Environment.GetFolderPath(_systemFolder, Environment.SpecialFolderOption.DoNotVerify)
            : Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder for the environment <paramref name="variable"/> gives and the home folder <paramref name="home"/>.</summary>
    public string Resolve(Func<string, string?> variable, string home)
    {
        if (Expand(variable(_key), home) is { } named) return named;
        var config = variable("XDG_CONFIG_HOME") is { Length: > 0 } set ? set : Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        if (File.Exists(dirs))
            foreach (var line in File.ReadLines(dirs))
            {
                var text = line.Trim();
                if (!text.StartsWith(_key + "=", StringComparison.Ordinal)) continue;
                if (Expand(text[(_key.Length + 1)..].Trim('"'), home) is { } listed) return listed;
            }
        return Path.Combine(home, _homeFolderName);
    }

    /// <summary>The path with the home folder written as ~, so a whole path fits a toast's line.</summary>
    public static string HomeShortened(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    // The file writes $HOME/Pictures or an absolute path; anything else (a relative path, an empty value) is not a folder to use.
    private static string? Expand(string? value, string home)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        var path = value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value["$HOME".Length..] : value;
        return Path.IsPathRooted(path) ? path : null;
    }
}
