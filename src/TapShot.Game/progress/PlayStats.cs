namespace Qel.Stuck;

/// <summary>
/// Counters of play that the progress record does not hold, kept in a file of their own beside the save: bosses
/// beaten and failed, the time played, the enhancement tries with the chances the table promised them, and the
/// highest stage row reached.
/// </summary>
public sealed class PlayStats
{
    public ulong bossesBeaten;
    public ulong bossesFailed;

    /// <summary>Seconds played in the game scene, over every run.</summary>
    public double playSeconds;
    public ulong enhancementTries;
    public ulong enhancementWins;

    /// <summary>The table's chances of every try added up, in percent: the wins it promised, times 100.</summary>
    public double promisedPercent;

    /// <summary>The furthest stage row reached; 0 before any.</summary>
    public ushort highestRow;
}
