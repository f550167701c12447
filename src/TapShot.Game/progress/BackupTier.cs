namespace Qel.Manager;

/// <summary>One shelf of rolling backups: a new copy once <see cref="Period"/> has passed since the last, the newest <see cref="Keep"/> kept.</summary>
public sealed record BackupTier(string Name, TimeSpan Period, int Keep)
{
    public static readonly BackupTier TenMinutes = new("10min", TimeSpan.FromMinutes(10), 6);
    public static readonly BackupTier Hourly = new("hourly", TimeSpan.FromHours(1), 24);
    public static readonly BackupTier Daily = new("daily", TimeSpan.FromDays(1), 7);

    /// <summary>The save a restore or an import replaced; written by those commands, never by the schedule.</summary>
    public static readonly BackupTier Replaced = new("replaced", TimeSpan.Zero, 10);

    public static readonly BackupTier[] Scheduled = [TenMinutes, Hourly, Daily];

    public static readonly BackupTier[] All = [TenMinutes, Hourly, Daily, Replaced];
}
