namespace TapShot.Desktop;

/// <summary>Where a run keeps its saves, preferences and log.</summary>
public sealed record DataPaths(string DataDirectory, string PreferencesFile)
{
    public const string AppFolder = "TapShot";

    /// <summary>With --data-dir everything goes there; otherwise the per-user data folder and config folder (XDG on Linux).</summary>
    public static DataPaths Resolve(string? dataDir)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            var full = Path.GetFullPath(dataDir);
            return new DataPaths(full, Path.Combine(full, "preferences.json"));
        }
        var data = Path.Combine(Folder("XDG_DATA_HOME", Environment.SpecialFolder.LocalApplicationData, ".local/share"), AppFolder);
        var config = Path.Combine(Folder("XDG_CONFIG_HOME", Environment.SpecialFolder.ApplicationData, ".config"), AppFolder);
        return new DataPaths(data, Path.Combine(config, "preferences.json"));
    }

    /// <summary>A new, empty folder of its own under the system's temporary folder, for runs that must not touch the player's save.</summary>
    public static DataPaths FreshTemporary()
    {
        var folder = Directory.CreateTempSubdirectory("tapshot-").FullName;
        return new DataPaths(folder, Path.Combine(folder, "preferences.json"));
    }

    private static string Folder(string xdgVariable, Environment.SpecialFolder special, string homeRelative)
    {
        var xdg = Environment.GetEnvironmentVariable(xdgVariable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var folder = Environment.GetFolderPath(special);
        if (!string.IsNullOrEmpty(folder)) return folder;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), homeRelative);
    }

    /// <summary>Why the folders cannot be created or written to, or null when they can.</summary>
    public string? Unusable()
    {
        try
        {
            foreach (var folder in new[] { DataDirectory, Path.GetDirectoryName(PreferencesFile)! })
            {
                Directory.CreateDirectory(folder);
                var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
                File.WriteAllBytes(probe, []);
                File.Delete(probe);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    public static string DefaultAssets => Path.Combine(AppContext.BaseDirectory, "assets");
}
