using Qel.Manager;
using TapShot.Game.Tests.Progress;

namespace TapShot.Game.Tests.Desktop;

/// <summary>Failures a run cannot go on after end the real game with one line and exit code 1, never a stack trace.</summary>
public sealed class RunFailureTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-run-" + Guid.NewGuid().ToString("N"));

    public RunFailureTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Main => Path.Combine(_folder, SaveManager.fileName);

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public async Task A_save_file_that_cannot_be_read_ends_the_start_and_is_left_alone(string kind)
    {
        Unreadable.Place(Main, kind);

        using var game = new GameProcess(_folder, "--headless", "--scene", "game", "--frames", "30");

        Assert.Equal(1, await game.Exit());
        Assert.Contains($"tapshot: cannot read the save file '{Main}': ", game.ErrorLines[^1]);
        Assert.False(File.Exists(Path.Combine(_folder, SaveManager.backupFileName)));
        AssertNoStackTrace(game);
    }

    [Fact]
    public async Task Quitting_with_a_disk_that_cannot_be_written_ends_with_one_line()
    {
        // A folder where the temporary file goes makes every save fail, the one on quitting too.
        Directory.CreateDirectory(Main + ".tmp");

        using var game = new GameProcess(_folder, "--headless", "--scene", "game", "--frames", "30");

        Assert.Equal(1, await game.Exit());
        Assert.StartsWith("tapshot: the game could not be saved when it quit: ", game.ErrorLines[^1]);
        AssertNoStackTrace(game);
    }

    private static void AssertNoStackTrace(GameProcess game) =>
        Assert.DoesNotContain(game.ErrorLines, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
}
