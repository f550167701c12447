namespace TapShot.TableGen.Simulation;

/// <summary>The first time a run stood on a row (or cleared the last one), with its purse then.</summary>
/// <param name="GoldEarned">All gold paid so far.</param>
/// <param name="NightAway">What eight hours away would pay there, as the game pays them at the next start.</param>
public sealed record Milestone(string Point, double Hours, ulong Gold, ulong Gems, double GoldEarned, ulong NightAway)
{
    public const string Ending = "Ending";
    public const string End = "At the end";

    /// <summary>The rows the report times: an early one and the first row of each level after Normal.</summary>
    public static readonly (ushort Row, string Point)[] Rows =
    [
        (50, "Row 50"), (251, "Row 251 (Hard)"), (501, "Row 501 (Nightmare)"), (751, "Row 751 (Hell)"),
    ];
}
