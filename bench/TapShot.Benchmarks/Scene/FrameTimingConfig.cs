using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Perfolizer.Mathematics.OutlierDetection;
using TapShot.Benchmarks.Progress;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// Every frame timed on its own, a minute of play per run after the fixture's own warm-up, outliers kept, in three
/// separate processes whose frames are pooled: the median and the 99th percentile are what a player sees. No
/// collection is forced between frames (the harness's default), since the game never forces one either.
/// </summary>
internal sealed class FrameTimingConfig : ManualConfig
{
    public const int FramesPerRun = 3600;

    public FrameTimingConfig()
    {
        AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(3).WithWarmupCount(1).WithIterationCount(FramesPerRun)
            .WithInvocationCount(1).WithUnrollFactor(1).WithOutlierMode(OutlierMode.DontRemove).WithGcForce(false));
        AddColumn(StatisticColumn.Median, StatisticColumnP99.Instance);
    }
}
