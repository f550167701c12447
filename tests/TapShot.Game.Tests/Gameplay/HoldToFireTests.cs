using Qel.Stuck;
using TapShot.Engine.Input;

namespace TapShot.Game.Tests.Gameplay;

/// <summary>With hold-to-fire on, a held Space or finger goes on firing eight times a second; off, a press fires once.</summary>
public sealed class HoldToFireTests
{
    public enum Press { Finger, Space }

    private static void Hold(PlayScene scene, Press press, bool down)
    {
        if (press == Press.Finger) scene.Finger(0, down);
        else scene.Engine.InputFeed.SetKey(Key.Space, down);
    }

    [Theory]
    [InlineData(Press.Finger, false, 120, 1ul)]
    [InlineData(Press.Space, false, 120, 1ul)]
    [InlineData(Press.Finger, true, 1, 1ul)]
    [InlineData(Press.Finger, true, 7, 1ul)]    // the second shot comes an eighth of a second (7.5 frames) after the first
    [InlineData(Press.Finger, true, 9, 2ul)]
    [InlineData(Press.Finger, true, 60, 8ul)]   // a second held: the press and seven more
    [InlineData(Press.Finger, true, 121, 17ul)] // two seconds held after the press's frame: sixteen more
    [InlineData(Press.Space, true, 60, 8ul)]
    [InlineData(Press.Space, true, 121, 17ul)]
    public void A_held_press_fires_once_or_eight_times_a_second(Press press, bool holdToFire, int frames, ulong shots)
    {
        using var scene = new PlayScene();
        DesktopOption.HoldToFire = holdToFire;
        scene.Step();

        Hold(scene, press, down: true);
        scene.Step(frames);
        Hold(scene, press, down: false);
        scene.Step(10);

        Assert.Equal(shots, scene.Data.TouchCount);
    }

    [Fact]
    public void A_held_finger_stops_firing_while_over_a_window_and_game_time_held_still_fires_nothing()
    {
        using var scene = new PlayScene();
        DesktopOption.HoldToFire = true;
        scene.Step();
        scene.Finger(0, down: true);
        scene.Step(20);
        var fired = scene.Data.TouchCount;

        scene.Engine.Time.TimeScale = 0f;
        scene.Step(60);
        Assert.Equal(fired, scene.Data.TouchCount);

        scene.Engine.Time.TimeScale = 1f;
        // The option button of the HUD's top bar, where the pointer is over the interface.
        scene.Finger(0, down: true, x: 1000f, y: 1850f);
        scene.Step(60);
        Assert.Equal(fired, scene.Data.TouchCount);
    }
}
