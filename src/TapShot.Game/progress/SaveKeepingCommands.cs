/*
 * Four entry points serve the command line, sending results to one writer and refusals to another,
 * with 0 for success and 1 for a refusal or a disk failure. Restore and Import differ only in
 * where the offered record comes from: both end in Install, which checks it, keeps the current
 * save and then overwrites both save files. Backups and Export leave the save itself untouched.
 */
using System.Globalization;
using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// Commands that move whole records in and out of a data folder: list and restore the rolling backups, export the
/// record the game would load, import one, through the steps of <see cref="SaveKeeping"/>. Each returns the
/// process exit code.
/// </summary>
public static class SaveKeepingCommands
{
    /// <summary>Lists the backups newest first, numbered for <see cref="Restore"/>, with their time, shelf, row, gold and gems.</summary>
    public static int Backups(string dataFolder, TextWriter output)
    {
        var backups = SaveKeeping.Backups(dataFolder);
        if (backups.Count == 0)
        {
            output.WriteLine($"No backups yet in {Path.Combine(dataFolder, SaveBackups.FolderName)}.");
            return 0;
        }
        output.WriteLine($"{"N",3}  {"taken",-16}  {"shelf",-8}  {"row",5}  {"gold",20}  {"gems",20}");
        for (var i = 0; i < backups.Count; i++)
        {
            var (backup, read) = backups[i];
            // The pattern yields exactly 16 characters, the width of the column, and the invariant
            // culture keeps the digits and separators the same on every system.
            var taken = backup.Time.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            // Data is null only for a damaged or unreadable file. A record refused for its version
            // still has data, so its figures are listed here, and Install decides whether it can
            // be restored.
            var record = read.Data is { } data
                ? $"{data.StageID,5}  {data.Coin,20}  {data.Gem,20}"
                : $"cannot be used: {read.Detail}";
            output.WriteLine($"{i + 1,3}  {taken,-16}  {backup.Tier.Name,-8}  {record}");
        }
        return 0;
    }

    /// <summary>Puts backup number <paramref name="number"/> of the listing back as the save.</summary>
    public static int Restore(string dataFolder, int number, TextWriter output, TextWriter error)
    {
        // The backups are listed anew, so the number counts in the order found now, newest first,
        // not in an earlier printout.
        var backups = SaveKeeping.Backups(dataFolder);
        if (number < 1 || number > backups.Count)
        {
            error.WriteLine(backups.Count == 0
                ? "tapshot save restore: there are no backups; nothing was changed."
                : $"tapshot save restore: there is no backup {number}; 'tapshot save backups' lists 1 to {backups.Count}. Nothing was changed.");
            return 1;
        }
        // Numbers start at 1: with three backups, 3 picks index 2, the oldest.
        return Install(dataFolder, backups[number - 1].Record, "restore", output, error);
    }

    /// <summary>Writes the record the game would load to <paramref name="file"/>, atomically.</summary>
    public static int Export(string dataFolder, string file, TextWriter output, TextWriter error)
    {
        try
        {
            var outcome = SaveFallback.Load(SaveCommands.MainPath(dataFolder), SaveCommands.BackupPath(dataFolder));
            // Fresh means neither file gave a record, whether missing or damaged; exporting then
            // would write out an empty new game.
            if (outcome.Source == SaveSource.Fresh)
            {
                error.WriteLine($"tapshot save export: there is no saved game in {dataFolder}; nothing was written.");
                return 1;
            }
            SaveKeeping.Export(file, outcome.Data);
            output.WriteLine($"Wrote the record (row {outcome.Data.StageID}, {outcome.Data.Coin} gold, {outcome.Data.Gem} gems) to {Path.GetFullPath(file)}.");
            return 0;
        }
        catch (SaveUnreadableException e)
        {
            error.WriteLine($"tapshot save export: {e.Message}; nothing was written.");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"tapshot save export: {e.Message}");
            return 1;
        }
    }

    /// <summary>Installs the record of <paramref name="file"/> as the save.</summary>
    public static int Import(string dataFolder, string file, TextWriter output, TextWriter error) =>
        Install(dataFolder, SaveKeeping.Check(file), "import", output, error);

    private static int Install(string dataFolder, IncomingRecord offered, string command, TextWriter output, TextWriter error)
    {
        if (!offered.Accepted)
        {
            error.WriteLine($"tapshot save {command}: {offered.Reason}; nothing was changed.");
            return 1;
        }
        var (main, backup) = (SaveCommands.MainPath(dataFolder), SaveCommands.BackupPath(dataFolder));
        try
        {
            var current = SaveFallback.Load(main, backup);
            // The new record is turned into bytes before any file is touched, so a failure here
            // leaves the save as it was, and both files receive identical content.
            var bytes = new GameDataWriter().Write(offered.Data).ToArray();
            // A fresh record was never on disk, so there is nothing to keep. Otherwise the copy
            // must succeed before the writes below, since they overwrite both files that could
            // hold the old progress.
            if (current.Source != SaveSource.Fresh)
            {
                var kept = SaveKeeping.KeepReplaced(dataFolder, current.Data);
                output.WriteLine($"Kept the save it replaces (row {current.Data.StageID}, {current.Data.Coin} gold) as {Path.GetFileName(kept)}.");
            }
            // The main file goes first because loading tries it first: if the backup's write then
            // fails, the game still loads the new record.
            SaveFile.Write(main, bytes);
            SaveFile.Write(backup, bytes);
            output.WriteLine($"The game will now load row {offered.Data.StageID} with {offered.Data.Coin} gold and {offered.Data.Gem} gems.");
            return 0;
        }
        catch (SaveUnreadableException e)
        {
            error.WriteLine($"tapshot save {command}: {e.Message}, so it cannot be kept as a backup; nothing was changed.");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unlike the refusals above, this message does not promise that nothing changed, as
            // the main file may already be replaced when the backup's write fails.
            error.WriteLine($"tapshot save {command}: {e.Message}");
            return 1;
        }
    }
}
