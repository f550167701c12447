using Qel.Stuck;

namespace TapShot.TableGen.Simulation;

/// <summary>What one simulated run of the autoplay met.</summary>
public sealed record RunResult(
    int Seed,
    IReadOnlyList<Milestone> Milestones,
    IReadOnlyDictionary<StageLevel, int> BossesFailed,
    LargestAmounts Largest,
    IReadOnlyList<CurvePoint> Curve,
    double Hours,
    int Row,
    ulong Gold,
    ulong Gems);
