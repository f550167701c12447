namespace Qel.Manager;

/// <summary>How a fight on a stage row goes: what a hit takes and pays, and where a timed-out boss sends the player.</summary>
public static class StageRules
{
    /// <summary>Rows a timed-out boss sends the player back.</summary>
    public const ushort BossFailRows = 4;

    /// <summary>A hit takes its damage off the enemy's life, never below 0, and pays the whole damage in gold, the last hit too.</summary>
    public static ulong Hit(ref ulong enemyLife, ulong damage)
    {
        enemyLife -= Math.Min(enemyLife, damage);
        return damage;
    }

    /// <summary>The row <paramref name="down"/> rows back from <paramref name="row"/>, never before the first.</summary>
    public static ushort RowBack(ushort row, ushort down) => row > down ? (ushort)(row - down) : (ushort)1;
}
