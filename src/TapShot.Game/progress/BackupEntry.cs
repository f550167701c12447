namespace Qel.Manager;

/// <summary>One rolling backup as the listings show it: the file and its record, read in full.</summary>
public readonly record struct BackupEntry(SaveBackup Backup, IncomingRecord Record);
