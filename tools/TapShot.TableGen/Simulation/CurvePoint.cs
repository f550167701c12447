namespace TapShot.TableGen.Simulation;

/// <param name="Gold">The balance.</param>
/// <param name="GoldEarned">All gold paid so far, by hits and kills.</param>
public readonly record struct CurvePoint(double Hours, int Row, ulong Gold, double GoldEarned);
