/*
 * Drives the built game from the options to the statistics and back with two presses of Esc,
 * dumping the interface after each step. The dumps are checked for which bodies are open and what
 * the statistics show, and the files left in the data folder are then checked for play time and
 * highest row. Dumps and files are read once the process has exited.
 */
using System.Text.Json;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Desktop;

/// <summary>The built game, headless, reaching the statistics through the options' row and stepping back with Esc.</summary>
public sealed class StatisticsScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-statistics-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task The_options_row_opens_the_statistics_over_the_running_game_and_Esc_steps_back_to_the_options()
    {
        var script = Path.Combine(_folder, "statistics.txt");
        File.WriteAllText(script, string.Join('\n',
            "600 click optionButton",
            // The row closes the options' list: the wheel brings it into sight.
            "620 wheel OptionConnect/scrollRect -20",
            "630 click setting.statistics/button",
            $"660 dump-ui {Path.Combine(_folder, "statistics.json")}",
            "670 key ESCAPE",
            $"700 dump-ui {Path.Combine(_folder, "options.json")}",
            "710 key ESCAPE",
            $"740 dump-ui {Path.Combine(_folder, "closed.json")}") + "\n");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        // The tap count is later compared with text formatted in the English culture, so the
        // language must be set before the game starts.
        GameProcess.PreferLanguage(data, SystemLanguage.English);
        using (var game = new GameProcess(data, "--headless", "--scene", "game", "--seed", "4", "--autoplay", "6", "--frames", "750", "--input", script))
            Assert.Equal(0, await game.Exit());

        var statistics = Dump("statistics.json");
        Assert.Equal(["UiBodyConnect", "StatisticsConnect"], UiDumpFile.OpenBodies(statistics));
        // The number and its label come from the same dump, so autoplay cannot add taps between
        // the two readings. Requiring more than zero keeps the comparison from passing on an idle
        // run.
        var taps = statistics.GetProperty("record").GetProperty("taps").GetUInt64();
        Assert.True(taps > 0);
        Assert.Equal(taps.ToString("n0", LanguageManager.CultureOf(SystemLanguage.English)), Text(statistics, "StatisticsConnect/taps/value"));
        // Ten seconds of play before the options opened: readings at 0 and 10 seconds, joined on the chart.
        Assert.Equal("0:10", Text(statistics, "StatisticsConnect/goldChart/end"));
        Assert.Equal(["UiBodyConnect", "OptionConnect"], UiDumpFile.OpenBodies(Dump("options.json")));
        Assert.Empty(UiDumpFile.OpenBodies(Dump("closed.json")));

        var stats = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "stats.json"))).RootElement;
        // 750 frames at 60 a second make 12.5 seconds, compared to one decimal place. Frames spent
        // with the options or statistics open are part of that total.
        Assert.Equal(750 / 60.0, stats.GetProperty("playSeconds").GetDouble(), 1);
        Assert.True(SaveFile.TryRead(Path.Combine(data, SaveManager.fileName), out GameData? saved, out _));
        Assert.Equal(saved!.StageID, stats.GetProperty("highestRow").GetUInt16());
    }

    private JsonElement Dump(string name) => UiDumpFile.Read(Path.Combine(_folder, name));

    /// <summary>
    /// Element throws when nothing shown matches the path, so a missing label fails with its path
    /// and frame number.
    /// </summary>
    private static string? Text(JsonElement dump, string path) => UiDumpFile.Element(dump, path).GetProperty("text").GetString();
}
