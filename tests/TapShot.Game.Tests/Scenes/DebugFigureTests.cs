/*
 * Checks that a DebugFigure reads its value anew at each Text call, and shows a dash without the
 * unit while its condition rejects the value, as for -1 here.
 */
using Qel.Scenes;

namespace TapShot.Game.Tests.Scenes;

public sealed class DebugFigureTests
{
    [Fact]
    public void A_line_shows_its_figure_as_it_is_now_in_its_format_and_unit()
    {
        var gold = 1234567UL;
        var boss = -1f;
        var goldLine = new DebugFigure<ulong>("gold", () => gold, "n0");
        var bossLine = new DebugFigure<float>("boss time", () => boss, "0.0", " s", seconds => seconds >= 0f);

        // Both texts become strings before the captured variables change.
        var before = (goldLine.Text().ToString(), bossLine.Text().ToString());
        (gold, boss) = (9UL, 12.3f);

        Assert.Equal(("gold 1,234,567", "boss time -"), before);
        Assert.Equal(("gold 9", "boss time 12.3 s"), (goldLine.Text().ToString(), bossLine.Text().ToString()));
    }
}
