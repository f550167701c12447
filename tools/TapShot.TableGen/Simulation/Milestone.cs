namespace TapShot.TableGen.Simulation;

/// <param name="Row">Stage row reached.</param>
/// <param name="Seconds">Play time when the row was first reached.</param>
/// <param name="BossFailures">Boss timeouts so far.</param>
/// <param name="Gun">Mounted gun and its enhancement.</param>
public sealed record Milestone(int Row, double Seconds, int BossFailures, string Gun, double DamagePerSecond, double Gold);
