/*
 * Pins the exact reports of TableChecker for wrong tables, missing pictures and sounds, and
 * unreadable files. The in-memory tests start from a new TableSet, which is sound by itself,
 * change a line, a table or a file, and compare the text of the problems. Tests of the command and
 * of file kinds write the set to a temporary folder first and delete it afterwards. Errors make
 * the command return 1, while warnings are only printed. The texts hold path, line and column, so
 * any change to a message or to TableSet's rows shows up here.
 */
using Qel.Manager;

namespace TapShot.Game.Tests.Data;

public class TableCheckerTests
{
    /// <summary>
    /// The base for the breakage cases: since the untouched set gives no errors, an error found
    /// there comes from the change alone.
    /// </summary>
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
        // Cells that do not read as their column's type, which the game would take as the column's default.
        { t => t.SetLine("config/gun", 2, "1,gun.1,pistol_1,2,100,NaN,effect.fire,effect.hit,0"), "config/gun.csv:2:6: error: \"ATK_DAM\" \"NaN\" is not a whole number from 0 to 18446744073709551615" },
        { t => t.SetLine("config/gun", 2, "1,gun.1,pistol_1,2,18446744073709551616,10,effect.fire,effect.hit,0"), "config/gun.csv:2:5: error: \"buy_cost_gold\" \"18446744073709551616\" is not a whole number from 0 to 18446744073709551615" },
        { t => t.SetLine("config/gun", 2, "1,gun.1,pistol_1,two,100,10,effect.fire,effect.hit,0"), "config/gun.csv:2:4: error: \"MAX_LV\" \"two\" is not a whole number from 0 to 65535" },
        { t => t.SetLine("config/gun", 2, "1,gun.1,pistol_1,2,100,10,effect.fire,effect.hit,yes"), "config/gun.csv:2:9: error: \"SHOT_STYLE\" \"yes\" is not 0, 1, true or false" },
        { t => t.SetLine("config/stage", 2, "1,1,1,1,0,0,1e400,1,1,bgm.normal"), "config/stage.csv:2:7: error: \"hpAmp\" \"1e400\" is not a finite number (it reads as infinity)" },
        { t => t.SetLine("config/stage", 2, "1,1,1,1,0,0,1,NaN,1,bgm.normal"), "config/stage.csv:2:8: error: \"coinAmp\" \"NaN\" is not a number" },
        { t => t.SetLine("config/gun", 2, "1,gun.1,pistol_1,2,100," + new string('9', 200) + ",effect.fire,effect.hit,0"), "config/gun.csv:2:6: error: \"ATK_DAM\" \"" + new string('9', 80) + "…\" is not a whole number from 0 to 18446744073709551615" },
    };

    [Theory, MemberData(nameof(Breakages))]
    public void Each_breakage_is_one_precise_error(Action<TableSet> breakage, string expected)
    {
        var tables = new TableSet();
        breakage(tables);
        // Compares the whole list, so one mistake must not set off further errors. With the HP
        // column gone, for example, the rows may not each complain about their missing HP cell.
        Assert.Equal([expected], tables.Errors());
    }

    [Fact]
    public void Pictures_and_sounds_that_rows_name_are_warnings_until_they_exist()
    {
        // The position is that of the cell that names the picture, so one cell can give several
        // warnings: column 3 of the gun row stands for three pictures. Monster and boss pictures
        // also name a stage that shows them. The order of this list matters, because entries are
        // picked by index below.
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
        // Contains is used because the set may give other warnings as well; this list is not meant
        // to be complete.
        foreach (var line in expected) Assert.Contains(line, warnings);
        // Guards against false alarms: these two names must not appear in a warning.
        Assert.DoesNotContain(warnings, w => w.Contains("new_gun", StringComparison.Ordinal) || w.Contains("game/skin/1/bullet", StringComparison.Ordinal));

        // The file key carries the .png extension, while the warning names the picture without it.
        tables.Files["gun/pistol_1.png"] = AssetBytes.PngHeader(64, 64);
        tables.Files["game/summon_pet/1/4.png"] = AssetBytes.PngHeader(64, 64);
        warnings = tables.Check().Select(p => p.ToString()).ToList();
        Assert.DoesNotContain(expected[0], warnings);
        Assert.DoesNotContain(expected[8], warnings);
        // The same cell names this second picture, which was not added, so its warning must
        // remain: each picture is judged on its own.
        Assert.Contains(expected[1], warnings);
    }

    [Fact]
    public void Unused_enemies_and_extra_data_without_a_skill_are_warnings()
    {
        var tables = new TableSet();
        // Points stage IDs 2 and 4 at monster 1 in the fourth cell, so no stage is left that uses
        // monster 2. The IDs stay as they are, as a gap in them would be an error.
        tables.SetLine("config/stage", 3, "2,1,2,1,0,0,1,1,1,bgm.normal");
        tables.SetLine("config/stage", 5, "4,1,4,1,0,0,1,1,1,bgm.normal");
        tables.Tables["config/skillEtc"].Add("30,Skin,2,3,0");
        tables.SetLine("config/skillEtc", 2, "8,Pet,1,3,1");
        var problems = tables.Check().Select(p => p.ToString()).ToList();
        Assert.Contains("config/monster.csv:3:1: warning: monster 2 is on no stage", problems);
        Assert.Contains("config/skillEtc.csv:5:1: warning: no skill has ID 30", problems);
        Assert.Contains("config/skillEtc.csv:2:2: warning: skill 8 is a Summons, so its pictures are of type Friend, not Pet", problems);
        // All three oddities must stay warnings and not become errors.
        Assert.Empty(tables.Errors());
    }

    /// <summary>
    /// Checks the command in two runs over one folder: first with warnings only, which returns 0,
    /// then with a repeated gun ID, which returns 1.
    /// </summary>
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
            // The last line is the summary, so it is left out here; the others must be warnings
            // about missing pictures, sounds or fonts.
            Assert.All(lines[..^1], line => Assert.Matches(": warning: (picture |sound file |the font is missing)", line));
            // The count is taken from the printed lines, so the summary must agree with what was
            // listed, however many warnings the set gives.
            Assert.Equal($"0 errors, {lines.Length - 1} warnings", lines[^1]);

            tables.SetLine("config/gun", 3, "1,gun.2,pistol_2,1,500,30,effect.fire,effect.hit,1");
            // Writes over the files of the first run, so only the gun table differs between the
            // two checks.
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

    /// <summary>
    /// The first text selects a case of the switch in the test below, so both must be spelled
    /// alike.
    /// </summary>
    public static TheoryData<string, string> FileBreakages => new()
    {
        // what stands where config/buy.csv should be, the problem line
        { "a named pipe", "config/buy.csv: error: cannot read: it is not a regular file (a named pipe or a device)" },
        { "a link to a device", "config/buy.csv: error: the table is missing" }, // /dev is outside the resource folder
        { "a folder", "config/buy.csv: error: cannot read: it is a folder, not a file" },
        { "a link out of the resource folder", "config/buy.csv: error: the table is missing" },
    };

    /// <summary>Table files that cannot be read are problems like any other, never a stack trace or a hang.</summary>
    [Theory, MemberData(nameof(FileBreakages))]
    public void A_table_file_that_cannot_be_read_is_one_error(string kind, string expected)
    {
        var root = Directory.CreateTempSubdirectory("tapshot-check-file-").FullName;
        // A second folder beside the root, not under it, so that a link to it really leaves the
        // resource folder.
        var outside = Directory.CreateTempSubdirectory("tapshot-outside-").FullName;
        try
        {
            var tables = new TableSet();
            tables.WriteTo(root);
            var buy = Path.Combine(root, "config", "buy.csv");
            File.Move(buy, Path.Combine(outside, "buy.csv"));
            switch (kind)
            {
                case "a named pipe":
                    // Opening a pipe for reading blocks until something writes to it, so the
                    // checker has to recognise it without waiting. The test needs the mkfifo
                    // program and /dev/zero, and so a Unix-like system.
                    using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [buy])) mkfifo.WaitForExit();
                    break;
                case "a link to a device":
                    // Reading /dev/zero never comes to an end, so a checker that followed this
                    // link and read the whole file would not return.
                    File.CreateSymbolicLink(buy, "/dev/zero");
                    break;
                case "a folder":
                    Directory.CreateDirectory(buy);
                    break;
                // Takes the link out of the folder and also any kind without a case of its own.
                // The target is a sound table, so it is reported as missing for where it lies and
                // not for what it holds.
                default:
                    File.CreateSymbolicLink(buy, Path.Combine(outside, "buy.csv"));
                    break;
            }

            var errors = TableChecker.Check(root).Where(p => p.Severity == TableSeverity.Error).Select(p => p.ToString());

            Assert.Equal([expected], errors);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>
    /// The counterpart to the refused links: a link whose target stays under the root is followed,
    /// and the table counts as present.
    /// </summary>
    [Fact]
    public void A_link_inside_the_resource_folder_is_read()
    {
        var root = Directory.CreateTempSubdirectory("tapshot-check-link-").FullName;
        try
        {
            new TableSet().WriteTo(root);
            var buy = Path.Combine(root, "config", "buy.csv");
            // The table moves up from config into the root itself, so the link crosses folders but
            // does not leave the resource folder.
            File.Move(buy, Path.Combine(root, "buy-table.csv"));
            File.CreateSymbolicLink(buy, Path.Combine(root, "buy-table.csv"));

            Assert.DoesNotContain(TableChecker.Check(root), p => p.Severity == TableSeverity.Error);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Bytes_that_are_not_utf8_are_a_warning_with_their_line()
    {
        var tables = new TableSet();
        // The two bytes 0xFF and 0xFE can never occur in UTF-8. They stand inside the word on the
        // third line, counting the header, which is the line the warning must give.
        tables.Files["config/langEnglish.csv"] = [.. System.Text.Encoding.UTF8.GetBytes("id,text\ngun.1,Pistol\ngun.2,Ri"), 0xFF, 0xFE, .. System.Text.Encoding.UTF8.GetBytes("fle\n")];
        // Takes out the set's own text for this path, leaving the raw bytes as its only content.
        tables.Tables.Remove("config/langEnglish");

        var problems = tables.Check().Select(p => p.ToString());

        // Only this warning is looked for, because the shortened language table may cause other
        // problems too.
        Assert.Contains("config/langEnglish.csv:3: warning: the line is not valid UTF-8; its bad bytes read as replacement characters", problems);
    }

    [Fact]
    public void The_command_fails_on_a_folder_that_does_not_exist()
    {
        var output = new StringWriter();
        Assert.Equal(1, TableChecker.Run("/no/such/folder", output));
        // Compares the whole output: a missing folder gives this one line, with no summary after
        // it.
        Assert.Equal("/no/such/folder: error: no such resource folder" + Environment.NewLine, output.ToString());
    }
}
