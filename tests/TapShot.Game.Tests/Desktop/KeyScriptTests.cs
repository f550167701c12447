/*
 * Drives the built game with one long key script per language and checks each key by its visible
 * effect. A short first run creates a save, the test gives that record an item, and the second run
 * plays the script on it. Open and Toast read the dumps that the script names through Dump, while
 * shots and item use are read from the saved record. Later keys depend on the windows that earlier
 * ones left open, so the order of the script is part of the test.
 */
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Desktop;

/// <summary>
/// The built game plays a script of keys headless: Space fires once a press, the number keys use items, the letter
/// keys open and switch the windows, Esc steps back, M mutes and F1 or ? shows the key sheet, each read back from the
/// interface dumps and the saved record.
/// </summary>
public sealed class KeyScriptTests : IDisposable
{
    /// <summary>
    /// Counts only the presses at frames 60 to 90. The script has two more, at 530 and 630, made
    /// while a window or the key sheet is open, and those must not fire.
    /// </summary>
    private const int SpacePresses = 4;
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-keys-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(SystemLanguage.English, "Keys", "Fire", "Sound off (M)", "Sound on", "No screenshot: nothing is drawn")]
    [InlineData(SystemLanguage.Korean, "키 안내", "발사", "소리 꺼짐 (M)", "소리 켜짐", "그려진 화면이 없어 찍을 수 없습니다")]
    [InlineData(SystemLanguage.Japanese, "キー一覧", "発射", "音オフ (M)", "音オン", "画面が描かれていないため撮影できません")]
    [InlineData(SystemLanguage.Russian, "Клавиши", "Выстрел", "Звук выключен (M)", "Звук включён", "Снимок невозможен: экран не рисуется")]
    public async Task Every_key_of_the_sheet_does_what_the_sheet_says(int language, string title, string fire, string muted, string unmuted, string noScreenshot)
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        GameProcess.PreferLanguage(data, language);
        var save = Path.Combine(data, SaveManager.fileName);
        // Ten frames are enough to leave a save, which is then edited instead of being built by
        // hand.
        using (var first = new GameProcess(data, "--headless", "--scene", "game", "--frames", "10"))
            Assert.Equal(0, await first.Exit());
        Assert.True(SaveFile.TryRead(save, out GameData? record, out _));
        // Index 1 is the item that key TWO uses. A stock of two lets the test see that two presses
        // ten frames apart use up only one.
        record!.AddSkill(Constant.itemID[1]).Level = 2;
        // File.Delete does nothing when the file is missing, so this works whether or not the
        // first run left a .bak.
        File.Delete(save + ".bak");
        SaveFile.Write(save, new GameDataWriter().Write(record));
        // Shots are compared with this starting count, so the first run need not have left it at
        // zero.
        var touchesBefore = record.TouchCount;

        // B, G, S and O follow one another without closing, to show that each replaces the window
        // before it. B at 620 and Space at 630 are pressed over the key sheet and must do nothing:
        // after the one Escape no window may be open. Toasts are dumped two frames after their
        // key.
        string[] lines =
        [
            "60 key SPACE", "70 key SPACE", "80 key SPACE", "90 key SPACE",
            "100 key TWO", "110 key TWO",
            // The skill shop builds its list behind the busy overlay the first time it opens.
            "130 key B", $"400 dump-ui {Dump("b")}",
            "410 key G", $"440 dump-ui {Dump("g")}",
            "450 key S", $"480 dump-ui {Dump("s")}",
            "490 key O", $"520 dump-ui {Dump("o")}",
            "530 key SPACE", "540 key ESCAPE", $"570 dump-ui {Dump("closed")}",
            "580 key F1", $"610 dump-ui {Dump("sheet")}",
            "620 key B", "630 key SPACE", "640 key ESCAPE", $"670 dump-ui {Dump("sheet-closed")}",
            "680 key SLASH", $"710 dump-ui {Dump("sheet-slash")}", "720 key F1", $"750 dump-ui {Dump("sheet-f1")}",
            "760 key M", $"762 dump-ui {Dump("muted")}", "770 key M", $"772 dump-ui {Dump("unmuted")}",
            "780 key F12", $"782 dump-ui {Dump("screenshot")}",
        ];
        var script = Path.Combine(_folder, "script.txt");
        File.WriteAllLines(script, lines);
        using (var game = new GameProcess(data, "--headless", "--scene", "game", "--seed", "3", "--frames", "800", "--input", script))
            Assert.Equal(0, await game.Exit());

        Assert.True(SaveFile.TryRead(save, out var after, out _));
        // Six presses of Space were played, but only four may be counted.
        Assert.Equal(touchesBefore + SpacePresses, after!.TouchCount);
        Assert.Equal(1u, after.GetSkillLevel(Constant.itemID[1]));
        // The whole list is compared in order, so a window left open from the key before would
        // fail the check.
        Assert.Equal(["UiBodyConnect", "BuySkillConnect"], Open("b"));
        Assert.Equal(["UiBodyConnect", "GunBookConnect"], Open("g"));
        Assert.Equal(["UiBodyConnect", "GemShopConnect"], Open("s"));
        Assert.Equal(["UiBodyConnect", "OptionConnect"], Open("o"));
        // A single Escape has to close both the options and the body around them.
        Assert.Empty(Open("closed"));
        Assert.Equal(["KeySheetConnect"], Open("sheet"));
        var sheet = UiDumpFile.Read(Dump("sheet"));
        Assert.Equal(title, UiDumpFile.Element(sheet, "KeySheetConnect/frame/title/text").GetProperty("text").GetString());
        Assert.Equal(fire, UiDumpFile.Element(sheet, "KeySheetConnect/keys.fire/action").GetProperty("text").GetString());
        Assert.Equal("Space", UiDumpFile.Element(sheet, "KeySheetConnect/keys.fire/keys/text").GetProperty("text").GetString());
        Assert.Empty(Open("sheet-closed"));
        Assert.Equal(["KeySheetConnect"], Open("sheet-slash"));
        // F1 closes the sheet even though the slash key opened it.
        Assert.Empty(Open("sheet-f1"));
        Assert.Equal(muted, Toast("muted"));
        Assert.Equal(unmuted, Toast("unmuted"));
        Assert.Equal(noScreenshot, Toast("screenshot"));
    }

    private string Dump(string name) => Path.Combine(_folder, name + ".json");

    private string[] Open(string name) => UiDumpFile.OpenBodies(UiDumpFile.Read(Dump(name)));

    /// <summary>
    /// Null when the dump holds a JSON null for the toast; a dump without the property makes
    /// GetProperty throw.
    /// </summary>
    private string? Toast(string name) => UiDumpFile.Read(Dump(name)).GetProperty("toast").GetString();
}
