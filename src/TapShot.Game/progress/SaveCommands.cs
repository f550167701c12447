using System.Text;
using System.Text.Json;
using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// Commands for players and support on the save files of a data folder: show a record, check which file the
/// game will load, repair the files from what it loads. Each returns the process exit code.
/// </summary>
public static class SaveCommands
{
    /// <summary>Prints the record of <paramref name="file"/>, or without one the record the game would load, as JSON; 1 if it cannot be read.</summary>
    public static int Show(string dataFolder, string? file, TextWriter output, TextWriter error)
    {
        GameData data;
        string source;
        if (file == null)
        {
            try
            {
                var outcome = SaveFallback.Load(MainPath(dataFolder), BackupPath(dataFolder));
                (data, source) = (outcome.Data, Name(outcome.Source));
            }
            catch (SaveUnreadableException e)
            {
                error.WriteLine($"tapshot save show: {e.Message}");
                return 1;
            }
        }
        else
        {
            var read = SaveFile.Read(file);
            if (read.Data == null)
            {
                error.WriteLine(read.State == SaveFileState.Damaged
                    ? $"tapshot save show: not a save file: {file}: {read.Reason}"
                    : $"tapshot save show: {file}: {read.Reason}");
                return 1;
            }
            (data, source) = (read.Data, "file");
        }

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            SaveRecordJson.Write(json, data, source);
        output.WriteLine(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        return 0;
    }

    /// <summary>Says what each file holds and which one the game will load, and why; 0 when that is the main file.</summary>
    public static int Check(string dataFolder, TextWriter output)
    {
        var main = SaveFile.Read(MainPath(dataFolder));
        var backup = SaveFile.Read(BackupPath(dataFolder));
        output.WriteLine($"main   {main.Path}: {Describe(main)}");
        output.WriteLine($"backup {backup.Path}: {Describe(backup)}");
        var unreadable = main.State == SaveFileState.Unreadable ? main
            : main.State != SaveFileState.Readable && backup.State == SaveFileState.Unreadable ? backup
            : (SaveFileRead?)null;
        output.WriteLine(unreadable is { } file
            ? $"The game will not start: it cannot read {Path.GetFileName(file.Path)} and will not replace it with a new game."
            : main.State == SaveFileState.Readable ? "The game will load the main file."
            : backup.State == SaveFileState.Readable ? $"The game will load the backup, because the main file {(main.State == SaveFileState.Missing ? "is missing" : "is damaged: " + main.Reason)}."
            : "The game will start a new game, because neither file holds a record.");
        return main.State == SaveFileState.Readable ? 0 : 1;
    }

    /// <summary>
    /// Writes both files from what the game would load, so a damaged main file takes the backup's record. Every
    /// damaged file is first kept beside as a ".bad" copy. A file that cannot be read at all stops the repair
    /// before anything is written.
    /// </summary>
    public static int Repair(string dataFolder, TextWriter output, TextWriter error)
    {
        var (main, backup) = (MainPath(dataFolder), BackupPath(dataFolder));
        try
        {
            var outcome = SaveFallback.Load(main, backup);
            Directory.CreateDirectory(dataFolder);
            foreach (var damaged in outcome.Damaged)
            {
                var copy = SaveFile.KeepDamaged(damaged.Path);
                output.WriteLine($"Kept the damaged {Path.GetFileName(damaged.Path)} as {Path.GetFileName(copy)}.");
            }
            var bytes = new GameDataWriter().Write(outcome.Data);
            SaveFile.Write(main, bytes);
            SaveFile.Write(backup, bytes);
            output.WriteLine(outcome.Source switch
            {
                SaveSource.Main => "Wrote the main file's record to both files.",
                SaveSource.Backup => "The main file could not be used; wrote the backup's record to both files.",
                _ => "Neither file holds a record; wrote a new game to both files.",
            });
            return 0;
        }
        catch (SaveUnreadableException e)
        {
            error.WriteLine($"tapshot save repair: {e.Message}; nothing was changed.");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"tapshot save repair: {e.Message}");
            return 1;
        }
    }

    private static string Describe(SaveFileRead read) => read.State switch
    {
        SaveFileState.Missing => "missing",
        SaveFileState.Readable => "readable",
        SaveFileState.Damaged => "damaged: " + read.Reason,
        _ => "cannot be read: " + read.Reason,
    };

    internal static string MainPath(string dataFolder) => Path.Combine(dataFolder, SaveManager.fileName);

    internal static string BackupPath(string dataFolder) => Path.Combine(dataFolder, SaveManager.backupFileName);

    private static string Name(SaveSource source) => source switch
    {
        SaveSource.Main => "main",
        SaveSource.Backup => "backup",
        _ => "fresh",
    };
}
