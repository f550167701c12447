/*
 * Checks how loading mends values that the shipped tables lack. Both tests describe a record in a
 * one-line text, which Parse turns into a GameData and GameDataWriter into the bytes of a main
 * save file. The table-driven test loads that file through a SaveFolder's manager and compares the
 * result, turned back into the same text by Describe, along with the log. The other starts the
 * desktop game as a process on such a file and reads the backup file once the game has exited.
 */
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Progress;

/// <summary>
/// A record that reads but names what the shipped tables lack (1,000 stage rows, guns 1 to 99, enhancement levels
/// to 20, skins 20 to 24 and 27) is mended at load, each mended field logged, and plays on.
/// </summary>
public sealed class RecordMendingTests
{
    /// <summary>
    /// The rows pin which replacement wins. With guns 500:0,3:2,1:0 the selection moves from 500 to
    /// 3, the first owned gun in record order that the table has, not the lowest id. When 500 is
    /// the only gun owned, gun 1 is added at level 0 and selected. The last row sits exactly on the
    /// limits (stage 1000, gun 99, level 20) and also owns unknown gun 700 and skill 900: nothing
    /// changes, because unknown entries that are not selected are kept.
    /// </summary>
    public static TheoryData<string, string, string> MendCases => new()
    {
        // what the file holds (stage, mounted gun, skin, owned guns with levels, owned skills), what loads, the log line
        { "stage 1200 gun 1 skin 0 guns 1:0 skills -", "stage 1000 gun 1 skin 0 guns 1:0 skills -", "StageID 1200 is not a row of the stage table; now 1000." },
        { "stage 0 gun 1 skin 0 guns 1:0 skills -", "stage 1 gun 1 skin 0 guns 1:0 skills -", "StageID 0 is not a row of the stage table; now 1." },
        { "stage 7 gun 500 skin 0 guns 500:0,3:2,1:0 skills -", "stage 7 gun 3 skin 0 guns 500:0,3:2,1:0 skills -", "SelectGun 500 is not in the gun table; now 3." },
        { "stage 7 gun 9 skin 0 guns 4:0,2:0 skills -", "stage 7 gun 4 skin 0 guns 4:0,2:0 skills -", "SelectGun 9 is not owned; now 4." },
        { "stage 7 gun 500 skin 0 guns 500:0 skills -", "stage 7 gun 1 skin 0 guns 500:0,1:0 skills -", "SelectGun 500 is not in the gun table; now 1." },
        { "stage 7 gun 1 skin 999 guns 1:0 skills 999:1", "stage 7 gun 1 skin 0 guns 1:0 skills 999:1", "SelectSkin 999 is not a skin of the skill table; now none." },
        { "stage 7 gun 1 skin 2 guns 1:0 skills 2:1", "stage 7 gun 1 skin 0 guns 1:0 skills 2:1", "SelectSkin 2 is not a skin of the skill table; now none." },
        { "stage 7 gun 1 skin 21 guns 1:0 skills -", "stage 7 gun 1 skin 0 guns 1:0 skills -", "SelectSkin 21 is not owned; now none." },
        { "stage 7 gun 1 skin 21 guns 1:0 skills 21:1", "stage 7 gun 1 skin 21 guns 1:0 skills 21:1", "" },
        { "stage 7 gun 1 skin 0 guns 1:65535,2:20 skills -", "stage 7 gun 1 skin 0 guns 1:20,2:20 skills -", "gun 1's enhancement 65535 is past the table's top; now 20." },
        { "stage 1000 gun 99 skin 0 guns 99:20,700:9 skills 900:4", "stage 1000 gun 99 skin 0 guns 99:20,700:9 skills 900:4", "" },
    };

    [Theory]
    [MemberData(nameof(MendCases))]
    public void Out_of_table_values_are_mended_to_the_nearest_valid_one_and_logged(string saved, string loaded, string logged)
    {
        using var folder = new SaveFolder(withTexts: true);
        File.WriteAllBytes(folder.Main, new GameDataWriter().Write(Parse(saved)).ToArray());

        folder.Manager.Load();

        Assert.Equal(loaded, Describe(folder.Manager.data!));
        // Other log lines are filtered out, so the comparison below fails on a missing mend as
        // well as on a second, unexpected one. An empty expected text means no mend line at all.
        var mended = folder.Log.Where(line => line.StartsWith("Mended the record: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(logged == "" ? [] : ["Mended the record: " + logged], mended);
    }

    [Fact]
    public async Task The_game_plays_on_a_mended_record_without_an_error_and_saves_it_mended()
    {
        var folder = Directory.CreateTempSubdirectory("tapshot-mend-").FullName;
        try
        {
            // One record combines several faults: stage 1200, unknown gun 500 selected, unknown
            // skin 999 selected, and gun 2 at level 65535.
            File.WriteAllBytes(Path.Combine(folder, SaveManager.fileName),
                new GameDataWriter().Write(Parse("stage 1200 gun 500 skin 999 guns 500:0,2:65535 skills 999:1")).ToArray());

            using var game = new Desktop.GameProcess(folder, "--headless", "--scene", "game", "--autoplay", "20", "--frames", "600");

            Assert.Equal(0, await game.Exit());
            Assert.True(SaveFile.TryRead(Path.Combine(folder, SaveManager.backupFileName), out var saved, out var failure), failure);
            // Play went on from the mended values (the shopper may have bought more since); what the tables lack is kept.
            Assert.InRange(saved.StageID, 1, 1000);
            // Gun 500 comes first in the list but is not in the table, so the selection falls to
            // gun 2; skin 999 becomes 0, which stands for none.
            Assert.Equal((2, 0), (saved.SelectGun, saved.SelectSkin));
            Assert.Equal(20, saved.GetGunData((ushort)2)!.Enhancement);
            Assert.NotNull(saved.GetGunData((ushort)500));
            Assert.Equal(1u, saved.GetSkillLevel(999));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Reads values by position (words 1, 3, 5, 7 and 9), so the labels between them are not
    /// checked but must be there. Only skills may be "-"; the gun list needs at least one id:level
    /// pair, or the split fails.
    /// </summary>
    private static GameData Parse(string text)
    {
        var parts = text.Split(' ');
        var data = new GameData { StageID = ushort.Parse(parts[1]), SelectGun = ushort.Parse(parts[3]), SelectSkin = ushort.Parse(parts[5]) };
        foreach (var gun in parts[7].Split(','))
        {
            var (id, level) = (gun.Split(':')[0], gun.Split(':')[1]);
            // The level goes straight into the field that Describe reads back, which lets a row
            // hold 65535 although the table stops at 20.
            data.AddGun(ushort.Parse(id))._Enhancement = ushort.Parse(level);
        }
        if (parts[9] != "-")
            foreach (var skill in parts[9].Split(','))
                data.AddSkill(ushort.Parse(skill.Split(':')[0])).Level = uint.Parse(skill.Split(':')[1]);
        return data;
    }

    /// <summary>
    /// The reverse of Parse. Guns and skills appear in the order the dictionaries enumerate them,
    /// so a comparison also covers entry order: an added gun 1 shows up after 500, as in
    /// "500:0,1:0".
    /// </summary>
    private static string Describe(GameData data)
    {
        var guns = string.Join(",", data._GunList.Values.Select(g => $"{g.Id}:{g._Enhancement}"));
        var skills = data._SkillList.Count == 0 ? "-" : string.Join(",", data._SkillList.Values.Select(s => $"{s.Id}:{s.Level}"));
        return $"stage {data.StageID} gun {data.SelectGun} skin {data.SelectSkin} guns {guns} skills {skills}";
    }
}
