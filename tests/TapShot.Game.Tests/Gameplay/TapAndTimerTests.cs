/*
 * Checks what makes the player and the buddies shoot: touches, the automatic shot and the buddy
 * timers. Each test steps PlayScene by hand, often with frames of 0.125 or 0.25 s, which binary
 * floats hold exactly, so a timer can be compared for equality. TouchCount shows the shots made by
 * touch, the timers in State show the automatic and buddy shots, and the sound log shows what was
 * heard.
 */
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Gameplay;

public sealed class TapAndTimerTests
{
    [Fact]
    public void A_touch_held_for_many_frames_fires_once_and_a_touch_again_fires_again()
    {
        using var scene = new PlayScene();
        scene.Step();
        var held = scene.SoundsOf(() =>
        {
            scene.Finger(0, down: true);
            scene.Step(30);
        });
        Assert.Equal(1ul, scene.Data.TouchCount);
        Assert.Equal(["effect.fire.1"], held);

        scene.Finger(0, down: false);
        // The release gets a frame of its own, so the next press counts as a new touch.
        scene.Step();
        scene.Finger(0, down: true);
        scene.Step();
        Assert.Equal(2ul, scene.Data.TouchCount);
    }

    [Fact]
    public void Moving_the_held_finger_does_not_fire_again()
    {
        using var scene = new PlayScene();
        scene.Step();
        for (var frame = 0; frame < 10; frame++)
        {
            scene.Finger(0, down: true, x: 500f + frame * 10f);
            scene.Step();
        }
        Assert.Equal(1ul, scene.Data.TouchCount);
    }

    /// <summary>
    /// The second finger is pressed, lifted and pressed again, and the count stays at the first
    /// finger's single shot.
    /// </summary>
    [Fact]
    public void A_second_finger_never_fires_while_the_first_is_down()
    {
        using var scene = new PlayScene();
        scene.Step();
        scene.Finger(0, down: true);
        scene.Step();
        scene.Finger(1, down: true, x: 200f);
        scene.Step(5);
        scene.Finger(1, down: false);
        scene.Step();
        scene.Finger(1, down: true, x: 300f);
        scene.Step();
        Assert.Equal(1ul, scene.Data.TouchCount);
    }

    [Fact]
    public void A_touch_that_begins_on_the_interface_fires_once_it_moves_off_it()
    {
        using var scene = new PlayScene();
        // Replaces the interface test with a plain rule: below y = 300 is interface. The finger
        // starts at 100, where it is blocked, and fires once after moving to 800 without being
        // lifted.
        scene.Engine.PointerOverUi = position => position.Y < 300f;
        scene.Step();
        scene.Finger(0, down: true, y: 100f);
        scene.Step(3);
        Assert.Equal(0ul, scene.Data.TouchCount);

        scene.Finger(0, down: true, y: 800f);
        scene.Step(3);
        Assert.Equal(1ul, scene.Data.TouchCount);
    }

    [Fact]
    public void The_automatic_shot_waits_for_its_interval_to_be_exceeded()
    {
        // Skill 3 at level 1 sets the interval to exactly 1 s; quarter-second frames reach 1 s exactly on frame 4.
        using var scene = new PlayScene(d => d.AddSkill(3).Level = 1);
        scene.Step(dt: 0f);
        Assert.Equal(1f, scene.State.autoShotLifetime);

        scene.Step(4, dt: 0.25f);
        // Having reached the interval is not enough: the timer stands at 1 s, and only the fifth
        // frame exceeds it, fires and resets it to 0.
        Assert.Equal(1f, scene.State.autoShotTime);
        scene.Step(dt: 0.25f);
        Assert.Equal(0f, scene.State.autoShotTime);
    }

    /// <summary>
    /// For slot 0, frame 8 reaches exactly 1 s and frame 9 fires at 1.125 s. The timer restarts at
    /// 0.1 s, so seven frames give 0.975 s and the eighth gives 1.1 s, which fires again: frames 9,
    /// 17 and 25.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 8)]   // 1 s: first shot when 1.125 s have passed; then 0.1 s head start + 1 s
    [InlineData(2, 13, 12)] // 1.5 s
    [InlineData(3, 17, 16)] // 2 s
    public void Every_buddy_slot_fires_on_its_interval_with_a_random_head_start(int slot, int firstFrame, int interval)
    {
        using var scene = new PlayScene();
        scene.Random.Fraction = 0.5f; // a head start of 0.1 s
        scene.Step(dt: 0f);
        var fired = new List<int>();
        for (var frame = 1; frame <= firstFrame + 2 * interval; frame++)
        {
            var before = scene.State.buddyShotTime[slot];
            scene.Step(dt: 0.125f);
            // A timer only drops when a shot resets it, so a lower value marks the frame of a
            // shot.
            if (scene.State.buddyShotTime[slot] < before) fired.Add(frame);
        }

        Assert.Equal([firstFrame, firstFrame + interval, firstFrame + 2 * interval], fired);
        // The loop ends on the third shot's frame, so the timer still holds just the head start.
        Assert.Equal(0.1f, scene.State.buddyShotTime[slot]);
        // The frame before the first shot stands exactly on the interval: (9 - 1) x 0.125 = 1 s
        // for slot 0.
        Assert.Equal(Constant.buddyLifetime[slot], (firstFrame - 1) * 0.125f);
    }

    [Fact]
    public void Only_owned_buddies_fire_and_sound_their_shots()
    {
        using var scene = new PlayScene(d => d.AddSkill(8).Level = 1);
        scene.Step(3, dt: 0f);
        // 61 frames of 1/60 s come just past one second, enough for a one-second buddy to fire
        // once but not twice.
        var played = scene.SoundsOf(() => scene.Step(61));

        Assert.Equal(1, played.Count(id => id == "effect.gun.fire.7"));
        Assert.DoesNotContain("effect.gun.fire.12", played);
        Assert.DoesNotContain("effect.gun.fire.84", played);
    }

    [Fact]
    public void The_players_shot_sounds_even_when_its_bullet_is_not_ready()
    {
        using var scene = new PlayScene();
        scene.Step(3, dt: 0f);
        // Stops the bullet only; the sound must not depend on it.
        scene.Characters.myCC.shotCtrl.ready = false;

        var played = scene.SoundsOf(() => scene.Manager.Shot(CharacterType.My));

        Assert.Equal(["effect.fire.1"], played);
    }

    [Fact]
    public void Nothing_runs_while_locked_or_paused()
    {
        using var scene = new PlayScene(d => d.AddSkill(3).Level = 1);
        scene.Step(dt: 0f);
        // The lock blocks touches and holds the buddy timer at 0, although 2.5 s of frames pass.
        scene.Manager.isLock = true;
        scene.Finger(0, down: true);
        scene.Step(10, dt: 0.25f);
        Assert.Equal(0ul, scene.Data.TouchCount);
        Assert.Equal(0f, scene.State.buddyShotTime[0]);

        scene.Manager.isLock = false;
        scene.Manager.OnPauseGame();
        // Read after pausing, so the comparison covers just the ten paused frames.
        var timers = (scene.State.autoShotTime, scene.State.buddyShotTime[0]);
        scene.Step(10, dt: 0.25f);
        Assert.Equal(timers, (scene.State.autoShotTime, scene.State.buddyShotTime[0]));

        scene.Manager.OnStartGame();
        scene.Step(dt: 0.25f);
        // Resuming continues from the held value: one frame adds its own 0.25 s and none of the
        // paused time.
        Assert.Equal(0.25f, scene.State.buddyShotTime[0] - timers.Item2);
    }
}
