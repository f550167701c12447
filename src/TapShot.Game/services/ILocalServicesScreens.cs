namespace Qel.Services;

/// <summary>Where the local platform shows its own screens and its unlock notice; the game scene provides it.</summary>
public interface ILocalServicesScreens
{
    void ShowAchievements(LocalGameServices services);

    void ShowLeaderboards(LocalGameServices services);

    void AchievementUnlocked(string achievementId);
}
