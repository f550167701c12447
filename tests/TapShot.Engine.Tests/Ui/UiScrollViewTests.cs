/*
 * Checks a vertical scroll view driven by dragging, flicking, the wheel and code. The constructor
 * builds the same window and content for each test and steps once, so tests start from a settled
 * view. The normalized position is 1 at the top and 0 at the bottom, and tests compare it with
 * where the content's rectangle really is. Gestures and steps advance the engine, which is also
 * what makes a glide continue.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiScrollViewTests
{
    private readonly UiFixture _ui = new();
    private readonly UiScrollView _view;
    private readonly UiRect _window;
    private readonly UiRect _content;

    /// <summary>A 1000-pixel window onto 3000 pixels of content: 2000 pixels to scroll.</summary>
    public UiScrollViewTests()
    {
        _window = _ui.Image(_ui.Canvas(), "window", new RectF(0, 400, 1080, 1000)).Object.GetComponent<UiRect>()!;
        _view = _window.AddComponent<UiScrollView>();
        _content = _ui.Element(_window, "content", new RectF(0, 0, 1080, 3000));
        _view.Content = _content;
        // The content is created reaching from y 400 to 3400. By the end of this step its top must
        // have come down to the window's top at 1400.
        _ui.Engine.Step(0.25f);
    }

    [Fact]
    public void The_content_starts_with_its_top_at_the_window_top()
    {
        Assert.Equal(1f, _view.VerticalNormalizedPosition);
        Assert.Equal(_window.WorldRect.YMax, _content.WorldRect.YMax);
    }

    /// <summary>Finger heights in turn; dragging up by d pixels moves the position down by d / 2000.</summary>
    [Theory]
    [InlineData(new float[] { 900, 1400 }, 0.75f)]
    [InlineData(new float[] { 900, 1150, 1400, 1900 }, 0.5f)]
    [InlineData(new float[] { 900, 5900 }, 0f)]            // past the bottom: clamped
    [InlineData(new float[] { 900, 600 }, 1f)]             // past the top: clamped
    [InlineData(new float[] { 900, 3900, 2900 }, 0.5f)]    // the overshoot is not kept: coming back scrolls at once
    public void Dragging_up_scrolls_down_by_the_distance_dragged(float[] ys, float position)
    {
        // Without this, a glide after the release would add to the distance dragged and the
        // expected positions would not hold.
        _view.Inertia = false;
        // In the last row the finger rises 3000 pixels but only 2000 can scroll, so the position
        // stops at 0. Coming back 1000 gives 1000 / 2000 = 0.5; had the spare 1000 been kept, it
        // would still be 0.
        _ui.Gesture(Array.ConvertAll(ys, y => new Vector2(540, y)));

        Assert.Equal(position, _view.VerticalNormalizedPosition, 4);
        // Scrolling down lifts the content, so at position 0.75 its top stands 500 pixels above
        // the window's.
        Assert.Equal(_window.WorldRect.YMax + (1 - position) * 2000, _content.WorldRect.YMax, 2);
    }

    [Fact]
    public void A_flick_glides_on_after_the_finger_lifts_slowing_down_until_it_stops()
    {
        _ui.Gesture(new Vector2(540, 900), new Vector2(540, 1000));
        var afterRelease = _view.VerticalNormalizedPosition;
        var steps = new List<float>();
        // The limit of 40 frames ends the test even if the glide never does; the velocity check
        // below then fails.
        for (var i = 0; i < 40 && _view.Velocity != Vector2.Zero; i++)
        {
            var before = _view.VerticalNormalizedPosition;
            _ui.Engine.Step(0.1f);
            steps.Add(before - _view.VerticalNormalizedPosition);
        }

        // The drag alone covers 100 of 2000 pixels and gives 0.95. Anything lower was added by the
        // glide in the release frame.
        Assert.True(afterRelease < 0.95f, $"the release frame glides on: {afterRelease}");
        Assert.Equal(Vector2.Zero, _view.Velocity);
        Assert.All(steps, step => Assert.True(step >= 0));
        Assert.True(steps[0] > steps[^1]);
        Assert.InRange(_view.VerticalNormalizedPosition, 0.5f, 0.95f);
    }

    [Fact]
    public void A_glide_stops_at_the_end_of_the_content()
    {
        _ui.Gesture(new Vector2(540, 500), new Vector2(540, 1300));
        // The drag of 800 pixels leaves the position at 0.6, so the glide has to cover the other
        // 1200 within these frames and then lose its speed at the end.
        for (var i = 0; i < 10; i++) _ui.Engine.Step(0.1f);

        Assert.Equal(0f, _view.VerticalNormalizedPosition);
        Assert.Equal(Vector2.Zero, _view.Velocity);
        Assert.Equal(_window.WorldRect.Y, _content.WorldRect.Y, 2);
    }

    /// <summary>Each notch is 120 pixels of the 2000 that scroll; turning the wheel away shows what lies above.</summary>
    [Theory]
    [InlineData(0.5f, -1f, 0.44f)]
    [InlineData(0.5f, 2f, 0.62f)]
    [InlineData(0.95f, 3f, 1f)]
    public void The_wheel_over_the_view_scrolls_it_by_notches(float from, float notches, float expected)
    {
        _view.VerticalNormalizedPosition = from;
        _ui.Engine.InputFeed.SetPointerPosition(new Vector2(540, 900));
        _ui.Engine.InputFeed.AddScroll(new Vector2(0, notches));

        // The wheel's movement is taken up in this step. From 0.95, three notches add 3 × 120 /
        // 2000 = 0.18, and the sum of 1.13 is clamped to 1.
        _ui.Engine.Step(0.25f);

        Assert.Equal(expected, _view.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void The_wheel_elsewhere_leaves_the_view_alone()
    {
        _ui.Engine.InputFeed.SetPointerPosition(new Vector2(540, 100));
        // Over the view these notches would scroll down by 0.18, but the pointer at y = 100 is
        // below the window, which begins at 400.
        _ui.Engine.InputFeed.AddScroll(new Vector2(0, -3));

        _ui.Engine.Step(0.25f);

        Assert.Equal(1f, _view.VerticalNormalizedPosition);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void The_position_set_from_code_is_clamped(float set, float expected)
    {
        // Starting from the middle shows that the clamped result comes from the next assignment
        // and not from the initial position of 1.
        _view.VerticalNormalizedPosition = 0.5f;

        _view.VerticalNormalizedPosition = set;

        Assert.Equal(expected, _view.VerticalNormalizedPosition);
    }

    [Fact]
    public void Content_shorter_than_the_window_does_not_scroll()
    {
        _content.SizeDelta = new Vector2(1080, 600);
        // The view gets a frame to settle the shortened content before the drag. With 600 pixels
        // in a window of 1000 nothing is left to scroll, so the position stays 1 and the tops stay
        // together.
        _ui.Engine.Step(0.25f);

        _ui.Gesture(new Vector2(540, 900), new Vector2(540, 1300));

        Assert.Equal(1f, _view.VerticalNormalizedPosition);
        Assert.Equal(_window.WorldRect.YMax, _content.WorldRect.YMax);
    }
}
