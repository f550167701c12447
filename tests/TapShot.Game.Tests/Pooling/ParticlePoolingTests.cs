/*
 * Checks ParticlePooling, which plays a particle template at a place and reuses the object once
 * the effect has ended. Nobody returns an effect by hand: it switches itself off when its
 * particles are gone, so tests step the scene before asking again. Results are read from the
 * host's children or from the pool's activeObject list.
 */
using System.Numerics;
using Qel.Util.Pooling;
using TapShot.Engine.Particles;

namespace TapShot.Game.Tests.Pooling;

public sealed class ParticlePoolingTests : IDisposable
{
    private readonly PoolScene _scene = new();
    private readonly TapShot.Engine.Resources.Template _burst = PoolScene.Burst(lifetime: 0.25f);

    [Fact]
    public void With_a_parent_the_position_is_local_to_it_and_without_one_it_is_a_world_position_under_the_pool_object()
    {
        _scene.Host.LocalPosition = new Vector3(10, 0, 0);

        ParticlePooling.Expression(_burst, new Vector3(1, 2, 0), _scene.Host);
        ParticlePooling.Expression(_burst, new Vector3(1, 2, 0));

        var local = Assert.Single(_scene.Host.Children);
        Assert.Equal((new Vector3(1, 2, 0), new Vector3(11, 2, 0)), (local.LocalPosition, local.Position));
        // The first effect is still on, so the second request had to clone and stands behind it in
        // the list.
        var world = ParticlePooling.instance.activeObject[1];
        Assert.Equal(ParticlePooling.RootName, world.Parent!.Name);
        Assert.Equal(new Vector3(1, 2, 0), world.Position);
    }

    [Fact]
    public void A_finished_effect_switches_itself_off_and_the_next_request_restarts_that_same_object()
    {
        ParticlePooling.Expression(_burst, _scene.Host);
        var effect = Assert.Single(_scene.Host.Children);
        _scene.Step(3);
        Assert.False(effect.ActiveSelf);

        ParticlePooling.Expression(_burst, _scene.Host);
        _scene.Step();

        Assert.Same(effect, Assert.Single(ParticlePooling.instance.activeObject));
        Assert.True(effect.ActiveSelf);
        // A full set of three particles shows that the emitter was restarted, not merely switched
        // on.
        Assert.Equal(3, effect.GetComponent<ParticleEmitter>()!.ParticleCount);
    }

    [Fact]
    public void All_reset_destroys_every_effect_and_forgets_the_queues()
    {
        ParticlePooling.Expression(_burst, _scene.Host);
        ParticlePooling.Expression(_burst, _scene.Host);
        // Copied first, because AllReset empties the list. The three frames that follow let both
        // effects end, so they are waiting for reuse when the reset comes.
        var made = ParticlePooling.instance.activeObject.ToArray();
        _scene.Step(3);

        ParticlePooling.AllReset();
        _scene.Step();
        ParticlePooling.Expression(_burst, _scene.Host);

        Assert.All(made, effect => Assert.True(effect.IsDestroyed));
        Assert.DoesNotContain(Assert.Single(ParticlePooling.instance.activeObject), made);
    }

    public void Dispose() => _scene.Dispose();
}
