namespace TapShot.AssetGen.Core;

/// <summary>FNV-1a over UTF-16 code units; unlike string.GetHashCode it is the same in every process.</summary>
public static class StableHash
{
    public static ulong Of(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
