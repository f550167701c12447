using Qel.Stuck;
using Qel.Util.Pooling;
using TapShot.Engine;
using TapShot.Engine.Particles;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Pooling;

/// <summary>
/// A headless engine the pools and the settings are attached to (unless told not to), as the game attaches them at
/// its start, with a host object and frames of 1/8 s.
/// </summary>
internal sealed class PoolScene : IDisposable
{
    public const float Frame = 0.125f;
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "tapshot-pool-" + Guid.NewGuid().ToString("N"));

    public PoolScene(bool attach = true)
    {
        Engine = new GameEngine(new EngineOptions { DataPath = _dataPath, RethrowExceptions = true });
        Host = Engine.CreateObject("host");
        if (!attach) return;
        ObjectPooling.Attach(Engine);
        ParticlePooling.Attach(Engine);
        // Hit effects read the settings (whether motion is reduced), so a test run alone needs them too.
        Option.Attach(Engine);
    }

    public GameEngine Engine { get; }
    public SceneObject Host { get; }

    public static Template Empty(string name = "effect") => new(name, _ => { });

    /// <summary>An effect that bursts <paramref name="count"/> particles living <paramref name="lifetime"/> seconds and switches itself off after them.</summary>
    public static Template Burst(int count = 3, float lifetime = 0.5f, float duration = 0.01f, float rate = 0f) => new("burst", root =>
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.Duration = duration;
        emitter.StartLifetime = lifetime;
        emitter.RateOverTime = rate;
        if (count > 0) emitter.Bursts.Add(new ParticleBurst(0f, count));
        emitter.StopAction = ParticleStopAction.Disable;
    });

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }
}
