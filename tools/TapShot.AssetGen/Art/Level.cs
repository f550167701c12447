namespace TapShot.AssetGen.Art;

/// <summary>The four difficulty levels, named as the resource folders name them.</summary>
public enum Level
{
    Normal = 0,
    Hard = 1,
    Nightmare = 2,
    Hell = 3,
}

public static class LevelNames
{
    public static readonly Level[] All = [Level.Normal, Level.Hard, Level.Nightmare, Level.Hell];

    public static string Folder(this Level level) => level.ToString().ToLowerInvariant();
}
