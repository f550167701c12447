using Qel.Manager;
using Qel.Scenes;
using Qel.Stuck;
using Qel.Ui;

namespace TapShot.Game.Tests.Scenes;

/// <summary>The shopper of autoplay runs beside the game from the very first frame, also when play begins after the title.</summary>
public sealed class AutoplayTests
{
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void The_shopper_waits_for_play_to_start_when_the_game_starts_at_the_title_from_a_save(float frame)
    {
        var saved = new GameData();
        saved.Reset();
        saved.Coin = 1_000_000;
        using var scene = new ShippedGameScene(StartScene.Boot, saved);
        AutoShopper.Attach(scene.Engine);

        scene.Step((int)MathF.Ceiling(5f / frame), frame);
        IntroManager.instance!.GameLoad();
        scene.Step(1, frame);
        scene.Engine.FindComponent<SignInDialogConnect>()!.OnSubmit();
        scene.Step((int)MathF.Ceiling(5f / frame), frame);

        // No error on the frame play begins, and gold was spent once it had.
        var live = SaveManager.instance!.data!;
        Assert.True(live.Coin < saved.Coin, $"{live.Coin} gold left");
    }
}
