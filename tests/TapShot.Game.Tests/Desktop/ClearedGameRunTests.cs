using System.Text.Json;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Platform;
using TapShot.Game.Tests.Assets;

namespace TapShot.Game.Tests.Desktop;

/// <summary>
/// The built game, headless, through its real scenes from a record on the last row strong enough to beat the last
/// boss: the ending's pages, the title saying the game was cleared once and dressing the same characters, and a new
/// start at the first row, with the taps of the ending and the title never counted as hits.
/// </summary>
public sealed class ClearedGameRunTests : IDisposable
{
    private const ushort LastRow = 1000;
    private const int EndingPages = 6;
    // Taps on the middle of the field, clear of the title's start button, from the boss fight until well after the
    // ending's pages have run out.
    private const int TapEvery = 3;
    private const int LastTap = 1800;
    private const int StartFrame = 1900;
    private const int Frames = 2400;

    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-cleared-game-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Beating_the_last_boss_plays_the_ending_and_the_next_start_begins_at_the_first_row_without_counting_taps_in_between()
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        GameProcess.PreferLanguage(data, SystemLanguage.English);
        var save = Path.Combine(data, SaveManager.fileName);
        SaveFile.Write(save, new GameDataWriter().Write(StrongestRecordOnTheLastRow()));

        var lines = new List<(int Frame, string Line)>();
        for (var frame = 30; frame <= LastTap; frame += TapEvery) lines.Add((frame, "tap 540 1000"));
        lines.Add((StartFrame, "click startButton"));
        // Every tenth frame until the start; then every other one, so the game scene's first frames are seen
        // before the record's buddies have moved it past the first row.
        for (var frame = 10; frame < Frames; frame += frame < StartFrame ? 10 : 2) lines.Add((frame, $"dump-ui {Dump(frame)}"));
        var script = Path.Combine(_folder, "script.txt");
        File.WriteAllLines(script, lines.OrderBy(l => l.Frame).Select(l => $"{l.Frame} {l.Line}"));

        using (var game = new GameProcess(data, ["--headless", "--seed", "5", "--scene", "game", "--frames", Frames.ToString(), "--input", script]))
            Assert.True(await game.Exit() == 0, string.Join('\n', game.ErrorLines));

        var dumps = lines.Where(l => l.Line.StartsWith("dump-ui", StringComparison.Ordinal)).Select(l => UiDumpFile.Read(Dump(l.Frame))).ToArray();
        var inGame = dumps.TakeWhile(d => !Shows(d, "Ending")).ToArray();
        Assert.Contains(inGame, d => UiDumpFile.Find(d, "stageNumText")?.GetProperty("text").GetString() == "50-5");
        var ending = Array.FindIndex(dumps, d => Shows(d, "Ending"));
        Assert.True(ending > 0, "the last boss falls and the ending is shown");
        var tapsOnTheBoss = Record(dumps[ending]).GetProperty("taps").GetUInt64();
        Assert.True(tapsOnTheBoss > 0);
        Assert.Equal(1, Record(dumps[ending]).GetProperty("row").GetInt32());
        Assert.Equal(1, Record(dumps[ending]).GetProperty("endings").GetInt32());

        var pages = dumps[ending..].TakeWhile(d => Shows(d, "Ending") || !Shows(d, "Intro"))
            .Select(d => Enumerable.Range(1, EndingPages).FirstOrDefault(p => UiDumpFile.Find(d, $"Ending/page{p}/text") != null))
            .Where(p => p > 0).Distinct().ToArray();
        Assert.Equal(Enumerable.Range(1, EndingPages), pages);

        var title = dumps.Where(d => Shows(d, "Intro") && UiDumpFile.OpenBodies(d).Length == 0).ToArray();
        Assert.NotEmpty(title);
        Assert.All(title, d => Assert.Equal("ALL Clear 1", UiDumpFile.Element(d, "allClear").GetProperty("text").GetString()));
        // The title dresses the skin, every buddy and every pet the game showed when the boss fell.
        var dressed = UiDumpFile.Dressed(inGame.Last(d => Shows(d, "Game")));
        Assert.DoesNotContain(dressed, c => c.EndsWith(' '));
        Assert.Equal(dressed, UiDumpFile.Dressed(title[^1]));

        var again = Array.FindIndex(dumps, ending, d => Shows(d, "Game"));
        Assert.True(again > ending, "start leads from the title back into play");
        Assert.Equal("1-1", UiDumpFile.Element(dumps[again], "stageNumText").GetProperty("text").GetString());
        Assert.All(dumps[ending..], d => Assert.Equal(tapsOnTheBoss, Record(d).GetProperty("taps").GetUInt64()));

        Assert.True(SaveFile.TryRead(save, out GameData? saved, out _));
        Assert.Equal(1u, saved!.EndingCount);
        Assert.Equal(tapsOnTheBoss, saved.TouchCount);
    }

    // Every skill, buddy, pet and skin at its top level, the strongest skin worn and the strongest gun mounted at
    // its top enhancement.
    private static GameData StrongestRecordOnTheLastRow()
    {
        var record = new GameData { StageID = LastRow };
        var skills = CSVReader.Read(File.ReadAllText(RepositoryFiles.Path("assets/config/skill.csv"))).Select(r => new SkillConfig(r)).ToArray();
        foreach (var skill in skills.Where(s => s.type is SkillType.Skill or SkillType.Summons or SkillType.Pet or SkillType.Skin))
            record.AddSkill(skill.id).Level = skill.maxLv;
        record.SelectSkin = skills.Where(s => s.type == SkillType.Skin).MaxBy(s => s.value).id;
        var gun = CSVReader.Read(File.ReadAllText(RepositoryFiles.Path("assets/config/gun.csv"))).Select(r => new GunConfig(r)).MaxBy(g => g.atkDam);
        var mounted = record.AddGun(gun.id);
        // Every assignment raises the level by one.
        while (mounted.Enhancement < gun.maxLv) mounted.Enhancement = 0;
        record.SelectGun = gun.id;
        return record;
    }

    private static bool Shows(JsonElement dump, string scene) => dump.GetProperty("scenes").EnumerateArray().Any(s => s.GetString() == scene);

    private static JsonElement Record(JsonElement dump) => dump.GetProperty("record");

    private string Dump(int frame) => Path.Combine(_folder, $"frame{frame}.json");
}
