namespace TapShot.Engine.Particles;

/// <summary>Steps every switched-on emitter once per frame, in the order they were switched on.</summary>
public sealed class ParticleWorld
{
    private readonly GameEngine _engine;

    // Pooled effects switch on and off all the time: switching off leaves a hole instead of searching the list, and
    // the step passes holes as it passes the emitters that do not play. Holes are closed, in order, once they are
    // many; the emitters before the first hole (the long-lived ones, switched on first) stay where they are.
    private const int HolesBeforeClosing = 32;
    private readonly List<ParticleEmitter?> _emitters = new();

    // Per entry, whether its emitter plays: holes and the emitters with nothing to do (an effect's layer that has
    // played out while another goes on) are passed without being touched.
    private bool[] _playing = new bool[16];
    private int _holes;
    private int _firstHole;

    /// <summary>The emitter being stepped, so a failure is reported and the step goes on after it.</summary>
    private int _stepAt;

    internal ParticleWorld(GameEngine engine) => _engine = engine;

    public int Count => _emitters.Count - _holes;

    internal void Add(ParticleEmitter emitter)
    {
        emitter.WorldIndex = _emitters.Count;
        _emitters.Add(emitter);
        if (_playing.Length < _emitters.Count) Array.Resize(ref _playing, _playing.Length * 2);
        _playing[emitter.WorldIndex] = emitter.IsPlaying;
    }

    internal void NotePlaying(ParticleEmitter emitter) => _playing[emitter.WorldIndex] = emitter.IsPlaying;

    internal void Remove(ParticleEmitter emitter)
    {
        if (emitter.WorldIndex < 0) return;
        if (_holes == 0 || emitter.WorldIndex < _firstHole) _firstHole = emitter.WorldIndex;
        _emitters[emitter.WorldIndex] = null;
        _playing[emitter.WorldIndex] = false;
        emitter.WorldIndex = -1;
        _holes++;
    }

    /// <summary>Nothing moves while the game clock stands still. Emitters switched on during the step start moving in the next.</summary>
    internal void Step(float deltaTime)
    {
        if (_holes > HolesBeforeClosing && _holes * 2 > _emitters.Count) CloseHoles();
        if (deltaTime <= 0f) return;
        // Emitters switched on during the step wait for the next one.
        var count = _emitters.Count;
        _stepAt = 0;
        while (_stepAt < count)
        {
            // Outside the loop, the handler leaves the loop's index in a register; a failing emitter is reported and
            // the step goes on after it.
            try { StepFrom(count, deltaTime); }
            catch (Exception e)
            {
                _engine.ReportException(e);
                _stepAt++;
            }
        }
    }

    private void StepFrom(int count, float deltaTime)
    {
        for (var i = _stepAt; i < count; i++)
        {
            // Switching off takes an emitter out of the list, so one still in it is on; only playing ones have work.
            // Read as the step gets there: an emitter's hits may start or end others.
            if (!_playing[i]) continue;
            _stepAt = i;
            _emitters[i]!.Step(deltaTime);
        }
        _stepAt = count;
    }

    private void CloseHoles()
    {
        var write = _firstHole;
        var count = _emitters.Count;
        for (var read = _firstHole; read < count; read++)
        {
            var emitter = _emitters[read];
            if (emitter == null) continue;
            emitter.WorldIndex = write;
            _playing[write] = _playing[read];
            _emitters[write++] = emitter;
        }
        _emitters.RemoveRange(write, count - write);
        Array.Clear(_playing, write, count - write);
        _holes = 0;
    }
}
