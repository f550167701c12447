/*
 * Runs the command line inside the test process with the XDG folders pointed at a temporary home,
 * then checks that the save landed in the folder the run named and that nothing appeared under
 * that home. Environment variables and the console belong to the whole process, so both are put
 * back afterwards.
 */
using System.Text.RegularExpressions;
using TapShot.Desktop;

namespace TapShot.Game.Tests.Desktop;

/// <summary>Soak and autoplay runs never play on the player's own save.</summary>
public sealed partial class SoakFolderTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("tapshot-home-").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so these two hold the values from before
    /// the redirect.
    /// </summary>
    private readonly string? _dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string? _configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
    /// <summary>
    /// Stays null until the run's message has been matched; Dispose then knows which extra folder
    /// to remove.
    /// </summary>
    private string? _runFolder;

    public SoakFolderTests()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(_home, "data"));
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", Path.Combine(_home, "config"));
    }

    [Theory]
    [InlineData("--headless", "--scene", "game", "--frames", "120")]
    [InlineData("--headless", "--scene", "game", "--frames", "120", "--autoplay", "0")]
    public void Without_a_data_folder_a_headless_run_plays_in_a_fresh_one_it_names(params string[] args)
    {
        var (code, output, error) = Captured(args);

        Assert.Equal(0, code);
        var named = FolderLine().Match(error);
        Assert.True(named.Success, error);
        _runFolder = named.Groups[1].Value;
        Assert.True(File.Exists(Path.Combine(_runFolder, "gamesave.dat")), $"no save in {_runFolder}");
        Assert.False(Directory.Exists(Path.Combine(_home, "data", "TapShot")), "the player's data folder was touched");
        Assert.False(Directory.Exists(Path.Combine(_home, "config", "TapShot")), "the player's settings folder was touched");
        // Autoplay 0 spends like a player but never taps.
        Assert.Contains("\"TouchCount\": 0", output);
    }

    private static (int Code, string Output, string Error) Captured(string[] args)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var (console, consoleError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            // The tuple is evaluated left to right, so the run has finished before either writer
            // is read.
            return (CommandLine.Run(args), output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(console);
            Console.SetError(consoleError);
        }
    }

    /// <summary>
    /// Multiline lets the message start on any line of the error output. The group takes the text
    /// up to " (--data-dir", so a path with spaces is kept whole.
    /// </summary>
    [GeneratedRegex(@"^tapshot: this run keeps its saves, preferences and log in (.+) \(--data-dir", RegexOptions.Multiline)]
    private static partial Regex FolderLine();

    public void Dispose()
    {
        // A variable that was unset was stored as null, and setting null removes it again.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _dataHome);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", _configHome);
        Directory.Delete(_home, recursive: true);
        if (_runFolder != null && Directory.Exists(_runFolder)) Directory.Delete(_runFolder, recursive: true);
    }
}
