using System.CommandLine;
using Qel.Manager;

namespace TapShot.Desktop;

/// <summary>"tapshot save show|check|repair": the save files of a data folder, for players and support.</summary>
public static class SaveCommandLine
{
    public static Command Build()
    {
        var save = new Command("save", "Look at or repair the save files.");

        var file = new Argument<string?>("FILE") { Arity = ArgumentArity.ZeroOrOne, Description = "A save file to show instead of the one the game would load" };
        var show = WithDataDir(new Command("show", "Print the record the game would load (or FILE's) as JSON."), out var showDir);
        show.Arguments.Add(file);
        show.SetAction(parse => SaveCommands.Show(Folder(parse, showDir), parse.GetValue(file), Console.Out, Console.Error));

        var check = WithDataDir(new Command("check", "Say which save files read and which one the game will load; exit code 1 unless it is the main file."), out var checkDir);
        check.SetAction(parse => SaveCommands.Check(Folder(parse, checkDir), Console.Out));

        var repair = WithDataDir(new Command("repair", "Write both save files from the record the game would load."), out var repairDir);
        repair.SetAction(parse => Repair(Folder(parse, repairDir), Console.Out, Console.Error));

        foreach (var command in new[] { show, check, repair }) save.Subcommands.Add(command);
        return save;
    }

    /// <summary>Repairing writes the files, so it waits for no game: it refuses while one runs on the folder.</summary>
    public static int Repair(string dataFolder, TextWriter output, TextWriter error)
    {
        using var folderLock = DataFolderLock.TryTake(dataFolder, out var refusal);
        if (folderLock == null)
        {
            error.WriteLine($"tapshot save repair: {refusal}; close it first.");
            return 1;
        }
        return SaveCommands.Repair(dataFolder, output, error);
    }

    private static Command WithDataDir(Command command, out Option<string?> dataDir)
    {
        dataDir = CommandLine.DataDirOption();
        command.Options.Add(dataDir);
        return command;
    }

    private static string Folder(ParseResult parse, Option<string?> dataDir) => DataPaths.Resolve(parse.GetValue(dataDir)).DataDirectory;
}
