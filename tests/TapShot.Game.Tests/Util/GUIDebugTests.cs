/*
 * Tests the debug overlay by drawing it into a RecordingGui and reading back the labels. Lines are
 * added through static methods that reach whichever overlay is the current instance, so each test
 * gets its own scene and overlay. The constructor shows the overlay explicitly because a new one
 * starts hidden.
 */
using System.Numerics;
using Qel.Util;
using TapShot.Engine.Input;
using TapShot.Engine.Rendering;

namespace TapShot.Game.Tests.Util;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters here because GUIDebug
/// keeps its current instance in a static field.
/// </summary>
[Collection(nameof(GUIDebug))]
public sealed class GUIDebugTests : IDisposable
{
    private readonly UtilScene _scene = new();
    private readonly RecordingGui _gui = new();
    private readonly GUIDebug _overlay;

    public GUIDebugTests()
    {
        _overlay = _scene.Engine.CreateObject("GUIDebug").AddComponent<GUIDebug>();
        _overlay.isShow = true;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Each_line_is_drawn_20_pixels_below_the_last_from_the_offset()
    {
        // Line i is drawn at y = 30 + 20 × i, which gives 30, 50 and 70; x and the 200 × 20 size
        // stay the same.
        _overlay.offset = new Vector2(10, 30);
        GUIDebug.Add(() => "one", () => "two", () => "three");

        _scene.Engine.DrawGui(_gui);

        Assert.Equal(
            [(new RectF(10, 30, 200, 20), "one"), (new RectF(10, 50, 200, 20), "two"), (new RectF(10, 70, 200, 20), "three")],
            _gui.Labels.Select(l => (l.Rect, l.Text)));
    }

    [Fact]
    public void Text_sources_are_asked_again_on_every_pass()
    {
        var gold = 5;
        // The source captures the variable, not its value, so the second pass can only read 8 if
        // the overlay calls it again.
        GUIDebug.Add(() => $"gold {gold}");

        _scene.Engine.DrawGui(_gui);
        gold = 8;
        _scene.Engine.DrawGui(_gui);

        Assert.Equal(["gold 5", "gold 8"], _gui.Labels.Select(l => l.Text));
    }

    [Theory]
    [InlineData("reset")]
    [InlineData("hidden")]
    public void Nothing_is_drawn_after_a_reset_or_while_hidden(string how)
    {
        GUIDebug.Add(() => "one", () => "two");
        if (how == "reset") GUIDebug.AllReset();
        else _overlay.isShow = false;

        _scene.Engine.DrawGui(_gui);

        Assert.Empty(_gui.Labels);
    }

    [Fact]
    public void Line_drawers_get_their_rectangle_and_draw_in_the_overlays_green_style()
    {
        _overlay.offset = new Vector2(0, 100);
        var rects = new List<RectF>();
        // The first drawer draws no label yet still takes up a line, so the second one gets y =
        // 120.
        GUIDebug.Add(rect => rects.Add(rect), rect => GUIDebug.Label(rect, "custom"));

        _scene.Engine.DrawGui(_gui);

        Assert.Equal([new RectF(0, 100, 200, 20)], rects);
        var (rect, text, style) = Assert.Single(_gui.Labels);
        Assert.Equal((new RectF(0, 120, 200, 20), "custom"), (rect, text));
        Assert.Equal((ColorF.Green, 12), (style.TextColor, style.FontSize));
        Assert.Same(_overlay.myStyle, style);
    }

    [Fact]
    public void The_last_overlay_created_is_the_one_lines_go_to()
    {
        var newer = _scene.Engine.CreateObject("GUIDebug 2").AddComponent<GUIDebug>();

        GUIDebug.Add(() => "line");

        Assert.Same(newer, GUIDebug._instance);
        // Lines belong to the overlay that was current when they were added; the older overlay
        // receives no copy.
        Assert.Single(newer.funcs);
        Assert.Empty(_overlay.funcs);
    }

    [Fact]
    public void The_overlay_starts_hidden_and_F3_shows_and_hides_it()
    {
        var fresh = _scene.Engine.CreateObject("GUIDebug 2").AddComponent<GUIDebug>();
        GUIDebug.Add(() => "line");
        var shown = new List<bool>();
        // The overlay switches on the press alone. The first press shows it, the release leaves it
        // as it is, and the second press hides it again.
        foreach (var down in new[] { false, true, false, true, false })
        {
            _scene.Engine.InputFeed.SetKey(Key.F3, down);
            _scene.Step();
            shown.Add(fresh.isShow);
        }

        Assert.Equal([false, true, true, false, false], shown);
    }
}
