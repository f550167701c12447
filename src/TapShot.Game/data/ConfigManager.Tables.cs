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

    private OrderedDictionary<ushort, SkillEtc> SkillEtcs => Load(npcResourceConfigList, skillEtcConfigPath, "id", NumberKey, static row => new SkillEtc(row));
    private OrderedDictionary<ushort, GunConfig> Guns => Load(gunConfigList, gunConfigListPath, "ID", NumberKey, static row => new GunConfig(row));
    private OrderedDictionary<ushort, EnhancedChanceConfig> EnhancedChances => Load(enhancedChanceConfigList, enhancedChanceConfigPath, "ID", NumberKey, static row => new EnhancedChanceConfig(row));
    private OrderedDictionary<ushort, MonsterConfig> Monsters => Load(monsterConfigList, monsterConfigPath, "ID", NumberKey, static row => new MonsterConfig(row));
    private OrderedDictionary<ushort, BossConfig> Bosses => Load(bossConfigList, bossConfigPath, "ID", NumberKey, static row => new BossConfig(row));
    private OrderedDictionary<ushort, StageConfig> Stages => Load(stageConfigList, stageConfigPath, "ID", NumberKey, static row => new StageConfig(row));
    private OrderedDictionary<ushort, SkillConfig> Skills => Load(skillConfigList, skillConfigPath, "ID", NumberKey, static row => new SkillConfig(row));
    private OrderedDictionary<ushort, BuyConfig> Buys => Load(buyConfigList, buyConfigPath, "ID", NumberKey, static row => new BuyConfig(row));
    private OrderedDictionary<string, SoundConfig> Sounds => Load(soundConfigList, soundConfigPath, "id", TextKey, static row => new SoundConfig(row));
    private OrderedDictionary<string, LangConfig> KoreanTexts => Load(langKoreanConfigList, langKoreanConfigPath, "id", TextKey, static row => new LangConfig(row));
    private OrderedDictionary<string, LangConfig> JapaneseTexts => Load(langJapaneseConfigList, langJapaneseConfigPath, "id", TextKey, static row => new LangConfig(row));
    private OrderedDictionary<string, LangConfig> RussianTexts => Load(langRussianConfigList, langRussianConfigPath, "id", TextKey, static row => new LangConfig(row));
    private OrderedDictionary<string, LangConfig> EnglishTexts => Load(langEnglishConfigList, langEnglishConfigPath, "id", TextKey, static row => new LangConfig(row));

    private static readonly Func<CSVReader.Value, ushort> NumberKey = static cell => cell.GetUshort(0);
    private static readonly Func<CSVReader.Value, string> TextKey = static cell => cell.original;

    private OrderedDictionary<TKey, TRecord> Load<TKey, TRecord>(
        OrderedDictionary<TKey, TRecord> map,
        string tablePath,
        string keyColumn,
        Func<CSVReader.Value, TKey> readKey,
        Func<Dictionary<string, CSVReader.Value>, TRecord> build)
        where TKey : notnull
    {
        if (map.Count > 0) return map;

        CsvTable table;
        try
        {
            table = CSVReader.ReadTable(Engine.Resources, tablePath);
        }
        catch (FileNotFoundException e)
        {
            throw new TableException(TableProblem.Error(tablePath, 0, 0, "the table is missing"), e);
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
