namespace TapShot.Engine.Particles;

/// <summary>Steps every switched-on emitter once per frame, in the order they were switched on.</summary>
public sealed class ParticleWorld
{
    private readonly Engine _engine;
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<ParticleEmitter> _stepping = new();

    internal ParticleWorld(Engine engine) => _engine = engine;

    public int Count => _emitters.Count;

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);

    /// <summary>Nothing moves while the game clock stands still.</summary>
    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0f || _emitters.Count == 0) return;
        // Trigger handlers and stop actions switch emitters on and off: walk a copy.
        _stepping.Clear();
        _stepping.AddRange(_emitters);
        for (var i = 0; i < _stepping.Count; i++)
        {
            var emitter = _stepping[i];
            if (!emitter.IsActiveAndEnabled) continue;
            try { emitter.Step(deltaTime); }
            catch (Exception e) { _engine.ReportException(e); }
        }
        _stepping.Clear();
    }
}
