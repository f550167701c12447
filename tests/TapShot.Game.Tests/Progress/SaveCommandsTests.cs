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

    private static byte[] FileWithCoins(ulong coins)
    {
        var data = Records.Many(3, 2);
        data._Coin = coins;
        data._mLoadedTime = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local);
        return new GameDataWriter().Write(data).ToArray();
    }

    private void Place(string path, string? kind, ulong coins)
    {
        if (kind == null) return;
        File.WriteAllBytes(path, kind == "good" ? FileWithCoins(coins) : FileWithCoins(coins)[..100]);
    }

    public static TheoryData<string?, string?, string, ulong> Sources => new()
    {
        { "good", "good", "main", 10 },
        { "broken", "good", "backup", 20 },
        { null, "good", "backup", 20 },
        { "broken", "broken", "fresh", 0 },
        { null, null, "fresh", 0 },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void ShowPrintsTheRecordTheGameWouldLoad(string? main, string? backup, string source, ulong coins)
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
    public void ShowOfAFileListsEveryCounterAndTheEntriesInRecordOrder()
    {
        var data = Records.Get("extreme values");
        var file = Path.Combine(_folder, "copy.dat");
        File.WriteAllBytes(file, new GameDataWriter().Write(data).ToArray());

        Assert.Equal(0, SaveCommands.Show(_folder, file, _output, _error));

        var root = JsonDocument.Parse(_output.ToString()).RootElement;
        Assert.Equal(
            ["Source", "version", "Coin", "Gem", "SelectGun", "SelectSkin", "StageID", "TouchCount", "AllAcquiredCoin", "AllAcquiredGem",
             "EndingCount", "EnhancementSuccessCount", "EnhancementFailureCount", "Guns", "Skills"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("file", root.GetProperty("Source").GetString());
        Assert.Equal(data.version, root.GetProperty("version").GetString());
        Assert.Equal(ulong.MaxValue, root.GetProperty("AllAcquiredGem").GetUInt64());
        Assert.Equal(uint.MaxValue, root.GetProperty("EnhancementFailureCount").GetUInt32());
        Assert.Equal(["0:65535", "65535:0"], root.GetProperty("Guns").EnumerateArray().Select(g => $"{g.GetProperty("Id")}:{g.GetProperty("Enhancement")}"));
        Assert.Equal(["65535:4294967295", "0:0"], root.GetProperty("Skills").EnumerateArray().Select(s => $"{s.GetProperty("Id")}:{s.GetProperty("Level")}"));
    }

    [Theory]
    [InlineData("missing.dat")]
    [InlineData("broken.dat")]
    public void ShowOfAnUnreadableFileGivesOneLineOfReasonAndExitCodeOne(string name)
    {
        var file = Path.Combine(_folder, name);
        if (name == "broken.dat") File.WriteAllBytes(file, FileWithCoins(1)[..100]);

        Assert.Equal(1, SaveCommands.Show(_folder, file, _output, _error));

        Assert.Equal("", _output.ToString());
        Assert.Single(_error.ToString().TrimEnd().Split('\n'));
        Assert.Contains(file, _error.ToString());
    }

    public static TheoryData<string?, string?, int, string> Checks => new()
    {
        { "good", "good", 0, "will load the main file" },
        { "broken", "good", 1, "will load the backup, because the main file cannot be read: the data ends" },
        { null, "good", 1, "will load the backup, because the main file is missing" },
        { "broken", null, 1, "new game" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void CheckSaysWhichFilesReadAndWhichTheGameWillLoad(string? main, string? backup, int exitCode, string verdict)
    {
        Place(Main, main, 10);
        Place(Backup, backup, 20);

        Assert.Equal(exitCode, SaveCommands.Check(_folder, _output));

        var lines = _output.ToString().TrimEnd().Split(Environment.NewLine);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(main == null ? "missing" : main == "good" ? "readable" : "unreadable: the data ends before the end of the record", lines[0]);
        Assert.Contains(verdict, lines[2]);
    }

    [Fact]
    public void RepairReplacesADamagedMainFileWithTheBackupsRecord()
    {
        Place(Main, "broken", 10);
        Place(Backup, "good", 20);

        Assert.Equal(0, SaveCommands.Repair(_folder, _output, _error));

        Assert.Equal(FileWithCoins(20), File.ReadAllBytes(Main));
        Assert.Equal(FileWithCoins(20), File.ReadAllBytes(Backup));
        Assert.False(File.Exists(Main + ".bad"));
        Assert.Contains("backup", _output.ToString());
    }

    [Fact]
    public void RepairWithAReadableMainFileRewritesTheBackupFromIt()
    {
        Place(Main, "good", 10);
        Place(Backup, "good", 20);

        Assert.Equal(0, SaveCommands.Repair(_folder, _output, _error));

        Assert.Equal(FileWithCoins(10), File.ReadAllBytes(Backup));
    }

    [Fact]
    public void RepairWithNothingReadableKeepsTheFilesAsBadCopiesAndWritesANewGame()
    {
        File.WriteAllText(Main, "damaged main");
        File.WriteAllText(Backup, "damaged backup");

        Assert.Equal(0, SaveCommands.Repair(_folder, _output, _error));

        Assert.Equal("damaged main", File.ReadAllText(Main + ".bad"));
        Assert.Equal("damaged backup", File.ReadAllText(Backup + ".bad"));
        Assert.Equal(new ushort[] { 1 }, Records.Read(File.ReadAllBytes(Main)).GetGunKeys());
        Assert.Equal(File.ReadAllBytes(Main), File.ReadAllBytes(Backup));
    }
}
