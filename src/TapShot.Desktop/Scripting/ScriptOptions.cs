using System.CommandLine;
using System.CommandLine.Parsing;

namespace TapShot.Desktop.Scripting;

/// <summary>The command-line options that make a run repeatable and inspectable: --seed, --input, --record and --dump-ui.</summary>
internal static class ScriptOptions
{
    private static readonly Option<int?> Seed = new("--seed")
    {
        Description = "Fix the game's random source, so a run can be repeated exactly",
        HelpName = "N",
        CustomParser = r => OptionValues.WholeNumber(r, 0, int.MaxValue, "a seed"),
    };

    private static readonly Option<InputFile?> Input = new("--input")
    {
        Description = "Play a script of timed input: '<frame> tap <x> <y>', '<frame> hold <x> <y> <frames>', '<frame> click <name>' "
            + "(A/B/name: below ancestors named B, then A), '<frame> key <KEY>', '<frame> dump-ui <file>'; frames from 1, points in the 1080x1920 frame from its top left",
        HelpName = "FILE",
        CustomParser = ParseInput,
    };

    private static readonly Option<string?> Record = new("--record")
    {
        Description = "Write the player's taps, holds and keys as such a script when the run ends",
        HelpName = "FILE",
        CustomParser = r => OptionValues.PathName(r, "a file name"),
    };

    private static readonly Option<string?> DumpUi = new("--dump-ui")
    {
        Description = "Write the interface as JSON when the run ends: the frame, loaded scenes, windows and every shown element",
        HelpName = "FILE",
        CustomParser = r => OptionValues.PathName(r, "a file name"),
    };

    public static IEnumerable<Option> All => [Seed, Input, Record, DumpUi];

    /// <summary>A recorded run always has a seed (drawn when none is given), so its recording can be replayed.</summary>
    public static ScriptSettings From(ParseResult parse) => new()
    {
        Seed = parse.GetValue(Seed) ?? (parse.GetValue(Record) != null ? Random.Shared.Next() : null),
        Input = parse.GetValue(Input)?.Actions,
        InputFile = parse.GetValue(Input)?.Path,
        RecordFile = parse.GetValue(Record),
        DumpFile = parse.GetValue(DumpUi),
    };

    /// <summary>The script is read and checked with the other options, so a mistake in it is a usage error naming its line.</summary>
    private static InputFile? ParseInput(ArgumentResult result)
    {
        if (OptionValues.PathName(result, "a script file") is not { } path) return null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result.AddError($"--input cannot read '{path}': {e.Message}");
            return null;
        }
        var actions = InputScript.Parse(text, out var error);
        if (error == null) return new InputFile(path, actions);
        result.AddError($"--input {path}, {error}.");
        return null;
    }

    internal sealed record InputFile(string Path, List<ScriptAction> Actions);
}
