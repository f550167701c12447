/*
 * Runs TableChecker over the game's real assets folder, found by walking up from the test
 * binaries. One test demands that the shipped tables hold no errors. The other copies them to a
 * temporary folder, damages the copy in four independent ways and expects exactly those four
 * errors. Each damaging helper edits a file and returns the error text it should cause, computed
 * from the actual rows, so the test survives ordinary changes to the tables.
 */
using Qel.Manager;

namespace TapShot.Game.Tests.Data;

public class ShippedTablesTests
{
    private static readonly string Assets = FindAssets();

    [Fact]
    public void The_shipped_tables_have_no_errors()
    {
        // Warnings are filtered out, so they do not fail this test.
        var errors = TableChecker.Check(Assets).Where(p => p.Severity == TableSeverity.Error).Select(p => p.ToString());
        Assert.Empty(errors);
    }

    [Fact]
    public void A_copy_broken_four_ways_gets_one_precise_error_for_each()
    {
        var root = Path.Combine(Path.GetTempPath(), "tapshot-broken-" + Guid.NewGuid().ToString("N"));
        try
        {
            Copy(Assets, root);
            var config = Path.Combine(root, "config");
            // Building this array does the damage: each call rewrites a file in the copy before
            // Check runs below. The four touch different files, so their edits do not disturb one
            // another.
            string[] expected =
            [
                DuplicateSecondGun(Path.Combine(config, "gun.csv")),
                DropColumn(Path.Combine(config, "monster.csv"), "HP"),
                PointFirstBossStageAtNoBoss(Path.Combine(config, "stage.csv"), Path.Combine(config, "boss.csv")),
                DropFirstGameTextFromRussian(Path.Combine(config, "langKorean.csv"), Path.Combine(config, "langRussian.csv")),
            ];

            var errors = TableChecker.Check(root).Where(p => p.Severity == TableSeverity.Error).Select(p => p.ToString());
            // Both sides are sorted the same way, so the order of the reports does not matter, but
            // a missing or additional error still fails.
            Assert.Equal(expected.Order(StringComparer.Ordinal), errors.Order(StringComparer.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static string DuplicateSecondGun(string file)
    {
        var lines = File.ReadAllLines(file);
        var id = lines[1].Split(',')[0];
        lines[2] = id + lines[2][lines[2].IndexOf(',')..];
        File.WriteAllLines(file, lines);
        return $"config/gun.csv:3:1: error: \"ID\" {id} is already used on line 2";
    }

    private static string DropColumn(string file, string column)
    {
        var lines = File.ReadAllLines(file);
        var index = Array.IndexOf(lines[0].Split(','), column);
        // Cuts the cell at the same index from the header and the rows, so the remaining cells
        // stay under their own names. The split is at plain commas, so it relies on cells that
        // contain none.
        File.WriteAllLines(file, lines.Select(line => string.Join(",", line.Split(',').Where((_, j) => j != index))));
        return $"config/monster.csv:1: error: column \"{column}\" is missing from the header";
    }

    private static string PointFirstBossStageAtNoBoss(string stageFile, string bossFile)
    {
        // One above the highest boss ID cannot belong to an existing boss, whatever the table
        // holds.
        var noBoss = File.ReadLines(bossFile).Skip(1).Max(line => int.Parse(line.Split(',')[0])) + 1;
        var lines = File.ReadAllLines(stageFile);
        var header = lines[0].Split(',');
        int enemy = Array.IndexOf(header, "enemy"), boss = Array.IndexOf(header, "boss");
        // The search starts at index 1 to pass over the header. The row must have boss set to "1",
        // since otherwise its enemy is looked up among the monsters.
        var row = Array.FindIndex(lines, 1, line => line.Split(',')[boss] == "1");
        var cells = lines[row].Split(',');
        cells[enemy] = noBoss.ToString();
        lines[row] = string.Join(",", cells);
        File.WriteAllLines(stageFile, lines);
        return $"config/stage.csv:{row + 1}:{enemy + 1}: error: boss {noBoss} is not in config/boss.csv";
    }

    /// <summary>The game's own texts ("etc." ids) are named by no table row, so the first language that has one tells it.</summary>
    private static string DropFirstGameTextFromRussian(string koreanFile, string russianFile)
    {
        var korean = File.ReadAllLines(koreanFile);
        var line = Array.FindIndex(korean, l => l.StartsWith("etc.", StringComparison.Ordinal));
        var id = korean[line].Split(',')[0];
        // The comma after the ID keeps longer IDs: dropping "etc.1" must not also drop "etc.10".
        File.WriteAllLines(russianFile, File.ReadAllLines(russianFile).Where(l => !l.StartsWith(id + ",", StringComparison.Ordinal)));
        return $"config/langKorean.csv:{line + 1}:1: error: text \"{id}\" is missing from config/langRussian.csv";
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // File.Copy without an overwrite flag throws if the target exists, so the destination
            // must be a new folder.
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Climbs from the test binaries to the folder that holds TapShot.slnx, so the tests work from
    /// whichever build output folder they run in. It fails with a clear message if it reaches the
    /// root without finding one.
    /// </summary>
    private static string FindAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "TapShot.slnx"))) return Path.Combine(folder.FullName, "assets");
        throw new DirectoryNotFoundException("No TapShot.slnx above " + AppContext.BaseDirectory);
    }
}
