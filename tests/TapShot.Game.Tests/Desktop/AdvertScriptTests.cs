/*
 * Runs the game once from a timed input script, then judges the run by the UI dumps and the save
 * file it left behind. The script, the dumps and the game's data folder share one temporary
 * folder, which Dispose removes. Dump builds the path both for the script's dump-ui lines and for
 * Read, so a name used in the asserts must also occur in the script.
 */
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Desktop;

/// <summary>The built game, headless, watching a gem advert of its own platform from a script of clicks.</summary>
public sealed class AdvertScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-advert-script-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_watched_gem_advert_pays_thirty_gems_and_its_button_then_cools_down_for_three_minutes_of_play()
    {
        var script = Path.Combine(_folder, "advert.txt");
        // The late frames follow from 60 frames a second: three minutes are 10800 frames, and play
        // resumes between frames 960 and 1020, so the button becomes ready between 11760 and
        // 11820. Frame 11680 falls just before that and 11900 just after.
        File.WriteAllText(script, string.Join('\n',
            // By frame 480 the platform has started, the first advert has loaded and its button waited its second.
            $"480 dump-ui {Dump("offered")}",
            "480 click adGem1",
            "540 click AdGem/active",
            $"600 dump-ui {Dump("playing")}",
            // Five seconds of countdown later the reward is earned; closing resumes play within a second.
            "960 click HouseAdvertOverlay/closeButton",
            $"1080 dump-ui {Dump("closed")}",
            $"11680 dump-ui {Dump("cooling")}",
            $"11900 dump-ui {Dump("ready")}") + "\n");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        using (var game = new GameProcess(data, "--headless", "--scene", "game", "--seed", "5", "--frames", "11910", "--input", script))
            Assert.True(await game.Exit() == 0, string.Join('\n', game.ErrorLines));

        var offered = Read("offered");
        Assert.True(GemButton(offered).GetProperty("interactable").GetBoolean());
        // Starting from zero gems makes the 30 in the save the advert's whole payment.
        Assert.Equal("0", UiDumpFile.Element(offered, "gemText").GetProperty("text").GetString());

        var playing = Read("playing");
        Assert.NotNull(UiDumpFile.Find(playing, "HouseAdvertOverlay/closeButton"));
        // One second after the click the countdown may be on either side of a tick.
        Assert.Contains(UiDumpFile.Element(playing, "HouseAdvertOverlay/countdown").GetProperty("text").GetString(), new[] { "4", "5" });

        foreach (var name in new[] { "closed", "cooling" })
        {
            var dump = Read(name);
            Assert.Null(UiDumpFile.Find(dump, "HouseAdvertOverlay/closeButton"));
            Assert.False(GemButton(dump).GetProperty("interactable").GetBoolean(), $"the gem button could be pressed at frame {dump.GetProperty("frame")}");
        }
        // About 10700 of the 10800 frames have passed, so the fill is near 0.99.
        Assert.InRange(GemButton(Read("cooling")).GetProperty("fill").GetDouble(), 0.95, 1.0);
        Assert.True(GemButton(Read("ready")).GetProperty("interactable").GetBoolean());

        Assert.True(SaveFile.TryRead(Path.Combine(data, SaveManager.fileName), out GameData? saved, out _));
        Assert.Equal(30ul, saved!.Gem);
    }

    private string Dump(string name) => Path.Combine(_folder, name + ".json");

    private System.Text.Json.JsonElement Read(string name) => UiDumpFile.Read(Dump(name));

    private static System.Text.Json.JsonElement GemButton(System.Text.Json.JsonElement dump) => UiDumpFile.Element(dump, "adGem1");
}
