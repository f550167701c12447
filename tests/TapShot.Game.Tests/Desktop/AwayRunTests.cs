/*
 * Compares the save file before and after a second start to find what the time away paid. Each
 * test plays once to create a save, reads it as the baseline, sets the file's time back and starts
 * again on the same data folder. Run writes the input script, starts the game and waits for a
 * clean exit, so the save and the dumps are complete when the asserts read them.
 */
using System.Globalization;
using System.Text.Json;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Desktop;

/// <summary>
/// The built game, headless, twice on one data folder with the save file's time moved an hour back in between: the
/// second start pays the hour, says so in its dialog and saves it; its button closes the dialog and nothing else.
/// Switched off in the options, nothing is paid.
/// </summary>
public sealed class AwayRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-away-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_start_an_hour_after_the_last_save_pays_and_shows_the_hour_and_the_gold_it_saved()
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        GameProcess.PreferLanguage(data, SystemLanguage.English);
        var save = Path.Combine(data, SaveManager.fileName);
        await Run(data, "play.txt", ["--autoplay", "8", "--frames", "1200"]);
        // Read now, because the next run writes to the same file.
        Assert.True(SaveFile.TryRead(save, out GameData? before, out _));
        // Changes the file's timestamp and leaves its content alone; it must come after the first
        // run, whose saving would set the time anew.
        File.SetLastWriteTimeUtc(save, DateTime.UtcNow.AddHours(-1));

        // Few enough frames that no shot lands: every coin gained is the hour's.
        await Run(data, "back.txt", ["--frames", "20"],
            $"10 dump-ui {Dump("away")}",
            "12 click AwayDialog/active",
            $"14 dump-ui {Dump("closed")}");

        Assert.True(SaveFile.TryRead(save, out GameData? after, out _));
        var away = UiDumpFile.Read(Dump("away"));
        Assert.Contains("AwayDialogConnect", UiDumpFile.OpenBodies(away));
        // The minutes are left open, since real time passes between setting the timestamp and the
        // second start.
        Assert.StartsWith("Away for 1 h ", UiDumpFile.Element(away, "AwayDialog/time").GetProperty("text").GetString());
        var paid = after!.Coin - before!.Coin;
        Assert.True(paid > 0, "an hour of the automatic shot earns gold");
        // The dialog must show the very amount that was saved, with English grouping: 12345 would
        // read "+12,345".
        Assert.Equal("+" + paid.ToString("n0", CultureInfo.GetCultureInfo("en-US")), UiDumpFile.Element(away, "AwayDialog/gold").GetProperty("text").GetString());
        Assert.Equal(before.StageID, after.StageID);
        Assert.Empty(UiDumpFile.OpenBodies(UiDumpFile.Read(Dump("closed"))));
    }

    [Fact]
    public async Task With_the_options_row_switched_off_a_start_an_hour_later_pays_nothing()
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        GameProcess.PreferLanguage(data, SystemLanguage.English);
        var save = Path.Combine(data, SaveManager.fileName);
        // The first click opens the options and the second flips the row 40 frames later; the 60
        // frames left let the run end normally.
        await Run(data, "off.txt", ["--autoplay", "8", "--frames", "400"],
            "300 click optionButton",
            "340 click setting.awayEarnings/toggle");
        using (var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json"))))
            Assert.Equal(0, preferences.RootElement.GetProperty(Option.ConfigKeyAwayEarnings).GetInt32());
        Assert.True(SaveFile.TryRead(save, out GameData? before, out _));
        File.SetLastWriteTimeUtc(save, DateTime.UtcNow.AddHours(-1));

        await Run(data, "back.txt", ["--frames", "20"], $"10 dump-ui {Dump("away")}");

        Assert.True(SaveFile.TryRead(save, out GameData? after, out _));
        Assert.DoesNotContain("AwayDialogConnect", UiDumpFile.OpenBodies(UiDumpFile.Read(Dump("away"))));
        // Equality holds because 20 frames are too few for a shot to earn coins.
        Assert.Equal(before!.Coin, after!.Coin);
    }

    /// <summary>
    /// With no lines the script is a single line break, still passed as input. Each call in a test
    /// needs its own script name, or the later one overwrites the earlier.
    /// </summary>
    private async Task Run(string data, string scriptName, string[] options, params string[] lines)
    {
        var script = Path.Combine(_folder, scriptName);
        File.WriteAllText(script, string.Join('\n', lines) + "\n");
        using var game = new GameProcess(data, ["--headless", "--scene", "game", "--seed", "4", "--input", script, .. options]);
        Assert.True(await game.Exit() == 0, string.Join('\n', game.ErrorLines));
    }

    private string Dump(string name) => Path.Combine(_folder, name + ".json");
}
