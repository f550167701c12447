/*
 * Fills the game's data tables on first use. Reading a property hands its map and table definition
 * to Load, which returns a filled map at once or else parses the CSV text, turns rows into keys
 * and records, and adds them in row order. A missing or unreadable table, a bad row or a repeated
 * key comes out as a TableException carrying a TableProblem. Lookups must go through the
 * properties, since a field stays empty until Load has run on it.
 */
using Qel.Stuck;
using TapShot.Engine.Resources;

namespace Qel.Manager;

public sealed partial class ConfigManager
{
    // An empty map is a table not loaded yet; a failed build keeps the rows before the failing one, so it is not retried.
    private readonly OrderedDictionary<ushort, SkillEtc> _npcResourceConfigList = new();
    private readonly OrderedDictionary<ushort, GunConfig> _gunConfigList = new();
    private readonly OrderedDictionary<ushort, EnhancedChanceConfig> _enhancedChanceConfigList = new();
    private readonly OrderedDictionary<ushort, MonsterConfig> _monsterConfigList = new();
    private readonly OrderedDictionary<ushort, BossConfig> _bossConfigList = new();
    /// <summary>
    /// Row order matters here: GetStageLast compares with the last entry and GetNextLevelStage
    /// walks forward from a key, so the map must keep insertion order.
    /// </summary>
    private readonly OrderedDictionary<ushort, StageConfig> _stageConfigList = new();
    private readonly OrderedDictionary<ushort, SkillConfig> _skillConfigList = new();
    private readonly OrderedDictionary<ushort, BuyConfig> _buyConfigList = new();
    private readonly OrderedDictionary<string, SoundConfig> _soundConfigList = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, LangConfig> _langKoreanConfigList = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, LangConfig> _langJapaneseConfigList = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, LangConfig> _langRussianConfigList = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, LangConfig> _langEnglishConfigList = new(StringComparer.Ordinal);

    private OrderedDictionary<ushort, SkillEtc> SkillEtcs => Load(_npcResourceConfigList, ConfigTables.SkillEtcs);
    private OrderedDictionary<ushort, GunConfig> Guns => Load(_gunConfigList, ConfigTables.Guns);
    private OrderedDictionary<ushort, EnhancedChanceConfig> EnhancedChances => Load(_enhancedChanceConfigList, ConfigTables.EnhancedChances);
    private OrderedDictionary<ushort, MonsterConfig> Monsters => Load(_monsterConfigList, ConfigTables.Monsters);
    private OrderedDictionary<ushort, BossConfig> Bosses => Load(_bossConfigList, ConfigTables.Bosses);
    private OrderedDictionary<ushort, StageConfig> Stages => Load(_stageConfigList, ConfigTables.Stages);
    private OrderedDictionary<ushort, SkillConfig> Skills => Load(_skillConfigList, ConfigTables.Skills);
    private OrderedDictionary<ushort, BuyConfig> Buys => Load(_buyConfigList, ConfigTables.Buys);
    private OrderedDictionary<string, SoundConfig> Sounds => Load(_soundConfigList, ConfigTables.Sounds);
    private OrderedDictionary<string, LangConfig> KoreanTexts => Load(_langKoreanConfigList, ConfigTables.KoreanTexts);
    private OrderedDictionary<string, LangConfig> JapaneseTexts => Load(_langJapaneseConfigList, ConfigTables.JapaneseTexts);
    private OrderedDictionary<string, LangConfig> RussianTexts => Load(_langRussianConfigList, ConfigTables.RussianTexts);
    private OrderedDictionary<string, LangConfig> EnglishTexts => Load(_langEnglishConfigList, ConfigTables.EnglishTexts);

    private OrderedDictionary<TKey, TRecord> Load<TKey, TRecord>(OrderedDictionary<TKey, TRecord> map, TableDefinition<TKey, TRecord> definition)
        where TKey : notnull
    {
        // A table with a header but no rows leaves the map empty, so the next lookup reads it
        // again; the same happens when the very first row failed.
        if (map.Count > 0) return map;
        var (tablePath, keyColumn, readKey, build) = definition;

        CsvTable table;
        try
        {
            table = CSVReader.ReadTable(Engine.Resources, tablePath);
        }
        catch (FileNotFoundException e)
        {
            // GetSkillValue returns 0 for a missing table by finding FileNotFoundException as the
            // inner exception, so it must stay attached. An unreadable table does not pass that
            // filter and reaches the caller.
            throw new TableException(TableProblem.Missing(tablePath), e);
        }
        catch (ResourceUnreadableException e)
        {
            throw new TableException(TableProblem.Unreadable(tablePath, e.Reason), e);
        }

        for (var i = 0; i < table.Rows.Count; i++)
        {
            var row = table.Rows[i];
            TKey key;
            TRecord record;
            try
            {
                // Key and record are read in one try, so a missing key column is reported against
                // its row just like a bad cell.
                key = readKey(row.Cell(keyColumn));
                record = build(row);
            }
            catch (Exception e) when (e is MissingColumnException or InvalidCellException)
            {
                throw new TableException(TableProblem.RowFailure(tablePath, table, i, e), e);
            }
            // Each earlier row added exactly one entry to a map that began empty, so an entry's
            // index is also its row's index. With keys 10, 20, 10 the third row fails, IndexOf(10)
            // gives 0, and RowLines[0] is the line where 10 first stood.
            if (!map.TryAdd(key, record))
                throw new TableException(TableProblem.DuplicateKey(tablePath, table, i, keyColumn, key, table.RowLines[map.IndexOf(key)]));
        }
        return map;
    }
}
