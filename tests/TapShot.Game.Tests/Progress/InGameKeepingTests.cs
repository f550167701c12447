/*
 * Drives the running game through a change of its record: a save is offered by dropping a file or
 * picking a backup, RecordSwapDialogConnect shows both records, and its answer decides which one
 * plays on. The scene starts on a known record with 500 coins at stage 40, and the constructor
 * steps frames until GameManager has started. Managers are reached through their static instances,
 * so tests look them up again after a change of scene. Input only shows its effect after some
 * frames, hence the steps after each click or drop. SaveManager hands writes over, so files are
 * read only after Flush.
 */
using Qel.Manager;
using Qel.Scenes;
using Qel.Stuck;
using Qel.Ui;
using Qel.Ui.Body;
using TapShot.Engine.Ui;
using TapShot.Game.Tests.Scenes;

namespace TapShot.Game.Tests.Progress;

/// <summary>
/// Replacing the save from inside the running game, on the shipped scenes: a backup restored from the options, a
/// save file dropped onto the window, and the export into the documents folder.
/// </summary>
public sealed class InGameKeepingTests : IDisposable
{
    private const float Frame = 1f / 60;
    /// <summary>
    /// Lies outside the game's data folder, so a dropped or exported file cannot be taken for one
    /// of the game's own saves or backups.
    /// </summary>
    private readonly string _outside = Directory.CreateTempSubdirectory("tapshot-outside-").FullName;
    private readonly ShippedGameScene _scene = new(StartScene.Game, Record(coins: 500, gems: 9, stage: 40, endings: 0));

    public InGameKeepingTests() => StepUntil(() => GameManager.instance is { HasStarted: true });

    public void Dispose()
    {
        _scene.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    private string DataFolder => _scene.Engine.Platform.DataPath;
    private string MainFile => Path.Combine(DataFolder, SaveManager.fileName);
    private string BackupFile => Path.Combine(DataFolder, SaveManager.backupFileName);
    private string BackupsFolder => Path.Combine(DataFolder, SaveBackups.FolderName);
    private static RecordSwapDialogConnect Dialog => SaveKeepingManager.instance!.dialog;

    /// <summary>
    /// Reset comes before the values, as it would put the stage back to 1 and the balances to 0.
    /// </summary>
    private static GameData Record(ulong coins, ulong gems, ushort stage, uint endings, string version = GameData.CurrentVersion)
    {
        var data = new GameData(version, [], []);
        data.Reset();
        (data.Coin, data.Gem, data.StageID, data.EndingCount) = (coins, gems, stage, endings);
        return data;
    }

    /// <summary>The stage row as the HUD shows it, "3-2".</summary>
    private static string HudStage(ushort id)
    {
        var row = ConfigManager.GetStageConfig(id);
        return $"{row.stage}-{row.enemyNum}";
    }

    private static byte[] Bytes(GameData data) => new GameDataWriter().Write(data).ToArray();

    /// <summary>
    /// The condition is checked before each step, so one that already holds costs no frame. The
    /// limit of 900 frames at 1/60 s is 15 s of game time, not of real time.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 900; i++)
        {
            if (done()) return;
            _scene.Step(1, Frame);
        }
        Assert.Fail("The game did not get there within fifteen seconds.");
    }

