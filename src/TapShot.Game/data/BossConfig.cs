/*
 * Turns one parsed table row into an immutable boss record: the constructor picks the column and
 * the getter for each field, and 0 stands in for a number that does not parse or fit.
 */
namespace Qel.Stuck;

/// <summary>One boss of "config/boss": an enemy that also pays gems.</summary>
public readonly struct BossConfig
{
    public readonly ushort id;
    public readonly string name;
    public readonly string resourcePath;
    public readonly ulong hp;
    public readonly ulong addGold;
    public readonly ulong addGem;

    public BossConfig(Dictionary<string, CSVReader.Value> row)
    {
        id = row.Cell("ID").GetUshort(0);
        name = row.Cell("NAME").original;
        resourcePath = row.Cell("resourcePath").original;
        hp = row.Cell("HP").GetUlong(0);
        addGold = row.Cell("get_gold").GetUlong(0);
        addGem = row.Cell("get_gem").GetUlong(0);
    }
}
