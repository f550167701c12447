/*
 * Copies a shop row into typed, read-only fields, taking each cell by its exact column name. A
 * missing column throws MissingColumnException. Numbers and the flag are read with a default, but
 * the two colours have none, so bad text there throws InvalidCellException.
 */
using TapShot.Engine.Rendering;

namespace Qel.Stuck;

/// <summary>One entry of the skill shop, "config/skill": a gun, skill, summon, item, skin or pet.</summary>
public readonly struct SkillConfig
{
    /// <summary>
    /// Also the key of the entry's SkillEtc row, which skins, summons and pets need for their
    /// pictures.
    /// </summary>
    public readonly ushort id;
    public readonly uint maxLv;
    /// <summary>
    /// May hold a number that names no member; the table checker tests it with Enum.IsDefined.
    /// </summary>
    public readonly SkillType type;

    /// <summary>Effect value at level 0; <see cref="value"/> is added per level.</summary>
    public readonly float baseValue;
    public readonly float value;
    public readonly string resourcePath;
    public readonly string name;
    public readonly PriceType costType;
    public readonly ulong cost;
    public readonly string explanation;
    public readonly ColorF titleColor;
    public readonly ColorF subTitleColor;
    public readonly bool repurchase;

    public SkillConfig(Dictionary<string, CSVReader.Value> row)
    {
        id = row.Cell("ID").GetUshort(0);
        maxLv = row.Cell("MAX_LV").GetUint(0);
        type = row.Cell("Type").GetEnumType<SkillType>();
        baseValue = row.Cell("baseValue").GetFloat(0f);
        value = row.Cell("value").GetFloat(0f);
        resourcePath = row.Cell("resourcePath").original;
        name = row.Cell("NAME").original;
        costType = row.Cell("cost_type").GetEnumType<PriceType>();
        cost = row.Cell("cost").GetUlong(0);
        explanation = row.Cell("EXPLANATION").original;
        titleColor = row.Color("TITLE_COLOR");
        subTitleColor = row.Color("SUB_TITLE_COLOR");
        repurchase = row.Cell("Repurchase").GetBool(false);
    }
}