    public static TheoryData<string> Routes => new() { "restore from the options", "a dropped save file" };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_confirmed_record_becomes_what_the_title_shows_and_what_every_later_save_writes(string route)
    {
        var offered = Record(coins: 77, gems: 3, stage: 12, endings: 2);
        var live = SaveManager.Record;
        live.Coin = 999; // played on since the last save
        OpenOffer(route, offered);

        Assert.True(Dialog.IsOpen);
        Assert.StartsWith(HudStage(12) + " · ", Dialog.offeredStage.Text);
        Assert.StartsWith(HudStage(40) + " · ", Dialog.nowStage.Text);
        // The side for the present record must show the live 999, not the 500 the game was started
        // with.
        Assert.Equal(("999", "9"), (Dialog.nowGold.Text, Dialog.nowGems.Text));
        Assert.Equal(("77", "3"), (Dialog.offeredGold.Text, Dialog.offeredGems.Text));
        // A save of the old record handed to the writer just before the answer must not land after the new one.
        live.Coin = 1234;
        SaveManager.instance!.Save();
        Dialog.OnSubmit();
        // Accepting leads back to the title, so the wait is for IntroManager and not for a new
        // game.
        StepUntil(() => IntroManager.instance is { HasStarted: true });
        _scene.Step(2, Frame);

        Assert.Equal((77ul, 3ul, (ushort)12), (SaveManager.Record.Coin, SaveManager.Record.Gem, SaveManager.Record.StageID));
        Assert.True(IntroManager.instance!.allClear.Object.ActiveSelf);
        Assert.Equal(IntroManager.AllClearText + "2", IntroManager.instance.allClear.Text);
        // A new value saved after the swap shows which record the manager now writes: 80 coins
        // together with stage 12 can only be the accepted one.
        SaveManager.Record.Coin = 80;
        SaveManager.instance.Save();
        SaveManager.instance.Flush();
        // The backup file has to follow too, or a later fall back to it would bring the old record
        // back.
        foreach (var file in new[] { MainFile, BackupFile })
        {
            Assert.True(SaveFile.TryRead(file, out var saved, out var failure), failure);
            Assert.Equal((80ul, (ushort)12, 2u), (saved.Coin, saved.StageID, saved.EndingCount));
        }
        // Exactly one copy of the record given up must be kept. It holds 1234 coins and not 999,
        // so it was taken at the answer and not when the dialog opened.
        var replaced = Directory.GetFiles(BackupsFolder, BackupTier.Replaced.Name + "-*");
        Assert.True(SaveFile.TryRead(Assert.Single(replaced), out var kept, out _));
        Assert.Equal((1234ul, (ushort)40), (kept.Coin, kept.StageID));
    }

    /// <summary>
    /// Both routes end with the dialog open on the offered record, so the test can go on without
    /// knowing which was taken.
    /// </summary>
    private void OpenOffer(string route, GameData offered)
    {
        if (route == "a dropped save file")
        {
            var file = Path.Combine(_outside, "moved.dat");
            File.WriteAllBytes(file, Bytes(offered));
            _scene.Engine.NotifyFileDropped(file);
            _scene.Step(2, Frame);
            return;
        }
        Directory.CreateDirectory(BackupsFolder);
        // The stamp in the name makes the hourly copy the newer one, though the daily file is
        // written after it. An order by writing time would put the daily record, at stage 1,
        // first, and the check of the row's stage below would catch it.
        File.WriteAllBytes(Path.Combine(BackupsFolder, "hourly-20261201-100000.dat"), Bytes(offered));
        File.WriteAllBytes(Path.Combine(BackupsFolder, "daily-20261101-100000.dat"), Bytes(Record(1, 1, 1, 0)));
        var options = OpenOptions();
        Row(options, "restoreBackup").OnPointerClick(default);
        _scene.Step(3, Frame);
        var list = options.backupList;
        Assert.True(list.IsOpen);
        var newest = list.content.Object.Find(BackupListConnect.EntryName(1))!.GetComponent<BackupItemConnect>()!;
        Assert.Contains(" · " + HudStage(12) + " · ", newest.subTitle.Text);
        newest.button.OnPointerClick(default);
        _scene.Step(2, Frame);
    }

    private OptionConnect OpenOptions()
    {
        var container = _scene.Engine.FindComponent<UiBodyConnect>()!;
        container.Open(OpenBody.Option);
        _scene.Step(3, Frame);
        return container.optionConnect;
    }

    /// <summary>
    /// Finds the button by its path in the object tree, so renaming a part of the options window
    /// breaks this lookup with a null reference.
    /// </summary>
    private static UiButton Row(OptionConnect options, string id) =>
        options.Object.Find($"window/scrollRect/content/{SettingList.RowName(id)}/button")!.GetComponent<UiButton>()!;

