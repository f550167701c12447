namespace TapShot.Engine.Tests.Support;

/// <summary>Files of the repository (the game's fonts), found from the test's folder upwards.</summary>
internal static class RepositoryFile
{
    public static string Path(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"{relative} is not in the repository above {AppContext.BaseDirectory}.");
    }
}
