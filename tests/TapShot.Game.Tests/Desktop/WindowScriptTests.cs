/*
 * Drives the built game's windows from scripts and checks which bodies each interface dump reports
 * as open. One test opens and closes separate windows and turns down an advert offer; the other
 * walks into nested windows and back out with the close button. Each script names its dump files,
 * the game runs to its frame limit, and the assertions start after the process has exited.
 */
using System.Text.Json;
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Desktop;

/// <summary>The built game, headless over the game scene, driven through its windows and an alert by a script of clicks and keys.</summary>
public sealed class WindowScriptTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the two tests get separate
    /// folders and their scripts, dumps and saves cannot mix.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-windows-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_script_opens_and_closes_the_windows_over_the_game_and_answers_an_advert_offer()
    {
        var script = Path.Combine(_folder, "windows.txt");
        // Each dump comes at least ten frames after the action it checks, which gives the windows
        // time to open or close. The run lasts 700 frames, past the last dump at 650.
        File.WriteAllText(script, string.Join('\n',
            "30 click upgradeButton",
            $"40 dump-ui {Path.Combine(_folder, "gun-book.json")}",
            "50 click UiBodyConnect/closeButton",
            $"60 dump-ui {Path.Combine(_folder, "closed.json")}",
            "70 click buySkillButton",
            // The skill shop builds its list at its first opening, then refreshes every entry.
            $"160 dump-ui {Path.Combine(_folder, "skill-shop.json")}",
            "165 key ESCAPE",
            $"175 dump-ui {Path.Combine(_folder, "escaped.json")}",
            // The first advert has loaded and its button waited its second by now.
            "600 click adGem1",
            $"620 dump-ui {Path.Combine(_folder, "offer.json")}",
            "630 click AlertConnect/cancel",
            $"650 dump-ui {Path.Combine(_folder, "answered.json")}") + "\n");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        using (var game = new GameProcess(data, "--headless", "--scene", "game", "--seed", "3", "--frames", "700", "--input", script))
            Assert.Equal(0, await game.Exit());

        var gunBook = Dump("gun-book.json");
        // The dump records the frame it was taken at, which shows that the script line ran on the
        // frame it asked for.
        Assert.Equal(40, gunBook.GetProperty("frame").GetInt32());
        Assert.Equal(["UiBodyConnect", "GunBookConnect"], OpenBodies(gunBook));
        // The lookup gives only the last name, so the full path is checked next to show that the
        // button found is the one in the UiBodyConnect frame.
        var close = Element(gunBook, "closeButton");
        Assert.Equal("UiBodyConnect/frame/closeButton", close.GetProperty("path").GetString());
        Assert.True(close.GetProperty("interactable").GetBoolean());
        // No language is chosen for this run, so the title is only required to have some text.
        Assert.NotEmpty(Element(gunBook, "GunBookConnect/title/text").GetProperty("text").GetString()!);

        Assert.Empty(OpenBodies(Dump("closed.json")));
        Assert.Equal(["UiBodyConnect", "BuySkillConnect"], OpenBodies(Dump("skill-shop.json")));
        // Esc must close the shared frame along with the shop, just as the close button did for
        // the gun book.
        Assert.Empty(OpenBodies(Dump("escaped.json")));

        var offer = Dump("offer.json");
        Assert.Equal(["AlertConnect", "AlertItemConnect"], OpenBodies(offer));
        // Only the digits are checked, since the wording depends on the language. The path may
        // skip levels, as Find needs the names in order but not next to each other.
        Assert.Contains("30", Element(offer, "AlertConnect/AdGem/message").GetProperty("text").GetString());
        Assert.Equal("button", Element(offer, "AlertConnect/AdGem/cancel").GetProperty("kind").GetString());
        Assert.Empty(OpenBodies(Dump("answered.json")));

        // Every click landed on the interface: none of them was a tap on the field.
        Assert.True(SaveFile.TryRead(Path.Combine(data, SaveManager.fileName), out GameData? saved, out _));
        // The run has no --autoplay, so the script's clicks are the only ones that could have
        // raised this count.
        Assert.Equal(0ul, saved!.TouchCount);
    }

    [Fact]
    public async Task The_close_button_steps_back_from_the_enhancement_table_to_gun_selection_and_on_to_the_gun_book()
    {
        var script = Path.Combine(_folder, "back-steps.txt");
        // The path goes from gun book to gun selection to enhancement table, then back through the
        // same windows until all are closed. Each dump follows its click by 60 frames, and the
        // next click waits ten more.
        File.WriteAllText(script, string.Join('\n',
            "30 click upgradeButton",
            "90 click GunBookConnect/gun.1",
            $"150 dump-ui {Path.Combine(_folder, "gun-select.json")}",
            "160 click itemEnhancementTableButton",
            $"220 dump-ui {Path.Combine(_folder, "table.json")}",
            "230 click UiBodyConnect/closeButton",
            $"290 dump-ui {Path.Combine(_folder, "back-to-select.json")}",
            "300 click UiBodyConnect/closeButton",
            $"360 dump-ui {Path.Combine(_folder, "back-to-book.json")}",
            "370 click UiBodyConnect/closeButton",
            $"430 dump-ui {Path.Combine(_folder, "all-closed.json")}") + "\n");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        using (var game = new GameProcess(data, "--headless", "--scene", "game", "--seed", "5", "--frames", "450", "--input", script))
            Assert.Equal(0, await game.Exit());

        Assert.Equal(["UiBodyConnect", "GunSelectConnect"], OpenBodies(Dump("gun-select.json")));
        // The table takes the place of gun selection in the open list instead of joining it, so
        // the way back has to reopen the earlier window.
        Assert.Equal(["UiBodyConnect", "EnhancementTableConnect"], OpenBodies(Dump("table.json")));
        Assert.Equal(["UiBodyConnect", "GunSelectConnect"], OpenBodies(Dump("back-to-select.json")));
        Assert.Equal(["UiBodyConnect", "GunBookConnect"], OpenBodies(Dump("back-to-book.json")));
        // From the gun book there is nothing to step back to, so the same button now closes the
        // frame as well.
        Assert.Empty(OpenBodies(Dump("all-closed.json")));
    }

    private JsonElement Dump(string name) => UiDumpFile.Read(Path.Combine(_folder, name));

    private static string[] OpenBodies(JsonElement dump) => UiDumpFile.OpenBodies(dump);

    private static JsonElement Element(JsonElement dump, string path) => UiDumpFile.Element(dump, path);
}
