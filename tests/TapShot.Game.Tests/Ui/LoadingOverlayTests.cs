/*
 * Tests the scene loading bar and the busy overlay, built by the game's own builders and stepped
 * at 1/60 s. A forced SetValue moves the bar at once, while an unforced one sets a target it
 * approaches over the following frames. Opening and closing take effect over a few frames, so the
 * tests step before checking.
 */
using Qel.Scenes;
using Qel.Ui;

namespace TapShot.Game.Tests.Ui;

public sealed class LoadingOverlayTests : IDisposable
{
    private readonly InterfaceScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_bar_glides_to_its_target_without_overshooting_and_is_there_within_two_seconds()
    {
        var overlay = LoadingLayers.ScenesLoading(_scene.Engine, _scene.Engine.CreateObject("boot"));
        // Forcing 0 fixes the starting point, so the glide measured next runs from 0 to 0.5.
        overlay.SetValue(0f, forced: true);
        overlay.SetValue(0.5f, forced: false);

        var shown = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            _scene.Step();
            shown.Add(overlay.Value);
        }

        Assert.All(shown, v => Assert.InRange(v, 0f, 0.5f));
        // The values equal their sorted copy only if the bar never moves backwards.
        Assert.Equal(shown.Order(), shown);
        // At most one unit a second: a quarter second covers at most a quarter.
        Assert.InRange(shown[14], 0.01f, 0.25f);
        // After 120 frames, two seconds, the bar may be short of its target by 0.005 at most.
        Assert.InRange(shown[^1], 0.495f, 0.5f);
    }

    [Fact]
    public void A_forced_value_puts_the_bar_there_at_once()
    {
        var overlay = LoadingLayers.ScenesLoading(_scene.Engine, _scene.Engine.CreateObject("boot"));
        overlay.SetValue(0.9f, forced: true);
        Assert.Equal(0.9f, overlay.Value);

        overlay.SetValue(0f, forced: true);

        Assert.Equal(0f, overlay.Value);
        // The target must drop too, or the bar would glide back towards 0.9.
        Assert.Equal(0f, overlay.target);
    }

    [Fact]
    public void Both_overlays_play_their_animation_only_while_open()
    {
        var boot = _scene.Engine.CreateObject("boot");
        AnimatedUiBodyConnect[] overlays = [LoadingLayers.ScenesLoading(_scene.Engine, boot), LoadingLayers.ContentLoading(_scene.Engine, boot)];
        _scene.Step(2);
        Assert.All(overlays, o => Assert.False(o.anima.IsPlaying));

        foreach (var overlay in overlays) overlay.OpenWindowBody();
        _scene.Step(3);
        Assert.All(overlays, o => Assert.True(o.IsOpen && o.anima.IsPlaying));

        foreach (var overlay in overlays) overlay.CloseWindowBody();
        _scene.Step(3);
        Assert.All(overlays, o => Assert.False(o.IsOpen || o.anima.IsPlaying));
    }

    [Fact]
    public void The_busy_overlay_opened_twice_is_hidden_by_the_first_close()
    {
        var busy = LoadingLayers.ContentLoading(_scene.Engine, _scene.Engine.CreateObject("boot"));
        busy.OpenWindowBody();
        _scene.Step(3);
        // Openings are not counted: one close must undo both, leaving no overlay behind.
        busy.OpenWindowBody();
        _scene.Step(3);

        busy.CloseWindowBody();
        _scene.Step(3);

        Assert.False(busy.IsOpen);
    }
}
