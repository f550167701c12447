using Qel.Services;

namespace Qel.Manager;

public sealed partial class GameManager
{
    /// <summary>Reports one achievement if the platform listed it and it is not complete yet; marked once the platform confirms.</summary>
    public void AchievementsCheck(string key)
    {
        if (!achievements.TryGetValue(key, out var completed) || completed) return;
        GameServices.Active?.ReportProgress(key, 100.0, success =>
        {
            if (success) achievements[key] = true;
        });
    }

    /// <summary>The event check: the mounted gun's level, the number of guns owned and the stage row, each at its exact value.</summary>
    public void AchievementsCheck()
    {
        var data = Data;
        var enhancement = data.GetGunData()?.Enhancement;
        foreach (var (level, id) in GameServiceIds.Enhancement)
        {
            if (enhancement != level) continue;
            AchievementsCheck(id);
            break;
        }
        var guns = data.GetGunCount();
        foreach (var (count, id) in GameServiceIds.GunCollection)
        {
            if (guns != count) continue;
            AchievementsCheck(id);
            break;
        }
        foreach (var (stageId, id) in GameServiceIds.Stage)
        {
            if (data.StageID != stageId) continue;
            AchievementsCheck(id);
            break;
        }
    }

    /// <summary>Catch-up when the list arrives: the first stage achievement and every gun count already reached.</summary>
    public void FirstAchievementsCheck()
    {
        var data = Data;
        var (firstStage, firstStageId) = GameServiceIds.Stage[0];
        if (data.StageID >= firstStage) AchievementsCheck(firstStageId);
        var guns = data.GetGunCount();
        foreach (var (count, id) in GameServiceIds.GunCollection)
        {
            if (guns < count) break;
            AchievementsCheck(id);
        }
    }

    private void LoadAchievements()
    {
        GameServices.Active?.LoadAchievements(list =>
        {
            if (list == null) return;
            foreach (var achievement in list) achievements[achievement.Id] = achievement.Completed;
            FirstAchievementsCheck();
        });
    }
}
