using Qel.Ui.Alert;

namespace TapShot.Game.Tests.Gameplay;

public sealed class AdvertButtonTests
{
    [Theory]
    [InlineData(AlertType.ADGem1, 30ul)]
    [InlineData(AlertType.ADGem2, 25ul)]
    public void AGemButtonWaitsForItsAdvertAndThenOffersItsGems(AlertType type, ulong gems)
    {
        using var scene = new GameScene();
        scene.Step();
        var button = type == AlertType.ADGem1 ? scene.Hud.adGem1 : scene.Hud.adGem2;
        button.SetReady();
        Assert.Equal(599_940f, button.targetDelayTime);

        Press(button);
        Assert.Null(scene.Alert.Shown);

        button.SetDelay(0.5f);
        scene.Step(40);
        Press(button);
        Assert.Equal(type, scene.Alert.Shown);
        Assert.Equal([gems], scene.Alert.Parameters);
    }

    private static void Press(Qel.Ui.AdButton button) => button.button.OnPointerClick(default);
}
