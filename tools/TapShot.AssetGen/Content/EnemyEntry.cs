namespace TapShot.AssetGen.Content;

/// <summary>A monster or boss row and the level whose stages show it.</summary>
public sealed record EnemyEntry(string Name, bool IsBoss, int Level);
