namespace TapShot.Engine.Particles;

/// <summary>Steps every switched-on emitter once per frame, in the order they were switched on.</summary>
public sealed class ParticleWorld
{
    private readonly GameEngine _engine;

    // Pooled effects switch on and off all the time: switching off leaves a hole instead of searching the list,
    // and the holes are closed, in order, before the next step.
    private readonly List<ParticleEmitter?> _emitters = new();
    private int _holes;

    internal ParticleWorld(GameEngine engine) => _engine = engine;

    public int Count => _emitters.Count - _holes;

    internal void Add(ParticleEmitter emitter)
    {
        emitter.WorldIndex = _emitters.Count;
        _emitters.Add(emitter);
    }

    internal void Remove(ParticleEmitter emitter)
    {
        if (emitter.WorldIndex < 0) return;
        _emitters[emitter.WorldIndex] = null;
        emitter.WorldIndex = -1;
        _holes++;
    }

    /// <summary>Nothing moves while the game clock stands still. Emitters switched on during the step start moving in the next.</summary>
    internal void Step(float deltaTime)
    {
        if (_holes > 0) CloseHoles();
        var count = _emitters.Count;
        if (deltaTime <= 0f) return;
        for (var i = 0; i < count; i++)
        {
            // Switching off takes an emitter out of the list, so one still in it is on; only playing ones have work.
            var emitter = _emitters[i];
            if (emitter is not { IsPlaying: true }) continue;
            try { emitter.Step(deltaTime); }
            catch (Exception e) { _engine.ReportException(e); }
        }
    }

    private void CloseHoles()
    {
        var write = 0;
        for (var read = 0; read < _emitters.Count; read++)
        {
            var emitter = _emitters[read];
            if (emitter == null) continue;
            emitter.WorldIndex = write;
            _emitters[write++] = emitter;
        }
        _emitters.RemoveRange(write, _emitters.Count - write);
        _holes = 0;
    }
}
