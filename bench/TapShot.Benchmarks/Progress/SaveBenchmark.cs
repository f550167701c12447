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
/// One save of the 99-gun, 30-skill record, a tap changed each time so the bytes always differ: what the frame
/// pays (<see cref="Save"/>: the record written to bytes and handed to the save writer), and the whole way to the
/// disk (<see cref="SaveToDisk"/>: then waiting while the writer replaces both files, each through a temporary file
/// flushed to the disk, and flushes the folder). Each save is timed on its own, outliers kept, for the median and p99.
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
    private GameEngine _engine = null!;
    private SaveManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { DataPath = _folder });
        _manager = _engine.CreateObject("save").AddComponent<SaveManager>();
        _manager.data = BenchmarkRecord.Create();
    }

    [Benchmark]
    public void Save()
    {
        _manager.data!.TouchCount++;
        _manager.Save();
    }

    [Benchmark]
    public void SaveToDisk()
    {
        _manager.data!.TouchCount++;
        _manager.Save();
        _manager.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _manager.Flush();
        _manager.data = null;
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
