/*
 * Tests input scripts at three levels: the text parsed into actions, the actions played against an
 * in-process InterfaceScene, and the built executable run with --input and --record. Malformed
 * text goes through CommandLine.Run, which must return a usage error instead of starting a game.
 * The process tests go through RunGame, which gives each run a new data folder, so no run sees
 * another's save. Scripts, dumps and recordings lie in one temporary folder that Dispose deletes
 * after each case.
 */
using System.Diagnostics;
using System.Text.Json;
using Qel.Manager;
using Qel.Scenes;
using Qel.Ui.Alert;
using TapShot.Desktop;
using TapShot.Desktop.Scripting;
using TapShot.Engine.Input;
using TapShot.Game.Tests.Ui;

namespace TapShot.Game.Tests.Desktop;

public sealed class InputScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-script-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Within this class the name File means this method, which is why the framework's class is
    /// written out as System.IO.File.
    /// </summary>
    private string File(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_script_reads_its_actions_in_frame_order_without_comments()
    {
        // The lines are deliberately out of order. Actions of the same frame keep their order in
        // the text (tap before hold at 10, dump-ui before key at 30), "one" comes back as ONE, and
        // the double space inside the dropped path survives.
        var actions = InputScript.Parse("# warm up\n20 key ESCAPE  # back\n\n10 tap 540 1200\n10 hold 5.5 6 30\n15 click BuySkillConnect/button\n30 dump-ui ui.json\n30 key one\n31 wheel GemShopConnect/scrollRect -4\n32 drop saves/old  game.dat\n", out var error);

        Assert.Null(error);
        Assert.Equal(["10 tap 540 1200", "10 hold 5.5 6 30", "15 click BuySkillConnect/button", "20 key ESCAPE", "30 dump-ui ui.json", "30 key ONE", "31 wheel GemShopConnect/scrollRect -4", "32 drop saves/old  game.dat"],
            actions.Select(InputScript.Line));
        Assert.Equal([4, 5, 6, 2, 7, 8, 9, 10], actions.Select(a => a.Line));
    }

    [Theory]
    [InlineData("10 tapp 1 2", "line 1: 'tapp' is no action")]
    [InlineData("\n0 tap 1 2", "line 2: '0' is no frame number")]
    [InlineData("x tap 1 2", "line 1: 'x' is no frame number")]
    [InlineData("5 tap 1", "line 1: tap wants <x> <y>")]
    [InlineData("5 hold 1 2 0", "line 1: hold wants <x> <y> <frames>")]
    [InlineData("5 key ESC", "line 1: key wants one key name, such as ESCAPE, SPACE, F11 or ONE, not 'ESC'")]
    [InlineData("5 click", "line 1: click wants one element name")]
    [InlineData("5 wheel content 0", "line 1: wheel wants an element name and the notches to turn")]
    [InlineData("5 wheel content", "line 1: wheel wants an element name and the notches to turn")]
    [InlineData("5 dump-ui", "line 1: dump-ui wants one file name")]
    [InlineData("5 drop", "line 1: drop wants the path of the file dropped onto the window")]
    public void A_malformed_script_is_a_usage_error_naming_its_line(string script, string expected)
    {
        var error = new StringWriter();

        var code = CommandLine.Run(["--headless", "--input", File("bad.txt", script)], error);

        Assert.Equal(CommandLine.UsageError, code);
        // Exactly one line may be printed, so a usage error must not bring a stack trace or a
        // second message with it.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
    }

    [Theory]
    [InlineData("LEFT_CONTROL", Key.LeftControl)]
    [InlineData("f11", Key.F11)]
    [InlineData("NINE", Key.Digit9)]
    [InlineData("BACKSPACE", Key.Backspace)]
    public void Keys_go_by_the_graphics_library_names(string name, Key key)
    {
        Assert.True(ScriptKeys.TryParse(name, out var parsed));
        Assert.Equal(key, parsed);
        // Names are read in either case but written in capitals, so "f11" parses to Key.F11 and
        // comes back as "F11".
        Assert.Equal(name.ToUpperInvariant(), ScriptKeys.Name(key));
    }

    [Fact]
    public void A_click_taps_the_named_element_and_a_dump_shows_the_alert_open()
    {
        using var scene = new InterfaceScene();
        AlertLayers.Build(scene.Engine);
        var answers = new List<bool>();
        AlertManager.Open(AlertType.GemLack, answers.Add);
        var dump = Path.Combine(_folder, "alert.json");
        // Script frames are absolute engine frames, hence the offset from FrameCount. The dump is
        // taken one frame before the click, while the alert is still open; the twenty steps below
        // pass both.
        var player = ScriptPlayer.Attach(scene.Engine, InputScript.Parse($"{scene.Engine.Time.FrameCount + 10} dump-ui {dump}\n{scene.Engine.Time.FrameCount + 11} click AlertConnect/cancel\n", out _));

        scene.Step(20);

        Assert.Null(player.Failure);
        // Cancel must answer false, and exactly once; a second callback would lengthen the list.
        Assert.Equal([false], answers);
        using var json = JsonDocument.Parse(System.IO.File.ReadAllText(dump));
        var root = json.RootElement;
        Assert.Contains(root.GetProperty("bodies").EnumerateArray(), b => b.GetProperty("name").GetString() == "AlertConnect" && b.GetProperty("open").GetBoolean());
        var cancel = root.GetProperty("elements").EnumerateArray().Single(e => e.GetProperty("name").GetString() == "cancel");
        Assert.Equal("button", cancel.GetProperty("kind").GetString());
        Assert.True(cancel.GetProperty("interactable").GetBoolean());
        Assert.StartsWith("AlertConnect/", cancel.GetProperty("path").GetString());
        // With y at most 1920 - h, the button's lower edge y + h stays within 1920.
        Assert.InRange(cancel.GetProperty("y").GetDouble(), 0, 1920 - cancel.GetProperty("h").GetDouble());
        Assert.Contains(root.GetProperty("elements").EnumerateArray(), e => e.GetProperty("kind").GetString() == "text" && e.GetProperty("text").GetString() == "Not enough gems!");
    }

    [Fact]
    public void A_click_on_an_element_that_is_not_shown_ends_the_run_naming_it()
    {
        using var scene = new InterfaceScene();
        AlertLayers.Build(scene.Engine);
        var player = ScriptPlayer.Attach(scene.Engine, InputScript.Parse($"\n{scene.Engine.Time.FrameCount + 2} click AlertConnect/cancel\n", out _));

        scene.Step(5);

        // If the script is attached at frame F, the click falls on F + 2. Five steps bring the
        // count to F + 5, so subtracting 3 gives the frame of the failure.
        Assert.Equal($"--input line 2: no interface element named 'AlertConnect/cancel' is shown at frame {scene.Engine.Time.FrameCount - 3}.", player.Failure);
        Assert.True(scene.Engine.QuitRequested);
    }

    [Fact]
    public void A_recording_replays_as_the_input_it_heard()
    {
        // The actions do not overlap: the four frames held from 6 are over before the key at 12.
        // The half pixel and the space in the dropped path must survive the round trip; the
        // dropped file itself is never created here.
        var script = $"3 tap 100 200\n6 hold 540 1500.5 4\n12 key SPACE\n13 tap 10 10\n15 drop {Path.Combine(_folder, "a save.dat")}\n";
        var record = Path.Combine(_folder, "recorded.txt");

        var code = RunGame("--headless", "--scene", "game", "--frames", "20", "--seed", "42", "--input", File("in.txt", script), "--record", record);

        Assert.Equal(0, code.Exit);
        var lines = System.IO.File.ReadAllLines(record);
        // The header names the recording by its file name alone, although --record was given a
        // full path, and repeats the seed needed for a replay.
        Assert.Equal("# TapShot input, recorded; replay with --seed 42 --input recorded.txt", lines[0]);
        Assert.Equal(script.Split('\n', StringSplitOptions.RemoveEmptyEntries), lines[1..]);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        // The whole standard output of the run serves as the fingerprint of the game played.
        string Play(string seed) => RunGame("--headless", "--scene", "game", "--frames", "3600", "--autoplay", "20", "--seed", seed).Output;

        var first = Play("7");

        Assert.Equal(first, Play("7"));
        // A different seed must change the output; otherwise the equality above would also hold
        // for output that ignores the seed.
        Assert.NotEqual(first, Play("8"));
    }

    /// <summary>The built game on a data folder of its own; its exit code and what it printed (the log goes to the error stream).</summary>
    private (int Exit, string Output) RunGame(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "tapshot")) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--data-dir");
        // A fresh GUID in the name keeps repeated runs within one test apart, which the comparison
        // of seeds needs.
        start.ArgumentList.Add(Directory.CreateDirectory(Path.Combine(_folder, "data-" + Guid.NewGuid().ToString("N"))).FullName);
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. If one were left unread, its pipe could
        // fill, the game would block on writing and the wait below would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // This must come before ExitCode, which throws while the process is still running.
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "the run did not end within a minute");
        // A run that fails must have written something to the error stream.
        Assert.True(process.ExitCode == 0 || error.Result.Length > 0);
        return (process.ExitCode, output.Result);
    }
}
