using System.CommandLine;
using System.CommandLine.Parsing;
using Qel.Manager;
using Qel.Scenes;

namespace TapShot.Desktop;

/// <summary>The command line: the game itself, and the maintenance commands beside it.</summary>
public static class CommandLine
{
    public const int UsageError = 2;

    public static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Folder for saves, preferences and logs (default: the per-user application-data folder)",
    };

    public static readonly Option<string?> Assets = new("--assets")
    {
        Description = "Resource folder (default: the assets shipped with the game)",
    };

    private static readonly Option<string?> Window = new("--window")
    {
        Description = "Window size as WIDTHxHEIGHT (default 540x960)",
        CustomParser = ParseWindow,
    };

    private static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in borderless full screen" };

    private static readonly Option<int> Frames = new("--frames")
    {
        Description = "Quit after this many frames",
        Validators = { r => { if (r.GetValueOrDefault<int>() <= 0) r.AddError("--frames needs a positive number of frames."); } },
    };

    private static readonly Option<string?> Screenshot = new("--screenshot")
    {
        Description = "With --frames, write the last frame to this PNG file before quitting",
    };

    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "No window and no sound: fixed 1/60 s frames as fast as the machine runs",
    };

    private static readonly Option<StartScene> Scene = new("--scene")
    {
        Description = "Scene to start in: boot (default; greets in every language, then plays) or game (straight into play)",
        CustomParser = ParseScene,
    };

    private static readonly Option<int> Autoplay = new("--autoplay")
    {
        Description = "Tap by itself N times a second at random points of the play field, and spend gold on the cheapest upgrade once a second",
        Validators = { r => { if (r.GetValueOrDefault<int>() <= 0) r.AddError("--autoplay needs a positive number of taps per second."); } },
    };

    public static RootCommand Build()
    {
        var root = new RootCommand("TapShot, a tap-to-shoot idle game.");
        foreach (var option in new Option[] { DataDir, Assets, Window, Fullscreen, Frames, Screenshot, Headless, Scene, Autoplay }) root.Options.Add(option);
        root.Subcommands.Add(SaveCommandLine.Build());
        root.Validators.Add(r =>
        {
            if (r.GetValue(Screenshot) != null && r.GetResult(Frames) == null) r.AddError("--screenshot needs --frames.");
            if (r.GetValue(Screenshot) != null && r.GetValue(Headless)) r.AddError("--screenshot needs a window; it cannot be used with --headless.");
        });
        root.Subcommands.Add(DataCommand());
        root.SetAction(parse =>
        {
            var size = parse.GetValue(Window) ?? "540x960";
            var parts = size.Split('x');
            return GameRunner.Run(new RunOptions
            {
                DataDir = parse.GetValue(DataDir),
                Assets = parse.GetValue(Assets),
                WindowWidth = int.Parse(parts[0]),
                WindowHeight = int.Parse(parts[1]),
                Fullscreen = parse.GetValue(Fullscreen),
                Frames = parse.GetValue(Frames),
                Screenshot = parse.GetValue(Screenshot),
                Headless = parse.GetValue(Headless),
                Scene = parse.GetValue(Scene),
                Autoplay = parse.GetValue(Autoplay),
            });
        });
        return root;
    }

    private static Command DataCommand()
    {
        var check = new Command("check", "Check the data tables of a resource folder: one line per problem, exit code 1 on errors") { Options = { Assets } };
        check.SetAction(parse => TableChecker.Run(Path.GetFullPath(parse.GetValue(Assets) ?? DataPaths.DefaultAssets), Console.Out));
        return new Command("data", "Work with the game's data tables") { Subcommands = { check } };
    }

    public static int Run(string[] args)
    {
        var root = Build();
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var error in result.Errors) Console.Error.WriteLine($"tapshot: {error.Message}");
            Console.Error.WriteLine("Try 'tapshot --help'.");
            return UsageError;
        }
        return result.Invoke();
    }

    private static StartScene ParseScene(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (text.Equals("boot", StringComparison.OrdinalIgnoreCase)) return StartScene.Boot;
        if (text.Equals("game", StringComparison.OrdinalIgnoreCase)) return StartScene.Game;
        result.AddError($"--scene wants boot or game, not '{text}'.");
        return StartScene.Boot;
    }

    private static string? ParseWindow(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w is >= 180 and <= 16384 && h is >= 180 and <= 16384)
            return $"{w}x{h}";
        result.AddError($"--window wants WIDTHxHEIGHT with sizes from 180 to 16384, not '{text}'.");
        return null;
    }
}
