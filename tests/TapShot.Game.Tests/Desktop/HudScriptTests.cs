/*
 * Runs the built game headless in a child process on a temporary data folder and compares what it
 * leaves behind: the saved record and JSON dumps of the interface. Each test writes the language
 * preference and an input script first, starts GameProcess, waits for exit code 0, and only then
 * reads the files. The first test works out the expected HUD values from the record and the
 * repository's config tables through Stage, FullLife and Rows, so it needs no fixed gold or stage
 * number. The second reads the services screens through Texts and checks them against the same
 * kind of record.
 */
using System.Globalization;
using System.Text.Json;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Platform;
using TapShot.Game.Tests.Assets;

namespace TapShot.Game.Tests.Desktop;

/// <summary>
/// The built game plays a minute headless with autoplay, then the options window stays open for the last ten
/// seconds (no taps reach the field and the shopper waits), so the counters settle; the run's interface dump must
/// agree with the record it saved.
/// </summary>
public sealed class HudScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every language case gets a folder of its
    /// own and starts without an earlier case's save.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-hud-script-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(SystemLanguage.Korean, "ko-KR")]
    [InlineData(SystemLanguage.Japanese, "ja-JP")]
    [InlineData(SystemLanguage.Russian, "ru-RU")]
    [InlineData(SystemLanguage.English, "en-US")]
    public async Task After_a_minute_of_autoplay_the_HUD_shows_the_records_gold_stage_and_enemy(int language, string culture)
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        GameProcess.PreferLanguage(data, language);
        var script = Path.Combine(_folder, "script.txt");
        // The click at frame 3000 of 3600 leaves 600 frames with the window open before the dump
        // and the record are compared.
        File.WriteAllText(script, "3000 click optionButton\n");
        var dumpFile = Path.Combine(_folder, "hud.json");
        // The dump and the save are read only after the process has exited.
        using (var game = new GameProcess(data, "--headless", "--scene", "game", "--seed", "4", "--autoplay", "8", "--frames", "3600", "--input", script, "--dump-ui", dumpFile))
            Assert.Equal(0, await game.Exit());

        Assert.True(SaveFile.TryRead(Path.Combine(data, SaveManager.fileName), out GameData? record, out _));
        using var dump = JsonDocument.Parse(File.ReadAllText(dumpFile));
        var elements = dump.RootElement.GetProperty("elements").EnumerateArray().ToArray();
        // Single throws when a name is missing or occurs twice, so the HUD elements looked up here
        // must keep names that are unique in the whole dump.
        JsonElement Element(string name) => elements.Single(e => e.GetProperty("name").GetString() == name);

        Assert.True(record!.Coin > 1000, "a minute of play earns more than a thousand gold");
        // Group separators depend on the culture: 1234567 is "1,234,567" under en-US, while ru-RU
        // puts a space character between the groups.
        Assert.Equal(record.Coin.ToString("n0", CultureInfo.GetCultureInfo(culture)), Element("goldText").GetProperty("text").GetString());
        // The record holds only the stage's id; the config row turns it into the shown text, so a
        // row with stage 3 and enemyNum 7 must read "3-7".
        var row = Stage(record.StageID);
        Assert.Equal($"{row.stage}-{row.enemyNum}", Element("stageNumText").GetProperty("text").GetString());
        var bar = Element("enemyHp");
        // Both sides are floats, so the expected life passes through Amount.AsFloat too; a large
        // ulong loses digits there, and comparing the unrounded number could fail.
        Assert.Equal(Amount.AsFloat(FullLife(row)), bar.GetProperty("max").GetSingle());
        // Unlike goldText, this text must carry no group separators: ulong.Parse in its default
        // style throws on "1,234".
        var life = ulong.Parse(Element("enemyHpText").GetProperty("text").GetString()!, CultureInfo.InvariantCulture);
        // The remaining life is not predicted, only bounded: at least 1, at most the full life.
        // The parsed text then serves as the expected value of the bar.
        Assert.InRange(life, 1UL, FullLife(row));
        Assert.Equal(Amount.AsFloat(life), bar.GetProperty("value").GetSingle());
    }

    [Fact]
    public async Task The_achievements_and_leaderboard_buttons_open_the_local_platforms_screens_with_what_play_reported()
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        GameProcess.PreferLanguage(data, SystemLanguage.English);
        var script = Path.Combine(_folder, "script.txt");
        // Each dump comes ten frames after its click, and the achievements are closed before the
        // ranking is opened. The run's 1760 frames leave twenty after the last dump.
        File.WriteAllText(script, string.Join('\n',
            "1700 click achievementButton",
            $"1710 dump-ui {Path.Combine(_folder, "achievements.json")}",
            "1720 click LocalServicesScreens/closeButton",
            "1730 click rankButton",
            $"1740 dump-ui {Path.Combine(_folder, "leaderboards.json")}") + "\n");
        using (var game = new GameProcess(data, "--headless", "--scene", "game", "--seed", "4", "--autoplay", "8", "--frames", "1760", "--input", script))
            Assert.Equal(0, await game.Exit());

        Assert.True(SaveFile.TryRead(Path.Combine(data, SaveManager.fileName), out GameData? record, out _));
        // The achievement checks below rest on this: without one successful enhancement,
        // achievement.enhance.1 could not be expected at 100%.
        Assert.True(record!.EnhancementSuccessCount > 0, "half a minute of play enhances the gun");
        var achievements = Texts("achievements.json");
        Assert.Equal("Achievements", achievements["LocalServicesScreens/frame/title/text"]);
        Assert.Equal("100%", achievements["LocalServicesScreens/frame/scroll/achievements/achievement.enhance.1/progress"]);
        // Only the start of the unlock text is compared, because the rest varies with the day of
        // the run.
        Assert.StartsWith("Unlocked 20", achievements["LocalServicesScreens/frame/scroll/achievements/achievement.enhance.1/unlocked"]);
        Assert.Equal("Locked", achievements["LocalServicesScreens/frame/scroll/achievements/achievement.guns.3/unlocked"]);

        var leaderboards = Texts("leaderboards.json");
        Assert.Equal("Ranking", leaderboards["LocalServicesScreens/frame/title/text"]);
        var best = leaderboards["LocalServicesScreens/frame/scroll/leaderboards/leaderboard.touch/best"];
        Assert.StartsWith("Best ", best);
        // "Best 1,234" is cut after its prefix and parsed with thousands allowed, giving 1234. The
        // record's count is only an upper bound, since it is read after the run while the dump
        // dates from frame 1740.
        Assert.InRange(ulong.Parse(best["Best ".Length..], NumberStyles.AllowThousands, CultureInfo.GetCultureInfo("en-US")), 1UL, record.TouchCount);
    }

    /// <summary>The shown texts of the services screens in an interface dump, by their element's path.</summary>
    private Dictionary<string, string> Texts(string dumpName)
    {
        using var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, dumpName)));
        // Elements without a text are skipped before their text is read. ToDictionary throws if
        // two share a path, and it fills the dictionary before the document is disposed.
        return dump.RootElement.GetProperty("elements").EnumerateArray()
            .Where(e => e.TryGetProperty("text", out _) && e.GetProperty("path").GetString()!.StartsWith("LocalServicesScreens/", StringComparison.Ordinal))
            .ToDictionary(e => e.GetProperty("path").GetString()!, e => e.GetProperty("text").GetString()!);
    }

    /// <summary>
    /// The id must match exactly one row of the table, otherwise Single throws.
    /// </summary>
    private static StageConfig Stage(ushort id) => Rows("stage").Select(r => new StageConfig(r)).Single(s => s.id == id);

    /// <summary>The row's enemy at full life, as stage progression sets it up.</summary>
    private static ulong FullLife(StageConfig row) => Amount.Scale(row.hpAmp, row.enemyType == EnemyType.Boss
        ? Rows("boss").Select(r => new BossConfig(r)).Single(b => b.id == row.enemy).hp
        : Rows("monster").Select(r => new MonsterConfig(r)).Single(m => m.id == row.enemy).hp);

    /// <summary>
    /// The tables are read afresh from the repository's assets on each call, so a change to the
    /// balance moves the expected values without an edit here.
    /// </summary>
    private static List<Dictionary<string, CSVReader.Value>> Rows(string table) =>
        CSVReader.Read(File.ReadAllText(RepositoryFiles.Path($"assets/config/{table}.csv")));
}
