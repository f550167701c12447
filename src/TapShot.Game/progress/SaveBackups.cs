using System.Globalization;

namespace Qel.Manager;

/// <summary>
/// Rolling copies of the save in the data folder's "backups" folder, named by shelf and time
/// ("hourly-20261223-184500.dat", UTC). Each save is offered to <see cref="KeepDue"/>; a shelf whose newest copy
/// is older than its period gets a new one, written atomically, and loses its copies past its keep count. At a few
/// kilobytes a record, the 47 copies at most stay far below a megabyte.
/// </summary>
public sealed class SaveBackups
{
    public const string FolderName = "backups";
    private const string TimeFormat = "yyyyMMdd-HHmmss";
    private const string Extension = ".dat";

    private readonly Func<DateTime> _clock;
    private readonly DateTime?[] _newest = new DateTime?[BackupTier.Scheduled.Length];
    private bool _scanned;

    /// <param name="clock">The time now, in UTC; tests move it.</param>
    public SaveBackups(string dataFolder, Func<DateTime> clock)
    {
        Folder = System.IO.Path.Combine(dataFolder, FolderName);
        _clock = clock;
    }

    public string Folder { get; }

    /// <summary>Writes a copy of <paramref name="bytes"/> to each shelf that is due; IO failures propagate, the next save tries again.</summary>
    public void KeepDue(ReadOnlySpan<byte> bytes)
    {
        var now = _clock();
        if (!_scanned) ScanNewest();
        for (var i = 0; i < BackupTier.Scheduled.Length; i++)
        {
            var tier = BackupTier.Scheduled[i];
            // A clock put back behind the newest copy would otherwise stop the shelf until it caught up.
            if (_newest[i] is { } newest && now - newest < tier.Period && now >= newest) continue;
            Write(tier, now, bytes);
            _newest[i] = now;
        }
    }

    /// <summary>Writes a copy to <paramref name="tier"/> now and trims the shelf; the copy's path.</summary>
    public string Write(BackupTier tier, ReadOnlySpan<byte> bytes) => Write(tier, _clock(), bytes);

    private string Write(BackupTier tier, DateTime now, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Folder);
        var path = PathFor(tier, now);
        // Two copies in one second (a restore right after an import) each keep a name of their own.
        for (var later = now; File.Exists(path); path = PathFor(tier, later)) later = later.AddSeconds(1);
        SaveFile.Write(path, bytes);
        // The new copy always stays, even when a clock put back makes it the oldest by name.
        var others = List().Where(b => b.Tier == tier && b.Path != path);
        foreach (var old in others.Skip(tier.Keep - 1)) File.Delete(old.Path);
        return path;
    }

    private string PathFor(BackupTier tier, DateTime time) =>
        System.IO.Path.Combine(Folder, $"{tier.Name}-{time.ToString(TimeFormat, CultureInfo.InvariantCulture)}{Extension}");

    /// <summary>Every backup, newest first; files of other names are left alone.</summary>
    public List<SaveBackup> List()
    {
        var found = new List<SaveBackup>();
        if (!Directory.Exists(Folder)) return found;
        foreach (var path in Directory.EnumerateFiles(Folder, "*" + Extension))
            if (Parse(path) is { } backup) found.Add(backup);
        found.Sort((a, b) => b.Time != a.Time ? b.Time.CompareTo(a.Time) : string.CompareOrdinal(a.Tier.Name, b.Tier.Name));
        return found;
    }

    private void ScanNewest()
    {
        foreach (var backup in List())
        {
            var i = Array.IndexOf(BackupTier.Scheduled, backup.Tier);
            if (i >= 0 && _newest[i] == null) _newest[i] = backup.Time;
        }
        _scanned = true;
    }

    private static SaveBackup? Parse(string path)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        var dash = name.IndexOf('-', StringComparison.Ordinal);
        if (dash < 0) return null;
        var tier = Array.Find(BackupTier.All, t => name.AsSpan(0, dash).SequenceEqual(t.Name));
        if (tier == null) return null;
        return DateTime.TryParseExact(name.AsSpan(dash + 1), TimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time)
            ? new SaveBackup(path, tier, time)
            : null;
    }
}
