using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Body;

namespace Qel.Scenes;

/// <summary>
/// The options window's further settings, in the order its list shows them: one row a line. A row's id names it
/// ("setting.musicVolume") and its text ("option.musicVolume" in the language tables). The last two keep the save:
/// one opens the restore window, the other exports the record into the documents folder.
/// </summary>
public static class OptionRows
{
    /// <summary>The notations' names, in the order of their numbers.</summary>
    private static readonly string[] NotationKeys =
        ["option.notation.full", "option.notation.short", "option.notation.scientific", "option.notation.engineering"];

    public static void Build(OptionConnect options)
    {
        var rows = options.settings;
        rows.Slider("musicVolume", () => DesktopOption.MusicVolume, level => DesktopOption.MusicVolume = level);
        rows.Slider("effectsVolume", () => DesktopOption.EffectsVolume, level => DesktopOption.EffectsVolume = level);
        rows.Choice("numberNotation", NotationKeys, () => (int)Option.Notation, choice => Option.Notation = (NumberNotation)choice);
        rows.Toggle("awayEarnings", () => Option.AwayEarnings, on => Option.AwayEarnings = on);
        rows.Toggle("reduceMotion", () => DesktopOption.ReduceMotion, on => DesktopOption.ReduceMotion = on);
        rows.Toggle("criticalMark", () => DesktopOption.CriticalMark, on => DesktopOption.CriticalMark = on);
        rows.Toggle("holdToFire", () => DesktopOption.HoldToFire, on => DesktopOption.HoldToFire = on);
        rows.Toggle("muteInBackground", () => DesktopOption.MuteInBackground, on => DesktopOption.MuteInBackground = on);
        rows.Toggle("pauseInBackground", () => DesktopOption.PauseInBackground, on => DesktopOption.PauseInBackground = on);
        rows.Toggle("alwaysOnTop", () => DesktopOption.AlwaysOnTop, on => DesktopOption.AlwaysOnTop = on);
        rows.Action("statistics", "stats.open", () => options.Object.GetComponentInParent<UiBodyConnect>()?.Open(OpenBody.Statistics));
        rows.Action("restoreBackup", "keep.choose", () => options.backupList.OpenWindowBody());
        rows.Action("export", "keep.export", () => SaveKeepingManager.instance?.Export());
    }
}
