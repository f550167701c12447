/*
 * Runs the built game through a shopping script and checks the outcome twice: in an interface dump
 * taken near the end, and in the save file left after the process exits. The steps in ShopSteps
 * supply gems and gold and open the skill shop, and the lines added here buy from it. Later lines
 * rely on the money and scroll position that earlier ones leave, so the frame order matters.
 */
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Desktop;

/// <summary>The built game, headless, shopping through the gem shop and the skill shop from a script of clicks and wheel turns.</summary>
public sealed class ShopScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-shop-script-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_player_takes_gems_buys_gold_with_them_and_then_a_gun_a_skill_level_a_buddy_and_a_skin_to_wear()
    {
        var script = Path.Combine(_folder, "shop.txt");
        // skill.20 is clicked twice, yet the save must show it selected and at level 1, so the
        // second click may not add a level. The dump comes 30 frames after that click.
        File.WriteAllText(script, string.Join('\n', [
            .. ShopSteps.GemsGoldAndSkillShop,
            "400 click skill.1/button",
            "420 click skill.2/button",
            "440 wheel BuySkillConnect/scrollRect -12",
            "460 click skill.8/button",
            "480 wheel BuySkillConnect/scrollRect -30",
            "500 click skill.20/button",
            "530 click skill.20/button",
            $"560 dump-ui {Dump}"]) + "\n");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        using (var game = new GameProcess(data, "--headless", "--scene", "game", "--seed", "4", "--frames", "600", "--input", script))
            Assert.True(await game.Exit() == 0, string.Join('\n', game.ErrorLines));

        var dump = UiDumpFile.Read(Dump);
        Assert.False(UiDumpFile.Element(dump, "skill.20/button").GetProperty("interactable").GetBoolean());
        Assert.True(UiDumpFile.Element(dump, "skill.21/button").GetProperty("interactable").GetBoolean());

        Assert.True(SaveFile.TryRead(Path.Combine(data, SaveManager.fileName), out GameData? saved, out _));
        Assert.Equal([1, 2], saved!.GetGunKeys().Select(id => (int)id));
        Assert.Equal((1u, 1u, 1u), (saved.GetSkillLevel(2), saved.GetSkillLevel(8), saved.GetSkillLevel(20)));
        Assert.Equal((ushort)20, saved.SelectSkin);
        // 3,500 less 27 leaves 3,473 gems. Gold must lie from 1,219,805,417, with all four prices
        // taken off, to 1,219,991,417, which omits the 186,000 and so leaves that much room for
        // income.
        Assert.Equal(3_500ul - 27, saved.Gem);
        // The gold bought less the gun, the level, the buddy and the skin; the buddy's shots have paid a little since.
        Assert.InRange(saved.Coin, 1_220_000_000ul - 2_840 - 43 - 5_700 - 186_000, 1_220_000_000ul - 2_840 - 43 - 5_700);
    }

    private string Dump => Path.Combine(_folder, "shops.json");
}
