using System.Collections.Concurrent;
using SkiaSharp;

namespace TapShot.AssetGen.Art;

/// <summary>The shipped game fonts, used for lettering in pictures so pictures and texts match.</summary>
public static class GameFonts
{
    private static readonly ConcurrentDictionary<string, SKTypeface> Loaded = new();

    public static string Root { get; set; } = "assets";

    public static SKTypeface KoreanAndLatin => Load("font/ko_eng/BMJUA_ttf.ttf");

    private static SKTypeface Load(string relative) => Loaded.GetOrAdd(Path.Combine(Root, relative), path =>
        SKTypeface.FromFile(path) ?? throw new FileNotFoundException("font missing: run tools/fonts/subset.sh first", path));
}
