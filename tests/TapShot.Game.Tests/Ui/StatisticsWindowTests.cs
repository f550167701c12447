/*
 * Compares the statistics window's texts with a scene whose counters hold known values. Opened
 * writes the saved counters and the run's readings, then opens the window while time stands still.
 * One test reads the texts at that moment; the other lets time run and follows the clocks, the
 * gold chart and the allocations.
 */
using Qel.Ui.Body;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Ui;

public sealed class StatisticsWindowTests
{
    /// <summary>Play on row 7 with every figure the window shows set apart from the others.</summary>
    private static PlayScene Opened()
    {
        var scene = new PlayScene(d =>
        {
            d.TouchCount = 1234;
            d.Coin = 5000;
            d.Gem = 70;
            (d.EnhancementSuccessCount, d.EnhancementFailureCount, d.EndingCount, d.StageID) = (3, 4, 2, 7);
        });
        // The rate text is derived from these: 1 win in 4 tries gives 25%, and 300 promised
        // percent over 4 tries gives the 75% in brackets.
        var stats = scene.Stats.stats;
        (stats.bossesBeaten, stats.bossesFailed, stats.enhancementTries, stats.enhancementWins) = (5, 6, 4, 1);
        (stats.promisedPercent, stats.playSeconds, stats.highestRow) = (300, 3725, 11);
        scene.Step(dt: 0f);
        scene.Hud.uiBodyConnect.Open(OpenBody.Statistics);
        scene.Step(5, dt: 0f);
        return scene;
    }

    [Fact]
    public void Each_figure_shows_its_own_counter()
    {
        using var scene = Opened();
        var window = scene.Hud.uiBodyConnect.statisticsConnect;
        Assert.True(window.IsOpen);

        Assert.Equal(
            ["1,234", "5,000", "70", "3 / 4", "25% (75%)", "2", "<Nightmare> 3-1", "5 / 6", "0:00:00", "1:02:05"],
            new[] { window.taps, window.lifetimeGold, window.lifetimeGems, window.enhancements, window.enhancementRate, window.endings, window.highestRow, window.bosses, window.playRun, window.playTotal }.Select(t => t.Text));
    }

    [Fact]
    public void The_open_window_follows_the_run_without_allocating()
    {
        using var scene = Opened();
        var window = scene.Hud.uiBodyConnect.statisticsConnect;
        // Play stands still, as under an advert, so only the window and the run's readings move.
        scene.Engine.Time.TimeScale = 0f;
        // These 12 seconds take the readings at 0 and 10 seconds, so the 11 measured seconds still
        // contain the one at 20.
        scene.Step(48, dt: 0.25f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Step(44, dt: 0.25f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Twenty-three seconds of play: readings at 0, 10 and 20 seconds, the line joining them.
        Assert.Equal(0, allocated);
        Assert.Equal("0:00:23", window.playRun.Text);
        Assert.Equal("1:02:28", window.playTotal.Text);
        Assert.Equal(3, scene.Stats.goldSamples.Count);
        // Three readings are joined by two strokes, so the third stroke must have no width.
        Assert.Equal([true, true, false], window.goldChart.strokes.Take(3).Select(s => s.SizeDelta.X > 0f));
        Assert.Equal("0:20", window.goldChart.end.Text);
    }
}
