using Qel.Manager;

namespace Qel.Scenes;

/// <summary>The game's two fonts: a rounded Korean and Latin face, and a face for Japanese and Cyrillic.</summary>
public static class GameFonts
{
    public const string KoreanLatin = "font/ko_eng/BMJUA_ttf";
    public const string JapaneseCyrillic = "font/ru_jp/NotoSans-Medium";

    public static readonly string[] FallbackChain = [KoreanLatin, JapaneseCyrillic];

    /// <summary>
    /// The chain for texts that name no font (the toast, house adverts), the language's own font first: each font
    /// holds a few letters of the other's scripts, so the other order would mix two faces in one word.
    /// </summary>
    public static string[] ChainFor(int language)
    {
        var own = LanguageManager.paths["font." + LanguageManager.LanguageWord(language)];
        return own == KoreanLatin ? [KoreanLatin, JapaneseCyrillic] : [JapaneseCyrillic, KoreanLatin];
    }
}
