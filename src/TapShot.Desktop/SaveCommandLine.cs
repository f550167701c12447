/*
 * Builds the 'save' command tree and connects each subcommand to the code that does its work.
 * Build gives every subcommand its own data-folder option, and when one is invoked its action
 * resolves that option to a folder and returns an exit code. Repair, restore and import change the
 * save files, so they go through Locked, which holds the folder's lock while they work. Show,
 * check, backups and export take no lock and can be used while a game is running.
 */
using System.CommandLine;
using Qel.Manager;

namespace TapShot.Desktop;

/// <summary>"tapshot save show|check|repair|backups|restore|export|import": the save files of a data folder, for players and support.</summary>
public static class SaveCommandLine
{
    public static Command Build()
    {
        var save = new Command("save", "Look at, repair, restore, export or import the save files.");

        // Optional: without it GetValue gives null, and Show falls back to the record the game
        // would load.
        var file = new Argument<string?>("FILE") { Arity = ArgumentArity.ZeroOrOne, Description = "A save file to show instead of the one the game would load" };
        var show = WithDataDir(new Command("show", "Print the record the game would load (or FILE's) as JSON."), out var showDir);
        show.Arguments.Add(file);
        show.SetAction(parse => SaveCommands.Show(Folder(parse, showDir), parse.GetValue(file), Console.Out, Console.Error));

        var check = WithDataDir(new Command("check", "Say which save files read and which one the game will load; exit code 1 unless it is the main file."), out var checkDir);
        check.SetAction(parse => SaveCommands.Check(Folder(parse, checkDir), Console.Out));

        var repair = WithDataDir(new Command("repair", "Write both save files from the record the game would load."), out var repairDir);
        // Calls the Repair method below, which takes the lock itself, so no Locked is needed here
        // as with restore and import.
        repair.SetAction(parse => Repair(Folder(parse, repairDir), Console.Out, Console.Error));

        var backups = WithDataDir(new Command("backups", "List the rolling backups, newest first, with their time, row, gold and gems."), out var backupsDir);
        backups.SetAction(parse => SaveKeepingCommands.Backups(Folder(parse, backupsDir), Console.Out));

        var number = new Argument<int>("N") { Description = "The backup's number in 'tapshot save backups'" };
        var restore = WithDataDir(new Command("restore", "Put backup N back as the save, keeping the current save as a backup."), out var restoreDir);
        restore.Arguments.Add(number);
        // The folder is resolved once, outside the lock, and handed to the inner function, so the
        // folder that is locked is the one that is written.
        restore.SetAction(parse => Locked("restore", Folder(parse, restoreDir), Console.Error,
            folder => SaveKeepingCommands.Restore(folder, parse.GetValue(number), Console.Out, Console.Error)));

        var exportFile = new Argument<string>("FILE") { Description = "The file to write" };
        var export = WithDataDir(new Command("export", "Write the record the game would load to FILE."), out var exportDir);
        export.Arguments.Add(exportFile);
        export.SetAction(parse => SaveKeepingCommands.Export(Folder(parse, exportDir), parse.GetValue(exportFile)!, Console.Out, Console.Error));

        var importFile = new Argument<string>("FILE") { Description = "A save file written by 'tapshot save export' or the game" };
        var import = WithDataDir(new Command("import", "Check FILE in full and install its record as the save, keeping the current save as a backup."), out var importDir);
        import.Arguments.Add(importFile);
        import.SetAction(parse => Locked("import", Folder(parse, importDir), Console.Error,
            folder => SaveKeepingCommands.Import(folder, parse.GetValue(importFile)!, Console.Out, Console.Error)));

        // A command missing from this array would be built but could not be reached from the
        // command line.
        foreach (var command in new[] { show, check, repair, backups, restore, export, import }) save.Subcommands.Add(command);
        return save;
    }

    /// <summary>
    /// Public with plain parameters, so a repair can be run under the same lock without parsing a
    /// command line.
    /// </summary>
    public static int Repair(string dataFolder, TextWriter output, TextWriter error) =>
        Locked("repair", dataFolder, error, folder => SaveCommands.Repair(folder, output, error));

    /// <summary>Commands that write the save files wait for no game: they refuse while one runs on the folder.</summary>
    public static int Locked(string command, string dataFolder, TextWriter error, Func<string, int> run)
    {
        // Kept until the method returns, so the lock covers the whole of run and is released even
        // when run throws. The same lock is taken by a game run, which is therefore refused while
        // a repair is under way.
        using var folderLock = DataFolderLock.TryTake(dataFolder, out var refusal);
        if (folderLock == null)
        {
            error.WriteLine($"tapshot save {command}: {refusal}; close it first.");
            return 1;
        }
        // The exit code of the work itself is passed on unchanged; 1 from above means it was not
        // started.
        return run(dataFolder);
    }

    /// <summary>
    /// Adds a fresh option to the command and hands it out, because the action must look its value
    /// up by that same instance.
    /// </summary>
    private static Command WithDataDir(Command command, out Option<string?> dataDir)
    {
        dataDir = CommandLine.DataDirOption();
        command.Options.Add(dataDir);
        return command;
    }

    /// <summary>
    /// Follows the rules of an ordinary windowed run: without --data-dir it is the player's own
    /// folder, not the temporary one a headless or autoplay run gets.
    /// </summary>
    private static string Folder(ParseResult parse, Option<string?> dataDir) => DataPaths.Resolve(parse.GetValue(dataDir)).DataDirectory;
}
