namespace TapShot.TableGen.Balance;

/// <summary>
/// The stretch of the game, as a share of the way from the first block (0) to the last (1), over which
/// the reference player buys a gold-priced entry from level 0 to its top level, spending
/// <paramref name="Share"/> of the gold earned meanwhile on it.
/// </summary>
public sealed record SkillWindow(double From, double To, double Share)
{
    public double Progress(double t) => Math.Clamp((t - From) / (To - From), 0, 1);

    public bool Contains(double t) => t >= From && t < To;
}
