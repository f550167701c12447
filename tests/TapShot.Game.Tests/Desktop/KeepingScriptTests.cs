/*
 * Checks that a save is replaced only after confirmation, by running the built game on a data
 * folder prepared beforehand. Bytes makes the current, offered and backup records, with different
 * coins and stages so that each can be recognised later. A script then drops a file or picks a
 * backup, dumps the interface while the dialog asks, clicks a button and dumps again much later.
 * After the exit the tests read the dumps for what was shown and MainFile for the record that was
 * kept.
 */
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Desktop;

/// <summary>
/// The built game, headless, replacing its save by input script: a save file dropped onto it, or a backup chosen in
/// the options' restore window. The dialog shows the offered record beside the current one and installs it into the
/// title, or says why it cannot and changes nothing.
/// </summary>
public sealed class KeepingScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-keeping-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Data => Path.Combine(_folder, "data");
    private string MainFile => Path.Combine(Data, SaveManager.fileName);

    /// <summary>
    /// Builds a complete save file in memory. Reset runs before the assignments, so whatever it
    /// sets cannot overwrite the coins, gems and stage chosen here.
    /// </summary>
    private static byte[] Bytes(ulong coins, ushort stage, string version = GameData.CurrentVersion)
    {
        var data = new GameData(version, [], []);
        data.Reset();
        (data.Coin, data.Gem, data.StageID) = (coins, 5, stage);
        return new GameDataWriter().Write(data).ToArray();
    }

    /// <summary>
    /// Only the readable file offers a choice: "active" installs it and ends in Intro, "cancel"
    /// stays in Game. The damaged and the newer file can only be closed, which also leaves the game
    /// running.
    /// </summary>
    public static TheoryData<string, string, string> Drops => new()
    {
        // file, the button clicked, the scene the run ends in
        { "moved game.dat", "active", "Intro" },
        { "moved game.dat", "cancel", "Game" },
        { "damaged.dat", "close", "Game" },
        { "newer.dat", "close", "Game" },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public async Task A_dropped_save_file_is_offered_beside_the_current_record_and_installed_only_when_confirmed(string name, string button, string endScene)
    {
        // The data folder has to exist before the preference and the save are written into it.
        Directory.CreateDirectory(Data);
        GameProcess.PreferLanguage(Data, SystemLanguage.English);
        File.WriteAllBytes(MainFile, Bytes(coins: 300, stage: 30));
        // The dropped file lies beside the data folder, not in it.
        var dropped = Path.Combine(_folder, name);
        // The damaged file is a valid save without its last 16 bytes; the newer one is whole and
        // differs only in its version, so the two must be refused with different messages.
        File.WriteAllBytes(dropped, name switch
        {
            "damaged.dat" => Bytes(coins: 4444, stage: 44)[..^16],
            "newer.dat" => Bytes(coins: 4444, stage: 44, version: "9.0"),
            _ => Bytes(coins: 4444, stage: 44),
        });
        var script = Path.Combine(_folder, "drop.txt");
        // The dialog is dumped at frame 62, before the click at 64 answers it. The second dump
        // waits until 400, leaving 336 frames for the change of scene.
        File.WriteAllLines(script,
        [
            $"60 drop {dropped}",
            $"62 dump-ui {Dump("asked")}",
            $"64 click RecordSwapDialog/{button}",
            $"400 dump-ui {Dump("after")}",
        ]);

        using var game = new GameProcess(Data, ["--headless", "--scene", "game", "--seed", "2", "--frames", "402", "--input", script]);
        Assert.True(await game.Exit() == 0, string.Join('\n', game.ErrorLines));

        var asked = UiDumpFile.Read(Dump("asked"));
        // The dump shows a wrapped text with its breaks; the checks read it as one line.
        Assert.Contains("RecordSwapDialogConnect", UiDumpFile.OpenBodies(asked));
        var offered = name == "moved game.dat";
        // Presence and absence are both checked: a refused file must not show an offeredGold
        // element at all.
        Assert.Equal(offered, UiDumpFile.Find(asked, "RecordSwapDialog/offeredGold") != null);
        if (offered) Assert.Equal(("300", "4,444"), (Text(asked, "nowGold"), Text(asked, "offeredGold")));
        else Assert.Contains(name == "newer.dat" ? "newer version of the game (9.0)" : "not a save file", Text(asked, "RecordSwapDialog/message")!.Replace('\n', ' '));
        var after = UiDumpFile.Read(Dump("after"));
        Assert.Contains(endScene, after.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        Assert.DoesNotContain("RecordSwapDialogConnect", UiDumpFile.OpenBodies(after));
        Assert.True(SaveFile.TryRead(MainFile, out var saved, out var failure), failure);
        // Only "active" may move the saved stage from 30 to 44; after "cancel" or "close" the file
        // must still hold 30.
        Assert.Equal(button == "active" ? (ushort)44 : (ushort)30, saved.StageID);
    }

    [Fact]
    public async Task A_backup_chosen_in_the_options_restore_window_is_installed_into_the_title()
    {
        // Creating the nested backup folder also creates the data folder above it.
        Directory.CreateDirectory(Path.Combine(Data, SaveBackups.FolderName));
        GameProcess.PreferLanguage(Data, SystemLanguage.English);
        File.WriteAllBytes(MainFile, Bytes(coins: 300, stage: 30));
        File.WriteAllBytes(Path.Combine(Data, SaveBackups.FolderName, "daily-20261201-080000.dat"), Bytes(coins: 55, stage: 21));
        File.WriteAllBytes(Path.Combine(Data, SaveBackups.FolderName, "hourly-20261201-090000.dat"), Bytes(coins: 66, stage: 22));
        var script = Path.Combine(_folder, "restore.txt");
        // Thirty frames pass between opening the restore window and its dump. The second backup is
        // then picked, its dialog dumped at 96 and confirmed at 98, and the last dump waits until
        // 440.
        File.WriteAllLines(script,
        [
            "30 key O",
            // The keeping rows are the list's last: the wheel brings them into view.
            "50 wheel OptionConnect/scrollRect -10",
            "60 click setting.restoreBackup/button",
            $"90 dump-ui {Dump("list")}",
            "92 click backup.2/button",
            $"96 dump-ui {Dump("asked")}",
            "98 click RecordSwapDialog/active",
            $"440 dump-ui {Dump("after")}",
        ]);

        using var game = new GameProcess(Data, ["--headless", "--scene", "game", "--seed", "2", "--frames", "442", "--input", script]);
        Assert.True(await game.Exit() == 0, string.Join('\n', game.ErrorLines));

        var list = UiDumpFile.Read(Dump("list"));
        Assert.Contains("BackupListConnect", UiDumpFile.OpenBodies(list));
        // The file stamped an hour later is expected first, so backup.1 has 66 gold and backup.2,
        // the one clicked, has 55.
        Assert.Equal(("66", "55"), (Text(list, "backup.1/gold"), Text(list, "backup.2/gold")));
        Assert.Equal("55", Text(UiDumpFile.Read(Dump("asked")), "RecordSwapDialog/offeredGold"));
        var after = UiDumpFile.Read(Dump("after"));
        Assert.Contains("Intro", after.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        Assert.True(SaveFile.TryRead(MainFile, out var saved, out var failure), failure);
        // 55 and 21 differ from the old save (300, 30) and from the other backup (66, 22), so
        // installing the wrong record would show.
        Assert.Equal((55ul, (ushort)21), (saved.Coin, saved.StageID));
    }

    /// <summary>
    /// GetProperty throws for an element that has no text, so this suits only elements known to
    /// carry one.
    /// </summary>
    private static string? Text(System.Text.Json.JsonElement dump, string path) => UiDumpFile.Element(dump, path).GetProperty("text").GetString();

    private string Dump(string name) => Path.Combine(_folder, name + ".json");
}
