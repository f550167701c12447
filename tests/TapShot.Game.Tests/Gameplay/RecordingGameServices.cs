/*
 * Stands in for the game-services platform in tests by answering every request at once, on the
 * caller's thread. Reports and opened screens are appended to lists in call order, for tests to
 * compare. The player counts as signed in from the start, and two switches turn the achievement
 * list or the reports into failures.
 */
using Qel.Services;

namespace TapShot.Game.Tests.Gameplay;

/// <summary>A platform that lists the given achievements and records every report; its answers can be turned to failures.</summary>
internal sealed class RecordingGameServices : IGameServices
{
    /// <summary>
    /// Maps an achievement's id to whether it is completed. It is empty unless filled by the test
    /// or by WithAllAchievements, and reports do not update it.
    /// </summary>
    public Dictionary<string, bool> Listed { get; } = new();
    public List<string> ReportedAchievements { get; } = [];
    public List<(string Leaderboard, long Score)> ReportedScores { get; } = [];
    public bool ListAvailable { get; set; } = true;
    public bool ReportsSucceed { get; set; } = true;
    public List<string> ScreensShown { get; } = [];

    public bool IsAuthenticated => true;

    public void Authenticate(Action<bool> onResult) => onResult(true);

    /// <summary>
    /// Passes null when the list is unavailable, which differs from an empty list.
    /// </summary>
    public void LoadAchievements(Action<IReadOnlyList<AchievementStatus>?> onLoaded) =>
        onLoaded(ListAvailable ? Listed.Select(a => new AchievementStatus(a.Key, a.Value)).ToList() : null);

    public void ReportProgress(string achievementId, double progress, Action<bool> onReported)
    {
        // Recorded before the answer, so refused reports show up in the list too.
        ReportedAchievements.Add(achievementId);
        onReported(ReportsSucceed);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onReported)
    {
        ReportedScores.Add((leaderboardId, score));
        onReported(ReportsSucceed);
    }

    public void ShowAchievementsUI() => ScreensShown.Add("achievements");

    public void ShowLeaderboardUI() => ScreensShown.Add("leaderboards");

    /// <summary>Lists every achievement of the account as not completed.</summary>
    public static RecordingGameServices WithAllAchievements()
    {
        var services = new RecordingGameServices();
        foreach (var id in GameServiceIds.Achievements) services.Listed[id] = false;
        return services;
    }
}
