using SkiaSharp;

namespace TapShot.AssetGen.Art;

/// <summary>The shipped game fonts, used for lettering in pictures so pictures and texts match.</summary>
public static class GameFonts
{
    public static string Root { get; set; } = "assets";

    public static SKTypeface KoreanAndLatin => Load("font/ko_eng/BMJUA_ttf.ttf");

    public static SKTypeface JapaneseAndCyrillic => Load("font/ru_jp/NotoSans-Medium.ttf");

    private static SKTypeface Load(string relative)
    {
        var path = Path.Combine(Root, relative);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"font missing: run tools/fonts/subset.sh first", path);
    }
}
