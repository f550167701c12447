using System.Numerics;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Gameplay;

/// <summary>Taps of the play field against a window of the real interface lying over it.</summary>
public sealed class WindowTapTests
{
    [Theory]
    [InlineData(700f, 0ul)]     // on the window, also held and moved about on it
    [InlineData(1500f, 1ul)]    // beside it, on the field
    public void A_touch_on_a_window_over_the_field_is_no_tap(float y, ulong taps)
    {
        using var scene = new PlayScene();
        var layer = scene.Engine.CreateObject("window").AddComponent<UiCanvas>();
        var frame = scene.Engine.CreateObject("frame", layer.Object).AddComponent<UiRect>();
        frame.Place(Vector2.Zero, new Vector2(0, 300), new Vector2(1080, 900));
        frame.Pivot = Vector2.Zero;
        frame.AddComponent<UiImage>();
        scene.Step();

        scene.Finger(0, down: true, y: y);
        scene.Step(2);
        scene.Finger(0, down: true, x: 300f, y: y + 50f);
        scene.Step(2);

        Assert.Equal(taps, scene.Data.TouchCount);
    }
}
