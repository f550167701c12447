/*
 * Checks which pointer events reach which elements, and in what order, as a finger presses,
 * releases or hovers. Handlers append short names to one shared list, so a test compares a whole
 * sequence and not just single calls. Input is fed through the fixture's gestures or the engine's
 * input feed, and stepping the engine turns it into events. The last test records nothing and asks
 * the engine directly whether a point is over the interface.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Tests.Support;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiPointerEventTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// Logs the five pointer events of one object under the given name. Calling it twice on the
    /// same graphic adds a second, independent set of handlers.
    /// </summary>
    private UiPointerHooks Hooks(UiGraphic on, string name)
    {
        var hooks = on.AddComponent<UiPointerHooks>();
        hooks.PointerDown += _ => _events.Add(name + ".down");
        hooks.PointerUp += _ => _events.Add(name + ".up");
        hooks.PointerClick += _ => _events.Add(name + ".click");
        hooks.PointerEnter += _ => _events.Add(name + ".enter");
        hooks.PointerExit += _ => _events.Add(name + ".exit");
        return hooks;
    }

    [Fact]
    public void Every_handler_on_the_pressed_object_hears_down_up_and_click()
    {
        var entry = _ui.Button(_ui.Canvas(), "entry", new RectF(0, 0, 200, 200));
        entry.Clicked += () => _events.Add("button.click");
        Hooks(entry.Target!, "first");
        Hooks(entry.Target!, "second");
        _ui.Engine.Step(0.1f);
        // The step before this lets any hover event be raised and thrown away, so the log holds
        // only what the gesture causes.
        _events.Clear();

        _ui.Gesture(new Vector2(100, 100));

        // Each phase reaches both hooks before the next phase begins, in the order they were
        // added, and the button's own click comes before theirs.
        Assert.Equal(["first.down", "second.down", "first.up", "second.up", "button.click", "first.click", "second.click"], _events);
    }

    [Fact]
    public void Hover_enters_the_element_and_its_ancestors_and_leaves_what_the_pointer_left()
    {
        var canvas = _ui.Canvas();
        var panel = _ui.Image(canvas, "panel", new RectF(0, 0, 500, 500));
        var button = _ui.Image(panel, "button", new RectF(0, 0, 100, 100));
        Hooks(panel, "panel");
        Hooks(button, "button");

        // The points lie on the button inside the panel, on the panel alone, and outside both. The
        // second must not enter the panel again, since the pointer never left it.
        foreach (var (x, y) in new[] { (50f, 50f), (300f, 300f), (800f, 800f) })
        {
            _ui.Engine.InputFeed.SetPointerPosition(new Vector2(x, y));
            _ui.Engine.Step(0.1f);
        }

        Assert.Equal(["button.enter", "panel.enter", "button.exit", "panel.exit"], _events);
    }

    [Theory]
    [InlineData("plate", "plate.enter")]
    [InlineData("button", "button.down cover.enter")]
    [InlineData("nothing", "")]
    public void The_hover_of_a_press_frame_sees_what_the_press_left_under_the_finger(string pressed, string expected)
    {
        var canvas = _ui.Canvas();
        _ui.Image(canvas, "plate", new RectF(0, 0, 200, 200)).AddComponent<HoverLog>().Events = _events;
        var button = _ui.Image(canvas, "button", new RectF(400, 0, 200, 200));
        button.AddComponent<HoverLog>().Events = _events;
        var cover = _ui.Image(canvas, "cover", new RectF(400, 0, 200, 200));
        cover.AddComponent<HoverLog>().Events = _events;
        // The cover shares the button's rectangle and is drawn after it, but starts switched off
        // so that the press can reach the button.
        cover.Object.SetActive(false);
        button.AddComponent<UiPointerHooks>().PointerDown += _ =>
        {
            _events.Add("button.down");
            // Switching the cover on during the press puts it under the finger before hover is
            // worked out, so the cover is entered and the button never is.
            cover.Object.SetActive(true);
        };
        _ui.Engine.InputFeed.SetPointerPosition(new Vector2(900, 900));
        // A frame with the pointer away from all the images makes sure nothing is hovered before
        // the press.
        _ui.Engine.Step(0.1f);

        var at = pressed switch { "plate" => new Vector2(100, 100), "button" => new Vector2(500, 100), _ => new Vector2(900, 900) };
        _ui.Down(at.X, at.Y);

        Assert.Equal(expected, string.Join(' ', _events));
    }

    [Fact]
    public void A_finger_is_over_the_interface_while_it_is_over_a_window_of_any_layer()
    {
        _ui.Image(_ui.Canvas(0), "hud", new RectF(0, 1800, 1080, 120));
        var window = _ui.Image(_ui.Canvas(10), "window", new RectF(0, 0, 500, 500));
        // The entry takes no rays, so a finger on it has to be found over the window behind it.
        _ui.Image(window, "entry", new RectF(0, 0, 100, 100), raycastTarget: false);

        _ui.Down(100, 100);
        var onWindow = _ui.Engine.IsPointerOverUi(new Vector2(100, 100));
        _ui.Down(450, 450);
        var stillOnWindow = _ui.Engine.IsPointerOverUi(new Vector2(450, 450));
        // This point is right of the window, which ends at x = 500, and below the hud, which
        // starts at y = 1800.
        _ui.Down(800, 1500);
        var onField = _ui.Engine.IsPointerOverUi(new Vector2(800, 1500));

        Assert.True(onWindow);
        Assert.True(stillOnWindow);
        Assert.False(onField);
        // No finger went down here, so the answer follows from the point asked about, on the lower
        // layer too.
        Assert.True(_ui.Engine.IsPointerOverUi(new Vector2(540, 1850)));
    }
}
