namespace Qel.Services;

/// <summary>What the local game-services provider keeps for the player: the sign-in answer, progress and best scores.</summary>
internal sealed class LocalServicesRecord
{
    public bool SignedIn { get; set; }

    /// <summary>Progress of each reported achievement, 0 to 100.</summary>
    public Dictionary<string, double> Achievements { get; set; } = new();

    /// <summary>Best score of each leaderboard.</summary>
    public Dictionary<string, long> Scores { get; set; } = new();

    /// <summary>When each achievement reached 100.</summary>
    public Dictionary<string, DateTimeOffset> Unlocked { get; set; } = new();

    /// <summary>The latest new bests of each leaderboard, oldest first.</summary>
    public Dictionary<string, List<ScoreEntry>> History { get; set; } = new();
}
