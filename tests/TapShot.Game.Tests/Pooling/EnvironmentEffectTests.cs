/*
 * Checks ObjectPoolingConnect, which shows a looping ambient effect for the current stage level
 * and short hit effects, both taken from ObjectPooling. The constructor attaches it to the scene's
 * host object and gives it templates; each test then calls its methods and steps the scene so that
 * particles can live and die. A change of level does not cut the old effect off: it stops looping,
 * plays out and goes back to the pool. Test instances do not share a scene, since xUnit builds a
 * new one for each test case.
 */
using System.Numerics;
using Qel.Stuck;
using Qel.Util.Pooling;
using TapShot.Engine.Particles;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Pooling;

public sealed class EnvironmentEffectTests : IDisposable
{
    private readonly PoolScene _scene = new();
    private readonly ObjectPoolingConnect _connect;

    public EnvironmentEffectTests()
    {
        // The templates are filled in before any frame runs, as the component makes its reserved
        // copies from them.
        _connect = _scene.Host.AddComponent<ObjectPoolingConnect>();
        _connect.monsterHit = PoolScene.Burst();
        _connect.monsterDestruction = PoolScene.Burst(count: 8);
        _connect.environmentHead = Ambient();
        _connect.environmentNightmare = Ambient();
        _connect.environmentHell = Ambient();
    }

    // One-second cycles of a steady rate; particles live half a second.
    private static Template Ambient() => PoolScene.Burst(count: 0, lifetime: 0.5f, duration: 1f, rate: 8f);

    [Fact]
    public void The_same_level_twice_runs_one_effect()
    {
        _connect.EnvironmentHell();
        var first = _connect.lastEnvironmentEffect!;
        _scene.Step(4);

        _connect.EnvironmentHell();

        Assert.Same(first, _connect.lastEnvironmentEffect);
        // A second copy of the effect would appear in this list as well, so a single entry shows
        // that the repeated call took nothing from the pool.
        Assert.Single(ObjectPooling.ActiveObjectList(first.Key));
        Assert.Equal(StageLevel.Hell, first.stageLevel);
    }

    [Fact]
    public void A_new_level_lets_the_old_effect_play_out_its_cycle_and_return_to_the_pool_only_once_its_particles_are_gone()
    {
        _connect.EnvironmentHell();
        var hell = _connect.lastEnvironmentEffect!;
        _scene.Step(12);

        _connect.EnvironmentNightmare();

        var nightmare = _connect.lastEnvironmentEffect!;
        Assert.NotSame(hell, nightmare);
        Assert.Equal(StageLevel.Nightmare, nightmare.stageLevel);
        // The old effect is only told to stop repeating. Its current one-second cycle still ends
        // normally, and the last particles then live out their half second, which is why it is
        // still on after four more frames.
        Assert.False(hell.particleSystem!.Looping);
        Assert.True(nightmare.particleSystem!.Looping);
        _scene.Step(4);
        Assert.True(hell.Active);
        Assert.True(hell.particleSystem.ParticleCount > 0);

        _scene.Step(4);
        Assert.False(hell.Active);
        // Being in the queue under its key is what makes the effect available to a later request.
        Assert.Contains(hell, ObjectPooling.instance.pool[hell.Key]);
    }

    [Fact]
    public void Switching_back_before_the_old_effect_has_faded_takes_a_second_copy_and_loops_it()
    {
        _connect.EnvironmentHell();
        var fading = _connect.lastEnvironmentEffect!;
        _connect.EnvironmentNightmare();

        // No frame has passed, so the first effect is still on and not in the pool. Reusing it is
        // impossible, and the pool has to supply another copy under the same key.
        _connect.EnvironmentHell();

        var again = _connect.lastEnvironmentEffect!;
        Assert.NotSame(fading, again);
        Assert.True(again.particleSystem!.Looping);
        Assert.Equal(2, ObjectPooling.ActiveObjectList(again.Key).Count);
    }

    [Theory]
    [InlineData(StageLevel.Hard)]
    [InlineData(StageLevel.Nightmare)]
    [InlineData(StageLevel.Hell)]
    public void A_level_s_first_effect_is_the_one_made_with_the_scene_and_loops(StageLevel level)
    {
        _scene.Step();
        // Counted after one frame, when the reserved copies exist; an unchanged count later shows
        // that the level's first effect was one of them and not a new clone.
        var made = _scene.Host.ChildCount;

        // The Hard level is shown by EnvironmentHead. The discard arm stands for Hell, the only
        // other level in the rows.
        Action show = level switch
        {
            StageLevel.Hard => _connect.EnvironmentHead,
            StageLevel.Nightmare => _connect.EnvironmentNightmare,
            _ => _connect.EnvironmentHell,
        };
        show();

        var effect = _connect.lastEnvironmentEffect!;
        Assert.Equal(made, _scene.Host.ChildCount);
        Assert.True(effect.Active);
        Assert.True(effect.particleSystem!.Looping);
        Assert.Equal(level, effect.stageLevel);
        _scene.Step();
        Assert.True(effect.particleSystem.ParticleCount > 0);
    }

    [Fact]
    public void A_hit_effect_shows_at_the_world_position_under_the_connect_and_is_reused_once_it_has_finished()
    {
        // Moving the host tells world from local positions: taken as local, (1, 2, -1) would end
        // up at (6, 7, -1).
        _scene.Host.LocalPosition = new Vector3(5, 5, 0);
        _connect.AddMonsterHit(new Vector3(1, 2, -1));
        var hit = Assert.Single(_scene.Host.Children, c => c.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, -1), hit.Position);
        _scene.Step();
        Assert.Equal(3, hit.GetComponent<ParticleEmitter>()!.ParticleCount);

        _scene.Step(4);
        Assert.False(hit.ActiveSelf);
        // The pool hands back the effect switched off longest ago: as many hits as it holds bring the first one back.
        for (var i = 0; i < ObjectPoolingConnect.ReservedHits; i++) _connect.AddMonsterHit(new Vector3(0, 0, -1));
        _scene.Step();

        // Beside the hit flashes, only the first kill burst and the levels' effects, made with the scene: the pool did not grow.
        Assert.Equal(ObjectPoolingConnect.ReservedHits + ObjectPoolingConnect.ReservedDestructions + 3 * ObjectPoolingConnect.ReservedEnvironments, _scene.Host.ChildCount);
        Assert.True(hit.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, -1), hit.Position);
        // Three again, as on the first showing: the reused emitter starts afresh and neither stays
        // empty nor adds to old particles.
        Assert.Equal(3, hit.GetComponent<ParticleEmitter>()!.ParticleCount);
    }

    public void Dispose() => _scene.Dispose();
}
