/*
 * Ties each table's path to its key column, a key reader and a record builder. ConfigManager.Load
 * and CheckedTable.Load both work from such a definition, so a change to a column name or builder
 * here reaches play and checking alike.
 */
using Qel.Stuck;

namespace Qel.Manager;

/// <summary>The game's tables, shared by the lookups and the table checker.</summary>
internal static class ConfigTables
{
    /// <summary>
    /// Both key readers must stand above the definitions: static fields are initialized in textual
    /// order, and a definition placed earlier would capture null. A cell that does not parse as a
    /// ushort yields key 0 here, which is why CheckedTable tests number keys separately.
    /// </summary>
    private static readonly Func<CSVReader.Value, ushort> NumberKey = static cell => cell.GetUshort(0);
    private static readonly Func<CSVReader.Value, string> TextKey = static cell => cell.original;

    /// <summary>
    /// The key column's case counts: CsvTable.ColumnNumber compares exactly, so the "id" used here
    /// and the "ID" of the next table are not interchangeable.
    /// </summary>
    public static readonly TableDefinition<ushort, SkillEtc> SkillEtcs = new(ConfigManager.skillEtcConfigPath, "id", NumberKey, static row => new SkillEtc(row));
    public static readonly TableDefinition<ushort, GunConfig> Guns = new(ConfigManager.gunConfigListPath, "ID", NumberKey, static row => new GunConfig(row));
    public static readonly TableDefinition<ushort, EnhancedChanceConfig> EnhancedChances = new(ConfigManager.enhancedChanceConfigPath, "ID", NumberKey, static row => new EnhancedChanceConfig(row));
    public static readonly TableDefinition<ushort, MonsterConfig> Monsters = new(ConfigManager.monsterConfigPath, "ID", NumberKey, static row => new MonsterConfig(row));
    public static readonly TableDefinition<ushort, BossConfig> Bosses = new(ConfigManager.bossConfigPath, "ID", NumberKey, static row => new BossConfig(row));
    public static readonly TableDefinition<ushort, StageConfig> Stages = new(ConfigManager.stageConfigPath, "ID", NumberKey, static row => new StageConfig(row));
    public static readonly TableDefinition<ushort, SkillConfig> Skills = new(ConfigManager.skillConfigPath, "ID", NumberKey, static row => new SkillConfig(row));
    public static readonly TableDefinition<ushort, BuyConfig> Buys = new(ConfigManager.buyConfigPath, "ID", NumberKey, static row => new BuyConfig(row));
    public static readonly TableDefinition<string, SoundConfig> Sounds = new(ConfigManager.soundConfigPath, "id", TextKey, static row => new SoundConfig(row));
    /// <summary>
    /// The language tables share one record type and differ only in path.
    /// </summary>
    public static readonly TableDefinition<string, LangConfig> KoreanTexts = new(ConfigManager.langKoreanConfigPath, "id", TextKey, static row => new LangConfig(row));
    public static readonly TableDefinition<string, LangConfig> JapaneseTexts = new(ConfigManager.langJapaneseConfigPath, "id", TextKey, static row => new LangConfig(row));
    public static readonly TableDefinition<string, LangConfig> RussianTexts = new(ConfigManager.langRussianConfigPath, "id", TextKey, static row => new LangConfig(row));
    public static readonly TableDefinition<string, LangConfig> EnglishTexts = new(ConfigManager.langEnglishConfigPath, "id", TextKey, static row => new LangConfig(row));
}
