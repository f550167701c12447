namespace Qel.Services;

/// <summary>
/// The identifiers of the game-services account: 21 achievements and 5 leaderboards, with the condition each
/// achievement stands for.
/// </summary>
public static class GameServiceIds
{
    /// <summary>The mounted gun reached this enhancement level.</summary>
    public static readonly (ushort Level, string Id)[] Enhancement =
    [
        (1, "achievement.enhance.1"), (7, "achievement.enhance.7"), (10, "achievement.enhance.10"),
        (15, "achievement.enhance.15"), (20, "achievement.enhance.20"),
    ];

    /// <summary>The player owns this many guns, in rising order.</summary>
    public static readonly (int Count, string Id)[] GunCollection =
    [
        (3, "achievement.guns.3"), (10, "achievement.guns.10"), (20, "achievement.guns.20"), (30, "achievement.guns.30"),
        (40, "achievement.guns.40"), (50, "achievement.guns.50"), (60, "achievement.guns.60"), (70, "achievement.guns.70"),
        (80, "achievement.guns.80"), (90, "achievement.guns.90"), (99, "achievement.guns.99"),
    ];

    /// <summary>The player reached this stage row.</summary>
    public static readonly (ushort StageId, string Id)[] Stage =
    [
        (6, "achievement.stage.6"), (251, "achievement.stage.251"), (501, "achievement.stage.501"), (751, "achievement.stage.751"),
    ];

    public const string GameCleared = "achievement.game.cleared";

    public const string EndingsLeaderboard = "leaderboard.endings";
    public const string EnhancementSuccessLeaderboard = "leaderboard.enhancement.success";
    public const string EnhancementFailureLeaderboard = "leaderboard.enhancement.failure";
    public const string AcquiredCoinLeaderboard = "leaderboard.acquired.coin";
    public const string TouchLeaderboard = "leaderboard.touch";

    public static readonly string[] Achievements =
    [
        .. Enhancement.Select(a => a.Id), .. GunCollection.Select(a => a.Id), .. Stage.Select(a => a.Id), GameCleared,
    ];

    public static readonly string[] Leaderboards =
    [
        EndingsLeaderboard, EnhancementSuccessLeaderboard, EnhancementFailureLeaderboard, AcquiredCoinLeaderboard, TouchLeaderboard,
    ];
}
