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
    /// <summary>Prints the record of <paramref name="file"/>, or without one the record the game would load, as JSON; 1 if the file cannot be read.</summary>
    public static int Show(string dataFolder, string? file, TextWriter output, TextWriter error)
    {
        GameData data;
        string source;
        if (file == null)
        {
            data = SaveFallback.Load(MainPath(dataFolder), BackupPath(dataFolder), out var from);
            source = Name(from);
        }
        else if (SaveFile.TryRead(file, out var read, out var failure))
        {
            (data, source) = (read, "file");
        }
        else
        {
            error.WriteLine($"tapshot save show: {file}: {failure}");
            return 1;
        }

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            SaveRecordJson.Write(json, data, source);
        output.WriteLine(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        return 0;
    }

    /// <summary>Says which files read and which one the game will load, and why; 0 when that is the main file.</summary>
    public static int Check(string dataFolder, TextWriter output)
    {
        var (main, backup) = (MainPath(dataFolder), BackupPath(dataFolder));
        var mainState = Describe(main, out var mainFailure);
        output.WriteLine($"main   {main}: {mainState}");
        output.WriteLine($"backup {backup}: {Describe(backup, out _)}");
        SaveFallback.Load(main, backup, out var source);
        output.WriteLine(source switch
        {
            SaveSource.Main => "The game will load the main file.",
            SaveSource.Backup => $"The game will load the backup, because the main file {(File.Exists(main) ? "cannot be read: " + mainFailure : "is missing")}.",
            _ => "The game will start a new game, because neither file can be read.",
        });
        return source == SaveSource.Main ? 0 : 1;
    }

    /// <summary>
    /// Writes both files from what the game would load, so a damaged main file takes the backup's record. Only when
    /// neither file reads is a new game written, and the unreadable files are kept beside as ".bad" copies.
    /// </summary>
    public static int Repair(string dataFolder, TextWriter output, TextWriter error)
    {
        var (main, backup) = (MainPath(dataFolder), BackupPath(dataFolder));
        var data = SaveFallback.Load(main, backup, out var source);
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (source == SaveSource.Fresh)
            {
                foreach (var path in new[] { main, backup })
                {
                    if (!File.Exists(path)) continue;
                    File.Copy(path, path + ".bad", overwrite: true);
                    output.WriteLine($"Kept the unreadable {Path.GetFileName(path)} as {Path.GetFileName(path)}.bad.");
                }
            }
            var bytes = new GameDataWriter().Write(data);
            SaveFile.Write(main, bytes);
            SaveFile.Write(backup, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"tapshot save repair: {e.Message}");
            return 1;
        }
        output.WriteLine(source switch
        {
            SaveSource.Main => "Wrote the main file's record to both files.",
            SaveSource.Backup => "The main file could not be read; wrote the backup's record to both files.",
            _ => "Neither file could be read; wrote a new game to both files.",
        });
        return 0;
    }

    private static string Describe(string path, out string? failure)
    {
        failure = null;
        if (!File.Exists(path)) return "missing";
        return SaveFile.TryRead(path, out _, out failure) ? "readable" : "unreadable: " + failure;
    }

    private static string MainPath(string dataFolder) => Path.Combine(dataFolder, SaveManager.fileName);

    private static string BackupPath(string dataFolder) => Path.Combine(dataFolder, SaveManager.backupFileName);

    private static string Name(SaveSource source) => source switch
    {
        SaveSource.Main => "main",
        SaveSource.Backup => "backup",
        _ => "fresh",
    };
}
