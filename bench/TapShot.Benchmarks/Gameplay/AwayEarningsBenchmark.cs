using BenchmarkDotNet.Attributes;
using Qel.Manager;

namespace TapShot.Benchmarks.Gameplay;

/// <summary>
/// Eight hours away, the most that is paid, worked out as the game scene starts: the fastest automatic shot the
/// skill table gives (0.2 seconds) with five bullets a shot, or a slow one, and seven buddies, against an enemy that
/// takes many hits. Every hit is counted, so this is the longest the start waits for it.
/// </summary>
[MemoryDiagnoser]
public class AwayEarningsBenchmark
{
    private static readonly ulong[] Buddies = [900, 800, 700, 600, 500, 400, 300];

    [Params(0.2f, 5f)]
    public float AutoShot { get; set; }

    [Benchmark]
    public ulong EightHours()
    {
        var figures = new DamageFigures(1000, 3f, 40f, 5f, AutoShot, true);
        return AwayEarnings.Of(figures, Buddies, new RowEnemy(250_000, 5_000, 0), AwayEarnings.Longest, 60).Gold;
    }
}
