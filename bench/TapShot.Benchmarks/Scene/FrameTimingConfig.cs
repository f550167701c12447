using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Perfolizer.Mathematics.OutlierDetection;
using TapShot.Benchmarks.Progress;

namespace TapShot.Benchmarks.Scene;

/// <summary>Every frame timed on its own, after ten seconds of play, outliers kept: the median and the 99th percentile are what a player sees.</summary>
internal sealed class FrameTimingConfig : ManualConfig
{
    public FrameTimingConfig()
    {
        AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(120).WithIterationCount(1800)
            .WithInvocationCount(1).WithUnrollFactor(1).WithOutlierMode(OutlierMode.DontRemove));
        AddColumn(StatisticColumn.Median, StatisticColumnP99.Instance);
    }
}
