using System.Globalization;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Platform;
using TapShot.Game.Tests.Assets;

namespace TapShot.Game.Tests.Desktop;

/// <summary>
/// The built game, headless, through its real scenes twice on one data folder: boot, title, sign-in and autoplay
/// the first time; the second time the title and the game must pick up where the saved record left off.
/// </summary>
public sealed class ReturningPlayerRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-returning-player-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_second_run_skips_the_sign_in_and_the_HUD_shows_the_row_and_gold_the_first_run_saved()
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        GameProcess.PreferLanguage(data, SystemLanguage.English);

        await Run(data, "first.txt", ["--autoplay", "8", "--frames", "2400"],
            "300 click startButton",
            "360 click SignInDialog/active",
            $"2390 dump-ui {Dump("played")}");
        Assert.True(SaveFile.TryRead(Path.Combine(data, SaveManager.fileName), out GameData? record, out _));
        Assert.True(record!.StageID > 1, "forty seconds of autoplay kill enough to move past the first row");
        Assert.True(record.Coin > 0);

        // No autoplay the second time (it would also shop): once the counter has run up to the record, the HUD holds
        // its gold until the skill's first shots pay.
        await Run(data, "second.txt", ["--frames", "620"],
            $"200 dump-ui {Dump("title")}",
            "300 click startButton",
            $"360 dump-ui {Dump("start")}",
            $"600 dump-ui {Dump("game")}");

        var title = UiDumpFile.Read(Dump("title"));
        Assert.Contains("Intro", title.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        Assert.Null(UiDumpFile.Find(title, "allClear"));
        // The title dresses the shooter, buddies and pets the game showed when the first run ended.
        Assert.Equal(UiDumpFile.Dressed(UiDumpFile.Read(Dump("played"))), UiDumpFile.Dressed(title));
        Assert.Contains(UiDumpFile.Dressed(title), c => c.StartsWith("Me ", StringComparison.Ordinal) && !c.EndsWith(' '));
        Assert.Null(UiDumpFile.Find(UiDumpFile.Read(Dump("start")), "SignInDialog/active"));

        var game = UiDumpFile.Read(Dump("game"));
        Assert.Contains("Game", game.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        // The busy overlay holds the keys while it is open, so it must be gone once the game is playable.
        Assert.Empty(UiDumpFile.OpenBodies(game));
        Assert.Equal(record.Coin.ToString("n0", CultureInfo.GetCultureInfo("en-US")), UiDumpFile.Element(game, "goldText").GetProperty("text").GetString());
        var row = CSVReader.Read(File.ReadAllText(RepositoryFiles.Path("assets/config/stage.csv"))).Select(r => new StageConfig(r)).Single(s => s.id == record.StageID);
        Assert.Equal($"{row.stage}-{row.enemyNum}", UiDumpFile.Element(game, "stageNumText").GetProperty("text").GetString());
    }

    private async Task Run(string data, string scriptName, string[] options, params string[] lines)
    {
        var script = Path.Combine(_folder, scriptName);
        File.WriteAllText(script, string.Join('\n', lines) + "\n");
        using var game = new GameProcess(data, ["--headless", "--seed", "4", "--input", script, .. options]);
        Assert.True(await game.Exit() == 0, string.Join('\n', game.ErrorLines));
    }

    private string Dump(string name) => Path.Combine(_folder, name + ".json");
}
