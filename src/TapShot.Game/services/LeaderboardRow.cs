using TapShot.Engine.Ui;

namespace Qel.Services;

/// <summary>One leaderboard on its screen: the player's best and the latest new bests.</summary>
public sealed class LeaderboardRow
{
    public required string id;
    public required UiText best;
    public required UiText history;
}
