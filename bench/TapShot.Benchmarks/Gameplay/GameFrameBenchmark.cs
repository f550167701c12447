using BenchmarkDotNet.Attributes;
using Qel.Manager;
using Qel.Scenes;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Resources;

namespace TapShot.Benchmarks.Gameplay;

/// <summary>
/// One frame of the game scene as the game builds it, HUD and floating texts included, on the shipped assets with
/// everything owned: the strongest gun, seven buddies, three pets, every skill at its top level, ten bullets a
/// shot and all three items running, in steady state: the counters count and numbers float in every frame.
/// Bullets fly and hit, but the enemy has more life than the run can take and the automatic save is held off,
/// so no kill and no save (measured by the save benchmarks) falls into the measured frames. Amounts are written in
/// the notation given, since the shortened ones do arithmetic of their own on every counter and number.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmark
{
    private const float Frame = 1f / 60;
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "tapshot-bench-" + Guid.NewGuid().ToString("N"));
    private GameEngine _engine = null!;
    private SaveManager _save = null!;
    private GameManager _game = null!;

    [Params(NumberNotation.FullDigits, NumberNotation.ShortScale)]
    public NumberNotation Notation { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Resources = new FileResourceSource(ShippedAssets()), DataPath = _dataPath, RethrowExceptions = true });
        GameStart.Start(_engine, StartScene.Game);
        Option.Notation = Notation;
        _save = SaveManager.instance!;
        OwnEverything(_save.data!);

        _game = GameManager.instance!;
        _engine.Step(Frame);
        for (var i = 0; i < Constant.itemID.Length; i++) _game.UseItem(i);
        // Past the warm-up: every character dressed, every bullet picture loaded, the pools filled.
        for (var i = 0; i < 600; i++) KeepRunning();
    }

    [Benchmark]
    public void Step() => KeepRunning();

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }

    private void KeepRunning()
    {
        _save.saveWaitTime = 0;
        var state = _game.state;
        state.enemyLife = ulong.MaxValue;
        state.bossCatTime = GameManager.BossTimeLimit;
        for (var i = 0; i < state.itemEffctTime.Length; i++) state.itemEffctTime[i] = 1000f;
        _engine.Step(Frame);
    }

    private static void OwnEverything(GameData data)
    {
        foreach (var gun in ConfigManager.GetGunConfig()) data.AddGun(gun.id);
        data.SelectGun = ConfigManager.GetGunConfig()[^1].id;
        foreach (var skill in ConfigManager.GetSkillConfig())
            if (skill.type is not (SkillType.Gun or SkillType.Skin or SkillType.None)) data.AddSkill(skill.id).Level = skill.maxLv;
        // One bullet and one more per level: past the shop's top level, ten a shot.
        data.AddSkill(7).Level = 9;
    }

    private static string ShippedAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "TapShot.slnx"))) return Path.Combine(folder.FullName, "assets");
        throw new DirectoryNotFoundException("The benchmarks run inside the repository, whose assets folder they use.");
    }
}
