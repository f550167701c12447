/*
 * Checks that the banner at the bottom of the screen covers no HUD button, and that the enemy's
 * life bar covers none either. It steps the game until the banner exists, then compares world
 * rectangles.
 */
using Qel.Ui;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Scenes;

public sealed class HouseBannerLayoutTests
{
    /// <summary>
    /// Strict comparisons let rectangles touch: one ending at 100 and one starting at 100 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void The_banner_at_the_bottom_leaves_every_HUD_button_and_the_enemys_life_bar_clear()
    {
        using var game = new ShippedGameScene();
        SceneObject? banner = null;
        // The banner may come late, so this waits up to 600 frames, ten seconds of play.
        for (var frame = 0; frame < 60 * 10 && banner == null; frame++)
        {
            game.Step(1);
            banner = game.Engine.Find("HouseBanner")?.Find("banner");
        }
        Assert.NotNull(banner);
        var bannerRect = banner.GetComponent<UiRect>()!.WorldRect;
        Assert.Equal(0f, bannerRect.Y);

        var buttons = new List<UiButton>();
        UiConnect.instance!.Object.GetComponentsInChildren(buttons);
        // Without buttons the loops below would pass unproved.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
            Assert.False(Overlap(bannerRect, button.GetComponent<UiRect>()!.WorldRect), $"{button.Object.Name} lies under the banner");

        var lifeBar = UiConnect.instance.enemyHpRoot.WorldRect;
        foreach (var button in buttons)
            Assert.False(Overlap(lifeBar, button.GetComponent<UiRect>()!.WorldRect), $"the enemy's life bar covers {button.Object.Name}");
    }
}
