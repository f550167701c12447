using Qel.Stuck;
using Qel.Util;
using TapShot.Engine.Platform;

namespace Qel.Manager;

/// <summary>Texts by id in the language of this run; any language other than the four the game ships counts as Korean.</summary>
public sealed class LanguageManager : SceneSingleton<LanguageManager>
{
    protected override LanguageManager GetInstance() => this;

    /// <summary>The text of <paramref name="id"/> in the current language; an id the language lacks is an error for the caller.</summary>
    public static string GetText(string id) => Option.Language switch
    {
        SystemLanguage.English => ConfigManager.GetEnglishLangConfig(id).text,
        SystemLanguage.Japanese => ConfigManager.GetJapaneseLangConfig(id).text,
        SystemLanguage.Russian => ConfigManager.GetRussianLangConfig(id).text,
        _ => ConfigManager.GetKoreanLangConfig(id).text,
    };
}
