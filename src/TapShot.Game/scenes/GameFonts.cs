namespace Qel.Scenes;

/// <summary>The game's two fonts: a rounded Korean and Latin face, and a face for Japanese and Cyrillic.</summary>
public static class GameFonts
{
    public const string KoreanLatin = "font/ko_eng/BMJUA_ttf";
    public const string JapaneseCyrillic = "font/ru_jp/NotoSans-Medium";

    public static readonly string[] FallbackChain = [KoreanLatin, JapaneseCyrillic];
}
