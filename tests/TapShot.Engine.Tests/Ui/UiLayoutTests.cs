/*
 * Checks where the list and grid layouts put their children, how far they grow the content
 * rectangle, and how far a scroll view can then travel. Content and Entry make rectangles with a
 * size and no position of their own; the layouts place them when a frame runs, so each test sets
 * everything up, steps once and then reads WorldRect. The screen is 1920 high with y growing
 * upwards, so places in a list at its top are written as 1920 minus the distance from the top.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiLayoutTests
{
    private readonly UiFixture _ui = new();

    /// <summary>A 600-pixel-wide content rectangle pinned by its top to the top of the screen, with padding 10 all round.</summary>
    private UiRect Content(out UiRect rect)
    {
        rect = _ui.Engine.CreateObject("content", _ui.Canvas().Object).AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        // With anchor and pivot both at the top, a change of height moves only the bottom edge, so
        // the content grows downwards.
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(600, 50);
        return rect;
    }

    private UiRect Entry(UiRect parent, string name, float w, float h)
    {
        var entry = _ui.Engine.CreateObject(name, parent.Object).AddComponent<UiRect>();
        entry.SizeDelta = new Vector2(w, h);
        return entry;
    }

    [Theory]
    [InlineData(UiHorizontalAlign.Left, false, 10, 200)]
    [InlineData(UiHorizontalAlign.Center, false, 200, 200)]
    [InlineData(UiHorizontalAlign.Right, false, 390, 200)]
    [InlineData(UiHorizontalAlign.Center, true, 10, 580)]
    public void A_list_puts_its_entries_one_under_another_and_grows_to_hold_them(UiHorizontalAlign align, bool fullWidth, float x, float w)
    {
        Content(out var content);
        var list = content.AddComponent<UiVerticalLayout>();
        list.Padding = UiInsets.All(10);
        list.Spacing = 5;
        list.ChildAlignment = align;
        list.ControlChildWidth = fullWidth;
        list.FitHeight = true;
        var first = Entry(content, "first", 200, 100);
        var hidden = Entry(content, "hidden", 200, 999);
        var second = Entry(content, "second", 200, 50);
        // The hidden entry lies between the other two and is 999 high, so any room or spacing kept
        // for it would show at once in the second entry's place.
        hidden.Object.SetActive(false);

        _ui.Engine.Step(0.1f);

        // From the top: padding 10 + 100 = 110, then spacing 5 + 50 = 165, then padding 10 = 175.
        // Across, the centre is (600 − 200) / 2 = 200, the right 600 − 10 − 200 = 390, and the
        // full width 600 − 20 = 580.
        Assert.Equal(new RectF(x, 1920 - 110, w, 100), first.WorldRect);
        Assert.Equal(new RectF(x, 1920 - 165, w, 50), second.WorldRect);
        Assert.Equal(new RectF(0, 1920 - 175, 600, 175), content.WorldRect);
    }

    [Theory]
    [InlineData(0, 3, 4)]      // as many columns as fit: (580 + 20) / (180 + 20) = 3
    [InlineData(2, 2, 5)]
    public void A_grid_fills_rows_of_cells_and_grows_to_hold_them(int columns, int expectedColumns, int rows)
    {
        Content(out var content);
        var grid = content.AddComponent<UiGridLayout>();
        grid.Padding = UiInsets.All(10);
        grid.CellSize = new Vector2(180, 100);
        grid.Spacing = new Vector2(20, 10);
        grid.Columns = columns;
        grid.ChildAlignment = UiHorizontalAlign.Left;
        grid.FitHeight = true;
        var cells = new List<UiRect>();
        // Ten cells in three columns make four rows, and nine in two make five, so the last row is
        // only partly filled both times. The 1 × 1 size must give way to CellSize.
        for (var i = 0; i < 10 - (columns == 0 ? 0 : 1); i++) cells.Add(Entry(content, "cell" + i, 1, 1));

        _ui.Engine.Step(0.1f);

        Assert.Equal(new RectF(10, 1920 - 110, 180, 100), cells[0].WorldRect);
        Assert.Equal(new RectF(10 + 200, 1920 - 110, 180, 100), cells[1].WorldRect);
        // The index equal to the column count is the first cell of the second row: 10 + 100 + 10 +
        // 100 = 220 from the top.
        Assert.Equal(new RectF(10, 1920 - 220, 180, 100), cells[expectedColumns].WorldRect);
        // Two paddings and rows of 100 + 10, less the gap after the last row: four rows give 20 +
        // 440 − 10 = 450.
        Assert.Equal(20 + rows * 110 - 10, content.WorldRect.Height);
    }

    [Fact]
    public void A_list_in_a_scroll_view_gives_it_its_extent()
    {
        var window = _ui.Image(_ui.Canvas(), "window", new RectF(0, 0, 600, 500));
        var view = window.AddComponent<UiScrollView>();
        var content = _ui.Engine.CreateObject("content", window.Object).AddComponent<UiRect>();
        content.StretchAlongTop(0);
        var list = content.AddComponent<UiVerticalLayout>();
        list.FitHeight = true;
        view.Content = content;
        for (var i = 0; i < 12; i++) Entry(content, "row" + i, 600, 100);

        // Asked for before the list has been laid out, so the bottom position must still hold once
        // the frame has grown the content to 12 × 100 = 1200. The window shows 500 of that, which
        // leaves 700 to scroll and puts the last row at y 0.
        view.VerticalNormalizedPosition = 0;
        _ui.Engine.Step(0.1f);

        Assert.Equal(700, view.ScrollableHeight);
        Assert.Equal(0, content.WorldRect.Y, 2);
        Assert.Equal(0, content.Object.Children[11].GetComponent<UiRect>()!.WorldRect.Y, 2);
    }
}
