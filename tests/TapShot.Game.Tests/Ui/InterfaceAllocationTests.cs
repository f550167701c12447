/*
 * Measures the managed memory allocated on the test's thread while a window, an alert and both
 * loading overlays are open together, and requires it to be zero.
 */
using Qel.Manager;
using Qel.Scenes;
using Qel.Ui.Alert;
using Qel.Ui.Body;

namespace TapShot.Game.Tests.Ui;

public sealed class InterfaceAllocationTests
{
    [Fact]
    public void Frames_with_a_window_an_alert_and_both_overlays_open_and_animating_allocate_nothing()
    {
        using var scene = new InterfaceScene();
        var boot = scene.Engine.CreateObject("boot");
        var loading = LoadingLayers.ScenesLoading(scene.Engine, boot);
        var busy = LoadingLayers.ContentLoading(scene.Engine, boot);
        var container = WindowLayers.Build(scene.Engine);
        AlertLayers.Build(scene.Engine);
        container.Open(OpenBody.BuySkill);
        AlertManager.Open(AlertType.ADGem1, [30], _ => { });
        loading.OpenWindowBody();
        busy.OpenWindowBody();
        loading.SetValue(0f, forced: true);
        loading.SetValue(1f, forced: false);
        // These frames run before the first reading, so work done once on opening is not counted.
        scene.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(loading.anima.IsPlaying && busy.anima.IsPlaying);
        // Shows that the measured frames did animate; an idle interface would prove nothing.
        Assert.InRange(loading.Value, 0.5f, 1f);
        Assert.Equal(0, allocated);
    }
}
