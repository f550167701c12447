using Qel.Manager;

namespace Qel.Stuck;

/// <summary>
/// The settings the desktop game adds to those of <see cref="Option"/>, kept in the same preference store under
/// keys of their own. Each is read and written on every access and holds the game's behaviour when nothing is stored.
/// </summary>
public static class DesktopOption
{
    public const string ConfigKeyMusicVolume = "settingMusicVolume";
    public const string ConfigKeyEffectsVolume = "settingEffectsVolume";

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

    /// <summary>Gives the mixer the two levels; part of applying the settings.</summary>
    public static void ApplyVolumes()
    {
        SoundManager.MixerVolume(AudioMixGroup.Bgm, MusicVolume / 100f);
        SoundManager.MixerVolume(AudioMixGroup.Effect1, EffectsVolume / 100f);
    }

    private static int GetPercent(string key) => Math.Clamp(Option.Prefs.GetInt(key, 100), 0, 100);

    private static void SetPercent(string key, int percent)
    {
        Option.Prefs.SetInt(key, Math.Clamp(percent, 0, 100));
        ApplyVolumes();
    }
}
