/*
 * Measures a cold load of the configuration. Each run empties the engine's resource cache, puts a
 * new ConfigManager on a fresh object and reads through its static getters, chaining some lookups:
 * a stage row supplies the enemy and sound ids, a gun the text key. Setup builds the one engine
 * that the runs share, and Cleanup disposes it before deleting its data folder.
 */
using BenchmarkDotNet.Attributes;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Resources;

namespace TapShot.Benchmarks.Data;

/// <summary>
/// A fresh configuration manager reading the shipped tables from disk and answering one lookup in each of the
/// thirteen tables: what the game pays for its data over a whole run.
/// </summary>
[MemoryDiagnoser]
public class AllTablesBenchmark
{
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "tapshot-bench-" + Guid.NewGuid().ToString("N"));
    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup() =>
        _engine = new GameEngine(new EngineOptions { Resources = new FileResourceSource(ShippedAssets()), DataPath = _dataPath });

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }

    [Benchmark]
    public int LoadAndLookUpEveryTable()
    {
        // Without this, a later run could be served resources cached by the one before.
        _engine.Resources.ClearCache();
        var host = _engine.CreateObject("config");
        host.AddComponent<ConfigManager>();

        var gun = ConfigManager.GetGunConfig()[0];
        var first = ConfigManager.GetStageConfig(1);
        var buddy = Array.Find(ConfigManager.GetSkillConfig(), s => s.type == SkillType.Summons);
        // Returning a sum built from the lookups keeps the JIT from discarding them as unused.
        var found = ConfigManager.GetEnhancedChanceConfigs().Length
            + ConfigManager.GetMonsterConfig(first.enemy).name.Length
            + ConfigManager.GetBossConfig(ConfigManager.GetStageConfig(5).enemy).name.Length
            + ConfigManager.GetSkillEtcConfig(buddy.id).animationFrame
            + ConfigManager.GetBuyConfig().Length
            + ConfigManager.GetSoundConfig(first.bgmSound).key.Length
            + ConfigManager.GetKoreanLangConfig(gun.name).text.Length
            + ConfigManager.GetJapaneseLangConfig(gun.name).text.Length
            + ConfigManager.GetRussianLangConfig(gun.name).text.Length
            + ConfigManager.GetEnglishLangConfig(gun.name).text.Length;

        _engine.Destroy(host);
        // A zero-length step lets the engine run once after the destroy request, without advancing
        // game time.
        _engine.Step(0f);
        return found;
    }

    private static string ShippedAssets()
    {
        // Climbs from the binaries' folder until a parent holds assets/config; past the root,
        // Parent is null and the loop ends in the throw.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "config"))) return assets;
        }
        throw new DirectoryNotFoundException("No assets/config folder above " + AppContext.BaseDirectory);
    }
}
