/*
 * Plays one gem advert from the HUD button to its close button on LocalAdvertising, with the whole
 * game scene running. WatchedAdvertising wraps that platform and logs its callbacks and their
 * threads, while the test steps frames on its own thread. Until drives each stage by stepping
 * until the game shows the expected state, and Tap presses the advert's close button. The order
 * matters: load, click, confirm, pause, payment, close, resume.
 */
using Qel.Manger;
using Qel.Services.Adverts;
using TapShot.Engine;
using TapShot.Engine.Ui;
using TapShot.Game.Tests.Ads;

namespace TapShot.Game.Tests.Gameplay;

/// <summary>A gem advert watched to the end on the desktop's own platform, whose callbacks come from its thread.</summary>
public sealed class HouseAdvertPlayTests
{
    [Fact]
    public void The_gems_are_paid_and_play_pauses_while_no_callback_touches_the_game_off_the_main_thread()
    {
        // Both are assigned by the adverts callback, which the PlayScene constructor runs, so they
        // are set once the scene exists.
        LocalAdvertising? local = null;
        WatchedAdvertising? watch = null;
        using var scene = new PlayScene(adverts: engine =>
        {
            local = engine.CreateObject("platform").AddComponent<LocalAdvertising>();
            local.random = new Random(3);
            return watch = new WatchedAdvertising(local);
        }, advertAdapter: LocalAdvertising.AdapterClassName);
        var button = scene.Hud.adGem1;
        // Joins the game values the advert flow could alter into one string, so two readings can
        // be compared as text.
        watch!.State = () => string.Join(" | ", scene.Data.Gem, scene.Engine.Time.TimeScale, button.targetDelayTime, button.time,
            scene.Hud.adGem2.targetDelayTime, scene.Alert.IsOpen, AdsManger.instance!.isLoad, AdsManger.instance.adapterState);
        var before = scene.Data.Gem;

        Until(scene, () => AdsManger.instance!.isLoad);
        Until(scene, () => button.button.Interactable);
        button.button.OnPointerClick(default);
        scene.AnswerAlert(confirm: true);
        Until(scene, () => scene.Engine.Time.TimeScale == 0f);
        Assert.Equal(180f, button.targetDelayTime);
        Until(scene, () => scene.Data.Gem == before + 30);
        Tap(scene, scene.Engine.Find("closeButton")!);
        Until(scene, () => scene.Engine.Time.TimeScale == 1f);

        Assert.Equal(["started", "banner loaded", "loaded", "loaded", "opening", "paid", "rewarded", "closed"], watch.Callbacks.Take(8));
        Assert.Equal([local!.CallbackThreadId], watch.CallbackThreads);
        Assert.NotEqual(Environment.CurrentManagedThreadId, local.CallbackThreadId);
        Assert.Empty(watch.ChangedOffTheMainThread);
        Assert.False(button.button.Interactable);
    }

    /// <summary>
    /// Steps one frame at a time until the condition holds. More than 3600 frames, a minute at 1/60
    /// s each, throws instead of hanging the run.
    /// </summary>
    private static void Until(PlayScene scene, Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > 60 * 60) throw new TimeoutException("The advert flow stalled.");
            scene.Step();
        }
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the interface sees both states.
    /// </summary>
    private static void Tap(PlayScene scene, SceneObject target)
    {
        var centre = target.GetComponent<UiRect>()!.WorldRect.Center;
        scene.Engine.InputFeed.SetFinger(0, true, centre);
        scene.Step();
        scene.Engine.InputFeed.SetFinger(0, false, centre);
        scene.Step();
    }
}
