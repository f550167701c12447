using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Resources;

namespace TapShot.TableGen.Simulation;

/// <summary>"sim": plays the shipped tables with the autoplay over several seeds and reports the balance.</summary>
public static class SimCommand
{
    public const string TableFile = "balance.md";

    /// <summary>Prints the table (and with --out writes it and the charts); 2 for bad options.</summary>
    public static int Run(IReadOnlyList<string> args, Func<string> defaultAssets, TextWriter output, TextWriter errors)
    {
        if (SimOptions.Parse(args, defaultAssets, out var problem) is not { } options)
        {
            errors.WriteLine($"tablegen sim: {problem}");
            return 2;
        }
        var runs = Play(options);
        var table = BalanceTable.Write(options, runs);
        output.Write(table);
        if (options.OutDir is { } directory)
        {
            Directory.CreateDirectory(directory);
            File.WriteAllText(Path.Combine(directory, TableFile), table);
            var charts = BalanceCharts.Write(directory, runs, options.TapsPerSecond);
            output.WriteLine();
            output.WriteLine($"wrote {string.Join(", ", [TableFile, .. charts])} into {directory}");
        }
        return 0;
    }

    /// <summary>The runs of seeds 1 to N on the tables of the options' resource folder, side by side.</summary>
    public static IReadOnlyList<RunResult> Play(SimOptions options)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "tapshot-sim-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var engine = new GameEngine(new EngineOptions { Resources = new FileResourceSource(options.Assets), DataPath = dataPath });
            var tables = engine.CreateObject("config").AddComponent<ConfigManager>();
            try
            {
                LoadEveryTable();
                var runs = new RunResult[options.Seeds];
                // The tables are only read from here on, so the runs can share them.
                Parallel.For(0, options.Seeds, i => runs[i] = new AutoplayRun(i + 1, options.Hours, options.TapsPerSecond).Play());
                return runs;
            }
            finally
            {
                engine.Destroy(tables.Object);
                engine.Step(0f);
            }
        }
        finally
        {
            if (Directory.Exists(dataPath)) Directory.Delete(dataPath, recursive: true);
        }
    }

    // Each table loads on its first lookup: load them all before the runs share them.
    private static void LoadEveryTable()
    {
        foreach (var row in ConfigManager.GetStageConfig()) RowEnemy.Of(row);
        ConfigManager.GetGunConfig();
        ConfigManager.GetSkillConfig();
        ConfigManager.GetEnhancedChanceConfigs();
    }
}
