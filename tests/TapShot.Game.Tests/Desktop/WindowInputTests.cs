using System.Numerics;
using Raylib_cs;
using TapShot.Engine.Input;
using TapShot.Engine.Raylib;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Desktop;

/// <summary>The window's mouse and keys as the game sees them, every edge heard between two frames included.</summary>
public sealed class WindowInputTests
{
    // A 540 × 1200 window: the 540 × 960 frame sits between bars of 120 pixels above and below.
    private static readonly Letterbox Window = Letterbox.Fit(540, 1200, 1080, 1920);

    /// <summary>
    /// Each frame of <paramref name="frames"/> (separated by ';') lists the button's edges heard before it: "d Y" or
    /// "u Y", at window row Y in the middle column. The game counts its taps.
    /// </summary>
    [Theory]
    [InlineData("d 600, u 600; ; ; ", 1)]
    [InlineData("d 600, u 600, d 610, u 610; ; ; ; ", 2)]
    [InlineData("d 600; u 600, d 600; u 600; ", 2)]
    [InlineData("d 600, u 600, d 600, u 600, d 600, u 600, d 600, u 600, d 600, u 600; ; ; ; ; ; ; ; ; ; ", 5)]
    [InlineData("d 50, u 50; ; ", 0)]           // pressed and released in the bar above the frame
    [InlineData("d 50; u 600; d 600, u 600; ; ", 1)]  // a press in the bar is no touch, wherever it is released
    [InlineData("d 600; u 1150; ; ", 1)]        // a touch that starts in the frame ends in the bar
    [InlineData("d 600; ; ; ; u 600; ", 1)]     // held for frames: one tap
    public void Every_press_heard_between_two_frames_is_a_tap(string frames, int taps)
    {
        using var scene = new PlayScene();
        scene.Step(3);
        var feed = new PointerFeed();

        foreach (var frame in frames.Split(';'))
        {
            foreach (var edge in frame.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var parts = edge.Split(' ');
                feed.Record(parts[0] == "d", new Vector2(270, float.Parse(parts[1])));
            }
            feed.Apply(scene.Engine.InputFeed, Window, new Vector2(270, 600));
            scene.Step();
        }

        Assert.Equal((ulong)taps, scene.Data.TouchCount);
    }

    [Theory]
    [InlineData(270, 600, true, 540, 960)]
    [InlineData(0, 120, true, 0, 1920)]
    [InlineData(539, 1079, true, 1078, 2)]
    [InlineData(270, 119, false, 540, 1922)]
    [InlineData(270, 1080, false, 540, 0)]
    public void A_window_pixel_lands_in_the_frame_where_the_letterbox_shows_it(float x, float y, bool inside, float screenX, float screenY)
    {
        Assert.Equal(inside, Window.Contains(new Vector2(x, y)));
        Assert.Equal(new Vector2(screenX, screenY), Window.ToScreen(new Vector2(x, y)));
    }

    /// <summary><paramref name="pressed"/>: raylib key codes pressed since the last frame, in order; <paramref name="held"/>: those down now.</summary>
    [Theory]
    [InlineData(new[] { KeyboardKey.F11 }, new KeyboardKey[0], true)]
    [InlineData(new[] { KeyboardKey.LeftAlt, KeyboardKey.Enter }, new KeyboardKey[0], true)]
    [InlineData(new[] { KeyboardKey.Enter }, new[] { KeyboardKey.RightAlt }, true)]
    [InlineData(new[] { KeyboardKey.Enter, KeyboardKey.LeftAlt }, new KeyboardKey[0], false)]
    [InlineData(new[] { KeyboardKey.Enter }, new KeyboardKey[0], false)]
    [InlineData(new KeyboardKey[0], new[] { KeyboardKey.F11 }, false)]
    public void F11_and_Alt_Enter_switch_full_screen_however_short_the_press(KeyboardKey[] pressed, KeyboardKey[] held, bool fullscreen)
    {
        using var scene = new PlayScene();
        var keys = new KeyFeed();
        foreach (var key in pressed) keys.Pressed((int)key);

        Assert.Equal(fullscreen, keys.Apply(scene.Engine.InputFeed, key => Array.IndexOf(held, key) >= 0));
    }

    [Fact]
    public void A_key_pressed_and_released_within_a_frame_is_pressed_in_that_frame()
    {
        using var scene = new PlayScene();
        var keys = new KeyFeed();
        keys.Pressed((int)KeyboardKey.Escape);

        keys.Apply(scene.Engine.InputFeed, _ => false);
        scene.Step();
        var first = (scene.Engine.Input.GetKeyDown(Key.Escape), scene.Engine.Input.GetKeyUp(Key.Escape));
        keys.Apply(scene.Engine.InputFeed, _ => false);
        scene.Step();

        Assert.Equal((true, false), first);
        Assert.True(scene.Engine.Input.GetKeyUp(Key.Escape));
    }
}
