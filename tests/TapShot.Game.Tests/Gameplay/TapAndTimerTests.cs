using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Gameplay;

public sealed class TapAndTimerTests
{
    [Fact]
    public void ATouchHeldForManyFramesFiresOnceAndATouchAgainFiresAgain()
    {
        using var scene = new GameScene();
        scene.Step();
        var held = scene.SoundsOf(() =>
        {
            scene.Finger(0, down: true);
            scene.Step(30);
        });
        Assert.Equal(1ul, scene.Data.TouchCount);
        Assert.Equal(["effect.fire.1"], held);

        scene.Finger(0, down: false);
        scene.Step();
        scene.Finger(0, down: true);
        scene.Step();
        Assert.Equal(2ul, scene.Data.TouchCount);
    }

    [Fact]
    public void MovingTheHeldFingerDoesNotFireAgain()
    {
        using var scene = new GameScene();
        scene.Step();
        for (var frame = 0; frame < 10; frame++)
        {
            scene.Finger(0, down: true, x: 500f + frame * 10f);
            scene.Step();
        }
        Assert.Equal(1ul, scene.Data.TouchCount);
    }

    [Fact]
    public void ASecondFingerNeverFiresWhileTheFirstIsDown()
    {
        using var scene = new GameScene();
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
    public void ATouchThatBeginsOnTheInterfaceFiresOnceItMovesOffIt()
    {
        using var scene = new GameScene();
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
    public void TheAutomaticShotWaitsForItsIntervalToBeExceeded()
    {
        // Skill 3 at level 1 sets the interval to exactly 1 s; quarter-second frames reach 1 s exactly on frame 4.
        using var scene = new GameScene(d => d.AddSkill(3).Level = 1);
        scene.Step(dt: 0f);
        Assert.Equal(1f, scene.State.autoShotLifetime);

        scene.Step(4, dt: 0.25f);
        Assert.Equal(1f, scene.State.autoShotTime);
        scene.Step(dt: 0.25f);
        Assert.Equal(0f, scene.State.autoShotTime);
    }

    [Theory]
    [InlineData(0, 9, 8)]   // 1 s: first shot when 1.125 s have passed; then 0.1 s head start + 1 s
    [InlineData(2, 13, 12)] // 1.5 s
    [InlineData(3, 17, 16)] // 2 s
    public void EveryBuddySlotFiresOnItsIntervalWithARandomHeadStart(int slot, int firstFrame, int interval)
    {
        using var scene = new GameScene();
        scene.Random.Fraction = 0.5f; // a head start of 0.1 s
        scene.Step(dt: 0f);
        var fired = new List<int>();
        for (var frame = 1; frame <= firstFrame + 2 * interval; frame++)
        {
            var before = scene.State.buddyShotTime[slot];
            scene.Step(dt: 0.125f);
            if (scene.State.buddyShotTime[slot] < before) fired.Add(frame);
        }

        Assert.Equal([firstFrame, firstFrame + interval, firstFrame + 2 * interval], fired);
        Assert.Equal(0.1f, scene.State.buddyShotTime[slot]);
        Assert.Equal(Constant.buddyLifetime[slot], (firstFrame - 1) * 0.125f);
    }

    [Fact]
    public void OnlyOwnedBuddiesFireAndSoundTheirShots()
    {
        using var scene = new GameScene(d => d.AddSkill(8).Level = 1);
        scene.Step(3, dt: 0f);
        var played = scene.SoundsOf(() => scene.Step(61));

        Assert.Equal(1, played.Count(id => id == "effect.gun.fire.7"));
        Assert.DoesNotContain("effect.gun.fire.12", played);
        Assert.DoesNotContain("effect.gun.fire.84", played);
    }

    [Fact]
    public void ThePlayersShotSoundsEvenWhenItsBulletIsNotReady()
    {
        using var scene = new GameScene();
        scene.Step(3, dt: 0f);
        scene.Characters.myCC.shotCtrl.ready = false;

        var played = scene.SoundsOf(() => scene.Manager.Shot(CharacterType.My));

        Assert.Equal(["effect.fire.1"], played);
    }

    [Fact]
    public void NothingRunsWhileLockedOrPaused()
    {
        using var scene = new GameScene(d => d.AddSkill(3).Level = 1);
        scene.Step(dt: 0f);
        scene.Manager.isLock = true;
        scene.Finger(0, down: true);
        scene.Step(10, dt: 0.25f);
        Assert.Equal(0ul, scene.Data.TouchCount);
        Assert.Equal(0f, scene.State.buddyShotTime[0]);

        scene.Manager.isLock = false;
        scene.Manager.OnPauseGame();
        var timers = (scene.State.autoShotTime, scene.State.buddyShotTime[0]);
        scene.Step(10, dt: 0.25f);
        Assert.Equal(timers, (scene.State.autoShotTime, scene.State.buddyShotTime[0]));

        scene.Manager.OnStartGame();
        scene.Step(dt: 0.25f);
        Assert.Equal(0.25f, scene.State.buddyShotTime[0] - timers.Item2);
    }
}
