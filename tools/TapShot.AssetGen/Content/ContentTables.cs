/*
 * Gathers the generator's work lists from the CSV tables in one folder. Load reads each table
 * through CsvTable, which gives no rows for a missing file, so that list ends up empty. Stages are
 * read before monsters and bosses because they supply the enemy levels.
 */
namespace TapShot.AssetGen.Content;

/// <summary>What the data tables ask for: every resource name the generator has to draw or synthesise.</summary>
public sealed record ContentTables(
    IReadOnlyList<GunEntry> Guns,
    IReadOnlyList<EnemyEntry> Enemies,
    IReadOnlyList<CharacterEntry> Characters,
    IReadOnlyList<string> SkillIcons,
    IReadOnlyList<string> ShopIcons,
    IReadOnlyList<string> Sounds)
{
    public static ContentTables Load(string configDirectory)
    {
        string F(string name) => Path.Combine(configDirectory, name + ".csv");
        // A missing or unreadable price counts as 0, while a missing resourcePath column throws.
        var guns = CsvTable.Read(F("gun"))
            .Select(r => new GunEntry(r["resourcePath"], ulong.TryParse(r.GetValueOrDefault("buy_cost_gold"), out var price) ? price : 0))
            .ToArray();

        var levelOfMonster = new Dictionary<string, int>();
        var levelOfBoss = new Dictionary<string, int>();
        foreach (var stage in CsvTable.Read(F("stage")))
        {
            // Monsters and bosses have separate maps, so the same ID may occur in both.
            var target = stage.GetValueOrDefault("boss")?.Trim() == "1" ? levelOfBoss : levelOfMonster;
            // The first stage row with a readable level wins: an enemy listed at levels 2 and 5
            // keeps 2.
            if (int.TryParse(stage.GetValueOrDefault("level"), out var level)) target.TryAdd(stage["enemy"].Trim(), level);
        }
        var enemies = new List<EnemyEntry>();
        foreach (var (table, boss, levels) in new[] { ("monster", false, levelOfMonster), ("boss", true, levelOfBoss) })
        {
            foreach (var row in CsvTable.Read(F(table)))
            {
                // Trimmed like the stage's enemy cell, or the lookup would miss.
                var id = row["ID"].Trim();
                // An enemy no stage uses still gets a picture, in the first level.
                enemies.Add(new EnemyEntry(row["resourcePath"], boss, levels.GetValueOrDefault(id, 0)));
            }
        }

        // The first row for a kind and number is kept. An unknown type or a non-numeric value
        // throws, but a bad frame count becomes 0.
        var characters = CsvTable.Read(F("skillEtc"))
            .Select(r => new CharacterEntry(
                Enum.Parse<CharacterKind>(r["type"].Trim(), ignoreCase: true),
                int.Parse(r["value"]),
                int.TryParse(r["animation_frame"], out var frames) ? frames : 0,
                r.GetValueOrDefault("bullet")?.Trim() is "1" or "true" or "True"))
            .DistinctBy(c => (c.Kind, c.Number))
            .ToArray();

        // Blank paths are dropped and repeated ones kept once, so no name is listed twice.
        return new ContentTables(
            guns,
            enemies,
            characters,
            CsvTable.Read(F("skill")).Select(r => r["resourcePath"]).Where(p => p.Length > 0).Distinct().ToArray(),
            CsvTable.Read(F("buy")).Select(r => r["resourcePath"]).Where(p => p.Length > 0).Distinct().ToArray(),
            CsvTable.Read(F("sound")).Select(r => r["resourcePath"]).Where(p => p.Length > 0).Distinct().ToArray());
    }
}
