/*
 * Plays one scripted session in the real game process and checks it from three sides: the window
 * dumps taken on the way, the save file and the preferences. The script is written first, then the
 * game runs to its end, and only then are the files read. Clicks name elements by path or text, so
 * renaming a button or changing a label breaks the script. A fixed seed keeps the enhancement
 * rolls the same on each run.
 */
using System.Text.Json;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Desktop;

/// <summary>The built game, headless, mounting and enhancing a gun and choosing a language through the windows' own buttons.</summary>
public sealed class GunScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-gun-script-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_player_buys_a_second_gun_mounts_and_enhances_it_then_picks_Japanese_for_the_next_start()
    {
        var script = Path.Combine(_folder, "guns.txt");
        var gunDump = Path.Combine(_folder, "gun.json");
        var optionDump = Path.Combine(_folder, "options.json");
        // The leading numbers rise from step to step and end at 800, inside the 830 frames the run
        // is given. The shared shop steps come first because the later clicks build on what they
        // earn.
        File.WriteAllText(script, string.Join('\n', [
            .. ShopSteps.GemsGoldAndSkillShop,
            "400 click skill.1/button",
            "430 click UiBodyConnect/closeButton",
            "450 click upgradeButton",
            "520 click gun.2",
            "560 click mountingButton",
            // Levels 1 and 2 succeed at chances 100 and 95 with this seed.
            "580 click reinforceButton",
            "620 click reinforceButton",
            $"640 dump-ui {gunDump}",
            "660 click UiBodyConnect/closeButton",
            "690 click UiBodyConnect/closeButton",
            "720 click optionButton",
            "760 click langSeleteDropDown",
            // The drop-down names the languages in the language of the run.
            "780 click 일본어",
            $"800 dump-ui {optionDump}"]) + "\n");
        // The data folder sits beside the script and the dumps, not around them. It must exist
        // before the game starts, because PreferLanguage writes a file into it.
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        // Korean chosen before, whatever the machine's own language.
        GameProcess.PreferLanguage(data, SystemLanguage.Korean);
        // The block ends the process before its files are read. Assert.True carries the game's
        // error lines as its message, so a failed run explains itself.
        using (var game = new GameProcess(data, "--headless", "--scene", "game", "--seed", "4", "--frames", "830", "--input", script))
            Assert.True(await game.Exit() == 0, string.Join('\n', game.ErrorLines));

        var gun = UiDumpFile.Read(gunDump);
        Assert.Equal(["UiBodyConnect", "GunSelectConnect"], UiDumpFile.OpenBodies(gun));
        Assert.Equal("+2", Text(gun, "GunSelectConnect/window/card/text1"));
        // The mounting button is switched off once the gun shown is the mounted one, which the
        // saved SelectGun of 2 confirms below.
        Assert.False(UiDumpFile.Element(gun, "mountingButton").GetProperty("interactable").GetBoolean());

        var options = UiDumpFile.Read(optionDump);
        // The caption is the Korean word for Japanese: the choice has changed, the language of the
        // texts has not.
        Assert.Equal("일본어", Text(options, "langSeleteDropDown/caption"));
        // The run keeps its language: the window's own texts are still Korean.
        Assert.Equal("끄기", Text(options, "bgmButton/off/label"));

        Assert.True(SaveFile.TryRead(Path.Combine(data, SaveManager.fileName), out GameData? saved, out _));
        Assert.Equal((ushort)2, saved!.SelectGun);
        Assert.Equal((ushort)2, saved.GetGunData((ushort)2)!.Enhancement);
        // Two successes for two clicks on reinforceButton, so neither attempt failed; this agrees
        // with the "+2" on the card and the saved level.
        Assert.Equal(2u, saved.EnhancementSuccessCount);
        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        // The new choice replaces the Korean written before the start, and this stored value is
        // what the next start will read.
        Assert.Equal(SystemLanguage.Japanese, preferences.RootElement.GetProperty(Option.ConfigKeyLanguage).GetInt32());
    }

    private static string? Text(JsonElement dump, string path) => UiDumpFile.Element(dump, path).GetProperty("text").GetString();
}
