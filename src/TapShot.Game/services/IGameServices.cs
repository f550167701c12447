namespace Qel.Services;

/// <summary>
/// The game-services platform: sign-in, achievements and leaderboards. Every answer arrives through its callback
/// on the main thread; failures are answers (false or no list), never exceptions.
/// </summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }

    /// <summary>Signs the player in, asking them at most once; reports whether they are signed in.</summary>
    void Authenticate(Action<bool> onResult);

    /// <summary>Every achievement with its completed flag, or null when the list cannot be had (not signed in).</summary>
    void LoadAchievements(Action<IReadOnlyList<AchievementStatus>?> onLoaded);

    /// <summary>Reports progress (0 to 100) of one achievement; the callback tells whether the platform took it.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> onReported);

    void ReportScore(long score, string leaderboardId, Action<bool> onReported);

    /// <summary>Opens the platform's own screen of the player's achievements.</summary>
    void ShowAchievementsUI();

    /// <summary>Opens the platform's own screen of the leaderboards.</summary>
    void ShowLeaderboardUI();
}
