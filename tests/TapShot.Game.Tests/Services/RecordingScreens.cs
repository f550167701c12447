using Qel.Services;

namespace TapShot.Game.Tests.Services;

/// <summary>Screens that only note what they were asked to show.</summary>
internal sealed class RecordingScreens : ILocalServicesScreens
{
    public List<string> Calls { get; } = [];

    public void ShowAchievements(LocalGameServices services) => Calls.Add("achievements");

    public void ShowLeaderboards(LocalGameServices services) => Calls.Add("leaderboards");

    public void AchievementUnlocked(string achievementId) => Calls.Add("unlocked " + achievementId);
}
