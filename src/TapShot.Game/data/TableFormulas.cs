namespace Qel.Manager;

/// <summary>
/// The formulas that turn table cells into play values, each written once: the game applies them to its loaded
/// tables and the table generator to the rows it is about to write.
/// </summary>
public static class TableFormulas
{
    /// <summary>A gun's damage at an enhancement level; only whole factors of the level's attack-up count.</summary>
    public static ulong GunDamage(ulong damage, ushort enhancement, uint attackUp) =>
        enhancement == 0 ? damage : unchecked(damage * (attackUp / 100u));

    /// <summary>Gold for enhancing from <paramref name="enhancement"/> to the next level; single precision at every step, so price 100 at level 2 costs 31.</summary>
    public static ulong EnhancementCost(ulong buyCostGold, ushort enhancement)
    {
        var share = (float)((enhancement + 1) * 0.1f);
        var cost = (float)(share * (float)buyCostGold);
        return (ulong)MathF.Ceiling(cost);
    }

    /// <summary>A skill's effect value at a level, rounded step by step in single precision.</summary>
    public static float SkillValue(float baseValue, float value, uint level) => baseValue + (float)(value * (float)level);
}
