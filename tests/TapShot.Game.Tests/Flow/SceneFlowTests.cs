/*
 * Plays the shipped scenes from a chosen start scene and watches the managers' static instances
 * and the loading overlay while stepping at 60 frames a second. A scene counts as reached when its
 * manager's HasStarted is true, not merely when it is loaded. StepUntil carries the waiting: its
 * condition runs before each frame, so some tests also use it to sample state on the way. The
 * tests follow the flow in turn: launch, ending to title, title through sign-in to the game, and
 * the caption for a cleared game.
 */
using Qel.Manager;
using Qel.Scenes;
using Qel.Stuck;
using Qel.Ui;
using TapShot.Game.Tests.Scenes;

namespace TapShot.Game.Tests.Flow;

/// <summary>The shipped scenes from launch: the loading screen's steps, the title, signing in and the way back from the ending.</summary>
public sealed class SceneFlowTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void Launch_shows_each_loading_step_in_order_and_the_title_two_seconds_after_the_load_reached_nine_tenths()
    {
        using var scene = new ShippedGameScene(StartScene.Boot);
        var overlay = MasterManager.instance!.scenesLoadingConnect;
        // Starts with the target in force before the first step and grows only on a change, so a
        // step held for many frames appears once.
        var targets = new List<float> { overlay.target };
        float? nineTenthsAt = null, titleAt = null;
        for (var i = 0; i < 300 && titleAt == null; i++)
        {
            scene.Step(1, Frame);
            if (overlay.target != targets[^1]) targets.Add(overlay.target);
            // Only the first frame at 0.9 or above is kept; the later target of 1 passes the test
            // too but cannot move the time.
            if (overlay.target >= 0.9f) nineTenthsAt ??= (float)scene.Engine.Time.Time;
            if (IntroManager.instance is { HasStarted: true }) titleAt = (float)scene.Engine.Time.Time;
        }

        Assert.Equal([0f, 0.25f, 0.5f, 0.9f, 1f], targets);
        Assert.NotNull(titleAt);
        Assert.InRange(titleAt!.Value - nineTenthsAt!.Value, 2f, 2.2f);
        scene.Step(3, Frame);
        Assert.False(overlay.IsOpen);
    }

    [Fact]
    public void The_title_loaded_from_the_ending_unloads_the_ending_before_it_loads()
    {
        using var scene = new ShippedGameScene(StartScene.Ending);
        StepUntil(scene, () => EndingManger.instance is { HasStarted: true });
        var scenes = scene.Engine.Scenes;
        var overlay = MasterManager.instance!.scenesLoadingConnect;

        MasterManager.instance.IntroSceneLoad();
        var bothLoaded = false;
        bool? endingGoneBeforeLoad = null;
        StepUntil(scene, () =>
        {
            // Sampled once a frame and accumulated, so even a single frame with both scenes loaded
            // fails the test.
            bothLoaded |= scenes.IsLoaded((int)SceneLevel.Ending) && scenes.IsLoaded((int)SceneLevel.Intro);
            // Fixed at the first frame whose target is 0.5 or more, so a later unload cannot turn
            // it true. If that target is never seen it stays null, which also fails the assertion.
            if (overlay.target >= 0.5f) endingGoneBeforeLoad ??= !scenes.IsLoaded((int)SceneLevel.Ending);
            return IntroManager.instance is { HasStarted: true };
        });

        Assert.False(bothLoaded);
        Assert.True(endingGoneBeforeLoad);
        Assert.False(scenes.IsLoaded((int)SceneLevel.Ending));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_button_is_off_from_the_press_until_the_sign_in_fails_or_the_game_scene_is_loaded(bool signIn)
    {
        using var scene = new ShippedGameScene(StartScene.Boot);
        StepUntil(scene, () => IntroManager.instance is { HasStarted: true });
        var intro = IntroManager.instance!;
        var master = MasterManager.instance!;
        Assert.True(intro.button.Interactable);

        intro.GameLoad();
        scene.Step(2, Frame);
        Assert.False(intro.button.Interactable);
        Assert.True(master.contentLoadingConnect.IsOpen);
        var dialog = scene.Engine.FindComponent<SignInDialogConnect>()!;
        Assert.True(dialog.IsOpen);

        if (signIn) dialog.OnSubmit();
        else dialog.OnCancel();
        scene.Step(3, Frame);

        Assert.Equal(signIn ? MasterManager.LoginSuccess : MasterManager.LoginError, scene.Engine.Platform.Toast.Text);
        Assert.False(master.contentLoadingConnect.IsOpen);
        // A failed sign-in ends here, with the title still loaded and its button usable for
        // another try.
        if (!signIn)
        {
            Assert.True(intro.button.Interactable);
            Assert.True(scene.Engine.Scenes.IsLoaded((int)SceneLevel.Intro));
            return;
        }
        // Still off while the game scene loads; the check ends in the load's step after, before the hold.
        Assert.True(master.check);
        Assert.False(intro.button.Interactable);
        // The sign-in check outlives the toast and ends only after the load has reached nine
        // tenths, hence the wait before the two extra steps.
        StepUntil(scene, () => master.scenesLoadingConnect.target >= 0.9f);
        scene.Step(2, Frame);
        Assert.False(master.check);
        StepUntil(scene, () => GameManager.instance is { HasStarted: true });
    }

    [Theory]
    [InlineData(0u, null)]
    [InlineData(1u, "ALL Clear 1")]
    [InlineData(2u, "ALL Clear 2")]
    public void The_title_says_how_often_the_game_was_cleared_once_it_has_been(uint endings, string? caption)
    {
        var saved = new GameData();
        saved.Reset();
        saved.EndingCount = endings;
        using var scene = new ShippedGameScene(StartScene.Boot, saved);
        StepUntil(scene, () => IntroManager.instance is { HasStarted: true });

        var allClear = IntroManager.instance!.allClear;
        // A null caption stands for a hidden label, so with 0 endings the text is not looked at.
        Assert.Equal(caption != null, allClear.Object.ActiveInHierarchy);
        if (caption != null) Assert.Equal(caption, allClear.Text);
    }

    /// <summary>
    /// A condition that already holds costs no step. Otherwise the limit is 600 frames of 1/60
    /// second, after which the test fails instead of hanging.
    /// </summary>
    private static void StepUntil(ShippedGameScene scene, Func<bool> done)
    {
        for (var i = 0; i < 600; i++)
        {
            if (done()) return;
            scene.Step(1, Frame);
        }
        Assert.Fail("The scene flow did not get there within ten seconds.");
    }
}
