namespace Qel.Services;

/// <summary>The text ids of the services screens: each achievement and leaderboard has a name, achievements a description.</summary>
public static class ServiceTexts
{
    public const string AchievementsTitle = "etc.61";
    public const string LeaderboardsTitle = "etc.60";
    public const string Locked = "service.locked";
    public const string Unlocked = "service.unlocked";
    public const string Progress = "service.progress";
    public const string Best = "service.best";
    public const string NoScore = "service.noscore";
    public const string History = "service.history";
    public const string Toast = "service.toast";

    public static string Name(string id) => "service." + id + ".name";

    public static string Description(string id) => "service." + id + ".info";
}
