using TapShot.Engine.Rendering;

namespace TapShot.Engine.Particles;

/// <summary>A colour over a particle's normalised age: keys sorted by time in 0..1, linear between them, held beyond the ends.</summary>
public sealed class ParticleGradient
{
    private readonly float[] _times;
    private readonly ColorF[] _colors;

    public ParticleGradient(params (float Time, ColorF Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        _times = new float[keys.Length];
        _colors = new ColorF[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Gradient keys must be sorted by time.", nameof(keys));
            _times[i] = keys[i].Time;
            _colors[i] = keys[i].Color;
        }
    }

    /// <summary>White, fading in over the first <paramref name="fadeIn"/> and out over the last <paramref name="fadeOut"/> of the lifetime.</summary>
    public static ParticleGradient Fade(float fadeIn, float fadeOut) => new(
        (0f, ColorF.White.WithAlpha(fadeIn > 0f ? 0f : 1f)),
        (fadeIn, ColorF.White),
        (1f - fadeOut, ColorF.White),
        (1f, ColorF.White.WithAlpha(fadeOut > 0f ? 0f : 1f)));

    public ColorF Evaluate(float t)
    {
        if (t <= _times[0]) return _colors[0];
        for (var i = 1; i < _times.Length; i++)
        {
            if (t > _times[i]) continue;
            var span = _times[i] - _times[i - 1];
            return span <= 0f ? _colors[i] : ColorF.Lerp(_colors[i - 1], _colors[i], (t - _times[i - 1]) / span);
        }
        return _colors[^1];
    }
}
