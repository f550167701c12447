/*
 * Checks that Esc and Enter reach only the surface on top of the focus stack, by pushing and
 * removing two recording surfaces between key presses. Each surface writes its name and the call
 * it got into the shared _heard list, so one comparison at the end covers who answered and in what
 * order.
 */
using TapShot.Engine.Input;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiFocusTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _heard = new();

    private sealed class Surface(string name, List<string> heard) : IUiFocusHandler
    {
        public void OnCancel() => heard.Add(name + ".cancel");
        public void OnSubmit() => heard.Add(name + ".submit");
    }

    /// <summary>
    /// Holds the keys down together for one frame, so that Alt and Enter are seen as a chord, then
    /// releases them in a second frame so that the next press of the same key counts as new.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var key in keys) _ui.Engine.InputFeed.SetKey(key, true);
        _ui.Engine.Step(0.1f);
        foreach (var key in keys) _ui.Engine.InputFeed.SetKey(key, false);
        _ui.Engine.Step(0.1f);
    }

    [Fact]
    public void Esc_and_Enter_go_to_the_topmost_surface_and_to_none_when_none_is_open()
    {
        _ui.Canvas();
        var window = new Surface("window", _heard);
        var alert = new Surface("alert", _heard);
        Press(Key.Escape);

        _ui.Engine.Ui.PushFocus(window);
        _ui.Engine.Ui.PushFocus(alert);
        Press(Key.Escape);
        Press(Key.Enter);
        Press(Key.LeftAlt, Key.Enter);        // full screen, not a confirmation
        _ui.Engine.Ui.RemoveFocus(alert);
        Press(Key.Escape);
        _ui.Engine.Ui.PushFocus(window);      // opened again: still one entry
        _ui.Engine.Ui.RemoveFocus(window);
        Press(Key.Escape);

        Assert.Equal(["alert.cancel", "alert.submit", "window.cancel"], _heard);
        Assert.Null(_ui.Engine.Ui.TopFocus);
    }
}
