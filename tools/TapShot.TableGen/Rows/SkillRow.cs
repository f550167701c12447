using TapShot.TableGen.Csv;
using TableFormulas = Qel.Manager.TableFormulas;

namespace TapShot.TableGen.Rows;

/// <param name="BaseValue">Effect value at level 0, that is while the player does not hold the entry.</param>
/// <param name="Value">Effect value added per level.</param>
/// <param name="TitleColor">Hexadecimal RGB of the entry's title.</param>
/// <param name="SubTitleColor">Hexadecimal RGB of the entry's subtitle.</param>
public sealed record SkillRow(
    ushort Id,
    uint MaxLevel,
    SkillType Type,
    float BaseValue,
    float Value,
    string Icon,
    string Name,
    PriceType CostType,
    ulong Cost,
    string Explanation,
    string TitleColor,
    string SubTitleColor,
    bool Repurchase) : ITableRow
{
    public static IReadOnlyList<string> Columns { get; } =
    [
        "ID", "MAX_LV", "Type", "baseValue", "value", "resourcePath", "NAME", "cost_type", "cost", "EXPLANATION",
        "TITLE_COLOR", "SUB_TITLE_COLOR", "Repurchase",
    ];

    /// <summary>The effect value at a level, rounded step by step in single precision as the game does.</summary>
    public float ValueAt(uint level) => TableFormulas.SkillValue(BaseValue, Value, level);

    public IReadOnlyList<object> Cells() =>
    [
        Id, MaxLevel, (int)Type, BaseValue, Value, Icon, Name, (int)CostType, Cost, Explanation, TitleColor,
        SubTitleColor, Repurchase,
    ];
}
