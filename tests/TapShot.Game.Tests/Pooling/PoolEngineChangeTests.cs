using Qel.Util.Pooling;
using TapShot.Engine;

namespace TapShot.Game.Tests.Pooling;

/// <summary>The pools are process-wide and serve one engine at a time: a new run (or test) must never get the last one's objects.</summary>
public sealed class PoolEngineChangeTests
{
    public static TheoryData<string> Pools => new() { "objects", "particles" };

    // One object of the pool under the host, handed out or made.
    private static SceneObject Take(string pool, TapShot.Engine.Resources.Template template, SceneObject host)
    {
        if (pool == "objects") return ObjectPooling.Expression(template, host).Object;
        ParticlePooling.Expression(template, host);
        return host.Children[^1];
    }

    [Theory]
    [MemberData(nameof(Pools))]
    public void A_request_from_another_engine_starts_the_pool_afresh_and_the_first_engines_objects_are_let_go(string pool)
    {
        var template = PoolScene.Burst(lifetime: 0.25f);
        using var first = new PoolScene();
        var old = Take(pool, template, first.Host);
        old.SetActive(false);

        // Not attached: its first request with a parent of its own moves the pool over.
        using var second = new PoolScene(attach: false);
        var made = Take(pool, template, second.Host);
        Assert.NotSame(old, made);
        Assert.Same(second.Engine, made.Engine);

        // The first engine's object switched on and off again is not queued for the second engine.
        made.SetActive(false);
        old.SetActive(true);
        old.SetActive(false);
        Assert.Same(made, Take(pool, template, second.Host));
        Assert.NotSame(old, Take(pool, template, second.Host));
    }
}
