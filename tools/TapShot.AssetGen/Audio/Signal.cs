namespace TapShot.AssetGen.Audio;

/// <summary>Sample buffers and the few operations the effects and the music are built from.</summary>
public static class Signal
{
    public static float[] Silence(float seconds, int rate) => new float[Math.Max(1, (int)(seconds * rate))];

    /// <summary>Adds a source into the buffer at an offset; with wrap the overhang continues at the start (for loops).</summary>
    public static void Mix(float[] target, float[] source, int offset, float gain = 1f, bool wrap = false)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (wrap) j = ((j % target.Length) + target.Length) % target.Length;
            else if (j < 0 || j >= target.Length) continue;
            target[j] += source[i] * gain;
        }
    }

    /// <summary>Scales to a loudness target measured over the stretch that is not near-silent, then keeps peaks under a ceiling.</summary>
    public static void Normalize(float[] buffer, float targetRms, float peakCeiling = 0.89f)
    {
        var peak = buffer.Max(MathF.Abs);
        if (peak <= 0) return;
        var gate = peak * 0.03f;
        double sum = 0;
        var count = 0;
        foreach (var s in buffer)
        {
            if (MathF.Abs(s) < gate) continue;
            sum += s * s;
            count++;
        }
        var rms = (float)Math.Sqrt(sum / Math.Max(1, count));
        var gain = targetRms / Math.Max(rms, 1e-6f);
        if (peak * gain > peakCeiling) gain = peakCeiling / peak;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>Short fades at both ends so a one-shot clip starts and stops without a click.</summary>
    public static void FadeEdges(float[] buffer, int rate, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        var fadeIn = Math.Min(buffer.Length, (int)(inSeconds * rate));
        var fadeOut = Math.Min(buffer.Length, (int)(outSeconds * rate));
        for (var i = 0; i < fadeIn; i++) buffer[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++) buffer[buffer.Length - 1 - i] *= i / (float)fadeOut;
    }

    public static void RemoveDc(float[] buffer)
    {
        var mean = buffer.Average();
        for (var i = 0; i < buffer.Length; i++) buffer[i] -= mean;
    }
}
