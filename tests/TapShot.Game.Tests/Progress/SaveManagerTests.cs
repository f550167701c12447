/*
 * Drives a SaveManager in a temporary SaveFolder through loading, saving, failing and quitting,
 * and checks the files, the log, the toast and the count of saves. Load tries the main file, then
 * the backup, then makes a fresh record; until a load succeeds, data is null and nothing is saved.
 * Save raises OnSave, and Flush waits for the writing, so files, SaveFailure and toasts are
 * checked after a Flush or a restart. A file is written by way of a .tmp beside it, which the
 * failure tests block.
 */
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Progress;

public sealed class SaveManagerTests
{
    private static byte[] FileOf(GameData data) => new GameDataWriter().Write(data).ToArray();

    /// <summary>
    /// Starts from Reset, so the record differs from a fresh one in its coins, and that number
    /// shows which file was loaded.
    /// </summary>
    private static GameData WithCoins(ulong coins)
    {
        var data = new GameData();
        data.Reset();
        data.Coin = coins;
        return data;
    }

    [Fact]
    public void A_first_start_without_files_makes_a_fresh_record_and_writes_nothing()
    {
        using var folder = new SaveFolder();

        folder.Manager.Load();

        var data = folder.Manager.data!;
        Assert.Equal(new ushort[] { 1 }, data.GetGunKeys());
        Assert.Equal((1, 0UL, 0UL), (data.StageID, data.Coin, data.Gem));
        Assert.Equal(new[] { "reset", "게임 파일 불러오기" }, folder.Log);
        Assert.False(File.Exists(folder.Main) || File.Exists(folder.Backup));
    }

