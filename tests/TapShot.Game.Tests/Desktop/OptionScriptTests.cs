/*
 * Plays one script that opens the options, clicks through their rows, closes them and holds a
 * press over the field. The results are then read from three places: the interface dumps for what
 * the rows showed, preferences.json for what was stored, and the saved record for the shots fired.
 * The steps depend on each other, since the long press repeats only after hold to fire has been
 * switched on.
 */
using System.Text.Json;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Desktop;

/// <summary>The built game, headless, changing the options window's further settings through its rows.</summary>
public sealed class OptionScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-option-script-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task The_rows_of_the_options_list_store_what_the_player_sets_and_a_held_press_then_fires_eight_times_a_second()
    {
        var levels = Path.Combine(_folder, "levels.json");
        var dump = Path.Combine(_folder, "options.json");
        var script = Path.Combine(_folder, "options.txt");
        // Two clicks must bring the music to 80 and one the effects to 90, a step of 10 down from
        // 100. The levels are dumped before the wheel moves the list on. The window is closed at
        // 150, so the press at 200 lands on the field.
        File.WriteAllLines(script, [
            "30 key O",
            "60 click setting.musicVolume/less",
            "70 click setting.musicVolume/less",
            "80 click setting.effectsVolume/less",
            $"82 dump-ui {levels}",
            // The rows further down come into view under the wheel.
            "85 wheel OptionConnect/scrollRect -5",
            "90 click setting.holdToFire/toggle",
            "100 wheel OptionConnect/scrollRect -2",
            "110 click setting.pauseInBackground/toggle",
            "115 click setting.muteInBackground/toggle",
            "118 wheel OptionConnect/scrollRect -2",
            "120 click setting.alwaysOnTop/toggle",
            "121 click setting.alwaysOnTop/toggle",
            $"140 dump-ui {dump}",
            "150 key ESCAPE",
            // Held for a second over the field: the press and seven more shots.
            "200 hold 540 1200 60",
        ]);
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        // The file starts with the language alone, so any other setting found in it afterwards was
        // written during the run.
        File.WriteAllText(Path.Combine(data, "preferences.json"), $"{{\"{Option.ConfigKeyLanguage}\": {SystemLanguage.English}}}");
        using (var game = new GameProcess(data, "--headless", "--scene", "game", "--frames", "300", "--input", script))
            Assert.True(await game.Exit() == 0, string.Join('\n', game.ErrorLines));

        var shown = UiDumpFile.Read(levels);
        Assert.Equal("80%", UiDumpFile.Element(shown, "setting.musicVolume/slider/value").GetProperty("text").GetString());
        Assert.Equal(90, UiDumpFile.Element(shown, "setting.effectsVolume/slider").GetProperty("value").GetDouble());
        var options = UiDumpFile.Read(dump);
        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        Assert.Equal(80, preferences.RootElement.GetProperty(DesktopOption.ConfigKeyMusicVolume).GetInt32());
        Assert.Equal(90, preferences.RootElement.GetProperty(DesktopOption.ConfigKeyEffectsVolume).GetInt32());
        // Always on top was clicked twice and must be stored as 0. Each key is compared along with
        // its value so that a failure names the setting.
        foreach (var (key, on) in new[] {
            (DesktopOption.ConfigKeyHoldToFire, 1), (DesktopOption.ConfigKeyPauseInBackground, 1),
            (DesktopOption.ConfigKeyAlwaysOnTop, 0), (DesktopOption.ConfigKeyMuteInBackground, 1) })
            Assert.Equal((key, on), (key, preferences.RootElement.GetProperty(key).GetInt32()));
        // A setting the script never touched must not appear in the file.
        Assert.False(preferences.RootElement.TryGetProperty(DesktopOption.ConfigKeyReduceMotion, out _));
        // The mark is in the dump only while a toggle is on, so finding none means off.
        Assert.NotNull(UiDumpFile.Find(options, "setting.pauseInBackground/toggle/mark"));
        Assert.Null(UiDumpFile.Find(options, "setting.alwaysOnTop/toggle/mark"));
        Assert.True(SaveFile.TryRead(Path.Combine(data, SaveManager.fileName), out GameData? saved, out _));
        // The record started empty, so 8 is the press plus seven repeats in 60 frames, one every
        // 7.5 frames; clicks on the option rows do not count as shots.
        Assert.Equal(8ul, saved!.TouchCount);
    }
}
