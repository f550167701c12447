/*
 * Turns the argument array into either a game run or a maintenance command, and its outcome into
 * an exit code. Run builds the command tree, parses against it and stops at the first sign of a
 * usage mistake, so no command starts on bad input. Otherwise the parsed command is invoked: the
 * root maps its options to a RunOptions for GameRunner, while the subcommands do their own work.
 * The option objects are static because they serve twice, as definitions added to the tree and as
 * keys for reading values back from the parse result.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Qel.Manager;
using Qel.Scenes;
using TapShot.Desktop.Scripting;

namespace TapShot.Desktop;

/// <summary>The command line: the game itself, and the maintenance commands beside it.</summary>
public static class CommandLine
{
    /// <summary>
    /// Differs from the 1 returned after a crash, so a calling script can tell a mistyped command
    /// from a failed one.
    /// </summary>
    public const int UsageError = 2;
    public const int MinWindowSide = 180;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// The parenthesis is left open on purpose: each use appends its own ending and closes it.
    /// </summary>
    private const string DataDirDescription = "Folder for saves, preferences and logs (default: the per-user application-data folder";

    public static readonly Option<string?> DataDir = DataDirOption($"{DataDirDescription}; a fresh temporary one for --headless and --autoplay)");

    public static readonly Option<string?> Assets = new("--assets")
    {
        Description = "Resource folder (default: the assets shipped with the game)",
        HelpName = "DIR",
        CustomParser = r => OptionValues.PathName(r, "a resource folder"),
    };

    /// <summary>
    /// Nullable so that an absent option can be told from a given size; ToRunOptions needs that for
    /// PlacementGiven.
    /// </summary>
    private static readonly Option<WindowSize?> Window = new("--window")
    {
        Description = $"Window size as WIDTHxHEIGHT, each from {MinWindowSide} to {MaxWindowSide} (default 540x960); fitted into the screen, keeping the portrait shape",
        HelpName = "WxH",
        CustomParser = ParseWindow,
    };

    private static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in borderless full screen" };

    /// <summary>
    /// Without the option the value reads as 0, which the parser refuses as input, so 0 can only
    /// mean that no limit was given.
    /// </summary>
    private static readonly Option<int> Frames = new("--frames")
    {
        Description = "Quit after this many frames",
        HelpName = "N",
        CustomParser = r => OptionValues.WholeNumber(r, 1, int.MaxValue, "a number of frames"),
    };

    private static readonly Option<string?> Screenshot = new("--screenshot")
    {
        Description = "With --frames, write the last frame to this PNG file before quitting",
        HelpName = "FILE",
        CustomParser = r => OptionValues.PathName(r, "a file name"),
    };

    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "No window and no sound: fixed 1/60 s frames as fast as the machine runs; ends by printing the record as the game held it",
    };

    private static readonly Option<StartScene> Scene = new("--scene")
    {
        Description = "Scene to start in: boot (default; the loading screen, then the title), title (the same), game (straight into play, signed in without a question) or ending (its pages, then the title)",
        HelpName = "boot|title|game|ending",
        CustomParser = ParseScene,
    };

    /// <summary>
    /// Nullable because 0 is a valid request: autoplay is then on without tapping, whereas null
    /// means the option was not given.
    /// </summary>
    private static readonly Option<int?> Autoplay = new("--autoplay")
    {
        Description = $"Tap by itself N times a second (0 to {TapCadence.MaxTapsPerSecond}; 0 never taps) at random points of the play field, and spend gold on the cheapest upgrade once a second",
        HelpName = "N",
        CustomParser = r => OptionValues.WholeNumber(r, 0, TapCadence.MaxTapsPerSecond, "taps per second"),
    };

    private static readonly Option<bool> Verbose = new("--verbose")
    {
        Description = "Also show the game's log lines and the graphics and sound libraries' messages on the console",
    };

    /// <summary>The --data-dir option; each command that works on a data folder has its own instance.</summary>
    public static Option<string?> DataDirOption(string description = DataDirDescription + ")") => new("--data-dir")
    {
        Description = description,
        HelpName = "DIR",
        CustomParser = r => OptionValues.PathName(r, "a folder"),
    };

    public static RootCommand Build()
    {
        var root = new RootCommand("TapShot, a tap-to-shoot idle game.");
        foreach (var option in new Option[] { DataDir, Assets, Window, Fullscreen, Frames, Screenshot, Headless, Scene, Autoplay, Verbose })
            root.Options.Add(option);
        foreach (var option in ScriptOptions.All) root.Options.Add(option);
        root.Subcommands.Add(SaveCommandLine.Build());
        root.Subcommands.Add(DataCommand());
        // Rules that span several options belong here, since a custom parser sees only its own
        // argument. An error added here counts as a usage mistake like any other.
        root.Validators.Add(r =>
        {
            if (r.GetResult(Screenshot) == null) return;
            if (r.GetResult(Frames) == null) r.AddError("--screenshot needs --frames.");
            else if (r.GetResult(Headless) != null) r.AddError("--screenshot needs a window; it cannot be used with --headless.");
        });
        root.SetAction(parse => GameRunner.Run(ToRunOptions(parse)));
        return root;
    }

    private static RunOptions ToRunOptions(ParseResult parse)
    {
        // The default size fills in width and height only. PlacementGiven asks the parse result
        // again, so falling back to the default does not count as the player having chosen a
        // placement.
        var window = parse.GetValue(Window) ?? WindowSize.Default;
        return new RunOptions
        {
            DataDir = parse.GetValue(DataDir),
            Assets = parse.GetValue(Assets),
            WindowWidth = window.Width,
            WindowHeight = window.Height,
            Fullscreen = parse.GetValue(Fullscreen),
            PlacementGiven = parse.GetValue(Window) != null || parse.GetValue(Fullscreen),
            Frames = parse.GetValue(Frames),
            Screenshot = parse.GetValue(Screenshot),
            Headless = parse.GetValue(Headless),
            Scene = parse.GetValue(Scene),
            Autoplay = parse.GetValue(Autoplay),
            Verbose = parse.GetValue(Verbose),
            Script = ScriptOptions.From(parse),
        };
    }

    private static Command DataCommand()
    {
        // Uses the same Assets option object as the root, so the folder is parsed and described
        // alike in both places. The checker's return value becomes the exit code.
        var check = new Command("check", "Check the data tables of a resource folder: one line per problem, exit code 1 on errors") { Options = { Assets } };
        check.SetAction(parse => TableChecker.Run(Path.GetFullPath(parse.GetValue(Assets) ?? DataPaths.DefaultAssets), Console.Out));
        return new Command("data", "Work with the game's data tables.") { Subcommands = { check } };
    }

    public static int Run(string[] args) => Run(args, Console.Error);

    /// <summary>Runs the command line; a usage mistake is one line per error on <paramref name="error"/> and exit code 2.</summary>
    public static int Run(string[] args, TextWriter error) => Run(Build(), args, error);

    /// <summary>Runs <paramref name="root"/>: usage mistakes as above, and an exception that escapes a command leaves a crash report.</summary>
    internal static int Run(RootCommand root, string[] args, TextWriter error)
    {
        var result = root.Parse(args);
        // Errors are handled before Invoke, which keeps their wording and the exit code in this
        // class's hands instead of the library's.
        if (result.Errors.Count == 0) return InvokeReportingCrashes(result);
        foreach (var parseError in result.Errors) error.WriteLine($"tapshot: {parseError.Message} Try 'tapshot --help'.");
        return UsageError;
    }

    private static int InvokeReportingCrashes(ParseResult result)
    {
        try
        {
            // The library's own handler would catch the exception first and turn it into an exit
            // code, so the filter below would never see it. As a filter, it runs before the stack
            // unwinds, while the run's objects still exist for the report.
            return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception e) when (new CrashReporter(DataFolderOf(result)).Crashed(e))
        {
            return 1;
        }
    }

    /// <summary>The data folder the command was given, else the player's.</summary>
    public static string DataFolderOf(ParseResult result)
    {
        // Matched by name, not by option object, because commands that work on a data folder each
        // hold their own instance. Only the invoked command's own options are searched; if none
        // matches, null goes to Resolve.
        var dataDir = result.CommandResult.Children.OfType<OptionResult>().FirstOrDefault(o => o.Option.Name == "--data-dir");
        return DataPaths.Resolve(dataDir?.GetValueOrDefault<string?>()).DataDirectory;
    }

    private static StartScene ParseScene(ArgumentResult result)
    {
        var text = OptionValues.Token(result);
        // Both words give the same value, so later code cannot tell which was typed.
        if (text.Equals("boot", StringComparison.OrdinalIgnoreCase) || text.Equals("title", StringComparison.OrdinalIgnoreCase)) return StartScene.Boot;
        if (text.Equals("game", StringComparison.OrdinalIgnoreCase)) return StartScene.Game;
        if (text.Equals("ending", StringComparison.OrdinalIgnoreCase)) return StartScene.Ending;
        result.AddError($"--scene wants boot, title, game or ending, not '{text}'.");
        // Only satisfies the return type: the error just added makes Run stop before the value is
        // used.
        return StartScene.Boot;
    }

    private static WindowSize? ParseWindow(ArgumentResult result)
    {
        var text = OptionValues.Token(result);
        var parts = text.Split('x', 'X');
        // "540x960" splits into "540" and "960" and passes; "540" gives one part, "540x960x2"
        // three, and "x960" an empty side, so all of these end in the error below.
        if (parts.Length == 2 && Side(parts[0]) is { } w && Side(parts[1]) is { } h) return new WindowSize(w, h);
        result.AddError($"--window wants WIDTHxHEIGHT with sizes from {MinWindowSide} to {MaxWindowSide}, not '{text}'.");
        return null;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, spaces and separators fail, as does a number
    /// too large for an int. The limits themselves are allowed: "180" gives 180, "179" gives null.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var side)
        && side is >= MinWindowSide and <= MaxWindowSide ? side : null;
}
