namespace Qel.Stuck;

/// <summary>Picture data of a skin, summoned friend or pet of "config/skillEtc", keyed by its skill id.</summary>
public readonly struct SkillEtc
{
    /// <summary>The skill id that the row belongs to.</summary>
    public readonly ushort name;
    public readonly SkillResourcesType type;

    /// <summary>Number of the character's folder under the directory of its type.</summary>
    public readonly ushort value;
    public readonly ushort animationFrame;

    /// <summary>The folder also holds the character's own bullet picture.</summary>
    public readonly bool bullet;

    public SkillEtc(Dictionary<string, CSVReader.Value> row)
    {
        name = row.Cell("id").GetUshort(0);
        type = row.EnumByName<SkillResourcesType>("type");
        value = row.Cell("value").GetUshort(0);
        animationFrame = row.Cell("animation_frame").GetUshort(0);
        bullet = row.Cell("bullet").GetBool(false);
    }
}
