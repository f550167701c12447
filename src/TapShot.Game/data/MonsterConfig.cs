namespace Qel.Stuck;

/// <summary>One ordinary enemy of "config/monster"; life and gold before the stage's factors.</summary>
public readonly struct MonsterConfig
{
    public readonly ushort id;
    public readonly string name;
    public readonly string resourcePath;
    public readonly ulong hp;
    public readonly ulong addGold;

    public MonsterConfig(Dictionary<string, CSVReader.Value> row)
    {
        id = row.Cell("ID").GetUshort(0);
        name = row.Cell("NAME").original;
        resourcePath = row.Cell("resourcePath").original;
        hp = row.Cell("HP").GetUlong(0);
        addGold = row.Cell("get_gold").GetUlong(0);
    }
}
