/*
 * Checks that frequent UI work allocates no managed memory, by comparing the current thread's
 * allocation counter before and after it. Whatever allocates only on first use has to happen
 * before the first reading, and the asserts come after the second.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiAllocationTests
{
    [Fact]
    public void Pressing_dragging_and_hit_testing_allocate_nothing_once_warm()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var window = ui.Image(canvas, "window", new RectF(0, 0, 1080, 1000));
        var view = window.AddComponent<UiScrollView>();
        view.Content = ui.Element(window, "content", new RectF(0, 0, 1080, 4000));
        for (var i = 0; i < 20; i++) ui.Button(view.Content, "row" + i, new RectF(0, i * 200, 1080, 180));
        // A full drag beforehand, so that first-use allocations fall outside the measurement.
        ui.Gesture(new Vector2(540, 500), new Vector2(540, 600), new Vector2(540, 700));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Twenty pointer positions from 500 to 880, followed by a press without movement.
        for (var y = 500; y < 900; y += 20) ui.Down(540, y);
        ui.Up();
        ui.Down(540, 500);
        ui.Up();
        var over = ui.Engine.IsPointerOverUi(new Vector2(540, 500));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(over);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_text_set_from_characters_keeps_them_in_its_own_buffer()
    {
        var text = new UiText { Text = "start" };
        Span<char> digits = stackalloc char[20];
        // Five characters make room for the one or two digits written in the loop.
        text.SetText("12345");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            i.TryFormat(digits, out var written);
            text.SetText(digits[..written]);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("99", text.Chars.ToString());
        // Read only after measuring, as turning the characters into a string allocates.
        Assert.Equal("99", text.Text);
        text.Text = "set whole";
        Assert.Equal("set whole", text.Chars.ToString());
    }
}
