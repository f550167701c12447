/*
 * Checks that one run at a time can use a data folder. The tests take the lock through
 * DataFolderLock.TryTake and then try to get in by a second TryTake, by GameRunner, by the save
 * repair command and by a separate game process. A refused caller must get a reason or exit code 1
 * and leave the files as they were. The lock lasts until its holder is disposed or its process
 * ends.
 */
using Qel.Manager;
using TapShot.Desktop;

namespace TapShot.Game.Tests.Desktop;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void One_run_at_a_time_holds_a_folder_and_releases_it_when_done()
    {
        using (var first = DataFolderLock.TryTake(_folder, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(_folder, out var refusal));
            Assert.Equal($"the game is already running on the data folder '{_folder}'", refusal);
        }
        using var next = DataFolderLock.TryTake(_folder, out _);
        Assert.NotNull(next);
    }

    [Fact]
    public void A_game_on_a_held_folder_exits_with_one_without_touching_a_file()
    {
        using var held = DataFolderLock.TryTake(_folder, out _);
        // Listed after the lock is taken, so whatever taking it leaves in the folder is in both
        // listings.
        var before = Listing();

        var code = GameRunner.Run(new RunOptions { DataDir = _folder, Headless = true, Frames = 5 });

        Assert.Equal(1, code);
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void Repair_refuses_while_a_game_runs_on_the_folder()
    {
        using var held = DataFolderLock.TryTake(_folder, out _);
        var error = new StringWriter();

        Assert.Equal(1, SaveCommandLine.Repair(_folder, TextWriter.Null, error));

        Assert.Contains("already running", error.ToString());
        // The folder held no save, so a repair that went ahead regardless could show itself by
        // creating one.
        Assert.False(File.Exists(Path.Combine(_folder, SaveManager.fileName)));
    }

    /// <summary>
    /// Two real games on one folder: the second says why in one line and exits with 1; the first plays and saves
    /// on. Killing the first outright frees the folder for the next start.
    /// </summary>
    [Fact]
    public async Task A_second_game_on_the_same_folder_is_refused_and_the_first_plays_on()
    {
        using var first = new GameProcess(_folder, "--headless", "--scene", "game", "--autoplay", "20");
        var main = Path.Combine(_folder, SaveManager.fileName);
        // A save on disk proves that the first game is past its start and holds the folder;
        // starting the second earlier would make it a race.
        await GameProcess.WaitFor(() => File.Exists(main));

        using var second = new GameProcess(_folder, "--headless", "--scene", "game", "--frames", "60");
        Assert.Equal(1, await second.Exit());
        Assert.Equal([$"tapshot: the game is already running on the data folder '{_folder}'."], second.ErrorLines);

        var savedBefore = File.GetLastWriteTimeUtc(main);
        // A newer write time after the refusal shows that the first game still saves, which a
        // check that the process is alive would not.
        await GameProcess.WaitFor(() => File.GetLastWriteTimeUtc(main) > savedBefore);
        Assert.False(first.Process.HasExited);

        first.Process.Kill();
        // Kill returns before the process is gone, so the lock may only be tried after the exit. A
        // killed process runs no cleanup of its own, so the lock has to fall with it.
        await first.Exit();
        using var after = DataFolderLock.TryTake(_folder, out _);
        Assert.NotNull(after);
    }

    /// <summary>
    /// Pairs each path with its last write time, so a rewritten file shows up as well as an added
    /// or removed one. A missing folder gives an empty list.
    /// </summary>
    private string[] Listing() => Directory.Exists(_folder)
        ? [.. Directory.EnumerateFileSystemEntries(_folder, "*", SearchOption.AllDirectories).Select(p => $"{p} {File.GetLastWriteTimeUtc(p).Ticks}").Order()]
        : [];
}
