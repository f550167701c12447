using Qel.Manager;

namespace TapShot.Game.Tests.Data;

public class TableCheckerTests
{
    [Fact]
    public void A_sound_set_of_tables_has_no_errors() => Assert.Empty(new TableSet().Errors());

    public static TheoryData<Action<TableSet>, string> Breakages => new()
    {
        { t => t.SetLine("config/gun", 3, "1,gun.2,pistol_2,1,500,30,effect.fire,effect.hit,1"), "config/gun.csv:3:1: error: \"ID\" 1 is already used on line 2" },
        { t => t.RemoveColumn("config/monster", "HP"), "config/monster.csv:1: error: column \"HP\" is missing from the header" },
        { t => t.SetLine("config/stage", 6, "5,1,5,9,1,0,1,1,1,bgm.normal"), "config/stage.csv:6:4: error: boss 9 is not in config/boss.csv" },
        { t => t.RemoveLine("config/langRussian", "boss.1,"), "config/boss.csv:2:2: error: text \"boss.1\" is missing from config/langRussian.csv" },
        { t => t.RemoveLine("config/langJapanese", "etc.1,"), "config/langKorean.csv:9:1: error: text \"etc.1\" is missing from config/langJapanese.csv" },
        { t => t.SetLine("config/stage", 6, "6,1,5,1,1,0,1,1,1,bgm.normal"), "config/stage.csv:6:1: error: stage ID 6 breaks the run of IDs from 1: 5 belongs here" },
        { t => t.SetLine("config/stage", 4, "3,1,3,1,1,0,1,1,1,bgm.normal"), "config/stage.csv:4:5: error: stage ID 3 holds a boss; losing to a boss goes back 4 rows, so IDs 1 to 4 hold monsters only" },
        { t => t.RemoveLine("config/stage", "5,"), "config/stage.csv:5:1: error: the stages end at ID 4: the last block of 5 (IDs 1 to 5) is incomplete" },
        { t => t.SetLine("config/stage", 2, "1,1,1,1,0,7,1,1,1,bgm.normal"), "config/stage.csv:2:6: error: \"level\" 7 is not 0 (Normal), 1 (Hard), 2 (Nightmare) or 3 (Hell)" },
        { t => t.SetLine("config/stage", 2, "1,1,1,1,2,0,1,1,1,bgm.normal"), "config/stage.csv:2:5: error: \"boss\" 2 is neither 0 (monster) nor 1 (boss)" },
        { t => t.SetLine("config/stage", 2, "1,1,1,1,0,0,1,1,1,bgm.hell"), "config/stage.csv:2:10: error: sound \"bgm.hell\" is not in config/sound.csv" },
        { t => t.SetLine("config/gun", 2, "1,gun.1,pistol_1,2,100,10,effect.fire,effect.boom,0"), "config/gun.csv:2:8: error: sound \"effect.boom\" is not in config/sound.csv" },
        { t => t.SetLine("config/gun", 3, "2,gun.2,pistol_2,4,500,30,effect.fire,effect.hit,1"), "config/gun.csv:3:4: error: gun 2 goes up to level 4, but config/enhanced_chance.csv has no row for level 3 to 4" },
        { t => t.RemoveLine("config/skillEtc", "17,"), "config/skill.csv:5:1: error: Pet 17 has no row in config/skillEtc.csv" },
        { t => t.SetLine("config/skillEtc", 3, "17,dragon,1,4,0"), "config/skillEtc.csv:3:2: error: \"type\": \"dragon\" is not a member of SkillResourcesType." },
        { t => t.SetLine("config/monster", 3, "2,monster.2,bee,12"), "config/monster.csv:3:5: error: the line ends before column \"get_gold\"" },
        { t => t.SetLine("config/buy", 2, "x1,buy.1,0,100,1,1,gems_1,buy.1.info"), "config/buy.csv:2:1: error: \"ID\" \"x1\" is not a number from 0 to 65535" },
        { t => t.SetLine("config/stage", 3, "2,1,2,3,0,0,1,1,1,bgm.normal"), "config/stage.csv:3:4: error: monster 3 is not in config/monster.csv" },
        { t => t.Tables.Remove("config/buy"), "config/buy.csv: error: the table is missing" },
        { t => t.Tables["config/buy"].RemoveRange(1, 1), "config/buy.csv: error: the table has no rows" },
    };

    [Theory, MemberData(nameof(Breakages))]
    public void Each_breakage_is_one_precise_error(Action<TableSet> breakage, string expected)
    {
        var tables = new TableSet();
        breakage(tables);
        Assert.Equal([expected], tables.Errors());
    }