    /// <summary>
    /// The coins tell the source: 10 for the main file, 20 for the backup, 0 for a fresh record.
    /// "good" and "other" are both undamaged files.
    /// </summary>
    public static TheoryData<string?, string?, ulong, string> Sources => new()
    {
        // main file, backup file (null: none, else a sample name), coins expected, log line
        { "good", "other", 10, "FilePath" },
        { "good", null, 10, "FilePath" },
        { "truncated", "other", 20, "backupFileName" },
        { "foreign", "other", 20, "backupFileName" },
        { "garbage", "other", 20, "backupFileName" },
        { null, "other", 20, "backupFileName" },
        { "truncated", "garbage", 0, "reset" },
        { null, "foreign", 0, "reset" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Load_falls_back_from_the_main_file_to_the_backup_to_a_fresh_record(string? main, string? backup, ulong coins, string logged)
    {
        using var folder = new SaveFolder();
        Place(folder.Main, main, 10);
        Place(folder.Backup, backup, 20);

        folder.Manager.Load();

        Assert.Equal(coins, folder.Manager.data!.Coin);
        // The last two lines are compared, since lines about damaged files may come before them.
        Assert.Equal(new[] { logged, "게임 파일 불러오기" }, folder.Log[^2..]);
        // Every file refused as damaged is kept beside it before the next save replaces it.
        foreach (var (path, kind) in new[] { (folder.Main, main), (folder.Backup, backup) })
            Assert.Equal(kind is "truncated" or "foreign" or "garbage", File.Exists(path + ".bad"));
    }

    [Fact]
    public void Damaged_files_are_kept_under_numbered_names_logged_and_told_to_the_player()
    {
        using var folder = new SaveFolder(withTexts: true);
        File.WriteAllText(folder.Main, "not a save");
        // The plain .bad name is taken, so the damaged file must get .bad.2 and the earlier copy
        // must stay as it is.
        File.WriteAllText(folder.Main + ".bad", "an earlier one");

        folder.Manager.Load();

        Assert.Equal("not a save", File.ReadAllText(folder.Main + ".bad.2"));
        Assert.Equal("an earlier one", File.ReadAllText(folder.Main + ".bad"));
        Assert.Contains(folder.Log, line => line.StartsWith("The save file gamesave.dat is damaged", StringComparison.Ordinal) && line.EndsWith("kept it as gamesave.dat.bad.2.", StringComparison.Ordinal));
        Assert.Equal("A damaged save file was kept as gamesave.dat.bad.2", folder.Engine.Platform.Toast.Text);
    }

    public static TheoryData<bool, string> UnreadableFiles => new()
    {
        // which file, what stands in its place
        { true, "folder" },
        { true, "pipe" },
        { true, "device" },
        { false, "folder" },
        { false, "pipe" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_cannot_be_read_stops_the_load_and_nothing_is_written_over_it(bool main, string kind)
    {
        using var folder = new SaveFolder();
        // The backup is looked at once the main file has failed, so the main file has to be
        // damaged for the load to reach the unreadable backup.
        if (!main) File.WriteAllText(folder.Main, "damaged");
        var path = main ? folder.Main : folder.Backup;
        Unreadable.Place(path, kind);

        var error = Assert.Throws<SaveUnreadableException>(folder.Manager.Load);

        Assert.Equal(path, error.Path);
        Assert.Contains(path, error.Message);
        Assert.Null(folder.Manager.data);
        // With data still null, neither an explicit save nor quitting may write, or a new record
        // could replace a file that was merely out of reach.
        folder.Manager.Save();
        folder.Engine.NotifyQuitting();
        Assert.Equal(0, folder.Saves);
        Assert.False(File.Exists((main ? folder.Backup : folder.Main) + ".tmp"));
        // Even a damaged main file is not set aside when the backup stops the load, so the folder
        // stays as it was found.
        Assert.False(File.Exists(folder.Main + ".bad"));
    }

    public static TheoryData<string?, string?, int?> SaveTimes => new()
    {
        // main file, backup file (as for the fallback above), hours before now of the time the record was saved (null: none)
        { "good", "other", 3 },
        { "truncated", "other", 5 },
        { null, null, null },
    };

    [Theory]
    [MemberData(nameof(SaveTimes))]
    public void The_time_of_the_last_save_is_the_read_files_and_is_handed_out_once(string? main, string? backup, int? hoursBefore)
    {
        using var folder = new SaveFolder();
        Place(folder.Main, main, 10);
        Place(folder.Backup, backup, 20);
        var now = DateTime.UtcNow;
        // Different ages show whose time is handed out: 3 hours for the main file, 5 when a
        // truncated main file sends the load to the backup.
        if (main != null) File.SetLastWriteTimeUtc(folder.Main, now.AddHours(-3));
        if (backup != null) File.SetLastWriteTimeUtc(folder.Backup, now.AddHours(-5));

        folder.Manager.Load();

        Assert.Equal(hoursBefore is { } hours ? now.AddHours(-hours) : null, folder.Manager.TakeSavedBeforeRun());
        // The first call uses the time up, so asking again within the same run gives null.
        Assert.Null(folder.Manager.TakeSavedBeforeRun());
    }

    /// <summary>
    /// A null kind leaves the file out. "truncated" loses the last 40 bytes, "foreign" is a
    /// well-formed formatter file of another type, and "garbage" inverts the bytes at 0, 3, 6 and
    /// so on; any other kind writes the record undamaged.
    /// </summary>
    private static void Place(string path, string? kind, ulong coins)
    {
        if (kind == null) return;
        var file = FileOf(WithCoins(coins));
        File.WriteAllBytes(path, kind switch
        {
            "truncated" => file[..(file.Length - 40)],
            "foreign" => Formatter.Serialize(new Dictionary<string, ulong> { ["_Coin"] = coins }),
            "garbage" => [.. file.Select((b, i) => i % 3 == 0 ? (byte)~b : b)],
            _ => file,
        });
    }

    [Fact]
    public void Saving_writes_both_files_and_raises_on_save_once()
    {
        using var folder = new SaveFolder();
        var activeInHandler = false;
        // isActive is true just while a save is under way, so it has to be caught from inside the
        // handler; after the save it must be false again.
        folder.Manager.OnSave += () => activeInHandler = folder.Manager.isActive;
        folder.Manager.Load();
        folder.Manager.data!.Coin = 777;

        folder.Manager.Save();
        folder.Manager.Flush();

        Assert.Equal(1, folder.Saves);
        Assert.True(activeInHandler);
        Assert.False(folder.Manager.isActive);
        Assert.Equal(File.ReadAllBytes(folder.Main), File.ReadAllBytes(folder.Backup));
        Assert.Equal(777UL, Records.Read(File.ReadAllBytes(folder.Main)).Coin);
        Assert.Equal("게임 파일 저장하기", folder.Log[^1]);
    }

    [Fact]
    public void Both_unreadable_give_a_fresh_record_that_the_next_save_writes_to_both()
    {
        using var folder = new SaveFolder();
        File.WriteAllText(folder.Main, "not a save");
        File.WriteAllText(folder.Backup, "nor this");
        folder.Manager.Load();

        folder.Manager.Save();
        folder.Manager.Flush();

        Assert.Equal(new ushort[] { 1 }, Records.Read(File.ReadAllBytes(folder.Main)).GetGunKeys());
        Assert.Equal(File.ReadAllBytes(folder.Main), File.ReadAllBytes(folder.Backup));
    }

    [Fact]
    public void A_smaller_record_saved_over_a_larger_file_loads_as_the_smaller_record()
    {
        using var folder = new SaveFolder();
        File.WriteAllBytes(folder.Main, FileOf(Records.Many(99, 30)));
        folder.Manager.Load();
        // Reset leaves one gun in place of the many, so the new file is shorter than the one it
        // replaces, and nothing of the longer one may show in the next load.
        folder.Manager.data!.Reset();

        folder.Manager.Save();
        // There is no Flush here: quitting has to finish the write before the new run reads the
        // file.
        folder.Restart();
        folder.Manager.Load();

        Assert.Equal(1, folder.Manager.data!.GetGunCount());
        Assert.Contains("FilePath", folder.Log);
    }

    [Fact]
    public void A_later_load_keeps_the_record_and_restarts_its_playing_time()
    {
        using var folder = new SaveFolder();
        folder.Manager.Load();
        var data = folder.Manager.data!;
        // A start time a day back would give about 24 hours of playing, so the one-minute range
        // below shows that Load set it anew. The file with 5 coins must be ignored, as a record is
        // already held.
        data._mLoadedTime = DateTime.Now.AddDays(-1);
        data.StageID = 9;
        File.WriteAllBytes(folder.Main, FileOf(WithCoins(5)));

        folder.Manager.Load();

        Assert.Same(data, folder.Manager.data);
        Assert.Equal(9, data.StageID);
        Assert.InRange(data.TotalPlayingTime(), TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.Equal(2, folder.Log.Count(line => line == "게임 파일 불러오기"));
    }

    [Fact]
    public void A_save_that_changes_nothing_writes_nothing()
    {
        using var folder = new SaveFolder();
        folder.Manager.Load();
        folder.Manager.Save();
        folder.Manager.Flush();
        // Gone behind the game's back (it holds the folder's lock, so only a test does this): a write would bring it back.
        File.Delete(folder.Main);

        folder.Manager.Save();
        folder.Manager.Flush();
        Assert.False(File.Exists(folder.Main));

        folder.Manager.data!.Coin = 5;
        folder.Manager.Save();
        folder.Manager.Flush();
        Assert.Equal(5UL, Records.Read(File.ReadAllBytes(folder.Main)).Coin);
        // OnSave is raised for the save that wrote nothing too: three calls, three saves, two of
        // them written.
        Assert.Equal(3, folder.Saves);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_write_is_told_and_leaves_the_other_file_as_it_was(bool mainFails)
    {
        using var folder = new SaveFolder();
        folder.Manager.Load();
        folder.Manager.Save();
        folder.Manager.Flush();
        // Both files now hold 0 coins. A failed main write must leave the backup alone as well, so
        // these bytes are expected in both cases; 42 coins reach the main file when the backup
        // write is the one that fails.
        var before = File.ReadAllBytes(folder.Backup);
        folder.Manager.data!.Coin = 42;
        // A folder where the temporary file would go makes that one write fail.
        var blocker = Directory.CreateDirectory((mainFails ? folder.Main : folder.Backup) + ".tmp");

        folder.Manager.Save();
        folder.Manager.Flush();
        // Disposing the folder quits the engine, which saves again, so the way is cleared first.
        blocker.Delete();

        Assert.NotNull(folder.Manager.SaveFailure);
        Assert.Contains(folder.Log, line => line.StartsWith("Could not save: ", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(folder.Backup));
        Assert.Equal(mainFails ? 0UL : 42UL, Records.Read(File.ReadAllBytes(folder.Main)).Coin);
    }

    /// <summary>The save points without a caller: each failure is logged and shown, the game goes on, and the next one tries again.</summary>
    [Theory]
    [InlineData("focus")]
    [InlineData("minimise")]
    [InlineData("automatic")]
    public void A_failed_save_at_a_save_point_is_told_and_the_next_one_tries_again(string savePoint)
    {
        using var folder = new SaveFolder(withTexts: true);
        folder.Manager.Load();
        var blocker = Directory.CreateDirectory(folder.Main + ".tmp");
        // Kept outside Reach because the automatic save needs a higher tick at each call:
        // AutoSaveTime + 1, then AutoSaveTime + 2. The other save points return to the foreground
        // instead, so that the second call leaves it anew.
        var tick = 0;
        void Reach()
        {
            switch (savePoint)
            {
                case "focus":
                    folder.Engine.NotifyFocus(false);
                    folder.Engine.NotifyFocus(true);
                    break;
                case "minimise":
                    folder.Engine.NotifyPaused(true);
                    folder.Engine.NotifyPaused(false);
                    break;
                default:
                    tick = tick == 0 ? SaveManager.AutoSaveTime + 1 : tick + 1;
                    StepUntilTick(folder, tick);
                    break;
            }
        }

        Reach();
        folder.Manager.Flush();
        Assert.StartsWith("Could not save: ", folder.Engine.Platform.Toast.Text);
        Assert.Contains(folder.Log, line => line.StartsWith("Could not save: ", StringComparison.Ordinal));
        Assert.NotNull(folder.Manager.SaveFailure);

        blocker.Delete();
        // The test has not changed the record since the failed attempt, yet this save must write:
        // a failed one does not count as saved.
        Reach();
        folder.Manager.Flush();
        Assert.Null(folder.Manager.SaveFailure);
        Assert.True(File.Exists(folder.Main));
    }

    [Theory]
    [InlineData("a full disk", "Could not save: the disk is full")]
    [InlineData("a folder in the way", "Could not save: no permission to write there")]
    [InlineData("the folder removed", "Could not save: the save folder is gone")]
    public void The_toast_says_why_in_the_players_words(string failure, string toast)
    {
        using var folder = new SaveFolder(withTexts: true);
        folder.Manager.Load();
        switch (failure)
        {
            case "a full disk":
                // Writes to /dev/full fail for lack of space, so a link to it in place of the
                // temporary file acts as a full disk. This needs a system with that device.
                File.CreateSymbolicLink(folder.Main + ".tmp", "/dev/full");
                break;
            case "a folder in the way":
                Directory.CreateDirectory(folder.Main + ".tmp");
                break;
            default:
                Directory.Delete(folder.Path, recursive: true);
                break;
        }

        folder.Manager.Save();
        folder.Manager.Flush();

        Assert.Equal(toast, folder.Engine.Platform.Toast.Text);
    }

    [Fact]
    public void Going_to_the_background_saves_once_and_coming_back_does_not()
    {
        using var folder = new SaveFolder();
        folder.Manager.Load();

        folder.Engine.NotifyFocus(false);
        // Lost focus and a pause arrive one after the other on the way to the background, and the
        // pair must make one save.
        folder.Engine.NotifyPaused(true);
        folder.Manager.Flush();
        Assert.Equal(1, folder.Saves);
        Assert.True(File.Exists(folder.Main) && File.Exists(folder.Backup));

        folder.Engine.NotifyPaused(false);
        folder.Engine.NotifyFocus(true);
        Assert.Equal(1, folder.Saves);

        // Having come back, the game can leave again, and that saves anew even though the record
        // is unchanged.
        folder.Engine.NotifyFocus(false);
        Assert.Equal(2, folder.Saves);
    }

    [Fact]
    public void Quitting_saves()
    {
        using var folder = new SaveFolder();
        folder.Manager.Load();
        folder.Manager.data!.Gem = 31;

        // Restart quits the run, which saves without a call to Save. The counter belongs to the
        // folder and runs on through the restart, so the 1 below is that single save.
        folder.Restart();
        folder.Manager.Load();

        Assert.Equal(31UL, folder.Manager.data!.Gem);
        Assert.Equal(1, folder.Saves);
    }

    [Fact]
    public void Nothing_is_saved_before_the_first_load()
    {
        using var folder = new SaveFolder();

        // There is no record before Load, so a save has to return without raising OnSave or making
        // a file.
        folder.Manager.Save();
        folder.Engine.NotifyFocus(false);

        Assert.Equal(0, folder.Saves);
        Assert.False(File.Exists(folder.Main));
    }

    [Fact]
    public void The_automatic_save_starts_at_the_six_hundred_and_first_tick_and_then_saves_every_tick()
    {
        using var folder = new SaveFolder();
        folder.Manager.Load();

        StepUntilTick(folder, SaveManager.AutoSaveTime);
        Assert.Equal(0, folder.Saves);

        // At a time scale of 0, 100 steps of 0.25 pass without a tick, so the automatic save
        // counts scaled time.
        folder.Engine.Time.TimeScale = 0;
        for (var i = 0; i < 100; i++) folder.Engine.Step(0.25f);
        Assert.Equal(SaveManager.AutoSaveTime, folder.Manager.saveWaitTime);
        folder.Engine.Time.TimeScale = 1;

        StepUntilTick(folder, SaveManager.AutoSaveTime + 1);
        Assert.Equal(1, folder.Saves);
        Assert.Equal(new[] { "오토 세이브", "게임 파일 저장하기" }, folder.Log[^2..]);

        // The counter is not set back by a save, so the very next tick saves again.
        StepUntilTick(folder, SaveManager.AutoSaveTime + 2);
        Assert.Equal(2, folder.Saves);
    }

    /// <summary>
    /// Steps by 0.25 until the counter reaches the tick, which must not lie behind it already. The
    /// check at the end fails if a step carried the counter past, so callers can rely on the exact
    /// tick.
    /// </summary>
    private static void StepUntilTick(SaveFolder folder, int tick)
    {
        while (folder.Manager.saveWaitTime < tick) folder.Engine.Step(0.25f);
        Assert.Equal(tick, folder.Manager.saveWaitTime);
    }
}
