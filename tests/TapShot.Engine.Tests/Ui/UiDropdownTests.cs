/*
 * Opens a drop-down by clicking its box, clicks points around the list and checks the picked
 * index, the caption and the change notifications. The options hang from the box's bottom edge at
 * y 1000, so option i covers 900 − 100·i to 1000 − 100·i. Clicks run through the fixture as a down
 * frame and an up frame at one point.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiDropdownTests
{
    private readonly UiFixture _ui = new();
    private readonly UiDropdown _dropdown;
    private readonly UiText _caption;
    private readonly List<int> _changes = new();

    /// <summary>A 400 × 100 box at (300, 1000); its four options open below it, 100 pixels each.</summary>
    public UiDropdownTests()
    {
        var box = _ui.Image(_ui.Canvas(), "language", new RectF(300, 1000, 400, 100));
        _caption = _ui.Element(box, "caption", new RectF(0, 0, 400, 100)).AddComponent<UiText>();
        _dropdown = box.AddComponent<UiDropdown>();
        _dropdown.Options.AddRange(["한국어", "English", "日本語", "Русский"]);
        _dropdown.Caption = _caption;
        // Comes after the options and the caption are set, so that the caption shows option 0, and
        // before the subscription below, so that _changes holds only what a test causes.
        _dropdown.SetValueWithoutNotify(0);
        _dropdown.ValueChanged += _changes.Add;
    }

    private void Click(float x, float y) => _ui.Gesture(new Vector2(x, y));

    [Theory]
    [InlineData(850, 1, "English")]
    [InlineData(650, 3, "Русский")]
    [InlineData(950, 0, "한국어")]     // the option already picked: no change
    [InlineData(550, 0, "한국어")]     // below the last option: closes unchanged
    [InlineData(1050, 0, "한국어")]    // on the box again: closes unchanged
    public void A_click_on_an_option_picks_it_and_anywhere_else_closes_the_list(float y, int value, string caption)
    {
        Click(500, 1050);
        Assert.True(_dropdown.IsOpen);

        // For example, y 850 falls in the row from 800 to 900, which is option 1, and y 550 is
        // below the last row, which ends at 600.
        Click(500, y);

        Assert.False(_dropdown.IsOpen);
        Assert.Equal(value, _dropdown.Value);
        Assert.Equal(caption, _caption.Text);
        // The value starts at 0, so ending at 0 must have raised no notification and any other
        // value exactly one.
        Assert.Equal(value == 0 ? [] : [value], _changes);
    }

    [Fact]
    public void The_open_list_is_over_every_other_layer()
    {
        // The popup covers y 0 to 900 on layer 100, over the row at 850 but not over the box,
        // which can still be clicked open.
        _ui.Image(_ui.Canvas(100), "popup", new RectF(0, 0, 1080, 900));
        Click(500, 1050);

        Assert.Equal("English", _ui.Engine.Ui.HitTest(new Vector2(500, 850))?.Object.Name);
    }

    [Fact]
    public void A_drop_down_that_is_not_interactable_does_not_open()
    {
        _dropdown.Interactable = false;

        Click(500, 1050);

        Assert.False(_dropdown.IsOpen);
    }

    [Fact]
    public void A_value_from_code_is_kept_within_the_options()
    {
        _dropdown.Value = 9;

        Assert.Equal(3, _dropdown.Value);
        Assert.Equal("Русский", _caption.Text);
    }

    [Fact]
    public void Without_room_below_the_list_opens_upwards()
    {
        // The box now spans y 150 to 250. Four rows need 400 pixels and only 150 are left below
        // it.
        _dropdown.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(300, 150);
        Click(500, 200);

        // The four rows from 250 to 650, first option at the top.
        Assert.Equal("한국어", _ui.Engine.Ui.HitTest(new Vector2(500, 600))?.Object.Name);
        Assert.Equal("Русский", _ui.Engine.Ui.HitTest(new Vector2(500, 300))?.Object.Name);
    }

    [Fact]
    public void A_long_list_scrolls_within_its_rows_and_opens_at_the_picked_option()
    {
        // Two rows show, from 800 to 1000. Opening at option 3 scrolls to the end, so options 2
        // and 3 fill them and a point below hits the blocker.
        _dropdown.MaxVisibleRows = 2;
        _dropdown.SetValueWithoutNotify(3);
        Click(500, 1050);

        Assert.Equal("日本語", _ui.Engine.Ui.HitTest(new Vector2(500, 950))?.Object.Name);
        Assert.Equal("Русский", _ui.Engine.Ui.HitTest(new Vector2(500, 850))?.Object.Name);
        Assert.Equal("blocker", _ui.Engine.Ui.HitTest(new Vector2(500, 750))?.Object.Name);

        // Four rows in a two-row window leave 200 pixels to scroll. Dragging down by 200 returns
        // to the top without picking anything, so the click at 950 lands on option 0.
        _ui.Gesture(new Vector2(500, 850), new Vector2(500, 650));
        Click(500, 950);

        Assert.Equal(0, _dropdown.Value);
    }
}
