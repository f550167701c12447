/*
 * Copies a gun's row into typed, read-only fields; a column the row lacks ends construction with
 * MissingColumnException, while the numbers and the flag are read with a default.
 */
namespace Qel.Stuck;

/// <summary>One gun of "config/gun".</summary>
public readonly struct GunConfig
{
    public readonly ushort id;
    /// <summary>
    /// A text id, which the table checker looks up in the language tables.
    /// </summary>
    public readonly string name;
    public readonly string resourcePath;
    /// <summary>
    /// The checker expects enhancement rows from 1 up to this level.
    /// </summary>
    public readonly ushort maxLv;
    public readonly ulong buyCostGold;
    public readonly ulong atkDam;
    public readonly string shotSound;
    public readonly string hitSound;
    public readonly bool shotStyle;

    public GunConfig(Dictionary<string, CSVReader.Value> row)
    {
        id = row.Cell("ID").GetUshort(0);
        name = row.Cell("NAME").original;
        resourcePath = row.Cell("resourcePath").original;
        maxLv = row.Cell("MAX_LV").GetUshort(0);
        buyCostGold = row.Cell("buy_cost_gold").GetUlong(0);
        atkDam = row.Cell("ATK_DAM").GetUlong(0);
        shotSound = row.Cell("SHOT_SOUND").original;
        hitSound = row.Cell("HIT_SOUND").original;
        shotStyle = row.Cell("SHOT_STYLE").GetBool(false);
    }
}
