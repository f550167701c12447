using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// The order in which the game looks for its record: the main file, then the backup, then a new game. Only
/// damage moves on to the next: a file that cannot be read at all stops the search with
/// <see cref="SaveUnreadableException"/>, since a new game would later be saved over the progress it may hold.
/// </summary>
internal static class SaveFallback
{
    /// <summary>The record to play, where it came from, and the files refused as damaged on the way.</summary>
    public readonly record struct Outcome(GameData Data, SaveSource Source, IReadOnlyList<SaveFileRead> Damaged);

    public static Outcome Load(string mainPath, string backupPath)
    {
        var damaged = new List<SaveFileRead>();
        if (Readable(SaveFile.Read(mainPath), damaged) is { } main) return new(main, SaveSource.Main, damaged);
        if (Readable(SaveFile.Read(backupPath), damaged) is { } backup) return new(backup, SaveSource.Backup, damaged);
        var fresh = new GameData();
        fresh.Reset();
        return new(fresh, SaveSource.Fresh, damaged);
    }

    private static GameData? Readable(SaveFileRead read, List<SaveFileRead> damaged)
    {
        if (read.State == SaveFileState.Unreadable) throw new SaveUnreadableException(read.Path, read.Reason);
        if (read.State == SaveFileState.Damaged) damaged.Add(read);
        return read.Data;
    }
}
