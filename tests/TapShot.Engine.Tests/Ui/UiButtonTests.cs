/*
 * Drives buttons through whole engine frames with a simulated finger and checks which events they
 * raise, in what order, and which tint or sprite they show. The constructor builds two 100-pixel
 * buttons at x 0 and x 200, and Watched subscribes to them so that their events land in the shared
 * _events list as "name.event". Tests press, move and release through the fixture, which runs one
 * frame for each finger change, and then compare the list. xUnit makes a new instance for each
 * test case, so engine and list start fresh.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiButtonTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _events = new();
    private readonly UiButton _left;

    public UiButtonTests()
    {
        var canvas = _ui.Canvas();
        _left = Watched(_ui.Button(canvas, "left", new RectF(0, 0, 100, 100)));
        Watched(_ui.Button(canvas, "right", new RectF(200, 0, 100, 100)));
    }

    /// <summary>
    /// Returns the same button, so the call can wrap its creation. The name is read once here, so
    /// renaming the object later would not change the recorded events.
    /// </summary>
    private UiButton Watched(UiButton button)
    {
        var name = button.Object.Name;
        button.PointerDown += _ => _events.Add(name + ".down");
        button.PointerUp += _ => _events.Add(name + ".up");
        button.Clicked += () => _events.Add(name + ".click");
        return button;
    }

    /// <summary>Points: 50 is on the left button, 250 on the right one, 500 on neither.</summary>
    [Theory]
    [InlineData(50, 50, "left.down,left.up,left.click")]
    [InlineData(50, 250, "left.down,left.up")]
    [InlineData(50, 500, "left.down,left.up")]
    [InlineData(500, 50, "")]
    [InlineData(250, 250, "right.down,right.up,right.click")]
    public void A_click_needs_the_down_and_the_up_on_the_same_button(float downX, float upX, string expected)
    {
        // Three frames run: down at the first point, a move to the second while held, and the
        // release there. From 50 to 250 the left button still gets the up, because it took the
        // press, and the right one hears nothing.
        _ui.Gesture(new Vector2(downX, 50), new Vector2(upX, 50));

        Assert.Equal(expected, string.Join(",", _events));
    }

    [Fact]
    public void A_button_that_is_not_interactable_is_not_clicked_and_still_blocks_what_is_under_it()
    {
        // Sort order -1 puts this canvas below the one at 0, with the same rectangle as the left
        // button. If the disabled button let the pointer through, "under.down" would show up in
        // the list.
        var under = _ui.Button(_ui.Canvas(-1), "under", new RectF(0, 0, 100, 100));
        Watched(under);
        _left.Interactable = false;

        _ui.Gesture(new Vector2(50, 50));

        Assert.Empty(_events);
        Assert.Equal(_left.DisabledTint, _left.Target!.StateTint);
    }

    [Fact]
    public void A_pressed_button_shows_the_pressed_tint_until_released_then_the_hover_tint_while_the_pointer_stays()
    {
        _ui.Down(50, 50);
        Assert.Equal(_left.PressedTint, _left.Target!.StateTint);
        Assert.Equal(_left.PressedTint, _left.Target.DrawColor);

        _ui.Up();
        Assert.Equal(_left.HoverTint, _left.Target.StateTint);

        // Moves the pointer with no finger down; the hover state is only worked out again when the
        // next frame runs.
        _ui.Engine.InputFeed.SetPointerPosition(new Vector2(500, 500));
        _ui.Engine.Step(0.25f);
        Assert.Equal(_left.NormalTint, _left.Target.StateTint);
    }

    [Fact]
    public void A_button_switched_off_while_held_gets_no_up_and_no_click()
    {
        _ui.Down(50, 50);
        // The down has already been handled in its own frame, and the release comes at the same
        // point, so only the switching off can hold back the up and the click.
        _left.Object.SetActive(false);
        _ui.Up();

        Assert.Equal("left.down", string.Join(",", _events));
    }

    [Fact]
    public void A_label_child_passes_its_press_to_the_button()
    {
        // A text has to be made a raycast target to be hit. It then covers the whole button, so
        // the press lands on the label and must travel up to the parent.
        _ui.Element(_left, "label", new RectF(0, 0, 100, 100)).AddComponent<UiText>().RaycastTarget = true;

        _ui.Gesture(new Vector2(50, 50));

        Assert.Contains("left.click", _events);
    }

    [Fact]
    public void Dragging_a_scroll_view_cancels_the_click_on_a_button_inside_it()
    {
        var canvas = _ui.Canvas(1);
        var window = _ui.Element(canvas, "window", new RectF(500, 0, 500, 500));
        window.AddComponent<UiScrollView>();
        Watched(_ui.Button(window, "row", new RectF(0, 0, 500, 100)));

        // The move is exactly DragThreshold long, so reaching the threshold already counts as a
        // drag. The row keeps its up and loses only the click.
        _ui.Gesture(new Vector2(700, 50), new Vector2(700, 50 + UiEventSystem.DragThreshold));

        Assert.Equal("row.down,row.up", string.Join(",", _events));
    }

    [Fact]
    public void Pointer_hooks_report_down_up_and_click_on_any_element()
    {
        var hooks = _ui.Image(_ui.Canvas(1), "panel", new RectF(600, 600, 100, 100)).AddComponent<UiPointerHooks>();
        hooks.PointerDown += e => _events.Add($"down {e.Position.X}");
        hooks.PointerUp += e => _events.Add($"up {e.Position.X}");
        // The click reports where the press began, 610, while the up reports where the finger
        // left, 620.
        hooks.PointerClick += e => _events.Add($"click {e.PressPosition.X}");

        _ui.Gesture(new Vector2(610, 650), new Vector2(620, 650));

        Assert.Equal("down 610,up 620,click 610", string.Join(",", _events));
    }

    [Fact]
    public void Interface_events_arrive_before_the_frame_hooks_of_the_same_frame()
    {
        var seen = new List<bool>();
        // The probe notes the pressed state in each frame hook: false in the idle frame, then true
        // in the very frame of the press. Were input handled after the hooks, the second entry
        // would be false too.
        var probe = new Support.Probe(new Support.HookLog(), "probe") { OnFrame = _ => seen.Add(_left.IsPressed) };
        _ui.Engine.CreateObject("probe").AddComponent(probe);
        _ui.Engine.Step(0.25f);

        _ui.Down(50, 50);

        Assert.Equal([false, true], seen);
    }

    [Theory]
    [InlineData(true, false, true, "normal")]
    [InlineData(true, true, true, "pressed")]
    [InlineData(false, false, true, "disabled")]
    [InlineData(false, true, true, "disabled")]
    [InlineData(true, true, false, "normal")]     // a state without its own picture shows the normal one
    [InlineData(false, false, false, "normal")]
    public void A_button_with_state_pictures_shows_the_picture_of_its_state(bool interactable, bool held, bool picturesForEveryState, string expected)
    {
        var image = (UiImage)_left.Target!;
        _left.NormalSprite = Picture("normal");
        if (picturesForEveryState)
        {
            _left.PressedSprite = Picture("pressed");
            _left.DisabledSprite = Picture("disabled");
        }
        _left.Interactable = interactable;

        // Without a press no frame runs at all, so the right picture must be in place as soon as
        // the properties are set.
        if (held) _ui.Down(50, 50);

        Assert.Equal(expected, image.Sprite?.Path);
    }

    /// <summary>
    /// The name becomes the sprite's path, which is what the test compares.
    /// </summary>
    private static Resources.Sprite Picture(string name) =>
        new(name, new Resources.Texture(name + ".png", 4, 4), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
}
