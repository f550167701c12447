/*
 * Plays the game through the command line's own entry point, without a window, and compares the
 * record it prints at the end with the one it saved. Console output is captured for the run,
 * LiveRecordOf cuts the live record out of it, and SaveCommands.Show reads the saved one from the
 * same temporary folder.
 */
using System.Text.Json.Nodes;
using Qel.Manager;
using TapShot.Desktop;

namespace TapShot.Game.Tests.Characters;

/// <summary>The executable's soak run, shortened: a minute of autoplay in the game scene on the shipped tables.</summary>
public sealed class HeadlessPlayTests : IDisposable
{
    private const int Frames = 3600;
    private const int TapsPerSecond = 8;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-soak-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_minute_of_autoplay_gets_past_the_first_boss_without_an_error_and_leaves_the_record_it_played_on_disk()
    {
        var output = new StringWriter();
        // Console.Out belongs to the whole process, so the finally block puts it back even when
        // the run throws.
        var console = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = CommandLine.Run(["--headless", "--scene", "game", "--autoplay", $"{TapsPerSecond}", "--frames", $"{Frames}", "--data-dir", _folder]);
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.Equal(0, code);
        var live = LiveRecordOf(output.ToString());
        // Shows real progress: a run that stalled at an early stage could still exit with 0.
        Assert.True((int)live["StageID"]! > 5, $"stage {live["StageID"]}");
        // Every tap lands on the play field; only the first frames, before the scene has started, can miss.
        Assert.InRange((int)live["TouchCount"]!, Frames / 60 * TapsPerSecond - 8, Frames / 60 * TapsPerSecond);
        var shown = new StringWriter();
        Assert.Equal(0, SaveCommands.Show(_folder, null, shown, TextWriter.Null));
        var saved = JsonNode.Parse(shown.ToString())!.AsObject();
        Assert.Equal("main", (string)saved["Source"]!);
        // The two records name different sources, live and "main", so that field is dropped before
        // the comparison.
        live.Remove("Source");
        saved.Remove("Source");
        Assert.True(JsonNode.DeepEquals(live, saved), $"live {live}\nsaved {saved}");
    }

    private static JsonObject LiveRecordOf(string output)
    {
        // Searches back from the marker to the nearest brace, so no nested object may come before
        // Source in the record.
        var marker = output.IndexOf($"\"Source\": \"{LiveRecord.Source}\"", StringComparison.Ordinal);
        Assert.True(marker > 0, output);
        var start = output.LastIndexOf('{', marker);
        // A brace at the start of a line closes the outer object, as nested ones are indented; 2
        // takes in the line break and the brace.
        var end = output.IndexOf("\n}", marker, StringComparison.Ordinal) + 2;
        return JsonNode.Parse(output[start..end])!.AsObject();
    }

    public void Dispose()
    {
        // The folder may be missing if the run failed before creating it.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
