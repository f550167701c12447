/*
 * Checks which copies of a save SaveBackups keeps on its 10-minute, hourly and daily shelves. Most
 * tests drive it with a fake clock: PlayFor offers one save per minute and moves _now forward, and
 * the remaining copies are then counted per shelf. The clock and the folder are shared by the
 * SaveBackups instances within a test, so a second instance acts as a new run over the same files.
 * The last test goes through the game's own save manager and the real clock.
 */
using Qel.Manager;

namespace TapShot.Game.Tests.Progress;

public sealed class SaveBackupsTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-backups-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The clock function reads this field at each call, so changing it moves time for instances
    /// already created.
    /// </summary>
    private DateTime _now = Start;

    public void Dispose()
    {
        // The folder may never have been created, as in the test that uses a SaveFolder instead.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private SaveBackups NewBackups() => new(_folder, () => _now);

    // A save a minute for the given time, as a long run saving often would offer them.
    private void PlayFor(SaveBackups backups, TimeSpan length)
    {
        // The end is exclusive: 35 minutes from the start offers saves at minutes 0 to 34 and
        // leaves _now at 35, where the next call goes on.
        var end = _now + length;
        for (; _now < end; _now += TimeSpan.FromMinutes(1)) backups.KeepDue([1, 2, 3]);
    }

    public static TheoryData<string, int, int> Shelves => new()
    {
        { "10min", 6, 10 },
        { "hourly", 24, 60 },
        { "daily", 7, 24 * 60 },
    };

    [Theory]
    [MemberData(nameof(Shelves))]
    public void Each_shelf_keeps_its_newest_copies_one_period_apart(string shelf, int keep, int minutesApart)
    {
        var backups = NewBackups();
        PlayFor(backups, TimeSpan.FromDays(8));

        var copies = backups.List().Where(b => b.Tier.Name == shelf).ToList();
        Assert.Equal(keep, copies.Count);
        // The last save was offered a minute before _now, and the newest copy may lag it by up to
        // one period. After 8 days the last save is at minute 11519 and the newest hourly copy at
        // 11460.
        Assert.Equal(_now - TimeSpan.FromMinutes(1), copies[0].Time, TimeSpan.FromMinutes(minutesApart));
        for (var i = 1; i < copies.Count; i++) Assert.Equal(TimeSpan.FromMinutes(minutesApart), copies[i - 1].Time - copies[i].Time);
    }

    [Fact]
    public void A_shelf_fills_up_before_its_keep_count_and_no_more()
    {
        var backups = NewBackups();
        PlayFor(backups, TimeSpan.FromMinutes(35));
        // Copies at minutes 0, 10, 20 and 30 give four. After three more hours the 10-minute shelf
        // is capped at 6, and the hourly one holds minutes 0, 60, 120 and 180.
        Assert.Equal([4, 1, 1], CountsByShelf(backups));
        PlayFor(backups, TimeSpan.FromHours(3));
        Assert.Equal([6, 4, 1], CountsByShelf(backups));
    }

    [Fact]
    public void A_new_run_picks_up_the_schedule_from_the_files_already_there()
    {
        PlayFor(NewBackups(), TimeSpan.FromMinutes(5));
        var next = NewBackups();
        PlayFor(next, TimeSpan.FromMinutes(4));
        // The copy from minute 0 still counts for the new instance, so its saves at minutes 5 to 8
        // add nothing; the save at minute 10 is the next one due.
        Assert.Equal([1, 1, 1], CountsByShelf(next));
        PlayFor(next, TimeSpan.FromMinutes(2));
        Assert.Equal([2, 1, 1], CountsByShelf(next));
    }

    [Fact]
    public void A_clock_put_back_still_keeps_the_latest_save_on_every_shelf()
    {
        var backups = NewBackups();
        PlayFor(backups, TimeSpan.FromHours(2));
        _now = Start - TimeSpan.FromDays(2);
        backups.KeepDue([4]);

        // Two hours leave 6, 2 and 1 copies, and the save after the clock change adds one to each
        // shelf that has room. On the full shelf it must survive although its time is the oldest;
        // trimming by time alone would drop it.
        Assert.Equal([6, 3, 2], CountsByShelf(backups));
        foreach (var tier in BackupTier.Scheduled)
            Assert.Contains(backups.List(), b => b.Tier == tier && b.Time == _now && File.ReadAllBytes(b.Path).SequenceEqual<byte>([4]));
    }

    [Fact]
    public void Each_copy_holds_the_saved_bytes_and_other_files_are_left_alone()
    {
        var backups = NewBackups();
        Directory.CreateDirectory(backups.Folder);
        var stranger = Path.Combine(backups.Folder, "notes-20200101-000000.dat");
        File.WriteAllText(stranger, "mine");
        backups.KeepDue([9, 8, 7]);

        // Also shows that the listing skips the foreign file, whose bytes would not match.
        Assert.All(backups.List(), b => Assert.Equal([9, 8, 7], File.ReadAllBytes(b.Path)));
        Assert.True(File.Exists(stranger));
        Assert.Empty(Directory.GetFiles(backups.Folder, "*.tmp"));
    }

    [Fact]
    public void The_games_saves_fill_the_shelves_with_the_main_files_bytes()
    {
        using var game = new SaveFolder();
        game.Manager.Load();
        game.Manager.Data!.Coin = 77;
        game.Manager.Save();
        game.Manager.Flush();

        var copies = new SaveBackups(game.Path, () => DateTime.UtcNow).List();
        // One copy per shelf, and this also requires Scheduled to run from the shortest period to
        // the longest.
        Assert.Equal(BackupTier.Scheduled, copies.Select(c => c.Tier).OrderBy(t => t.Period));
        Assert.All(copies, c => Assert.Equal(File.ReadAllBytes(game.Main), File.ReadAllBytes(c.Path)));
    }

    /// <summary>
    /// Counts follow the order of Scheduled: 10-minute, hourly, daily.
    /// </summary>
    private static int[] CountsByShelf(SaveBackups backups) =>
        BackupTier.Scheduled.Select(t => backups.List().Count(b => b.Tier == t)).ToArray();
}
