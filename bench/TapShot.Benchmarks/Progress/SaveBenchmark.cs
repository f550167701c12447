using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Perfolizer.Mathematics.OutlierDetection;
using Qel.Manager;
using TapShot.Engine;

namespace TapShot.Benchmarks.Progress;

/// <summary>
/// One whole save of the 99-gun, 30-skill record on the main thread: both files, each written to a temporary
/// file, flushed to the disk and moved into place. Each save is timed on its own, outliers kept, for the median and p99.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class SaveBenchmark
{
    private sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithWarmupCount(20).WithIterationCount(500)
                .WithInvocationCount(1).WithUnrollFactor(1).WithOutlierMode(OutlierMode.DontRemove));
            AddColumn(StatisticColumn.Median, StatisticColumnP99.Instance);
        }
    }

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-bench-save-" + Guid.NewGuid().ToString("N"));
    private TapShot.Engine.Engine _engine = null!;
    private SaveManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new TapShot.Engine.Engine(new EngineOptions { DataPath = _folder });
        _manager = _engine.CreateObject("save").AddComponent<SaveManager>();
        _manager.data = BenchmarkRecord.Create();
    }

    [Benchmark]
    public void Save() => _manager.Save();

    [GlobalCleanup]
    public void Cleanup()
    {
        _manager.data = null;
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
