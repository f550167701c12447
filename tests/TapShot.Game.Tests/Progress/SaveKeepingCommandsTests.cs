/*
 * Runs the save commands against a temporary data folder and checks their return codes, their
 * messages and the files they leave. The constructor puts a main save and a differing backup in
 * place, and Dispose removes the whole tree. Import, Export and Restore return 0 on success and 1
 * on refusal. The two writers collect text over a whole test, so a later assertion also sees the
 * lines of earlier commands.
 */
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Progress;

public sealed class SaveKeepingCommandsTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tapshot-keeping-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public SaveKeepingCommandsTests()
    {
        Directory.CreateDirectory(Folder);
        // Different coins and stages let an assertion tell the two files apart; 500 coins marks
        // the save in use.
        File.WriteAllBytes(Main, Bytes(Saved(coins: 500, stage: 40)));
        File.WriteAllBytes(Backup, Bytes(Saved(coins: 400, stage: 39)));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Folder => Path.Combine(_root, "data");
    private string Main => Path.Combine(Folder, SaveManager.fileName);
    private string Backup => Path.Combine(Folder, SaveManager.backupFileName);
    private string BackupsFolder => Path.Combine(Folder, SaveBackups.FolderName);

    /// <summary>
    /// The load time is fixed, so the bytes do not depend on the clock, and the version can be set
    /// to one the game must refuse.
    /// </summary>
    private static GameData Saved(ulong coins, ushort stage, string version = GameData.CurrentVersion)
    {
        var data = new GameData(version, [], []);
        data.Reset();
        data._Coin = coins;
        data._Gem = 7;
        data._StageID = stage;
        data._mLoadedTime = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        return data;
    }

    private static byte[] Bytes(GameData data) => new GameDataWriter().Write(data).ToArray();

    public static TheoryData<string, string> Refused => new()
    {
        { "foreign", "is not a save file this game can load" },
        { "damaged", "is not a save file this game can load" },
        { "newer", "made by a newer version of the game (2.0; this one is " + GameData.CurrentVersion + ")" },
        { "not a version", "not made by this game" },
        { "missing", "there is no such file" },
    };

    /// <summary>
    /// Makes the file for a refusal case and returns its path. For "missing" nothing is written, so
    /// the path leads nowhere; "damaged" is a good file without its last 20 bytes.
    /// </summary>
    private string Offered(string kind)
    {
        var file = Path.Combine(_root, kind + ".dat");
        if (kind == "foreign") File.WriteAllText(file, "{\"coins\": 99999999}");
        if (kind == "damaged") File.WriteAllBytes(file, Bytes(Saved(900, 60))[..^20]);
        if (kind == "newer") File.WriteAllBytes(file, Bytes(Saved(900, 60, version: "2.0")));
        if (kind == "not a version") File.WriteAllBytes(file, Bytes(Saved(900, 60, version: "gold edition")));
        return file;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Import_and_restore_refuse_what_the_game_cannot_load_and_change_nothing(string kind, string reason)
    {
        var file = Offered(kind);
        var (main, backup) = (File.ReadAllBytes(Main), File.ReadAllBytes(Backup));

        Assert.Equal(1, SaveKeepingCommands.Import(Folder, file, _output, _error));
        if (kind != "missing")
        {
            // Restore takes a number, not a path, so the refused file is planted as the sole
            // backup and becomes number 1. A missing file cannot be copied, so that case covers
            // Import alone.
            Directory.CreateDirectory(BackupsFolder);
            File.Copy(file, Path.Combine(BackupsFolder, "hourly-20260101-100000.dat"));
            Assert.Equal(1, SaveKeepingCommands.Restore(Folder, 1, _output, _error));
        }

        Assert.Equal(main, File.ReadAllBytes(Main));
        Assert.Equal(backup, File.ReadAllBytes(Backup));
        // A refused command must not set the current save aside either: the count is 0 when
        // nothing was planted and 1 for the planted file.
        Assert.Equal(kind == "missing" ? 0 : 1, Directory.Exists(BackupsFolder) ? Directory.GetFiles(BackupsFolder).Length : 0);
        Assert.All(_error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), line =>
        {
            Assert.Contains(reason, line);
            Assert.EndsWith("nothing was changed.", line.TrimEnd());
        });
        Assert.Equal("", _output.ToString());
    }

    [Fact]
    public void Export_then_import_gives_the_same_record_and_keeps_the_replaced_save()
    {
        var elsewhere = Path.Combine(_root, "other");
        Directory.CreateDirectory(elsewhere);
        var record = Records.Many(12, 5);
        File.WriteAllBytes(Path.Combine(elsewhere, SaveManager.fileName), Bytes(record));
        var file = Path.Combine(_root, "shared.dat");

        Assert.Equal(0, SaveKeepingCommands.Export(elsewhere, file, _output, _error));
        Assert.Equal(0, SaveKeepingCommands.Import(Folder, file, _output, _error));

        Assert.Equal(Records.Describe(record), Records.Describe(Records.Read(File.ReadAllBytes(Main))));
        Assert.Equal(File.ReadAllBytes(Main), File.ReadAllBytes(Backup));
        // Import sets the save it replaces aside before both files get the new record; the 500
        // coins below identify it.
        var kept = Assert.Single(new SaveBackups(Folder, () => DateTime.UtcNow).List());
        Assert.Same(BackupTier.Replaced, kept.Tier);
        Assert.Equal(500ul, Records.Read(File.ReadAllBytes(kept.Path)).Coin);
        Assert.Equal("", _error.ToString());
    }

    [Fact]
    public void Restore_puts_the_numbered_backup_back_and_listing_shows_its_record()
    {
        // The clock is passed in, so backups an hour apart can be made at once. The list runs
        // newest first: 13:00 with 456 coins is number 1, 12:00 with 123 coins is number 2.
        var backups = new SaveBackups(Folder, () => new DateTime(2026, 2, 1, 12, 0, 0, DateTimeKind.Utc));
        backups.Write(BackupTier.Hourly, Bytes(Saved(coins: 123, stage: 11)));
        new SaveBackups(Folder, () => new DateTime(2026, 2, 1, 13, 0, 0, DateTimeKind.Utc)).Write(BackupTier.Hourly, Bytes(Saved(coins: 456, stage: 22)));

        SaveKeepingCommands.Backups(Folder, _output);
        var lines = _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A heading and two backups; the patterns below match tier, stage, coins and gems in that
        // order.
        Assert.Equal(3, lines.Length);
        Assert.Matches(@"^\s+1 .* hourly\s+22\s+456\s+7", lines[1]);
        Assert.Matches(@"^\s+2 .* hourly\s+11\s+123\s+7", lines[2]);

        Assert.Equal(0, SaveKeepingCommands.Restore(Folder, 2, _output, _error));
        Assert.Equal(123ul, Records.Read(File.ReadAllBytes(Main)).Coin);
        Assert.Equal(123ul, Records.Read(File.ReadAllBytes(Backup)).Coin);
        // Restoring kept the replaced save as a third backup, which is why the refusal of number 9
        // speaks of 1 to 3.
        Assert.Contains(backups.List(), b => b.Tier == BackupTier.Replaced && Records.Read(File.ReadAllBytes(b.Path)).Coin == 500);

        Assert.Equal(1, SaveKeepingCommands.Restore(Folder, 9, _output, _error));
        Assert.Contains("there is no backup 9; 'tapshot save backups' lists 1 to 3.", _error.ToString());
    }
}