    [Fact]
    public void Pictures_and_sounds_that_rows_name_are_warnings_until_they_exist()
    {
        string[] expected =
        [
            "config/gun.csv:2:3: warning: picture gun/pistol_1 is missing",
            "config/gun.csv:2:3: warning: picture game/gun/pistol_1/3 is missing",
            "config/gun.csv:2:3: warning: picture game/bullet/pistol_1 is missing",
            "config/monster.csv:2:3: warning: picture game/enemy/monster/normal/slime is missing (stage ID 1 shows it)",
            "config/boss.csv:2:3: warning: picture game/enemy/boss/normal/king_slime is missing (stage ID 5 shows it)",
            "config/skill.csv:3:6: warning: picture buySkill/power_shot is missing",
            "config/skillEtc.csv:2:4: warning: picture game/summon_friend/1/3 is missing",
            "config/skillEtc.csv:2:5: warning: picture game/summon_friend/1/bullet is missing",
            "config/skillEtc.csv:3:4: warning: picture game/summon_pet/1/4 is missing",
            "config/buy.csv:2:7: warning: picture buy/gems_1 is missing",
            "config/sound.csv:2:8: warning: sound file sound/gun/fire is missing",
            "font/ko_eng/BMJUA_ttf.ttf: warning: the font is missing; texts fall back to Latin letters only",
            "font/ru_jp/NotoSans-Medium.ttf: warning: the font is missing; texts fall back to Latin letters only",
        ];
        var tables = new TableSet();
        var warnings = tables.Check().Select(p => p.ToString()).ToList();
        foreach (var line in expected) Assert.Contains(line, warnings);
        Assert.DoesNotContain(warnings, w => w.Contains("new_gun", StringComparison.Ordinal) || w.Contains("game/skin/1/bullet", StringComparison.Ordinal));

        tables.Files["gun/pistol_1.png"] = TableSet.Png(64, 64);
        tables.Files["game/summon_pet/1/4.png"] = TableSet.Png(64, 64);
        warnings = tables.Check().Select(p => p.ToString()).ToList();
        Assert.DoesNotContain(expected[0], warnings);
        Assert.DoesNotContain(expected[8], warnings);
        Assert.Contains(expected[1], warnings);
    }

    [Fact]
    public void Unused_enemies_and_extra_data_without_a_skill_are_warnings()
    {
        var tables = new TableSet();
        tables.SetLine("config/stage", 3, "2,1,2,1,0,0,1,1,1,bgm.normal");
        tables.SetLine("config/stage", 5, "4,1,4,1,0,0,1,1,1,bgm.normal");
        tables.Tables["config/skillEtc"].Add("30,Skin,2,3,0");
        tables.SetLine("config/skillEtc", 2, "8,Pet,1,3,1");
        var problems = tables.Check().Select(p => p.ToString()).ToList();
        Assert.Contains("config/monster.csv:3:1: warning: monster 2 is on no stage", problems);
        Assert.Contains("config/skillEtc.csv:5:1: warning: no skill has ID 30", problems);
        Assert.Contains("config/skillEtc.csv:2:2: warning: skill 8 is a Summons, so its pictures are of type Friend, not Pet", problems);
        Assert.Empty(tables.Errors());
    }

    [Fact]
    public void The_command_prints_one_line_per_problem_and_fails_on_errors()
    {
        var root = Path.Combine(Path.GetTempPath(), "tapshot-check-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var tables = new TableSet();
            tables.WriteTo(root);
            var output = new StringWriter();
            Assert.Equal(0, TableChecker.Run(root, output));
            var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
            Assert.All(lines[..^1], line => Assert.Matches(": warning: (picture |sound file |the font is missing)", line));
            Assert.Equal($"0 errors, {lines.Length - 1} warnings", lines[^1]);

            tables.SetLine("config/gun", 3, "1,gun.2,pistol_2,1,500,30,effect.fire,effect.hit,1");
            tables.WriteTo(root);
            output = new StringWriter();
            Assert.Equal(1, TableChecker.Run(root, output));
            Assert.Contains("config/gun.csv:3:1: error: \"ID\" 1 is already used on line 2" + Environment.NewLine, output.ToString());
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void The_command_fails_on_a_folder_that_does_not_exist()
    {
        var output = new StringWriter();
        Assert.Equal(1, TableChecker.Run("/no/such/folder", output));
        Assert.Equal("/no/such/folder: error: no such resource folder" + Environment.NewLine, output.ToString());
    }
}
