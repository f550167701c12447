namespace TapShot.Engine.Platform;

/// <summary>Language codes of the platform, numbered as the game's settings store them.</summary>
public static class SystemLanguage
{
    public const int English = 10;
    public const int French = 14;
    public const int German = 15;
    public const int Japanese = 22;
    public const int Korean = 23;
    public const int Russian = 30;
    public const int Chinese = 6;
    public const int Spanish = 34;
    public const int Unknown = 42;

    /// <summary>Maps a culture (such as "ko-KR" or the LANG variable's "ru_RU.UTF-8") to its code.</summary>
    public static int FromCultureName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return Unknown;
        var lang = name.Split('.', '@')[0].Split('_', '-')[0].ToLowerInvariant();
        return lang switch
        {
            "en" => English,
            "fr" => French,
            "de" => German,
            "ja" => Japanese,
            "ko" => Korean,
            "ru" => Russian,
            "zh" => Chinese,
            "es" => Spanish,
            _ => Unknown,
        };
    }

    /// <summary>The desktop's language: LC_ALL, LC_MESSAGES or LANG on Unix, else the current UI culture.</summary>
    public static int FromEnvironment()
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(value) && value != "C" && value != "POSIX") return FromCultureName(value);
        }
        return FromCultureName(System.Globalization.CultureInfo.CurrentUICulture.Name);
    }
}
