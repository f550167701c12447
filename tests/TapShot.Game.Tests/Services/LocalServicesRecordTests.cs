/*
 * Checks what the local game services remember across a close and a reopen on the same folder:
 * when an achievement was unlocked and which scores were new bests. Each test opens services over
 * its own temporary folder, with a clock it sets by hand and screens that note their calls.
 * Closing one instance and opening another shows what was saved rather than what was held in
 * memory.
 */
using Qel.Services;

namespace TapShot.Game.Tests.Services;

public sealed class LocalServicesRecordTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 12, 23, 17, 30, 0, TimeSpan.Zero);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-services-record-" + Guid.NewGuid().ToString("N"));
    private readonly FixedClock _clock = new(Start);
    private readonly RecordingScreens _screens = new();

    public LocalServicesRecordTests() => Directory.CreateDirectory(_folder);

    private readonly List<LocalGameServices> _opened = [];

    // Each one opened is closed before the folder goes, so no write of its writer lands in a folder being deleted.
    public void Dispose()
    {
        foreach (var services in _opened) services.Close();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Each call makes a new instance over the same folder, so a second call reads what the first
    /// one saved. It is listed for Dispose before signing in, so it is closed even if a later step
    /// throws.
    /// </summary>
    private LocalGameServices Open()
    {
        var services = new LocalGameServices(_folder, new LocalProfileSignIn(), clock: _clock) { Screens = _screens };
        _opened.Add(services);
        services.Authenticate(_ => { });
        return services;
    }

    [Fact]
    public void An_achievement_is_unlocked_once_at_the_time_it_reaches_a_hundred()
    {
        var services = Open();
        var id = GameServiceIds.Stage[0].Id;
        services.ReportProgress(id, 40, _ => { });
        Assert.Equal((40.0, (DateTimeOffset?)null), services.GetAchievement(id));

        _clock.Now = Start.AddMinutes(5);
        services.ReportProgress(id, 100, _ => { });
        _clock.Now = Start.AddMinutes(9);
        // Reported a second time at 100, four minutes later: this must neither announce the unlock
        // again nor move its time from minute 5 to minute 9.
        services.ReportProgress(id, 100, _ => { });

        Assert.Equal(["unlocked " + id], _screens.Calls);
        services.Close();
        Assert.Equal((100.0, (DateTimeOffset?)Start.AddMinutes(5)), Open().GetAchievement(id));
    }

    [Fact]
    public void A_leaderboard_keeps_its_latest_five_new_bests()
    {
        var services = Open();
        // A score below the best so far adds nothing, so 4 and 8 drop out. That leaves six bests,
        // 3, 9, 12, 20, 21 and 30, and the oldest goes to keep five.
        long[] scores = [3, 9, 4, 12, 20, 21, 8, 30];
        for (var i = 0; i < scores.Length; i++)
        {
            _clock.Now = Start.AddDays(i);
            services.ReportScore(scores[i], GameServiceIds.TouchLeaderboard, _ => { });
        }

        services.Close();
        var history = Open().GetScoreHistory(GameServiceIds.TouchLeaderboard);
        Assert.Equal([9L, 12, 20, 21, 30], history.Select(e => e.Score));
        // The last score, 30, has index 7 and was reported seven days after the start.
        Assert.Equal(Start.AddDays(7), history[^1].At);
        Assert.Empty(services.GetScoreHistory(GameServiceIds.EndingsLeaderboard));
    }

    [Fact]
    public void The_show_requests_go_to_the_screens()
    {
        var services = Open();
        services.ShowAchievementsUI();
        services.ShowLeaderboardUI();
        Assert.Equal(["achievements", "leaderboards"], _screens.Calls);
    }
}
