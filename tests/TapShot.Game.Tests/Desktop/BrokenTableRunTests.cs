using System.Diagnostics;
using TapShot.Game.Tests.Progress;

namespace TapShot.Game.Tests.Desktop;

/// <summary>A table the real game cannot read or look a row up in ends the run with the table failure lines and exit code 1.</summary>
public sealed class BrokenTableRunTests : IDisposable
{
    private readonly string _work = Directory.CreateTempSubdirectory("tapshot-broken-").FullName;

    public BrokenTableRunTests()
    {
        // The shipped resources, linked file by file (no copy, and no symbolic link for the game to refuse).
        using var copy = Process.Start("cp", ["-al", Path.Combine(AppContext.BaseDirectory, "assets"), Assets])!;
        copy.WaitForExit();
        Assert.Equal(0, copy.ExitCode);
    }

    private string Assets => Path.Combine(_work, "assets");

    public void Dispose() => Directory.Delete(_work, recursive: true);

    [Fact]
    public async Task A_table_file_that_cannot_be_read_is_the_one_line_table_failure()
    {
        var guns = Path.Combine(Assets, "config", "gun.csv");
        File.Delete(guns);
        Unreadable.Place(guns, "pipe");

        using var game = new GameProcess(Path.Combine(_work, "data"), "--headless", "--scene", "game", "--frames", "60", "--assets", Assets);

        Assert.Equal(1, await game.Exit());
        AssertEndsWithTheTableFailure(game, "config/gun.csv: error: cannot read: it is not a regular file (a named pipe or a device)");
    }

    [Fact]
    public async Task A_lookup_that_fails_in_play_ends_the_run_with_the_table_failure_line()
    {
        // The second stage row's monster is gone: the first kill asks for it.
        var monsters = Path.Combine(Assets, "config", "monster.csv");
        var lines = File.ReadAllLines(monsters);
        File.Delete(monsters);
        File.WriteAllLines(monsters, lines.Where(line => !line.StartsWith("2,", StringComparison.Ordinal)));

        using var game = new GameProcess(Path.Combine(_work, "data"), "--headless", "--scene", "game", "--autoplay", "20", "--frames", "3000", "--assets", Assets);

        Assert.Equal(1, await game.Exit());
        AssertEndsWithTheTableFailure(game, "config/monster.csv: error: there is no row \"2\", which play asked for");
    }

    // A headless run also shows its log on the console; the run ends with the table failure in its own lines.
    private static void AssertEndsWithTheTableFailure(GameProcess game, string problem) => Assert.Equal(
        ["tapshot: the game's data tables are broken and it cannot go on:", problem, "Run 'tapshot data check' to list every problem."],
        game.ErrorLines[^3..]);
}
