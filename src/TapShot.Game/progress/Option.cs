using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Platform;

namespace Qel.Stuck;

/// <summary>
/// The player's settings, kept in the preference store apart from the save file: music, sound effects, keeping
/// the screen awake, earning while away, the text language and the number notation. The switches are read and
/// written on every access and applied at once; the language is read once per run, so a new choice takes effect at
/// the next start.
/// </summary>
public static class Option
{
    public const string ConfigKeyBgm = "settingBgm";
    public const string ConfigKeySoundEffect = "settingSoundEffec";
    public const string ConfigKeyKeepScreen = "settingKeyKeepScreen";
    public const string ConfigKeyLanguage = "settingLanguage";
    public const string ConfigKeyNumberNotation = "settingNumberNotation";
    public const string ConfigKeyAwayEarnings = "settingAwayEarnings";

    private static GameEngine? _engine;
    private static int _defaultLanguage = SystemLanguage.Unknown;
    private static NumberNotation? _notation;

    /// <summary>Binds the settings to the engine whose preference store and screen they use; before anything else.</summary>
    public static void Attach(GameEngine target)
    {
        _engine = target;
        _notation = null;
    }

    public static bool Bgm
    {
        get => GetSwitch(ConfigKeyBgm);
        set => SetSwitch(ConfigKeyBgm, value);
    }

    public static bool SoundEffect
    {
        get => GetSwitch(ConfigKeySoundEffect);
        set => SetSwitch(ConfigKeySoundEffect, value);
    }

    public static bool KeepScreen
    {
        get => GetSwitch(ConfigKeyKeepScreen);
        set => SetSwitch(ConfigKeyKeepScreen, value);
    }

    /// <summary>Whether the automatic shot, the buddies and the pets earn gold while the game is closed.</summary>
    public static bool AwayEarnings
    {
        get => GetSwitch(ConfigKeyAwayEarnings);
        set => SetSwitch(ConfigKeyAwayEarnings, value);
    }

    /// <summary>The language code of this run. Setting it stores the choice for the next start only.</summary>
    public static int Language
    {
        get => _defaultLanguage;
        set
        {
            Platform.Prefs.SetInt(ConfigKeyLanguage, value);
            CheckSetting();
        }
    }

    /// <summary>
    /// How amounts are written, shown at once in the HUD. Kept after its first reading, since every number shown
    /// asks; a stored number that is no notation reads as full digits.
    /// </summary>
    public static NumberNotation Notation
    {
        get => _notation ??= StoredNotation();
        set
        {
            Platform.Prefs.SetInt(ConfigKeyNumberNotation, (int)value);
            _notation = value;
        }
    }

    /// <summary>Reads the language of this run: the stored choice, else the system's language.</summary>
    public static void InitializeLoad() => _defaultLanguage = Platform.Prefs.GetInt(ConfigKeyLanguage, Platform.SystemLanguage);

    /// <summary>Applies the settings: music and effects mixer groups on or off and their levels, and whether the screen may sleep.</summary>
    public static void CheckSetting()
    {
        SoundManager.MixerGroup(AudioMixGroup.Bgm, Bgm);
        SoundManager.MixerGroup(AudioMixGroup.Effect1, SoundEffect);
        Platform.KeepScreenAwake = KeepScreen;
        DesktopOption.Apply();
    }

    // Only the stored value 1 is on: any other number reads as off.
    private static bool GetSwitch(string key) => Platform.Prefs.GetInt(key, 1) == 1;

    private static NumberNotation StoredNotation()
    {
        var stored = (NumberNotation)Platform.Prefs.GetInt(ConfigKeyNumberNotation, (int)NumberNotation.FullDigits);
        return Enum.IsDefined(stored) ? stored : NumberNotation.FullDigits;
    }

    private static void SetSwitch(string key, bool on)
    {
        Platform.Prefs.SetInt(key, on ? 1 : 0);
        CheckSetting();
    }

    /// <summary>The preference store of the attached engine, which the desktop settings share.</summary>
    internal static PreferenceStore Prefs => Platform.Prefs;

    /// <summary>The desktop window of the attached engine, which the desktop settings set.</summary>
    internal static DesktopWindow Window => Platform.Window;

    private static PlatformServices Platform =>
        _engine?.Platform ?? throw new InvalidOperationException("Option is not attached to an engine yet.");
}
