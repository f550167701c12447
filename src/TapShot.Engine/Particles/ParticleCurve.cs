namespace TapShot.Engine.Particles;

/// <summary>A factor over a particle's normalised age: keys sorted by time in 0..1, linear between them, held beyond the ends.</summary>
public sealed class ParticleCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _times = new float[keys.Length];
        _values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Curve keys must be sorted by time.", nameof(keys));
            _times[i] = keys[i].Time;
            _values[i] = keys[i].Value;
        }
    }

    /// <summary>A straight line from <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public static ParticleCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float t)
    {
        if (t <= _times[0]) return _values[0];
        for (var i = 1; i < _times.Length; i++)
        {
            if (t > _times[i]) continue;
            var span = _times[i] - _times[i - 1];
            return span <= 0f ? _values[i] : _values[i - 1] + (_values[i] - _values[i - 1]) * ((t - _times[i - 1]) / span);
        }
        return _values[^1];
    }
}
