/*
 * Checks that a slider turns pointer positions and assigned values into a value within its range,
 * and that its fill, handle and change event follow. The constructor wires one slider with both
 * parts attached and records raised values in a list. Tests either drag across the bar through the
 * fixture or set properties directly, then compare value, fill and list.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiSliderTests
{
    private readonly UiFixture _ui = new();
    private readonly UiSlider _slider;
    private readonly UiImage _fill;
    private readonly List<float> _changes = new();

    /// <summary>An 800-pixel slider from x = 140 to 940, with a fill image and a handle.</summary>
    public UiSliderTests()
    {
        var background = _ui.Image(_ui.Canvas(), "slider", new RectF(140, 100, 800, 60));
        _slider = background.AddComponent<UiSlider>();
        // The fill lies over the bar but takes no rays, so a press goes through to the image that
        // carries the slider.
        _fill = _ui.Image(background, "fill", new RectF(0, 0, 800, 60), raycastTarget: false);
        _fill.FillMethod = UiFillMethod.Horizontal;
        _slider.Fill = _fill;
        _slider.Handle = _ui.Element(background, "handle", new RectF(0, 0, 40, 60));
        _slider.ValueChanged += _changes.Add;
    }

    [Theory]
    [InlineData(new float[] { 340 }, 0.25f)]
    [InlineData(new float[] { 540, 740 }, 0.75f)]
    [InlineData(new float[] { 540, 740, 340 }, 0.25f)]
    [InlineData(new float[] { 540, 1070 }, 1f)]   // dragged past the end, still in the frame
    [InlineData(new float[] { 540, 10 }, 0f)]
    public void Pressing_and_dragging_set_the_value_from_the_pointer(float[] xs, float value)
    {
        var points = Array.ConvertAll(xs, x => new Vector2(x, 130));

        // The value is (x - 140) / 800, clamped: 340 gives 0.25, and 1070 gives 1.1625, which
        // becomes 1. Only the last point of a drag decides the final value.
        _ui.Gesture(points);

        Assert.Equal(value, _slider.Value, 4);
        Assert.Equal(value, _changes[^1], 4);
        Assert.Equal(value, _fill.FillAmount, 4);
        // The handle is moved by its anchors, whose x equals the filled share of the bar.
        Assert.Equal(value, _slider.Handle!.AnchorMin.X, 4);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        _slider.Interactable = false;

        _ui.Gesture(new Vector2(340, 130), new Vector2(740, 130));

        // The press alone would have set 0.25 and the drag 0.75, so both have to be ignored.
        Assert.Equal(0f, _slider.Value);
        Assert.Empty(_changes);
    }

    [Fact]
    public void Setting_without_notice_moves_the_fill_but_raises_nothing()
    {
        _slider.SetValueWithoutNotify(0.6f);

        Assert.Equal(0.6f, _fill.FillAmount);
        Assert.Empty(_changes);
    }

    /// <summary>A boss bar: value in seconds, then its maximum; the value stays inside the range as it changes.</summary>
    [Theory]
    [InlineData(0f, 30f, 12f, 12f, 0.4f)]
    [InlineData(0f, 30f, 7.5f, 7.5f, 0.25f)]
    [InlineData(0f, 30f, 45f, 30f, 1f)]
    [InlineData(10f, 20f, 5f, 10f, 0f)]
    [InlineData(10f, 20f, 15f, 15f, 0.5f)]
    public void A_slider_keeps_its_value_in_its_range_and_fills_by_where_it_lies(float min, float max, float set, float value, float fill)
    {
        // The maximum goes first because the range starts as 0 to 1; a minimum of 10 set before it
        // would lie above the maximum.
        _slider.MaxValue = max;
        _slider.MinValue = min;

        _slider.Value = set;

        Assert.Equal(value, _slider.Value);
        // The fill is (value - min) / (max - min), so 15 between 10 and 20 fills half, while 5 is
        // raised to 10 and fills nothing.
        Assert.Equal(fill, _fill.FillAmount, 4);
    }

    [Fact]
    public void Lowering_the_maximum_below_the_value_brings_the_value_down()
    {
        _slider.MaxValue = 30f;
        _slider.Value = 25f;

        // Narrowing the range changes the value by itself: 25 comes down to 20, and the fill goes
        // from 25 / 30 to full.
        _slider.MaxValue = 20f;

        Assert.Equal(20f, _slider.Value);
        Assert.Equal(1f, _fill.FillAmount);
    }

    [Fact]
    public void Pressing_a_ranged_slider_sets_a_value_in_its_range()
    {
        _slider.MaxValue = 30f;

        _ui.Gesture(new Vector2(340, 130));

        // The press lies a quarter of the way along the bar, and 0.25 × 30 = 7.5.
        Assert.Equal(7.5f, _slider.Value, 3);
    }
}
