using System.Collections;
using System.Globalization;
using Qel.Stuck;
using Qel.Util;
using TapShot.Engine.Platform;
using TapShot.Engine.Resources;
using TapShot.Engine.Routines;
using Vantor;

namespace Qel.Manager;

/// <summary>
/// Texts by id in the language of this run, and that language's font and word pictures, loaded once at start-up.
/// Any language other than the four the game ships counts as Korean.
/// </summary>
public sealed class LanguageManager : SceneSingleton<LanguageManager>
{
    /// <summary>Resource key ("font.word" or "sprite.word.picture") to the resource's path.</summary>
    public static readonly IReadOnlyDictionary<string, string> paths = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["font.korean"] = "font/ko_eng/BMJUA_ttf",
        ["font.japanese"] = "font/ru_jp/NotoSans-Medium",
        ["font.russian"] = "font/ru_jp/NotoSans-Medium",
        ["font.english"] = "font/ko_eng/BMJUA_ttf",
        ["sprite.korean.title"] = "ui/ko/title",
        ["sprite.korean.upgrade_fail"] = "ui/ko/upgrade_fail",
        ["sprite.korean.upgrade_success"] = "ui/ko/upgrade_success",
        ["sprite.japanese.title"] = "ui/ru_jp_eng/title",
        ["sprite.japanese.upgrade_fail"] = "ui/ru_jp_eng/upgrade_fail",
        ["sprite.japanese.upgrade_success"] = "ui/ru_jp_eng/upgrade_success",
        ["sprite.russian.title"] = "ui/ru_jp_eng/title",
        ["sprite.russian.upgrade_fail"] = "ui/ru_jp_eng/upgrade_fail",
        ["sprite.russian.upgrade_success"] = "ui/ru_jp_eng/upgrade_success",
        ["sprite.english.title"] = "ui/ru_jp_eng/title",
        ["sprite.english.upgrade_fail"] = "ui/ru_jp_eng/upgrade_fail",
        ["sprite.english.upgrade_success"] = "ui/ru_jp_eng/upgrade_success",
    };

    /// <summary>Each picture's part of its resource key, in loading order.</summary>
    public static readonly EnumDictionary<LanguageSprite, string> languagePath = new()
    {
        { LanguageSprite.Title, "title" },
        { LanguageSprite.UpgradeFail, "upgrade_fail" },
        { LanguageSprite.UpgradeSuccess, "upgrade_success" },
    };

    private static readonly CultureInfo Korean = CultureInfo.GetCultureInfo("ko-KR");
    private static readonly CultureInfo Japanese = CultureInfo.GetCultureInfo("ja-JP");
    private static readonly CultureInfo Russian = CultureInfo.GetCultureInfo("ru-RU");
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-US");

    public Font? cacheFont;
    public readonly EnumDictionary<LanguageSprite, Sprite> spriteList = new();

    private bool _fontLoadEnded;

    protected override LanguageManager GetInstance() => this;

    /// <summary>The word of a language in resource keys; every language but the four is Korean.</summary>
    public static string LanguageWord(int language) => language switch
    {
        SystemLanguage.English => "english",
        SystemLanguage.Japanese => "japanese",
        SystemLanguage.Russian => "russian",
        _ => "korean",
    };

    /// <summary>How numbers are written in the current language: "{0:n0}" groups digits as its culture does.</summary>
    public static CultureInfo Culture => CultureOf(Option.Language);

    public static CultureInfo CultureOf(int language) => language switch
    {
        SystemLanguage.English => English,
        SystemLanguage.Japanese => Japanese,
        SystemLanguage.Russian => Russian,
        _ => Korean,
    };

    /// <summary>The text of <paramref name="id"/> in the current language; an id the language lacks is an error for the caller.</summary>
    public static string GetText(string id) => Option.Language switch
    {
        SystemLanguage.English => ConfigManager.GetEnglishLangConfig(id).text,
        SystemLanguage.Japanese => ConfigManager.GetJapaneseLangConfig(id).text,
        SystemLanguage.Russian => ConfigManager.GetRussianLangConfig(id).text,
        _ => ConfigManager.GetKoreanLangConfig(id).text,
    };

    /// <summary>A text of the table filled with values, numbers written as the current language writes them.</summary>
    public static string Format(string format, params object?[] values) => string.Format(Culture, format, values);

    /// <summary>Loads the font, then the three pictures, of the current language; once per run.</summary>
    public Routine InitializeLoad() => StartRoutine(Loading());

    /// <summary>True once the font load has ended, before the pictures arrive.</summary>
    public bool IsInitialize() => cacheFont != null || _fontLoadEnded;

    public Font? GetFont() => cacheFont;

    /// <summary>A loaded picture; asking before it is loaded is an error.</summary>
    public Sprite GetSprite(LanguageSprite type) =>
        spriteList.TryGetValue(type, out var sprite) ? sprite : throw new KeyNotFoundException($"The {type} picture is not loaded.");

    private IEnumerator Loading()
    {
        if (IsInitialize()) yield break;
        var word = LanguageWord(Option.Language);
        var font = Engine.Resources.LoadAsync<Font>(paths["font." + word]);
        yield return font;
        cacheFont = font.Asset;
        // A missing font leaves texts on the default font chain rather than waiting for ever.
        _fontLoadEnded = true;
        if (cacheFont == null) Engine.Platform.Log("Language font missing: " + font.Path);
        foreach (var type in languagePath.Keys)
        {
            var picture = Engine.Resources.LoadAsync<Sprite>(paths["sprite." + word + "." + languagePath[type]]);
            yield return picture;
            if (picture.Asset != null) spriteList[type] = picture.Asset;
        }
    }
}
