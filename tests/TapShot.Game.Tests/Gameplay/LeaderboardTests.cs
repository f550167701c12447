/*
 * Checks that saving the progress record reports its counters to the leaderboards. The constructor
 * boots only the save and master managers on a temporary data folder and puts a
 * RecordingGameServices in the static GameServices.Active. Each test loads the record, triggers a
 * save by hand or by elapsed time, then reads the recorded scores.
 */
using Qel.Manager;
using Qel.Services;
using TapShot.Engine;

namespace TapShot.Game.Tests.Gameplay;

public sealed class LeaderboardTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-boards-" + Guid.NewGuid().ToString("N"));
    private readonly GameEngine _engine;
    private readonly SaveManager _save;
    private readonly RecordingGameServices _services = new();

    public LeaderboardTests()
    {
        _engine = new GameEngine(new EngineOptions { DataPath = _folder, RethrowExceptions = true });
        var boot = _engine.CreateObject("boot");
        _save = boot.AddComponent<SaveManager>();
        boot.AddComponent<MasterManager>();
        // Set before the first step, so the managers already have the recorder when frames start
        // running.
        GameServices.Active = _services;
        _engine.Step(1f / 60);
    }

    [Fact]
    public void Every_save_reports_the_five_scores_in_order()
    {
        _save.Load();
        var data = _save.data!;
        data.EndingCount = 2;
        data.EnhancementSuccessCount = 5;
        data.EnhancementFailureCount = 9;
        data.Coin = 1234;
        data.TouchCount = 77;
        _save.Save();

        Assert.Equal(
        [
            (GameServiceIds.EndingsLeaderboard, 2L), (GameServiceIds.EnhancementSuccessLeaderboard, 5L),
            (GameServiceIds.EnhancementFailureLeaderboard, 9L), (GameServiceIds.AcquiredCoinLeaderboard, 1234L),
            (GameServiceIds.TouchLeaderboard, 77L),
        ], _services.ReportedScores);
    }

    /// <summary>
    /// The counters are ulong but scores are long. Coin is one past long.MaxValue, the smallest
    /// value that no longer fits, and a plain cast of ulong.MaxValue would give -1.
    /// </summary>
    [Fact]
    public void Counters_past_the_signed_range_report_the_largest_score()
    {
        _save.Load();
        _save.data!.TouchCount = ulong.MaxValue;
        _save.data.Coin = (ulong)long.MaxValue + 1;
        _save.Save();

        Assert.Contains((GameServiceIds.TouchLeaderboard, long.MaxValue), _services.ReportedScores);
        Assert.Contains((GameServiceIds.AcquiredCoinLeaderboard, long.MaxValue), _services.ReportedScores);
    }

    [Fact]
    public void The_automatic_save_reports_too()
    {
        _save.Load();
        // Three frames of 1/3 s make a second, so the loop runs two seconds past AutoSaveTime.
        for (var frame = 0; frame < (SaveManager.AutoSaveTime + 2) * 3; frame++) _engine.Step(1f / 3);

        Assert.NotEmpty(_services.ReportedScores);
        // A remainder of zero means each save reported a full set of boards, however many saves
        // took place.
        Assert.Equal(0, _services.ReportedScores.Count % GameServiceIds.Leaderboards.Length);
    }

    public void Dispose()
    {
        // The active platform is static and would otherwise stay in place for the next test class.
        // The engine is disposed before its data folder is deleted.
        GameServices.Active = null;
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