    /// <summary>
    /// Plain text and a save cut short both count as damaged. The two odd versions are whole saves:
    /// 2.0 is refused as newer, while "gold edition" cannot be read as a version and counts as
    /// foreign.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "foreign", "keep.refused.damaged" },
        { "damaged", "keep.refused.damaged" },
        { "newer", "keep.refused.newer" },
        { "not a version", "keep.refused.foreign" },
        { "missing", "keep.refused.unreadable" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_dropped_file_the_game_cannot_load_shows_its_reason_and_changes_nothing(string kind, string reason)
    {
        // No line below writes the "missing" kind, so the game is handed a path where nothing
        // exists.
        var file = Path.Combine(_outside, kind + ".dat");
        if (kind == "foreign") File.WriteAllText(file, "{\"coins\": 99999999}");
        if (kind == "damaged") File.WriteAllBytes(file, Bytes(Record(900, 1, 60, 0))[..^20]);
        if (kind == "newer") File.WriteAllBytes(file, Bytes(Record(900, 1, 60, 0, version: "2.0")));
        if (kind == "not a version") File.WriteAllBytes(file, Bytes(Record(900, 1, 60, 0, version: "gold edition")));
        // Saving and flushing first makes sure both files exist and no write is pending, so a
        // later difference in their bytes comes from the drop.
        SaveManager.instance!.Save();
        SaveManager.instance.Flush();
        byte[][] before = [File.ReadAllBytes(MainFile), File.ReadAllBytes(BackupFile)];

        _scene.Engine.NotifyFileDropped(file);
        _scene.Step(2, Frame);

        Assert.True(Dialog.IsOpen);
        var told = LanguageManager.GetText(reason);
        // Only the text ahead of the first placeholder or line break can be compared, as the
        // dialog fills in the rest. Each of these texts must contain one of the two, because
        // IndexOfAny would otherwise return -1 and the slice would throw.
        Assert.StartsWith(told[..told.IndexOfAny(['{', '\n'])], Dialog.message.Text);
        if (kind == "newer") Assert.Contains("2.0", Dialog.message.Text);
        Assert.Equal((false, false, true), (Dialog.active.Object.ActiveSelf, Dialog.comparison.ActiveSelf, Dialog.close.Object.ActiveSelf));
        // Enter only closes a refusal.
        Dialog.OnSubmit();
        // Half a second of frames gives a change of scene the time to show itself if the refusal
        // had started one.
        _scene.Step(30, Frame);

        Assert.False(Dialog.IsOpen);
        Assert.NotNull(GameManager.instance);
        Assert.False(MasterManager.instance!.scenesLoadingConnect.IsOpen);
        Assert.Equal((500ul, (ushort)40), (SaveManager.Record.Coin, SaveManager.Record.StageID));
        // A save queued by mistake would only reach the disk now, so the flush has to come before
        // the bytes are compared.
        SaveManager.instance.Flush();
        Assert.Equal(before, [File.ReadAllBytes(MainFile), File.ReadAllBytes(BackupFile)]);
        // The folder may not exist at all, and GetFiles would throw on it, so its existence is
        // tested first.
        Assert.False(Directory.Exists(BackupsFolder) && Directory.GetFiles(BackupsFolder, BackupTier.Replaced.Name + "-*").Length > 0);
    }

    [Fact]
    public void An_exported_record_dropped_back_in_plays_on_equal_to_the_record_exported()
    {
        SaveManager.Record.Coin = 4242;
        SaveManager.Record.AddGun(3).Enhancement = 2;
        // Sends the export to the temporary folder; the user's real documents folder stays out of
        // the test.
        SaveKeepingManager.instance!.documentsFolder = () => Path.Combine(_outside, "Documents");
        var exported = Records.Describe(SaveManager.Record);

        Row(OpenOptions(), "export").OnPointerClick(default);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(_outside, "Documents")));
        Assert.Contains(Path.GetFileName(file), _scene.Engine.Platform.Toast.Text);
        // The live record is made to differ from the export, so the match at the end can only come
        // from the dropped file.
        SaveManager.Record.Coin = 1;
        _scene.Engine.NotifyFileDropped(file);
        _scene.Step(2, Frame);
        Dialog.OnSubmit();
        StepUntil(() => IntroManager.instance is { HasStarted: true });

        Assert.Equal(WithoutTimes(exported), WithoutTimes(Records.Describe(SaveManager.Record)));
    }

    // The playing time restarts at every load; the rest of the record must come back as it went out.
    private static string WithoutTimes(string described) => described[described.IndexOf('\n', StringComparison.Ordinal)..];
}
