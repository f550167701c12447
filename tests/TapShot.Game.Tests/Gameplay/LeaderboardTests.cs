using Qel.Manager;
using Qel.Services;
using TapShot.Engine;

namespace TapShot.Game.Tests.Gameplay;

public sealed class LeaderboardTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tapshot-boards-" + Guid.NewGuid().ToString("N"));
    private readonly TapShot.Engine.Engine engine;
    private readonly SaveManager save;
    private readonly RecordingGameServices services = new();

    public LeaderboardTests()
    {
        engine = new TapShot.Engine.Engine(new EngineOptions { DataPath = folder, RethrowExceptions = true });
        var boot = engine.CreateObject("boot");
        save = boot.AddComponent<SaveManager>();
        boot.AddComponent<MasterManager>();
        GameServices.Active = services;
        engine.Step(1f / 60);
    }

    [Fact]
    public void EverySaveReportsTheFiveScoresInOrder()
    {
        save.Load();
        var data = save.data!;
        data.EndingCount = 2;
        data.EnhancementSuccessCount = 5;
        data.EnhancementFailureCount = 9;
        data.Coin = 1234;
        data.TouchCount = 77;
        save.Save();

        Assert.Equal(
        [
            (GameServiceIds.EndingsLeaderboard, 2L), (GameServiceIds.EnhancementSuccessLeaderboard, 5L),
            (GameServiceIds.EnhancementFailureLeaderboard, 9L), (GameServiceIds.AcquiredCoinLeaderboard, 1234L),
            (GameServiceIds.TouchLeaderboard, 77L),
        ], services.ReportedScores);
    }

    [Fact]
    public void CountersPastTheSignedRangeReportTheLargestScore()
    {
        save.Load();
        save.data!.TouchCount = ulong.MaxValue;
        save.data.Coin = (ulong)long.MaxValue + 1;
        save.Save();

        Assert.Contains((GameServiceIds.TouchLeaderboard, long.MaxValue), services.ReportedScores);
        Assert.Contains((GameServiceIds.AcquiredCoinLeaderboard, long.MaxValue), services.ReportedScores);
    }

    [Fact]
    public void TheAutomaticSaveReportsToo()
    {
        save.Load();
        for (var frame = 0; frame < (SaveManager.AutoSaveTime + 2) * 3; frame++) engine.Step(1f / 3);

        Assert.NotEmpty(services.ReportedScores);
        Assert.Equal(0, services.ReportedScores.Count % GameServiceIds.Leaderboards.Length);
    }

    public void Dispose()
    {
        GameServices.Active = null;
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
