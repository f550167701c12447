using TapShot.Engine.Resources;
using Qel.Stuck;

namespace Qel.Manager;

public sealed partial class ConfigManager
{
    // An empty map is a table not loaded yet; a failed build keeps the rows before the failing one, so it is not retried.
    private readonly OrderedDictionary<ushort, SkillEtc> npcResourceConfigList = new();
    private readonly OrderedDictionary<ushort, GunConfig> gunConfigList = new();
    private readonly OrderedDictionary<ushort, EnhancedChanceConfig> enhancedChanceConfigList = new();
    private readonly OrderedDictionary<ushort, MonsterConfig> monsterConfigList = new();
    private readonly OrderedDictionary<ushort, BossConfig> bossConfigList = new();
    private readonly OrderedDictionary<ushort, StageConfig> stageConfigList = new();
    private readonly OrderedDictionary<ushort, SkillConfig> skillConfigList = new();
    private readonly OrderedDictionary<ushort, BuyConfig> buyConfigList = new();
    private readonly OrderedDictionary<string, SoundConfig> soundConfigList = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, LangConfig> langKoreanConfigList = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, LangConfig> langJapaneseConfigList = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, LangConfig> langRussianConfigList = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, LangConfig> langEnglishConfigList = new(StringComparer.Ordinal);

    private OrderedDictionary<ushort, SkillEtc> SkillEtcs => Load(npcResourceConfigList, ConfigTables.SkillEtcs);
    private OrderedDictionary<ushort, GunConfig> Guns => Load(gunConfigList, ConfigTables.Guns);
    private OrderedDictionary<ushort, EnhancedChanceConfig> EnhancedChances => Load(enhancedChanceConfigList, ConfigTables.EnhancedChances);
    private OrderedDictionary<ushort, MonsterConfig> Monsters => Load(monsterConfigList, ConfigTables.Monsters);
    private OrderedDictionary<ushort, BossConfig> Bosses => Load(bossConfigList, ConfigTables.Bosses);
    private OrderedDictionary<ushort, StageConfig> Stages => Load(stageConfigList, ConfigTables.Stages);
    private OrderedDictionary<ushort, SkillConfig> Skills => Load(skillConfigList, ConfigTables.Skills);
    private OrderedDictionary<ushort, BuyConfig> Buys => Load(buyConfigList, ConfigTables.Buys);
    private OrderedDictionary<string, SoundConfig> Sounds => Load(soundConfigList, ConfigTables.Sounds);
    private OrderedDictionary<string, LangConfig> KoreanTexts => Load(langKoreanConfigList, ConfigTables.KoreanTexts);
    private OrderedDictionary<string, LangConfig> JapaneseTexts => Load(langJapaneseConfigList, ConfigTables.JapaneseTexts);
    private OrderedDictionary<string, LangConfig> RussianTexts => Load(langRussianConfigList, ConfigTables.RussianTexts);
    private OrderedDictionary<string, LangConfig> EnglishTexts => Load(langEnglishConfigList, ConfigTables.EnglishTexts);

    private OrderedDictionary<TKey, TRecord> Load<TKey, TRecord>(OrderedDictionary<TKey, TRecord> map, TableDefinition<TKey, TRecord> definition)
        where TKey : notnull
    {
        if (map.Count > 0) return map;
        var (tablePath, keyColumn, readKey, build) = definition;

        CsvTable table;
        try
        {
            table = CSVReader.ReadTable(Engine.Resources, tablePath);
        }
        catch (FileNotFoundException e)
        {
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
                key = readKey(row.Cell(keyColumn));
                record = build(row);
            }
            catch (Exception e) when (e is MissingColumnException or InvalidCellException)
            {
                throw new TableException(TableProblem.RowFailure(tablePath, table, i, e), e);
            }
            if (!map.TryAdd(key, record))
                throw new TableException(TableProblem.DuplicateKey(tablePath, table, i, keyColumn, key, table.RowLines[map.IndexOf(key)]));
        }
        return map;
    }
}
