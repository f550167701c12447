/*
 * Checks the survey that lists the elements shown on the screen and finds one by a path of names.
 * The constructor builds a small interface with repeated names on three layers, one of them
 * switched off, and the tests query it without stepping the engine. Results carry a path from the
 * canvas name down, a kind, a full rectangle and the part left visible after clipping.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiSurveyTests
{
    private readonly UiFixture _ui = new();

    /// <summary>A shop (A) holding a list (X) of entries (B) with a button each, and a button of the same name on a higher layer.</summary>
    public UiSurveyTests()
    {
        var shop = _ui.Element(_ui.Canvas(0, "root"), "A", new RectF(0, 0, 1080, 1920));
        var list = _ui.Element(shop, "X", new RectF(0, 0, 1080, 1920));
        // Both entries have the same name and so the same path; only their height on the screen, 0
        // and 200, tells them apart.
        for (var i = 0; i < 2; i++) _ui.Button(_ui.Element(list, "B", new RectF(0, 200 * i, 1080, 200)), "button", new RectF(0, 0, 100, 100));
        _ui.Button(_ui.Canvas(5, "top"), "button", new RectF(500, 500, 100, 100));
        var hidden = _ui.Button(_ui.Canvas(9, "hidden"), "button", new RectF(0, 0, 50, 50));
        // This button is on the highest layer, so it would win the search for a plain "button" if
        // switched-off elements were counted.
        hidden.Object.SetActive(false);
    }

    [Theory]
    [InlineData("button", "top/button")]                  // the topmost shown one
    [InlineData("A/B/button", "root/A/X/B/button")]        // ancestors need not be direct parents
    [InlineData("B/button", "root/A/X/B/button")]
    [InlineData("root/A/button", "root/A/X/B/button")]
    [InlineData("B/A/button", null)]                       // ancestors in the wrong order
    [InlineData("top/B/button", null)]
    [InlineData("missing", null)]
    public void A_name_path_finds_the_topmost_shown_element_below_those_ancestors(string path, string? found)
    {
        // A path without a match gives null, which is compared with the null in the data rows.
        Assert.Equal(found, UiSurvey.Find(_ui.Engine, path)?.Path);
    }

    [Fact]
    public void Shown_elements_come_in_drawing_order_with_their_kind()
    {
        var shown = UiSurvey.ShownElements(_ui.Engine);

        Assert.Equal(["root/A/X/B/button", "root/A/X/B/button", "top/button"], shown.Select(e => e.Path));
        Assert.All(shown, e => Assert.Equal("button", e.Kind));
        // Elements of a lower layer come first, and siblings in the order they were created, so
        // index 1 is the second entry.
        Assert.Equal(new RectF(0, 200, 100, 100), shown[1].Rect);
    }

    [Fact]
    public void Elements_clipped_away_are_not_shown_and_clipped_ones_report_their_visible_part()
    {
        var window = _ui.Element(_ui.Canvas(1, "list"), "window", new RectF(0, 1000, 500, 100));
        window.ClipChildren = true;
        _ui.Image(window, "half", new RectF(0, 50, 100, 100));
        _ui.Image(window, "gone", new RectF(0, 300, 100, 100));

        // The constructor's buttons are shown as well, so the canvas name is used to keep only the
        // elements of this window.
        var shown = UiSurvey.ShownElements(_ui.Engine).Where(e => e.Path.StartsWith("list/")).ToList();

        var half = Assert.Single(shown);
        // The window ends at y = 1100. The first image spans 1050 to 1150 and keeps its lower 50
        // pixels, while the other starts at 1300 and is dropped.
        Assert.Equal(new RectF(0, 1050, 100, 50), half.Visible);
        Assert.Equal(new Vector2(50, 1075), half.Visible.Center);
    }
}
