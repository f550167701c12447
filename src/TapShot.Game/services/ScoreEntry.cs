namespace Qel.Services;

/// <summary>A new best score of a leaderboard and when it was set.</summary>
public readonly record struct ScoreEntry(long Score, DateTimeOffset At);
