using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// The steps every way of replacing the save shares (the commands, and the running game's restore and import): a
/// record is offered only once it has been read in full and is of a version this game knows, and the save it
/// replaces is first kept on the backups' "replaced" shelf.
/// </summary>
public static class SaveKeeping
{
    /// <summary>Reads <paramref name="file"/> in full and says whether its record may become the save.</summary>
    public static IncomingRecord Check(string file)
    {
        var read = SaveFile.Read(file);
        if (read.State == SaveFileState.Damaged) return new(file, null, RecordRefusal.Damaged, read.Reason.TrimEnd('.'));
        if (read.Data is not { } data) return new(file, null, RecordRefusal.Unreadable, read.Reason.TrimEnd('.'));
        if (!Version.TryParse(data.version, out var version)) return new(file, data, RecordRefusal.Foreign, data.version);
        return version > Version.Parse(GameData.CurrentVersion)
            ? new(file, data, RecordRefusal.Newer, data.version)
            : new(file, data, RecordRefusal.None, "");
    }

    /// <summary>Every rolling backup of <paramref name="dataFolder"/>, newest first, each with its record checked.</summary>
    public static List<BackupEntry> Backups(string dataFolder)
    {
        var entries = new List<BackupEntry>();
        foreach (var backup in new SaveBackups(dataFolder, () => DateTime.UtcNow).List()) entries.Add(new(backup, Check(backup.Path)));
        return entries;
    }

    /// <summary>Writes <paramref name="data"/> to <paramref name="file"/> as the game saves it, atomically; IO failures propagate.</summary>
    public static void Export(string file, GameData data) => SaveFile.Write(file, new GameDataWriter().Write(data));

    /// <summary>Keeps <paramref name="current"/> on the "replaced" shelf before it is replaced; the copy's path. IO failures propagate.</summary>
    public static string KeepReplaced(string dataFolder, GameData current) =>
        new SaveBackups(dataFolder, () => DateTime.UtcNow).Write(BackupTier.Replaced, new GameDataWriter().Write(current));
}
