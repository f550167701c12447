namespace Qel.Services;

/// <summary>One achievement as the platform knows it for the signed-in player.</summary>
public readonly record struct AchievementStatus(string Id, bool Completed);
