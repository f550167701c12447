/*
 * Runs the save commands directly on a temporary folder, checking exit codes, printed text and the
 * files left behind. Place and PlaceAny put a main and a backup file there in a chosen state, the
 * command writes to two string writers, and the tests read those and the folder. The main file
 * usually holds 10 coins and the backup 20, so the coin count tells which of the two a command
 * used.
 */
using System.Text.Json;
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Progress;

public sealed class SaveCommandsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-commands-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public SaveCommandsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Main => Path.Combine(_folder, SaveManager.fileName);
    private string Backup => Path.Combine(_folder, SaveManager.backupFileName);

    /// <summary>
    /// The loaded time is pinned so that the same coin count gives the same bytes again; the repair
    /// tests rely on this when they compare whole files with a freshly built one.
    /// </summary>
    private static byte[] FileWithCoins(ulong coins)
    {
        var data = Records.Many(3, 2);
        data._Coin = coins;
        data._mLoadedTime = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local);
        return new GameDataWriter().Write(data).ToArray();
    }

    /// <summary>
    /// A null kind leaves the file missing. Any kind other than "good" gives the first 100 bytes of
    /// a valid file, a record cut short, so the unreadable kinds must go through PlaceAny.
    /// </summary>
    private void Place(string path, string? kind, ulong coins)
    {
        if (kind == null) return;
        File.WriteAllBytes(path, kind == "good" ? FileWithCoins(coins) : FileWithCoins(coins)[..100]);
    }

    /// <summary>
    /// A damaged main file and a missing one both lead to the backup, and with no readable file the
    /// source is "fresh" with 0 coins.
    /// </summary>
    public static TheoryData<string?, string?, string, ulong> Sources => new()
    {
        { "good", "good", "main", 10 },
        { "broken", "good", "backup", 20 },
        { null, "good", "backup", 20 },
        { "broken", "broken", "fresh", 0 },
        { null, null, "fresh", 0 },
    };

    /// <summary>
    /// Show succeeds and leaves the error output empty even when it falls back to the backup or to
    /// a new game.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sources))]
    public void Show_prints_the_record_the_game_would_load(string? main, string? backup, string source, ulong coins)
    {
        Place(Main, main, 10);
        Place(Backup, backup, 20);

        Assert.Equal(0, SaveCommands.Show(_folder, null, _output, _error));

        using var json = JsonDocument.Parse(_output.ToString());
        Assert.Equal(source, json.RootElement.GetProperty("Source").GetString());
        Assert.Equal(coins, json.RootElement.GetProperty("Coin").GetUInt64());
        Assert.Equal("", _error.ToString());
    }

    [Fact]
    public void Show_of_a_file_lists_every_counter_and_the_entries_in_record_order()
    {
        var data = Records.Get("extreme values");
        var file = Path.Combine(_folder, "copy.dat");
        File.WriteAllBytes(file, new GameDataWriter().Write(data).ToArray());

        Assert.Equal(0, SaveCommands.Show(_folder, file, _output, _error));

        var root = JsonDocument.Parse(_output.ToString()).RootElement;
        // Compares the names as a sequence, so adding, renaming or moving a property in the output
        // fails here.
        Assert.Equal(
            ["Source", "version", "Coin", "Gem", "SelectGun", "SelectSkin", "StageID", "TouchCount", "AllAcquiredCoin", "AllAcquiredGem",
             "EndingCount", "EnhancementSuccessCount", "EnhancementFailureCount", "Guns", "Skills"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("file", root.GetProperty("Source").GetString());
        Assert.Equal(data.version, root.GetProperty("version").GetString());
        Assert.Equal(ulong.MaxValue, root.GetProperty("AllAcquiredGem").GetUInt64());
        Assert.Equal(uint.MaxValue, root.GetProperty("EnhancementFailureCount").GetUInt32());
        Assert.Equal(["0:65535", "65535:0"], root.GetProperty("Guns").EnumerateArray().Select(g => $"{g.GetProperty("Id")}:{g.GetProperty("Enhancement")}"));
        // Skill 65535 was added to the sample first and must stay first; sorting by id would put
        // 0:0 ahead.
        Assert.Equal(["65535:4294967295", "0:0"], root.GetProperty("Skills").EnumerateArray().Select(s => $"{s.GetProperty("Id")}:{s.GetProperty("Level")}"));
    }

    [Theory]
    [InlineData("missing", "there is no such file")]
    [InlineData("broken", "not a save file: ")]
    [InlineData("folder", "it is a folder, not a file")]
    [InlineData("pipe", "it is not a regular file")]
    public void Show_of_a_file_that_is_no_save_gives_one_line_of_reason_and_exit_code_one(string kind, string reason)
    {
        var file = Path.Combine(_folder, "some.dat");
        // For "missing" nothing is placed. "broken" is a regular file with a truncated record,
        // while the remaining kinds cannot be read as a file at all.
        if (kind == "broken") File.WriteAllBytes(file, FileWithCoins(1)[..100]);
        else if (kind != "missing") Unreadable.Place(file, kind);

        Assert.Equal(1, SaveCommands.Show(_folder, file, _output, _error));

        Assert.Equal("", _output.ToString());
        // Trimming removes the final line break, so any break still inside the message would count
        // as a second line.
        Assert.Single(_error.ToString().TrimEnd().Split('\n'));
        Assert.Contains(file, _error.ToString());
        Assert.Contains(reason, _error.ToString());
    }

    /// <summary>
    /// Damaged and unreadable are different outcomes: a truncated main file sends the game to the
    /// backup, but a folder or pipe in its place stops the start even though the backup is good.
    /// The exit code reports the health of the files, not whether the game can load: a broken main
    /// file with a good backup still gives 1.
    /// </summary>
    public static TheoryData<string?, string?, int, string, string> Checks => new()
    {
        // main, backup, exit code, what the main file's line ends with, the verdict
        { "good", "good", 0, "readable", "will load the main file" },
        { "broken", "good", 1, "damaged: the data ends before the end of the record", "will load the backup, because the main file is damaged: the data ends" },
        { null, "good", 1, "missing", "will load the backup, because the main file is missing" },
        { "broken", null, 1, "damaged: the data ends before the end of the record", "new game" },
        { "folder", "good", 1, "cannot be read: it is a folder, not a file", "will not start: it cannot read gamesave.dat" },
        { "pipe", "good", 1, "cannot be read: it is not a regular file (a named pipe or a device)", "will not start: it cannot read gamesave.dat" },
        { "broken", "device", 1, "damaged: the data ends before the end of the record", "will not start: it cannot read gamesave_backup.dat" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void Check_says_what_each_file_holds_and_which_the_game_will_load(string? main, string? backup, int exitCode, string mainState, string verdict)
    {
        PlaceAny(Main, main, 10);
        PlaceAny(Backup, backup, 20);

        Assert.Equal(exitCode, SaveCommands.Check(_folder, _output));

        var lines = _output.ToString().TrimEnd().Split(Environment.NewLine);
        // The main file's state comes first and the verdict last.
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(mainState, lines[0]);
        Assert.Contains(verdict, lines[2]);
    }

    /// <summary>
    /// Adds the kinds that are not regular files to those Place knows.
    /// </summary>
    private void PlaceAny(string path, string? kind, ulong coins)
    {
        if (kind is "folder" or "pipe" or "device") Unreadable.Place(path, kind);
        else Place(path, kind, coins);
    }

    /// <summary>
    /// An unreadable main file is not treated as a damaged one: the repair stops with exit code 1
    /// although a good backup is there to copy from.
    /// </summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void Repair_of_a_file_that_cannot_be_read_changes_nothing(string kind)
    {
        Unreadable.Place(Main, kind);
        Place(Backup, "good", 20);

        Assert.Equal(1, SaveCommands.Repair(_folder, _output, _error));

        Assert.Contains("nothing was changed", _error.ToString());
        Assert.Equal(FileWithCoins(20), File.ReadAllBytes(Backup));
        // The folder must hold exactly the two entries placed, so a leftover temporary file or bad
        // copy fails the test. Listing names does not open the pipe.
        Assert.Equal(new[] { Main, Backup }.Order(StringComparer.Ordinal), Directory.GetFileSystemEntries(_folder).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_failed_repair_removes_its_temporary_file()
    {
        Place(Main, "good", 10);
        // Creates a folder with something in it under the backup's own name, so the repair cannot
        // put its file there and has to fail.
        Directory.CreateDirectory(Path.Combine(Backup, "in the way"));

        Assert.Equal(1, SaveCommands.Repair(_folder, _output, _error));

        Assert.False(File.Exists(Backup + ".tmp"));
        Assert.Single(_error.ToString().TrimEnd().Split('\n'));
    }

    public static TheoryData<string, string, ulong?, string, string[]> Repairs => new()
    {
        // main, backup, the gold of the record both files hold afterwards (none: a new game), what the repair says,
        // the damaged files kept beside as bad copies
        { "good", "good", 10ul, "the main file's record", [] },
        { "broken", "good", 20ul, "the backup's record", [SaveManager.fileName] },
        { "broken", "broken", null, "a new game", [SaveManager.fileName, SaveManager.backupFileName] },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void Repair_writes_the_record_the_game_would_load_to_both_files_and_keeps_each_damaged_one_beside(
        string main, string backup, ulong? coins, string told, string[] damaged)
    {
        Place(Main, main, 10);
        Place(Backup, backup, 20);
        // Read before the repair runs, because it replaces these files and the kept copies must
        // match their old bytes.
        var damagedBytes = damaged.ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(_folder, name)));
        // A bad copy an earlier repair kept is never written over: the main file's next one is numbered.
        File.WriteAllText(Main + ".bad", "kept by an earlier repair");

        Assert.Equal(0, SaveCommands.Repair(_folder, _output, _error));

        var written = File.ReadAllBytes(Main);
        // A new game has no expected bytes to compare with, so it is recognised by owning gun 1
        // and no other.
        if (coins is { } gold) Assert.Equal(FileWithCoins(gold), written);
        else Assert.Equal(new ushort[] { 1 }, Records.Read(written).GetGunKeys());
        Assert.Equal(written, File.ReadAllBytes(Backup));
        // The main file's copy becomes ".bad.2" because ".bad" is already taken, while the
        // backup's copy gets the plain ".bad".
        var copies = damaged.ToDictionary(name => name == SaveManager.fileName ? name + ".bad.2" : name + ".bad", name => damagedBytes[name]);
        foreach (var (copy, bytes) in copies) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_folder, copy)));
        Assert.Equal("kept by an earlier repair", File.ReadAllText(Main + ".bad"));
        // The full listing also rules out temporary files and needless copies: with two good files
        // only those two and the earlier bad copy remain.
        Assert.Equal(
            new[] { SaveManager.fileName, SaveManager.backupFileName, SaveManager.fileName + ".bad" }.Concat(copies.Keys).Order(StringComparer.Ordinal),
            Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Contains(told, _output.ToString());
    }
}
