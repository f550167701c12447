using System.Text.Json;
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Desktop;

/// <summary>The built game, headless over the game scene, driven through its windows and an alert by a script of clicks and keys.</summary>
public sealed class WindowScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-windows-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_script_opens_and_closes_the_windows_over_the_game_and_answers_an_advert_offer()
    {
        var script = Path.Combine(_folder, "windows.txt");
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
        Assert.Equal(40, gunBook.GetProperty("frame").GetInt32());
        Assert.Equal(["UiBodyConnect", "GunBookConnect"], OpenBodies(gunBook));
        var close = Element(gunBook, "closeButton");
        Assert.Equal("UiBodyConnect/frame/closeButton", close.GetProperty("path").GetString());
        Assert.True(close.GetProperty("interactable").GetBoolean());
        Assert.NotEmpty(Element(gunBook, "GunBookConnect/title/text").GetProperty("text").GetString()!);

        Assert.Empty(OpenBodies(Dump("closed.json")));
        Assert.Equal(["UiBodyConnect", "BuySkillConnect"], OpenBodies(Dump("skill-shop.json")));
        Assert.Empty(OpenBodies(Dump("escaped.json")));

        var offer = Dump("offer.json");
        Assert.Equal(["AlertConnect", "AlertItemConnect"], OpenBodies(offer));
        Assert.Contains("30", Element(offer, "AlertConnect/AdGem/message").GetProperty("text").GetString());
        Assert.Equal("button", Element(offer, "AlertConnect/AdGem/cancel").GetProperty("kind").GetString());
        Assert.Empty(OpenBodies(Dump("answered.json")));

        // Every click landed on the interface: none of them was a tap on the field.
        Assert.True(SaveFile.TryRead(Path.Combine(data, SaveManager.fileName), out GameData? saved, out _));
        Assert.Equal(0ul, saved!.TouchCount);
    }

    private JsonElement Dump(string name) => UiDumpFile.Read(Path.Combine(_folder, name));

    private static string[] OpenBodies(JsonElement dump) => UiDumpFile.OpenBodies(dump);

    private static JsonElement Element(JsonElement dump, string path) => UiDumpFile.Element(dump, path);
}
