using Qel.Manager;

namespace Qel.Stuck;

/// <summary>
/// The settings the desktop game adds to those of <see cref="Option"/>, kept in the same preference store under
/// keys of their own. Each is read and written on every access and holds the game's behaviour when nothing is stored:
/// every switch here is off unless the player turns it on.
/// </summary>
public static class DesktopOption
{
    public const string ConfigKeyMusicVolume = "settingMusicVolume";
    public const string ConfigKeyEffectsVolume = "settingEffectsVolume";
    public const string ConfigKeyReduceMotion = "settingReduceMotion";
    public const string ConfigKeyCriticalMark = "settingCriticalMark";
    public const string ConfigKeyMuteInBackground = "settingMuteInBackground";
    public const string ConfigKeyPauseInBackground = "settingPauseInBackground";
    public const string ConfigKeyAlwaysOnTop = "settingAlwaysOnTop";
    public const string ConfigKeyHoldToFire = "settingHoldToFire";

    /// <summary>The music's level in per cent, 0 to 100, under the music switch.</summary>
    public static int MusicVolume
    {
        get => GetPercent(ConfigKeyMusicVolume);
        set => SetPercent(ConfigKeyMusicVolume, value);
    }

    /// <summary>The sound effects' level in per cent, 0 to 100, under the effects switch.</summary>
    public static int EffectsVolume
    {
        get => GetPercent(ConfigKeyEffectsVolume);
        set => SetPercent(ConfigKeyEffectsVolume, value);
    }

    /// <summary>No shaking enemy, no bright flashes, banners that fade in place instead of flying.</summary>
    public static bool ReduceMotion
    {
        get => GetSwitch(ConfigKeyReduceMotion);
        set => SetSwitch(ConfigKeyReduceMotion, value);
    }

    /// <summary>Critical hits' numbers marked by shape as well as by colour: larger, heavier and between two "!".</summary>
    public static bool CriticalMark
    {
        get => GetSwitch(ConfigKeyCriticalMark);
        set => SetSwitch(ConfigKeyCriticalMark, value);
    }

    /// <summary>Silence while the window has no focus or is minimised.</summary>
    public static bool MuteInBackground
    {
        get => GetSwitch(ConfigKeyMuteInBackground);
        set => SetSwitch(ConfigKeyMuteInBackground, value);
    }

    /// <summary>Game time held still while the window has no focus or is minimised; off, an idle game plays on.</summary>
    public static bool PauseInBackground
    {
        get => GetSwitch(ConfigKeyPauseInBackground);
        set => SetSwitch(ConfigKeyPauseInBackground, value);
    }

    /// <summary>The window kept over every other window.</summary>
    public static bool AlwaysOnTop
    {
        get => GetSwitch(ConfigKeyAlwaysOnTop);
        set
        {
            SetSwitch(ConfigKeyAlwaysOnTop, value);
            Apply();
        }
    }

    /// <summary>A held Space or mouse button fires eight times a second, so nobody needs to click as fast.</summary>
    public static bool HoldToFire
    {
        get => GetSwitch(ConfigKeyHoldToFire);
        set => SetSwitch(ConfigKeyHoldToFire, value);
    }

    /// <summary>Gives the mixer the two levels and the window its place over the others; part of applying the settings.</summary>
    public static void Apply()
    {
        Option.Window.AlwaysOnTop = AlwaysOnTop;
        SoundManager.MixerVolume(AudioMixGroup.Bgm, MusicVolume / 100f);
        SoundManager.MixerVolume(AudioMixGroup.Effect1, EffectsVolume / 100f);
    }

    private static int GetPercent(string key) => Math.Clamp(Option.Prefs.GetInt(key, 100), 0, 100);

    private static void SetPercent(string key, int percent)
    {
        Option.Prefs.SetInt(key, Math.Clamp(percent, 0, 100));
        Apply();
    }

    private static bool GetSwitch(string key) => Option.Prefs.GetInt(key, 0) == 1;

    private static void SetSwitch(string key, bool on) => Option.Prefs.SetInt(key, on ? 1 : 0);
}
