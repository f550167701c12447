namespace Qel.Manager;

/// <summary>One backup file: its shelf and the time it was taken (UTC), both read from its name.</summary>
public readonly record struct SaveBackup(string Path, BackupTier Tier, DateTime Time);
