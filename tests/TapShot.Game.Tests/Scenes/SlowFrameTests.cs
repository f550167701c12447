/*
 * Steps the shipped game scene at frame times from 1/60 s to 0.3 s, taps once, and checks that the
 * tap is counted once and lowers the enemy's life.
 */
using Qel.Manager;

namespace TapShot.Game.Tests.Scenes;

/// <summary>A window that draws few frames a second still plays the same game.</summary>
public sealed class SlowFrameTests
{
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    [InlineData(0.18f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    public void A_tapped_bullet_pays_its_damage_at_any_frame_time(float frame)
    {
        using var scene = new ShippedGameScene();
        scene.Step(30);
        var data = SaveManager.instance!.data!;
        var life = scene.Manager.state.enemyLife;

        scene.Tap(frame);
        // Rounding up gives at least 1.5 s of play: 90 frames at 1/60, or 8 at 0.2 (1.6 s).
        scene.Step((int)MathF.Ceiling(1.5f / frame), frame);

        Assert.Equal(1ul, data.TouchCount);
        Assert.True(scene.Manager.state.enemyLife < life, $"enemy life {scene.Manager.state.enemyLife} of {life}");
    }
}
