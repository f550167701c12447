namespace Qel.Stuck;

/// <summary>One enhancement level of "config/enhanced_chance"; the key is the level.</summary>
public readonly struct EnhancedChanceConfig
{
    public readonly ushort id;
    public readonly ushort enhancedLv;

    /// <summary>Chance in percent that enhancing to this level succeeds.</summary>
    public readonly float enhancedChance;

    /// <summary>At this level the gun's damage is multiplied by attackUp / 100 in whole numbers.</summary>
    public readonly uint attackUp;

    public EnhancedChanceConfig(Dictionary<string, CSVReader.Value> row)
    {
        id = row.Cell("ID").GetUshort(0);
        enhancedLv = row.Cell("Enhanced_lv").GetUshort(0);
        enhancedChance = row.Cell("Enhanced_Chance").GetFloat(0f);
        attackUp = row.Cell("attack_up").GetUint(0);
    }
}
